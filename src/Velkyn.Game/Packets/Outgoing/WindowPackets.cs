using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Asks for a character's profile.</summary>
public sealed class PProfileRequest : PacketWriter
{
    public PProfileRequest(uint serial)
        : base(0xB8)
    {
        WriteByte(0x00);
        WriteUInt(serial);
    }
}

/// <summary>Changes a character's profile text.</summary>
public sealed class PProfileUpdate : PacketWriter
{
    public PProfileUpdate(uint serial, string text)
        : base(0xB8)
    {
        WriteByte(0x01);
        WriteUInt(serial);
        WriteUShort(0x0001);
        WriteUShort((ushort)text.Length);
        WriteUnicode(text, text.Length);
    }
}

/// <summary>Asks for the help menu.</summary>
public sealed class PHelpRequest() : PacketWriter(0x9B);

/// <summary>Asks for the guild menu.</summary>
public sealed class PGuildMenuRequest : EncodedRequest
{
    public PGuildMenuRequest(uint player)
        : base(player, 0x0028)
    {
        WriteByte(EndMarker);
    }
}

/// <summary>Asks for the quest menu.</summary>
public sealed class PQuestMenuRequest : EncodedRequest
{
    public PQuestMenuRequest(uint player)
        : base(player, 0x0032)
    {
        // Alone in its family, this request does not close with the end marker.
        WriteByte(0);
    }
}

/// <summary>Asks for the shard's store.</summary>
public sealed class POpenVykStore() : PacketWriter(0xFA);

/// <summary>Clicks the quest arrow.</summary>
public sealed class PClickQuestArrow : ExtendedRequest
{
    public PClickQuestArrow(bool rightClick)
        : base(0x0007)
    {
        WriteBool(rightClick);
    }
}

/// <summary>Edits the pins of a map item.</summary>
public sealed class PMapMessage : PacketWriter
{
    public PMapMessage(uint serial, byte action, byte pin, ushort x, ushort y)
        : base(0x56)
    {
        WriteUInt(serial);
        WriteByte(action);
        WriteByte(pin);
        WriteUShort(x);
        WriteUShort(y);
    }
}
