/*
 * Converts a finished set in place: Convert passes three files to Rewrite, which loads each whole,
 * changes it and writes it back. The multi data and its index have to change together, because the
 * index holds byte positions into records that shrink from 16 to 12 bytes. A second run would
 * misread the narrowed records.
 */
using System.Runtime.InteropServices;

namespace Velkyn.SampleWorld.Formats;

/// <summary>Rewrites a written set for clients before 7.0.9.0, whose tile and multi records have 32-bit flags.</summary>
public static class OlderForms
{
    private const int LandGroups = 512, GroupSize = 32, HeaderBytes = 4;
    private const int LandBytes = 30, StaticBytes = 41;
    private const int MultiPartBytes = 16, OldMultiPartBytes = 12;

    public static void Convert(string directory)
    {
        Rewrite(Path.Combine(directory, "tiledata.mul"), NarrowTileFlags);
        Rewrite(
            Path.Combine(directory, "multi.mul"),
            parts => [.. parts.Chunk(MultiPartBytes).SelectMany(part => part[..OldMultiPartBytes])]);
        Rewrite(Path.Combine(directory, "multi.idx"), ShrinkMultiIndex);
    }

    private static void Rewrite(string path, Func<byte[], byte[]> change) =>
        File.WriteAllBytes(path, change(File.ReadAllBytes(path)));

    private static byte[] NarrowTileFlags(byte[] table) => Bytes.Of(writer =>
    {
        using var reader = new BinaryReader(new MemoryStream(table));
        for (int group = 0; reader.BaseStream.Position < table.Length; group++)
        {
            writer.Write(reader.ReadBytes(HeaderBytes));
            for (int record = 0; record < GroupSize; record++)
            {
                /// <summary>
                /// The cast keeps the low 32 bits, so MultiMovable, which is bit 40, is lost.
                /// </summary>
                writer.Write((uint)reader.ReadUInt64());
                /// <summary>
                /// The rest of a record is copied unchanged: 22 bytes for land, 33 for a static.
                /// </summary>
                writer.Write(reader.ReadBytes((group < LandGroups ? LandBytes : StaticBytes) - sizeof(ulong)));
            }
        }
    });

    // A record is an offset, a length and an extra word; -1 marks one without data.
    private static byte[] ShrinkMultiIndex(byte[] index)
    {
        Span<int> words = MemoryMarshal.Cast<byte, int>(index.AsSpan());
        for (int i = 0; i < words.Length; i++)
        {
            // An offset of 160 and a length of 32 become 120 and 24; the extra word, zeros and -1
            // stay as they are.
            words[i] = i % 3 < 2 && words[i] > 0 ? words[i] / MultiPartBytes * OldMultiPartBytes : words[i];
        }

        return index;
    }
}
