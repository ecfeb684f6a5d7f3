namespace Velkyn.Game.Maps;

/// <summary>The current facet, loaded chunk by chunk as its tiles are asked for.</summary>
public sealed class Map
{
    /// <summary>The height of a point for which the map has no land.</summary>
    public const sbyte NoGround = -125;

    private const int IdleTime = 3000;
    private const int MostReleasedAtOnce = 50;
    private const int RoofMaskSide = 64;
    private const int LargestRoofStep = 6;

    // The slots of the last map destroyed, all empty: a facet's table is megabytes, and a shard may enter the world anew
    // in every packet, each time destroying the map and making it again.
    private static Chunk?[] _spareSlots = [];

    private readonly int _filesIndex;
    private int _blocksWide;
    private int _blocksHigh;
    private Chunk?[] _chunks;
    private readonly List<Chunk> _loaded = [];
    private readonly bool[] _visitedRoofCells = new bool[RoofMaskSide * RoofMaskSide];

    public Map(int index)
    {
        Index = _filesIndex = index;
        MapLoader.Instance.SanitizeMapIndex(ref _filesIndex);
        _blocksWide = MapLoader.Instance.MapBlocksSize[_filesIndex, 0];
        _blocksHigh = MapLoader.Instance.MapBlocksSize[_filesIndex, 1];
        int slots = _blocksWide * _blocksHigh;
        (_chunks, _spareSlots) = _spareSlots.Length == slots ? (_spareSlots, []) : (new Chunk?[slots], _spareSlots);
    }

    public int Index { get; }

    /// <summary>The player's tile.</summary>
    public Point Center { get; set; }

    /// <summary>The chunks in memory, in the order they were loaded.</summary>
    public IReadOnlyList<Chunk> LoadedChunks => _loaded;

    public ref readonly IndexMap GetIndex(int blockX, int blockY) => ref MapLoader.Instance.GetIndex(_filesIndex, blockX, blockY);

    /// <summary>The chunk that holds a tile; null outside the map, or when it is not in memory and may not be loaded.</summary>
    public Chunk? GetChunk(int x, int y, bool load = true)
    {
        (int blockX, int blockY) = (x >> 3, y >> 3);
        if ((uint)blockX >= _blocksWide || (uint)blockY >= _blocksHigh)
        {
            return null;
        }

        ref Chunk? chunk = ref _chunks[GetBlock(blockX, blockY)];
        if (chunk is null && load)
        {
            chunk = Chunk.Create(blockX, blockY);
            _loaded.Add(chunk);
            chunk.Load(GetIndex(blockX, blockY));
        }

        chunk?.LastAccessTime = Time.Ticks;
        return chunk;
    }

    /// <summary>The block's chunk if it is in memory, kept there a while longer; else null.</summary>
    public Chunk? KeepBlock(int blockX, int blockY)
    {
        if ((uint)blockX >= _blocksWide || (uint)blockY >= _blocksHigh)
        {
            return null;
        }

        Chunk? chunk = _chunks[GetBlock(blockX, blockY)];
        chunk?.LastAccessTime = Time.Ticks;
        return chunk;
    }

    /// <summary>The lowest object on a tile; the others follow through <see cref="GameObject.TNext"/>.</summary>
    public GameObject? GetTile(int x, int y, bool load = true) =>
        GetChunk(x, y, load)?.GetHeadObject(x % Chunk.Size, y % Chunk.Size);

    /// <summary>The land's height straight from the map file, without loading a chunk.</summary>
    public sbyte GetTileZ(int x, int y)
    {
        ReadOnlySpan<MapCells> cells = GetIndex(x >> 3, y >> 3).Cells;
        return cells.IsEmpty ? NoGround : cells[(y % Chunk.Size * Chunk.Size) + (x % Chunk.Size)].Z;
    }

    /// <summary>The height of a tile's land, and of the highest thing above it but at least 0.</summary>
    public void GetMapZ(int x, int y, out sbyte groundZ, out sbyte staticZ)
    {
        groundZ = staticZ = 0;
        for (GameObject? obj = GetAnchor(x, y, load: true); obj is not null; obj = obj.TNext)
        {
            if (obj is Land)
            {
                groundZ = obj.Z;
            }
            else
            {
                staticZ = Math.Max(staticZ, obj.Z);
            }
        }
    }

    /// <summary>Forgets which cells <see cref="CalculateNearZ"/> has visited.</summary>
    public void ClearBockAccess() => Array.Clear(_visitedRoofCells);

    /// <summary>
    /// How low the roof that passes over a tile near height <paramref name="z"/> comes down, at most
    /// <paramref name="defaultZ"/>.
    /// </summary>
    public sbyte CalculateNearZ(sbyte defaultZ, int x, int y, int z)
    {
        for (; TryVisit(x, y) && FindRoof(x, y, z) is { } roof; y++)
        {
            z = roof.Z;
            defaultZ = CalculateNearZ(Math.Min(defaultZ, roof.Z), x - 1, y, z);
            defaultZ = CalculateNearZ(defaultZ, x + 1, y, z);
            defaultZ = CalculateNearZ(defaultZ, x, y - 1, z);
        }

        return defaultZ;
    }

    /// <summary>Releases idle chunks that hold only map data, a few at a time so that no frame pays for many.</summary>
    public void ClearUnusedBlocks()
    {
        int kept = 0;
        for (int i = 0; i < _loaded.Count; i++)
        {
            Chunk chunk = _loaded[i];
            if (i - kept < MostReleasedAtOnce && chunk.LastAccessTime + IdleTime < Time.Ticks && chunk.HasNoExternalData())
            {
                Release(chunk);
            }
            else
            {
                _loaded[kept++] = chunk;
            }
        }

        _loaded.RemoveRange(kept, _loaded.Count - kept);
    }

    /// <summary>Lets go of every chunk; what is left of the map holds no tile.</summary>
    public void Destroy()
    {
        _loaded.ForEach(Release);
        _loaded.Clear();
        (_spareSlots, _chunks, _blocksWide, _blocksHigh) = (_chunks, [], 0, 0);
    }

    private int GetBlock(int blockX, int blockY) => (blockX * _blocksHigh) + blockY;

    private GameObject? GetAnchor(int x, int y, bool load) => GetChunk(x, y, load)?.GetAnchor(x % Chunk.Size, y % Chunk.Size);

    private void Release(Chunk chunk)
    {
        _chunks[GetBlock(chunk.X, chunk.Y)] = null;
        chunk.Destroy();
    }

    private bool TryVisit(int x, int y)
    {
        ref bool isVisited = ref _visitedRoofCells[((y & (RoofMaskSide - 1)) * RoofMaskSide) + (x & (RoofMaskSide - 1))];
        return !isVisited && (isVisited = true);
    }

    private GameObject? FindRoof(int x, int y, int z)
    {
        GameObject? obj = GetAnchor(x, y, load: false);
        while (obj is not null && !(obj is Fixture { ItemData.IsRoof: true } && Math.Abs(z - obj.Z) <= LargestRoofStep))
        {
            obj = obj.TNext;
        }

        return obj;
    }
}
