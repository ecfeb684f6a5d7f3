namespace Velkyn.Game.Housing;

/// <summary>How a piece of a house is built or erased.</summary>
public enum CUSTOM_HOUSE_BUILD_TYPE
{
    CHBT_NORMAL,
    CHBT_ROOF,
    CHBT_FLOOR,
    CHBT_STAIR,
}
