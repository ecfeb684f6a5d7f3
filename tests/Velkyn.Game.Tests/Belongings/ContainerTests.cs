/*
 * Checks where container windows open, how they lay out, hide and count their items, and how the
 * world copes with refused, late or contradictory packets. Tests build items with Add and open
 * windows with Open, then feed packets and compare window state or the requests sent. Several
 * managers hold static state, such as the layout table, the cascade position, the scale and the
 * clock, so the order of calls within a test matters. World.Update is called by hand where it
 * matters whether a lifted item has left the world.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;
using Velkyn.Utility.Logging;

namespace Velkyn.Game.Tests.Belongings;

public sealed class ContainerTests : BelongingsFixture
{
    private const uint Corpse = 0x40000002;

    private string LayoutFile => Path.Combine(Bench.Engine.DataDirectory, "Data", "Client", "containers.txt");

    [Fact]
    public void The_layout_file_is_written_once_and_its_rows_are_read_leniently()
    {
        // The last two numbers of row 60, 105 and 162, are the corner of a 16 x 16 area.
        Assert.Equal(new Rectangle(105, 162, 16, 16), ContainerManager.Get(60).MinimizerArea);
        string[] lines = File.ReadAllLines(LayoutFile);
        Assert.Equal((77, "60 72 88 44 65 186 159 80 105 162"), (lines.Length, lines[7]));

        // Each row tests one leniency. A word in place of a number loses only the minimizer area,
        // a later row for 70 replaces the earlier one whatever its separators and quotes, and the
        // short row for 71 is dropped, which leaves it with the area of graphic 60.
        File.WriteAllText(
            LayoutFile, "60 72 88 44 65 186 159 80 word 162\r\n70 0 0 1 1 2 2\n70,0,0,10,10,\"100\",100 ; note\n71 0 0\n");
        // Without force an existing file is read and not overwritten, so the rows above take
        // effect.
        ContainerManager.BuildContainerFile(force: false);
        Assert.Equal((80, Rectangle.Empty), (ContainerManager.Get(60).IconizedGraphic, ContainerManager.Get(60).MinimizerArea));
        Assert.Equal(new Rectangle(10, 10, 100, 100), ContainerManager.Get(70).Bounds);
        Assert.Equal(new Rectangle(44, 65, 186, 159), ContainerManager.Get(71).Bounds);

        // Forcing writes the built-in rows again, so 71 gets back an area of its own.
        ContainerManager.BuildContainerFile(force: true);
        Assert.Equal(new Rectangle(16, 10, 148, 138), ContainerManager.Get(71).Bounds);
    }

    [Fact]
    public void New_windows_cascade_unless_a_place_is_chosen_or_remembered()
    {
        // The picture is 230 x 190 on a screen of 800 x 600.
        Point[] cascade = [.. Enumerable.Range(0, 20).Select(_ => Place())];
        // Each window opens 20 further right and down: the eighteenth is at 60 + 17 * 20 = 400. At
        // 420 the picture would end at 610, below the screen's 600, so the cascade starts again at
        // 40.
        Assert.Equal([new(60, 60), new(400, 400), new(40, 40), new(60, 60)], (Point[])[cascade[0], .. cascade[17..]]);

        (Bench.Profile.OverrideContainerLocation, Bench.Profile.OverrideContainerLocationSetting) =
            (true, ContainerManager.TopRight);
        // The right edge less the width of the picture: 800 - 230 = 570.
        Assert.Equal(new Point(570, 0), Place());

        Bench.Profile.OverrideContainerLocationSetting = ContainerManager.RememberEach;
        ContainerGump window = Open(Pack);
        // Nothing is remembered yet, so the middle of the picture is put at (200, 200): 200 - 115
        // = 85 and 200 - 95 = 105.
        Assert.Equal(new Point(85, 105), window.Location);
        window.Location = new Point(300, 200);
        // Closing the window is what stores its place, so it has to come before the second
        // opening.
        window.Dispose();
        Assert.Equal(new Point(300, 200), Open(Pack).Location);

        // The result is left in static fields, and each call in the cascade also moves the next
        // place on.
        static Point Place()
        {
            ContainerManager.CalculateContainerPosition(Pack, 60);
            return new Point(ContainerManager.X, ContainerManager.Y);
        }
    }

    [Fact]
    public void Items_and_drops_follow_the_scale_and_stay_inside_the_item_area()
    {
        UIManager.ContainerScale = 1.5f;
        ContainerGump window = Open(Pack);
        Bench.Receive($"3C 0000 0002 {Entry(Thing, ItemGraphics.Apple, Pack)} {Entry(Thing + 1, ItemGraphics.Key, Pack, 0, 0)}");
        // The second item is sent at (0, 0) and is held at the corner of the item area, (44, 65),
        // which at 1.5 is (66, 97) with the fraction cut off.
        Assert.Equal([new(75, 105), new(66, 97)], window.FindControls<ItemGump>().Select(picture => picture.Location));
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());

        // The apple's art is 32 pixels wide.
        GameActions.PickUp(Thing, 0, 0);
        Bench.Input.Click(window.X + 220, window.Y + 90);
        // Across, half the art is taken off before scaling back: (220 - 16) / 1.5 = 136, or 0x88.
        // Down, the drop is above the item area and is held at 97, and 97 / 1.5 gives 64, or 0x40.
        AssertSent("07 40000010 0001", "08 40000010 0088 0040 00 00 40000001");
    }

    [Fact]
    public void The_backpack_shrinks_to_an_icon_and_stays_so_when_items_arrive()
    {
        ContainerGump window = Open(Pack);
        Bench.Click(window.FindControls<HitBox>().Single());
        // An arriving item makes the window rebuild its pictures, and the new one must be hidden
        // as well while the icon shows.
        Bench.Receive($"25 {Entry(Thing, ItemGraphics.Apple, Pack)}");
        Assert.Equal((50, false), (window.Width, window.FindControls<ItemGump>().Single().IsVisible));

        Bench.DoubleClick(window.FindControls<GumpPic>().Single());
        Assert.Equal((230, true), (window.Width, window.FindControls<ItemGump>().Single().IsVisible));
    }

    [Fact]
    public void A_container_that_is_said_to_hold_itself_or_vanishes_harms_nothing()
    {
        ContainerGump outer = Open(Pack);
        Bench.Receive($"25 {Entry(Thing, ItemGraphics.Bag, Pack)}");
        ContainerGump inner = Open(Thing, 61);

        // The first packet puts the backpack into itself, the second into the bag that it holds.
        // Accepting either would make a loop that a walk up to the root could not leave.
        Bench.Receive($"25 {Entry(Pack, ItemGraphics.Backpack, Pack)}");
        Bench.Receive($"25 {Entry(Pack, ItemGraphics.Backpack, Thing)}");
        Assert.Equal(Player.Serial, World.Items.Get(Thing)!.RootContainer);
        Assert.False(outer.IsDisposed || inner.IsDisposed);

        // Deleting the backpack also closes the window of the bag inside it.
        Bench.Receive("1D 40000001");
        Assert.True(outer.IsDisposed && inner.IsDisposed);
    }

    [Fact]
    public void Items_for_a_container_never_seen_are_warned_of_once_and_then_counted()
    {
        const uint Unseen = 0x40000F00;
        // Ends any count left by earlier tests, so that the first warning here is written in full.
        RepeatedWarning.SumUpAll();
        var warnings = new List<string>();
        void Record(LogTypes type, string text)
        {
            if (type == LogTypes.Warning)
            {
                warnings.Add(text);
            }
        }

        uint start = Time.Ticks;
        Log.MessageLogged += Record;
        try
        {
            // Each item names another unseen container, yet only the first is written, so repeats
            // are counted by the kind of warning and not by its text. The item serials end well
            // below Unseen and never clash with it.
            for (uint i = 0; i < 500; i++)
            {
                Bench.Receive($"25 {Entry(Thing + i, ItemGraphics.Apple, Unseen + i)}");
            }

            Assert.Equal(["No container (1073745664) found"], warnings);

            // Once the interval has passed, the next one writes the count of 500 repeats; leaving the game sums up the rest.
            Time.Ticks = start + RepeatedWarning.SummaryInterval;
            // This warning is itself part of the sum: 499 held back in the loop and this one make
            // 500.
            Bench.Receive($"25 {Entry(Thing, ItemGraphics.Apple, Unseen)}");
            Bench.Receive($"25 {Entry(Thing, ItemGraphics.Apple, Unseen)}");
            RepeatedWarning.SumUpAll();
            // Summing up has closed the count, so the next warning is written in full with its own
            // serial.
            Bench.Receive($"25 {Entry(Thing, ItemGraphics.Apple, Unseen + 1)}");
            Assert.Equal(
                ["No container (1073745664) found", "No container found for an item (500 more)", "No container found for an item (1 more)", "No container (1073745665) found"],
                warnings);
        }
        finally
        {
            // The log event and the clock are static, so both are restored even when an assertion
            // fails.
            Log.MessageLogged -= Record;
            Time.Ticks = start;
        }
    }

    [Theory]
    [InlineData("pack", true)]
    [InlineData("pack", false)]
    [InlineData("body", true)]
    [InlineData("corpse", true)]
    [InlineData("ground", true)]
    public void A_refused_item_goes_back_whole_to_where_it_came_from(string origin, bool hasLeftTheWorld)
    {
        Entity? holder = origin switch
        {
            "pack" => Player.Backpack,
            "body" => Player,
            "corpse" => Add(Corpse, ItemGraphics.Corpse),
            _ => null,
        };
        // On a body or corpse the hat is worn, so its layer has to come back along with its
        // holder.
        Layer layer = origin is "body" or "corpse" ? Layer.Helmet : Layer.Invalid;
        Add(Thing, Gear.Hat, holder, amount: 9, layer);
        GameActions.GrabItem(Thing, 2);
        // The update lets the lifted item leave the world, so that the refusal has to create it
        // again. Without it, the refusal finds the item still there.
        if (hasLeftTheWorld)
        {
            World.Update(0, 0);
        }

        Receive(hasLeftTheWorld ? "27 05" : "27 01");
        World.Update(0, 0);

        Item item = World.Items.Get(Thing)!;
        // Two of nine were lifted, so an amount of 9 proves that the two parts were joined.
        Assert.Equal((9, layer, holder?.Serial ?? Item.NoContainer), (item.Amount, item.Layer, item.Container));
        // Reason 05 is silent, while 01 shows one message. In both cases nothing stays in the
        // hand.
        Assert.Equal((0u, hasLeftTheWorld ? 0 : 1), (ItemHold.Serial, Messages.Count));
    }

    [Fact]
    public void An_answer_that_arrives_before_the_lifted_item_has_left_the_world_is_kept()
    {
        Add(Thing, ItemGraphics.Apple);
        GameActions.GrabItem(Thing, 1);
        Receive($"25 {Entry(Thing, ItemGraphics.Apple, Pack)}");
        // The lift had marked the item for removal; this update must not take away what the packet
        // has just placed.
        World.Update(0, 0);
        Assert.Equal(Pack, World.Items.Get(Thing)?.Container);
    }

    [Fact]
    public void A_corpse_opened_automatically_shows_once_it_has_loot_and_never_shows_its_hair()
    {
        Item corpse = Add(Corpse, ItemGraphics.Corpse);
        // Add returns true for a serial that is new to the set, so this one line both records the
        // corpse as opened automatically and turns the option on.
        Bench.Profile.SkipEmptyCorpse = Player.AutoOpenedCorpses.Add(Corpse);
        ContainerGump window = Open(Corpse, 9);
        Assert.False(window.IsVisible);

        Add(Thing, Gear.Shirt, corpse, layer: Layer.Shirt);
        Add(Thing + 1, Gear.LongHair, corpse, layer: Layer.Hair);
        Add(Thing + 2, ItemGraphics.Key, corpse);
        Bench.Receive($"3C 0000 0001 {Entry(Thing + 3, ItemGraphics.Gem, Corpse)}");
        Assert.True(window.IsVisible);
        // The content list replaces the loose items, so the key is gone, while the worn shirt
        // stays. The hair is worn too but is never pictured.
        Assert.Equal([Thing, Thing + 3], window.FindControls<ItemGump>().Select(picture => picture.LocalSerial));
    }

    [Fact]
    public void The_loot_grid_turns_back_when_its_last_page_is_looted_and_closes_when_nothing_is_left()
    {
        Bench.Profile.GridLootType = GridLootGump.GridOnly;
        Add(Corpse, ItemGraphics.Corpse);
        // With the grid alone chosen, no ordinary container window opens, so Open returns null.
        Assert.Null(Open(Corpse, 9));
        Bench.Receive("3C 0000 0011"
            + string.Concat(Enumerable.Range(0, 17).Select(i => Entry(Thing + (uint)i, ItemGraphics.Gem, Corpse))));
        GridLootGump grid = Assert.Single(UIManager.Gumps.OfType<GridLootGump>());
        Assert.Equal((300, 400), (grid.Width, grid.Height));

        // A page holds 16 items, so the seventeenth is alone on page 2. Looting it must turn back
        // to page 1, where neither arrow is needed.
        Bench.Click(grid.FindControls<NiceButton>().Last());
        Assert.Equal(("2", "Set loot bag <<"), Footer());
        Bench.Receive($"1D {Thing + 16:X8}");
        Assert.Equal(("1", "Set loot bag"), Footer());

        Enumerable.Range(0, 16).ToList().ForEach(i => Receive($"1D {Thing + i:X8}"));
        // The grid notices that it is empty only when a frame runs.
        Bench.Step();
        Assert.Equal((true, "[GridLoot]: Corpse is empty!"), (grid.IsDisposed, Assert.Single(Messages).Text));

        (string, string) Footer() => (
            grid.FindControls<Label>().Single().Text,
            string.Join(' ', grid.FindControls<NiceButton>()
                .Where(button => button.IsVisible)
                .Select(button => button.TextLabel.Text)));
    }

    /// <summary>
    /// The loot grid left at (1100, 25) on 1270 x 680 and closed while 800 x 560 shows it with a quarter of its 300
    /// pixels on the screen opens there again, and at (1100, 25) once the screen is 1270 x 680 again.
    /// </summary>
    [Fact]
    public void The_loot_grid_closed_while_shown_elsewhere_opens_again_at_the_players_place()
    {
        Bench.Profile.GridLootType = GridLootGump.GridOnly;
        Add(Corpse, ItemGraphics.Corpse);
        Bench.ResizeScreen(1270, 680);
        GridLootGump first = OpenGrid();
        first.Location = new Point(1100, 25);
        Bench.ResizeScreen(800, 560);
        // A quarter of 300 is 75, and 800 - 75 = 725.
        Assert.Equal(new Point(725, 25), first.Location);

        // Closing here must keep the player's own place, 1100, and not the 725 it was pushed to.
        first.Dispose();
        GridLootGump again = OpenGrid();
        Assert.Equal(new Point(725, 25), again.Location);
        Bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 25), again.Location);

        GridLootGump OpenGrid()
        {
            Open(Corpse, 9);
            Bench.Receive($"3C 0000 0001 {Entry(Thing, ItemGraphics.Gem, Corpse)}");
            // The closed grid may still be in the list, so disposed ones are passed over.
            return Assert.Single(UIManager.Gumps.OfType<GridLootGump>(), grid => !grid.IsDisposed);
        }
    }

    [Fact]
    public void The_split_window_starts_a_new_number_once_and_then_stops_at_the_stack()
    {
        Add(Thing, ItemGraphics.Gold, Player.Backpack, 50);
        SplitMenuGump split = Bench.Open(new SplitMenuGump(Thing, Point.Zero));
        // The first digit replaces the number shown and the second is added to it. That makes 70,
        // which is cut to the stack of 50, or 0x32.
        Bench.Input.Type("7");
        Bench.Input.Type("0");
        Bench.ClickButton(split, 0);
        AssertSent("07 40000010 0032");
    }

    [Fact]
    public void A_counter_counts_one_hue_at_any_depth_and_leaves_the_dropped_item_where_it_was()
    {
        Item bag = Add(Thing + 1, ItemGraphics.Bag, Player.Backpack);
        Add(Thing + 2, ItemGraphics.Gold, bag, 1200);
        Add(Thing + 3, ItemGraphics.Gold, bag, 7).Hue = 33;
        Add(Thing, ItemGraphics.Gold, Player.Backpack, 300).X = 0x55;
        Add(Thing + 4, ItemGraphics.Gold, Add(Thing + 5, Gear.Cloak, Player, layer: Layer.Cloak), 20);
        CounterBarGump bar = Bench.Open(new CounterBarGump(10, 10, 40, 2, 2));

        GameActions.PickUp(Thing, 0, 0, 300);
        // Clicking a counter with an item in hand takes on its graphic and hue and sends the item
        // back to its old place, 0x55 across.
        Bench.Click(bar.Counters[1]);
        Bench.Advance(200);
        AssertSent("07 40000010 012C", "08 40000010 0055 0000 00 00 40000001");
        // 1200 in the bag, 300 loose and 20 under the cloak make 1520; the 7 of hue 33 are left
        // out.
        Assert.Equal(["", "1520", "", ""], WindowBench.Texts(bar));
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());

        Bench.Profile.CounterBarDisplayAbbreviatedAmount = true;
        bar.SetLayout(100, 0, 2);
        Bench.Advance(200);
        // The size is held at 80 and the rows at one or more: 2 * 80 + 1 = 161 wide and 80 + 1 =
        // 81 high.
        Assert.Equal((161, 81), (bar.Width, bar.Height));
        Assert.Equal(["", "1K+"], WindowBench.Texts(bar));
    }
}
