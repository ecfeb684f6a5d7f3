using System.Runtime.InteropServices;
using SkiaSharp;
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets.Painting;

/// <summary>A white shape to be tinted, and where its corner lies from the point at which it is drawn.</summary>
internal readonly record struct Stamp(Texture? Texture, int Left, int Top);

/// <summary>Rasterises glyphs and discs the first time that each is needed.</summary>
internal sealed class StampCache : IDisposable
{
    /// <summary>How many positions within a pixel a glyph can take; whole pixels alone would space letters unevenly.</summary>
    public const int Phases = 4;

    private readonly Dictionary<(FontGlyph Glyph, float Size, int Phase), Stamp> _glyphs = [];
    private readonly Dictionary<(int Radius, int Thickness), Texture> _discs = [];

    public Stamp Glyph(FontGlyph glyph, float size, int phase)
    {
        if (!_glyphs.TryGetValue((glyph, size, phase), out Stamp stamp))
        {
            stamp = _glyphs[(glyph, size, phase)] = PaintGlyph(glyph, size, phase);
        }

        return stamp;
    }

    /// <summary>A ring, which is a full disc when it is as thick as its radius.</summary>
    public Texture Disc(int radius, int thickness)
    {
        if (!_discs.TryGetValue((radius, thickness), out Texture? disc))
        {
            disc = _discs[(radius, thickness)] = PaintDisc(radius, thickness);
        }

        return disc;
    }

    public void Dispose()
    {
        foreach (Texture? texture in _glyphs.Values.Select(stamp => stamp.Texture).Concat(_discs.Values))
        {
            texture?.Dispose();
        }

        _glyphs.Clear();
        _discs.Clear();
    }

    private static Stamp PaintGlyph(FontGlyph glyph, float size, int phase)
    {
        using SKFont font = SystemFonts.Open(glyph.Typeface, size);
        font.MeasureText([glyph.Id], out SKRect ink);
        if (ink.IsEmpty)
        {
            return default;
        }

        SKRectI area = SKRectI.Inflate(SKRectI.Round(ink), 2, 2);
        using SKTextBlob? blob = SKTextBlob.Create(MemoryMarshal.AsBytes<ushort>([glyph.Id]), SKTextEncoding.GlyphId, font);
        float left = ((float)phase / Phases) - area.Left;
        Texture texture = Rasterize(area.Width, area.Height, (canvas, paint) => canvas.DrawText(blob, left, -area.Top, paint));
        return new Stamp(texture, area.Left, area.Top);
    }

    private static Texture PaintDisc(int radius, int thickness) => Rasterize(2 * radius, 2 * radius, (canvas, paint) =>
    {
        canvas.DrawCircle(radius, radius, radius, paint);
        paint.BlendMode = SKBlendMode.DstOut;
        canvas.DrawCircle(radius, radius, Math.Max(0, radius - thickness), paint);
    });

    private static Texture Rasterize(int width, int height, Action<SKCanvas, SKPaint> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        draw(canvas, paint);

        var texture = new Texture(width, height) { Filter = FilterMode.Bilinear };
        texture.Write(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        return texture;
    }
}
