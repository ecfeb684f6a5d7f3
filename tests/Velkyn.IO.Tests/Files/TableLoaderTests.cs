/*
 * Checks the loaders that read tables: tile data, hues, animated statics, multis, skills and
 * professions. Each test writes one or a few small files into its GameFolder and compares the
 * records that come out. Layouts that depend on the client version are tried on both sides of
 * 0x07000900. Other cases put half a record, a number out of range or a missing entry at the end
 * of the data, to pin down where reading stops. Professions look skills up by name, so that test
 * loads the skills first and adds the professions with AlsoLoad.
 */
using Velkyn.IO.Resources;
using Velkyn.Utility;
using static Velkyn.IO.Tests.Files.Raw;

namespace Velkyn.IO.Tests.Files;

public sealed class TableLoaderTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0x070008FF, 4, 7872)]
    [InlineData(0x07000900, 8, 6784)]
    public void TileDataLayoutFollowsTheClientVersion(int version, int flagsSize, int staticCount)
    {
        // Bit 40 lies beyond the first four bytes, so IsMultiMovable can be set just in the layout
        // with 8-byte flags.
        byte[] flags = I64(0x100_0200_0840)[..flagsSize];
        byte[] landGroup = [.. I32(0), .. Repeat([.. flags, .. U16(7), .. Utf8("sand", 20)], 32)];
        byte[] record = [.. flags, 1, 2, .. I32(3), .. U16(4, 5, 6), 7, .. Utf8("Rock", 20)];
        // 512 groups of 32 make the 0x4000 land tiles; one group follows for statics 0 to 31.
        _folder.Write("tiledata.mul", [.. Repeat(landGroup, 512), .. I32(0), .. Repeat(record, 32)]);
        // Numbers from 16384 up are statics. Static 40 cannot use land 5 or the empty static 100
        // and takes static 1. Static 2 keeps its own record because its substitute is empty, and
        // 999999 is out of range.
        _folder.Write("art.def", "16424 {5, 16484, 16385}\n16386 {16484}\n999999 {1}");
        _folder.Options = _folder.Options with { Version = (ClientVersion)version };

        TileDataLoader tiles = _folder.Load(() => TileDataLoader.Instance);

        Assert.True(tiles.LandData[0x3FFF] is { TexID: 7, Name: "sand", IsImpassable: true, IsNoDiagonal: true, IsWet: false });
        Assert.True(tiles.StaticData[31]
            is { Weight: 1, Layer: 2, Count: 3, AnimID: 4, Hue: 5, LightIndex: 6, Height: 7, IsStackable: true });
        Assert.Equal(flagsSize == 8, tiles.StaticData[31].IsMultiMovable);
        Assert.Equal(staticCount, tiles.StaticData.Length);
        Assert.Equal(("Rock", "Rock"), (tiles.StaticData[40].Name, tiles.StaticData[2].Name));
        Assert.False(tiles.StaticData[32].HasData || tiles.GetStatic(0xFFFF).HasData);
    }

    [Fact]
    public void TileDataThatIsMissingOrFarTooShortFailsWithItsName()
    {
        Assert.EndsWith(
            "tiledata.mul",
            Assert.Throws<FileNotFoundException>(() => _folder.Load(() => TileDataLoader.Instance)).Message);
        // The name differs in case from the one asked for. The file must still be found where case
        // matters, and the message gives the name as it is on disk.
        _folder.Write("TileData.MUL", new byte[100]);
        Assert.Contains(
            "TileData.MUL",
            Assert.Throws<InvalidDataException>(() => _folder.Load(() => TileDataLoader.Instance)).Message);
    }

    [Fact]
    public void HuesRecolourByRedLevelExceptForTheLastNumber()
    {
        // The first colour of the ramp is blue, the last is green and those between are 0.
        byte[] hue = [.. U16(0x001F), .. new byte[60], .. U16(0x03E0), .. new byte[24]];
        // One group of eight hues; the 100 bytes behind it are too few for another group of 708.
        _folder.Write("hues.mul", [.. I32(0), .. Repeat(hue, 8), .. new byte[100]]);
        _folder.Write("radarcol.mul", [.. U16(1, 2), 3]);

        HuesLoader hues = _folder.Load(() => HuesLoader.Instance);
        uint[] shader = new uint[8 * 32 + 1];
        hues.CreateShaderColors(shader);

        // Red level 31 picks the last colour, green. 0x03FF has no red and picks the first, blue.
        // Hue 8 exists in the file and still leaves the colour alone.
        Assert.Equal(
            (0x03E0, 0x001F, 0x7C00),
            (hues.GetColor16(0x7C00, 1), hues.GetColor16(0x03FF, 7), hues.GetColor16(0x7C00, 8)));
        // A partial hue leaves pure red as it is and recolours white, which is grey in the sense
        // of equal parts.
        Assert.Equal((0x0000FFu, 0x00FF00u), (hues.GetPartialHueColor(0x7C00, 1), hues.GetPartialHueColor(0x7FFF, 1)));
        Assert.Equal((0xFF0000u, 0xFF010101u), (hues.GetPolygoneColor(0, 1), hues.GetPolygoneColor(5, 0)));
        Assert.Equal((0, 2, 0), (hues.GetRadarColorData(-1), hues.GetRadarColorData(1), hues.GetRadarColorData(2)));
        // The eighth hue starts at 7 * 32 = 224 and ends at 255. The spare element at 256 must
        // stay untouched.
        Assert.Equal([0xFFFF0000, 0xFF00FF00, 0], new[] { shader[224], shader[255], shader[256] });
    }

    [Fact]
    public void AnimatedStaticRecordsAreBoundedByTheFileAndTo64Frames()
    {
        // A group is a 4-byte header and eight records of 68 bytes, so graphic 8 starts at 548 + 4
        // = 552. The byte 0xFE reads as -2, and the count of 200 is held to 64. Graphic 9 has 67
        // bytes, one too few, and gets no frames.
        _folder.Write("animdata.mul", [.. new byte[552], 0xFE, .. new byte[64], 200, 3, 1, .. Repeat([9], 67)]);

        AnimDataLoader loader = _folder.Load(() => AnimDataLoader.Instance);
        AnimDataFrame2 record = loader.CalculateCurrentGraphic(8);

        Assert.Equal((-2, 64, 3, 1), (record.FrameData[0], record.FrameCount, record.FrameInterval, record.FrameStart));
        Assert.Equal((0, 0), (loader.CalculateCurrentGraphic(9).FrameCount, loader.CalculateCurrentGraphic(0xFFFF).FrameCount));
    }

    [Theory]
    [InlineData(0x070008FF, 0)]
    [InlineData(0x07000900, 4)]
    public void PlainMultiRecordsFollowTheClientVersion(int version, int padding)
    {
        // A record is 12 bytes long, or 16 with the padding of the newer version. The final 9 is
        // less than a record and is ignored.
        byte[] records =
        [
            .. U16(1, -2, 3, -4), .. I32(0), .. new byte[padding],
            .. U16(5, 6, 7, 8), .. I32(1), .. new byte[padding],
            9,
        ];
        _folder.WriteIndexed("multi.mul", "multi.idx", (20, records, 0));
        _folder.Options = _folder.Options with { Version = (ClientVersion)version };

        MultiLoader multis = _folder.Load(() => MultiLoader.Instance);

        Assert.Equal([new(1, -2, 3, -4, false), new(5, 6, 7, 8, true)], multis.GetComponents(20));
        Assert.Empty(multis.GetComponents(21));
    }

    [Fact]
    public void PackagedMultiStopsAtTheEndOfItsData()
    {
        // The header promises 1000 parts. A part ends with a count of further 4-byte values, 2 for
        // the first, which are skipped. The count of -1 ends reading, although the 14 bytes after
        // it would hold another part. Flag 0x100 gives true and 1 gives false.
        byte[] data =
        [
            .. I32(0, 1000), .. U16(1, 2, 3, 4, 0x100),
            .. I32(2, 0, 0), .. U16(5, 6, 7, 8, 1),
            .. I32(-1), .. new byte[14],
        ];
        _folder.Write("MultiCollection.vkp", Package(("build/multicollection/000007.bin", Deflate(data), data.Length)));
        _folder.Options = _folder.Options with { IsVKPInstallation = true };

        MultiLoader multis = _folder.Load(() => MultiLoader.Instance);

        Assert.Equal([new(1, 2, 3, 4, true), new(5, 6, 7, 8, false)], multis.GetComponents(7));
        Assert.Empty(multis.GetComponents(0x1A));
        // Asking for the absent number logs one warning and gives an empty list.
        Assert.Equal(["[MultiCollection.vkp] invalid entry (0x001A)"], _folder.Logged);
    }

    [Fact]
    public void SkillsAreNumberedWithoutGapsAndSortedWhateverTheirCase()
    {
        SkillsLoader skills = LoadSkills();

        Assert.Equal(
            [(0, "brewing", true), (1, "Zest", false), (2, "Axes", false)],
            skills.Skills.Select(s => (s.Index, s.Name, s.HasAction)));
        // Axes, brewing, Zest is the order without regard to case; comparing character codes would
        // put Zest before brewing. A position past the end gives -1.
        Assert.Equal([2, 0, 1, -1], Enumerable.Range(0, 4).Select(skills.GetSortedIndex));
    }

    [Fact]
    public void ProfessionsFormATreeUntilABlockHasNoType()
    {
        _folder.Write("Prof.txt", """
            Begin
              Name "Old Trades" ; a comment
              Type Category
              TopLevel TRUE
              Children cook, smith
            End
            Begin
              TrueName cook
              Type Profession
              Desc 4
              Gump 99999
              Skill Unheard 1
              Skill Zest 10
              Skill Zest 20
              Skill ALCHEMY 30
              Skill Zest 40
              Skill Axes 50
              Stat Dex 25
              Stat Str 45
            End
            Begin
              TrueName orphan
              Type Profession
            End
            Begin
            End
            Begin
              Type Profession
              TopLevel true
            End
            """);
        // Has to come before the professions are added, because it uses Load, which drops what was
        // loaded earlier.
        LoadSkills();

        var professions = _folder.AlsoLoad(ProfessionLoader.Instance).Professions;

        // The orphan has no parent and is not top level, so it is left out. The empty block ends
        // reading, so the top-level block after it never appears. Advanced is added by the loader.
        Assert.Equal(["Old Trades", "Advanced"], professions.Keys.Select(info => info.Name));
        ProfessionInfo cook = Assert.Single(professions.GetAt(0).Value!);
        Assert.Equal((4, 0), (cook.DescriptionIndex, cook.Graphic));
        // The unknown skill takes no slot. The fifth known one, Axes 50, wraps round and replaces
        // Zest 10 in the first. ALCHEMY finds skill 0, although the file calls it brewing.
        Assert.Equal([2, 50, 1, 20, 0, 30, 1, 40], cook.SkillDefVal.Cast<int>());
        // Strength comes first and dexterity last, whatever their order in the file.
        Assert.Equal([45, 0, 25], cook.StatsVal);
        Assert.Equal([0, 50, 0, 50, 0, 0, 0, 50], professions.GetAt(1).Key.SkillDefVal.Cast<int>());
    }

    [Fact]
    public void ProfessionsFileThatIsTooLargeOrLacksAValueIsRefused()
    {
        // One byte over 1 MiB.
        _folder.Write("Prof.txt", new string('\n', 0x100001));
        Assert.Throws<InternalBufferOverflowException>(() => _folder.Load(() => ProfessionLoader.Instance));
        _folder.Write("Prof.txt", "begin\nname\nend\n");
        Assert.Throws<InvalidDataException>(() => _folder.Load(() => ProfessionLoader.Instance));
    }

    private SkillsLoader LoadSkills()
    {
        // Numbers 1 and 2 are left empty on purpose, so Zest and Axes move up from 3 and 4. The
        // first byte of a record tells whether the skill has an action.
        _folder.WriteIndexed(
            "skills.mul", "skills.idx",
            (0, [1, .. Utf8("brewing", 9)], 0), (3, [0, .. Utf8("Zest")], 0), (4, [0, .. Utf8("Axes")], 0));

        return _folder.Load(() => SkillsLoader.Instance);
    }
}
