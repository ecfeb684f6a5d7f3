using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>The houses and boats whose parts stand on the map, by the serial of their item.</summary>
public sealed class HouseManager
{
    private const uint PlacementPreview = 0;

    private readonly Dictionary<uint, House> _houses = [];

    public Dictionary<uint, House>.ValueCollection Houses => _houses.Values;

    public bool TryGetHouse(uint serial, [NotNullWhen(true)] out House? house) => _houses.TryGetValue(serial, out house);

    public void Add(uint serial, House house) => _houses[serial] = house;

    public void Remove(uint serial)
    {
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
    }
}
