using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>Echoes what the player says and passes it on to the features that listen for words.</summary>
public sealed class Speech : IShardFeature
{
    private const byte HasKeywords = 0xC0;
    private const int LanguageLength = 4;

    // The echo carries 48 bytes before the text and a 0 unit after it; the speech that it answers, only 14.
    private const int LongestEcho = (ushort.MaxValue - 48 - 2) / 2;

    public void Attach(ShardSession session)
    {
        session.On(0x03, packet => Hear(session, packet, isUnicode: false));
        session.On(0xAD, packet => Hear(session, packet, isUnicode: true));
    }

    private static void Hear(ShardSession session, Packet packet, bool isUnicode)
    {
        byte type = packet.ReadByte();
        ushort hue = packet.ReadUShort();
        packet.Skip(sizeof(ushort));
        string text = isUnicode ? ReadUnicodeSpeech(packet, type) : packet.ReadASCII();
        if (text.Length > 0)
        {
            session.Say(session.Player, text.Length > LongestEcho ? text[..LongestEcho] : text, hue, (SpeechType)(type & ~HasKeywords));
            session.RaiseHeard(text);
        }
    }

    private static string ReadUnicodeSpeech(Packet packet, byte type)
    {
        packet.Skip(LanguageLength);
        if ((type & HasKeywords) == 0)
        {
            return packet.ReadUnicode();
        }

        // The count and the keywords take twelve bits each, rounded up to whole bytes.
        int start = packet.Position;
        int fields = 1 + (packet.ReadUShort() >> 4);
        packet.Seek(start + (((3 * fields) + 1) / 2));
        return packet.ReadUTF8StringSafe();
    }
}
