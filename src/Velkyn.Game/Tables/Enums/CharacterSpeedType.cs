namespace Velkyn.Game.Tables;

/// <summary>The shard's override of the player's pace.</summary>
public enum CharacterSpeedType
{
    Normal = 0,
    FastUnmount = 1,
    CantRun = 2,
    FastUnmountAndCantRun = 3,
}
