using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Utility.Collections;

namespace Velkyn.Game;

public static partial class World
{
    /// <summary>
    /// The most items the world keeps: more than a busy city or a packed house shows, and no more than a flood of them may
    /// cost. Kept and drawn, an item costs about a kilobyte (two piled on one tile under a software driver), so this many
    /// stay within some tens of MiB. A shard that sends more loses the oldest at the next update, each with what it holds.
    /// </summary>
    public const int MostItems = 30_000;

    /// <summary>
    /// The most mobiles the world keeps, the player among them: a crowded city shows some hundreds, and each costs some
    /// kilobytes to keep and to draw.
    /// </summary>
    public const int MostMobiles = 2_000;

    // Past this depth a container is not searched for the player or an open window above it.
    private const int DeepestHolder = 64;

    // What the lines of spared and doomed items keep however few they hold.
    private const int LeastRoom = 1024;

    // Past the bound this many more go than it asks, so that a walk to find the farthest is made once for as many
    // newcomers, not for each of a shard's trickle of them.
    private const int MobilesGoingBeyondNeed = MostMobiles / 16;

    // Mobiles farther than this are all as far as each other: the view reaches a tenth of it, so they go first anyway.
    private const int FarthestTold = byte.MaxValue;

    // The mobiles in the order they came, while the farthest are let go.
    private static readonly List<Mobile> ByAge = [];

    // The mobiles whose paperdoll or health bar is open, while the farthest are let go: no more than there are windows.
    private static readonly HashSet<uint> InOpenWindows = [];

    // Items passed over once, because the player carries them or an open window shows them. They go only when no other
    // is left to go, the oldest first; what the player wears or holds in hand never does.
    private static readonly Queue<EntityCollection<Item>.Arrival> Spared = new();

    /// <summary>
    /// How many mobiles the world has let go to keep within its bound, which the shard did not say had gone; so one who
    /// keeps a world of its own beside this one learns when to forget them too.
    /// </summary>
    public static int MobilesLetGoForRoom { get; private set; }

    /// <summary>
    /// Lets items and mobiles go while the world holds more than its bounds: the farthest mobiles, the oldest items.
    /// Each that came costs a constant share of this on average, however many are kept.
    /// </summary>
    private static void KeepWithinBounds(PlayerMobile player)
    {
        if (Mobiles.Count > MostMobiles)
        {
            LetFarthestMobilesGo(player);
        }

        while (Items.Count > MostItems && Items.TryTakeOldest(out EntityCollection<Item>.Arrival oldest))
        {
            if (IsSpared(oldest.Entity, player))
            {
                Items.Enqueue(Spared, oldest);
            }
            else
            {
                Evict(oldest.Entity);
            }
        }

        for (int left = Spared.Count; Items.Count > MostItems && left > 0; left--)
        {
            EntityCollection<Item>.Arrival spared = Spared.Dequeue();
            if (!Items.IsCurrent(spared))
            {
                continue;
            }

            if (IsWornOrHeld(spared.Entity, player))
            {
                Spared.Enqueue(spared);
            }
            else
            {
                Evict(spared.Entity);
            }
        }

        SpareRoom.GiveBack(Spared, LeastRoom);
    }

    /// <summary>
    /// Lets the farthest mobiles go once the world keeps more than its bound, the oldest first of those as far as each
    /// other; never the player, what it fights or targets, nor what it points at. At most once a frame, whatever the frame
    /// brought, and then for a sixteenth of the bound besides, so no packet pays for a walk of the mobiles of its own.
    /// </summary>
    private static void LetFarthestMobilesGo(PlayerMobile player)
    {
        // The table's count takes in those destroyed since the last update, which leave by themselves.
        Mobiles.CollectByAge(ByAge);
        if (ByAge.Count > MostMobiles)
        {
            foreach (Control window in UIManager.Gumps)
            {
                if (window is PaperDollGump or BaseHealthBarGump && !window.IsDisposed)
                {
                    InOpenWindows.Add(window.LocalSerial);
                }
            }

            Span<int> atDistance = stackalloc int[FarthestTold + 1];
            foreach (Mobile mobile in ByAge)
            {
                if (!IsKeptWhateverComes(mobile, player))
                {
                    atDistance[Math.Min(mobile.Distance, FarthestTold)]++;
                }
            }

            // All beyond the nearest distance of which some must go, go; of those at it, as many as are still too many.
            int nearestGoing = FarthestTold, goingAtNearest = ByAge.Count - MostMobiles + MobilesGoingBeyondNeed;
            for (; nearestGoing > 0 && atDistance[nearestGoing] < goingAtNearest; nearestGoing--)
            {
                goingAtNearest -= atDistance[nearestGoing];
            }

            foreach (Mobile mobile in ByAge)
            {
                int distance = Math.Min(mobile.Distance, FarthestTold);
                if (!IsKeptWhateverComes(mobile, player)
                    && (distance > nearestGoing || (distance == nearestGoing && goingAtNearest-- > 0)))
                {
                    Evict(mobile);
                    MobilesLetGoForRoom++;
                }
            }
        }

        ByAge.Clear();
        SpareRoom.GiveBack(ByAge, LeastRoom);
        InOpenWindows.Clear();
    }

    /// <summary>
    /// The player, what it fights, what it targets, what the pointer is on and one whose paperdoll or health bar is open,
    /// which would close without it.
    /// </summary>
    private static bool IsKeptWhateverComes(Mobile mobile, PlayerMobile player)
    {
        uint serial = mobile.Serial;
        return ReferenceEquals(mobile, player) || ReferenceEquals(mobile, SelectedObject.LastObject)
            || serial == TargetManager.LastAttack || serial == TargetManager.LastTargetInfo.Serial
            || serial == TargetManager.SelectedTarget || InOpenWindows.Contains(serial);
    }

    /// <summary>Takes an entity out of the world as the shard's word would: a house or boat with its parts.</summary>
    private static void Evict(Entity entity)
    {
        if (entity is Item { IsMulti: true } multi)
        {
            HouseManager.Remove(multi.Serial);
            MiniMapGump.Refresh();
        }

        Remove(entity, forceRemove: true);
    }

    /// <summary>Whether the player carries the item, at any depth, or it is in a container whose window was opened.</summary>
    private static bool IsSpared(Item item, PlayerMobile player)
    {
        LinkedObject? holder = item;
        for (int depth = 0; holder is Item inner && depth <= DeepestHolder; depth++)
        {
            if (inner.Opened)
            {
                return true;
            }

            holder = inner.ListOwner;
        }

        return ReferenceEquals(holder, player) || IsWornOrHeld(item, player);
    }

    // Only the one worn on each layer, not those a shard put behind it there, so that what never goes stays a few dozen.
    private static bool IsWornOrHeld(Item item, PlayerMobile player) =>
        (ReferenceEquals(item.ListOwner, player) && player.IsWearing(item))
        || (ItemHold.Enabled && ItemHold.Serial == item.Serial);
}
