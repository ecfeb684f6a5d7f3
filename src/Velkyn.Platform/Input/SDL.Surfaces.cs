namespace Velkyn.Platform.Input;

// Images in memory, as far as icon files need them.
public static partial class SDL
{
    public const uint SDL_PIXELFORMAT_ARGB1555 = 0x10301002;
    public const uint SDL_PIXELFORMAT_ARGB8888 = 0x16362004;
    public const uint SDL_PIXELFORMAT_ABGR8888 = 0x16762004;

    private const int LargestSurfaceSide = 8192;

    public static uint SDL_DEFINE_PIXELFORMAT(
        SDL_PIXELTYPE_ENUM type, SDL_PIXELORDER_ENUM order, SDL_PACKEDLAYOUT_ENUM layout, byte bits, byte bytes) =>
        (uint)(0x10000000 | ((int)type << 24) | ((byte)order << 20) | ((byte)layout << 16) | (bits << 8) | bytes);

    /// <summary>A transparent 32-bit image; null for an unusable size or for masks that are neither ARGB nor ABGR.</summary>
    public static SDL_Surface? SDL_CreateRGBSurface(
        uint flags, int width, int height, int depth, uint redMask, uint greenMask, uint blueMask, uint alphaMask)
    {
        uint? format = (depth, redMask, greenMask, blueMask, alphaMask) switch
        {
            (32, 0x00FF0000, 0x0000FF00, 0x000000FF, 0xFF000000) => SDL_PIXELFORMAT_ARGB8888,
            (32, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000) => SDL_PIXELFORMAT_ABGR8888,
            _ => null,
        };
        return format is null || width is <= 0 or > LargestSurfaceSide || height is <= 0 or > LargestSurfaceSide
            ? null
            : new SDL_Surface(format.Value, width, height, new uint[width * height]);
    }

    /// <summary>A copy of the image in one of the two 32-bit formats; null for any other.</summary>
    public static SDL_Surface? SDL_ConvertSurfaceFormat(SDL_Surface surface, uint format, int flags)
    {
        if (format is not (SDL_PIXELFORMAT_ARGB8888 or SDL_PIXELFORMAT_ABGR8888))
        {
            return null;
        }

        uint[] pixels = format == surface.Format ? [.. surface.Pixels] : Array.ConvertAll(surface.Pixels, SwapRedAndBlue);
        return surface with { Format = format, Pixels = pixels };
    }

    private static uint SwapRedAndBlue(uint pixel) => (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16);
}
