/*
 * Runs the client as a child process for a test and gathers what it prints. The constructor
 * chooses the program, sets its environment and starts reading both output streams. Their handlers
 * fill the log queue on other threads while the test's thread reads it in Await's failure messages
 * or through Log, so the queue is a concurrent one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velkyn.EndToEnd;

/// <summary>The client as a process of its own: the one built with the tests, or the one that VELKYN_CLIENT names.</summary>
internal sealed class ClientProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _log = new();

    public ClientProcess(string home, string display)
    {
        // Unset and empty both fail the pattern, so VELKYN_CLIENT="" also starts the build beside
        // the tests.
        ProcessStartInfo start = Environment.GetEnvironmentVariable("VELKYN_CLIENT") is { Length: > 0 } published
            ? new(published)
            : new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Velkyn.Host.dll")]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["VELKYN_HOME"] = home;
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        _process = Process.Start(start)!;
        // Both streams are drained in the background, because a client that fills an unread pipe
        // would block on its next write.
        _process.OutputDataReceived += Record;
        _process.ErrorDataReceived += Record;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Log => _log;

    /// <summary>Waits for a condition, repeating the nudge meanwhile: a key pressed before its screen shows is lost.</summary>
    public void Await(
        Func<bool> condition, Action? nudge = null, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        var clock = Stopwatch.StartNew();
        // SpinUntil returns as soon as the condition holds, so the checks and the nudge below run
        // only after each full second of waiting in vain.
        while (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(1)))
        {
            Assert.False(_process.HasExited, $"The client ended while awaiting {awaited}:\n{string.Join('\n', _log)}");
            Assert.False(clock.Elapsed > Patience, $"{Waiting.InVain(awaited, Patience)}\n{string.Join('\n', _log)}");
            nudge?.Invoke();
        }
    }

    public int AwaitExit()
    {
        Waiting.ForExit(_process, Patience, "the client");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        // Disposing a Process only lets go of its handle; the client itself would run on.
        Waiting.Kill(_process);
        _process.Dispose();
    }

    private void Record(object sender, DataReceivedEventArgs line) => _log.Enqueue(line.Data ?? "");
}
