namespace Velkyn.Game.Tables;

/// <summary>A facing, clockwise from north (up and to the right on screen), with a bit for running.</summary>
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
    Mask = 0x07,
    Running = 0x80,
    NONE = 0xED,
}
