using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Lifts an item or part of a stack.</summary>
public sealed class PPickUpRequest : PacketWriter
{
    public PPickUpRequest(uint serial, ushort amount)
        : base(0x07)
    {
        WriteUInt(serial);
        WriteUShort(amount);
    }
}

/// <summary>Drops the held item, in the form of clients before 6.0.1.8.</summary>
public sealed class PDropRequestOld : PacketWriter
{
    public PDropRequestOld(uint serial, ushort x, ushort y, sbyte z, uint container)
        : base(0x08)
    {
        WriteUInt(serial);
        WriteUShort(x);
        WriteUShort(y);
        WriteSByte(z);
        WriteUInt(container);
    }
}

/// <summary>Drops the held item, in the form that has a grid slot.</summary>
public sealed class PDropRequestNew : PacketWriter
{
    public PDropRequestNew(uint serial, ushort x, ushort y, sbyte z, byte slot, uint container)
        : base(0x08)
    {
        WriteUInt(serial);
        WriteUShort(x);
        WriteUShort(y);
        WriteSByte(z);
        WriteByte(slot);
        WriteUInt(container);
    }
}

/// <summary>Puts the held item on a mobile.</summary>
public sealed class PEquipRequest : PacketWriter
{
    public PEquipRequest(uint serial, Layer layer, uint container)
        : base(0x13)
    {
        WriteUInt(serial);
        WriteByte((byte)layer);
        WriteUInt(container);
    }
}

/// <summary>Answers a dye tub with the chosen hue.</summary>
public sealed class PDyeDataResponse : PacketWriter
{
    public PDyeDataResponse(uint serial, ushort graphic, ushort hue)
        : base(0x95)
    {
        WriteUInt(serial);
        WriteUShort(graphic);
        WriteUShort(hue);
    }
}
