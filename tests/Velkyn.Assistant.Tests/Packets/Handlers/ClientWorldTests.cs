/*
 * Sends packets through Assistant.Receive and holds the model it builds, CindervaneObjects,
 * against the client's own world, ClientWorld. A test first fills ClientWorld through ClientMobile
 * and ClientItem, then sends its packets, then looks at what the model kept and what went to the
 * server. The flood tests check that counts, text and memory stay within bounds, and the last two
 * start from OnConnected, where the model is read from the client without any packet. ClientWorld
 * is static and shared, so each test must leave it empty for the next.
 */
using System.Buffers.Binary;
using System.Globalization;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Tests.Core.Trackers;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Objects;
using static Velkyn.Assistant.Tests.Wire;
using ClientLayer = Velkyn.Game.Tables.Layer;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

/// <summary>The assistant's mobiles against the client's world: it keeps what the client keeps, and learns what it has.</summary>
public sealed class ClientWorldTests : HandlerTest
{
    private const uint Bram = 0x00000005;
    private const ushort Bandage = 0x0E21;
    /// <summary>
    /// Written out as a number, not read from the handlers, so a change of the limit there has to
    /// be repeated here.
    /// </summary>
    private const int FactionLimit = 1000;
    private const int LongListLines = 120;

    /// <summary>
    /// The lines of one long list in hex, built once for the class. Each has a number from
    /// 1,000,000 up, the length 0x0026, and 19 characters of little-endian UTF-16, which are those
    /// 38 bytes. The number of the line, padded to five digits, keeps the length the same
    /// throughout.
    /// </summary>
    private static readonly string LongListText = string.Concat(Enumerable.Range(0, LongListLines).Select(static line =>
        $"{1_000_000 + line:X8} 0026 {Convert.ToHexString(System.Text.Encoding.Unicode.GetBytes($"property line {line:D5}"))}"));

    /// <summary>
    /// xUnit makes a new instance for each test case, so the version is set again before each one.
    /// </summary>
    public ClientWorldTests() => UseVersion((Velkyn.Utility.ClientVersion)0x07000000);

    /// <summary>
    /// Mobiles and items left in the static client world would be counted as kept by the client in
    /// the test that runs next.
    /// </summary>
    protected override void Cleanup() => ClientWorld.Clear();

    /// <summary>
    /// Four kinds of packet that name a mobile by serial. The functions take the serial so that a
    /// flood can name a new mobile with each packet.
    /// </summary>
    public static TheoryData<string, Func<uint, byte[]>> PacketsNamingANewMobile => new()
    {
        { "moving", static serial => Hex($"77 {serial:X8} 0190 0065 00C9 00 02 0455 00 03") },
        { "update", static serial => Hex($"20 {serial:X8} 0190 00 0455 00 0065 00C9 0000 02 00") },
        { "status", static serial => Dynamic(0x11, $"{serial:X8} {Ascii("Orc", 30)} 0032 0064 00 00") },
        { "property list", static serial => Dynamic(0xD6, $"0001 {serial:X8} 0000 00000001 00000000") },
    };

