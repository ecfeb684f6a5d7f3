namespace Velkyn.Network;

/// <summary>The position and the big-endian writers that received and outgoing packets share.</summary>
public abstract class PacketBase
{
    /// <summary>The id byte and the 16-bit total length that open a dynamic packet.</summary>
    public const int DynamicHeaderLength = 3;

    public abstract int Length { get; }

    public byte ID => this[0];

    /// <summary>Whether the packet carries its own length in bytes 1-2.</summary>
    public bool IsDynamic { get; protected set; }

    public int Position { get; protected set; }

    protected int HeaderLength => IsDynamic ? DynamicHeaderLength : 1;

    public abstract byte this[int index] { get; set; }

    /// <summary>The packet's own bytes, not a copy.</summary>
    public abstract byte[] ToArray();

    /// <summary>Makes room for the next bytes where the packet can grow; true when they would run past its end.</summary>
    public abstract bool EnsureSize(int length);

    public void Seek(int index)
    {
        Position = index;
        EnsureSize(0);
    }

    public void Skip(int length)
    {
        EnsureSize(length);
        Position += length;
    }

    public void WriteByte(byte value)
    {
        EnsureSize(1);
        this[Position] = value;
        Position++;
    }

    public void WriteSByte(sbyte value) => WriteByte((byte)value);

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUShort(ushort value)
    {
        WriteByte((byte)(value >> 8));
        WriteByte((byte)value);
    }

    public void WriteUInt(uint value)
    {
        WriteUShort((ushort)(value >> 16));
        WriteUShort((ushort)value);
    }

    /// <summary>Writes the bytes, or a single zero byte when there is no buffer.</summary>
    public void WriteBytes(byte[]? buffer) => WriteBytes(buffer, 0, buffer?.Length ?? 0);

    /// <summary>Writes the bytes from index <paramref name="offset"/> up to index <paramref name="length"/> - 1.</summary>
    public void WriteBytes(byte[]? buffer, int offset, int length)
    {
        if (buffer is null)
        {
            WriteByte(0);
            return;
        }

        WriteBytes(buffer.AsSpan(offset..length));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        EnsureSize(bytes.Length);
        foreach (byte value in bytes)
        {
            WriteByte(value);
        }
    }

    /// <summary>Writes the low byte of each character and a terminator.</summary>
    public void WriteASCII(string? text)
    {
        WriteCharacters(text, wide: false);
        WriteByte(0);
    }

    /// <summary>Fills a field of exactly <paramref name="length"/> bytes; only a shorter text is terminated.</summary>
    public void WriteASCII(string? text, int length) => WriteField(text, length, wide: false);

    /// <summary>Writes big-endian UTF-16 and a terminator.</summary>
    public void WriteUnicode(string? text)
    {
        WriteCharacters(text, wide: true);
        WriteUShort(0);
    }

    /// <summary>Fills a field of exactly <paramref name="length"/> code units; only a shorter text is terminated.</summary>
    public void WriteUnicode(string? text, int length) => WriteField(text, length, wide: true);

    private void WriteField(ReadOnlySpan<char> text, int length, bool wide)
    {
        int end = Position + (wide ? 2 * length : length);
        WriteCharacters(text[..Math.Min(text.Length, length)], wide);
        if (Position < end)
        {
            WriteCharacter('\0', wide);
            Skip(end - Position);
        }
    }

    private void WriteCharacters(ReadOnlySpan<char> text, bool wide)
    {
        foreach (char character in text)
        {
            if (character != '\0')
            {
                WriteCharacter(character, wide);
            }
        }
    }

    private void WriteCharacter(char character, bool wide)
    {
        if (wide)
        {
            WriteUShort(character);
        }
        else
        {
            WriteByte((byte)character);
        }
    }
}
