using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>Finds the roof, floor or ground over the player's head, which must go for the player to be seen.</summary>
public sealed class Ceiling
{
    private const int NoLimit = sbyte.MaxValue;
    private const int Headroom = 16;

    /// <summary>What lies no higher than this over the player's feet is beside the player, not above.</summary>
    private const int ShoulderHeight = 14;

    private (Map? Map, int X, int Y, int Z) _lastPlace;
    private bool _isStale;

    /// <summary>The height from which objects fade out.</summary>
    public int MaxZ { get; private set; } = NoLimit;

    /// <summary>The height above which nothing is drawn; a limit only where the player is under the ground.</summary>
    public int MaxGroundZ { get; private set; } = NoLimit;

    public bool HidesRoofs { get; private set; }

    /// <summary>Has the next <see cref="Update"/> look again, though the player has not moved.</summary>
    /// <remarks>
    /// Only the rebuild of the render list reads the limits, so a look before each is enough: houses that arrive many to a
    /// frame would otherwise each walk the player's tile, which holds the parts of all of them.
    /// </remarks>
    public void Invalidate() => _isStale = true;

    public void Update(bool force)
    {
        if (!World.InGame)
        {
            return;
        }

        (Map map, int x, int y, int z) = (World.Map, World.Player.X, World.Player.Y, World.Player.Z);
        if (!force && !_isStale && _lastPlace == (map, x, y, z))
        {
            return;
        }

        (_lastPlace, _isStale) = ((map, x, y, z), false);
        MaxZ = MaxGroundZ = NoLimit;
        HidesRoofs = ProfileManager.Current is { DrawRoofs: false };
        FindFloorAbove(map.GetTile(x, y), z);
        MaxZ = Math.Max(FindEaves(map, x + 1, y + 1, z), z + Headroom);
    }

    private static ref readonly StaticTiles DataOf(GameObject obj) => ref TileDataLoader.Instance.GetStatic(obj.Graphic);

    private bool IsOverhead(GameObject obj, int z) => obj is not (Mobile or Land) && obj.Z > z + ShoulderHeight && obj.Z < MaxZ;

    private void FindFloorAbove(GameObject? obj, int z)
    {
        for (; obj is not null; obj = obj.TNext)
        {
            if (obj is Land land && z + Headroom <= (land.IsStretched ? land.AverageZ : land.Z))
            {
                MaxZ = MaxGroundZ = z + Headroom;
                return;
            }

            if (IsOverhead(obj, z)
                && DataOf(obj) is { IsTransparent: false, IsFoliage: false } and ({ IsRoof: false } or { IsSurface: true }))
            {
                MaxZ = obj.Z;
                HidesRoofs = true;
            }
        }
    }

    /// <summary>The lowest point of a roof that passes over the tile; without one, the limit found so far.</summary>
    private int FindEaves(Map map, int x, int y, int z)
    {
        int lowest = MaxZ;
        for (GameObject? obj = map.GetTile(x, y); obj is not null; obj = obj.TNext)
        {
            if (IsOverhead(obj, z) && DataOf(obj) is { IsRoof: true, IsTransparent: false, IsSurface: false })
            {
                MaxZ = obj.Z;
                HidesRoofs = true;
                map.ClearBockAccess();
                lowest = map.CalculateNearZ(obj.Z, x, y, obj.Z);
            }
        }

        return lowest;
    }
}
