using System.Globalization;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Uses a skill by its number.</summary>
public sealed class UseSkill : PacketWriter
{
    public UseSkill(int sk)
        : base(0x12)
    {
        WriteByte(0x24);
        WriteASCII(string.Create(CultureInfo.InvariantCulture, $"{sk} 0"));
    }
}

/// <summary>Casts a spell by its number, as a macro does.</summary>
public sealed class CastSpellFromMacro : PacketWriter
{
    public CastSpellFromMacro(ushort spell)
        : base(0x12)
    {
        WriteByte(0x56);
        WriteASCII(spell.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>Opens the nearest door.</summary>
public sealed class OpenDoorMacro : PacketWriter
{
    public OpenDoorMacro()
        : base(0x12)
    {
        WriteByte(0x58);
        WriteByte(0);
    }
}

/// <summary>Goes into war mode or leaves it.</summary>
public sealed class SetWarMode : PacketWriter
{
    public SetWarMode(bool mode)
        : base(0x72)
    {
        WriteBool(mode);
        WriteByte(0);
        WriteByte(0x32);
        WriteByte(0);
    }
}

/// <summary>Asks the shard to send the player's surroundings again.</summary>
public sealed class ResyncReq : PacketWriter
{
    public ResyncReq()
        : base(0x22) => WriteUShort(0);
}

/// <summary>One probe of a ping series.</summary>
public sealed class PingPacket : PacketWriter
{
    public PingPacket(byte seq)
        : base(0x73) => WriteByte(seq);
}

/// <summary>Asks for a mobile's basic status: its hits, and for the player the rest.</summary>
public sealed class StatusQuery : PacketWriter
{
    private const uint Pattern = 0xEDEDEDED;
    private const byte BasicStatus = 4;

    public StatusQuery(VykMobile m)
        : this(m.Serial)
    {
    }

    public StatusQuery(uint serial)
        : base(0x34)
    {
        WriteUInt(Pattern);
        WriteByte(BasicStatus);
        WriteUInt(serial);
    }
}

/// <summary>Shows the client another season.</summary>
public sealed class SeasonChange : PacketWriter
{
    public SeasonChange(byte season, bool playSound)
        : base(0xBC)
    {
        WriteByte(season);
        WriteBool(playSound);
    }
}
