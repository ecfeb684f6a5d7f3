using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>The device's two hue textures side by side in one table, so that the shader needs a single lookup.</summary>
internal sealed class HuePalette : IDisposable
{
    private const int RampLength = 32;
    private const int HuesPerHalf = 2048;

    private readonly (Texture? Source, int Version)[] _copied = new (Texture?, int)[2];

    /// <summary>Rows as in the hue textures, where the first hue is the bottom one.</summary>
    public Texture Table { get; } = new(2 * RampLength, HuesPerHalf) { StandsAlone = true };

    /// <summary>Copies whichever hue texture is new or has been rewritten.</summary>
    public void Follow(GraphicsDevice device)
    {
        for (int half = 0; half < _copied.Length; half++)
        {
            if (device.Textures[half + 1]?.HostbedTexture is { Width: RampLength, Height: <= HuesPerHalf } source
                && _copied[half] != (source, source.Version))
            {
                _copied[half] = (source, source.Version);
                var region = new PixelRect(half * RampLength, HuesPerHalf - source.Height, RampLength, source.Height);
                Table.Write(region, source.Read());
            }
        }
    }

    public void Dispose() => Table.Dispose();
}
