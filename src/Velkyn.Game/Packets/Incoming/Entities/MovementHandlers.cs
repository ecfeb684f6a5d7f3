/*
 * Settles the player's steps with the walker and carries out moves that come from the shard.
 * ConfirmWalk and DenyWalk pass the answer on to player.Walker, while MovePlayer and Pathfinding
 * start a walk as if the player had asked for it. BoatMoving moves a boat and then everything
 * listed aboard, through BoatMovingManager when smooth movement is on, or at once through Carry.
 */
using Velkyn.Game.Walking;

namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Answers to the player's steps, and the moves that the shard makes for the player and for boats.</summary>
public static class MovementHandlers
{
    private const byte UnusedNotorietyBit = 0x40;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x21, DenyWalk);
        table.Add(0x22, ConfirmWalk);
        table.Add(0x38, Pathfinding);
        table.Add(0x97, MovePlayer);
        table.Add(0xF6, BoatMoving);
    }

    public static void ConfirmWalk(Packet p)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        byte sequence = p.ReadByte();
        // The bit is cleared before the range check, so 0x41 counts as 1. A value outside the
        // known range falls back to Innocent.
        var notoriety = (NotorietyFlag)(p.ReadByte() & ~UnusedNotorietyBit);
        player.NotorietyFlag =
            notoriety is >= NotorietyFlag.Innocent and <= NotorietyFlag.Invulnerable ? notoriety : NotorietyFlag.Innocent;
        player.Walker.ConfirmWalk(sequence);
        player.AddToTile();
    }

    public static void DenyWalk(Packet p)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        // Every pending step is dropped, whichever was refused.
        p.Skip(1);
        ushort x = p.ReadUShort(), y = p.ReadUShort();
        Direction direction = p.ReadDirection();
        // The height follows the direction in the packet, so the direction is read first and
        // stored after the walker has been put back.
        player.Walker.DenyWalk(x, y, p.ReadSByte());
        player.Direction = direction & Direction.Mask;
        Client.GetScene<GameScene>()?.Weather.Reset();
    }

    public static void MovePlayer(Packet p)
    {
        if (World.InGame)
        {
            Direction direction = p.ReadDirection();
            // One byte holds both facing and gait: the masked bits give the direction and the
            // Running bit the pace.
            World.Player.Walk(direction & Direction.Mask, run: (direction & Direction.Running) != 0);
        }
    }

    public static void Pathfinding(Packet p)
    {
        if (World.InGame)
        {
            Pathfinder.WalkTo(p.ReadUShort(), p.ReadUShort(), distance: 0);
        }
    }

    public static void BoatMoving(Packet p)
    {
        if (!World.InGame || World.Items.Get(p.ReadUInt()) is not { IsDestroyed: false } boat)
        {
            return;
        }

        byte speed = p.ReadByte();
        Direction course = p.ReadDirection() & Direction.Mask;

        // The way the boat faces shows in its graphic.
        p.Skip(1);
        Location to = p.ReadWideLocation();
        bool isSmooth = ProfileManager.Current is { UseSmoothBoatMovement: true };
        if (isSmooth)
        {
            BoatMovingManager.AddStep(boat, speed, course, to.X, to.Y, to.Z);
        }
        else
        {
            BoatMovingManager.Place(boat, to.X, to.Y, to.Z);
        }

        // Ends at the announced count or when the data runs out, whichever comes first.
        for (int left = p.ReadUShort(); left > 0 && p.Remaining() > 0; left--)
        {
            uint serial = p.ReadUInt();
            Location at = p.ReadWideLocation();
            if (serial == World.Player.Serial)
            {
                // Done in both modes, and before the lookup, so the centre of the range follows
                // the player at once.
                World.RangeSize = new Point(at.X, at.Y);
            }

            if (World.Get(serial) is not { } aboard)
            {
                continue;
            }

            if (isSmooth)
            {
                // The offset is the boat's target less the passenger's place: a boat bound for X
                // 100 with a passenger at 98 gives 2.
                BoatMovingManager.PushItemToList(boat, serial, to.X - at.X, to.Y - at.Y, (sbyte)(to.Z - at.Z));
            }
            else
            {
                Carry(aboard, at);
            }
        }
    }

    /// <summary>
    /// Builds a report from the object's present looks with a new place, so that a passenger takes
    /// the same path as an object reported by a packet.
    /// </summary>
    private static void Carry(Entity aboard, Location at)
    {
        // UpdateItem would store an item's direction as its light shape too, so a facing is passed
        // on for mobiles alone.
        Direction direction = aboard is Mobile ? aboard.Direction : default;
        var report = new ObjectReport(aboard, aboard.Graphic, at, direction, aboard.Hue, aboard.Flags);
        if (aboard is PlayerMobile)
        {
            PlayerUpdates.UpdatePlayer(report);
        }
        else
        {
            // A mobile has no amount and gives 0, which UpdateMobile does not read.
            ObjectUpdates.UpdateGameObject(report with { Count = (aboard as Item)?.Amount ?? 0 });
        }
    }
}
