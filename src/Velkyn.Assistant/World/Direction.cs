namespace Velkyn.Assistant.WorldModel;

/// <summary>A facing as the assistant keeps it: the low three bits the way, 0x80 the running flag.</summary>
public enum Direction : byte
{
    North = 0,
    Right = 1,
    East = 2,
    Down = 3,
    South = 4,
    Left = 5,
    West = 6,
    Up = 7,
    Running = 0x80,
    ValueMask = 0x87,
}
