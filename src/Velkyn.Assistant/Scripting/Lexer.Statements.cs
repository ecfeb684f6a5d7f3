using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    private const string To = "to";
    private const string In = "in";

    private enum Form
    {
        Condition,
        Bare,
        For,
        ForEach,
    }

    private readonly record struct Keyword(ASTNodeType Type, Form Form, bool NeedsLooping = false);

    // A switch rather than a table, so that the lookup is compiled optimised along with the rest of the lexer.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Keyword? KeywordOf(string word) => word switch
    {
        "if" => new Keyword(ASTNodeType.IF, Form.Condition),
        "elseif" => new Keyword(ASTNodeType.ELSEIF, Form.Condition),
        "else" => new Keyword(ASTNodeType.ELSE, Form.Bare),
        "endif" => new Keyword(ASTNodeType.ENDIF, Form.Bare),
        "while" => new Keyword(ASTNodeType.WHILE, Form.Condition, NeedsLooping: true),
        "endwhile" => new Keyword(ASTNodeType.ENDWHILE, Form.Bare, NeedsLooping: true),
        "for" => new Keyword(ASTNodeType.FOR, Form.For, NeedsLooping: true),
        "foreach" => new Keyword(ASTNodeType.FOREACH, Form.ForEach, NeedsLooping: true),
        "endfor" => new Keyword(ASTNodeType.ENDFOR, Form.Bare, NeedsLooping: true),
        "break" => new Keyword(ASTNodeType.BREAK, Form.Bare),
        "continue" => new Keyword(ASTNodeType.CONTINUE, Form.Bare, NeedsLooping: true),
        "stop" => new Keyword(ASTNodeType.STOP, Form.Bare),
        "replay" => new Keyword(ASTNodeType.REPLAY, Form.Bare, NeedsLooping: true),
        "loop" => new Keyword(ASTNodeType.REPLAY, Form.Bare, NeedsLooping: true),
        _ => null,
    };

    public static void ParseForLoop(ASTNode statement, ReadOnlySpan<string> words)
    {
        if (words.Length == 1)
        {
            ParseValue(statement.Push(ASTNodeType.FOR, null, _curLine), words[0], ASTNodeType.STRING);
        }
        else if (words.Length == 3 && words[1] == To)
        {
            if (TryReadWhole(words[0], out uint from) && TryReadWhole(words[2], out uint to))
            {
                uint count = unchecked(from < to ? to - from + 1 : from - to + 1);
                ParseValue(statement.Push(ASTNodeType.FOR, null, _curLine), Decimal(count), ASTNodeType.STRING);
            }
            else
            {
                statement.Push(ASTNodeType.FOREACH, null, _curLine).Push(ASTNodeType.STRING, words[2], _curLine);
            }
        }
        else if (words.Length == 5 && words[1] == To && words[3] == In
            && TryReadWhole(words[0], out uint first) && TryReadWhole(words[2], out uint last))
        {
            ASTNode loop = statement.Push(ASTNodeType.FORINLIST, null, _curLine);
            loop.Push(ASTNodeType.STRING, words[4], _curLine);
            ParseValue(loop, Decimal(first), ASTNodeType.STRING);
            ParseValue(loop, Decimal(last), ASTNodeType.STRING);
        }
        else
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, statement, SyntaxError.InvalidForLoop);
        }
    }

    public static void ParseForEachLoop(ASTNode statement, ReadOnlySpan<string> words)
    {
        if (words[1] != In)
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, statement, SyntaxError.InvalidForEachLoop);
            return;
        }

        ASTNode loop = statement.Push(ASTNodeType.FOREACH, null, _curLine);
        ParseValue(loop, words[0], ASTNodeType.STRING);
        loop.Push(ASTNodeType.LIST, words[2], _curLine);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseKeyword(ASTNode statement, Keyword keyword, ReadOnlySpan<string> words)
    {
        // A shard that forbids looping gets an empty statement, which ends the run where it stands.
        if (keyword.NeedsLooping && !ScriptManager.LoopingAllowed())
        {
            return;
        }

        ReadOnlySpan<string> rest = words[1..];
        bool fits = keyword.Form switch
        {
            Form.Condition or Form.For => rest.Length > 0,
            Form.ForEach => rest.Length == 3,
            _ => rest.Length == 0,
        };
        if (!fits)
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, statement, SyntaxError.CompilationError);
            return;
        }

        switch (keyword.Form)
        {
            case Form.Condition:
                ParseLogicalExpression(statement.Push(keyword.Type, null, _curLine), rest);
                break;
            case Form.For:
                ParseForLoop(statement, rest);
                break;
            case Form.ForEach:
                ParseForEachLoop(statement, rest);
                break;
            default:
                statement.Push(keyword.Type, null, _curLine);
                break;
        }
    }

    private static bool TryReadWhole(string word, out uint value) =>
        uint.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static string Decimal(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
