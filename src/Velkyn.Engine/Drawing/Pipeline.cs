/*
 * Sets the OpenGL state for a draw call or a clear: framebuffer, viewport, scissor, blending,
 * stencil and shader program. Bind chooses the surface and has to come first, since Apply and
 * Clear leave the framebuffer and scissor as they find them. Driver state is not remembered here,
 * so each call issues its settings again. What is kept is the shader programs, made on first use
 * and held until Dispose.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Velkyn.Engine.Drawing;

/// <summary>Puts the driver into the state that a draw call or a clear needs.</summary>
internal sealed class Pipeline(GL gl) : IDisposable
{
    // Each table follows the order of the engine's enumeration.
    private static readonly BlendingFactor[] Factors =
    [
        BlendingFactor.Zero, BlendingFactor.One, BlendingFactor.DstColor, BlendingFactor.SrcColor,
        BlendingFactor.OneMinusDstColor, BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcColor, BlendingFactor.DstAlpha,
        BlendingFactor.OneMinusDstAlpha, BlendingFactor.SrcAlphaSaturate, BlendingFactor.OneMinusSrcAlpha,
    ];

    /// <summary>
    /// Indexed by StencilTest. Off never reaches the table, because ApplyStencil returns before the
    /// lookup.
    /// </summary>
    private static readonly StencilFunction[] Tests =
    [
        StencilFunction.Always, StencilFunction.Never, StencilFunction.Less, StencilFunction.Equal, StencilFunction.Lequal,
        StencilFunction.Greater, StencilFunction.Notequal, StencilFunction.Gequal, StencilFunction.Always,
    ];

    /// <summary>
    /// Indexed by the stencil's OnFail and OnPass; a value beyond the last entry would throw while
    /// drawing.
    /// </summary>
    private static readonly StencilOp[] Actions =
    [
        StencilOp.Keep, StencilOp.Zero, StencilOp.Replace, StencilOp.Incr, StencilOp.Decr, StencilOp.Invert,
        StencilOp.IncrWrap, StencilOp.DecrWrap,
    ];

    /// <summary>
    /// Page counts are rounded up to 1, 2, 4 or 8, so a shader has at most four programs.
    /// </summary>
    private readonly Dictionary<(Shader Shader, int Pages), ShaderProgram> _programs = [];

    public void Bind(Surface surface, PixelRect? scissor)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
        if (scissor is { } area)
        {
            gl.Enable(EnableCap.ScissorTest);
            // OpenGL places a scissor by its lower left corner while PixelRect counts from the
            // top, so the surface works out the row.
            gl.Scissor(area.X, surface.FirstRow(area), (uint)area.Width, (uint)area.Height);
        }
        else
        {
            // A scissor left on by an earlier draw call would also cut this one, and clears obey
            // it too.
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    /// <param name="levelPages">A bit for each page whose five-bit levels the shader widens.</param>
    public void Apply(Surface surface, in DrawState state, int pages, int levelPages)
    {
        // Alpha only ever builds up, so no blend mode can punch a hole into a render texture.
        gl.Enable(EnableCap.Blend);
        // The second pair of factors is for alpha alone: 0.5 drawn over 0.5 gives 0.5 + 0.5 × 0.5
        // = 0.75, whatever the blend mode.
        gl.BlendFuncSeparate(
            Factors[(int)state.Blend.Source],
            Factors[(int)state.Blend.Destination],
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha);
        ApplyStencil(state.Stencil);
        Program(state.Material.Shader, pages).Use(surface.Projection, state.Material.Settings, levelPages);
    }

    /// <summary>Clears what <see cref="Bind"/> chose.</summary>
    public void Clear(uint? color, byte? stencil)
    {
        // With neither value given the mask stays zero, and the clear touches nothing.
        ClearBufferMask buffers = 0;
        if (color is { } rgba)
        {
            // Red is the lowest byte and alpha the highest, so 0xFF000080 clears to an opaque red
            // of 128 / 255.
            gl.ClearColor((byte)rgba / 255f, (byte)(rgba >> 8) / 255f, (byte)(rgba >> 16) / 255f, (rgba >> 24) / 255f);
            buffers |= ClearBufferMask.ColorBufferBit;
        }

        if (stencil is { } value)
        {
            // Depth shares its storage with the stencil, and clearing both is the fast way.
            gl.StencilMask(byte.MaxValue);
            // Clearing obeys the stencil write mask, which an earlier ApplyStencil may have
            // narrowed; that is why it is opened first.
            gl.ClearStencil(value);
            buffers |= ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit;
        }

        gl.Clear(buffers);
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _programs.Values)
        {
            program.Dispose();
        }
    }

    private void ApplyStencil(StencilMode stencil)
    {
        if (stencil.Test == StencilTest.Off)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(Tests[(int)stencil.Test], stencil.Reference, stencil.ReadMask);
        // The middle action applies when the depth test fails, and leaves the stencil as it is.
        gl.StencilOp(Actions[(int)stencil.OnFail], StencilOp.Keep, Actions[(int)stencil.OnPass]);
        gl.StencilMask(stencil.WriteMask);
    }

    private ShaderProgram Program(Shader shader, int pages)
    {
        // Three pages use the program for four, and five use the one for eight, which saves
        // building a program for each count.
        pages = (int)BitOperations.RoundUpToPowerOf2((uint)pages);
        if (!_programs.TryGetValue((shader, pages), out ShaderProgram? program))
        {
            _programs[(shader, pages)] = program = new ShaderProgram(gl, shader, pages);
        }

        return program;
    }
}
