namespace Velkyn.Game.UI.Gumps.Designer;

/// <summary>The controls of the house designer's window.</summary>
public enum ID_GUMP_CUSTOM_HOUSE
{
    ID_GCH_STATE_WALL = 1,
    ID_GCH_STATE_DOOR,
    ID_GCH_STATE_FLOOR,
    ID_GCH_STATE_STAIR,
    ID_GCH_STATE_ROOF,
    ID_GCH_STATE_MISC,
    ID_GCH_STATE_ERASE,
    ID_GCH_STATE_EYEDROPPER,
    ID_GCH_STATE_MENU,
    ID_GCH_VISIBILITY_STORY_1,
    ID_GCH_VISIBILITY_STORY_2,
    ID_GCH_VISIBILITY_STORY_3,
    ID_GCH_VISIBILITY_STORY_4,
    ID_GCH_GO_FLOOR_1,
    ID_GCH_GO_FLOOR_2,
    ID_GCH_GO_FLOOR_3,
    ID_GCH_GO_FLOOR_4,
    ID_GCH_LIST_LEFT,
    ID_GCH_LIST_RIGHT,
    ID_GCH_MENU_BACKUP,
    ID_GCH_MENU_RESTORE,
    ID_GCH_MENU_SYNCH,
    ID_GCH_MENU_CLEAR,
    ID_GCH_MENU_COMMIT,
    ID_GCH_MENU_REVERT,
    ID_GCH_GO_CATEGORY,
    ID_GCH_WALL_SHOW_WINDOW,
    ID_GCH_ROOF_Z_UP,
    ID_GCH_ROOF_Z_DOWN,

    /// <summary>The first picture of the list; the others follow by position.</summary>
    ID_GCH_ITEM_IN_LIST = 33,
}
