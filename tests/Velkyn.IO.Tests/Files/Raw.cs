/*
 * Builds the bytes of test files from numbers and text, from single values up to a whole package,
 * so that tests can state file contents in place.
 */
using System.IO.Compression;
using System.Text;

namespace Velkyn.IO.Tests.Files;

/// <summary>Spells out the bytes of small files.</summary>
internal static class Raw
{
    /// <summary>
    /// The cast keeps the low 16 bits, so -3 becomes 0xFFFD and signed fields can be written too.
    /// </summary>
    public static byte[] U16(params int[] values) => [.. values.SelectMany(value => BitConverter.GetBytes((ushort)value))];

    public static byte[] I32(params int[] values) => [.. values.SelectMany(BitConverter.GetBytes)];

    public static byte[] I64(params long[] values) => [.. values.SelectMany(BitConverter.GetBytes)];

    /// <summary>
    /// Padding goes up to size characters before encoding, and longer text is not cut.
    /// </summary>
    public static byte[] Utf8(string text, int size = 0) => Encoding.UTF8.GetBytes(text.PadRight(size, '\0'));

    public static byte[] Repeat(byte[] bytes, int count) => [.. Enumerable.Repeat(bytes, count).SelectMany(part => part)];

    public static byte[] Deflate(byte[] bytes)
    {
        var output = new MemoryStream();

        using (var stream = new ZLibStream(output, CompressionLevel.Optimal))
        {
            stream.Write(bytes);
        }

        // Read after the compressor is closed, because closing writes its last bytes. A closed
        // MemoryStream still gives its array.
        return output.ToArray();
    }

    /// <summary>A package whose first table block is empty and whose second starts with an unused slot.</summary>
    public static byte[] Package(params (string Name, byte[] Data, int InflatedLength)[] entries)
    {
        const int RecordHeader = 3;
        // The 20-byte header points to the empty table at 20, and that one to the table at 32.
        List<byte> bytes =
            [.. Utf8("KVQ", 12), .. I64(20), .. I32(0), .. I64(32), .. I32(entries.Length + 1), .. I64(0), .. new byte[34]];
        // Data follows the last 34-byte record: with one entry at 78 + 34 = 112.
        long offset = bytes.Count + 34 * entries.Length;

        foreach ((string name, byte[] data, int inflated) in entries)
        {
            bytes.AddRange([
                .. I64(offset), .. I32(RecordHeader, data.Length, inflated), .. I64((long)VykFileVkp.CreateHash(name)),
                .. new byte[6],
            ]);
            // The stored length leaves out the 3 bytes ahead of the data, but the next offset must
            // count them.
            offset += RecordHeader + data.Length;
        }

        return [.. bytes, .. entries.SelectMany(entry => new byte[RecordHeader].Concat(entry.Data))];
    }
}
