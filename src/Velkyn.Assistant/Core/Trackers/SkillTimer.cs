namespace Velkyn.Assistant.Core.Trackers;

/// <summary>Marks the 11 seconds after the player used a skill.</summary>
public static class SkillTimer
{
    private static readonly SecondTimer Countdown = new(ticks: 11);

    internal static bool Running => Countdown.Running;

    /// <summary>Counts the 11 seconds from now, over again when it runs already.</summary>
    public static void Start() => Countdown.Restart();
}
