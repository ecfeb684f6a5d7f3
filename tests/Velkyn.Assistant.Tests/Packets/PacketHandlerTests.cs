/*
 * Checks how the static packet registry dispatches to viewers and filters, which are kept per
 * packet id and per direction. A test registers callbacks, pushes a packet through OnServerPacket
 * or OnClientPacket, and looks at the returned flag, where true means the packet is dropped. The
 * order of calls is recorded in a list that the helper callbacks append to. Because registrations
 * outlive a test instance, the registry is cleared before and after each test.
 */
using Velkyn.Assistant.Packets;
using Velkyn.Network;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Tests.Packets;

public sealed class PacketHandlerTests : IDisposable
{
    private readonly List<string> _calls = [];

    public PacketHandlerTests() => PacketHandler.Clear();

    public void Dispose() => PacketHandler.Clear();

    [Fact]
    public void Viewers_run_in_registration_order_each_from_the_start_of_the_data()
    {
        PacketHandler.RegisterServerToClientViewer(0x1C, Reader("a"));
        PacketHandler.RegisterServerToClientViewer(0x1C, Reader("b"));
        PacketHandler.RegisterServerToClientViewer(0x1D, Reader("c"));
        PacketHandler.RegisterClientToServerViewer(0x06, Reader("d"));

        // Both readers report AA, so the position is set back between viewers; the result is false
        // because Reader leaves Block alone.
        Assert.False(PacketHandler.OnServerPacket(0x1C, new Packet([0x1C, 0x00, 0x05, 0xAA, 0xBB], 5), PacketAction.Viewer));
        Assert.False(PacketHandler.OnServerPacket(0x1D, new Packet([0x1D, 0x01, 0x02, 0x03, 0x04], 5), PacketAction.Viewer));
        Assert.False(PacketHandler.OnClientPacket(0x06, new Packet([0x06, 0x09, 0x02, 0x03, 0x04], 5), PacketAction.Viewer));

        // 0x1C carries its length, so each viewer starts at byte 3; 0x1D and 0x06 have fixed lengths and start at byte 1.
        Assert.Equal(["a:AA", "b:AA", "c:01", "d:09"], _calls);
    }

    [Fact]
    public void A_callback_registered_twice_runs_twice_and_one_removal_with_a_fresh_delegate_leaves_one()
    {
        var owner = new Owner(_calls);
        PacketHandler.RegisterServerToClientViewer(0x54, owner.View);
        PacketHandler.RegisterServerToClientViewer(0x54, owner.View);
        Run(0x54);
        // Delegates compare by target and method, so a new delegate over the same owner matches a
        // registered one. Only one entry goes: two calls before plus one after give three.
        PacketHandler.RemoveServerToClientViewer(0x54, new PacketViewerCallback(owner.View));
        Run(0x54);
        Assert.Equal(["owner", "owner", "owner"], _calls);

        PacketHandler.RemoveServerToClientViewer(0x54, owner.View);
        // The list is already empty here, so this also shows that removing an absent callback does
        // no harm.
        PacketHandler.RemoveServerToClientViewer(0x54, owner.View);
        Assert.Equal(PacketAction.None, PacketHandler.HasServerViewerFilter(0x54));
    }

    [Fact]
    public void The_action_names_only_lists_that_hold_callbacks()
    {
        var owner = new Owner(_calls);
        PacketHandler.RegisterServerToClientFilter(0x20, (_, _) => { });
        PacketHandler.RegisterServerToClientViewer(0x20, owner.View);
        PacketHandler.RegisterServerToClientViewer(0x21, owner.View);
        PacketHandler.RegisterClientToServerViewer(0x22, owner.View);
        Assert.Equal(PacketAction.Both, PacketHandler.HasServerViewerFilter(0x20));
        Assert.Equal(PacketAction.Viewer, PacketHandler.HasServerViewerFilter(0x21));
        // 0x22 was registered for the client direction only, and the server side must not report
        // it.
        Assert.Equal(PacketAction.None, PacketHandler.HasServerViewerFilter(0x22));
        Assert.Equal(PacketAction.Viewer, PacketHandler.HasClientViewerFilter(0x22));

        PacketHandler.RemoveServerToClientViewer(0x21, owner.View);
        // A list emptied by removal must count the same as one that was never filled.
        Assert.Equal(PacketAction.None, PacketHandler.HasServerViewerFilter(0x21));
        // An id beyond the byte range gives None and does not throw.
        Assert.Equal(PacketAction.None, PacketHandler.HasServerViewerFilter(300));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_packet_is_dropped_when_the_viewers_or_the_filters_block_it(bool viewerBlocks, bool filterBlocks, bool dropped)
    {
        // Starts as true so that the final check fails if the filter never ran.
        bool filterSawBlock = true;
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, args) => args.Block = viewerBlocks);
        PacketHandler.RegisterServerToClientFilter(0x2C, (_, args) =>
        {
            filterSawBlock = args.Block;
            // Overwriting Block cannot undo a viewer's block: with viewer true and filter false
            // the packet is still dropped, so the two results are combined.
            args.Block = filterBlocks;
        });

