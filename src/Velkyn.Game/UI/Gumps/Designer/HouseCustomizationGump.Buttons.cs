/*
 * Turns clicks in the designer's window into server requests or changes of the designer's state.
 * OnButtonClick first looks for a menu request, which is sent and ends the click; otherwise Apply
 * alters _customHouseManager or Page, and Update then redraws from them. ShowKind and ShowCategory
 * reset what was picked before, while Choose reads a click in the list against what the list shows
 * at that moment.
 */
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;
using static Velkyn.Game.UI.Gumps.Designer.ID_GUMP_CUSTOM_HOUSE;

namespace Velkyn.Game.UI.Gumps.Designer;

// What the buttons and the pictures of the list do.
public sealed partial class HouseCustomizationGump
{
    private const int HighestRoofLevel = 6;

    public override void OnButtonClick(int buttonID)
    {
        if (IsDisposed || World.Player is not { } player)
        {
            return;
        }

        var id = (ID_GUMP_CUSTOM_HOUSE)buttonID;
        if (MenuRequest(id, player) is { } request)
        {
            NetClient.Socket.Send(request);
            return;
        }

        Apply(id, player);
        Update();
    }

    private static HouseDesignRequest? MenuRequest(ID_GUMP_CUSTOM_HOUSE id, uint player) => id switch
    {
        ID_GCH_MENU_BACKUP => new PCustomHouseBackup(player),
        ID_GCH_MENU_RESTORE => new PCustomHouseRestore(player),
        ID_GCH_MENU_SYNCH => new PCustomHouseSync(player),
        ID_GCH_MENU_CLEAR => new PCustomHouseClear(player),
        ID_GCH_MENU_COMMIT => new PCustomHouseCommit(player),
        ID_GCH_MENU_REVERT => new PCustomHouseRevert(player),
        _ => null,
    };

    private void Apply(ID_GUMP_CUSTOM_HOUSE id, uint player)
    {
        HouseCustomizationManager designer = _customHouseManager;
        switch (id)
        {
            // The ID's distance from the wall button is cast to the state, so both enums must keep
            // the same order of kinds.
            case >= ID_GCH_STATE_WALL and <= ID_GCH_STATE_MISC:
                ShowKind((CUSTOM_HOUSE_GUMP_STATE)(id - ID_GCH_STATE_WALL));
                break;
            case ID_GCH_STATE_MENU:
                ShowKind(CHGS_MENU);
                break;
            case ID_GCH_GO_CATEGORY:
                ShowKind(designer.State);
                break;
            // Both flags are assigned from the one ID, so turning on one tool turns off the other.
            case ID_GCH_STATE_ERASE or ID_GCH_STATE_EYEDROPPER:
                designer.SetTargetMulti();
                (designer.Erasing, designer.SeekTile) = (id == ID_GCH_STATE_ERASE, id == ID_GCH_STATE_EYEDROPPER);
                break;
            case >= ID_GCH_VISIBILITY_STORY_1 and <= ID_GCH_VISIBILITY_STORY_4:
                CycleVisibility(id - ID_GCH_VISIBILITY_STORY_1);
                break;
            case >= ID_GCH_GO_FLOOR_1 and <= ID_GCH_GO_FLOOR_4:
                GoToStory(player, id - ID_GCH_GO_FLOOR_1 + 1);
                break;
            case ID_GCH_LIST_LEFT or ID_GCH_LIST_RIGHT:
                // At least one page keeps the remainder from dividing by zero. Left adds pages - 1
                // to stay non-negative: from page 0 of 4 it gives 3.
                int pages = Math.Max(designer.MaxPage, 1);
                Page = (Page + (id == ID_GCH_LIST_LEFT ? pages - 1 : 1)) % pages;
                break;
            case ID_GCH_WALL_SHOW_WINDOW:
                designer.ShowWindow = !designer.ShowWindow;
                break;
            case ID_GCH_ROOF_Z_UP or ID_GCH_ROOF_Z_DOWN:
                designer.RoofZ = Math.Clamp(designer.RoofZ + (id == ID_GCH_ROOF_Z_UP ? 1 : -1), 1, HighestRoofLevel);
                break;
            // The IDs of the list have no upper bound, so the other buttons must stay below 33.
            case >= ID_GCH_ITEM_IN_LIST:
                Choose(id - ID_GCH_ITEM_IN_LIST);
                break;
        }
    }

    private void ShowKind(CUSTOM_HOUSE_GUMP_STATE state)
    {
        _customHouseManager.State = state;
        ShowCategory(HouseCustomizationManager.NoCategory);
        TargetManager.CancelTarget();
    }

    private void ShowCategory(int position)
    {
        (_customHouseManager.Category, Page) = (position, 0);
        (_customHouseManager.SelectedGraphic, _customHouseManager.CombinedStair) = (0, false);
        // The count depends on the state and category, so both must be set by now.
        UpdateMaxPage();
    }

    private void Choose(int position)
    {
        if (ShownCategories is { } categories)
        {
            if (position < categories.Length)
            {
                ShowCategory(position);
            }

            return;
        }

        // Whole staircases carry positions 15 to 18, raised by the shift; 16 stands for piece 6.
        // Single steps stay at 0 to 5.
        bool isStaircase = _customHouseManager.State == CHGS_STAIR && position > StaircaseShift;
        // A position past the row yields 0, the same as an empty cell, and either leaves the
        // selection alone.
        if (ShownPieces.ElementAtOrDefault(isStaircase ? position - StaircaseShift : position) is not 0 and var graphic)
        {
            _customHouseManager.SetTargetMulti();
            (_customHouseManager.SelectedGraphic, _customHouseManager.CombinedStair) = (graphic, isStaircase);
        }
    }
}
