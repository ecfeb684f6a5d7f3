using Velkyn.Game.Objects.Effects;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Maps;

/// <summary>Eight by eight tiles of the map, each with its objects in drawing order.</summary>
public sealed partial class Chunk
{
    public const int Size = 8;

    private const ushort LandGraphicMask = 0x3FFF;

    /// <summary>Heights besides the map's that the table of last objects keeps room for: two a cell.</summary>
    private const int RoomForMovers = 2 * Size * Size;

    private static readonly QueuedPool<Chunk> Pool = new(300);

    // One object of each cell's list, through which the others are reached: its land, where the map has any.
    private readonly GameObject?[] _anchors = new GameObject?[Size * Size];

    // The first and the last object of each cell's list, and the last of each priority in it: a cell's list is sorted by
    // priority, whose values lie in a short range, so an object finds its place in a few steps however many share its tile.
    private readonly GameObject?[] _heads = new GameObject?[Size * Size];
    private readonly GameObject?[] _tails = new GameObject?[Size * Size];
    private readonly Dictionary<int, GameObject> _lastOfPriority = [];

    /// <summary>The block's column on the map.</summary>
    public int X { get; private set; }

    /// <summary>The block's row on the map.</summary>
    public int Y { get; private set; }

    public long LastAccessTime { get; set; }

    public static Chunk Create(int x, int y)
    {
        Chunk chunk = Pool.GetOne();
        (chunk.X, chunk.Y) = (x, y);
        chunk.ForgetAll();
        Array.Clear(chunk._heads);
        Array.Clear(chunk._tails);
        chunk._lastOfPriority.Clear();
        return chunk;
    }

    public GameObject? GetHeadObject(int x, int y) => _heads[(y * Size) + x];

    /// <summary>Sorts an object into a cell's list, taking it out of the one it was in.</summary>
    public void AddGameObject(GameObject obj, int x, int y)
    {
        obj.RemoveFromTile();
        int cell = (y * Size) + x;
        Note(obj, cell);
        obj.PriorityZ = (short)PriorityOf(obj);
        if (_anchors[cell] is null)
        {
            SetAnchor(cell, obj);
        }

        GameObject? previous = obj switch
        {
            Land => LastBelow(cell, obj.PriorityZ),
            Multi part when part.Has(CHMOF_GENERIC_INTERNAL) || !part.Has(CHMOF_PREVIEW) => PastLands(cell, obj.PriorityZ),
            _ => LastBelow(cell, obj.PriorityZ + 1),
        };
        GameObject? next = previous is null ? _heads[cell] : previous.TNext;
        (obj.TPrevious, obj.TNext, obj.TileChunk, obj.TileCell) = (previous, next, this, (byte)cell);
        if (previous is null)
        {
            _heads[cell] = obj;
        }
        else
        {
            previous.TNext = obj;
        }

        if (next is null)
        {
            _tails[cell] = obj;
        }
        else
        {
            next.TPrevious = obj;
        }

        if (next is null || next.PriorityZ != obj.PriorityZ)
        {
            _lastOfPriority[Key(cell, obj.PriorityZ)] = obj;
        }
    }

    internal GameObject? GetHeadObject(int cell) => _heads[cell];

    /// <summary>Follows an object leaving its cell's list, before its links are cleared.</summary>
    internal void Unlink(GameObject obj)
    {
        int cell = obj.TileCell;
        if (ReferenceEquals(_heads[cell], obj))
        {
            _heads[cell] = obj.TNext;
        }

        if (ReferenceEquals(_tails[cell], obj))
        {
            _tails[cell] = obj.TPrevious;
        }

        int key = Key(cell, obj.PriorityZ);
        if (_lastOfPriority.TryGetValue(key, out GameObject? last) && ReferenceEquals(last, obj))
        {
            if (obj.TPrevious is { } previous && previous.PriorityZ == obj.PriorityZ)
            {
                _lastOfPriority[key] = previous;
            }
            else
            {
                _lastOfPriority.Remove(key);
            }
        }
    }

