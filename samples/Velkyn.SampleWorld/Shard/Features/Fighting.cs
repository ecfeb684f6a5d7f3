/*
 * Runs one ogre through a cycle of living, dying and returning, driven by the session's ticks.
 * Attack marks a fight as begun; Tick then calls Fight, which moves the ogre, deals the blows and
 * decides when the fight is over. LeaveCorpse swaps a dead ogre for a corpse, and a later Tick
 * removes that corpse and adds a new ogre. A null _ogre beside a set _corpse means that the return
 * is pending.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Sounds;
using Velkyn.SampleWorld.WindowArt.Belongings;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>War mode, and an ogre who fights back when attacked, leaves a corpse and returns after a while.</summary>
public sealed class Fighting : IShardFeature
{
    public const string OgreName = "an ogre";

    private const byte Murderer = 6;
    private const byte WarFlag = 0x40;
    private const int TicksPerRound = 6;
    private const int TicksPerStep = 2;
    private const int TicksUntilReturn = 160;
    private const int LongestChase = 12;
    private const int OgreDamage = 7;
    private const int PersonSlash = 9;
    private const int MonsterBlow = 4;

    private ShardMobile? _ogre;
    private ShardItem? _corpse;
    private bool _isFighting;
    private int _returnTick;

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => AddOgre(session.World);
        // With no hits left the request is answered with war mode off, whatever was asked.
        session.On(0x72, packet => SetWarMode(session, packet.ReadBool() && session.Player.Hits > 0));
        session.On(0x05, packet => Attack(session, packet.ReadUInt()));
        session.Ticked += () => Tick(session);
    }

    private static bool IsAtWar(ShardMobile mobile) => (mobile.Flags & WarFlag) != 0;

    private static void SetWarMode(ShardSession session, bool isOn)
    {
        session.Player.Flags = (byte)(isOn ? session.Player.Flags | WarFlag : session.Player.Flags & ~WarFlag);
        session.Send(CombatPackets.WarMode(isOn));
    }

    /// <summary>
    /// Hits stop at 0, which the tests for death rely on: a blow of 9 against 4 hits leaves 0,
    /// though the damage packet still carries 9.
    /// </summary>
    private static void Strike(ShardSession session, ShardMobile attacker, ShardMobile victim, int action, int damage)
    {
        victim.Hits = Math.Max(victim.Hits - damage, 0);
        session.Send(CombatPackets.Swing(attacker, victim));
        session.Send(CombatPackets.Animation(attacker, action, frames: 5));
        session.Send(EffectPackets.Sound(SoundFiles.Hit, victim));
        session.Send(CombatPackets.Damage(victim, damage));
        session.Send(CombatPackets.Hits(victim));
    }

    /// <summary>Steps to the free tile nearest to the player, or only turns once beside him.</summary>
    private static void Chase(ShardWorld world, ShardMobile ogre)
    {
        // Beside the player no way is filtered out, so the nearest tile ahead gives the direction
        // to face and the position stays. Otherwise blocked tiles drop out; if none is left, the
        // present direction and tile stand in, because MinBy would throw on an empty sequence of
        // tuples.
        bool isBeside = ogre.DistanceTo(world.Player) <= 1;
        (ogre.Direction, (int x, int y)) = Enumerable.Range(0, 8)
            .Select(way => (Way: (byte)way, Tile: ogre.TileAhead((byte)way)))
            .Where(step => isBeside || Footing.IsFree(step.Tile.X, step.Tile.Y))
            .DefaultIfEmpty((Way: ogre.Direction, Tile: (ogre.X, ogre.Y)))
            .MinBy(step => float.Hypot(step.Tile.X - world.Player.X, step.Tile.Y - world.Player.Y));
        if (!isBeside)
        {
            (ogre.X, ogre.Y, ogre.Z) = (x, y, Footing.HeightAt(x, y, ogre.Z));
        }

        world.ShowMove(ogre);
    }

    private void AddOgre(ShardWorld world) => _ogre = world.Add(new ShardMobile(Bodies.Ogre, OgreName)
    {
        X = 134,
        Y = 138,
        Direction = 3,
        Notoriety = Murderer,
        Hits = 60,
        HitsMax = 60,
    });

    private void Attack(ShardSession session, uint serial)
    {
        // While the ogre is gone its serial is null, which equals no number, so this test also
        // covers that case and _ogre is set below it.
        if (serial != _ogre?.Serial || session.Player.Hits == 0)
        {
            session.Tell(
                session.Player.Hits == 0 ? "The dead cannot fight." : "Save your blows for the ogre, south of the meadow.");
            return;
        }

        // War mode is not required to start: without it the ogre chases and strikes, while the
        // player's own blows wait until it is on.
        _isFighting = true;
        session.Send(CombatPackets.AttackTarget(_ogre));
    }

    private void Tick(ShardSession session)
    {
        if (_ogre is null && _corpse is not null && session.Ticks >= _returnTick)
        {
            session.World.Remove(_corpse);
            AddOgre(session.World);
            session.World.RefreshView();
        }
        else if (_ogre is not null && _isFighting)
        {
            Fight(session, _ogre, session.Player);
        }
    }

    private void Fight(ShardSession session, ShardMobile ogre, ShardMobile player)
    {
        // Measured before the chase, so a step that brings the ogre beside the player counts from
        // the next tick.
        int distance = ogre.DistanceTo(player);
        if (session.Ticks % TicksPerStep == 0)
        {
            Chase(session.World, ogre);
        }

        // A round is 6 ticks. The player strikes at remainder 0 and the ogre at remainder 3, so
        // with both able to fight the blows fall in turn, as at ticks 12, 15 and 18.
        if (distance <= 1 && session.Ticks % TicksPerRound == 0 && IsAtWar(player))
        {
            Strike(session, player, ogre, PersonSlash, player.Sheet.DamageMax);
        }
        else if (distance <= 1 && session.Ticks % TicksPerRound == TicksPerRound / 2 && player.Hits > 0)
        {
            Strike(session, ogre, player, MonsterBlow, OgreDamage);
        }

        if (ogre.Hits == 0)
        {
            LeaveCorpse(session, ogre);
        }

        // LeaveCorpse has already set _ogre to null, but the parameter still refers to the dead
        // ogre, so its hits can be tested here.
        if (ogre.Hits == 0 || player.Hits == 0 || distance > LongestChase)
        {
            _isFighting = false;
            session.Send(CombatPackets.AttackTarget(null));
        }
    }

    private void LeaveCorpse(ShardSession session, ShardMobile ogre)
    {
        ShardWorld world = session.World;
        // Amount holds the ogre's body graphic here, not a count, so that the corpse can be drawn
        // as the creature that died.
        _corpse = world.Add(new ShardItem(ItemGraphics.Corpse, "an ogre's corpse")
        {
            X = ogre.X,
            Y = ogre.Y,
            Z = ogre.Z,
            Direction = ogre.Direction,
            Amount = ogre.Graphic,
            ContainerGump = ContainerArt.Corpse,
        });
        world.Add(new ShardItem(ItemGraphics.Gold, "the ogre's gold") { Amount = 120 }, _corpse);
        world.Add(new ShardItem(ItemGraphics.Ham, "gnawed ham"), _corpse);
        world.Show(_corpse);
        // The death packet names both ogre and corpse, so it is sent after the corpse is shown and
        // before the ogre is removed. A death at tick 300 allows the return from tick 460.
        session.Send(CombatPackets.Death(ogre, _corpse));
        world.Remove(ogre);
        (_ogre, _returnTick) = (null, session.Ticks + TicksUntilReturn);
    }
}
