/*
 * Holds the shared colours and the arithmetic that changes them. Lit scales red, green and blue by
 * one factor and leaves alpha alone, while Mix blends all four channels between two colours. Both
 * pass each result through Channel, which rounds and limits it, and both return a new colour, so
 * the shared fields keep their values.
 */
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>The colours of all sample art, each as it looks in plain daylight.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(38, 28, 26);
    public static readonly SKColor White = new(244, 240, 228);
    public static readonly SKColor Parchment = new(226, 206, 160);
    public static readonly SKColor Plaster = new(228, 214, 182);

    /// <summary>A true grey, for the parts of a picture that take a hue.</summary>
    public static readonly SKColor Dyeable = new(184, 184, 184);

    public static readonly SKColor Grass = new(92, 132, 58);
    public static readonly SKColor Leaf = new(70, 124, 52);
    public static readonly SKColor Pine = new(44, 96, 66);
    public static readonly SKColor Dirt = new(142, 110, 72);
    public static readonly SKColor Sand = new(214, 192, 138);
    public static readonly SKColor Water = new(48, 110, 150);
    public static readonly SKColor Stone = new(152, 148, 140);
    public static readonly SKColor Slate = new(88, 102, 124);
    public static readonly SKColor Clay = new(176, 84, 56);
    public static readonly SKColor Straw = new(200, 164, 84);

    public static readonly SKColor Wood = new(156, 110, 64);
    public static readonly SKColor DarkWood = new(92, 62, 40);
    public static readonly SKColor Leather = new(140, 88, 48);
    public static readonly SKColor Iron = new(74, 78, 88);
    public static readonly SKColor Steel = new(184, 194, 206);
    public static readonly SKColor Gold = new(232, 184, 60);
    public static readonly SKColor Skin = new(226, 174, 136);
    public static readonly SKColor Flame = new(255, 168, 48);

    public static readonly SKColor Red = new(190, 48, 44);
    public static readonly SKColor Green = new(70, 160, 72);
    public static readonly SKColor Blue = new(58, 98, 190);
    public static readonly SKColor Yellow = new(244, 214, 84);
    public static readonly SKColor Purple = new(134, 78, 172);

    /// <summary>The colour under more (above 1) or less (below 1) light. Greys stay grey, so they still take a hue.</summary>
    public static SKColor Lit(this SKColor color, float light) =>
        new(Channel(color.Red * light), Channel(color.Green * light), Channel(color.Blue * light), color.Alpha);

    /// <summary>
    /// Blends linearly in each channel, alpha included: a share of 0 gives the first colour, 1 the
    /// second. Rasterizer.Resolve builds a running mean from it.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        // Without this limit a share outside 0 to 1 would run past either colour.
        share = Math.Clamp(share, 0, 1);
        return new SKColor(
            Channel(float.Lerp(from.Red, to.Red, share)),
            Channel(float.Lerp(from.Green, to.Green, share)),
            Channel(float.Lerp(from.Blue, to.Blue, share)),
            Channel(float.Lerp(from.Alpha, to.Alpha, share)));
    }

    /// <summary>
    /// The cast cuts off the fraction, so adding a half first rounds to the nearest step: 99.6
    /// becomes 100.1 and then 100. The limits stop bright light from wrapping round: a red of 244
    /// under light 1.3 is 317.2 and ends at 255.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
}
