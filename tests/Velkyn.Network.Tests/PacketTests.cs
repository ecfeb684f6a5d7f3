/*
 * Pins how packet fields are read from and written to raw bytes, and how packet lengths follow the
 * client version. The reading tests wrap bytes in a Packet, move it to a position, run one reader,
 * then check both the value and where the position ended, because a wrong step would misread every
 * later field. The writing tests build a PacketWriter and compare its whole output in hexadecimal.
 * The length tests go through PacketsTable, whose static state outlives a single test.
 */
using CsCheck;
using Velkyn.Utility;

namespace Velkyn.Network.Tests;

public class PacketTests
{
    /// <summary>
    /// Theory rows can only carry constants, so they name a reader by its key here. Results are
    /// compared as text, which is why byte arrays become a length or hexadecimal digits.
    /// </summary>
    private static readonly Dictionary<string, Func<Packet, object?>> Readers = new()
    {
        ["u16"] = p => p.ReadUShort(),
        ["u16 reversed"] = p => p.ReadUShortReversed(),
        ["u64"] = p => p.ReadULong().ToString("X"),
        ["array 3"] = p => p.ReadArray(3)?.Length,
        ["ascii"] = p => p.ReadASCII(),
        ["ascii 4"] = p => p.ReadASCII(4),
        ["utf8"] = p => p.ReadUTF8StringSafe(),
        ["utf8 4"] = p => p.ReadUTF8StringSafe(4),
        ["unicode"] = p => p.ReadUnicode(),
        ["unicode 6"] = p => p.ReadUnicode(6),
        ["reversed"] = p => p.ReadUnicodeReversed(),
        ["reversed 6"] = p => p.ReadUnicodeReversed(6),
        ["reversed bytes 6"] = p => Convert.ToHexString(p.ReadUnicodeReversedBytes(6)),
    };

    /// <summary>
    /// Text without a fixed width stops just past its terminator, so "41 E9 00 42" consumes 3
    /// bytes. In a fixed field the text may end early while the width is still consumed: "41 00 42
    /// 00 43" read as 4 gives "A" and moves 4. A number or array that does not fit consumes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("u16", "12", "0", 0)]
    [InlineData("u16 reversed", "0201", "258", 2)]
    [InlineData("u64", "8102030485060708", "8102030485060708", 8)]
    [InlineData("array 3", "0102", null, 0)]
    [InlineData("ascii", "41 E9 00 42", "Aé", 3)]
    [InlineData("ascii", "41 42", "AB", 2)]
    [InlineData("ascii 4", "41 00 42 00 43", "A", 4)]
    [InlineData("ascii 4", "41 00 00", "", 0)]
    [InlineData("utf8", "C3A9 0A EFBFBF 41 00 42", "éA", 8)]
    [InlineData("utf8 4", "41 42 43 44", "ABC", 4)]
    [InlineData("unicode", "0100 0041 0000 0042", "ĀA", 6)]
    [InlineData("unicode", "0041 00", "A", 2)]
    [InlineData("unicode 6", "0041 0000 0042 FF", "A\0B", 6)]
    [InlineData("unicode 6", "0041 0042 0043", "AB", 4)]
    [InlineData("reversed", "4100 0001 0000", "AĀ", 6)]
    [InlineData("reversed 6", "4100 0000 4200 FF", "A", 6)]
    [InlineData("reversed bytes 6", "4100 0000 4200 FF", "4100", 6)]
    public void Readers_give_the_field_and_consume_only_what_is_there(string reader, string body, string? value, int consumed)
    {
        // The two EE bytes lie in the array but beyond the packet's stated length. A reader
        // bounded by the array instead of the packet would turn the lone byte 12 into 0x12EE
        // rather than 0.
        byte[] data = Hex.Bytes("BF0000" + body + "EEEE");
        var packet = new Packet(data, data.Length - 2);
        packet.MoveToData();

        Assert.Equal(value, Readers[reader](packet)?.ToString());
        Assert.Equal(3 + consumed, packet.Position);
    }

    [Theory]
    [InlineData("41 E9 00 42", "Aé", "Aé", true)]
    [InlineData("41 E9 00 42", "AÉ", "Aé", false)]
    [InlineData("41 E9 00 42", "A", "Aé", false)]
    [InlineData("41 E9 00 42", "Aé ", "Aé", false)]
    [InlineData("41 E9 00 42", null, "Aé", false)]
    [InlineData("00 42", "", "", true)]
    public void A_text_that_reads_as_the_known_one_is_that_very_string(string body, string? known, string value, bool isKnown)
    {
        byte[] data = Hex.Bytes("BF0000" + body);
        var packet = new Packet(data, data.Length);
        packet.MoveToData();

        string read = packet.ReadASCII(known);

        Assert.Equal(value, read);
        // Equal text is not enough here: only a reference check tells the caller's own string from
        // a fresh copy.
        Assert.Equal(isKnown, ReferenceEquals(read, known));
        Assert.Equal(3 + value.Length + 1, packet.Position);
    }

