using System.Buffers;
using System.IO.Compression;

namespace Velkyn.Utility.Binary;

/// <summary>Inflates zlib blocks whose size is known in advance.</summary>
public static class ZLib
{
    /// <summary>
    /// Inflates until <paramref name="dest"/> is full or the block ends, and gives the number of bytes written.
    /// </summary>
    /// <exception cref="InvalidDataException">The header or the compressed data is corrupt.</exception>
    public static int Decompress(ReadOnlySpan<byte> source, Span<byte> dest)
    {
        if (!HasValidHeader(source))
        {
            throw new InvalidDataException("The block has no zlib header.");
        }

        byte[] copy = ArrayPool<byte>.Shared.Rent(source.Length);
        try
        {
            source.CopyTo(copy);
            using var stream = new ZLibStream(new MemoryStream(copy, 0, source.Length), CompressionMode.Decompress);
            return stream.ReadAtLeast(dest, dest.Length, throwOnEndOfStream: false);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(copy);
        }
    }

    private static bool HasValidHeader(ReadOnlySpan<byte> source)
    {
        const byte DeflateWithLargestWindow = 0x78;
        const byte PresetDictionary = 0x20;
        return source is [DeflateWithLargestWindow, byte flags, ..]
            && ((DeflateWithLargestWindow << 8) | flags) % 31 == 0
            && (flags & PresetDictionary) == 0;
    }
}
