using SkiaSharp;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures.Rendering;

/// <summary>How a surface answers the light.</summary>
public enum Finish
{
    Plain,

    /// <summary>Shapes that touch flow into each other, as muscles and cloth do.</summary>
    Soft,
    Strands,
    Polished,
}

/// <summary>What a part of a figure is made of. Greys take the hue of the item or the skin.</summary>
public sealed class Stuff(SKColor color, Finish finish = Finish.Plain)
{
    /// <summary>A hue reaches its full colour only on white, and skin looks sallow well short of that.</summary>
    public static readonly SKColor SkinGrey = Palette.Dyeable.Lit(1.18f);

    public static readonly Stuff Skin = new(SkinGrey, Finish.Soft);
    public static readonly Stuff Cloth = new(Palette.Dyeable.Lit(1.1f), Finish.Soft);
    public static readonly Stuff Trim = new(Palette.Dyeable.Lit(0.66f));
    public static readonly Stuff Hair = new(Palette.Dyeable.Lit(1.05f), Finish.Strands);
    public static readonly Stuff Horn = new(Palette.Dyeable, Finish.Polished);
    public static readonly Stuff Linen = new(Palette.Plaster, Finish.Soft);
    public static readonly Stuff Leather = new(Palette.Leather, Finish.Soft);
    public static readonly Stuff Strap = new(Palette.DarkWood);
    public static readonly Stuff Wood = new(Palette.Wood);
    public static readonly Stuff Steel = new(Palette.Steel.Lit(0.9f), Finish.Polished);
    public static readonly Stuff Blade = new(Palette.Steel.Lit(1.25f), Finish.Polished);
    public static readonly Stuff Gold = new(Palette.Gold, Finish.Polished);
    public static readonly Stuff Ivory = new(Palette.White);
    public static readonly Stuff Ink = new(Palette.Ink);
    public static readonly Stuff Red = new(Palette.Red);

    // Few enough that ten of these fit the 256 colours of an animation.
    private const int Levels = 25;
    private const float Brightest = 1.4f;

    private readonly ushort[] _ramp =
        [.. Enumerable.Range(1, Levels).Select(level => Image16.Pack(color.Lit(level * Brightest / Levels)))];

    public Finish Finish => finish;

    public ushort Under(float light) => _ramp[Math.Clamp((int)((light * Levels / Brightest) - 0.5f), 0, Levels - 1)];
}
