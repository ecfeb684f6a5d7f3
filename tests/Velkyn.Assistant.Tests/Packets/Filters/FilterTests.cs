/*
 * Switches the assistant's packet filters on and off and offers packets to a freshly installed
 * assistant, which answers false when it drops one. The filters are found by name in the shared
 * Filter.List, and OnCheckChanged registers or removes them. Some filters also act on their own,
 * by sending packets to the client or the shard, and InstalledAssistant records those for the
 * tests to compare. The helpers at the end build the sound and speech packets byte by byte.
 */
using System.Text;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Filters;

public sealed class FilterTests : IDisposable
{
    private readonly InstalledAssistant _assistant = new();

    /// <summary>
    /// Also puts the shared clock and world back, and fails the test if an error was logged and not
    /// taken.
    /// </summary>
    public void Dispose() => _assistant.Dispose();

    [Fact]
    public void The_filters_come_in_their_window_order_with_their_profile_keys()
    {
        // The keys name the filters in saved profiles and their order is that of the window, so a
        // change to either shows up here.
        string[] keys =
        [
            "FilterBardsMusic", "FilterDogSounds", "FilterCatSounds", "FilterHorseSounds", "FilterSheepSounds",
            "FilterSpiritSpeakSound", "FilterFizzleSound", "FilterBackpackSounds", "FilterDeerSounds",
            "FilterCyclopTitanSounds", "FilterBullSounds", "FilterDragonSounds", "FilterChickenSounds",
            "FilterEmoteSounds", "FilterDeath", "FilterStaffItems", "FilterSnoopingMessages", "FilterTradeWindow",
        ];
        Assert.Equal(keys, Filter.List.Select(filter => filter.XmlName));
        Assert.Equal("Bard's Music", Filter.List[0].ToString());
        Assert.All(Filter.List, filter => Assert.False(filter.Enabled));
    }

    [Fact]
    public void Switching_a_filter_on_twice_registers_it_once_and_off_removes_it()
    {
        Filter death = Named("Death");
        death.OnCheckChanged(true);
        death.OnCheckChanged(true);
        Assert.False(_assistant.Receive(0x2C, 0));
        death.OnCheckChanged(false);
        // The handlers' own viewer of the packet stays; only the filter went.
        Assert.Equal(PacketAction.Viewer, PacketHandler.HasServerViewerFilter(0x2C));
        Assert.True(_assistant.Receive(0x2C, 0));
    }

    [Fact]
    public void A_sound_two_groups_share_stays_blocked_while_either_group_is_on()
    {
        // Sound 133 belongs to both groups and 136 only to the dogs, so turning the dogs off must
        // free 136 and leave 133 blocked.
        Named("Dog Sounds").OnCheckChanged(true);
        Named("Deer Sounds").OnCheckChanged(true);
        Assert.False(_assistant.Receive(Sound(133)));
        Assert.False(_assistant.Receive(Sound(136)));

        Named("Dog Sounds").OnCheckChanged(false);
        Assert.False(_assistant.Receive(Sound(133)));
        Assert.True(_assistant.Receive(Sound(136)));

        Named("Deer Sounds").OnCheckChanged(false);
        Assert.True(_assistant.Receive(Sound(133)));
    }

    /// <summary>
    /// The numbers are read as pairs of first and last: 1-3 and 7-7 give 1, 2, 3 and 7. A reversed
    /// pair or an odd count gives an empty result instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 1, 3, 7, 7 }, new ushort[] { 1, 2, 3, 7 })]
    [InlineData(new ushort[] { 5, 4 }, new ushort[0])]
    [InlineData(new ushort[] { 1, 2, 3 }, new ushort[0])]
    public void Sound_ranges_include_both_ends(ushort[] pairs, ushort[] ids) => Assert.Equal(ids, SoundFilter.GetMultiRange(pairs));

    [Theory]
    // Graphic 0x36FE with the increment 1, read before the amount as the client reads it.
    [InlineData("1A 0011 C0000001 B6FE 01 0003 0064 00C8 05", false)]
    [InlineData("1A 000F 40000001 9182 01 0064 00C8 05", false)]
    [InlineData("1A 000F 40000001 0EED 0064 40C8 05 80", false)]
    [InlineData("1A 0010 40000001 0EED 0064 40C8 05 20", true)]
    [InlineData("1A 0013 C0000001 0EED 0003 8064 C0C8 02 05 0021 00", true)]
    public void Staff_items_are_hidden_by_graphic_or_by_their_hidden_flag(string packet, bool passes)
    {
        // The top bit of the graphic announces an increment byte: 0x9182 is 0x1182 with increment
        // 1, so 0x1183. The bit 0x4000 in the second coordinate announces a flags byte, in which
        // 0x80 hides the item and 0x20 does not.
        Named("Staff Items").OnCheckChanged(true);
        Assert.Equal(passes, _assistant.Receive(Hex(packet)));
    }

