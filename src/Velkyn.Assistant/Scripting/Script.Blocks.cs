namespace Velkyn.Assistant.Scripting;

public sealed partial class Script
{
    /// <summary>Which loop statements a search for a loop's start or end counts.</summary>
    private enum Loops
    {
        While,
        For,
        Any,
    }

    private bool If(ASTNode keyword)
    {
        ASTNode statement = _statement!;
        PushScope(keyword);
        bool holds = EvaluateCondition(keyword);
        Advance();
        return holds || SkipBranches(_statement, statement, takeBranch: true);
    }

    /// <summary>The end of a branch that ran: on to its endif, past the other branches.</summary>
    private bool EndBranch() => SkipBranches(_statement!.Next, _statement, takeBranch: false);

    /// <summary>
    /// Walks forward to the endif of the open if; after a false condition (<paramref name="takeBranch"/>) it stops
    /// instead past the first elseif whose condition holds or past an else.
    /// </summary>
    private bool SkipBranches(ASTNode? from, ASTNode last, bool takeBranch)
    {
        int depth = 0;
        for (ASTNode? statement = from; statement is not null; statement = statement.Next)
        {
            last = statement;
            ASTNode? keyword = statement.FirstChild;
            switch (keyword?.Type)
            {
                case ASTNodeType.IF:
                    depth++;
                    break;
                case ASTNodeType.ENDIF when depth == 0:
                    _statement = statement;
                    return true;
                case ASTNodeType.ENDIF:
                    depth--;
                    break;
                case ASTNodeType.ELSEIF when takeBranch && depth == 0 && EvaluateCondition(keyword):
                case ASTNodeType.ELSE when takeBranch && depth == 0:
                    MovePast(statement);
                    return true;
            }
        }

        RunTimeError.Report(last, "If with no matching endif");
        return false;
    }

    private bool EndIf()
    {
        PopScope();
        Advance();
        return true;
    }

    private bool While(ASTNode keyword)
    {
        if (_scope.StartNode != keyword)
        {
            PushScope(keyword);
        }

        bool holds = EvaluateCondition(keyword);
        Advance();
        return holds || ExitLoop(Loops.While);
    }

    private bool For(ASTNode keyword)
    {
        if (EnterPass(keyword) && keyword.FirstChild is not { Type: ASTNodeType.INTEGER })
        {
            RunTimeError.Report(keyword.FirstChild ?? keyword, "Invalid for loop syntax");
            return false;
        }

        uint count = ArgumentsOf(keyword, keyword.FirstChild)[0].AsUInt();
        Advance();
        return (uint)_scope.Index < count || ExitLoop(Loops.For);
    }

    private bool ForInList(ASTNode keyword)
    {
        if (keyword.FirstChild is not { Next: { Next: { } last } first } list)
        {
            RunTimeError.Report(keyword, "Invalid for loop syntax");
            return false;
        }

        if (EnterPass(keyword))
        {
            _scope.Index = TypeConverter.TryInt(first.Lexeme, out int from) ? from : 0;
            _scope.End = TypeConverter.TryInt(last.Lexeme, out int to) ? to : 0;
        }

        bool bound = Bind(list.Lexeme, list.Lexeme);
        Advance();
        return (bound && _scope.Index < _scope.End) || ExitLoop(Loops.For);
    }

    private bool ForEach(ASTNode keyword)
    {
        if (keyword.FirstChild is not { } variable)
        {
            RunTimeError.Report(keyword, "Invalid for loop syntax");
            return false;
        }

        EnterPass(keyword);
        ASTNode list = variable.Next is { Type: ASTNodeType.LIST } named ? named : variable;
        bool bound = Bind(list.Lexeme, variable.Lexeme);
        Advance();
        return bound || ExitLoop(Loops.For);
    }

