/*
 * Describes which pixels pass the depth and stencil tests and what they leave behind. A new
 * instance tests and writes depth with the stencil off; the three shared presets differ only in
 * the two depth switches. They are mutable, so a stencil setup belongs in an instance of its own.
 */
namespace Velkyn.Platform.Graphics;

/// <summary>The depth and stencil tests of a draw; the batcher applies the one-sided stencil members.</summary>
public sealed class DepthStencilState : GraphicsResource
{
    public static readonly DepthStencilState Default = new();
    public static readonly DepthStencilState DepthRead = new() { DepthBufferWriteEnable = false };
    public static readonly DepthStencilState None = new() { DepthBufferEnable = false, DepthBufferWriteEnable = false };

    public bool DepthBufferEnable { get; set; } = true;

    public bool DepthBufferWriteEnable { get; set; } = true;

    /// <summary>
    /// Equal depth passes, so of two draws at the same depth the later one shows.
    /// </summary>
    public CompareFunction DepthBufferFunction { get; set; } = CompareFunction.LessEqual;

    public bool StencilEnable { get; set; }

    /// <summary>
    /// Always, with Keep for each outcome, means that StencilEnable alone changes no pixel and no
    /// stencil value.
    /// </summary>
    public CompareFunction StencilFunction { get; set; } = CompareFunction.Always;

    public int ReferenceStencil { get; set; }

    /// <summary>
    /// Covers the low 31 bits, and so the whole of an eight-bit stencil value.
    /// </summary>
    public int StencilMask { get; set; } = int.MaxValue;

    public int StencilWriteMask { get; set; } = int.MaxValue;

    public StencilOperation StencilPass { get; set; } = StencilOperation.Keep;

    public StencilOperation StencilFail { get; set; } = StencilOperation.Keep;

    public StencilOperation StencilDepthBufferFail { get; set; } = StencilOperation.Keep;

    public bool TwoSidedStencilMode { get; set; }

    public CompareFunction CounterClockwiseStencilFunction { get; set; } = CompareFunction.Always;

    public StencilOperation CounterClockwiseStencilPass { get; set; } = StencilOperation.Keep;

    public StencilOperation CounterClockwiseStencilFail { get; set; } = StencilOperation.Keep;

    public StencilOperation CounterClockwiseStencilDepthBufferFail { get; set; } = StencilOperation.Keep;
}
