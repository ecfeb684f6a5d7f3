using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Scripting;

/// <summary>Runs one macro at a time, a statement a slice, and keeps the tables that commands and expressions join.</summary>
/// <remarks>Main thread only. Aliases, lists and timers outlive every run, a logout and a change of character.</remarks>
public static partial class Interpreter
{
    private static readonly Dictionary<string, ExpressionHandler> _exprHandlers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, CommandHandler> _commandHandlers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AliasHandler> _aliasHandlers = new(StringComparer.Ordinal);

    // Callers that started another macro wait here, and go on in the order they began to wait.
    private static readonly Queue<Script> _subScripts = new();

    private static Script? _activeScript;
    private static ExecutionState _executionState = ExecutionState.RUNNING;
    private static DateTime _pauseTimeout = DateTime.MaxValue;
    private static TimeoutCallback? _timeoutCallback;

    public static Script? ActiveScript => _activeScript;

    public static ExecutionState State => _executionState;

    /// <summary>Adds a command; a keyword can be registered once.</summary>
    public static void RegisterCommandHandler(string keyword, CommandHandler handler, string usage = "")
    {
        _commandHandlers.Add(keyword, handler);
        AddUsage(_commandHelpers, keyword, usage);
    }

    /// <summary>Adds or replaces an expression, whose value keeps the type the handler gives.</summary>
    public static void RegisterExpressionHandler<T>(string keyword, ExpressionHandler<T> handler, string usage = "")
    {
        _exprHandlers[keyword] = Typed(handler);
        AddUsage(_expressionHelpers, keyword, usage);
    }

    public static void RegisterAliasHandler(string name, AliasHandler handler) => _aliasHandlers[name] = handler;

    public static CommandHandler? GetCommandHandler(string keyword) => _commandHandlers.GetValueOrDefault(keyword);

    public static ExpressionHandler? GetExpressionHandler(string keyword) => _exprHandlers.GetValueOrDefault(keyword);

    internal static AliasHandler? GetAliasHandler(string name) => _aliasHandlers.GetValueOrDefault(name);

    internal static IReadOnlyCollection<string> CommandKeywords => _commandHandlers.Keys;

    internal static IReadOnlyCollection<string> ExpressionKeywords => _exprHandlers.Keys;

    internal static IReadOnlyCollection<string> AliasNames => _aliasHandlers.Keys;

    /// <summary>
    /// Empties the handler and usage tables until the answer is disposed, then puts back what they held, so that one
    /// registration can be seen alone.
    /// </summary>
    internal static IDisposable SetTablesAside() => new SetAside();

    /// <summary>
    /// Makes the script the active run, unless a run is active already, and runs its first statement at once or, without
    /// <paramref name="runFirst"/>, on the next slice.
    /// </summary>
    public static bool StartScript(Script script, bool runFirst = true)
    {
        if (_activeScript is not null)
        {
            return false;
        }

        Commands.EndWaits();
        _activeScript = script;
        _executionState = ExecutionState.RUNNING;
        ScriptManager.HurryTimer();
        if (runFirst)
        {
            ExecuteScript();
        }

        return true;
    }

    /// <summary>One slice of the active run; true while it goes on.</summary>
    public static bool ExecuteScript()
    {
        if (_activeScript is not { } script)
        {
            return false;
        }

        DateTime now = AssistantClock.Current.UtcNow;
        if (_executionState == ExecutionState.PAUSED)
        {
            if (now <= _pauseTimeout)
            {
                return true;
            }

            _executionState = ExecutionState.RUNNING;
        }
        else if (_executionState == ExecutionState.TIMING_OUT && now > _pauseTimeout && !GiveUpWaiting(script))
        {
            StopScript();
            return false;
        }

        if (script.ExecuteNext())
        {
            return true;
        }

        // A statement that started another macro leaves that one running.
        if (_activeScript == script)
        {
            _activeScript = null;
            Commands.EndWaits();
        }

        return false;
    }

    /// <summary>Ends the active run; the callers waiting to resume stay queued.</summary>
    public static void StopScript()
    {
        if (_activeScript is not null)
        {
            Commands.EndWaits();
        }

        _activeScript = null;
        _executionState = ExecutionState.RUNNING;
        ScriptManager.HurryTimer();
    }

    /// <summary>How long the active run stays paused from <paramref name="now"/>; none unless it is paused.</summary>
    internal static TimeSpan PauseLeft(DateTime now) =>
        _activeScript is not null && _executionState == ExecutionState.PAUSED && _pauseTimeout > now
            ? _pauseTimeout - now
            : TimeSpan.Zero;

    public static void Enqueue(Script? script)
    {
        if (script is not null)
        {
            _subScripts.Enqueue(script);
        }
    }

    /// <summary>Takes out the caller that queued itself first, so that with A calling B calling C, A goes on first, then B.</summary>
    public static Script? GetFirstValidQueued() => _subScripts.TryDequeue(out Script? script) ? script : null;

    public static bool HasQueuedScripts() => _subScripts.Count > 0;

    /// <summary>How many callers wait to go on.</summary>
    public static int QueuedCount => _subScripts.Count;

    /// <summary>Forgets every caller waiting to go on.</summary>
    public static void ClearQueue() => _subScripts.Clear();

    /// <summary>Holds the run for a while; the next statement runs on the first slice after it.</summary>
    public static void Pause(int milliseconds)
    {
        if (_executionState == ExecutionState.RUNNING)
        {
            _pauseTimeout = AssistantClock.Current.UtcNow.AddMilliseconds(milliseconds);
            _executionState = ExecutionState.PAUSED;
        }
    }

    /// <summary>Limits how long the waiting statement is retried; only the first call of a wait sets the deadline.</summary>
    public static void Timeout(int milliseconds, TimeoutCallback? callback)
    {
        if (_executionState == ExecutionState.RUNNING)
        {
            _executionState = ExecutionState.TIMING_OUT;
            _pauseTimeout = AssistantClock.Current.UtcNow.AddMilliseconds(milliseconds);
            _timeoutCallback = callback;
        }
    }

    public static void ClearTimeout()
    {
        if (_executionState == ExecutionState.TIMING_OUT)
        {
            _pauseTimeout = DateTime.MinValue;
            _executionState = ExecutionState.RUNNING;
        }
    }

    /// <summary>A wait ran out: true when its callback lets the run go on past the waiting statement.</summary>
    private static bool GiveUpWaiting(Script script)
    {
        TimeoutCallback? callback = _timeoutCallback;
        _timeoutCallback = null;
        if (callback?.Invoke() == true)
        {
            script.Advance();
        }

        return _executionState == ExecutionState.RUNNING;
    }

    private static ExpressionHandler Typed<T>(ExpressionHandler<T> handler) => handler switch
    {
        ExpressionHandler<ScriptValue> value => value.Invoke,
        ExpressionHandler<bool> truth => (name, args, quiet) => ScriptValue.From(truth(name, args, quiet)),
        ExpressionHandler<int> whole => (name, args, quiet) => ScriptValue.From(whole(name, args, quiet)),
        ExpressionHandler<uint> serial => (name, args, quiet) => ScriptValue.From(serial(name, args, quiet)),
        ExpressionHandler<double> real => (name, args, quiet) => ScriptValue.From(real(name, args, quiet)),
        ExpressionHandler<string> text => (name, args, quiet) => ScriptValue.From(text(name, args, quiet)),
        _ => throw new ArgumentException("An expression gives a number, a truth value or a text.", nameof(handler)),
    };
}
