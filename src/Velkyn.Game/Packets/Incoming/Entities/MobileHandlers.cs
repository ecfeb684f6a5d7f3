/*
 * Decodes the packets that describe a mobile into an ObjectReport and passes it to the code that
 * changes the world. UpdatePlayer goes to PlayerUpdates and may move the player; the other two
 * handlers send other mobiles to ObjectUpdates but give the player new looks through SetLooks,
 * leaving its position alone. UpdateCharacter ignores a serial that is not known yet, while
 * UpdateObject lets the object be created and then reads what it wears. Fields are taken straight
 * from the packet, so the order of the reads must match its layout.
 */
namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Shows, moves and dresses mobiles, the player among them.</summary>
public static class MobileHandlers
{
    private const byte ExtendedObjectId = 0xD3;
    private const int ExtendedObjectPadding = 6;
    private const ushort HasHue = 0x8000;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x20, UpdatePlayer);
        table.Add(0x77, UpdateCharacter);
        table.Add(0xD2, UpdateCharacter);
        table.Add(0x78, UpdateObject);
        table.Add(ExtendedObjectId, UpdateObject);
    }

    public static void UpdatePlayer(Packet p)
    {
        uint serial = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        p.Skip(1);
        ushort hue = p.ReadUShort();
        Flags flags = p.ReadFlags();
        ushort x = p.ReadUShort(), y = p.ReadUShort();
        p.Skip(sizeof(ushort));
        Direction direction = p.ReadDirection();
        PlayerUpdates.UpdatePlayer(new ObjectReport(serial, graphic, new Location(x, y, p.ReadSByte()), direction, hue, flags));
    }

    public static void UpdateCharacter(Packet p)
    {
        ObjectReport report = ReadReport(p);
        if (World.Player is null || World.Mobiles.Get(report.Serial) is not { } mobile)
        {
            return;
        }

        if (!mobile.Exists)
        {
            GameActions.RequestMobileStatus(mobile);
        }

        if (mobile is PlayerMobile player)
        {
            SetLooks(player, report);
        }
        else
        {
            ObjectUpdates.UpdateGameObject(report with { Kind = ObjectKind.Mobile });
        }

        // A mobile that had been swept away is a new object by now.
        World.Mobiles.Get(report.Serial)?.NotorietyFlag = (NotorietyFlag)p.ReadByte();
    }

    /// <summary>A mobile with everything it wears.</summary>
    public static void UpdateObject(Packet p)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        ObjectReport report = ReadReport(p);
        // This byte lies between the report and the list of worn items, so it is read before the
        // branches part, although Dress applies it to a mobile alone.
        var notoriety = (NotorietyFlag)p.ReadByte();
        if (report.Serial == player.Serial)
        {
            // Taken before SetLooks changes the flags and graphic, because the season follows from
            // comparing death before and after.
            bool wasDead = player.IsDead;
            SetLooks(player, report);
            Dress(p, player, notoriety);
            PlayerUpdates.FollowDeathWithSeason(player, wasDead);
            player.UpdateAbilities();
            return;
        }

        ObjectUpdates.UpdateGameObject(report);
        if (World.Get(report.Serial) is { } entity)
        {
            Dress(p, entity, notoriety);
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the order of the record's parameters is also
    /// the order of the fields in the packet.
    /// </summary>
    private static ObjectReport ReadReport(Packet p) =>
        new(p.ReadUInt(), p.ReadUShort(), p.ReadLocation(), p.ReadDirection(), p.ReadUShort(), p.ReadFlags());

    private static void SetLooks(PlayerMobile player, in ObjectReport report)
    {
        player.Flags = report.Flags;
        player.Graphic = report.Graphic;
        player.CheckGraphicChange();
        player.FixHue(report.Hue);
    }

    /// <summary>
    /// Replaces what the wearer has on with the list in the packet. Opened items and the backpack
    /// are kept, so their objects survive being dressed again.
    /// </summary>
    private static void Dress(Packet p, Entity wearer, NotorietyFlag notoriety)
    {
        foreach (Item worn in wearer.Contents)
        {
            if (!worn.Opened && worn.Layer != Layer.Backpack)
            {
                World.Remove(worn, forceRemove: true);
            }
        }

        if (wearer is Mobile mobile)
        {
            mobile.NotorietyFlag = notoriety;
            ItemWindows.Refresh(mobile.Serial);
        }

        if (p.ID == ExtendedObjectId)
        {
            p.Skip(ExtendedObjectPadding);
        }

        // A zero serial ends the list. A serial with nothing after it also ends it, and no item is
        // created for that one.
        for (uint serial = p.ReadUInt(); serial != 0 && p.Remaining() > 0; serial = p.ReadUInt())
        {
            ReadWornItem(p, World.GetOrCreateItem(serial), wearer);
        }
    }

    private static void ReadWornItem(Packet p, Item item, Entity wearer)
    {
        ushort graphic = p.ReadUShort();
        var layer = (Layer)p.ReadByte();
        bool alwaysHasHue = Client.Version >= ClientVersion.CV_70331;
        // Before CV_70331 the top bit of the graphic says whether a hue follows: 0x9F00 means
        // graphic 0x1F00 and a hue, plain 0x1F00 means hue 0. From that version on a hue follows
        // without the bit, and the graphic keeps all 16 bits. The read comes before PutInside, so
        // a refused item still leaves the packet at the next serial.
        ushort hue = alwaysHasHue || (graphic & HasHue) != 0 ? p.ReadUShort() : default;
        if (World.PutInside(item, wearer))
        {
            item.Graphic = alwaysHasHue ? graphic : (ushort)(graphic & ~HasHue);
            item.FixHue(hue);
            item.Amount = 1;
            item.Layer = layer;
            item.CheckGraphicChange();
        }
    }
}
