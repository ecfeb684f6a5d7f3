/*
 * Drives the agents pages of the assistant's window with clicks and typed text, and checks them
 * against the lists behind them. The constructor opens the window on a bench that steps frames. A
 * test then turns to a page with Show, presses buttons or edits cells through the helpers at the
 * end of the class, and compares the shown rows with the static lists of the agents. A test that
 * changes such a list directly has to bring the page up to date, by an update method of the window
 * or by choosing the list's row. Dispose empties the agents' lists, since they outlive the window.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Tests.Wire;
using ButtonType = Velkyn.Assistant.Window.AssistantGump.ButtonType;
using PageType = Velkyn.Assistant.Window.AssistantGump.PageType;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class AgentsPagesTests : IDisposable
{
    /// <summary>
    /// The cursor id that Target puts into its answers. It has to be the id of the cursor the
    /// assistant opens for its own questions, or the answer would not count as one to them.
    /// </summary>
    private const uint InternalCursor = 0x7FFFFFFF;
    /// <summary>
    /// An item serial, as serials from 0x40000000 up belong to items; tests that need a second item
    /// take the next number.
    /// </summary>
    private const uint Shirt = 0x40000100;

    private readonly WindowBench _bench = new(800, 600);
    private readonly InstalledAssistant _assistant = new();
    private readonly AssistantGump _window;

    /// <summary>
    /// The player is set before the window is opened, and the window is then made known through the
    /// static Gump.
    /// </summary>
    public AgentsPagesTests()
    {
        CindervaneObjects.Player = new PlayerData(WindowBench.PlayerSerial);
        _window = _bench.Open(new AssistantGump(), 0, 0);
        CindervaneObjects.Gump = _window;
    }

    public void Dispose()
    {
        // The test framework makes a new instance for each test, but these lists are static: a
        // list left behind would show up as an extra row in the next test.
        DressList.ClearAll(-1);
        Organizer.ClearAll();
        Scavenger.ClearAll();
        Vendors.Buy.BuyList.Clear();
        Vendors.Sell.SellList.Clear();
        (Vendors.Buy.BuySelected, Vendors.Sell.SellSelected) = (null, null);
        // Taken down in the reverse of the order of use: the window first, while the assistant and
        // the bench it was opened on still exist.
        _window.Dispose();
        _assistant.Dispose();
        _bench.Dispose();
    }

    [Fact]
    public void Every_number_box_of_the_window_writes_its_digits_dark_on_its_light_field()
    {
        StbTextBox[] digits = [.. WindowBench.Find<AssistArrowNumbersTextBox>(_window).SelectMany(WindowBench.Find<StbTextBox>)];

        // A check over all elements passes on an empty array, so this makes sure that boxes were
        // found at all.
        Assert.NotEmpty(digits);
        Assert.All(digits, box => Assert.Equal(0, box.Hue));
    }

    [Fact]
    public void Each_agents_page_shows_the_same_five_tabs_and_its_own_is_selected()
    {
        Show(PageType.Organizer);

        // A tab's parameter is the number of the page it opens, which Edit relies on too; 11 to 15
        // are the agents' pages.
        NiceButton[] tabs = [.. Shown<NiceButton>().Where(button => button.ButtonParameter is >= 11 and <= 15)];
        Assert.Equal(["Autoloot", "Dress", "Organizer", "Scavenger", "Vendors"], tabs.Select(tab => tab.TextLabel.Text));
        // The tabs stand 70 apart, beginning at 20.
        Assert.Equal([20, 90, 160, 230, 300], tabs.Select(tab => tab.X));
        Assert.Equal(["Organizer"], tabs.Where(tab => tab.IsSelected).Select(tab => tab.TextLabel.Text));
    }

    [Fact]
    public void Dress_lists_are_made_chosen_cleared_and_removed_with_their_hotkeys()
    {
        Show(PageType.Dress);
        Press(ButtonType.CreateDressList);
        Press(ButtonType.CreateDressList);
        Assert.Equal(["Dress-1", "Dress-2"], RowTexts(ButtonType.DressList));
        // The action's name is built from the list's name in lower case, so "Dress-2" is found as
        // "dress-2".
        Assert.True(HotKeys.HasAction("agents.undress.dress-2"));
        // The new list is still empty, so there is nothing to dress, while importing what is worn
        // is already possible.
        Assert.False(Command(ButtonType.DressSelectedList).IsEnabled);
        Assert.True(Command(ButtonType.ImportCurrentlyDressed).IsEnabled);

        Click(Row(ButtonType.DressList, "Dress-1"));
        // Binds a key to the list that is about to go, to show that removing the list takes the
        // binding with it.
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "agents.dress.dress-1"));
        Press(ButtonType.RemoveDressList);

        Assert.Equal(["Dress-2"], RowTexts(ButtonType.DressList));
        Assert.Empty(HotKeys.AllHotKeys);
        // Removing empties the list's slot and does not move the others up: Dress-2 stays behind
        // the null in slot 0.
        Assert.Null(DressList.DressLists[0]);
        Assert.True(Row(ButtonType.DressList, "Dress-2").IsSelected);
    }

    [Fact]
    public void A_dress_item_is_kept_for_its_layer_and_a_backpack_is_refused()
    {
        Show(PageType.Dress);
        Press(ButtonType.CreateDressList);
        // Both items are worn by the player, and only the layer and graphic tell the shirt that is
        // accepted from the backpack that is refused.
        WornItem(Shirt, 0x1517, Layer.Shirt);
        WornItem(Shirt + 1, 0x0E75, Layer.Backpack);

        Press(ButtonType.AddItemToDressList);
        Target(Shirt, 0x1517);
        Press(ButtonType.AddItemToDressList);
        Target(Shirt + 1, 0x0E75);

        // One row for two targeted items: the backpack left no trace in the list, only the message
        // overhead.
        Assert.Equal(["Shirt: 0x40000100"], RowTexts(ButtonType.DressListItem));
        Assert.True(Command(ButtonType.DressSelectedList).IsEnabled);
        Assert.Contains("Dress Item: Target is NOT a dressable type", OverheadTexts());

        Press(ButtonType.DressTypeOrSerial);
        Assert.True(CindervaneObjects.Settings.TypeDress);
        // The button names the way of dressing now in force, so its caption and hue change
        // together with the setting.
        Assert.Equal(("Use Type", (ushort)63), (Command(ButtonType.DressTypeOrSerial).TextLabel.Text, Command(ButtonType.DressTypeOrSerial).TextLabel.Hue));
    }

    [Fact]
    public void Organizer_flags_and_edited_cells_are_stored_in_the_selected_list()
    {
        Show(PageType.Organizer);
        Press(ButtonType.CreateOrganizerList);
        Organizer list = Organizer.Organizers[0]!;
        // Added behind the window's back; the click on the list's row below is what brings the
        // item into the table.
        list.Items.Add(new ItemDisplay(0x0F7A, "Black Pearl"));
        Click(Row(ButtonType.OrganizerList, "Organizer-1"));
        Assert.Equal([("Black Pearl", "0xF7A")], OrganizerRows());

        Click(Box("Stack"));
        Assert.True(list.Stack);

        NiceButtonStbText row = Shown<NiceButtonStbText>().Single();
        // 40000 is above 32767, the largest value of the short that holds a hue, so the entry
        // falls back to any hue and the cell reads "All".
        Edit(row.TextBoxes[1], "40000");
        // An amount of 0 is stored as it is and shown as "All", unlike a hue of 0.
        Edit(row.TextBoxes[2], "0");
        Edit(row.TextBoxes[0], " ");
        Assert.Equal((ItemDisplay.AnyHue, 0u), (list.Items[0].Hue, list.Items[0].Amount));
        Assert.Equal(["All", "All"], [row.TextBoxes[1].Text, row.TextBoxes[2].Text]);
        // A blank name is not taken over; the test leaves open which name stands there instead.
        Assert.NotEqual(" ", list.Items[0].Name);

        // Zero is a hue of its own and must not be mixed up with "any hue", which the same cell
        // held a moment ago.
        Edit(row.TextBoxes[1], "0");
        Assert.Equal((short)0, list.Items[0].Hue);
    }

    [Fact]
    public void Cells_edited_after_a_hue_change_reach_the_recoloured_entry()
    {
        Show(PageType.Organizer);
        Press(ButtonType.CreateOrganizerList);
        Organizer list = Organizer.Organizers[0]!;
        list.Items.Add(new ItemDisplay(0x0F7A, "Black Pearl"));
        Click(Row(ButtonType.OrganizerList, "Organizer-1"));
        NiceButtonStbText organized = Shown<NiceButtonStbText>().Single();
        // The hue is edited first on purpose: name and amount are typed into the same row
        // afterwards and must still land in the entry that now has hue 33.
        Edit(organized.TextBoxes[1], "33");
        Edit(organized.TextBoxes[0], "Pearls");
        Edit(organized.TextBoxes[2], "5");
        Assert.Equal(("Pearls", (short)33, 5u), (list.Items[0].Name, list.Items[0].Hue, list.Items[0].Amount));

        Show(PageType.Scavenger);
        // The scavenger keeps its entries in lists by graphic, and a hue change alters what tells
        // two entries of one list apart, so the same order of edits is tried here.
        Scavenger.ItemIDsHues.Add(0x0EED, [new ItemDisplay(0x0EED, "Gold")]);
        _window.UpdateScavengerItemsGump(null);
        NiceButtonStbText scavenged = Shown<NiceButtonStbText>().Single();
        Edit(scavenged.TextBoxes[1], "53");
        Edit(scavenged.TextBoxes[0], "Coins");
        // The entry starts out enabled, so one click on its box switches it off.
        Click(scavenged.Checkbox!);
        ItemDisplay kind = Scavenger.ItemIDsHues[(ushort)0x0EED].Single();
        Assert.Equal(("Coins", (short)53, false), (kind.Name, kind.Hue, kind.Enabled));

        Click(scavenged.TextLabel);
        Press(ButtonType.RemoveScavengeItem);
        // Passes whether the graphic's key is gone or its list is merely empty, as both mean that
        // nothing is left to pick up.
        Assert.False(Scavenger.ItemIDsHues.TryGetValue(0x0EED, out List<ItemDisplay>? left) && left.Count > 0);
    }

    [Fact]
    public void Removing_the_only_organizer_item_leaves_nothing_selected()
    {
        Show(PageType.Organizer);
        Press(ButtonType.CreateOrganizerList);
        Organizer.Organizers[0]!.Items.Add(new ItemDisplay(0x0F7A, "Black Pearl"));
        Click(Row(ButtonType.OrganizerList, "Organizer-1"));
        // The item has to be chosen first, since the remove button works on the chosen row and is
        // enabled only with one.
        Click(Shown<NiceButtonStbText>().Single());
        Assert.True(Command(ButtonType.RemoveItemFromOrganizer).IsEnabled);

        Press(ButtonType.RemoveItemFromOrganizer);

        Assert.Empty(Organizer.Organizers[0]!.Items);
        Assert.Empty(Shown<NiceButtonStbText>());
        // With the last row gone there is no neighbour to choose, so the button must not stay
        // enabled for the removed item.
        Assert.False(Command(ButtonType.RemoveItemFromOrganizer).IsEnabled);
    }

    [Fact]
    public void Scavenger_rows_follow_its_list_and_clear_all_empties_it_and_switches_it_off()
    {
        Show(PageType.Scavenger);
        // Two entries under one graphic that differ in hue alone; each gets its own row, hence the
        // count of 2 below.
        Scavenger.ItemIDsHues.Add(0x0EED, [new ItemDisplay(0x0EED, "Gold"), new ItemDisplay(0x0EED, "Gold", 0x0035)]);
        _window.UpdateScavengerItemsGump(null);
        Click(Box("Enable"));
        Assert.True(Scavenger.Enabled);
        Assert.Equal(2, Shown<NiceButtonStbText>().Count());

        Press(ButtonType.ClearScavengeItems);

        // Clearing changes the setting as well as the list, and the check box has to follow
        // although nobody clicked it.
        Assert.False(Scavenger.Enabled);
        Assert.False(Box("Enable").IsChecked);
        Assert.Empty(Scavenger.ItemIDsHues);
        Assert.Empty(Shown<NiceButtonStbText>());
    }

    [Fact]
    public void Vendors_lists_switch_with_the_kind_and_removing_the_first_of_two_selects_the_other()
    {
        Show(PageType.Vendors);
        Press(ButtonType.NewBuySellList);
        Press(ButtonType.NewBuySellList);
        Assert.Equal(["Buy-1", "Buy-2"], RowTexts(ButtonType.BuySellList));
        Click(Row(ButtonType.BuySellList, "Buy-1"));

        Press(ButtonType.RemoveBuySellList);
        Assert.Equal(["Buy-2"], RowTexts(ButtonType.BuySellList));
        // The page's selected row and the static selection must both move on to the list that
        // remains.
        Assert.Equal("Buy-2", Vendors.Buy.BuySelected?.Name);

        Vendors.Buy.BuySelected!.BuySellItems.Add(new BuySellEntry(0x0E21, 1));
        _window.UpdateVendorsListGump(null);
        StbTextBox amount = Shown<NiceButtonStbText>().Single().TextBoxes[0];
        // 5000 is above the highest amount an entry takes. It is cut to 999 in the entry, and the
        // cell shows the stored value, not the typed one.
        Edit(amount, "5000");
        Assert.Equal(999, Vendors.Buy.BuySelected.BuySellItems[0].Amount);
        Assert.Equal("999", amount.Text);
    }

    [Fact]
    public void After_a_remove_the_neighbour_shown_selected_is_the_one_the_page_acts_on()
    {
        Show(PageType.Autoloot);
        // The two entries have different limits, 200 and 0, so the limit box shows which of them
        // the page is really working on.
        CindervaneObjects.Settings.ItemsToLoot.Add(0x0E21, new LootItem(200, "Bandage: 0xE21"));
        CindervaneObjects.Settings.ItemsToLoot.Add(0x0EED, new LootItem(0, "Gold: 0xEED"));
        _window.UpdateAutolootList();
        _bench.Step();
        Click(Row(ButtonType.AutolootList, "Gold: 0xEED"));
        // Gold is removed and Bandage becomes the chosen row. The box then has to show Bandage's
        // 200, and the second press, without a click in between, has to remove Bandage.
        Press(ButtonType.RemoveAutolootItem);
        AssistArrowNumbersTextBox limit = Shown<AssistArrowNumbersTextBox>().Single();
        Assert.True(Row(ButtonType.AutolootList, "Bandage: 0xE21").IsSelected);
        Assert.Equal((true, "200"), (limit.IsEnabled, limit.Text));
        Press(ButtonType.RemoveAutolootItem);
        Assert.Empty(CindervaneObjects.Settings.ItemsToLoot);

        Show(PageType.Dress);
        Press(ButtonType.CreateDressList);
        DressList list = DressList.DressLists[0]!;
        list.LayerItems[Layer.Shirt] = new DressItem(Shirt, 0x1517, false);
        list.LayerItems[Layer.Pants] = new DressItem(Shirt + 1, 0x152E, false);
        _window.UpdateDressItemsGump();
        _bench.Step();
        // The last row is chosen so that the remaining neighbour lies before it; two presses in a
        // row must then empty the list.
        Click(Shown<NiceButton>().Last(row => row.ButtonParameter == (int)ButtonType.DressListItem));
        Press(ButtonType.RemoveItemFromDressList);
        Press(ButtonType.RemoveItemFromDressList);
        Assert.Empty(list.LayerItems);
    }

    [Fact]
    public void Autoloot_adds_a_targeted_kind_once_and_its_limit_follows_the_box()
    {
        Show(PageType.Autoloot);
        // Layer.Invalid makes the helper leave out layer and wearer, so this is an item that
        // nobody wears.
        WornItem(Shirt, 0x0E21, Layer.Invalid);

        Press(ButtonType.InsertAutolootItem);
        Target(Shirt, 0x0E21);
        Press(ButtonType.InsertAutolootItem);
        Target(Shirt, 0x0E21);

        // The second answer names the same graphic, and the settings keep one entry for a graphic.
        Assert.Single(CindervaneObjects.Settings.ItemsToLoot);
        Click(Shown<NiceButton>().Single(row => row.ButtonParameter == (int)ButtonType.AutolootList));
        Assert.True(Shown<AssistArrowNumbersTextBox>().Single().IsEnabled);

        Press(ButtonType.RemoveAutolootItem);
        Assert.Empty(CindervaneObjects.Settings.ItemsToLoot);
    }

    [Fact]
    public void A_shard_that_forbids_autoloot_greys_the_page_and_leaves_only_the_scavenger_switch_in_the_tree()
    {
        Show(PageType.Autoloot);

        // A set bit forbids the feature whose number it is, so this value forbids autoloot and
        // nothing else.
        Engine.Instance.SetFeatures(1ul << FeatureBit.AutolootAgent);

        Assert.False(Command(ButtonType.InsertAutolootItem).IsEnabled);
        Assert.Equal("Autoloot is Disabled", Command(ButtonType.SetAutolootContainer).TextLabel.Text);
        AssistMultiSelectionShrinkbox agents = WindowBench.Find<AssistMultiSelectionShrinkbox>(_window).First(list => list.Name == "Agents");
        // The list is opened before its rows are read; only the scavenger's switch may be left
        // among them.
        agents.Opened = true;
        Assert.Equal(["Toggle Scavenger"], WindowBench.Find<NiceButton>(agents).Select(row => row.TextLabel.Text));
    }

    [Fact]
    public void The_sell_kind_shows_its_limit_in_place_of_complete_and_a_forbidden_kind_says_so()
    {
        Show(PageType.Vendors);
        Vendors.Sell.CreateOne();
        Vendors.Sell.SellSelected = Vendors.Sell.SellList.Keys.Single();

        // Index 1 is the sell kind and 0 the buy kind.
        Shown<Combobox>().Single().SelectedIndex = 1;
        _window.UpdateVendorsListGump(null);
        _bench.Step();
        Assert.Contains(Shown<Label>(), label => label.Text == "Limit per sell:");
        Assert.True(Shown<AssistArrowNumbersTextBox>().Single().IsEnabled);
        Assert.Equal(["Sell-1"], RowTexts(ButtonType.BuySellList));

        Shown<Combobox>().Single().SelectedIndex = 0;
        _window.UpdateVendorsListGump(null);
        HotKeys.AgentHotKeys.AddVendorsListToHotkeys();
        // The combobox was just put back to buying, so the hotkey has to choose the sell list and
        // also turn the page to selling; the row found afterwards shows both.
        HotKeys.PlayFunc("agents.vendors.sell.sell-1");
        _bench.Step();
        Assert.Equal(["Sell-1"], RowTexts(ButtonType.BuySellList));
        Assert.True(Row(ButtonType.BuySellList, "Sell-1").IsSelected);

        Engine.Instance.SetFeatures(1ul << FeatureBit.SellAgent);
        _bench.Step();
        Assert.DoesNotContain(Shown<AssistCheckbox>(), box => box.Text == "Enabled");
        Assert.Contains(Shown<Label>(), label => label.Text == "DISABLED!");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_row_under_the_vendors_table_keeps_its_controls_apart_for_either_kind(int kind)
    {
        Show(PageType.Vendors);
        Shown<Combobox>().Single().SelectedIndex = kind;
        _bench.Step();

        // The controls are listed from left to right, because the loop below compares each with
        // the one before it. Selling has a label and a limit box where buying has the one check
        // box.
        Velkyn.Game.UI.Controls.Control[] row = kind == 1
            ? [Shown<Label>().Single(label => label.Text == "Limit per sell:"), Shown<AssistArrowNumbersTextBox>().Single()]
            : [Box("Complete")];
        row = [.. row, Command(ButtonType.RemoveBuySellItem), Command(ButtonType.InsertBuySellItem)];
        for (int i = 1; i < row.Length; i++)
        {
            // The right edge of a control may touch the next one's left edge but not pass it.
            Assert.InRange(row[i - 1].X + row[i - 1].Width, 0, row[i].X);
        }

        Assert.InRange(row[^1].X + row[^1].Width, 0, AssistantGump.WIDTH - 2);
    }

    [Fact]
    public void A_limit_typed_into_the_sell_box_becomes_the_selected_sell_lists_limit()
    {
        Show(PageType.Vendors);
        Vendors.Sell sell = Vendors.Sell.CreateOne()!;
        Vendors.Sell.SellSelected = sell;
        Shown<Combobox>().Single().SelectedIndex = 1;
        _window.UpdateVendorsListGump(null);
        _bench.Step();

        // The limit control wraps a plain text box, and the typing has to go into that inner box.
        Edit(WindowBench.Find<StbTextBox>(Shown<AssistArrowNumbersTextBox>().Single()).Single(), "2");

        Assert.Equal(2, sell.MaxAmount);
    }

    [Fact]
    public void A_tables_cells_begin_just_right_of_their_columns_lines()
    {
        Show(PageType.Vendors);
        Press(ButtonType.NewBuySellList);
        Vendors.Buy.BuySelected!.BuySellItems.Add(new BuySellEntry(0x0E21, 1));
        _window.UpdateVendorsListGump(null);
        _bench.Step();

        // The table's left line, and so the Graphic column's, is at 148; the Amount column's line at 237.
        NiceButtonStbText row = Shown<NiceButtonStbText>().Single();
        // Both texts begin 2 to the right of their line: 148 + 2 = 150 and 237 + 2 = 239. The
        // window's own position is taken off, so the numbers hold wherever it stands.
        Assert.Equal(
            (150, 239),
            (row.TextLabel.ScreenCoordinateX - _window.X, row.TextBoxes[0].ScreenCoordinateX - _window.X));
    }

    [Fact]
    public void The_sell_limit_has_its_own_place_on_the_row_and_buy_puts_the_item_buttons_back_under_their_columns()
    {
        Show(PageType.Vendors);
        NiceButton remove = Command(ButtonType.RemoveBuySellItem);
        NiceButton insert = Command(ButtonType.InsertBuySellItem);
        // The insert button ends at 322 + 156 = 478, the right edge that it has to keep when the
        // sell kind makes it narrower.
        Assert.Equal((237, 322, 156), (remove.X, insert.X, insert.Width));

        Shown<Combobox>().Single().SelectedIndex = 1;
        _bench.Step();
        // Found by its height on the page, as the window has other number boxes; only the limit
        // stands in line with the remove button.
        AssistArrowNumbersTextBox limit = WindowBench.Find<AssistArrowNumbersTextBox>(_window).Single(box => box.IsVisible && box.Y == remove.Y);
        Assert.True(limit.X + limit.Width < remove.X, $"the limit ends at {limit.X + limit.Width}, Remove begins at {remove.X}");
        Assert.True(remove.X + remove.Width < insert.X);
        Assert.Equal(478, insert.X + insert.Width);
        // The caption must be centred again for the changed width; one unit either way allows for
        // the halves being rounded down.
        Assert.InRange(insert.TextLabel.X + (insert.TextLabel.Width / 2), (insert.Width / 2) - 1, (insert.Width / 2) + 1);

        // Going back to buying has to restore the places exactly, so switching to and fro does not
        // shift the buttons.
        Shown<Combobox>().Single().SelectedIndex = 0;
        Assert.Equal((237, 322, 156), (remove.X, insert.X, insert.Width));
    }

    /// <summary>
    /// The frame after the change lets the page take its new state before anything is looked up on
    /// it.
    /// </summary>
    private void Show(PageType page)
    {
        _window.ChangePage((int)page);
        _bench.Step();
    }

    /// <summary>
    /// Gives the shown controls that belong to the active page. Page 0 counts as being on each
    /// page, and the page number is compared only for direct children of the window, because a
    /// control inside another container is not numbered by the window's pages.
    /// </summary>
    private IEnumerable<T> Shown<T>()
        where T : Velkyn.Game.UI.Controls.Control =>
        WindowBench.ShownParts(_window).OfType<T>().Where(control => control.Page is 0 || control.Page == _window.ActivePage
            || control.Parent is not AssistantGump);

    /// <summary>
    /// List rows and commands are both buttons with a parameter, and only rows can be selected,
    /// which tells them apart. Single makes the test fail when the command is missing or there
    /// twice.
    /// </summary>
    private NiceButton Command(ButtonType id) =>
        Shown<NiceButton>().Single(button => button.ButtonParameter == (int)id && !button.IsSelectable);

    private void Press(ButtonType id)
    {
        Click(Command(id));
    }

    private void Click(Velkyn.Game.UI.Controls.Control control)
    {
        _bench.Click(control);
        _bench.Step();
    }

    private string[] RowTexts(ButtonType list) =>
        [.. Shown<NiceButton>().Where(row => row.ButtonParameter == (int)list && row.IsSelectable).Select(row => row.TextLabel.Text)];

    /// <summary>
    /// The text has to match in full, and a second row with the same text makes the lookup fail
    /// instead of picking one.
    /// </summary>
    private NiceButton Row(ButtonType list, string text) =>
        Shown<NiceButton>().Single(row => row.ButtonParameter == (int)list && row.IsSelectable && row.TextLabel.Text == text);

    private (string, string)[] OrganizerRows() =>
        [.. Shown<NiceButtonStbText>().Select(row => (row.TextBoxes[0].Text, row.TextLabel.Text))];

    private AssistCheckbox Box(string caption) => Shown<AssistCheckbox>().Single(box => box.Text == caption);

    /// <summary>
    /// Typing alone is not enough: the click on the current page's own tab takes the focus from the
    /// cell, which is when the value is checked and stored. The page stays the same, so a caller
    /// can go on using the row it holds.
    /// </summary>
    private void Edit(StbTextBox cell, string text)
    {
        Click(cell);
        cell.SetText(text);
        Click(Shown<NiceButton>().Single(tab => tab.ButtonParameter == _window.ActivePage));
    }

    /// <summary>
    /// Puts an item into the assistant's world model, which must know it before Target names it,
    /// and lets the player wear it unless the layer is Invalid.
    /// </summary>
    private static void WornItem(uint serial, ushort graphic, Layer layer)
    {
        var item = new VykItem(serial) { ItemID = graphic };
        CindervaneObjects.AddItem(item);
        if (layer != Layer.Invalid)
        {
            item.Layer = layer;
            item.Container = CindervaneObjects.Player;
        }
    }

    /// <summary>
    /// Answers the assistant's question as the client would: an object answer with the cursor id,
    /// the serial and the graphic, and zeros for the place.
    /// </summary>
    private void Target(uint serial, ushort graphic) =>
        _assistant.Send(Hex($"6C 00 {InternalCursor:X8} 00 {serial:X8} 0000 0000 0000 {graphic:X4}"));

    /// <summary>
    /// Reads the text of the Unicode speech packets sent to the client. It begins at byte 48 and
    /// ends before a two-byte terminator, hence the 50 taken off: a packet of 60 bytes holds 10
    /// bytes of text, or five characters.
    /// </summary>
    private List<string> OverheadTexts() => [.. _assistant.SentToClient.Where(p => p[0] == 0xAE).Select(p => System.Text.Encoding.BigEndianUnicode.GetString(p, 48, p.Length - 50))];
}
