/*
 * Paints the chart from one height formula, which both the ground colours and the placing of peaks
 * and trees consult, so they agree on where land is. Paint colours each pixel first, then draws
 * the route, the scattered signs and the compass over it, and dithers last.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Login;

/// <summary>The chart of the island on which the starting cities are marked.</summary>
internal static class RealmMap
{
    /// <summary>
    /// The route, the compass and the centre of the island are fixed coordinates, so another size
    /// would not move them.
    /// </summary>
    public const int Width = 383;
    public const int Height = 384;

    public static Picture Paint()
    {
        Picture map = new Picture(Width, Height).Shade((x, y, _) => Tint(x, y, Elevation(x, y)));
        map.Stroke("M221 80Q190 96 186 122T148 164Q160 210 206 214T267 256", Palette.DarkWood.WithAlpha(170), 1.5f);
        // The step of 11 is odd, so y changes parity with each row and every other row starts 7
        // pixels further right, half the spacing of 14: row 20 starts at 10, row 31 at 17.
        for (int y = 20; y < Height; y += 11)
        {
            for (int x = 10 + (y % 2 * 7); x < Width; x += 14)
            {
                Scatter(map, x + (int)(8 * Noise.At(x, y, 1)), y + (int)(6 * Noise.At(x, y, 2)));
            }
        }

        return map
            .Polygon(Palette.Parchment, 340, 316, 345, 341, 368, 346, 345, 351, 340, 376, 335, 351, 312, 346, 335, 341)
            .Polygon(Palette.Red, 340, 316, 345, 341, 340, 346, 335, 341)
            .Caption("N", 340, 307, 12, Palette.Parchment)
            .Dithered();
    }

    /// <summary>Above 0 on land. The cape in the north-west is where old clients mark the first city.</summary>
    private static float Elevation(int x, int y) =>
        0.5f - (float.Hypot(x - 186, (y - 172) * 0.88f) / 270) + (0.62f * (DuskPainting.Rough(x / 52f, y / 52f, 61) - 0.5f))
        + Math.Max(0, 0.26f - (float.Hypot(x - 48, y - 84) / 150));

    /// <summary>
    /// The arms are tested in order: the narrow band from -0.006 to 0 becomes the dark coastline.
    /// Water reaches a full share of the deep colour at -0.25, and only water shows the grid, at
    /// 32, 96, 160 and so on.
    /// </summary>
    private static SKColor Tint(int x, int y, float elevation) => elevation switch
    {
        < -0.006f => Palette.Water.Lit(1.15f)
            .Mix(Palette.Water.Lit(0.55f), -elevation * 4)
            .Lit(x % 64 == 32 || y % 64 == 32 ? 1.12f : 1),
        < 0 => Palette.DarkWood,
        _ => Palette.Sand
            .Mix(Palette.Grass.Lit(1.2f), elevation * 9)
            .Lit(0.9f + (0.2f * DuskPainting.Rough(x / 14f, y / 14f, 9))),
    };

    /// <summary>Puts a peak here in the north, and elsewhere a tree where there is a wood.</summary>
    private static void Scatter(Picture map, int x, int y)
    {
        // Tests the place after its shift, and keeps signs off the sea and the low shore.
        if (Elevation(x, y) < 0.07f)
        {
            return;
        }

        if (y < 118 && x < 190)
        {
            map.Polygon(Palette.Stone, x - 10, y + 5, x, y - 11, x + 10, y + 5)
                .Polygon(Palette.Slate, x + 2, y + 5, x, y - 11, x + 10, y + 5)
                .Polygon(Palette.White, x - 3, y - 6, x, y - 11, x + 3, y - 6);
        }
        else if (Noise.Smooth(x / 45f, y / 45f, 4) > 0.55f)
        {
            map.Line(x, y, x, y + 5, Palette.DarkWood).Ball(x, y - 1, 4, 4.5f, Palette.Pine);
        }
    }
}
