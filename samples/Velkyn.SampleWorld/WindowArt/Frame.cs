/*
 * Computes framed surfaces pixel by pixel, lit from the top left. Paint shades each pixel through
 * ColorAt and then adds corner plates if the frame has fittings. NinePieces paints a small whole
 * frame and cuts it up, so a stretched window matches one painted in a single piece. The
 * ready-made frames are shared and immutable, and a variant is made with a with expression.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>A bevelled rim around a surface, painted whole at any size or as the nine pieces of a stretchable frame.</summary>
public sealed record Frame(Surface Inside, Surface Rim, int RimWidth)
{
    /// <summary>
    /// How far the rim's shadow reaches into the inside, in pixels.
    /// </summary>
    private const int ShadowWidth = 4;

    /// <summary>The main window, for dark text.</summary>
    public static readonly Frame Parchment = new(Surfaces.Parchment, Surfaces.Wood, 12) { HasFittings = true };

    /// <summary>A window for dark text whose contents come close to the edge.</summary>
    public static readonly Frame Light = new(Surfaces.Parchment, Surfaces.Wood, 6) { HasFittings = true };

    /// <summary>A window for bright text.</summary>
    public static readonly Frame Slate = new(Surfaces.Slate, Surfaces.Wood, 9) { HasFittings = true };

    public static readonly Frame Stone = new(Surfaces.Stone, Surfaces.DarkWood, 6) { HasFittings = true };
    public static readonly Frame Wood = new(Surfaces.DarkWood, Surfaces.Wood, 8) { HasFittings = true };
    public static readonly Frame Night = new(Surfaces.Night, Surfaces.Brass, 3);
    public static readonly Frame Plaque = new(Surfaces.Parchment, Surfaces.Brass, 3);
    public static readonly Frame Sheet = new(Surfaces.Paper, Surfaces.Parchment, 3);

    /// <summary>An inset field for dark text.</summary>
    public static readonly Frame Field = new(Surfaces.Paper, Surfaces.Wood, 2) { IsSunken = true };

    /// <summary>An inset place for an item, an icon or bright text.</summary>
    public static readonly Frame Slot = new(Surfaces.Slate, Surfaces.Brass, 2) { IsSunken = true };

    /// <summary>Whether it has a brass fillet along the inside and brass plates on the corners.</summary>
    public bool HasFittings { get; init; }

    public bool IsSunken { get; init; }

    /// <summary>
    /// Corner pieces include the shadow, so the pieces between them can repeat without showing its
    /// end. The parchment frame has corners of 12 + 4 = 16.
    /// </summary>
    private int Corner => RimWidth + ShadowWidth;

    public Picture Paint(int width, int height)
    {
        Picture picture = new Picture(width, height).Shade((x, y, _) => ColorAt(x, y, width, height));
        return HasFittings ? AddCornerPlates(picture) : picture;
    }

    /// <summary>The nine pieces of a stretchable frame, row by row.</summary>
    public IEnumerable<GumpArt> NinePieces(int first) =>
        Enumerable.Range(0, 9).Select(piece => new GumpArt(first + piece, () => PaintPiece(piece % 3, piece / 3)));

    private Picture PaintPiece(int column, int row)
    {
        // The middle is exactly one period of the surfaces, so repeated pieces join without a
        // seam. The corners hold the plates completely, as those are RimWidth + 2 wide.
        int[] edges = [0, Corner, Corner + Surfaces.Period, (2 * Corner) + Surfaces.Period];
        return new Picture(edges[column + 1] - edges[column], edges[row + 1] - edges[row])
            .Stamp(Paint(edges[3], edges[3]), -edges[column], -edges[row]);
    }

    private SKColor ColorAt(int x, int y, int width, int height)
    {
        // Depth is the distance to the nearest edge, 0 on the outermost pixel. It decides which
        // band of the frame a pixel belongs to.
        int across = Math.Min(x, width - 1 - x), down = Math.Min(y, height - 1 - y), depth = Math.Min(across, down);
        bool isTopOrLeft = Math.Min(x, y) == depth;
        if (depth >= RimWidth)
        {
            // Falls from 1 next to the rim to 0 four pixels further in. It is squared below, so
            // beside the top or left rim the light starts at 0.76, then 0.865, and soon reaches 1.
            float shadow = Math.Max(0, 1 - ((depth - RimWidth) / (float)ShadowWidth));
            return Inside(x, y).Lit(1 - (shadow * shadow * (isTopOrLeft ? 0.24f : 0.1f)));
        }

        // The side rims swap the coordinates, which turns the pattern to run along them.
        SKColor rim = across < down ? Rim(y, x) : Rim(x, y);
        if (IsSunken)
        {
            // A dark top and left and a bright bottom and right make the frame look pressed in.
            // Sunken frames leave here, so they get no ink outline and keep their corner pixels.
            return rim.Lit((isTopOrLeft ? 0.55f : 1.05f) + (0.2f * depth));
        }

        int fromInside = RimWidth - 1 - depth;
        // The first match wins, so the outer bands take precedence over the inner ones on a thin
        // rim. With fittings and a rim of 12, depth 11 and 10 are brass and 9 is a dark groove.
        // With a rim of 6 just depth 5 is brass, which leaves some wood visible.
        return (depth, fromInside) switch
        {
            (0, _) => across + down == 0 ? SKColors.Empty : Palette.Ink,
            (1, _) => rim.Lit(isTopOrLeft ? 1.35f : 0.7f),
            (_, 0) when HasFittings => Surfaces.BrassColor.Lit(isTopOrLeft ? 0.8f : 1.15f),
            (_, 1) when HasFittings && RimWidth > 6 => Surfaces.BrassColor.Lit(isTopOrLeft ? 1.2f : 0.85f),
            (_, 2) when HasFittings && RimWidth > 6 => rim.Lit(0.55f),
            (_, 0) => rim.Lit(isTopOrLeft ? 0.7f : 1),
            _ => rim,
        };
    }

    private Picture AddCornerPlates(Picture picture)
    {
        // Two pixels more than the rim, so the plate overlaps the inside a little.
        int side = RimWidth + 2;
        SKColor brass = Surfaces.BrassColor;
        foreach (int x in (int[])[0, picture.Width - side])
        {
            foreach (int y in (int[])[0, picture.Height - side])
            {
                float middle = side / 2f, rivet = side / 5f;
                picture.Rect(x, y, side, side, Palette.Ink, 2)
                    .Gradient(x + 1, y + 1, side - 2, side - 2, brass.Lit(1.25f), brass.Lit(0.75f), 1.5f)
                    .Ellipse(x + middle + 0.4f, y + middle + 0.5f, rivet + 0.6f, rivet + 0.6f, brass.Lit(0.4f))
                    .Ball(x + middle, y + middle, rivet, rivet, brass.Lit(1.15f));
            }
        }

        return picture;
    }
}
