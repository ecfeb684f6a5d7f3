/*
 * Turns enter and exit calls into timings per context path. EnterContext pushes a name and a tick,
 * ExitContext pops the last one into ThisFrame, and the next BeginFrame moves those entries into
 * AllFrames, where GetContext finds them. EndFrame times the whole frame from the tick that
 * BeginFrame stored.
 */
using System.Diagnostics;
using Velkyn.Utility.Logging;

namespace Velkyn.Utility.Timing;

/// <summary>
/// Measures how the frame time splits between named, nested contexts, while <see cref="QRVEnviroment.Profiler"/> is on.
/// </summary>
public static class Profiler
{
    private static readonly List<(string Name, long Tick)> Open = [];
    private static readonly List<(string[] Path, double Time)> ThisFrame = [];
    private static readonly List<ProfileData> AllFrames = [];
    /// <summary>
    /// Its path is empty, so it stays out of AllFrames, where GetContext reads the last name of a
    /// path.
    /// </summary>
    private static readonly ProfileData Total = new([], 0);
    private static long _beginFrameTicks = Stopwatch.GetTimestamp();

    public static double LastFrameTimeMS { get; private set; }

    /// <summary>The sum of the last 60 frame times.</summary>
    public static double TrackedTime => Total.TimeInContext;

    public static void EnterContext(string name)
    {
        if (QRVEnviroment.Profiler)
        {
            Open.Add((name, Stopwatch.GetTimestamp()));
        }
    }

    public static void ExitContext(string name)
    {
        if (!QRVEnviroment.Profiler)
        {
            return;
        }

        if (!InContext(name))
        {
            Log.Error("Profiler.ExitProfiledContext: context_name does not match current context.");
        }

        // The path is taken before the pop, so it includes the context being closed: with B open
        // inside A, closing B gives [A, B]. The time of A, closed later, includes that of B.
        ThisFrame.Add(([.. Open.Select(context => context.Name)], Stopwatch.GetElapsedTime(Open[^1].Tick).TotalMilliseconds));
        Open.RemoveAt(Open.Count - 1);
    }

    public static bool InContext(string name) => QRVEnviroment.Profiler && Open.Count > 0 && Open[^1].Name == name;

    public static void BeginFrame()
    {
        if (!QRVEnviroment.Profiler)
        {
            return;
        }

        // A path entered twice in one frame gives two entries and so uses two of its 60 slots.
        ThisFrame.ForEach(measurement => Record(measurement.Path, measurement.Time));
        ThisFrame.Clear();
        _beginFrameTicks = Stopwatch.GetTimestamp();
    }

    public static void EndFrame()
    {
        if (QRVEnviroment.Profiler)
        {
            LastFrameTimeMS = Stopwatch.GetElapsedTime(_beginFrameTicks).TotalMilliseconds;
            Total.AddNewHitLength(LastFrameTimeMS);
        }
    }

    /// <summary>
    /// Compares the innermost name only; when several paths end in it, the one recorded first is
    /// returned.
    /// </summary>
    public static ProfileData GetContext(string name) =>
        (QRVEnviroment.Profiler ? AllFrames.Find(data => data.Context[^1] == name) : null) ?? ProfileData.Empty;

    private static void Record(string[] path, double time)
    {
        if (AllFrames.Find(data => data.MatchesContext(path)) is { } known)
        {
            known.AddNewHitLength(time);
        }
        else
        {
            AllFrames.Add(new ProfileData(path, time));
        }
    }
}
