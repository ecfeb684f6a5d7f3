/*
 * Lets the player edit the vendor agents' buy and sell lists, one kind at a time as _BuySellCombo
 * chooses. UpdateVendorsListGump is the main way to refresh: it switches the kind if needed, then
 * ShowVendorsLists fills the list names, the selected list's entries and its controls. The
 * selections live in Buy.BuySelected and Sell.SellSelected, while the selected entry is kept here
 * as a row number in _vendorsItemSelected. _showingVendors is up during a refresh, so the change
 * handlers ignore values set by code. Clicks arrive in OnVendorsButtonClick, and new entries come
 * from a target prompt answered in OnVendorsItemTarget.
 */
using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Pages;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;
using static Velkyn.Assistant.Automation.Agents.Vendors;

namespace Velkyn.Assistant.Window;

// The Vendors page: the buy and sell lists, what each buys or sells and how many, and the agents' switches.
public sealed partial class AssistantGump
{
    private const int VendorsListGroup = (int)ButtonType.BuySellList;
    private const int VendorsItemGroup = (int)ButtonType.BuySellItemList;
    /// <summary>
    /// Must match the place of "Sell" in the options given to _BuySellCombo, since ShowsSell
    /// compares the two.
    /// </summary>
    private const int SellIndex = 1;
    /// <summary>
    /// With the label in column 0, TextBoxes[0] is the amount and TextBoxes[1] the item's name.
    /// </summary>
    private const int VendorsGraphicColumn = 0;
    private const int SellLimitDigits = 4;

    private Combobox _BuySellCombo = null!;
    private AssistCheckbox _enableBuySell = null!;
    private Label _disableBuySellLabel = null!;
    private AssistRowList _vendorsListArea = null!;
    private AssistRowList _vendorsItemsArea = null!;
    private NiceButton _removeBuySellList = null!;
    private NiceButton _removeBuySellItem = null!;
    private NiceButton _insertBuySellItem = null!;
    private AssistCheckbox _buyComplete = null!;
    private Label _sellLimitLabel = null!;
    private AssistArrowNumbersTextBox _sellMaxAmount = null!;
    private int[] _BuySellItemsWidth = [];

    // Where the item buttons stand while the Complete box shows, under their columns.
    private (int RemoveX, int InsertX, int InsertRight) _itemButtonPlaces;
    /// <summary>
    /// A row number in the shown list's BuySellItems. NoSlot is 65535, so the test against the
    /// entry count that guards Remove also turns away "nothing selected".
    /// </summary>
    private ushort _vendorsItemSelected = NoSlot;

    // Set while the page shows a list's state, so that the boxes taking it change nothing.
    private bool _showingVendors;

    private bool ShowsSell => _BuySellCombo.SelectedIndex == SellIndex;

    /// <summary>The selected list of the kind the page shows.</summary>
    private IBuySell? SelectedVendorsList => ShowsSell ? Sell.SellSelected : Buy.BuySelected;

    /// <summary>Shows the lists of the kind on the page, with <paramref name="list"/> (or the kind's selection) selected.</summary>
    public void UpdateVendorsListGump(IBuySell? list)
    {
        if (IsDisposed)
        {
            return;
        }

        // Cleared in a finally block, because a flag left up after an exception would make the
        // boxes ignore the player from then on.
        _showingVendors = true;
        try
        {
            // A list's hotkey shows it whichever kind the page showed before.
            if (list is not null && list is Sell != ShowsSell)
            {
                // The kind must change before ShowVendorsLists runs, since that reads ShowsSell to
                // decide which lists to show. A sell list given while Buy is shown compares true
                // with false and so switches.
                _BuySellCombo.SelectedIndex = list is Sell ? SellIndex : 0;
                ShowKind(list is Sell);
            }

            ShowVendorsLists(list);
        }
        finally
        {
            _showingVendors = false;
        }
    }

