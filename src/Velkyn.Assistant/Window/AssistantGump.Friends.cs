/*
 * Builds the friends list with its buttons and the healing options, and keeps the list in step
 * with Settings.FriendDictionary, which holds the friends themselves. The rows are only a copy:
 * code that changes the dictionary has to call UpdateFriendListGump afterwards, as the removal
 * here and the friend target handler do. _friendSelected carries the selection between row clicks,
 * rebuilds and removal, with 0 for none. BuildFriends has to run before anything refreshes the
 * list, since it creates the control.
 */
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Window;

// The Options page's Friends sub-page: the friends list, and the healing options beside it.
public sealed partial class AssistantGump
{
    /// <summary>
    /// Passed to the list as its group, so that a click on a row reaches the FriendsList case of
    /// OnButtonClick.
    /// </summary>
    private const int FriendsGroup = (int)ButtonType.FriendsList;

    private AssistRowList _friendsList = null!;
    private uint _friendSelected;

    /// <summary>The serial of the selected friend, 0 for none.</summary>
    public uint FriendSelected => _friendSelected;

    /// <summary>A listed friend; unless only the list counts, also a party member (when asked) or one of the faction.</summary>
    public static bool IsFriend(uint serial) => FriendsManager.IsFriend(serial);

    /// <summary>Shows the friends in the order they were added, with the row of <paramref name="serial"/> selected.</summary>
    public void UpdateFriendListGump(uint serial = 0)
    {
        // A serial that is no longer in the dictionary falls back to 0, so the selection cannot
        // name a removed friend.
        _friendSelected = serial != 0 && Settings.FriendDictionary.ContainsKey(serial) ? serial : 0;
        List<(string, object?)> rows = new(Settings.FriendDictionary.Count);
        int selected = -1;
        foreach ((uint friend, string name) in Settings.FriendDictionary)
        {
            // Before the row is added, rows.Count is the index it will get: a match on the third
            // friend gives 2. With no match the index stays -1.
            selected = friend == _friendSelected ? rows.Count : selected;
            // The serial is boxed as a uint and is read back with "is uint"; a key of another type
            // would count as no selection. Serial 6699 is shown as 0x1A2B.
            rows.Add(($"{name}: 0x{friend:X}", friend));
        }

        ShowSelections(_friendsList, rows, selected);
    }

    private void BuildFriends()
    {
        const int Page = (int)PageType.Friends;
        // Three quarters of bh, used for the button height; not to be confused with Row, the
        // spacing of the option lines below.
        int row = bh - (bh / 4);
        int top = (2 * Top) - 1;
        Frame(5, top, (WIDTH / 2) - (bw / 4), HEIGHT - (6 * bh) - (Row / 8), Page, "Friends List");
        _friendsList = CreateSelectionList(8, top + 5, (WIDTH / 2) - (bh / 2), HEIGHT - (6 * bh) - (row / 2), FriendsGroup);
        Add(_friendsList, Page);
        // Both buttons are measured from the list, so it must exist first. With a list 200 wide
        // and bw 20 each is 100 - 15 = 85 wide, which leaves a gap of 30 when the second one ends
        // at the list's right edge.
        int buttonWidth = (_friendsList.Width / 2) - (bw - (bw / 4));
        int buttonY = _friendsList.Y + _friendsList.Height + 3;
        AddCommandButton("Remove Friend", ButtonType.RemoveFriend, 8, buttonY, buttonWidth, row, Page);
        AddCommandButton("Insert Friend", ButtonType.InsertFriend, 8 + _friendsList.Width - buttonWidth, buttonY, buttonWidth, row, Page);
        AddOptionCheckBox("Include party members", nameof(S.FriendsParty), 5, buttonY + Row, Page);
        AddOptionCheckBox("Consider only this as valid friends", nameof(S.FriendsListOnly), 5, buttonY + (2 * Row), Page);
        AddOptionCheckBox("Prevent attacking friends in warmode", nameof(S.PreventAttackFriends), 5, buttonY + (3 * Row), Page);
        BuildHealing(Page);
        UpdateFriendListGump();
    }

    private void BuildHealing(int page)
    {
        int x = (WIDTH / 2) + 5;
        int top = (2 * Top) + (bh / 4);
        // Starting at x - 3 with a width of WIDTH - x, the frame ends 3 short of the window's
        // right edge.
        Frame(x - 3, top, WIDTH - x, HEIGHT - (4 * bh) - 2, page, "Healing Options");
        int y = top + 8;
        AssistCheckbox enabled = AddOptionCheckBox("Enabled", nameof(S.AutoBandage), x, y, page);
        // Rows grow with the height but the frame only with the width: the list stops short of the frame's edge.
        int targetX = enabled.X + enabled.Width + Row;
        var target = new Combobox(
            targetX, y, Math.Min(6 * bw, WIDTH - 5 - targetX), NamesOf<HealingOptsTarget>(), Settings.AutoBandageTargetIndex,
            HEIGHT / 2, font: ComboboxFont);
        // The setting stores the choice as a single bit, not as an index: row 0 gives 1, row 2
        // gives 4. AutoBandageTargetIndex gives the row for showing it.
        target.OnOptionSelected += (_, index) => Settings.AutoBandageTarget = 1u << index;
        Add(target, page);
        ShowOption(nameof(S.AutoBandageTarget), () =>
        {
            // The list is written only when it differs from the setting, so a choice that already
            // matches is left alone.
            if (target.SelectedIndex != Settings.AutoBandageTargetIndex)
            {
                target.SelectedIndex = Settings.AutoBandageTargetIndex;
            }
        });

        y += 2 * Row;
        AddOptionCheckBox("Scale priority based on hits", nameof(S.AutoBandageScale), x, y, page);
        AddOptionCheckBox("Count seconds until finishes", nameof(S.AutoBandageCount), x, y + Row, page);
        AssistCheckbox start = AddOptionCheckBox("Start below", nameof(S.AutoBandageStart), x, y + (2 * Row), page);
        // Multiplying before dividing keeps the scale: at one and a half times MinWidth the box is
        // 99 wide, while WIDTH / MinWidth taken first would truncate to 1 and leave it at 66.
        AssistArrowNumbersTextBox percent = AddOptionNumberBox(
            nameof(S.AutoBandageStartValue), start.X + start.Width + 11, start.Y, 66 * WIDTH / MinWidth, 3, page);
        AddAt(new Label("% hits", isunicode: true, LabelHue, font: FONT), percent.X + percent.Width + Row, start.Y, page);
        AddOptionCheckBox("Allow healing while hidden", nameof(S.AutoBandageHidden), x, y + (3 * Row), page);
        AddOptionCheckBox("Use dexterity formula delay", nameof(S.AutoBandageFormula), x, y + (5 * Row), page);
        Label delay = AddAt(
            new Label("Bandage action delay", isunicode: true, LabelHue, font: FONT), x, y + (6 * Row), page);
        AddOptionNumberBox(nameof(S.AutoBandageDelay), delay.X + delay.Width + 5, delay.Y, 3 * bw, 5, page);
    }

    /// <summary>Drops the selected friend and selects the row above it, or below it when it was the first.</summary>
    private void RemoveSelectedFriend()
    {
        Settings.FriendDictionary.Remove(_friendSelected);
        _friendSelected = 0;
        // Read while the list still shows the removed friend's row, because UpdateFriendListGump
        // replaces the rows and the neighbour could no longer be found from them. An empty answer
        // becomes 0, no selection.
        object? next = _friendsList.NeighbourKey;
        UpdateFriendListGump(next is uint serial ? serial : 0);
    }
}
