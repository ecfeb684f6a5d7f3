using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Says something to the whole party.</summary>
public sealed class SendPartyMessage : PacketWriter
{
    /// <summary>The longest message it carries: 6 bytes come before the text, two bytes a character and a 0 unit.</summary>
    public const int MaxTextLength = (MaxLength - 6 - 2) / 2;

    public SendPartyMessage(string? message)
        : base(0xBF)
    {
        WriteUShort(Extended.Party);
        WriteByte(4);
        WriteUnicode(message ?? string.Empty);
    }
}

/// <summary>Accepts a party invitation.</summary>
public sealed class AcceptParty : PacketWriter
{
    public AcceptParty(uint leader)
        : base(0xBF)
    {
        WriteUShort(Extended.Party);
        WriteByte(8);
        WriteUInt(leader);
    }
}

/// <summary>Readies the disarm move.</summary>
public sealed class DisarmRequest : PacketWriter
{
    public DisarmRequest()
        : base(0xBF) => WriteUShort(0x0009);
}

/// <summary>Readies the stun move.</summary>
public sealed class StunRequest : PacketWriter
{
    public StunRequest()
        : base(0xBF) => WriteUShort(0x000A);
}

/// <summary>Tells the client that the weapon ability in use ended.</summary>
public sealed class ClearAbility : PacketWriter
{
    /// <summary>Built once and sent again each time.</summary>
    public static readonly ClearAbility Instance = new();

    public ClearAbility()
        : base(0xBF) => WriteUShort(0x0021);
}

/// <summary>Asks the shard for an object's context menu.</summary>
public sealed class ContextMenuRequest : PacketWriter
{
    public ContextMenuRequest(uint entity)
        : base(0xBF)
    {
        WriteUShort(0x0013);
        WriteUInt(entity);
    }
}

/// <summary>Picks an entry of an object's context menu.</summary>
public sealed class ContextMenuResponse : PacketWriter
{
    public ContextMenuResponse(uint entity, ushort idx)
        : base(0xBF)
    {
        WriteUShort(0x0015);
        WriteUInt(entity);
        WriteUShort(idx);
    }
}

/// <summary>The sub-commands of the extended packet that more than one packet uses.</summary>
internal static class Extended
{
    public const ushort Party = 0x0006;
}
