using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Measures what a flood of one kind of packet costs the client: its resident memory, its longest frame during the flood,
/// how long after the flood it takes to answer typed speech, and how long it takes to end after SIGTERM. Each stage that
/// runs past its bound is reported as such.
/// </summary>
internal static class Flood
{
    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(1);
    // A flood is taken in within 100 s, or at 4,000 packets a second where that takes longer: a million within 250 s.
    private static readonly TimeSpan FloodPatience = TimeSpan.FromSeconds(100);
    private const int LeastPacketsPerSecond = 4000;
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan GuardPeriod = TimeSpan.FromMilliseconds(100);
    private const long MostMemory = 1536 * FloodFigures.Mebibyte;

    /// <summary>True when the client took the whole flood in, answered and ended on SIGTERM, each within its bound.</summary>
    public static bool Measure(string kind, int count, bool assistant, Action<string> report) =>
        Run(kind, count, assistant, report).Completed;

    /// <summary>Every kind, with the assistant off and on, one after another; then a table of them all.</summary>
    /// <returns>True when each flood completed and none broke the rule.</returns>
    public static bool MeasureAll(int count, Action<string> report)
    {
        List<(FloodFigures Off, FloodFigures On)> rows = [];
        foreach (string kind in Corpus.FloodKinds)
        {
            rows.Add((Run(kind, count, assistant: false, report), Run(kind, count, assistant: true, report)));
        }

        report($"{count} steps of each kind; MiB resident before, at the peak and after; seconds of the longest frame, "
            + "of typing during the flood, of the answer after it and of the end after SIGTERM; '-' where a stage was not reached:");
        report($"{"kind",-16} {"assistant off",-44} | {"assistant on",-44} | beyond the rule");
        foreach ((FloodFigures off, FloodFigures on) in rows)
        {
            string faults = string.Join(
                ", ", off.Faults.Select(fault => $"off: {fault}").Concat(on.Faults.Select(fault => $"on: {fault}")));
            report($"{off.Kind,-16} {off.Row,-44} | {on.Row,-44} | {faults}");
        }

        return rows.All(row => row.Off.Faults.Count == 0 && row.On.Faults.Count == 0);
    }

