using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Makes the square terrain textures that land tiles are stretched with on slopes.</summary>
public sealed class TexmapsLoader() : VykFileLoader<VykTexture32>(TextureCount)
{
    private const int TextureCount = 0x4000;
    private const int SmallSize = 64;
    private const int LargeSize = 128;

    private static TexmapsLoader? _instance;

    private readonly uint[] _textmapPixels64 = new uint[SmallSize * SmallSize];
    private readonly uint[] _textmapPixels128 = new uint[LargeSize * LargeSize];

    public static TexmapsLoader Instance => _instance ??= new TexmapsLoader();

    public override Task Load() => Task.Run(() =>
    {
        ReadIndex(OpenRequired("texmaps.mul", "texidx.mul"));
        ApplyAlternatives();
    });

    /// <summary>Decodes a texture into a buffer that the next call reuses; null when its entry is empty or too short.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Each texture is decoded once: see ArtDecoder.
    public uint[]? GetTextmapTexture(ushort index, out int size)
    {
        VykFileIndex entry = GetValidRefEntry(index);
        ReadOnlySpan<ushort> colors = MemoryMarshal.Cast<byte, ushort>(entry.Data);
        bool isLarge = entry.Width != 0 || entry.Height != 0;
        (size, uint[] pixels) = isLarge ? (LargeSize, _textmapPixels128) : (SmallSize, _textmapPixels64);

        if (colors.Length < pixels.Length)
        {
            size = 0;
            return null;
        }

        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Pixels.Opaque(colors[i]);
        }

        return pixels;
    }

    public override void ClearResources()
    {
        base.ClearResources();
        _instance = null;
    }

    protected override VykTexture32? CreateTexture(uint id, bool keepData) =>
        GetTextmapTexture((ushort)id, out int size) is { } pixels ? Pixels.ToTexture(pixels, size, size) : null;

    /// <summary>Replaces a texture by the last of its alternatives, whether or not it has a picture of its own.</summary>
    private void ApplyAlternatives()
    {
        using DefReader? reader = OpenDef("TexTerr.def", minSize: 2);

        while (reader?.Next() == true)
        {
            int id = reader.ReadInt();

            foreach (int alternative in reader.ReadGroup() ?? [])
            {
                if (IsTexture(id) && IsTexture(alternative))
                {
                    Entries[id] = Entries[alternative];
                }
            }
        }
    }

    private bool IsTexture(int id) => (uint)id < Math.Min(TextureCount, Entries.Length);
}
