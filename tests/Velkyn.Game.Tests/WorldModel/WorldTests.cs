/*
 * Drives the game world through the fixture's World and Player and checks that its serial tables,
 * its map tiles and the contents of containers tell the same story. Tests set a scene with Drop,
 * Put and Wear, let time and updates run with Advance, then read the tables and tiles back.
 * Several limits on items, mobiles and layers are applied at an update, so a scene may stand over
 * them until Advance runs. The player has serial 1 and stands at X, Y. AssertConsistent looks at
 * that tile and its eastern neighbour only, so scenes it judges must stay there.
 */
using Velkyn.Game.Managers.Scenery;
using Velkyn.Game.Maps;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Packets.Incoming.Entities;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.Utility;
using static Velkyn.Game.SCAN_MODE_OBJECT;

namespace Velkyn.Game.Tests.WorldModel;

public sealed class WorldTests : VillageFixture
{
    /// <summary>
    /// Item serials are counted up from here and mobile serials from 2, with 1 being the player, so
    /// the two kinds never share a serial in these tests.
    /// </summary>
    private const uint FirstItem = 0x40000001;

    /// <summary>
    /// Applies 5,000 random changes and checks the whole state after each, so a failure shows at
    /// the change that caused it. The fixed seed makes a failing run repeat.
    /// </summary>
    [Fact]
    public void Tables_tiles_and_contents_agree_after_any_sequence_of_changes()
    {
        var random = new Random(11);
        for (int change = 0; change < 5000; change++)
        {
            // Small pools, twelve items and four mobiles, make the same serials come up again and
            // again, so that entities are removed, created anew, moved between holders and nested
            // in one another.
            uint item = FirstItem + (uint)random.Next(12);
            uint mobile = 2 + (uint)random.Next(4);
            // The pattern for 2 and 3 needs an existing holder, and without one the choice falls
            // through to the passing of time. The holder may be the item itself or something
            // inside it, so impossible nestings are tried too. Draws inside the lambdas happen
            // only when act runs.
            Action act = random.Next(8) switch
            {
                0 => () => Drop(World.GetOrCreateItem(item), X + random.Next(2)),
                1 => () => Put(World.GetOrCreateMobile(mobile), X + random.Next(2), Y, random.Next(5)),
                2 or 3 when World.Get(FirstItem + (uint)random.Next(12)) is { } holder =>
                    () => World.PutInside(World.GetOrCreateItem(item), holder),
                4 => () => World.PutInside(World.GetOrCreateItem(item), Put(World.GetOrCreateMobile(mobile), X, Y)),
                5 => () => World.RemoveItem(item, random.Next(2) == 0),
                6 => () => World.RemoveMobile(mobile, random.Next(2) == 0),
                _ => () => Advance(20),
            };
            act();
            AssertConsistent();
        }
    }

    /// <summary>
    /// One item leaves before the walk and another during it. Six are dropped, one goes and one
    /// joins, so count is 6 and the walk must meet 5.
    /// </summary>
    [Fact]
    public void A_walk_of_a_table_passes_over_what_leaves_it_on_the_way_and_meets_the_rest_once()
    {
        uint[] serials = [.. Enumerable.Range(0, 6).Select(i => FirstItem + (uint)i)];
        Array.ForEach(serials, serial => Drop(World.GetOrCreateItem(serial), X));
        World.RemoveItem(serials[1], forceRemove: true);
        Drop(World.GetOrCreateItem(FirstItem + 9), X);
        int count = World.Items.Count;

        List<uint> met = [];
        foreach (Item item in World.Items)
        {
            if (met.Count == 0)
            {
                // Removed once the walk has begun and has met another item, so the walk itself
                // must notice the loss.
                World.RemoveItem(serials[5], forceRemove: true);
            }

            met.Add(item.Serial);
        }

        Assert.DoesNotContain(serials[5], met);
        Assert.Equal(count - 1, met.Count);
        Assert.Equal(met.Order(), World.Items.Select(item => item.Serial).Order());
    }

