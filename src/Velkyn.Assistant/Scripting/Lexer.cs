using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

/// <summary>Turns a macro's text into its syntax tree; a line that does not parse is reported and the rest still is.</summary>
/// <remarks>
/// Main thread only: the tree being built, its text, the line counter and the word list are shared. A macro is read
/// once, in one long pass, so the methods of that pass are compiled fully optimised at their first call rather than
/// after many slow runs. Nodes are the tree's indices here; words stay places in the text until a node keeps one.
/// </remarks>
public static partial class Lexer
{
    private const string HotKeys = "hotkeys";
    private const int ShortestLine = 2;
    private const int None = SyntaxTree.None;

    // What the lexer holds between macros, so that it keeps no macro alive.
    private static readonly SyntaxTree Idle = new(string.Empty);

    private static SyntaxTree _tree = Idle;
    private static string _text = string.Empty;
    private static int _curLine;

    // The player's switches, asked once a macro and only when a line needs them: nothing in a parse can change them.
    private static bool? _hotKeysOff;
    private static bool? _loopingAllowed;

    /// <param name="fromButton">True only when the window's Play button started the macro.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ASTNode Lex(string text, bool fromButton)
    {
        // A carriage return counts for nothing wherever it stands, so a macro saved with them reads as one without.
        _text = text.Contains('\r', StringComparison.Ordinal) ? text.Replace("\r", string.Empty, StringComparison.Ordinal) : text;
        _tree = new SyntaxTree(_text);
        _curLine = 0;
        (_hotKeysOff, _loopingAllowed) = (null, null);
        int root = _tree.Add(None, ASTNodeType.SCRIPT, 0, 0, 0);
        int start = 0;
        while (true)
        {
            int end = _text.AsSpan(start).IndexOfAny(';', '\n');
            ParseLine(root, start, end < 0 ? _text.Length - start : end, fromButton);
            _curLine++;
            if (end < 0)
            {
                break;
            }

            start += end + 1;
        }

        ASTNode tree = _tree.HandleOf(root)!;

        // The tree and its text belong to the caller from here on.
        (_tree, _text) = (Idle, string.Empty);
        return tree;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseLine(int root, int start, int length, bool fromButton)
    {
        ReadOnlySpan<char> line = _text.AsSpan(start, length);
        ReadOnlySpan<char> trimmed = line.Trim();
        if (trimmed.Length < ShortestLine || IsComment(trimmed))
        {
            return;
        }

        ReadOnlySpan<Word> words = ReadWords(start + (line.Length - line.TrimStart().Length), trimmed);
        if (words.IsEmpty)
        {
            return;
        }

        // The command that turns hotkeys back on must survive their being off.
        if (!fromButton && Is(words[0], HotKeys))
        {
            ParseStatement(root, words[..1]);
        }
        else if (!(_hotKeysOff ??= ScriptManager.HotKeysSwitchedOff()))
        {
            ParseStatement(root, words);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseStatement(int root, ReadOnlySpan<Word> words)
    {
        int statement = Push(root, ASTNodeType.STATEMENT);
        ReadOnlySpan<char> first = TextOf(words[0]);
        if (KeywordOf(first) is { } keyword)
        {
            ParseKeyword(statement, keyword, words);
        }
        else if (first is not ("#" or "//"))
        {
            ParseCommand(statement, words[0]);
            for (int i = 1; i < words.Length; i++)
            {
                ParseValue(statement, words[i], ASTNodeType.STRING);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseCommand(int statement, Word word)
    {
        word = ParseMarks(statement, word, out _);
        Push(statement, ASTNodeType.COMMAND, word);
    }

    /// <summary>Reads a leading '@' and a trailing '!' into their nodes and gives the word without them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Word ParseMarks(int parent, Word word, out bool marked)
    {
        marked = false;
        if (TextOf(word).StartsWith('@'))
        {
            Push(parent, ASTNodeType.QUIET);
            word = new Word(word.Start + 1, word.Length - 1);
            marked = true;
        }

        if (TextOf(word).EndsWith('!'))
        {
            Push(parent, ASTNodeType.FORCE);
            word = word with { Length = word.Length - 1 };
            marked = true;
        }

        return word;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseValue(int parent, Word word, ASTNodeType defaultType) =>
        Push(parent, ClassOf(TextOf(word), defaultType), word);

    /// <summary>A value the text does not spell as it stands, such as a number written anew.</summary>
    private static void ParseValue(int parent, string text, ASTNodeType defaultType) =>
        _tree.Add(parent, ClassOf(text, defaultType), text, _curLine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseOperand(int parent, Word word)
    {
        word = ParseMarks(parent, word, out bool marked);
        if (marked)
        {
            Push(parent, ASTNodeType.OPERAND, word);
        }
        else
        {
            ParseValue(parent, word, ASTNodeType.OPERAND);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseOperator(int parent, Word word)
    {
        if (OperatorOf(TextOf(word)) is { } type)
        {
            Push(parent, type);
        }
        else
        {
            SyntaxError.Report(TextOf(word).ToString(), _curLine, _tree.HandleOf(parent), SyntaxError.InvalidOperator);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Push(int parent, ASTNodeType type) => _tree.Add(parent, type, 0, 0, _curLine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Push(int parent, ASTNodeType type, Word word) =>
        _tree.Add(parent, type, word.Start, word.Length, _curLine);

    /// <summary>Reports the words as the line that does not parse, at the node where it stopped.</summary>
    private static void Report(ReadOnlySpan<Word> words, int at, string error)
    {
        var line = new System.Text.StringBuilder();
        foreach (Word word in words)
        {
            line.Append(line.Length > 0 ? " " : string.Empty).Append(TextOf(word));
        }

        SyntaxError.Report(line.ToString(), _curLine, _tree.HandleOf(at), error);
    }

    private static bool IsOperator(Word word) => OperatorOf(TextOf(word)) is not null;

    private static bool IsComment(ReadOnlySpan<char> text) => text.StartsWith("//", StringComparison.Ordinal) || text.StartsWith('#');

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ASTNodeType ClassOf(ReadOnlySpan<char> word, ASTNodeType defaultType)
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

    private static ASTNodeType? OperatorOf(ReadOnlySpan<char> word) => word switch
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
