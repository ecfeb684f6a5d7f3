namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>A notoriety mask: bit n stands for notoriety n.</summary>
    [Flags]
    public enum TargetType : byte
    {
        None = 0,
        Invalid = 1,
        Innocent = 2,
        Friend = 4,
        Gray = 8,
        Criminal = 16,
        Enemy = 32,
        Murderer = 64,
        Invulnerable = 128,
        Any = 254,
    }

    /// <summary>Range filters in the low four bits, body forms in the high four.</summary>
    [Flags]
    public enum FilterType : byte
    {
        Invalid = 0,
        Closest = 1,
        Nearest = 2,
        AnyRange = 15,
        Humanoid = 16,
        Transformation = 32,
        AnyForm = 240,
    }
}

/// <summary>The kind of body a random target must have.</summary>
public enum MobType
{
    Any = 0,
    Humanoid = 1,
    Monster = 2,
}