    [Theory]
    [MemberData(nameof(PacketsNamingANewMobile))]
    public void A_flood_of_mobiles_the_client_does_not_keep_is_neither_kept_nor_asked_about(string kind, Func<uint, byte[]> packet)
    {
        for (uint serial = 0x100; serial < 0x100 + 2_000; serial++)
        {
            Assistant.Receive(packet(serial));
        }

        // The one mobile left is the player. Assert.True is used because it takes a message, which
        // tells which kind of packet failed.
        Assert.True(CindervaneObjects.Mobiles.Count == 1, kind);
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void A_mobile_the_client_keeps_is_taken_from_it_and_asked_about_only_while_the_client_has_no_status()
    {
        // A HitsMax of 0 is how the client's mobile shows that no status has come for it, and that
        // is what makes the assistant ask.
        Mobile bram = ClientMobile(Bram, "Bram", hitsMax: 0);
        byte[] near = Hex("77 00000005 0190 0066 00C9 00 02 0455 00 03");
        byte[] far = Hex("77 00000005 0190 0200 00C9 00 02 0455 00 03");

        Assistant.Receive(near);
        Assistant.Receive(near);
        Assert.Equal("Bram", CindervaneObjects.FindMobile(Bram)!.Name);
        // Two packets have named Bram, yet there is one status request, ending in his serial
        // 00000005: the second packet must not ask again.
        Assert.Equal("34EDEDEDED0400000005", Convert.ToHexString(Assert.Single(Assistant.SentToServer)));

        // With a HitsMax in the client, going to x 0x200 and back to 0x66 must bring no new
        // request. The list still holds the first one, so Single means that nothing was added.
        bram.HitsMax = 60;
        Assistant.Receive(far);
        Assistant.Receive(near);
        Assert.Equal(60, CindervaneObjects.FindMobile(Bram)!.HitsMax);
        Assert.Single(Assistant.SentToServer);
    }

    [Theory]
    [InlineData("property list")]
    [InlineData("container window")]
    public void A_flood_naming_items_the_client_does_not_keep_makes_no_items(string kind)
    {
        Func<uint, byte[]> packet = kind == "property list"
            ? static serial => Dynamic(0xD6, $"0001 {serial:X8} 0000 00000001 00000000")
            : static serial => Hex($"24 {serial:X8} 003C 007D");
        // The count is compared with the one before the flood rather than with zero, so the test
        // holds whatever the set-up put in the model.
        int before = CindervaneObjects.Items.Count;
        for (uint serial = 0x40000100; serial < 0x40000100 + 2_000; serial++)
        {
            Assistant.Receive(packet(serial));
        }

        Assert.Equal(before, CindervaneObjects.Items.Count);

        // One the client keeps is learnt, as before.
        ClientItem(0x40000050, 0x0E75, holder: null);
        // Without this half, a handler that ignored every packet of the kind would pass the test
        // as well.
        Assistant.Receive(packet(0x40000050));
        Assert.NotNull(CindervaneObjects.FindItem(0x40000050));
    }

    [Fact]
    public void Mobiles_the_client_has_swept_away_are_forgotten_before_they_pile_up()
    {
        // Sixteen mobiles, 0x100 to 0x10F, that the client keeps. The flood below names them first
        // and then 4,984 others the client does not have.
        for (uint serial = 0x100; serial < 0x110; serial++)
        {
            ClientMobile(serial, "Kept");
        }

        for (uint serial = 0x100; serial < 0x100 + 5_000; serial++)
        {
            Assistant.Receive(Dynamic(0x78, $"{serial:X8} 0190 0065 00C9 00 02 0455 00 03 00000000"));
        }

        // At least the 16 kept mobiles and the player make 17. The upper end is 2 * 17 + 64 + 1 =
        // 99, so some strangers may linger between two sweeps, but not thousands.
        Assert.InRange(CindervaneObjects.Mobiles.Count, 17, 2 * 17 + 64 + 1);
        // A sweep must take only strangers: losing a mobile the client still has would leave the
        // model behind the client.
        Assert.All(ClientWorld.Mobiles, kept => Assert.NotNull(CindervaneObjects.FindMobile(kept.Serial)));
    }

    [Fact]
    public void Mobiles_the_client_lets_go_for_room_are_forgotten_before_the_next_packet_or_frame()
    {
        var client = new PlayerMobile(PlayerSerial) { Graphic = 0x0191, X = 100, Y = 200 };
        ClientWorld.Mobiles.Add(client);
        ClientWorld.Player = client;
        ClientWorld.RangeSize = new(100, 200);
        (ClientMobile(Bram, "Bram").X, ClientMobile(Bram, "Bram").Y) = (101, 200);
        // With the player and Bram the client now has two mobiles more than MostMobiles. The
        // strangers stand at x 110 to 117 and Bram at 101, next to the player at 100, so Bram is
        // among those that stay.
        for (uint i = 0; i < ClientWorld.MostMobiles; i++)
        {
            Mobile stranger = ClientMobile(0x100 + i, "Stranger");
            (stranger.X, stranger.Y) = ((ushort)(110 + (i % 8)), 200);
        }

        // The model takes the whole crowd before the client lets any go. In the other order it
        // would hold nothing to forget, and the test would prove nothing.
        CindervaneObjects.SeedFromClient();
        ClientWorld.Update(0, 20);
        Assert.Equal(1_875, ClientWorld.Mobiles.Count);

        // The packet names only Bram, who stays. Its arrival is what makes the model drop those
        // the client let go in Update.
        Assistant.Receive(Hex("77 00000005 0190 0065 00C8 00 02 0455 00 03"));

        // Both sides are sorted because only the set of serials has to agree, not the order in
        // which either table gives them.
        Assert.Equal(ClientWorld.Mobiles.Select(mobile => mobile.Serial).Order(), CindervaneObjects.Mobiles.Keys.Order());
        Assert.NotNull(CindervaneObjects.FindMobile(Bram));

        // A frame that brings no packet after the client let some go forgets them as well.
        for (uint serial = 0x10000; serial < 0x10000 + 126; serial++)
        {
            (ClientMobile(serial, "Late").X, ClientMobile(serial, "Late").Y) = (120, 200);
            // The late mobiles go into the model directly, since a packet would already bring it
            // in line with the client. With 1,875 left from before, 126 more make 2,001, and the
            // next Update takes the client back to 1,875.
            CindervaneObjects.AddMobile(VykMobile.FromClient(ClientMobile(serial, "Late")));
        }

        ClientWorld.Update(20, 20);
        // Tick stands for a frame without a packet, the other way by which the model has to notice
        // what the client let go.
        Assistant.Header.Tick!();
        Assert.Equal(1_875, ClientWorld.Mobiles.Count);
        Assert.Equal(ClientWorld.Mobiles.Select(mobile => mobile.Serial).Order(), CindervaneObjects.Mobiles.Keys.Order());
    }

    [Theory]
    [InlineData("1A 000E {0:X8} 0EED 0210 0210 00")]
    [InlineData("F3 0001 00 {0:X8} 0EED 00 0001 0000 0210 0210 00 00 0000 20")]
    public void Ground_items_the_client_has_swept_away_are_forgotten_before_they_pile_up(string form)
    {
        for (uint serial = 0x40000010; serial < 0x40000020; serial++)
        {
            ClientItem(serial, Bandage, holder: null);
            Assistant.Receive(Hex(string.Format(CultureInfo.InvariantCulture, form, serial)));
        }

        // Far beyond its view: the client lets each go before the next arrives.
        for (uint serial = 0x40000100; serial < 0x40000100 + 5_000; serial++)
        {
            Assistant.Receive(Hex(string.Format(CultureInfo.InvariantCulture, form, serial)));
        }

        // The model may run ahead of the client by a quarter and 64 more: 17 + 4 + 64 = 85, as 17
        // / 4 is a whole-number division. The lower end is the 16 items the client keeps.
        Assert.InRange(CindervaneObjects.Items.Count, 16, 17 + (17 / 4) + 64);
        Assert.All(ClientWorld.Items, kept => Assert.NotNull(CindervaneObjects.FindItem(kept.Serial)));

        // What one packet brings is all kept, though it passes the count at which the model is held against the client's.
        string entries = string.Concat(Enumerable.Range(0, 200).Select(i => $"{0x40002000 + i:X8} 0EED 00 0001 0040 0050 00 40000010 0000"));
        // 00C8 is the count, 200, and each entry names 40000010 as its container, an item the
        // client keeps. That is well past the 85 allowed above, and a sweep in the middle of the
        // packet would lose some of them.
        Assistant.Receive(Dynamic(0x3C, $"00C8 {entries}"));
        Assert.Equal(200, CindervaneObjects.FindItem(0x40000010)!.Contains.Count);
    }

    [Fact]
    public void Long_property_lists_of_many_items_are_kept_within_a_bound_the_oldest_giving_up_its_lines()
    {
        const int Count = 5_000;
        // One list has 120 lines of 44 bytes, 5,280 in all, so 5,000 of them bring about 26
        // million bytes.
        for (uint serial = 0x40000100; serial < 0x40000100 + Count; serial++)
        {
            ClientItem(serial, Bandage, holder: null);
            Assistant.Receive(LongPropertyList(serial));
        }

        Assert.InRange(ObjectPropertyList.KeptBytes, 1, ObjectPropertyList.MostKeptBytes);
        // Only the lines of the oldest list are given up. The item stays, and so does its hash,
        // which equals the serial because LongPropertyList sends the serial in both places.
        Assert.Empty(CindervaneObjects.FindItem(0x40000100)!.ObjPropList.Content);
        Assert.Equal(0x40000100u, CindervaneObjects.FindItem(0x40000100)!.OPLHash);
        Assert.Equal(120, CindervaneObjects.FindItem(0x40000100 + Count - 1)!.ObjPropList.Content.Count);

        // The oldest list still kept, once read, is the newest: the next list the shard sends takes the one after it.
        uint oldest = 0x40000100;
        // Reading Content also marks a list as the newest, so the loop does two things: it finds
        // the first list that still has lines and moves it to the end of the queue. It must stop,
        // since the last item was just seen to have its lines.
        while (CindervaneObjects.FindItem(oldest)!.ObjPropList.Content.Count == 0)
        {
            oldest++;
        }

        Assert.InRange(ObjectPropertyList.KeptBytes, 1, ObjectPropertyList.MostKeptBytes);
        ClientItem(0x40000100 + Count, Bandage, holder: null);
        // One more list makes room for itself by emptying the oldest, which is now the one after
        // the list just read.
        Assistant.Receive(LongPropertyList(0x40000100 + Count));
        Assert.Equal(120, CindervaneObjects.FindItem(oldest)!.ObjPropList.Content.Count);
        Assert.Empty(CindervaneObjects.FindItem(oldest + 1)!.ObjPropList.Content);

        // Lines read as entries cost more than as they came, and are counted as such, the oldest still giving way.
        uint[] read = [.. Enumerable.Range(0, Count).Select(static i => 0x40000100 + (uint)i)
            .Where(static serial => CindervaneObjects.FindItem(serial)!.ObjPropList.Content.Count > 0)];
        // The query above has read every list, and a list read early may have given way to a later
        // one. So the array tells which had lines at that moment, and only its last entry is sure
        // to have them still.
        Assert.InRange(ObjectPropertyList.KeptBytes, 1, ObjectPropertyList.MostKeptBytes);
        Assert.InRange(read.Length, 1, Count / 2);
        Assert.Equal(120, CindervaneObjects.FindItem(read[^1])!.ObjPropList.Content.Count);
    }

    [Fact]
    public void A_long_property_list_costs_the_assistant_little_more_than_the_bytes_its_lines_came_in()
    {
        // Each line a number, a length and 19 characters of UTF-16.
        const int Lists = 200, LineBytes = LongListLines * (4 + 2 + 38), Beyond = 1024;
        // The packets are built before anything is measured, so that their own bytes do not count
        // as a cost of the assistant.
        byte[][] packets = [.. Enumerable.Range(0, Lists).Select(static i => LongPropertyList(0x40000100 + (uint)i))];
        foreach (byte[] packet in packets)
        {
            // The serial starts at byte 5, after one byte of packet id, two of length and the two
            // of 0001.
            ClientItem(BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(5)), Bandage, holder: null);
            Assistant.Receive(packet);
        }

        // Read again for items the model has: what a list costs, not what its item does.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The counter adds up what this thread allocates and does not fall when memory is
        // collected, so passing garbage counts too.
        foreach (byte[] packet in packets)
        {
            Assistant.Receive(packet);
        }

        long each = (GC.GetAllocatedBytesForCurrentThread() - before) / Lists;
        // Between 5,280 bytes, the lines copied once, and 1,024 more. A string made for each line
        // on arrival would go past that.
        Assert.InRange(each, LineBytes, LineBytes + Beyond);
        ObjectPropertyList kept = CindervaneObjects.FindItem(0x40000100 + Lists - 1)!.ObjPropList;
        // Content is read only after the measurement, because reading turns the raw lines into
        // entries and costs more. The last of 120 lines has the number 1,000,000 + 119.
        Assert.Equal((1_000_119, "property line 00119"), (kept.Content[^1].Number, kept.Content[^1].Args));
        Assert.Equal(LongListLines, kept.Content.Count);
    }

