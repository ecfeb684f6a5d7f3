using System.Globalization;
using Velkyn.Utility;

namespace Velkyn.Assistant.Scripting;

/// <summary>Turns a macro's text into its syntax tree; a line that does not parse is reported and the rest still is.</summary>
/// <remarks>Main thread only: the line counter and the tokenizer are shared.</remarks>
public static partial class Lexer
{
    private const string HotKeys = "hotkeys";
    private const int ShortestLine = 2;

    private static readonly char[] LineBreaks = [';', '\n'];

    private static readonly TextFileParser _tfp = new(string.Empty, [' ', '{', '}', '(', ')'], [], ['\'', '\'', '"', '"']);

    private static int _curLine;

    /// <param name="fromButton">True only when the window's Play button started the macro.</param>
    public static ASTNode Lex(string text, bool fromButton)
    {
        _curLine = 0;
        var root = new ASTNode(ASTNodeType.SCRIPT, null, null, 0);
        foreach (string piece in text.Split(LineBreaks))
        {
            ParseLine(root, piece, fromButton);
            _curLine++;
        }

        return root;
    }

    public static void ParseLine(ASTNode root, string line, bool fromButton)
    {
        line = line.Trim();
        if (line.Length < ShortestLine || IsComment(line))
        {
            return;
        }

        // The tokenizer takes a text's last character for its line end; a quote left open would lose it.
        List<string> words = _tfp.GetTokens(line + "\n", trim: false);
        if (words.Count == 0)
        {
            return;
        }

        // The command that turns hotkeys back on must survive their being off.
        if (!fromButton && words[0] == HotKeys)
        {
            ParseStatement(root, [HotKeys]);
        }
        else if (!ScriptManager.HotKeysSwitchedOff())
        {
            ParseStatement(root, [.. words]);
        }
    }

    public static void ParseStatement(ASTNode root, string[] words)
    {
        ASTNode statement = root.Push(ASTNodeType.STATEMENT, null, _curLine);
        string first = words[0];
        if (Keywords.TryGetValue(first, out Keyword keyword))
        {
            ParseKeyword(statement, keyword, words);
        }
        else if (!IsComment(first))
        {
            ParseCommand(statement, first);
            for (int i = 1; i < words.Length; i++)
            {
                ParseValue(statement, words[i], ASTNodeType.STRING);
            }
        }
    }

    public static void ParseCommand(ASTNode statement, string word)
    {
        if (word.StartsWith('@'))
        {
            statement.Push(ASTNodeType.QUIET, null, _curLine);
            word = word[1..];
        }

        if (word.EndsWith('!'))
        {
            statement.Push(ASTNodeType.FORCE, null, _curLine);
            word = word[..^1];
        }

        statement.Push(ASTNodeType.COMMAND, word, _curLine);
    }

    public static void ParseValue(ASTNode parent, string word, ASTNodeType defaultType) =>
        parent.Push(ClassOf(word, defaultType), word, _curLine);

    public static void ParseOperand(ASTNode parent, string word)
    {
        bool marked = false;
        if (word.StartsWith('@'))
        {
            parent.Push(ASTNodeType.QUIET, null, _curLine);
            word = word[1..];
            marked = true;
        }

        if (word.EndsWith('!'))
        {
            parent.Push(ASTNodeType.FORCE, null, _curLine);
            word = word[..^1];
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

    /// <summary>The elements <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public static T[] Slice<T>(T[] array, int first, int last) => last < first ? [] : array[first..(last + 1)];

    private static bool IsComment(string text) => text.StartsWith("//", StringComparison.Ordinal) || text.StartsWith('#');

    private static ASTNodeType ClassOf(string word, ASTNodeType defaultType)
    {
        if (word.StartsWith("0x", StringComparison.Ordinal))
        {
            return ASTNodeType.SERIAL;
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
