using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Velkyn.IO;

/// <summary>A little-endian cursor over raw memory; a read past the end throws <see cref="EndOfStreamException"/>.</summary>
public unsafe class DataReader
{
    private byte* _data;
    private GCHandle _handle;

    public long Position { get; set; }

    public long Length { get; private set; }

    public nint StartAddress => (nint)_data;

    public nint PositionAddress => (nint)(_data + Position);

    /// <summary>The number of bytes between the cursor and the end.</summary>
    public long Remaining => Math.Max(0, Length - Position);

    /// <summary>All of the data (its first 2 GiB, which is as much as a span can hold).</summary>
    public ReadOnlySpan<byte> Span => new(_data, (int)Math.Min(Length, int.MaxValue));

    /// <summary>What the data is called in error messages.</summary>
    protected virtual string SourceName => "the data";

    public void SetData(byte* data, long length)
    {
        ReleaseData();
        _data = data;
        Length = length;
    }

    public void SetData(nint data, long length) => SetData((byte*)data, length);

    /// <summary>Reads from an array, which stays pinned until <see cref="ReleaseData"/> or the next call.</summary>
    public void SetData(byte[] data, long length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length);
        var handle = GCHandle.Alloc(data, GCHandleType.Pinned);
        SetData(handle.AddrOfPinnedObject(), length);
        _handle = handle;
    }

    /// <summary>Lets go of the data and leaves the reader empty.</summary>
    public void ReleaseData()
    {
        if (_handle.IsAllocated)
        {
            _handle.Free();
        }

        _data = null;
        Length = 0;
        Position = 0;
    }

    public void Seek(long position) => Position = position;

    public void Skip(int count) => Position += count;

    /// <summary>Whether the range lies wholly inside the data.</summary>
    public bool Contains(long offset, long length) => offset >= 0 && length >= 0 && offset <= Length - length;

    /// <summary>The bytes of a range, or none when it does not lie wholly inside the data. Leaves the cursor alone.</summary>
    public ReadOnlySpan<byte> Slice(long offset, int length) =>
        Contains(offset, length) ? new ReadOnlySpan<byte>(_data + offset, length) : default;

    public ReadOnlySpan<byte> ReadSpan(int count)
    {
        Require(Position, count);
        var bytes = new ReadOnlySpan<byte>(_data + Position, count);
        Position += count;

        return bytes;
    }

    public byte ReadByte() => ReadSpan(1)[0];

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public bool ReadBool() => ReadByte() != 0;

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(ReadSpan(sizeof(short)));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(ReadSpan(sizeof(ushort)));

    /// <summary>Reads a big-endian 16-bit value.</summary>
    public ushort ReadUShortReversed() => BinaryPrimitives.ReadUInt16BigEndian(ReadSpan(sizeof(ushort)));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(ReadSpan(sizeof(int)));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(ReadSpan(sizeof(uint)));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(ReadSpan(sizeof(long)));

    public ulong ReadULong() => BinaryPrimitives.ReadUInt64LittleEndian(ReadSpan(sizeof(ulong)));

    /// <summary>Reads one character from each byte, dropping zero bytes wherever they stand.</summary>
    public string ReadASCII(int size) => Encoding.Latin1.GetString(ReadSpan(size)).Replace("\0", "", StringComparison.Ordinal);

    protected void Require(long offset, long length)
    {
        if (!Contains(offset, length))
        {
            throw new EndOfStreamException($"Cannot read {length} bytes at offset {offset}: {SourceName} has {Length} bytes.");
        }
    }
}
