using System.Buffers.Binary;
using System.Text;
using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.Formats;

/// <summary>The table of land and static properties, in the layout with 64-bit flags.</summary>
public sealed class TileDataFile
{
    private const int GroupSize = 32;
    private const int HeaderBytes = 4;
    private const int LandBytes = 30;
    private const int StaticBytes = 41;
    private const int NameBytes = 20;
    private const int LandGroups = 512;
    private const int StaticGroups = 2048;
    private const int FirstStaticByte = LandGroups * (HeaderBytes + (GroupSize * LandBytes));
    private const int StaticGroupBytes = HeaderBytes + (GroupSize * StaticBytes);

    /// <summary>The client sizes its table from the file's length; from here on it has room for every graphic.</summary>
    private const int FewestStaticGroups = 1303;

    private readonly byte[] _bytes = new byte[FirstStaticByte + (StaticGroups * StaticGroupBytes)];

    public void SetLand(int graphic, TileFlags flags, int texture, string name)
    {
        Span<byte> record = Record(0, graphic, LandBytes, flags, name);
        BinaryPrimitives.WriteUInt16LittleEndian(record[8..], (ushort)texture);
    }

    public void SetStatic(ItemArt item)
    {
        Span<byte> record = Record(FirstStaticByte, item.Graphic, StaticBytes, item.Flags, item.Name);
        record[8] = item.Weight;
        record[9] = item.Layer;
        BinaryPrimitives.WriteUInt16LittleEndian(record[14..], item.AnimId);
        BinaryPrimitives.WriteUInt16LittleEndian(record[18..], item.LightIndex);
        record[20] = item.Height;
    }

    public void Save(string directory)
    {
        int groups = Math.Max(FewestStaticGroups,
            ((_bytes.AsSpan().LastIndexOfAnyExcept((byte)0) - FirstStaticByte) / StaticGroupBytes) + 1);
        File.WriteAllBytes(Path.Combine(directory, "tiledata.mul"),
            _bytes.AsSpan(0, FirstStaticByte + (groups * StaticGroupBytes)));
    }

    /// <summary>Finds a record and fills in what both kinds share: the flags at its start and the name at its end.</summary>
    private Span<byte> Record(int start, int graphic, int size, TileFlags flags, string name)
    {
        Span<byte> record = _bytes.AsSpan(start + (((graphic / GroupSize) + 1) * HeaderBytes) + (graphic * size), size);
        BinaryPrimitives.WriteInt64LittleEndian(record, (long)flags);
        Encoding.ASCII.GetBytes(name.AsSpan(0, Math.Min(name.Length, NameBytes)), record[^NameBytes..]);
        return record;
    }
}
