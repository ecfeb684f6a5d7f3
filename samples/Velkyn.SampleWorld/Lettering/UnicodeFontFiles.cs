using SkiaSharp;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Lettering;

/// <summary>Writes the unifont files, with Latin (Turkish included), Cyrillic and common punctuation.</summary>
public sealed class UnicodeFontFiles : IFileSet
{
    private const int TableBytes = 0x10000 * sizeof(uint);
    private const int Descent = 3;

    // HTML lines are 18 pixels high, and every font must fit in one.
    private static readonly Face[] Faces =
    [
        new(Typefaces.Serif, 13, Baseline: 13), // Headings.
        new(Typefaces.Sans, 12, Baseline: 12), // Most of the client's text.
        new(Typefaces.Sans, 10, Baseline: 11), // Small print.
        new(Typefaces.SansBold, 11, Baseline: 12), // Speech.
        new(Typefaces.Serif, 12, Baseline: 12),
        new(Typefaces.SerifBold, 13, Baseline: 13),
        new(Typefaces.Sans, 14, Baseline: 14),
    ];

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0021, 0x007E), (0x00A1, 0x00AC), (0x00AE, 0x017F), (0x0400, 0x045F), (0x0490, 0x0491),
        (0x2010, 0x2026), (0x20AC, 0x20AC), (0x2116, 0x2116), (0x2190, 0x2193),
    ];

    public void Write(string directory)
    {
        for (int number = 0; number < Faces.Length; number++)
        {
            File.WriteAllBytes(
                Path.Combine(directory, number == 0 ? "unifont.mul" : $"unifont{number}.mul"), Encode(Faces[number]));
        }
    }

    private static byte[] Encode(Face face) => Bytes.Of(writer =>
    {
        using SKFont font = GlyphShape.CrispFont(face.Typeface, face.Size);
        IEnumerable<char> characters = Ranges
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Select(code => (char)code);
        writer.Write(new byte[TableBytes]);

        foreach ((char c, GlyphShape shape) in GlyphShape.Trace(font, characters))
        {
            writer.Seek(c * sizeof(uint), SeekOrigin.Begin);
            writer.Write((uint)writer.BaseStream.Length);
            writer.Seek(0, SeekOrigin.End);
            WriteGlyph(writer, face, c, shape);
        }
    });

    private static void WriteGlyph(BinaryWriter writer, Face face, char c, GlyphShape shape)
    {
        // A line is as high as its lowest glyph, so all reach the same depth; only the a stops short, at the underline.
        int top = Math.Max(shape.Top, -face.Baseline);
        int bottom = c == 'a' ? 1 : Math.Max(Descent, top + 1);
        writer.Write([0, (byte)(face.Baseline + top), (byte)shape.Width, (byte)(bottom - top)]);

        for (int y = top; y < bottom; y++)
        {
            for (int left = 0; left < shape.Width; left += 8)
            {
                writer.Write((byte)Enumerable.Range(0, 8).Sum(bit => shape.IsLit(left + bit, y) ? 0x80 >> bit : 0));
            }
        }
    }

    private sealed record Face(SKTypeface Typeface, int Size, int Baseline);
}
