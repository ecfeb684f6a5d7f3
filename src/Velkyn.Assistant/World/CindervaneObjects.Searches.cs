using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.WorldModel;


public static partial class CindervaneObjects
{
    private static Targeting.InternalSorter? _sorter;
    private static Comparison<VykEntity>? _nearestFirst;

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
        if (range >= 0 && Player is { } player)
        {
            int reach = Reach(range, restrict);
            Collect(Items.Values, player, reach, keepPlayer: true, found);
            Collect(Mobiles.Values, player, reach, keepPlayer: true, found);
        }

        return found;
    }

    /// <summary>The items in range of the player, worn and carried ones at their holder's place.</summary>
    public static List<VykItem> ItemsInRange(int range, bool restrict = true, bool sort = false) =>
        InRange(Items.Values, range, restrict, sort);

    /// <summary>The mobiles in range of the player, the player left out.</summary>
    public static List<VykMobile> MobilesInRange(int range, bool restrict = true, bool sort = false) =>
        InRange(Mobiles.Values, range, restrict, sort);

    /// <summary>The mobiles within the client's own view range.</summary>
    public static List<VykMobile> MobilesInRange() => MobilesInRange(ClientWorld.ClientViewRange);

    private static int Reach(int range, bool restrict) => restrict ? Math.Min(range, ClientWorld.ClientViewRange) : range;

    /// <summary>Fills the list with what <see cref="ItemsInRange(int, bool, bool)"/> gives, for a caller that reuses one list.</summary>
    internal static void ItemsInRange(int range, bool restrict, bool sort, List<VykItem> found) =>
        InRange(Items.Values, range, restrict, sort, found);

    private static List<T> InRange<T>(Dictionary<uint, T>.ValueCollection source, int range, bool restrict, bool sort)
        where T : VykEntity
    {
        var found = new List<T>();
        InRange(source, range, restrict, sort, found);
        return found;
    }

    private static void InRange<T>(Dictionary<uint, T>.ValueCollection source, int range, bool restrict, bool sort, List<T> found)
        where T : VykEntity
    {
        if (Player is not { } player)
        {
            return;
        }

        Collect(source, player, Reach(range, restrict), keepPlayer: false, found);
        if (sort)
        {
            found.Sort(NearestFirst(player));
        }
    }

    // Sorting through the comparer itself would make a new delegate at every sort, and a step sorts once.
    private static Comparison<VykEntity> NearestFirst(PlayerData player)
    {
        Targeting.InternalSorter sorter = Targeting.InternalSorter.For(player);
        if (!ReferenceEquals(sorter, _sorter) || _nearestFirst is null)
        {
            _sorter = sorter;
            _nearestFirst = sorter.Compare;
        }

        return _nearestFirst;
    }

    private static void Collect<T, TList>(
        Dictionary<uint, T>.ValueCollection source, PlayerData player, int reach, bool keepPlayer, List<TList> found)
        where T : TList
        where TList : VykEntity
    {
        Point3D centre = player.Position;
        foreach (T entity in source)
        {
            if ((keepPlayer || !ReferenceEquals(entity, player)) && Utility.InRange(centre, entity.WorldPosition, reach))
            {
                found.Add(entity);
            }
        }
    }
}
