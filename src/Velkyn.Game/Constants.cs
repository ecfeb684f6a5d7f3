namespace Velkyn.Game;

/// <summary>Facts of the game that belong to no one class.</summary>
public static class Constants
{
    public const int MAPS_COUNT = 6;

    /// <summary>By layer, ten to a line: true where a worn item shows inside a corpse.</summary>
    public static ReadOnlySpan<bool> BAD_CONTAINER_LAYERS =>
    [
        false, true, true, true, true, true, true, true, true, true,
        true, false, true, true, true, false, false, true, true, true,
        true, false, true, true, true, false, false, false, false, false,
    ];
}
