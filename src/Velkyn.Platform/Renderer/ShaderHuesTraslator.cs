/*
 * Drops the flag bit from a hue number, then tests for no hue, ghostly and coloured in that order;
 * the short overload asks for an opaque, non-partial result.
 */
namespace Velkyn.Platform.Renderer;

/// <summary>Turns a hue number into a hue vector: palette row, <see cref="HueMode"/> and transparency (0 is opaque).</summary>
public static class ShaderHuesTraslator
{
    public static readonly Vector3 SelectedHue = new(23, HueMode.Hued, 0);
    public static readonly Vector3 SelectedItemHue = new(53, HueMode.Hued, 0);

    private const int PartialBit = 0x8000;
    private const int GhostlyBit = 0x4000;

    public static void GetHueVector(ref Vector3 hueVector, int hue) => GetHueVector(ref hueVector, hue, partial: false, alpha: 0);

    public static void GetHueVector(ref Vector3 hueVector, int hue, bool partial, float alpha, bool gump = false)
    {
        int number = hue & ~PartialBit;
        if (number == 0)
        {
            hueVector = new Vector3(0, HueMode.None, alpha);
        }
        else if ((number & GhostlyBit) != 0)
        {
            // The number keeps its ghostly bit and is not lowered by one; partial and gump have no
            // effect here.
            hueVector = new Vector3(number, HueMode.Ghostly, alpha);
        }
        else
        {
            // Hue 0x8005 gives number 5, which differs from hue, so the mode is Partial and the
            // row 4.
            int mode = partial || number != hue ? HueMode.Partial : HueMode.Hued;
            hueVector = new Vector3(number - 1, gump ? mode + HueMode.GumpOffset : mode, alpha);
        }
    }
}
