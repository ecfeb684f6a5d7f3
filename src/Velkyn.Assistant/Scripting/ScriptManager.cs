using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

/// <summary>The macro manager: keeps the macros by name, starts and stops their runs, and drives the interpreter on its timer.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class ScriptManager
{
    private const string LoopLine = "\nloop";
    private const string HotKeysOffText = "Macro Blocked (hotkeys are disabled)";

    /// <summary>
    /// How many callers may wait to go on. Macros that call helper macros nest a few levels deep; each waiting caller
    /// keeps its own parsed macro, so this many copies of a macro of thousands of lines stay within a few MiB, where a
    /// macro that plays itself would otherwise add one every tick for as long as it runs.
    /// </summary>
    public const int MaxWaitingCallers = 32;

    private static ScriptTimer? _timer;
    private static bool _initialized;

    /// <summary>A run has been announced with "Running Script" and not yet with "Script Ended".</summary>
    public static bool ScriptRunning { get; private set; }

    /// <summary>No step of the script movement commands is taken before this time.</summary>
    public static DateTime LastWalk { get; set; } = DateTime.MinValue;

    /// <summary>The script timer, made on first use.</summary>
    public static ScriptTimer Timer => _timer ??= new ScriptTimer();

    /// <summary>Has the script timer, if there is one, tick soon: a run has started or stopped.</summary>
    internal static void HurryTimer() => _timer?.Hurry();

    /// <summary>The macros by name, case-sensitive, in the text order that the macro list shows.</summary>
    public static SortedDictionary<string, HotKeyOpts> MacroDictionary { get; } = new(StringComparer.InvariantCulture);

    /// <summary>Shows a text to the player at the Error level; null while there is no player to show it to.</summary>
    public static Action<string>? ShowError { get; set; }

    /// <summary>Whether the shard allows loops, replays and continue; until it says, it does.</summary>
    public static Func<bool> LoopingAllowed { get; set; } = static () => true;

    /// <summary>Told true when a run is announced and false when it ends; the window's Macros page shows it.</summary>
    public static Action<bool>? RunShown { get; set; }

    /// <summary>Whether the player has switched the hotkeys off.</summary>
    public static Func<bool> HotKeysSwitchedOff { get; set; } = static () => false;

    /// <summary>
    /// Plays the macro of a name; false for no name, or when a macro that may not be interrupted runs and the call is not a
    /// script's. A name without a macro plays and stops nothing, yet counts as played, so a key still bound to a removed
    /// macro stays the player's key for it.
    /// </summary>
    public static bool PlayScript(string name, bool fromScript)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (!fromScript && ScriptRunning && Interpreter.ActiveScript is { } active
            && MacroDictionary.TryGetValue(active.ScriptName, out HotKeyOpts? running) && running.NoAutoInterrupt)
        {
            return false;
        }

        return !MacroDictionary.TryGetValue(name, out HotKeyOpts? macro) || PlayScript(macro, fromScript, fromButton: false);
    }

    /// <summary>
    /// A button on the screen plays its macro. The buttons stay with the character's windows while the macros change
    /// with the profile, so one whose macro the profile shown does not hold says so instead of doing nothing.
    /// </summary>
    public static void PlayFromScreenButton(string name)
    {
        if (!MacroDictionary.ContainsKey(name))
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Warning, "Macro '{0}' not found in this profile", name);
            return;
        }

        PlayScript(name, fromScript: false);
    }

    /// <summary>
    /// Starts a macro; <paramref name="fromButton"/> only for the window's Play button, whose press during a run only
    /// stops it. False when a script's call is refused because too many callers wait already.
    /// </summary>
    public static bool PlayScript(HotKeyOpts? macro, bool fromScript, bool fromButton)
    {
        if (fromButton && ScriptRunning)
        {
            // The window's Stop ends the run that goes on, whichever macro the page shows, even one without a script.
            StopScript();
            RunShown?.Invoke(false);
            return true;
        }

        if (macro is null || CindervaneObjects.Player is null || string.IsNullOrEmpty(macro.Macro))
        {
            return true;
        }

        bool looping = Engine.Instance.AllowBit(FeatureBit.LoopingMacros);
        if (fromScript && looping && !LetCallerWait(CindervaneObjects.Player))
        {
            return false;
        }

        Interpreter.StopScript();
        string text = looping && macro.Loop && !fromScript ? macro.Macro + LoopLine : macro.Macro;
        ASTNode tree = Lexer.Lex(text, fromButton);
        SayWhyNothingRuns(tree);
        var script = new Script(tree, macro.Param ?? string.Empty);

        // A macro that a script starts waits for the next tick, so that macros playing each other never recurse.
        Interpreter.StartScript(script, runFirst: !fromScript);
        return true;
    }

    /// <summary>
    /// With "Returns to Parent" on, the script that plays a macro waits to go on after it; false when too many wait
    /// already, and the call is refused.
    /// </summary>
    private static bool LetCallerWait(PlayerData player)
    {
        if (!CindervaneObjects.Settings.ReturnToParentScript || Interpreter.ActiveScript is not { } caller)
        {
            return true;
        }

        if (Interpreter.QueuedCount >= MaxWaitingCallers)
        {
            player.SendMessage(MsgLevel.Warning, "Playmacro Blocked ({0} macros already wait to go on)", MaxWaitingCallers);
            return false;
        }

        Interpreter.Enqueue(caller);
        return true;
    }

    /// <summary>Ends the active run only: a caller waiting for it goes on at the next tick.</summary>
    public static void StopScript() => Interpreter.StopScript();

    /// <summary>Reports a command's or an expression's error to the player, unless the statement is quiet.</summary>
    public static void Error(bool quiet, string message, string? scriptError = null)
    {
        if (!quiet && CindervaneObjects.Player is not null)
        {
            ShowError?.Invoke(string.IsNullOrEmpty(scriptError) ? message : "'" + scriptError + "' - " + message);
        }
    }

    /// <summary>With hotkeys switched off the language drops the lines of a macro; one left with none says why it does nothing.</summary>
    private static void SayWhyNothingRuns(ASTNode tree)
    {
        if (tree.FirstChild is null && HotKeysSwitchedOff())
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Warning, HotKeysOffText);
        }
    }

    /// <summary>Announces a run that goes on past its first statement.</summary>
    internal static void Begin()
    {
        CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "Running Script");
        ScriptRunning = true;
        RunShown?.Invoke(true);
    }

    /// <summary>
    /// A caller went on in the announced run after the stop of the macro it played, which showed the run ended: the page
    /// shows it going on again, without a second announcement.
    /// </summary>
    internal static void ShowGoingOn()
    {
        if (ScriptRunning)
        {
            RunShown?.Invoke(true);
        }
    }

    /// <summary>Announces the end of the announced run; <paramref name="quietly"/> when it ends for a change of character.</summary>
    internal static void End(bool quietly = false)
    {
        if (!quietly)
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "Script Ended");
        }

        ScriptRunning = false;
        RunShown?.Invoke(false);
    }
}
