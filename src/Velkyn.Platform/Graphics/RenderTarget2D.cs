using Velkyn.Engine.Drawing;

namespace Velkyn.Platform.Graphics;

/// <summary>A texture to draw into. It always has 32-bit colour and a stencil buffer, and keeps its picture.</summary>
public sealed class RenderTarget2D : Texture2D
{
    public RenderTarget2D(
        GraphicsDevice? device,
        int width,
        int height,
        bool mipMap = false,
        SurfaceFormat format = SurfaceFormat.Color,
        DepthFormat depthFormat = DepthFormat.Depth24Stencil8,
        int multiSampleCount = 0,
        RenderTargetUsage usage = RenderTargetUsage.DiscardContents)
        : base(device, new RenderTexture(width, height))
    {
    }
}
