using Velkyn.Utility.Collections;

namespace Velkyn.Game;

public static partial class World
{
    private static readonly Stack<Entity> Doomed = new();

    public static bool Contains(uint serial) =>
        SerialHelper.IsItem(serial) ? Items.Contains(serial) : SerialHelper.IsMobile(serial) && Mobiles.Contains(serial);

    /// <summary>The live entity of a serial, from whichever table has it.</summary>
    public static Entity? Get(uint serial)
    {
        Entity? entity = SerialHelper.IsMobile(serial)
            ? Mobiles.Get(serial) ?? (Entity?)Items.Get(serial)
            : Items.Get(serial) ?? (Entity?)Mobiles.Get(serial);
        return entity is { IsDestroyed: false } ? entity : null;
    }

    /// <summary>Tiles to an entity, or to what an item is ultimately inside of; as far as can be when that is unknown.</summary>
    public static int DistanceTo(uint serial)
    {
        Entity? entity = Get(serial);
        return (entity is Item item ? Get(item.RootContainer) : entity)?.Distance ?? int.MaxValue;
    }

    public static Item GetOrCreateItem(uint serial) => GetOrCreate(Items, serial, Item.Create);

    public static Mobile GetOrCreateMobile(uint serial) => GetOrCreate(Mobiles, serial, Mobile.Create);

    /// <summary>
    /// Destroys an item and all it holds. Unless forced, their entries stay in the table until the update ends.
    /// </summary>
    public static bool RemoveItem(uint serial, bool forceRemove = false) => Remove(Items.Get(serial), forceRemove);

    /// <inheritdoc cref="RemoveItem"/>
    public static bool RemoveMobile(uint serial, bool forceRemove = false) => Remove(Mobiles.Get(serial), forceRemove);

    /// <summary>
    /// Moves an item from wherever it is to the end of a holder's contents; refused when it would contain itself.
    /// </summary>
    public static bool PutInside(Item item, Entity holder)
    {
        for (LinkedObject? outer = holder; outer is not null; outer = item.IsEmpty ? null : outer.ListOwner)
        {
            if (ReferenceEquals(outer, item))
            {
                return false;
            }
        }

        RemoveItemFromContainer(item);
        item.Container = holder.Serial;
        holder.PushToBack(item);
        (holder as Mobile)?.NoteArrival(item);
        return true;
    }

    /// <summary>Takes an item out of its holder or off its tile.</summary>
    public static void RemoveItemFromContainer(Item obj)
    {
        if (!obj.OnGround)
        {
            ItemWindows.Refresh(obj.Container);
        }

        obj.ListOwner?.Remove(obj);
        obj.Container = Item.NoContainer;
        obj.RemoveFromTile();
    }

    // Not recursive: how deep containers nest is the shard's to choose.
    internal static bool Remove(Entity? root, bool forceRemove = false)
    {
        if (root is not { IsDestroyed: false })
        {
            return false;
        }

        int floor = Doomed.Count;
        Doomed.Push(root);
        while (Doomed.Count > floor)
        {
            Entity entity = Doomed.Pop();
            if (entity is Item item)
            {
                RemoveItemFromContainer(item);
            }

            foreach (Item held in entity.Contents)
            {
                Doomed.Push(held);
            }

            entity.Destroy();
            if (forceRemove)
            {
                Items.Remove(entity as Item);
                Mobiles.Remove(entity as Mobile);
            }
        }

        if (floor == 0)
        {
            SpareRoom.GiveBack(Doomed, LeastRoom);
        }

        return true;
    }

    private static T GetOrCreate<T>(EntityCollection<T> table, uint serial, Func<uint, T> create) where T : Entity
    {
        if (table.Get(serial) is { IsDestroyed: false } known)
        {
            return known;
        }

        T entity = create(serial);
        table.Remove(serial);
        table.Add(entity);
        return entity;
    }

    private static void RemoveEntities(bool keepPlayer)
    {
        uint? kept = keepPlayer && Player is { IsDestroyed: false } player ? player.Serial : null;
        HouseManager.Clear();
        foreach (Item item in Items)
        {
            if (kept is null || item.RootContainer != kept)
            {
                Remove(item, forceRemove: true);
            }
        }

        foreach (Mobile mobile in Mobiles)
        {
            if (mobile.Serial != kept)
            {
                Remove(mobile, forceRemove: true);
            }
        }
    }
}
