/*
 * Turns three container packets into items in the world and windows on the screen. Opening picks a
 * shop, spellbook or container window by the graphic sent, and empties a container that is not a
 * corpse so that its contents can be listed anew. Single items and lists both go through
 * AddItemToContainer, which settles the held item, rejects impossible nesting, places the item and
 * then refreshes the windows showing its holder. For corpses, opening only notes the serial in a
 * shared field, and the first item to arrive opens the loot grid.
 */
using Velkyn.Game.UI.Gumps.Reading;

namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>Opens containers and fills them.</summary>
public static class ContainerHandlers
{
    private const ushort ShopArt = 0x0030;
    private const ushort SpellbookArt = 0xFFFF;

    /// <summary>
    /// Container window graphics and their larger counterparts; PreferredForm falls back to the
    /// graphic sent when there is no entry.
    /// </summary>
    private static readonly Dictionary<ushort, ushort> LargeForms = new()
    {
        [0x3E] = 0x06E9,
        [0x44] = 0x9CE3,
        [0x48] = 0x06E8,
        [0x49] = 0x9CDF,
        [0x4A] = 0x9CDD,
        [0x4D] = 0x06EA,
        [0x4E] = 0x06E6,
        [0x4F] = 0x06E5,
        [0x51] = 0x06E7,
    };

    // A shard can name a container the client never saw for every item it sends, so these are summed up, not repeated.
    private static readonly RepeatedWarning NoContainer = new("No container found for an item");
    private static readonly RepeatedWarning CannotBeInside = new("An object cannot be inside its container");
    private static readonly RepeatedWarning MobileAsItem = new("A mobile was put in a container as an item");
    private static readonly RepeatedWarning NoWindowItem = new("A container window was asked for an item not found");

    /// <summary>The corpse whose loot grid opens when its contents arrive; 0 for none.</summary>
    private static uint _requestedGridLoot;

    public static void Register(PacketHandlers table)
    {
        // The field is static, so a request left from before would otherwise outlive the new
        // registration.
        _requestedGridLoot = 0;
        table.Add(0x24, OpenContainer);
        table.Add(0x25, UpdateContainedItem);
        table.Add(0x3C, UpdateContainedItems);
    }

    public static void OpenContainer(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        (uint serial, ushort graphic) = (p.ReadUInt(), p.ReadUShort());
        if (graphic == ShopArt)
        {
            ShopHandlers.OpenBuyWindow(serial);
        }
        else if (graphic == SpellbookArt)
        {
            OpenSpellbook(serial);
        }
        else if (World.Items.Get(serial) is { IsDestroyed: false } container)
        {
            Open(container, graphic);
        }
        else
        {
            NoWindowItem.Warn("[OpenContainer]: item not found");
        }
    }

    public static void UpdateContainedItem(Packet p)
    {
        if (World.InGame)
        {
            AddItemToContainer(ContainedItem.Read(p));
        }
    }

    public static void UpdateContainedItems(Packet p)
    {
        // Outside the game the count is 0 and nothing is read. The check on remaining bytes ends
        // the loop when the packet announces more entries than it holds.
        int count = World.InGame ? p.ReadUShort() : 0;
        for (int i = 0; i < count && p.Remaining() > 0; i++)
        {
            var entry = ContainedItem.Read(p);
            // The first entry's container stands for the whole list: its old contents go once,
            // before anything is added. Clearing on later entries would delete the items just
            // placed. A list with no entries clears nothing.
            if (i == 0 && World.Get(entry.Container) is { } container)
            {
                ClearContainerAndRemoveItems(container, keepWorn: container is Item { IsCorpse: true });
            }

            AddItemToContainer(entry);
        }
    }

