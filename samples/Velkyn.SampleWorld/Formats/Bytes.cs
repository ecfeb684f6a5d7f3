namespace Velkyn.SampleWorld.Formats;

/// <summary>Builds little-endian records in memory.</summary>
public static class Bytes
{
    public static byte[] Of(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }

    /// <summary>Writes ASCII text into a field of fixed size, cut or padded with zeros.</summary>
    public static void WriteFixed(this BinaryWriter writer, string text, int size)
    {
        Span<byte> field = stackalloc byte[size];
        System.Text.Encoding.ASCII.GetBytes(text.AsSpan(0, Math.Min(text.Length, size)), field);
        writer.Write(field);
    }
}
