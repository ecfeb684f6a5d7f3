using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>A request of the 0xBF family, told from the others by a 16-bit sub-command.</summary>
public abstract class ExtendedRequest : PacketWriter
{
    protected ExtendedRequest(ushort subCommand)
        : base(0xBF)
    {
        WriteUShort(subCommand);
    }
}

/// <summary>A request of the 0xD7 family, which opens with the player's serial and a sub-command.</summary>
public abstract class EncodedRequest : PacketWriter
{
    protected const byte EndMarker = 0x0A;

    protected EncodedRequest(uint player, ushort subCommand)
        : base(0xD7)
    {
        WriteUInt(player);
        WriteUShort(subCommand);
    }
}

/// <summary>A request of the 0x12 family: a type and its argument as text.</summary>
public abstract class TextRequest : PacketWriter
{
    protected TextRequest(byte type, string argument)
        : base(0x12)
    {
        WriteByte(type);
        WriteASCII(argument);
    }
}

/// <summary>Field sizes and fillers that several requests share.</summary>
internal static class Fields
{
    public const int NameLength = 30;
    public const int LanguageLength = 4;

    /// <summary>The filler that stands where the protocol once had a field.</summary>
    public const uint Pattern = 0xEDEDEDED;
}
