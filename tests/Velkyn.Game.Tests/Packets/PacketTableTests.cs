using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Packets;

public sealed class PacketTableTests : IDisposable
{
    private readonly WindowBench _bench = new(100, 100);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void AHandlerStartsBehindTheHeaderAndOneThatThrowsCostsOnlyItsPacket()
    {
        List<byte> read = [];
        List<Exception> failures = [];
        void Record(Packet packet, Exception error) => failures.Add(error);
        PacketHandlers table = PacketHandlers.Handlers;
        table.Add(0x173, packet => read.Add(packet.ReadByte()));
        table.Add(0xAE, packet => read.Add(packet.ReadByte()));
        table.AddExtended(0x1234, packet => read.Add(packet.ReadByte()));
        table.Add(0x22, _ => throw new InvalidOperationException());

        PacketHandlers.HandlerFailed += Record;
        foreach (string hex in (string[])["7301", "220000", "", "01FFFFFFFF", "AE000402", "BF0005FFFE", "BF0006123403"])
        {
            table.Dispatch(new Packet(Convert.FromHexString(hex), hex.Length / 2));
        }

        PacketHandlers.HandlerFailed -= Record;
        Assert.Equal([1, 2, 3], read);
        Assert.Single(failures);
        Assert.StartsWith("Packet 0x22", Assert.Single(_bench.TakeErrors()));
    }

    [Theory]
    [InlineData(ClientVersion.CV_5090, new[] { 63 }, new[] { 23 })]
    [InlineData(ClientVersion.CV_500A, new[] { 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9 }, new int[0])]
    public void TwentyObjectsAreAskedForOnceEach(ClientVersion version, int[] firstFrame, int[] secondFrame)
    {
        Client.Version = version;
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        for (uint i = 0; i < 40; i++)
        {
            PacketHandlers.AddRureVodavuRequest(1 + (i / 2));
        }

        foreach (int[] lengths in (int[][])[firstFrame, secondFrame])
        {
            PacketHandlers.SendRureVodavuRequests();
            Assert.Equal(lengths, _bench.TakeSent().Select(hex => hex.Split(' ').Length));
        }
    }
}
