using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>The layout that all answers to a target cursor share.</summary>
public abstract class TargetResponse : PacketWriter
{
    protected TargetResponse(CursorTarget kind, uint cursorId, byte cursorType)
        : base(0x6C)
    {
        WriteByte((byte)kind);
        WriteUInt(cursorId);
        WriteByte(cursorType);
    }

    protected void WriteTarget(uint serial, ushort x, ushort y, short z, ushort graphic)
    {
        WriteUInt(serial);
        WriteUShort(x);
        WriteUShort(y);
        WriteUShort((ushort)z);
        WriteUShort(graphic);
    }
}

/// <summary>Answers a target cursor with a mobile or an item.</summary>
public sealed class PTargetObject : TargetResponse
{
    public PTargetObject(uint entity, ushort graphic, ushort x, ushort y, sbyte z, uint cursorId, byte cursorType)
        : base(CursorTarget.Object, cursorId, cursorType)
    {
        WriteTarget(entity, x, y, z, graphic);
    }
}

/// <summary>Answers a target cursor with a place, and the static there if any.</summary>
public sealed class PTargetXYZ : TargetResponse
{
    public PTargetXYZ(ushort x, ushort y, short z, ushort graphic, uint cursorId, byte cursorType)
        : base(CursorTarget.Position, cursorId, cursorType)
    {
        WriteTarget(serial: 0, x, y, z, graphic);
    }
}

/// <summary>Answers a target cursor with nothing.</summary>
public sealed class PTargetCancel : TargetResponse
{
    public PTargetCancel(CursorTarget state, uint cursorId, byte cursorType)
        : base(state, cursorId, cursorType)
    {
        WriteTarget(serial: 0, x: 0xFFFF, y: 0xFFFF, z: 0, graphic: 0);
    }
}

/// <summary>Uses an object on a target in one step.</summary>
public sealed class PTargetSelectedObject : ExtendedRequest
{
    public PTargetSelectedObject(uint serial, uint target)
        : base(0x002C)
    {
        WriteUInt(serial);
        WriteUInt(target);
    }
}