        Assert.Equal(dropped, PacketHandler.OnServerPacket(0x2C, new Packet([0x2C, 0], 2), PacketAction.Both));
        // The filter gets a cleared Block even when a viewer has just set it.
        Assert.False(filterSawBlock);
    }

    /// <summary>
    /// Viewers of one pass share the same args, so the last value written decides the result.
    /// </summary>
    [Fact]
    public void A_later_viewer_sees_the_block_and_may_clear_it()
    {
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, args) => args.Block = true);
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, args) => _calls.Add($"saw {args.Block}"));
        Assert.True(PacketHandler.OnServerPacket(0x2C, new Packet([0x2C, 0], 2), PacketAction.Viewer));
        // Registered last, so it runs after the viewer that records the block; that one logs True
        // again before this clears it.
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, args) => args.Block = false);
        Assert.False(PacketHandler.OnServerPacket(0x2C, new Packet([0x2C, 0], 2), PacketAction.Viewer));
        Assert.Equal(["saw True", "saw True"], _calls);
    }

    [Fact]
    public void A_throwing_viewer_is_logged_and_costs_only_its_own_work()
    {
        var errors = new List<string>();
        void Record(LogTypes type, string text) => errors.Add(text);
        // The log event is static, so the handler is detached in the finally block to keep it from
        // outliving the test.
        Log.MessageLogged += Record;
        try
        {
            PacketHandler.RegisterServerToClientViewer(0x2C, (_, _) => throw new InvalidOperationException("bad bytes"));
            PacketHandler.RegisterServerToClientViewer(0x2C, Reader("after"));
            Assert.False(PacketHandler.OnServerPacket(0x2C, new Packet([0x2C, 7], 2), PacketAction.Viewer));
            // The second packet shows that a viewer stays registered after throwing: it fails and
            // is logged again, making two errors.
            Assert.False(PacketHandler.OnServerPacket(0x2C, new Packet([0x2C, 8], 2), PacketAction.Viewer));
        }
        finally
        {
            Log.MessageLogged -= Record;
        }

        Assert.Equal(["after:07", "after:08"], _calls);
        Assert.Equal(2, errors.Count);
        Assert.Contains("bad bytes", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_viewer_added_during_a_pass_runs_in_the_same_pass()
    {
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, _) =>
        {
            // Without this guard a further pass would register another reader.
            if (_calls.Count == 0)
            {
                _calls.Add("first");
                PacketHandler.RegisterServerToClientViewer(0x2C, Reader("added"));
            }
        });
        Run(0x2C);
        Assert.Equal(["first", "added:00"], _calls);
    }

    /// <summary>
    /// The five zero bytes leave data to read whether a viewer starts at byte 1 or byte 3.
    /// </summary>
    private static void Run(byte id) => PacketHandler.OnServerPacket(id, new Packet([id, 0, 0, 0, 0, 0], 6), PacketAction.Viewer);

    /// <summary>
    /// Reads from wherever the handler left the position, so the recorded byte reveals the start
    /// offset.
    /// </summary>
    private PacketViewerCallback Reader(string name) => (p, _) => _calls.Add($"{name}:{p.ReadByte():X2}");

    /// <summary>
    /// An instance method gives the removal tests a delegate that can be created afresh and still
    /// compare equal.
    /// </summary>
    private sealed class Owner(List<string> calls)
    {
        public void View(Packet p, PacketHandlerEventArgs args) => calls.Add("owner");
    }
}
