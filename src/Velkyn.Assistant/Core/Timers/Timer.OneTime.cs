namespace Velkyn.Assistant.Core.Timers;

public abstract partial class Timer
{
    /// <summary>A timer that calls one callback once.</summary>
    private sealed class OneTimeTimer(TimeSpan delay, TimerCallback call) : Timer(delay)
    {
        protected override void OnTick() => call();
    }

    /// <summary>A timer that calls one callback once with the state it was given.</summary>
    private sealed class OneTimeTimerState<T>(TimeSpan delay, TimerCallbackState<T> call, T state) : Timer(delay)
    {
        protected override void OnTick() => call(state);
    }
}
