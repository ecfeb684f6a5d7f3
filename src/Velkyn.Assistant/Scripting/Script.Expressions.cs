/*
 * Runs a macro's command statements and works out the truth of its if, elseif and while conditions
 * by walking sibling nodes of the syntax tree. ExecuteCommand finds a handler by the command's
 * word and calls it, and its result decides whether the run moves on. Conditions enter through
 * EvaluateExpression, which picks the unary, binary or logical form; the first two both end in
 * Compare, the last combines the results of its parts. Commands and operands share ArgumentsOf,
 * which keeps each node's arguments for the whole run, and After, which finds where they end. A
 * mistake goes to RunTimeError, and the run goes on with false, zero or the next statement.
 */
using System.Globalization;

namespace Velkyn.Assistant.Scripting;

public sealed partial class Script
{
    /// <summary>
    /// Stands in for an operand that is missing or of the wrong type. The comparison still takes
    /// place, so such an operand counts as the integer 0.
    /// </summary>
    private static readonly ScriptValue Zero = ScriptValue.From(0);

    // The arguments of each command and operand this run has reached; kept here rather than in the tree, whose nodes stay small.
    private readonly Dictionary<ASTNode, Argument[]> _arguments = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs the command the statement names; true when it is done, also when it could not run.</summary>
    public bool ExecuteCommand(ASTNode first)
    {
        bool quiet = false;
        bool force = false;
        ASTNode? node = first;
        // The modifiers may come in either order and be repeated; the walk stops at the first node
        // that is neither.
        for (; node is { Type: ASTNodeType.QUIET or ASTNodeType.FORCE }; node = node.Next)
        {
            quiet |= node.Type == ASTNodeType.QUIET;
            force |= node.Type == ASTNodeType.FORCE;
        }

        // A statement of modifiers alone leaves no node, so its first modifier is reported as the
        // unknown command.
        node ??= first;
        if (node.Type != ASTNodeType.COMMAND || Interpreter.GetCommandHandler(node.Lexeme) is not { } handler)
        {
            RunTimeError.Report(node, "Unknown command");
            // True lets Command advance; with false the same unknown word would be met again at
            // each step.
            return true;
        }

        Argument[] args = ArgumentsOf(node, node.Next);
        // On false the caller does not advance, so the next ExecuteNext runs this same command
        // again, with the same argument array. That is how a command waits.
        bool done = handler(node.Lexeme, args, quiet, force);
        // ArgumentsOf stops only at a comparison or a connective, so a leftover is such a node.
        // With two arguments followed by an equal sign, the handler gets two and the equal sign is
        // reported. The handler has already run by then, and returning true keeps a waiting
        // command from being repeated.
        if (After(node, args) is { } leftOver)
        {
            RunTimeError.Report(leftOver, "Command did not consume all available arguments");
            return true;
        }

        return done;
    }

    /// <summary>The truth of an if, elseif or while keyword's condition.</summary>
    private bool EvaluateCondition(ASTNode keyword) => EvaluateExpression(keyword.FirstChild, keyword);

    /// <summary>
    /// Returns false for a missing, empty or wrongly typed expression, so an if looks for its next
    /// branch and a while leaves its loop.
    /// </summary>
    private bool EvaluateExpression(ASTNode? expression, ASTNode owner)
    {
        if (expression?.Type is not (ASTNodeType.LOGICAL_EXPRESSION or ASTNodeType.UNARY_EXPRESSION or ASTNodeType.BINARY_EXPRESSION))
        {
            RunTimeError.Report(expression ?? owner, "No expression following control statement");
            return false;
        }

        if (expression.FirstChild is null)
        {
            RunTimeError.Report(expression, "Empty expression following control statement");
            return false;
        }

        return expression.Type switch
        {
            ASTNodeType.UNARY_EXPRESSION => EvaluateUnary(expression),
            ASTNodeType.BINARY_EXPRESSION => EvaluateBinary(expression),
            _ => EvaluateLogical(expression),
        };
    }

