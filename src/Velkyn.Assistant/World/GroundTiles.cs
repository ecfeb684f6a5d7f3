namespace Velkyn.Assistant.WorldModel;

/// <summary>Things in the world filed by the tile they are on, so that a step reads only the tiles it needs.</summary>
/// <param name="roomOnTile">
/// How many a new tile's set holds before it grows: as many as often share a tile, so that the sets handed on from tile
/// to tile do not each grow in turn as they come to tiles where more stand.
/// </param>
internal sealed class GroundTiles<T>(int roomOnTile = 0)
    where T : class
{
    // Sets of tiles left empty, for the next tile to be taken: a thing moving about would otherwise make one each move.
    // Only small ones are kept: a set that once held a flood keeps its room.
    private const int MostSpare = 64;
    private const int MostSpareRoom = 16;

    private readonly Dictionary<(int X, int Y), HashSet<T>> _tiles = [];
    private readonly Stack<HashSet<T>> _spare = new();

    /// <summary>The number filed.</summary>
    public int Count { get; private set; }

    /// <summary>The tiles on which something is filed, for a step that has fewer of them to read than tiles it left.</summary>
    public Dictionary<(int X, int Y), HashSet<T>>.KeyCollection Tiles => _tiles.Keys;

    /// <summary>What is on the tile, in no particular order; none when nothing is.</summary>
    public HashSet<T>? At(int x, int y) => _tiles.GetValueOrDefault((x, y));

    public void Add((int X, int Y) tile, T item)
    {
        if (!_tiles.TryGetValue(tile, out HashSet<T>? items))
        {
            items = _spare.TryPop(out HashSet<T>? reused) ? reused : new HashSet<T>(roomOnTile);
            _tiles.Add(tile, items);
        }

        if (items.Add(item))
        {
            Count++;
        }
    }

    public void Remove((int X, int Y) tile, T item)
    {
        if (_tiles.TryGetValue(tile, out HashSet<T>? items) && items.Remove(item))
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

    /// <summary>Everything filed, for one that lets it all go at once.</summary>
    public IEnumerable<T> All() => _tiles.Values.SelectMany(static items => items);

    public void Clear()
    {
        _tiles.Clear();
        Count = 0;
    }
}
