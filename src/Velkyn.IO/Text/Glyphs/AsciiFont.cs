using System.Buffers.Binary;

namespace Velkyn.IO.Text.Glyphs;

/// <summary>One of the colour bitmap fonts of fonts.mul, covering the character codes 32 to 255.</summary>
internal sealed class AsciiFont
{
    private const int CharacterCount = 224;
    private const int HeaderSize = 3;

    private readonly FontCharacterData[] _characters;

    private AsciiFont(byte number, FontCharacterData[] characters)
    {
        Number = number;
        _characters = characters;
    }

    public byte Number { get; }

    public ref readonly FontCharacterData this[char c] => ref _characters[IndexOf(c)];

    /// <summary>Characters are taken by their low byte, and control codes share the record of the space.</summary>
    public static byte IndexOf(char c) => (byte)Math.Max((byte)c - ' ', 0);

    /// <summary>Fonts 5 and 8 take a hue on every pixel, the others only on their grey ones.</summary>
    public static bool TakesFullHue(byte font) => font is 5 or 8;

    public static int OffsetY(byte font, byte code)
    {
        ReadOnlySpan<sbyte> lowerCaseOffsets = [2, 0, 2, 2, 0, 0, 2, 2, 0, 0];
        ReadOnlySpan<sbyte> symbolOffsets = [1, 0, 1, 1, -1, 0, 1, 1, 0, 0];

        return code switch
        {
            (>= (byte)'A' and <= (byte)'Z') or 168 or (>= 192 and <= 223) => 0,
            184 => 1,
            _ when font >= lowerCaseOffsets.Length => 2,
            >= (byte)'a' and <= (byte)'z' => lowerCaseOffsets[font],
            _ => symbolOffsets[font],
        };
    }

    /// <summary>Reads the fonts of a file, up to the first one whose pixels are cut off.</summary>
    public static AsciiFont[] ReadAll(ReadOnlySpan<byte> file)
    {
        List<AsciiFont> fonts = [];

        while (!file.IsEmpty && fonts.Count <= byte.MaxValue && TryReadCharacters(ref file) is { } characters)
        {
            fonts.Add(new AsciiFont((byte)fonts.Count, characters));
        }

        return [.. fonts];
    }

    public int Measure(ReadOnlySpan<char> text)
    {
        int width = 0;

        foreach (char c in text)
        {
            width += this[c].Width;
        }

        return width;
    }

    private static FontCharacterData[]? TryReadCharacters(ref ReadOnlySpan<byte> rest)
    {
        var characters = new FontCharacterData[CharacterCount];
        Array.Fill(characters, new FontCharacterData(0, 0, []));
        rest = rest[1..];

        for (int i = 0; i < characters.Length && rest.Length > HeaderSize; i++)
        {
            (byte width, byte height) = (rest[0], rest[1]);
            rest = rest[HeaderSize..];

            if (rest.Length < width * height * sizeof(ushort))
            {
                return null;
            }

            var pixels = new ushort[width * height];

            for (int p = 0; p < pixels.Length; p++)
            {
                pixels[p] = BinaryPrimitives.ReadUInt16LittleEndian(rest[(p * sizeof(ushort))..]);
            }

            rest = rest[(pixels.Length * sizeof(ushort))..];
            characters[i] = new FontCharacterData(width, height, pixels);
        }

        return characters;
    }
}
