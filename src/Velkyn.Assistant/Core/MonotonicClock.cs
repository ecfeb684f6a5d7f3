using System.Diagnostics;

namespace Velkyn.Assistant.Core;

/// <summary>The desktop's time when it was made, carried forward by the processor's monotonic counter.</summary>
public sealed class MonotonicClock : AssistantClock
{
    private readonly DateTime _origin = DateTime.UtcNow;
    private readonly long _start = Stopwatch.GetTimestamp();

    public override DateTime UtcNow => _origin + Stopwatch.GetElapsedTime(_start);
}
