using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Animations;

/// <summary>The run-length coded frames of one direction, in either file format. No read leaves the data given.</summary>
public readonly ref struct StoredFrames
{
    private const int PaletteSize = 512;
    private const int HeaderSize = 8;
    private const int MaxSide = 2048;
    private const uint EndOfFrame = 0x7FFF7FFF;
    private const int PackageCountOffset = 32;
    private const int PackageRecordSize = 16;
    private const int MaxPackageRecords = 1000;

    private readonly ReadOnlySpan<byte> _data;
    private readonly int _table;
    private readonly bool _isPackage;

    private StoredFrames(ReadOnlySpan<byte> data, int table, int count, bool isPackage)
    {
        _data = data;
        _table = table;
        _isPackage = isPackage;
        Count = count;
    }

    public int Count { get; }

    /// <summary>False when the table of frames was cut short or out of range.</summary>
    public bool IsValid => !_data.IsEmpty;

    /// <summary>Opens a direction of a .mul file: one palette, a table of offsets, the frames.</summary>
    public static StoredFrames FromMul(ReadOnlySpan<byte> data)
    {
        const int Table = PaletteSize + sizeof(uint);
        if (data.Length < Table)
        {
            return default;
        }

        int count = data[PaletteSize];
        return Table + (count * sizeof(uint)) <= data.Length ? new StoredFrames(data, Table, count, false) : default;
    }

    /// <summary>Opens one of the five directions of an inflated package entry, where each frame has its own palette.</summary>
    public static StoredFrames FromPackage(ReadOnlySpan<byte> data, int direction)
    {
        if (data.Length < PackageCountOffset + 8 || (uint)direction >= AnimationGroup.DirectionCount)
        {
            return default;
        }

        uint records = BinaryPrimitives.ReadUInt32LittleEndian(data[PackageCountOffset..]);
        long table = BinaryPrimitives.ReadUInt32LittleEndian(data[(PackageCountOffset + 4)..]);
        if (records > MaxPackageRecords || table + (records * PackageRecordSize) > data.Length)
        {
            return default;
        }

        int count = (int)records / AnimationGroup.DirectionCount;
        return new StoredFrames(data, (int)table + (direction * count * PackageRecordSize), count, true);
    }

    /// <summary>The header of a frame; all zero when the frame lies outside the data or has an impossible size.</summary>
    public FrameHeader HeaderOf(int index)
    {
        ReadOnlySpan<byte> frame = Locate(index, out _);
        FrameHeader header = frame.IsEmpty ? default : MemoryMarshal.Read<FrameHeader>(frame);
        return header is { Width: >= 0 and <= MaxSide, Height: >= 0 and <= MaxSide } ? header : default;
    }

    /// <summary>Paints a frame into <paramref name="pixels"/>: transparent to begin with, and of the frame's size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Each frame is decoded once: see ArtDecoder.
    public void Decode(int index, Span<uint> pixels)
    {
        ReadOnlySpan<byte> frame = Locate(index, out ReadOnlySpan<ushort> palette);
        if (frame.IsEmpty)
        {
            return;
        }

        FrameHeader header = MemoryMarshal.Read<FrameHeader>(frame);
        ReadOnlySpan<byte> runs = frame[HeaderSize..];

        while (BinaryPrimitives.TryReadUInt32LittleEndian(runs, out uint run) && run != EndOfFrame)
        {
            ReadOnlySpan<byte> colors = runs.Slice(sizeof(uint), Math.Min((int)(run & 0xFFF), runs.Length - sizeof(uint)));
            runs = runs[(sizeof(uint) + colors.Length)..];

            // Both offsets are signed and ten bits wide.
            int column = header.CenterX + ((int)run >> 22);
            int row = header.CenterY + header.Height + ((int)(run << 10) >> 22);
            PaintRun(colors, palette, pixels, (row * header.Width) + column);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintRun(ReadOnlySpan<byte> colors, ReadOnlySpan<ushort> palette, Span<uint> pixels, int start)
    {
        int end = Math.Min(colors.Length, pixels.Length - start);
        for (int i = Math.Max(0, -start); i < end; i++)
        {
            // Colour 0 is black in a .mul file and a hole in a package.
            ushort color = palette[colors[i]];
            if (color != 0 || !_isPackage)
            {
                pixels[start + i] = HuesHelper.Color16To32(color) | 0xFF000000;
            }
        }
    }

    /// <summary>The data from a frame's header on, or nothing when not even the header is there.</summary>
    private ReadOnlySpan<byte> Locate(int index, out ReadOnlySpan<ushort> palette)
    {
        palette = default;
        if ((uint)index >= Count)
        {
            return default;
        }

        int record = _table + (index * (_isPackage ? PackageRecordSize : sizeof(uint)));
        long paletteStart = _isPackage ? record + ReadOffset(record + PackageRecordSize - sizeof(uint)) : 0;
        long start = PaletteSize + (_isPackage ? paletteStart : ReadOffset(record));
        if (record == 0 || start + HeaderSize > _data.Length)
        {
            return default;
        }

        palette = MemoryMarshal.Cast<byte, ushort>(_data.Slice((int)paletteStart, PaletteSize));
        return _data[(int)start..];
    }

    private long ReadOffset(int position) => BinaryPrimitives.ReadUInt32LittleEndian(_data[position..]);
}
