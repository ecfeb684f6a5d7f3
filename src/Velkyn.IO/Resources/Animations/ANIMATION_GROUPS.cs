namespace Velkyn.IO.Resources.Animations;

/// <summary>The three numberings of actions: animals (low), monsters (high) and people.</summary>
public enum ANIMATION_GROUPS
{
    AG_NONE = 0,
    AG_LOW = 1,
    AG_HIGHT = 2,
    AG_PEOPLE = 3,
}