    /// <summary>Hides the agents' switch when the shard forbids the kind shown; true when it does.</summary>
    public bool DisableBuySell(bool allowed)
    {
        // The switch and the label share one place on the page, so exactly one of them is made
        // visible.
        _enableBuySell.IsVisible = allowed;
        _disableBuySellLabel.IsVisible = !allowed;
        return !allowed;
    }

    /// <summary>Shows the entries of a list, with row <paramref name="row"/> selected unless it is 0xFFFF.</summary>
    public void UpdateVendorsItemsGump(IBuySell? list, ushort row = NoSlot)
    {
        // Insert needs just a list, while Remove further down also needs a row that exists.
        EnableButton(_insertBuySellItem, list is not null);
        int count = list?.BuySellItems.Count ?? 0;
        // Covers NoSlot and a row past the end alike: row 3 of a list with 3 entries counts as no
        // selection.
        bool selected = row < count;
        // The key is boxed as ushort because SelectVendorsItem tests for that type, and an int key
        // would not match. A null list gives a count of 0, so the binder has no row for which to
        // read list.
        _vendorsItemsArea.Show(count, static i => (ushort)i, (cells, i) => BindVendorsRow((NiceButtonStbText)cells, list!.BuySellItems[i], i),
            selected ? row : -1);

        EnableButton(_removeBuySellItem, selected);
    }

    /// <summary>Registers the action of every buy and sell list and offers them in the Hotkeys page's tree.</summary>
    public void AddVendorsListToHotkeys()
    {
        // The actions are registered before the names are offered, so a name in the tree has an
        // action behind it.
        HotKeys.AgentHotKeys.AddVendorsListToHotkeys();
        _buyHK?.SetItemsValue([.. Buy.BuyList.Keys.Select(list => list.Name)]);
        _sellHK?.SetItemsValue([.. Sell.SellList.Keys.Select(list => list.Name)]);
    }

    private void ShowVendorsLists(IBuySell? list)
    {
        bool sell = ShowsSell;
        // A forbidden kind shows no entries and its controls are turned off, but the selected list
        // is left as it was and returns if the kind is allowed again.
        if (DisableBuySell(Engine.Instance.AllowBit(sell ? FeatureBit.SellAgent : FeatureBit.BuyAgent)))
        {
            UpdateVendorsItemsGump(null);
            ShowNoVendorsList();
            return;
        }

        _enableBuySell.IsChecked = sell ? Sell.SellEnabled : Buy.BuyEnabled;
        if (list is not null)
        {
            // Cleared first and set again in the loop below if the list is still there, so a list
            // that has since been removed does not stay selected.
            ClearVendorsSelection(sell);
        }
        else
        {
            list = SelectedVendorsList;
        }

        // The tag names the list a control writes to. It is null for the kind not shown, which
        // makes that control's handler do nothing.
        _buyComplete.Tag = sell ? null : list;
        _sellMaxAmount.Tag = sell ? list : null;
        bool found = false;
        List<(string, object?)> rows = [];
        int selected = -1;
        foreach (IBuySell shown in KindLists(sell))
        {
            if (ReferenceEquals(shown, list))
            {
                (found, selected) = (true, rows.Count);
                // Set through the interface, so the loop serves both kinds without asking which
                // one it has.
                shown.Selected = shown;
            }

            rows.Add((shown.Name, shown));
        }

        ShowSelections(_vendorsListArea, rows, selected);

        // No row is passed, so showing a list leaves its entries unselected and Remove turned off
        // until one is clicked.
        UpdateVendorsItemsGump(found ? list : null);
        if (found)
        {
            ShowVendorsList(list!);
        }
        else
        {
            ShowNoVendorsList();
        }
    }

    /// <summary>The lists of one kind, in their order.</summary>
    private static List<IBuySell> KindLists(bool sell) => sell ? [.. Sell.SellList.Keys] : [.. Buy.BuyList.Keys];

    private static void ClearVendorsSelection(bool sell)
    {
        if (sell)
        {
            Sell.SellSelected = null;
        }
        else
        {
            Buy.BuySelected = null;
        }
    }

