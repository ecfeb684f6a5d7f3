/*
 * Covers the property lines shown for an item: reading the shard's 0xD6 packet, adding and
 * removing own lines, and building a packet that joins both. Hand-written packets go through Read,
 * which fills Content and Hash; Add fills CustomContent and changes the hash. Each packet has a
 * 15-byte head ending in the hash, then lines of a four-byte number, a two-byte text length in
 * bytes and little-endian UTF-16 text, closed by a zero number. KeptBytes is a static total over
 * the lists, so it is compared before and after a map change.
 */
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class ObjectPropertyListTests : WorldModelTest
{
    /// <summary>
    /// An own line's text is wrapped in this markup, with a space at either end, before it is
    /// stored as the line's argument.
    /// </summary>
    private const string LootMark = " <CENTER><BASEFONT COLOR=#FF0000>Loot</BASEFONT></CENTER> ";

    /// <summary>
    /// The results are fixed numbers because .NET's own string hash varies from process to process.
    /// Lengths 0, 1 and 3 cover the empty text and a last pair with one unit missing.
    /// </summary>
    [Theory]
    [InlineData("", 0x2D2816FE)]
    [InlineData("A", 0xCDCAB7DF)]
    [InlineData("abc", 0x2001D81A)]
    public void The_text_hash_runs_two_accumulators_over_pairs_of_units(string text, uint expected) =>
        Assert.Equal(expected, (uint)ObjectPropertyList.GetHashCode32(text));

    [Fact]
    public void An_own_line_folds_its_number_and_text_into_the_hash_and_removing_it_undoes_that()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;

        list.Add("Loot");

        Assert.True(list.Customized);
        Assert.Equal(0x339B453u, list.Hash);
        Assert.Equal(1042971, list.CustomContent[0].Number);
        Assert.Equal(LootMark, list.CustomContent[0].Args);

        Assert.True(list.Remove("Loot"));
        Assert.False(list.Remove("Loot"));
        Assert.False(list.Customized);
        Assert.Empty(list.CustomContent);
        // The number that the removed line held is handed out again as the first free one.
        Assert.Equal(1042971, list.GetStringNumber());
    }

    [Fact]
    public void A_seventh_own_line_takes_the_spare_number_and_cannot_be_removed()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;
        for (int i = 0; i < 7; i++)
        {
            list.Add($"mark {i}");
        }

        // Six numbers can be taken and freed again; the seventh line gets 1049644, and a line
        // under that number is refused by Remove.
        Assert.Equal([1042971, 1070722, 1114057, 1114778, 1114779, 1149934, 1049644], list.CustomContent.Select(line => line.Number));
        Assert.False(list.Remove("mark 6"));
        Assert.True(list.Remove("mark 5"));
    }

    [Fact]
    public void Reading_the_shard_list_keeps_the_last_place_of_a_repeated_line_and_its_hash()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;
        // 0x000FA001 is 1024001. It comes twice with the text "a" around 1024002, so the expected
        // order has 1024002 first: the earlier occurrence is dropped, the later one stays.
        byte[] bytes =
        [
            0xD6, 0x00, 0x2B, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0x12, 0x34, 0x56, 0x78,
            0x00, 0x0F, 0xA0, 0x01, 0x00, 0x02, (byte)'a', 0x00,
            0x00, 0x0F, 0xA0, 0x02, 0x00, 0x00,
            0x00, 0x0F, 0xA0, 0x01, 0x00, 0x02, (byte)'a', 0x00,
            0x00, 0x00, 0x00, 0x00,
            0x00, 0x00,
        ];

        list.Read(new Packet(bytes, bytes.Length), out string? name);

        Assert.Equal([(1024002, ""), (1024001, "a")], list.Content.Select(line => (line.Number, line.Args)));
        Assert.Equal(0x12345678u, list.Hash);
        Assert.False(list.Customized);
        Assert.Null(name);
    }

    /// <summary>Ten thousand lines, each of the first half repeated in the second; what it costs, the benchmarks measure.</summary>
    [Fact]
    public void A_long_list_keeps_each_repeated_line_once()
    {
        // At six bytes a line the packet is 15 + 60,000 + 4 = 60,019 bytes, which still fits the
        // two-byte length field patched in below.
        const int Distinct = 5_000, Lines = 2 * Distinct;
        var bytes = new List<byte> { 0xD6, 0, 0, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0, 0, 0, 9 };
        for (int i = 0; i < Lines; i++)
        {
            int number = 1_024_000 + (i % Distinct);
            bytes.AddRange([(byte)(number >> 24), (byte)(number >> 16), (byte)(number >> 8), (byte)number, 0, 0]);
        }

        bytes.AddRange([0, 0, 0, 0]);
        (bytes[1], bytes[2]) = ((byte)(bytes.Count >> 8), (byte)bytes.Count);
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;

        list.Read(new Packet([.. bytes], bytes.Count));

        // The second half repeats the first in the same order, so keeping last places leaves the
        // numbers ascending.
        Assert.Equal(Enumerable.Range(1_024_000, Distinct), list.Content.Select(line => line.Number));
    }

    [Fact]
    public void A_line_longer_than_the_packet_gives_no_text_and_ends_the_list()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;
        // The line claims 65,535 bytes of text while three remain. Its number is kept with an
        // empty text, and the hash from the head stands.
        byte[] bytes = [0xD6, 0x00, 0x18, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0, 0, 0, 9, 0x00, 0x0F, 0xA0, 0x01, 0xFF, 0xFF, (byte)'a', 0x00, (byte)'b'];

        list.Read(new Packet(bytes, bytes.Length), out _);

        Assert.Equal([(1024001, "")], list.Content.Select(line => (line.Number, line.Args)));
        Assert.Equal(9u, list.Hash);
    }

    [Fact]
    public void A_map_change_stops_counting_the_lines_of_the_items_it_lets_go_but_not_of_those_worn()
    {
        PlayerData player = Player();
        VykItem worn = Item(0x40000001, container: player);
        VykItem lying = Item(0x40000002);
        byte[] bytes = [0xD6, 0x00, 0x19, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0, 0, 0, 0, 0x00, 0x0F, 0xA0, 0x01, 0x00, 0x00, 0, 0, 0, 0];
        worn.ObjPropList.Read(new Packet(bytes, bytes.Length), out _);
        lying.ObjPropList.Read(new Packet(bytes, bytes.Length), out _);
        long both = ObjectPropertyList.KeptBytes;

        player.Map = 1;

        // Both items read the same bytes and so count equally; letting go of the one on the ground
        // halves the total.
        Assert.Equal(both / 2, ObjectPropertyList.KeptBytes);
        Assert.Single(worn.ObjPropList.Content);
    }

    [Fact]
    public void The_rebuilt_list_carries_the_shard_lines_then_the_own_ones_under_the_combined_hash()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;
        byte[] bytes = [0xD6, 0x00, 0x1A, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0, 0, 0, 0, 0x00, 0x0F, 0xA0, 0x01, 0x00, 0x00, 0, 0, 0, 0];
        list.Read(new Packet(bytes, bytes.Length), out _);
        list.Add(1234, "");

        byte[] rebuilt = list.BuildPacket().ToArray();

        // The shard's hash is zero here, so the result is the folded number 1234 combined with the
        // folded hash of the empty text: 0x4D2 ^ 0x12816F5 = 0x1281227. The text is hashed as
        // given, not as the padded " \t " that goes out.
        uint hash = (1234u >> 26) ^ 1234u ^ Fold(0x2D2816FE);
        byte[] expected =
        [
            0xD6, 0x00, 0x25, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00,
            (byte)(hash >> 24), (byte)(hash >> 16), (byte)(hash >> 8), (byte)hash,
            0x00, 0x0F, 0xA0, 0x01, 0x00, 0x00,
            0x00, 0x00, 0x04, 0xD2, 0x00, 0x06, (byte)' ', 0x00, (byte)'\t', 0x00, (byte)' ', 0x00,
            0x00, 0x00, 0x00, 0x00,
        ];
        Assert.Equal(expected, rebuilt);

        // Once read as entries, the shard lines go out as they came all the same.
        Assert.Single(list.Content);
        Assert.Equal(expected, list.BuildPacket().ToArray());
        // The short notice is nine bytes: its id, the serial and the hash, both big-endian.
        Assert.Equal([0xDC, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0x00, 0x07], new ObjectPropertyList.OPLInfo(0x40000001, 7).ToArray());
    }

    /// <summary>
    /// Folds the top six bits into the lower 26, so the result never exceeds 0x3FFFFFF. For
    /// 0x2D2816FE that is 0xB ^ 0x12816FE = 0x12816F5.
    /// </summary>
    private static uint Fold(uint value) => (value >> 26) ^ (value & 0x3FFFFFF);
}
