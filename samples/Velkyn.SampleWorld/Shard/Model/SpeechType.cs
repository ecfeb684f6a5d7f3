namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>The way in which a text is spoken.</summary>
public enum SpeechType : byte
{
    Regular = 0,
    System = 1,
    Emote = 2,
    Label = 6,
    Whisper = 8,
    Yell = 9,
    Spell = 10,
    Guild = 13,
    Alliance = 14,
}
