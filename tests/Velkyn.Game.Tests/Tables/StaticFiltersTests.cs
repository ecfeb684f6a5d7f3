/*
 * Runs StaticFilters.Load against the text files of a temporary ClientHome, which Load creates
 * when they are missing and reads when a test has written them first. The filters also draw on the
 * static tile data and the current profile, so a test sets those up before it asks about a
 * graphic.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;

namespace Velkyn.Game.Tests.Tables;

public sealed class StaticFiltersTests : IDisposable
{
    private readonly ClientHome _home = new();

    public void Dispose()
    {
        TileDataLoader.Instance.ClearResources();
        _home.Dispose();
    }

    [Fact]
    public void TheDefaultsHideOnlyWhatCanBeWalkedThrough()
    {
        var tiles = TileDataLoader.Instance.StaticData = new StaticTiles[5000];
        // Only these three block the way. That keeps 3397 out of the vegetation, while 3275, which
        // has no flag, is let in.
        tiles[3230] = tiles[3274] = tiles[3397] = new StaticTiles((ulong)TileFlag.Impassable, 0, 0, 0, 0, 0, 0, 0, "trunk");

        StaticFilters.Load();

        Assert.Equal(["3274=1", "3230=0"], File.ReadAllLines(_home.PathOf("Data/Client/tree.txt")));
        Assert.Equal(177 + 51, File.ReadAllLines(_home.PathOf("Data/Client/vegetation.txt")).Length);
        Assert.Equal((false, true), (StaticFilters.IsVegetation(3397), StaticFilters.IsVegetation(3275)));
        Assert.Equal((24, false, true), (StaticFilters.CaveTiles.Count, StaticFilters.IsCave(1360), StaticFilters.IsCave(1363)));
    }

    /// <summary>
    /// The stump index runs against the number in the line: 0 or an unreadable value gives 1, and 7
    /// gives 0. A comma separates as well as an equals sign, but a line without a value, or with a
    /// hexadecimal graphic, names no tree.
    /// </summary>
    [Theory]
    [InlineData("3274=0", true, 1)]
    [InlineData("3274, 7 # oak", true, 0)]
    [InlineData("3274=x", true, 1)]
    [InlineData("3274", false, 0)]
    [InlineData("0xCCA=1", false, 0)]
    [InlineData("; 3274=1", false, 0)]
    public void ATreeLineChoosesItsStump(string line, bool isTree, int stump)
    {
        _home.Write("Data/Client/tree.txt", line + "\n");

        StaticFilters.Load();

        Assert.Equal((isTree, stump), (StaticFilters.IsTree(3274, out int index), index));
        // With the option off, even a listed tree is no longer reported as one.
        ProfileManager.Current = new Profile { TreeToStumps = false };
        Assert.False(StaticFilters.IsTree(3274, out _));
    }

    [Fact]
    public void AppendingKeepsAnEditedFilesLastLineAndAnotherStartForgetsIt()
    {
        // There is no line break after 12, so the appended defaults must start a new line or their
        // first number would merge with it.
        _home.Write("Data/Client/vegetation.txt", "12");

        StaticFilters.Load();
        Assert.True(StaticFilters.IsVegetation(12) && StaticFilters.IsVegetation(3274));

        // The newer home is the one Load now reads, and it has no line for 12; entries from the
        // earlier load must not survive.
        using var second = new ClientHome();
        StaticFilters.Load();
        Assert.False(StaticFilters.IsVegetation(12));
    }
}
