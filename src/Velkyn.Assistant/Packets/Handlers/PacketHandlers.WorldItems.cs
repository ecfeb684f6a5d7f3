/*
 * Turns the shard's ground item packets into items of the world model and lets the assistant act
 * on those it did not know yet. Both ground handlers read their fields in wire order, take the
 * item through TakeGroundItem, fill it in and pass it to SettleGroundItem. Settling must come
 * last, because it judges the item by the graphic, position and flags just stored. Whether
 * FindOrAddItem had to create the item travels along, so a packet for a known item updates it
 * without naming, opening or scavenging it again.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const uint HasAmount = 0x80000000;
    /// <summary>
    /// Tested on three fields of packet 0x1A: on the graphic it announces the increment, on x the
    /// direction, on y the hue.
    /// </summary>
    private const ushort HasField = 0x8000;
    private const ushort HasFlags = 0x4000;
    private const ushort CorpseGraphic = 0x2006;
    /// <summary>
    /// Equal in value to HasFlags, but set on a stored graphic, where HasFlags is tested on y.
    /// </summary>
    private const ushort MultiGraphicBit = 0x4000;
    private const byte MultiDataType = 2;
    private const int ScavengeReach = 2;

    internal static void RegisterItemsAndContainers()
    {
        PacketHandler.RegisterServerToClientViewer(0x1A, WorldItem);
        PacketHandler.RegisterServerToClientViewer(0xF3, Era9WorldItem);
        PacketHandler.RegisterServerToClientViewer(0x24, BeginContainerContent);
        PacketHandler.RegisterServerToClientFilter(0x25, ContainerContentUpdate);
        PacketHandler.RegisterServerToClientFilter(0x3C, ContainerContent);
        PacketHandler.RegisterServerToClientFilter(0x2E, EquipmentUpdate);
        PacketHandler.RegisterServerToClientViewer(0x27, LiftReject);
        PacketHandler.RegisterServerToClientViewer(0xD6, EncodedPacket);
    }

    /// <summary>An item on the ground, in the client's field order: the graphic's increment comes before the amount.</summary>
    private static void WorldItem(Packet p, PacketHandlerEventArgs args)
    {
        uint first = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        // Each optional read hangs on a bit of a field read earlier, so one read too many or too
        // few would shift all that follow. An absent amount counts as 1, the other absent fields
        // as 0.
        byte increment = (graphic & HasField) != 0 ? p.ReadByte() : (byte)0;
        ushort amount = (first & HasAmount) != 0 ? p.ReadUShort() : (ushort)1;
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        byte direction = (x & HasField) != 0 ? p.ReadByte() : (byte)0;
        sbyte z = p.ReadSByte();
        ushort hue = (y & HasField) != 0 ? p.ReadUShort() : (ushort)0;
        byte flags = (y & HasFlags) != 0 ? p.ReadByte() : (byte)0;

        uint serial = first & ~HasAmount;
        (VykItem item, bool isNew) = TakeGroundItem(serial);
        // The marker bit goes before the increment is added: 0x8EED with increment 2 gives 0x0EEF.
        item.ItemID = (ushort)((graphic & ~HasField) + increment);
        item.Amount = amount;
        item.Direction = direction;
        // x gives up one marker bit and y two, so a y of 0xC064 is tile 100 with both hue and
        // flags sent.
        item.Position = new Point3D(x & 0x7FFF, y & 0x3FFF, z);
        item.Hue = hue;
        item.ProcessPacketFlags(flags);
        SettleGroundItem(item, isNew);
    }

    /// <summary>The newer ground item, in the client's field order: increment, amount, place, then the direction.</summary>
    private static void Era9WorldItem(Packet p, PacketHandlerEventArgs args)
    {
        p.Skip(2);
        byte dataType = p.ReadByte();
        uint serial = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        byte increment = p.ReadByte();
        // No marker bits in this layout: the reads are unconditional, and an amount of 0 is stored
        // as 0.
        ushort amount = p.ReadUShort();
        p.Skip(2);
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        sbyte z = p.ReadSByte();
        byte direction = p.ReadByte();
        ushort hue = p.ReadUShort();
        byte flags = p.ReadByte();

        (VykItem item, bool isNew) = TakeGroundItem(serial);
        ushort shown = (ushort)(graphic + increment);
        // A multi with graphic 0x0064 is stored as 0x4064.
        item.ItemID = dataType == MultiDataType ? (ushort)(shown | MultiGraphicBit) : shown;
        item.Direction = direction;
        item.Amount = amount;
        item.Position = new Point3D(x, y, z);
        item.Hue = hue;
        item.ProcessPacketFlags(flags);
        SettleGroundItem(item, isNew);
    }

    /// <summary>The item of the serial, seen again or new, no longer held and lying loose; true when it is new.</summary>
    private static (VykItem Item, bool IsNew) TakeGroundItem(uint serial)
    {
        (VykItem item, bool isNew) = FindOrAddItem(serial);
        DragDropManager.EndHolding(serial);
        item.Container = null;
        return (item, isNew);
    }

    private static (VykItem Item, bool IsNew) FindOrAddItem(uint serial)
    {
        if (CindervaneObjects.FindItem(serial) is { } known)
        {
            // An item seen again must not fall to a removal still pending.
            known.CancelRemove();
            return (known, false);
        }

        var item = new VykItem(serial);
        // The item joins the world with only its serial; the caller fills in the rest.
        CindervaneObjects.AddItem(item);
        return (item, true);
    }

    private static void SettleGroundItem(VykItem item, bool isNew)
    {
        // Without a player nothing is acted on, yet the containers are still updated.
        if (isNew && CindervaneObjects.Player is { } player)
        {
            ActOnNewGroundItem(player, item);
        }

        VykItem.UpdateContainers();
    }

    /// <summary>A new corpse may be named and opened; anything else within reach may go to the scavenger.</summary>
    private static void ActOnNewGroundItem(PlayerData player, VykItem item)
    {
        var settings = CindervaneObjects.Settings;
        // A corpse never reaches the scavenger, even with both corpse settings off.
        if (item.ItemID == CorpseGraphic)
        {
            if (settings.ShowCorpseNames)
            {
                Engine.Instance.SendToServer(new SingleClick(item));
            }

            if (settings.OpenCorpses && player.Visible && Utility.InRange(player.Position, item.Position, settings.OpenCorpsesRange))
            {
                PlayerData.DoubleClick(item.Serial, silent: true);
            }
        }
        else if (!item.IsMulti && !player.IsGhost && player.Visible && item.Movable
            && Utility.Distance(player.Position, item.GetWorldPosition()) <= ScavengeReach && Scavenger.Enabled)
        {
            // An item 3 tiles away is passed over, and later packets do not bring it here while it
            // stays known.
            Scavenger.Scavenge(item);
        }
    }

}
