/*
 * Decodes ASCII, Unicode and localized messages into a call to MessageManager.HandleMessage. All
 * three start with the same Header, which also finds the speaker and recognizes the shard's
 * handshake. Talk and UnicodeTalk answer a handshake with PACKTalk and show nothing. Before the
 * world is entered, Unicode speech is at most logged, and localized messages wait for a player
 * object.
 */
using Velkyn.Game.Scenes.Login;

namespace Velkyn.Game.Packets.Incoming.Talk;

/// <summary>Hands the shard's speech and localized messages to the message manager.</summary>
public static class SpeechHandlers
{
    /// <summary>
    /// Offsets count from the packet's start, with its id and length. The Unicode text starts four
    /// bytes later because a language code precedes the name.
    /// </summary>
    private const int AsciiTextOffset = 44;
    private const int UnicodeTextOffset = 48;
    private const int LanguageLength = 4;
    private const byte AffixMessageId = 0xCC;
    private const int MemberJoinedParty = 1008092;
    private const int PlayerJoinedParty = 1005445;

    [Flags]
    private enum AffixType : byte
    {
        /// <summary>
        /// Append is the absence of Prepend, so it can't be tested as a flag. A value of 3 means
        /// Prepend and System together.
        /// </summary>
        Append = 0,
        Prepend = 1,
        System = 2,
    }

    public static void Register(PacketHandlers table)
    {
        table.Add(0x1C, Talk);
        table.Add(0xAE, UnicodeTalk);
        table.Add(0xC1, DisplayClilocString);
        table.Add(AffixMessageId, DisplayClilocString);
    }

    public static void Talk(Packet p)
    {
        var header = Header.Read(p);
        string name = p.ReadASCII(PacketFields.NameLength);
        if (header.IsHandshake && name.StartsWith("SYSTEM", StringComparison.Ordinal))
        {
            NetClient.Socket.Send(new PACKTalk());
            return;
        }

        // The text has a fixed position, so the name's field is passed whatever the read of it
        // consumed.
        p.Seek(AsciiTextOffset);
        string text = p.ReadASCII();
        TEXT_TYPE textType =
            header.Type == MessageType.System ? TEXT_TYPE.SYSTEM : header.Attribute(name.Length > 0 ? name : text);
        MessageManager.HandleMessage(header.Parent, text, name, header.Hue, header.Type, (byte)header.Font, textType, false);
    }

    public static void UnicodeTalk(Packet p)
    {
        if (!World.InGame)
        {
            WarnOfEarlySpeech(p);
            return;
        }

        var header = Header.Read(p);
        string language = p.ReadASCII(LanguageLength), name = p.ReadASCII();
        if (header.IsHandshake && MessageManager.IsSystemName(name))
        {
            NetClient.Socket.Send(new PACKTalk());
            return;
        }

        p.Seek(UnicodeTextOffset);
        string text = p.ReadUnicode();
        TEXT_TYPE textType = header.Type switch
        {
            MessageType.Guild or MessageType.Alliance => TEXT_TYPE.GUILD_ALLY,
            MessageType.System => TEXT_TYPE.SYSTEM,
            _ => header.Attribute(name.Length > 0 ? name : text),
        };
        byte font = ProfileManager.Current?.ChatFont ?? 0;
        MessageManager.HandleMessage(header.Parent, text, name, header.Hue, header.Type, font, textType, true, language);
    }

    public static void DisplayClilocString(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        var header = Header.Read(p);
        int number = (int)p.ReadUInt();
        bool hasAffix = p.ID == AffixMessageId;
        // The affix type lies between the number and the name, and only 0xCC has it; reading it
        // for 0xC1 would shift all that follows.
        AffixType affixType = hasAffix ? (AffixType)p.ReadByte() : AffixType.Append;
        string name = p.ReadASCII(PacketFields.NameLength), affix = hasAffix ? p.ReadASCII() : "";
        // The invitation windows close even if the message has no translation below.
        if (number is MemberJoinedParty or PlayerJoinedParty)
        {
            PartyInviteGump.CloseAll();
        }

        // The two packets store their arguments in opposite byte orders.
        string arguments = hasAffix ? p.ReadUnicode(p.Remaining()) : p.ReadUnicodeReversed(p.Remaining());
        if (ClilocLoader.Instance.Translate(number, arguments) is not { } text)
        {
            return;
        }

        if (!string.IsNullOrWhiteSpace(affix))
        {
            // With text "gold" and affix "5 ", Prepend gives "5 gold"; otherwise the affix goes
            // last.
            text = affixType.HasFlag(AffixType.Prepend) ? affix + text : text + affix;
        }

        // A font that the loader lacks falls back to 0.
        byte font = FontsLoader.Instance.UnicodeFontExists((byte)header.Font) ? (byte)header.Font : default;
        MessageType type = affixType.HasFlag(AffixType.System) ? MessageType.System : header.Type;
        TEXT_TYPE textType = MessageManager.IsSystemName(name) ? TEXT_TYPE.SYSTEM : header.Attribute(name);
        MessageManager.HandleMessage(header.Parent, text, name, header.Hue, type, font, textType, true);
    }

    private static void WarnOfEarlySpeech(Packet p)
    {
        if (Client.Game?.Scene is not LoginScene)
        {
            return;
        }

        Log.Warn("UnicodeTalk received during LoginScene");
        // A packet that ends at or before the text's offset has no text, and gets the first
        // warning only.
        if (p.Length > UnicodeTextOffset)
        {
            Log.PushIndent();
            Log.Warn("Handled UnicodeTalk in LoginScene");
            Log.PopIndent();
        }
    }

    /// <summary>The fields that every kind of speech begins with.</summary>
    private readonly record struct Header(uint Serial, ushort Graphic, MessageType Type, ushort Hue, ushort Font)
    {
        public Entity? Parent => World.Get(Serial);

        /// <summary>Whether this is the shape of the greeting by which some shards test for a real client.</summary>
        public bool IsHandshake => this == new Header(0, 0, MessageType.Regular, ushort.MaxValue, ushort.MaxValue);

        /// <summary>
        /// The arguments are read in wire order, 11 bytes in all, which leaves the packet at the
        /// field after the font.
        /// </summary>
        public static Header Read(Packet p) =>
            new(p.ReadUInt(), p.ReadUShort(), (MessageType)p.ReadByte(), p.ReadUShort(), p.ReadUShort());

        /// <summary>Tells whether an object or the system speaks, and gives a nameless speaker this name.</summary>
        public TEXT_TYPE Attribute(string name)
        {
            // Serials 0 and uint.MaxValue, and those not in the world, count as the system, and no
            // name is stored.
            if (Serial is 0 or uint.MaxValue || Parent is not { } speaker)
            {
                return TEXT_TYPE.SYSTEM;
            }

            if (string.IsNullOrEmpty(speaker.Name))
            {
                speaker.Name = name;
            }

            return TEXT_TYPE.OBJECT;
        }
    }
}
