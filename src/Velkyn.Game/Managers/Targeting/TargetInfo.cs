namespace Velkyn.Game.Managers.Targeting;

/// <summary>The ids of target cursors that the client starts by itself.</summary>
public static class CursorType
{
    public const uint Target = 0x006A9006;
}

/// <summary>The house or boat that is being placed, and its offset from the pointer's tile.</summary>
public sealed record MultiTargetInfo(ushort Model, ushort XOff, ushort YOff, ushort ZOff, ushort Hue);

/// <summary>The target last chosen: an entity, or a place.</summary>
public sealed class LastTargetInfo
{
    private const ushort None = 0xFFFF;

    public uint Serial { get; set; }

    public ushort Graphic { get; private set; }

    public ushort X { get; private set; }

    public ushort Y { get; private set; }

    public sbyte Z { get; private set; }

    public bool IsEntity => SerialHelper.IsValid(Serial);

    public void SetEntity(uint serial) => (Serial, Graphic, X, Y, Z) = (serial, None, None, None, sbyte.MinValue);

    public void SetStatic(ushort graphic, ushort x, ushort y, sbyte z) => (Serial, Graphic, X, Y, Z) = (0, graphic, x, y, z);
}
