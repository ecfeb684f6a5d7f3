namespace Velkyn.Game.Tables;

/// <summary>The kind of a spoken or system message.</summary>
public enum MessageType : byte
{
    Regular = 0,
    System = 1,
    Emote = 2,
    Limit3Spell = 3,
    Label = 6,
    Focus = 7,
    Whisper = 8,
    Yell = 9,
    Spell = 10,
    Guild = 13,
    Alliance = 14,
    Command = 15,
    Encoded = 0xC0,
    Party = 0xFF,
}
