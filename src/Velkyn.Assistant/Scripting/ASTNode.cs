namespace Velkyn.Assistant.Scripting;

/// <summary>One node of a macro's syntax tree, as the interpreter reads it: a handle on the tree's record of the node.</summary>
/// <remarks>A tree hands out one handle for each node, so two handles are the same node exactly when they are the same object.</remarks>
public sealed class ASTNode
{
    private readonly SyntaxTree _tree;
    private readonly int _index;
    private string? _lexeme;

    /// <summary>A node that starts a tree of its own.</summary>
    public ASTNode(ASTNodeType type, string? lexeme, int lineNumber)
    {
        _tree = new SyntaxTree(string.Empty);
        _index = _tree.Add(SyntaxTree.None, type, lexeme, lineNumber);
    }

    internal ASTNode(SyntaxTree tree, int index)
    {
        _tree = tree;
        _index = index;
    }

    public ASTNodeType Type => _tree.TypeOf(_index);

    /// <summary>The node's text, made a string when first read.</summary>
    public string Lexeme => _lexeme ??= _tree.LexemeOf(_index);

    /// <summary>The 0-based index of the line it came from, where ';' also ends a line.</summary>
    public int LineNumber => _tree.LineOf(_index);

    public ASTNode? FirstChild => _tree.HandleOf(_tree.FirstChildOf(_index));

    public ASTNode? Next => _tree.HandleOf(_tree.NextOf(_index));

    public ASTNode? Prev => _tree.HandleOf(_tree.PrevOf(_index));

    public ASTNode Push(ASTNodeType type, string? lexeme, int lineNumber) =>
        _tree.HandleOf(_tree.Add(_index, type, lexeme, lineNumber))!;

    /// <summary>The children in order.</summary>
    public IEnumerable<ASTNode> Children()
    {
        for (ASTNode? child = FirstChild; child is not null; child = child.Next)
        {
            yield return child;
        }
    }
}
