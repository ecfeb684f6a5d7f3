/*
 * Decodes an image block by block, left to right and then down, each 16 bytes covering 4 x 4
 * pixels. DecompressDxt3 checks the length first, so the loop can slice off a block at a time
 * without running out. DecompressDxt3Block then writes the pixels straight into the shared output
 * array.
 */
using System.Buffers.Binary;

namespace Velkyn.Platform.Renderer;

/// <summary>Expands DXT3 (BC2) images to the bytes red, green, blue, alpha.</summary>
public static class Dxt3
{
    private const int BlockSide = 4;
    private const int BlockBytes = 16;
    private const int PixelBytes = 4;

    public static byte[] DecompressDxt3(ReadOnlySpan<byte> imageData, int width, int height)
    {
        // Rounds up to whole blocks, so a width of 5 takes 2; long arithmetic keeps the addition
        // from overflowing.
        long columns = (width + 3L) / BlockSide;
        long rows = (height + 3L) / BlockSide;
        if (width < 0 || height < 0 || columns * rows > imageData.Length / BlockBytes)
        {
            throw new ArgumentException($"The data does not cover {width} x {height} pixels.", nameof(imageData));
        }

        var image = new byte[width * height * PixelBytes];
        for (int y = 0; y < height; y += BlockSide)
        {
            for (int x = 0; x < width; x += BlockSide)
            {
                DecompressDxt3Block(imageData[..BlockBytes], x, y, width, height, image);
                imageData = imageData[BlockBytes..];
            }
        }

        return image;
    }

    public static void ConvertRgb565ToRgb888(ushort color, out byte r, out byte g, out byte b)
    {
        r = Widen(color >> 11, bits: 5);
        g = Widen((color >> 5) & 0x3F, bits: 6);
        b = Widen(color & 0x1F, bits: 5);
    }

    private static void DecompressDxt3Block(ReadOnlySpan<byte> block, int left, int top, int width, int height, Span<byte> image)
    {
        // For each 2-bit code, how many thirds of the second colour it takes.
        ReadOnlySpan<int> thirds = [0, 3, 1, 2];
        ulong alphas = BinaryPrimitives.ReadUInt64LittleEndian(block);
        ConvertRgb565ToRgb888(BinaryPrimitives.ReadUInt16LittleEndian(block[8..]), out byte r0, out byte g0, out byte b0);
        ConvertRgb565ToRgb888(BinaryPrimitives.ReadUInt16LittleEndian(block[10..]), out byte r1, out byte g1, out byte b1);
        uint codes = BinaryPrimitives.ReadUInt32LittleEndian(block[12..]);

        // Both shifts run for pixels outside the image too, which keeps the codes in step when an
        // edge block is cut off.
        for (int i = 0; i < BlockSide * BlockSide; i++, alphas >>= 4, codes >>= 2)
        {
            (int x, int y) = (left + (i % BlockSide), top + (i / BlockSide));
            if (x < width && y < height)
            {
                int share = thirds[(int)(codes & 3)];
                Span<byte> pixel = image[(((y * width) + x) * PixelBytes)..];
                pixel[0] = Mix(r0, r1, share);
                pixel[1] = Mix(g0, g1, share);
                pixel[2] = Mix(b0, b1, share);
                // Spreads 4 bits over the full byte: 8 becomes 136 and 15 becomes 255.
                pixel[3] = (byte)((alphas & 0xF) * 0x11);
            }
        }
    }

    /// <summary>
    /// With 255, 0 and one third, this gives 170.
    /// </summary>
    private static byte Mix(byte first, byte second, int thirds) => (byte)(((first * (3 - thirds)) + (second * thirds)) / 3);

    /// <summary>
    /// Rounds value * 255 / (2^bits - 1) to the nearest whole number without dividing: 16 in 5 bits
    /// gives 4096, then (4096 + 128) &gt;&gt; 5 = 132.
    /// </summary>
    private static byte Widen(int value, int bits)
    {
        int scaled = (value * byte.MaxValue) + (1 << (bits - 1));
        return (byte)((scaled + (scaled >> bits)) >> bits);
    }
}
