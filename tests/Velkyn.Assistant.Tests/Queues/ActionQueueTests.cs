/*
 * Checks the pacing of queued double clicks and item moves, and how the action queue works with
 * DragDropManager. Tests queue actions, step the simulated clock, and compare the packets and
 * system messages collected since the last look. An idle queue sends at once; later actions wait
 * until more than the action delay has passed, which is why most steps are 601 ms. Moves share
 * this pacing, with their lifts held by DragDropManager.
 */
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Queues;

public sealed class ActionQueueTests : PlayerTest
{
    [Fact]
    public void The_first_click_goes_out_at_once_and_each_next_one_an_action_delay_after_the_last()
    {
        ActionQueue.DoubleClick(silent: true, 0x40000001);
        ActionQueue.DoubleClick(silent: true, 0x40000002);
        ActionQueue.DoubleClick(silent: true, 0x40000003);
        Assert.Equal([Hex("06 40000001")], TakeSent());

        // Changed while a wait is running: the second click still goes after 601 ms, and only the
        // wait for the third lasts 1000 ms.
        CindervaneObjects.Settings.ActionDelay = 1000;
        Step(600);
        Assert.Empty(TakeSent());
        // At exactly 600 ms nothing went out; the delay must be exceeded, not just reached.
        Step(1);
        Assert.Equal([Hex("06 40000002")], TakeSent());
        Step(1000);
        Assert.Empty(TakeSent());
        Step(1);
        Assert.Equal([Hex("06 40000003")], TakeSent());
        Assert.Empty(TakeMessages());
    }

    [Fact]
    public void A_click_that_the_client_refuses_stays_first_in_the_queue_and_goes_out_once_taken()
    {
        Assistant.RefusesToServer = true;
        ActionQueue.DoubleClick(silent: true, 0x40000001);
        ActionQueue.DoubleClick(silent: true, 0x40000002);
        Step(601);
        // Two retries pass without a send, and the refused click must neither be lost nor let the
        // second one overtake it.
        Step(601);
        Assert.Empty(TakeSent());

        Assistant.RefusesToServer = false;
        Step(601);
        Assert.Equal([Hex("06 40000001")], TakeSent());
        Step(601);
        Assert.Equal([Hex("06 40000002")], TakeSent());
    }

    [Fact]
    public void A_serial_is_not_queued_twice_in_a_row_and_a_run_of_more_than_one_is_reported()
    {
        ActionQueue.DoubleClick(silent: false, 0x40000001);
        ActionQueue.DoubleClick(silent: false, 0x40000001);
        ActionQueue.DoubleClick(silent: false, 0x40000002);
        // The same serial is accepted again because another one was queued in between; only a
        // direct repeat is ignored.
        ActionQueue.DoubleClick(silent: false, 0x40000001);
        Assert.Equal(
            [
                (89, "Ignoring action request (already queued)"),
                (89, "Queuing action request 1... 0.0 seconds left."),
                (89, "Queuing action request 2... 0.0 seconds left."),
            ],
            TakeMessages());

        Step(601);
        Step(601);
        Step(601);
        Assert.Equal([Hex("06 40000001"), Hex("06 40000002"), Hex("06 40000001")], TakeSent());
        // The 1.203 seconds equals three steps of 601 ms less one delay of 600 ms.
        Assert.Equal([(89, "Finished 3 queued actions in 1.203 seconds.")], TakeMessages());

        // The serial matches the last one sent, yet it is accepted because the finished run no
        // longer counts. A run of one action brings no message.
        ActionQueue.DoubleClick(silent: false, 0x40000001);
        Step(601);
        Assert.Equal([Hex("06 40000001")], TakeSent());
        Assert.Empty(TakeMessages());
    }

    /// <summary>
    /// After 200 ms the running wait has 400 ms left, and three clicks are still queued at 600 ms
    /// apiece: 400 + 1800 = 2200 ms, shown as 2.2 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, "2.2 seconds")]
    [InlineData(false, "0.0 seconds")]
    public void The_time_left_counts_the_delay_only_while_the_objects_queue_is_on(bool useObjectsQueue, string left)
    {
        CindervaneObjects.Settings.UseObjectsQueue = useObjectsQueue;
        Assert.Equal("0.0 seconds", ActionQueue.TimeLeft());
        for (uint serial = 0x40000001; serial <= 0x40000004; serial++)
        {
            ActionQueue.DoubleClick(silent: true, serial);
        }

        Step(200);
        Assert.Equal(left, ActionQueue.TimeLeft());
    }

