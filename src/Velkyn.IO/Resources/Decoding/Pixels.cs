using System.Runtime.CompilerServices;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Decoding;

/// <summary>What the picture decoders share: the pixel format and the bound on sizes that come from outside.</summary>
/// <remarks>Every picture they make holds 15-bit colours only, opaque or clear, and is kept in half the memory.</remarks>
internal static class Pixels
{
    public const uint OpaqueBlack = 0xFF000000;

    /// <summary>Bounds the memory that a bad size can claim where the driver would take more.</summary>
    private const int MaxSide = 8192;

    [MethodImpl(MethodImplOptions.AggressiveInlining)] // Once a pixel: left a call, a decoder took ten times as long.
    public static uint Opaque(ushort color) => HuesHelper.Color16To32(color) | OpaqueBlack;

    /// <summary>Colour 0 is a hole in the picture.</summary>
    public static uint OpaqueUnlessZero(ushort color) => color == 0 ? 0 : Opaque(color);

    public static bool IsUsableSize(long width, long height) =>
        width > 0 && height > 0 && Math.Max(width, height) <= Math.Min(MaxSide, Texture2D.MaxSize);

    /// <summary>A texture of the first width x height pixels, which it uploads and does not hold on to.</summary>
    public static VykTexture32 CopyToTexture(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var texture = new VykTexture32(width, height, fifteenBitColours: true);
        texture.SetData(texture.Bounds, pixels[..(width * height)]);

        return texture;
    }

    public static VykTexture32 ToTexture(uint[] pixels, int width, int height, bool keepData = false)
    {
        var texture = new VykTexture32(width, height, fifteenBitColours: true);
        texture.PushData(pixels, keepData);

        return texture;
    }
}