    private static FloodFigures Run(string kind, int count, bool assistant, Action<string> report)
    {
        // Written now, or the client would write them while it is timed.
        _ = SampleGameFiles.Folder;

        report($"{count} packets {kind}, assistant {(assistant ? "on" : "off")}:");
        using Process client = Errands.Start("flood-client", kind, $"{count}", assistant ? "on" : "off");
        BlockingCollection<string> stages = [];
        client.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } stage)
            {
                stages.Add(stage);
            }
            else
            {
                stages.CompleteAdding();
            }
        };
        client.BeginOutputReadLine();
        bool guarded = false;
        using var guard = new Timer(_ => guarded |= Guard(client, report), null, GuardPeriod, GuardPeriod);

        var figures = new FloodFigures(kind);
        if (Await(stages, FloodedClient.Flooding, LoginPatience, report, "The client did not log in") is null)
        {
            return figures with { Exit = Terminate(client, report) };
        }

        figures = figures with { Before = Memory(client, "VmRSS") };
        var clock = Stopwatch.StartNew();
        if (Await(stages, FloodedClient.Flooded, Patience(count), report, "The client did not take the flood in") is { } sending)
        {
            TimeSpan flood = clock.Elapsed, longest = Seconds(sending);
            if (Await(stages, FloodedClient.Answered, AnswerPatience, report, "The client did not answer speech") is { } answering)
            {
                // What was sent but not yet handled when the flood ended is handled before the answer.
                (figures, longest) = (figures with { Answer = clock.Elapsed - flood }, Max(longest, Seconds(answering)));
                report($"  flood sent in {flood.TotalSeconds:F1} s; speech answered {figures.Answer.Value.TotalSeconds:F2} s after it");

                // The windows that the flood left open are answered, and the chat line is used once more.
                if (Await(stages, FloodedClient.Settled, AnswerPatience, report, "The client did not settle") is { } settling)
                {
                    longest = Max(longest, Seconds(settling));

                    // Its memory is read once it has handled what the socket still held and run on for a while, as a
                    // player's client does after a flood; the handling is given the flood's own patience.
                    if (Await(stages, FloodedClient.Rested, Patience(count) + AnswerPatience, report,
                        "The client did not take the rest of the flood in and run on") is { } resting)
                    {
                        string[] figured = resting.Split(' ');
                        (figures, longest) = (figures with { Typed = Seconds(figured[1]) }, Max(longest, Seconds(figured[0])));
                    }
                    else
                    {
                        figures = figures with { Unsettled = true };
                    }
                }
                else
                {
                    figures = figures with { Unsettled = true };
                }
            }

            figures = figures with { Longest = longest };
            report($"  longest frame from the start of the flood to the end: {longest.TotalSeconds:F2} s");
        }

        figures = figures with { Peak = Memory(client, "VmHWM"), After = Memory(client, "VmRSS") };
        report($"  resident: {figures.Before / FloodFigures.Mebibyte} MiB before, {figures.Peak / FloodFigures.Mebibyte} MiB at the peak, "
            + $"{figures.After / FloodFigures.Mebibyte} MiB at the end");
        figures = figures with { Exit = Terminate(client, report) };
        return guarded ? figures with { Killed = true } : figures;
    }

    /// <summary>Kills a client past the memory that one flood may take of a machine that others share; true when it did.</summary>
    private static bool Guard(Process client, Action<string> report)
    {
        try
        {
            if (client.HasExited || Memory(client, "VmRSS") <= MostMemory)
            {
                return false;
            }

            report($"  resident past {MostMemory / FloodFigures.Mebibyte} MiB: killed");
            client.Kill();
            return true;
        }
        catch (InvalidOperationException)
        {
            // The process has ended and been let go meanwhile.
            return false;
        }
    }

    private static TimeSpan Patience(int count) =>
        TimeSpan.FromSeconds(Math.Max(FloodPatience.TotalSeconds, (double)count / LeastPacketsPerSecond));

    private static TimeSpan Seconds(string figure) => TimeSpan.FromSeconds(double.Parse(figure, CultureInfo.InvariantCulture));

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>What follows the stage's name on its line, or null when the stage did not come within its patience.</summary>
    private static string? Await(BlockingCollection<string> stages, string stage, TimeSpan patience, Action<string> report, string fault)
    {
        var clock = Stopwatch.StartNew();
        while (!stages.IsCompleted && clock.Elapsed < patience)
        {
            if (!stages.TryTake(out string? line, (int)Math.Max(0, (patience - clock.Elapsed).TotalMilliseconds)))
            {
                continue;
            }

            if (line == stage || line.StartsWith(stage + " ", StringComparison.Ordinal))
            {
                return line[stage.Length..].Trim();
            }

            // The client's own figures, and anything it says when it fails.
            report(line);
        }

        report($"  {fault} within {patience.TotalSeconds:F0} s.");
        return null;
    }

    /// <summary>How long the client took to end after SIGTERM, or null when it had to be killed.</summary>
    private static TimeSpan? Terminate(Process client, Action<string> report)
    {
        var clock = Stopwatch.StartNew();
        using (Process signal = Process.Start("kill", ["-TERM", $"{client.Id}"]))
        {
            Waiting.ForExit(signal, ExitPatience, "kill -TERM");
        }

        bool ended = Waiting.Ends(client, ExitPatience);
        TimeSpan elapsed = clock.Elapsed;
        report(ended
            ? $"  SIGTERM ended it in {elapsed.TotalSeconds:F2} s, exit code {client.ExitCode}"
            : $"  SIGTERM did not end it within {ExitPatience.TotalSeconds:F0} s");
        if (!ended)
        {
            Waiting.Kill(client);
        }

        return ended ? elapsed : null;
    }

    /// <summary>A figure of the kernel's for the process, in bytes: VmRSS is resident now, VmHWM at its peak.</summary>
    private static long Memory(Process process, string figure)
    {
        try
        {
            string line = File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith(figure + ":", StringComparison.Ordinal));
            return long.Parse(line[(figure.Length + 1)..].Trim().Split(' ')[0]) * 1024;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            return 0;
        }
    }
}
