using Velkyn.Game.Tables.Housing;

namespace Velkyn.Game.Housing;

/// <summary>A whole flight of stairs: four steps that climb away from the chosen tile, on blocks.</summary>
internal readonly record struct Staircase(ushort Step, ushort Block, Point Direction, ushort MultiGraphic)
{
    private const int Steps = 4;
    private const int StepHeight = 5;

    /// <summary>The flight that a row builds of a graphic; null unless that is one of its four straight steps.</summary>
    public static Staircase? Of(CustomHouseStair row, ushort graphic)
    {
        Staircase Towards(int x, int y, int multi) => new(graphic, (ushort)row.Block, new Point(x, y), (ushort)multi);

        return graphic == row.North ? Towards(0, -1, row.MultiNorth)
            : graphic == row.East ? Towards(1, 0, row.MultiEast)
            : graphic == row.South ? Towards(0, 1, row.MultiSouth)
            : graphic == row.West ? Towards(-1, 0, row.MultiWest)
            : null;
    }

    /// <summary>Lists the ten pieces from the bottom up, each layer from the back of the picture to its front.</summary>
    public void Fill(Span<CustomBuildObject> list)
    {
        bool climbsBackward = Direction.X + Direction.Y < 0;
        int count = 0;
        for (int layer = 0; layer < Steps; layer++)
        {
            for (int i = 0; i < Steps - layer; i++)
            {
                int away = climbsBackward ? Steps - 1 - i : layer + i;
                list[count++] = new(away == layer ? Step : Block, away * Direction.X, away * Direction.Y, layer * StepHeight);
            }
        }
    }
}
