/*
 * Builds Material functions that turn a point on a surface into a colour, mostly by scaling a base
 * colour's brightness with noise. The factory methods capture their settings and return a
 * function; Thatch already has the right signature and is used as it stands. Fraction gives the
 * position inside a plank, course or row, and the whole part picks its shade.
 */
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>The surfaces that buildings and furniture are made of. Patterns repeat from tile to tile.</summary>
public static class Materials
{
    public static readonly Material Wood = Grained(Palette.Wood);
    public static readonly Material DarkWood = Grained(Palette.DarkWood);
    public static readonly Material Iron = Plain(Palette.Iron);
    public static readonly Material Boards = Planks(Palette.Wood, 4);
    public static readonly Material Masonry = Blocks(Palette.Stone, 2, 3.2f);

    public static Material Plain(SKColor color) => (u, v) => color.Lit(0.95f + (0.1f * Noise.Smooth(u * 16, v * 16, 1, 16)));

    public static Material Grained(SKColor color) => (u, v) => color.Lit(0.86f + (0.28f * Noise.Smooth(u * 4, v * 24, 2)));

    /// <summary>Planks that lie along u.</summary>
    public static Material Planks(SKColor color, float perTile) => (u, v) =>
    {
        int plank = (int)MathF.Floor(v * perTile);
        float light = 0.8f + (0.18f * Noise.At(plank, 0, 3)) + (0.2f * Noise.Smooth(u * 2, v * 28, plank, 2 * 16));
        // The gap is 0.03 of a tile whatever the plank count: with 4 planks, the first 0.12 of
        // each.
        return color.Lit(Fraction(v * perTile) < perTile * 0.03f ? 0.58f : light);
    };

    /// <summary>Planks that stand along v.</summary>
    public static Material Staves(SKColor color, float perTile)
    {
        // Swapping u and v turns the planks upright.
        Material planks = Planks(color, perTile);
        return (u, v) => planks(v, u);
    }

    /// <summary>Courses of blocks, each course shifted by half a block.</summary>
    public static Material Blocks(SKColor color, int across, float courses) => (u, v) =>
    {
        int course = (int)MathF.Floor(v * courses);
        float along = (u * across) + (course % 2 * 0.5f), up = Fraction(v * courses);
        // Scaling by the counts keeps joints at 0.035 of a tile high and 0.04 wide.
        if (up < courses * 0.035f || Fraction(along) < across * 0.04f)
        {
            return color.Lit(0.62f);
        }

        // The remainder makes block 2 match block 0 when across is 2, so neighbouring tiles join
        // up.
        float block = Noise.At((int)MathF.Floor(along) % across, course, 4);
        return color.Mix(Palette.Sand, 0.25f * Noise.At((int)MathF.Floor(along) % across, course, 5))
            .Lit(0.8f + (0.2f * block) + (0.12f * up) + (0.14f * Noise.Smooth(u * 16, v * 16, 6)));
    };

    /// <summary>Rows of round-ended tiles, each row lying over the one below.</summary>
    public static Material Shingles(SKColor color) => (u, v) =>
    {
        const int Rows = 3, Across = 4;
        int row = (int)MathF.Floor(v * Rows);
        float along = (u * Across) + (row % 2 * 0.5f), side = (2 * Fraction(along)) - 1;
        // Side runs from -1 to 1 across a tile; its fourth power hardly matters in the middle but
        // takes off 0.3 at the edges, which rounds the end.
        float up = Fraction(v * Rows) - (0.3f * side * side * side * side);
        float tile = 0.9f + (0.22f * Noise.At((int)MathF.Floor(along + Across) % Across, row, 7));
        return color.Lit(up < 0.06f ? 0.58f : tile * (1.12f - (0.34f * up)));
    };

    public static SKColor Thatch(float u, float v)
    {
        float stalk = Noise.Smooth(u * 32, v * 3, 8, 32);
        // Two layers per tile, each darker towards its top; the stalk noise makes their borders
        // ragged.
        return Palette.Straw.Lit((0.78f + (0.32f * stalk)) * (1.06f - (0.3f * Fraction((v * 2) + (0.22f * stalk)))));
    }

    /// <summary>
    /// Floor keeps the pattern going below zero: -0.25 gives 0.75, where a remainder would give
    /// -0.25.
    /// </summary>
    public static float Fraction(float value) => value - MathF.Floor(value);
}
