namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of doors.txt: one door in its eight placements.</summary>
public sealed class CustomHouseDoor() : CustomHouseObject(columnCount: 10, graphicCount: 8)
{
    protected override void FillGraphics() => CopyGraphics(firstColumn: 1);
}