    /// <summary>
    /// Every pass adds an item, which a walk without the error could meet in turn and so go on
    /// adding. Assert.Throws accepts exactly InvalidOperationException, not a type derived from it.
    /// </summary>
    [Fact]
    public void A_walk_of_a_table_that_an_entity_joins_on_the_way_ends_with_an_error_rather_than_meeting_some_twice()
    {
        Array.ForEach([.. Enumerable.Range(0, 4)], i => Drop(World.GetOrCreateItem(FirstItem + (uint)i), X));
        // A complete walk before the one under test, so the table has already been walked once
        // when the additions begin.
        _ = World.Items.Max(item => item.Serial);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (Item item in World.Items)
            {
                Drop(World.GetOrCreateItem(item.Serial + 100), X);
                _ = World.Items.Max(item => item.Serial);
            }
        });
    }

    /// <summary>
    /// The removal is not forced, yet World.Get must answer null straight away, and creating
    /// another item afterwards must not bring the old serial back.
    /// </summary>
    [Fact]
    public void A_removed_item_is_not_revived_under_its_old_serial()
    {
        World.GetOrCreateItem(FirstItem);
        World.RemoveItem(FirstItem);
        World.GetOrCreateItem(FirstItem + 1);

        Assert.Null(World.Get(FirstItem));
    }

    /// <summary>
    /// Builds a chain of 100,000 items, each inside the one before. Code that recursed once per
    /// level could overflow the stack, which in .NET ends the process instead of failing a test. No
    /// Advance runs, so the item bound does not shorten the chain.
    /// </summary>
    [Fact]
    public void Containers_in_a_circle_or_nested_without_end_harm_nothing()
    {
        Item outer = World.GetOrCreateItem(FirstItem);
        Item inner = outer;
        for (uint i = 1; i < 100_000; i++)
        {
            Item next = World.GetOrCreateItem(FirstItem + i);
            World.PutInside(next, inner);
            inner = next;
        }

        Assert.Equal(FirstItem, inner.RootContainer);
        // PutInside refuses to close the circle and says so by returning false.
        Assert.False(World.PutInside(outer, inner));
        // Since PutInside refuses, the circle is made by hand, by setting the container serial and
        // the contents separately.
        outer.Container = inner.Serial;
        inner.PushToBack(outer);
        // In a circle there is no outermost container, so the answer is 0, and the search below
        // must end with null instead of going round.
        Assert.Equal(0u, inner.RootContainer);
        Assert.Null(outer.FindItem(5));
        // Removing one item takes along what it holds, level by level, and must stop when it comes
        // back to where it began.
        World.RemoveItem(FirstItem, forceRemove: true);
        Assert.Empty(World.Items);
    }

    /// <summary>
    /// Four entities are placed besides the player: a carried item, one nested in it, one on the
    /// ground and a mobile. The two carried items must survive, the nested one included.
    /// </summary>
    [Fact]
    public void A_map_change_keeps_only_the_player_and_what_the_player_carries()
    {
        World.PutInside(World.GetOrCreateItem(FirstItem), Player);
        World.PutInside(World.GetOrCreateItem(FirstItem + 1), World.GetOrCreateItem(FirstItem));
        Drop(World.GetOrCreateItem(FirstItem + 2), X);
        Put(World.GetOrCreateMobile(2), X, Y);

        World.MapIndex = 4;
        Assert.Equal((2, 1, Map.NoGround), (World.Items.Count, World.Mobiles.Count, World.Map!.GetTileZ(X, Y)));

        // After -1 and then 7 the index must read 0, with the player standing on a tile of that
        // map again.
        World.MapIndex = -1;
        World.MapIndex = 7;
        Assert.Equal(0, World.MapIndex);
        Assert.Contains(Player, ObjectsAt(X, Y));
        // Coordinates off the map give null instead of an exception.
        Assert.Null(World.Map.GetChunk(0, 4096));
    }

    /// <summary>
    /// Puts the edge of the view at 24 tiles: the mobile at 24 stays, the one at 25 goes.
    /// </summary>
    [Fact]
    public void What_is_beyond_the_view_range_leaves_and_a_dying_mobile_lets_go_of_its_corpse()
    {
        Put(World.GetOrCreateMobile(2), X - 24, Y);
        // Moves the mobile to a serial with DyingBit set, the same serial the corpse record below
        // names, so its leaving must also drop that record.
        World.Mobiles.Replace(Put(World.GetOrCreateMobile(3), X - 25, Y), 3 | Mobile.DyingBit);
        World.CorpseManager.Add(FirstItem, 3 | Mobile.DyingBit, Direction.North, running: false);

        Advance(60);

        Assert.Equal([1u, 2u], World.Mobiles.Select(mobile => mobile.Serial));
        Assert.False(World.CorpseManager.Exists(FirstItem, 0));
    }

    [Fact]
    public void A_world_fed_past_its_bounds_lets_the_oldest_go_but_never_the_player_nor_what_it_wears()
    {
        // The order of creation matters below, because the oldest go first. The serials follow
        // that order, except that the house, the last serial here, is created first.
        const uint bag = FirstItem, inBag = FirstItem + 1, backpack = FirstItem + 2, sword = FirstItem + 3,
            coins = FirstItem + 4, chest = FirstItem + 5, inChest = FirstItem + 6, house = FirstItem + 7,
            flood = FirstItem + 100;
        Drop(World.GetOrCreateItem(house), X);
        World.Items.Get(house)!.IsMulti = true;
        var parts = new House(house, 0, isCustom: false);
        World.HouseManager.Add(house, parts);
        // The part has zero offsets, so it lies on the house's own tile, where the later check can
        // see that it left with the house.
        Multi part = parts.Add(0x0064, 0, 0, 0, 0, iscustom: false);
        Drop(World.GetOrCreateItem(bag), X);
        World.PutInside(World.GetOrCreateItem(inBag), World.Get(bag)!);
        Wear(backpack, Layer.Backpack);
        Wear(sword, Layer.OneHanded);
        World.PutInside(World.GetOrCreateItem(coins), World.Get(backpack)!);
        Drop(World.GetOrCreateItem(chest), X);
        // Opened is what spares the chest here, and its content with it. The bag, also on the
        // ground but not opened, goes.
        World.Items.Get(chest)!.Opened = true;
        World.PutInside(World.GetOrCreateItem(inChest), World.Get(chest)!);
        // With the eight items above, this brings the table to eight over its bound.
        for (uint i = 0; i < World.MostItems; i++)
        {
            Drop(World.GetOrCreateItem(flood + i), X);
        }

        for (uint i = 0; i < World.MostMobiles; i++)
        {
            Put(World.GetOrCreateMobile(2 + i), X, Y);
        }

        Advance(20);

        // The oldest ground items went, a house with its parts and a bag with what it held, and the five oldest of the
        // flood for the five that were spared. Of the mobiles, all as far, the oldest went: the one too many and 125
        // besides, a sixteenth of the bound.
        Assert.Equal((World.MostItems, World.MostMobiles - 125), (World.Items.Count, World.Mobiles.Count));
        Assert.Equal((false, false), (World.HouseManager.TryGetHouse(house, out _), ObjectsAt(X, Y).Contains(part)));
        Assert.Equal(
            [false, false, true, true, true, true, true, false, true],
            [.. new[] { bag, inBag, backpack, sword, coins, chest, inChest, flood + 4, flood + 5 }.Select(World.Contains)]);
        Assert.Same(Player, World.Get(1));
        // One mobile too many and 125 besides make 126, which are serials 2 to 127, so 128 is the
        // oldest that stays.
        Assert.Equal([false, false, true], [.. new uint[] { 2, 127, 128 }.Select(World.Contains)]);
        AssertConsistent();

        // When only what the player carries is left to go, the oldest of it goes, but nothing it wears.
        for (uint i = 0; i < World.MostItems; i++)
        {
            // These go into the backpack, so they count as carried but not as worn.
            World.PutInside(World.GetOrCreateItem(flood + World.MostItems + i), World.Get(backpack)!);
        }

        Advance(20);

        Assert.Equal(World.MostItems, World.Items.Count);
        // The table stood at 60,000 and 30,000 must go. The 29,995 left of the first flood, the
        // chest and its content make 29,997, so being opened no longer spares the chest. Coins and
        // the first two newcomers in the backpack make up the rest, and the third stays.
        Assert.Equal(
            [true, true, false, false, false, true],
            [.. new[] { backpack, sword, coins, chest, flood + World.MostItems + 1, flood + World.MostItems + 2 }.Select(World.Contains)]);
        AssertConsistent();
    }

    /// <summary>
    /// The count is the decision: an item kept and drawn costs about a kilobyte, and 30,000 of them stay within some
    /// tens of MiB while holding a busy city or a packed house.
    /// </summary>
    [Fact]
    public void The_world_keeps_thirty_thousand_items_and_the_next_one_lets_the_oldest_go()
    {
        // Written as a number and not as World.MostItems, so that changing the bound fails this
        // test.
        const int Kept = 30_000;
        const uint flood = FirstItem + 100;
        for (uint i = 0; i < Kept; i++)
        {
            Drop(World.GetOrCreateItem(flood + i), X);
        }

        Advance(20);
        Assert.Equal((Kept, true), (World.Items.Count, World.Contains(flood)));

        // One item over the bound costs exactly one, the oldest. Items get no extra clearance,
        // unlike mobiles, which also lose a sixteenth of their bound.
        Drop(World.GetOrCreateItem(flood + Kept), X);
        Advance(20);
        Assert.Equal(
            (Kept, false, true, true),
            (World.Items.Count, World.Contains(flood), World.Contains(flood + 1), World.Contains(flood + Kept)));
    }

    /// <summary>
    /// Checks both the order of leaving, farthest first and then oldest, and the mobiles exempt
    /// from it.
    /// </summary>
    [Fact]
    public void Past_the_most_mobiles_the_farthest_go_first_and_never_the_neighbour_the_foe_a_target_or_a_window()
    {
        const uint neighbour = 2, foe = 3, lastTarget = 4, selected = 5, pointed = 6, dressed = 7, barred = 8, flood = 100;
        Put(World.GetOrCreateMobile(neighbour), X + 1, Y);
        // These six stand farther off than any newcomer and are older, so without their exemptions
        // they would be the first to go.
        foreach (uint spared in (uint[])[foe, lastTarget, selected, pointed, dressed, barred])
        {
            Put(World.GetOrCreateMobile(spared), X - 20, Y);
        }

        // Each of the six is tied to the player in a different way: last attack, last target,
        // selected target, object under the pointer, paperdoll and health bar.
        TargetManager.LastAttack = foe;
        TargetManager.LastTargetInfo.SetEntity(lastTarget);
        TargetManager.SelectedTarget = selected;
        SelectedObject.LastObject = World.Get(pointed);
        PaperDollGump paperdoll = new(dressed, canLift: false);
        UIManager.Add(paperdoll);
        UIManager.Add(new HealthBarGump(barred));

        // 3,000 newcomers, 375 at each of 10 to 17 tiles. With the player and the seven above the world holds 3,008, so
        // 1,008 go, and 125 besides (a sixteenth of the bound): the 1,125 at 15 to 17 tiles, then the 8 that came first
        // of the 375 at 14.
        for (uint i = 0; i < 3_000; i++)
        {
            // The remainder of i by 8 picks the distance, so each run of eight newcomers covers 10
            // to 17 tiles once and age is spread evenly over distance.
            Put(World.GetOrCreateMobile(flood + i), X + 10 + (int)(i % 8), Y);
        }

        try
        {
            Advance(20);
            // The paperdoll belongs to a mobile 20 tiles away, which must not be far enough to
            // close it.
            Player.CloseRangedGumps();
            Assert.False(paperdoll.IsDisposed);
        }
        finally
        {
            (TargetManager.LastTargetInfo.Serial, TargetManager.SelectedTarget, SelectedObject.LastObject) = (0, 0, null);
            // Targets, the pointed object and open windows are static and would outlast this test,
            // so they are reset even when an assertion above fails.
            UIManager.Clear();
        }

        Assert.Equal(1_875, World.Mobiles.Count);
        Assert.All(
            (uint[])[1, neighbour, foe, lastTarget, selected, pointed, dressed, barred],
            serial => Assert.NotNull(World.Get(serial)));
        Dictionary<int, int> byDistance = World.Mobiles.Where(mobile => mobile.Serial >= flood)
            .GroupBy(mobile => mobile.Distance).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(
            new Dictionary<int, int> { [10] = 375, [11] = 375, [12] = 375, [13] = 375, [14] = 367 },
            byDistance);
        // Newcomers at 14 tiles are those with i = 4, 12, 20 and so on. The eighth has i = 60 and
        // is the last to go. The ninth has i = 68 and stays.
        Assert.Null(World.Get(flood + 4 + (8 * 7)));
        Assert.NotNull(World.Get(flood + 4 + (8 * 8)));
    }

    /// <summary>
    /// Together with the player, the first loop reaches the bound of 2,000 exactly, so the first
    /// Advance removes nobody and the count starts from a full world.
    /// </summary>
    [Fact]
    public void A_trickle_of_mobiles_past_the_bound_makes_room_for_a_sixteenth_of_the_bound_besides()
    {
        for (uint i = 0; i < World.MostMobiles - 1; i++)
        {
            Put(World.GetOrCreateMobile(100 + i), X + 10, Y);
        }

        Advance(20);
        List<int> kept = [];
        for (uint i = 0; i < 250; i++)
        {
            Put(World.GetOrCreateMobile(10_000 + i), X + 12, Y);
            Advance(20);
            // The count is taken after every single arrival. The first makes 2,001, less 126 is
            // 1,875. It then climbs by one to 2,000 before the next clearance.
            kept.Add(World.Mobiles.Count);
        }

        // The first newcomer makes room for itself and 125 more, so the next 125 come with none going; the 127th, again.
        Assert.Equal([.. Enumerable.Range(1_875, 126), .. Enumerable.Range(1_875, 124)], kept);
    }

    /// <summary>
    /// Fills the table to its bound, empties it again and checks the room it keeps. Four stores of
    /// 1,024 slots make 4,096, and rounding to a prime adds a little, hence the ceiling of 4,200.
    /// </summary>
    [Fact]
    public void A_world_that_a_flood_filled_gives_back_its_room_once_the_flood_has_gone()
    {
        const uint flood = FirstItem + 100, kept = FirstItem;
        Drop(World.GetOrCreateItem(kept), X);
        // The second round fills the table again under the same serials, so a table that has
        // shrunk must still grow and find its items.
        for (int round = 0; round < 2; round++)
        {
            for (uint i = 0; i < World.MostItems - 1; i++)
            {
                Drop(World.GetOrCreateItem(flood + i), X);
            }

            Advance(20);
            Assert.Equal(World.MostItems, World.Items.Count);
            for (uint i = 0; i < World.MostItems - 1; i++)
            {
                // Not forced, so the entries are left for the update to take out.
                World.RemoveItem(flood + i);
            }

            // The update that lets them go keeps the room for as many again; the one after, with none to let go, does not.
            Advance(40);
            // The player is appended on both sides, so what is really compared is that a walk
            // meets the kept item alone.
            Assert.Equal([World.Items.Get(kept)!, World.Player!], [.. World.Items.Cast<Entity>().Append(World.Player!)]);

            // The table, its walk, its line of arrivals and its retired items keep what a busy city needs, 1,024 slots
            // each (the table's rounded up to a prime), and not the flood's tens of thousands.
            Assert.InRange(World.Items.Room, 0, 4200);
            AssertConsistent();
        }
    }

    /// <summary>
    /// The shirt and MostItems + 1 others make two too many. The shirt is the oldest but is worn on
    /// a real layer, so the first two of the others go in its place.
    /// </summary>
    [Fact]
    public void Items_the_player_holds_on_a_layer_the_game_does_not_have_are_not_worn_and_may_go_as_the_world_fills()
    {
        const uint shirt = FirstItem, flood = FirstItem + 1;
        Wear(shirt, Layer.Shirt);
        for (uint i = 0; i <= World.MostItems; i++)
        {
            Wear(flood + i, (Layer)0x40);
        }

        Advance(20);

        Assert.Equal(World.MostItems, World.Items.Count);
        Assert.Equal([true, false, false, true], [.. new[] { shirt, flood, flood + 1, flood + 2 }.Select(World.Contains)]);
        Assert.Same(World.Get(shirt), Player.FindItemByLayer(Layer.Shirt));
        AssertConsistent();
    }

    /// <summary>
    /// Nineteen items share a layer, so three must go, taken from the end. Item 18 goes, 17 is
    /// opened and stays, 16 goes, 15 is held and stays, 14 goes.
    /// </summary>
    [Fact]
    public void Past_sixteen_items_on_one_layer_the_last_in_line_leave_at_the_next_update_but_the_opened_and_the_held()
    {
        for (uint i = 0; i < 19; i++)
        {
            Wear(FirstItem + i, Layer.Talisman);
        }

        // The shard sent the held item back onto the layer while the player still holds it.
        World.Items.Get(FirstItem + 17)!.Opened = true;
        ItemHold.Set(World.Items.Get(FirstItem + 15)!, 1);
        // Something inside the last item, to show that content leaves together with its holder.
        World.PutInside(World.GetOrCreateItem(FirstItem + 100), World.Get(FirstItem + 18)!);
        Advance(20);

        // Of the nineteen, sixteen stay: the first fourteen, the held and the opened. The last with what it held went.
        uint[] kept = [.. Enumerable.Range(0, 14).Select(i => FirstItem + (uint)i), FirstItem + 15, FirstItem + 17];
        Assert.Equal(kept, Player.Contents.Where(item => item.Layer == Layer.Talisman).Select(item => item.Serial));
        Assert.Equal([false, false, false, false], [.. new uint[] { 14, 16, 18, 100 }.Select(i => World.Contains(FirstItem + i))]);
        // With several items on one layer the lookup answers with the first in line, which the
        // trimming must not change.
        Assert.Same(World.Get(FirstItem), Player.FindItemByLayer(Layer.Talisman));
        AssertConsistent();
    }

    /// <summary>
    /// An item reported far away is kept in the table without loading the map chunk beneath it, and
    /// gets its tile only if the view reaches it before an update removes it.
    /// </summary>
    [Fact]
    public void An_item_beyond_the_view_reads_no_map_block_and_is_placed_if_the_player_comes_near_before_it_goes()
    {
        const int far = X + 200;
        int loaded = World.Map!.LoadedChunks.Count;
        ObjectUpdates.UpdateGameObject(new ObjectReport(FirstItem, 0x0EED, new Location(far, Y, 0), Direction.North, 0, 0));
        Assert.Equal(loaded, World.Map.LoadedChunks.Count);

        // Moves the centre of the view to ten tiles from the item while the player stays where it
        // is.
        World.RangeSize = new Point(far - 10, Y);
        Advance(60);
        Assert.Contains(World.Get(FirstItem)!, ObjectsAt(far, Y));

        World.RangeSize = new Point(X, Y);
        Advance(60);
        Assert.False(World.Contains(FirstItem));
    }

    /// <summary>
    /// The table is built before the rug yet must come last, after the player, so the tile's order
    /// does not follow arrival. Land comes first.
    /// </summary>
    [Fact]
    public void A_tile_is_ordered_for_drawing_and_only_idle_map_data_is_released()
    {
        Static table = Build(TileFlag.Surface, 6, X, Y);
        Static rug = Build(TileFlag.Background, 0, X, Y);
        Assert.Equal([World.Map!.GetTile(X, Y)!, rug, Player, table], ObjectsAt(X, Y));
        Assert.IsType<Land>(ObjectsAt(X, Y)[0]);

        // Loads a chunk that nothing stands on. Once enough ticks have passed it must be released,
        // while the chunk under the player stays.
        World.Map.GetChunk(100, 100);
        Time.Ticks += 3001;
        World.Map.ClearUnusedBlocks();
        Assert.Same(World.Map.GetChunk(X, Y), Assert.Single(World.Map.LoadedChunks));
    }

    /// <summary>
    /// From 20 the search follows the roof down to the neighbour at 15, a step of 5, but not on to
    /// the tile at 5, a step of 10.
    /// </summary>
    [Fact]
    public void A_roof_reaches_as_low_as_its_connected_tiles()
    {
        Build(TileFlag.Roof, 3, X, Y, 20);
        Build(TileFlag.Roof, 3, X + 1, Y, 15);
        Build(TileFlag.Roof, 3, X + 2, Y, 5);
        World.Map!.ClearBockAccess();

        Assert.Equal(15, World.Map.CalculateNearZ(20, X, Y, 20));
    }

    /// <summary>
    /// Mobiles 2, 3 and 4 stand 3, 1 and 2 tiles away. Going on from 4 wraps to 2, and back from 2
    /// wraps to 4. Nearest finds 3, but gives 0 when 3 is already the current one, not the second
    /// nearest. An unknown current serial still yields a result.
    /// </summary>
    [Theory]
    [InlineData(4u, SMO_NEXT, 2u)]
    [InlineData(2u, SMO_PREV, 4u)]
    [InlineData(99u, SMO_PREV, 3u)]
    [InlineData(0u, SMO_NEAREST, 3u)]
    [InlineData(3u, SMO_NEAREST, 0u)]
    public void Target_search_wraps_round(uint current, SCAN_MODE_OBJECT mode, uint expected)
    {
        Put(World.GetOrCreateMobile(2), X + 3, Y);
        Put(World.GetOrCreateMobile(3), X + 1, Y);
        Put(World.GetOrCreateMobile(4), X + 2, Y);

        Assert.Equal(expected, World.SearchObject(current, SCAN_TYPE_OBJECT.STO_MOBILES, mode));
    }

    /// <summary>
    /// Six messages leave five in the container. Clearing the text manager must empty the container
    /// too, or the player would hold on to texts that are no longer drawn.
    /// </summary>
    [Fact]
    public void An_object_keeps_its_five_newest_texts_even_when_their_renderer_drops_them()
    {
        for (int i = 0; i < 6; i++)
        {
            Player.AddMessage(TextObject.Create());
        }

        Assert.Equal(5, Player.TextContainer!.Size);
        World.WorldTextManager.Clear();
        Assert.True(Player.TextContainer.IsEmpty);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(-4, 6)]
    [InlineData(0, -7)]
    public void A_projectile_arrives_and_its_explosion_then_plays(int dx, int dy)
    {
        var target = new EffectEnd(0, (ushort)(X + dx), (ushort)(Y + dy), 0);
        // The source has zero coordinates but names serial 1, so the projectile must take its
        // start from the player. The target has serial 0 and is a bare place.
        World.AddEffect(new EffectRequest(GraphicEffectType.Moving, new EffectEnd(1, 0, 0, 0), target, 0x36D4, 0)
        {
            DoesExplode = true,
        });
        MovingEffect projectile = ObjectsAt(X, Y).OfType<MovingEffect>().Single();
        // The explosion is already a child of the projectile in flight, and is fetched now because
        // it is checked after the projectile has gone.
        GameEffect explosion = projectile.Children.Single();

        // The limit on frames makes a projectile that never arrives fail the check below instead
        // of hanging the run.
        for (int frame = 0; frame < 200 && !projectile.IsDestroyed; frame++)
        {
            Advance(20);
        }

        Assert.InRange(Math.Abs(projectile.X - target.X) + Math.Abs(projectile.Y - target.Y), 0, 2);
        Advance(20);
        Assert.Equal((true, false, 0x36CB), (projectile.IsDestroyed, explosion.IsDestroyed, explosion.AnimationGraphic));
        Advance(4000);
        Assert.True(explosion.IsDestroyed);
    }

    /// <summary>
    /// Effects beyond the limit are dropped, not queued: after the running ones end, none of the
    /// extra 500 appears, and a new one is accepted.
    /// </summary>
    [Fact]
    public void Effects_past_the_most_that_run_at_once_are_dropped_until_running_ones_end()
    {
        var place = new EffectEnd(0, X, Y, 0);
        int Running() => ObjectsAt(X, Y).OfType<GameEffect>().Count(effect => !effect.IsDestroyed);
        void Burst(int count)
        {
            for (int i = 0; i < count; i++)
            {
                World.AddEffect(new EffectRequest(GraphicEffectType.FixedXYZ, place, place, 0x36CB, 0) { Duration = 10 });
            }
        }

        Burst(EffectManager.MostEffects + 500);
        Assert.Equal(EffectManager.MostEffects, Running());

        Advance(2000);
        Assert.Equal(0, Running());
        Burst(1);
        Assert.Equal(1, Running());
    }

    /// <summary>
    /// Groups follow the state: 4 at rest, 7 in war mode, 9 while the requested animation plays,
    /// then 7 again, 15 on walking and 23 when mounted.
    /// </summary>
    [Fact]
    public void The_animation_follows_what_a_mobile_does_and_a_requested_one_plays_once()
    {
        Assert.Equal(4, Group());
        Player.InWarMode = true;
        Assert.Equal(7, Group());

        Player.SetAnimation(9, forward: true);
        Player.AnimationFromServer = true;
        Advance(200);
        Assert.Equal(9, Group());
        Advance(3000);
        Assert.Equal(7, Group());

        Player.Walk(Direction.East, run: false);
        Assert.Equal(15, Group());
        // The item is already held when its layer becomes Mount, so the group must follow a layer
        // changed after the item was put on.
        World.PutInside(World.GetOrCreateItem(FirstItem), Player);
        World.GetOrCreateItem(FirstItem).Layer = Layer.Mount;
        Assert.Equal(23, Group());

        int Group() => Mobile.GetGroupForAnimation(Player);
    }

    /// <summary>
    /// The layer is set after the item has joined the player's contents, so lookups by layer must
    /// notice a change on an item already held.
    /// </summary>
    private void Wear(uint serial, Layer layer)
    {
        Item item = World.GetOrCreateItem(serial);
        World.PutInside(item, Player);
        item.Layer = layer;
    }

    /// <summary>
    /// The item may still be in a container from an earlier step. It is taken out first, or it
    /// would be both held and on a tile, which AssertConsistent rejects.
    /// </summary>
    private static void Drop(Item item, int x)
    {
        World.RemoveItemFromContainer(item);
        Put(item, x, Y);
    }

    /// <summary>
    /// Checks that each live entity is in exactly one place, on one of the two tiles or in one
    /// holder's contents, and that tables and holders agree about it.
    /// </summary>
    private static void AssertConsistent()
    {
        // Removed entities can stay in a table until an update takes them out, so destroyed ones
        // are left aside. The player is among the mobiles.
        List<Entity> live = [.. World.Items.Concat<Entity>(World.Mobiles).Where(entity => !entity.IsDestroyed)];
        List<Entity> onTiles = [.. ObjectsAt(X, Y).Concat(ObjectsAt(X + 1, Y)).OfType<Entity>()];
        List<Entity> held = [.. live.SelectMany(holder => holder.Contents)];

        // Sorted lists keep duplicates, so an entity both on a tile and in a bag shows up twice on
        // the right and fails, as does one that is in neither place.
        Assert.Equal(live.Select(entity => entity.Serial).Order(), onTiles.Concat(held).Select(entity => entity.Serial).Order());
        Assert.All(live, entity => Assert.Same(entity, World.Get(entity.Serial)));
        // The link must hold in both directions: what a holder lists has to name that holder as
        // its container.
        Assert.All(live, holder => Assert.All(holder.Contents, item => Assert.Equal(holder.Serial, item.Container)));

        // A walk of a table meets what the table holds under its serial, each once, and nothing else.
        Assert.Equal(World.Items.Count, World.Items.Count(item => ReferenceEquals(item, World.Items.Get(item.Serial))));
        Assert.Equal(World.Mobiles.Count, World.Mobiles.Distinct().Count(mobile => World.Mobiles.Get(mobile.Serial) == mobile));
    }
}
