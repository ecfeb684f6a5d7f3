namespace Velkyn.Assistant.Core.Journaling;

/// <summary>The kinds of message the assistant tells apart in its journal and in the speech it sends; kept apart from the client's list.</summary>
public enum MessageType
{
    Regular = 0,
    System = 1,
    Emote = 2,
    Label = 6,
    Focus = 7,
    Whisper = 8,
    Yell = 9,
    Spell = 10,
    Guild = 13,
    Alliance = 14,
    Special = 32,
    Encoded = 192,
}
