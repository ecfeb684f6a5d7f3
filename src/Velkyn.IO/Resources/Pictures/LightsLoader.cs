using System.Runtime.CompilerServices;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Makes the textures of the shapes of light that lamps and fires cast.</summary>
public sealed class LightsLoader() : VykFileLoader<VykTexture32>(LightCount)
{
    private const int LightCount = 100;

    private static LightsLoader? _instance;

    public static LightsLoader Instance => _instance ??= new LightsLoader();

    public override Task Load() => Task.Run(() => ReadIndex(OpenRequired("light.mul", "lightidx.mul")));

    /// <summary>Decodes a light into grey pixels that the caller owns; null when its entry is empty or too short.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Each light is decoded once: see ArtDecoder.
    public uint[]? GetLight(uint idx, out int width, out int height)
    {
        VykFileIndex entry = GetValidRefEntry((int)idx);
        ReadOnlySpan<byte> levels = entry.Data;
        (width, height) = (entry.Width, entry.Height);

        if (!Pixels.IsUsableSize(width, height) || levels.Length < width * height)
        {
            return null;
        }

        uint[] pixels = new uint[width * height];

        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Pixels.OpaqueUnlessZero((ushort)(levels[i] | levels[i] << 5 | levels[i] << 10));
        }

        return pixels;
    }

    public override void ClearResources()
    {
        base.ClearResources();
        _instance = null;
    }

    protected override VykTexture32? CreateTexture(uint id, bool keepData) =>
        GetLight(id, out int width, out int height) is { } pixels ? Pixels.ToTexture(pixels, width, height) : null;
}
