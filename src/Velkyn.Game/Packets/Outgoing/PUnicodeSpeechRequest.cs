/*
 * Writes speech packet 0xAD in one of two forms. The public constructor looks up the text's
 * keywords through SpeechesLoader and hands them to the internal one, which also takes a list from
 * its caller. Without keywords the text follows the header directly; with them the Encoded flag is
 * set, and a packed list comes before the UTF-8 text and its closing zero.
 */
using System.Text;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Speaks, and names the speech keywords that the text holds; the assistant speaks through it too.</summary>
public class PUnicodeSpeechRequest : PacketWriter
{
    public PUnicodeSpeechRequest(string text, MessageType type, ushort font, ushort hue, string language)
        : this(text, type, font, hue, language, KeywordsOf(text))
    {
    }

    internal PUnicodeSpeechRequest(
        string text, MessageType type, ushort font, ushort hue, string language, ReadOnlySpan<ushort> keywords)
        : base(0xAD)
    {
        WriteByte((byte)(keywords.IsEmpty ? type : type | MessageType.Encoded));
        WriteUShort(hue);
        WriteUShort(font);
        WriteASCII(language, Fields.LanguageLength);
        if (keywords.IsEmpty)
        {
            WriteUnicode(text);
            return;
        }

        // The number of keywords is itself the first twelve-bit field.
        WriteTwelveBitFields([(ushort)keywords.Length, .. keywords]);
        WriteBytes(Encoding.UTF8.GetBytes(text));
        WriteByte(0);
    }

    private static ushort[] KeywordsOf(string text) =>
        [.. SpeechesLoader.Instance.GetKeywords(text).Select(entry => (ushort)entry.KeywordID)];

    private void WriteTwelveBitFields(ReadOnlySpan<ushort> values)
    {
        // Two values fill three bytes: 0x001 and 0x123 become 00 11 23. A last value without a
        // partner takes two bytes, with the low four bits zero.
        for (int i = 0; i < values.Length; i += 2)
        {
            bool isPair = i + 1 < values.Length;
            int second = isPair ? values[i + 1] & 0xFFF : 0;
            WriteUShort((ushort)((values[i] << 4) | (second >> 8)));
            if (isPair)
            {
                WriteByte((byte)second);
            }
        }
    }
}
