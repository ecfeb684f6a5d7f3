using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>Draws everything that the game shows, one hued quad per call; the engine gathers them into draw calls.</summary>
/// <remarks>Positions are unscaled pixels. A draw gives false when its texture has been disposed.</remarks>
public sealed partial class VelkynBatcher2D : IDisposable
{
    /// <summary>Multiplies every position and clip rectangle.</summary>
    public float scale = 1;

    private readonly HuePalette _palette = new();
    private BlendState _blendState = BlendState.AlphaBlend;
    private DepthStencilState _stencil;
    private BlendMode _appliedBlend = BlendMode.Alpha;
    private StencilMode _appliedStencil;
    private bool _useScissor;
    private float _brightness;

    public VelkynBatcher2D(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _stencil = Stencil;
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

    private Material MaterialFor(Texture texture, in Vector3 hue) =>
        // The world's picture fills the window; a draw call of its own spares all those pixels the hue lookup.
        texture is RenderTexture && hue.Y == HueMode.None ? Material.Plain : new Material(GameShaders.Hue, _palette.Table);

    private bool RenderRectangle(Texture2D texture, Box destination, Box source, in Vector3 hue, XBREffect? xbr = null)
    {
        if (texture.HostbedTexture is not { } pixels || Canvas.Current is not { } canvas)
        {
            return false;
        }

        Material material = xbr is null
            ? MaterialFor(pixels, hue)
            : new Material(GameShaders.Xbr, Settings: new(xbr.Size.X, xbr.Size.Y, 0, 0));
        HandOverStates(canvas, material);
        var scaled = new Box(
            destination.Left * scale, destination.Top * scale, destination.Right * scale, destination.Bottom * scale);
        return canvas.Draw(pixels, scaled, source, PaintFor(hue));
    }

    private bool RenderVertex(Texture2D texture, Span<Corner> corners, in Vector3 hue)
    {
        if (texture.HostbedTexture is not { } pixels || Canvas.Current is not { } canvas)
        {
            return false;
        }

        foreach (ref Corner corner in corners)
        {
            corner = corner with { X = corner.X * scale, Y = corner.Y * scale };
        }

        HandOverStates(canvas, MaterialFor(pixels, hue));
        return canvas.Draw(pixels, corners, PaintFor(hue));
    }

    // Done for every quad: the shell shares the canvas, and the clip follows the scissor stack without being told.
    private void HandOverStates(Canvas canvas, in Material material)
    {
        canvas.Material = material;
        canvas.Blend = _appliedBlend;
        canvas.Stencil = _appliedStencil;
        canvas.Clip = _useScissor ? ScaledClip(GraphicsDevice.ScissorRectangle) : null;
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
