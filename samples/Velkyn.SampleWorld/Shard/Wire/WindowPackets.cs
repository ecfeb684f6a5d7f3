using System.IO.Compression;
using System.Text;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The packets that open windows of the shard's own design, and the counted texts of windows at large.</summary>
public static class WindowPackets
{
    public static ShardPacket Layout(uint sender, uint gumpId, string layout, params string[] lines) =>
        Header(0xB0, sender, gumpId).U16(layout.Length + 1).AsciiZ(layout).U16(lines.Length).Bytes(Lines(lines));

    public static ShardPacket CompressedLayout(uint sender, uint gumpId, string layout, params string[] lines) =>
        Header(0xDD, sender, gumpId).Deflated(Encoding.UTF8.GetBytes(layout + '\0')).U32(lines.Length).Deflated(Lines(lines));

    /// <summary>A length byte, then UTF-8 and a terminator, which the length counts.</summary>
    public static ShardPacket Text8(this ShardPacket packet, string text) =>
        packet.U8(Encoding.UTF8.GetByteCount(text) + 1).Utf8Z(text);

    /// <summary>As <see cref="Text8"/>, with two bytes of length.</summary>
    public static ShardPacket Text16(this ShardPacket packet, string text) =>
        packet.U16(Encoding.UTF8.GetByteCount(text) + 1).Utf8Z(text);

    private static ShardPacket Header(byte id, uint sender, uint gumpId) =>
        new ShardPacket(id).U32(sender).U32(gumpId).U32(120).U32(80);

    private static byte[] Lines(string[] lines) =>
        Encoding.BigEndianUnicode.GetBytes(string.Concat(lines.Select(line => (char)line.Length + line)));

    private static ShardPacket Deflated(this ShardPacket packet, byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(bytes);
        }

        return packet.U32(packed.Length + sizeof(uint)).U32(bytes.Length).Bytes(packed.ToArray());
    }
}
