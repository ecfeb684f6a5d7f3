using System.Globalization;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Writing;

namespace Velkyn.Assistant.Core.Trackers;

/// <summary>Counts the seconds of a bandage being applied, from the shard's messages that start and end it, and tells the player.</summary>
public static class BandageTimer
{
    private const int BeginCliloc = 500956;
    private const int LastCount = 30;
    private const int StatusHue = 88;
    private const string BeginText = "You begin applying the bandages.";

    // The localized end messages; a localized 500970 ends bandaging as well, but its text alone does not.
    private static readonly int[] EndClilocs =
    [
        500955, 500962, 500963, 500964, 500965, 500966, 500967, 500968, 500969,
        503252, 503253, 503254, 503255, 503256, 503257, 503258, 503259, 503260, 503261,
        1010058, 1010648, 1010650, 1060088, 1060167,
    ];

    private const int LocalizedOnlyEnd = 500970;

    private static readonly string[] EndTexts =
    [
        "You heal what little damage you had.",
        "You heal what little damage the patient had.",
        "You did not stay close enough to heal your target.",
    ];

    private static readonly SecondTimer Countdown = new(ticks: 0, Tick);

    /// <summary>The countdown: a tick a second while a bandage is applied.</summary>
    public static Timer HealTimer => Countdown;

    /// <summary>The localized messages whose text, sent as plain speech, ends bandaging.</summary>
    public static IReadOnlyList<int> ClilocNums => EndClilocs;

    /// <summary>The seconds counted since bandaging started.</summary>
    public static int Count { get; set; }

    public static bool Running => Countdown.Running;

    /// <summary>Counts from 0 again; the first second ends a second from now.</summary>
    public static void Start()
    {
        Count = 0;
        Countdown.Restart();
    }

    public static void Stop() => Countdown.Stop();

    /// <summary>Takes every localized message of the shard.</summary>
    public static void OnLocalizedMessage(int number)
    {
        if (number == BeginCliloc)
        {
            Starting();
        }
        else if (Running && (number == LocalizedOnlyEnd || EndClilocs.Contains(number)))
        {
            Ending();
        }
    }

    /// <summary>Takes a system text of the shard.</summary>
    public static void OnAsciiMessage(string text)
    {
        if (!Running)
        {
            if (text == BeginText)
            {
                Starting();
            }
        }
        else if (EndTexts.Contains(text))
        {
            Ending();
        }
        else if (text == BeginText)
        {
            Starting();
        }
        else if (IsEndText(text))
        {
            Ending();
        }
    }

    /// <summary>Shows a status text over the player, or as a system message, as the options ask.</summary>
    public static void ShowBandagingStatusMessage(string text)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (CindervaneObjects.Settings.ShowBandageTimerOverhead)
        {
            player.OverheadMessage(StatusHue, text);
        }
        else
        {
            player.SendMessage(StatusHue, text);
        }
    }

    internal static void Reset()
    {
        Stop();
        Count = 0;
    }

    private static void Starting()
    {
        Start();
        if (CindervaneObjects.Settings.ShowBandageTimerStart)
        {
            ShowBandagingStatusMessage("Bandage: Starting");
        }
    }

    private static void Ending()
    {
        Stop();
        if (CindervaneObjects.Settings.ShowBandageTimerEnd)
        {
            ShowBandagingStatusMessage("Bandage: Ending");
        }
    }

    private static void Tick()
    {
        if (CindervaneObjects.Player is not { IsGhost: false })
        {
            Stop();
            return;
        }

        Count++;
        if (CindervaneObjects.Settings.ShowBandageTimerStart || CindervaneObjects.Settings.ShowBandageTimerEnd)
        {
            ShowBandagingStatusMessage(string.Create(CultureInfo.InvariantCulture, $"Bandage: {Count}s"));
        }

        if (Count > LastCount)
        {
            Stop();
        }
    }

    private static bool IsEndText(string text)
    {
        foreach (int number in EndClilocs)
        {
            if (ClilocLoader.Instance.GetString(number) == text)
            {
                return true;
            }
        }

        return false;
    }
}
