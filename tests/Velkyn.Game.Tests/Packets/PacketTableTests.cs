/*
 * Checks which incoming packets have a handler, how Dispatch calls the handlers, and how
 * RureVodavu requests wait and go out. Requests enter through AddRureVodavuRequest, through a
 * dispatched DC packet or through a lookup in World.OPL, and SendRureVodavuRequests sends one
 * frame's share. The tests read the result back from the bench's TakeSent. The version and the
 * feature flags must be set before anything is queued or sent, because the version decides the
 * form of the requests.
 */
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
    public void EveryPacketAndSubCommandThatShardsSendHasAHandler()
    {
        // The ids are compared in the order the table lists them, so a new handler's id belongs at
        // its ascending place here, and the count below rises with it.
        byte[] ids = Convert.FromHexString(
            "030B111516171A1B1C1D2021222324252728292C2D2E2F32383A3C4E4F5455565B65666C6D6E6F707172737477787C888990939597"
            + "98999A9EA1A2A3A5A6AAABAEAFB0B2B7B8B9BABBBCBDBEBFC0C1C2C4C6C7C8CACBCCD0D1D2D3D4D6D7D8DBDCDDDEDFE2E3E5E6"
            + "F0F1F3F5F6F7");
        ushort[] subCommands =
        [
            0x00, 0x01, 0x02, 0x04, 0x06, 0x08, 0x0C, 0x10, 0x11, 0x14, 0x16, 0x18, 0x19, 0x1B, 0x1D, 0x20, 0x21, 0x22,
            0x25, 0x26, 0x2A, 0x2B, 0xBEEF,
        ];

        Assert.Equal(110, ids.Length);
        Assert.Equal(ids, PacketHandlers.Handlers.Ids.Select(id => (byte)id));
        // Sorting first makes the order in which sub-commands were registered irrelevant.
        Assert.Equal(subCommands, PacketHandlers.Handlers.ExtendedIds.Order());
    }

    [Fact]
    public void AHandlerStartsBehindTheHeaderAndOneThatThrowsCostsOnlyItsPacket()
    {
        List<byte> read = [];
        List<Exception> failures = [];
        void Record(Packet packet, Exception error) => failures.Add(error);
        PacketHandlers table = PacketHandlers.Handlers;
        // Only the low byte of the id counts: a handler added as 0x173 receives packet 73.
        table.Add(0x173, packet => read.Add(packet.ReadByte()));
        table.Add(0xAE, packet => read.Add(packet.ReadByte()));
        table.AddExtended(0x1234, packet => read.Add(packet.ReadByte()));
        table.Add(0x22, _ => throw new InvalidOperationException());

        PacketHandlers.HandlerFailed += Record;
        // "7301" is read from byte 1 and gives 1. "AE000402" has a length, so reading starts at
        // byte 3 and gives 2. "BF0006123403" starts behind its sub-command, at byte 5, and gives
        // 3. The empty packet, id 01 and sub-command FFFE have no handler and pass without a
        // failure, and the throwing 22 does not stop the packets after it.
        foreach (string hex in (string[])["7301", "220000", "", "01FFFFFFFF", "AE000402", "BF0005FFFE", "BF0006123403"])
        {
            table.Dispatch(new Packet(Convert.FromHexString(hex), hex.Length / 2));
        }

        // The event is static, so a handler left attached would go on recording for later tests.
        PacketHandlers.HandlerFailed -= Record;
        Assert.Equal([1, 2, 3], read);
        Assert.Single(failures);
        Assert.StartsWith("Packet 0x22", Assert.Single(_bench.TakeErrors()));
    }

    /// <summary>
    /// Twenty serials at CV_5090 go out as one packet of 3 + 15 * 4 = 63 bytes, then one of 3 + 5 *
    /// 4 = 23 in the next frame. At CV_500A each has its own packet of 9 bytes, and all twenty
    /// leave in the first frame.
    /// </summary>
    [Theory]
    [InlineData(ClientVersion.CV_5090, new[] { 63 }, new[] { 23 })]
    [InlineData(ClientVersion.CV_500A, new[] { 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9 }, new int[0])]
    public void TwentyObjectsAreAskedForOnceEach(ClientVersion version, int[] firstFrame, int[] secondFrame)
    {
        Client.Version = version;
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        for (uint i = 0; i < 40; i++)
        {
            // Halving i gives each serial from 1 to 20 twice in a row, so the second call of each
            // pair must add nothing.
            PacketHandlers.AddRureVodavuRequest(1 + (i / 2));
        }

        foreach (int[] lengths in (int[][])[firstFrame, secondFrame])
        {
            PacketHandlers.SendRureVodavuRequests();
            Assert.Equal(lengths, _bench.TakeSent().Select(hex => hex.Split(' ').Length));
        }
    }

    [Fact]
    public void Past_the_most_waiting_requests_the_one_queued_longest_ago_is_dropped_and_can_be_queued_again()
    {
        Client.Version = ClientVersion.CV_5090;
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        for (uint serial = 1; serial <= PacketHandlers.MostRureVodavuRequests + 2; serial++)
        {
            PacketHandlers.AddRureVodavuRequest(serial);
        }

        // Filling the queue two past its limit has dropped 1 and 2. Queuing 1 again drops 3; the
        // second 1 and the 1000 are already waiting and change nothing. The oldest left is 4, so
        // the packet carries 4 to 18.
        PacketHandlers.AddRureVodavuRequest(1);
        PacketHandlers.AddRureVodavuRequest(1);
        PacketHandlers.AddRureVodavuRequest(1000);
        Assert.Equal(PacketHandlers.MostRureVodavuRequests, PacketHandlers.RureVodavuRequestCount);

        PacketHandlers.SendRureVodavuRequests();
        Assert.Equal(
            "D6003F" + string.Concat(Enumerable.Range(4, 15).Select(serial => $"{serial:X8}")),
            _bench.TakeSent().Single().Replace(" ", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// A serial waits in one line only: the sword, pointed at while its announcement still waits, or announced while the
    /// pointer's request waits, is asked for once, ahead of the shield announced after it.
    /// </summary>
    [Theory]
    [InlineData("announce", "point")]
    [InlineData("point", "announce")]
    public void An_object_both_pointed_at_and_announced_is_asked_for_once(string first, string then)
    {
        Client.Version = ClientVersion.CV_5090;
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        void Ask(string how, uint serial)
        {
            if (how == "point")
            {
                // The lookup does more than answer: for an object whose properties are unknown it
                // returns false and queues a request.
                Assert.False(World.OPL.Contains(serial));
            }
            else
            {
                PacketHandlers.Handlers.Dispatch(new Packet(Convert.FromHexString($"DC{serial:X8}00000007"), 9));
            }
        }

        Ask(first, 0x40000002);
        Ask(then, 0x40000002);
        Ask("announce", 0x40000003);
        PacketHandlers.SendRureVodavuRequests();

        Assert.Equal(["D6 00 0B 40 00 00 02 40 00 00 03"], _bench.TakeSent());
    }

    [Fact]
    public void What_the_player_points_at_is_asked_for_first_and_is_not_pushed_out_by_what_the_shard_announces()
    {
        const uint sword = 0x40000002, flood = 0x40100000;
        Client.Version = ClientVersion.CV_5090;
        World.ClientFeatures.SetFlags((CharacterListFlags)0x20);
        // The counter lives outside Announce and runs on between calls, so no serial is announced
        // twice.
        uint announced = flood;
        void Announce(int count)
        {
            for (int i = 0; i < count; i++, announced++)
            {
                PacketHandlers.Handlers.Dispatch(new Packet(Convert.FromHexString($"DC{announced:X8}00000007"), 9));
            }
        }

        // The sword is pointed at in one frame; before the next sends, twice as many as the queue holds are announced.
        Announce(10);
        Assert.False(World.OPL.Contains(sword));
        Announce(2 * PacketHandlers.MostRureVodavuRequests);
        PacketHandlers.SendRureVodavuRequests();

        // The sword, then the oldest 14 of the last 1,024 announced.
        uint oldestKept = announced - PacketHandlers.MostRureVodavuRequests;
        Assert.Equal(
            "D6003F" + $"{sword:X8}" + string.Concat(Enumerable.Range(0, 14).Select(i => $"{oldestKept + (uint)i:X8}")),
            _bench.TakeSent().Single().Replace(" ", "", StringComparison.Ordinal));

        // Announced once more, it is still asked for once.
        Assert.False(World.OPL.Contains(sword));
        PacketHandlers.Handlers.Dispatch(new Packet(Convert.FromHexString($"DC{sword:X8}00000007"), 9));
        PacketHandlers.SendRureVodavuRequests();
        string sent = _bench.TakeSent().Single().Replace(" ", "", StringComparison.Ordinal);
        // The id and length take six digits, so position 6 is the first serial. First and last
        // position being equal shows that the sword occurs once.
        Assert.Equal((6, 6), (sent.IndexOf($"{sword:X8}", StringComparison.Ordinal), sent.LastIndexOf($"{sword:X8}", StringComparison.Ordinal)));
    }
}