    internal static void AddItemToContainer(in ContainedItem entry)
    {
        // Comes before the checks, so the held item is settled even when the entry is then
        // refused.
        SettleHeldItem(entry);
        if (World.Get(entry.Container) is not { } container)
        {
            NoContainer.Warn($"No container ({entry.Container}) found");
            return;
        }

        // Putting an object into itself or into something it holds would close a loop in the chain
        // of owners. If bag A holds bag B, an entry placing A in B is refused here.
        if (IsWithin(container, entry.Serial) || entry.Serial == World.Player?.Serial)
        {
            CannotBeInside.Warn($"Object {entry.Serial:X8} cannot be inside {entry.Container:X8}");
            return;
        }

        // The mobile is removed, but the entry is not refused: an item with the same serial is
        // still created below.
        if (SerialHelper.IsMobile(entry.Serial))
        {
            World.RemoveMobile(entry.Serial, forceRemove: true);
            MobileAsItem.Warn("AddItemToContainer function adds mobile as Item");
        }

        // What a corpse wears is listed among its contents too, and must keep its layer.
        if (World.Items.Get(entry.Serial) is { } known
            && (container is not Item { IsCorpse: true } || known.Layer == Layer.Invalid))
        {
            World.RemoveItem(entry.Serial, forceRemove: true);
        }

        Item item = World.GetOrCreateItem(entry.Serial);
        item.Graphic = entry.Graphic;
        item.CheckGraphicChange();
        item.FixHue(entry.Hue);
        (item.Amount, item.X, item.Y, item.Z) = (entry.Amount, entry.X, entry.Y, 0);
        // The item needs its holder before ShowArrival runs, because the windows refreshed there
        // show the holder's contents.
        World.PutInside(item, container);
        ShowArrival(item, container);
    }

    private static void OpenSpellbook(uint serial)
    {
        if (World.Items.Get(serial) is { } book)
        {
            SpellbookGump? previous = UIManager.GetGump<SpellbookGump>(serial);
            UIManager.Close(previous);
            Point place = UIManager.GetGumpCachePosition(serial, out Point left) ? left : new Point(64, 64);
            var window = new SpellbookGump(serial) { OpenedByShard = OpensUnasked(serial, previous) };
            UIManager.OpenAt(window, place);
            // The window may already be disposed once OpenAt returns, and the book then counts as
            // closed.
            book.Opened = !window.IsDisposed;
        }
    }

    private static void Open(Item container, ushort graphic)
    {
        if (container.IsCorpse
            && ProfileManager.Current is { GridLootType: GridLootGump.GridOnly or GridLootGump.GridAndContainer } profile)
        {
            // Remembered until an item arrives in this corpse. With GridOnly no container window
            // opens at all; with GridAndContainer both do.
            _requestedGridLoot = container.Serial;
            if (profile.GridLootType == GridLootGump.GridOnly)
            {
                return;
            }
        }

        container.Opened = !OpenWindow(container.Serial, PreferredForm(graphic)).IsDisposed;
        if (!container.IsCorpse)
        {
            // A corpse keeps its contents here; they are replaced when its list arrives.
            ClearContainerAndRemoveItems(container, keepWorn: false);
        }
    }

    /// <summary>
    /// The larger form needs a recent enough client version, the player's setting, a table entry
    /// and a loadable texture. With all four, 0x3E becomes 0x06E9; if one is missing, it stays
    /// 0x3E.
    /// </summary>
    private static ushort PreferredForm(ushort graphic) =>
        Client.Version >= ClientVersion.CV_706000
        && ProfileManager.Current is { UseLargeContainerGumps: true }
        && LargeForms.TryGetValue(graphic, out ushort large)
        && GumpsLoader.Instance.GetTexture(large) is not null
            ? large
            : graphic;

    /// <summary>Whether the shard opens a window unasked; one that stands in for the player's window is the player's.</summary>
    private static bool OpensUnasked(uint serial, Control? previous) =>
        UIManager.OpensUnasked(serial) && previous?.OpenedByShard != false;

