using System.Diagnostics;
using Velkyn.Benchmarks.Figures;

namespace Velkyn.Benchmarks;

/// <summary>
/// The walk again, in a process of its own under Mesa's no-op driver, which takes every call and draws nothing, as a fast
/// graphics card nearly does: what is left of a frame is the client's own work and the calls' bare cost.
/// </summary>
internal static class NoOpDriver
{
    public const string Switch = "--noop-walk";

    /// <summary>Named so, the figures stand beside those measured with the software renderer.</summary>
    public const string Suffix = "_noop";

    /// <summary>Mesa reads its driver's choice when the process first opens OpenGL.</summary>
    private const string Variable = "GALLIUM_NOOP";

    /// <summary>Runs the other process, and passes on the figures it prints.</summary>
    public static void Measure(TextWriter figures) => Run([Switch], figures.WriteLine);

    /// <summary>
    /// Runs the other process, and hands on each line it prints; the arguments choose what it measures. Without the
    /// no-op driver, the process measures under the software renderer as the first does, only afresh.
    /// </summary>
    public static void Run(string[] arguments, Action<string> printed, bool noOp = true)
    {
        using Process process = Start(arguments, noOp);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            printed(line);
        }

        RequireEnd(process, arguments);
    }

    /// <summary>
    /// Starts the other process, whose output is read by the caller; with <paramref name="talks"/>, so is its input
    /// written to.
    /// </summary>
    public static Process Start(string[] arguments, bool noOp = true, bool talks = false)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(NoOpDriver).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = talks,
        };
        if (noOp)
        {
            command.Environment[Variable] = "1";
        }

        return Process.Start(command)!;
    }

    /// <summary>Waits for the other process to end, which it must do of its own accord and without a fault.</summary>
    public static void RequireEnd(Process process, string[] arguments)
    {
        process.WaitForExit();
        MeasuredClient.Require(process.ExitCode == 0, $"The process of {arguments[0]} ended with code {process.ExitCode}.");
    }

    /// <summary>The other process: warms up as long as the first does before its walk, then walks.</summary>
    public static void Walk(MeasuredClient client, Report report)
    {
        RequireNoOp();
        Crowds.Warm(client);
        Figures.Walk.MeasureBare(client, report);
    }

    public static void RequireNoOp() =>
        MeasuredClient.Require(Environment.GetEnvironmentVariable(Variable) == "1", $"{Variable} is not set.");
}
