using System.Globalization;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Scripting;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>
/// Runs macros on a stepped clock with a few commands and expressions of its own, and keeps what they were called
/// with, the errors shown to the player and the errors logged.
/// </summary>
internal sealed class ScriptBench : IDisposable
{
    private static readonly List<string> _calls = [];
    private static readonly HashSet<string> _lists = [];
    private readonly AssistantClock _previousClock = AssistantClock.Current;

    static ScriptBench()
    {
        Interpreter.RegisterCommandHandler("say", Record, "say (text)");
        Interpreter.RegisterCommandHandler("serial", (_, args, _, _) => Note("serial " + string.Join(' ', args.Select(a => a.AsSerial()))));
        Interpreter.RegisterCommandHandler("ushort", (_, args, _, _) => Note("ushort " + args[0].AsUShort()));
        Interpreter.RegisterCommandHandler("push", (_, args, _, _) => Push(args));
        Interpreter.RegisterCommandHandler("rest", (_, args, _, _) => Pause(args[0].AsInt()));
        Interpreter.RegisterCommandHandler("waitfor", (_, args, _, _) => Wait(args[0].AsInt(), static () => true));
        Interpreter.RegisterCommandHandler("waitonly", (_, args, _, _) => Wait(args[0].AsInt(), null));
        Interpreter.RegisterCommandHandler("until", (_, args, _, _) => Until(args[0].AsString(), args[1].AsInt()));
        Interpreter.RegisterExpressionHandler("yes", static (_, _, _) => Noted("yes", true));
        Interpreter.RegisterExpressionHandler("no", static (_, _, _) => Noted("no", false));
        Interpreter.RegisterExpressionHandler("flag", static (_, args, _) => Flags.Contains(args[0].AsString()));
        Interpreter.RegisterExpressionHandler("serialof", static (_, args, _) => args[0].AsSerial());
        Interpreter.RegisterExpressionHandler("half", static (_, _, _) => 0.5);
    }

    public ScriptBench()
    {
        // The assistant's own expressions of these names may have been registered by another test.
        Interpreter.RegisterExpressionHandler("hits", static (_, _, _) => Hits, "hits (serial)");
        Interpreter.RegisterExpressionHandler("name", static (_, _, _) => "Ayla");
        AssistantClock.Current = Clock;
        ScriptManager.ShowError = Shown.Add;
        Log.MessageLogged += RecordLogged;
        _calls.Clear();
        Flags.Clear();
        Hits = 40;
    }

    /// <summary>Names that the expression "flag name" finds true.</summary>
    public static HashSet<string> Flags { get; } = [];

    /// <summary>Texts for which "until text milliseconds" is done; until then it waits, at most that long.</summary>
    public static HashSet<string> Ready { get; } = [];

    public static int Hits { get; set; }

    public SteppedClock Clock { get; } = new();

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Error-level messages shown to the player.</summary>
    public List<string> Shown { get; } = [];

    public List<string> Logged { get; } = [];

    public static ASTNode Lex(string text) => Lexer.Lex(text, fromButton: false);

    /// <summary>Starts the macro, which runs its first statement at once.</summary>
    public Script Start(string text)
    {
        var script = new Script(Lex(text), "test");
        Assert.True(Interpreter.StartScript(script));
        return script;
    }

    /// <summary>Runs slices until the run ends, at most <paramref name="slices"/>; gives how many ran.</summary>
    public int RunToEnd(int slices = 1000)
    {
        int ran = 0;
        while (ran < slices && Interpreter.ExecuteScript())
        {
            ran++;
        }

        return ran;
    }

    /// <summary>Runs the macro to its end and gives what its commands recorded.</summary>
    public IReadOnlyList<string> Run(string text)
    {
        Start(text);
        RunToEnd();
        Assert.Null(Interpreter.ActiveScript);
        return Calls;
    }

    public void Step(int milliseconds) => Clock.Step(TimeSpan.FromMilliseconds(milliseconds));

    public void Dispose()
    {
        Interpreter.StopScript();
        while (Interpreter.GetFirstValidQueued() is not null)
        {
        }

        Ready.Clear();
        foreach (string list in _lists)
        {
            Interpreter.DestroyList(list);
        }

        _lists.Clear();
        Log.MessageLogged -= RecordLogged;
        ScriptManager.ShowError = null;
        ScriptManager.LoopingAllowed = static () => true;
        ScriptManager.HotKeysSwitchedOff = static () => false;
        AssistantClock.Current = _previousClock;
    }

    private static bool Record(string command, Argument[] args, bool quiet, bool force)
    {
        string marks = (quiet ? "@" : "") + (force ? "!" : "");
        return Note(string.Join(' ', args.Select(a => a.AsString()).Prepend(marks + command)));
    }

    private static bool Note(string call)
    {
        _calls.Add(call);
        return true;
    }

    private static T Noted<T>(string call, T value)
    {
        _calls.Add(call);
        return value;
    }

    private static bool Push(Argument[] args)
    {
        Interpreter.CreateList(args[0].AsString());
        _lists.Add(args[0].AsString());
        foreach (Argument element in args.Skip(1))
        {
            Interpreter.PushList(args[0].AsString(), element, front: false, unique: false);
        }

        return true;
    }

    private static bool Pause(int milliseconds)
    {
        Interpreter.Pause(milliseconds);
        return true;
    }

    private static bool Wait(int milliseconds, TimeoutCallback? callback)
    {
        _calls.Add("try " + AssistantClock.Current.UtcNow.ToString("ss.fff", CultureInfo.InvariantCulture));
        Interpreter.Timeout(milliseconds, callback);
        return false;
    }

    private static bool Until(string text, int milliseconds)
    {
        Interpreter.Timeout(milliseconds, null);
        return Ready.Contains(text);
    }

    private void RecordLogged(LogTypes type, string text)
    {
        if (type is LogTypes.Error or LogTypes.Warning)
        {
            Logged.Add(text);
        }
    }
}
