using System.Runtime.CompilerServices;

namespace Velkyn.Utility;

/// <summary>Conversions between the game files' 15-bit colours and 32-bit pixels.</summary>
public static class HuesHelper
{
    private static ReadOnlySpan<byte> Levels =>
    [
        0, 8, 16, 24, 32, 41, 49, 57, 65, 74, 82, 90, 98, 106, 115, 123,
        131, 139, 148, 156, 164, 172, 180, 189, 197, 205, 213, 222, 230, 238, 246, 255,
    ];

    /// <summary>Gives red in the lowest byte, then green and blue; the top byte is 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] // Called once a pixel by the decoders, from another assembly.
    public static uint Color16To32(ushort c) =>
        (uint)(Levels[(c >> 10) & 0x1F] | (Levels[(c >> 5) & 0x1F] << 8) | (Levels[c & 0x1F] << 16));

    /// <summary>The four bytes of the value, lowest first.</summary>
    public static (byte B, byte G, byte R, byte A) GetBGRA(uint cl) =>
        ((byte)cl, (byte)(cl >> 8), (byte)(cl >> 16), (byte)(cl >> 24));

    public static uint RgbaToArgb(uint rgba) => uint.RotateRight(rgba, 8);
}
