using SkiaSharp;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Lettering;

/// <summary>Writes fonts.mul: ten fonts of the Latin-1 characters, each sized for the windows that use it.</summary>
public sealed class AsciiFontFile : IFileSet
{
    /// <summary>The step of a hue's ramp that the ink fonts take: a pixel's red selects it.</summary>
    public const int InkStep = 9;

    /// <summary>Dark enough for paper without a hue.</summary>
    private const ushort Ink = InkStep * 0x0421;

    /// <summary>Takes the full colour of a hue.</summary>
    private const ushort Bright = 30 * 0x0421;

    /// <summary>For the fonts that take a hue on every pixel: bright under one, and still legible on paper without.</summary>
    private const ushort Rust = (26 << 10) | (8 << 5) | 3;

    /// <summary>Not quite grey, as most fonts take a hue on their grey pixels only.</summary>
    private const ushort Outline = 0x0422;

    private static readonly Face[] Faces =
    [
        new(Typefaces.SansBold, 11, Baseline: 12, Height: 16, Bright, IsOutlined: true), // Map pins.
        new(Typefaces.Sans, 11, Baseline: 11, Height: 14, Ink, Shifts: (0, 0)), // Status values.
        new(Typefaces.SerifBold, 13, Baseline: 14, Height: 18, Ink), // Titles and captions.
        new(Typefaces.SansBold, 12, Baseline: 13, Height: 17, Bright, IsOutlined: true), // Speech.
        new(Typefaces.Sans, 11, Baseline: 11, Height: 15, Bright, IsOutlined: true, Shifts: (0, -1)), // Name plates.
        new(Typefaces.SerifBold, 13, Baseline: 19, Height: 23, Rust, Shifts: (0, 0)), // Login fields and lists.
        new(Typefaces.Serif, 11, Baseline: 15, Height: 20, Ink), // Book headings; the client overlaps its lines by 7.
        new(Typefaces.SerifBold, 14, Baseline: 15, Height: 20, Bright, IsOutlined: true),
        new(Typefaces.Serif, 12, Baseline: 12, Height: 15, Rust, Shifts: (0, 0)), // Words of power.
        new(Typefaces.Sans, 10, Baseline: 10, Height: 13, Ink, Shifts: (0, 0)), // Lists and combo boxes.
    ];

    private static readonly char[] Codes = [.. Enumerable.Range(' ', 224).Select(code => (char)code)];

    public void Write(string directory) => File.WriteAllBytes(Path.Combine(directory, "fonts.mul"), Bytes.Of(writer =>
    {
        foreach (Face face in Faces)
        {
            using SKFont font = GlyphShape.CrispFont(face.Typeface, face.Size);
            SortedDictionary<char, GlyphShape> shapes = GlyphShape.Trace(font, Codes.Where(code => !char.IsControl(code)));
            var blank = new GlyphShape((face.Size / 3) - 1, new HashSet<(int, int)>());
            writer.Write((byte)0);

            foreach (char code in Codes)
            {
                WriteCharacter(writer, face, code, shapes.GetValueOrDefault(code, blank));
            }
        }
    }));

    private static void WriteCharacter(BinaryWriter writer, Face face, char code, GlyphShape shape)
    {
        int left = face.IsOutlined ? -1 : 0;
        int top = face.ShiftOf(code) - face.Baseline;
        writer.Write([(byte)(shape.Width + 1 - left), (byte)face.Height, 0]);

        for (int y = top; y < top + face.Height; y++)
        {
            for (int x = left; x <= shape.Width; x++)
            {
                writer.Write(shape.IsLit(x, y) ? face.Color : face.IsOutlined && shape.Touches(x, y) ? Outline : (ushort)0);
            }
        }
    }

    /// <summary>
    /// One font. The client draws small letters and symbols lower by <c>Shifts</c>, which the pictures make up for.
    /// </summary>
    private sealed record Face(
        SKTypeface Typeface,
        int Size,
        int Baseline,
        int Height,
        ushort Color,
        bool IsOutlined = false,
        (int Letters, int Symbols)? Shifts = null)
    {
        public int ShiftOf(char code) => code switch
        {
            (>= 'A' and <= 'Z') or '¨' or (>= 'À' and <= 'ß') => 0,
            '¸' => 1,
            >= 'a' and <= 'z' => Shifts?.Letters ?? 2,
            _ => Shifts?.Symbols ?? 1,
        };
    }
}
