namespace Velkyn.Assistant.Scripting;

/// <summary>One node of a macro's syntax tree; its children are linked in place, so siblings are a step apart.</summary>
public sealed class ASTNode
{
    private ASTNode? _firstChild;
    private ASTNode? _lastChild;

    public ASTNode(ASTNodeType type, string? lexeme, ASTNode? parent, int lineNumber)
    {
        Type = type;
        Lexeme = lexeme ?? string.Empty;
        Parent = parent;
        LineNumber = lineNumber;
    }

    public ASTNodeType Type { get; }

    public string Lexeme { get; }

    public ASTNode? Parent { get; }

    /// <summary>The 0-based index of the line it came from, where ';' also ends a line.</summary>
    public int LineNumber { get; }

    public ASTNode? FirstChild => _firstChild;

    public ASTNode? Next { get; private set; }

    public ASTNode? Prev { get; private set; }

    /// <summary>The arguments that follow a command or an operand, made once for the run that owns the tree.</summary>
    internal Argument[]? Arguments { get; set; }

    public ASTNode Push(ASTNodeType type, string? lexeme, int lineNumber)
    {
        var child = new ASTNode(type, lexeme, this, lineNumber);
        if (_lastChild is null)
        {
            _firstChild = child;
        }
        else
        {
            _lastChild.Next = child;
            child.Prev = _lastChild;
        }

        _lastChild = child;
        return child;
    }

    /// <summary>The children in order.</summary>
    public IEnumerable<ASTNode> Children()
    {
        for (ASTNode? child = _firstChild; child is not null; child = child.Next)
        {
            yield return child;
        }
    }
}
