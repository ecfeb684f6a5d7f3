namespace Velkyn.Assistant.Core.Trackers;

/// <summary>A tracker's count: a tick every second from one second after the start, until the tracker stops it.</summary>
internal sealed class SecondTimer(Action tick) : Timer(OneSecond, OneSecond)
{
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    /// <summary>Starts the count over, from now.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    protected override void OnTick() => tick();
}