    [Fact]
    public void A_crowd_of_items_named_alike_shares_one_name_and_costs_the_assistant_a_few_hundred_bytes_an_item()
    {
        const int NameOnly = 1_042_971, Count = 5_000, MostBytesAnItem = 480;
        const uint First = 0x40000100;
        // The text for this number is nothing but its first argument, so the name of the item is
        // the argument alone.
        using var texts = new LocalizedTexts((NameOnly, "~1_NAME~"));
        string coin = Convert.ToHexString(System.Text.Encoding.Unicode.GetBytes("coin"));
        // The client's items are made before the first measurement, so that only the assistant's
        // share is counted.
        for (uint serial = First; serial < First + Count; serial++)
        {
            ClientItem(serial, Bandage, holder: null);
        }

        // This measures what stays alive after a full collection, unlike the allocation count in
        // the test before.
        long before = GC.GetTotalMemory(forceFullCollection: true);
        for (uint serial = First; serial < First + Count; serial++)
        {
            Assistant.Receive(Hex($"1A 000E {serial:X8} 0EED 0080 0080 00"));
            Assistant.Receive(Dynamic(0xD6, $"0001 {serial:X8} 0000 {serial:X8} {NameOnly:X8} 0008 {coin} 00000000"));
        }

        long each = (GC.GetTotalMemory(forceFullCollection: true) - before) / Count;
        VykItem first = CindervaneObjects.FindItem(First)!, last = CindervaneObjects.FindItem(First + Count - 1)!;
        Assert.Equal("Coin", first.Name);
        // Same asks for one and the same string, not just equal text: 5,000 copies of the name
        // would pass Equal.
        Assert.Same(first.Name, last.Name);
        Assert.InRange(each, 1, MostBytesAnItem);
    }

