/*
 * Hands item packets written in hexadecimal to the installed assistant and checks the world model,
 * the packets sent to shard or client, and the value of Receive. True means the packet goes on to
 * the client, false that it is withheld, either swallowed or replaced by one the assistant built.
 * PacketHandlers.IgnoreGumps holds the containers opened unseen, whose next window is withheld;
 * several tests fill it by hand or through the automatic search of new packs. Stepping the
 * assistant moves the time on which that search depends.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class ItemHandlerTests : HandlerTest
{
    /// <summary>
    /// The container test puts an item in the client's static world, which would otherwise remain
    /// for later tests.
    /// </summary>
    protected override void Cleanup() => Velkyn.Game.World.Clear();

    /// <summary>
    /// High bits announce optional fields in the older form. In the first row serial 0xC0000001 is
    /// 0x40000001 with an amount, and graphic 0xB6FE is 0x36FE with an increment of 1, giving
    /// 0x36FF. In the second, the top bit of 0x8064 brings a direction to x 100, and the two top
    /// bits of 0xC0C8 bring hue and flags to y 200.
    /// </summary>
    public static TheoryData<string, ushort, ushort, Point3D, byte, ushort, bool> GroundItems => new()
    {
        // The increment 1 comes before the amount 3, as the client reads it; without flags an item is fixed.
        { "1A 0011 C0000001 B6FE 01 0003 0064 00C8 05", 0x36FF, 3, new(100, 200, 5), 0, 0, false },
        // Direction 2 behind the place, hue 0x21, flags 0x20 (movable).
        { "1A 0013 40000001 0EED 8064 C0C8 02 05 0021 20", 0x0EED, 1, new(100, 200, 5), 2, 0x21, true },
        // The newer form: increment 1, amount 5, then the place, direction 3, hue and flags 0x20 (movable).
        { "F3 0001 00 40000001 0EED 01 0005 0000 0064 00C8 05 03 0021 20 0000", 0x0EEE, 5, new(100, 200, 5), 3, 0x21, true },
        // A multi's graphic is kept above 0x4000.
        { "F3 0001 02 40000001 0064 00 0001 0000 0064 00C8 00 00 0000 00 0000", 0x4064, 1, new(100, 200, 0), 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(GroundItems))]
    public void A_ground_item_is_read_in_the_clients_field_order(
        string packet, ushort graphic, ushort amount, Point3D place, byte direction, ushort hue, bool movable)
    {
        VykItem bag = Item(0x40000009);
        // It starts inside the bag, so the empty bag at the end shows that lying on the ground
        // takes an item out of its container.
        VykItem known = Item(0x40000001, container: bag);

        Assert.True(Assistant.Receive(Hex(packet)));

        VykItem item = CindervaneObjects.FindItem(0x40000001)!;
        Assert.Same(known, item);
        Assert.Equal((graphic, amount, place, direction, hue, movable), (item.ItemID, item.Amount, item.Position, item.Direction, item.Hue, item.Movable));
        Assert.True(item.OnGround);
        Assert.Empty(bag.Contains);
    }

    [Fact]
    public void A_new_corpse_has_its_name_asked_for_once()
    {
        CindervaneObjects.Settings.ShowCorpseNames = true;
        byte[] corpse = Hex("1A 000F 40000003 2006 0065 00C8 00");

        Assistant.Receive(corpse);
        Assistant.Receive(corpse);

        Assert.Equal([Hex("09 40000003")], Assistant.SentToServer);
    }

    [Fact]
    public void Contents_stop_at_the_packets_end_and_skip_serials_that_are_no_items()
    {
        // Entries here have a grid byte between y and the container, which goes with this client
        // version; without it the fields after y would be misread.
        UseVersion(Velkyn.Utility.ClientVersion.CV_70331);
        VykItem pack = Item(0x40000010);
        // A count of 65,535 with one item, one entry of serial 0 and half an entry.
        byte[] contents = Dynamic(0x3C,
            "FFFF"
            + "40000011 0EED 00 0005 0010 0020 00 40000010 0000"
            + "00000000 0EED 00 0005 0010 0020 00 40000010 0000"
            + "40000012 0EED");

        Assert.True(Assistant.Receive(contents));

        // The pack and the first entry remain: serial 0 is skipped, and 0x40000012 breaks off
        // after its graphic, whatever the count says.
        Assert.Equal([0x40000010u, 0x40000011u], CindervaneObjects.Items.Keys.Order());
        VykItem coins = Assert.Single(pack.Contains);
        Assert.Equal((0x0EED, 5, new Point3D(0x10, 0x20, 0)), (coins.ItemID, coins.Amount, coins.Position));
    }

    [Fact]
    public void An_item_waits_for_its_container_and_joins_it_when_that_arrives()
    {
        UseVersion(Velkyn.Utility.ClientVersion.CV_70331);
        Assistant.Receive(Hex("25 40000011 0EED 00 0000 0010 0020 07 40000010 0000"));

        VykItem coins = CindervaneObjects.FindItem(0x40000011)!;
        // The packet's amount of 0 is kept as 1.
        Assert.Equal((1, 7), (coins.Amount, coins.GridNum));
        // While the pack is unknown, Container holds its bare serial; once the pack arrives, the
        // same property holds the object.
        Assert.Equal(0x40000010u, coins.Container);

        // The client opens the container it keeps.
        Velkyn.Game.World.GetOrCreateItem(0x40000010);
        Assistant.Receive(Hex("24 40000010 003C 007D"));

        VykItem pack = CindervaneObjects.FindItem(0x40000010)!;
        Assert.Same(pack, coins.Container);
        // A drop the assistant makes puts the item back in the cell the shard gave it.
        Assert.Equal(Hex("08 40000011 0010 0020 00 07 40000010"), new Velkyn.Assistant.Packets.Outgoing.DropRequest(0x40000011, new(0x10, 0x20, 0), 0x40000010).ToArray());
    }

    /// <summary>
    /// Serials 0 and 5 lie below 0x40000000, where item serials begin. The packets still pass to
    /// the client, and the model stays without items.
    /// </summary>
    [Theory]
    [InlineData("25 00000000 0EED 00 0001 0010 0020 00 40000010 0000")]
    [InlineData("24 00000005 003C 007D")]
    [InlineData("2E 00000000 0E75 00 15 00000001 0000")]
    public void A_container_packet_for_a_serial_that_is_no_item_adds_nothing(string packet)
    {
        UseVersion(Velkyn.Utility.ClientVersion.CV_70331);
        Assert.True(Assistant.Receive(Hex(packet)));
        Assert.Empty(CindervaneObjects.Items);
    }

    [Fact]
    public void A_worn_item_goes_on_its_layer_of_the_wearer()
    {
        VykMobile wearer = Mobile(0x00000005);

        Assert.True(Assistant.Receive(Hex("2E 40000020 1515 00 14 00000005 0021")));

        VykItem cloak = CindervaneObjects.FindItem(0x40000020)!;
        Assert.Same(wearer, cloak.Container);
        Assert.Equal((Layer.Cloak, (ushort)0x21), (cloak.Layer, cloak.Hue));
    }

    [Fact]
    public void A_property_list_the_assistant_added_to_reaches_the_client_in_its_version()
    {
        VykItem sword = Item(0x40000030);
        sword.ObjPropList.Add("Mine");
        // One line: number 1042971 with the argument "a".
        byte[] list = Dynamic(0xD6, "0001 40000030 0000 12345678 000FEA1B 0002 6100 00000000");

        // The packet is withheld because one rebuilt with the added line goes out instead. The
        // checks below cover the id, the 0001 and the serial, and leave out the length, which
        // grows with the added line.
        Assert.False(Assistant.Receive(list));

        byte[] sent = Assert.Single(Assistant.SentToClient);
        Assert.Equal(Hex("D6"), sent[..1]);
        Assert.Equal(Hex("0001 40000030"), sent[3..9]);
    }

    [Fact]
    public void A_property_list_the_assistant_left_alone_passes_as_sent()
    {
        Item(0x40000030);
        Assert.True(Assistant.Receive(Dynamic(0xD6, "0001 40000030 0000 12345678 00000000")));
        Assert.Empty(Assistant.SentToClient);
    }

    [Fact]
    public void A_container_the_assistant_opened_itself_has_its_window_swallowed_once()
    {
        Item(0x40000010);
        PacketHandlers.IgnoreGumps.Add(0x40000010);

        Assert.False(Assistant.Receive(Hex("24 40000010 003C")));
        // The first window used up the entry, so one opened later is shown.
        Assert.True(Assistant.Receive(Hex("24 40000010 003C")));
    }

    [Fact]
    public void A_map_change_forgets_the_windows_waiting_to_be_swallowed()
    {
        Item(0x40000010);
        PacketHandlers.IgnoreGumps.Add(0x40000010);

        // Without this map change the window below would be withheld, as in the test before.
        Assistant.Receive(Dynamic(0xBF, "0008 01"));

        Assert.True(Assistant.Receive(Hex("24 40000010 003C")));
    }

    public static TheoryData<string, Func<uint, byte[]>> PacketsPuttingANewPackOnThePlayer => new()
    {
        { "worn item", static serial => Hex($"2E {serial:X8} 0E75 00 15 00000001 0000") },
        { "incoming mobile", static serial => Dynamic(0x78, $"00000001 0190 0064 00C8 00 02 0000 00 01 {serial:X8} 0E75 15 0021 00000000") },
    };

    [Theory]
    [MemberData(nameof(PacketsPuttingANewPackOnThePlayer))]
    public void A_flood_of_new_packs_on_the_player_searches_no_more_than_wait_at_once(string kind, Func<uint, byte[]> packet)
    {
        CindervaneObjects.Settings.AutoSearchContainers = true;
        // All the packs arrive before any time passes, and none is answered. Those beyond the
        // limit are dropped, not queued: 3,000 steps of 100 ms, five minutes, bring no further
        // double clicks.
        for (uint serial = 0x40000100; serial < 0x40000100 + 1_000; serial++)
        {
            Assistant.Receive(packet(serial));
        }

        for (int tick = 0; tick < 3_000; tick++)
        {
            Assistant.Step(TimeSpan.FromMilliseconds(100));
        }

        int clicks = Assistant.SentToServer.Count(sent => sent[0] == 0x06);
        Assert.True(clicks == UnseenSearches.MostUnanswered, $"{kind}: {clicks} double clicks");
    }

    [Fact]
    public void A_search_the_shard_leaves_unanswered_is_given_up_and_its_late_window_is_shown()
    {
        CindervaneObjects.Settings.AutoSearchContainers = true;
        for (uint serial = 0x40000100; serial < 0x40000100 + UnseenSearches.MostUnanswered; serial++)
        {
            Assistant.Receive(Hex($"2E {serial:X8} 0E75 00 15 00000001 0000"));
        }

        // Every search waits: a new pack is not searched while none has been answered or given up.
        Assistant.Receive(Hex("2E 40000F00 0E75 00 15 00000001 0000"));
        Assert.DoesNotContain(0x40000F00u, PacketHandlers.IgnoreGumps);

        // Long after the last double click went out, the shard has still not answered.
        for (int tick = 0; tick < 600; tick++)
        {
            Assistant.Step(TimeSpan.FromMilliseconds(500));
        }

        // The 600 steps of 500 ms make five minutes, after which the old searches are given up: a
        // new pack is searched again, and the late window of 0x40000100 is shown.
        Assistant.Receive(Hex("2E 40000F01 0E75 00 15 00000001 0000"));
        Assert.Contains(0x40000F01u, PacketHandlers.IgnoreGumps);
        Assert.True(Assistant.Receive(Hex("24 40000100 003C")));
        Assert.False(Assistant.Receive(Hex("24 40000F01 003C")));
    }

    [Fact]
    public void A_new_pack_on_the_player_is_opened_unseen_only_when_containers_are_searched()
    {
        Assistant.Receive(Hex("2E 40000020 0E75 00 15 00000001 0000"));
        Assert.Empty(PacketHandlers.IgnoreGumps);

        CindervaneObjects.Settings.AutoSearchContainers = true;
        // Another serial, since 0x40000020 is known by now and would no longer count as new.
        Assistant.Receive(Hex("2E 40000021 0E75 00 15 00000001 0000"));

        Assert.Equal([0x40000021u], PacketHandlers.IgnoreGumps);
        Assert.False(Assistant.Receive(Hex("24 40000021 003C")));
    }

    [Fact]
    public void A_refused_lift_the_client_asked_for_reaches_it()
    {
        Assert.True(Assistant.Receive(Hex("27 00")));
    }
}
