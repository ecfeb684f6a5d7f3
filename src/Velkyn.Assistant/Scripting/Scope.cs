namespace Velkyn.Assistant.Scripting;

/// <summary>The variables and loop state of one open if or loop statement, or of the whole macro.</summary>
/// <remarks>A loop keeps its counter here rather than in a variable, so no script word can reach it.</remarks>
public sealed class Scope
{
    private readonly Dictionary<string, Argument> _namespace = new(StringComparer.Ordinal);

    public ASTNode? StartNode { get; private set; }

    public Scope? Parent { get; private set; }

    /// <summary>The loop's counter or index.</summary>
    internal int Index { get; set; }

    /// <summary>The index at which a loop over part of a list stops.</summary>
    internal int End { get; set; }

    public Argument? GetVar(string name) => _namespace.GetValueOrDefault(name);

    public void SetVar(string name, Argument value) => _namespace[name] = value;

    public void ClearVar(string name) => _namespace.Remove(name);

    /// <summary>Makes a closed scope new again, so that loops do not allocate one per pass.</summary>
    internal Scope Open(ASTNode? startNode, Scope? parent)
    {
        StartNode = startNode;
        Parent = parent;
        Index = 0;
        End = 0;
        _namespace.Clear();
        return this;
    }
}
