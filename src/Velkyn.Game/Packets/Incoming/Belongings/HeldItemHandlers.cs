/*
 * Finishes or undoes the move of the item described by ItemHold, and animates items that travel
 * between two points. A refusal goes through DenyMoveItem, which calls PutBack to restore the item
 * from the values saved in ItemHold and then clears them. An acceptance only lowers the Enabled
 * and Dropped flags. DragAnimation is separate from that state: it reads two ends from the packet
 * and hands a timed effect to World.
 */
using Velkyn.Game.Objects.Effects;

namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>Settles the item on the cursor once the shard has answered, and shows the items that others move.</summary>
public static class HeldItemHandlers
{
    private const byte LastReason = 4;
    private const ushort NoGraphic = 0xFFFF;
    private const int DragDuration = 5000;
    private const byte DragSpeed = 5;
    private const int DragFrameUnit = 45;
    private const int StillFrameInterval = 13;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x23, DragAnimation);
        table.Add(0x27, DenyMoveItem);
        table.Add(0x28, EndDraggingItem);
        table.Add(0x29, DropItemAccepted);
    }

    public static void DenyMoveItem(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        uint serial = ItemHold.Serial;
        // True when the item is marked for removal, or is unknown, destroyed or not drawable.
        // After a drop, only such an item is put back; one that is still live in the world is left
        // as it is.
        bool isGone = World.ObjectToRemove == serial
            || World.Items.Get(serial) is not { IsDestroyed: false, AllowedToDraw: true };
        if (ItemHold.Enabled || (ItemHold.Dropped && isGone))
        {
            // Only a mark on this item is lifted, so a removal pending for another object stays.
            // PutBack reads ItemHold, which is why Clear comes last.
            World.ObjectToRemove = World.ObjectToRemove == serial ? 0 : World.ObjectToRemove;
            PutBack();
            UIManager.GetGump<SplitMenuGump>(serial)?.Dispose();
            ItemHold.Clear();
        }
        else
        {
            Log.Warn("There was a problem with ItemHold object. It was cleared before :|");
        }

        // Reasons 0 to 4 have a message; 5 and above pass silently. The text appears whether or
        // not anything was put back.
        if (p.ReadByte() is <= LastReason and var reason)
        {
            MessageManager.HandleMessage(
                null, ServerErrorMessages.GetError(p.ID, reason), "", 946, MessageType.System, 3, TEXT_TYPE.SYSTEM);
        }
    }

    public static void EndDraggingItem(Packet p)
    {
        if (World.InGame)
        {
            ItemHold.Enabled = ItemHold.Dropped = false;
        }
    }

    public static void DropItemAccepted(Packet p) => EndDraggingItem(p);

    public static void DragAnimation(Packet p)
    {
        ushort graphic = (ushort)(p.ReadUShort() + p.ReadByte());
        ushort hue = p.ReadUShort();
        p.Skip(sizeof(ushort));
        (EffectEnd source, EffectEnd target) = (ReadEnd(p), ReadEnd(p));

        // Coins fly as a pile.
        if (graphic is 0x0EEA or 0x0EED or 0x0EF0)
        {
            graphic += 2;
        }

        // ReadEnd keeps a serial only for a known mobile, so a drag effect needs a mobile at both
        // ends. A bare place at either end gives a moving effect.
        GameEffect effect = SerialHelper.IsValid(source.Serial) && SerialHelper.IsValid(target.Serial)
            ? new DragEffect(source, graphic, hue)
            : new MovingEffect(source, target, graphic, hue, fixedDir: true, DragSpeed);
        // Holds an end time, not a length: at tick 20000 the effect lasts until 25000.
        effect.Duration = (long)Time.Ticks + DragDuration;
        // With frames, an interval of 2 becomes 90 ms; a graphic without frames uses 13 ms.
        effect.IntervalInMs = effect.AnimDataFrame.FrameCount != 0
            ? effect.AnimDataFrame.FrameInterval * DragFrameUnit
            : StillFrameInterval;
        World.AddEffect(effect);
    }

    /// <summary>
    /// Reads serial and location even when the location goes unused, since the next field starts
    /// behind them. A known mobile's current position wins over the one sent.
    /// </summary>
    private static EffectEnd ReadEnd(Packet p)
    {
        uint serial = p.ReadUInt();
        Location at = p.ReadLocation();
        return World.Mobiles.Get(serial) is { } mobile
            ? new EffectEnd(serial, mobile.X, mobile.Y, mobile.Z)
            : new EffectEnd(0, at.X, at.Y, at.Z);
    }

    /// <summary>
    /// Picks the destination from the saved values, and the order of the tests matters: unusable
    /// data and an item already back in the world must be ruled out before anything is created.
    /// </summary>
    private static void PutBack()
    {
        if (!SerialHelper.IsValid(ItemHold.Serial) || ItemHold.Graphic == NoGraphic)
        {
            Log.Error($"Wrong data: serial = {ItemHold.Serial:X8}  -  graphic = {ItemHold.Graphic:X4}");
        }
        else if (ItemHold.UpdatedInWorld)
        {
            Log.Trace("The refused item is back in the world already");
        }
        else if (ItemHold.Layer == Layer.Invalid && SerialHelper.IsValid(ItemHold.Container))
        {
            ContainerHandlers.AddItemToContainer(
                new ContainedItem(
                    ItemHold.Serial, ItemHold.Graphic, ItemHold.TotalAmount, ItemHold.X, ItemHold.Y,
                    ItemHold.Container, ItemHold.Hue));
        }
        else
        {
            PutBackOnWearerOrGround();
        }
    }

    private static void PutBackOnWearerOrGround()
    {
        Item item = World.GetOrCreateItem(ItemHold.Serial);
        (item.Graphic, item.Hue, item.Amount) = (ItemHold.Graphic, ItemHold.Hue, ItemHold.TotalAmount);
        (item.Flags, item.Layer) = (ItemHold.Flags, ItemHold.Layer);
        (item.X, item.Y, item.Z) = (ItemHold.X, ItemHold.Y, ItemHold.Z);
        item.CheckGraphicChange();
        // A container serial that matches no object falls through to the ground, at the saved
        // coordinates.
        if (World.Get(ItemHold.Container) is { } wearer)
        {
            World.PutInside(item, wearer);
            ItemWindows.Refresh(wearer.Serial);
            (wearer as PlayerMobile)?.UpdateAbilities();
        }
        else
        {
            World.RemoveItemFromContainer(item);
            item.SetPosition(ItemHold.X, ItemHold.Y, ItemHold.Z);
            item.AddToTile();
        }
    }
}
