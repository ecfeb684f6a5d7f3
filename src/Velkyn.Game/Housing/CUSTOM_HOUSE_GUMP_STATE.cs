namespace Velkyn.Game.Housing;

/// <summary>The kind of piece that the house designer offers.</summary>
public enum CUSTOM_HOUSE_GUMP_STATE
{
    CHGS_WALL,
    CHGS_DOOR,
    CHGS_FLOOR,
    CHGS_STAIR,
    CHGS_ROOF,
    CHGS_MISC,
    CHGS_MENU,
    CHGS_FIXTURE,
}
