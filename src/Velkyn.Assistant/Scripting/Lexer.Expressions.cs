using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

public static partial class Lexer
{
    private const string And = "and";
    private const string Or = "or";
    private const string Not = "not";

    /// <summary>Expressions joined by and/or, read left to right: there is no grouping and no nesting.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseLogicalExpression(ASTNode parent, ReadOnlySpan<string> words)
    {
        ASTNode? logical = null;
        int start = 0;
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is not (And or Or))
            {
                continue;
            }

            logical ??= parent.Push(ASTNodeType.LOGICAL_EXPRESSION, null, _curLine);
            ParseExpression(logical, words[start..i]);
            logical.Push(words[i] == And ? ASTNodeType.AND : ASTNodeType.OR, null, _curLine);
            start = i + 1;
        }

        ParseExpression(logical ?? parent, words[start..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseExpression(ASTNode parent, ReadOnlySpan<string> words)
    {
        bool negated = words.Contains(Not);
        bool compares = IndexOfOperator(words) >= 0;
        if (words.Length == 0 || (negated && compares))
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, parent, SyntaxError.InvalidExpression);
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
    public static void ParseUnaryExpression(ASTNode parent, ReadOnlySpan<string> words)
    {
        int operand = words[0] == Not ? 1 : 0;
        if (operand >= words.Length)
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, parent, SyntaxError.InvalidExpression);
            return;
        }

        ASTNode expression = parent.Push(ASTNodeType.UNARY_EXPRESSION, null, _curLine);
        if (operand == 1)
        {
            expression.Push(ASTNodeType.NOT, null, _curLine);
        }

        ParseOperand(expression, words[operand]);
        for (int i = operand + 1; i < words.Length; i++)
        {
            ParseValue(expression, words[i], ASTNodeType.STRING);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ParseBinaryExpression(ASTNode parent, ReadOnlySpan<string> words)
    {
        int op = IndexOfOperator(words);
        if (op <= 0 || op == words.Length - 1)
        {
            SyntaxError.Report(string.Join(' ', words), _curLine, parent, SyntaxError.InvalidExpression);
            return;
        }

        ASTNode expression = parent.Push(ASTNodeType.BINARY_EXPRESSION, null, _curLine);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int IndexOfOperator(ReadOnlySpan<string> words)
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
}
