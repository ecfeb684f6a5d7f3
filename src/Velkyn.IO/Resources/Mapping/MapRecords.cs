using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkyn.IO.Resources.Mapping;

/// <summary>The measures of a land block in a map file: a header, then its cells row by row.</summary>
public static class MapBlock
{
    public const int Side = 8;
    public const int CellCount = Side * Side;
    public const int HeaderSize = 4;
    public const int Size = 196;
}

/// <summary>One land cell of a map file.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct MapCells(ushort TileID, sbyte Z);

/// <summary>One static of a statics file; <paramref name="Color"/> is its graphic.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct StaticsBlock(ushort Color, byte X, byte Y, sbyte Z, ushort Hue)
{
    public const int Size = 7;
}

/// <summary>The topmost thing on a tile. A "land" graphic above 0x4000 is a hued static's hue plus 0x4000.</summary>
public readonly record struct RadarMapcells(ushort Graphic, sbyte Z, bool IsLand);

/// <summary>The radar cells of a block, held inline so that the mini map allocates nothing for them.</summary>
public struct RadarMapBlock
{
    private CellArray _cells;

    public RadarMapcells this[int x, int y]
    {
        readonly get => _cells[y * MapBlock.Side + x];
        set => _cells[y * MapBlock.Side + x] = value;
    }

    [InlineArray(MapBlock.CellCount)]
    private struct CellArray
    {
        private RadarMapcells _first;
    }
}
