namespace Velkyn.Utility.Timing;

/// <summary>The clock that every timer of the client compares against.</summary>
public static class Time
{
    /// <summary>Milliseconds of game time, set at the start of every update pass.</summary>
    public static uint Ticks { get; set; }
}
