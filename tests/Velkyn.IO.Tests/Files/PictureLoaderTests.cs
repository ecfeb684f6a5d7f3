/*
 * Checks the loaders that turn stored pictures into pixels and textures: land and static art,
 * gumps, terrain, lights and the map window. A test writes small files into its GameFolder, loads
 * one loader with Load, and adds hues with AlsoLoad where colours depend on them. That order
 * matters, since Load drops everything loaded before it. Expected pixels are row by row from the
 * top left, with 0 for a hole. Many cases feed in damaged data, which must yield an empty picture
 * or none instead of reading beyond its entry.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Decoding;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;
using static Velkyn.IO.Tests.Files.Raw;

namespace Velkyn.IO.Tests.Files;

public sealed class PictureLoaderTests : IDisposable
{
    /// <summary>
    /// Stored colours have 5 bits each for red, green and blue, with red on top.
    /// </summary>
    private const int Red16 = 0x7C00, Blue16 = 0x001F;
    /// <summary>
    /// Decoded colours hold alpha in the top byte, then blue, green and red. Black is opaque and so
    /// differs from the 0 of a hole.
    /// </summary>
    private const uint Red = 0xFF0000FF, Green = 0xFF00FF00, Blue = 0xFFFF0000, Black = 0xFF000000;

    /// <summary>3 x 2: a hole, red and colour 0 above blue, a hole and a lone colour 0.</summary>
    private static readonly byte[] SmallStatic = U16(0, 0, 3, 2, 0, 6, 1, 2, Red16, 0, 0, 0, 0, 1, Blue16, 1, 1, 0, 0, 0);

    /// <summary>An outline 6 cells wide and 2 high, and a facet of 4 x 9 whose first rows hold red, blue and blue.</summary>
    private static readonly byte[] Outline = [.. I32(6, 2), 0x83, 0x80, 0x03, 0x82, 0x04],
        Facet = [.. U16(4, 9), .. I32(2, 6), 2, .. U16(Red16), 9, .. U16(Blue16), .. I32(9999), 2, .. U16(Blue16), 7];

    private readonly GameFolder _folder = new();

    /// <summary>
    /// Static art in 16-bit words: two header words, width, height, a start for each row, then
    /// pairs of skip and run length with the run's pixels, ended by 0, 0. In order, the cases are a
    /// negative width, a row table longer than the data, a row start beyond the data, a run past
    /// the right edge, a run with too few pixels, a row without its end pair, and a picture 4000
    /// wide.
    /// </summary>
    public static TheoryData<int[]> BadStatics =>
    [
        [0, 0, -3, 1, 0, 0, 0],
        [0, 0, 3, 30000, 0, 0, 0],
        [0, 0, 3, 1, 500, 0, 0],
        [0, 0, 3, 1, 0, 2, 2, 1, 1, 0, 0],
        [0, 0, 3, 1, 0, 0, 3, 1],
        [0, 0, 3, 1, 0, 0, 1, 1],
        [0, 0, 4000, 1, 0, 2047, 1, 1, 0, 0],
    ];

    /// <summary>
    /// The clock is static, so it goes back to 0 for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
        Time.Ticks = 0;
    }

    /// <summary>
    /// The rows of the diamond grow from 2 to 44 pixels and shrink again, 1012 in all, stored as
    /// 2024 bytes. The first and last rows fill columns 21 and 22. Stored colour 0 becomes opaque
    /// black, so the count of non-zero pixels is the size of the diamond. One byte less is refused.
    /// </summary>
    [Fact]
    public void LandArtFillsTheDiamondAndNothingElse()
    {
        uint[] pixels = ArtDecoder.DecodeLand([.. U16(Red16), .. new byte[2020], .. U16(Blue16)])!;

        Assert.Equal([0, Red, Black, 0], pixels[20..24]);
        Assert.Equal([0, Black, Blue, 0], pixels[(43 * 44 + 20)..(43 * 44 + 24)]);
        Assert.Equal(1012, pixels.Count(pixel => pixel != 0));
        Assert.Null(ArtDecoder.DecodeLand(new byte[2023]));

        ArtLoader art = LoadArt((5, SmallStatic));
        // Land 3 has an index entry without data and still yields a texture of full width. Land
        // numbers end at 0x3FFF.
        Assert.Equal(44, art.GetLandTexture(3)?.Width);
        Assert.Null(art.GetLandTexture(0x4000));
    }

    /// <summary>
    /// Width and height are the distance from the first to the last visible pixel, so a single
    /// pixel gives 0, 0. With nothing visible the first stays at 3 and the last at 0, which gives 0
    /// - 3 = -3.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 0, 0, 0, 0, 5, 0, 0, 0, 0 }, 1, 1, 0, 0)]
    [InlineData(new uint[] { 0, 0, 5, 0, 0, 0, 5, 0, 0 }, 0, 0, 2, 2)]
    [InlineData(new uint[] { 0, 0, 0, 0, 5, 5, 0, 0, 0 }, 1, 1, 1, 0)]
    [InlineData(new uint[] { 5, 0, 5, 0, 0, 0, 0, 0, 0 }, 0, 0, 2, 0)]
    [InlineData(new uint[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 3, 3, -3, -3)]
    public void BoundsSpanTheFirstToTheLastVisiblePixel(uint[] pixels, int x, int y, int width, int height) =>
        Assert.Equal(new Rectangle(x, y, width, height), ArtDecoder.FindBounds(pixels, 3, 3));

    [Fact]
    public void StaticArtFromAPackageGivesPixelsBoundsAndDrawOffsets()
    {
        // Statics follow the 0x4000 land numbers, so graphic 5 is entry 16384 + 5 = 16389.
        _folder.Write("artLegacyMUL.vkp", Package(("build/artlegacymul/00016389.tga", SmallStatic, 0)));
        _folder.Options = _folder.Options with { IsVKPInstallation = true };
        ArtLoader art = _folder.Load(() => ArtLoader.Instance);

        Assert.Equal([0, Red, 0, Blue, 0, 0], ArtDecoder.DecodeStatic(SmallStatic, keepsBlack: false)!);
        // When black is kept, colour 0 beside red comes out as opaque black, but the one alone in
        // its run comes out as 1.
        Assert.Equal([0, Red, Black, Blue, 0, 1], art.ReadStaticArt(5, out _, out _, out _)!);
        Assert.Equal(new Rectangle(0, 0, 1, 1), art.GetTexture(5)?.ImageRectangle);
        // The static entry holds drawing offsets here, not a size: for 3 x 2 they equal 3 / 2 - 22
        // and 2 - 44.
        Assert.Equal((-21, -42), (art.GetStaticEntry(5).Width, art.GetStaticEntry(5).Height));
        Assert.True(art.TryGetEntryInfo(5, out _, out long size, out _) && size == 40);
        // 0x10005 would become 5 if it were cut to 16 bits. The expression is null just when both
        // textures are.
        Assert.Null(art.GetTexture(6) ?? art.GetTexture(0x10005));
    }

    /// <summary>
    /// The full red picture goes first, so a decoding buffer that is reused without clearing would
    /// show red in the holes of the second. Contains follows the pixels: a hole and the lone colour
    /// 0 are not hit.
    /// </summary>
    [Fact]
    public void AStaticTextureShowsNothingOfThePictureBeforeIt()
    {
        byte[] full = U16(0, 0, 3, 2, 0, 7, 0, 3, Red16, Red16, Red16, 0, 0, 0, 3, Red16, Red16, Red16, 0, 0);
        ArtLoader art = LoadArt((1, full), (2, SmallStatic));

        Assert.Equal(Enumerable.Repeat(Red, 6), art.GetTexture(1)!.GetData());
        ArtTexture small = art.GetTexture(2)!;
        Assert.Equal([0, Red, 0, Blue, 0, 0], small.GetData());
        Assert.Equal([false, true, false], [small.Contains(0, 0), small.Contains(1, 0), small.Contains(2, 1)]);
    }

    [Theory]
    [MemberData(nameof(BadStatics))]
    public void BadStaticArtIsEmpty(int[] words)
    {
        // The zeros of graphic 2 come right after the bad record, so reading has to stop at the
        // end of the entry and not merely at the end of the file.
        ArtLoader art = LoadArt((1, U16(words)), (2, new byte[4096]));

        Assert.Null(art.ReadStaticArt(1, out _, out _, out _));
        Assert.Equal(0, art.GetTexture(1)?.Width);
    }

    /// <summary>
    /// The picture is red but for a hole in the top left corner; rows 1 and 2 share the same data.
    /// Graphic 0x2062 loses its outermost ring, which leaves the centre. In 0x2063 the three pixels
    /// touching the hole, diagonally too, turn black, while the picture's own edge draws no
    /// outline.
    /// </summary>
    [Fact]
    public void CursorsLoseTheirFrameAndCavesGainAnOutline()
    {
        byte[] notched = U16(0, 0, 3, 3, 0, 6, 6, 1, 2, Red16, Red16, 0, 0, 0, 3, Red16, Red16, Red16, 0, 0);
        _folder.Options = _folder.Options with { HasCaveBorder = graphic => graphic == 0x2063 };
        ArtLoader art = LoadArt((0x2062, notched), (0x2063, notched));

        Assert.Equal([0, 0, 0, 0, Red, 0, 0, 0, 0], art.ReadStaticArt(0x2062, out _, out _, out _)!);
        Assert.Equal([0, Black, Red, Black, Black, Red, Red, Red, Red], art.ReadStaticArt(0x2063, out _, out _, out _)!);
    }

    [Fact]
    public void IdleTexturesAreReleasedOldestFirstAndRebuiltOnDemand()
    {
        ArtLoader art = LoadArt([.. Enumerable.Range(0, 4).Select(id => (id, SmallStatic))]);
        ArtTexture[] textures = [.. Enumerable.Range(0, 4).Select(id => art.GetTexture((uint)id)!)];
        VykTexture32 land = art.GetLandTexture(0)!;
        (textures[0].Ticks, textures[1].Ticks, textures[2].Ticks, textures[3].Ticks, land.Ticks) = (7000, 6999, 0, -1, 0);

        Time.Ticks = 3000;
        art.CleaUnusedResources(2);
        Assert.DoesNotContain(textures, texture => texture.IsDisposed);

        // The limit now lies at 10000 - 3000 = 7000: stamp 7000 stays and 6999 goes. Two statics
        // and the land texture are released, so the 2 does not cover both kinds together.
        Time.Ticks = 10000;
        art.CleaUnusedResources(2);
        Assert.Equal([false, true, true, false, true], textures.Append(land).Select(texture => texture.IsDisposed));

        // Asking for a texture renews its stamp. One that was disposed from outside is built
        // again, and disposing the loader disposes that one too.
        Assert.Same(textures[3], art.GetTexture(3));
        Assert.Equal(10000, textures[3].Ticks);
        textures[0].Dispose();
        ArtTexture rebuilt = art.GetTexture(0)!;
        Assert.False(rebuilt.IsDisposed);
        art.Dispose();
        Assert.True(rebuilt.IsDisposed);
    }

    [Fact]
    public void GumpsAreBorrowedInAHueAndNeverLeaveTheirPicture()
    {
        // The row starts 2 and 4 count in units of four bytes. Runs are colour and length, and the
        // last one, 60000 long, is cut at the width of 2. The extra value holds the width in its
        // upper half and the height in its lower.
        byte[] gump = [.. I32(2, 4), .. U16(Red16, 1, 0, 1, Blue16, 60000)];
        // Gump 2 has row starts outside its data and comes out blank. Gump 4 claims 256 rows,
        // whose starts alone need 1024 bytes, and is refused.
        _folder.WriteIndexed("Gumpart.mul", "Gumpidx.mul", (1, gump, 0x20002), (2, I32(-5, 9999), 0x20002), (4, gump, 0x20100));
        // Gump 3 passes over 70000 and the empty 0 and borrows gump 1 in hue 1. Gump 1 has a
        // picture of its own and keeps it. 99 lies past the five entries of the index.
        _folder.Write("gump.def", "3 {70000, 0, 1} 1\n1 {2} 1\n99 {1} 1");
        WriteHues(groups: 1);
        GumpsLoader gumps = _folder.Load(() => GumpsLoader.Instance);
        _folder.AlsoLoad(HuesLoader.Instance);

        Assert.Equal([Red, 0, Blue, Blue], gumps.GetGumpPixels(1, out _, out _)!);
        // The hue is picked by red level: red at 31 takes the last colour of the ramp, green, and
        // blue with red level 0 takes the first, red.
        Assert.Equal([Green, 0, Red, Red], gumps.GetGumpPixels(3, out _, out _)!);
        Assert.Equal([0, 0, 0, 0], gumps.GetGumpPixels(2, out _, out _)!);
        Assert.Equal([Red, 0, Blue, Blue], gumps.GetTexture(1, keepData: true)!.Data!);
        Assert.Equal([Green, 0, Red, Red], gumps.GetTexture(3)!.GetData());
        Assert.Equal([0, 0, 0, 0], gumps.GetTexture(2)!.GetData());
        Assert.False(gumps.GetTexture(2)!.Contains(0, 0));
        Assert.Null(gumps.GetTexture(4) ?? gumps.GetTexture(0));
    }

    [Fact]
    public void AGumpTooLargeToPoolIsPaintedWhole()
    {
        const int Width = 600, Height = 500;
        // Row n starts at unit 500 + n, just behind the 500 row starts, and is one run of 600 red
        // pixels.
        byte[] large = [.. I32([.. Enumerable.Range(Height, Height)]), .. Repeat(U16(Red16, Width), Height)];
        _folder.WriteIndexed("Gumpart.mul", "Gumpidx.mul", (1, large, (Width << 16) | Height));
        GumpsLoader gumps = _folder.Load(() => GumpsLoader.Instance);

        Assert.Equal(Enumerable.Repeat(Red, Width * Height), gumps.GetTexture(1)!.GetData());
    }

    /// <summary>
    /// An extra value of 0 means 64 x 64 and 1 means 128 x 128, at two bytes a pixel. Texture 8
    /// claims the larger size with 8192 of the 32768 bytes needed and gets none. Texture 5 borrows
    /// 9, since 500 lies past the index.
    /// </summary>
    [Fact]
    public void TerrainTexturesTakeTheirSizeFromTheIndexAndTheLastAlternative()
    {
        _folder.WriteIndexed(
            "texmaps.mul", "texidx.mul",
            (7, new byte[8192], 0), (8, new byte[8192], 1), (9, Repeat(U16(Red16), 16384), 1));
        _folder.Write("TexTerr.def", "5 {7 9 500}\n500 {7}");
        TexmapsLoader textures = _folder.Load(() => TexmapsLoader.Instance);

        Assert.Equal((Black, 64), (textures.GetTextmapTexture(7, out int small)![^1], small));
        Assert.Equal((Red, 128), (textures.GetTextmapTexture(5, out int large)![^1], large));
        Assert.Null(textures.GetTexture(8));
    }

    /// <summary>
    /// Levels run from 0 to 31 and widen to 8 bits, so 1 becomes 0x08 and 31 becomes 0xFF. Light 1
    /// has 3 bytes for 2 x 2 pixels. Light 100 has its one byte and is refused for its number.
    /// </summary>
    [Fact]
    public void LightsAreGreyLevelsLimitedToTheirEntry()
    {
        _folder.WriteIndexed("light.mul", "lightidx.mul", (0, [0, 1, 31], 0x30001), (1, [1, 1, 1], 0x20002), (100, [1], 0x10001));
        LightsLoader lights = _folder.Load(() => LightsLoader.Instance);

        Assert.Equal([0, 0xFF080808, 0xFFFFFFFF], lights.GetLight(0, out _, out _)!);
        Assert.Null(lights.GetTexture(1) ?? lights.GetTexture(100));
    }

    [Fact]
    public void MapWindowPicturesAreDrawnAndAbsurdRequestsRefused()
    {
        MultiMapLoader maps = LoadMaps(Outline, Facet);

        // The outline's bytes are runs, with the top bit for set cells and the rest for the
        // length, 12 cells in all. Each pixel covers 2 x 2 cells: four set give red, one gives
        // blue, none gives 0.
        Assert.Equal([Red, Blue, 0], maps.DrawOutline(3, 1, new Point(0, 0), new Point(12, 4))!);
        // A facet row opens with its length in bytes, three to a run. Length 2 is too short for a
        // run, 6 holds red and a blue run cut at the width of 4, and 9999 stops where the data
        // does.
        Assert.Equal([0, 0, Red, Blue, Blue, 0], maps.DrawFacet(2, new Rectangle(1, 0, 2, 3))!);
        Assert.NotNull(maps.LoadMap(2, 2, 4, 4, 4, 0));
        // The requested size 8 less the start 1 leaves 7 each way, which is the 49 pixels checked
        // below.
        Assert.Equal(7, maps.LoadFacet(2, 8, 8, 1, 1, 0, 0)?.Width);
        Assert.Null(maps.LoadMap(0, 1, 0, 0, 4, 4) ?? maps.LoadMap(65535, 65535, 0, 0, 4, 4));
        Assert.Null(maps.LoadFacet(2, 1, 1, 9, 9, 4, 4)
            ?? maps.LoadFacet(2, 1, 1, 0, 0, 65535, 65535)
            ?? maps.LoadFacet(6, 1, 1, 0, 0, 1, 1));

        // The sizes known before drawing, by which map windows make room: those drawn above, and none where none is.
        Assert.Equal([4, 49], [maps.OutlinePixels(2, 2), maps.FacetPixels(2, 8, 8, 1, 1, 0, 0)]);
        Assert.Equal(
            [0, 0, 0, 0],
            [maps.OutlinePixels(65535, 65535), maps.FacetPixels(2, 1, 1, 9, 9, 4, 4),
             maps.FacetPixels(2, 1, 1, 0, 0, 65535, 65535), maps.FacetPixels(6, 1, 1, 0, 0, 1, 1)]);
    }

    /// <summary>Files missing or without bounds or rows: the sizes known beforehand are 0 wherever no picture is drawn.</summary>
    [Theory]
    [InlineData("none", "whole", 0, 0)]
    [InlineData("bare", "whole", 0, 49)]
    [InlineData("whole", "none", 4, 0)]
    [InlineData("whole", "bare", 4, 0)]
    public void MapWindowPictureSizesKnownBeforehandAreThoseDrawn(
        string outline, string facet, int outlinePixels, int facetPixels)
    {
        // "none" becomes null, for which LoadMaps writes no file. The bare outline has width 0 and
        // the bare facet height 0.
        static byte[]? Of(string file, byte[] whole, byte[] bare) => file switch { "whole" => whole, "bare" => bare, _ => null };
        MultiMapLoader maps = LoadMaps(Of(outline, Outline, bare: I32(0, 2)), Of(facet, Facet, bare: U16(4, 0)));

        Assert.Equal(
            [outlinePixels, outlinePixels, facetPixels, facetPixels],
            [PixelsOf(maps.LoadMap(2, 2, 4, 4, 4, 0)), maps.OutlinePixels(2, 2),
             PixelsOf(maps.LoadFacet(2, 8, 8, 1, 1, 0, 0)), maps.FacetPixels(2, 8, 8, 1, 1, 0, 0)]);
    }

    /// <summary>
    /// The cast comes before the multiplication, so a large product does not overflow an int.
    /// </summary>
    private static long PixelsOf(VykTexture32? picture) => picture is null ? 0 : (long)picture.Width * picture.Height;

    private MultiMapLoader LoadMaps(byte[]? outline, byte[]? facet)
    {
        if (outline is not null)
        {
            _folder.Write("MultiMap.rle", outline);
        }

        if (facet is not null)
        {
            _folder.Write("facet02.mul", facet);
        }

        WriteHues(groups: 44);
        MultiMapLoader maps = _folder.Load(() => MultiMapLoader.Instance);
        _folder.AlsoLoad(HuesLoader.Instance);
        return maps;
    }

    /// <summary>Every ramp starts red, ends green and is blue in between.</summary>
    private void WriteHues(int groups)
    {
        // A hue takes 88 bytes: 32 colours and 24 bytes left at zero. Eight of them behind a
        // 4-byte header form a group.
        byte[] hue = [.. U16(Red16), .. Repeat(U16(Blue16), 30), .. U16(0x03E0), .. new byte[24]];
        _folder.Write("hues.mul", Repeat([.. I32(0), .. Repeat(hue, 8)], groups));
        _folder.Write("radarcol.mul", U16(0));
    }

    private ArtLoader LoadArt(params (int Graphic, byte[] Data)[] statics)
    {
        // The index numbers land first, so a static sits 0x4000 after its graphic number.
        _folder.WriteIndexed("art.mul", "artidx.mul", [.. statics.Select(entry => (0x4000 + entry.Graphic, entry.Data, 0))]);

        return _folder.Load(() => ArtLoader.Instance);
    }
}