    [Fact]
    public void Switching_staff_items_takes_those_on_the_ground_out_of_view_and_back()
    {
        var staff = new VykItem(0x40000001) { ItemID = 0x36FF, Position = new Point3D(10, 20, 0) };
        staff.ProcessPacketFlags(0);
        CindervaneObjects.AddItem(staff);
        CindervaneObjects.AddItem(new VykItem(0x40000002) { ItemID = 0x0EED });
        Filter filter = Named("Staff Items");
        filter.OnCheckChanged(true);
        // There is no player yet, so there is no view to update and nothing is sent.
        Assert.Empty(_assistant.SentToClient);

        CindervaneObjects.Player = new PlayerData(0x1234);
        filter.OnCheckChanged(false);
        filter.OnCheckChanged(true);
        // Off draws the staff item again at 10, 20 (000A 0014), and on removes it by its serial.
        // The ordinary item is in neither packet.
        Assert.Equal([Hex("1A 000E 40000001 36FF 000A 0014 00"), Hex("1D 40000001")], _assistant.SentToClient);
    }

    /// <summary>
    /// The last row names the player and mentions peeking, yet passes because it lacks the wording
    /// of the notice.
    /// </summary>
    [Theory]
    [InlineData(1, "You notice Ann attempting to peek into Bob's belongings!", true)]
    [InlineData(0, "You notice Ann attempting to peek into Bob's belongings!", false)]
    [InlineData(1, "You notice Ann attempting to peek into Cid's belongings!", false)]
    [InlineData(1, "You notice Bob. Ann tries to peek.", false)]
    public void A_snooping_notice_is_hidden_only_as_a_system_message_naming_the_player(byte type, string text, bool hidden)
    {
        CindervaneObjects.Player = new PlayerData(0x1234) { Name = "Bob" };
        Named("Snooping Messages").OnCheckChanged(true);
        Assert.Equal(!hidden, _assistant.Receive(AsciiSpeech(type, text)));
        Assert.Equal(!hidden, _assistant.Receive(UnicodeSpeech(type, text)));
    }

    [Fact]
    public void Without_a_player_no_snooping_notice_is_hidden()
    {
        Named("Snooping Messages").OnCheckChanged(true);
        Assert.True(_assistant.Receive(AsciiSpeech(1, "You notice Ann attempting to peek into Bob's belongings!")));
        // This packet is nine bytes long and ends before the name and text fields, so the filter
        // must cope with speech that has no text.
        Assert.True(_assistant.Receive(0x1C, 0, 9, 0, 0, 0, 1, 0, 0));
    }

    [Fact]
    public void Every_trade_packet_is_hidden_and_answered_with_one_cancel()
    {
        Named("Trade Window").OnCheckChanged(true);
        Assert.False(_assistant.Receive(Hex("6F 0010 00 00001234 40000003 40000004 00")));
        Assert.False(_assistant.Receive(Hex("6F 0011 02 40000003 00000001 00000000")));
        // The cancel repeats the first serial of the packet it answers, whatever action that
        // packet carried.
        Assert.Equal([Hex("6F 0008 01 00001234"), Hex("6F 0008 01 40000003")], _assistant.SentToServer);
    }

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a renamed filter fails the test at
    /// once.
    /// </summary>
    private static Filter Named(string name) => Filter.List.Single(filter => filter.Name == name);

    /// <summary>
    /// Twelve bytes, with the sound id high byte first: 133 becomes 00 85.
    /// </summary>
    private static byte[] Sound(ushort id) => [0x54, 1, (byte)(id >> 8), (byte)id, 0, 0, 0, 0, 0, 0, 0, 0];

    private static byte[] AsciiSpeech(byte type, string text)
    {
        // The 30 zero bytes are an empty name field, and the last zero ends the text.
        byte[] body = [.. Head(type), .. new byte[30], .. Encoding.Latin1.GetBytes(text), 0];
        return WithLength(0x1C, body);
    }

    private static byte[] UnicodeSpeech(byte type, string text)
    {
        // Unlike the ASCII form, this one has a four-byte language before the name, two bytes for
        // a character and two zero bytes at the end.
        byte[] body = [.. Head(type), .. "ENU\0"u8, .. new byte[30], .. Encoding.BigEndianUnicode.GetBytes(text), 0, 0];
        return WithLength(0xAE, body);
    }

    private static byte[] Head(byte type) => [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, type, 0x03, 0xB2, 0, 3];

    /// <summary>
    /// The 3 counts the id and the two length bytes. A body of 76 bytes gives 79, written as 00 4F.
    /// </summary>
    private static byte[] WithLength(byte id, byte[] body) => [id, (byte)((body.Length + 3) >> 8), (byte)(body.Length + 3), .. body];
}
