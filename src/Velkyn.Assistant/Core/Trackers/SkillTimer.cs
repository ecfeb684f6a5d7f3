namespace Velkyn.Assistant.Core.Trackers;

/// <summary>Marks the 11 seconds after the player used a skill.</summary>
public static class SkillTimer
{
    private const int Ticks = 11;

    private static readonly SecondTimer Countdown = new(Tick);
    private static int _count;

    internal static bool Running => Countdown.Running;

    /// <summary>Counts the 11 seconds from now, over again when it runs already.</summary>
    public static void Start()
    {
        _count = 0;
        Countdown.Restart();
    }

    internal static void Reset()
    {
        Countdown.Stop();
        _count = 0;
    }

    private static void Tick()
    {
        if (++_count >= Ticks)
        {
            Countdown.Stop();
        }
    }
}
