using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Asks for a mobile's skills.</summary>
public sealed class PSkillsRequest : PacketWriter
{
    public PSkillsRequest(uint serial)
        : base(0x34)
    {
        WriteUInt(Fields.Pattern);
        WriteByte(0x05);
        WriteUInt(serial);
    }
}

/// <summary>Sets whether a skill may rise or fall.</summary>
public sealed class PSkillsStatusChangeRequest : PacketWriter
{
    public PSkillsStatusChangeRequest(ushort skillIndex, Lock state)
        : base(0x3A)
    {
        WriteUShort(skillIndex);
        WriteByte((byte)state);
    }
}

/// <summary>Sets whether a stat may rise or fall.</summary>
public sealed class PChangeStatLockStateRequest : ExtendedRequest
{
    public PChangeStatLockStateRequest(byte stat, Lock state)
        : base(0x001A)
    {
        WriteByte(stat);
        WriteByte((byte)state);
    }
}

/// <summary>Casts a spell.</summary>
public sealed class PCastSpell : PacketWriter
{
    public PCastSpell(int index)
        : base(0xBF)
    {
        if (Client.Version >= ClientVersion.CV_60142)
        {
            WriteUShort(0x001C);
            WriteUShort(0x0002);
            WriteUShort((ushort)index);
        }
        else
        {
            SetPacketId(0x12);
            WriteByte(0x56);
            WriteASCII($"{index}");
        }
    }
}

/// <summary>Uses a skill.</summary>
public sealed class PUseSkill(int index) : TextRequest(0x24, $"{index} 0");

/// <summary>Opens the spellbook of one school.</summary>
public sealed class POpenSpellBook : PacketWriter
{
    public POpenSpellBook(byte type)
        : base(0x12)
    {
        WriteByte(0x43);
        WriteByte(type);
    }
}

/// <summary>Performs a named gesture.</summary>
public sealed class PEmoteAction(string action) : TextRequest(0xC7, action);

/// <summary>Invokes a virtue.</summary>
public sealed class PInvokeVirtueRequest(byte id) : TextRequest(0xF4, $"{id}");
