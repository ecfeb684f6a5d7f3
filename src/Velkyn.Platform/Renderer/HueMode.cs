namespace Velkyn.Platform.Renderer;

/// <summary>The values of a hue vector's Y, which choose how the hue shader colours a sprite.</summary>
public static class HueMode
{
    public const int None = 0;
    public const int Hued = 1;

    /// <summary>Only grey pixels take the hue.</summary>
    public const int Partial = 2;

    /// <summary>Glyphs take the hue's text colour; their black border stays.</summary>
    public const int Text = 3;

    public const int Land = 6;
    public const int LandHued = 7;

    /// <summary>Half transparent and drained of its own colours. X is the whole hue number here.</summary>
    public const int Ghostly = 10;

    public const int Shadow = 12;

    /// <summary>Lightning and auras: the hue's bright colour, as strong as the pixel is bright.</summary>
    public const int Glow = 13;

    /// <summary>Added to <see cref="Hued"/> or <see cref="Partial"/> for window art.</summary>
    public const int GumpOffset = 20;
}
