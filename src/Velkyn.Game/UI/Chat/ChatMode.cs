namespace Velkyn.Game.UI.Chat;

/// <summary>Where a line typed into the chat line goes.</summary>
public enum ChatMode
{
    Default,
    Whisper,
    Emote,
    Yell,
    Party,
    Guild,
    Alliance,
    ClientCommand,

    /// <summary>The chat of an outside map tool.</summary>
    VykAMChat,
    Prompt,

    /// <summary>The shard's chat system.</summary>
    VykChat,
}
