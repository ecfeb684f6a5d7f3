using Velkyn.Game.Maps;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>
/// The map's own colours of the blocks around the player, kept between repaints of the radar: the map files do not change
/// while a picture lives, and reading and colouring a block costs more than all else a repaint does. Blocks are kept in
/// a ring that wraps around as the player walks, so walking allocates nothing.
/// </summary>
internal sealed class RadarGround(int map, int columns, int rows)
{
    private const int CellCount = MapBlock.CellCount;

    private readonly uint[] _colors = new uint[columns * rows * CellCount];
    private readonly (int Column, int Row)[] _places = new (int, int)[columns * rows];
    private readonly bool[] _isOnMap = new bool[columns * rows];
    private readonly bool[] _isKept = new bool[columns * rows];

    public int Map => map;

    /// <summary>The block's 64 colours, row by row; empty when the map has no such block.</summary>
    public ReadOnlySpan<uint> ColorsOf(int column, int row)
    {
        int slot = (Wrap(row, rows) * columns) + Wrap(column, columns);
        Span<uint> colors = _colors.AsSpan(slot * CellCount, CellCount);
        if (!_isKept[slot] || _places[slot] != (column, row))
        {
            (_isKept[slot], _places[slot], _isOnMap[slot]) = (true, (column, row), Read(column, row, colors));
        }

        return _isOnMap[slot] ? colors : [];
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;

    private bool Read(int column, int row, Span<uint> colors)
    {
        if (MapLoader.Instance.GetRadarMapBlock(map, column, row) is not { } block)
        {
            return false;
        }

        for (int i = 0; i < CellCount; i++)
        {
            colors[i] = RadarColors.Of(block[i % MapBlock.Side, i / MapBlock.Side]);
        }

        return true;
    }
}
