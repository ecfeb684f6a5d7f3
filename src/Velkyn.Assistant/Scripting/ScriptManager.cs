namespace Velkyn.Assistant.Scripting;

/// <summary>What the script language asks of the game around it: the player's error line and two shard and user switches.</summary>
public static partial class ScriptManager
{
    // TODO(#23): the macro manager sets these at login from the player's messages, the looping feature bit and the hotkeys option, and adds macro play, stop and record.

    /// <summary>Shows a text to the player at the Error level; null while there is no player to show it to.</summary>
    public static Action<string>? ShowError { get; set; }

    /// <summary>Whether the shard allows loops, replays and continue; until it says, it does.</summary>
    public static Func<bool> LoopingAllowed { get; set; } = static () => true;

    /// <summary>Whether the player has switched the hotkeys off.</summary>
    public static Func<bool> HotKeysSwitchedOff { get; set; } = static () => false;

    /// <summary>Reports a command's or an expression's error to the player, unless the statement is quiet.</summary>
    public static void Error(bool quiet, string message, string? scriptError = null)
    {
        if (!quiet)
        {
            ShowError?.Invoke(string.IsNullOrEmpty(scriptError) ? message : "'" + scriptError + "' - " + message);
        }
    }
}
