using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>The houses and boats whose parts stand on the map, by the serial of their item.</summary>
/// <remarks>
/// A shard can send houses without end, and all on one spot, where each frame would draw the parts of every one. So the
/// registry keeps at most <see cref="MostHouses"/> houses with <see cref="MostParts"/> parts between them, and at most
/// <see cref="MostOnOneBlock"/> whose items stand on one block of the map. Past a bound it lets houses go, with their items,
/// as if they had gone out of range: from a crowded block the oldest, otherwise the farthest from the player. The
/// placement preview and the house being designed always stay.
/// </remarks>
public sealed class HouseManager
{
    /// <summary>Five times the houses of a view filled with the smallest ones, and the tiles their parts reach into.</summary>
    public const int MostHouses = 512;

    /// <summary>Three times what a view filled with fully built houses holds (some 30,000 parts): about 26 MB.</summary>
    public const int MostParts = 100_000;

    /// <summary>
    /// Houses cannot overlap, so no more than four stand on one block of 8 by 8 tiles; small boats at a quay come closer.
    /// </summary>
    public const int MostOnOneBlock = 16;

    private const uint PlacementPreview = 0;
    private const int BlockShift = 3;

    private readonly Dictionary<uint, House> _houses = [];

    // When each house came, and the block its item stood on then, where it counts against that block's bound.
    private readonly Dictionary<uint, (long Arrival, (int X, int Y) Block)> _filed = [];
    private readonly Dictionary<(int X, int Y), List<uint>> _blocks = [];
    private long _arrivals;

    public Dictionary<uint, House>.ValueCollection Houses => _houses.Values;

    public bool TryGetHouse(uint serial, [NotNullWhen(true)] out House? house) => _houses.TryGetValue(serial, out house);

    /// <summary>Stores a house, and lets others go when that takes the registry past a bound.</summary>
    public void Add(uint serial, House house)
    {
        Unfile(serial);
        _houses[serial] = house;
        KeepWithinBounds(serial);
    }

    /// <summary>
    /// Lets others go when a house takes the registry past a bound: when it is stored, and again whenever its parts are
    /// built or moved, since a house already kept may be moved onto a crowded block or given a larger design or multi.
    /// </summary>
    public void KeepWithinBounds(uint changed)
    {
        File(changed);
        if (_houses.Count > MostHouses || House.PartsKept > MostParts)
        {
            LetGoFarthest(changed);
        }
    }

    public void Remove(uint serial)
    {
        Unfile(serial);
        if (_houses.Remove(serial, out House? house))
        {
            house.ClearComponents();
        }
    }

    public void RemoveMultiTargetHouse() => Remove(PlacementPreview);

    /// <summary>Drops a house unless it is in range, and tells whether it is gone.</summary>
    public bool TryToRemove(uint serial, int distance)
    {
        if (IsHouseInRange(serial, distance))
        {
            return false;
        }

        Remove(serial);
        return true;
    }

    /// <summary>Whether any part may be within the distance. A house whose item is unknown counts as near.</summary>
    public bool IsHouseInRange(uint serial, int distance) => _houses.ContainsKey(serial)
        && (World.Items.Get(serial) is not { } item
            || MathHelper.GetDistance(new Point(item.X, item.Y), World.RangeSize) <= distance + item.MultiDistanceBonus);

    /// <summary>Whether an object stands inside a house's outline. A house whose outline is unknown holds everything.</summary>
    public bool EntityIntoHouse(uint serial, GameObject? obj) => obj is not null && _houses.ContainsKey(serial)
        && (World.Items.Get(serial) is not { MultiInfo: { } outline } item
            || (MathHelper.InRange(obj.X - item.X, outline.X, outline.Width)
                && MathHelper.InRange(obj.Y - item.Y, outline.Y, outline.Height)));

    public void Clear()
    {
        foreach (House house in _houses.Values)
        {
            house.ClearComponents();
        }

        _houses.Clear();
        _filed.Clear();
        _blocks.Clear();
    }

    /// <summary>Counts a house against the block its item stands on, as the newest there when it has just come to it.</summary>
    private void File(uint serial)
    {
        if (serial == PlacementPreview || !_houses.ContainsKey(serial) || World.Items.Get(serial) is not { } item)
        {
            return;
        }

        (int, int) block = (item.X >> BlockShift, item.Y >> BlockShift);
        if (_filed.TryGetValue(serial, out var filed) && filed.Block == block)
        {
            return;
        }

        Unfile(serial);
        _filed[serial] = (++_arrivals, block);
        List<uint> neighbours = CollectionsMarshal.GetValueRefOrAddDefault(_blocks, block, out _) ??= [];
        neighbours.Add(serial);
        if (neighbours.Count > MostOnOneBlock)
        {
            ThinOut(neighbours, block, serial);
        }
    }

    private static bool IsKept(uint serial, uint arriving) =>
        serial == arriving || serial == PlacementPreview || serial == World.CustomHouseManager?.Serial;

    /// <summary>How near to the player a house's parts may come; a house without its item is let go first.</summary>
    private static int ReachOf(uint serial) => World.Items.Get(serial) is { IsDestroyed: false } item
        ? MathHelper.GetDistance(new Point(item.X, item.Y), World.RangeSize) - item.MultiDistanceBonus
        : int.MaxValue;

    /// <summary>Lets the oldest houses of a crowded block go, once those gone or sailed off since are struck out.</summary>
    private void ThinOut(List<uint> neighbours, (int X, int Y) block, uint arriving)
    {
        neighbours.RemoveAll(serial => !_filed.TryGetValue(serial, out var filed) || filed.Block != block
            || World.Items.Get(serial) is not { IsDestroyed: false } item
            || (item.X >> BlockShift, item.Y >> BlockShift) != block);
        for (int index = 0; neighbours.Count > MostOnOneBlock && index < neighbours.Count;)
        {
            uint oldest = neighbours[index];
            if (IsKept(oldest, arriving))
            {
                index++;
                continue;
            }

            neighbours.RemoveAt(index);
            LetGo(oldest);
        }
    }

    /// <summary>Lets go of the farthest houses, the oldest first among equals, down to three quarters of the bounds.</summary>
    /// <remarks>The lower mark makes a flood sort the houses once for every quarter of the bound that it adds.</remarks>
    private void LetGoFarthest(uint arriving)
    {
        uint[] farthestFirst = [.. _houses.Keys.Where(serial => !IsKept(serial, arriving))
            .OrderByDescending(ReachOf).ThenBy(serial => _filed.GetValueOrDefault(serial).Arrival)];
        foreach (uint serial in farthestFirst)
        {
            if (_houses.Count <= MostHouses * 3 / 4 && House.PartsKept <= MostParts * 3 / 4)
            {
                break;
            }

            LetGo(serial);
        }
    }

    private void LetGo(uint serial)
    {
        Remove(serial);
        World.RemoveItem(serial);
    }

    private void Unfile(uint serial)
    {
        if (!_filed.Remove(serial, out var filed) || !_blocks.TryGetValue(filed.Block, out List<uint>? neighbours))
        {
            return;
        }

        neighbours.Remove(serial);
        if (neighbours.Count == 0)
        {
            _blocks.Remove(filed.Block);
        }
    }
}