    private bool EvaluateUnary(ASTNode expression)
    {
        bool negated = false;
        bool quiet = false;
        ASTNode? operand = expression.FirstChild;
        // A force here is stepped over without effect, since expression handlers are only told
        // about quiet.
        for (; operand is { Type: ASTNodeType.NOT or ASTNodeType.QUIET or ASTNodeType.FORCE }; operand = operand.Next)
        {
            negated |= operand.Type == ASTNodeType.NOT;
            quiet |= operand.Type == ASTNodeType.QUIET;
        }

        if (operand is null || Interpreter.GetExpressionHandler(operand.Lexeme) is not { } handler)
        {
            RunTimeError.Report(operand ?? expression, "Unknown expression");
            return false;
        }

        ScriptValue value = handler(operand.Lexeme, ArgumentsOf(operand, operand.Next), quiet);
        // The right side is a truth value, so Unify pulls the handler's value to that kind. After
        // a not the value must equal false. A value that does not convert makes the condition
        // false, with or without the not.
        return Compare(ASTNodeType.EQUAL, operand, value, ScriptValue.From(!negated));
    }

    /// <summary>
    /// One cursor runs through the siblings: the left operand takes its arguments and leaves the
    /// cursor on the comparison, and the right operand starts one node later. For an operand with
    /// one argument, then &gt;= and 50, the left takes two nodes and the right reads 50.
    /// </summary>
    private bool EvaluateBinary(ASTNode expression)
    {
        ASTNode? cursor = expression.FirstChild;
        ScriptValue left = EvaluateBinaryOperand(ref cursor);
        ASTNode? op = cursor;
        cursor = op?.Next;
        ScriptValue right = EvaluateBinaryOperand(ref cursor);
        if (op is null)
        {
            RunTimeError.Report(expression, "Unknown operator in expression");
            return false;
        }

        return Compare(op.Type, op, left, right);
    }

    /// <summary>
    /// Connectives apply strictly from left to right, with no precedence: for true or true and
    /// false, the first two give true, then the and makes the whole false. A malformed part makes
    /// the whole condition false, whatever was worked out before it.
    /// </summary>
    private bool EvaluateLogical(ASTNode expression)
    {
        ASTNode first = expression.FirstChild!;
        bool result = EvaluateExpression(first, expression);
        // Parts and connectives alternate, so two steps forward from a connective reach the next
        // one.
        for (ASTNode? connective = first.Next; connective is not null; connective = connective.Next?.Next)
        {
            ASTNode? part = connective.Next;
            if (part is null)
            {
                RunTimeError.Report(connective, "Invalid logical expression");
                return false;
            }

            if (part.Type is not (ASTNodeType.UNARY_EXPRESSION or ASTNodeType.BINARY_EXPRESSION))
            {
                RunTimeError.Report(part, "Nested logical expressions are not possible");
                return false;
            }

            // Every part runs, as a script writer reading left to right expects of its side effects.
            bool value = EvaluateExpression(part, expression);
            switch (connective.Type)
            {
                case ASTNodeType.OR:
                    result |= value;
                    break;
                case ASTNodeType.AND:
                    result &= value;
                    break;
                default:
                    RunTimeError.Report(connective, "Invalid logical operator");
                    return false;
            }
        }

        return result;
    }

    /// <summary>The value of the operand at <paramref name="node"/>, which then stands after it and its arguments.</summary>
    private ScriptValue EvaluateBinaryOperand(ref ASTNode? node)
    {
        bool quiet = false;
        for (; node is { Type: ASTNodeType.QUIET or ASTNodeType.FORCE }; node = node.Next)
        {
            quiet |= node.Type == ASTNodeType.QUIET;
        }

        if (node is null)
        {
            RunTimeError.Report(null, "NULL node found in expression");
            return Zero;
        }

        ASTNode operand = node;
        if (operand.Type is not (ASTNodeType.STRING or ASTNodeType.SERIAL or ASTNodeType.INTEGER or ASTNodeType.DOUBLE or ASTNodeType.OPERAND))
        {
            RunTimeError.Report(operand, "Invalid type found in expression");
            // Stepping over the bad node lets the caller still find the comparison that follows
            // it.
            node = operand.Next;
            return Zero;
        }

        Argument[] args = ArgumentsOf(operand, operand.Next);
        // The cursor moves before the operand is valued, past arguments that a literal does not
        // use. An operand word without a handler counts as its own text.
        node = After(operand, args);
        return operand.Type switch
        {
            ASTNodeType.STRING => ScriptValue.From(operand.Lexeme),
            ASTNodeType.SERIAL => ScriptValue.From(TypeConverter.ToUInt(operand.Lexeme)),
            ASTNodeType.INTEGER => ScriptValue.From(TypeConverter.ToInt(operand.Lexeme)),
            ASTNodeType.DOUBLE => ScriptValue.From(TypeConverter.ToDouble(operand.Lexeme)),
            _ => Interpreter.GetExpressionHandler(operand.Lexeme) is { } handler
                ? handler(operand.Lexeme, args, quiet)
                : ScriptValue.From(operand.Lexeme),
        };
    }

