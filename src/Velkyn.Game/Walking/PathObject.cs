namespace Velkyn.Game.Walking;

/// <summary>What an object means to someone who steps onto its tile.</summary>
[Flags]
internal enum PathObjectFlags
{
    /// <summary>It takes up room, whether or not it can be stood on.</summary>
    ImpassableOrSurface = 1,
    Surface = 2,
    Bridge = 4,

    /// <summary>A flying gargoyle can hover over it.</summary>
    NoDiagonal = 8,
}

/// <summary>How the player gets about.</summary>
internal enum PathStepState
{
    Normal,
    DeadOrBody987,
    OnSeaHorse,
    Flying,
}

/// <summary>One object of a tile as the walking rules see it; <paramref name="AverageZ"/> is where one stands on it.</summary>
internal readonly record struct PathObject(PathObjectFlags Flags, int Z, int AverageZ, int Height, Land? Slope = null)
{
    public bool Is(PathObjectFlags flags) => (Flags & flags) != 0;
}
