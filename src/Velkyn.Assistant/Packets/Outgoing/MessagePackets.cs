using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Shows the client a line of text as if the shard had said it, one byte a character.</summary>
public sealed class AsciiMessage : PacketWriter
{
    public AsciiMessage(uint serial, ushort graphic, byte type, ushort hue, ushort font, string? name, string? text)
        : base(0x1C)
    {
        WriteUInt(serial);
        WriteUShort(graphic);
        WriteByte(type);
        WriteUShort(MessageText.VisibleHue(hue));
        WriteUShort(font);
        WriteASCII(name ?? string.Empty, MessageText.NameLength);
        WriteASCII(text ?? string.Empty);
    }
}

/// <summary>Shows the client a line of text as if the shard had said it, in any script.</summary>
public sealed class UnicodeMessage : PacketWriter
{
    /// <summary>The longest text it carries: 48 bytes come before the text, two bytes a character and a 0 unit.</summary>
    public const int MaxTextLength = (MaxLength - 48 - 2) / 2;

    public UnicodeMessage(
        uint serial, ushort graphic, byte type, ushort hue, ushort font, string? lang, string? name, string? text)
        : base(0xAE)
    {
        WriteUInt(serial);
        WriteUShort(graphic);
        WriteByte(type);
        WriteUShort(MessageText.VisibleHue(hue));
        WriteUShort(font);
        WriteASCII(MessageText.Language(lang), MessageText.LanguageLength);
        WriteASCII(name ?? string.Empty, MessageText.NameLength);
        WriteUnicode(text ?? string.Empty);
    }
}

/// <summary>The player's speech, with the speech keywords that the text holds named for the shard.</summary>
public sealed class ClientUniEncodedCommandMessage(byte type, ushort hue, ushort font, string text, string lang)
    : PUnicodeSpeechRequest(text, (MessageType)type, font, hue, lang)
{
    /// <summary>
    /// The longest text it carries without speech keywords: 12 bytes come before the text, two bytes a character and
    /// a 0 unit. With keywords the text goes as UTF-8, which may take up to three bytes a character.
    /// </summary>
    public const int MaxTextLength = (MaxLength - 12 - 2) / 2;
}

/// <summary>Answers or cancels the shard's text prompt, laid out as the client's own answer.</summary>
public sealed class PromptResponse : PacketWriter
{
    // The client sends a three-letter language and one zero byte after the text; the shard reads what the client sends.
    private const int PromptLanguageLength = 3;

    /// <summary>The longest answer it carries: 18 bytes come before the text, two bytes a character and one 0 byte.</summary>
    public const int MaxTextLength = (MaxLength - 18 - 1) / 2;

    public PromptResponse(uint serial, uint promptid, uint operation, string? text, string? lang)
        : base(0xC2)
    {
        WriteUInt(serial);
        WriteUInt(promptid);
        WriteUInt(operation);
        WriteASCII(MessageText.Language(lang), PromptLanguageLength);
        text ??= string.Empty;
        WriteUnicode(text, text.Length);
        WriteByte(0);
    }
}

/// <summary>The fields that the message packets share.</summary>
internal static class MessageText
{
    public const int NameLength = 30;
    public const int LanguageLength = 4;

    private const ushort DefaultHue = 946;

    /// <summary>Hue 0 would show nothing readable, so it becomes the usual grey.</summary>
    public static ushort VisibleHue(ushort hue) => hue == 0 ? DefaultHue : hue;

    public static string Language(string? lang) => string.IsNullOrEmpty(lang) ? "ENU" : lang.ToUpperInvariant();
}
