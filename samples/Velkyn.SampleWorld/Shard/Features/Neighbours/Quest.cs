/*
 * Guides the player to the end of the pier with an arrow. The spoken word and the encoded request
 * both lead to Begin; giving up and arriving end the quest. All of them go through SetArrow, which
 * keeps _isActive in step with what the client shows.
 */
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>The word "quest", or the paperdoll's quest button, sets an arrow on the end of the pier; it goes on arrival, or
/// with a right click.</summary>
public sealed class Quest : IShardFeature
{
    private const ushort QuestMenuRequest = 0x32;

    private static readonly Place Goal = Places.PierEnd;

    private bool _isActive;

    public void Attach(ShardSession session)
    {
        session.OnWord("quest", _ => Begin(session));
        session.OnEncoded(QuestMenuRequest, _ => Begin(session));
        session.OnExtended(0x07, packet =>
        {
            // The flag says that the player gives up, so it is inverted for the arrow.
            bool givesUp = packet.ReadBool();
            SetArrow(session, !givesUp, givesUp ? "You give up the quest." : "The pier lies to the south.");
        });
        session.Stepped += () =>
        {
            // One tile off in either direction, or both, still counts as arrival; two does not.
            // Testing _isActive stops the message from coming again with each further step.
            if (_isActive && Math.Abs(session.Player.X - Goal.X) <= 1 && Math.Abs(session.Player.Y - Goal.Y) <= 1)
            {
                SetArrow(session, active: false, "You have reached the end of the pier. What a view!");
            }
        };
    }

    private void Begin(ShardSession session) => SetArrow(session, active: true, "Follow the arrow to the end of the pier.");

    private void SetArrow(ShardSession session, bool active, string news)
    {
        _isActive = active;
        ShardPacket packet = new ShardPacket(0xBA).Bool(active).U16(Goal.X).U16(Goal.Y);
        // Clients from this version on get a serial at the end of the packet; older ones get it
        // without.
        session.Send(session.Version >= ClientVersion.CV_7090 ? packet.U32(ShardWorld.PlayerSerial) : packet);
        session.Tell(news);
    }
}
