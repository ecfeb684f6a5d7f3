using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO.Text;

/// <summary>The pixels (0xAABBGGRR) and link rectangles of a drawn text, before they become a texture.</summary>
public sealed class TextPicture
{
    // A shard chooses the text and often the width, so neither may decide how much is allocated.
    private const int MaxWidth = 8192;
    private const int MaxHeight = 16384;
    private const int MaxPixels = 16 * 1024 * 1024;

    internal TextPicture(int width, int height)
    {
        Width = Math.Clamp(width, 1, MaxWidth);
        Height = Math.Clamp(height, 1, Math.Min(MaxHeight, MaxPixels / Width));
        Pixels = new uint[Width * Height];
    }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    public int LinesCount { get; internal set; }

    /// <summary>Whether every pixel is a 15-bit colour of the game files, opaque or clear, as the ASCII fonts draw.</summary>
    public bool HoldsFifteenBitColours { get; internal init; }

    public RawList<WebLinkRect> Links { get; } = new(0);

    /// <summary>The pixel at a position; outside the picture it reads as transparent and writes are dropped.</summary>
    public uint this[int x, int y]
    {
        get => Contains(x, y) ? Pixels[(y * Width) + x] : 0;
        internal set
        {
            if (Contains(x, y))
            {
                Pixels[(y * Width) + x] = value;
            }
        }
    }

    internal void UploadTo(ref FontTexture? texture)
    {
        if (texture is { IsDisposed: false } && texture.Width == Width && texture.Height == Height
            && texture.HoldsFifteenBitColours == HoldsFifteenBitColours)
        {
            texture.Links.Clear();
            texture.Links.AddRange(Links);
            texture.LinesCount = LinesCount;
        }
        else
        {
            texture?.Dispose();
            texture = new FontTexture(Width, Height, LinesCount, Links, HoldsFifteenBitColours);
        }

        texture.PushData(Pixels);
    }

    private bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;
}
