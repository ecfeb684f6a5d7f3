/*
 * Keeps a crowd of walkers around the player in the sample shard. Resize adds or removes people
 * until the count fits, and Move, called with a rising frame number, steps a share of them towards
 * their places. Each place is an offset from the player, so the crowd follows as the player walks.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.Benchmarks.Peer;

/// <summary>Dressed people all over the player's screen, who go wherever the player goes and never stand still.</summary>
internal sealed class Crowd(ShardSession session)
{
    /// <summary>Walking pace: a step in 400 ms.</summary>
    private const int FramesPerStep = 24;

    // In half tiles on the screen, inside its edges.
    private const int ReachAcross = 22;
    private const int ReachDown = 12;
    private const int Directions = 8;

    private static readonly ushort[] Colors = [Dyes.Red, Dyes.Brown, Dyes.Yellow, Dyes.Green, Dyes.Blue, Dyes.Purple];
    private static readonly ushort[] Extras = [Gear.Hat, Gear.Cloak, Gear.Sword, Gear.Breastplate, Gear.Staff, Gear.HorseMount];

    /// <summary>
    /// X and Y are tile offsets from the player, not map positions.
    /// </summary>
    private readonly List<(ShardMobile Mobile, int X, int Y)> _members = [];
    private readonly Random _chance = new(1);

    public ShardSession Session => session;

    public void Resize(int size)
    {
        // Removing from the end leaves the other indexes alone, and with them the frames on which
        // those members step.
        for (; _members.Count > size; _members.RemoveAt(_members.Count - 1))
        {
            session.World.Remove(_members[^1].Mobile);
        }

        while (_members.Count < size)
        {
            Join();
        }
    }

    /// <summary>Moves those whose turn it is: the steps are spread over the frames, as a shard's are.</summary>
    public void Move(int frame)
    {
        // Frame 25 starts at 1 and moves members 1, 25, 49 and so on, so each member gets one turn
        // in 24 frames.
        for (int i = frame % FramesPerStep; i < _members.Count; i += FramesPerStep)
        {
            (ShardMobile mobile, int x, int y) = _members[i];
            mobile.Direction = WayTo(mobile, session.Player.X + x, session.Player.Y + y);
            mobile.Step(mobile.Direction);
            // The height is looked up after the step, for the tile just entered.
            mobile.Z = Footing.HeightAt(mobile.X, mobile.Y, fromZ: 0);
            session.World.ShowMove(mobile);
        }
    }

    /// <summary>
    /// Picks the direction whose next tile is one nearer on each axis that still differs. A walker
    /// already at its place has no such direction, so it gets a random one and keeps moving.
    /// </summary>
    private byte WayTo(ShardMobile mobile, int x, int y)
    {
        (int, int) closer = (mobile.X + Math.Sign(x - mobile.X), mobile.Y + Math.Sign(y - mobile.Y));
        for (byte way = 0; way < Directions; way++)
        {
            if (mobile.TileAhead(way) == closer)
            {
                return way;
            }
        }

        return (byte)_chance.Next(Directions);
    }

    /// <summary>
    /// Turns a screen offset into tiles, where across is x - y and down is x + y: across 10 and
    /// down 4 give x = 7 and y = -3.
    /// </summary>
    private void Join()
    {
        (int across, int down) = (_chance.Next(-ReachAcross, ReachAcross + 1), _chance.Next(-ReachDown, ReachDown + 1));
        (int x, int y) = ((down + across) / 2, (down - across) / 2);
        string name = $"Walker {_members.Count}";
        SavedCharacter looks = _members.Count % 2 == 0
            ? Townsfolk.Man(name, Gear.FullBeard, AnyOf(Colors), AnyOf(Colors))
            : Townsfolk.Woman(name, Gear.Braids, AnyOf(Colors), AnyOf(Colors));
        ShardMobile person = session.World.AddPerson(looks, session.Player.X + x, session.Player.Y + y)
            .Wearing(session.World, AnyOf(Extras), "gear");
        _members.Add((person, x, y));
        session.World.Show(person);
    }

    private ushort AnyOf(ushort[] choices) => choices[_chance.Next(choices.Length)];
}