    [Fact]
    public void A_lift_waiting_for_its_drop_holds_every_action_behind_it()
    {
        VykItem held = Item(0x40000001, Pack);
        // Drag lifts without naming a destination, so the lift goes out and the queue stalls until
        // Drop is called for the item.
        DragDropManager.Drag(held, 1);
        DragDropManager.DragDrop(Item(0x40000002, Pack), Pack);
        ActionQueue.DoubleClick(silent: true, 0x40000003);
        Step(601);
        Step(601);
        Assert.Equal([Hex("07 40000001 0001")], TakeSent());

        // Once the held item has a destination, the rest follows in the order requested. FFFF FFFF
        // stands for the position when dropping into a container without choosing a spot.
        DragDropManager.Drop(held, Pack);
        Step(601);
        Step(601);
        Assert.Equal(
            [
                Hex("08 40000001 FFFF FFFF 00 00 40000100"),
                Hex("07 40000002 0001"),
                Hex("08 40000002 FFFF FFFF 00 00 40000100"),
                Hex("06 40000003"),
            ],
            TakeSent());
    }

    /// <summary>
    /// The queue holds only a marker for a move, while the lift itself waits in DragDropManager.
    /// ClearActions removes the marker and leaves the lift.
    /// </summary>
    [Fact]
    public void Clearing_drops_the_queued_actions_and_a_lift_left_in_the_ring_goes_with_the_next_marker()
    {
        ActionQueue.DoubleClick(silent: true, 0x40000001);
        ActionQueue.DoubleClick(silent: true, 0x40000002);
        DragDropManager.DragDrop(Item(0x4000000A, Pack), Pack);
        ActionQueue.ClearActions();
        Step(601);
        Step(601);
        Assert.Equal([Hex("06 40000001")], TakeSent());

        DragDropManager.DragDrop(Item(0x4000000B, Pack), Pack);
        // The new marker takes the oldest waiting lift, so item 0x4000000A moves here and not
        // 0x4000000B.
        Assert.Equal([Hex("07 4000000A 0001"), Hex("08 4000000A FFFF FFFF 00 00 40000100")], TakeSent());
    }

    /// <summary>
    /// Only the left-hand item is moved. It goes to the pack once, before the first potion, and is
    /// equipped again after the second, with no re-arming between the two.
    /// </summary>
    [Fact]
    public void A_potion_frees_the_busy_hand_first_and_the_hand_is_armed_again_after_every_queued_click()
    {
        CindervaneObjects.Settings.HandsBeforePotions = true;
        Item(0x40000060, Player, graphic: 0x0F5E).Layer = Layer.RightHand;
        Item(0x40000061, Player, graphic: 0x1B76).Layer = Layer.LeftHand;
        VykItem potion = Item(0x40000050, Pack, graphic: 0x0F0C);
        VykItem second = Item(0x40000051, Pack, graphic: 0x0F0C);

        PlayerData.DoubleClick(potion.Serial);
        PlayerData.DoubleClick(second.Serial);
        List<string> sent = TakeSent();
        for (int tick = 0; tick < 3; tick++)
        {
            Step(601);
            // Packets from the calls and from the three steps are joined, so the test fixes their
            // order but not the tick on which each goes out.
            sent.AddRange(TakeSent());
        }

        Assert.Equal(
            [
                Hex("07 40000061 0001"),
                Hex("08 40000061 FFFF FFFF 00 00 40000100"),
                Hex("06 40000050"),
                Hex("06 40000051"),
                Hex("07 40000061 0001"),
                Hex("13 40000061 02 00000001"),
            ],
            sent);
        Assert.Equal(0x40000051u, Player.LastObject);
    }
    [Fact]
    public void A_disconnect_forgets_the_queued_clicks_and_moves_and_the_item_in_hand()
    {
        VykItem held = Item(0x40000001, Pack);
        DragDropManager.Drag(held, 1);
        DragDropManager.DragDrop(Item(0x40000002, Pack), Pack);
        ActionQueue.DoubleClick(silent: true, 0x40000003);
        // Discards what was sent before the disconnect, so the later checks see only what follows
        // it.
        TakeSent();

        // Invokes the disconnect callback that the assistant placed in the header.
        Assistant.Header.OnDisconnected!();
        Assert.Equal((0u, null, true), (DragDropManager.Pending, DragDropManager.Holding, DragDropManager.Empty));
        Step(601);
        Assert.Empty(TakeSent());
        // The lift has been forgotten, so there is nothing left for this drop to complete.
        Assert.False(DragDropManager.Drop(held, Pack));

        ActionQueue.DoubleClick(silent: true, 0x40000003);
        // The same serial goes out at once, so neither the old wait nor the repeat check survives
        // the disconnect.
        Assert.Equal([Hex("06 40000003")], TakeSent());
    }
}
