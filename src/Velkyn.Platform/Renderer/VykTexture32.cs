using System.Runtime.CompilerServices;
using Velkyn.Platform.Graphics;
using Velkyn.Utility;
using Velkyn.Utility.Timing;

namespace Velkyn.Platform.Renderer;

/// <summary>A sprite texture that knows when it was last used and which of its pixels can be clicked.</summary>
/// <param name="fifteenBitColours">Every pixel will be a 15-bit colour of the game files, opaque or clear.</param>
public class VykTexture32(int width, int height, bool fifteenBitColours = false) : Texture2D(width, height, fifteenBitColours)
{
    /// <summary>Keeps a cache from releasing the texture before its first use.</summary>
    private const int GraceMilliseconds = 3000;

    private PixelMask _solid;

    /// <summary>The time of the last use, by which the loaders' caches release textures.</summary>
    public long Ticks { get; set; } = (long)Time.Ticks + GraceMilliseconds;

    public bool HoldsFifteenBitColours { get; } = fifteenBitColours;

    /// <summary>The pixels of the last upload that asked to keep them.</summary>
    public uint[]? Data { get; private set; }

    public void PushData(uint[] data, bool keepData = false)
    {
        if (keepData)
        {
            Data = data;
        }

        SetData(data);
    }

    /// <summary>Whether the point is on the texture and, with the pixel check, on a pixel that is not empty.</summary>
    public bool Contains(int x, int y, bool pixelCheck = true)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return false;
        }

        return !pixelCheck || (!IsDisposed && _solid.IsSolid((y * Width) + x));
    }

    /// <summary>
    /// Whether every pixel is wholly opaque, so that the texture drawn plainly hides all beneath it. Known only of a texture
    /// written whole at once; a texture written in parts, or one of whose pixels is not opaque, counts as see-through.
    /// </summary>
    public bool IsOpaque { get; private set; }

    /// <summary>How many pixels the hit-test mask holds without growing.</summary>
    public int MaskCapacity => _solid.Capacity;

    /// <summary>Makes the hit-test mask's storage now, rather than at the first write, with room to be renewed.</summary>
    public void ReserveMask() => _solid.Reset(Width * Height);

    /// <summary>Starts over as a new texture, without pixels, keeping the storage of its mask where it is large enough.</summary>
    public override void Renew(int width, int height)
    {
        base.Renew(width, height);
        _solid.Reset(width * height);
        Ticks = (long)Time.Ticks + GraceMilliseconds;
        Data = null;
        IsOpaque = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Runs once a picture, over each of its pixels.
    private protected override void OnWritten(Rectangle region, ReadOnlySpan<uint> pixels)
    {
        const uint OpaqueAlpha = 0xFF000000;
        _solid.EnsureFor(Width * Height);
        bool opaque = true;
        for (int row = 0; row < region.Height; row++)
        {
            int bit = ((region.Y + row) * Width) + region.X;
            foreach (uint pixel in pixels.Slice(row * region.Width, region.Width))
            {
                _solid.Set(bit++, pixel != 0);
                opaque &= pixel >= OpaqueAlpha;
            }
        }

        // Pixels written over in part leave the rest as they were, opaque only if they all were.
        IsOpaque = opaque && (IsOpaque || region == Bounds);
    }
}
