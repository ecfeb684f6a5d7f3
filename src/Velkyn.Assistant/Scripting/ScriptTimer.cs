using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Timers;

namespace Velkyn.Assistant.Scripting;

/// <summary>
/// Runs a slice of the active macro every 5 ms, so about once a frame, and tells the player when a run starts and ends.
/// While the run is paused it waits out the pause instead.
/// </summary>
public sealed class ScriptTimer() : Timer(Period, Period)
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(5);

    /// <summary>So little past the pause's end that the tick finds the pause over.</summary>
    private static readonly TimeSpan PastPause = TimeSpan.FromMilliseconds(1);

    /// <summary>Ticks every 5 ms again from now: a run started or stopped while the timer waited out a pause.</summary>
    internal void Hurry()
    {
        if (Running && Interval != Period)
        {
            Interval = Period;
            Stop();
            Start();
        }
    }

    protected override void OnTick()
    {
        // A statement that started another macro ended its own run, but a run goes on.
        bool running = Interpreter.ExecuteScript() || Interpreter.ActiveScript is not null;
        if (running)
        {
            if (!ScriptManager.ScriptRunning)
            {
                ScriptManager.Begin();
            }
        }
        else if (Interpreter.GetFirstValidQueued() is { } caller)
        {
            // The caller goes on after the statement that had started the other macro, announced or not.
            Interpreter.StartScript(caller);
            ScriptManager.ShowGoingOn();
        }
        else if (ScriptManager.ScriptRunning)
        {
            ScriptManager.End();
        }

        // Each slice of a paused run would only find it still paused.
        TimeSpan left = Interpreter.PauseLeft(AssistantClock.Current.UtcNow);
        Interval = left > Period ? left + PastPause : Period;
    }
}
