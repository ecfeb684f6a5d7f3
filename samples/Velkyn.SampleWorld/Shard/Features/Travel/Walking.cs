/*
 * Answers step requests by turning or moving the player and confirming either; only a real move
 * goes on to update the height, the view and the listeners.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>Confirms every step, and follows the player up and down hills and stairs.</summary>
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
            (int x, int y) = (session.Player.X, session.Player.Y);
            // Step has already changed X and Y, while Z is still the height climbed from: surfaces
            // more than 8 above it are out of reach.
            session.Player.Z = Footing.HeightAt(x, y, session.Player.Z, session.World.PartsAt(x, y));
            session.World.RefreshView();
            session.RaiseStepped();
        }
    }
}
