using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Confirms every step. The shard knows no terrain, so walking never changes the player's height here.</summary>
public sealed class Walking : IShardFeature
{
    public void Attach(ShardSession session)
    {
        session.On(0x02, packet => Walk(session, packet));
        session.On(0x22, _ => session.Send(ObjectPackets.PlayerPosition(session.Player)));
    }

    private static void Walk(ShardSession session, Packet packet)
    {
        bool moved = session.Player.Step(packet.ReadByte());
        session.Send(new ShardPacket(0x22).U8(packet.ReadByte()).U8(session.Player.Notoriety));
        if (moved)
        {
            session.World.RefreshView();
            session.RaiseStepped();
        }
    }
}
