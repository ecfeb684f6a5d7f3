namespace Velkyn.SampleWorld.Scenery;

/// <summary>A tile of map 0 and the height at which one stands on it.</summary>
public readonly record struct Place(int X, int Y, int Z = 0);

/// <summary>The spots of the village that a shard or a test may want to go to.</summary>
public static class Places
{
    /// <summary>How far the open, level ground reaches around <see cref="Start"/>.</summary>
    public const int StartClearance = 4;

    /// <summary>How far the level, empty ground reaches around <see cref="HousePlot"/>.</summary>
    public const int HousePlotReach = 10;

    public static readonly Place Start = new(128, 128);
    public static readonly Place Well = new(123, 123);
    public static readonly Place MarketKeeper = new(134, 127);
    public static readonly Place Inn = new(129, 118);
    public static readonly Place InnUpstairs = new(129, 118, 20);
    public static readonly Place Shop = new(117, 127);
    public static readonly Place Bank = new(139, 120);
    public static readonly Place Cottage = new(117, 117);
    public static readonly Place Garden = new(118, 135);
    public static readonly Place Meadow = new(138, 134);
    public static readonly Place Hilltop = new(100, 122, 20);
    public static readonly Place HousePlot = new(155, 118);
    public static readonly Place PierEnd = new(128, 151, 2);

    /// <summary>Open water beside the pier; the sea goes on to the south.</summary>
    public static readonly Place Anchorage = new(134, 154);
}
