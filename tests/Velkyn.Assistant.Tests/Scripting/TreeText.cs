using System.Text;
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Writes a syntax tree as one line: each node as its kind, ":" and its text, its children in brackets.</summary>
internal static class TreeText
{
    public static string Of(ASTNode root) => string.Join(" | ", root.Children().Select(Node));

    private static string Node(ASTNode node)
    {
        var text = new StringBuilder(node.Type.ToString());
        if (node.Lexeme.Length > 0)
        {
            text.Append(':').Append(node.Lexeme);
        }

        if (node.FirstChild is not null)
        {
            text.Append('(').AppendJoin(' ', node.Children().Select(Node)).Append(')');
        }

        return text.ToString();
    }
}
