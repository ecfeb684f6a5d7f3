using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Measures what a flood of one kind of packet costs the client: its resident memory, how long after the flood it takes to
/// answer typed speech, and how long it takes to end after SIGTERM. Each stage that runs past its bound is reported as such.
/// </summary>
internal static class Flood
{
    private const long Mebibyte = 1 << 20;

    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan FloodPatience = TimeSpan.FromSeconds(100);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(20);

    /// <summary>True when the client took the whole flood in, answered and ended on SIGTERM, each within its bound.</summary>
    public static bool Measure(string kind, int count, bool assistant, Action<string> report)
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

        bool passed = Await(stages, FloodedClient.Flooding, LoginPatience, report, "The client did not log in");
        long before = Memory(client, "VmRSS");
        var clock = Stopwatch.StartNew();
        passed = passed && Await(stages, FloodedClient.Flooded, FloodPatience, report, "The client did not take the flood in");
        TimeSpan flood = clock.Elapsed;
        passed = passed && Await(stages, FloodedClient.Answered, AnswerPatience, report, "The client did not answer speech");
        TimeSpan answer = clock.Elapsed - flood;
        report($"  resident: {before / Mebibyte} MiB before, {Memory(client, "VmHWM") / Mebibyte} MiB at the peak, "
            + $"{Memory(client, "VmRSS") / Mebibyte} MiB at the end");
        if (passed)
        {
            report($"  flood sent in {flood.TotalSeconds:F1} s; speech answered {answer.TotalSeconds:F2} s after it");
        }

        return Terminate(client, report) && passed;
    }

    private static bool Await(BlockingCollection<string> stages, string stage, TimeSpan patience, Action<string> report, string fault)
    {
        var clock = Stopwatch.StartNew();
        while (!stages.IsCompleted && clock.Elapsed < patience)
        {
            if (!stages.TryTake(out string? line, (int)Math.Max(0, (patience - clock.Elapsed).TotalMilliseconds)))
            {
                continue;
            }

            if (line == stage)
            {
                return true;
            }

            // The client's own figures, and anything it says when it fails.
            report(line);
        }

        report($"  {fault} within {patience.TotalSeconds:F0} s.");
        return false;
    }

    private static bool Terminate(Process client, Action<string> report)
    {
        var clock = Stopwatch.StartNew();
        using (Process signal = Process.Start("kill", ["-TERM", $"{client.Id}"]))
        {
            signal.WaitForExit();
        }

        bool ended = client.WaitForExit(ExitPatience);
        report(ended
            ? $"  SIGTERM ended it in {clock.Elapsed.TotalSeconds:F2} s, exit code {client.ExitCode}"
            : $"  SIGTERM did not end it within {ExitPatience.TotalSeconds:F0} s");
        if (!ended)
        {
            client.Kill();
        }

        client.WaitForExit();
        return ended;
    }

    /// <summary>A figure of the kernel's for the process, in bytes: VmRSS is resident now, VmHWM at its peak.</summary>
    private static long Memory(Process process, string figure)
    {
        try
        {
            string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(figure + ":", StringComparison.Ordinal));
            return long.Parse(line[(figure.Length + 1)..].Trim().Split(' ')[0]) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
