namespace Velkyn.Game.Tables;

/// <summary>Whether a skill or stat may rise, may fall or stays as it is.</summary>
public enum Lock : byte
{
    Up = 0,
    Down = 1,
    Locked = 2,
}
