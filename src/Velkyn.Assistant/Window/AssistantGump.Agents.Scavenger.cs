/*
 * Lets the player edit what the scavenger agent picks up, working straight on the state held in
 * Scavenger. BuildScavenger lays out the controls and then fills them; UpdateScavengerItemsGump
 * flattens the agent's graphic groups into _scavengerRows, from which BindScavengerRow fills the
 * rows that MakeScavengerRow makes. A row's controls carry the ItemDisplay they show in their Tag,
 * and the edit handlers find their entry there. While _showingScavenger is set, a check box
 * changed by code does not write back to the agent. Button clicks arrive in
 * OnScavengerButtonClick, where Remove acts on _scavengerItemSelected.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Pages;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;

namespace Velkyn.Assistant.Window;

// The Scavenger page: its switch, the kinds it picks up from the ground, and the bag they go into.
public sealed partial class AssistantGump
{
    private const int ScavengerItemGroup = (int)ButtonType.ScavengerListItem;
    /// <summary>
    /// The fixed label stands in column 1, so a row's TextBoxes[0] is the name in column 0 and
    /// TextBoxes[1] the hue in column 2.
    /// </summary>
    private const int ScavengerGraphicColumn = 1;

    private AssistCheckbox _enableScavenger = null!;
    private NiceButton _removeScavenged = null!;
    private AssistRowList _scavengerItems = null!;

    // The kinds the list shows, by graphic, in the order of the scavenger's groups.
    private List<(ushort Graphic, ItemDisplay Kind)> _scavengerRows = [];
    private int[] _scavengerItemsWidth = [];
    /// <summary>
    /// Held by reference: CommitScavengerHue must swap it when it replaces the entry, or Remove
    /// would be handed an object the group no longer holds.
    /// </summary>
    private ItemDisplay? _scavengerItemSelected;

    // Set while the page shows the scavenger's state, so that the boxes taking it change nothing.
    private bool _showingScavenger;

    /// <summary>The Scavenger page's switch, which the scavenger's own state is shown in.</summary>
    public bool EnabledScavenger => _enableScavenger.IsChecked;

    /// <summary>Shows the scavenger's kinds grouped by graphic, with <paramref name="entry"/> selected.</summary>
    public void UpdateScavengerItemsGump(ItemDisplay? entry)
    {
        if (IsDisposed)
        {
            return;
        }

        int selected = -1;
        _scavengerRows = [];
        foreach ((ushort graphic, List<ItemDisplay> kinds) in Scavenger.ItemIDsHues)
        {
            foreach (ItemDisplay kind in kinds)
            {
                // The first equal kind wins, since a later match is ignored once selected is 0 or
                // more; with no match it stays -1 and Remove is turned off below.
                selected = selected < 0 && kind.Equals(entry) ? _scavengerRows.Count : selected;
                _scavengerRows.Add((graphic, kind));
            }
        }

        // The callbacks hold this list itself, not the field, so a later refresh cannot change it
        // under them, while a recoloured row written into it by CommitScavengerHue is still seen.
        List<(ushort Graphic, ItemDisplay Kind)> rows = _scavengerRows;
        _scavengerItems.Show(rows.Count, i => rows[i].Kind, (cells, i) => BindScavengerRow((NiceButtonStbText)cells, rows[i]), selected);
        EnableButton(_removeScavenged, selected >= 0);
    }

    /// <summary>The switch shows whether the scavenger is on, without switching it again.</summary>
    public void ShowScavengerEnabled()
    {
        if (IsDisposed)
        {
            return;
        }

        _showingScavenger = true;
        _enableScavenger.IsChecked = Scavenger.Enabled;
        _showingScavenger = false;
    }

    private void BuildScavenger()
    {
        const int Page = (int)PageType.Scavenger;
        // 4 * U has its two lowest bits clear, so the OR adds exactly 2 and x comes to U + 2: with
        // U = 12, (48 | 2) - 36 = 14.
        int x = (AgentsX0 | 2) - (3 * U);
        _enableScavenger = AddAgentCheckBox("Enable", x, bh + Top + 6, Page, (_, _) => EnableScavenger_ValueChanged());
        int y = _enableScavenger.Y + _enableScavenger.Height;
        int width = 4 * bw;
        // Moves y on as it goes, so the order of the calls is the order on the page: with bh = 20
        // a button starts 10 below the one before it.
        NiceButton Next(string caption, ButtonType id)
        {
            y += bh / 2;
            NiceButton button = AddCommandButton(caption, id, x, y, width, bh, Page);
            y += bh;
            return button;
        }

        Next("Insert", ButtonType.InsertScavengeItem);
        _removeScavenged = Next("Remove", ButtonType.RemoveScavengeItem);
        Next("Clear All", ButtonType.ClearScavengeItems);
        Next("Set Container", ButtonType.ScavengeDestinationCont);

        int tableX = x + width + 4;
        (_scavengerItems, _scavengerItemsWidth) = ColumnTable(tableX, _enableScavenger.Y, HEIGHT - (3 * bh), Page, MakeScavengerRow,
            ("Item", WIDTH - tableX - (7 * bw)), ("Graphic", 3 * bw), ("Hue", 3 * bw));
        // Filling comes last because it uses the switch, the Remove button and the row list made
        // above.
        ShowScavengerEnabled();
        UpdateScavengerItemsGump(null);
    }

    private NiceButtonStbText MakeScavengerRow(int[] cells)
    {
        NiceButtonStbText row = CreateTextSelection(
            2, ScavengerItemGroup, ScavengerItemGroup, TEXT_ALIGN_TYPE.TS_LEFT, cells, ScavengerGraphicColumn, true, 3);
        if (row.Checkbox is { } enabled)
        {
            // The handler is given the box, not an entry, because binding can hand the row another
            // entry later; the box's Tag tells which one it shows by then.
            enabled.ValueChanged += (_, _) => ScavengedCheckbox_ValueChanged(enabled);
        }

        EditCell(row.TextBoxes[0], digitsOnly: false, CommitName);
        EditCell(row.TextBoxes[1], digitsOnly: true, CommitScavengerHue);
        return row;
    }

    private void BindScavengerRow(NiceButtonStbText row, (ushort Graphic, ItemDisplay Kind) shown) => BindCells(() =>
    {
        ItemDisplay kind = shown.Kind;
        row.Tag = kind;
        // Four hex digits with leading zeros: graphic 3821 shows as 0x0EED.
        row.TextLabel.Text = $"0x{shown.Graphic:X4}";
        if (row.Checkbox is { } enabled)
        {
            // Without the flag, setting IsChecked for a newly bound entry would run the handler as
            // if the player had clicked.
            _showingScavenger = true;
            (enabled.Tag, enabled.IsChecked) = (kind, kind.Enabled);
            _showingScavenger = false;
        }

        row.TextBoxes[0].SetText(kind.Name);
        row.TextBoxes[1].SetText(AgentCells.HueText(kind.Hue));
        // The commit callbacks receive the cell's Tag as their entry, so both cells must carry the
        // kind.
        row.TextBoxes[0].Tag = row.TextBoxes[1].Tag = kind;
    });

    private void ScavengedCheckbox_ValueChanged(AssistCheckbox box)
    {
        if (!_showingScavenger && box.Tag is ItemDisplay kind)
        {
            kind.Enabled = box.IsChecked;
        }
    }

    private void EnableScavenger_ValueChanged()
    {
        if (_showingScavenger)
        {
            return;
        }

        // The setting and the message both take the box's value; with no player in the world the
        // setting still changes and no message is sent.
        bool on = Scavenger.Enabled = _enableScavenger.IsChecked;
        CindervaneObjects.Player?.SendMessage(on ? MsgLevel.Friend : MsgLevel.Warning, on ? "Scavenger Enabled" : "Scavenger Disabled");
    }

    /// <summary>A new hue makes another kind of the same graphic, which takes the old one's place in its group.</summary>
    private void CommitScavengerHue(StbTextBox cell, object entry)
    {
        if (entry is not ItemDisplay kind || !Scavenger.ItemIDsHues.TryGetValue(kind.Graphic, out List<ItemDisplay>? kinds))
        {
            return;
        }

        // Matched by reference, so an equal kind elsewhere in the group is not replaced by
        // mistake; an entry that has since left the group gives -1 and the edit is dropped.
        int index = kinds.FindIndex(listed => ReferenceEquals(listed, kind));
        if (index < 0)
        {
            return;
        }

        // Name and enabled flag are carried over, so the hue is all that differs from the old
        // entry.
        var recoloured = new ItemDisplay(kind.Graphic, kind.Name, AgentCells.Hue(cell.Text), kind.Enabled);
        kinds[index] = recoloured;
        int shown = _scavengerRows.FindIndex(row => ReferenceEquals(row.Kind, kind));
        if (shown >= 0)
        {
            _scavengerRows[shown] = (kind.Graphic, recoloured);
        }

        // The row's tags must move to the new entry, or the next edit in this row would look for
        // the old one and be dropped.
        Retag(cell, kind, recoloured);
        cell.SetText(AgentCells.HueText(recoloured.Hue));
        if (ReferenceEquals(_scavengerItemSelected, kind))
        {
            _scavengerItemSelected = recoloured;
        }
    }

    private void OnScavengerButtonClick(ButtonType id)
    {
        switch (id)
        {
            case ButtonType.InsertScavengeItem:
                Scavenger.AddToHotBag();
                break;
            // With nothing selected the guard fails and the click does nothing. What
            // Scavenger.Remove returns becomes the next selection, and null leaves none.
            case ButtonType.RemoveScavengeItem when _scavengerItemSelected is { } kind:
                _scavengerItemSelected = Scavenger.Remove(kind);
                UpdateScavengerItemsGump(_scavengerItemSelected);
                break;
            case ButtonType.ClearScavengeItems:
                Scavenger.ClearAll();
                _scavengerItemSelected = null;
                // The switch is read again from the agent, so it agrees with whatever state
                // ClearAll left.
                ShowScavengerEnabled();
                UpdateScavengerItemsGump(null);
                break;
            case ButtonType.ScavengeDestinationCont:
                Scavenger.SetHotBag();
                break;
            case ButtonType.ScavengerListItem:
                _scavengerItemSelected = _scavengerItems.SelectedKey as ItemDisplay;
                EnableButton(_removeScavenged, _scavengerItemSelected is not null);
                break;
        }
    }
}
