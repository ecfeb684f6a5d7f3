/*
 * Checks how the map loader combines land blocks, statics and patch files, using files built byte
 * by byte. A test writes its files and sets its options in its own GameFolder, then calls the
 * private Load, which points the shared file manager at that folder before fetching the loader.
 * Files and options therefore have to be ready before Load. Blocks are asked for by map, block x
 * and block y, and the number given to Block comes back as the tile of its cells, so an expected
 * tile names the block it came from.
 */
using Velkyn.IO.Resources;
using Velkyn.Utility;
using static Velkyn.IO.Tests.Files.Raw;

namespace Velkyn.IO.Tests.Files;

public sealed class MapLoaderTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The second land block is one byte short of 196 and counts as absent. Of the statics, 14
    /// bytes give 2 records, 2000 records are capped at 1024, and 70 bytes that start two records
    /// before the end give 2. Offsets -1 and 99999, and a block without an index entry, give none.
    /// </summary>
    [Fact]
    public void BlocksAndStaticsAreCutToWhatTheFilesHold()
    {
        _folder.Write("map0.mul", [.. Block(3), .. Block(4)[..195]]);
        _folder.Write("statics0.mul", new byte[7 * 2000 + 3]);
        _folder.Write("staidx0.mul", I32(0, 14, 0, 0, 7 * 2000, 0, 7 * 1998, 70, 0, -1, 7, 0, 99999, 7, 0));

        MapLoader maps = Load();

        Assert.Equal(new MapCells(3, 5), maps.GetIndex(0, 0, 0).Cells[63]);
        Assert.Null(maps.GetRadarMapBlock(0, 0, 1));
        Assert.Equal([2, 1024, 2, 0, 0, 0], Enumerable.Range(0, 6).Select(y => maps.GetIndex(0, 0, y).Statics.Length));
        Assert.True(maps.GetIndex(2, 0, 0).Cells.IsEmpty && maps.GetIndex(0, -1, 512).Cells.IsEmpty);
    }

    /// <summary>
    /// 768 x 512 blocks of 196 bytes make 0x4980000 bytes, which gives the narrow map; one byte
    /// less gives 896 under the same version. The version counts too: the one-block file is narrow
    /// at 0x04000B63 and wide one step later.
    /// </summary>
    [Theory]
    [InlineData(0x4980000, 0x07000000, 768)]
    [InlineData(0x4980000 - 1, 0x07000000, 896)]
    [InlineData(196, 0x04000B63, 768)]
    [InlineData(196, 0x04000B64, 896)]
    public void OldMapsAreNarrower(int length, int version, int blocksWide)
    {
        using (FileStream file = File.Create(_folder.PathOf("map0.mul")))
        {
            file.SetLength(length);
        }

        _folder.Options = _folder.Options with { Version = (ClientVersion)version };

        MapLoader maps = Load();

        Assert.Equal((blocksWide, blocksWide * 8), (maps.MapBlocksSize[0, 0], maps.MapsDefaultSize[1, 0]));
    }

    [Fact]
    public void MapZeroIsRequired()
    {
        Assert.Equal("No maps found.", Assert.Throws<FileNotFoundException>(Load).Message);
        _folder.Write("map2.mul", Block(1));
        Assert.EndsWith("map0.mul", Assert.Throws<FileNotFoundException>(Load).Message);
    }

    /// <summary>
    /// A package entry spans 4096 blocks, or 8 columns of 512. Block x 8, y 1 is number 8 * 512 + 1
    /// = 4097, the second block of entry 1, hence tile 9. The entries are stored in reverse, so
    /// their order in the package must not matter.
    /// </summary>
    [Fact]
    public void MapOneBorrowsThePackageOfMapZero()
    {
        _folder.Write("map0LegacyMUL.vkp", Package(
            ("build/map0legacymul/00000001.dat", [.. Block(8), .. Block(9)], 0),
            ("build/map0legacymul/00000000.dat", Block(7), 0)));
        _folder.Options = _folder.Options with { IsVKPInstallation = true };

        MapLoader maps = Load();

        Assert.Equal((7, 9), (maps.GetIndex(1, 0, 0).Cells[0].TileID, maps.GetIndex(1, 8, 1).Cells[0].TileID));
        Assert.True(maps.GetIndex(0, 0, 1).Cells.IsEmpty);
    }

    [Theory]
    [InlineData(false, new[] { 1, 2 })]
    [InlineData(true, new[] { 1, 11 })]
    public void MapOneWithoutLandOfItsOwnShowsNoPatchOfMapZeroAndItsOwnOnlyWithItsOwnFile(bool hasEmptyFile, int[] patched)
    {
        _folder.Write("map0.mul", [.. Block(1), .. Block(2)]);
        _folder.Write("mapdifl0.mul", I32(0));
        _folder.Write("mapdif0.mul", Block(10));
        _folder.Write("mapdifl1.mul", I32(1));
        _folder.Write("mapdif1.mul", Block(11));
        if (hasEmptyFile)
        {
            _folder.Write("map1.mul", []);
        }

        MapLoader maps = Load();
        int[] Tiles() =>
            [.. from map in new[] { 0, 1 } from y in new[] { 0, 1 } select (int)maps.GetIndex(map, 0, y).Cells[0].TileID];

        Assert.Same(maps.BlockData[0], maps.BlockData[1]);
        // The counts are big-endian: 2 maps, then 1 land patch and 0 static patches for each.
        Assert.True(maps.ApplyPatches([0, 0, 0, 2, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0]));
        Assert.Equal([10, 2, .. patched], Tiles());

        // As a patch from the version file does, for good.
        maps.PatchMapBlock(1, maps.GetIndex(0, 0, 0).MapAddress);
        // The address passed to PatchMapBlock was read while tile 10 was patched in. Taking the
        // server patches back returns block 0 to tile 1, but block 1 of map 0 keeps 10, and map 1
        // shows neither.
        Assert.True(maps.ApplyPatches([]));
        Assert.Equal([1, 10, 1, 2], Tiles());
    }

    [Fact]
    public void ServerPatchesReplaceEachOtherAndSkipWhatDoesNotFit()
    {
        _folder.Write("map3.mul", [.. Block(1), .. Block(2)]);
        _folder.Write("map0.mul", Block(1));
        _folder.Write("mapdifl3.mul", I32(-1, 0, 1));
        _folder.Write("mapdif3.mul", [.. Block(10), .. Block(11), .. Block(12)[..100]]);
        _folder.Write("stadifl3.mul", I32(0, 1, 2));
        _folder.Write("stadifi3.mul", I32(0, 7, 0, 7, 700, 0));
        _folder.Write("stadif3.mul", [.. Static(20, 0, 0), .. Static(21, 0, 0)]);
        MapLoader maps = Load();
        (int, int) Read(int y) => (maps.GetIndex(3, 0, y).Cells[0].TileID, maps.GetIndex(3, 0, y).Statics.Length);

        // The 24 zero bytes pass over maps 0 to 2, and map 3 is promised 9 patches of each kind,
        // more than its files list. Land patch -1 names no block and the last one is cut short, so
        // just tile 11 arrives. The static entry of 700 bytes overruns its file and is dropped
        // whole.
        Assert.True(maps.ApplyPatches([0, 0, 0, 8, .. new byte[24], 0, 0, 0, 9, 0, 0, 0, 9]));
        Assert.Equal((6, (11, 1), (2, 0)), (maps.PatchesCount, Read(0), Read(1)));

        Assert.True(maps.ApplyPatches([]));
        Assert.Equal((1, 0), Read(0));
        // Nothing is left to take back, so the second call reports no change.
        Assert.False(maps.ApplyPatches([]));
    }

    [Fact]
    public void RadarShowsTheTopmostDrawableThing()
    {
        _folder.Write("map0.mul", Block(3));
        _folder.Write("statics0.mul", [
            .. Static(20, 0, 5), .. Static(21, 1, 4), .. Static(22, 2, 9, hue: 33), .. Static(66, 3, 9), .. Static(23, 200, 9)]);
        _folder.Write("staidx0.mul", I32(0, 35, 0));
        _folder.Options = _folder.Options with { IsNoDrawable = graphic => graphic == 66 };

        RadarMapBlock radar = Load().GetRadarMapBlock(0, 0, 0)!.Value;

        // At equal height the static wins over land, and below it the land does. The static in hue
        // 33 is reported as 0x4000 + 33 = 0x4021 and flagged as land; graphic 66 is not drawable,
        // and x 200 lies outside the block.
        Assert.Equal(
            [new(20, 5, false), new(3, 5, true), new(0x4021, 9, true), new(3, 5, true)],
            Enumerable.Range(0, 4).Select(x => radar[x, 1]));
    }

    /// <summary>
    /// 4 header bytes and 64 cells of 3 bytes, each with height 5, make 196 bytes.
    /// </summary>
    private static byte[] Block(int tile) => [.. I32(0), .. Repeat([.. U16(tile), 5], 64)];

    private static byte[] Static(int graphic, byte x, byte z, int hue = 0) => [.. U16(graphic), x, 1, z, .. U16(hue)];

    /// <summary>
    /// The delegate delays reading Instance until the file manager has been configured and has
    /// dropped what was loaded before.
    /// </summary>
    private MapLoader Load() => _folder.Load(() => MapLoader.Instance);
}
