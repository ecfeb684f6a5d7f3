/*
 * Keeps a colour in one uint, from which the channels are shifted out on each read. The
 * constructor and the alpha setter both pack through InitializeFromArgb, so the byte order is set
 * there and in the getters alone. Record equality therefore compares all four channels, alpha
 * included.
 */
namespace Velkyn.Platform;

/// <summary>A colour packed as 0xAARRGGBB.</summary>
public record struct Color(uint PackedValue)
{
    public Color(byte r, byte g, byte b, byte a = byte.MaxValue)
        : this(InitializeFromArgb(a, r, g, b))
    {
    }

    public static Color Aquamarine => new(0xFF7FFFD4);
    public static Color Beige => new(0xFFF5F5DC);
    public static Color Bisque => new(0xFFFFE4C4);
    public static Color Black => new(0xFF000000);
    public static Color Blue => new(0xFF0000FF);
    public static Color CornflowerBlue => new(0xFF6495ED);
    public static Color Cyan => new(0xFF00FFFF);
    public static Color DarkGray => new(0xFFA9A9A9);
    public static Color DeepSkyBlue => new(0xFF00BFFF);
    public static Color DimGray => new(0xFF696969);
    public static Color DodgerBlue => new(0xFF1E90FF);
    public static Color Gray => new(0xFF808080);
    public static Color Green => new(0xFF008000);
    public static Color Lime => new(0xFF00FF00);
    public static Color LimeGreen => new(0xFF32CD32);
    public static Color Orange => new(0xFFFFA500);
    public static Color Purple => new(0xFF800080);
    public static Color Red => new(0xFFFF0000);
    public static Color Silver => new(0xFFC0C0C0);
    /// <summary>
    /// White with zero alpha, so it differs from default(Color), which is 0; GraphicsDevice.Clear
    /// compares with this exact value.
    /// </summary>
    public static Color Transparent => new(0x00FFFFFF);
    public static Color Wheat => new(0xFFF5DEB3);
    public static Color White => new(0xFFFFFFFF);
    public static Color Yellow => new(0xFFFFFF00);

    public byte A
    {
        readonly get => (byte)(PackedValue >> 24);
        set => PackedValue = InitializeFromArgb(value, R, G, B);
    }

    public readonly byte R => (byte)(PackedValue >> 16);

    /// <summary>
    /// The cast drops the higher channels: Orange, 0xFFFFA500, shifts to 0xFFFFA5 and leaves 0xA5,
    /// 165.
    /// </summary>
    public readonly byte G => (byte)(PackedValue >> 8);

    public readonly byte B => (byte)PackedValue;

    /// <summary>
    /// Takes alpha first, unlike the constructor, which takes it last.
    /// </summary>
    public static uint InitializeFromArgb(byte a, byte r, byte g, byte b) => (uint)((a << 24) | (r << 16) | (g << 8) | b);

    public override readonly string ToString() => $"{{R:{R} G:{G} B:{B} A:{A}}}";
}
