using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Tests;

/// <summary>A clock that moves only when a test steps it.</summary>
public sealed class SteppedClock : AssistantClock
{
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Moves the clock on by this much each time it is read, for code that must see time pass between two reads.</summary>
    public TimeSpan StepOnRead { get; set; }

    public override DateTime UtcNow
    {
        get
        {
            DateTime now = _now;
            _now += StepOnRead;
            return now;
        }
    }

    public void Step(TimeSpan by) => _now += by;
}
