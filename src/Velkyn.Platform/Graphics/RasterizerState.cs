/*
 * Keeps rasterizer settings as plain mutable properties and acts on none of them; a new instance
 * culls counter-clockwise faces and fills solid, and CullNone departs from that in its cull mode
 * alone.
 */
namespace Velkyn.Platform.Graphics;

/// <summary>How triangles become pixels, as a plug-in describes it; only stored.</summary>
public sealed class RasterizerState : GraphicsResource
{
    public static readonly RasterizerState CullNone = new() { CullMode = CullMode.None };

    public CullMode CullMode { get; set; } = CullMode.CullCounterClockwiseFace;

    public float DepthBias { get; set; }

    public FillMode FillMode { get; set; } = FillMode.Solid;

    public bool MultiSampleAntiAlias { get; set; } = true;

    public bool ScissorTestEnable { get; set; }

    public float SlopeScaleDepthBias { get; set; }
}
