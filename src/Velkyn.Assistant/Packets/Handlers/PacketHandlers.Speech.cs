/*
 * Turns the shard's speech and message packets into journal lines, mobile names and timer signals.
 * Each packet handler reads its own layout, builds one text and hands it to HandleSpeech, which
 * renames a mobile from a label or decides whether the line reaches the journal. Localized
 * messages are first translated by number, and SpeechTypeOf may change their kind to a spell. The
 * bandage and gate timers are fed by the packet handlers themselves, apart from HandleSpeech.
 * Registration here also covers the gump, menu and prompt packets.
 */
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Writing;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    /// <summary>
    /// As a signed number this is -1, which is why the handlers test for a sender with a cast to
    /// int.
    /// </summary>
    private const uint SystemSerial = 0xFFFFFFFF;
    private const int SpeakerNameLength = 30;
    /// <summary>
    /// Bytes of the language code in Unicode speech, which is skipped unread.
    /// </summary>
    private const int LanguageLength = 4;

    // The first characters of a label that are not the name: a label repeats the name after a title.
    private const int LabelNameStart = 5;

    private static readonly string[] CriminalActs = ["You've committed a criminal act", "You are now a criminal"];

    // Numbers of the localized messages that announce a spell, whatever kind of message the shard calls them.
    private static readonly (int First, int Last)[] SpellMessages =
    [
        (1060493, 1060502), (1060509, 1060524), (1060585, 1060600), (1060610, 1060617), (3002011, 3002074),
    ];

    internal static void RegisterSpeechAndGumps()
    {
        // The one packet here registered as a filter; the others are viewers.
        PacketHandler.RegisterServerToClientFilter(0x1C, AsciiSpeech);
        PacketHandler.RegisterServerToClientViewer(0xAE, UnicodeSpeech);
        PacketHandler.RegisterServerToClientViewer(0xC1, OnLocalizedMessage);
        PacketHandler.RegisterServerToClientViewer(0xCC, OnLocalizedMessageAffix);
        PacketHandler.RegisterServerToClientViewer(0xB0, UncompressedGump);
        PacketHandler.RegisterServerToClientViewer(0xDD, CompressedGump);
        PacketHandler.RegisterServerToClientViewer(0x7C, SendMenu);
        PacketHandler.RegisterServerToClientViewer(0xC2, UnicodePromptReceived);
        PacketHandler.RegisterServerToClientViewer(0xAB, DisplayStringQuery);
    }

    /// <summary>One line of speech or of a message: a label names a mobile, anything else may reach the journal.</summary>
    private static void HandleSpeech(uint serial, byte type, string name, string text)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        // A label on something other than a mobile, such as an item, falls through and is then
        // dropped, since a label is not spoken.
        if (type == SpeechType.Label && IsMobileSerial(serial))
        {
            RenameFromLabel(player, serial, text);
            return;
        }

        // The name is compared with case: "System" passes here, while AsciiSpeech looks for
        // "SYSTEM".
        if (serial == SystemSerial && name == "System" && StartsWithAny(text, CriminalActs))
        {
            player.ResetCriminalTimer();
        }

        bool spoken = type is SpeechType.Regular or SpeechType.Emote or SpeechType.Whisper or SpeechType.Yell;
        // Serial 0 and serials from 0x80000000 up, 0xFFFFFFFF among them, come out as 0 or
        // negative and count as the system.
        bool fromSomeone = (int)serial >= 1;
        // A system line is kept whatever its type; a line from someone is kept only if spoken, so
        // a spell's words stay out of the journal.
        if (!fromSomeone)
        {
            Journal.AddLine(text, MessageType.System);
        }
        else if (spoken)
        {
            Journal.AddLine(name + ": " + text, (MessageType)type);
        }
    }

    private static void RenameFromLabel(PlayerData player, uint serial, string text)
    {
        if (CindervaneObjects.FindMobile(serial) is not { } mobile || ReferenceEquals(mobile, player))
        {
            return;
        }

        // With the name "Lord Aldric" and the label "Aldric", the search from index 5 finds the
        // text and the longer name stays. With the name "Aldric" it finds nothing, and the label
        // replaces the name.
        string current = mobile.Name;
        // A shorter name holds nothing from that index on, so it cannot already show the text.
        bool shown = current.Length > LabelNameStart && current.IndexOf(text, LabelNameStart, StringComparison.Ordinal) >= 0;
        // A text wholly in brackets is not taken as a name.
        bool bracketed = text.StartsWith('(') && text.EndsWith(')');
        if (!shown && !bracketed)
        {
            mobile.Name = text;
        }
    }

    private static void AsciiSpeech(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        ushort body = p.ReadUShort();
        byte type = p.ReadByte();
        ushort hue = p.ReadUShort();
        ushort font = p.ReadUShort();
        string name = p.ReadASCII(SpeakerNameLength);
        string text = p.ReadASCII();

        // This exact header is no real speech: it is left out before the journal and the timers
        // see it. The fields must all match, so an ordinary system line still passes.
        if (serial == 0 && body == 0 && type == 0 && hue == 0xFFFF && font == 0xFFFF && name == "SYSTEM"
            && CindervaneObjects.Player is not null)
        {
            return;
        }

        HandleSpeech(serial, type, name, text);
        // Bandage messages are taken from the system only, so a player who speaks the same words
        // does not move the timer. The gate timer below gets the text of any sender.
        if ((int)serial <= 0)
        {
            BandageTimer.OnAsciiMessage(text);
        }

        GateTimer.OnAsciiMessage(text);
    }

    private static void UnicodeSpeech(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        p.Skip(2);
        byte type = p.ReadByte();
        // Passes over hue and font, two bytes each, and then the language code: 8 bytes in all.
        p.Skip(4 + LanguageLength);
        string name = p.ReadASCII(SpeakerNameLength);
        string text = p.ReadUnicode();

        HandleSpeech(serial, type, name, text);
        if ((int)serial <= 0)
        {
            BandageTimer.OnAsciiMessage(text);
        }
    }

    private static void OnLocalizedMessage(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        p.Skip(2);
        byte type = p.ReadByte();
        p.Skip(4);
        int number = (int)p.ReadUInt();
        string name = p.ReadASCII(SpeakerNameLength);
        // The arguments have the opposite byte order to those of the affix packet, which
        // ReadUnicode reads.
        string arguments = p.ReadUnicodeReversed();

        // The timer works by number, so it is told before the translation and even when no text is
        // found.
        BandageTimer.OnLocalizedMessage(number);
        if (ClilocLoader.Instance.Translate(number, arguments) is { } text)
        {
            HandleSpeech(serial, SpeechTypeOf(number, type), name, text);
        }
    }

    private static void OnLocalizedMessageAffix(Packet p, PacketHandlerEventArgs args)
    {
        const byte AffixFirst = 0x01;

        uint serial = p.ReadUInt();
        p.Skip(2);
        byte type = p.ReadByte();
        p.Skip(4);
        int number = (int)p.ReadUInt();
        byte flags = p.ReadByte();
        string name = p.ReadASCII(SpeakerNameLength);
        string affix = p.ReadASCII();
        string arguments = p.ReadUnicode();

        // A missing translation counts as empty here, so that the affix still gets through on its
        // own; OnLocalizedMessage drops such a message.
        string text = ClilocLoader.Instance.Translate(number, arguments) ?? "";
        // With the affix "A" and the text "B", a set flag gives "AB" and a clear one "BA".
        string line = (flags & AffixFirst) != 0 ? affix + text : text + affix;
        HandleSpeech(serial, SpeechTypeOf(number, type), name, line);
    }

    /// <summary>
    /// Both ends of a range count. Number 1060495 sent as regular speech becomes a spell, while
    /// 1060505 lies between two ranges and keeps the shard's type.
    /// </summary>
    private static byte SpeechTypeOf(int number, byte type)
    {
        foreach ((int first, int last) in SpellMessages)
        {
            if (number >= first && number <= last)
            {
                return SpeechType.Spell;
            }
        }

        return type;
    }

    private static bool StartsWithAny(string text, string[] beginnings)
    {
        foreach (string beginning in beginnings)
        {
            if (text.StartsWith(beginning, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Serial 0 and SystemSerial are neither a mobile's nor an item's, so lists that end in 0 can
    /// stop on these tests.
    /// </summary>
    private static bool IsMobileSerial(uint serial) => serial is >= 1 and <= 0x3FFFFFFF;

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;

    /// <summary>The kinds of speech the handlers tell apart, as the shard numbers them.</summary>
    private static class SpeechType
    {
        public const byte Regular = 0;
        public const byte Emote = 2;
        public const byte Label = 6;
        public const byte Whisper = 8;
        public const byte Yell = 9;
        public const byte Spell = 10;
    }
}
