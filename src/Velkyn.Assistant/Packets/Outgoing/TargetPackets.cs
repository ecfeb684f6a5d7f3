using Velkyn.Assistant.Automation;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Shows the client a target cursor of the assistant's own.</summary>
public sealed class Target : PacketWriter
{
    public Target(uint tid, bool ground)
        : this(tid, ground, 0)
    {
    }

    public Target(uint tid, bool ground, byte flags)
        : base(0x6C)
    {
        WriteBool(ground);
        WriteUInt(tid);
        WriteByte(flags);
    }
}

/// <summary>Answers the shard's target cursor with an object or a place.</summary>
public sealed class TargetResponse : PacketWriter
{
    /// <summary>Answers with a target record: its kind, cursor, flags, serial, place and graphic.</summary>
    public TargetResponse(TargetInfo info)
        : this(info.Type, info.TargID, info.Flags, info.Serial, (ushort)info.X, (ushort)info.Y, (ushort)info.Z, info.Gfx)
    {
    }

    /// <summary>Targets a mobile: its serial, its place and its body.</summary>
    public TargetResponse(uint id, VykMobile m)
        : this(0, id, 0, m.Serial, (ushort)m.Position.X, (ushort)m.Position.Y, (ushort)m.Position.Z, m.Body)
    {
    }

    internal TargetResponse(byte type, uint targId, byte flags, uint serial, ushort x, ushort y, ushort z, ushort gfx)
        : base(0x6C)
    {
        WriteByte(type);
        WriteUInt(targId);
        WriteByte(flags);
        WriteUInt(serial);
        WriteUShort(x);
        WriteUShort(y);
        WriteUShort(z);
        WriteUShort(gfx);
    }
}

/// <summary>Answers the shard's target cursor with nothing.</summary>
public sealed class TargetCancelResponse : PacketWriter
{
    public TargetCancelResponse(uint id)
        : base(0x6C)
    {
        WriteByte(0);
        WriteUInt(id);
        WriteByte(0);
        WriteUInt(0);
        WriteUShort(0xFFFF);
        WriteUShort(0xFFFF);
    }
}

/// <summary>Takes the client's target cursor away.</summary>
public sealed class CancelTarget : PacketWriter
{
    private const byte Cancel = 3;

    public CancelTarget(uint id)
        : base(0x6C)
    {
        WriteByte(0);
        WriteUInt(id);
        WriteByte(Cancel);
    }
}

/// <summary>Attacks a mobile.</summary>
public sealed class AttackReq : PacketWriter
{
    public AttackReq(uint serial)
        : base(0x05) => WriteUInt(serial);
}

/// <summary>Tells the client whom the player now fights.</summary>
public sealed class ChangeCombatant : PacketWriter
{
    public ChangeCombatant(uint ser)
        : base(0xAA) => WriteUInt(ser);

    public ChangeCombatant(VykMobile m)
        : this(m.Serial)
    {
    }
}
