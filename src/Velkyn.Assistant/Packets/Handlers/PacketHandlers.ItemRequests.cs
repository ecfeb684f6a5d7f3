/*
 * Handles the client's requests to use, lift, drop and equip items. With the objects queue on and
 * a player record present, the request is handed to PlayerData or DragDropManager, and args.Block
 * decides whether the client's own packet still goes out. A lift stores the item's holder in
 * _ParentLifted, and the drop that follows reads it to record where the item came from, so the
 * lift must be handled first. While a script is recorded, uses, drops and equips are also written
 * as commands, by serial or by graphic as RecordTypeUse says.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;
using static Velkyn.Assistant.Queues.DragDropManager;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const byte LastEquipLayer = (byte)Layer.LastValid;

    private static void ClientDoubleClick(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        PlayerData? player = CindervaneObjects.Player;
        var settings = CindervaneObjects.Settings;
        // Stops a double click on oneself while mounted in war mode. The return also keeps the
        // blocked click out of the queue and the recording.
        if (settings.PreventDismount && player is not null && serial == player.Serial && player.Warmode
            && player.GetItemOnLayer(Layer.Mount) is not null)
        {
            player.SendMessage(MsgLevel.Warning, "Dismount Blocked");
            args.Block = true;
            return;
        }

        // Without a player record nothing could be queued, so the client's own click goes out.
        if (settings.UseObjectsQueue && player is not null)
        {
            // The result is inverted: true from DoubleClick lets the client's packet through,
            // false holds it back.
            args.Block = !PlayerData.DoubleClick(serial, silent: false);
        }

        if (IsItemSerial(serial) && ClientWorld.Player is not null && player is not null)
        {
            player.LastObject = serial;
        }

        if (ScriptManager.Recording)
        {
            RecordUse(serial);
        }
    }

    private static void RecordUse(uint serial)
    {
        (ushort graphic, string place) = CindervaneObjects.FindEntity(serial) switch
        {
            VykMobile mobile => (mobile.Body, " 'world'"),
            VykItem item => (item.ItemID, PlaceOf(item)),
            _ => ((ushort)0, ""),
        };

        // Zero stands for an entity that was not found as well as for one without a graphic;
        // neither is recorded.
        if (graphic == 0)
        {
            return;
        }

        if (CindervaneObjects.Settings.RecordTypeUse)
        {
            // The place brings its own leading blank, so none stands before it here.
            Record($"usetype 0x{graphic:X4} -1{place}");
        }
        else
        {
            Record($"useobject 0x{serial:X}");
        }
    }

    /// <summary>
    /// Where the recorded usetype looks: the outermost container item, since the command searches items and not the
    /// mobile that wears them; 'world' for an item that lies loose or is worn, the bare serial of a container not yet known.
    /// </summary>
    private static string PlaceOf(VykItem item)
    {
        // The holder may be an item, a mobile, a bare serial or null. For a gem in a pouch in a
        // worn backpack the loop passes the pouch, ends with the backpack as outermost, and stops
        // at the mobile. MaxDepth ends the climb should containers form a loop.
        object? holder = item.Container;
        VykItem? outermost = null;
        for (int climbs = 0; climbs < VykItem.MaxDepth && holder is VykItem container; climbs++)
        {
            outermost = container;
            holder = container.Container;
        }

        // A container item found on the way wins over a bare serial; a mobile or null as direct
        // holder gives 0 and so 'world'.
        uint serial = outermost?.Serial ?? (holder as uint? ?? 0);
        return serial == 0 ? " 'world'" : Invariant($" 0x{serial:X8}");
    }

    private static void LiftRequest(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        ushort amount = p.ReadUShort();
        VykItem? item = CindervaneObjects.FindItem(serial);
        // Taken before the drag is queued, while the item still has its old holder, and set even
        // with the queue off because RecordDrop needs it.
        _ParentLifted = item?.Container;
        if (!CindervaneObjects.Settings.UseObjectsQueue || CindervaneObjects.Player is null)
        {
            return;
        }

        if (item is null)
        {
            // Drag needs an item record, so an unknown serial gets one with the lifted amount.
            item = new VykItem(serial) { Amount = amount };
            CindervaneObjects.AddItem(item);
        }

        DragDropManager.Drag(item, amount, fromClient: true, doLast: false, ActionType.None);
        args.Block = true;
    }

    private static void DropRequest(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        short x = (short)p.ReadUShort();
        short y = (short)p.ReadUShort();
        sbyte z = p.ReadSByte();
        if (CindervaneObjects.FindItem(serial) is not { } item)
        {
            return;
        }

        // The grid byte lies between z and the destination; left unread, it would shift the
        // destination by one byte.
        if (Engine.UsePostEra8Packets)
        {
            item.GridNum = p.ReadByte();
        }

        uint destination = p.ReadUInt();
        PlayerData? player = CindervaneObjects.Player;
        // Only a container inside the player's backpack or quiver marks the item as new.
        if (player is not null && CindervaneObjects.FindItem(destination) is { IsContainer: true } container && IsInPack(container, player))
        {
            item.IsNew = true;
        }

        if (CindervaneObjects.Settings.UseObjectsQueue && player is not null)
        {
            args.Block = DragDropManager.Drop(item, destination, new Point3D(x, y, z), ActionType.None);
        }

        if (ScriptManager.Recording)
        {
            // Must run before _ParentLifted is cleared below, since the recorded source is read
            // from it.
            RecordDrop(item, destination, x, y, z, player);
        }

        _ParentLifted = null;
    }

    private static bool IsInPack(VykItem container, PlayerData player) =>
        (player.Backpack is { } pack && container.IsChildOf(pack)) || (player.Quiver is { } quiver && container.IsChildOf(quiver));

    private static void RecordDrop(VykItem item, uint destination, short x, short y, sbyte z, PlayerData? player)
    {
        // Both 0 and the Ground value are written as 'ground'.
        bool onGround = destination is 0 or Ground;
        string target = onGround ? "'ground'" : Invariant($"0x{destination:X}");
        if (!CindervaneObjects.Settings.RecordTypeUse)
        {
            Record($"moveitem 0x{item.Serial:X} {target} {x} {y} {z} {item.Amount}");
            return;
        }

        // The lifted item's holder may be a known entity or only a serial; null, from a loose or
        // unknown item, becomes 'world'.
        string source = _ParentLifted switch
        {
            VykEntity holder => Invariant($"0x{holder.Serial:X}"),
            uint holder => Invariant($"0x{holder:X}"),
            _ => "'world'",
        };

        if (!onGround)
        {
            Record($"movetype 0x{item.ItemID:X} {source} {target} {x} {y} {z} -1 {item.Amount}");
        }
        else if (player is not null)
        {
            // A ground drop by type is written relative to the player, so it can be replayed
            // elsewhere: x 1205 with the player at 1200 gives 5. Without a player there is nothing
            // to measure from and no line is written.
            var at = player.Position;
            Record($"movetypeoffset 0x{item.ItemID:X} {source} {target} {x - at.X} {y - at.Y} {z - at.Z} -1 {item.Amount}");
        }
    }

    private static void EquipRequest(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        byte layer = p.ReadByte();
        uint wearer = p.ReadUInt();
        VykItem? item = CindervaneObjects.FindItem(serial);
        // A layer of 0 or above the last valid one is replaced by the item's own layer, and if
        // that is out of range too, by the one in the tile data.
        if (layer is 0 or > LastEquipLayer && item is not null)
        {
            layer = (byte)item.Layer;
            if (layer is 0 or > LastEquipLayer)
            {
                layer = item.TileDataInfo.Layer;
            }
        }

        if (item is null || CindervaneObjects.FindMobile(wearer) is not { } mobile)
        {
            return;
        }

        if (CindervaneObjects.Settings.UseObjectsQueue && CindervaneObjects.Player is not null)
        {
            args.Block = DragDropManager.Drop(item, mobile, (Layer)layer, ActionType.None);
        }

        // Tests the layer after the fallbacks, against a range of its own that ends at
        // LastUserValid, so an equip can be queued and still not be recorded.
        if (ScriptManager.Recording && layer is >= (byte)Layer.FirstValid and <= (byte)Layer.LastUserValid)
        {
            Record($"equipitem 0x{serial:X} {layer}");
        }

        _ParentLifted = null;
    }
}
