using Silk.NET.OpenGL;
using Velkyn.Engine.Drawing.Storage;

namespace Velkyn.Engine.Drawing;

/// <summary>Draws textured quads in the order given, gathering them into as few draw calls as it can.</summary>
/// <remarks>
/// Coordinates are pixels of the target, from the top left. Setting a state costs nothing; a draw call ends only
/// when a quad arrives under another material, blend or stencil, or needs a ninth page.
/// </remarks>
public sealed partial class Canvas : IDisposable
{
    private readonly GL _gl;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Pipeline _pipeline;
    private readonly QuadBatch _batch;
    private readonly Texture _white;
    private Surface _screen;
    private Surface _surface;
    private DrawState _batchState;
    private PixelRect? _batchScissor;
    private DrawCounters _counted;
    private Material _material;
    private BlendMode _blend;
    private StencilMode _stencil;
    private bool _stateTouched;
    private PixelRect? _clip;

    // What the clip leaves of the target, worked out again only when either changes.
    private PixelRect _clipped;
    private bool _clippedKnown;

    /// <summary>Starts drawing on the calling thread's OpenGL context, and becomes <see cref="Current"/>.</summary>
    internal Canvas(GL gl, int screenWidth, int screenHeight)
    {
        _gl = gl;
        _pipeline = new Pipeline(gl);
        _batch = new QuadBatch(gl);
        Store = new TextureStore(gl, _pipeline);
        _white = new Texture(1, 1) { Filter = FilterMode.Point };
        Current = this;
        _white.Write([uint.MaxValue]);
        BeginFrame(screenWidth, screenHeight);
    }

    /// <summary>The canvas of the open window; null without one.</summary>
    public static Canvas? Current { get; private set; }

    public int ScreenWidth => _screen.Width;

    public int ScreenHeight => _screen.Height;

    public int TargetWidth => _surface.Width;

    public int TargetHeight => _surface.Height;

    /// <summary>The longest side that the driver allows. Larger textures are not drawn.</summary>
    public int MaxTextureSize => Store.LargestSide;

    /// <summary>Driver memory held by pages and render textures, in bytes.</summary>
    public long TextureBytes => Store.Bytes;

    /// <summary>What has been flushed since the frame began.</summary>
    public DrawCounters ThisFrame => _counted;

    public DrawCounters LastFrame { get; private set; }

    /// <summary>Where quads go; null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>No pixel outside it is touched; null for no limit.</summary>
    public PixelRect? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                _clip = value;
                _clippedKnown = false;
                StateChanges++;
            }
        }
    }

    // Callers hand over their whole state before every quad, so a value that did not change must cost next to nothing.
    public Material Material
    {
        get => _material;
        set
        {
            if (!value.Equals(_material))
            {
                (_material, _stateTouched) = (value, true);
                StateChanges++;
            }
        }
    }

    public BlendMode Blend
    {
        get => _blend;
        set
        {
            if (value != _blend)
            {
                (_blend, _stateTouched) = (value, true);
                StateChanges++;
            }
        }
    }

    public StencilMode Stencil
    {
        get => _stencil;
        set
        {
            if (value != _stencil)
            {
                (_stencil, _stateTouched) = (value, true);
                StateChanges++;
            }
        }
    }

    /// <summary>
    /// Counts the changes of material, blend, stencil and clip, so that a caller that hands over the same state before
    /// every quad can tell that nobody else has changed it since.
    /// </summary>
    public int StateChanges { get; private set; }

    internal static Canvas? OnThisThread =>
        Current is { } canvas && canvas._thread == Environment.CurrentManagedThreadId ? canvas : null;

    internal TextureStore Store { get; }

    private bool HasSurface => _surface.Width > 0 && _surface.Height > 0 && Target is not { IsDisposed: true };

    /// <summary>Goes back to the plain material, ordinary transparency, no stencil and no clip.</summary>
    public void ResetState()
    {
        Material = Material.Plain;
        Blend = BlendMode.Alpha;
        Stencil = default;
        Clip = null;
    }

    /// <summary>Sends what follows to a render texture, or to the screen. An unusable texture swallows it.</summary>
    public void SetTarget(RenderTexture? target)
    {
        Flush();
        Target = target;
        _clippedKnown = false;
        if (target is null)
        {
            _surface = _screen;
        }
        else
        {
            _surface = target.Prepare(this) ? new Surface(target.Place.Page!.Framebuffer, target.Width, target.Height) : default;
        }
    }

    /// <summary>Fills the whole target with a 0xAABBGGRR colour and its stencil with a value; null keeps either.</summary>
    public void Clear(uint? color, byte? stencil = 0)
    {
        Flush();
        if (HasSurface)
        {
            _pipeline.Bind(_surface, scissor: null);
            _pipeline.Clear(color, stencil);
        }
    }

    /// <summary>Hands the gathered quads to the driver.</summary>
    public void Flush()
    {
        if (_batch.Quads > 0)
        {
            _counted = new DrawCounters(_counted.DrawCalls + 1, _counted.Quads + _batch.Quads);
            _pipeline.Bind(_surface, _batchScissor);
            _pipeline.Apply(_surface, _batchState, _batch.Pages, _batch.LevelPages);
            _batch.Submit(_batchState.Material.Lookup?.Place.Page);
        }

        _batchScissor = null;
        Store.Reclaim();
    }

    /// <summary>Flushes, then waits until the driver has drawn everything.</summary>
    public void Finish()
    {
        Flush();
        _gl.Finish();
    }

    /// <summary>Reads an area of the target back as 0xAABBGGRR pixels, top row first.</summary>
    public uint[] ReadPixels(PixelRect area)
    {
        if (!area.FitsIn(TargetWidth, TargetHeight))
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, "The area reaches outside the target.");
        }

        Flush();
        var pixels = new uint[area.Width * area.Height];
        Store.Read(_surface, area, pixels);
        return pixels;
    }

    public uint[] ReadPixels() => ReadPixels(new PixelRect(0, 0, TargetWidth, TargetHeight));

    /// <summary>Releases every texture; call it while the context still exists.</summary>
    public void Dispose()
    {
        if (Store.IsDisposed)
        {
            return;
        }

        Store.Dispose();
        _batch.Dispose();
        _pipeline.Dispose();
        if (Current == this)
        {
            Current = null;
            Texture.DefaultFilter = FilterMode.Point;
        }
    }

    /// <summary>Starts a frame on a screen of that size, in the default state.</summary>
    internal void BeginFrame(int screenWidth, int screenHeight)
    {
        Flush();
        LastFrame = _counted;
        _counted = default;
        _screen = new Surface(0, screenWidth, screenHeight);
        SetTarget(null);
        ResetState();
    }

    /// <summary>
    /// Draws what is left and leaves the screen bound, as presenting needs on some systems; with <paramref name="sends"/>,
    /// also sends the frame's commands to the driver, for a frame that no swap sends.
    /// </summary>
    internal void EndFrame(bool sends)
    {
        SetTarget(null);
        _pipeline.Bind(_screen, scissor: null);
        if (sends)
        {
            _gl.Flush();
        }
    }

    /// <summary>Quads already given must show a texture as it was, so they are drawn before it changes.</summary>
    internal void FlushIfUsing(Texture texture)
    {
        if (texture.Batch == _batch.Id || texture == Target || texture == _batchState.Material.Lookup)
        {
            Flush();
        }
    }
}
