namespace Velkyn.Engine.Drawing;

/// <summary>A texture that can be drawn into, with a stencil buffer of its own.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
        StandsAlone = true;
    }
}
