using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>Asks the shard for an object's name, as a single click does.</summary>
public sealed class SingleClick : PacketWriter
{
    public SingleClick(uint clicked)
        : base(0x09) => WriteUInt(clicked);

    public SingleClick(VykEntity clicked)
        : this(clicked.Serial)
    {
    }
}

/// <summary>Uses an object, as a double click does.</summary>
public sealed class DoubleClick : PacketWriter
{
    public DoubleClick(uint clicked)
        : base(0x06) => WriteUInt(clicked);
}

/// <summary>Gives a pet or a follower a new name.</summary>
public sealed class RenameReq : PacketWriter
{
    private const int NameLength = 30;

    public RenameReq(uint target, string? name)
        : base(0x75)
    {
        WriteUInt(target);
        WriteASCII(name, NameLength);
    }
}

/// <summary>Picks up an amount of an item.</summary>
public sealed class LiftRequest : PacketWriter
{
    public LiftRequest(uint ser, ushort amount)
        : base(0x07)
    {
        WriteUInt(ser);
        WriteUShort(amount);
    }
}

/// <summary>Tells the client that its lift was refused, so that it lets go of the item.</summary>
public sealed class LiftRej : PacketWriter
{
    private const byte OtherReason = 5;

    public LiftRej()
        : this(OtherReason)
    {
    }

    public LiftRej(byte reason)
        : base(0x27) => WriteByte(reason);
}

/// <summary>Puts the held item on a mobile at a layer.</summary>
public sealed class EquipRequest : PacketWriter
{
    public EquipRequest(uint item, VykMobile to, Layer layer)
        : this(item, to.Serial, (byte)layer)
    {
    }

    public EquipRequest(uint item, uint to, byte layer)
        : base(0x13)
    {
        WriteUInt(item);
        WriteByte(layer);
        WriteUInt(to);
    }
}

/// <summary>Drops the held item at a place, in a container or on the ground; newer clients add the item's grid cell.</summary>
public sealed class DropRequest : PacketWriter
{
    /// <summary>A drop with the grid cell the world model has for the item; 0 for an item it does not know.</summary>
    public DropRequest(uint item, Point3D p, uint dest)
        : this(item, p, dest, CindervaneObjects.FindItem(item)?.GridNum ?? 0)
    {
    }

    public DropRequest(uint item, Point3D p, uint dest, byte gridIndex)
        : base(0x08)
    {
        WriteUInt(item);
        WriteUShort((ushort)p.X);
        WriteUShort((ushort)p.Y);
        WriteSByte((sbyte)p.Z);
        if (Engine.UsePostEra8Packets)
        {
            WriteByte(gridIndex);
        }

        WriteUInt(dest);
    }
}

/// <summary>Takes an object out of the client's world.</summary>
public sealed class RemoveObject : PacketWriter
{
    public RemoveObject(uint serial)
        : base(0x1D) => WriteUInt(serial);

    public RemoveObject(VykEntity ent)
        : this(ent.Serial)
    {
    }
}
