/*
 * Runs the fuzzing and flooding tools at a small size as tests, and checks the parts that their
 * results rest on. Two tests start whole runs and judge them by the returned verdict, with the
 * collected report as the failure message. Two others connect this process's own client to a
 * silent server and check which packets the courier counts as taken in. They change static network
 * and plug-in state, so each one resets it in a finally block. The last holds the corpus against
 * the client's handler and length tables for each version.
 */
using System.Collections.Concurrent;
using System.Net;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Plugins;
using Velkyn.Network;

namespace Velkyn.EndToEnd.Fuzzing;

public sealed class FuzzTests
{
    public static TheoryData<string> Versions => [.. FuzzCampaign.Versions];

    [Fact]
    public void Spoilt_packets_in_every_scene_cause_no_exception_hang_or_runaway_memory()
    {
        ConcurrentQueue<string> report = [];

        // Split over four versions, this gives each process 5,000 packets, with seeds 1 to 4.
        // Their output arrives on several threads at once, hence the concurrent queue.
        bool passed = FuzzCampaign.Run(packets: 20_000, seed: 1, report.Enqueue);

        Assert.True(passed, string.Join('\n', report));
    }

    [Fact]
    public void A_small_flood_is_measured_from_the_login_to_the_exit()
    {
        ConcurrentQueue<string> report = [];

        bool passed = Flood.Measure("0x3C-backpack", count: 2, assistant: true, report.Enqueue);

        Assert.True(passed, string.Join('\n', report));
        Assert.Contains(report, line => line.Contains("speech answered", StringComparison.Ordinal));
    }

    [Fact]
    public void A_packet_that_the_assistant_puts_before_the_shards_is_not_taken_for_it()
    {
        using var server = new SilentServer();
        using var courier = new Courier(server);
        List<byte> handled = [];
        EventHandler<Packet> record = (_, packet) => handled.Add(packet.ID);
        NetClient.PacketReceived += record;
        try
        {
            NetClient.Socket.Disconnect();
            NetClient.LoginSocket.Connect(IPAddress.Loopback, server.Port);
            Waiting.Until(() => NetClient.Active is not null, TimeSpan.FromMinutes(1), "the login connection");
            NetClient.EnqueuePacketFromPlugin([0x1D, 0, 0, 0, 1], length: 5);

            courier.Deliver([0x73, 0]);

            Assert.Equal([0x1D, 0x73], handled);
            // Two packets were handled, but the count must leave out the plug-in's 0x1D, or a wait
            // for the shard's packets would end one too early.
            Assert.Equal(1, courier.Taken);
        }
        finally
        {
            NetClient.PacketReceived -= record;
            NetClient.Reset();
        }
    }

    [Fact]
    public void A_packet_that_a_plug_in_installed_anew_drops_is_taken_in_and_not_waited_for()
    {
        using var server = new SilentServer();
        using var courier = new Courier(server);
        try
        {
            NetClient.Socket.Disconnect();
            NetClient.LoginSocket.Connect(IPAddress.Loopback, server.Port);
            Waiting.Until(() => NetClient.Active is not null, TimeSpan.FromMinutes(1), "the login connection");
            Assert.NotNull(Plugin.Register("dropping", DropEverything));
            // Called once only, before the plug-in is closed and registered again, so the count
            // below must survive the second registration.
            courier.WatchPlugins();

            // As when the shell starts the game again after a quit.
            Plugin.OnClosing();
            Assert.NotNull(Plugin.Register("dropping", DropEverything));
            courier.Deliver([0x73, 0]);

            Assert.Equal(1, courier.Taken);
        }
        finally
        {
            Plugin.OnClosing();
            (NetClient.RecvHook, NetClient.SendHook) = (null, null);
            NetClient.Reset();
        }
    }

    [Theory]
    [MemberData(nameof(Versions))]
    public void The_corpus_has_a_packet_of_the_right_length_for_every_handler(string version)
    {
        Assert.True(ClientVersionHelper.IsClientVersionValid(version, out ClientVersion packed));
        Specimen[] corpus = [.. new Corpus(packed, port: 1).Stories.SelectMany(story => story)];
        short[] lengths = PacketsTable.LengthsOf(packed);
        PacketHandlers.Load();
        PacketHandlers table = PacketHandlers.Handlers;
        PacketHandlers.Unload();

        Assert.Empty(table.Ids.Except(corpus.Select(specimen => (int)specimen.Id)));
        // A 0xBF specimen must have a Number as its first field, since that is read here as the
        // extended id.
        Assert.Empty(table.ExtendedIds.Except(
            corpus.Where(specimen => specimen.Id == 0xBF).Select(specimen => (ushort)((Number)specimen.Body.Fields[0]).Value)));
        // A negative table length exempts a packet from the check. The body leaves out the id
        // byte, so a table length of 2 needs a body of 1.
        Assert.Empty(corpus
            .Where(specimen => lengths[specimen.Id] >= 0 && lengths[specimen.Id] != specimen.Body.Encode().Length + 1)
            .Select(specimen => $"0x{specimen.Id:X2}"));
    }

    private static void DropEverything(PluginHeader header) => header.OnRecv = (ref _, ref _) => false;
}
