using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Game.Configuration;
using Velkyn.Network;
using Velkyn.Utility;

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

    /// <summary>
    /// Speaks for the player in the hue and kind of speech; an emote goes between two asterisks. A text longer than
    /// the speech packet carries is cut, as the chat line cuts what it cannot hold. False when nothing was sent.
    /// </summary>
    public bool Say(int hue, string text, MessageType type = MessageType.Regular) => Engine.Instance.SendToServer(Speech(hue, text, type));

    /// <summary>Speaks for the player in the profile's speech hue, as the player asked: a refused text waits in line.</summary>
    public void Say(string text) => Engine.Instance.SendForPlayer(Speech(ProfileManager.Current?.SpeechHue ?? 0, text, MessageType.Regular));

    private static ClientUniEncodedCommandMessage Speech(int hue, string text, MessageType type)
    {
        bool isEmote = type == MessageType.Emote;
        string said = StringHelper.CutTo(text, ClientUniEncodedCommandMessage.MaxTextLength - (isEmote ? 2 : 0));
        ClientUniEncodedCommandMessage speech;
        while ((speech = new((byte)type, (ushort)hue, MessageFont, isEmote ? $"*{said}*" : said, Language)).IsTooLong)
        {
            // Keywords send the text as UTF-8: each character left out saves from one to three bytes.
            said = StringHelper.CutTo(said, said.Length - ((speech.Position - PacketWriter.MaxLength + 2) / 3));
        }

        return speech;
    }

    /// <summary>Answers the open prompt with nothing.</summary>
    public void CancelPrompt()
    {
        Engine.Instance.SendToServer(new PromptResponse(PromptSenderSerial, PromptID, 0, "", Language));
        HasPrompt = false;
    }

    /// <summary>Answers the open prompt with the text.</summary>
    public void ResponsePrompt(string text)
    {
        text = StringHelper.CutTo(text, PromptResponse.MaxTextLength);
        Engine.Instance.SendToServer(new PromptResponse(PromptSenderSerial, PromptID, 1, text, Language));
        PromptInputText = text;
        HasPrompt = false;
    }
}
