using SkiaSharp;

namespace Velkyn.SampleWorld.Lettering;

/// <summary>
/// The lit pixels of one character: x counts from its first lit column, y from the baseline (negative is above).
/// </summary>
public sealed record GlyphShape(int Width, IReadOnlySet<(int X, int Y)> Pixels)
{
    private const int CanvasSize = 48;
    private const int PenX = 12;
    private const int PenY = 32;

    public int Top => Pixels.Min(pixel => pixel.Y);

    /// <summary>Hinted and without smoothing, as the game's fonts have no partly covered pixels.</summary>
    public static SKFont CrispFont(SKTypeface typeface, int size) =>
        new(typeface, size) { Edging = SKFontEdging.Alias, Hinting = SKFontHinting.Full, Subpixel = false };

    /// <summary>
    /// The shapes of those characters that the font can draw. Digits share one width, so that numbers do not jitter.
    /// </summary>
    public static SortedDictionary<char, GlyphShape> Trace(SKFont font, IEnumerable<char> characters)
    {
        using var bitmap = new SKBitmap(CanvasSize, CanvasSize, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        SortedDictionary<char, GlyphShape> shapes = [];

        foreach (char c in characters.Where(c => font.ContainsGlyph(c)))
        {
            canvas.Clear();
            canvas.DrawText(c.ToString(), PenX, PenY, SKTextAlign.Left, font, paint);

            if (FromCoverage(bitmap.GetPixelSpan()) is { } shape)
            {
                shapes[c] = shape;
            }
        }

        int digitWidth = "0123456789".Max(digit => shapes[digit].Width);

        foreach (char digit in "0123456789")
        {
            shapes[digit] = shapes[digit].CenteredIn(digitWidth);
        }

        return shapes;
    }

    public bool IsLit(int x, int y) => Pixels.Contains((x, y));

    public bool Touches(int x, int y) => Enumerable.Range(0, 9).Any(i => IsLit(x + (i % 3) - 1, y + (i / 3) - 1));

    private static GlyphShape? FromCoverage(ReadOnlySpan<byte> coverage)
    {
        List<(int X, int Y)> lit = [];

        for (int i = 0; i < coverage.Length; i++)
        {
            if (coverage[i] > byte.MaxValue / 2)
            {
                lit.Add((i % CanvasSize, (i / CanvasSize) - PenY));
            }
        }

        if (lit.Count == 0)
        {
            return null;
        }

        int left = lit.Min(pixel => pixel.X);

        return new GlyphShape(lit.Max(pixel => pixel.X) - left + 1, lit.Select(pixel => (pixel.X - left, pixel.Y)).ToHashSet());
    }

    private GlyphShape CenteredIn(int width) =>
        new(width, Pixels.Select(pixel => (pixel.X + ((width - Width) / 2), pixel.Y)).ToHashSet());
}
