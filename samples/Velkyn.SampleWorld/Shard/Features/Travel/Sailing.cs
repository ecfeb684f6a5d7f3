/*
 * Lets the player steer a boat tile by tile over open water. TakeHelm and LetGo begin and end the
 * steering, with the helm worn on the player's mount layer. Steer only stores a course and a
 * speed; Sail acts on them at each tick while a helm is held, and either turns the hull through
 * Face, shifts everything aboard through Move, or stops.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>
/// The boat off the pier. A double click on its wheel, or the word "sail", takes the helm, and the right mouse button then
/// steers; another double click lets go, and "ashore" returns to the pier.
/// </summary>
public sealed class Sailing : IShardFeature
{
    public const string Name = "boat";

    private const byte South = 4;
    private const byte FastRequest = 2;

    /// <summary>The speeds at which the client expects a step every 500 and every 250 ms: two ticks, and one.</summary>
    private const byte Slow = 3, Fast = 4;

    /// <summary>
    /// Indexed by direction, clockwise from north, with y growing southwards: 4 is (0, 1), due
    /// south.
    /// </summary>
    private static readonly (int X, int Y)[] Courses = [(0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1)];

    private readonly ShardItem _boat =
        new(Boat.FirstMulti, Name) { IsMulti = true, X = Places.Anchorage.X, Y = Places.Anchorage.Y };
    private readonly ShardItem _wheel =
        new(Boat.Wheel, "ship's wheel") { X = Places.Anchorage.X, Y = Places.Anchorage.Y, Z = Boat.DeckHeight };
    private ShardItem? _helm;
    /// <summary>
    /// Stays even, since Face only gets 4 or a course with its lowest bit cleared; halved, it picks
    /// one of four hulls.
    /// </summary>
    private int _heading;
    private int _course;
    private int _speed;

    public void Attach(ShardSession session)
    {
        Face(South);
        _wheel.Use = () => (_helm is null ? (Action<ShardSession>)TakeHelm : LetGo)(session);
        session.EnteredWorld += () =>
        {
            session.World.Add(_boat);
            session.World.Add(_wheel);
        };
        session.OnWord("sail", _ => TakeHelm(session));
        session.OnWord("ashore", _ =>
        {
            // Needed before leaving, because Move carries the player along wherever they stand
            // while the boat is steered.
            LetGo(session);
            session.World.Teleport(Places.PierEnd.X, Places.PierEnd.Y, Places.PierEnd.Z);
        });
        session.OnExtended(0x33, Steer);
        session.Ticked += () => Sail(session);
    }

    private static bool IsAfloat(int x, int y, int heading) =>
        Boat.Parts(heading / 2).All(part => Footing.IsOpenWater(x + part.X, y + part.Y));

    private void TakeHelm(ShardSession session)
    {
        // Drops a helm already held, which shares the mount layer and would otherwise be taken for
        // a horse below.
        LetGo(session);
        if (session.Player.WornOn(ItemLayer.Mount) is not null)
        {
            session.Tell("You cannot take the helm from the saddle.");
            return;
        }

        StandAtWheel(session);
        _helm = session.World.Add(new ShardItem(Boat.Helm, "helm") { Layer = ItemLayer.Mount }, session.Player);
        session.World.Show(_helm);
        session.Tell("You take the helm. Hold the right mouse button to steer; say \"ashore\" to leave.");
    }

    private void LetGo(ShardSession session)
    {
        if (_helm is not null)
        {
            session.World.Remove(_helm);
        }

        (_helm, _speed) = (null, 0);
    }

    private void StandAtWheel(ShardSession session)
    {
        session.Player.Direction = (byte)_heading;
        // Stands one tile back from the boat's centre, against the heading: facing south, that is
        // the boat's Y - 1.
        session.World.Teleport(_boat.X - Courses[_heading].X, _boat.Y - Courses[_heading].Y, Boat.DeckHeight);
    }

    private void Steer(Packet packet)
    {
        packet.Skip(5);
        _course = packet.ReadByte() % Courses.Length;
        _speed = packet.ReadByte() switch { 0 => 0, FastRequest => Fast, _ => Slow };
    }

    private void Face(int heading)
    {
        _heading = heading;
        _boat.Graphic = (ushort)(Boat.FirstMulti + (heading / 2));
        _boat.Parts = Boat.Parts(heading / 2);
        _wheel.Graphic = (ushort)(Boat.Wheel + (heading / 2 % 2));
    }

    private void Sail(ShardSession session)
    {
        // A slow boat sits out the odd ticks; a fast one acts on each.
        if (_helm is null || _speed == 0 || (_speed == Slow && session.Ticks % 2 != 0))
        {
            return;
        }

        // The hull has four headings, and makes leeway on the courses between them.
        int turn = (_course - _heading) & 7, heading = _course & ~1;
        // Differences of 0, 1 and 7 leave the hull as it is. Heading 4 with course 7 gives 3, so
        // the boat turns to heading 6 and spends this tick on it. Where the turned hull would not
        // float, the boat tries to move unturned.
        if (turn is > 1 and < 7 && IsAfloat(_boat.X, _boat.Y, heading))
        {
            Face(heading);
            session.World.Show(_boat);
            session.World.Show(_wheel);
            StandAtWheel(session);
        }
        else if (IsAfloat(_boat.X + Courses[_course].X, _boat.Y + Courses[_course].Y, _heading))
        {
            Move(session);
        }
        else
        {
            // Keeps the message from repeating at each tick until the next steering request.
            _speed = 0;
            session.Tell("The boat can go no further that way.");
        }
    }

    private void Move(ShardSession session)
    {
        // Collected into an array before anything moves, as the test needs the boat's old
        // position. Items with a parent stay out, since their X and Y may be pixels; the boat is
        // appended apart, so the packet's count excludes it.
        ShardObject[] aboard =
        [
            session.Player,
            .. session.World.Items.Where(item => item is { Parent: null, IsMulti: false }
                && _boat.Parts.Any(part => (_boat.X + part.X, _boat.Y + part.Y) == (item.X, item.Y))),
        ];
        foreach (ShardObject moved in aboard.Append(_boat))
        {
            (moved.X, moved.Y) = (moved.X + Courses[_course].X, moved.Y + Courses[_course].Y);
        }

        ShardPacket packet = new ShardPacket(0xF6).U32(_boat.Serial).U8(_speed).U8(_course).U8(_heading)
            .U16(_boat.X).U16(_boat.Y).U16(_boat.Z).U16(aboard.Length);
        session.Send(aboard.Aggregate(packet, (list, thing) => list.U32(thing.Serial).U16(thing.X).U16(thing.Y).U16(thing.Z)));
        session.World.RefreshView();
    }
}
