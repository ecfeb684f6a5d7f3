using System.Runtime.CompilerServices;

namespace Velkyn.Assistant.Scripting;

/// <summary>One node of a macro's syntax tree; its children are linked in place, so siblings are a step apart.</summary>
/// <remarks>A long macro is tens of thousands of nodes that outlive the collections made while it parses, so each is kept small.</remarks>
public sealed class ASTNode
{
    private ASTNode? _firstChild;

    // The sibling before; the first child's holds the last child instead, so appending needs no field of its own.
    private ASTNode? _back;

    public ASTNode(ASTNodeType type, string? lexeme, int lineNumber)
    {
        Type = type;
        Lexeme = lexeme ?? string.Empty;
        LineNumber = lineNumber;
    }

    public ASTNodeType Type { get; }

    public string Lexeme { get; }

    /// <summary>The 0-based index of the line it came from, where ';' also ends a line.</summary>
    public int LineNumber { get; }

    public ASTNode? FirstChild => _firstChild;

    public ASTNode? Next { get; private set; }

    public ASTNode? Prev => _back is { } back && back.Next == this ? back : null;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ASTNode Push(ASTNodeType type, string? lexeme, int lineNumber)
    {
        var child = new ASTNode(type, lexeme, lineNumber);
        if (_firstChild is not { } first)
        {
            _firstChild = child;
        }
        else
        {
            ASTNode last = first._back!;
            last.Next = child;
            child._back = last;
        }

        _firstChild._back = child;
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
