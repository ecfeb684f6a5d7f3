using Velkyn.Game.Packets.Incoming;
using Velkyn.Network;

namespace Velkyn.EndToEnd.Fuzzing;

public sealed class FloodTests
{
    private const string Version = "7.0.117.1";

    [Fact]
    public void Every_packet_and_sub_command_that_the_client_handles_has_a_flood_of_its_own()
    {
        PacketHandlers.Load();
        PacketHandlers table = PacketHandlers.Handlers;
        PacketHandlers.Unload();

        int[] flooded = [.. NewCorpus().FloodedIds()];

        Assert.Empty(table.Ids.Where(id => id != Corpus.ExtendedId).Except(flooded).Select(id => $"0x{id:X2}"));
        Assert.Empty(table.ExtendedIds.Select(Corpus.ExtendedFloodId).Except(flooded).Select(id => $"0xBF-0x{id & 0xFFFF:X2}"));
        Assert.Equal(Corpus.FloodKinds.Distinct(), Corpus.FloodKinds);
    }

    [Fact]
    public void The_first_steps_of_every_flood_are_handled_without_a_fault()
    {
        using var server = new SilentServer();
        using var courier = new Courier(server);
        using Playthrough client = Fuzzer.StartClient(Version, server, courier, assistant: false);
        Corpus corpus = NewCorpus(server.Port);
        Fuzzer.LogIn(courier, corpus, Fuzzer.Stage.World);
        courier.Deliver(corpus.Outfitted.Encode());
        int taken = courier.Taken, sent = 0;
        List<string> faults = [];
        Action<Packet, Exception> record = (packet, error) => faults.Add($"0x{packet.ID:X2}: {error.Message}");
        PacketHandlers.HandlerFailed += record;
        try
        {
            foreach (string kind in Corpus.FloodKinds)
            {
                foreach (byte[] packet in corpus.Flood(kind, count: 2, new Random(1)))
                {
                    courier.Deliver(packet);
                    sent++;
                }

                client.Engine.Step();
            }
        }
        finally
        {
            PacketHandlers.HandlerFailed -= record;
        }

        Assert.Empty(faults);
        Assert.Empty(client.TakeErrors());
        Assert.Equal(sent, courier.Taken - taken);
    }

    [Theory]
    [InlineData("0x3C")]
    [InlineData("0x3C-backpack")]
    public void A_flood_that_renumbers_its_first_packet_sends_what_its_steps_would(string kind)
    {
        Corpus corpus = NewCorpus();

        byte[][] sent = [.. corpus.Flood(kind, count: 3, new Random(1)).Select(packet => packet.ToArray())];

        Assert.Equal(corpus.FloodStepByStep(kind, count: 3, new Random(1)), sent);
    }

    private static Corpus NewCorpus(ushort port = 1)
    {
        Assert.True(ClientVersionHelper.IsClientVersionValid(Version, out ClientVersion packed));
        return new Corpus(packed, port);
    }
}
