using Velkyn.IO.Resources.Writing;

namespace Velkyn.Assistant.Core.Trackers;

/// <summary>Marks the 31 seconds after the player aimed the gate spell, while the gate stands open.</summary>
public static class GateTimer
{
    private const int StopCliloc = 502632;
    private const int RestartCliloc = 501024;

    private static readonly SecondTimer Countdown = new(ticks: 31);

    public static bool Running => Countdown.Running;

    /// <summary>Counts the 31 seconds from now, over again when it runs already.</summary>
    public static void Start() => Countdown.Restart();

    public static void Stop() => Countdown.Stop();

    /// <summary>Takes every speech text of the shard: one ends the gate, another opens a new one.</summary>
    public static void OnAsciiMessage(string text)
    {
        if (!Running)
        {
            return;
        }

        if (text == ClilocLoader.Instance.GetString(StopCliloc))
        {
            Stop();
        }

        if (text == ClilocLoader.Instance.GetString(RestartCliloc))
        {
            Start();
        }
    }
}