    /// <summary>Whether the chunk holds nothing but what the map file can give again.</summary>
    public bool HasNoExternalData()
    {
        foreach (GameObject? head in _heads)
        {
            for (GameObject? obj = head; obj is not null; obj = obj.TNext)
            {
                if (obj is not (Land or Static))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Visits every object; the action may take the one it is given off its tile.</summary>
    public void ForEachObject(Action<GameObject> action)
    {
        foreach (GameObject? head in _heads)
        {
            GameObject? next = head;
            while (next is { } obj)
            {
                next = obj.TNext;
                action(obj);
            }
        }
    }

    internal GameObject? GetAnchor(int x, int y) => _anchors[(y * Size) + x];

    internal void SetAnchor(int cell, GameObject? obj)
    {
        _anchors[cell]?.AnchoredChunk = null;
        _anchors[cell] = obj;
        obj?.AnchoredChunk = this;
        obj?.AnchoredCell = (byte)cell;
    }

    internal void Load(in IndexMap block)
    {
        LoadMap(block);

        // The map's own objects fill the table of last objects to the room they need; what walks onto the chunk at a
        // height its cell had none of adds to it, so room is kept for that as well, or each mobile that comes to stand
        // on it would make the table grow anew.
        _lastOfPriority.EnsureCapacity(_lastOfPriority.Count + RoomForMovers);
    }

    private void LoadMap(in IndexMap block)
    {
        ReadOnlySpan<MapCells> cells = block.Cells;
        if (cells.IsEmpty)
        {
            return;
        }

        for (int cell = 0; cell < cells.Length; cell++)
        {
            (int y, int x) = Math.DivRem(cell, Size);
            var land = Land.Create((ushort)(cells[cell].TileID & LandGraphicMask));
            land.ApplyStrech((X * Size) + x, (Y * Size) + y, cells[cell].Z);
            Place(land, x, y, cells[cell].Z);
        }

        foreach (StaticsBlock record in block.Statics)
        {
            if (record is { Color: not (0 or ushort.MaxValue), X: < Size, Y: < Size })
            {
                Place(Static.Create(record.Color, record.Hue), record.X, record.Y, record.Z);
            }
        }
    }

    /// <summary>Destroys everything on the chunk but the player, who is only taken off it.</summary>
    internal void Destroy()
    {
        ForEachObject(static obj =>
        {
            obj.RemoveFromTile();
            if (!ReferenceEquals(obj, World.Player))
            {
                obj.Destroy();
            }
        });
        Pool.ReturnOne(this);
    }

    private static int Key(int cell, int priority) => (cell << 16) | (ushort)priority;

    /// <summary>The last object of the cell whose priority is below the given one; none when all are at or above it.</summary>
    private GameObject? LastBelow(int cell, int priority)
    {
        // Most often what comes goes on top, as the map file lists statics and as a pile grows.
        if (_tails[cell] is { } tail && tail.PriorityZ < priority)
        {
            return tail;
        }

        // The head has the lowest priority of the cell.
        for (int below = priority - 1; _heads[cell] is { } head && below >= head.PriorityZ; below--)
        {
            if (_lastOfPriority.TryGetValue(Key(cell, below), out GameObject? last))
            {
                return last;
            }
        }

        return null;
    }

    /// <summary>Where a part of a house goes: after what lies below it and the land of its own priority.</summary>
    private GameObject? PastLands(int cell, short priority)
    {
        GameObject? previous = LastBelow(cell, priority);
        while ((previous is null ? _heads[cell] : previous.TNext) is Land land && land.PriorityZ == priority)
        {
            previous = land;
        }

        return previous;
    }

    private static int PriorityOf(GameObject obj) => obj switch
    {
        Land land => land.AverageZ - 1,
        Static fixture => obj.Z + Lift(fixture.ItemData),
        Mobile or Item { IsCorpse: true } => obj.Z + 1,
        Item item => obj.Z + Lift(item.ItemData),
        Multi part when part.Has(CHMOF_GENERIC_INTERNAL) => obj.Z - 1,
        Multi part => obj.Z + Lift(part.ItemData) + (part.ItemData.IsMultiMovable ? 1 : 0) + (part.Has(CHMOF_PREVIEW) ? 1 : 0),
        GameEffect => obj.Z + 2,
        _ => obj.Z,
    };

    private static int Lift(in StaticTiles data) =>
        (data.Height != 0 ? 1 : 0) - (data.IsBackground ? 1 : 0) + (data.IsMultiMovable ? 1 : 0);

    private void Place(GameObject obj, int x, int y, sbyte z)
    {
        obj.SetPosition((X * Size) + x, (Y * Size) + y, z);
        AddGameObject(obj, x, y);
    }
}