    private void ShowVendorsList(IBuySell list)
    {
        _sellMaxAmount.Text = list.MaxAmount.ToString(CultureInfo.InvariantCulture);
        _buyComplete.IsChecked = list.Complete;
        // Enabled follows visible, so the control of the other kind stays off; ShowKind must
        // therefore have set the visibility beforehand.
        _sellMaxAmount.IsEnabled = _sellMaxAmount.IsVisible;
        _buyComplete.IsEnabled = _buyComplete.IsVisible;
        _enableBuySell.IsEnabled = true;
        EnableButton(_removeBuySellList, true);
        (_buyComplete.Hue, _sellLimitLabel.Hue) = (LabelHue, LabelHue);
    }

    private void ShowNoVendorsList()
    {
        // Clears what the page shows, not the agents' settings: the callers run under
        // _showingVendors, so unticking the switch here does not turn an agent off.
        _sellMaxAmount.Text = string.Empty;
        _sellMaxAmount.IsEnabled = false;
        (_buyComplete.IsChecked, _buyComplete.IsEnabled) = (false, false);
        (_enableBuySell.IsChecked, _enableBuySell.IsEnabled) = (false, false);
        EnableButton(_removeBuySellList, false);
        (_buyComplete.Hue, _sellLimitLabel.Hue) = (DisabledHue, DisabledHue);
    }

    private void BuildVendors()
    {
        const int Page = (int)PageType.Vendors;
        int x = AgentsX0 - (3 * U);
        _BuySellCombo = new Combobox(x, Top + bh, (2 * bw) + (bw / 2), ["Buy", "Sell"], 0, HEIGHT / 4, font: ComboboxFont);
        _BuySellCombo.OnOptionSelected += (_, index) => BuySellCombo_OnOptionSelected(index);
        Add(_BuySellCombo, Page);
        int boxX = _BuySellCombo.X + _BuySellCombo.Width + (bw / 8);
        _enableBuySell = AddAgentCheckBox("Enabled", boxX, _BuySellCombo.Y + 2, Page, (_, _) => EnableBuySell_ValueChanged());
        _disableBuySellLabel = AddAt(new Label("DISABLED!", isunicode: true, DisabledHue, font: FONT) { IsVisible = false },
            boxX, _BuySellCombo.Y + 2, Page);

        int listsY = _BuySellCombo.Y + _BuySellCombo.Height + (bh / 4);
        (int listsWidth, int listsHeight) = ((5 * bw) + (bw / 2), HEIGHT - (5 * bh));
        _vendorsListArea = FramedList(x, listsY, listsWidth, listsHeight, Page, "Lists", VendorsListGroup);
        (_removeBuySellList, _) = ListButtons(
            x, listsY + listsHeight, listsWidth, ButtonType.RemoveBuySellList, ButtonType.NewBuySellList, Page, inset: 4);
        _removeBuySellList.TextLabel.Hue = DisabledHue;

        int tableX = x + listsWidth + (bw / 4);
        int tableY = bh + Top + (bh / 4);
        (string, int)[] columns =
            [("Graphic", WIDTH - (10 * bw) - tableX - (bw / 2)), ("Amount", (3 * bw) + (bw / 2)), ("Item", (6 * bw) + (bw / 4))];
        int tableHeight = HEIGHT - (4 * bh);
        (_vendorsItemsArea, _BuySellItemsWidth) = ColumnTable(tableX, tableY, tableHeight, Page, MakeVendorsRow, columns);
        // Takes the same columns array as the table, so the buttons stay under their columns if a
        // width changes.
        BuildVendorsItemButtons(tableX, tableY + tableHeight + (Row / 2), columns, Page);

        // Run by hand for "Buy" once the controls exist, since it sets the visibility, places and
        // contents of nearly everything built above.
        BuySellCombo_OnOptionSelected(0);
    }