    [Fact]
    public void Random_protocol_extensions_keep_no_more_mobiles_than_the_faction_limit()
    {
        // The fixed seed gives the same bytes in each run, so a failure can be repeated.
        var random = new Random(36);
        for (int i = 0; i < 3_000; i++)
        {
            byte[] body = new byte[random.Next(0, 800)];
            random.NextBytes(body);
            // Two thirds of the packets use 1 and 2, the forms that bring members. The rest take
            // 0x03 to 0xFD, as the upper end of Next is exclusive.
            byte sub = (i % 3) switch { 0 => 0x01, 1 => 0x02, _ => (byte)random.Next(0x03, 0xFE) };
            Assistant.Receive(Dynamic(0xF0, $"{sub:X2} {Convert.ToHexString(body)}"));
        }

        Assert.InRange(PacketHandlers.Faction.Count, 0, FactionLimit);
        // The one beyond the limit is the player.
        Assert.InRange(CindervaneObjects.Mobiles.Count, 1, 1 + FactionLimit);
    }

    [Fact]
    public void Members_that_a_new_list_leaves_out_are_forgotten_unless_the_client_keeps_them()
    {
        ClientMobile(0x21, "Seen");
        Assistant.Receive(Dynamic(0xF0, "02 00 00000020 00000021 00000000"));
        Assistant.Receive(Dynamic(0xBF, "0006 01 02 00000030 00000031"));
        // This form carries positions: 0x31 stands at 0065, 00C8, which is 101, 200.
        Assistant.Receive(Dynamic(0xF0, "01 00000030 0064 00C8 00 00000031 0065 00C8 00 00000000"));
        Assert.Equal("(Not Seen)", CindervaneObjects.FindMobile(0x20)?.Name);
        Assert.Equal(new Point3D(101, 200, 0), CindervaneObjects.FindMobile(0x31)?.Position);

        // This list leaves out 0x20 and 0x21, and the next leaves out 0x30. Of these three only
        // 0x21 stays, because the client has it.
        Assistant.Receive(Dynamic(0xF0, "02 00 00000022 00000000"));
        Assistant.Receive(Dynamic(0xBF, "0006 01 01 00000031"));

        uint[] kept = [.. CindervaneObjects.Mobiles.Keys.Order()];
        Assert.Equal([PlayerSerial, 0x21u, 0x22u, 0x31u], kept);
    }

