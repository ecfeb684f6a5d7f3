namespace Velkyn.Game.Tables;

/// <summary>What the target cursor is picking; the values from 3 up never reach the shard.</summary>
public enum CursorTarget
{
    Invalid = -1,
    Object = 0,
    Position = 1,
    MultiPlacement = 2,
    SetTargetClientSide = 3,
    Grab = 4,
    SetGrabBag = 5,
    HueCommandTarget = 6,
}