    private void BuildVendorsItemButtons(int tableX, int y, (string, int)[] columns, int page)
    {
        _buyComplete = AddAgentCheckBox("Complete", tableX, y, page, (_, _) => BuyComplete_ValueChanged());
        EnableBox(_buyComplete, false);
        _sellLimitLabel = AddAt(new Label("Limit per sell:", isunicode: true, LabelHue, font: FONT) { IsVisible = false }, tableX, y, page);
        // Starts right after its label and is as wide as the Complete box, so the label and
        // _buyComplete must be made first.
        _sellMaxAmount = new AssistArrowNumbersTextBox(_sellLimitLabel.X + _sellLimitLabel.Width + 2, y, _buyComplete.Width, 1, 1,
            Sell.DefaultMaxAmount, FONT, SellLimitDigits, true, FontStyle.None, BoxTextHue)
        {
            IsVisible = false,
            IsEnabled = false,
        };
        _sellMaxAmount.ValueChanged += (_, value) => SellMaxAmount_ValueChanged(value);
        Add(_sellMaxAmount, page);
        // Columns overlap by 1 and then 2 pixels, which ColumnX takes off: with widths of 100 and
        // 50, Remove starts at tableX + 99 and Insert at tableX + 147.
        _removeBuySellItem = AddCommandButton("Remove", ButtonType.RemoveBuySellItem, ColumnX(tableX, columns, 1), y, 3 * bw, bh, page);
        _insertBuySellItem = AddCommandButton("Insert", ButtonType.InsertBuySellItem, ColumnX(tableX, columns, 2), y, columns[2].Item2, bh, page);
        EnableButton(_removeBuySellItem, false);
        EnableButton(_insertBuySellItem, false);
        // Taken before PlaceItemButtons first moves anything. Later moves start from these values,
        // so switching between Buy and Sell does not make the buttons drift.
        _itemButtonPlaces = (_removeBuySellItem.X, _insertBuySellItem.X, _insertBuySellItem.X + _insertBuySellItem.Width);
    }

    /// <summary>
    /// The sell limit reaches past the column it starts in: while it shows, the two item buttons after it move right just
    /// clear of it, and the last one keeps its right edge.
    /// </summary>
    private void PlaceItemButtons(bool sell)
    {
        (int removeX, int insertX, int insertRight) = _itemButtonPlaces;
        if (sell)
        {
            // With bw = 40, places (200, 338, 588) and a limit box ending at 230, Remove goes to
            // 235. Being 120 wide, it pushes Insert to 360, whose width becomes 588 - 360 = 228.
            removeX = Math.Max(removeX, _sellMaxAmount.X + _sellMaxAmount.Width + (bw / 8));
            insertX = Math.Max(insertX, removeX + _removeBuySellItem.Width + (bw / 8));
        }

        _removeBuySellItem.X = removeX;
        (_insertBuySellItem.X, _insertBuySellItem.Width) = (insertX, insertRight - insertX);
        // Insert's width may have changed, so its caption is centred again.
        _insertBuySellItem.TextLabel.X = (_insertBuySellItem.Width - _insertBuySellItem.TextLabel.Width) / 2;
    }

    private NiceButtonStbText MakeVendorsRow(int[] cells)
    {
        NiceButtonStbText row = CreateTextSelection(
            2, VendorsItemGroup, VendorsItemGroup, TEXT_ALIGN_TYPE.TS_LEFT, cells, VendorsGraphicColumn, false, 3);
        EditCell(row.TextBoxes[0], digitsOnly: true, static (cell, tag) =>
        {
            if (tag is BuySellEntry edited)
            {
                // The entry is changed in place, so the row's tags stay valid. The cell is then
                // rewritten to show the amount that was kept, which may differ from what was
                // typed.
                edited.Amount = AgentCells.VendorAmount(cell.Text);
                cell.SetText(edited.Amount.ToString(CultureInfo.InvariantCulture));
            }
        });
        // The name is looked up from the graphic when the row is bound and is not part of the
        // entry, so there is nothing to edit.
        row.TextBoxes[1].IsEditable = false;
        return row;
    }

