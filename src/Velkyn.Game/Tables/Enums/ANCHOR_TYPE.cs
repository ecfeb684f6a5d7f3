namespace Velkyn.Game.Tables;

/// <summary>The families of windows that dock to one another.</summary>
public enum ANCHOR_TYPE
{
    NONE = 0,
    SPELL = 1,
    HEALTHBAR = 2,
}
