namespace Velkyn.Game.Tables;

/// <summary>How a mobile stands towards the player and the law.</summary>
public enum NotorietyFlag : byte
{
    Unknown = 0,
    Innocent = 1,
    Ally = 2,
    Gray = 3,
    Criminal = 4,
    Enemy = 5,
    Murderer = 6,
    Invulnerable = 7,
}
