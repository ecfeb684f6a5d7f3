using System.Diagnostics;
using Velkyn.Benchmarks.Peer;
using Velkyn.Engine;
using Velkyn.Engine.Windowing;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Host.Servers;
using Velkyn.Host.Startup;
using Velkyn.Platform;
using Velkyn.Utility;
using Velkyn.Utility.Logging;

namespace Velkyn.Benchmarks;

/// <summary>The whole client in this process, before a shard in another. Its frames run back to back on a driven clock.</summary>
internal sealed class MeasuredClient : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int FramesPerSecond = 60;

    /// <summary>A little over the fixed step, so that every frame builds its render list.</summary>
    private const float FrameSeconds = 0.0167f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private volatile string? _error;

    public MeasuredClient(string home)
    {
        EngineLog.WritesToTerminal = false;
        Log.MessageLogged += NoteError;
        Application.Start(new EngineOptions
        {
            Width = Width,
            Height = Height,
            Offscreen = true,
            SurviveFaults = false,
            DriverHook = Driver.Hook,
            Device = new DeviceProfile { DataDirectory = home },
        });
        Application.Add(new HostbedMainThreadDispatcher());
        Application.Add(new Init());

        ServerConfiguration configuration = ServerConfigurationModel.DefaultConfiguration!;
        Shard = new ShardProcess(configuration.GetPathToSaveFiles());
        configuration.VykServerPort = Shard.Port;
        configuration.AllFilesDownloaded = true;
        ServerConfigurationModel.SaveServerConfigurations();
        RunUntil(() => Login is not null);
        Settings.GlobalSettings.IsWindowMaximized = false;
        Settings.GlobalSettings.WindowSize = new Point(Width, Height);
    }

    public DriverTap Driver { get; } = new();

    public ShardProcess Shard { get; }

    /// <summary>What every thread of the client has allocated; commanding the shard is not the client's doing.</summary>
    public long AllocatedBytes => GC.GetTotalAllocatedBytes(precise: true) - Shard.BytesAllocatedByCommands;

    private static LoginScene? Login => Client.GetScene<LoginScene>();

    /// <summary>Stops the run, rather than let it print the figure of something else than it claims.</summary>
    public static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failure);
        }
    }

    public static void LogOut() => Client.Game!.SetScene(new LoginScene());

    public void LogIn()
    {
        Login!.Connect("bench", "bench");
        RunUntil(() => Login.CurrentLoginStep == LoginSteps.ServerSelection);
        Login.SelectRememberedServer();
        RunUntil(() => Login.CurrentLoginStep == LoginSteps.CharacterSelection);
        Login.SelectCharacter(0);
        RunUntil(() => Client.GetScene<GameScene>() is not null);
    }

    /// <summary>Lets the shard do a frame's worth, then times one frame until the driver has drawn it.</summary>
    public FrameCost Frame()
    {
        Shard.Advance();
        Driver.BeginFrame();
        long start = Stopwatch.GetTimestamp();
        Application.Step(FrameSeconds);
        Screen.Canvas.Finish();
        double tap = Driver.TapMilliseconds;
        double whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds - tap;
        return _error is null
            ? new FrameCost(whole, Driver.DriverMilliseconds, tap, Screen.Canvas.ThisFrame)
            : throw new InvalidOperationException($"The client logged an error: {_error}");
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; past the patience, fails with what <paramref name="missing"/> tells.</summary>
    public void RunUntil(Func<bool> condition, Func<string>? missing = null)
    {
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        while (!condition())
        {
            Require(
                Stopwatch.GetElapsedTime(start) < Patience,
                $"The client got no further in {frames} frames of {Patience.TotalSeconds:F0} s{(missing is null ? "" : ": " + missing())}.");
            Frame();
            frames++;
        }
    }

    public void Dispose()
    {
        Driver.BeginFrame();
        Application.Shutdown();
        Log.MessageLogged -= NoteError;
        Shard.Dispose();
    }

    private void NoteError(LogTypes type, string text)
    {
        if (type == LogTypes.Error)
        {
            _error = text;
        }
    }
}
