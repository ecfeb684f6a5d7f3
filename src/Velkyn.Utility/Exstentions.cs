using System.Text;

namespace Velkyn.Utility;

/// <summary>Shorthands for raising events and for small text conversions.</summary>
public static class Exstentions
{
    public static void Raise(this EventHandler? handler, object? sender = null) => handler?.Invoke(sender, EventArgs.Empty);

    public static void Raise<T>(this EventHandler<T>? handler, T e, object? sender = null) => handler?.Invoke(sender, e);

    /// <summary>The text without control characters and non-characters.</summary>
    public static string MakeSafe(this string s) => string.Concat(s.Where(c => StringHelper.IsSafeChar(c)));

    /// <summary>Reads <paramref name="length"/> bytes as UTF-8; bytes past the stream's end count as zero.</summary>
    public static string ReadUTF8String(this BinaryReader reader, int length)
    {
        byte[] buffer = new byte[length];
        reader.BaseStream.ReadAtLeast(buffer, length, throwOnEndOfStream: false);
        return Encoding.UTF8.GetString(buffer);
    }

    public static string ToHex(this ushort s) => $"0x{s:X4}";
}
