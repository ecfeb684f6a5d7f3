using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Velkyn.Platform;

namespace Velkyn.IO.Resources.Decoding;

/// <summary>Decodes the two kinds of art: the diamond of a land tile and the run-length picture of a static.</summary>
/// <remarks>
/// The loops over pixels are compiled optimised from the start: each picture is decoded once, so a decoder is seldom
/// called often enough to be compiled again, and unoptimised it takes ten times as long, in the frame that first shows
/// the picture.
/// </remarks>
internal static class ArtDecoder
{
    public const int TileSize = 44;

    private const int DiamondPixels = 1012;
    private const int HeaderWords = 4;
    private const int RunLimit = 2048;

    /// <summary>The 44 x 44 pixels of a land tile; null when the entry is too short.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint[]? DecodeLand(ReadOnlySpan<byte> entry)
    {
        ReadOnlySpan<ushort> colors = MemoryMarshal.Cast<byte, ushort>(entry);

        if (colors.Length < DiamondPixels)
        {
            return null;
        }

        uint[] pixels = new uint[TileSize * TileSize];
        int next = 0;

        for (int y = 0; y < TileSize; y++)
        {
            int margin = y < TileSize / 2 ? TileSize / 2 - 1 - y : y - TileSize / 2;

            for (int x = margin; x < TileSize - margin; x++)
            {
                pixels[y * TileSize + x] = Pixels.Opaque(colors[next++]);
            }
        }

        return pixels;
    }

    /// <summary>The size that a static's header claims; 0 x 0 without a header.</summary>
    public static (short Width, short Height) ReadSize(ReadOnlySpan<byte> entry) =>
        MemoryMarshal.Cast<byte, short>(entry) is [_, _, short width, short height, ..] ? (width, height) : default;

    /// <summary>The pixels of a static; null when its data is bad.</summary>
    /// <param name="entry">The entry's bytes.</param>
    /// <param name="keepsBlack">Whether colour 0 inside a run is black, as in cursors, rather than a hole.</param>
    public static uint[]? DecodeStatic(ReadOnlySpan<byte> entry, bool keepsBlack)
    {
        (int width, int height) = ReadSize(entry);

        if (!Pixels.IsUsableSize(width, height))
        {
            return null;
        }

        uint[] pixels = new uint[width * height];

        return TryDecodeStatic(entry, keepsBlack, pixels) ? pixels : null;
    }

    /// <summary>Decodes a static into pixels as many as its header's width times height, all of them cleared.</summary>
    /// <returns>False when its data is bad, and then the pixels hold nothing of use.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryDecodeStatic(ReadOnlySpan<byte> entry, bool keepsBlack, Span<uint> pixels)
    {
        (int width, int height) = ReadSize(entry);
        ReadOnlySpan<ushort> words = MemoryMarshal.Cast<byte, ushort>(entry);

        if (!Pixels.IsUsableSize(width, height) || words.Length < HeaderWords + height || pixels.Length != width * height)
        {
            return false;
        }

        ReadOnlySpan<ushort> lineOffsets = words.Slice(HeaderWords, height);
        ReadOnlySpan<ushort> runs = words[(HeaderWords + height)..];

        for (int y = 0; y < height; y++)
        {
            if (lineOffsets[y] > runs.Length || !TryReadLine(runs[lineOffsets[y]..], pixels.Slice(y * width, width), keepsBlack))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the outermost pixels, where a cursor's picture marks its hot spot.</summary>
    public static void ClearFrame(Span<uint> pixels, int width)
    {
        pixels[..width].Clear();
        pixels[^width..].Clear();

        for (int row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + width - 1] = 0;
        }
    }

    /// <summary>Blackens every pixel that touches a transparent one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Outline(Span<uint> pixels, int width)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != 0 && TouchesHole(pixels, width, i % width, i / width))
            {
                pixels[i] = Pixels.OpaqueBlack;
            }
        }
    }

    /// <summary>The box from the first to the last visible pixel, whose size is one less than the pixels it spans.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Rectangle FindBounds(ReadOnlySpan<uint> pixels, int width, int height)
    {
        int minX = width, minY = height, maxX = 0, maxY = 0;

        // Plain loops: the library's searches over 32-bit values ran unoptimised for most of a walk, at a microsecond
        // a row, as pictures are few.
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * width, width);
            int first = 0;
            while (first < row.Length && row[first] == 0)
            {
                first++;
            }

            if (first < row.Length)
            {
                int last = row.Length - 1;
                while (row[last] == 0)
                {
                    last--;
                }

                minX = Math.Min(minX, first);
                maxX = Math.Max(maxX, last);
                minY = Math.Min(minY, y);
                maxY = y;
            }
        }

        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>False when a run leaves the row, or the entry ends before the line does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryReadLine(ReadOnlySpan<ushort> runs, Span<uint> row, bool keepsBlack)
    {
        while (runs is [ushort gap, ushort length, .. var colors])
        {
            int advance = gap + length;

            if (advance == 0)
            {
                return true;
            }

            if (advance >= RunLimit || advance > row.Length || length > colors.Length)
            {
                return false;
            }

            for (int i = 0; i < length; i++)
            {
                row[gap + i] = colors[i] != 0 ? Pixels.Opaque(colors[i]) : ZeroColor(length, keepsBlack);
            }

            row = row[advance..];
            runs = colors[length..];
        }

        return false;
    }

    /// <summary>In a cursor, a lone pixel of colour 0 stays invisible and yet counts as part of the picture.</summary>
    private static uint ZeroColor(int runLength, bool keepsBlack) => !keepsBlack ? 0 : runLength == 1 ? 1 : Pixels.OpaqueBlack;

    private static bool TouchesHole(ReadOnlySpan<uint> pixels, int width, int x, int y)
    {
        int left = Math.Max(x - 1, 0);
        int count = Math.Min(x + 2, width) - left;

        for (int row = Math.Max(y - 1, 0); row < Math.Min(y + 2, pixels.Length / width); row++)
        {
            if (pixels.Slice(row * width + left, count).Contains(0u))
            {
                return true;
            }
        }

        return false;
    }
}
