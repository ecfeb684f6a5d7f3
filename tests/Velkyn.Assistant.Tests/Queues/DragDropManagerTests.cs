/*
 * Checks the queue of item moves by calling its static methods directly and comparing the packets
 * the shard would get, as hex text, with the expected ones. A lift with its drop goes out
 * together; further moves wait in a ring until the hand is empty and the action delay has passed,
 * so tests move the clock with Step and read the packets with TakeSent, which also empties the
 * record. Tests that need moves to wait call BusyHand, queue them, call FreeHand and then take one
 * tick at a time with StepAndTake.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Queues.DragDropManager;

namespace Velkyn.Assistant.Tests.Queues;

public sealed class DragDropManagerTests : PlayerTest
{
    /// <summary>
    /// The last field of a lift is the amount in hex, so this lifts one of the item; the tests
    /// below that lift another amount spell out their own text.
    /// </summary>
    private const string LiftA = "07 40000001 0001";
    /// <summary>
    /// The coordinates FFFF FFFF stand for a drop into a container with no place given, here the
    /// pack 0x40000100.
    /// </summary>
    private const string PackDropA = "08 40000001 FFFF FFFF 00 00 40000100";

    [Fact]
    public void A_lift_and_its_drop_go_out_at_once_and_the_next_move_one_action_delay_later()
    {
        VykItem a = Item(0x40000001, Pack, amount: 5);
        VykItem b = Item(0x40000002, Pack);

        // The amount 5 becomes 0005, and the point (10, 20) becomes 000A 0014 in the drop. With
        // nothing in hand, both packets leave without a tick.
        DragDrop(a, 0x40000200, new Point3D(10, 20, 0), 5);
        DragDrop(b, Pack);
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 000A 0014 00 00 40000200")], TakeSent());

        // The delay has to be exceeded, not just reached: nothing leaves at 600 ms, and the second
        // move goes at 601 ms.
        Step(600);
        Assert.Empty(TakeSent());
        Step(1);
        Assert.Equal([Hex("07 40000002 0001"), Hex("08 40000002 FFFF FFFF 00 00 40000100")], TakeSent());

        Step(601);
        Assert.Empty(TakeSent());
        Assert.Equal([(89, "Finished 2 queued actions in 0.602 seconds.")], TakeMessages());
    }

    [Fact]
    public void A_lift_that_the_client_refuses_keeps_its_place_and_goes_out_with_its_drop_once_taken()
    {
        VykItem a = Item(0x40000001, Pack, amount: 5);
        VykItem b = Item(0x40000002, Pack);
        Assistant.RefusesToServer = true;
        DragDrop(a, 0x40000200, new Point3D(10, 20, 0), 5);
        DragDrop(b, Pack);
        // The delay has passed here, so only the refusal holds the moves back. The second item
        // must not overtake the first, which is still at the front when the client accepts packets
        // again.
        Step(601);
        Assert.Empty(TakeSent());

        Assistant.RefusesToServer = false;
        Step(601);
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 000A 0014 00 00 40000200")], TakeSent());
        Step(601);
        Assert.Equal([Hex("07 40000002 0001"), Hex("08 40000002 FFFF FFFF 00 00 40000100")], TakeSent());
    }

    [Fact]
    public void A_drop_that_the_client_refuses_keeps_the_item_in_hand_and_goes_out_at_a_later_tick_however_late()
    {
        VykItem a = Item(0x40000001, Pack, amount: 5);
        Drag(a, 5);
        Assert.Equal([Hex("07 40000001 0005")], TakeSent());

        Assistant.RefusesToServer = true;
        Assert.True(Drop(a, 0x40000200, new Point3D(10, 20, 0)));
        Step(601);
        // Three minutes is past the two-minute limit after which a held item goes to the pack, so
        // this shows that a lift whose drop is already known is not given up: the item stays
        // pending and its drop keeps its target.
        Step(TimeSpan.FromMinutes(3).TotalMilliseconds);
        Assert.Equal((0x40000001u, 0), (Pending, TakeSent().Count));

        Assistant.RefusesToServer = false;
        Step(601);
        Assert.Equal([Hex("08 40000001 000A 0014 00 00 40000200")], TakeSent());
        Assert.Equal(0u, Pending);
        Step(601);
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void The_ring_holds_255_lifts_and_refuses_the_next_one_the_client_with_a_rejection()
    {
        VykItem a = Item(0x40000001, Pack);
        // Of these 256 lifts the first leaves at once and is held, as no drop follows it, so 255
        // stay in the ring and fill it. A return value of 0 means refused.
        for (int lift = 0; lift < 256; lift++)
        {
            Assert.NotEqual(0, Drag(a, 1));
        }

        Assert.Equal(255, Count);
        Assert.True(Full);
        Assert.Equal(0, Drag(a, 1));
        Assert.Equal([(32, "Drag drop queue is FULL! Please wait")], TakeMessages());
        // A refused lift that came from the client is answered with a rejection packet to the
        // client, while the assistant's own refused lift only shows the message.
        Assert.Equal(0, Drag(a, 1, fromClient: true));
        Assert.Equal([0x27, 0x05], Assert.Single(Assistant.SentToClient));
        Assert.Equal([Hex(LiftA)], TakeSent());
    }

    [Fact]
    public void Do_last_moves_wait_for_every_other_lift_and_then_go_in_the_order_of_the_ring()
    {
        BusyHand();
        VykItem a = Item(0x4000000A, Pack);
        VykItem b = Item(0x4000000B, Pack);
        VykItem c = Item(0x4000000C, Pack);
        VykItem d = Item(0x4000000D, Pack);
        VykItem e = Item(0x4000000E, Pack);
        DragDrop(a, Pack);
        DragDrop(b, Player, Layer.Ring, doLast: true);
        DragDrop(c, Pack);
        DragDrop(d, Player, Layer.Neck, doLast: true);
        DragDrop(e, Pack);
        FreeHand();

        // The ring starts as a, b, c, d, e with b and d marked do-last. The result a, c, e, d, b
        // fits a do-last move at the front going behind the rest, at most once a tick: c leaves
        // with d, e, b remaining, e leaves with b, d remaining, then b steps behind d.
        List<List<string>> ticks = [.. Enumerable.Range(0, 5).Select(_ => StepAndTake())];

        Assert.Equal(
            [
                [Hex("07 4000000A 0001"), Hex("08 4000000A FFFF FFFF 00 00 40000100")],
                [Hex("07 4000000C 0001"), Hex("08 4000000C FFFF FFFF 00 00 40000100")],
                [Hex("07 4000000E 0001"), Hex("08 4000000E FFFF FFFF 00 00 40000100")],
                [Hex("07 4000000D 0001"), Hex("13 4000000D 0A 00000001")],
                [Hex("07 4000000B 0001"), Hex("13 4000000B 08 00000001")],
            ],
            ticks);
    }

    [Fact]
    public void Two_do_last_moves_alone_go_out_one_a_tick_the_later_first()
    {
        BusyHand();
        DragDrop(Item(0x4000000A, Pack), Player, Layer.Ring, doLast: true);
        DragDrop(Item(0x4000000B, Pack), Player, Layer.Neck, doLast: true);
        FreeHand();

        // With only do-last moves left, the first still gives way once to the one behind it, so
        // the later one leaves first and neither blocks the other.
        Assert.Equal([Hex("07 4000000B 0001"), Hex("13 4000000B 0A 00000001")], StepAndTake());
        Assert.Equal([Hex("07 4000000A 0001"), Hex("13 4000000A 08 00000001")], StepAndTake());
    }

    [Fact]
    public void A_do_last_move_behind_the_marker_of_a_cancelled_lift_still_goes_out()
    {
        BusyHand();
        VykItem cancelled = Item(0x4000000C, Pack);
        Drag(cancelled, 1);
        // The cancelled entry must not count as another lift to wait for, or the do-last move
        // would never find itself alone and would stay in the ring.
        Assert.True(CancelDragFor(cancelled.Serial));
        DragDrop(Item(0x4000000A, Pack), Player, Layer.Ring, doLast: true);
        FreeHand();

        Assert.Equal([Hex("07 4000000A 0001"), Hex("13 4000000A 08 00000001")], StepAndTake());
        Assert.True(Empty);
    }

    /// <summary>
    /// Ring and InnerLegs are sent as equips with the layer in hex, 08 and 18. For Invalid and
    /// Mount the move becomes a plain drop on the player, with coordinates 0000 0000 rather than
    /// FFFF FFFF.
    /// </summary>
    [Theory]
    [InlineData(Layer.Ring, "13 40000001 08 00000001")]
    [InlineData(Layer.InnerLegs, "13 40000001 18 00000001")]
    [InlineData(Layer.Invalid, "08 40000001 0000 0000 00 00 00000001")]
    [InlineData(Layer.Mount, "08 40000001 0000 0000 00 00 00000001")]
    public void A_queued_equip_goes_out_as_an_equip_only_on_a_layer_a_player_can_wear(Layer layer, string sent)
    {
        BusyHand();
        DragDrop(Item(0x40000001, Pack), Player, layer);
        FreeHand();

        Assert.Equal([Hex(LiftA), Hex(sent)], StepAndTake());
    }

    [Fact]
    public void A_drop_waits_for_its_lift_and_is_refused_without_one()
    {
        VykItem a = Item(0x40000001, Pack);
        // A drop is accepted only while a lift of the same item is queued or in hand; otherwise it
        // returns false and sends nothing. The last assertion shows the same once the pair has
        // gone out.
        Assert.False(Drop(a, Pack));
        Assert.Empty(TakeSent());

        BusyHand();
        Drag(a, 1);
        Assert.True(Drop(a, Player, Layer.Ring));
        FreeHand();
        Assert.Equal([Hex(LiftA), Hex("13 40000001 08 00000001")], StepAndTake());
        Assert.False(Drop(a, Pack));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ground_item_out_of_reach_is_skipped_with_its_drop_and_a_client_that_lifted_it_is_told(bool fromClient)
    {
        VykItem ground = Item(0x40000001, null);
        // The player stands at (100, 100), so the item is 4 tiles away and is skipped; after the
        // step to x = 101 it is 3 tiles away and can be lifted.
        ground.Position = new Point3D(104, 100, 0);
        BusyHand();
        Drag(ground, 1, fromClient, type: ActionType.Dressing);
        Drop(ground, Pack, Point3D.MinusOne, ActionType.Dressing);
        Assert.True(IsDressing);
        FreeHand();
        // Clears what queueing sent to the client, so that the check below sees only what the
        // skipped lift causes.
        Assistant.SentToClient.Clear();

        Assert.Empty(StepAndTake());
        Assert.False(IsDressing);
        // Packets starting with 0xAE are left out, so the comparison covers just the rejection,
        // which is due only if the client made the lift.
        Assert.Equal(fromClient ? [[0x27, 0x05]] : [], Assistant.SentToClient.Where(p => p[0] != 0xAE));

        Player.Position = new Point3D(101, 100, 0);
        DragDrop(ground, 0x40000200, new Point3D(1, 2, 0), 1);
        Assert.Equal([Hex(LiftA), Hex("08 40000001 0001 0002 00 00 40000200")], StepAndTake());
    }

    /// <summary>
    /// Null means that no lift was made at all, in which case the rejection is passed on. For a
    /// lift of the assistant's own, LiftReject returns false, as the client knows nothing of it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_refused_lift_reaches_the_client_unless_the_assistant_made_it(bool? liftedByClient, bool passes)
    {
        VykItem a = Item(0x40000001, Pack);
        if (liftedByClient is { } fromClient)
        {
            Drag(a, 1, fromClient);
            DragDrop(Item(0x40000002, Pack), Pack);
            Assert.Equal(a, Holding);
        }

        Assert.Equal(passes, LiftReject());
        Assert.Equal((0u, null), (Pending, Holding));
        if (liftedByClient is not null)
        {
            // Discards the rejected item's own lift, so that the next tick shows only that the
            // queue goes on with the second item.
            TakeSent();
            Assert.Equal([Hex("07 40000002 0001"), Hex("08 40000002 FFFF FFFF 00 00 40000100")], StepAndTake());
        }
    }

    /// <summary>
    /// The three cases cancel the first, middle and last entry of the ring.
    /// </summary>
    [Theory]
    [InlineData(0x4000000A, "4000000B", "4000000C")]
    [InlineData(0x4000000B, "4000000A", "4000000C")]
    [InlineData(0x4000000C, "4000000A", "4000000B")]
    public void A_cancelled_lift_leaves_the_others_in_order_and_takes_its_drop_along(uint cancelled, string first, string second)
    {
        BusyHand();
        foreach (uint serial in new uint[] { 0x4000000A, 0x4000000B, 0x4000000C })
        {
            DragDrop(Item(serial, Pack), Pack);
        }

        Assert.True(CancelDragFor(cancelled));
        Assert.False(CancelDragFor(cancelled));
        FreeHand();

        Assert.Equal([Hex($"07 {first} 0001"), Hex($"08 {first} FFFF FFFF 00 00 40000100")], StepAndTake());
        Assert.Equal([Hex($"07 {second} 0001"), Hex($"08 {second} FFFF FFFF 00 00 40000100")], StepAndTake());

        // Lifting the cancelled item again sends a lift alone and leaves it pending; had its old
        // drop survived the cancel, that drop would follow here.
        Drag(CindervaneObjects.FindItem(cancelled)!, 1);
        Assert.Equal([Hex($"07 {cancelled:X8} 0001")], StepAndTake());
        Assert.Equal(cancelled, Pending);
    }

    [Fact]
    public void Dropping_what_is_in_hand_puts_it_in_the_pack_and_forgets_the_queue()
    {
        VykItem a = Item(0x40000001, Pack);
        DropCurrent();
        Assert.Equal([(2024, "You are not holding anything")], TakeMessages());
        Assert.Empty(TakeSent());

        Drag(a, 1);
        DragDrop(Item(0x40000002, Pack), Pack);
        // The held item goes to the pack at once, without waiting for the delay, and the queued
        // second move is dropped with the rest of the ring.
        DropCurrent();
        Assert.Equal([Hex(LiftA), Hex(PackDropA)], TakeSent());
        Assert.True(Empty);
        Assert.Equal(0u, Pending);
        Assert.Empty(StepAndTake());
    }

    [Fact]
    public void An_item_whose_drop_never_comes_goes_into_the_pack_after_two_minutes_and_the_queue_goes_on()
    {
        Drag(Item(0x40000001, Pack), 1);
        DragDrop(Item(0x40000002, Pack), Pack);
        TakeSent();

        Assert.Empty(StepAndTake());
        // The lift is now 601 + 119,000 = 119,601 ms old, just short of two minutes. The next 601
        // ms bring it to 120,202, and that same tick drops the item and sends the following move.
        Step(119_000);
        Assert.Empty(TakeSent());
        Assert.Equal([Hex(PackDropA), Hex("07 40000002 0001"), Hex("08 40000002 FFFF FFFF 00 00 40000100")], StepAndTake());
        Assert.Equal([(2024, "WARNING: Drag/Drop timeout! Dropping item in hand to backpack")], TakeMessages());
    }

    [Theory]
    [InlineData(true, "08 40000001 FFFF FFFF 00 00 40000002")]
    [InlineData(false, "08 40000001 0064 0064 00 00 FFFFFFFF")]
    public void A_new_resource_stack_goes_onto_a_pile_beside_the_player_else_at_the_feet(bool pileNear, string drop)
    {
        const ushort Ore = 0x19B9;
        VykItem pile = Item(0x40000002, null, graphic: Ore);
        // A pile 2 tiles away takes the stack, with the pile's serial as the target of the drop.
        // At 3 tiles it is too far, and the stack goes to the ground, FFFFFFFF, at the player's
        // own (0064, 0064).
        pile.Position = new Point3D(pileNear ? 102 : 103, 100, 0);

        Assert.True(Item(0x40000001, Pack, amount: 10, graphic: Ore).AutoStackResource());
        Assert.Equal([Hex("07 40000001 000A"), Hex(drop)], TakeSent());
    }

    /// <summary>Lifts an item of its own and keeps its drop back, so that every move queued next waits in the ring.</summary>
    private void BusyHand()
    {
        // The lift packet is left untaken on purpose: FreeHand expects it together with the drop,
        // so a test must not call TakeSent between the two.
        Drag(Item(0x40000009, Pack), 1);
        Assert.Equal(0x40000009u, Pending);
    }

    /// <summary>
    /// Needs BusyHand first. The drop leaves at once, but the moves waiting in the ring still need
    /// the delay to pass, hence the StepAndTake that follows in the tests.
    /// </summary>
    private void FreeHand()
    {
        Assert.True(Drop(CindervaneObjects.FindItem(0x40000009)!, Pack));
        Assert.Equal([Hex("07 40000009 0001"), Hex("08 40000009 FFFF FFFF 00 00 40000100")], TakeSent());
    }

    private List<string> StepAndTake()
    {
        // One millisecond more than the action delay, so each call lets the next waiting move go
        // and no more than one.
        Step(601);
        return TakeSent();
    }
}
