using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>A request to the party system.</summary>
public abstract class PartyRequest : ExtendedRequest
{
    protected PartyRequest(byte command)
        : base(0x0006)
    {
        WriteByte(command);
    }
}

/// <summary>Asks for a target cursor with which to invite someone.</summary>
public sealed class PPartyInviteRequest : PartyRequest
{
    public PPartyInviteRequest()
        : base(0x01)
    {
        WriteUInt(0);
    }
}

/// <summary>Removes a member, or leaves the party when given the player's own serial.</summary>
public sealed class PPartyRemoveRequest : PartyRequest
{
    public PPartyRemoveRequest(uint serial)
        : base(0x02)
    {
        WriteUInt(serial);
    }
}

/// <summary>Speaks to one member, or to the whole party when the serial is not a valid one.</summary>
public sealed class PPartyMessage : PartyRequest
{
    private const byte ToMember = 0x03;
    private const byte ToParty = 0x04;

    public PPartyMessage(string text, uint serial)
        : base(SerialHelper.IsValid(serial) ? ToMember : ToParty)
    {
        if (SerialHelper.IsValid(serial))
        {
            WriteUInt(serial);
        }

        WriteUnicode(text);
    }
}

/// <summary>Sets whether the party may loot the player's corpse.</summary>
public sealed class PPartyChangeLootTypeRequest : PartyRequest
{
    public PPartyChangeLootTypeRequest(bool canLoot)
        : base(0x06)
    {
        WriteBool(canLoot);
    }
}

/// <summary>Accepts a leader's invitation.</summary>
public sealed class PPartyAccept : PartyRequest
{
    public PPartyAccept(uint leader)
        : base(0x08)
    {
        WriteUInt(leader);
    }
}

/// <summary>Declines a leader's invitation.</summary>
public sealed class PPartyDecline : PartyRequest
{
    public PPartyDecline(uint leader)
        : base(0x09)
    {
        WriteUInt(leader);
    }
}

/// <summary>Asks where the party's members are.</summary>
public sealed class PQueryPartyPosition : PacketWriter
{
    public PQueryPartyPosition()
        : base(0xF0)
    {
        WriteByte(0x00);
    }
}

/// <summary>Asks where the guild's members are.</summary>
public sealed class PQueryGuildPosition : PacketWriter
{
    public PQueryGuildPosition()
        : base(0xF0)
    {
        WriteByte(0x01);
        WriteByte(0x01);
    }
}
