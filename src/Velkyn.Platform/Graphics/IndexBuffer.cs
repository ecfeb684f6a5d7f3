namespace Velkyn.Platform.Graphics;

/// <summary>A plug-in's handle for indices. It holds none, since only the batcher draws geometry.</summary>
public class IndexBuffer(GraphicsDevice? device) : GraphicsResource(device)
{
    public IndexBuffer(GraphicsDevice? device, IndexElementSize elementSize, int maxIndices, BufferUsage usage)
        : this(device)
    {
    }

    public void SetDataPointerEXT(int offset, nint data, int length, SetDataOptions options) =>
        throw new NotSupportedException("Index buffers hold no data.");
}

/// <summary>An index buffer that its plug-in means to rewrite often.</summary>
public sealed class DynamicIndexBuffer : IndexBuffer
{
    public DynamicIndexBuffer(GraphicsDevice? device, IndexElementSize elementSize, int maxIndices, BufferUsage usage)
        : base(device, elementSize, maxIndices, usage)
    {
    }
}
