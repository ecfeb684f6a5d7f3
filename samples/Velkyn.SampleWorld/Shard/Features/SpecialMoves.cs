/*
 * Arms a weapon ability for a limited number of ticks and switches the player's flying on and off.
 */
using Velkyn.SampleWorld.Powers;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Answers weapon abilities, which stay armed for a while, and the gargoyles' flying.</summary>
public sealed class SpecialMoves : IShardFeature
{
    private const int ArmedTicks = 40;
    private const byte FlyingFlag = 0x04;

    private int? _disarmAt;

    public void Attach(ShardSession session)
    {
        session.OnEncoded(0x0019, packet =>
        {
            packet.Skip(sizeof(uint));
            // The client counts abilities from 1. A 0 becomes index -1, which yields null and so
            // means disarming, as does a number past the end.
            Power? ability = Abilities.OfWeapons.ElementAtOrDefault(packet.ReadByte() - 1);
            _disarmAt = ability is null ? null : session.Ticks + ArmedTicks;
            session.Tell(ability is null ? "You relax your stance." : $"You ready {ability.Name}.");
        });
        session.Ticked += () =>
        {
            // A null deadline equals no tick, and readying another ability replaces the deadline:
            // armed at tick 100, it ends at 140.
            if (session.Ticks == _disarmAt)
            {
                session.Send(ShardPacket.Extended(0x0021));
            }
        };
        session.OnExtended(0x0032, _ =>
        {
            session.Player.Flags ^= FlyingFlag;
            session.World.ShowMove(session.Player);
            session.Tell((session.Player.Flags & FlyingFlag) != 0 ? "You take to the air." : "You land.");
        });
    }
}
