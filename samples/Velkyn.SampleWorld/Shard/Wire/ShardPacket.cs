using System.Text;
using Velkyn.Network;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>
/// The fields of a packet to the client, big-endian, written as a chain. The session adds the length of a dynamic packet and
/// fills a fixed one up with zeros.
/// </summary>
public sealed class ShardPacket(byte id)
{
    public const int NameLength = 30;

    private readonly List<byte> _body = [];

    public byte Id => id;

    /// <summary>Starts a 0xBF packet.</summary>
    public static ShardPacket Extended(ushort subCommand) => new ShardPacket(0xBF).U16(subCommand);

    public ShardPacket Bytes(ReadOnlySpan<byte> bytes)
    {
        _body.AddRange(bytes);
        return this;
    }

    public ShardPacket U8(int value) => Bytes([(byte)value]);

    public ShardPacket U16(int value) => U8(value >> 8).U8(value);

    public ShardPacket U32(long value) => U16((int)(value >> 16)).U16((int)value);

    public ShardPacket Bool(bool value) => U8(value ? 1 : 0);

    public ShardPacket Zeros(int count) => Bytes(new byte[count]);

    /// <summary>A field of exactly <paramref name="length"/> bytes.</summary>
    public ShardPacket Ascii(string text, int length) => Bytes(Encoding.Latin1.GetBytes(text.PadRight(length, '\0')[..length]));

    public ShardPacket AsciiZ(string text) => Ascii(text, text.Length + 1);

    public ShardPacket Utf8Z(string text) => Bytes(Encoding.UTF8.GetBytes(text)).U8(0);

    /// <summary>Big-endian UTF-16 without a terminator.</summary>
    public ShardPacket Unicode(string text) => Bytes(Encoding.BigEndianUnicode.GetBytes(text));

    public ShardPacket UnicodeZ(string text) => Unicode(text).U16(0);

    /// <summary>Little-endian UTF-16 without a terminator.</summary>
    public ShardPacket UnicodeReversed(string text) => Bytes(Encoding.Unicode.GetBytes(text));

    /// <summary>The whole packet, for an id of this length; a negative length means a dynamic one.</summary>
    public byte[] ToArray(int length)
    {
        int total = _body.Count + (length < 0 ? PacketBase.DynamicHeaderLength : 1);
        if (total > (length < 0 ? ushort.MaxValue : length))
        {
            throw new InvalidOperationException($"Packet 0x{id:X2} cannot hold {total} bytes.");
        }

        return length < 0 ? [id, (byte)(total >> 8), (byte)total, .. _body] : [id, .. _body, .. new byte[length - total]];
    }
}
