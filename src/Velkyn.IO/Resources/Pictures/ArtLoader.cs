/*
 * Serves land and static art from one entry table, in which land graphics come first and statics
 * start at TileDataLoader.LandCount (0x4000). Land textures are made on first request and kept in
 * a cache of their own, while statics are made by CreateTexture for the base loader. Both static
 * paths, pixels for a caller and pixels for a texture, read the size from the entry's data,
 * decode, and then pass through Finish. Load has to fill the table before art can be found.
 */
using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Makes the textures of land tiles and of statics and items; <c>GetTexture</c> gives the latter.</summary>
public sealed class ArtLoader() : VykFileLoader<ArtTexture>(GraphicCount)
{
    private const int GraphicCount = 0x10000;
    private const int FirstStaticEntry = TileDataLoader.LandCount;
    private const int TileSize = ArtDecoder.TileSize;

    private static ArtLoader? _instance;

    private readonly TextureCache<VykTexture32> _land = new(TileDataLoader.LandCount);

    public static ArtLoader Instance => _instance ??= new ArtLoader();

    public override Task Load() => Task.Run(() => ReadIndex(
        OpenPackage("artLegacyMUL.vkp", "build/artlegacymul/{0:D8}.tga") ?? (VykFile)OpenRequired("art.mul", "artidx.mul"),
        GraphicCount));

    /// <summary>The diamond of a land graphic, blank when it has no art; null for a number that is no land graphic.</summary>
    public VykTexture32? GetLandTexture(uint g) =>
        g < TileDataLoader.LandCount ? _land.Find(g) ?? _land.Store(g, CreateLand(g)) : null;

    /// <summary>The entry of a static graphic: its frame offset and, once it has a texture, its draw offsets.</summary>
    public ref VykFileIndex GetStaticEntry(ushort graphic) => ref GetValidRefEntry(FirstStaticEntry + graphic);

    /// <summary>Decodes a static into pixels that the caller owns, with colour 0 as black; null when it has none.</summary>
    public uint[]? ReadStaticArt(ushort graphic, out short width, out short height, out Rectangle imageRectangle)
    {
        (width, height) = ArtDecoder.ReadSize(GetStaticEntry(graphic).Data);
        uint[]? pixels = Decode(graphic, width, keepsBlack: true);
        // When decoding fails, width and height still hold the size read from the data; only the
        // rectangle is emptied.
        imageRectangle = pixels is null ? default : ArtDecoder.FindBounds(pixels, width, height);

        return pixels;
    }

    /// <summary>
    /// Takes a static graphic's number, so entry 5 reads index 0x4005. Without a file, or beyond
    /// the table, the base class answers for the unshifted number.
    /// </summary>
    public override bool TryGetEntryInfo(int entry, out long address, out long size, out long compressedSize)
    {
        int index = entry + FirstStaticEntry;

        if (File is null || (uint)index >= Entries.Length)
        {
            return base.TryGetEntryInfo(entry, out address, out size, out compressedSize);
        }

        VykFileIndex found = GetValidRefEntry(index);
        // An entry without data still succeeds and reports the start of the file as its address.
        address = found.HasData ? found.Address + found.Offset : File.StartAddress;
        // A decompressed length of 0 means the stored length is also the real one.
        size = found.DecompressedLength != 0 ? found.DecompressedLength : found.Length;
        compressedSize = found.Length;

        return true;
    }

    /// <summary>
    /// The base class does not know the land cache, so it is trimmed separately, with the same
    /// count.
    /// </summary>
    public override void CleaUnusedResources(int count)
    {
        base.CleaUnusedResources(count);
        _land.ReleaseUnused(count);
    }

    public override void ClearResources()
    {
        base.ClearResources();
        _land.Clear();
        _instance = null;
    }

    /// <summary>
    /// Returns null when a side is zero, but an empty 0 by 0 texture when the size is unusable or
    /// the decoding fails.
    /// </summary>
    protected override ArtTexture? CreateTexture(uint id, bool keepData)
    {
        ushort graphic = (ushort)id;
        ref VykFileIndex entry = ref GetStaticEntry(graphic);
        (short width, short height) = ArtDecoder.ReadSize(entry.Data);

        if (width == 0 || height == 0)
        {
            return null;
        }

        if (!Pixels.IsUsableSize(width, height))
        {
            return new ArtTexture(default, 0, 0);
        }

        // The buffer is given back when the method returns, so finding the bounds and SetData must
        // both happen before that.
        using var borrowed = new BorrowedPixels(width * height);
        Span<uint> pixels = borrowed.Pixels;

        if (!TryDecode(graphic, width, keepsBlack: false, pixels))
        {
            return new ArtTexture(default, 0, 0);
        }

        // Writes through the ref into the shared table, where GetStaticEntry finds the draw
        // offsets; a copy would lose them. Art of TileSize by TileSize gets 0 and 0, and art twice
        // as tall gets a Height of TileSize. Later decoding is unaffected because it takes the
        // size from the data.
        entry.Width = (short)(width / 2 - TileSize / 2);
        entry.Height = (short)(height - TileSize);
        var texture = new ArtTexture(ArtDecoder.FindBounds(pixels, width, height), width, height);
        texture.SetData(texture.Bounds, pixels);

        return texture;
    }

    /// <summary>
    /// Two inclusive ranges of 16 graphics each; 0x2063 to 0x2069 between them are not cursors.
    /// </summary>
    private static bool IsCursor(ushort graphic) => graphic is (>= 0x2053 and <= 0x2062) or (>= 0x206A and <= 0x2079);

    /// <summary>
    /// Land numbers index the table directly. Missing art becomes a zeroed tile, so the cache has a
    /// texture to store.
    /// </summary>
    private VykTexture32 CreateLand(uint graphic) => Pixels.ToTexture(
        ArtDecoder.DecodeLand(GetValidRefEntry((int)graphic).Data) ?? new uint[TileSize * TileSize], TileSize, TileSize);

    private uint[]? Decode(ushort graphic, int width, bool keepsBlack)
    {
        if (ArtDecoder.DecodeStatic(GetStaticEntry(graphic).Data, keepsBlack) is not { } pixels)
        {
            return null;
        }

        Finish(graphic, pixels, width);

        return pixels;
    }

    /// <summary>
    /// Fills the caller's buffer instead of allocating one as Decode does; on failure the finishing
    /// step is skipped.
    /// </summary>
    private bool TryDecode(ushort graphic, int width, bool keepsBlack, Span<uint> pixels)
    {
        if (!ArtDecoder.TryDecodeStatic(GetStaticEntry(graphic).Data, keepsBlack, pixels))
        {
            return false;
        }

        Finish(graphic, pixels, width);

        return true;
    }

    /// <summary>Clears a cursor's frame, or outlines a cave's border.</summary>
    private static void Finish(ushort graphic, Span<uint> pixels, int width)
    {
        if (IsCursor(graphic))
        {
            ArtDecoder.ClearFrame(pixels, width);
        }
        else if (Options.HasCaveBorder(graphic))
        {
            ArtDecoder.Outline(pixels, width);
        }
    }
}
