namespace Velkyn.Game.UI;

/// <summary>Makes the hue vectors that controls draw with; alpha is a transparency, so 0 is opaque.</summary>
public static class HueVector
{
    /// <summary>The picture's own colours.</summary>
    public static Vector3 Plain(float alpha = 0) => new(0, HueMode.None, alpha);

    /// <summary>For item art and plain fills.</summary>
    public static Vector3 Of(int hue, bool partial = false, float alpha = 0) => Make(hue, partial, alpha, gump: false);

    /// <summary>For window art.</summary>
    public static Vector3 OfGump(int hue, bool partial = false, float alpha = 0) => Make(hue, partial, alpha, gump: true);

    private static Vector3 Make(int hue, bool partial, float alpha, bool gump)
    {
        Vector3 vector = default;
        ShaderHuesTraslator.GetHueVector(ref vector, hue, partial, alpha, gump);
        return vector;
    }
}
