/*
 * Sends gumps in their plain form, 0xB0, and their compressed form, 0xDD, and checks what the
 * player record keeps of them. Plain and Block build the bytes, and the results are read from
 * Player.OpenedGumps, which has a list of gumps for each type. The tests cover the order of the
 * texts, replacing and closing, broken blocks, and the limits on count and text. Even a gump that
 * cannot be read must make Receive return true, so that it still goes on to the client.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class GumpHandlerTests : HandlerTest
{
    private const string Layout = "{ page 0 }{ xmfhtmlgump 10 20 30 40 1049644 0 0 }";

    [Fact]
    public void A_gump_keeps_its_localized_texts_then_its_lines_then_its_elements()
    {
        // One line "Hi" padded with two NUL characters, which are not text.
        byte[] gump = Plain(serial: 0x11, typeId: 0x22, Layout, "0001 0004 0048 0069 0000 0000");

        Assert.True(Assistant.Receive(gump));

        PlayerData.GumpData kept = Assert.Single(Player.OpenedGumps[0x22]);
        Assert.Equal(0x11u, kept.ServerID);
        // The sample has no strings file, so the localized number gives an empty text.
        Assert.Equal(["", "Hi", "page 0", "xmfhtmlgump 10 20 30 40 1049644 0 0"], kept.GumpStrings);
    }

    [Fact]
    public void A_gump_sent_again_replaces_the_one_of_its_serial_and_type_only()
    {
        Assistant.Receive(Plain(serial: 0x11, typeId: 0x22, "{ old }", "0000"));
        Assistant.Receive(Plain(serial: 0x12, typeId: 0x22, "{ other }", "0000"));
        Assistant.Receive(Plain(serial: 0x11, typeId: 0x22, "{ new }", "0000"));

        List<PlayerData.GumpData> kept = Player.OpenedGumps[0x22];
        // The new gump takes the place of the old one, so 0x11 still comes before 0x12, which
        // shares its type but not its serial.
        Assert.Equal([0x11u, 0x12u], kept.Select(gump => gump.ServerID));
        Assert.Equal(["new"], kept[0].GumpStrings);
    }

    [Fact]
    public void A_compressed_gump_is_read_as_a_plain_one()
    {
        // In the compressed form the number of lines stands before the block, so the block holds
        // only a length and the characters for each line.
        byte[] lines = Wire.Hex("0002 0048 0069");
        byte[] gump = Dynamic(0xDD, "00000011 00000022 00000000 00000000" + Block(Encoding.UTF8.GetBytes(Layout))
            + "00000001" + Block(lines));

        Assert.True(Assistant.Receive(gump));

        Assert.Equal(["", "Hi", "page 0", "xmfhtmlgump 10 20 30 40 1049644 0 0"], Assert.Single(Player.OpenedGumps[0x22]).GumpStrings);
    }

    /// <summary>
    /// Each block starts with the compressed length, which is the stream plus four, and then the
    /// plain length. In the last case 0xF less 4 is exactly the 11 stream bytes given, but they
    /// inflate to fewer than the 0x10 bytes promised.
    /// </summary>
    public static TheoryData<string, string> BrokenBlocks => new()
    {
        // The compressed length counts its own plain-length field, so below 4 there is nothing to inflate.
        { "the compressed length is below four", "00000003 00000010 789C" },
        { "the block runs past the packet", "00001000 00000010 789C4B" },
        { "the plain length is beyond any layout", "0000000C 7FFFFFFF 789C4B4C4A0600024D0127" },
        { "the stream does not inflate", "0000000C 00000003 789CFFFFFFFFFFFFFFFF" },
        { "the stream is shorter than it says", "0000000F 00000010 789C4B4C4A0600024D0127" },
    };

    [Theory]
    [MemberData(nameof(BrokenBlocks))]
    public void A_compressed_gump_whose_layout_cannot_be_read_passes_unread(string why, string block)
    {
        // The first column only names the case in the test's output.
        _ = why;
        Assert.True(Assistant.Receive(Dynamic(0xDD, "00000011 00000022 00000000 00000000" + block)));
        Assert.Empty(Player.OpenedGumps);
    }

    [Fact]
    public void A_compressed_gump_whose_lines_are_broken_keeps_its_layout()
    {
        // One line is announced, but its block gives a compressed length of 2, below the four it
        // must at least have. The layout was read before that and is not thrown away.
        byte[] gump = Dynamic(0xDD, "00000011 00000022 00000000 00000000" + Block(Encoding.UTF8.GetBytes("{ page 0 }"))
            + "00000001 00000002 00000010");

        Assert.True(Assistant.Receive(gump));

        Assert.Equal(["page 0"], Assert.Single(Player.OpenedGumps[0x22]).GumpStrings);
    }

    [Fact]
    public void A_close_command_forgets_every_gump_of_its_type()
    {
        Assistant.Receive(Plain(serial: 0x11, typeId: 0x22, "{ a }", "0000"));
        Assistant.Receive(Plain(serial: 0x12, typeId: 0x22, "{ b }", "0000"));
        Assistant.Receive(Plain(serial: 0x13, typeId: 0x23, "{ c }", "0000"));

        Assert.True(Assistant.Receive(Dynamic(0xBF, "0004 00000022 00000000")));

        // The type itself has to go, not just its gumps: an empty list left under 0x22 would still
        // show among the keys.
        Assert.Equal([0x23u], Player.OpenedGumps.Keys);
    }

    [Theory]
    [InlineData("   ")]
    [InlineData(" \0{ page 0 }")]
    public void A_gump_with_an_empty_layout_keeps_none_of_its_lines_for_the_client_never_shows_them(string layout)
    {
        Assert.True(Assistant.Receive(Plain(serial: 0x11, typeId: 0x22, layout, "0001 0002 0048 0069")));
        // The same content in compressed form under another type, so that both gumps can be looked
        // at together below.
        Assert.True(Assistant.Receive(Dynamic(0xDD, "00000011 00000023 00000000 00000000" + Block(Encoding.UTF8.GetBytes(layout))
            + "00000001" + Block(Wire.Hex("0002 0048 0069")))));

        Assert.Equal([0x22u, 0x23u], Player.OpenedGumps.Keys.Order());
        // The gumps themselves are still recorded, one for each type. Only their texts are left
        // out, the line "Hi" included.
        Assert.All(Player.OpenedGumps.Values, gumps => Assert.Empty(Assert.Single(gumps).GumpStrings!));
    }

    [Fact]
    public void A_flood_of_gumps_keeps_only_the_newest_up_to_the_limit()
    {
        int sent = PacketHandlers.MostObservedGumps + 10;
        for (uint serial = 1; serial <= sent; serial++)
        {
            // The types go round through 0x20, 0x21 and 0x22, so the limit must count the gumps of
            // all types together.
            Assistant.Receive(Plain(serial, typeId: 0x20 + (serial % 3), "{ page 0 }", "0000"));
        }

        uint[] kept = [.. Player.OpenedGumps.Values.SelectMany(gumps => gumps).Select(gump => gump.ServerID).Order()];
        // Ten more than the limit were sent, so serials 1 to 10 are gone and the rest begins at
        // 11.
        Assert.Equal(Enumerable.Range(11, PacketHandlers.MostObservedGumps).Select(serial => (uint)serial), kept);
    }

    [Fact]
    public void A_flood_of_large_gumps_keeps_no_more_text_than_the_budget()
    {
        // 256 lines of 2,000 characters: a megabyte of text in each gump.
        string line = "07D0" + string.Concat(Enumerable.Repeat("0041", 2000));
        // 07D0 is 2,000 characters of two bytes, so 256 lines come to 1,024,000 bytes of text,
        // while the repeated letter packs into a small packet.
        byte[] lines = Wire.Hex(string.Concat(Enumerable.Repeat(line, 256)));
        string texts = "00000100" + Block(lines);
        for (uint serial = 1; serial <= 100; serial++)
        {
            // Each gump has its own serial and type, so none replaces another and only the budget
            // can make room.
            Assistant.Receive(Dynamic(0xDD, $"{serial:X8} {serial:X8} 00000000 00000000" + Block(Encoding.UTF8.GetBytes("{ page 0 }")) + texts));
        }

        List<PlayerData.GumpData> kept = [.. Player.OpenedGumps.Values.SelectMany(gumps => gumps)];
        long characters = kept.Sum(gump => gump.GumpStrings!.Sum(text => (long)text.Length));
        Assert.InRange(characters * sizeof(char), 1, PacketHandlers.ObservedGumpBudget);
        // The newest gump must be among those kept, or dropping each new arrival would also
        // satisfy the budget.
        Assert.Contains(kept, gump => gump.ServerID == 100);
    }

    /// <summary>
    /// In the third case the second closing brace has no opening one, so reading stops there and b
    /// is lost. In the second, b is never closed and is not kept, while a, read before it, stays.
    /// </summary>
    [Theory]
    [InlineData("{ a }{ b }", new[] { "a", "b" })]
    [InlineData("{ a } { b", new[] { "a" })]
    [InlineData("{ a } } { b }", new[] { "a" })]
    [InlineData("{a}\0", new[] { "a" })]
    public void Layout_elements_end_at_the_first_brace_out_of_order(string layout, string[] elements)
    {
        var pieces = new List<string>();
        PacketHandlers.TryParseGump(layout, pieces);
        Assert.Equal(elements, pieces);
    }

    /// <summary>
    /// The length counts characters, which equals the bytes only while the layout is ASCII. The
    /// lines are given in hex and begin with their own count.
    /// </summary>
    private static byte[] Plain(uint serial, uint typeId, string layout, string lines) =>
        Dynamic(0xB0, $"{serial:X8} {typeId:X8} 00000000 00000000 {layout.Length:X4}" + Ascii(layout, layout.Length) + lines);

    /// <summary>A zlib block as the shard writes it: the compressed length plus four, the plain length, the stream.</summary>
    private static string Block(byte[] plain)
    {
        using var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, since closing writes the last of
        // the data and the checksum. ToArray still works on the memory stream that is closed along
        // with it.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            zlib.Write(plain);
        }

        byte[] stream = packed.ToArray();
        var lengths = new byte[8];
        // The four added bytes are the plain-length field that follows, which the compressed
        // length includes. Both numbers are big-endian.
        BinaryPrimitives.WriteUInt32BigEndian(lengths, (uint)stream.Length + 4);
        BinaryPrimitives.WriteUInt32BigEndian(lengths.AsSpan(4), (uint)plain.Length);
        return Convert.ToHexString(lengths) + Convert.ToHexString(stream);
    }
}
