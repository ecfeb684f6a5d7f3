using System.Diagnostics;
using Velkyn.Host;
using Velkyn.Host.Startup;

namespace Velkyn.Benchmarks.Figures;

/// <summary>How long the published program takes to its login window, for a player whose game files are there.</summary>
internal static class StartUp
{
    private const int Rounds = 7;

    public static void Measure(string home, Report report)
    {
        // In turns, so that a busy moment of the machine slows both.
        (double Client, double Bare)[] rounds =
        [
            .. Enumerable.Range(0, Rounds).Select(_ => (
                TimeUntil("Velkyn.Host", ClientRunner.ReadyMessage, home, StartUpJit.WrittenMessage),
                TimeUntil("Velkyn.BareWindow", "The window is on the screen.", home))),
        ];
        double client = rounds.Select(round => round.Client).Median();
        double bare = rounds.Select(round => round.Bare).Median();
        report.AtMost(2, "start_to_bare_window", client / bare, $"median {client:F0} ms over {bare:F0} ms");
    }

    /// <summary>
    /// Times the program until it logs the message; then, untimed, lets it run on until it logs the last one, if
    /// any: a client that a player leaves open writes what its next start reads.
    /// </summary>
    private static double TimeUntil(string program, string message, string home, string? last = null)
    {
        var command = new ProcessStartInfo(PublishedProgram(program))
        {
            RedirectStandardOutput = true,
            Environment = { ["VELKYN_HOME"] = home },
        };

        long start = Stopwatch.GetTimestamp();
        using Process process = Process.Start(command)!;
        using var watchdog = new Timer(_ => process.Kill(), null, TimeSpan.FromMinutes(1), Timeout.InfiniteTimeSpan);
        string? line;
        do
        {
            line = process.StandardOutput.ReadLine();
        }
        while (line?.Contains(message) == false);

        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        while (last is not null && line is not null && !line.Contains(last))
        {
            line = process.StandardOutput.ReadLine();
        }

        process.Kill();
        process.WaitForExit();
        MeasuredClient.Require(line is not null, $"{program} ended before it showed a window and was done.");
        return milliseconds;
    }

    /// <summary>The self-contained build that <c>./bench</c> publishes, which is what a player starts.</summary>
    private static string PublishedProgram(string program)
    {
        string folder = Environment.GetEnvironmentVariable("VELKYN_PUBLISHED") ?? "";
        string path = Path.Combine(folder, program, OperatingSystem.IsWindows() ? program + ".exe" : program);
        MeasuredClient.Require(File.Exists(path), $"{path} is missing: ./bench publishes it before it times the start.");
        return path;
    }
}
