using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The colour of a flat material at a pixel.</summary>
public delegate SKColor Surface(int x, int y);

/// <summary>What windows are made of. Each surface repeats after <see cref="Period"/> pixels, so it tiles.</summary>
public static class Surfaces
{
    public const int Period = 64;

    public static readonly SKColor BrassColor = new(200, 158, 74);

    public static readonly Surface Parchment = Mottled(new(228, 208, 164), 0.035f);
    public static readonly Surface Paper = Mottled(new(244, 234, 206), 0.015f);
    public static readonly Surface Stone = Mottled(new(196, 188, 172), 0.05f);
    public static readonly Surface Slate = Mottled(new(44, 50, 62), 0.1f);
    public static readonly Surface Night = Mottled(new(20, 22, 28), 0.1f);
    public static readonly Surface Leather = Mottled(new(104, 54, 38), 0.1f);
    public static readonly Surface Brass = Mottled(BrassColor, 0.05f);
    public static readonly Surface Wood = Grained(new(134, 90, 52));
    public static readonly Surface DarkWood = Grained(new(84, 54, 34));

    /// <summary>Soft blotches and specks; the strength is the share by which the light varies.</summary>
    public static Surface Mottled(SKColor color, float strength) => (x, y) =>
    {
        float blotch = Noise.Smooth(x / 8f, y / 8f, 1, Period / 8) + Noise.Smooth(x / 2f, y / 2f, 2, Period / 2) - 1;
        return color.Lit(1 + (strength * blotch) + (0.025f * (Speck(x, y) - 0.5f)));
    };

    /// <summary>Wood whose grain runs from left to right.</summary>
    public static Surface Grained(SKColor color) => (x, y) =>
    {
        float streak = Noise.Smooth(x / 32f, 0, y & (Period - 1), Period / 32);
        return color.Lit(0.86f + (0.22f * streak) + (0.06f * Speck(x, y)));
    };

    /// <summary>A picture filled with the surface; sides that are multiples of the period tile without a seam.</summary>
    public static Picture Tile(this Surface surface, int width = Period, int height = Period) =>
        new Picture(width, height).Shade((x, y, _) => surface(x, y));

    private static float Speck(int x, int y) => Noise.At(x & (Period - 1), y & (Period - 1), 3);
}
