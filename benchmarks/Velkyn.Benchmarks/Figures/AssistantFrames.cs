using System.Globalization;
using Velkyn.Engine.Windowing;

namespace Velkyn.Benchmarks.Figures;

/// <summary>What the assistant at work adds to a frame in the walking crowd, to its allocation and to resident memory.</summary>
internal static class AssistantFrames
{
    public const string Switch = "--noop-assistant";
    public const string StandingSwitch = "--assistant-standing";
    public const string Off = "off";
    public const string On = "on";

    /// <summary>
    /// Each pair of walks, one without the assistant and one with it, takes turns a few frames at a time, so that the
    /// machine's load falls on both alike; more pairs even out what differs between two processes of one program. Odd,
    /// so that the median is a pair's own ratio rather than the lower of the middle two.
    /// </summary>
    private const int Pairs = 7;

    /// <summary>
    /// Standing in the crowd with the assistant at work, measured as the client alone is, in a process of its own: what
    /// the stages before it left in the heap is not the assistant's.
    /// </summary>
    public static void MeasureStandingApart(TextWriter figures) =>
        NoOpDriver.Run([StandingSwitch], figures.WriteLine, noOp: false);

    /// <summary>The other process: warms up as long as the first does before it stands, then stands with the assistant.</summary>
    public static void MeasureStanding(MeasuredClient client, Report report)
    {
        Crowds.Warm(client);
        AssistantAtWork.SwitchOn(client);
        Crowds.Stand(client, report, "assistant_", AssistantAtWork.Description);
        AssistantAtWork.RequireAtWork();
        Keep(client, "assistant.png");
    }

    /// <summary>
    /// The walk without and with the assistant, pair after pair, each walk in a process of its own under the no-op
    /// driver, where the client's own work is what a frame costs; once installed, the assistant stays. The figure is the
    /// median of the pairs' ratios, each over two walks that took turns.
    /// </summary>
    public static void MeasureWalks(Report report)
    {
        var ratios = new double[Pairs];
        var (offs, ons) = (new double[Pairs], new double[Pairs]);
        string route = string.Empty;
        for (int pair = 0; pair < Pairs; pair++)
        {
            // The one started first waits longer for the other to be ready; the order turns with each pair.
            bool onFirst = pair % 2 == 1;
            string load = Load();
            (double first, double second, route) = WalkInTurns(onFirst ? On : Off, onFirst ? Off : On);
            (offs[pair], ons[pair]) = onFirst ? (second, first) : (first, second);
            ratios[pair] = ons[pair] / offs[pair];
            Console.Error.WriteLine(
                $"    pair {pair + 1}, {(onFirst ? "on first" : "off first")}: {ons[pair]:F3} ms a frame with the assistant, "
                + $"{offs[pair]:F3} ms without, {ratios[pair]:F3}; load {load} before, {Load()} after");
        }

        report.AtMost(
            1.05,
            "assistant_frame_ratio",
            ratios.Median(),
            $"the median of {Pairs} pairs' ratios ({ratios.Min():F3} to {ratios.Max():F3}), each pair taking turns every "
            + $"{TakingTurns.FramesPerTurn} frames; over all pairs {ons.Median():F2} ms a frame with "
            + $"{AssistantAtWork.Description}, over {offs.Median():F2} ms without ({ons.Median() / offs.Median():F3}), {route}");
    }

    /// <summary>
    /// The process of one walk: a first walk, not counted, makes the land known, as it is to the client before any walk
    /// that is measured; then a login, the assistant set to work or not, and the walk, taking turns with another
    /// process, whose median frame is printed.
    /// </summary>
    public static void Walk(MeasuredClient client, bool atWork, TextReader input, TextWriter output)
    {
        NoOpDriver.RequireNoOp();
        Crowds.Warm(client);
        Figures.Walk.Take(client);
        if (atWork)
        {
            AssistantAtWork.SwitchOn(client);
        }
        else
        {
            AssistantAtWork.LogInAgain(client);
        }

        Crowds.Warm(client);
        (FrameCost[] frames, _, string route) = Figures.Walk.Take(client, TakingTurns.BeforeFrame(input, output));

        // The last turn ends here, so that neither walk shares the machine with the other's ending.
        TakingTurns.WaitForTurn(input, output);
        if (atWork)
        {
            AssistantAtWork.RequireAtWork();
        }

        double median = frames.Select(frame => frame.Whole).Median();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{median:R} {route}"));
    }

    /// <summary>The median frames of the two walks, in the order given, and the route of the second.</summary>
    private static (double First, double Second, string Route) WalkInTurns(string firstState, string secondState)
    {
        using TakingTurns first = TakingTurns.StartReady([Switch, firstState]);
        using TakingTurns second = TakingTurns.StartReady([Switch, secondState]);
        while (true)
        {
            string? firstDone = first.TakeTurn();
            string? secondDone = second.TakeTurn();
            if (firstDone is not null || secondDone is not null)
            {
                MeasuredClient.Require(
                    firstDone is not null && secondDone is not null, "The two walks took a different number of turns.");
                (double firstMedian, _) = Parse(firstDone!);
                (double secondMedian, string route) = Parse(secondDone!);
                return (firstMedian, secondMedian, route);
            }
        }
    }

    private static (double Median, string Route) Parse(string printed)
    {
        string[] parts = printed.Split(' ', 2);
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]);
    }

    /// <summary>The machine's load over the last minute, as the system counts it, where it does.</summary>
    private static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>The picture that the figures were measured under, to be looked at.</summary>
    private static void Keep(MeasuredClient client, string name)
    {
        client.Frame();
        using FileStream file = File.Create(Path.Combine(AppContext.BaseDirectory, name));
        Screen.Capture().WritePng(file);
    }
}
