using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velkyn.EndToEnd;

/// <summary>The client as a process of its own: the one built with the tests, or the one that VELKYN_CLIENT names.</summary>
internal sealed class ClientProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _log = new();

    public ClientProcess(string home, string display)
    {
        ProcessStartInfo start = Environment.GetEnvironmentVariable("VELKYN_CLIENT") is { Length: > 0 } published
            ? new(published)
            : new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Velkyn.Host.dll")]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["VELKYN_HOME"] = home;
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        _process = Process.Start(start)!;
        _process.OutputDataReceived += Record;
        _process.ErrorDataReceived += Record;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Log => _log;

    /// <summary>Waits for a condition, repeating the nudge meanwhile: a key pressed before its screen shows is lost.</summary>
    public void Await(Func<bool> condition, Action? nudge = null)
    {
        var clock = Stopwatch.StartNew();
        while (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(1)))
        {
            Assert.False(
                _process.HasExited || clock.Elapsed > Patience, $"The client got no further:\n{string.Join('\n', _log)}");
            nudge?.Invoke();
        }
    }

    public int AwaitExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The client did not end.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Record(object sender, DataReceivedEventArgs line) => _log.Enqueue(line.Data ?? "");
}
