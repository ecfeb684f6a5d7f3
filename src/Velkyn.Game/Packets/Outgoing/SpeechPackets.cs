using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Speaks, in the form of the oldest clients.</summary>
public sealed class PASCIISpeechRequest : PacketWriter
{
    public PASCIISpeechRequest(string text, MessageType type, ushort font, ushort hue)
        : base(0x03)
    {
        WriteByte((byte)type);
        WriteUShort(hue);
        WriteUShort(font);
        WriteASCII(text);
    }
}

/// <summary>Answers or cancels the ASCII prompt that the given bytes identify.</summary>
public sealed class PASCIIPromptResponse : PromptResponse
{
    public PASCIIPromptResponse(ReadOnlySpan<byte> prompt, string text, bool cancel)
        : base(0x9A, prompt, cancel)
    {
        WriteASCII(text);
    }
}

/// <summary>Answers or cancels the Unicode prompt that the given bytes identify.</summary>
public sealed class PUnicodePromptResponse : PromptResponse
{
    public PUnicodePromptResponse(ReadOnlySpan<byte> prompt, string text, string language, bool cancel)
        : base(0xC2, prompt, cancel)
    {
        WriteASCII(language, 3);
        WriteUnicode(text, text.Length);
        WriteByte(0);
    }
}

/// <summary>The head that both answers to a prompt share: the prompt's own eight bytes and whether it was answered.</summary>
public abstract class PromptResponse : PacketWriter
{
    private const int PromptLength = 8;

    protected PromptResponse(byte id, ReadOnlySpan<byte> prompt, bool cancel)
        : base(id)
    {
        WriteBytes(prompt[..Math.Min(prompt.Length, PromptLength)]);
        Seek(DynamicHeaderLength + PromptLength);
        WriteUInt(cancel ? 0u : 1u);
    }
}
