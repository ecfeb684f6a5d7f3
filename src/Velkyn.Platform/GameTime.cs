namespace Velkyn.Platform;

/// <summary>The game's clock at one frame.</summary>
public readonly record struct GameTime(TimeSpan TotalGameTime, TimeSpan ElapsedGameTime, bool IsRunningSlowly = false);
