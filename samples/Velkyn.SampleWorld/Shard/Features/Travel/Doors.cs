/*
 * Keeps one door per house in the world and toggles it between two graphics. The doors are hung
 * when the player enters the world; a double click runs a door's Use, and the client's request
 * runs the same Use on a door beside the player.
 */
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Sounds;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>Hangs a door in every house, which a double click or the client's open-door request opens and closes.</summary>
public sealed class Doors : IShardFeature
{
    private const byte OpenDoorRequest = 0x58;

    private readonly List<ShardItem> _doors = [];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => _doors.AddRange(Village.Houses.Select(house => Hang(session, house)));
        // Distance is the larger of the two axes, so 1 means the eight tiles around a door,
        // diagonals included; with no door there, nothing happens.
        session.OnTextRequest(OpenDoorRequest, _ => _doors.Find(door => door.DistanceTo(session.Player) == 1)?.Use?.Invoke());
    }

    private static ShardItem Hang(ShardSession session, House house)
    {
        var door = new ShardItem(house.DoorGraphic, "wooden door") { X = house.Door.X, Y = house.Door.Y };
        door.Use = () =>
        {
            bool opens = door.Graphic == house.DoorGraphic;
            door.Graphic = (ushort)(house.DoorGraphic + (opens ? 1 : 0));
            session.World.Show(door);
            session.Send(EffectPackets.Sound(opens ? SoundFiles.DoorOpening : SoundFiles.DoorClosing, door));
        };
        return session.World.Add(door);
    }
}
