using Velkyn.Assistant.Automation;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Shows the client a mobile anew with what it wears, so that a new hue or highlight takes effect.</summary>
public sealed class MobileIncoming : PacketWriter
{
    private const ushort HasHue = 0x8000;

    /// <summary>The mobile in the highlight hue while highlighting is on and it is the last target.</summary>
    public MobileIncoming(VykMobile m)
        : this(m, Targeting.LastTargetInfo?.Serial == m.Serial ? CindervaneObjects.Settings.HLTargetHue : (ushort)0)
    {
    }

    /// <summary>A highlight hue of 0 shows the mobile and its clothes in their own hues.</summary>
    internal MobileIncoming(VykMobile m, ushort highlightHue)
        : base(0x78)
    {
        bool highlight = highlightHue != 0;
        WriteUInt(m.Serial);
        WriteUShort(m.Body);
        WriteUShort((ushort)m.Position.X);
        WriteUShort((ushort)m.Position.Y);
        WriteSByte((sbyte)m.Position.Z);
        WriteByte((byte)m.Direction);
        WriteUShort(highlight ? (ushort)(highlightHue | HasHue) : m.Hue);
        WriteByte(m.GetPacketFlags());
        WriteByte(m.Notoriety);
        foreach (VykItem item in m.Contains)
        {
            WriteEquipment(item, highlight ? (ushort)(highlightHue & 0x3FFF) : (ushort)0, highlight);
        }

        WriteUInt(0);
    }

    private void WriteEquipment(VykItem item, ushort highlightHue, bool highlight)
    {
        WriteUInt(item.Serial);
        ushort hue = highlight ? highlightHue : item.Hue;
        if (Engine.UseNewMobileIncoming)
        {
            WriteUShort(item.ItemID);
            WriteByte((byte)item.Layer);
            WriteUShort(hue);
            return;
        }

        // The older layout reads 15 bits of graphic; cutting to 14 would change the graphic of items past 0x3FFF.
        bool hasHue = highlight || item.Hue != 0;
        WriteUShort((ushort)((item.ItemID & 0x7FFF) | (hasHue ? HasHue : 0)));
        WriteByte((byte)item.Layer);
        if (hasHue)
        {
            WriteUShort(hue);
        }
    }
}

/// <summary>Shows the client an item worn by a mobile, in a given hue.</summary>
public sealed class EquipmentItem : PacketWriter
{
    public EquipmentItem(VykItem item, ushort hue, uint owner)
        : base(0x2E)
    {
        WriteUInt(item.Serial);
        WriteUShort(item.ItemID);
        WriteSByte(0);
        WriteByte((byte)item.Layer);
        WriteUInt(owner);
        WriteUShort(hue);
    }
}

/// <summary>Shows the client an item on the ground, with only the fields it has.</summary>
public sealed class WorldItem : PacketWriter
{
    private const uint HasAmount = 0x80000000;
    private const ushort HasField = 0x8000;
    private const ushort HasFlags = 0x4000;

    public WorldItem(VykItem item)
        : base(0x1A)
    {
        byte flags = item.GetPacketFlags();
        WriteUInt((item.Serial & 0x7FFFFFFF) | (item.Amount != 0 ? HasAmount : 0));
        WriteUShort((ushort)(item.ItemID & 0x7FFF));
        if (item.Amount != 0)
        {
            WriteUShort(item.Amount);
        }

        WriteUShort((ushort)((item.Position.X & 0x7FFF) | (item.Direction != 0 ? HasField : 0)));
        WriteUShort((ushort)((item.Position.Y & 0x3FFF) | (item.Hue != 0 ? HasField : 0) | (flags != 0 ? HasFlags : 0)));
        if (item.Direction != 0)
        {
            WriteByte(item.Direction);
        }

        WriteSByte((sbyte)item.Position.Z);
        if (item.Hue != 0)
        {
            WriteUShort(item.Hue);
        }

        if (flags != 0)
        {
            WriteByte(flags);
        }
    }
}

/// <summary>Uses a weapon ability: 0 clears the one in use.</summary>
public sealed class UseAbility : PacketWriter
{
    private const ushort AbilityCommand = 0x0019;

    public UseAbility(int a)
        : base(0xD7)
    {
        WriteUInt(CindervaneObjects.Player?.Serial ?? 0);
        WriteUShort(AbilityCommand);
        ushort ability = (ushort)a;
        if (ability == 0)
        {
            WriteByte(1);
            return;
        }

        WriteByte(0);
        WriteUInt(ability);
    }
}

/// <summary>Closes one of the shard's gumps in the client, and forgets it.</summary>
public sealed class CloseGump : PacketWriter
{
    public CloseGump(uint typeID)
        : base(0xBF)
    {
        WriteUShort(0x0004);
        WriteUInt(typeID);
        WriteUInt(0);
        CindervaneObjects.Player?.OpenedGumps.Remove(typeID);
    }
}
