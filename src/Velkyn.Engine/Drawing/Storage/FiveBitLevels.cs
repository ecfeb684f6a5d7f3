namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Narrows pixels to five bits a colour and one of alpha, and widens them back as they were narrowed.</summary>
/// <remarks>
/// A level widened as c * 255 / 31 rounded down keeps c in its top five bits, so narrowing is a shift. The driver
/// widens by rounding instead, which can come out one step higher; what it reads back is therefore taken to the
/// nearest level first and then widened the same way down.
/// </remarks>
internal static class FiveBitLevels
{
    private const int Top = 31;

    /// <summary>0xAABBGGRR pixels as texels with alpha in the top bit, then red, green and blue.</summary>
    public static void Narrow(ReadOnlySpan<uint> pixels, Span<ushort> texels)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            uint pixel = pixels[i];
            texels[i] = (ushort)(((pixel >> 16) & 0x8000) | ((pixel & 0xF8) << 7) | ((pixel >> 6) & 0x3E0) | ((pixel >> 19) & 0x1F));
        }
    }

    /// <summary>Puts each colour of pixels that the driver widened back on the level that it was narrowed from.</summary>
    public static void Rewiden(Span<uint> pixels)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            uint pixel = pixels[i];
            pixels[i] = (pixel & 0xFF000000) | Level(pixel) | (Level(pixel >> 8) << 8) | (Level(pixel >> 16) << 16);
        }
    }

    /// <summary>The level rounded to the nearest of the 32, then widened rounding down.</summary>
    private static uint Level(uint channel) => ((((channel & 0xFF) * Top) + 127) / 255) * 255 / Top;
}
