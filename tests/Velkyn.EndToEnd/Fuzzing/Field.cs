using System.IO.Compression;
using System.Text;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// A part of a packet. Knowing the parts lets a mutation keep lengths and compression valid, and so get past them.
/// </summary>
internal abstract record Field
{
    public static implicit operator Field(uint serial) => new Number(sizeof(uint), serial);

    /// <summary>Numbers in hexadecimal, each as wide as it is written: "01 0080".</summary>
    public static implicit operator Field(string numbers) =>
        All([
            .. numbers.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(hex => new Number(hex.Length / 2, Convert.ToUInt32(hex, 16))),
        ]);

    public static Group All(params Field[] fields) => new(fields, bytes => bytes);

    public static Group Zeros(int count) => new([], _ => new byte[count]);

    public static Text Ascii(string text) => new(text, value => Encoding.UTF8.GetBytes(value + '\0'));

    public static Text Padded(int width, string text) => new(text, value => Fit(Encoding.UTF8.GetBytes(value), width));

    public static Text Unicode(string text) => new(text, value => Encoding.BigEndianUnicode.GetBytes(value + '\0'));

    public static Text Reversed(string text) => new(text, value => Encoding.Unicode.GetBytes(value + '\0'));

    /// <summary>A text line of a window's layout: a count of characters, then UTF-16.</summary>
    public static Text Line(string text) =>
        new(text, value => [.. BigEndian(2, value.Length), .. Encoding.BigEndianUnicode.GetBytes(value)]);

    /// <summary>A field behind its length in bytes.</summary>
    public static Group Counted(int width, Field field) => new([field], bytes => [.. BigEndian(width, bytes.Length), .. bytes]);

    /// <summary>A compressed part of a window's layout.</summary>
    public static Group Packed(params Field[] fields) => new(fields, plain =>
    {
        byte[] packed = Compress(plain);
        return [.. BigEndian(4, packed.Length + 4), .. BigEndian(4, plain.Length), .. packed];
    });

    /// <summary>A compressed plane of a custom house, behind its two lengths of twelve bits.</summary>
    public static Group Plane(params Field[] fields) => new(fields, plain =>
    {
        byte[] packed = Compress(plain);
        return [(byte)plain.Length, (byte)packed.Length, (byte)(((plain.Length >> 4) & 0xF0) | (packed.Length >> 8)), .. packed];
    });

    public static byte[] Fit(byte[] bytes, int length)
    {
        Array.Resize(ref bytes, length);
        return bytes;
    }

    public abstract byte[] Encode();

    protected static byte[] BigEndian(int width, long value) =>
        [.. Enumerable.Range(1, width).Select(place => (byte)(value >> (8 * (width - place))))];

    private static byte[] Compress(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var stream = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            stream.Write(plain);
        }

        return packed.ToArray();
    }
}

internal sealed record Number(int Width, uint Value) : Field
{
    public override byte[] Encode() => BigEndian(Width, Value);
}

internal sealed record Text(string Value, Func<string, byte[]> Encoder) : Field
{
    public override byte[] Encode() => Encoder(Value);
}

internal sealed record Group(Field[] Fields, Func<byte[], byte[]> Wrap) : Field
{
    public IEnumerable<Field> Leaves => Fields.SelectMany(part => part is Group inner ? inner.Leaves : [part]);

    public override byte[] Encode() => Wrap([.. Fields.SelectMany(part => part.Encode())]);
}
