namespace Velkyn.Assistant.Core;

/// <summary>The one source of time for every assistant time stamp and timer; a test puts in one that it steps.</summary>
public abstract class AssistantClock
{
    /// <summary>The clock in use. A test sets its own before it installs the assistant.</summary>
    public static AssistantClock Current { get; set; } = new MonotonicClock();

    /// <summary>Now, as a UTC date that neither goes back nor jumps when the desktop's clock is set.</summary>
    public abstract DateTime UtcNow { get; }
}
