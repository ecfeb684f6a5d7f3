namespace Velkyn.IO;

/// <summary>Where one entry of a container lies in its mapped file; usable only while that file is loaded.</summary>
public struct VykFileIndex(
    nint address,
    long fileSize,
    long offset,
    int length,
    int decompressedLength = 0,
    short width = 0,
    short height = 0,
    ushort hue = 0)
{
    /// <summary>The all-zero entry that stands for every id without data.</summary>
    public static VykFileIndex Invalid;

    public readonly nint Address = address;
    public readonly long FileSize = fileSize;
    public readonly long Offset = offset;
    public readonly int Length = length;
    public readonly int DecompressedLength = decompressedLength;

    /// <summary>The picture's size where the index carries it. Static art keeps its draw offsets here once decoded.</summary>
    public short Width = width, Height = height;

    public ushort Hue = hue;

    /// <summary>What to add to an animated static's graphic to get its current frame.</summary>
    public sbyte AnimOffset;

    /// <summary>Whether the entry has bytes and all of them lie inside its file.</summary>
    public readonly bool HasData => Length > 0 && Offset >= 0 && Offset <= FileSize - Length;

    /// <summary>The stored bytes; empty for an entry without data.</summary>
    public readonly unsafe ReadOnlySpan<byte> Data => HasData ? new ReadOnlySpan<byte>((byte*)Address + Offset, Length) : default;
}
