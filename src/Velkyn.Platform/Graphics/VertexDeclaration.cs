/*
 * Describes one vertex as a stride and a list of elements, checked and copied at construction and
 * read-only afterwards.
 */
namespace Velkyn.Platform.Graphics;

/// <summary>The layout of a plug-in's vertices.</summary>
public sealed class VertexDeclaration : GraphicsResource
{
    public VertexDeclaration(int vertexStride, params VertexElement[]? elements)
    {
        // The pattern fails for null as well as for an empty array, so a call that passes only the
        // stride also throws.
        if (elements is not { Length: > 0 })
        {
            throw new ArgumentNullException(nameof(elements), "Elements cannot be empty");
        }

        VertexStride = vertexStride;
        Elements = [.. elements];
    }

    public int VertexStride { get; }

    public IReadOnlyList<VertexElement> Elements { get; }
}

/// <summary>One member of a vertex.</summary>
public readonly record struct VertexElement(
    int Offset,
    VertexElementFormat VertexElementFormat,
    VertexElementUsage VertexElementUsage,
    int UsageIndex);
