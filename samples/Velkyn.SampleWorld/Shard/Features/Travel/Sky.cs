/*
 * Sends light, music and weather packets, and keeps no record of what is in force. Entering the
 * world brings daylight and the tune; after that each word sends its own packet, so light and
 * weather change independently.
 */
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Sounds;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>Starts with daylight and the village's tune, and changes light and weather at a word.</summary>
public sealed class Sky : IShardFeature
{
    private const byte Daylight = 0;
    private const byte Darkness = 22;
    private const byte Particles = 60;

    private static readonly (string Word, byte Type)[] Weathers = [("rain", 0), ("storm", 1), ("snow", 2), ("sunshine", 0xFE)];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () =>
        {
            session.Send(Light(Daylight));
            session.Send(new ShardPacket(0x6D).U16(MusicFiles.Village));
        };
        session.OnWord("day", _ => session.Send(Light(Daylight)));
        session.OnWord("night", _ => session.Send(Light(Darkness)));
        foreach ((string word, byte type) in Weathers)
        {
            // The types differ, but each weather goes out with the same 60 particles, sunshine
            // included.
            session.OnWord(word, _ => session.Send(new ShardPacket(0x65).U8(type).U8(Particles)));
        }
    }

    private static ShardPacket Light(byte level) => new ShardPacket(0x4F).U8(level);
}
