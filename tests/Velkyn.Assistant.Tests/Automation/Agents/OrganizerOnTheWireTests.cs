/*
 * Runs an organizer group end to end: simulated clicks drive the client, and the shard answers
 * with packets. The test opens the backpack and the bag inside it, starts a group that has no
 * containers yet, and answers the source and target cursors by clicking the two windows. The
 * assistant's waits run on a clock of their own, so the later loops step that clock while the
 * client runs. The outcome is then read from the packets, the assistant's model and the shard's
 * world.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Managers.Targeting;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.TestSupport;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Automation.Agents;

/// <summary>The real client, with the assistant installed, organizing the backpack the sample shard fills.</summary>
public sealed class OrganizerOnTheWireTests : IDisposable
{
    /// <summary>
    /// The test uses Player and Backpack without a null check, so both must exist once set-up is
    /// over.
    /// </summary>
    private readonly AgentsOnTheWire _wire = new(static () => CindervaneObjects.Player?.Backpack is not null);

    public void Dispose()
    {
        // Groups are held in static state and would outlive this test.
        Organizer.ClearAll();
        _wire.Dispose();
    }

    [Fact]
    public void A_group_run_with_containers_answered_by_clicking_their_windows_moves_the_apples_from_the_backpack_into_the_bag()
    {
        VykItem pack = CindervaneObjects.Player!.Backpack!;
        GameActions.DoubleClick(pack.Serial);
        _wire.Bench.Engine.StepUntil(() => pack.Contains.Any(item => item.ItemID == ItemGraphics.Apple) && pack.Contains.Any(item => item.ItemID == ItemGraphics.Bag));
        uint apples = pack.Contains.First(item => item.ItemID == ItemGraphics.Apple).Serial;
        uint bag = pack.Contains.First(item => item.ItemID == ItemGraphics.Bag).Serial;
        GameActions.DoubleClick(bag);
        // ClickBackground finds a window by its container's serial, so the bag's window must be
        // open before the target cursor comes up.
        _wire.Bench.Engine.StepUntil(() => UIManager.GetGump<ContainerGump>(bag) is not null);
        Organizer group = Organizer.Organizers[Organizer.CreateNewFree()]!;
        group.Items.Add(new ItemDisplay(ItemGraphics.Apple, "apple"));

        group.Organize();
        _wire.Bench.Engine.StepUntil(() => TargetManager.IsTargeting);
        ClickBackground(pack.Serial);
        // Lets the first click be handled; otherwise the source cursor, still up, could satisfy
        // the wait for the target cursor.
        _wire.Bench.Step(2);
        _wire.Bench.Engine.StepUntil(() =>
        {
            _wire.Clock.Step(TimeSpan.FromMilliseconds(100));
            return TargetManager.IsTargeting;
        });
        // Leaves only packets sent from the target click onward for the drop assertion.
        _wire.Shard.Received.Clear();
        ClickBackground(bag);
        _wire.Bench.Engine.StepUntil(() =>
        {
            _wire.Clock.Step(TimeSpan.FromMilliseconds(100));
            return ClientWorld.Items.Get(apples)?.Container == bag;
        });

        Assert.Equal((pack.Serial, bag), (group.SourceCont, group.TargetCont));
        Assert.Contains(_wire.Shard.Received.Pending, packet => packet[0] == 0x08 && WindowBench.Hex(packet).EndsWith(AgentsOnTheWire.Bytes(bag), StringComparison.Ordinal));
        Assert.Equal(bag, CindervaneObjects.FindItem(apples)!.GetContainerSerial());
        Assert.Equal(bag, _wire.Shard.Game.World.Find<ShardItem>(apples)!.Parent!.Serial);
    }

    /// <summary>Clicks the container window's picture, the way a player answers a cursor with the container.</summary>
    private void ClickBackground(uint container) =>
        _wire.Bench.Click(UIManager.GetGump<ContainerGump>(container)!.FindControls<GumpPic>().First());
}