    private static ContainerGump OpenWindow(uint serial, ushort graphic)
    {
        ContainerGump? previous = UIManager.GetGump<ContainerGump>(serial);
        if (previous is null)
        {
            // Leaves its result in ContainerManager.X and Y, read just below, so it is needed only
            // when no earlier window supplies a place.
            ContainerManager.CalculateContainerPosition(serial, graphic);
        }

        // The window opened again stands where the player has the old one, wherever the screen shows that now.
        Point place = previous?.PlayerPlace ?? new Point(ContainerManager.X, ContainerManager.Y);
        UIManager.Close(previous);
        // The sound plays only for a window that was not open before, so a reopened one stays
        // silent.
        var window = new ContainerGump(serial, graphic, playsound: previous is null)
        {
            InvalidateContents = true,
            OpenedByShard = OpensUnasked(serial, previous),
        };
        UIManager.OpenAt(window, place);
        UIManager.RemovePosition(serial);
        return window;
    }

    private static void ClearContainerAndRemoveItems(Entity container, bool keepWorn)
    {
        foreach (Item item in container.Contents)
        {
            // Layer.Invalid marks an item that is not worn, so with keepWorn everything on a real
            // layer stays.
            if (!keepWorn || item.Layer == Layer.Invalid)
            {
                World.Remove(item, forceRemove: true);
            }
        }
    }

    private static void SettleHeldItem(in ContainedItem entry)
    {
        // A near shard answers before the lifted item has left the world, which would then take the answer with it.
        if (World.ObjectToRemove == entry.Serial)
        {
            World.ObjectToRemove = 0;
        }

        if (ItemHold.Serial != entry.Serial)
        {
            return;
        }

        // A dropped item has now arrived, so the hold is cleared. One not yet dropped is only
        // disabled, and only if graphic, amount and container all match the entry; if the amount
        // differs, for example, the hold is left as it is.
        if (ItemHold.Dropped)
        {
            ItemHold.Clear();
        }
        else if ((ItemHold.Graphic, ItemHold.Amount, ItemHold.Container) == (entry.Graphic, entry.Amount, entry.Container))
        {
            ItemHold.Enabled = false;
        }
    }

    private static bool IsWithin(Entity container, uint serial)
    {
        // The walk starts at the container itself, so an item named as its own container is caught
        // too.
        for (LinkedObject? outer = container; outer is not null; outer = outer.ListOwner)
        {
            if (outer is Entity entity && entity.Serial == serial)
            {
                return true;
            }
        }

        return false;
    }

    private static void ShowArrival(Item item, Entity holder)
    {
        // A holder that is not an item is cast to Mobile, and its contents matter here only while
        // it has a trade box.
        if (holder is Item container)
        {
            ShowInContainer(item, container);
        }
        else if (((Mobile)holder).GetSecureTradeBox() is { } box)
        {
            UIManager.GetTradingGump(box.Serial)?.RequestUpdateContents();
        }

        ItemWindows.Refresh(holder.Serial);
    }

    private static void ShowInContainer(Item item, Item container)
    {
        // The first matching window decides: a bulletin board asks the shard for the message's
        // summary, a spellbook reloads, and both skip the container and loot steps below.
        if (UIManager.GetGump<BulletinBoardGump>(container.Serial) != null)
        {
            NetClient.Socket.Send(new PBulletinBoardRequestMessageSummary(container.Serial, item.Serial));
            return;
        }

        if (UIManager.GetGump<SpellbookGump>(container.Serial) is { } book)
        {
            container.Opened = true;
            book.RequestUpdateContents();
            return;
        }

        if (UIManager.GetGump<ContainerGump>(container.Serial) is { } window)
        {
            window.CheckItemControlPosition(item);
            container.Opened = true;
        }

        if (_requestedGridLoot == container.Serial && ProfileManager.Current is { GridLootType: > 0 })
        {
            // Cleared with the first item, so the rest of the corpse's list does not open the grid
            // again.
            _requestedGridLoot = 0;
            if (UIManager.GetGump<GridLootGump>(container.Serial) is null)
            {
                UIManager.AddRestored(new GridLootGump(container.Serial));
            }
        }
    }
}
