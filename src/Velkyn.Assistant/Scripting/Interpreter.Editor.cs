namespace Velkyn.Assistant.Scripting;

public static partial class Interpreter
{
    private const ushort KeywordHue = 90;
    private const ushort CommandHue = 35;
    private const ushort ExpressionHue = 144;

    private static readonly HashSet<string> _exempts = new(StringComparer.Ordinal)
    {
        "if", "elseif", "else", "endif", "while", "endwhile", "to", "for", "foreach", "endfor", "break", "continue",
        "stop", "replay", "in", "not", "and", "or", "waitforjournal", "waitforcontext", "waitfortarget", "waitforgump",
        "waitforprompt", "waitforproperties", "waitforcontents", "promptalias", "pause", "walk", "turn", "run",
    };

    private static readonly OrderedDictionary<string, string> _commandHelpers = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, string> _expressionHelpers = new(StringComparer.Ordinal);

    /// <summary>Usage texts gathered for the editor's suggestions; the editor empties it before it asks.</summary>
    public static List<string> CmdArgs { get; } = [];

    /// <summary>Command keyword to usage text, in the order of registration.</summary>
    public static IReadOnlyDictionary<string, string> CommandHelpers => _commandHelpers;

    /// <summary>Expression keyword to usage text, in the order of registration.</summary>
    public static IReadOnlyDictionary<string, string> ExpressionHelpers => _expressionHelpers;

    public static string GetCmdHelper(string keyword) => _commandHelpers.GetValueOrDefault(keyword, string.Empty);

    /// <summary>The hue the editor shows a word in; 0 for none.</summary>
    public static ushort ReferenceColor(string word) =>
        _exempts.Contains(word) ? KeywordHue
        : _commandHelpers.ContainsKey(word) ? CommandHue
        : _expressionHelpers.ContainsKey(word) ? ExpressionHue
        : (ushort)0;

    /// <summary>Adds the usage texts of the commands, then of the expressions, whose keyword begins with the prefix.</summary>
    public static void GetCmdArgs(string prefix)
    {
        AddMatching(_commandHelpers, prefix);
        AddMatching(_expressionHelpers, prefix);
    }

    private static void AddMatching(OrderedDictionary<string, string> helpers, string prefix)
    {
        foreach ((string keyword, string usage) in helpers)
        {
            if (keyword.StartsWith(prefix, StringComparison.Ordinal))
            {
                CmdArgs.Add(usage);
            }
        }
    }

    private static void AddUsage(OrderedDictionary<string, string> helpers, string keyword, string usage)
    {
        if (!string.IsNullOrEmpty(usage))
        {
            helpers[keyword] = usage;
        }
    }
}