    [Fact]
    public void No_reader_fails_wherever_it_stands_and_whatever_length_it_is_given()
    {
        // Arrays hold 1 to 12 bytes, so these numbers fall before, inside and past the data;
        // int.MaxValue makes any sum of position and length overflow.
        Gen<int> numbers = Gen.OneOf(Gen.Int[-3, 14], Gen.Const(int.MaxValue));
        Gen.Select(Gen.Byte.Array[1, 12], numbers, numbers).Sample((data, position, length) =>
        {
            Func<Packet, object?>[] sized =
            [
                p => p.ReadArray(length), p => p.ReadASCII(length), p => p.ReadUTF8StringSafe(length),
                p => p.ReadUnicode(length), p => p.ReadUnicodeReversed(length),
                p => p.ReadUnicodeReversedBytes(length).Length,
            ];
            foreach (Func<Packet, object?> read in Readers.Values.Concat(sized))
            {
                var packet = new Packet(data, data.Length);
                packet.Seek(position);
                read(packet);
                // A reader may not step back or run past the end; one that starts beyond the end
                // must stay exactly where it is.
                Assert.InRange(packet.Position, position, Math.Max(position, data.Length));
            }
        }, iter: 2000);
    }

    [Fact]
    public void Text_fields_keep_their_width_whatever_the_text()
    {
        var writer = new PacketWriter(0xBF);
        writer.WriteASCII("AB", 5);
        writer.WriteASCII("ABCD", 3);
        writer.WriteASCII("A\0B", 3);
        writer.WriteUnicode("A\0", 2);
        writer.WriteUnicode("A\0B");
        writer.Skip(16);

        // Short text is padded with zeros, long text is cut, and embedded nulls are dropped. The
        // length field counts the whole packet: 3 + 5 + 3 + 3 + 4 + 6 + 16 = 40, or 0x28.
        Hex.Equal("BF0028 4142000000 414243 414200 00410000 004100420000" + new string('0', 32), writer.ToArray());
    }

    [Fact]
    public void Writing_the_id_starts_afresh_and_a_fixed_packet_keeps_its_length()
    {
        var writer = new PacketWriter(0xBF);
        writer.WriteUInt(uint.MaxValue);
        // The four FF bytes already written must vanish, or they would show up in the zero padding
        // after the 07.
        writer[0] = 0x06;
        writer.WriteByte(7);

        Hex.Equal("06 07000000", writer.ToArray());
    }

    /// <summary>
    /// The header takes 3 bytes, so a body of 65532 gives 65535, the most a two-byte length can
    /// hold; one more byte is refused.
    /// </summary>
    [Theory]
    [InlineData(65535 - 3, "FFFF")]
    [InlineData(65535 - 3 + 1, null)]
    [InlineData(1 << 21, null)]
    public void A_dynamic_packet_whose_length_outgrows_its_field_yields_no_bytes(int bodyLength, string? lengthField)
    {
        var writer = new PacketWriter(0xAD);
        writer.WriteBytes(new byte[bodyLength]);
        byte[] bytes = writer.ToArray();

        Assert.Equal(lengthField is null, writer.IsTooLong);
        Assert.Equal(lengthField is null ? "" : "AD" + lengthField, Convert.ToHexString(bytes.AsSpan(0, Math.Min(3, bytes.Length))));
        Assert.Equal(lengthField is null ? 0 : 65535, bytes.Length);
        Assert.True(writer.Length <= PacketWriter.MaxLength);
    }

    [Theory]
    [InlineData(0x07001200, 0x00, 106)]
    [InlineData(0x070011FF, 0x00, 104)]
    [InlineData(0x07004000, 0xFB, 2)]
    [InlineData(0x07003FFF, 0xFB, -1)]
    [InlineData(0x05000060, 0x0B, 266)]
    [InlineData(0x05000060, 0x16, 1)]
    [InlineData(0x07000900, 0xF3, 26)]
    [InlineData(0x07000900, 0xFF, -1)]
    [InlineData(0x07000900, -5, -1)]
    public void Lengths_depend_on_the_latest_version_alone(int version, int id, int length)
    {
        // Adjusting to a later version first leaves its lengths in the shared table, so the second
        // call must also undo them.
        PacketsTable.AdjustPacketSizeByVersion((ClientVersion)0x08000000);
        PacketsTable.AdjustPacketSizeByVersion((ClientVersion)version);

        Assert.Equal(length, PacketsTable.GetPacketLength(id));
    }
}
