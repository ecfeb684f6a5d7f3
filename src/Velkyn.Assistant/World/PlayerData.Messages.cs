using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Game.Configuration;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class PlayerData
{
    private const int DefaultHue = 945;
    private const byte MessageFont = 3;
    private const string Language = "ENU";

    private static readonly int[] LevelHues = [DefaultHue, 89, 63, 900, 2024, 144, 32, 53];

    /// <summary>The hue of a message level; 945 for any level outside the known ones.</summary>
    public static int GetColorCode(MsgLevel level) =>
        level is > MsgLevel.None and <= MsgLevel.Warning ? LevelHues[(int)level] : DefaultHue;

    /// <summary>Shows the text to the player as a system message in the level's hue; an empty text shows nothing.</summary>
    public void SendMessage(MsgLevel level, string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            SendMessage(GetColorCode(level), text);
        }
    }

    public void SendMessage(MsgLevel level, string format, params object?[] args) =>
        SendMessage(level, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public void SendMessage(string text) => SendMessage(MsgLevel.Info, text);

    public void SendMessage(string format, params object?[] args) => SendMessage(MsgLevel.Info, format, args);

    /// <summary>Shows the text as a system message in the hue, even when it is empty.</summary>
    public void SendMessage(int hue, string text) => Engine.Instance.SendToClient(SystemMessage(hue, text));

    /// <summary>A text from no one in particular, shown as the shard's own system messages are.</summary>
    internal static UnicodeMessage SystemMessage(int hue, string text) =>
        new(0xFFFFFFFF, 0xFFFF, (byte)MessageType.Regular, (ushort)hue, MessageFont, Language, "System", text);

    /// <summary>Speaks for the player in the hue and kind of speech; an emote goes between two asterisks.</summary>
    public void Say(int hue, string text, MessageType type = MessageType.Regular)
    {
        string spoken = type == MessageType.Emote ? $"*{text}*" : text;
        Engine.Instance.SendToServer(new ClientUniEncodedCommandMessage((byte)type, (ushort)hue, MessageFont, spoken, Language));
    }

    /// <summary>Speaks for the player in the profile's speech hue.</summary>
    public void Say(string text) => Say(ProfileManager.Current?.SpeechHue ?? 0, text);

    /// <summary>Answers the open prompt with nothing.</summary>
    public void CancelPrompt()
    {
        Engine.Instance.SendToServer(new PromptResponse(PromptSenderSerial, PromptID, 0, "", Language));
        HasPrompt = false;
    }

    /// <summary>Answers the open prompt with the text.</summary>
    public void ResponsePrompt(string text)
    {
        Engine.Instance.SendToServer(new PromptResponse(PromptSenderSerial, PromptID, 1, text, Language));
        PromptInputText = text;
        HasPrompt = false;
    }
}
