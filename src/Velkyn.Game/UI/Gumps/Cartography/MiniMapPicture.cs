using System.Runtime.CompilerServices;
using Velkyn.Game.Maps;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The radar's frame with the surroundings painted into it; repainting allocates nothing.</summary>
internal sealed class MiniMapPicture(uint[] frame, int width, int height) : IDisposable
{
    /// <summary>The frame's pixels of this colour are the ones that show the map.</summary>
    private const uint MapArea = 0xFF080808;

    private readonly uint[] _pixels = new uint[frame.Length];
    private RadarGround? _ground;
    private Point? _centre;

    public VykTexture32 Texture { get; } = new(width, height);

    /// <summary>Paints the map around a tile, unless the picture already shows that.</summary>
    public void CentreOn(Map map, Point centre)
    {
        if (_centre == centre)
        {
            return;
        }

        _centre = centre;
        frame.CopyTo(_pixels, 0);
        (int firstColumn, int lastColumn) = BlocksAround(centre.X, width);
        (int firstRow, int lastRow) = BlocksAround(centre.Y, height);
        _ground = _ground?.Map == map.Index ? _ground : new RadarGround(map.Index, lastColumn - firstColumn + 2, lastRow - firstRow + 2);
        for (int column = firstColumn; column <= lastColumn; column++)
        {
            for (int row = firstRow; row <= lastRow && _ground.ColorsOf(column, row) is { IsEmpty: false } ground; row++)
            {
                var corner = new Point(column * MapBlock.Side, row * MapBlock.Side);
                PaintBlock(ground, map.GetChunk(corner.X, corner.Y, load: false), corner - centre);
            }
        }

        Texture.PushData(_pixels);
    }

    public void Dispose() => Texture.Dispose();

    private static (int First, int Last) BlocksAround(int tile, int pixels) =>
        (Math.Max(0, ((tile - (pixels >> 2)) >> 3) - 1), ((tile + (pixels >> 2)) >> 3) + 1);

    /// <summary>The house part on top of a cell, if any.</summary>
    /// <remarks>
    /// Only a cell that has held something besides land and statics can hold a part, and most never have: passing over
    /// their lists spares a repaint most of its walks through memory.
    /// </remarks>
    private static Multi? TopmostPartOn(Chunk? chunk, int x, int y) =>
        chunk is not null && chunk.ReachOf(x, y).HoldsMovers ? FindTopmostPart(chunk.GetHeadObject(x, y)) : null;

    private static Multi? FindTopmostPart(GameObject? lowest)
    {
        Multi? part = null;
        for (GameObject? obj = lowest; obj is not null; obj = obj.TNext)
        {
            part = obj as Multi ?? part;
        }

        return part;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Runs a few times a second, over thousands of cells.
    private void PaintBlock(ReadOnlySpan<uint> ground, Chunk? chunk, Point offset)
    {
        for (int i = 0; i < MapBlock.Side; i++)
        {
            for (int j = 0; j < MapBlock.Side; j++)
            {
                (int dx, int dy) = (offset.X + i, offset.Y + j);
                (int x, int y) = ((width >> 1) + dx - dy, (width >> 1) + dx + dy);
                if ((uint)x < width && (uint)y < height)
                {
                    uint color = TopmostPartOn(chunk, i, j) is { } part
                        ? RadarColors.OfStatic(part.Graphic, part.Hue)
                        : ground[(j * MapBlock.Side) + i];
                    PaintPixel((y * width) + x, color);
                    PaintPixel(((y + 1) * width) + x, color);
                }
            }
        }
    }

    private void PaintPixel(int index, uint color)
    {
        if (index < _pixels.Length && _pixels[index] == MapArea)
        {
            _pixels[index] = color;
        }
    }
}
