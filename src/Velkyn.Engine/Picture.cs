using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velkyn.Engine;

/// <summary>
/// An image in memory: rows from the top, each pixel the bytes R, G, B, A (0xAABBGGRR), alpha not premultiplied.
/// </summary>
public sealed record Picture(int Width, int Height, uint[] Pixels)
{
    // A few bytes of header can claim gigabytes of pixels.
    private const int LargestSide = 8192;

    public uint this[int x, int y] => Pixels[(y * Width) + x];

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Decodes a PNG, JPEG, BMP, GIF, ICO or CUR file; null when the bytes are damaged or no such image.</summary>
    public static unsafe Picture? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } size })
        {
            return null;
        }

        var picture = new Picture(size.Width, size.Height, new uint[size.Width * size.Height]);
        fixed (uint* pixels = picture.Pixels)
        {
            return codec.GetPixels(picture.Layout, (nint)pixels) == SKCodecResult.Success ? picture : null;
        }
    }

    public void WritePng(Stream destination)
    {
        using SKImage image = SKImage.FromPixelCopy(Layout, MemoryMarshal.AsBytes(Pixels.AsSpan()));
        using SKData png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        png.SaveTo(destination);
    }
}
