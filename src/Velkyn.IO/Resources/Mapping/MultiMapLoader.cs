using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Mapping;

/// <summary>Draws the picture of a map window, from the world's outline or from a facet's colour map.</summary>
public sealed class MultiMapLoader : VykFileLoader
{
    private const int OutlineHeaderSize = 8;
    private const int OutlineHue = 349;
    private const byte LandBit = 0x80;
    private const int ScaleBits = 8;
    private const int FacetHeaderSize = 4;
    private const int FacetRunSize = 3;

    private static MultiMapLoader? _instance;

    private readonly VykFile?[] _facets = new VykFile?[MapLoader.MapsCount];
    private VykFile? _file;

    public static MultiMapLoader Instance => _instance ??= new MultiMapLoader();

    public override Task Load() => Task.Run(() =>
    {
        _file = VykFileManager.OpenOptional("Multimap.rle");

        for (int i = 0; i < _facets.Length; i++)
        {
            _facets[i] = VykFileManager.OpenOptional($"facet0{i}.mul");
        }
    });

    public bool HasFacet(int map) => (uint)map < _facets.Length && _facets[map] is not null;

    /// <summary>The outline of a part of the world, scaled to a size. The caller owns the texture.</summary>
    public VykTexture32? LoadMap(int width, int height, int startx, int starty, int endx, int endy) =>
        DrawOutline(width, height, new Point(startx, starty), new Point(endx, endy)) is { } pixels
            ? Pixels.ToTexture(pixels, width, height)
            : null;

    /// <summary>A part of a facet's map, unscaled; the size stands in for an end of 0. The caller owns the texture.</summary>
    public VykTexture32? LoadFacet(int facet, int width, int height, int startx, int starty, int endx, int endy)
    {
        Rectangle area = FacetArea(width, height, startx, starty, endx, endy);

        return DrawFacet(facet, area) is { } pixels ? Pixels.ToTexture(pixels, area.Width, area.Height) : null;
    }

    /// <summary>The pixels of the outline that <see cref="LoadMap"/> draws, known beforehand; 0 where it draws none.</summary>
    public long OutlinePixels(int width, int height) =>
        OutlineFault(out _, out _) is null && Pixels.IsUsableSize(width, height) ? (long)width * height : 0;

    /// <summary>The pixels of the part that <see cref="LoadFacet"/> draws, known beforehand; 0 where it draws none.</summary>
    public long FacetPixels(int facet, int width, int height, int startx, int starty, int endx, int endy)
    {
        Rectangle area = FacetArea(width, height, startx, starty, endx, endy);

        return DrawableFacet(facet, area, out _) is null ? 0 : (long)area.Width * area.Height;
    }

    public override void ClearResources()
    {
        _file?.Dispose();
        _file = null;
        Array.ForEach(_facets, facet => facet?.Dispose());
        Array.Clear(_facets);
        _instance = null;
    }

    internal uint[]? DrawOutline(int width, int height, Point start, Point end)
    {
        if (OutlineFault(out int columns, out ReadOnlySpan<byte> runs) is { } fault)
        {
            Log.Warn(fault);
            return null;
        }

        if (!Pixels.IsUsableSize(width, height))
        {
            return null;
        }

        // The outline has half the resolution of the world's coordinates.
        var area = new Rectangle(start.X >> 1, start.Y >> 1, (end.X >> 1) - (start.X >> 1), (end.Y >> 1) - (start.Y >> 1));

        return Shade(CountLandCells(runs, columns, area, width, height));
    }

    internal uint[]? DrawFacet(int facet, Rectangle area)
    {
        if (DrawableFacet(facet, area, out int rows) is not { } file)
        {
            return null;
        }

        uint[] pixels = new uint[area.Width * area.Height];
        file.Seek(FacetHeaderSize);

        for (int y = 0; y < rows && y < area.Bottom && file.Remaining >= sizeof(int); y++)
        {
            int runCount = (int)Math.Clamp(file.ReadInt(), 0, file.Remaining) / FacetRunSize;
            ReadOnlySpan<byte> runs = file.ReadSpan(runCount * FacetRunSize);

            if (y >= area.Y)
            {
                PaintFacetRow(runs, pixels.AsSpan((y - area.Y) * area.Width, area.Width), -(long)area.X);
            }
        }

        return pixels;
    }

    private static void PaintFacetRow(ReadOnlySpan<byte> runs, Span<uint> row, long x)
    {
        for (; runs is [byte count, byte low, byte high, ..] && x < row.Length; runs = runs[FacetRunSize..])
        {
            row[(int)Math.Max(x, 0)..(int)Math.Clamp(x + count, 0, row.Length)].Fill(Pixels.Opaque((ushort)(low | high << 8)));
            x += count;
        }
    }

    /// <summary>How many land cells of the area fall on each pixel, up to 255.</summary>
    private static byte[] CountLandCells(ReadOnlySpan<byte> runs, int columns, Rectangle area, int width, int height)
    {
        byte[] counts = new byte[width * height];
        long scaleX = (width << ScaleBits) / Math.Max(area.Width, 1);
        long scaleY = (height << ScaleBits) / Math.Max(area.Height, 1);
        long next = 0;

        foreach (byte run in runs)
        {
            long first = next;
            next += run & ~LandBit;

            for (long cell = first; cell < next && (run & LandBit) != 0; cell++)
            {
                long x = cell % columns - area.X;
                long y = cell / columns - area.Y;

                if (x >= 0 && x < area.Width && y >= 0 && y < area.Height)
                {
                    ref byte count = ref counts[(y * scaleY >> ScaleBits) * width + (x * scaleX >> ScaleBits)];
                    count = byte.CreateSaturating(count + 1);
                }
            }
        }

        return counts;
    }

    /// <summary>The pixels hit most often take the dark end of the ramp; those never hit stay transparent.</summary>
    private static uint[] Shade(byte[] counts)
    {
        ReadOnlySpan<ushort> ramp = HuesLoader.Instance.GetRamp(OutlineHue);
        int max = counts.Max();
        uint[] colors = new uint[max + 1];

        for (int count = 1; count <= max; count++)
        {
            colors[count] = ramp.IsEmpty ? Pixels.OpaqueBlack : Pixels.Opaque(ramp[(max - count) * (HueRamp.Length - 1) / max]);
        }

        return Array.ConvertAll(counts, count => colors[count]);
    }

    private static Rectangle FacetArea(int width, int height, int startx, int starty, int endx, int endy) =>
        new(startx, starty, (endx > 0 ? endx : width) - startx, (endy > 0 ? endy : height) - starty);

    /// <summary>Why no outline can be drawn, or null when one can, with the world's width in cells and its runs.</summary>
    private string? OutlineFault(out int columns, out ReadOnlySpan<byte> runs)
    {
        columns = 0;
        runs = default;
        if (_file is not { Length: > 0 })
        {
            return "MultiMap.rle is not loaded!";
        }

        if (_file.AsRecords<int>() is not [> 0 and int width, > 0, ..])
        {
            return "Failed to load bounds from MultiMap.rle";
        }

        columns = width;
        runs = _file.Span[OutlineHeaderSize..];
        return null;
    }

    /// <summary>The facet's file when the area can be drawn from it, with the count of its rows; null when it cannot.</summary>
    private VykFile? DrawableFacet(int facet, Rectangle area, out int rows)
    {
        rows = 0;
        if (_file is null || !HasFacet(facet) || !Pixels.IsUsableSize(area.Width, area.Height)
            || _facets[facet] is not { } file || file.AsRecords<short>() is not [> 0, > 0 and short count, ..])
        {
            return null;
        }

        rows = count;
        return file;
    }
}
