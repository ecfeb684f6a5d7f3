using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

// Building the chunks just beyond the listed tiles one a frame, before a walk brings in many at once.
public sealed partial class RenderList
{
    /// <summary>How far beyond the listed tiles chunks are built ahead: a chunk, more than a second's run.</summary>
    private const int AheadReach = Chunk.Size;

    private const int LastInBlock = Chunk.Size - 1;

    /// <summary>The rows (x + y) and columns (x - y) of the tiles that the last rebuild walked.</summary>
    private (int FirstRow, int LastRow, int FirstColumn, int LastColumn) _view;

    /// <summary>Keeps the chunks around the listed tiles in memory, and builds one that is missing.</summary>
    /// <remarks>Building a chunk takes a good part of a frame, and a walk needs a new one only every few dozen frames.</remarks>
    private void LoadAhead(Map map)
    {
        var reach = new Point(AheadReach, AheadReach);
        (Point least, Point most) = (camera.MinTile - reach, camera.MaxTile + reach);
        bool isBuilt = false;
        for (int blockX = Math.Max(least.X, 0) / Chunk.Size; blockX <= most.X / Chunk.Size; blockX++)
        {
            for (int blockY = Math.Max(least.Y, 0) / Chunk.Size; blockY <= most.Y / Chunk.Size; blockY++)
            {
                if (IsNearView(blockX, blockY) && map.KeepBlock(blockX, blockY) is null && !isBuilt)
                {
                    isBuilt = map.GetChunk(blockX * Chunk.Size, blockY * Chunk.Size) is not null;
                }
            }
        }
    }

    /// <summary>Whether some tile of a block lies within reach of the listed rows and columns.</summary>
    private bool IsNearView(int blockX, int blockY)
    {
        int row = (blockX + blockY) * Chunk.Size;
        int column = (blockX - blockY) * Chunk.Size;
        return row + (2 * LastInBlock) >= _view.FirstRow - AheadReach && row <= _view.LastRow + AheadReach
            && column + LastInBlock >= _view.FirstColumn - AheadReach && column - LastInBlock <= _view.LastColumn + AheadReach;
    }
}
