namespace Velkyn.Assistant.Scripting;

/// <summary>Whether the active run steps, waits out a pause, or retries a statement until a deadline.</summary>
public enum ExecutionState
{
    RUNNING,
    PAUSED,
    TIMING_OUT,
}
