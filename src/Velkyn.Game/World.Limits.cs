using Velkyn.Game.UI.Gumps.Cartography;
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

    // Items passed over once, because the player carries them or an open window shows them. They go only when no other
    // is left to go, the oldest first; what the player wears or holds in hand never does.
    private static readonly Queue<EntityCollection<Item>.Arrival> Spared = new();

    /// <summary>
    /// Lets the oldest items and mobiles go while the world holds more than its bounds. Each that came costs a constant
    /// share of this on average, however many are kept.
    /// </summary>
    private static void KeepWithinBounds(PlayerMobile player)
    {
        bool isPlayerPassed = false;
        while (Mobiles.Count > MostMobiles && Mobiles.TryTakeOldest(out EntityCollection<Mobile>.Arrival oldest))
        {
            if (ReferenceEquals(oldest.Entity, player))
            {
                Mobiles.PutBack(oldest);
                if (isPlayerPassed)
                {
                    break;
                }

                isPlayerPassed = true;
                continue;
            }

            Evict(oldest.Entity);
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
