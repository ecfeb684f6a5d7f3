namespace Velkyn.Assistant.WorldModel;

/// <summary>Whether a statistic or skill may rise, fall, or stay, with the client's byte values.</summary>
public enum LockType : byte
{
    Up = 0,
    Down = 1,
    Locked = 2,
}
