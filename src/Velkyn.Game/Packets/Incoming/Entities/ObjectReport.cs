namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>What the shard says an object is.</summary>
public enum ObjectKind : byte
{
    BySerial = 0,
    Mobile = 1,
    Multi = 2,
    Damageable = 3,
}

/// <summary>The place and looks of an item or a mobile, as several packets report them.</summary>
/// <param name="Direction">The facing with the running bit; for an item also its light shape.</param>
public readonly record struct ObjectReport(uint Serial, ushort Graphic, Location At, Direction Direction, ushort Hue, Flags Flags)
{
    public byte GraphicIncrement { get; init; }

    /// <summary>An item's amount; 0 means 1.</summary>
    public ushort Count { get; init; }

    public ObjectKind Kind { get; init; }

    public Direction Facing => Direction & Direction.Mask;

    public bool IsRunning => (Direction & Direction.Running) != 0;

    public ushort ShownGraphic => (ushort)(Graphic + GraphicIncrement);
}
