using Velkyn.SampleWorld.Scenery;
using static Velkyn.SampleWorld.Housing.BuildingPieces;

namespace Velkyn.SampleWorld.Housing;

/// <summary>Writes the eight tables from which the house designer takes its pieces and their placement rules.</summary>
public sealed class DesignTables : IFileSet
{
    /// <summary>Each style of stairs has four multis from here on, which climb north, east, south and west.</summary>
    public const int FirstStaircase = 0x1DB0;

    private static readonly (int Category, WallStyle Style)[] Walls =
        [(0, WallStyle.Timber), (0, WallStyle.UpperTimber), (1, WallStyle.Stone), (2, WallStyle.Plank)];

    /// <summary>A style's steps that climb north, east, south and west.</summary>
    public static int[] StraightSteps(int block) => [block + 1, block + 4, block + 3, block + 2];

    public void Write(string directory)
    {
        // Rows are filled up with zeros, which also makes each one's feature mask: open to all.
        void Table(string name, int columns, IEnumerable<int[]> rows) => File.WriteAllLines(
            Path.Combine(directory, name), rows.Select(row => string.Join('\t', [.. row, .. new int[columns - row.Length]])));

        const int Fence = SceneryGraphics.Fence;
        Table("walls.txt", 18, Walls.Select(wall => WallRow(wall.Category, wall.Style)));
        Table("floors.txt", 18,
            Rows(FloorRows, row => [row, .. Enumerable.Range(FirstFloor + (row * FloorsPerRow), FloorsPerRow)]));
        Table("doors.txt", 10, Rows(DoorRows, row => [row, .. From(FirstDoor + (row * DoorsPerRow), 0, 2, 4, 6, 1, 3, 5, 7)]));
        Table("stairs.txt", 15, Rows(StairRows, StairRow));
        Table("roof.txt", 20, Rows(RoofRows, row => [row, 0, 0, .. From(FirstRoof + (row * RoofsPerRow), 2, 1, 0, 3, 5, 4, 6)]));
        Table("teleprts.txt", 18, [[0, FirstTeleporter, FirstTeleporter + 1]]);
        Table("misc.txt", 12,
        [
            [0, 0, 0, 0, SceneryGraphics.FencePost, Fence, SceneryGraphics.FenceCorner, Fence + 1],
            [1, 0, 0, 0, 0, 0, FirstTeleporter + 1, FirstTeleporter],
        ]);
        Table("suppinfo.txt", 16, Walls.SelectMany(wall => Rules(wall.Style)));
    }

    private static IEnumerable<int[]> Rows(int count, Func<int, int[]> row) => Enumerable.Range(0, count).Select(row);

    private static IEnumerable<int> From(int first, params int[] offsets) => offsets.Select(offset => first + offset);

    private static int[] WallRow(int category, WallStyle wall) =>
    [
        category, 0, 0, wall.Plain, wall.Plain, wall.Doorway, wall.Corner,
        wall.Plain + 1, wall.Plain + 1, wall.Doorway + 1, wall.Post,
        0, wall.Window, 0, wall.Window + 1,
    ];

    private static int[] StairRow(int row)
    {
        int block = FirstStair + (row * StairsPerRow);
        return [row, block, .. StraightSteps(block), .. Enumerable.Range(block + 5, 4),
            .. Enumerable.Range(FirstStaircase + (4 * row), 4)];
    }

    /// <summary>
    /// Walls stand by themselves and carry floors; a doorway needs a wall beside it. Nothing may jut out over the edge.
    /// </summary>
    private static IEnumerable<int[]> Rules(WallStyle wall)
    {
        static int[] Rule(int graphic, int canGoW, int canGoN, int bottom = 1) =>
            [0, graphic, 1, bottom, .. Enumerable.Repeat(1, 8), 1, canGoW, canGoN, canGoW & canGoN];

        return
        [
            Rule(wall.Plain, 0, 1), Rule(wall.Window, 0, 1), Rule(wall.Doorway, 0, 1, bottom: 0),
            Rule(wall.Plain + 1, 1, 0), Rule(wall.Window + 1, 1, 0), Rule(wall.Doorway + 1, 1, 0, bottom: 0),
            Rule(wall.Corner, 0, 0), Rule(wall.Post, 1, 1),
        ];
    }
}
