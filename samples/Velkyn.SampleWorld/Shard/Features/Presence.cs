/*
 * Sends the byte of a 0x73 packet straight back, confirms a 0xD1 request with true, and closes the
 * session on 0x01.
 */
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Answers pings and lets the player log out.</summary>
public sealed class Presence : IShardFeature
{
    public void Attach(ShardSession session)
    {
        session.On(0x73, packet => session.Send(new ShardPacket(0x73).U8(packet.ReadByte())));
        session.On(0xD1, _ => session.Send(new ShardPacket(0xD1).Bool(true)));
        session.On(0x01, _ => session.Close());
    }
}
