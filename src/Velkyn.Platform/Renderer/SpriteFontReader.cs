/*
 * Walks the bytes once from front to back: Read has the header's version checked, then ReadFont
 * takes the sheet, the glyph lists and the spacing values and builds a SpriteFont from them.
 * Nothing seeks, so each field must be read in its stored order, even where its value is dropped.
 * Stream, format and argument errors on the way reach the caller as a ContentLoadException.
 */
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>Reads a sprite font from its uncompressed compiled-content container.</summary>
public static class SpriteFontReader
{
    private const int IdentifierLength = 3;

    /// <exception cref="ContentLoadException">The file is of another version, or damaged.</exception>
    public static SpriteFont Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            ReadHeader(reader);
            return ReadFont(reader);
        }
        catch (Exception fault) when (fault is IOException or FormatException or ArgumentException)
        {
            throw new ContentLoadException("The font is damaged.", fault);
        }
    }

    private static void ReadHeader(BinaryReader reader)
    {
        reader.ReadBytes(IdentifierLength);
        reader.ReadChar(); // Platform.
        if (reader.ReadByte() is not (4 or 5))
        {
            throw new ContentLoadException("Invalid XNB version");
        }

        reader.ReadByte(); // Flags.
        reader.ReadInt32(); // File size.
        // Each entry is a string and a number, read only to reach what lies behind them.
        for (int typeReaders = reader.Read7BitEncodedInt(); typeReaders > 0; typeReaders--)
        {
            reader.ReadString();
            reader.ReadInt32();
        }

        reader.Read7BitEncodedInt(); // Shared resources.
    }

    private static SpriteFont ReadFont(BinaryReader reader)
    {
        SkipTypeIndex(reader);
        (int width, int height, byte[] pixels) = ReadSheet(reader);
        List<Rectangle> glyphs = ReadList(reader, ReadRectangle);
        List<Rectangle> cropping = ReadList(reader, ReadRectangle);
        // BinaryReader decodes UTF-8 by default, so a character can take more than one byte.
        List<char> characters = ReadList(reader, r => r.ReadChar());
        int lineSpacing = reader.ReadInt32();
        float spacing = reader.ReadSingle();
        List<Vector3> kerning = ReadList(reader, r => new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
        // The character is stored only when the flag before it is true.
        char? defaultCharacter = reader.ReadBoolean() ? reader.ReadChar() : null;

        var sheet = new Texture2D(device: null, width, height);
        sheet.SetData(pixels);
        return new SpriteFont(sheet, glyphs, cropping, characters, lineSpacing, spacing, kerning, defaultCharacter);
    }

    private static (int Width, int Height, byte[] Pixels) ReadSheet(BinaryReader reader)
    {
        SkipTypeIndex(reader);
        var format = (SurfaceFormat)reader.ReadInt32();
        int width = reader.ReadInt32();
        int height = reader.ReadInt32();
        reader.ReadInt32(); // Mip levels.
        byte[] data = reader.ReadBytes(ReadCount(reader));
        // Color data is used as it stands; any other format value is decompressed as DXT3.
        return (width, height, format == SurfaceFormat.Color ? data : Dxt3.DecompressDxt3(data, width, height));
    }

    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        SkipTypeIndex(reader);
        int count = ReadCount(reader);
        var items = new List<T>(count);
        while (items.Count < count)
        {
            items.Add(readItem(reader));
        }

        return items;
    }

    /// <summary>
    /// Each counted item takes at least one byte, so a count above the bytes left is refused before
    /// anything of that size is allocated. A negative count passes here, but the List constructor
    /// and ReadBytes reject it with an ArgumentException, which Read catches as well.
    /// </summary>
    private static int ReadCount(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        return count <= reader.BaseStream.Length - reader.BaseStream.Position ? count : throw new EndOfStreamException();
    }

    /// <summary>
    /// C# evaluates arguments from left to right, which keeps the four reads in stored order.
    /// </summary>
    private static Rectangle ReadRectangle(BinaryReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static void SkipTypeIndex(BinaryReader reader) => reader.Read7BitEncodedInt();
}
