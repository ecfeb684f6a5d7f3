/*
 * Parses statements that begin with a control keyword. KeywordOf gives the node type and the form
 * of the words that must follow; ParseKeyword checks that form, then pushes a bare node or hands
 * the remaining words to the condition, for or foreach parser. Each parser adds its nodes under a
 * statement node that the caller has already pushed, so a rejected line still leaves an empty
 * statement in the tree.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    private const string To = "to";
    private const string In = "in";

    /// <summary>
    /// The shape of the words after a keyword, which decides both how many are accepted and which
    /// parser reads them.
    /// </summary>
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
    private static Keyword? KeywordOf(ReadOnlySpan<char> word) => word switch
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

    /// <summary>
    /// Takes the words after the for and tells its forms apart by count: "5", "1 to 5", "0 to name"
    /// and "0 to 3 in name".
    /// </summary>
    private static void ParseForLoop(int statement, ReadOnlySpan<Word> words)
    {
        if (words.Length == 1)
        {
            ParseValue(Push(statement, ASTNodeType.FOR), words[0], ASTNodeType.STRING);
        }
        else if (words.Length == 3 && Is(words[1], To))
        {
            if (TryReadWhole(words[0], out uint from) && TryReadWhole(words[2], out uint to))
            {
                // Both ends count, in either direction: 1 to 5 and 5 to 1 give 5, and 3 to 3 gives
                // 1. The full range, 0 to 4294967295, wraps round to 0.
                uint count = unchecked(from < to ? to - from + 1 : from - to + 1);
                ParseValue(Push(statement, ASTNodeType.FOR), Decimal(count), ASTNodeType.STRING);
            }
            else
            {
                // When either end is not plain digits, the third word is kept as a list name and
                // the first is dropped. This FOREACH has a single child, unlike the two that
                // ParseForEachLoop gives.
                Push(Push(statement, ASTNodeType.FOREACH), ASTNodeType.STRING, words[2]);
            }
        }
        else if (words.Length == 5 && Is(words[1], To) && Is(words[3], In)
            && TryReadWhole(words[0], out uint first) && TryReadWhole(words[2], out uint last))
        {
            // The list name comes first, then the two bounds, rewritten without leading zeros.
            int loop = Push(statement, ASTNodeType.FORINLIST);
            Push(loop, ASTNodeType.STRING, words[4]);
            ParseValue(loop, Decimal(first), ASTNodeType.STRING);
            ParseValue(loop, Decimal(last), ASTNodeType.STRING);
        }
        else
        {
            Report(words, statement, SyntaxError.InvalidForLoop);
        }
    }

    /// <summary>
    /// ParseKeyword has made sure of exactly three words, so the indexes hold. The list name is
    /// pushed as LIST directly, so a list called 10 is not classed as a number.
    /// </summary>
    private static void ParseForEachLoop(int statement, ReadOnlySpan<Word> words)
    {
        if (!Is(words[1], In))
        {
            Report(words, statement, SyntaxError.InvalidForEachLoop);
            return;
        }

        int loop = Push(statement, ASTNodeType.FOREACH);
        ParseValue(loop, words[0], ASTNodeType.STRING);
        Push(loop, ASTNodeType.LIST, words[2]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseKeyword(int statement, Keyword keyword, ReadOnlySpan<Word> words)
    {
        // A shard that forbids looping gets an empty statement, which ends the run where it stands.
        if (keyword.NeedsLooping && !(_loopingAllowed ??= ScriptManager.LoopingAllowed()))
        {
            // This comes before the form check, so a malformed loop line is not reported when
            // looping is forbidden.
            return;
        }

        // The keyword itself is left out of the count, so "endif" fits with 0 words and "else x"
        // is reported.
        ReadOnlySpan<Word> rest = words[1..];
        bool fits = keyword.Form switch
        {
            Form.Condition or Form.For => rest.Length > 0,
            Form.ForEach => rest.Length == 3,
            _ => rest.Length == 0,
        };
        if (!fits)
        {
            Report(words, statement, SyntaxError.CompilationError);
            return;
        }

        switch (keyword.Form)
        {
            case Form.Condition:
                ParseLogicalExpression(Push(statement, keyword.Type), rest);
                break;
            case Form.For:
                ParseForLoop(statement, rest);
                break;
            case Form.ForEach:
                ParseForEachLoop(statement, rest);
                break;
            default:
                Push(statement, keyword.Type);
                break;
        }
    }

    /// <summary>
    /// Accepts digits only: a sign, a fraction, a 0x prefix or a value above 4294967295 makes it
    /// false.
    /// </summary>
    private static bool TryReadWhole(Word word, out uint value) =>
        uint.TryParse(TextOf(word), NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static string Decimal(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