    /// <summary>Opens the loop's scope on its first pass, or counts a further pass; true on the first.</summary>
    /// <remarks>A counter past the largest number wraps, which an unsigned count reads as one more.</remarks>
    private bool EnterPass(ASTNode keyword)
    {
        if (_scope.StartNode == keyword)
        {
            _scope.Index++;
            return false;
        }

        PushScope(keyword);
        return true;
    }

    /// <summary>Gives the loop's variable the list's element at the loop's index; false when there is none.</summary>
    private bool Bind(string list, string variable)
    {
        if (Interpreter.GetListValue(list, _scope.Index) is { } element)
        {
            _scope.SetVar(variable, element);
            return true;
        }

        _scope.ClearVar(variable);
        return false;
    }

    /// <summary>Leaves the loop whose statement just ran, past its end statement.</summary>
    private bool ExitLoop(Loops loops)
    {
        if (FindEnd(_statement, loops) is not { } end)
        {
            return false;
        }

        PopScope();
        MovePast(end);
        return true;
    }

    /// <summary>An endwhile or endfor: back to its loop statement, which starts the next pass.</summary>
    private bool EndLoop(Loops loops, string unmatched)
    {
        if (FindStart(_statement!.Prev, loops) is not { } start)
        {
            RunTimeError.Report(_statement, unmatched);
            return false;
        }

        _statement = start;
        return true;
    }

    private bool Break()
    {
        if (FindEnd(_statement!.Next, Loops.Any) is not { } end)
        {
            return false;
        }

        Loops loops = end.FirstChild!.Type == ASTNodeType.ENDWHILE ? Loops.While : Loops.For;
        if (FindStart(end.Prev, loops)?.FirstChild is { } loop && IsOpen(loop))
        {
            while (_scope.StartNode != loop)
            {
                PopScope();
            }

            PopScope();
        }

        MovePast(end);
        return true;
    }

    private bool Continue()
    {
        if (FindStart(_statement!.Prev, Loops.Any) is not { } start)
        {
            RunTimeError.Report(_statement, "Unexpected continue");
            return false;
        }

        ASTNode loop = start.FirstChild!;
        while (IsOpen(loop) && _scope.StartNode != loop)
        {
            PopScope();
        }

        _statement = start;
        return true;
    }

    private bool IsOpen(ASTNode startNode)
    {
        for (Scope? scope = _scope; scope is not null; scope = scope.Parent)
        {
            if (scope.StartNode == startNode)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The end statement of the loop that encloses <paramref name="from"/>, searching forward.</summary>
    private static ASTNode? FindEnd(ASTNode? from, Loops loops) => FindMatch(from, loops, forward: true);

    /// <summary>The loop statement that encloses <paramref name="from"/>, searching backward.</summary>
    private static ASTNode? FindStart(ASTNode? from, Loops loops) => FindMatch(from, loops, forward: false);

    /// <summary>Walks the statements counting the loops that open and close on the way, to the first one left unmatched.</summary>
    private static ASTNode? FindMatch(ASTNode? from, Loops loops, bool forward)
    {
        int depth = 0;
        for (ASTNode? statement = from; statement is not null; statement = forward ? statement.Next : statement.Prev)
        {
            ASTNodeType? type = statement.FirstChild?.Type;
            bool starts = Starts(type, loops);
            bool ends = Ends(type, loops);
            if (forward ? starts : ends)
            {
                depth++;
            }
            else if ((forward ? ends : starts) && depth-- == 0)
            {
                return statement;
            }
        }

        return null;
    }

    private static bool Starts(ASTNodeType? type, Loops loops) => type switch
    {
        ASTNodeType.WHILE => loops != Loops.For,
        ASTNodeType.FOR or ASTNodeType.FORINLIST or ASTNodeType.FOREACH => loops != Loops.While,
        _ => false,
    };

    private static bool Ends(ASTNodeType? type, Loops loops) => type switch
    {
        ASTNodeType.ENDWHILE => loops != Loops.For,
        ASTNodeType.ENDFOR => loops != Loops.While,
        _ => false,
    };
}
