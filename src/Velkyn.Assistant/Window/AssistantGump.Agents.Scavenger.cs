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
    private const int ScavengerGraphicColumn = 1;

    private AssistCheckbox _enableScavenger = null!;
    private NiceButton _removeScavenged = null!;
    private ScrollArea _scavengerItems = null!;
    private int[] _scavengerItemsWidth = [];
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

        _scavengerItems.Clear();
        bool selected = false;
        EnableButton(_removeScavenged, false);
        _showingScavenger = true;
        try
        {
            foreach ((ushort graphic, List<ItemDisplay> kinds) in Scavenger.ItemIDsHues)
            {
                foreach (ItemDisplay kind in kinds)
                {
                    selected |= AddScavengerRow(graphic, kind, entry).IsSelected;
                }

                EnableButton(_removeScavenged, selected);
            }
        }
        finally
        {
            _showingScavenger = false;
        }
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
        int x = (AgentsX0 | 2) - (3 * U);
        _enableScavenger = AddAgentCheckBox("Enable", x, bh + Top + 6, Page, (_, _) => EnableScavenger_ValueChanged());
        int y = _enableScavenger.Y + _enableScavenger.Height;
        int width = 4 * bw;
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
        (_scavengerItems, _scavengerItemsWidth) = ColumnTable(tableX, _enableScavenger.Y, HEIGHT - (3 * bh), Page,
            ("Item", WIDTH - tableX - (7 * bw)), ("Graphic", 3 * bw), ("Hue", 3 * bw));
        ShowScavengerEnabled();
        UpdateScavengerItemsGump(null);
    }

    private NiceButtonStbText AddScavengerRow(ushort graphic, ItemDisplay kind, ItemDisplay? selected)
    {
        NiceButtonStbText row = CreateTextSelection(_scavengerItems, 2, ScavengerItemGroup, ScavengerItemGroup, kind,
            TEXT_ALIGN_TYPE.TS_LEFT, _scavengerItemsWidth, ScavengerGraphicColumn, true,
            kind.Name, $"0x{graphic:X4}", AgentCells.HueText(kind.Hue));
        if (row.Checkbox is { } enabled)
        {
            enabled.IsChecked = kind.Enabled;
            enabled.Tag = kind;
            enabled.ValueChanged += (_, _) => ScavengedCheckbox_ValueChanged(enabled);
        }

        EditCell(row.TextBoxes[0], kind, digitsOnly: false, CommitName);
        EditCell(row.TextBoxes[1], kind, digitsOnly: true, CommitScavengerHue);
        row.IsSelected = kind.Equals(selected);
        return row;
    }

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

        int index = kinds.FindIndex(listed => ReferenceEquals(listed, kind));
        if (index < 0)
        {
            return;
        }

        var recoloured = new ItemDisplay(kind.Graphic, kind.Name, AgentCells.Hue(cell.Text), kind.Enabled);
        kinds[index] = recoloured;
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
            case ButtonType.RemoveScavengeItem when _scavengerItemSelected is { } kind:
                _scavengerItemSelected = Scavenger.Remove(kind);
                UpdateScavengerItemsGump(_scavengerItemSelected);
                break;
            case ButtonType.ClearScavengeItems:
                Scavenger.ClearAll();
                _scavengerItemSelected = null;
                ShowScavengerEnabled();
                UpdateScavengerItemsGump(null);
                break;
            case ButtonType.ScavengeDestinationCont:
                Scavenger.SetHotBag();
                break;
            case ButtonType.ScavengerListItem:
                _scavengerItemSelected = SelectedRowTag(_scavengerItems) as ItemDisplay;
                EnableButton(_removeScavenged, _scavengerItemSelected is not null);
                break;
        }
    }
}
