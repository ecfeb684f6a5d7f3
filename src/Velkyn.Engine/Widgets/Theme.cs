/*
 * Gives widgets one palette and one set of sizes. Rgb splits 0xRRGGBB literals into bytes, while
 * Color takes fractions that ToByte scales. WithAlpha and Toward work on the packed Tint and
 * return a new Paint, leaving the shared colour as it was.
 */
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>The colours, text styles and measures that all widgets share.</summary>
public static class Theme
{
    public const float Radius = 7;
    public const float ControlHeight = 36;
    public const float Gap = 8;

    public static readonly Paint Backdrop = Rgb(0x0A0F17);
    public static readonly Paint Surface = Rgb(0x131A26);
    public static readonly Paint Raised = Rgb(0x222C3D);
    public static readonly Paint Sunken = Rgb(0x0C121C);
    public static readonly Paint Line = Rgb(0x2C384C);
    public static readonly Paint Text = Rgb(0xE9ECF1);
    public static readonly Paint Muted = Rgb(0x94A0B3);
    public static readonly Paint Accent = Rgb(0xD4AC52);
    public static readonly Paint OnAccent = Rgb(0x1A1405);
    public static readonly Paint Danger = Rgb(0xFF8F87);
    public static readonly Paint DangerSurface = Rgb(0x3A1E25);

    public static readonly TextStyle Title = new(20, Bold: true);
    public static readonly TextStyle Strong = new(14, Bold: true);
    public static readonly TextStyle Body = new(14);
    public static readonly TextStyle Small = new(12);

    /// <summary>A colour from channels between 0 and 1.</summary>
    public static Paint Color(float red, float green, float blue, float alpha = 1) =>
        Paint.FromRgba(ToByte(red), ToByte(green), ToByte(blue), ToByte(alpha));

    /// <summary>
    /// Alpha is the top byte of Tint: the mask keeps the other three channels, and the new alpha
    /// replaces the old one.
    /// </summary>
    public static Paint WithAlpha(this Paint paint, float alpha) => new((paint.Tint & 0xFFFFFF) | ((uint)ToByte(alpha) << 24));

    /// <summary>Moves a colour part of the way to another.</summary>
    public static Paint Toward(this Paint from, Paint to, float amount)
    {
        uint mixed = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            // Mixes each byte by itself, alpha included: 0x00 toward 0xFF by 0.5 is 127.5, rounded
            // to 128. The amount must lie within 0 to 1 to keep each result inside its own byte.
            mixed |= (uint)MathF.Round(float.Lerp((byte)(from.Tint >> shift), (byte)(to.Tint >> shift), amount)) << shift;
        }

        return new Paint(mixed);
    }

    private static Paint Rgb(int rgb) => Paint.FromRgba((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Clamped before scaling, so 1.2 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * byte.MaxValue);
}