    [Fact]
    public void Switched_on_during_a_game_the_assistant_learns_the_mobiles_items_and_open_containers_the_client_has()
    {
        var client = new PlayerMobile(PlayerSerial) { Name = "Ada", Graphic = 0x0191, X = 100, Y = 200 };
        ClientWorld.Mobiles.Add(client);
        ClientWorld.Player = client;
        Item pack = ClientItem(0x40000010, 0x0E75, client);
        pack.Layer = ClientLayer.Backpack;
        pack.Opened = true;
        Item bandages = ClientItem(0x40000011, Bandage, pack);
        bandages.Amount = 50;
        Mobile bram = ClientMobile(Bram, "Bram");
        (bram.Graphic, bram.X, bram.Y, bram.Hits) = (0x0190, 126, 130, 60);
        ClientItem(0x40000020, 0x0EED, holder: null).Amount = 7;

        // The client's world has to be complete by now, as this call reads it once and no packet
        // follows.
        Assistant.Header.OnConnected!();

        VykMobile seen = CindervaneObjects.FindMobile(Bram)!;
        Assert.Equal((0x0190, new Point3D(126, 130, 0), "Bram", 60), ((int)seen.Body, seen.Position, seen.Name, (int)seen.Hits));
        VykItem found = CindervaneObjects.FindItemByType(Bandage)!;
        Assert.Same(Player.Backpack, found.Container);
        Assert.Equal(50, found.Amount);
        // The same kind of flag differs by place: what lies in the player's pack can be moved,
        // while the coins on the ground cannot.
        Assert.True(found.Movable);
        VykItem ground = CindervaneObjects.FindItem(0x40000020)!;
        Assert.Equal(((ushort)7, false), (ground.Amount, ground.Movable));
        // Bram has a HitsMax from ClientMobile, so there is nothing to ask the server about him.
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void Switched_on_during_a_game_a_container_holds_what_the_client_shows_in_the_order_it_came()
    {
        var client = new PlayerMobile(PlayerSerial) { Name = "Ada", Graphic = 0x0191 };
        ClientWorld.Mobiles.Add(client);
        ClientWorld.Player = client;

        // The client's table is filled in another order than the bag's contents arrived in.
        uint[] arrived = [0x40000033, 0x40000031, 0x40000032];
        foreach (uint serial in arrived.Reverse())
        {
            ClientItem(serial, Bandage, holder: null);
        }

        Item bag = ClientItem(0x40000030, 0x0E75, holder: null);
        (bag.X, bag.Y) = (100, 200);
        foreach (uint serial in arrived)
        {
            // The order of these calls is the order of arrival, 33, 31, 32, while the items were
            // created as 32, 31, 33. Seeding by walking the client's table would give the wrong
            // order.
            ClientWorld.PutInside(ClientWorld.Items.Get(serial)!, bag);
        }

        Item lamp = ClientItem(0x40000040, 0x0A15, holder: null);
        lamp.Direction = (Velkyn.Game.Tables.Direction)2;

        Assistant.Header.OnConnected!();

        VykItem seeded = CindervaneObjects.FindItem(0x40000030)!;
        Assert.Equal(arrived, seeded.Contains.Select(static item => item.Serial));
        Assert.Equal(2, CindervaneObjects.FindItem(0x40000040)!.Direction);
    }

    /// <summary>A property list of 120 lines, as long as a flood sends.</summary>
    private static byte[] LongPropertyList(uint serial) => Dynamic(0xD6, $"0001 {serial:X8} 0000 {serial:X8} {LongListText} 00000000");

    /// <summary>
    /// Gives the mobile already there when the serial is known, so a second call can be used to set
    /// another property. It also writes the name and HitsMax again, and a HitsMax of 0 stands for a
    /// mobile without a status.
    /// </summary>
    private static Mobile ClientMobile(uint serial, string name, ushort hitsMax = 60)
    {
        Mobile mobile = ClientWorld.GetOrCreateMobile(serial);
        (mobile.Name, mobile.HitsMax) = (name, hitsMax);
        return mobile;
    }

    /// <summary>
    /// A null holder leaves the item on the ground. The amount is put back to 1 on each call, so a
    /// caller that wants another sets it afterwards.
    /// </summary>
    private static Item ClientItem(uint serial, ushort graphic, Entity? holder)
    {
        Item item = ClientWorld.GetOrCreateItem(serial);
        item.Graphic = graphic;
        item.Amount = 1;
        if (holder is not null)
        {
            ClientWorld.PutInside(item, holder);
        }

        return item;
    }
}
