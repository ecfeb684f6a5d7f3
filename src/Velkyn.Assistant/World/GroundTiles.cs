namespace Velkyn.Assistant.WorldModel;

/// <summary>Items lying on the ground, filed by the tile they lie on, so that a step reads only the tiles it needs.</summary>
internal sealed class GroundTiles
{
    // Sets of tiles left empty, for the next tile to be taken: an item moving about would otherwise make one each move.
    // Only small ones are kept: a set that once held a flood keeps its room.
    private const int MostSpare = 64;
    private const int MostSpareRoom = 16;

    private readonly Dictionary<(int X, int Y), HashSet<VykItem>> _tiles = [];
    private readonly Stack<HashSet<VykItem>> _spare = new();

    /// <summary>The number of items filed.</summary>
    public int Count { get; private set; }

    /// <summary>The items on the tile, in no particular order; none when there are none.</summary>
    public HashSet<VykItem>? At(int x, int y) => _tiles.GetValueOrDefault((x, y));

    public void Add((int X, int Y) tile, VykItem item)
    {
        if (!_tiles.TryGetValue(tile, out HashSet<VykItem>? items))
        {
            items = _spare.TryPop(out HashSet<VykItem>? reused) ? reused : [];
            _tiles.Add(tile, items);
        }

        if (items.Add(item))
        {
            Count++;
        }
    }

    public void Remove((int X, int Y) tile, VykItem item)
    {
        if (_tiles.TryGetValue(tile, out HashSet<VykItem>? items) && items.Remove(item))
        {
            Count--;
            if (items.Count == 0)
            {
                _tiles.Remove(tile);
                if (_spare.Count < MostSpare && items.EnsureCapacity(0) <= MostSpareRoom)
                {
                    _spare.Push(items);
                }
            }
        }
    }

    /// <summary>Every item filed, for one that lets them all go at once.</summary>
    public IEnumerable<VykItem> All() => _tiles.Values.SelectMany(static items => items);

    public void Clear()
    {
        _tiles.Clear();
        Count = 0;
    }
}
