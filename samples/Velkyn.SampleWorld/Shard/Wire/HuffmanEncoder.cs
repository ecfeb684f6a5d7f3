/*
 * Turns plain bytes into Huffman codes by using the tree of the Huffman class in reverse.
 * BuildCodes walks that tree once, and Compress then only looks codes up and packs them, high bit
 * first.
 */
using Velkyn.Network;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The server's side of the protocol's compression.</summary>
public static class HuffmanEncoder
{
    private const int EndSymbol = -Huffman.EndOfChunk;

    private static readonly (int Bits, int Length)[] Codes = BuildCodes();

    /// <summary>Compresses the bytes into one chunk.</summary>
    public static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        var chunk = new List<byte>(plain.Length + 1);
        int pending = 0;
        int pendingLength = 0;
        // The extra round past the last byte writes the end code, so empty input still gives a
        // chunk.
        for (int i = 0; i <= plain.Length; i++)
        {
            (int bits, int length) = Codes[i < plain.Length ? plain[i] : EndSymbol];
            pending = (pending << length) | bits;
            for (pendingLength += length; pendingLength >= 8; pendingLength -= 8)
            {
                chunk.Add((byte)(pending >> (pendingLength - 8)));
            }
        }

        if (pendingLength > 0)
        {
            // Left-over bits move to the top of the last byte: 101 becomes 10100000.
            chunk.Add((byte)(pending << (8 - pendingLength)));
        }

        return [.. chunk];
    }

    private static (int Bits, int Length)[] BuildCodes()
    {
        var codes = new (int, int)[EndSymbol + 1];
        Visit(node: 0, bits: 0, length: 0);
        return codes;

        void Visit(int node, int bits, int length)
        {
            for (int bit = 0; bit < 2; bit++)
            {
                // Each node has two entries; a positive one is a child node, any other a leaf
                // holding its symbol negated.
                int branch = Huffman.Tree[(2 * node) + bit];
                if (branch > 0)
                {
                    Visit(branch, (bits << 1) | bit, length + 1);
                }
                else
                {
                    codes[-branch] = ((bits << 1) | bit, length + 1);
                }
            }
        }
    }
}
