using System.Buffers.Binary;
using System.Text;

namespace Velkyn.Network;

/// <summary>A received packet, whose readers give zero or an empty text past its end and then stay where they are.</summary>
public sealed class Packet : PacketBase
{
    private byte[] _data = [];
    private int _length;

    /// <summary>Wraps the first <paramref name="length"/> bytes of <paramref name="data"/> without copying them.</summary>
    public Packet(byte[] data, int length) => Replace(data, length);

    public override int Length => _length;

    /// <summary>Set on a packet that a plug-in injected, which therefore skips the plug-ins' receive hook.</summary>
    public bool Filter { get; set; }

    /// <summary>Someone has asked for the bytes and may keep them, so they must never be overwritten.</summary>
    internal bool IsShared { get; set; }

    /// <summary>The bytes, for a caller that lets go of them before the packet is handled, so that it may hold the next.</summary>
    internal byte[] Lent => _data;

    private ReadOnlySpan<byte> Rest => EnsureSize(0) ? [] : _data.AsSpan(Position.._length);

    public override byte this[int index]
    {
        get => _data[Checked(index)];
        set => _data[Checked(index)] = value;
    }

    public override byte[] ToArray()
    {
        IsShared = true;
        return _data;
    }

    /// <summary>True when the next <paramref name="length"/> bytes are not all there.</summary>
    public override bool EnsureSize(int length) => length < 0 || Position < 0 || (long)Position + length > _length;

    /// <summary>Moves to the first byte behind the id and, in a dynamic packet, the length.</summary>
    public void MoveToData() => Seek(HeaderLength);

    public byte ReadByte() => TryTake(1, out var bytes) ? bytes[0] : default;

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public bool ReadBool() => ReadByte() != 0;

    public ushort ReadUShort() => TryTake(2, out var bytes) ? BinaryPrimitives.ReadUInt16BigEndian(bytes) : default;

    public ushort ReadUShortReversed() => BinaryPrimitives.ReverseEndianness(ReadUShort());

    public uint ReadUInt() => TryTake(4, out var bytes) ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : default;

    public ulong ReadULong() => TryTake(8, out var bytes) ? BinaryPrimitives.ReadUInt64BigEndian(bytes) : default;

    /// <summary>A copy of the next bytes; null when fewer are left.</summary>
    public byte[]? ReadArray(int count) => TryTake(count, out var bytes) ? bytes.ToArray() : null;

    /// <summary>Reads one character per byte up to a terminator or the packet's end.</summary>
    public string ReadASCII() => Encoding.Latin1.GetString(TakeTerminated(unit: 1));

    /// <summary>Reads as <see cref="ReadASCII()"/> does, but gives back <paramref name="known"/> when it reads the same.</summary>
    /// <param name="known">The text held now; a shard repeats names often, and an unchanged one need not cost a string.</param>
    public string ReadASCII(string? known)
    {
        ReadOnlySpan<byte> bytes = TakeTerminated(unit: 1);
        return known is not null && IsLatin1Of(bytes, known) ? known : Encoding.Latin1.GetString(bytes);
    }

    /// <summary>Reads a field of <paramref name="length"/> bytes and gives what stands before its first zero.</summary>
    public string ReadASCII(int length) =>
        TryTake(length, out var field) ? Encoding.Latin1.GetString(BeforeTerminator(field, unit: 1)) : "";

    /// <summary>Reads UTF-8 up to a terminator or the packet's end, without control characters.</summary>
    public string ReadUTF8StringSafe() => DecodePrintable(TakeTerminated(unit: 1));

    /// <summary>Reads a UTF-8 field, whose last byte is never text, without control characters.</summary>
    public string ReadUTF8StringSafe(int length) =>
        length > 0 && TryTake(length, out var field) ? DecodePrintable(field[..^1]) : "";

    /// <summary>Reads big-endian UTF-16 up to a terminator or the packet's end.</summary>
    public string ReadUnicode() => Encoding.BigEndianUnicode.GetString(TakeTerminated(unit: 2));

    /// <summary>Reads <paramref name="length"/> bytes of big-endian UTF-16, keeping any zero units inside.</summary>
    public string ReadUnicode(int length) => Encoding.BigEndianUnicode.GetString(TakeUnicodeField(length));

    /// <summary>Reads little-endian UTF-16 up to a terminator or the packet's end.</summary>
    public string ReadUnicodeReversed() => Encoding.Unicode.GetString(TakeTerminated(unit: 2));

    /// <summary>Reads <paramref name="length"/> bytes of little-endian UTF-16 and gives what precedes the first zero.</summary>
    public string ReadUnicodeReversed(int length) =>
        Encoding.Unicode.GetString(BeforeTerminator(TakeUnicodeField(length), unit: 2));

    /// <summary>
    /// The bytes that <see cref="ReadUnicodeReversed(int)"/> would decode, undecoded: a reader that keeps the text as it
    /// came need not make a string of it. Valid until the packet holds other bytes.
    /// </summary>
    public ReadOnlySpan<byte> ReadUnicodeReversedBytes(int length) => BeforeTerminator(TakeUnicodeField(length), unit: 2);

    /// <summary>Wraps other bytes: those a plug-in put in the place of the received ones, or the next packet a hook reads.</summary>
    public void Replace(byte[] data, int length)
    {
        _data = data;
        _length = Math.Clamp(length, 0, data.Length);
        IsDynamic = _length > 0 && PacketsTable.GetPacketLength(data[0]) < 0;
    }

    /// <summary>Becomes another packet of the same length.</summary>
    internal void Overwrite(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_data);
        Replace(_data, bytes.Length);
        Position = 0;
    }

    private static bool IsLatin1Of(ReadOnlySpan<byte> bytes, string text)
    {
        if (bytes.Length != text.Length)
        {
            return false;
        }

        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != text[i])
            {
                return false;
            }
        }

        return true;
    }

    private static ReadOnlySpan<byte> BeforeTerminator(ReadOnlySpan<byte> bytes, int unit)
    {
        int end = 0;
        while (end + unit <= bytes.Length && (bytes[end] | bytes[end + unit - 1]) != 0)
        {
            end += unit;
        }

        return bytes[..end];
    }

    private static string DecodePrintable(ReadOnlySpan<byte> bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return text.AsSpan().ContainsAnyExceptInRange(' ', '\uFFFD')
            ? string.Concat(text.Where(character => character is >= ' ' and <= '\uFFFD'))
            : text;
    }

    private int Checked(int index) =>
        (uint)index < (uint)_length ? index : throw new ArgumentOutOfRangeException(nameof(index));

    private bool TryTake(int count, out ReadOnlySpan<byte> bytes)
    {
        if (EnsureSize(count))
        {
            bytes = [];
            return false;
        }

        bytes = _data.AsSpan(Position, count);
        Position += count;
        return true;
    }

    private ReadOnlySpan<byte> TakeTerminated(int unit)
    {
        ReadOnlySpan<byte> text = BeforeTerminator(Rest, unit);
        Position += text.Length;
        TryTake(unit, out _);
        return text;
    }

    private ReadOnlySpan<byte> TakeUnicodeField(int length)
    {
        // A field that closes the packet ends in the packet's terminator, which is not text.
        TryTake(length == Rest.Length ? length - 2 : length, out var field);
        return field;
    }
}
