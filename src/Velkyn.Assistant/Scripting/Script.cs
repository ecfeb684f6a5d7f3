namespace Velkyn.Assistant.Scripting;

/// <summary>One run of one macro: the statement that runs next and the scopes of the blocks it stands in.</summary>
public sealed partial class Script
{
    private readonly ASTNode? _first;

    // Closed scopes wait here to be opened again, so that a loop's passes allocate nothing.
    private readonly Stack<Scope> _spare = new();
    private ASTNode? _statement;
    private Scope _scope;

    public Script(ASTNode root, string name)
    {
        ScriptName = name;
        _first = root.FirstChild;
        _statement = _first;
        _scope = new Scope().Open(_first, null);
    }

    /// <summary>The name of the macro this runs.</summary>
    public string ScriptName { get; }

    /// <summary>The statement that runs next; null once the run is over.</summary>
    public ASTNode? Statement => _statement;

    /// <summary>The variable of that name in the innermost scope that has one.</summary>
    public Argument? Lookup(string name)
    {
        for (Scope? scope = _scope; scope is not null; scope = scope.Parent)
        {
            if (scope.GetVar(name) is { } value)
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>Runs one statement; true while there is a statement left to run.</summary>
    public bool ExecuteNext()
    {
        if (_statement is null)
        {
            return false;
        }

        if (_statement.Type != ASTNodeType.STATEMENT)
        {
            RunTimeError.Report(_statement, "Invalid script");
            return false;
        }

        if (_statement.FirstChild is not { } keyword)
        {
            RunTimeError.Report(_statement, "Invalid statement");
            return false;
        }

        return Execute(keyword) && _statement is not null;
    }

    /// <summary>Moves on to the next statement, which ends any wait of the one before.</summary>
    public void Advance()
    {
        Interpreter.ClearTimeout();
        _statement = _statement?.Next;
    }

    internal void PushScope(ASTNode startNode) =>
        _scope = (_spare.Count > 0 ? _spare.Pop() : new Scope()).Open(startNode, _scope);

    /// <summary>Closes the innermost scope; the macro's own scope stays open.</summary>
    internal void PopScope()
    {
        if (_scope.Parent is { } parent)
        {
            _spare.Push(_scope);
            _scope = parent;
        }
    }

    private bool Execute(ASTNode keyword) => keyword.Type switch
    {
        ASTNodeType.IF => If(keyword),
        ASTNodeType.ELSEIF or ASTNodeType.ELSE => EndBranch(),
        ASTNodeType.ENDIF => EndIf(),
        ASTNodeType.WHILE => While(keyword),
        ASTNodeType.ENDWHILE => EndLoop(Loops.While, "Unexpected endwhile"),
        ASTNodeType.FOR => For(keyword),
        ASTNodeType.FORINLIST => ForInList(keyword),
        ASTNodeType.FOREACH => ForEach(keyword),
        ASTNodeType.ENDFOR => EndLoop(Loops.For, "Unexpected endfor"),
        ASTNodeType.BREAK => Break(),
        ASTNodeType.CONTINUE => Continue(),
        ASTNodeType.STOP => Stop(),
        ASTNodeType.REPLAY => Replay(),
        _ => Command(keyword),
    };

    private bool Stop()
    {
        _statement = null;
        return false;
    }

    private bool Replay()
    {
        while (_scope.Parent is not null)
        {
            PopScope();
        }

        _statement = _first;
        return true;
    }

    private bool Command(ASTNode first)
    {
        if (ExecuteCommand(first))
        {
            Advance();
        }

        return true;
    }

    private void MovePast(ASTNode statement)
    {
        Interpreter.ClearTimeout();
        _statement = statement.Next;
    }
}
