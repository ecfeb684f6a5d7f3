using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>Draws everything that the game shows, one hued quad per call; the engine gathers them into draw calls.</summary>
/// <remarks>Positions are unscaled pixels. A draw gives false when its texture has been disposed.</remarks>
public sealed partial class VelkynBatcher2D : IDisposable
{
    /// <summary>Multiplies every position and clip rectangle.</summary>
    public float scale = 1;

    private static readonly Material Plain = Material.Plain;

    private readonly HuePalette _palette = new();
    private readonly Material _hued;
    private BlendState _blendState = BlendState.AlphaBlend;
    private DepthStencilState _stencil;
    private BlendMode _appliedBlend = BlendMode.Alpha;
    private StencilMode _appliedStencil;
    private bool _useScissor;
    private float _brightness;

    // What the canvas was last given and its count of changes then: while neither moves, the next quad need not give it again.
    private (Canvas? Canvas, int Changes, bool Plain, bool Scissored, Rectangle Scissor, float Scale) _handed;

    public VelkynBatcher2D(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _stencil = Stencil;
        _hued = new Material(GameShaders.Hue, _palette.Table);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>The default state, which tests nothing.</summary>
    public DepthStencilState Stencil { get; } = new()
    {
        DepthBufferEnable = false,
        ReferenceStencil = 1,
        StencilFunction = CompareFunction.NotEqual,
        StencilMask = 1,
    };

    public Effect? CustomEffect { get; set; }

    /// <summary>Whether upright draws take the rectangle path, the only one that offers the xBR effect.</summary>
    public bool UseGraphicsDrawTexture { get; set; } = true;

    /// <summary>Takes up the device's hue textures.</summary>
    public void Begin() => _palette.Follow(GraphicsDevice);

    public void Begin(Effect? effect) => CustomEffect = effect;

    public void End() => CustomEffect = null;

    /// <summary>Null restores ordinary transparency.</summary>
    public void SetBlendState(BlendState? blend)
    {
        _blendState = blend ?? BlendState.AlphaBlend;
        ApplyStates();
    }

    /// <summary>Null restores <see cref="Stencil"/>.</summary>
    public void SetStencil(DepthStencilState? stencil)
    {
        _stencil = stencil ?? Stencil;
        ApplyStates();
    }

    /// <summary>Turning the test off is refused inside a nested clip, whose outer rectangle still holds.</summary>
    public void EnableScissorTest(bool enable)
    {
        if (enable || !ScissorStack.HasScissors)
        {
            _useScissor = enable;
        }
    }

    /// <summary>Reads the current blend and stencil state again.</summary>
    public void ApplyStates()
    {
        _handed = default;
        _appliedBlend = _blendState.ToEngine();
        _appliedStencil = _stencil.ToEngine();
        GraphicsDevice.DepthStencilState = _stencil;
    }

    /// <summary>From 0 to 1: how far slopes that face away from the sun are lifted out of their shade.</summary>
    public void SetBrightlight(float f) => _brightness = Math.Clamp(f, 0, 1);

    /// <summary>Drops every clip, state and effect, so that a draw pass that failed halfway cannot spoil the next.</summary>
    public void ResetStates()
    {
        ScissorStack.Clear();
        _useScissor = false;
        CustomEffect = null;
        SetBlendState(null);
        SetStencil(null);
    }

    public void Dispose()
    {
        ResetStates();
        _palette.Dispose();
    }

    private static Paint PaintFor(in Vector3 hue)
    {
        uint opacity = (uint)((Math.Clamp(1 - hue.Z, 0, 1) * byte.MaxValue) + 0.5f);
        return new Paint((opacity << 24) | 0xFFFFFF, hue.X, hue.Y);
    }

    private bool RenderRectangle(Texture2D texture, Box destination, Box source, in Vector3 hue, XBREffect? xbr = null)
    {
        if (xbr is not null)
        {
            return RenderThroughXbr(texture, destination, source, hue, xbr);
        }

        return TryBegin(texture, hue, out Canvas? canvas, out Texture? pixels)
            && canvas.Draw(pixels, Scaled(destination), source, PaintFor(hue));
    }

    private bool RenderThroughXbr(Texture2D texture, Box destination, Box source, in Vector3 hue, XBREffect xbr)
    {
        if (texture.HostbedTexture is not { } pixels || Canvas.Current is not { } canvas)
        {
            return false;
        }

        HandOverAll(canvas, new Material(GameShaders.Xbr, Settings: new(xbr.Size.X, xbr.Size.Y, 0, 0)), plain: false);
        _handed = default;
        return canvas.Draw(pixels, Scaled(destination), source, PaintFor(hue));
    }

    private bool RenderVertex(Texture2D texture, Span<Corner> corners, in Vector3 hue)
    {
        if (!TryBegin(texture, hue, out Canvas? canvas, out Texture? pixels))
        {
            return false;
        }

        // Multiplying by one changes no value, so the usual case skips it.
        if (scale != 1)
        {
            foreach (ref Corner corner in corners)
            {
                corner = corner with { X = corner.X * scale, Y = corner.Y * scale };
            }
        }

        return canvas.Draw(pixels, corners, PaintFor(hue));
    }

    /// <summary>Hands the states over for quads of the texture in the hue; false when there is no canvas or no picture.</summary>
    /// <remarks>What follows without another call in between needs no second hand-over: a text's glyphs, a tiled area.</remarks>
    private bool TryBegin(
        Texture2D texture, in Vector3 hue, [NotNullWhen(true)] out Canvas? canvas, [NotNullWhen(true)] out Texture? pixels)
    {
        (canvas, pixels) = (Canvas.Current, texture.HostbedTexture);
        if (pixels is null || canvas is null)
        {
            return false;
        }

        HandOverStates(canvas, pixels, hue);
        return true;
    }

    private Box Scaled(in Box destination) =>
        new(destination.Left * scale, destination.Top * scale, destination.Right * scale, destination.Bottom * scale);

    // Asked for every quad: the shell shares the canvas, and the clip follows the scissor stack without being told.
    private void HandOverStates(Canvas canvas, Texture pixels, in Vector3 hue)
    {
        // The world's picture fills the window; a draw call of its own spares all those pixels the hue lookup.
        bool plain = hue.Y == HueMode.None && pixels is RenderTexture;
        if (!ReferenceEquals(canvas, _handed.Canvas)
            || canvas.StateChanges != _handed.Changes
            || plain != _handed.Plain
            || _useScissor != _handed.Scissored
            || (_useScissor && (GraphicsDevice.ScissorRectangle != _handed.Scissor || scale != _handed.Scale)))
        {
            HandOverAll(canvas, plain ? Plain : _hued, plain);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void HandOverAll(Canvas canvas, in Material material, bool plain)
    {
        Rectangle scissor = GraphicsDevice.ScissorRectangle;
        canvas.Material = material;
        canvas.Blend = _appliedBlend;
        canvas.Stencil = _appliedStencil;
        canvas.Clip = _useScissor ? ScaledClip(scissor) : null;
        _handed = (canvas, canvas.StateChanges, plain, _useScissor, scissor, scale);
    }

    private PixelRect ScaledClip(Rectangle clip)
    {
        int left = ToPixel(clip.Left);
        int top = ToPixel(clip.Top);
        return new PixelRect(left, top, ToPixel(clip.Right) - left, ToPixel(clip.Bottom) - top);

        // The first pixel whose centre lies at or beyond an edge, which is where a quad with that edge begins.
        int ToPixel(int edge) => (int)MathF.Ceiling((edge * scale) - 0.5f);
    }
}
