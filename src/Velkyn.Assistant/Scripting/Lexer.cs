using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkyn.Assistant.Scripting;

/// <summary>Turns a macro's text into its syntax tree; a line that does not parse is reported and the rest still is.</summary>
/// <remarks>
/// Main thread only: the line counter and the word list are shared. A macro is read once, in one long pass, so the
/// methods of that pass are compiled fully optimised at their first call rather than after many slow runs.
/// </remarks>
public static partial class Lexer
{
    private const string HotKeys = "hotkeys";
    private const int ShortestLine = 2;

    private static readonly string[] HotKeysStatement = [HotKeys];

    // The words of the line being parsed; one list serves every line.
    private static readonly List<string> _words = [];

    private static int _curLine;

    /// <param name="fromButton">True only when the window's Play button started the macro.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ASTNode Lex(string text, bool fromButton)
    {
        _curLine = 0;
        var root = new ASTNode(ASTNodeType.SCRIPT, null, 0);
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int end = rest.IndexOfAny(';', '\n');
            ParseLine(root, end < 0 ? rest : rest[..end], fromButton);
            _curLine++;
            if (end < 0)
            {
                return root;
            }

            rest = rest[(end + 1)..];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseLine(ASTNode root, ReadOnlySpan<char> line, bool fromButton)
    {
        line = line.Trim();
        if (line.Length < ShortestLine || IsComment(line))
        {
            return;
        }

        ReadWords(line, _words);
        if (_words.Count == 0)
        {
            return;
        }

        // The command that turns hotkeys back on must survive their being off.
        if (!fromButton && _words[0] == HotKeys)
        {
            ParseStatement(root, HotKeysStatement);
        }
        else if (!ScriptManager.HotKeysSwitchedOff())
        {
            ParseStatement(root, CollectionsMarshal.AsSpan(_words));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseStatement(ASTNode root, ReadOnlySpan<string> words)
    {
        if (words.IsEmpty)
        {
            return;
        }

        ASTNode statement = root.Push(ASTNodeType.STATEMENT, null, _curLine);
        string first = words[0];
        if (KeywordOf(first) is { } keyword)
        {
            ParseKeyword(statement, keyword, words);
        }
        else if (first is not ("#" or "//"))
        {
            ParseCommand(statement, first);
            for (int i = 1; i < words.Length; i++)
            {
                ParseValue(statement, words[i], ASTNodeType.STRING);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseCommand(ASTNode statement, string word)
    {
        if (word.StartsWith('@'))
        {
            statement.Push(ASTNodeType.QUIET, null, _curLine);
            word = Known(word.AsSpan(1));
        }

        if (word.EndsWith('!'))
        {
            statement.Push(ASTNodeType.FORCE, null, _curLine);
            word = Known(word.AsSpan(..^1));
        }

        statement.Push(ASTNodeType.COMMAND, word, _curLine);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseValue(ASTNode parent, string word, ASTNodeType defaultType) =>
        parent.Push(ClassOf(word, defaultType), word, _curLine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseOperand(ASTNode parent, string word)
    {
        bool marked = false;
        if (word.StartsWith('@'))
        {
            parent.Push(ASTNodeType.QUIET, null, _curLine);
            word = Known(word.AsSpan(1));
            marked = true;
        }

        if (word.EndsWith('!'))
        {
            parent.Push(ASTNodeType.FORCE, null, _curLine);
            word = Known(word.AsSpan(..^1));
            marked = true;
        }

        if (marked)
        {
            parent.Push(ASTNodeType.OPERAND, word, _curLine);
        }
        else
        {
            ParseValue(parent, word, ASTNodeType.OPERAND);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseOperator(ASTNode parent, string word)
    {
        if (OperatorOf(word) is { } type)
        {
            parent.Push(type, null, _curLine);
        }
        else
        {
            SyntaxError.Report(word, _curLine, parent, SyntaxError.InvalidOperator);
        }
    }

    public static bool IsOperator(string word) => OperatorOf(word) is not null;

    private static bool IsComment(ReadOnlySpan<char> text) => text.StartsWith("//", StringComparison.Ordinal) || text.StartsWith('#');

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ASTNodeType ClassOf(string word, ASTNodeType defaultType)
    {
        if (word.StartsWith("0x", StringComparison.Ordinal))
        {
            return ASTNodeType.SERIAL;
        }

        // Most words are names; of those only infinity and not-a-number read as numbers.
        if (word.Length > 0 && char.IsAsciiLetter(word[0]) && word[0] is not ('i' or 'I' or 'n' or 'N'))
        {
            return defaultType;
        }

        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            return ASTNodeType.INTEGER;
        }

        return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _) ? ASTNodeType.DOUBLE : defaultType;
    }

    private static ASTNodeType? OperatorOf(string word) => word switch
    {
        "==" or "=" => ASTNodeType.EQUAL,
        "!=" => ASTNodeType.NOT_EQUAL,
        "<" => ASTNodeType.LESS_THAN,
        "<=" => ASTNodeType.LESS_THAN_OR_EQUAL,
        ">" => ASTNodeType.GREATER_THAN,
        ">=" => ASTNodeType.GREATER_THAN_OR_EQUAL,
        _ => null,
    };
}