    private void BindVendorsRow(NiceButtonStbText row, BuySellEntry entry, int index) => BindCells(() =>
    {
        row.Tag = (ushort)index;
        row.TextLabel.Text = $"0x{entry.ItemID:X4}";
        row.TextBoxes[0].SetText(entry.Amount.ToString(CultureInfo.InvariantCulture));
        row.TextBoxes[1].SetText(CindervaneObjects.GetDefaultItemName(entry.ItemID));
        // The amount's commit finds its entry through this tag, so it must change together with
        // the texts.
        row.TextBoxes[0].Tag = row.TextBoxes[1].Tag = entry;
    });

    private void BuySellCombo_OnOptionSelected(int index)
    {
        // Visibility first: the refresh that follows copies it into IsEnabled. Passing null then
        // shows the list already selected for that kind.
        ShowKind(index == SellIndex);
        UpdateVendorsListGump(null);
    }

    /// <summary>A sell list has a limit per sale where a buy list has its Complete box.</summary>
    private void ShowKind(bool sell)
    {
        (_buyComplete.IsVisible, _sellMaxAmount.IsVisible, _sellLimitLabel.IsVisible) = (!sell, sell, sell);
        PlaceItemButtons(sell);
        // Turns off just the control being hidden. The one coming into view is turned on by
        // ShowVendorsList, and only when a list is selected.
        if (sell)
        {
            _buyComplete.IsEnabled = false;
        }
        else
        {
            _sellMaxAmount.IsEnabled = false;
        }
    }

    private void EnableBuySell_ValueChanged()
    {
        if (_showingVendors)
        {
            return;
        }

        // The switch belongs to the whole agent and not to a list, so the kind on the page decides
        // where the value goes, with no tag needed.
        if (ShowsSell)
        {
            Sell.SellEnabled = _enableBuySell.IsChecked;
        }
        else
        {
            Buy.BuyEnabled = _enableBuySell.IsChecked;
        }
    }

    private void BuyComplete_ValueChanged()
    {
        if (!_showingVendors && _buyComplete.Tag is IBuySell list)
        {
            list.Complete = _buyComplete.IsChecked;
        }
    }

    private void SellMaxAmount_ValueChanged(int value)
    {
        if (!_showingVendors && _sellMaxAmount.Tag is IBuySell list)
        {
            // Clamped before the cast, which would otherwise wrap: -1 would become 65535 instead
            // of 0.
            list.MaxAmount = (ushort)Math.Clamp(value, 0, Sell.DefaultMaxAmount);
        }
    }

    private void OnVendorsButtonClick(ButtonType id)
    {
        IBuySell? list = SelectedVendorsList;
        switch (id)
        {
            case ButtonType.BuySellList:
                // A null key is not an error; the refresh then falls back to the current
                // selection.
                UpdateVendorsListGump(_vendorsListArea.SelectedKey as IBuySell);
                break;
            case ButtonType.RemoveBuySellList:
                RemoveVendorsList();
                break;
            // The cast gives both branches one type. When CreateOne returns null the case does not
            // match, and the click changes nothing.
            case ButtonType.NewBuySellList when (ShowsSell ? Sell.CreateOne() : (IBuySell?)Buy.CreateOne()) is { } created:
                UpdateVendorsListGump(created);
                AddVendorsListToHotkeys();
                break;
            case ButtonType.RemoveBuySellItem when list is not null && _vendorsItemSelected < list.BuySellItems.Count:
                list.BuySellItems.RemoveAt(_vendorsItemSelected);
                // The selection stays on the same row, where the next entry has moved up, unless
                // the last row went. Removing row 2 of 3 selects row 1; removing the sole entry
                // gives NoSlot.
                if (_vendorsItemSelected >= list.BuySellItems.Count)
                {
                    _vendorsItemSelected = _vendorsItemSelected == 0 ? NoSlot : (ushort)(_vendorsItemSelected - 1);
                }

                UpdateVendorsItemsGump(list, _vendorsItemSelected);
                break;
            case ButtonType.InsertBuySellItem when list is not null:
                string prefix = ShowsSell ? "Sell" : "Buy";
                // The answer comes later, so the list and prefix are captured now: the item goes
                // to the list that was selected when Insert was clicked, even if the page shows
                // another by then.
                Prompt(prefix + ": Target item to add", (_, serial, _, _) => OnVendorsItemTarget(list, prefix, serial));
                break;
            case ButtonType.BuySellItemList:
                SelectVendorsItem();
                break;
        }
    }

