/*
 * Reads item packets and passes them on by kind. The two update forms become an ObjectReport,
 * which ObjectUpdates applies, or PlayerUpdates when a packet list describes the player. Equipment
 * skips the report: EquipItem and CorpseEquipment create the item if needed and attach it to its
 * wearer or corpse directly.
 */
namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Puts items on the ground, on mobiles and on corpses.</summary>
public static class ItemHandlers
{
    private const uint HasCount = 0x80000000;
    private const ushort HasField = 0x8000;
    private const ushort HasFlags = 0x4000;
    private const ushort FirstMultiGraphic = 0x4000;
    private const byte PacketListId = 0xF7;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x1A, UpdateItem);
        table.Add(0x2E, EquipItem);
        table.Add(0x89, CorpseEquipment);
        table.Add(0xF3, UpdateItemEra9);
    }

    /// <summary>The older form, whose top bits tell which fields follow.</summary>
    public static void UpdateItem(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        // The fields must be read in this order, because flag bits in one decide whether a later
        // one exists. Absent fields stay 0.
        uint serial = p.ReadUInt();
        ushort graphicField = p.ReadUShort();
        byte increment = (graphicField & HasField) != 0 ? p.ReadByte() : default;
        ushort count = (serial & HasCount) != 0 ? p.ReadUShort() : default;
        ushort x = p.ReadUShort(), y = p.ReadUShort();
        Direction direction = (x & HasField) != 0 ? p.ReadDirection() : default;
        // The flag bits are cut off to get the position. An x of 0x85DC is 1500 with a direction
        // following; a y of 0xC320 is 800 with both hue and flags following.
        var at = new Location((ushort)(x & ~HasField), (ushort)(y & ~(HasField | HasFlags)), p.ReadSByte());
        ushort hue = (y & HasField) != 0 ? p.ReadUShort() : default;
        Flags flags = (y & HasFlags) != 0 ? p.ReadFlags() : default;

        ushort graphic = (ushort)(graphicField & ~HasField);
        ObjectUpdates.UpdateGameObject(new ObjectReport(serial & ~HasCount, graphic, at, direction, hue, flags)
        {
            GraphicIncrement = increment,
            Count = count,
            Kind = graphic >= FirstMultiGraphic ? ObjectKind.Multi : ObjectKind.BySerial,
        });
    }

    /// <summary>Reads one record, of a packet of its own or of a packet list.</summary>
    public static void UpdateItemEra9(Packet p)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        ObjectReport report = ReadEra9Report(p);
        if (report.Serial != player.Serial)
        {
            ObjectUpdates.UpdateGameObject(report);
        }
        else if (p.ID == PacketListId)
        {
            PlayerUpdates.UpdatePlayer(report);
        }
    }

    public static void EquipItem(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        Item item = World.GetOrCreateItem(p.ReadUInt());
        // The offset is signed, so it can lower the graphic as well as raise it.
        item.Graphic = (ushort)(p.ReadUShort() + p.ReadSByte());
        item.Layer = (Layer)p.ReadByte();
        uint container = p.ReadUInt();
        item.FixHue(p.ReadUShort());
        item.Amount = 1;
        if (World.Get(container) is { } wearer)
        {
            World.PutInside(item, wearer);
        }
        else
        {
            World.RemoveItemFromContainer(item);
            // The wearer is not known yet, but its serial is kept on the item. It is set after the
            // item has been taken out of its former container.
            item.Container = container;
        }

        // Layers from Mount upwards do not refresh the container's windows.
        if (item.Layer < Layer.Mount)
        {
            ItemWindows.Refresh(container);
        }

        if (container == World.Player.Serial && item.Layer is Layer.OneHanded or Layer.TwoHanded)
        {
            World.Player.UpdateAbilities();
        }
    }

    public static void CorpseEquipment(Packet p)
    {
        if (!World.InGame || World.Get(p.ReadUInt()) is not { } corpse)
        {
            return;
        }

        // Layers count from 1 here, so that 0 can end the list.
        for (byte number = p.ReadByte(); number != 0 && p.Remaining() > 0; number = p.ReadByte())
        {
            // Read before the backpack is sorted out, so that the next entry starts at the right
            // byte.
            uint serial = p.ReadUInt();
            var layer = (Layer)(number - 1);
            // A number of 2 means layer 1. The backpack is not even created, and the layer is set
            // only if the item could be put inside the corpse.
            if (layer != Layer.Backpack && World.GetOrCreateItem(serial) is var item && World.PutInside(item, corpse))
            {
                item.Layer = layer;
            }
        }
    }

    private static ObjectReport ReadEra9Report(Packet p)
    {
        p.Skip(sizeof(ushort));
        var kind = (ObjectKind)p.ReadByte();
        uint serial = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        byte increment = p.ReadByte();
        ushort count = p.ReadUShort();
        p.Skip(sizeof(ushort));
        // Arguments are evaluated from left to right, so location, direction, hue and flags are
        // read in packet order. Reordering them would shift the fields.
        var report = new ObjectReport(serial, graphic, p.ReadLocation(), p.ReadDirection(), p.ReadUShort(), p.ReadFlags());
        p.Skip(sizeof(ushort));
        return report with { GraphicIncrement = increment, Count = count, Kind = kind };
    }
}
