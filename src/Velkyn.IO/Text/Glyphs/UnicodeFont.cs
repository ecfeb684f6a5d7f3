using System.Buffers.Binary;

namespace Velkyn.IO.Text.Glyphs;

/// <summary>A unifont file: a table of offsets, one per UTF-16 code unit, followed by the glyphs.</summary>
internal sealed class UnicodeFont(byte[] file)
{
    public const int SpaceWidth = 8;

    private const int HeaderSize = 4;

    /// <summary>False for a character without a glyph, or whose glyph does not lie inside the file.</summary>
    public bool TryGetGlyph(char c, out UnicodeGlyph glyph)
    {
        glyph = default;
        int slot = c * sizeof(uint);

        if (slot > file.Length - sizeof(uint))
        {
            return false;
        }

        uint offset = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(slot));

        if (offset == 0 || offset > file.Length - HeaderSize)
        {
            return false;
        }

        ReadOnlySpan<byte> record = file.AsSpan((int)offset);
        (int width, int height) = ((sbyte)record[2], (sbyte)record[3]);

        if (width < 0 || height < 0 || UnicodeGlyph.BytesPerRow(width) * height > record.Length - HeaderSize)
        {
            return false;
        }

        glyph = new UnicodeGlyph((sbyte)record[0], (sbyte)record[1], width, height, record[HeaderSize..]);

        return true;
    }

    /// <summary>How far a character moves the pen; 0 for one that the font cannot draw.</summary>
    public int Advance(char c)
    {
        if (c == '\r')
        {
            return 0;
        }

        if (TryGetGlyph(c, out UnicodeGlyph glyph))
        {
            return glyph.Advance;
        }

        return c == ' ' ? SpaceWidth : 0;
    }

    /// <summary>The width of the widest line of an unwrapped text.</summary>
    public int Measure(ReadOnlySpan<char> text)
    {
        int widest = 0;
        int width = 0;

        foreach (char c in text)
        {
            if (c == '\n' && !TryGetGlyph(c, out _))
            {
                widest = Math.Max(widest, width);
                width = 0;
            }
            else
            {
                width += Advance(c);
            }
        }

        return Math.Max(widest, width);
    }
}
