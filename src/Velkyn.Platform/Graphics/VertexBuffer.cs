namespace Velkyn.Platform.Graphics;

/// <summary>A plug-in's handle for vertices. It holds none, since only the batcher draws geometry.</summary>
public class VertexBuffer() : GraphicsResource
{
    public VertexBuffer(GraphicsDevice? device, VertexDeclaration declaration, int maxVertices, BufferUsage usage)
        : this()
    {
    }

    public void SetDataPointerEXT(int offsetInBytes, nint data, int length, SetDataOptions options)
    {
    }
}

/// <summary>A vertex buffer that its plug-in means to rewrite often.</summary>
public sealed class DynamicVertexBuffer : VertexBuffer
{
    public DynamicVertexBuffer(GraphicsDevice? device, VertexDeclaration declaration, int maxVertices, BufferUsage usage)
        : base(device, declaration, maxVertices, usage)
    {
    }
}
