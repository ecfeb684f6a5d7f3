namespace Velkyn.Game.Tables;

/// <summary>The intent of a spell or of the target cursor.</summary>
public enum TargetType : byte
{
    Neutral = 0,
    Harmful = 1,
    Beneficial = 2,
    Cancel = 3,
}