    /// <summary>Removes the selected list and its hotkey; the list before it, or else the next one, becomes the selection.</summary>
    private void RemoveVendorsList()
    {
        bool sell = ShowsSell;
        IBuySell? list = SelectedVendorsList;
        ClearVendorsSelection(sell);
        if (list is null)
        {
            return;
        }

        // The key is the kind's prefix and the list's name in lower case, so a buy list "Reagents"
        // gives "agents.vendors.buy.reagents". It has to equal the name the action was registered
        // under, or the binding stays behind.
        HotKeys.RemoveHotKey((sell ? "agents.vendors.sell." : "agents.vendors.buy.") + list.Name.ToLower(XmlFileParser.Culture));
        // A copy of the keys, so the neighbours can still be found by index whatever happens to
        // the agent's own collection.
        List<IBuySell> lists = KindLists(sell);
        int index = lists.IndexOf(list);
        if (index >= 0)
        {
            // Of three lists, removing index 2 selects index 1 and removing index 0 selects index
            // 1; a sole list leaves null.
            list.Selected = index > 0 ? lists[index - 1] : lists.Count > 1 ? lists[1] : null;
            if (sell)
            {
                Sell.SellList.Remove((Sell)list);
            }
            else
            {
                Buy.BuyList.Remove((Buy)list);
            }
        }

        // Null makes the refresh use the selection just chosen; the Hotkeys tree is rebuilt after
        // it, without the removed name.
        UpdateVendorsListGump(null);
        AddVendorsListToHotkeys();
    }

    private void SelectVendorsItem()
    {
        // The key is the row number given in UpdateVendorsItemsGump, so it matches an index in
        // BuySellItems.
        if (_vendorsItemsArea.SelectedKey is ushort row)
        {
            _vendorsItemSelected = row;
            EnableButton(_removeBuySellItem, true);
        }
        else
        {
            EnableButton(_removeBuySellItem, false);
        }
    }

    /// <summary>A movable item adds its graphic, one of it, unless the list has it already.</summary>
    private void OnVendorsItemTarget(IBuySell list, string prefix, uint serial)
    {
        if (!SerialHelper.IsItem(serial))
        {
            TargetError(prefix + ": Invalid target");
            return;
        }

        // An item that cannot be found and one that is not movable both fail this pattern and
        // share one message.
        if (CindervaneObjects.FindItem(serial) is not { Movable: true } item)
        {
            TargetError(prefix + ": Target is NOT valid or non movable");
            return;
        }

        var entry = new BuySellEntry(item.ItemID, 1);
        // Contains goes by BuySellEntry's own equality. It runs before the size check, so a
        // repeated item is reported as listed even when the list is full.
        if (list.BuySellItems.Contains(entry))
        {
            TargetError(prefix + ": Item is already listed");
            return;
        }

        if (ProfileBounds.IsFull(list.BuySellItems.Count, ProfileBounds.MostEntries, prefix))
        {
            return;
        }

        list.BuySellItems.Add(entry);
        // The player may have chosen another list since the prompt. The entry is added either way,
        // but the table and the selected row change only if this list is still the selected one.
        if (ReferenceEquals(list, SelectedVendorsList))
        {
            _vendorsItemSelected = (ushort)(list.BuySellItems.Count - 1);
            UpdateVendorsItemsGump(list, _vendorsItemSelected);
        }
    }
}
