using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Velkyn.Engine.Audio;
using Velkyn.Engine.Drawing.Storage;
using Velkyn.Engine.Input;
using Velkyn.Engine.Storage;
using Velkyn.Engine.Web;
using Velkyn.Engine.Windowing;

namespace Velkyn.Engine;

/// <summary>The running engine: its start and end, its frame loop and the host components that the loop calls.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    private static readonly ComponentList Components = new();
    private static readonly ConcurrentQueue<Action> Notices = new();
    private static bool _survivesFaults;
    private static bool _wasSignalled;

    public static bool IsRunning { get; private set; }

    /// <summary>True once the window was closed or <see cref="Quit"/> called; the loop ends after this frame.</summary>
    public static bool IsQuitting { get; private set; }

    public static DeviceProfile Device { get; set; } = new();

    /// <summary>Frames a second that <see cref="Run"/> aims for; zero or less means no limit.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>The length of the current frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>The sum of all frame lengths since the start, in seconds.</summary>
    public static double ElapsedTime { get; private set; }

    /// <summary>Opens the window. The calling thread becomes the main thread.</summary>
    /// <exception cref="EngineStartException">There is no display or no OpenGL 3.3.</exception>
    public static void Start(EngineOptions options)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("The engine is already running.");
        }

        // Before the driver starts and makes its first textures.
        NativeHeap.KeepLargeBlocksApart();
        Screen.Open(options);
        Device = options.Device;
        TargetFrameRate = DefaultFrameRate;
        DeltaTime = 0;
        ElapsedTime = 0;
        IsQuitting = false;
        _survivesFaults = options.SurviveFaults;
        _wasSignalled = false;
        Faults.Forget();
        PreferenceStore.Load(Device.DataDirectory);
        AudioOutput.Start(options.Silent);
        IsRunning = true;
    }

    /// <summary>Adds a component, which is created at once and started before its first update.</summary>
    public static T Add<T>(T component)
        where T : HostComponent
    {
        Components.Add(component);
        return component;
    }

    /// <summary>Runs frames on the real clock until the program is asked to quit.</summary>
    public static void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        var pacer = new FramePacer();
        while (!IsQuitting)
        {
            Screen.MatchRefreshRate(TargetFrameRate);
            Step(pacer.WaitForNextFrame(TargetFrameRate));
        }
    }

    /// <summary>Runs one frame of the given length: input, notices, updates, routines, audio, then drawing.</summary>
    public static void Step(float seconds)
    {
        DeltaTime = seconds;
        ElapsedTime += seconds;

        EventPump.Pump();
        EngineInput.BeginFrame();
        DeliverNotices();
        Components.Update();
        AudioOutput.FeedStreams();
        Cursor.Update();

        Screen.BeginFrame();
        Components.Draw();
        Screen.Present();
    }

    public static void Quit() => IsQuitting = true;

    /// <summary>
    /// Hands back to the system what a finished part of the program left free: the collector keeps room that a busy
    /// heap may want again, and the C library blocks that a thread may ask for again. A pause, for leaving the world.
    /// </summary>
    public static void GiveBackFreeMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }

    /// <summary>Lets every component save and release what it holds, then closes the window.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
        {
            return;
        }

        try
        {
            Components.QuitAndDestroy();
        }
        finally
        {
            IsRunning = false;
            WebRequest.AbortAll();
            Notices.Clear();
            PreferenceStore.Save();
            AudioOutput.Stop();
            EngineInput.Reset();
            Cursor.Reset();
            Screen.Close();
        }
    }

    /// <summary>From any thread: has the main thread run the notice at the start of the next frame.</summary>
    internal static void Post(Action notice) => Notices.Enqueue(notice);

    /// <summary>Calls into the program, so that one failing callback does not take the others with it.</summary>
    internal static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception fault) when (_survivesFaults)
        {
            Faults.Report(fault);
        }
    }

    /// <summary>The first request to end lets the game save, as closing the window does; a second one ends it at once.</summary>
    private static void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !_wasSignalled;
        _wasSignalled = true;
        Post(Quit);
    }

    private static void DeliverNotices()
    {
        for (int waiting = Notices.Count; waiting > 0 && Notices.TryDequeue(out Action? notice); waiting--)
        {
            Guard(static action => action(), notice);
        }
    }
}
