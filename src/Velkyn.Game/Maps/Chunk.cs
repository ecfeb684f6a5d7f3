using Velkyn.Game.Objects.Effects;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Maps;

/// <summary>Eight by eight tiles of the map, each with its objects in drawing order.</summary>
public sealed partial class Chunk
{
    public const int Size = 8;

    private const ushort LandGraphicMask = 0x3FFF;

    private static readonly QueuedPool<Chunk> Pool = new(300);

    // One object of each cell's list, through which the others are reached: its land, where the map has any.
    private readonly GameObject?[] _anchors = new GameObject?[Size * Size];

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
        return chunk;
    }

    public GameObject? GetHeadObject(int x, int y) => GetAnchor(x, y)?.TileHead;

    /// <summary>Sorts an object into a cell's list, taking it out of the one it was in.</summary>
    public void AddGameObject(GameObject obj, int x, int y)
    {
        obj.RemoveFromTile();
        Note(obj, (y * Size) + x);
        obj.PriorityZ = (short)PriorityOf(obj);
        GameObject? next = GetHeadObject(x, y);
        if (next is null)
        {
            SetAnchor((y * Size) + x, obj);
            return;
        }

        GameObject? previous = null;
        while (next is not null
            && (next.PriorityZ < obj.PriorityZ || (next.PriorityZ == obj.PriorityZ && GoesAfterEqual(obj, next))))
        {
            (previous, next) = (next, next.TNext);
        }

        (obj.TPrevious, obj.TNext) = (previous, next);
        previous?.TNext = obj;
        next?.TPrevious = obj;
    }

    /// <summary>Whether the chunk holds nothing but what the map file can give again.</summary>
    public bool HasNoExternalData()
    {
        foreach (GameObject? anchor in _anchors)
        {
            for (GameObject? obj = anchor?.TileHead; obj is not null; obj = obj.TNext)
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
        foreach (GameObject? anchor in _anchors)
        {
            GameObject? next = anchor?.TileHead;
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

    private static bool GoesAfterEqual(GameObject obj, GameObject other) => obj switch
    {
        Land => false,
        Multi part when part.Has(CHMOF_GENERIC_INTERNAL) || !part.Has(CHMOF_PREVIEW) => other is Land,
        _ => true,
    };

    private void Place(GameObject obj, int x, int y, sbyte z)
    {
        obj.SetPosition((X * Size) + x, (Y * Size) + y, z);
        AddGameObject(obj, x, y);
    }
}
