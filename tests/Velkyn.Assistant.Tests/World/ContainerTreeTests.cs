/*
 * Tests the tree of holders that links the model's items to the bags and mobiles they are in.
 * Setting Container links an item at once when the model knows the holder; otherwise the item
 * waits under the holder's serial until UpdateContainers runs after the holder has arrived.
 * Further tests cover walks and searches through the tree, removal, and TrimOverfullHolders, which
 * cuts an overfull holder back to three quarters of its bound. The model, the waiting items, the
 * item in hand and the client's world are static state, so tests set them up and clear them with
 * care.
 */
using System.Runtime.CompilerServices;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class ContainerTreeTests : WorldModelTest
{
    /// <summary>
    /// One test marks an item as opened in the client's own static world, and that record would
    /// otherwise outlive the test.
    /// </summary>
    protected override void Cleanup() => ClientWorld.Clear();

    [Fact]
    public void A_known_holder_takes_the_item_at_once_and_an_unknown_one_when_it_arrives()
    {
        VykItem bag = Item(0x40000001);
        VykItem coin = Item(0x40000002, container: bag);
        Assert.Same(bag, coin.Container);
        Assert.Equal([coin], bag.Contains);

        var early = new VykItem(0x40000003) { Position = new Point3D(5, 6, 0) };
        CindervaneObjects.AddItem(early);
        // No record has this serial yet, so Container and RootContainer give back the bare serial,
        // and the world position stays the item's own. The item is already off the ground although
        // nothing lists it.
        early.Container = 0x40000009u;
        Assert.Equal(0x40000009u, early.Container);
        Assert.False(early.OnGround);
        Assert.Equal(0x40000009u, early.RootContainer);
        Assert.Equal(new Point3D(5, 6, 0), early.GetWorldPosition());
        Assert.Equal(1, VykItem.PendingCount);

        VykItem late = Item(0x40000009);
        // The holder must be in the model before this call, which turns the waiting serial into a
        // link on both sides and empties the queue.
        VykItem.UpdateContainers();
        Assert.Same(late, early.Container);
        Assert.Equal([early], late.Contains);
        Assert.Equal(0, VykItem.PendingCount);
    }

    [Fact]
    public void A_holder_given_as_a_record_is_the_models_record_of_its_serial()
    {
        // This record shares the bag's serial but is never added to the model, so a link to it
        // would hide the coin from walks that start at the model's bag.
        var stale = new VykItem(0x40000001);
        VykItem bag = Item(0x40000001);
        VykItem coin = Item(0x40000002);

        coin.Container = stale;
        Assert.Same(bag, coin.Container);
        Assert.Equal([coin], bag.Contains);
        Assert.Empty(stale.Contains);

        // The model has no mobile 0x20, so handing over its record works like handing over an
        // unknown serial: the coin leaves the bag at once and waits. The mobile added later under
        // that serial gets it, not this record.
        var stranger = new VykMobile(0x20);
        coin.Container = stranger;
        Assert.Empty(bag.Contains);
        Assert.Equal(0x20u, coin.Container);
        Assert.Equal(1, VykItem.PendingCount);
        Assert.False(coin.OnGround);

        VykMobile wearer = Mobile(0x20);
        VykItem.UpdateContainers();
        Assert.Same(wearer, coin.Container);
        Assert.Equal([coin], wearer.Contains);
        Assert.Equal(0, VykItem.PendingCount);
    }

    [Fact]
    public void Moving_an_item_to_the_ground_takes_it_out_of_its_bag()
    {
        VykItem bag = Item(0x40000001);
        VykItem coin = Item(0x40000002, container: bag);

        // Null stands for the ground, and the old holder's list must lose the coin in the same
        // step.
        coin.Container = null;

        Assert.Empty(bag.Contains);
        Assert.True(coin.OnGround);
    }

    [Fact]
    public void Roots_and_world_places_follow_the_outermost_holder()
    {
        VykMobile wearer = Mobile(0x10, x: 40, y: 50);
        VykItem pack = Item(0x40000001, container: wearer);
        VykItem pouch = Item(0x40000002, container: pack);
        VykItem gem = Item(0x40000003, container: pouch);
        VykItem groundBag = Item(0x40000004);
        groundBag.Position = new Point3D(7, 8, 0);
        VykItem inGroundBag = Item(0x40000005, container: groundBag);

        Assert.Same(wearer, gem.RootContainer);
        Assert.Equal(0x10u, gem.GetRootContainerSerial());
        Assert.Equal(new Point3D(40, 50, 0), gem.GetWorldPosition());
        // An item in a bag on the ground has no root container, yet its world position is that of
        // the bag. Code that needs a place must therefore not take a null root to mean that the
        // item itself lies on the ground.
        Assert.Null(inGroundBag.RootContainer);
        Assert.Equal(new Point3D(7, 8, 0), inGroundBag.WorldPosition);
        Assert.True(gem.IsChildOf(pack));
        // IsChildOf counts an item as its own child, so a caller that wants strict descent has to
        // rule out equality itself.
        Assert.True(pack.IsChildOf(pack));
        Assert.True(gem.IsChildOf(wearer));
        Assert.False(pack.IsChildOf(gem));
    }

    [Fact]
    public void A_holder_that_would_close_a_loop_is_refused()
    {
        VykItem outer = Item(0x40000001);
        VykItem inner = Item(0x40000002, container: outer);

        VykItem alone = Item(0x40000003);

        // Outer already holds inner, so this link would make a ring. It is refused on the holder's
        // side only: outer still reports inner's serial as its container, but inner does not list
        // it, so walks down from outer meet inner once and end.
        outer.Container = inner;
        alone.Container = alone;

        Assert.Equal(0x40000002u, outer.Container);
        Assert.Empty(inner.Contains);
        Assert.Same(outer, inner.Container);
        Assert.Equal([inner], outer.Contains);
        Assert.Equal(1, outer.GetCount(Bag));
        Assert.Single(outer.Contents());
        Assert.Equal(0x40000002u, outer.RootContainer);
        Assert.Equal(0x40000003u, alone.Container);
        Assert.Empty(alone.Contains);
    }

    [Fact]
    public void A_loop_made_while_a_holder_was_still_unknown_is_refused_when_it_resolves()
    {
        // The first item names a holder that is still unknown, so no loop can be seen here. The
        // ring would close only when UpdateContainers resolves that serial to the second item,
        // which by then is inside the first.
        VykItem first = Item(0x40000001, container: 0x40000002u);
        VykItem second = Item(0x40000002, container: first);

        VykItem.UpdateContainers();

        Assert.Same(first, second.Container);
        Assert.Equal(0x40000002u, first.Container);
        Assert.Empty(second.Contains);
        Assert.False(first.ContainsItemBySerial(first.Serial));
    }

    [Fact]
    public void Walks_down_the_tree_stop_after_ninety_nine_levels()
    {
        VykItem top = Item(0x40000000);
        VykItem holder = top;
        // Builds a chain of 150 bags, one in another, with serials that equal the top's plus the
        // level. The walks reach level 99 and no further, so the bag at 99 is found and the one at
        // 100 is not.
        for (uint level = 1; level <= 150; level++)
        {
            holder = Item(0x40000000 + level, graphic: Bag, amount: 1, container: holder);
        }

        Assert.Equal(99, top.GetCount(Bag));
        Assert.Equal(99, top.Contents().Count());
        Assert.True(top.ContainsItemBySerial(0x40000000 + 99));
        Assert.False(top.ContainsItemBySerial(0x40000000 + 100));
        Assert.IsType<VykItem>(holder.RootContainer);
        // No bag in the chain was given this layer, so the search finds no match to stop at and
        // must still come to an end.
        Assert.Null(top.FindItemByID(Bag, layer: Layer.Backpack));
    }

    [Fact]
    public void Removing_a_very_deep_tree_takes_out_every_item()
    {
        VykItem top = Item(0x40000000);
        VykItem holder = top;
        // The chain is far deeper than the 99 levels a walk covers. A removal built on such a walk
        // would leave items behind, and one that called itself for each level could run out of
        // stack.
        for (uint level = 1; level <= 20_000; level++)
        {
            var next = new VykItem(0x40000000 + level) { ItemID = Bag };
            CindervaneObjects.AddItem(next);
            holder.AddItem(next);
            holder = next;
        }

        top.Remove();

        Assert.Empty(CindervaneObjects.Items);
        // After the loop, holder is the deepest bag, so this shows that the removal got to the
        // very end of the chain.
        Assert.True(holder.Deleted);
    }

    [Fact]
    public void Counting_takes_the_two_alike_graphics_as_one_kind()
    {
        VykItem pack = Item(0x40000001);
        VykItem pouch = Item(0x40000002, container: pack);
        Item(0x40000003, graphic: 3827, amount: 5, container: pack);
        Item(0x40000004, graphic: 3636, amount: 7, container: pouch);
        Item(0x40000005, graphic: 3828, amount: 100, container: pouch);

        // Graphics 3827 and 3636 count as one kind, and amounts are summed through nested bags: 5
        // in the pack and 7 in the pouch give 12 under either number. The 100 of graphic 3828 stay
        // apart.
        Assert.Equal(12, pack.GetCount(3827));
        Assert.Equal(12, pack.GetCount(3636));
        Assert.Equal(100, pack.GetCount(3828));
    }

    [Fact]
    public void Searches_by_graphic_match_hue_and_stop_at_a_matching_container()
    {
        VykItem pack = Item(0x40000001);
        VykItem red = Item(0x40000002, graphic: Ore, container: pack, hue: 38);
        VykItem pouch = Item(0x40000003, container: pack);
        VykItem plain = Item(0x40000004, graphic: Ore, container: pouch);
        VykItem nested = Item(0x40000005, container: pouch);

        Assert.Equal([red, plain], pack.FindItemsByID(Ore));
        Assert.Equal([red], pack.FindItemsByID(Ore, hue: 38));
        Assert.Equal([red], pack.FindItemsByID(Ore, recurse: false));
        // The pouch matches, so the search does not look inside it and the nested bag is left out.
        // In the search for ore the pouch does not match, so it is entered and the plain ore is
        // found.
        Assert.Equal([pouch], pack.FindItemsByID(Bag));
        Assert.Same(pouch, pack.FindItemByID(Bag));
        // Hue 0 is a real filter and not a wildcard: it passes over the red ore, which comes
        // first, and finds the plain one. Leaving the hue out accepts both.
        Assert.Same(plain, pack.FindItemByID(Ore, hue: 0));
        Assert.Same(red, pack.FindItemByID(new HashSet<ushort> { Ore, 0x1234 }));
        Assert.Null(pack.FindItemByID(new HashSet<ushort>()));
        // A search starts with the contents, so the pouch does not find itself although its own
        // graphic matches.
        Assert.Same(nested, pouch.FindItemByID(Bag));
    }

    [Fact]
    public void Clearing_the_model_forgets_the_items_waiting_for_a_holder()
    {
        Item(0x40000001, container: 0x40000009u);

        // The queue must be emptied with the model, or the old item would be linked to a new
        // holder that happens to have the same serial.
        CindervaneObjects.ClearAll();
        VykItem late = Item(0x40000009);
        VykItem.UpdateContainers();

        Assert.Equal(0, VykItem.PendingCount);
        Assert.Empty(late.Contains);
    }

    [Fact]
    public void Items_wait_by_holder_and_past_the_bound_the_longest_waiting_is_forgotten()
    {
        const int Over = 3;
        const uint FirstHolder = 0x60000000;
        // Each item names a holder of its own that does not exist, so none resolves and the queue
        // is pushed three past its bound. The three oldest leave the model as well as the queue,
        // as the item count shows.
        int count = VykItem.MaxWaiting + Over;
        for (uint i = 0; i < count; i++)
        {
            Item(0x40000000 + i, container: FirstHolder + i);
        }

        Assert.Equal(VykItem.MaxWaiting, VykItem.PendingCount);
        Assert.Equal(VykItem.MaxWaiting, CindervaneObjects.Items.Count);
        Assert.All(Enumerable.Range(0, Over), i => Assert.Null(CindervaneObjects.FindItem(0x40000000 + (uint)i)));

        // The holder of the newest comes: only that one is resolved, and the rest still wait.
        VykItem newest = CindervaneObjects.FindItem(0x40000000 + (uint)count - 1)!;
        VykItem holder = Item(FirstHolder + (uint)count - 1);
        VykItem.UpdateContainers();
        Assert.Same(holder, newest.Container);
        Assert.Equal(VykItem.MaxWaiting - 1, VykItem.PendingCount);
    }

    [Fact]
    public void An_item_given_another_unknown_holder_waits_for_that_one_alone()
    {
        VykItem coin = Item(0x40000001, container: 0x40000008u);
        // The second unknown holder replaces the first, so one entry waits and not two. If the old
        // entry stayed, the arrival of 0x40000008 would pull the coin into the wrong bag.
        coin.Container = 0x40000009u;
        Assert.Equal(1, VykItem.PendingCount);

        Item(0x40000008);
        VykItem.UpdateContainers();
        Assert.Equal(0x40000009u, coin.Container);

        VykItem late = Item(0x40000009);
        VykItem.UpdateContainers();
        Assert.Same(late, coin.Container);
        Assert.Equal(0, VykItem.PendingCount);
    }

    [Fact]
    public void A_container_filled_past_its_bound_lets_the_newest_go_but_the_item_in_hand()
    {
        // With a bound of 4096, 4106 items go in and 3072 stay.
        const int Filled = VykItem.MaxContents + 10;
        const int Kept = VykItem.MaxContents * 3 / 4;
        VykItem pack = Item(0x7FFFFF00);
        for (uint i = 0; i < Filled; i++)
        {
            Item(0x40000000 + i, container: pack);
        }

        // Nothing goes while the packet that filled it is handled; the next packet finds it trimmed.
        Assert.Equal(Filled, pack.ItemCount);
        // The newest item would be the first to go, so holding it shows that the item in hand is
        // spared.
        VykItem held = CindervaneObjects.FindItem(0x40000000 + Filled - 1)!;
        DragDropManager.Holding = held;
        CindervaneObjects.TrimOverfullHolders();

        Assert.Equal(Kept, pack.ItemCount);
        Assert.Equal(0x40000000u, pack.Contains.First().Serial);
        // The held item takes one of the kept places, so the oldest Kept - 1 items stay beside it.
        // With 3072 kept, those are offsets 0 to 3070, and offset 3071 is the first to go.
        Assert.Equal(0x40000000u + Kept - 2, pack.Contains.Reverse().Skip(1).First().Serial);
        Assert.Same(held, pack.Contains.Last());
        Assert.Null(CindervaneObjects.FindItem(0x40000000 + Kept - 1));
        // The extra one is the pack itself, which is an item of the model too.
        Assert.Equal(Kept + 1, CindervaneObjects.Items.Count);

        // Adding an item inside already changes nothing.
        pack.AddItem(held);
        Assert.Equal(Kept, pack.ItemCount);
    }

    [Fact]
    public void A_mobile_dressed_past_its_bound_keeps_what_it_wears_on_each_layer_and_the_item_in_hand_and_lets_the_newest_of_the_rest_go()
    {
        const int Kept = VykMobile.MostWorn * 3 / 4;
        VykMobile wearer = Mobile(0x00000100);
        VykItem pack = Item(0x40000000, container: wearer);
        pack.Layer = Layer.Backpack;

        // Behind the pack, a flood on its layer, a bag with what it holds among them, and a shield last of all, the
        // first on its layer.
        for (uint i = 1; i <= VykMobile.MostWorn + 10; i++)
        {
            // The layer is set before the container, so the item is already on the backpack layer
            // when the wearer takes it. The pack came first and remains the one worn there.
            VykItem flood = Item(0x40000000 + i);
            flood.Layer = Layer.Backpack;
            flood.Container = wearer;
        }

        // The gem sits in a flood bag new enough to be trimmed, to show that a trimmed bag takes
        // its contents out of the model with it.
        VykItem gem = Item(0x50000000, container: CindervaneObjects.FindItem(0x40000000 + VykMobile.MostWorn)!);
        VykItem shield = Item(0x60000000, Shield);
        shield.Container = wearer;

        // The player has one of the newest in hand.
        VykItem held = CindervaneObjects.FindItem(0x40000000 + VykMobile.MostWorn + 5)!;
        DragDropManager.Holding = held;
        CindervaneObjects.TrimOverfullHolders();

        Assert.Equal(Kept, wearer.Contains.Count);
        Assert.Same(pack, wearer.Backpack);
        Assert.Same(shield, wearer.GetItemOnLayer(Layer.LeftHand));
        // Of the 192 kept, the pack, the shield and the held item take three places, which leaves
        // 189 for the oldest of the flood, offsets 1 to 189. The order of arrival is kept, so the
        // last three are offset 189, the held item and the shield.
        Assert.Equal([0x40000000u + Kept - 3, held.Serial], [wearer.Contains[^3].Serial, wearer.Contains[^2].Serial]);
        Assert.False(held.Deleted);
        Assert.True(gem.Deleted);
        Assert.Equal(Kept, CindervaneObjects.Items.Count);
    }

    [Fact]
    public void A_mobile_dressed_on_every_layer_byte_is_trimmed_to_the_same_count_keeping_what_it_wears_on_the_games_layers()
    {
        // A flood on each layer byte past those of the game, then on the backpack layer past the bound: only the layers
        // of the game keep their first item, so that a trim frees room and the next comes no sooner.
        VykMobile wearer = Mobile(0x00000100);
        VykItem pack = Item(0x40000000, container: wearer);
        pack.Layer = Layer.Backpack;
        uint serial = 0x40000001;
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would not
        // end.
        for (int layer = (int)Layer.LastValid + 1; layer <= byte.MaxValue; layer++)
        {
            VykItem stray = Item(serial++);
            stray.Layer = (Layer)layer;
            stray.Container = wearer;
        }

        // Stops at one past the bound, the smallest count that makes a trim due.
        while (wearer.Contains.Count <= VykMobile.MostWorn)
        {
            VykItem flood = Item(serial++);
            flood.Layer = Layer.Backpack;
            flood.Container = wearer;
        }

        CindervaneObjects.TrimOverfullHolders();

        Assert.Equal(VykMobile.MostWorn * 3 / 4, wearer.Contains.Count);
        Assert.Same(pack, wearer.Backpack);
    }

    [Theory]
    [InlineData(true, 256, 192)]
    [InlineData(false, 4_096, 3_072)]
    public void A_mobile_keeps_256_worn_items_and_a_container_4096_and_one_more_trims_either_to_three_quarters(
        bool mobile, int bound, int trimmed)
    {
        VykEntity holder = mobile ? Mobile(0x00000100) : Item(0x7FFFFF00);
        int Count() => mobile ? ((VykMobile)holder).Contains.Count : ((VykItem)holder).ItemCount;
        for (uint i = 0; i < bound; i++)
        {
            Item(0x40000000 + i, container: holder);
        }

        // A holder at exactly its bound is left alone; only the one item added next makes the trim
        // act, from 257 to 192 or from 4097 to 3072.
        CindervaneObjects.TrimOverfullHolders();
        Assert.Equal(bound, Count());

        Item(0x40000000 + (uint)bound, container: holder);
        CindervaneObjects.TrimOverfullHolders();
        Assert.Equal(trimmed, Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_or_opened_item_first_on_its_layer_is_the_one_there_and_the_next_on_the_layer_goes_as_any_other(bool opened)
    {
        // The pack the player holds or has open is first on its layer; behind it 255 items on no layer, then a second
        // pack on the same layer, the newest of the mobile. A trim keeps the first pack and the 191 oldest beside it.
        const uint First = 0x40000000, Second = 0x40000200;
        // The 255 fillers end at offset 0xFF, so the second pack at offset 0x200 clashes with none
        // of them. In all the mobile wears 257 items, one past its bound.
        VykMobile wearer = Mobile(0x00000100);
        VykItem pack = Item(First, container: wearer);
        pack.Layer = Layer.Backpack;
        for (uint i = 1; i <= 255; i++)
        {
            Item(First + i, container: wearer);
        }

        VykItem second = Item(Second, container: wearer);
        second.Layer = Layer.Backpack;
        if (opened)
        {
            // Whether an item is open is recorded on the client's item of the same serial, not on
            // the model's.
            ClientWorld.GetOrCreateItem(First).Opened = true;
        }
        else
        {
            DragDropManager.Holding = pack;
        }

        Assert.Same(pack, wearer.Backpack);
        CindervaneObjects.TrimOverfullHolders();

        Assert.Same(pack, wearer.Backpack);
        Assert.Equal(192, wearer.Contains.Count);
        // A trim that set the held or opened pack aside before picking the first item of each
        // layer would take the second pack for the one worn and keep it. The last one kept would
        // then not be offset 191.
        Assert.Equal([First, First + 1, First + 191], [wearer.Contains[0].Serial, wearer.Contains[1].Serial, wearer.Contains[^1].Serial]);
        Assert.Null(CindervaneObjects.FindItem(Second));
        Assert.True(second.Deleted);
    }

    [Fact]
    public void Reset_forgets_the_mobiles_and_containers_that_waited_to_be_trimmed()
    {
        // The holders are made in a method that is not inlined, so that no local of this test
        // keeps them alive when the collector runs.
        WeakReference[] holders = FillPastTheBounds();

        CindervaneObjects.Reset();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the first one left to finalizers.
        GC.Collect();

        Assert.False(CindervaneObjects.HoldersWaitToTrim);
        // An empty queue alone would not show that the records were let go; the weak references
        // do.
        Assert.Equal([false, false], holders.Select(static holder => holder.IsAlive));
    }

    [Fact]
    public void Removing_a_bag_removes_what_it_holds_and_leaves_its_holder()
    {
        VykMobile wearer = Mobile(0x10);
        VykItem pack = Item(0x40000001, container: wearer);
        VykItem pouch = Item(0x40000002, container: pack);
        VykItem gem = Item(0x40000003, container: pouch);

        pouch.Remove();

        Assert.Empty(pack.Contains);
        Assert.True(gem.Deleted);
        // The wearer is a mobile and so is not counted among the items; only the pack is left.
        Assert.Equal([pack.Serial], CindervaneObjects.Items.Keys);
        Assert.Equal([pack], wearer.Contains);
    }

    [Theory]
    [InlineData(false, 0u)]
    [InlineData(true, 0x40000003u)]
    public void A_new_bag_in_the_pack_is_searched_only_when_the_option_asks(bool search, uint lastOpened)
    {
        VykItem bag = null!;
        PlayerData player = PutNewBagsInPack(search, 0x40000003, 1, added => bag = added);

        // The mark of a new bag is cleared whether or not it was searched, so turning the option
        // on later does not search it.
        Assert.False(bag.IsNew);
        Assert.Equal(lastOpened, player.LastObject);
    }

    [Fact]
    public void New_bags_in_the_pack_are_searched_only_while_few_searches_wait_for_their_window()
    {
        // No window answers here, so the searches pile up. Once MostUnanswered of them wait, the
        // last 100 bags are passed over, and LastObject stays at the last bag that was searched.
        PlayerData player = PutNewBagsInPack(true, 0x40000010, UnseenSearches.MostUnanswered + 100, _ => { });

        Assert.Equal(UnseenSearches.MostUnanswered, PacketHandlers.IgnoreGumps.Count);
        Assert.Equal(0x40000010u + UnseenSearches.MostUnanswered - 1, player.LastObject);
    }

    /// <summary>A mobile and a container each filled one past its bound, left waiting for the next packet's trim.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] FillPastTheBounds()
    {
        VykMobile wearer = Mobile(0x00000100);
        VykItem chest = Item(0x7FFFFF00);
        // The loop includes the bound itself, which makes one item too many. The two loops use
        // separate serial ranges, so the chest takes nothing from the mobile.
        for (uint i = 0; i <= VykMobile.MostWorn; i++)
        {
            Item(0x40000000 + i, container: wearer);
        }

        for (uint i = 0; i <= VykItem.MaxContents; i++)
        {
            Item(0x50000000 + i, container: chest);
        }

        // Makes sure that holders do wait here; otherwise the test of Reset would pass with
        // nothing to forget.
        Assert.True(CindervaneObjects.HoldersWaitToTrim);
        return [new WeakReference(wearer), new WeakReference(chest)];
    }

    /// <summary>Puts new bags, one by one, into the pack of a player the client knows too.</summary>
    private static PlayerData PutNewBagsInPack(bool search, uint firstSerial, int count, Action<VykItem> added)
    {
        PlayerData player = Player();
        VykItem pack = Item(0x40000001, container: player);
        // The layer has to be set before any bag goes in, since it is what makes this item the
        // player's pack.
        pack.Layer = Layer.Backpack;
        CindervaneObjects.Settings.AutoSearchContainers = search;
        // The client's player gets the same serial as the model's, so both sides mean one mobile.
        // It is static, so the finally block takes it away even when a step throws.
        Velkyn.Game.World.Player = new Velkyn.Game.Objects.PlayerMobile(player.Serial);
        try
        {
            for (uint serial = firstSerial; serial < firstSerial + count; serial++)
            {
                var bag = new VykItem(serial) { ItemID = Bag, IsNew = true };
                CindervaneObjects.AddItem(bag);
                // The bag is in the model and marked as new before it enters the pack, so the
                // search can see both when the link is made.
                bag.Container = pack;
                added(bag);
            }
        }
        finally
        {
            Velkyn.Game.World.Player = null;
        }

        return player;
    }
}
