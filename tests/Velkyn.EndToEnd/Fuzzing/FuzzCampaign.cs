using System.Diagnostics;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>Shares a number of packets among old and new client versions, each fuzzed in a process of its own.</summary>
internal static class FuzzCampaign
{
    public static readonly string[] Versions = ["7.0.117.1", "7.0.9.0", "5.0.9.1", "2.0.0"];

    // A fuzzer takes a millisecond or so for a packet, side by side with the others on a busy machine.
    private static readonly TimeSpan MostTime = TimeSpan.FromMinutes(5), MostTimePerPacket = TimeSpan.FromMilliseconds(10);

    /// <summary>True when no version had a fault.</summary>
    public static bool Run(int packets, int seed, Action<string> report)
    {
        // Written now, or each process would set about it.
        _ = SampleGameFiles.Folder;

        var clock = Stopwatch.StartNew();
        int share = (packets + Versions.Length - 1) / Versions.Length;
        Process[] fuzzers =
            [.. Versions.Select((version, i) => Errands.Start("fuzz-version", version, $"{share}", $"{seed + i}"))];
        foreach (Process fuzzer in fuzzers)
        {
            fuzzer.OutputDataReceived += (_, line) => report(line.Data ?? "");
            fuzzer.BeginOutputReadLine();
        }

        // Each fuzzer ends itself when the client hangs; this is for a fuzzer that hangs itself.
        TimeSpan patience = MostTime + (share * MostTimePerPacket);
        bool passed = true;
        foreach ((Process fuzzer, string version) in fuzzers.Zip(Versions))
        {
            bool ended = Waiting.Ends(fuzzer, TimeSpan.FromTicks(Math.Max(0, (patience - clock.Elapsed).Ticks)));
            if (!ended)
            {
                Waiting.Kill(fuzzer);
                report(Waiting.InVain($"the end of the fuzzer of {version}", patience));
            }

            passed &= ended && fuzzer.ExitCode == 0;
            fuzzer.Dispose();
        }

        report($"{(passed ? "Passed" : "FAILED")}: {packets} packets with seed {seed} in {clock.Elapsed.TotalSeconds:F0} s");
        return passed;
    }
}
