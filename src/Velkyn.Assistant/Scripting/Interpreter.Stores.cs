using Velkyn.Assistant.Core;

namespace Velkyn.Assistant.Scripting;

public static partial class Interpreter
{
    /// <summary>What <see cref="GetAlias"/> gives for a name that is no alias.</summary>
    public const uint NoAlias = 0xFFFFFFFF;

    private const string NoList = "List does not exist";

    private static readonly Dictionary<string, uint> _aliases = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Argument>> _lists = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DateTime> _timers = new(StringComparer.Ordinal);

    /// <summary>The serial of a built-in alias, else of one a script set, else <see cref="NoAlias"/>.</summary>
    public static uint GetAlias(string name)
    {
        if (_aliasHandlers.TryGetValue(name, out AliasHandler? handler))
        {
            return handler(name);
        }

        return _aliases.TryGetValue(name, out uint serial) ? serial : NoAlias;
    }

    public static void SetAlias(string name, uint serial) => _aliases[name] = serial;

    public static void RemoveAlias(string name) => _aliases.Remove(name);

    public static void CreateList(string name) => _lists.TryAdd(name, []);

    public static void DestroyList(string name) => _lists.Remove(name);

    public static void ClearList(string name)
    {
        if (_lists.TryGetValue(name, out List<Argument>? list))
        {
            list.Clear();
        }
    }

    public static bool ListExists(string name) => _lists.ContainsKey(name);

    public static bool ListContains(string name, Argument arg) => Find(name) is { } list && list.Contains(arg);

    public static int ListLength(string name) => Find(name)?.Count ?? 0;

    public static void PushList(string name, Argument arg, bool front, bool unique)
    {
        if (Find(name) is not { } list || (unique && list.Contains(arg)))
        {
            return;
        }

        if (front)
        {
            list.Insert(0, arg);
        }
        else
        {
            list.Add(arg);
        }
    }

    /// <summary>Removes the first element with the argument's text; true when there was one.</summary>
    public static bool PopList(string name, Argument arg) => Find(name)?.Remove(arg) ?? false;

    /// <summary>Removes the front or the back element; true when elements are left.</summary>
    public static bool PopList(string name, bool front)
    {
        if (Find(name) is not { Count: > 0 } list)
        {
            return false;
        }

        list.RemoveAt(front ? 0 : list.Count - 1);
        return list.Count > 0;
    }

    public static Argument? GetListValue(string name, int index) =>
        Find(name) is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Starts, or starts again, a timer at now.</summary>
    public static void CreateTimer(string name) => _timers[name] = AssistantClock.Current.UtcNow;

    /// <summary>Sets a timer as though it had started that long ago.</summary>
    public static void SetTimer(string name, int milliseconds) =>
        _timers[name] = AssistantClock.Current.UtcNow.AddMilliseconds(-milliseconds);

    /// <summary>The time since the timer started; a missing one reads as longer than any count of milliseconds.</summary>
    public static TimeSpan GetTimer(string name)
    {
        if (!_timers.TryGetValue(name, out DateTime start))
        {
            RunTimeError.Report(null, "Timer does not exist");
            start = DateTime.MinValue;
        }

        return AssistantClock.Current.UtcNow - start;
    }

    public static void RemoveTimer(string name) => _timers.Remove(name);

    public static bool TimerExists(string name) => _timers.ContainsKey(name);

    private static List<Argument>? Find(string name)
    {
        if (_lists.TryGetValue(name, out List<Argument>? list))
        {
            return list;
        }

        RunTimeError.Report(null, NoList);
        return null;
    }
}
