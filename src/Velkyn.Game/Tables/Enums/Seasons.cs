namespace Velkyn.Game.Tables;

/// <summary>The season that the shard sets for the map.</summary>
public enum Seasons
{
    Spring = 0,
    Summer = 1,
    Fall = 2,
    Winter = 3,
    Desolation = 4,
}
