using SkiaSharp;

namespace Velkyn.SampleWorld.Formats;

/// <summary>A picture in the game's colours: five bits each of red, green and blue, and 0 for a transparent pixel.</summary>
public sealed record Image16(int Width, int Height, ushort[] Pixels)
{
    /// <summary>The darkest grey, which stands in for black because 0 is transparent.</summary>
    public const ushort Black = 0x0421;

    public ushort this[int x, int y] => Pixels[(y * Width) + x];

    public ReadOnlySpan<ushort> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>The nearest opaque game colour.</summary>
    public static ushort Pack(SKColor color)
    {
        int packed = (Narrow(color.Red) << 10) | (Narrow(color.Green) << 5) | Narrow(color.Blue);
        return packed == 0 ? Black : (ushort)packed;
    }

    public static SKColor Unpack(ushort color) =>
        color == 0 ? SKColors.Empty : new SKColor(Widen(color >> 10), Widen(color >> 5), Widen(color));

    /// <summary>The mean of the opaque pixels, or 0 when there are none.</summary>
    public ushort AverageColor()
    {
        int red = 0, green = 0, blue = 0, count = 0;
        foreach (ushort pixel in Pixels)
        {
            SKColor color = Unpack(pixel);
            red += color.Red;
            green += color.Green;
            blue += color.Blue;
            count += pixel == 0 ? 0 : 1;
        }

        return count == 0 ? (ushort)0 : Pack(new SKColor((byte)(red / count), (byte)(green / count), (byte)(blue / count)));
    }

    private static int Narrow(byte channel) => ((channel * 31) + 127) / 255;

    private static byte Widen(int channel) => (byte)((channel & 31) * 255 / 31);
}
