namespace Velkyn.Game;

public static partial class GameActions
{
    /// <summary>The language that the client names in its Unicode texts.</summary>
    public const string Language = "ENU";

    private const ushort ProfileSpeechHue = 0xFFFF;
    private const ushort PrintHue = 946;
    private const byte SpeechFont = 3;

    public static void Say(
        string message, ushort hue = ProfileSpeechHue, MessageType type = MessageType.Regular, byte font = SpeechFont)
    {
        if (hue == ProfileSpeechHue && ProfileManager.Current is { } profile)
        {
            hue = profile.SpeechHue;
        }

        Send(Client.Version >= ClientVersion.CV_500A
            ? new PUnicodeSpeechRequest(message, type, font, hue, Language)
            : new PASCIISpeechRequest(message, type, font, hue));
    }

    /// <summary>Speaks to one member, or with serial 0 to the whole party.</summary>
    public static void SayParty(string message, uint serial = 0) => Send(new PPartyMessage(message, serial));

    /// <summary>Shows a message to the player alone.</summary>
    public static void Print(
        string message, ushort hue = PrintHue, MessageType type = MessageType.Regular,
        byte font = SpeechFont, bool unicode = true) =>
        Print(null, message, hue, type, font, unicode);

    /// <summary>Shows a message over an entity, to the player alone.</summary>
    public static void Print(
        Entity? entity, string message, ushort hue = PrintHue, MessageType type = MessageType.Regular,
        byte font = SpeechFont, bool unicode = true)
    {
        (string? name, TEXT_TYPE source) =
            entity is null ? (MessageManager.SystemName, TEXT_TYPE.SYSTEM) : (entity.Name, TEXT_TYPE.OBJECT);
        MessageManager.HandleMessage(entity, message, name, hue, type, font, source, unicode, Language);
    }

    public static void MessageOverhead(string message, ushort hue, uint entity) => Print(World.Get(entity), message, hue);
}
