/*
 * Hashes a name in blocks of twelve characters, each read as three little-endian words that are
 * added to three running sums. Mix stirs the sums between blocks, Finish stirs them after the last
 * one, and two of them form the 64-bit result. Rotations and their order are part of the hash: any
 * change gives existing names other values.
 */
using System.Numerics;

namespace Velkyn.Utility.Binary;

/// <summary>The hash that names package entries: Bob Jenkins' lookup3 <c>hashlittle2</c> with both seeds 0.</summary>
public static class NameHash
{
    private const int BlockSize = 12;

    public static ulong Compute(ReadOnlySpan<char> name)
    {
        // An empty name skips the loop, so this start value fills both halves of its result.
        uint a = 0xDEADBEEF + (uint)name.Length, b = a, c = a;

        while (!name.IsEmpty)
        {
            a += WordAt(name, 0);
            b += WordAt(name, 4);
            c += WordAt(name, 8);

            // A last block of exactly twelve characters belongs here too: 24 characters take one
            // round of Mix, then Finish.
            if (name.Length <= BlockSize)
            {
                Finish(ref c, b, 14);
                Finish(ref a, c, 11);
                Finish(ref b, a, 25);
                Finish(ref c, b, 16);
                Finish(ref a, c, 4);
                Finish(ref b, a, 14);
                Finish(ref c, b, 24);
                break;
            }

            Mix(ref a, ref c, b, 4);
            Mix(ref b, ref a, c, 6);
            Mix(ref c, ref b, a, 8);
            Mix(ref a, ref c, b, 16);
            Mix(ref b, ref a, c, 19);
            Mix(ref c, ref b, a, 4);
            name = name[BlockSize..];
        }

        return (ulong)b << 32 | c;
    }

    private static uint WordAt(ReadOnlySpan<char> name, int start)
    {
        uint word = 0;

        for (int i = start; i < Math.Min(start + sizeof(uint), name.Length); i++)
        {
            // Keeps just the low byte of the character. "ab" gives 0x6261, and places past the
            // name's end stay zero.
            word |= (uint)(byte)name[i] << 8 * (i - start);
        }

        return word;
    }

    private static void Mix(ref uint x, ref uint y, uint z, int rotation)
    {
        // Needs y as it was before z is added, so the two statements cannot change places.
        x = (x - y) ^ BitOperations.RotateLeft(y, rotation);
        y += z;
    }

    private static void Finish(ref uint x, uint y, int rotation) => x = (x ^ y) - BitOperations.RotateLeft(y, rotation);
}
