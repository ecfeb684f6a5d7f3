/*
 * Shows organizer lists beside an editable table of the kinds in the selected one, and routes the
 * clicks and cell edits that change them. BuildOrganizer must run first, because the other methods
 * write to its controls. OnOrganizerButtonClick changes Organizer.Organizers or the selection
 * fields and then redraws; cell edits go to the Commit methods, which write to the ItemDisplay
 * entry behind the row. A removed list leaves a null in its slot, so slots and row numbers can
 * differ. Running is tracked by the static Organizer.IsTimerActive, not per list, and
 * OrganizerStatus brings the Play button in line with it.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Pages;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;

namespace Velkyn.Assistant.Window;

// The Organizer page: the organizer lists with their flags, the kinds each moves, and starting and stopping it.
public sealed partial class AssistantGump
{
    /// <summary>
    /// Both values double as ids in OnOrganizerButtonClick, whose OrganizerList and
    /// OrganizerListItem cases lead to the methods that read the picked row.
    /// </summary>
    private const int OrganizerListGroup = (int)ButtonType.OrganizerList;
    private const int OrganizerItemGroup = (int)ButtonType.OrganizerListItem;
    /// <summary>
    /// The columns run Item, Graphic, Hue, Amount. Graphic is the row button's own label and the
    /// others are text boxes, so text boxes 0, 1 and 2 stand in columns 0, 2 and 3.
    /// </summary>
    private const int OrganizerGraphicColumn = 1;

    private NiceButton _playOrganizer = null!;
    private AssistCheckbox _organizerComplete = null!;
    private AssistCheckbox _organizerLoop = null!;
    private AssistCheckbox _organizerStack = null!;
    private AssistRowList _organizerListArea = null!;
    private AssistRowList _organizerItems = null!;
    private NiceButton _removeOrganizer = null!;
    private NiceButton _organizerSetCont = null!;
    private NiceButton _removeOrganizerItem = null!;
    private NiceButton _insertOrganizerItem = null!;
    private int[] _organizerItemsWidth = [];
    /// <summary>
    /// A slot in Organizer.Organizers; NoSlot fails the range test in SelectedOrganizer and so
    /// reads as no list.
    /// </summary>
    private ushort _organizerListSelected = NoSlot;
    /// <summary>
    /// An index into the selected list's Items, which shifts when an entry before it is removed,
    /// unlike a list's slot.
    /// </summary>
    private ushort _organizerItemSelected = NoSlot;

    // Set while the flag boxes show a list, so that taking its state writes nothing back.
    private bool _showingOrganizer;

    /// <summary>Shows the organizer lists, with the list in <paramref name="slot"/> selected and its flags shown.</summary>
    public void UpdateOrganizerListGump(ushort slot = NoSlot)
    {
        Organizer? shown = null;
        List<(string, object?)> rows = [];
        int selected = -1;
        for (int i = 0; i < Organizer.Organizers.Count; i++)
        {
            // The key of a row is its slot, so gaps do not matter: with slots 0 and 3 filled, slot
            // 3 becomes row 1 and is captioned Organizer-4.
            if (Organizer.Organizers[i] is { } list)
            {
                if (slot != NoSlot && i == slot)
                {
                    (selected, shown) = (rows.Count, list);
                }

                rows.Add(($"Organizer-{i + 1}", (ushort)i));
            }
        }

        ShowSelections(_organizerListArea, rows, selected);

        // Without a matching slot this passes null, so the boxes are cleared and let go of the
        // list they showed before.
        UpdateOrganizerCheckbuttons(shown);
    }

    /// <summary>The three flag boxes show a list's flags and edit them; with none they are empty.</summary>
    public void UpdateOrganizerCheckbuttons(Organizer? list)
    {
        _showingOrganizer = true;
        try
        {
            // The Tag is what OnOrganizerFlag writes to, so all three boxes change list together.
            // A null Tag makes the handler ignore them.
            _organizerComplete.Tag = _organizerLoop.Tag = _organizerStack.Tag = list;
            _organizerComplete.IsChecked = list?.Complete ?? false;
            _organizerLoop.IsChecked = list?.Loop ?? false;
            _organizerStack.IsChecked = list?.Stack ?? false;
        }
        finally
        {
            // Done in a finally block because a flag left set would make the boxes ignore the
            // player's clicks from then on.
            _showingOrganizer = false;
        }
    }

    /// <summary>Shows the kinds of the selected list, with row <paramref name="row"/> selected unless it is 0xFFFF.</summary>
    public void UpdateOrganizerItemsGump(ushort row = NoSlot)
    {
        Organizer? list = SelectedOrganizer();
        bool selected = false;
        int count = 0;
        // Play has three cases. No list disables it, and a list with items enables it. An empty
        // list disables it only while the timer is idle, so that a run in progress can still be
        // stopped with the same button.
        if (list is null)
        {
            EnableButton(_playOrganizer, false);
        }
        else if (list.Items.Count > 0)
        {
            _playOrganizer.IsEnabled = true;
            // During a run the hue that OrganizerStatus gave the button is kept.
            _playOrganizer.TextLabel.Hue = Organizer.IsTimerActive ? _playOrganizer.TextLabel.Hue : ActiveHue;
            count = list.Items.Count;
            // With 3 kinds, row 2 is selected, while row 3 and NoSlot both fall outside and select
            // nothing.
            selected = row < count;
        }
        else if (!Organizer.IsTimerActive)
        {
            EnableButton(_playOrganizer, false);
        }

        // A null list gives a count of 0, so there is no row for which list! would be read. The
        // key is the row's index, which SelectOrganizerItem later reads back.
        _organizerItems.Show(count, static i => (ushort)i, (cells, i) => BindOrganizerRow((NiceButtonStbText)cells, list!.Items[i], i),
            selected ? row : -1);
        EnableButton(_removeOrganizerItem, selected);
        foreach (NiceButton button in (ReadOnlySpan<NiceButton>)[_removeOrganizer, _organizerSetCont, _insertOrganizerItem])
        {
            EnableButton(button, list is not null);
        }

        foreach (AssistCheckbox box in (ReadOnlySpan<AssistCheckbox>)[_organizerComplete, _organizerLoop, _organizerStack])
        {
            EnableBox(box, list is not null);
        }
    }

    /// <summary>Told by the organizer when it starts and stops: Play becomes Stop, and a running list cannot be removed.</summary>
    public void OrganizerStatus(bool started)
    {
        // The range test also catches NoSlot, so the indexer below gets a valid slot.
        if (IsDisposed || _organizerListSelected >= Organizer.Organizers.Count)
        {
            return;
        }

        Organizer? list = Organizer.Organizers[_organizerListSelected];
        // Set before the null test, so the caption changes even when the selected slot is empty.
        _playOrganizer.TextLabel.Text = started ? "Stop" : "Play";
        if (list is null)
        {
            return;
        }

        if (started)
        {
            // Only the hue is dimmed; IsEnabled is left alone, because the same button now has to
            // take the Stop click.
            _playOrganizer.TextLabel.Hue = DisabledHue;
            EnableButton(_removeOrganizer, false);
        }
        else
        {
            // Worked out afresh from the items, since the list may have gained or lost entries
            // during the run.
            bool playable = list.Items.Count > 0;
            _playOrganizer.IsEnabled = playable;
            _playOrganizer.TextLabel.Hue = playable ? ActiveHue : DisabledHue;
            EnableButton(_removeOrganizer, true);
        }
    }

    /// <summary>Registers the action of every organizer list and offers them in the Hotkeys page's tree.</summary>
    public void AddOrganizerListToHotkeys()
    {
        // Called again after each creation or removal made on this page, through
        // ShowOrganizerLists. Null slots are dropped from the names offered in the tree.
        HotKeys.AgentHotKeys.AddOrganizerListToHotkeys();
        _organizerHK?.SetItemsValue([.. Organizer.Organizers.OfType<Organizer>().Select(list => list.Name)]);
    }

    /// <summary>
    /// Positions chain from one control to the next: the boxes from Play, the lists from the Loop
    /// box, the table from the lists. Moving an early control therefore shifts those after it.
    /// </summary>
    private void BuildOrganizer()
    {
        const int Page = (int)PageType.Organizer;
        int x = AgentsX0 - (3 * U);
        _playOrganizer = AddCommandButton("Play", ButtonType.PlaySelectedOrganizer, x, Top + bh, bw + (bw / 4), 2 * bh, Page);
        int boxX = _playOrganizer.X + _playOrganizer.Width + (bw / 8);
        _organizerComplete = AddAgentCheckBox("Complete", boxX, _playOrganizer.Y + 2, Page, OnOrganizerFlag(static (list, on) => list.Complete = on));
        _organizerLoop = AddAgentCheckBox("Loop", boxX, _organizerComplete.Y + _organizerComplete.Height + (bh / 4), Page,
            OnOrganizerFlag(static (list, on) => list.Loop = on));
        _organizerStack = AddAgentCheckBox("Stack", _organizerLoop.X + _organizerLoop.Width + (bw / 8), _organizerLoop.Y, Page,
            OnOrganizerFlag(static (list, on) => list.Stack = on));

        int listsY = _organizerLoop.Y + bh + (bh / 8);
        (int listsWidth, int listsHeight) = ((5 * bw) + (bw / 2), HEIGHT - (6 * bh));
        _organizerListArea = FramedList(x, listsY, listsWidth, listsHeight, Page, "Organizer Lists", OrganizerListGroup);
        (_removeOrganizer, _) = ListButtons(
            x, listsY + listsHeight, listsWidth, ButtonType.RemoveOrganizerList, ButtonType.CreateOrganizerList, Page, inset: 4);

        int tableX = x + listsWidth + (bw / 4);
        int tableY = bh + Top + (bh / 4);
        // Graphic, Hue and Amount are each 2 * bw + half wide. With a bw of 40, half is (40 - 5) /
        // 2 = 17 and each column 97, so the three take 291 of the 320 that the Item column leaves
        // free.
        int half = (bw - (bw / 8)) / 2;
        (string, int)[] columns =
            [("Item", WIDTH - tableX - (8 * bw)), ("Graphic", (2 * bw) + half), ("Hue", half + (2 * bw)), ("Amount", half + (2 * bw))];
        int tableHeight = HEIGHT - (4 * bh);
        (_organizerItems, _organizerItemsWidth) = ColumnTable(tableX, tableY, tableHeight, Page, MakeOrganizerRow, columns);
        int buttonsY = tableY + tableHeight + (Row / 2);
        // Each button takes the width of the column above it: Item here, then Graphic for Remove
        // and Amount for Insert, with nothing under Hue.
        _organizerSetCont = AddCommandButton("Set Containers", ButtonType.SetOrganizerContainers, tableX, buttonsY, columns[0].Item2, bh, Page);
        _removeOrganizerItem = AddCommandButton("Remove", ButtonType.RemoveItemFromOrganizer, ColumnX(tableX, columns, 1), buttonsY,
            columns[1].Item2, bh, Page);
        _insertOrganizerItem = AddCommandButton("Insert", ButtonType.InsertItemIntoOrganizer, ColumnX(tableX, columns, 3), buttonsY,
            columns[3].Item2, bh, Page);

        // Both calls come last because they set the state of the buttons and boxes made above.
        UpdateOrganizerListGump();
        UpdateOrganizerItemsGump();
    }

    /// <summary>
    /// Makes one handler per flag. The list is looked up in the box's Tag when the event comes and
    /// not captured at build time, so the same handler serves whichever list is on show.
    /// </summary>
    private EventHandler OnOrganizerFlag(Action<Organizer, bool> setFlag) => (sender, _) =>
    {
        if (!_showingOrganizer && sender is AssistCheckbox { Tag: Organizer list } box)
        {
            setFlag(list, box.IsChecked);
        }
    };

    /// <summary>
    /// Makes a row without data, which BindOrganizerRow fills. The box order of name, hue and
    /// amount must match the texts array there, or an edit would go to the wrong field.
    /// </summary>
    private NiceButtonStbText MakeOrganizerRow(int[] cells)
    {
        NiceButtonStbText row = CreateTextSelection(
            2, OrganizerItemGroup, OrganizerItemGroup, TEXT_ALIGN_TYPE.TS_LEFT, cells, OrganizerGraphicColumn, false, 4);
        EditCell(row.TextBoxes[0], digitsOnly: false, CommitName);
        EditCell(row.TextBoxes[1], digitsOnly: true, CommitOrganizerHue);
        EditCell(row.TextBoxes[2], digitsOnly: true, CommitOrganizerAmount);
        return row;
    }

    private void BindOrganizerRow(NiceButtonStbText row, ItemDisplay item, int index) => BindCells(() =>
    {
        // The same ushort index that UpdateOrganizerItemsGump gives Show as the row's key.
        row.Tag = (ushort)index;
        // Written in hexadecimal, so graphic 3922 shows as 0xF52.
        row.TextLabel.Text = $"0x{item.Graphic:X}";
        string[] texts = [item.Name, AgentCells.HueText(item.Hue), AgentCells.AmountText(item.Amount)];
        for (int i = 0; i < texts.Length; i++)
        {
            // Each box carries the entry itself and not its index, so an edit still finds its
            // entry after rows have shifted.
            row.TextBoxes[i].Tag = item;
            row.TextBoxes[i].SetText(texts[i]);
        }
    });

    /// <summary>A blank name gives the kind its tile-data name back.</summary>
    private static void CommitName(StbTextBox cell, object entry)
    {
        if (entry is ItemDisplay item)
        {
            item.Name = AgentCells.Name(cell.Text, () => CindervaneObjects.GetDefaultItemName(item.Graphic));
            // Puts the stored name back in the cell, so a name filled in for a blank becomes
            // visible.
            cell.SetText(item.Name);
        }
    }

    /// <summary>
    /// The hue goes in through the constructor, so a new entry replaces the old one at the same
    /// index, with name, enabled state and amount carried over. An entry that no list holds any
    /// more is ignored.
    /// </summary>
    private static void CommitOrganizerHue(StbTextBox cell, object entry)
    {
        // Searches all organizer lists for this very object and does not look at the page's
        // selection.
        if (entry is ItemDisplay item && SelectedOrganizerOf(item) is { } list)
        {
            var recoloured = new ItemDisplay(item.Graphic, item.Name, AgentCells.Hue(cell.Text), item.Enabled) { Amount = item.Amount };
            // Matches by reference, because an equal but different entry must not be replaced. The
            // index cannot be -1, since SelectedOrganizerOf has just found the same object in this
            // list.
            list.Items[list.Items.FindIndex(listed => ReferenceEquals(listed, item))] = recoloured;
            // The row's boxes still refer to the replaced entry; without this, a later amount edit
            // would change an object that is no longer in the list.
            Retag(cell, item, recoloured);
            cell.SetText(AgentCells.HueText(recoloured.Hue));
        }
    }

    /// <summary>
    /// The amount can be set on the entry in place, so unlike a hue edit this needs no replacement
    /// and no Retag.
    /// </summary>
    private static void CommitOrganizerAmount(StbTextBox cell, object entry)
    {
        if (entry is ItemDisplay item)
        {
            item.Amount = AgentCells.OrganizerAmount(cell.Text);
            cell.SetText(AgentCells.AmountText(item.Amount));
        }
    }

    /// <summary>The organizer list that holds this very entry.</summary>
    private static Organizer? SelectedOrganizerOf(ItemDisplay item) =>
        Organizer.Organizers.FirstOrDefault(list => list is not null && list.Items.Exists(entry => ReferenceEquals(entry, item)));

    /// <summary>The selected list when its slot holds one.</summary>
    private Organizer? SelectedOrganizer() =>
        _organizerListSelected < Organizer.Organizers.Count ? Organizer.Organizers[_organizerListSelected] : null;

    /// <summary>
    /// The guards skip actions that need a list when none is selected. Creating a list and the two
    /// row picks work without one.
    /// </summary>
    private void OnOrganizerButtonClick(ButtonType id)
    {
        Organizer? list = SelectedOrganizer();
        switch (id)
        {
            case ButtonType.OrganizerList:
                SelectOrganizerRow();
                break;
            case ButtonType.PlaySelectedOrganizer when list is not null:
                // The timer is shared by all lists, so while it is active a click stops the run,
                // whichever list is selected.
                if (Organizer.IsTimerActive)
                {
                    Organizer.Stop();
                }
                else
                {
                    list.Organize();
                }

                break;
            case ButtonType.RemoveOrganizerList when list is not null:
                // The name ends in the slot plus one, so slot 0 drops
                // agents.organizer.organizer-1. It must be built before the selection moves on.
                HotKeys.RemoveHotKey("agents.organizer.organizer-" + (_organizerListSelected + 1).ToString(XmlFileParser.Culture));
                // Emptying the slot keeps the numbers and hotkey names of the other lists
                // unchanged.
                Organizer.Organizers[_organizerListSelected] = null;
                // Read before ShowOrganizerLists rebuilds the rows, while the removed list still
                // has a neighbour there.
                _organizerListSelected = _organizerListArea.NeighbourKey is ushort next ? next : NoSlot;
                ShowOrganizerLists();
                break;
            case ButtonType.CreateOrganizerList:
                _organizerListSelected = Organizer.CreateNewFree();
                ShowOrganizerLists();
                break;
            case ButtonType.SetOrganizerContainers when list is not null:
                list.ContainerSelection();
                break;
            case ButtonType.RemoveItemFromOrganizer when list is not null:
                RemoveOrganizerItem(list);
                break;
            case ButtonType.InsertItemIntoOrganizer when list is not null:
                // Keeps the list selected at the click, so a change of selection before the player
                // targets does not redirect the new entry.
                Prompt("Organizer: Target item to add", (_, serial, _, _) => OnOrganizerItemTarget(list, serial));
                break;
            case ButtonType.OrganizerListItem:
                SelectOrganizerItem();
                break;
        }
    }

    private void SelectOrganizerRow()
    {
        if (_organizerListArea.SelectedKey is ushort slot)
        {
            // Stored first, because SelectedOrganizer and the item redraw below both read this
            // field.
            _organizerListSelected = slot;
            UpdateOrganizerCheckbuttons(SelectedOrganizer());
        }
        else
        {
            UpdateOrganizerCheckbuttons(null);
        }

        UpdateOrganizerItemsGump();
    }

    /// <summary>
    /// The caller sets _organizerListSelected beforehand, since the list redraw and the item redraw
    /// both take their list from it.
    /// </summary>
    private void ShowOrganizerLists()
    {
        UpdateOrganizerListGump(_organizerListSelected);
        UpdateOrganizerItemsGump();
        AddOrganizerListToHotkeys();
    }

    private void RemoveOrganizerItem(Organizer list)
    {
        // An index past the end, NoSlot included, removes nothing and leads only to a redraw.
        if (_organizerItemSelected < list.Items.Count)
        {
            list.Items.RemoveAt(_organizerItemSelected);
            // After a removal the index points at the entry that moved up, unless the last one
            // went. Of 3 entries, removing index 1 keeps 1, removing index 2 gives 1, and removing
            // the only entry of a list gives NoSlot.
            if (_organizerItemSelected >= list.Items.Count)
            {
                _organizerItemSelected = _organizerItemSelected == 0 ? NoSlot : (ushort)(_organizerItemSelected - 1);
            }
        }

        UpdateOrganizerItemsGump(_organizerItemSelected);
    }

    private void SelectOrganizerItem()
    {
        // The key is the row index set in UpdateOrganizerItemsGump; without a selected row Remove
        // is turned off.
        if (_organizerItems.SelectedKey is ushort row)
        {
            _organizerItemSelected = row;
            EnableButton(_removeOrganizerItem, true);
        }
        else
        {
            EnableButton(_removeOrganizerItem, false);
        }
    }

    /// <summary>A movable item adds its kind, of any hue and amount, unless the list has it already.</summary>
    private void OnOrganizerItemTarget(Organizer list, uint serial)
    {
        if (!SerialHelper.IsItem(serial))
        {
            TargetError("Organizer: Invalid target");
            return;
        }

        // The pattern fails both for an item that cannot be found and for one that cannot be
        // moved, so they share a message.
        if (CindervaneObjects.FindItem(serial) is not { Movable: true } item)
        {
            TargetError("Organizer: Target is NOT valid or non movable");
            return;
        }

        var entry = new ItemDisplay(item.ItemID, item.DisplayName);
        // Contains compares with the equality of ItemDisplay, not by reference, which is how a
        // freshly made entry can match one already listed.
        if (list.Items.Contains(entry))
        {
            TargetError("Organizer: Item is already listed");
            return;
        }

        // Checked before the add, so a full list is left as it is.
        if (ProfileBounds.IsFull(list.Items.Count, ProfileBounds.MostEntries, "Organizer"))
        {
            return;
        }

        list.Items.Add(entry);
        if (ReferenceEquals(list, SelectedOrganizer()))
        {
            // The new entry stands last, so a list growing from 4 to 5 entries selects index 4.
            // Setting the field as well as the row makes the next Remove act on this entry.
            _organizerItemSelected = (ushort)(list.Items.Count - 1);
            UpdateOrganizerItemsGump(_organizerItemSelected);
        }
    }
}
