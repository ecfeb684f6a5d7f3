using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Asks for one step or turn.</summary>
public sealed class PWalkRequest : PacketWriter
{
    public PWalkRequest(Direction direction, byte sequence, bool run, uint fastWalkKey)
        : base(0x02)
    {
        WriteByte((byte)(run ? direction | Direction.Running : direction));
        WriteByte(sequence);
        WriteUInt(fastWalkKey);
    }
}

/// <summary>Opens the door in front of the player.</summary>
public sealed class POpenDoor() : TextRequest(0x58, "");

/// <summary>Takes off or lands.</summary>
public sealed class PToggleGargoyleFlying : ExtendedRequest
{
    public PToggleGargoyleFlying()
        : base(0x0032)
    {
        WriteUShort(1);
        WriteUInt(0);
    }
}

/// <summary>Steers the boat that the player pilots.</summary>
public sealed class PMultiBoatMoveRequest : ExtendedRequest
{
    public PMultiBoatMoveRequest(uint player, Direction direction, byte speed)
        : base(0x0033)
    {
        WriteUInt(player);
        WriteByte((byte)direction);
        WriteByte((byte)direction);
        WriteByte(speed);
    }
}
