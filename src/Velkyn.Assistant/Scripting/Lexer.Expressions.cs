/*
 * Builds the tree nodes for a condition, such as the words after an if or a while.
 * ParseLogicalExpression cuts the words at each and/or and gives every piece to ParseExpression,
 * which picks the binary form when a comparison operator is present and the unary form otherwise.
 * Nodes are appended to the shared tree in reading order, so the order of the pushes is the order
 * of the children.
 */
using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    private const string And = "and";
    private const string Or = "or";
    private const string Not = "not";

    /// <summary>Expressions joined by and/or, read left to right: there is no grouping and no nesting.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseLogicalExpression(int parent, ReadOnlySpan<Word> words)
    {
        int logical = None;
        int start = 0;
        for (int i = 0; i < words.Length; i++)
        {
            bool and = Is(words[i], And);
            if (!and && !Is(words[i], Or))
            {
                continue;
            }

            // The joining node is made only at the first and/or, so a lone expression hangs
            // straight from the parent. For "a and b or c" its children are a, AND, b, OR, c.
            if (logical == None)
            {
                logical = Push(parent, ASTNodeType.LOGICAL_EXPRESSION);
            }

            ParseExpression(logical, words[start..i]);
            Push(logical, and ? ASTNodeType.AND : ASTNodeType.OR);
            start = i + 1;
        }

        // After a trailing joiner, as in "a and", this last piece is empty and ParseExpression
        // reports it.
        ParseExpression(logical == None ? parent : logical, words[start..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseExpression(int parent, ReadOnlySpan<Word> words)
    {
        // A not anywhere in the piece rules out a comparison, so "not hits == 5" is reported
        // rather than parsed.
        bool negated = IndexOf(words, Not) >= 0;
        bool compares = IndexOfOperator(words) >= 0;
        if (words.Length == 0 || (negated && compares))
        {
            Report(words, parent, SyntaxError.InvalidExpression);
        }
        else if (compares)
        {
            ParseBinaryExpression(parent, words);
        }
        else
        {
            ParseUnaryExpression(parent, words);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseUnaryExpression(int parent, ReadOnlySpan<Word> words)
    {
        // ParseExpression passes at least one word, so the first can be read; a not with nothing
        // after it is reported before any node is pushed.
        int operand = Is(words[0], Not) ? 1 : 0;
        if (operand >= words.Length)
        {
            Report(words, parent, SyntaxError.InvalidExpression);
            return;
        }

        int expression = Push(parent, ASTNodeType.UNARY_EXPRESSION);
        if (operand == 1)
        {
            Push(expression, ASTNodeType.NOT);
        }

        ParseOperand(expression, words[operand]);
        for (int i = operand + 1; i < words.Length; i++)
        {
            ParseValue(expression, words[i], ASTNodeType.STRING);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ParseBinaryExpression(int parent, ReadOnlySpan<Word> words)
    {
        // An operator in first or last place leaves one side empty. For "skill 'magery' >= 50" the
        // operator is at 2, giving skill, magery, the operator and 50 as children in turn.
        int op = IndexOfOperator(words);
        if (op <= 0 || op == words.Length - 1)
        {
            Report(words, parent, SyntaxError.InvalidExpression);
            return;
        }

        int expression = Push(parent, ASTNodeType.BINARY_EXPRESSION);
        ParseOperand(expression, words[0]);
        for (int i = 1; i < op; i++)
        {
            ParseValue(expression, words[i], ASTNodeType.STRING);
        }

        ParseOperator(expression, words[op]);
        ParseOperand(expression, words[op + 1]);

        // Words from a second operator on have no place in the tree.
        for (int i = op + 2; i < words.Length && !IsOperator(words[i]); i++)
        {
            ParseValue(expression, words[i], ASTNodeType.STRING);
        }
    }

    /// <summary>
    /// Finds the first operator, or -1. It must be a word of its own: "hits&lt;50" without blanks
    /// is one word and counts as no comparison.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int IndexOfOperator(ReadOnlySpan<Word> words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (IsOperator(words[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static int IndexOf(ReadOnlySpan<Word> words, string text)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (Is(words[i], text))
            {
                return i;
            }
        }

        return -1;
    }
}
