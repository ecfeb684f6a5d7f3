/*
 * Checks the generated sample world itself: its files are repeatable and small, and its contents
 * fit together. The first tests look at the files and at how catalogues are gathered. The later
 * ones load the sample through SampleGameFiles and compare what the generator promises, such as
 * named places and placed parts, with what the game's own loaders find. The loaded set is released
 * when a test ends.
 */
using Velkyn.IO.Resources;
using Velkyn.SampleWorld;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Terrain;
using Velkyn.TestSupport;

namespace Velkyn.IO.Tests.Files;

public sealed class SampleWorldTests
{
    /// <summary>
    /// Writes the world a second time into an empty folder and compares it file by file under the
    /// same name. Clock times or unseeded random numbers in the output would fail here.
    /// </summary>
    [Fact]
    public void EveryRunWritesTheSameBytes()
    {
        using var again = new GameFolder();
        // An empty name makes PathOf return the folder itself.
        SampleFiles.Write(again.PathOf(""));

        Assert.All(Directory.GetFiles(SampleGameFiles.Folder), file =>
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(again.PathOf(Path.GetFileName(file))))));
    }

    [Fact]
    public void TheWholeSetStaysSmallEnoughToDownloadAtOnce()
    {
        // Subfolders count towards the limit as well.
        FileInfo[] files = new DirectoryInfo(SampleGameFiles.Folder).GetFiles("*", SearchOption.AllDirectories);

        Assert.InRange(files.Sum(file => file.Length), 0, 40_000_000);
    }

    /// <summary>
    /// Both sets are made to claim number 17, whatever they really hold, so the clash does not
    /// depend on their contents. The message gives the number in decimal and in hex, and the names
    /// of both types.
    /// </summary>
    [Fact]
    public void ANumberClaimedTwiceNamesBothSets()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            Catalogue.Gather<object, int>([new YardArt(), new PlantArt()], _ => [17], row => row, "Item"));

        Assert.Equal("Item 17 (0x0011) is in both YardArt and PlantArt.", error.Message);
    }

    [Fact]
    public void EverythingPlacedOnTheMapOrInAMultiHasArtAndTileData()
    {
        using IDisposable files = SampleGameFiles.Load();
        IEnumerable<MultiPart> parts = new WorldMap().Statics.Concat(Catalogue.Multis().SelectMany(multi => multi.Parts));

        // Each graphic is checked once, however often it is placed; invisible parts need no art.
        // One non-zero pixel is enough, so a picture made of holes alone fails.
        Assert.All(parts.Where(part => part.Visible).Select(part => (ushort)part.Graphic).Distinct(), graphic =>
        {
            Assert.Contains(ArtLoader.Instance.ReadStaticArt(graphic, out _, out _, out _)!, pixel => pixel != 0);
            Assert.NotEmpty(TileDataLoader.Instance.StaticData[graphic].Name);
        });
    }

    [Fact]
    public void TheNamedPlacesAreWhatTheyPromise()
    {
        using IDisposable files = SampleGameFiles.Load();

        // Around gives (2 * reach + 1) squared tiles. Seeing land on top also means that no
        // drawable static stands there at the land's height or above.
        Assert.All(Around(Places.Start, Places.StartClearance), cell => Assert.Equal((true, 0, false), cell));
        Assert.All(Around(Places.HousePlot, Places.HousePlotReach), cell => Assert.Equal((true, 0, false), cell));
        Assert.All(Around(Places.Hilltop, 1), cell => Assert.Equal((true, 20, false), cell));
        // Just the wet flag counts here, so the water may be land or a static. Reach 4 covers 9 x
        // 9 = 81 tiles.
        Assert.All(Around(Places.Anchorage, 4), cell => Assert.True(cell.IsWet));
    }

    [Fact]
    public void EveryTradeStartsWithFourKnownSkills()
    {
        using IDisposable files = SampleGameFiles.Load();
        ProfessionInfo[] professions = [.. ProfessionLoader.Instance.Professions.Keys];

        Assert.Equal(58, SkillsLoader.Instance.SkillsCount);
        Assert.Equal(["Warrior", "Mage", "Smith", "Ranger", "Advanced"], professions.Select(profession => profession.Name));
        // The last profession, Advanced, is left out. For the others the fourth skill must be one
        // of the 58, numbered 0 to 57.
        Assert.All(professions[..^1], profession => Assert.InRange(profession.SkillDefVal[3, 0], 0, 57));
    }

    /// <summary>The topmost thing on each tile of a square, as the map loader finds it.</summary>
    private static IEnumerable<(bool IsLand, int Z, bool IsWet)> Around(Place place, int reach) =>
        from x in Enumerable.Range(place.X - reach, (2 * reach) + 1)
        from y in Enumerable.Range(place.Y - reach, (2 * reach) + 1)
        let cell = MapLoader.Instance.GetRadarMapBlock(0, x / 8, y / 8)!.Value[x % 8, y % 8]
        let tiles = TileDataLoader.Instance
        select (
            cell.IsLand,
            (int)cell.Z,
            cell.IsLand ? tiles.LandData[cell.Graphic].IsWet : tiles.StaticData[cell.Graphic].IsWet);
}
