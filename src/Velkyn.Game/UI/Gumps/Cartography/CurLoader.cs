/*
 * Turns an icon or cursor file into a texture in one pass: the whole stream is buffered, the
 * directory is searched for one image, its bitmap is decoded into a 32-bit surface, and that
 * surface is converted to the byte order that the texture takes. A failed search hands on an empty
 * span, which the decoder rejects as too short, so each failure handled here ends as null.
 */
using System.Buffers.Binary;
using Velkyn.Engine;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Reads icon and cursor files whose images are uncompressed bitmaps of 1, 4, 8 or 32 bits.</summary>
public static class CurLoader
{
    private const int DirectorySize = 6;
    private const int EntrySize = 16;
    private const int HeaderSize = 40;
    private const int TrueColor = 32;
    private const uint Alpha = 0xFF000000;

    /// <summary>The image with the most colours; null when the file is damaged or that image is of another kind.</summary>
    public static Texture2D? CreateTextureFromICO_Cur(Stream stream)
    {
        using var file = new MemoryStream();
        stream.CopyTo(file);
        return ReadBitmap(FindRichestImage(file.ToArray())) is { } surface && INTERNAL_convertSurfaceFormat(surface) is { } image
            ? Texture2D.FromPicture(device: null, new Picture(image.Width, image.Height, image.Pixels))
            : null;
    }

    private static SDL_Surface? INTERNAL_convertSurfaceFormat(SDL_Surface surface) =>
        SDL.SDL_ConvertSurfaceFormat(surface, SDL.SDL_PIXELFORMAT_ABGR8888, 0);

    /// <summary>The file from the start of that image on, or nothing.</summary>
    private static ReadOnlySpan<byte> FindRichestImage(ReadOnlySpan<byte> file)
    {
        // A file too short for the directory counts as having no entries; the loop also stops at
        // the first entry that would run past the end.
        int count = file.Length < DirectorySize ? 0 : BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        (int mostColors, uint offset) = (0, uint.MaxValue);
        for (int i = 0; i < count && DirectorySize + ((i + 1) * EntrySize) <= file.Length; i++)
        {
            ReadOnlySpan<byte> entry = file[(DirectorySize + (i * EntrySize))..];
            // A stored 0 means 256 colours or more. Only a higher count replaces the choice, so of
            // entries with 16, 0 and 0 the second wins.
            int colors = entry[2] == 0 ? 256 : entry[2];
            if (colors > mostColors)
            {
                (mostColors, offset) = (colors, WordAt(entry, 12));
            }
        }

        // Without a usable entry the offset is still the largest uint, which lies beyond any
        // array's length.
        return offset < file.Length ? file[(int)offset..] : default;
    }

    private static SDL_Surface? ReadBitmap(ReadOnlySpan<byte> image)
    {
        if (image.Length < HeaderSize || WordAt(image, 0) != HeaderSize || WordAt(image, 16) != 0)
        {
            return null;
        }

        // The stored height counts the colours and the mask.
        (int width, int height) = ((int)WordAt(image, 4), (int)WordAt(image, 8) / 2);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(image[14..]);
        // A count of 0 in the header means a full palette: 4 bits give 16 colours, 64 bytes. The
        // sum is done in long because the count comes unchecked from the file.
        long paletteSize = bits == TrueColor ? 0 : sizeof(uint) * (WordAt(image, 32) is > 0 and var used ? used : 1L << bits);
        (long colorStride, long maskStride) = (Stride(width, bits), Stride(width, 1));
        ReadOnlySpan<byte> data = image[HeaderSize..];
        // The size tests come before the surface is made and before any slicing. Dividing by the
        // height avoids an overflow, and the height is tested first, so it cannot be 0. At 32 by
        // 32 and 4 bits, a row needs 16 bytes of colour and 4 of mask, so 640 must follow the 64
        // of the palette.
        if (bits is not (1 or 4 or 8 or TrueColor) || width <= 0 || height <= 0
            || (data.Length - paletteSize) / height < colorStride + maskStride
            || SDL.SDL_CreateRGBSurface(0, width, height, TrueColor, 0x00FF0000, 0x0000FF00, 0x000000FF, Alpha)
                is not { } surface)
        {
            return null;
        }

        ReadOnlySpan<byte> palette = data[..(int)paletteSize];
        for (int row = 0; row < height; row++)
        {
            ReadOnlySpan<byte> colors = data[(int)(paletteSize + (row * colorStride))..];
            ReadOnlySpan<byte> mask = data[(int)(paletteSize + (height * colorStride) + (row * maskStride))..];
            for (int x = 0; x < width; x++)
            {
                uint color = bits == TrueColor
                    ? WordAt(colors, x * sizeof(uint))
                    : WordAt(palette, FieldAt(colors, x, bits) * sizeof(uint));
                // Rows are stored from the bottom up, so row 0 lands last. A clear mask bit makes
                // the pixel opaque, whatever alpha it had; a set one keeps the pixel's own alpha.
                surface.Pixels[((height - 1 - row) * width) + x] = FieldAt(mask, x, 1) == 0 ? color | Alpha : color;
            }
        }

        return surface;
    }

    /// <summary>Rows are padded to whole words.</summary>
    private static long Stride(long width, int bits) => ((width * bits) + 31) / 32 * sizeof(uint);

    /// <summary>
    /// The leftmost pixel sits in the highest bits: at 4 bits, index 2 is the upper half of byte 1
    /// and index 3 the lower.
    /// </summary>
    private static int FieldAt(ReadOnlySpan<byte> row, int index, int bits) =>
        (row[index * bits / 8] >> (8 - bits - (index * bits % 8))) & ((1 << bits) - 1);

    /// <summary>0 past the end, which makes a colour that the palette lacks black.</summary>
    private static uint WordAt(ReadOnlySpan<byte> bytes, int offset) =>
        offset + sizeof(uint) <= bytes.Length ? BinaryPrimitives.ReadUInt32LittleEndian(bytes[offset..]) : 0;
}