    /// <summary>Compares two values, bringing one to the other's kind first; a kind that cannot be reached is false.</summary>
    public static bool Compare(ASTNodeType op, ASTNode? at, ScriptValue left, ScriptValue right)
    {
        // When the kinds cannot be brought together the result is false for every operator,
        // NOT_EQUAL included.
        if (left.Kind != right.Kind && !Unify(ref left, ref right))
        {
            return false;
        }

        // Only the sign of the order counts below. False sorts before true, and text is compared
        // by invariant culture with case, so 'Ore' and 'ore' differ.
        int order = left.Kind switch
        {
            ScriptValueKind.Int => left.Int.CompareTo(right.Int),
            ScriptValueKind.UInt => left.UInt.CompareTo(right.UInt),
            ScriptValueKind.Double => left.Double.CompareTo(right.Double),
            ScriptValueKind.Bool => left.Bool.CompareTo(right.Bool),
            _ => string.Compare(left.Text, right.Text, CultureInfo.InvariantCulture, CompareOptions.None),
        };
        switch (op)
        {
            case ASTNodeType.EQUAL:
                return order == 0;
            case ASTNodeType.NOT_EQUAL:
                return order != 0;
            case ASTNodeType.LESS_THAN:
                return order < 0;
            case ASTNodeType.LESS_THAN_OR_EQUAL:
                return order <= 0;
            case ASTNodeType.GREATER_THAN:
                return order > 0;
            case ASTNodeType.GREATER_THAN_OR_EQUAL:
                return order >= 0;
            default:
                RunTimeError.Report(at, "Unknown operator in expression");
                return false;
        }
    }

    /// <summary>A double or a truth value on the right pulls the left to its kind; otherwise the right follows the left.</summary>
    private static bool Unify(ref ScriptValue left, ref ScriptValue right)
    {
        // The sides are not interchangeable: text on the left with an integer on the right is
        // compared as text, but swapped, as integers. An integer on the left of a double becomes a
        // double, so 5 against 5.5 keeps the fraction.
        bool leftMoves = right.Kind is ScriptValueKind.Double or ScriptValueKind.Bool;
        ScriptValue from = leftMoves ? left : right;
        ScriptValueKind to = leftMoves ? right.Kind : left.Kind;
        if (!from.TryConvert(to, out ScriptValue converted))
        {
            RunTimeError.Report(null, $"Cannot compare: '{from}' does not convert to {to.ToString().ToLowerInvariant()}");
            return false;
        }

        if (leftMoves)
        {
            left = converted;
        }
        else
        {
            right = converted;
        }

        return true;
    }

    /// <summary>The arguments from <paramref name="first"/> up to a comparison or a connective, made once per run.</summary>
    private Argument[] ArgumentsOf(ASTNode owner, ASTNode? first)
    {
        // The key is the node itself, and a later call ignores the first argument node it is
        // given, so an owner must always come with the same one. Callers get the same array each
        // time; a change to its elements would show in the next pass of a loop.
        if (_arguments.TryGetValue(owner, out Argument[]? made))
        {
            return made;
        }

        int count = 0;
        for (ASTNode? node = first; node is not null && !EndsArguments(node.Type); node = node.Next)
        {
            count++;
        }

        Argument[] args = count == 0 ? [] : new Argument[count];
        ASTNode? next = first;
        for (int i = 0; i < count; i++, next = next!.Next)
        {
            // Each argument is tied to this run as well as to its node, so the arrays cannot be
            // shared between scripts.
            args[i] = new Argument(this, next!);
        }

        _arguments.Add(owner, args);
        return args;
    }

    /// <summary>
    /// Works because arguments are consecutive siblings: the node after the last one, or after the
    /// head if there are none, is the first not taken. Null means the line is used up.
    /// </summary>
    private static ASTNode? After(ASTNode head, Argument[] args) => args.Length > 0 ? args[^1].Node.Next : head.Next;

    /// <summary>
    /// The range test relies on the order of ASTNodeType: the comparisons must stay together
    /// between these two members, and any other type placed among them would also end an argument
    /// list.
    /// </summary>
    private static bool EndsArguments(ASTNodeType type) =>
        type is >= ASTNodeType.EQUAL and <= ASTNodeType.GREATER_THAN_OR_EQUAL or ASTNodeType.AND or ASTNodeType.OR;
}
