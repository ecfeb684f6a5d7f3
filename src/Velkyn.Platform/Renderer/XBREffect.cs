using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>As the batcher's custom effect, has stretched pictures enlarged with smooth edges by the xBR shader.</summary>
public sealed class XBREffect(GraphicsDevice? device) : Effect(device)
{
    /// <summary>The size of the picture that is enlarged.</summary>
    public Vector2 Size { get; private set; }

    public void SetSize(int w, int h) => Size = new Vector2(w, h);
}
