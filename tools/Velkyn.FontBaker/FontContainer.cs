using SkiaSharp;

namespace Velkyn.FontBaker;

/// <summary>Writes a glyph sheet in the container layout from which the client reads its sprite fonts.</summary>
internal static class FontContainer
{
    private const byte Version = 5;
    private const int FileSizeOffset = 6;
    private const int RgbaFormat = 1;
    private const char DefaultCharacter = '?';

    /// <summary>The layout can name a type reader for each object. The client needs none, so all those numbers are 0.</summary>
    private const byte None = 0;

    public static void Write(GlyphSheet sheet, Stream output)
    {
        using var writer = new BinaryWriter(output);
        WriteHeader(writer);
        WriteTexture(writer, sheet);
        WriteList(writer, sheet, glyph => WriteRectangle(writer, glyph.Cell));
        WriteList(writer, sheet, glyph => WriteCropping(writer, glyph, sheet.LineSpacing));
        WriteList(writer, sheet, glyph => writer.Write(glyph.Character));
        writer.Write(sheet.LineSpacing);
        writer.Write(0f); // Extra spacing
        WriteList(writer, sheet, glyph => WriteKerning(writer, glyph));
        writer.Write(true);
        writer.Write(DefaultCharacter);

        writer.Seek(FileSizeOffset, SeekOrigin.Begin);
        writer.Write((int)output.Length);
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write("XNB"u8);
        writer.Write('d'); // Platform: desktop
        writer.Write(Version);
        writer.Write(None); // Flags
        writer.Write(0); // File size, filled in last
        writer.Write(None); // Type readers
        writer.Write(None); // Shared resources
        writer.Write(None); // The font's reader
    }

    private static void WriteTexture(BinaryWriter writer, GlyphSheet sheet)
    {
        writer.Write(None);
        writer.Write(RgbaFormat);
        writer.Write(GlyphSheet.Width);
        writer.Write(sheet.Height);
        writer.Write(1); // Mip levels
        writer.Write(sheet.Pixels.Length);
        writer.Write(sheet.Pixels);
    }

    private static void WriteList(BinaryWriter writer, GlyphSheet sheet, Action<Glyph> writeEntry)
    {
        writer.Write(None);
        writer.Write(sheet.Glyphs.Count);
        sheet.Glyphs.ForEach(writeEntry);
    }

    private static void WriteRectangle(BinaryWriter writer, SKRectI rectangle)
    {
        writer.Write(rectangle.Left);
        writer.Write(rectangle.Top);
        writer.Write(rectangle.Width);
        writer.Write(rectangle.Height);
    }

    private static void WriteCropping(BinaryWriter writer, Glyph glyph, int lineSpacing) =>
        WriteRectangle(writer, SKRectI.Create(0, glyph.Offset.Y, glyph.Advance, lineSpacing));

    private static void WriteKerning(BinaryWriter writer, Glyph glyph)
    {
        writer.Write((float)glyph.Offset.X);
        writer.Write((float)glyph.Cell.Width);
        writer.Write((float)(glyph.Advance - glyph.Offset.X - glyph.Cell.Width));
    }
}
