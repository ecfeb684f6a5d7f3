using Velkyn.Assistant.Core.Timers;

namespace Velkyn.Assistant.Scripting;

/// <summary>Runs a slice of the active macro every 5 ms, so about once a frame, and tells the player when a run starts and ends.</summary>
public sealed class ScriptTimer() : Timer(Period, Period)
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(5);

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
        }
        else if (ScriptManager.ScriptRunning)
        {
            ScriptManager.End();
        }
    }
}
