/*
 * Maps the platform's state objects to the engine's value types, for the batcher to keep and hand
 * to the canvas. The two public methods take a state apart and pass each setting to the private
 * overload for its enum. Values that have no counterpart get a fixed fallback instead of an
 * exception.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>Turns blend and stencil states into the engine's.</summary>
internal static class StateTranslation
{
    public static BlendMode ToEngine(this BlendState state) =>
        new(ToEngine(state.ColorSourceBlend), ToEngine(state.ColorDestinationBlend));

    /// <summary>
    /// With the test disabled the other settings are ignored and the default mode is given. The
    /// reference and masks are narrowed to bytes, so only 0 to 255 carry over unchanged.
    /// </summary>
    public static StencilMode ToEngine(this DepthStencilState state) => state.StencilEnable
        ? new StencilMode(
            ToEngine(state.StencilFunction),
            (byte)state.ReferenceStencil,
            ToEngine(state.StencilPass),
            ToEngine(state.StencilFail),
            (byte)state.StencilMask,
            (byte)state.StencilWriteMask)
        : default;

    /// <summary>
    /// Blend.Zero has no arm of its own and reaches Zero through the fallback, as an undefined
    /// value does.
    /// </summary>
    private static BlendFactor ToEngine(Blend blend) => blend switch
    {
        Blend.One => BlendFactor.One,
        Blend.SourceColor => BlendFactor.SourceColor,
        Blend.InverseSourceColor => BlendFactor.OneMinusSourceColor,
        Blend.SourceAlpha => BlendFactor.SourceAlpha,
        Blend.InverseSourceAlpha => BlendFactor.OneMinusSourceAlpha,
        Blend.DestinationAlpha => BlendFactor.DestinationAlpha,
        Blend.InverseDestinationAlpha => BlendFactor.OneMinusDestinationAlpha,
        Blend.DestinationColor => BlendFactor.DestinationColor,
        Blend.InverseDestinationColor => BlendFactor.OneMinusDestinationColor,
        Blend.SourceAlphaSaturation => BlendFactor.SourceAlphaSaturate,
        _ => BlendFactor.Zero,
    };

    // The engine lists the comparisons and the operations in the same order.
    private static StencilTest ToEngine(CompareFunction function) =>
        function is >= CompareFunction.Never and <= CompareFunction.Always
            ? StencilTest.Never + (function - CompareFunction.Never)
            : StencilTest.Always;

    /// <summary>
    /// The distance from Keep carries over, so a member two places after it maps to the action two
    /// places after Keep; values outside the range leave the stencil as it is.
    /// </summary>
    private static StencilAction ToEngine(StencilOperation operation) =>
        operation is >= StencilOperation.Keep and <= StencilOperation.Decrement
            ? StencilAction.Keep + (operation - StencilOperation.Keep)
            : StencilAction.Keep;
}
