using Velkyn.Engine.Drawing;
using Velkyn.Engine.Windowing;

namespace Velkyn.Platform.Graphics;

/// <summary>Chooses and clears the surface that is drawn on, and stores the drawing state that its users share.</summary>
public sealed class GraphicsDevice
{
    private const int SamplerSlots = 16;

    public Viewport Viewport { get; set; } = new(0, 0, Screen.Width, Screen.Height);

    /// <summary>What the batcher clips to while its scissor test is on.</summary>
    public Rectangle ScissorRectangle { get; set; }

    public Color BlendFactor { get; set; }

    public BlendState? BlendState { get; set; }

    public DepthStencilState? DepthStencilState { get; set; }

    public RasterizerState? RasterizerState { get; set; }

    /// <summary>Slots 1 and 2 hold the two hue textures.</summary>
    public Texture2D?[] Textures { get; } = new Texture2D?[3];

    public SamplerStateCollection SamplerStates { get; } = new(SamplerSlots, new bool[SamplerSlots]);

    public IndexBuffer? Indices { get; set; }

    /// <summary>Sends all further drawing to a render target, or with null to the screen.</summary>
    public void SetRenderTarget(RenderTarget2D? renderTarget) =>
        Canvas.Current?.SetTarget(renderTarget?.HostbedTexture as RenderTexture);

    /// <summary>Clears the stencil, and the picture too unless the colour is <see cref="Color.Transparent"/>.</summary>
    public void Clear(Color color) => Canvas.Current?.Clear(color == Color.Transparent ? null : Texture2D.ToPixel(color));

    /// <summary>Clears the stencil if named, and the picture to black unless given <see cref="Color.Transparent"/>.</summary>
    public void Clear(ClearOptions options, Color color, int depth, int stencil) => Canvas.Current?.Clear(
        color == Color.Transparent ? null : Texture2D.ToPixel(Color.Black),
        (options & ClearOptions.Stencil) != 0 ? (byte)stencil : null);

    /// <summary>Accepted from plug-ins and ignored: only the batcher draws geometry.</summary>
    public void SetVertexBuffer(VertexBuffer? buffer)
    {
    }

    /// <summary>Accepted from plug-ins and ignored: only the batcher draws geometry.</summary>
    public void DrawIndexedPrimitives(
        PrimitiveType primitiveType, int baseVertex, int minVertexIndex, int numVertices, int startIndex, int primitiveCount)
    {
    }
}
