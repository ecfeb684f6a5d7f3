using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Tests;

/// <summary>A clock that moves only when a test steps it.</summary>
public sealed class SteppedClock : AssistantClock
{
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public override DateTime UtcNow => _now;

    public void Step(TimeSpan by) => _now += by;
}
