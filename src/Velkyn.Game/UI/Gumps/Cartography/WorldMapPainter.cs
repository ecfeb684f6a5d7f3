/*
 * Turns the land and statics of a map into coloured rows of pixels. Paint asks PaintRow for each
 * row of a band; that reads blocks until the row below is known too, copies the colours and has
 * ShadeRow light them. The buffers hold just two rows of blocks and _rowsRead only grows, so a
 * painter goes down its map once, with one call of Paint at a time.
 */
using Velkyn.Game.Maps;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Paints a whole map, a pixel for each tile inside a transparent ring. Made on the main thread, run on any.</summary>
internal sealed class WorldMapPainter
{
    public const int Ring = 1;

    private const int Side = MapBlock.Side;

    /// <summary>Two rows of blocks: the last tiles of one are lit by the first of the next.</summary>
    private const int KeptRows = 2 * Side;

    private const float Sunlit = 1.25f;
    private const float Shaded = 0.8f;

    private readonly Map _map;
    private readonly bool _isGargoyle;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Filled as graphics turn up; 0 means not looked up yet.
    /// </summary>
    private readonly uint[] _landColors = new uint[ushort.MaxValue + 1];
    private readonly uint[] _colors;
    private readonly sbyte[] _heights;
    private int _rowsRead;

    public WorldMapPainter(Map map, bool isGargoyle)
    {
        (_map, _isGargoyle) = (map, isGargoyle);
        int[,] sizes = MapLoader.Instance.MapsDefaultSize;
        (_width, _height) = (sizes[map.Index, 0], sizes[map.Index, 1]);
        _colors = new uint[KeptRows * _width];
        _heights = new sbyte[KeptRows * _width];
    }

    public Point PictureSize => new(_width + (2 * Ring), _height + (2 * Ring));

    /// <summary>Bands must come from the top down; one may begin with the last row of the one before.</summary>
    public void Paint(WorldMapBand band, CancellationToken cancellation)
    {
        for (int row = 0; row < band.Pixels.Height; row++)
        {
            cancellation.ThrowIfCancellationRequested();
            // Picture row 0 gives -1, a row of the ring, which is left untouched.
            int y = band.Top + row - Ring;
            if (y >= 0 && y < _height)
            {
                PaintRow(y, band.Pixels.Row(row)[Ring..]);
            }
        }
    }

    private static uint Scale(uint color, float factor)
    {
        return Channel(0) | Channel(8) | Channel(16) | RadarColors.Opaque;

        // Brightening 220 by 1.25 gives 275, which is capped at 255 so that it does not spill into
        // the next channel.
        uint Channel(int shift) => (uint)Math.Min(byte.MaxValue, (int)((byte)(color >> shift) * factor)) << shift;
    }

    /// <summary>
    /// With a Side of 8 the buffer keeps 16 rows, and row 18 takes the place of row 2.
    /// </summary>
    private int StartOf(int y) => y % KeptRows * _width;

    private void PaintRow(int y, Span<uint> row)
    {
        // Row y is lit by row y + 1, so with a Side of 8 row 7 already needs the second row of
        // blocks.
        while (_rowsRead <= y + 1)
        {
            ReadBlockRow();
        }

        // Lighting is done on the copy; the buffer stays unlit, so a row repeated in the next band
        // comes out the same.
        _colors.AsSpan(StartOf(y), _width).CopyTo(row);
        if (y > 0 && y < _height - 1)
        {
            ShadeRow(row, _heights.AsSpan(StartOf(y)), _heights.AsSpan(StartOf(y + 1)));
        }
    }

    private void ReadBlockRow()
    {
        Span<uint> colors = _colors.AsSpan(StartOf(_rowsRead), Side * _width);
        Span<sbyte> heights = _heights.AsSpan(StartOf(_rowsRead), Side * _width);
        // The buffer still holds older rows, which would show through wherever a block has no
        // cells.
        colors.Clear();
        heights.Clear();
        for (int left = 0; left + Side <= _width && _rowsRead + Side <= _height; left += Side)
        {
            ReadBlock(_map.GetIndex(left / Side, _rowsRead / Side), colors[left..], heights[left..]);
        }

        _rowsRead += Side;
    }

    private void ReadBlock(in IndexMap block, Span<uint> colors, Span<sbyte> heights)
    {
        ReadOnlySpan<MapCells> cells = block.Cells;
        if (cells.IsEmpty)
        {
            return;
        }

        for (int i = 0; i < cells.Length; i++)
        {
            int at = (i / Side * _width) + (i % Side);
            colors[at] = LandColor(cells[i].TileID);
            heights[at] = cells[i].Z;
        }

        foreach (StaticsBlock item in block.Statics)
        {
            // Each static is measured against the land, not against other statics, so of several
            // that pass, the last one wins.
            if (item is { Color: not (0 or ushort.MaxValue), X: < Side, Y: < Side }
                && item.Z >= cells[(item.Y * Side) + item.X].Z
                && !GameObjectHelper.IsNoDrawable(item.Color, _isGargoyle))
            {
                int at = (item.Y * _width) + item.X;
                colors[at] = RadarColors.OfStatic(item.Color, item.Hue);
                heights[at] = item.Z;
            }
        }
    }

    /// <summary>Lights each tile by how it stands to the one below and to its left.</summary>
    private void ShadeRow(Span<uint> row, ReadOnlySpan<sbyte> heights, ReadOnlySpan<sbyte> heightsBelow)
    {
        for (int x = 1; x < _width - 1; x++)
        {
            // A tile at 10 beside one at 5 rises by 5 and is brightened; level tiles keep their
            // colour.
            int rise = heights[x] - heightsBelow[x - 1];
            // Scale makes its result opaque, so a clear pixel has to be passed over or it would
            // turn black.
            if (rise != 0 && (row[x] & ~RadarColors.Opaque) != 0)
            {
                row[x] = Scale(row[x], rise > 0 ? Sunlit : Shaded);
            }
        }
    }

    private uint LandColor(ushort graphic)
    {
        // A reference into the table, so that the assignment below also stores the colour for the
        // next tile.
        ref uint color = ref _landColors[graphic];
        return color != 0 ? color : color = RadarColors.OfLand(graphic);
    }
}
