using Velkyn.Assistant.Core;
using Velkyn.Utility.Timing;

namespace Velkyn.Assistant.Tests;

/// <summary>The assistant's time as the engine's stepped game time, for tests that run the real client's frames.</summary>
public sealed class GameTimeClock : AssistantClock
{
    private static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public override DateTime UtcNow => Start.AddMilliseconds(Time.Ticks);
}
