namespace Velkyn.IO.Resources.Animations;

/// <summary>The kind of a body, which decides how its actions are numbered and laid out.</summary>
public enum ANIMATION_GROUPS_TYPE
{
    MONSTER = 0,
    SEA_MONSTER = 1,
    ANIMAL = 2,
    HUMAN = 3,
    EQUIPMENT = 4,
    UNKNOWN = 5,
}
