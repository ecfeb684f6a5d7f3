/*
 * Reads single pixels straight from the packed rows of a glyph record. Each row starts on a whole
 * byte, with its leftmost pixel in the highest bit.
 */
namespace Velkyn.IO.Text.Glyphs;

/// <summary>The one-bit picture of a character of a Unicode font, read in place.</summary>
internal readonly ref struct UnicodeGlyph(sbyte offsetX, sbyte offsetY, int width, int height, ReadOnlySpan<byte> rows)
{
    private readonly ReadOnlySpan<byte> _rows = rows;

    public int OffsetX { get; } = offsetX;

    public int OffsetY { get; } = offsetY;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Right => OffsetX + Width;

    public int Bottom => OffsetY + Height;

    public int Advance => Right + 1;

    public static int BytesPerRow(int width) => (width + 7) / 8;

    /// <summary>
    /// With a width of 12 a row takes 2 bytes, so column 10 of row 1 is bit 0x20 of byte 3.
    /// </summary>
    public bool IsLit(int column, int row) => (_rows[(row * BytesPerRow(Width)) + (column / 8)] & (0x80 >> (column % 8))) != 0;
}
