/*
 * Checks loading and unloading all game files together, and the patches that verdata.mul lays over
 * them. The constructor copies the sample files into a temporary folder, so a test can delete or
 * overwrite some before VykFileManager.Load. Results are read through the static Instance of each
 * loader, which a new Load replaces, so values to be compared must be taken before it. Patch files
 * are built by WriteVerdata or, when their records have to be wrong, by hand.
 */
using Velkyn.IO.Resources;
using Velkyn.TestSupport;
using Velkyn.Utility;
using static Velkyn.IO.Tests.Files.Raw;

namespace Velkyn.IO.Tests.Files;

public sealed class FileManagerTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public FileManagerTests()
    {
        SampleGameFiles.CopyTo(_folder.Options.Directory);
        // The sample options bring their own directory, so the folder's is put back; without that
        // the tests would load the shared samples.
        _folder.Options = SampleGameFiles.Options with { Directory = _folder.Options.Directory };
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SampleFilesLoadCleanlyAndUnloadWithoutATrace()
    {
        // A patch for file 5 must pass without a log line, unlike the unused ones further below.
        WriteVerdata((5, 0, [1], 0));
        VykFileManager.Load(_folder.Options);
        VykFileLoader first = SkillsLoader.Instance;

        Assert.Empty(_folder.Logged);
        Assert.Equal(58, SkillsLoader.Instance.SkillsCount);
        Assert.Equal(0, MapLoader.Instance.GetIndex(0, 16, 16).Cells[0].Z);

        VykFileManager.Load(_folder.Options);
        // A second Load has to dispose the loaders of the first, even without an Unload in
        // between.
        Assert.True(first.IsDisposed);
        Assert.Equal(58, SkillsLoader.Instance.SortedSkills.Count);

        VykFileManager.Unload();
        Assert.Empty(TileDataLoader.Instance.StaticData);
        Assert.Empty(_folder.MappedFiles());
    }

    [Theory]
    [InlineData("artidx.mul")]
    [InlineData("radarcol.mul")]
    [InlineData("multi.idx")]
    [InlineData("skills.mul")]
    [InlineData("texmaps.mul")]
    [InlineData("lightidx.mul")]
    public void MissingRequiredFileIsNamedAndLeavesNothingOpen(string name)
    {
        File.Delete(_folder.PathOf(name));

        Assert.EndsWith(name, Assert.Throws<FileNotFoundException>(() => VykFileManager.Load(_folder.Options)).Message);
        Assert.Empty(_folder.MappedFiles());
    }

    [Theory]
    [InlineData(0x05000060, true)]
    [InlineData(0x05000061, false)]
    public void VerdataIsForcedOnForOldClientsButNotByAnUnreadableFile(int version, bool isUsed)
    {
        // The header promises int.MaxValue records in a file of eight bytes. Loading must survive
        // that for both versions.
        _folder.Write("verdata.mul", I32(int.MaxValue, 0));

        VykFileManager.Load(_folder.Options with { Version = (ClientVersion)version });

        Assert.Equal(isUsed, VykFileManager.UseVerdata);
    }

    [Fact]
    public void VerdataPatchesEveryKindOfTable()
    {
        // A group is a 4-byte header and 32 tiles, 26 bytes each for land (836 in all) and 37 for
        // statics (1188).
        byte[] landGroup = [.. I32(0), .. Repeat([.. I32(0x80), .. U16(9), .. Utf8("mire", 20)], 32)];
        byte[] staticGroup = [.. I32(0), .. Repeat([.. I32(0x800), .. new byte[12], 6, .. Utf8("crate", 20)], 32)];
        // Gives the multi table an entry 40 for the patch to replace.
        _folder.WriteIndexed("multi.mul", "multi.idx", (40, new byte[16], 0));
        // Land group 1 covers tiles 32 to 63, and static groups count from 512, so 513 covers the
        // same numbers; both are checked at 63, the last one. The gump size 0x20001 means 2 wide
        // and 1 high, filled by one run of two pixels. Skill 2 is patched twice, and the later
        // record must win.
        WriteVerdata(
            (0, 1, [.. I32(0), .. Repeat([.. U16(77), 0], 64)], 0),
            (4, 0x4005, [1, 2, 3], 0),
            (12, 1, [.. I32(1), .. U16(0x7C00, 2)], 0x20001),
            (14, 40, [.. U16(1, 2, 3, 4), .. I32(1, 0)], 0),
            (16, 2, [0, .. Utf8("Old")], 0),
            (16, 2, [1, .. Utf8("Juggling", 12)], 0),
            (30, 1, landGroup, 0),
            (30, 513, staticGroup, 0),
            (32, 0, [.. I32(0), .. Repeat(U16(0x1234), 352)], 0));

        VykFileManager.Load(_folder.Options);

        Assert.True(VykFileManager.UseVerdata);
        Assert.Equal(77, MapLoader.Instance.GetIndex(0, 0, 1).Cells[63].TileID);
        Assert.Equal([1, 2, 3], ArtLoader.Instance.GetValidRefEntry(5).Data.ToArray());
        Assert.Equal([0xFF0000FF, 0xFF0000FF], GumpsLoader.Instance.GetGumpPixels(1, out _, out _)!);
        Assert.Equal([new(1, 2, 3, 4, true)], MultiLoader.Instance.GetComponents(40));
        Assert.True(SkillsLoader.Instance.Skills[2] is { Name: "Juggling", HasAction: true });
        Assert.True(TileDataLoader.Instance.LandData[63] is { Name: "mire", TexID: 9, Flags: TileFlag.Wet });
        Assert.True(TileDataLoader.Instance.StaticData[63] is { Name: "crate", Height: 6, Flags: TileFlag.Generic });
        Assert.Equal(0x1234, HuesLoader.Instance.GetColor16(0x7FFF, 8));
    }

    [Fact]
    public void VerdataPatchesThatFitNeitherTheFileNorTheirTableDoNoHarm()
    {
        // Far leaves 255 below int.MaxValue: adding 196 still fits, but adding 2024, 836 or 708
        // overflows a 32-bit sum, so both ways of passing the end are tried.
        const int Far = 0x7FFFFF00;
        // Each record holds file, block, position and length. Position 0 lies inside the file, so
        // those records must be turned down for their block or length: 1188 is a static group's
        // size and wrong for land group 3.
        int[][] records =
        [
            [0, 0, Far, 196], [0, -1, 0, 196], [4, 0x4003, Far, 2024], [12, -1, 0, 8], [16, 0, Far, 9], [16, 0, 0, 0],
            [16, 0, 0, -1], [30, 0, Far, 836], [30, 512, 0, 836], [30, 3, 0, 1188], [30, -1, 0, 1188], [30, 0, 0, 964],
            [32, 0, Far, 708], [32, -1, 0, 708], [6, 0, 0, 1], [7, 8, 0, 1], [14, 99999, 0, 1], [16, 58, 0, 1],
        ];
        // The 2000 spare bytes make the file 2364 long, enough for the longest record at position
        // 0.
        _folder.Write(
            "verdata.mul",
            [.. I32(records.Length), .. records.SelectMany(record => I32([.. record, 0])), .. new byte[2000]]);
        VykFileManager.Load(SampleGameFiles.Options);
        var before = Snapshot();

        VykFileManager.Load(_folder.Options);

        Assert.Equal(before, Snapshot());
        Assert.False(ArtLoader.Instance.GetValidRefEntry(3).HasData);
        // The samples have 58 skills, so block 58 is the first one past the end.
        Assert.Equal([Unused(7, 8), Unused(14, 99999), Unused(16, 58)], _folder.Logged);

        static string Unused(int file, int block) => $"Unused verdata block\tFileID: {file}\tBlockID: {block}";

        static (MapCells, string, LandTiles, ushort) Snapshot() => (
            MapLoader.Instance.GetIndex(0, 0, 0).Cells[0],
            SkillsLoader.Instance.Skills[0].Name,
            TileDataLoader.Instance.LandData[3],
            HuesLoader.Instance.GetColor16(0x7FFF, 2));
    }

    private void WriteVerdata(params (int File, int Block, byte[] Data, int Size)[] patches)
    {
        List<byte> bytes = [.. I32(patches.Length)];
        // Data starts behind the count and the 20-byte records, at 44 for two patches, and must be
        // appended in the order of the records for the positions to hold.
        int position = 4 + 20 * patches.Length;

        foreach ((int file, int block, byte[] data, int size) in patches)
        {
            bytes.AddRange(I32(file, block, position, data.Length, size));
            position += data.Length;
        }

        _folder.Write("verdata.mul", [.. bytes, .. patches.SelectMany(patch => patch.Data)]);
    }
}
