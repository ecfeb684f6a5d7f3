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
    public void SendMessage(int hue, string text)
    {
        // TODO(#21): hand the client a UnicodeMessage from 0xFFFFFFFF, graphic 0xFFFF, Regular, this hue, font 3, "ENU", "System".
        _ = (hue, text);
    }

    // TODO(#21): Say(hue, text, MessageType) and Say(text) in the profile's SpeechHue, sending ClientUniEncodedCommandMessage; an emote goes between two "*".

    /// <summary>Answers the open prompt with nothing.</summary>
    public void CancelPrompt()
    {
        // TODO(#21): send PromptResponse(PromptSenderSerial, PromptID, operation 0, "", "ENU") through SendToServer.
        HasPrompt = false;
    }

    /// <summary>Answers the open prompt with the text.</summary>
    public void ResponsePrompt(string text)
    {
        // TODO(#21): send PromptResponse(PromptSenderSerial, PromptID, operation 1, text, "ENU") through SendToServer.
        PromptInputText = text;
        HasPrompt = false;
    }
}
