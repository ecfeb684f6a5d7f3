using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The radar's two frames, the buttons and pins of map items, and the inspector's ground.</summary>
public sealed class MapArt : IGumpSet
{
    /// <summary>The client paints the map over exactly this colour.</summary>
    private static readonly SKColor MapArea = new(8, 8, 8);

    public IEnumerable<GumpArt> Gumps =>
    [
        new(5010, () => Radar(120, radius: 50)),
        new(5011, () => Radar(200, radius: 82)),
        .. Buttons.Captioned("Plot course", 100, 20).Rows(5016),
        .. Buttons.Captioned("Done", 70, 20, Buttons.Accept).Rows(5017),
        .. Buttons.Captioned("Clear", 66, 20, Buttons.Refuse).Rows(5018),
        new(5019, Pin),
        new(5021, CompassRose),
    ];

    /// <summary>The client paints a square of tiles a little over half the frame's size, which bounds the radius.</summary>
    private static Picture Radar(int size, int radius)
    {
        float middle = size / 2f, rim = middle - radius - 1;
        Picture picture = new Picture(size, size).Shade((x, y, _) => float.Hypot(x + 0.5f - middle, y + 0.5f - middle) switch
        {
            var distance when distance < radius => MapArea,
            var distance when distance < radius + 1 => Palette.Ink,
            var distance when distance < radius + 3 => Surfaces.Brass(x, y).Lit(0.8f + (0.4f * (x + y) / (2 * size))),
            var distance when distance < middle - 3 => Surfaces.DarkWood(x, y),
            var distance when distance < middle - 1 => Surfaces.Brass(x, y).Lit(1.2f - (0.5f * (x + y) / (2 * size))),
            var distance when distance < middle => Palette.Ink,
            _ => SKColors.Empty,
        });

        // North lies to the upper right, as in the world.
        float reach = (radius + (rim / 2) + 0.5f) * MathF.Sqrt(0.5f);
        foreach ((string point, int x, int y) in new[] { ("N", 1, -1), ("E", 1, 1), ("S", -1, 1), ("W", -1, -1) })
        {
            (float left, float top) = (middle + (x * reach), middle + (y * reach));
            picture.Ball(left, top, rim / 2, rim / 2, point == "N" ? Palette.Red : Surfaces.BrassColor);
            if (size > 150)
            {
                picture.Caption(point, left, top, 11, point == "N" ? Palette.White : Palette.Ink);
            }
        }

        return picture;
    }

    /// <summary>At this size its top left corner, where the needle points, lands on the spot that was clicked.</summary>
    private static Picture Pin() => new Picture(14, 31)
        .Line(0.5f, 0.5f, 7, 13, Palette.Ink, 2.5f)
        .Line(0.5f, 0.5f, 7, 13, Palette.Steel)
        .Ellipse(8, 16, 5.5f, 5.5f, Palette.Ink)
        .Ball(8, 16, 4.5f, 4.5f, Palette.Red);

    private static Picture CompassRose() => new Picture(40, 48)
        .Ellipse(20, 29, 13, 13, Palette.Ink)
        .Ellipse(20, 29, 11.5f, 11.5f, Palette.Parchment)
        .Sign(Emblems.Spark, 20, 29, 36, Palette.Ink)
        .Polygon(Palette.Red, 20, 6, 24, 27, 16, 27)
        .Ball(20, 29, 3, 3, Surfaces.BrassColor);
}
