using System.Runtime.ExceptionServices;

namespace Velkyn.Engine;

/// <summary>Where every exception that nobody handled ends up, from whichever thread.</summary>
public static class Faults
{
    /// <summary>The first faults explain the later ones, and a log must not fill the disk.</summary>
    private const int MostReported = 50;

    private static readonly HashSet<string> Origins = [];

    /// <summary>Raised on the failing thread, one fault at a time. While nobody listens, faults go to the engine's log.</summary>
    public static event Action<Exception>? Occurred;

    /// <summary>
    /// Has a failing thread or task reported, where it would end the process or vanish. Call it once in a process.
    /// </summary>
    public static void WatchOtherThreads()
    {
        TaskScheduler.UnobservedTaskException += (_, task) => Report(task.Exception);
        ExceptionHandling.SetUnhandledExceptionHandler(fault =>
        {
            Report(fault);
            return true;
        });
    }

    /// <summary>Passes a fault on once, since one in a per-frame callback tends to come back every frame.</summary>
    public static void Report(Exception fault)
    {
        Exception cause = fault.GetBaseException();
        lock (Origins)
        {
            if (Origins.Count < MostReported && Origins.Add($"{cause.GetType()}{cause.StackTrace}"))
            {
                (Occurred ?? EngineLog.Exception)(fault);
            }
        }
    }

    internal static void Forget()
    {
        lock (Origins)
        {
            Origins.Clear();
        }
    }
}
