using Velkyn.Engine;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;

namespace Velkyn.Platform.Tests.Renderer;

/// <summary>A batcher on a real context. Entry i of palette row r is red r % 256, green 8 i, blue r / 256.</summary>
public abstract class BatcherFixture : IDisposable
{
    protected const uint Black = 0xFF000000;
    protected const uint White = 0xFFFFFFFF;
    protected const uint Red = 0xFF0000FF;
    protected const uint Green = 0xFF00FF00;
    protected const uint Blue = 0xFFFF0000;

    protected static readonly Vector3 NoHue;

    private const int Hues = 3000;

    protected BatcherFixture()
    {
        Device = new GraphicsDevice();
        Batcher = new VelkynBatcher2D(Device);
        uint[] ramps = new uint[0x20000];
        for (int i = 0; i < Hues * 32; i++)
        {
            ramps[i] = Black | (uint)((i / 32 % 256) | ((i % 32 * 8) << 8) | ((i / 32 / 256) << 16));
        }

        for (int half = 0; half < 2; half++)
        {
            var texture = new Texture2D(Device, 32, 2048);
            texture.SetData(ramps, half * 0x10000, 0x10000, invertY: true);
            Device.Textures[half + 1] = texture;
        }

        Batcher.Begin();
    }

    protected TestEngine Engine { get; } = new(128, 128);

    protected GraphicsDevice Device { get; }

    protected VelkynBatcher2D Batcher { get; }

    public void Dispose()
    {
        Batcher.Dispose();
        Engine.Dispose();
    }

    protected static Texture2D Sprite(int width, params uint[] pixels)
    {
        var texture = new Texture2D(device: null, width, pixels.Length / width);
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>Drivers may round a channel either way.</summary>
    protected static void AssertNear(uint expected, uint actual) => Assert.True(
        Enumerable.Range(0, 4).All(i => Math.Abs((byte)(expected >> (8 * i)) - (byte)(actual >> (8 * i))) <= 1),
        $"Expected {expected:X8}, found {actual:X8}.");

    /// <summary>Compares the top left of the screen with rows of R, G, B, W and, for black, dots.</summary>
    protected static void AssertShows(Picture screen, params string[] rows) => Assert.Equal(
        string.Join('/', rows),
        string.Join('/', rows.Select((row, y) => string.Concat(row.Select((_, x) => Letter(screen[x, y]))))));

    protected void Fill(Color color, int x = 0, int y = 0, int width = 128, int height = 128) =>
        Batcher.Draw2D(Texture2DCache.GetTexture(color), x, y, width, height, in NoHue);

    private static char Letter(uint pixel) => pixel switch
    {
        Black => '.',
        Red => 'R',
        Green => 'G',
        Blue => 'B',
        White => 'W',
        _ => '?',
    };
}
