/*
 * Feeds hand-written rows to the parsers of the house-building tables and compares the fields they
 * fill. The first three tests parse one line in memory; the last writes a file into a ClientHome
 * and reads it through CustomHouseTable, which also filters and groups the rows.
 */
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Housing;

namespace Velkyn.Game.Tests.Tables;

public sealed class CustomHouseTableTests
{
    [Theory]
    [InlineData("200 0", 15, 200)]
    [InlineData("200 300", 200, 300)]
    public void WindowsTakeThePlaceOfTheirWalls(string eastWindows, ushort east1, ushort east2)
    {
        var wall = new CustomHouseWall();

        Assert.True(wall.Parse($"0 1 2\t11 12 13 14 15 16 17 18  100 0 {eastWindows} 102 0 0"));
        // A window of 0 keeps its wall, so 12 and 14 stay while 100 and 102 replace 11 and 13. A
        // lone east window goes to the second east slot: "200 0" gives 15, 200.
        Assert.Equal([100, 12, 102, 14, east1, east2, 17, 18], wall.WindowGraphics);
        Assert.Equal((0, 0, 5, -1), (wall.Contains(100), wall.Contains(11), wall.Contains(east2), wall.Contains(99)));
    }

    [Fact]
    public void StairsOfferOnlyTheFlightsThatHaveAMulti()
    {
        var stair = new CustomHouseStair();

        // The flights 6 7 8 9 pair with the columns 0 21 0 23, and a zero there blanks the flight:
        // 0, 7, 0, 9.
        Assert.True(stair.Parse("0 1 2 3 4 5 6 7 8 9 0 21 0 23 0"));
        Assert.Equal([0, 7, 0, 9, 1, 2, 3, 4, 5], stair.Graphics);
    }

    [Fact]
    public void PlacementRowsIgnoreTheirFirstColumnAndNeedNoFeature()
    {
        var info = new CustomHousePlaceInfo();

        Assert.True(info.Parse("wall 77 1 1 0 0 0 0 0 0 0 0 0 0 0 1"));
        Assert.Equal((0, 1, 0), (info.Contains(77), info.CanGoNWS, info.FeatureMask));
    }

    [Fact]
    public void AFileIsGroupedByCategoryWithoutHeadersShortRowsAndLockedRows()
    {
        using var home = new ClientHome();
        string file = home.Write("misc.txt", """
            Category Style TID P1 P2 P3 P4 P5 P6 P7 P8 Mask
            5 1 0 1 2 3 4 5 6 7 8 0 comment

            2 2 0 1 2 3 4 5 6 7 8 16
            2 3 0 1 2 3 4 5 6 7 8 64
            2 4 0 1 2 3 4 5 6 7 8
            5 5 0 1 2 3 4 5 6 7 8 0
            """);

        var categories = CustomHouseTable.ReadCategories<CustomHouseMisc, CustomHouseMiscCategory>(file, LockedFeatureFlags.Era5);

        // Category 5 leads because its first row does. Under Era5 mask 16 passes and 64 does not;
        // style 4 is dropped for its missing mask column.
        Assert.Equal([(5, 1), (5, 5), (2, 2)], categories.SelectMany(c => c.Items.Select(row => (c.Index, row.Style))));
        Assert.Empty(CustomHouseTable.ReadRows<CustomHouseDoor>(home.PathOf("doors.txt"), 0));
    }
}
