namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Asks for a custom house's design.</summary>
public sealed class PCustomHouseDataRequest : ExtendedRequest
{
    public PCustomHouseDataRequest(uint serial)
        : base(0x001E)
    {
        WriteUInt(serial);
    }
}

/// <summary>A request of the house designer: a sub-command and its 32-bit values, each behind a zero byte.</summary>
public abstract class HouseDesignRequest : EncodedRequest
{
    protected HouseDesignRequest(uint player, ushort subCommand, params ReadOnlySpan<int> values)
        : base(player, subCommand)
    {
        foreach (int value in values)
        {
            WriteByte(0);
            WriteUInt((uint)value);
        }

        WriteByte(EndMarker);
    }
}

/// <summary>Stores the design as it stands.</summary>
public sealed class PCustomHouseBackup(uint player) : HouseDesignRequest(player, 0x0002);

/// <summary>Goes back to the stored design.</summary>
public sealed class PCustomHouseRestore(uint player) : HouseDesignRequest(player, 0x0003);

/// <summary>Builds the design.</summary>
public sealed class PCustomHouseCommit(uint player) : HouseDesignRequest(player, 0x0004);

/// <summary>Removes a piece.</summary>
public sealed class PCustomHouseDeleteItem(uint player, ushort graphic, int x, int y, int z)
    : HouseDesignRequest(player, 0x0005, graphic, x, y, z);

/// <summary>Places a piece on the current floor.</summary>
public sealed class PCustomHouseAddItem(uint player, ushort graphic, int x, int y)
    : HouseDesignRequest(player, 0x0006, graphic, x, y);

/// <summary>Leaves the designer.</summary>
public sealed class PCustomHouseBuildingExit(uint player) : HouseDesignRequest(player, 0x000C);

/// <summary>Places a flight of stairs.</summary>
public sealed class PCustomHouseAddStair(uint player, ushort graphic, int x, int y)
    : HouseDesignRequest(player, 0x000D, graphic, x, y);

/// <summary>Asks for the design as the shard has it.</summary>
public sealed class PCustomHouseSync(uint player) : HouseDesignRequest(player, 0x000E);

/// <summary>Removes every piece.</summary>
public sealed class PCustomHouseClear(uint player) : HouseDesignRequest(player, 0x0010);

/// <summary>Changes the floor being designed.</summary>
public sealed class PCustomHouseGoToFloor(uint player, byte floor) : HouseDesignRequest(player, 0x0012, floor);

/// <summary>Places a piece of roof.</summary>
public sealed class PCustomHouseAddRoof(uint player, ushort graphic, int x, int y, int z)
    : HouseDesignRequest(player, 0x0013, graphic, x, y, z);

/// <summary>Removes a piece of roof.</summary>
public sealed class PCustomHouseDeleteRoof(uint player, ushort graphic, int x, int y, int z)
    : HouseDesignRequest(player, 0x0014, graphic, x, y, z);

/// <summary>Goes back to the house as it is built.</summary>
public sealed class PCustomHouseRevert(uint player) : HouseDesignRequest(player, 0x001A);
