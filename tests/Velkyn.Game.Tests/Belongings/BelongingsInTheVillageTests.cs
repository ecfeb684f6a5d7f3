/*
 * Plays whole scenes with the player's belongings, from login to the last window, by pointer and
 * keyboard against a scripted shard. The constructor clears the static world and profile, points
 * the global settings at the shard's port and logs in. Tests then act through the bench or
 * GameActions, read with Sent what the shard received, and step the engine with Until so that the
 * shard's answers reach the world and the windows. An assertion on client state therefore needs a
 * wait before it.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Commerce;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Belongings;

/// <summary>The player's things, handled with the pointer against the scripted shard.</summary>
public sealed class BelongingsInTheVillageTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public BelongingsInTheVillageTests()
    {
        // World and profile are static and would carry over from a test run earlier in the
        // process, so both are emptied before the login fills them.
        World.Clear();
        ProfileManager.UnLoadProfile();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        (Settings.GlobalSettings.IsWindowMaximized, Settings.GlobalSettings.WindowSize) = (false, new Point(1100, 800));
        LogIn();
    }

    /// <summary>
    /// Each read goes through Await, so it steps the engine and finds the new window after a second
    /// login instead of keeping a disposed one.
    /// </summary>
    private PaperDollGump Doll => Await<PaperDollGump>(WindowBench.PlayerSerial);

    public void Dispose()
    {
        _bench.Dispose();
        _shard.Dispose();
        // Checked last, so that a failure here cannot keep the bench or the shard from being
        // disposed.
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void A_hat_goes_from_the_backpack_to_the_head_to_the_ground_and_into_a_chest()
    {
        ContainerGump pack = Open(World.Player!.Backpack!.Serial, 660, 60);
        uint hat = Serial("felt hat");

        Carry(PictureOf(pack, hat), Doll.Location + new Point(100, 130));
        Assert.Equal($"07 {Hex(hat)} 00 01", Sent(0x07));
        // The wear request names the hat, layer 6 and the player's serial, 1. It follows from
        // letting go over the paperdoll.
        Assert.Equal($"13 {Hex(hat)} 06 00 00 00 01", Sent(0x13));
        Until(() => WindowBench.Find<EquipmentSlot>(Doll).First().LocalSerial == hat);
        ContainerGump chest = Open(Serial("traveller's chest"), 660, 280);
        Open(Serial("herb bag"), 900, 60);
        Open(Serial("a wolf's corpse"), 900, 280);
        // Hovering makes the client ask for the sword's properties. They are waited for before
        // time moves on, so that they are there when the picture is taken.
        _bench.Hover(PictureOf(chest, Serial("old sword")));
        Until(() => World.OPL.Contains(Serial("old sword")));
        _bench.Advance(600);
        _bench.SavePicture("belongings-containers");

        // The point lies over the ground and no window, so the drop names no container, which the
        // packet writes as FF FF FF FF.
        Carry(PictureOf(Doll, hat), new Point(375, 265));
        Assert.EndsWith("FF FF FF FF", Sent(0x08), StringComparison.Ordinal);
        Until(() => World.Items.Get(hat) is { OnGround: true });

        // On the ground the hat has no item picture that Carry could press on, so it is lifted
        // directly and put down with a plain click.
        GameActions.PickUp(hat, 0, 0);
        Release(chest.Location + new Point(13, 186));
        Until(() => World.Items.Get(hat)?.Container == chest.LocalSerial);
        Assert.NotNull(PictureOf(chest, hat));
    }

    [Fact]
    public void Part_of_a_stack_is_lifted_and_a_refused_drop_makes_the_stack_whole_again()
    {
        ContainerGump pack = Open(World.Player!.Backpack!.Serial, 660, 60);
        uint bandages = Serial("bandages");
        // Dragging a stack asks for the amount first, so nothing is lifted until the split window
        // is confirmed.
        _bench.Drag(PictureOf(pack, bandages), 0, 200);
        SplitMenuGump split = Await<SplitMenuGump>(bandages);
        _bench.Input.Type("7");
        _bench.SavePicture("belongings-split");
        _bench.Input.Press(SDL_Keycode.SDLK_RETURN);

        Assert.True(split.IsDisposed);
        Assert.Equal($"07 {Hex(bandages)} 00 07", Sent(0x07));
        // The client takes the lifted part off at once or on the next frames: 50 - 7 = 43 stay in
        // the pack.
        Until(() => InBackpack(ItemGraphics.Bandage) == 43);

        // The shard refuses this drop. The seven must rejoin the 43, and the sum over the backpack
        // shows that no second pile is left behind.
        GameActions.DropItem(bandages, 1, 1, 0, Item.NoContainer);
        Until(() => World.Items.Get(bandages)?.Amount == 50);
        Assert.Equal(50, InBackpack(ItemGraphics.Bandage));
        Assert.False(ItemHold.Enabled || ItemHold.Dropped);
    }

    [Fact]
    public void A_click_in_the_loot_grid_moves_the_item_into_the_backpack()
    {
        // Must be set before the double click, because the setting decides which window the
        // shard's answer opens.
        ProfileManager.Current!.GridLootType = GridLootGump.GridOnly;
        (uint corpse, uint coins) = (Serial("a wolf's corpse"), Serial("swallowed coins"));
        GameActions.DoubleClick(corpse);
        GridLootGump grid = Await<GridLootGump>(corpse);
        grid.Location = new Point(660, 60);
        _bench.SavePicture("belongings-loot-grid");
        Assert.Null(UIManager.GetGump<ContainerGump>(corpse));

        _bench.Click(WindowBench.Find<TextureControl>(grid).First());
        Assert.Equal($"07 {Hex(coins)} 00 FA", Sent(0x07));
        // Both coordinates are FFFF, so the client asks for no particular place in the backpack.
        // The amount lifted above, 00 FA, is the whole pile of 250.
        Assert.Equal($"08 {Hex(coins)} FF FF FF FF 00 00 {Hex(World.Player!.Backpack!.Serial)}", Sent(0x08));
        Until(() => World.Player.Gold == 1250);
        Assert.Equal(250, InBackpack(ItemGraphics.Gold));
        Assert.Equal(4, WindowBench.Find<GridLootItem>(grid).Count());
    }

    [Fact]
    public void The_player_buys_and_sells_at_the_market()
    {
        (uint keeper, uint bread, uint apples) = (Serial(Market.Name), Serial("loaf of bread"), Serial("red apples"));
        GameActions.Say("buy");
        ShopGump shop = AwaitShop();
        ShopItem offer = WindowBench.Find<ShopItem>(shop).Single(row => row.LocalSerial == bread);
        // Each double click moves one unit into the deal, so two of them give the amount 00 02 in
        // the packet.
        _bench.DoubleClick(offer);
        _bench.DoubleClick(offer);
        _bench.SavePicture("belongings-buy");
        _bench.Click(Accept(shop));
        Assert.Equal($"3B 00 0F {Hex(keeper)} 02 1A {Hex(bread)} 00 02", Sent(0x3B));
        // Two loaves at 6 take the 1000 gold to 988.
        Until(() => World.Player!.Gold == 988 && InBackpack(ItemGraphics.Bread) == 2);

        ProfileManager.Current!.VendorGumpHeight = 200;
        GameActions.Say("sell");
        // AwaitShop takes whichever shop window has rows, so this counts on the buy window having
        // closed when its deal was accepted.
        shop = AwaitShop();
        _bench.DoubleClick(WindowBench.Find<ShopItem>(shop).Single(row => row.LocalSerial == apples));
        _bench.SavePicture("belongings-sell");
        _bench.Click(Accept(shop));
        Assert.Equal($"9F 00 0F {Hex(keeper)} 00 01 {Hex(apples)} 00 01", Sent(0x9F));
        Until(() => World.Player!.Gold == 990);
        Assert.Single(World.Player!.Backpack!.Contents, item => item.Graphic == ItemGraphics.Gold);

        // The accepting area is the first hit box of the shop window, so the order in which the
        // window adds its hit boxes matters here.
        static HitBox Accept(ShopGump shop) => shop.FindControls<HitBox>().First();
    }

    [Fact]
    public void The_player_trades_a_hat_and_some_gold_for_the_pedlars_gem()
    {
        ContainerGump pack = Open(World.Player!.Backpack!.Serial, 660, 60);
        uint hat = Serial("felt hat");
        GameActions.Say("trade");
        TradingGump trade = Await<TradingGump>();
        trade.Location = new Point(660, 300);
        // The pedlar's gold comes after the window has opened, so the trade is ready only once it
        // shows.
        Until(() => trade.HisGold == 15);
        // ID1 is the player's own side of the trade: the hat is dropped into it, and the later
        // trade packets name it.
        string box = Hex(trade.ID1);

        Carry(PictureOf(pack, hat), trade.Location + new Point(31, 111));
        Assert.Equal($"08 {Hex(hat)} 00 00 00 00 00 00 {box}", Sent(0x08));
        _bench.Click(WindowBench.Find<StbTextBox>(trade).First());
        _bench.Input.Type("9");
        // Action 03 carries two amounts of four bytes. The typed 9 is the first, and the second
        // stays zero.
        Assert.Equal($"6F 00 10 03 {box} 00 00 00 09 00 00 00 00", Sent(0x6F));
        Until(() => WindowBench.Find<ItemGump>(trade).Count() == 2);
        _bench.SavePicture("belongings-trade");

        _bench.Click(WindowBench.Find<Checkbox>(trade).Single());
        Assert.Equal($"6F 00 0C 02 {box} 00 00 00 01", Sent(0x6F));
        // The gold ends at 1000 - 9 + 15 = 1006, which shows that both offers changed hands.
        Until(() => trade.IsDisposed && InBackpack(ItemGraphics.Gem) == 1 && World.Player.Gold == 1006);
        // The window reports its closing with action 01 even when the trade was completed.
        Assert.Equal($"6F 00 08 01 {box}", Sent(0x6F));

        // The gem takes the hat's free place, not that of the last thing in the pack.
        Item gem = World.Player.Backpack!.Contents.Single(item => item.Graphic == ItemGraphics.Gem);
        // Two things count as overlapping only if they are closer than 14 on both axes, so a
        // neighbour at the same height but 14 to the side passes.
        Assert.DoesNotContain(
            World.Player.Backpack.Contents,
            other => other != gem && Math.Abs(other.X - gem.X) < 14 && Math.Abs(other.Y - gem.Y) < 14);
    }

    [Fact]
    public void A_double_click_on_a_counter_uses_up_a_bandage_and_the_count_follows()
    {
        Open(World.Player!.Backpack!.Serial, 660, 60);
        ProfileManager.Current!.CounterBarEnabled = true;
        CounterBarGump bar = _bench.Open(new CounterBarGump(700, 400, 40, 1, 2));
        bar.Counters[0].SetGraphic(ItemGraphics.Bandage, 0);
        // The second counter has no graphic and shows an empty text, so the pattern also proves
        // that only the first one counts.
        Until(() => WindowBench.Texts(bar) is ["50", ""]);

        _bench.DoubleClick(bar.Counters[0]);
        Until(() => WindowBench.Texts(bar) is ["49", ""]);
        Assert.Equal(49, InBackpack(ItemGraphics.Bandage));
    }

    [Fact]
    public void Only_an_edited_profile_is_sent_and_asking_again_stacks_no_second_window()
    {
        _bench.DoubleClick(Doll.FindControls<GumpPic>().First(icon => icon.Graphic == 2002));
        Assert.Equal("B8 00 08 00 00 00 00 01", Sent(0xB8));
        ProfileGump first = Await<ProfileGump>();
        GameActions.RequestProfile(WindowBench.PlayerSerial);
        Assert.Equal("B8 00 08 00 00 00 00 01", Sent(0xB8));
        // The second answer replaces the window instead of adding one, so the old reference is
        // dead from here on.
        Until(() => first.IsDisposed);

        ProfileGump profile = Assert.Single(UIManager.Gumps.OfType<ProfileGump>());
        profile.Location = new Point(660, 60);
        _bench.SavePicture("belongings-profile");
        StbTextBox text = WindowBench.Find<StbTextBox>(profile).Single();
        _bench.Click(text);
        text.ClearText();
        _bench.Input.Type("Hi");
        _bench.Click(text, PointerButton.Right);
        // The text follows its length, 00 02, in two bytes for each letter: 00 48 is H and 00 69
        // is i. Had the unedited first window sent its text on closing, one more B8 packet would
        // be waiting.
        Assert.Equal("B8 00 10 01 00 00 00 01 00 01 00 02 00 48 00 69", Sent(0xB8));
    }

    [Fact]
    public void Windows_come_back_in_their_places_after_a_logout()
    {
        uint pack = Open(World.Player!.Backpack!.Serial, 700, 90).LocalSerial;
        Doll.Location = new Point(30, 400);
        ProfileManager.Current!.CounterBarEnabled = true;
        CounterBarGump bar = _bench.Open(new CounterBarGump(700, 400, 40, 1, 3));
        bar.Counters[1].SetGraphic(ItemGraphics.Bandage, 0);

        // Putting a fresh login scene in place of the running game is the logout. The shard keeps
        // running, so the serials stay valid.
        LogIn();

        Assert.Equal(new Point(30, 400), Doll.Location);
        Assert.Equal(new Point(700, 90), Await<ContainerGump>(pack).Location);
        // The old variable still refers to the bar from before the logout, so it is looked up
        // again.
        bar = Await<CounterBarGump>();
        Until(() => WindowBench.Texts(bar) is ["", "50", ""]);
        _bench.SavePicture("belongings-restored");
    }

    /// <summary>
    /// Writes the serial with its high byte first, spaced like the packets: 0x40000010 becomes 40
    /// 00 00 10.
    /// </summary>
    private static string Hex(uint serial) => WindowBench.Hex(Convert.FromHexString($"{serial:X8}"));

    /// <summary>
    /// Adds up amounts, not piles, so stacks of 43 and 7 count as 50.
    /// </summary>
    private static int InBackpack(ushort graphic) =>
        World.Player!.Backpack!.Contents.Where(item => item.Graphic == graphic).Sum(item => item.Amount);

    private static ItemGump PictureOf(Control window, uint serial) =>
        WindowBench.Find<ItemGump>(window).Single(picture => picture.LocalSerial == serial);

    /// <summary>
    /// Each request is valid only at its own step, so each waits for the shard's answer to the one
    /// before. It returns once the paperdoll is open, and the player is then in the world.
    /// </summary>
    private void LogIn()
    {
        var login = new LoginScene();
        _bench.Game.SetScene(login);
        login.Connect("tester", "secret");
        Until(() => login.CurrentLoginStep == LoginSteps.ServerSelection);
        login.SelectRememberedServer();
        Until(() => login.CurrentLoginStep == LoginSteps.CharacterSelection);
        login.SelectCharacter(0);
        Await<PaperDollGump>();
    }

    private uint Serial(string name) => _shard.Game.World.Named(name).Serial;

    /// <summary>
    /// Takes the packet out of the record, so that two equal requests in a row can each be checked.
    /// </summary>
    private string Sent(byte id) => WindowBench.Hex(_shard.Received.Take(id));

    /// <summary>
    /// The two extra frames let the windows take in a change that the condition has only just seen
    /// in the world.
    /// </summary>
    private void Until(Func<bool> condition)
    {
        _bench.Engine.StepUntil(condition);
        _bench.Step(2);
    }

    /// <summary>
    /// Without a serial, any window of the type will do. The window is looked up again after the
    /// wait, since the extra frames may have replaced it.
    /// </summary>
    private T Await<T>(uint? serial = null)
        where T : Control
    {
        Until(() => UIManager.GetGump<T>(serial) is not null);
        return UIManager.GetGump<T>(serial)!;
    }

    /// <summary>
    /// The window can be there before its rows, so both are waited for.
    /// </summary>
    private ShopGump AwaitShop()
    {
        Until(() => UIManager.GetGump<ShopGump>() is { } shop && WindowBench.Find<ShopItem>(shop).Any());
        return UIManager.GetGump<ShopGump>()!;
    }

    /// <summary>
    /// Waits for an item picture too, so it suits only containers that hold something visible.
    /// </summary>
    private ContainerGump Open(uint serial, int x, int y)
    {
        GameActions.DoubleClick(serial);
        ContainerGump window = Await<ContainerGump>(serial);
        window.Location = new Point(x, y);
        Until(() => WindowBench.Find<ItemGump>(window).Any());
        return window;
    }

    /// <summary>
    /// Presses, moves and lets go with frames in between, because the lift has to happen before the
    /// button comes up. The pause at the start keeps the press from joining an earlier click into a
    /// double click.
    /// </summary>
    private void Carry(Control picture, Point to)
    {
        _bench.Advance(400);
        _bench.Hover(picture);
        _bench.Input.MouseDown();
        _bench.Step();
        _bench.Input.MoveMouse(to.X, to.Y);
        _bench.Step(4);
        _bench.Input.MouseUp();
        _bench.Step();
    }

    /// <summary>
    /// Puts down an item that is already held, so one click is enough and no button is down on the
    /// way.
    /// </summary>
    private void Release(Point at)
    {
        _bench.Input.MoveMouse(at.X, at.Y);
        _bench.Advance(400);
        _bench.Input.Click(at.X, at.Y);
    }
}
