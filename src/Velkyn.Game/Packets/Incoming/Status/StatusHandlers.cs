/*
 * Decodes the packets that report names, hits, mana, stamina, damage and health bar conditions,
 * and writes them to the world's objects. Register binds each packet id to a handler, which finds
 * its target by the serial at the start of the packet. Fields must be read in wire order, since
 * each read moves the packet forward. When the player's own vitals arrive, VykAssist is signalled
 * only after the new values are stored.
 */
namespace Velkyn.Game.Packets.Incoming.Status;

/// <summary>Keeps the names, vitals and conditions of entities as the shard reports them.</summary>
public static class StatusHandlers
{
    private const byte OldHealthbarUpdateId = 0x16;
    private const ushort PoisonBar = 1;
    private const ushort YellowBar = 2;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x0B, Damage);
        table.Add(0x11, CharacterStatus);
        // Both ids share one handler, which tells them apart by p.ID.
        table.Add(OldHealthbarUpdateId, NewHealthbarUpdate);
        table.Add(0x17, NewHealthbarUpdate);
        table.Add(0x2D, MobileAttributes);
        table.Add(0x98, UpdateName);
        table.Add(0xA1, UpdateHitpoints);
        table.Add(0xA2, UpdateMana);
        table.Add(0xA3, UpdateStamina);
    }

    public static void CharacterStatus(Packet p)
    {
        if (World.Player is null || World.Get(p.ReadUInt()) is not { } entity)
        {
            return;
        }

        entity.Name = p.ReadASCII(PacketFields.NameLength);
        // The current value comes before the maximum here, the reverse of ReadHits, so that helper
        // would swap the two.
        entity.Hits = p.ReadUShort();
        entity.HitsMax = p.ReadUShort();
        if (entity is not Mobile mobile || !SerialHelper.IsMobile(mobile))
        {
            return;
        }

        mobile.IsRenamable = p.ReadBool();
        byte layout = p.ReadByte();
        // Layout 0 carries nothing more that is used. A higher one adds the sex and, for the
        // player alone, the sheet, which CharacterSheet reads from the position reached here.
        if (layout > 0 && p.Remaining() > 0)
        {
            mobile.IsFemale = p.ReadBool();
            if (mobile is PlayerMobile player)
            {
                CharacterSheet.Read(p, player, layout);
            }
        }

        if (mobile is PlayerMobile)
        {
            VykAssist.SignalHits();
            VykAssist.SignalStamina();
            VykAssist.SignalMana();
        }
    }

    public static void UpdateHitpoints(Packet p)
    {
        if (World.Get(p.ReadUInt()) is { } entity)
        {
            ReadHits(p, entity);
        }
    }

    public static void UpdateMana(Packet p)
    {
        if (World.Mobiles.Get(p.ReadUInt()) is { } mobile)
        {
            ReadMana(p, mobile);
        }
    }

    public static void UpdateStamina(Packet p)
    {
        if (World.Mobiles.Get(p.ReadUInt()) is { } mobile)
        {
            ReadStamina(p, mobile);
        }
    }

    public static void MobileAttributes(Packet p)
    {
        if (World.Get(p.ReadUInt()) is not { } entity)
        {
            return;
        }

        ReadHits(p, entity);
        // An item has hits only; the mana and stamina fields are left unread for it.
        if (entity is Mobile mobile && SerialHelper.IsMobile(mobile))
        {
            ReadMana(p, mobile);
            ReadStamina(p, mobile);
        }
    }

    public static void NewHealthbarUpdate(Packet p)
    {
        // The old id is ignored for clients below CV_500A, while 0x17 is accepted whatever the
        // version.
        if (World.Player is null || (p.ID == OldHealthbarUpdateId && Client.Version < ClientVersion.CV_500A)
            || World.Mobiles.Get(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        // The count comes from the packet, so the loop also stops when the data runs out: a count
        // of 5 with two entries present applies two.
        for (int left = p.ReadUShort(); left > 0 && p.Remaining() > 0; left--)
        {
            SetCondition(mobile, p.ReadUShort(), p.ReadBool());
        }
    }

    public static void Damage(Packet p)
    {
        if (World.Player is not null)
        {
            ShowDamage(p.ReadUInt(), p.ReadUShort());
        }
    }

    public static void UpdateName(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        uint serial = p.ReadUInt();
        Entity? entity = World.Get(serial);
        WMapEntity? marker = World.WMapManager.GetEntity(serial);
        // Both lookups come first because the reader is given the name already known, the entity's
        // before the marker's. A marker is renamed even when its entity is not in the world.
        string name = p.ReadASCII(known: entity?.Name ?? marker?.Name);
        marker?.Name = name;
        if (entity is not null)
        {
            entity.Name = name;
            // SetName takes no argument, so the entity's name has to be stored before this call.
            UIManager.GetGump<NameOverheadGump>(serial)?.SetName();
        }
    }

    internal static void ShowDamage(uint serial, int damage)
    {
        // Zero damage and unknown serials show no number.
        if (damage != 0 && World.Get(serial) is not null)
        {
            World.WorldTextManager.AddDamage(serial, damage);
        }
    }

    private static void ReadHits(Packet p, Entity entity)
    {
        entity.HitsMax = p.ReadUShort();
        entity.Hits = p.ReadUShort();
        if (entity is PlayerMobile)
        {
            VykAssist.SignalHits();
        }
    }

    private static void ReadMana(Packet p, Mobile mobile)
    {
        mobile.ManaMax = p.ReadUShort();
        mobile.Mana = p.ReadUShort();
        if (mobile is PlayerMobile)
        {
            VykAssist.SignalMana();
        }
    }

    private static void ReadStamina(Packet p, Mobile mobile)
    {
        mobile.StaminaMax = p.ReadUShort();
        mobile.Stamina = p.ReadUShort();
        if (mobile is PlayerMobile)
        {
            VykAssist.SignalStamina();
        }
    }

    private static void SetCondition(Mobile mobile, ushort kind, bool enabled)
    {
        // From CV_7000 poison goes through SetEra9Poison instead of a flag; the yellow bar is a
        // flag in every version. Kinds other than these two change nothing, though the caller has
        // already read their fields.
        if (kind == PoisonBar && Client.Version >= ClientVersion.CV_7000)
        {
            mobile.SetEra9Poison(enabled);
        }
        else if (kind is PoisonBar or YellowBar)
        {
            Flags flag = kind == PoisonBar ? Flags.Poisoned : Flags.YellowBar;
            // Only the one bit changes: disabling kind 1 on an older client clears Poisoned and
            // keeps the other flags.
            mobile.Flags = enabled ? mobile.Flags | flag : mobile.Flags & ~flag;
        }
    }
}
