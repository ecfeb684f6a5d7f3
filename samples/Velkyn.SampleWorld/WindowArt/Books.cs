/*
 * Builds book pictures from a leather binding, paper pages and an optional emblem. Open lays the
 * binding first, then the edges of the leaves beneath, then the shaded pages. Closed paints shadow
 * and page block first and sets the cover over them, 3 pixels short at the right and bottom, so
 * that they show there. DogEar stands alone and returns only the corner.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Open and closed books.</summary>
public static class Books
{
    private const int PageTop = 8;

    /// <summary>An open book whose pages begin 8 pixels below the top and <paramref name="margin"/> from each side.</summary>
    public static Picture Open(int width, int height, SKColor cover, int margin = 16)
    {
        // The binding reaches 14 pixels beyond the pages on each side, so the default margin of 16
        // leaves 2 pixels free; a margin below 14 would start it outside the picture.
        Picture book = new Picture(width, height).Inset(Binding(cover), margin - 14, 0, width - (2 * (margin - 14)), height);
        int pageHeight = height - (2 * PageTop);
        // The widest leaf must come first, or it would cover the narrower ones. With a margin of
        // 16 the leaves start at x = 10, 12 and 14, each with a darker line at its edge.
        for (int leaf = 3; leaf > 0; leaf--)
        {
            int left = margin - (2 * leaf);
            book.Rect(left, PageTop + leaf, width - (2 * left), pageHeight - leaf, Palette.Parchment.Lit(0.6f))
                .Rect(left + 1, PageTop + leaf, width - (2 * left) - 2, pageHeight - leaf, Palette.Parchment);
        }

        return book.Stamp(Pages(width - (2 * margin), pageHeight), margin, PageTop);
    }

    /// <summary>A closed book that bears one of the <see cref="Emblems"/>.</summary>
    public static Picture Closed(int width, int height, SKColor cover, string emblem) => new Picture(width, height)
        .Rect(3, 3, width - 3, height - 3, Palette.Ink, 2)
        .Rect(4, 4, width - 5, height - 5, Palette.Parchment)
        .Inset(Binding(cover) with { HasFittings = false }, 0, 0, width - 3, height - 3)
        .Sign(emblem, (width - 3) / 2f, (height - 3) / 2f, Math.Min(width, height) * 0.5f, Palette.Gold);

    /// <summary>The turned-down upper corner of a page, which the reader clicks to leaf.</summary>
    public static Picture DogEar(bool isLeft, int width = 37, int height = 27)
    {
        // Outer and inner swap ends for the right page, so the same drawing code yields a mirror
        // image. At width 37 the sign stands at about 26.6 on the left page and 10.4 on the right.
        float outer = isLeft ? 0 : width, inner = width - outer;
        return new Picture(width, height)
            .Polygon(Palette.Parchment.Lit(0.78f), outer, 0, inner, 0, outer, height)
            .Polygon(Palette.White, inner, 0, inner, height, outer, height)
            .Stroke($"M{inner} 0V{height - 0.5f}H{outer}Z", Palette.DarkWood, 1.4f)
            .Sign(isLeft ? Signs.Left : Signs.Right, float.Lerp(outer, inner, 0.72f), height * 0.66f, 9, Palette.DarkWood);
    }

    private static Frame Binding(SKColor cover)
    {
        Surface leather = Surfaces.Mottled(cover, 0.1f);
        return new Frame(leather, leather, 5) { HasFittings = true };
    }

    private static Picture Pages(int width, int height) => new Picture(width, height).Shade((x, y, _) =>
    {
        // Measuring from (width - 1) / 2 keeps both pages symmetric. The light is about 0.55 at
        // the spine, 0.82 at 6 pixels from it, and approaches 0.97 further out.
        float fromSpine = Math.Abs(x - ((width - 1) / 2f));
        return Surfaces.Paper(x, y).Lit(0.97f - (0.42f * MathF.Exp(-fromSpine / 6)));
    });
}
