namespace Velkyn.Assistant.Core.Trackers;

/// <summary>A tracker's count: a tick every second from one second after the start, for a number of ticks or until stopped.</summary>
internal sealed class SecondTimer(int ticks, Action? tick = null) : Timer(OneSecond, OneSecond, ticks)
{
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    /// <summary>Starts the count over, from now.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    protected override void OnTick() => tick?.Invoke();
}
