using System.Runtime.InteropServices;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Makes the textures of gumps: the pictures that windows, buttons and frames are drawn from.</summary>
public sealed class GumpsLoader() : VykFileLoader<VykTexture32>(GumpCount)
{
    private const int GumpCount = 0x10000;

    private static GumpsLoader? _instance;

    public static GumpsLoader Instance => _instance ??= new GumpsLoader();

    /// <summary>Whether the pictures come from the package, whose set differs from that of the older files.</summary>
    public bool UseVKPGumps => File is VykFileVkp;

    public override Task Load() => Task.Run(() =>
    {
        VykFile file = OpenPackage("gumpartLegacyMUL.vkp", "build/gumpartlegacymul/{0:D8}.tga", hasExtra: true)
            ?? (VykFile)new VykFileMul(
                VykFileManager.GetVykFilePath("gumpart.mul"), VykFileManager.GetVykFilePath("gumpidx.mul"));
        ReadIndex(file, GumpCount);
        ApplyAlternatives();
    });

    /// <summary>Decodes a gump into pixels that the caller owns; null when it has none.</summary>
    public uint[]? GetGumpPixels(uint index, out int width, out int height)
    {
        if (!TryMeasure(index, out VykFileIndex entry, out width, out height))
        {
            return null;
        }

        uint[] pixels = new uint[width * height];
        Paint(entry, pixels, width, height);

        return pixels;
    }

    public override void ClearResources()
    {
        base.ClearResources();
        _instance = null;
    }

    protected override VykTexture32? CreateTexture(uint id, bool keepData)
    {
        if (keepData)
        {
            // The texture holds on to these pixels, so they must be its own.
            return GetGumpPixels(id, out int keptWidth, out int keptHeight) is { } kept
                ? Pixels.ToTexture(kept, keptWidth, keptHeight, keepData: true)
                : null;
        }

        if (!TryMeasure(id, out VykFileIndex entry, out int width, out int height))
        {
            return null;
        }

        using var borrowed = new BorrowedPixels(width * height);
        Paint(entry, borrowed.Pixels, width, height);

        return Pixels.CopyToTexture(borrowed.Pixels, width, height);
    }

    private static void Paint(in VykFileIndex entry, Span<uint> pixels, int width, int height)
    {
        // The table of row offsets and the runs are both counted in 4-byte units from the entry's start.
        ReadOnlySpan<int> rowStarts = MemoryMarshal.Cast<byte, int>(entry.Data);
        ReadOnlySpan<GumpBlock> blocks = MemoryMarshal.Cast<byte, GumpBlock>(entry.Data);

        for (int y = 0; y < height; y++)
        {
            int start = rowStarts[y];
            int end = y + 1 < height ? Math.Min(rowStarts[y + 1], blocks.Length) : blocks.Length;

            if (start >= 0 && start < end)
            {
                PaintRow(blocks[start..end], pixels.Slice(y * width, Math.Min(2, height - y) * width), entry.Hue);
            }
        }
    }

    /// <summary>Runs that exceed the width spill into the next row, and no further.</summary>
    private static void PaintRow(ReadOnlySpan<GumpBlock> blocks, Span<uint> pixels, ushort hue)
    {
        foreach (GumpBlock block in blocks)
        {
            int run = Math.Min(block.Run, pixels.Length);
            ushort color = block.Value != 0 && hue != 0 ? HuesLoader.Instance.GetColor16(block.Value, hue) : block.Value;
            pixels[..run].Fill(Pixels.OpaqueUnlessZero(color));
            pixels = pixels[run..];

            if (pixels.IsEmpty)
            {
                return;
            }
        }
    }

    /// <summary>Lets a gump without a picture borrow, in a hue, the first of its alternatives that has one.</summary>
    private void ApplyAlternatives()
    {
        using DefReader? reader = OpenDef("gump.def", minSize: 3);

        while (reader?.Next() == true)
        {
            int id = reader.ReadInt();

            if (!IsGump(id) || Entries[id].HasData)
            {
                continue;
            }

            foreach (int alternative in reader.ReadGroup() ?? [])
            {
                if (IsGump(alternative) && Entries[alternative].HasData)
                {
                    Entries[id] = Entries[alternative] with { Hue = (ushort)reader.ReadInt() };
                    break;
                }
            }
        }
    }

    /// <summary>The size of a gump that can be decoded; false for one without a usable picture.</summary>
    private bool TryMeasure(uint index, out VykFileIndex entry, out int width, out int height)
    {
        entry = GetValidRefEntry((int)index);
        (width, height) = entry.Width <= 0 && entry.Height <= 0 ? (0, 0) : (entry.Width, entry.Height);

        return Pixels.IsUsableSize(width, height) && MemoryMarshal.Cast<byte, int>(entry.Data).Length >= height;
    }

    private bool IsGump(int id) => (uint)id < Math.Min(GumpCount, Entries.Length);

    /// <summary>A colour and how often it repeats.</summary>
    private readonly record struct GumpBlock(ushort Value, ushort Run);
}
