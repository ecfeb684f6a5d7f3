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
    /// Each round walks once without the assistant and once with it, so that a change in the machine's load between two
    /// walks falls on both alike; the order turns each round, so that a load that keeps rising or falling does too. Odd,
    /// so that the median is a round's own ratio rather than the lower of the middle two.
    /// </summary>
    private const int Rounds = 5;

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
    /// The walk without and with the assistant, round after round, each walk in a process of its own under the no-op
    /// driver, where the client's own work is what a frame costs; once installed, the assistant stays. The figure is the
    /// median of the rounds' ratios, each over two walks taken one just after the other.
    /// </summary>
    public static void MeasureWalks(Report report)
    {
        var ratios = new double[Rounds];
        var (offs, ons) = (new double[Rounds], new double[Rounds]);
        string route = string.Empty;
        for (int round = 0; round < Rounds; round++)
        {
            bool onFirst = round % 2 == 1;
            string load = Load();
            (double first, route) = WalkApart(onFirst ? On : Off);
            (double second, _) = WalkApart(onFirst ? Off : On);
            (offs[round], ons[round]) = onFirst ? (second, first) : (first, second);
            ratios[round] = ons[round] / offs[round];
            Console.Error.WriteLine(
                $"    round {round + 1}, {(onFirst ? "on first" : "off first")}: {ons[round]:F3} ms a frame with the assistant, "
                + $"{offs[round]:F3} ms without, {ratios[round]:F3}; load {load} before, {Load()} after");
        }

        report.AtMost(
            1.05,
            "assistant_frame_ratio",
            ratios.Median(),
            $"the median of {Rounds} rounds' ratios; over all rounds {ons.Median():F2} ms a frame with "
            + $"{AssistantAtWork.Description}, over {offs.Median():F2} ms without, {route}");
    }

    /// <summary>
    /// The process of one walk: a first walk, not counted, makes the land known, as it is to the client before any walk
    /// that is measured; then a login, the assistant set to work or not, and the walk, whose median frame is printed.
    /// </summary>
    public static void Walk(MeasuredClient client, bool atWork, TextWriter output)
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
        (FrameCost[] frames, _, string route) = Figures.Walk.Take(client);
        if (atWork)
        {
            AssistantAtWork.RequireAtWork();
        }

        double median = frames.Select(frame => frame.Whole).Median();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{median:R} {route}"));
    }

    private static (double Median, string Route) WalkApart(string state)
    {
        string? printed = null;
        NoOpDriver.Run([Switch, state], line => printed = line);
        MeasuredClient.Require(printed is not null, $"The walk with the assistant {state} printed nothing.");
        string[] parts = printed!.Split(' ', 2);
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
