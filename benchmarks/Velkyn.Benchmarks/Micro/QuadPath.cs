using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Velkyn.Engine;
using Velkyn.Engine.Drawing;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Benchmarks.Micro;

/// <summary>
/// What one quad costs from the game's call to its vertices in the batch, for the shapes that fill a frame, in the
/// states the world and the windows draw them in, with a draw call for as many quads as a frame of the walk puts in one.
/// The draw calls and their uploads go nowhere, so only the client's work counts.
/// </summary>
public class QuadPath
{
    private const int Quads = 640;
    private const int Columns = 28;
    private const int RampLength = 32;
    private const int HuesPerHalf = 2048;
    private const int Lines = 32;

    /// <summary>Nineteen characters, sixteen of them letters.</summary>
    private const string Line = "Lamps lit the piers";

    private static readonly Vector3 LandHue = new(0, HueMode.Land, 0);
    private static readonly Vector3 StaticHue = new(0, HueMode.None, 0);
    private static readonly Vector3 ClothHue = new(1200, HueMode.Partial, 0);
    private static readonly Vector3 TextHue = new(38, HueMode.Text, 0);
    private static readonly SlopeLight Level = SlopeLight.Of(new(0, 0, 1), new(0, 0, 1), new(0, 0, 1), new(0, 0, 1));

    private static readonly SlopeLight Slope =
        SlopeLight.Of(new(0.28f, -0.19f, 0.94f), new(0, 0, 1), new(0.28f, -0.19f, 0.94f), new(0, 0, 1));

    // Kept for as long as the driver's bindings point to it.
    private static readonly Ignored Nothing = static (_, _, _, _) => { };

    private readonly Rectangle _heights = new(4, 0, 2, 6);
    private DirectoryInfo? _home;
    private GraphicsDevice _device = null!;
    private VelkynBatcher2D _batcher = null!;
    private ArtTexture _land = null!;
    private ArtTexture _static = null!;
    private AnimationFrameTexture _figurePart = null!;
    private Texture2D _windowPiece = null!;

    [GlobalSetup]
    public void Start()
    {
        _home = Directory.CreateTempSubdirectory("velkyn-bench-");
        Application.Start(new EngineOptions
        {
            Width = MeasuredClient.Width,
            Height = MeasuredClient.Height,
            Offscreen = true,
            Silent = true,
            DriverHook = DropDrawing,
            Device = new DeviceProfile { DataDirectory = _home.FullName },
        });
        _device = new GraphicsDevice();
        _batcher = new VelkynBatcher2D(_device);
        for (int half = 0; half < 2; half++)
        {
            var ramps = new Texture2D(_device, RampLength, HuesPerHalf);
            ramps.SetData(Solid(RampLength * HuesPerHalf, half));
            _device.Textures[half + 1] = ramps;
        }

        _batcher.Begin();
        _land = Filled(new ArtTexture(new Rectangle(0, 0, 44, 44), 44, 44));
        _static = Filled(new ArtTexture(new Rectangle(0, 0, 44, 80), 44, 80));
        _figurePart = Filled(new AnimationFrameTexture(40, 70));
        _windowPiece = Filled(new Texture2D(_device, 64, 64));
    }

    [GlobalCleanup]
    public void Stop()
    {
        _batcher.Dispose();
        Application.Shutdown();
        _home?.Delete(recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Quads)]
    public int LandCell()
    {
        int drawn = 0;
        for (int i = 0; i < Quads; i++)
        {
            (int x, int y) = At(i);
            SlopeLight light = (i & 1) == 0 ? Level : Slope;
            drawn += _batcher.DrawSpriteLand(_land, x, y, in _heights, in light, in LandHue) ? 1 : 0;
        }

        Canvas.Current!.Flush();
        return drawn;
    }

    [Benchmark(OperationsPerInvoke = Quads)]
    public int Static()
    {
        int drawn = 0;
        for (int i = 0; i < Quads; i++)
        {
            (int x, int y) = At(i);
            drawn += _batcher.DrawSprite(_static, x, y - 36, mirror: false, in StaticHue) ? 1 : 0;
        }

        Canvas.Current!.Flush();
        return drawn;
    }

    [Benchmark(OperationsPerInvoke = Quads)]
    public int MirroredFigurePart()
    {
        int drawn = 0;
        for (int i = 0; i < Quads; i++)
        {
            (int x, int y) = At(i);
            drawn += _batcher.DrawSprite(_figurePart, x, y - 50, mirror: true, in ClothHue) ? 1 : 0;
        }

        Canvas.Current!.Flush();
        return drawn;
    }

    /// <summary>A window's piece inside the window's clip, as every control of an open window draws.</summary>
    [Benchmark(OperationsPerInvoke = Quads)]
    public int ClippedWindowPiece()
    {
        ScissorStack.PushScissors(_device, new Rectangle(100, 100, 500, 400));
        _batcher.EnableScissorTest(true);
        int drawn = 0;
        for (int i = 0; i < Quads; i++)
        {
            (int x, int y) = At(i);
            drawn += _batcher.Draw2D(_windowPiece, x, y, 0, 0, 40, 30, in StaticHue) ? 1 : 0;
        }

        _batcher.EnableScissorTest(false);
        ScissorStack.PopScissors(_device);
        Canvas.Current!.Flush();
        return drawn;
    }

    /// <summary>A line of text in a sprite font, a quad for each glyph; the figure is per line.</summary>
    [Benchmark(OperationsPerInvoke = Lines)]
    public void TextLine()
    {
        SpriteFont font = Fonts.Regular;
        for (int i = 0; i < Lines; i++)
        {
            _batcher.DrawString(font, Line, i % 4 * 300, i / 4 * 40, in TextHue);
        }

        Canvas.Current!.Flush();
    }

    // On 64-bit systems four whole numbers travel in registers, so one shape stands in for both functions.
    private delegate void Ignored(nint a, nint b, nint c, nint d);

    private static nint DropDrawing(string name, nint function) =>
        name is "glBufferData" or "glDrawElements" ? Marshal.GetFunctionPointerForDelegate(Nothing) : function;

    private static (int X, int Y) At(int quad) => (quad % Columns * 44, quad / Columns % 16 * 44);

    /// <summary>Opaque colours of five bits a channel, as the game files give them.</summary>
    private static uint[] Solid(int pixels, int seed) =>
        [.. Enumerable.Range(0, pixels).Select(i => 0xFF000000 | ((uint)((i * 7919) + seed) & 0xF8F8F8))];

    private static T Filled<T>(T texture)
        where T : Texture2D
    {
        texture.SetData(Solid(texture.Width * texture.Height, texture.Width));
        return texture;
    }
}
