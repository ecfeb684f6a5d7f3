using Velkyn.Engine.Drawing;
using Velkyn.Game.Maps;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Paints a whole map, a pixel for each tile inside a transparent ring. Made on the main thread, run on any.</summary>
internal sealed class WorldMapPainter(Map map, bool isGargoyle)
{
    public const int Ring = 1;

    private const int Side = MapBlock.Side;
    private const float Sunlit = 1.25f;
    private const float Shaded = 0.8f;

    private readonly int _width = MapLoader.Instance.MapsDefaultSize[map.Index, 0];
    private readonly int _height = MapLoader.Instance.MapsDefaultSize[map.Index, 1];
    private readonly uint[] _landColors = new uint[ushort.MaxValue + 1];

    public Point PictureSize => new(_width + (2 * Ring), _height + (2 * Ring));

    /// <summary>Works down the map in bands of one block, so that only nine rows of heights are ever kept.</summary>
    public void Paint(NativePixels picture, CancellationToken cancellation)
    {
        var heights = new sbyte[(Side + 1) * _width];
        Span<sbyte> band = heights.AsSpan(_width);
        for (int top = 0; top + Side <= _height; top += Side)
        {
            // The band's last row waits for its neighbour in the next band.
            band[^_width..].CopyTo(heights);
            band.Clear();
            Span<uint> pixels = picture.Span[(((top + Ring) * picture.Width) + Ring)..];
            for (int left = 0; left + Side <= _width; left += Side)
            {
                cancellation.ThrowIfCancellationRequested();
                PaintBlock(map.GetIndex(left / Side, top / Side), pixels[left..], band[left..]);
            }

            for (int y = Math.Max(1, top - 1); y < top + Side - 1; y++)
            {
                ShadeRow(picture.Row(y + Ring)[Ring..], heights.AsSpan((y - top + 1) * _width));
            }
        }
    }

    private static uint Scale(uint color, float factor)
    {
        return Channel(0) | Channel(8) | Channel(16) | RadarColors.Opaque;

        uint Channel(int shift) => (uint)Math.Min(byte.MaxValue, (int)((byte)(color >> shift) * factor)) << shift;
    }

    private void PaintBlock(in IndexMap block, Span<uint> pixels, Span<sbyte> heights)
    {
        ReadOnlySpan<MapCells> cells = block.Cells;
        if (cells.IsEmpty)
        {
            return;
        }

        int stride = PictureSize.X;
        for (int i = 0; i < cells.Length; i++)
        {
            pixels[(i / Side * stride) + (i % Side)] = LandColor(cells[i].TileID);
            heights[(i / Side * _width) + (i % Side)] = cells[i].Z;
        }

        foreach (StaticsBlock item in block.Statics)
        {
            if (item is { Color: not (0 or ushort.MaxValue), X: < Side, Y: < Side }
                && item.Z >= cells[(item.Y * Side) + item.X].Z
                && !GameObjectHelper.IsNoDrawable(item.Color, isGargoyle))
            {
                pixels[(item.Y * stride) + item.X] = RadarColors.OfStatic(item.Color, item.Hue);
                heights[(item.Y * _width) + item.X] = item.Z;
            }
        }
    }

    /// <summary>Lights each tile by how it stands to the one below and to its left; the heights begin with this row's.</summary>
    private void ShadeRow(Span<uint> row, ReadOnlySpan<sbyte> heights)
    {
        for (int x = 1; x < _width - 1; x++)
        {
            int rise = heights[x] - heights[_width + x - 1];
            if (rise != 0 && (row[x] & ~RadarColors.Opaque) != 0)
            {
                row[x] = Scale(row[x], rise > 0 ? Sunlit : Shaded);
            }
        }
    }

    private uint LandColor(ushort graphic)
    {
        ref uint color = ref _landColors[graphic];
        return color != 0 ? color : color = RadarColors.OfLand(graphic);
    }
}
