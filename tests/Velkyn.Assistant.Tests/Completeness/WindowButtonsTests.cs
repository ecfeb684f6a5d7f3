/*
 * Presses the assistant window's buttons and list rows through simulated clicks and checks what
 * each press changes. A dictionary maps each button id to a case holding its page, caption,
 * preparation and check, and one theory runs them all in the same sequence. The helpers below the
 * theory fill the lists, redraw them and select rows by clicking, so that a case starts from the
 * state a user would have reached. Another test compares the dictionary with the enum, so a new id
 * needs either a case or a place among the reserved numbers. Much of the state touched is static
 * and is emptied on disposal.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Completeness;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>Every button id of the window that a control carries, pressed on its own page, does its own work.</summary>
public sealed class WindowButtonsTests : IDisposable
{
    /// <summary>The ids that no control carries and no click reaches.</summary>
    private static readonly int[] Reserved = [0, 320, 321, 384, 385, 386, 454, 455, 512, 513, 514, 515, 580, 581, 582, 4096];

    /// <summary>
    /// The entries use indexer syntax, so a second entry for the same id would silently replace the
    /// first instead of throwing. The lambdas run later, with the test instance passed in, which is
    /// how a static table can use the private helpers.
    /// </summary>
    private static readonly Dictionary<ButtonType, ButtonCase> Cases = new()
    {
        [ButtonType.AddNewProfile] = Command(PageType.General, "New", reached: _ => Assert.Single(UIManager.Gumps.OfType<NewProfileGump>())),
        [ButtonType.SaveCurrentProfile] = Command(
            PageType.General, "Save", t => WindowFixture.Settings.UseDoors = true,
            _ => Assert.Contains("""<data name="UseDoors">True</data>""", File.ReadAllText(WindowFixture.ProfilePath("Default")), StringComparison.Ordinal)),
        [ButtonType.SetLinkedProfile] = Command(
            PageType.General, "Link",
            reached: _ => Assert.Contains("profile=\"Default.xml\"", File.ReadAllText(WindowFixture.ConfigPath), StringComparison.Ordinal)),
        [ButtonType.ApplySizeChange] = Command(
            PageType.General, "Apply", t => WindowFixture.Shown<AssistArrowNumbersTextBox>(t._window).First().Text = "600",
            t => Assert.Equal((600, true), (WIDTH, t._window.IsDisposed))),
        [ButtonType.ExemptionsContSearch] = Command(PageType.Generic, "Exemptions", reached: t => Assert.Empty(t.Sent)),
        [ButtonType.BoneCutSetBlade] = Command(PageType.Generic, "Set Blade", reached: t => t.Asked("Set Blade: Target your blade")),
        [ButtonType.RemountSetMount] = Command(PageType.Combat, "Set Mount", reached: t => t.Asked("Set Mount: Target your mount")),
        [ButtonType.RemoveFriend] = Command(
            PageType.Friends, "Remove Friend", t => t.SelectFriend(), _ => Assert.Equal([0x20u], WindowFixture.Settings.FriendDictionary.Keys)),
        [ButtonType.InsertFriend] = Command(PageType.Friends, "Insert Friend", reached: t => t.Asked("Friend List: Target mobile to add")),
        [ButtonType.FriendsList] = Row(PageType.Friends, t => t.AddFriends(), t => Assert.Equal(0x10u, t._window.FriendSelected)),
        [ButtonType.PlayMacro] = Command(
            PageType.Macros, "Play", t => t.SelectMacro("msg 'played'"),
            t => Assert.Equal(("msg 'played'", true), (ScriptManager.MacroDictionary["heal"].Macro, t._fixture.Assistant.SentToServer.Any(packet => packet[0] is 0x03 or 0xAD)))),
        [ButtonType.RecordMacro] = Command(PageType.Macros, "Record", t => t.SelectMacro(), _ => Assert.True(ScriptManager.Recording)),
        [ButtonType.RemoveMacro] = Command(PageType.Macros, "Remove", t => t.SelectMacro(), _ => Assert.Empty(ScriptManager.MacroDictionary)),
        [ButtonType.NewMacro] = Command(PageType.Macros, "New", reached: _ => Assert.Single(UIManager.Gumps.OfType<NewMacroGump>())),
        [ButtonType.SaveMacro] = Command(
            PageType.Macros, "Save", t => t.SelectMacro("say 'saved'"),
            _ => Assert.Contains("say &apos;saved&apos;", File.ReadAllText(WindowFixture.ProfilePath("Default")).Replace("'", "&apos;", StringComparison.Ordinal), StringComparison.Ordinal)),
        [ButtonType.ObjectInspector] = Command(
            PageType.Macros, "Object Inspector", reached: t =>
            {
                // This button asks for a target without any text over the player, hence the null
                // prompt.
                t.Asked(prompt: null);
                // The inspector opens on the answer to the cursor, not on the press, so the case
                // has to play the target too.
                t._fixture.AnswerCursor(t._pack.Serial);
                Assert.Single(UIManager.Gumps.OfType<ObjectInspectorGump>());
            }),
        [ButtonType.MacroList] = Row(PageType.Macros, t => t.AddMacro("say 'x'"), t => Assert.Equal(("heal", "say 'x'"), (t._window.MacroSelected, t._window.MacroBox.Text))),
        [ButtonType.SetAutolootContainer] = Command(
            PageType.Autoloot, "Set Container", t => WindowFixture.Settings.AutoLootContainer = 0x40000050, t =>
            {
                // The prompt is checked before the answer, while the press is still the latest
                // thing that happened.
                t.Asked("Autoloot Container: Select AutoLoot Container");
                // Targeting the player takes the container away again. The arranged value
                // 0x40000050 is there so that the fall to 0 can be seen.
                t._fixture.AnswerCursor(WindowBench.PlayerSerial);
                Assert.Equal(0u, WindowFixture.Settings.AutoLootContainer);
            }),
        [ButtonType.RemoveAutolootItem] = Command(PageType.Autoloot, "Remove Item", t => t.SelectLoot(), _ => Assert.Empty(WindowFixture.Settings.ItemsToLoot)),
        [ButtonType.InsertAutolootItem] = Command(
            PageType.Autoloot, "Insert Item", reached: t =>
            {
                t.Asked("Autoloot List: Target item to add");
                // The answer carries a graphic beside the serial, and it is the graphic, 0x0E75,
                // that becomes the key in the loot list.
                t._fixture.AnswerCursor(t._pack.Serial, 0x0E75);
                Assert.Equal([(ushort)0x0E75], WindowFixture.Settings.ItemsToLoot.Keys);
            }),
        [ButtonType.AutolootList] = Row(
            PageType.Autoloot, t => t.AddLoot(), t => Assert.Equal((true, "200"), (t.Limit.IsEnabled, t.Limit.Text))),
        [ButtonType.DressList] = Row(PageType.Dress, t => t.AddDressList(), t => Assert.True(t.Command(ButtonType.RemoveDressList).IsEnabled)),
        [ButtonType.RemoveDressList] = Command(PageType.Dress, "Remove", t => t.SelectDressList(), _ => Assert.Null(DressList.DressLists[0])),
        [ButtonType.CreateDressList] = Command(PageType.Dress, "New", reached: _ => Assert.Equal("Dress-1", DressList.DressLists[0]?.Name)),
        [ButtonType.SetUndressContainer] = Command(PageType.Dress, "Set Undress Container", t => t.SelectDressList(), t => t.Asked("Undress Container: Target a container")),
        [ButtonType.DressSelectedList] = Command(PageType.Dress, "Dress", t => t.SelectDressList(inPack: true), t => t.Told("1 item(s) queued to be equipped")),
        [ButtonType.UndressSelectedList] = Command(PageType.Dress, "Undress", t => t.SelectDressList(worn: true), t => t.Told("1 item(s) queued to be de-equipped")),
        [ButtonType.ImportCurrentlyDressed] = Command(
            PageType.Dress, "Import", t => { t.SelectDressList(); t.Wear(); },
            _ => Assert.Equal([Layer.Shirt], DressList.DressLists[0]!.LayerItems.Keys)),
        [ButtonType.AddItemToDressList] = Command(PageType.Dress, "New Item", t => t.SelectDressList(), t => t.Asked("Dress Item: Target item to add")),
        [ButtonType.RemoveItemFromDressList] = Command(
            PageType.Dress, "Remove", t => t.SelectDressItem(), _ => Assert.Empty(DressList.DressLists[0]!.LayerItems)),
        [ButtonType.ClearSelectedDressList] = Command(PageType.Dress, "Clear All", t => t.SelectDressList(inPack: true), _ => Assert.Empty(DressList.DressLists[0]!.LayerItems)),
        [ButtonType.DressListItem] = Row(PageType.Dress, t => t.SelectDressList(inPack: true), t => Assert.True(t.Command(ButtonType.RemoveItemFromDressList).IsEnabled)),
        [ButtonType.DressTypeOrSerial] = Command(PageType.Dress, "Use Serial", reached: _ => Assert.True(WindowFixture.Settings.TypeDress)),
        [ButtonType.OrganizerList] = Row(
            PageType.Organizer, t => t.AddOrganizer(stack: true),
            t => Assert.Equal((true, true), (t.Command(ButtonType.RemoveOrganizerList).IsEnabled, t.Box("Stack").IsChecked))),
        [ButtonType.PlaySelectedOrganizer] = Command(PageType.Organizer, "Play", t => t.SelectOrganizer(), t => t.Asked("Organizer: Select the *Source* Container")),
        [ButtonType.RemoveOrganizerList] = Command(PageType.Organizer, "Remove", t => t.SelectOrganizer(), _ => Assert.Null(Organizer.Organizers[0])),
        [ButtonType.CreateOrganizerList] = Command(PageType.Organizer, "New", reached: _ => Assert.Equal("Organizer-1", Organizer.Organizers[0]?.Name)),
        [ButtonType.SetOrganizerContainers] = Command(PageType.Organizer, "Set Containers", t => t.SelectOrganizer(), t => t.Asked("Organizer: Select the *Source* Container")),
        [ButtonType.RemoveItemFromOrganizer] = Command(
            PageType.Organizer, "Remove", t => t.SelectOrganizerItem(), _ => Assert.Empty(Organizer.Organizers[0]!.Items)),
        [ButtonType.InsertItemIntoOrganizer] = Command(PageType.Organizer, "Insert", t => t.SelectOrganizer(), t => t.Asked("Organizer: Target item to add")),
        [ButtonType.OrganizerListItem] = Row(PageType.Organizer, t => t.SelectOrganizer(), t => Assert.True(t.Command(ButtonType.RemoveItemFromOrganizer).IsEnabled)),
        [ButtonType.InsertScavengeItem] = Command(PageType.Scavenger, "Insert", reached: t => t.Asked("Scavenger: Target Item to Scavenge")),
        [ButtonType.RemoveScavengeItem] = Command(PageType.Scavenger, "Remove", t => t.SelectScavenged(), _ => Assert.Empty(Scavenger.ItemIDsHues.Values.SelectMany(kinds => kinds))),
        [ButtonType.ClearScavengeItems] = Command(
            PageType.Scavenger, "Clear All", t => { t.AddScavenged(); Scavenger.Enabled = true; },
            _ => Assert.Equal((false, 0), (Scavenger.Enabled, Scavenger.ItemIDsHues.Count))),
        [ButtonType.ScavengeDestinationCont] = Command(PageType.Scavenger, "Set Container", reached: t => t.Asked("Scavenger: Target the Scavenger HotBag")),
        [ButtonType.ScavengerListItem] = Row(PageType.Scavenger, t => t.AddScavenged(), t => Assert.True(t.Command(ButtonType.RemoveScavengeItem).IsEnabled)),
        [ButtonType.BuySellList] = Row(PageType.Vendors, t => t.AddBuyLists(), _ => Assert.Equal("Buy-1", Vendors.Buy.BuySelected?.Name)),
        [ButtonType.RemoveBuySellList] = Command(
            PageType.Vendors, "Remove", t => t.SelectBuyList(), _ => Assert.Equal(["Buy-2"], Vendors.Buy.BuyList.Keys.Select(list => list.Name))),
        [ButtonType.NewBuySellList] = Command(PageType.Vendors, "New", reached: _ => Assert.Equal(["Buy-1"], Vendors.Buy.BuyList.Keys.Select(list => list.Name))),
        [ButtonType.RemoveBuySellItem] = Command(
            PageType.Vendors, "Remove", t => t.SelectBuyItem(), _ => Assert.Empty(Vendors.Buy.BuySelected!.BuySellItems)),
        [ButtonType.InsertBuySellItem] = Command(PageType.Vendors, "Insert", t => t.SelectBuyList(), t => t.Asked("Buy: Target item to add")),
        [ButtonType.BuySellItemList] = Row(PageType.Vendors, t => t.SelectBuyList(withItem: true), t => Assert.True(t.Command(ButtonType.RemoveBuySellItem).IsEnabled)),
    };

    /// <summary>
    /// Declared before the window and the pack because the constructor needs its player and then
    /// opens the window from it.
    /// </summary>
    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;
    private readonly VykItem _pack;

    public WindowButtonsTests()
    {
        // Containment is kept on both sides: the item names its container here, and the player's
        // Contains list gets the item below. Setting one without the other would leave the two
        // views disagreeing.
        _pack = new VykItem(0x40000001) { ItemID = 0x0E75, Layer = Layer.Backpack, Container = _fixture.Player };
        CindervaneObjects.AddItem(_pack);
        _fixture.Player.Contains.Add(_pack);
        // Opened last, so the window is built when the player already wears the backpack.
        _window = _fixture.Open();
    }

    public static TheoryData<ButtonType> Ids => [.. Cases.Keys];

    private WindowBench Bench => _fixture.Bench;

    private List<byte[]> Sent => _fixture.Assistant.SentToClient;

    /// <summary>
    /// Single throws unless exactly one number box is visible, so this is for use on a page that
    /// shows one, with a row selected where the box needs it.
    /// </summary>
    private AssistArrowNumbersTextBox Limit => Shown<AssistArrowNumbersTextBox>().Single();

    public void Dispose()
    {
        // The script manager, hotkeys, lists and vendor selections are static, so whatever a case
        // leaves behind would reach the next test. The running script is stopped before the macros
        // it came from are removed.
        ScriptManager.StopScript();
        // Pairs with the OnLogin call made when a macro is selected.
        ScriptManager.OnLogout();
        // The Record case leaves recording switched on.
        ScriptManager.Recording = false;
        ScriptManager.MacroDictionary.Clear();
        HotKeys.ClearHotkeys();
        DressList.ClearAll(-1);
        Organizer.ClearAll();
        Scavenger.ClearAll();
        Vendors.Buy.BuyList.Clear();
        Vendors.Sell.SellList.Clear();
        (Vendors.Buy.BuySelected, Vendors.Sell.SellSelected) = (null, null);
        // Some cases end with a small window still open, such as the new profile, new macro or
        // inspector gump.
        WindowSteps.CloseSmallWindows();

        // Goes last, after everything the cases built on top of it has been emptied.
        _fixture.Dispose();
    }

    [Fact]
    public void Every_id_but_the_reserved_ones_has_a_case()
    {
        // Compares plain numbers, sorted on both sides. Except also removes duplicates, so two
        // enum names for one value count once, and it ignores a reserved number that the enum
        // doesn't contain.
        int[] ids = [.. Enum.GetValues<ButtonType>().Select(id => (int)id).Except(Reserved).Order()];
        Assert.Equal(ids, Cases.Keys.Select(id => (int)id).Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_press_on_the_button_does_its_own_work(ButtonType id)
    {
        ButtonCase button = Cases[id];
        // The page is changed before the preparation runs, because helpers that select a row by
        // clicking can find just what the active page shows.
        _window.ChangePage((int)button.Page);
        Bench.Step();
        button.Arrange?.Invoke(this);
        // Rows added by the preparation need a step before the press can find them.
        Bench.Step();
        // Preparing a case may itself send texts or cursors to the client. Dropping them means the
        // check sees what the press alone has caused.
        Sent.Clear();

        // A missing caption marks a list: its rows show data, so there is no fixed text to
        // compare, and the first row is clicked instead.
        if (button.Caption is null)
        {
            ClickRow(id);
        }
        else
        {
            NiceButton pressed = Command(id);
            // Checks the label as well as the id, so a button wired to another button's number is
            // caught before it is pressed.
            Assert.Equal(button.Caption, pressed.TextLabel.Text);
            Bench.Click(pressed);
        }

        // The effect may need another step to appear. For rows this is the second one, as their
        // click helper already takes a step.
        Bench.Step();
        button.Reached(this);
    }

    /// <summary>
    /// Both actions are optional so that a case with nothing to prepare can name just the check.
    /// The check itself is required: the null-forgiving mark silences the compiler, and a case
    /// without one would fail when the theory calls it.
    /// </summary>
    private static ButtonCase Command(PageType page, string caption, Action<WindowButtonsTests>? arrange = null, Action<WindowButtonsTests>? reached = null) =>
        new(page, caption, arrange, reached!);

    /// <summary>
    /// Passes null as the caption, which is what makes the theory click a row. Both actions are
    /// mandatory here, since a list needs a row before it can be clicked.
    /// </summary>
    private static ButtonCase Row(PageType page, Action<WindowButtonsTests> arrange, Action<WindowButtonsTests> reached) =>
        new(page, null, arrange, reached);

    /// <summary>
    /// Keeps controls on page 0, those on the active page, and those whose parent isn't the window
    /// itself. With Macros active, a button placed directly on the window for Dress is dropped,
    /// while one nested in a list passes whatever its own page number is.
    /// </summary>
    private IEnumerable<T> Shown<T>()
        where T : Game.UI.Controls.Control =>
        WindowBench.ShownParts(_window).OfType<T>().Where(control => control.Page is 0 || control.Page == _window.ActivePage
            || control.Parent is not AssistantGump);

    /// <summary>
    /// Rows of a list also carry a button id but are selectable, so that flag separates them from
    /// command buttons. Single makes a missing or doubled button fail here, before any click.
    /// </summary>
    private NiceButton Command(ButtonType id) =>
        Shown<NiceButton>().Single(button => button.ButtonParameter == (int)id && !button.IsSelectable);

    /// <summary>
    /// Matches the whole caption, and fails if two visible boxes share it.
    /// </summary>
    private AssistCheckbox Box(string caption) => Shown<AssistCheckbox>().Single(box => box.Text == caption);

    /// <summary>The assistant asked for a target with its own cursor, after the prompt over the player's head when it has one.</summary>
    private void Asked(string? prompt)
    {
        // Bytes 2 to 5 hold the cursor id with the highest byte first. They are handed over in
        // reverse because BitConverter reads the lowest byte first on little-endian machines: 12
        // 34 56 78 on the wire becomes 0x12345678.
        Assert.Contains(Sent, packet => packet[0] == 0x6C && BitConverter.ToUInt32([packet[5], packet[4], packet[3], packet[2]]) == WindowFixture.OneTimeCursor);
        // The whole list of texts must match, so a null prompt demands silence and any other
        // prompt must be the one text sent.
        Assert.Equal(prompt is null ? [] : [prompt], _fixture.TextsToClient());
    }

    /// <summary>
    /// Looser than the prompt check: other texts may have been sent as well.
    /// </summary>
    private void Told(string text) => Assert.Contains(text, _fixture.TextsToClient());

    /// <summary>
    /// Takes a step after the click, so a caller can go straight on to rows that the click brought
    /// up.
    /// </summary>
    private void Click(Game.UI.Controls.Control control)
    {
        Bench.Click(control);
        Bench.Step();
    }

    /// <summary>Clicks the first row of a list, a plain one or one with edit cells, on its fixed label.</summary>
    private void ClickRow(ButtonType list) =>
        Click(Shown<NiceButton>().FirstOrDefault(row => row.ButtonParameter == (int)list && row.IsSelectable)
            ?? (Game.UI.Controls.Control)Shown<NiceButtonStbText>().First(row => row.ButtonParameter == (int)list).TextLabel);

    /// <summary>
    /// Two friends are added so that removing one shows which went: the first row is 0x10, and the
    /// Remove case expects 0x20 to stay.
    /// </summary>
    private void AddFriends()
    {
        (WindowFixture.Settings.FriendDictionary[0x10], WindowFixture.Settings.FriendDictionary[0x20]) = ("Al", "Bo");
        // The settings were written directly, behind the window's back, so it has to be told to
        // rebuild its rows. The other helpers that fill a list do the same.
        _window.UpdateFriendListGump();
    }

    private void SelectFriend()
    {
        AddFriends();
        // Lets the rebuilt rows be laid out before one is clicked; the other selecting helpers
        // step for the same reason.
        Bench.Step();
        ClickRow(ButtonType.FriendsList);
    }

    private void AddMacro(string text)
    {
        // Stored under the name that the options also carry. Assigning through the indexer
        // replaces an existing macro instead of throwing.
        ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = text };
        _window.UpdateMacroListGump();
    }

    /// <summary>
    /// Replacement text is put in the box after the row is clicked, because selecting a macro loads
    /// its stored text there and would overwrite it. The Play and Save cases use this to prove that
    /// the edited text, not "say 'x'", is what gets played or saved.
    /// </summary>
    private void SelectMacro(string? edited = null)
    {
        ScriptManager.OnLogin();
        AddMacro("say 'x'");
        Bench.Step();
        ClickRow(ButtonType.MacroList);
        if (edited is not null)
        {
            _window.MacroBox.SetText(edited);
        }
    }

    private void AddLoot()
    {
        // The limit of 200 is what the list case expects to find in the number box once the row is
        // selected.
        WindowFixture.Settings.ItemsToLoot.Add(0x0E21, new LootItem(200, "Bandage: 0xE21"));
        _window.UpdateAutolootList();
    }

    private void SelectLoot()
    {
        AddLoot();
        Bench.Step();
        ClickRow(ButtonType.AutolootList);
    }

    /// <summary>
    /// With neither flag the list stays empty. With one, it holds a shirt that lies in the pack or
    /// is worn; if both are set, worn wins. The Dress case needs the shirt in the pack and the
    /// Undress case needs it on the player, so that each has one item to queue.
    /// </summary>
    private void AddDressList(bool inPack = false, bool worn = false)
    {
        // The static lists start out empty, so the new list lands in slot 0, where the cases look
        // for it.
        DressList.CreateNewFree();
        if (inPack || worn)
        {
            VykItem shirt = worn ? Wear() : Item(new VykItem(0x40000100) { ItemID = 0x1517, Layer = Layer.Shirt, Container = _pack });
            // The entry records both serial and graphic of the shirt, under the layer it is worn
            // on.
            DressList.DressLists[0]!.LayerItems[Layer.Shirt] = new DressItem(shirt.Serial, shirt.ItemID, false);
        }

        _window.UpdateDressListGump(0xFFFF);
    }

    private void SelectDressList(bool inPack = false, bool worn = false)
    {
        AddDressList(inPack, worn);
        Bench.Step();
        ClickRow(ButtonType.DressList);
    }

    /// <summary>
    /// Takes two clicks in order: the item rows belong to the selected list, so the list must be
    /// chosen first.
    /// </summary>
    private void SelectDressItem()
    {
        SelectDressList(inPack: true);
        ClickRow(ButtonType.DressListItem);
    }

    /// <summary>
    /// Puts a shirt on the player, linked on both sides like the backpack. It uses the same serial
    /// as the shirt in the pack, so a case should create one or the other. The Import case calls
    /// this after selecting an empty list and expects the shirt alone, without the backpack that is
    /// also worn.
    /// </summary>
    private VykItem Wear()
    {
        VykItem shirt = Item(new VykItem(0x40000100) { ItemID = 0x1517, Layer = Layer.Shirt, Container = _fixture.Player });
        _fixture.Player.Contains.Add(shirt);
        return shirt;
    }

    /// <summary>
    /// Registers the item in the world, so it can be found by serial, and returns the same object
    /// so creation and registration fit in one expression.
    /// </summary>
    private static VykItem Item(VykItem item)
    {
        CindervaneObjects.AddItem(item);
        return item;
    }

    private void AddOrganizer(bool stack = false)
    {
        Organizer.CreateNewFree();
        Organizer list = Organizer.Organizers[0]!;
        // The list case sets this flag and then reads the Stack box, which shows that selecting a
        // row loads that organizer's options.
        list.Stack = stack;
        // Gives the organizer one item, so that the item list has a row to click and Remove has
        // something to take away.
        list.Items.Add(new ItemDisplay(0x0F7A, "Black Pearl"));
        _window.UpdateOrganizerListGump(0xFFFF);
    }

    private void SelectOrganizer()
    {
        AddOrganizer();
        Bench.Step();
        ClickRow(ButtonType.OrganizerList);
    }

    /// <summary>
    /// The organizer comes first, then its item, since the item rows follow the selected organizer.
    /// </summary>
    private void SelectOrganizerItem()
    {
        SelectOrganizer();
        ClickRow(ButtonType.OrganizerListItem);
    }

    private void AddScavenged()
    {
        // Each graphic maps to a list of kinds, which is why the Remove case flattens the values
        // and checks that no kind is left, not that the key is gone.
        Scavenger.ItemIDsHues.Add(0x0EED, [new ItemDisplay(0x0EED, "Gold")]);
        _window.UpdateScavengerItemsGump(null);
    }

    private void SelectScavenged()
    {
        AddScavenged();
        Bench.Step();
        ClickRow(ButtonType.ScavengerListItem);
    }

    /// <summary>
    /// Makes Buy-1 and Buy-2. The selection is then cleared, so that when the list case finds Buy-1
    /// selected, the click must have done it.
    /// </summary>
    private void AddBuyLists()
    {
        Vendors.Buy.CreateOne();
        Vendors.Buy.CreateOne();
        Vendors.Buy.BuySelected = null;
        _window.UpdateVendorsListGump(null);
    }

    private void SelectBuyList(bool withItem = false)
    {
        AddBuyLists();
        if (withItem)
        {
            // The item goes into the first list, the one whose row is clicked below, and before
            // that click, so that selecting the list brings up its item row.
            Vendors.Buy.BuyList.Keys.First().BuySellItems.Add(new BuySellEntry(0x0E21, 1));
        }

        Bench.Step();
        ClickRow(ButtonType.BuySellList);
    }

    /// <summary>
    /// Needs the list that holds an item; with an empty one there would be no row for the second
    /// click.
    /// </summary>
    private void SelectBuyItem()
    {
        SelectBuyList(withItem: true);
        ClickRow(ButtonType.BuySellItemList);
    }

    /// <summary>One button: the page it stands on, its caption (none for a list's rows), what is there before the press, and what the press did.</summary>
    private sealed record ButtonCase(PageType Page, string? Caption, Action<WindowButtonsTests>? Arrange, Action<WindowButtonsTests> Reached);
}
