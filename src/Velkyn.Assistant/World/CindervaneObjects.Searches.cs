using Velkyn.Assistant.Core.Geometry;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.WorldModel;


public static partial class CindervaneObjects
{
    /// <summary>The first item of the graphic and hue, within range of the player, that lies where the kind asks.</summary>
    public static VykItem? FindItemByType(int graphic, int hue = -1, int range = -1, ContainerType kind = ContainerType.Any)
    {
        foreach (VykItem item in Items.Values)
        {
            if (item.ItemID != (ushort)graphic || (hue != -1 && item.Hue != (ushort)hue))
            {
                continue;
            }

            if (range != -1 && (Player is not { } player || !Utility.InRange(player.Position, item.GetWorldPosition(), range)))
            {
                continue;
            }

            bool passes = kind switch
            {
                ContainerType.Ground => item.OnGround,
                ContainerType.Serial => !item.OnGround,
                ContainerType.Any => true,
                _ => false,
            };
            if (passes)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The first entity in range, items before mobiles, whose graphic and hue match.</summary>
    public static VykEntity? FindEntityByType(int graphic, int hue = -1, int range = 24)
    {
        foreach (VykEntity entity in EntitiesInRange(range, restrict: false))
        {
            if (entity.Graphic == graphic && (hue == -1 || entity.Hue == hue))
            {
                return entity;
            }
        }

        return null;
    }

    /// <summary>The items in range, then the mobiles in range, the player among them.</summary>
    public static List<VykEntity> EntitiesInRange(int range, bool restrict = true)
    {
        var found = new List<VykEntity>();
        if (range < 0 || Player is not { } player)
        {
            return found;
        }

        int reach = Reach(range, restrict);
        IPoint2D centre = player.Position;
        foreach (VykItem item in Items.Values)
        {
            if (Utility.InRange(centre, item.GetWorldPosition(), reach))
            {
                found.Add(item);
            }
        }

        foreach (VykMobile mobile in Mobiles.Values)
        {
            if (Utility.InRange(centre, mobile.Position, reach))
            {
                found.Add(mobile);
            }
        }

        return found;
    }

    /// <summary>The items in range of the player, worn and carried ones at their holder's place.</summary>
    public static List<VykItem> ItemsInRange(int range, bool restrict = true, bool sort = false)
    {
        var found = new List<VykItem>();
        if (Player is not { } player)
        {
            return found;
        }

        int reach = Reach(range, restrict);
        IPoint2D centre = player.Position;
        foreach (VykItem item in Items.Values)
        {
            if (Utility.InRange(centre, item.GetWorldPosition(), reach))
            {
                found.Add(item);
            }
        }

        SortByDistance(found, player, sort);
        return found;
    }

    /// <summary>The mobiles in range of the player, the player left out.</summary>
    public static List<VykMobile> MobilesInRange(int range, bool restrict = true, bool sort = false)
    {
        var found = new List<VykMobile>();
        if (Player is not { } player)
        {
            return found;
        }

        int reach = Reach(range, restrict);
        IPoint2D centre = player.Position;
        foreach (VykMobile mobile in Mobiles.Values)
        {
            if (!ReferenceEquals(mobile, player) && Utility.InRange(centre, mobile.Position, reach))
            {
                found.Add(mobile);
            }
        }

        SortByDistance(found, player, sort);
        return found;
    }

    /// <summary>The mobiles within the client's own view range.</summary>
    public static List<VykMobile> MobilesInRange() => MobilesInRange(ClientWorld.ClientViewRange);

    private static int Reach(int range, bool restrict) => restrict ? Math.Min(range, ClientWorld.ClientViewRange) : range;

    private static void SortByDistance<T>(List<T> found, PlayerData player, bool sort)
        where T : VykEntity
    {
        if (sort)
        {
            found.Sort((x, y) => x.GetDistanceToSqrt(player).CompareTo(y.GetDistanceToSqrt(player)));
        }
    }
}
