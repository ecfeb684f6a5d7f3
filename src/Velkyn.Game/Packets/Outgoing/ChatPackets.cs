using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>A request to the shard's chat system.</summary>
public abstract class ChatRequest : PacketWriter
{
    protected ChatRequest(ushort action)
        : base(0xB3)
    {
        WriteASCII("ENU", Fields.LanguageLength);
        WriteUShort(action);
    }
}

/// <summary>Speaks in the current channel.</summary>
public sealed class PChatMessageCommand : ChatRequest
{
    public PChatMessageCommand(string text)
        : base(0x0061)
    {
        WriteUnicode(text);
    }
}

/// <summary>Joins a channel.</summary>
public sealed class PChatJoinCommand : ChatRequest
{
    public PChatJoinCommand(string channel, string? password = null)
        : base(0x0062)
    {
        WriteUShort('"');
        WriteUnicode(channel);
        WriteUShort('"');
        WriteUShort(' ');
        if (!string.IsNullOrEmpty(password))
        {
            WriteUnicode(password);
        }
    }
}

/// <summary>Creates a channel.</summary>
public sealed class PChatCreateChannelCommand : ChatRequest
{
    public PChatCreateChannelCommand(string channel, string? password = null)
        : base(0x0063)
    {
        WriteUnicode(channel);
        if (!string.IsNullOrEmpty(password))
        {
            WriteUShort('{');
            WriteUnicode(password);
            WriteUShort('}');
        }
    }
}

/// <summary>Leaves the current channel.</summary>
public sealed class PChatLeaveChannelCommand() : ChatRequest(0x0043);

/// <summary>Opens the chat system, under a new chat name unless that is empty.</summary>
public sealed class POpenChat : PacketWriter
{
    public POpenChat(string name)
        : base(0xB5)
    {
        WriteByte(0);
        WriteUnicode(name, Fields.NameLength);
    }
}
