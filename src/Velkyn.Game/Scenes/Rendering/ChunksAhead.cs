using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>
/// Loads, one a frame, the chunks that a walk is about to bring into view, and then their art a few cells a frame, so
/// that no frame builds a whole row of chunks or decodes all the pictures of new land.
/// </summary>
/// <remarks>
/// The view is a band of picture rows (x + y) and columns (x - y) within a square of tiles; it is moved a chunk ahead in
/// the direction of the player's last step.
/// </remarks>
internal sealed class ChunksAhead
{
    private const int Reach = Chunk.Size;
    private const int CellsPerChunk = Chunk.Size * Chunk.Size;

    /// <summary>About a chunk in four frames: a run brings a new row of chunks into view every second or so.</summary>
    private const int CellsWarmedPerFrame = 16;

    private const int UsualBacklog = 32;

    /// <summary>Room for the chunks loaded while the art of others waits, so that the queue need not grow during a walk.</summary>
    private readonly Queue<(int X, int Y)> _unwarmed = new(UsualBacklog);
    private int _nextCell;

    private static ReadOnlySpan<sbyte> StepX => [0, 1, 1, 1, 0, -1, -1, -1];

    private static ReadOnlySpan<sbyte> StepY => [-1, -1, 0, 1, 1, 1, 0, -1];

    public void Advance(Map map, Mobile player, in TileWindow view)
    {
        WarmSome(map);
        if (player.Steps.Count > 0)
        {
            int facing = (int)player.Steps.Back().Direction & (int)Direction.Mask;
            LoadOne(map, view.Moved(StepX[facing] * Reach, StepY[facing] * Reach));
        }
    }

    private static void Warm(GameObject? obj)
    {
        for (; obj is not null; obj = obj.TNext)
        {
            switch (obj)
            {
                case Land { IsStretched: true } land:
                    TexmapsLoader.Instance.GetTexture(land.TileData.TexID);
                    break;
                case Land land:
                    ArtLoader.Instance.GetLandTexture(land.Graphic);
                    break;
                case Static { AllowedToDraw: true } fixture:
                    ArtLoader.Instance.GetTexture(fixture.Graphic);
                    break;
            }
        }
    }

    private void LoadOne(Map map, in TileWindow ahead)
    {
        for (int chunkX = ahead.MinTile.X >> 3; chunkX <= ahead.MaxTile.X >> 3; chunkX++)
        {
            for (int chunkY = ahead.MinTile.Y >> 3; chunkY <= ahead.MaxTile.Y >> 3; chunkY++)
            {
                (int x, int y) = (chunkX * Chunk.Size, chunkY * Chunk.Size);
                if (ahead.Meets(x, y) && map.GetChunk(x, y, load: false) is null && map.GetChunk(x, y) is not null)
                {
                    _unwarmed.Enqueue((x, y));
                    return;
                }
            }
        }
    }

    private void WarmSome(Map map)
    {
        int budget = CellsWarmedPerFrame;
        while (budget > 0 && _unwarmed.TryPeek(out (int X, int Y) place))
        {
            // The chunk may have been released since, and its object taken up by another.
            Chunk? chunk = map.GetChunk(place.X, place.Y, load: false);
            for (; chunk is not null && _nextCell < CellsPerChunk && budget > 0; _nextCell++, budget--)
            {
                Warm(chunk.GetHeadObject(_nextCell % Chunk.Size, _nextCell / Chunk.Size));
            }

            if (chunk is null || _nextCell == CellsPerChunk)
            {
                _unwarmed.Dequeue();
                _nextCell = 0;
            }
        }
    }
}
