using System.Runtime.InteropServices;
using SkiaSharp;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Painting;

/// <summary>
/// A picture being painted, transparent at first. Every stroke returns the picture, so that strokes chain. The game knows
/// no partial transparency: in the end a pixel counts as opaque from half coverage on.
/// </summary>
public sealed partial class Picture : IDisposable
{
    private const byte OpaqueFrom = 128;

    private readonly SKBitmap _bitmap;

    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        Pixels.Clear();
        Canvas = new SKCanvas(_bitmap);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>For whatever the strokes of this class do not cover.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>The pixels, row by row.</summary>
    public Span<SKColor> Pixels => MemoryMarshal.Cast<byte, SKColor>(_bitmap.GetPixelSpan());

    /// <summary>Sets one pixel; one outside the picture is dropped.</summary>
    public Picture Dot(int x, int y, SKColor color)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            Pixels[(y * Width) + x] = color;
        }

        return this;
    }

    /// <summary>Replaces every pixel by a function of its x, y and present colour.</summary>
    public Picture Shade(Func<int, int, SKColor, SKColor> shader)
    {
        Span<SKColor> pixels = Pixels;
        for (int y = 0, index = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++, index++)
            {
                pixels[index] = shader(x, y, pixels[index]);
            }
        }

        return this;
    }

    /// <summary>Roughens what is painted so far: each pixel gets up to this share more or less light.</summary>
    public Picture Grain(float strength, int seed = 0) =>
        Shade((x, y, color) => color.Lit(1 + (strength * ((2 * Noise.At(x, y, seed)) - 1))));

    /// <summary>Draws a one-pixel line around everything painted so far.</summary>
    public Picture Outline(SKColor line)
    {
        SKColor[] before = Pixels.ToArray();
        bool Solid(int x, int y) => (uint)x < Width && (uint)y < Height && before[(y * Width) + x].Alpha >= OpaqueFrom;

        return Shade((x, y, color) =>
            !Solid(x, y) && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)) ? line : color);
    }

    /// <summary>Paints another picture onto this one and disposes it.</summary>
    public Picture Stamp(Picture other, int x, int y)
    {
        using (other)
        {
            using SKImage image = SKImage.FromBitmap(other._bitmap);
            Canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
        }

        return this;
    }

    public Image16 ToImage()
    {
        ReadOnlySpan<SKColor> pixels = Pixels;
        ushort[] packed = new ushort[pixels.Length];
        for (int i = 0; i < packed.Length; i++)
        {
            packed[i] = pixels[i].Alpha >= OpaqueFrom ? Image16.Pack(pixels[i]) : (ushort)0;
        }

        return new Image16(Width, Height, packed);
    }

    public void SavePng(string path)
    {
        using SKData png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
