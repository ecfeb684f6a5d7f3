/*
 * Ties together the choice, look and sending of a typed line's mode. The Rows table gives ByPrefix
 * its prefixes and LabelOf its labels, while colours and speech types come from switches of their
 * own, so a new mode may need an entry in several places. Send routes party lines, commands and
 * both outside chats to their own handlers, and says the rest as speech.
 */
namespace Velkyn.Game.UI.Chat;

/// <summary>How each chat mode is chosen, shown and sent.</summary>
internal static class ChatModes
{
    private const ushort CommandHue = 1161;
    private const ushort MapToolHue = 83;

    /// <summary>A prefix comes before any that is the start of it.</summary>
    private static readonly (ChatMode Mode, string Prefix, string Label)[] Rows =
    [
        (ChatMode.Whisper, "; ", "[Whisper]: "),
        (ChatMode.Emote, ": ", "[Emote]: "),
        (ChatMode.Yell, "! ", "[Yell]: "),
        (ChatMode.Party, "/", "[Party]: "),
        (ChatMode.Guild, "\\", "[Guild]: "),
        (ChatMode.Alliance, "|", "[Alliance]: "),
        (ChatMode.VykAMChat, "--", "[VykAM]: "),
        (ChatMode.ClientCommand, "-", "[Command]: "),
        (ChatMode.VykChat, ",", "Chat: "),
    ];

    private static bool IsChatSystemOn => VykChatManager.ChatIsEnabled == CHAT_STATUS.ENABLED;

    /// <summary>The mode that a text's first characters ask for, if any, and how many they are.</summary>
    public static ChatMode ByPrefix(string text, out int length)
    {
        foreach ((ChatMode mode, string prefix, _) in Rows)
        {
            // The first match wins: "--hi" gives VykAMChat and length 2, not a command. While the
            // chat system is off a comma is ordinary text, so the result is Default with length 0.
            if (text.StartsWith(prefix, StringComparison.Ordinal) && (mode != ChatMode.VykChat || IsChatSystemOn))
            {
                length = prefix.Length;
                return mode;
            }
        }

        length = 0;
        return ChatMode.Default;
    }

    /// <summary>
    /// Default and Prompt have no row; Find then returns an empty tuple, whose label is null.
    /// </summary>
    public static string? LabelOf(ChatMode mode) => Array.Find(Rows, row => row.Mode == mode).Label;

    /// <summary>
    /// Without a profile the hue is 0 for every mode, including those with a constant hue.
    /// </summary>
    public static ushort HueOf(ChatMode mode) => ProfileManager.Current is not { } profile ? (ushort)0 : mode switch
    {
        ChatMode.Whisper => profile.WhisperHue,
        ChatMode.Emote => profile.EmoteHue,
        ChatMode.Yell => profile.YellHue,
        ChatMode.Party => profile.PartyMessageHue,
        ChatMode.Guild => profile.GuildMessageHue,
        ChatMode.Alliance => profile.AllyMessageHue,
        ChatMode.ClientCommand => CommandHue,
        ChatMode.VykAMChat => MapToolHue,
        ChatMode.VykChat => profile.ChatMessageHue,
        _ => profile.SpeechHue,
    };

    public static void Send(ChatMode mode, string text)
    {
        switch (mode)
        {
            case ChatMode.Party:
                PartyTalk.Send(text);
                break;
            // The words still include the name: "add 5" executes "add" with ["add", "5"]. A text
            // of blanks fails the pattern, and nothing is sent.
            case ChatMode.ClientCommand when text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [string name, ..] words:
                CommandManager.Execute(name, words);
                break;
            case ChatMode.VykAMChat:
                VykAssist.SignalMessage(text);
                break;
            case ChatMode.VykChat:
                NetClient.Socket.Send(new PChatMessageCommand(text));
                break;
            // Modes without a speech type, such as Prompt, end here with nothing sent.
            case var _ when SpeechTypeOf(mode) is { } type:
                GameActions.Say(mode == ChatMode.Emote ? $"*{text}*" : text, HueOf(mode), type);
                break;
        }
    }

    private static MessageType? SpeechTypeOf(ChatMode mode) => mode switch
    {
        ChatMode.Default => MessageType.Regular,
        ChatMode.Whisper => MessageType.Whisper,
        ChatMode.Emote => MessageType.Emote,
        ChatMode.Yell => MessageType.Yell,
        ChatMode.Guild => MessageType.Guild,
        ChatMode.Alliance => MessageType.Alliance,
        _ => null,
    };
}
