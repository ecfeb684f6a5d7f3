using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Parchment scrolls between two rollers.</summary>
public static class Scrolls
{
    /// <summary>How far the upper roller reaches beyond the sheet on each side.</summary>
    private const int Overhang = 17;

    private const int RollerHeight = 34;

    /// <summary>The four pieces of an expandable scroll: top, the sheet twice, and the bottom, as wide as the sheet.</summary>
    public static IEnumerable<GumpArt> FourPieces(int first, int width, int bottomHeight = RollerHeight) =>
    [
        new(first, () => Roller(width, RollerHeight - 2, Overhang - 3)),
        new(first + 1, () => Sheet(width - (2 * Overhang), Surfaces.Period)),
        new(first + 2, () => Sheet(width - (2 * Overhang), Surfaces.Period)),
        new(first + 3, () => Roller(width - (2 * Overhang), bottomHeight, 0)),
    ];

    /// <summary>A whole scroll of a fixed size.</summary>
    public static Picture Paint(int width, int height, int roller = 24) => new Picture(width, height)
        .Stamp(Sheet(width - (2 * Overhang), height - roller), Overhang, roller / 2)
        .Stamp(Roller(width, roller, Overhang - 3), 0, 0)
        .Stamp(Roller(width, roller, Overhang - 3), 0, height - roller);

    /// <summary>Rolled-up parchment with a wooden knob of some length at each end.</summary>
    public static Picture Roller(int width, int height, int knob)
    {
        var picture = new Picture(width, height);
        if (knob > 0)
        {
            float middle = height / 2f, radius = knob / 2.4f;
            picture.Gradient(radius, middle - 4, width - (2 * radius), 8, Palette.Wood, Palette.DarkWood)
                .Ball(radius + 1, middle, radius, height / 3.4f, Surfaces.BrassColor)
                .Ball(width - radius - 1, middle, radius, height / 3.4f, Surfaces.BrassColor)
                .Outline(Palette.Ink);
        }

        int length = width - (2 * knob);
        Picture roll = new Picture(length, height).Shade((x, y, _) =>
        {
            bool isEdge = x == 0 || x == length - 1 || y == 0 || y == height - 1;
            float curve = MathF.Sin(MathF.PI * (0.16f + (0.8f * y / height)));
            return Surfaces.Parchment(x, y).Lit(isEdge ? 0.36f : 0.62f + (0.44f * curve));
        });
        return picture.Stamp(roll, knob, 0);
    }

    private static Picture Sheet(int width, int height) => new Picture(width, height).Shade((x, y, _) =>
    {
        int depth = Math.Min(x, width - 1 - x);
        return Surfaces.Parchment(x, y).Lit(depth == 0 ? 0.36f : 1 - (0.22f * MathF.Exp(-depth / 4f)));
    });
}
