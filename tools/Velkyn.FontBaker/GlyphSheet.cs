/*
 * Draws a typeface's characters onto one bitmap and records where each lies and how to place it.
 * Bake first has Arrange measure the glyphs and assign their cells in rows, because the bitmap's
 * height is known only then, and afterwards draws each glyph into its cell. Both steps must use
 * the same font and baseline, or the ink would miss the cells.
 */
using SkiaSharp;

namespace Velkyn.FontBaker;

/// <summary>A typeface drawn at one size, white on transparent, as premultiplied RGBA.</summary>
internal sealed record GlyphSheet(int Height, byte[] Pixels, List<Glyph> Glyphs, int LineSpacing)
{
    public const int Width = 256;

    /// <summary>Keeps a glyph's neighbours out of its edges under bilinear filtering.</summary>
    private const int Gap = 1;

    /// <summary>
    /// Both ends are included. The ranges ascend without overlap, so each character comes up once
    /// and in code order, which is also the order of the glyph list.
    /// </summary>
    private static readonly (char First, char Last)[] CharacterRanges =
    [
        (' ', '~'),
        ('\u00A0', '\u017F'), // Accented Latin, with the Turkish letters
        ('\u0400', '\u045F'), // Cyrillic
        ('\u0490', '\u0491'), // Ukrainian ghe
        ('\u2013', '\u2014'), // Dashes
        ('\u2018', '\u2026'), // Quotation marks, bullets, ellipsis
    ];

    public static GlyphSheet Bake(SKTypeface typeface, int pixelSize)
    {
        using var font = new SKFont(typeface, pixelSize) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Full };
        // Skia measures upwards as negative, so the negated ascent is the distance from the line's
        // top down to the baseline.
        int baseline = (int)MathF.Round(-font.Metrics.Ascent);
        List<Glyph> glyphs = Arrange(font, baseline);

        // Max throws on an empty list, so the typeface must contain at least one of the
        // characters.
        int height = glyphs.Max(glyph => glyph.Cell.Bottom) + Gap;
        using var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var white = new SKPaint { Color = SKColors.White };
        canvas.Clear(SKColors.Transparent);
        foreach (Glyph glyph in glyphs)
        {
            // Undoes the offset so that the ink lands on the cell. With baseline 11 and ink top
            // -9, the offset is 2; a cell at 1 puts the pen at -1, the baseline at 10 and the
            // ink's top at 1 again.
            SKPointI pen = glyph.Cell.Location - glyph.Offset;
            canvas.DrawText(glyph.Character.ToString(), pen.X, pen.Y + baseline, SKTextAlign.Left, font, white);
        }

        return new GlyphSheet(height, bitmap.Bytes, glyphs, (int)MathF.Ceiling(font.Spacing));
    }

    private static List<Glyph> Arrange(SKFont font, int baseline)
    {
        List<Glyph> glyphs = [];
        var corner = new SKPointI(Gap, Gap);
        int rowBottom = 0;
        foreach (char character in Characters().Where(character => font.ContainsGlyph(character)))
        {
            float advance = font.MeasureText(character.ToString(), out SKRect bounds);
            // A space has no ink but still needs a cell, so it gets one blank pixel. Other bounds
            // are rounded outwards, 0.4 to 6.2 becoming 0 to 7, so that soft edges are not cut
            // off.
            SKRectI ink = bounds.IsEmpty ? SKRectI.Create(1, 1) : SKRectI.Ceiling(bounds, outwards: true);
            // The gap on the right counts too: at 250 a glyph 6 wide needs 257 and moves to the
            // next row.
            if (corner.X + ink.Width + Gap > Width)
            {
                corner = new SKPointI(Gap, rowBottom + Gap);
            }

            var cell = SKRectI.Create(corner, ink.Size);
            glyphs.Add(new Glyph(character, cell, new SKPointI(ink.Left, baseline + ink.Top), (int)MathF.Round(advance)));
            corner.X = cell.Right + Gap;
            // Tracks the tallest cell so far, so that the next row starts below it.
            rowBottom = Math.Max(rowBottom, cell.Bottom);
        }

        return glyphs;
    }

    private static IEnumerable<char> Characters() =>
        CharacterRanges
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Select(code => (char)code);
}
