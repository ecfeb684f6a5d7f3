using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Velkyn.Engine;
using Velkyn.Engine.Windowing;
using Velkyn.Platform;
using Velkyn.Platform.Input;

namespace Velkyn.TestSupport;

/// <summary>
/// A running engine with a real offscreen OpenGL context (or a window on the display, when asked), an empty data
/// directory, no audio device and a clock that moves only when stepped. The thread that creates it is its main thread, so make one for each test (a <c>using</c> or a field,
/// not a class fixture), keep the test synchronous and wait for background work with <see cref="StepUntil"/>.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const float FrameSeconds = 0.02f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How far the game's clock may run ahead of the real one while a test waits for another thread. Frames are quick
    /// here, so without a bound a thread that a loaded machine leaves unscheduled for a second would let a minute of
    /// game time pass, and what the client times in game time (how long a login step may wait for the server) run out
    /// where the program's would not.
    /// </summary>
    private static readonly TimeSpan MostLead = TimeSpan.FromSeconds(5);

    private readonly Thread _thread = Thread.CurrentThread;
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velkyn-");
    private readonly ConcurrentQueue<(LogSeverity Severity, string Text)> _log = new();
    private readonly Painter _painter = new();
    private EngineOptions _options;

    public TestEngine(int width = 800, int height = 600, bool mobile = false, bool audio = false, bool onScreen = false)
    {
        _options = new EngineOptions
        {
            Width = width,
            Height = height,
            Offscreen = !onScreen,
            Silent = !audio,
            SurviveFaults = false,
            Device = new DeviceProfile { IsMobile = mobile, DataDirectory = DataDirectory, Browser = RecordLink },
        };
        Input = new ScriptedInput(this);
        EngineLog.WritesToTerminal = false;
        EngineLog.Written += RecordEntry;
        Start();
    }

    public string DataDirectory => _home.FullName;

    public ScriptedInput Input { get; }

    /// <summary>The links that would have been opened in a browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    public IReadOnlyCollection<(LogSeverity Severity, string Text)> Log => _log;

    /// <summary>Runs frames. An exception in a component's callback comes out of this call.</summary>
    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        RequireOwnThread();
        for (int i = 0; i < frames; i++)
        {
            Application.Step(seconds);
        }
    }

    /// <summary>Runs as many frames as fill that much game time.</summary>
    public void Advance(int milliseconds) => Step((int)Math.Ceiling(milliseconds / Math.Round(FrameSeconds * 1000)));

    /// <summary>
    /// Runs frames until something that another thread does has come about. The game's clock runs ahead of the real one
    /// by <see cref="MostLead"/> at most meanwhile. A condition that never holds fails the test, which names it.
    /// </summary>
    public void StepUntil(
        Func<bool> condition, float seconds = FrameSeconds, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        long start = Stopwatch.GetTimestamp();
        var stepped = TimeSpan.Zero;
        while (!condition())
        {
            TimeSpan waited = Stopwatch.GetElapsedTime(start);
            Assert.True(waited < Patience, Waiting.InVain(awaited, Patience));
            if (stepped - waited > MostLead)
            {
                Thread.Sleep(1);
                continue;
            }

            Step(1, seconds);
            stepped += TimeSpan.FromSeconds(seconds);
            Thread.Yield();
        }
    }

    /// <summary>Runs one frame with the given drawing in its draw pass, and returns the screen.</summary>
    public Picture Draw(Action draw)
    {
        _painter.Paint = draw;
        Step();
        return Screenshot();
    }

    /// <summary>The screen as the last frame left it.</summary>
    public Picture Screenshot()
    {
        RequireOwnThread();
        return Screen.Capture();
    }

    /// <summary>
    /// Saves the screen as a PNG; a relative path lands under the temporary directory. Returns the full path. The picture
    /// is written beside it and moved in place, so that two test runs at once each leave a whole one.
    /// </summary>
    public string SaveScreenshot(string path)
    {
        string file = Path.Combine(Path.GetTempPath(), path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string written = $"{file}.{Environment.ProcessId}";
        using (FileStream stream = File.Create(written))
        {
            Screenshot().WritePng(stream);
        }

        File.Move(written, file, overwrite: true);
        return file;
    }

    /// <summary>
    /// Ends the engine and starts it again on the same data directory, as the user's next launch would; given a size,
    /// on a screen of that size.
    /// </summary>
    public void Restart(int? width = null, int? height = null)
    {
        RequireOwnThread();
        Application.Shutdown();
        _options = _options with { Width = width ?? _options.Width, Height = height ?? _options.Height };
        Start();
    }

    public void Dispose()
    {
        RequireOwnThread();
        try
        {
            Application.Shutdown();
        }
        finally
        {
            EngineLog.Written -= RecordEntry;
            _home.Delete(recursive: true);
        }
    }

    private void Start()
    {
        // A test whose constructor threw never disposed its engine; that must not fail every later test.
        Application.Shutdown();
        Application.Start(_options);
        Mouse.Reset();
        Keyboard.Reset();
        Application.Add(new HostbedMainThreadDispatcher());
        _painter.Enabled = true;
        Application.Add(_painter);
    }

    private void RequireOwnThread() =>
        Assert.True(Thread.CurrentThread == _thread, "The engine belongs to the thread that made it: do not await in this test.");

    private void RecordEntry(LogSeverity severity, string text) => _log.Enqueue((severity, text));

    private bool RecordLink(Uri link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    private sealed class Painter : HostComponent
    {
        public Action? Paint { get; set; }

        protected override void AfterRender()
        {
            Action? paint = Paint;
            Paint = null;
            paint?.Invoke();
        }
    }
}
