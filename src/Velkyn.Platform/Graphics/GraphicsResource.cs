namespace Velkyn.Platform.Graphics;

/// <summary>The base of everything that is made for a graphics device.</summary>
public abstract class GraphicsResource(GraphicsDevice? device = null) : IDisposable
{
    public GraphicsDevice? GraphicsDevice { get; } = device;

    public virtual void Dispose()
    {
    }
}
