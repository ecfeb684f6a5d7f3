using System.Diagnostics;

namespace Velkyn.TestSupport;

/// <summary>
/// Waits that end: each gives up after its patience and fails the test with what it awaited and for how long, so that a
/// hang shows as a failure that names its cause instead of as a test run stopped from outside.
/// </summary>
public static class Waiting
{
    /// <summary>Long enough for a process that was killed, or whose work is done, to be gone on the busiest machine.</summary>
    private static readonly TimeSpan Departure = TimeSpan.FromSeconds(30);

    public static string InVain(string awaited, TimeSpan patience) =>
        $"Awaited {awaited} for {patience.TotalSeconds:0.#} s in vain.";

    public static void Until(Func<bool> condition, TimeSpan patience, string awaited) =>
        Assert.True(SpinWait.SpinUntil(condition, patience), InVain(awaited, patience));

    /// <summary>
    /// Whether the process ended within the patience, and what it wrote was read where its output is read as it comes.
    /// </summary>
    public static bool Ends(Process process, TimeSpan patience) => process.WaitForExitAsync().Wait(patience);

    /// <summary>Waits for the process to end; one that does not is killed, with what it started, and fails the test.</summary>
    public static void ForExit(Process process, TimeSpan patience, string what)
    {
        if (!Ends(process, patience))
        {
            Kill(process);
            Assert.Fail(InVain($"the end of {what}", patience));
        }
    }

    /// <summary>Kills the process, with what it started, and waits until it is gone.</summary>
    public static void Kill(Process process)
    {
        process.Kill(entireProcessTree: true);
        Assert.True(Ends(process, Departure), InVain($"the end of process {process.Id}, killed", Departure));
    }

    /// <summary>The next line of a process's output; null once it has ended.</summary>
    public static string? ForLine(StreamReader output, TimeSpan patience, string awaited)
    {
        Task<string?> line = output.ReadLineAsync();
        Assert.True(line.Wait(patience), InVain(awaited, patience));
        return line.Result;
    }

    /// <summary>Whatever the process writes until it ends.</summary>
    public static string ForOutput(Process process, TimeSpan patience, string what)
    {
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        ForExit(process, patience, what);
        Assert.True(output.Wait(Departure), InVain($"the rest of the output of {what}", Departure));
        return output.Result;
    }
}
