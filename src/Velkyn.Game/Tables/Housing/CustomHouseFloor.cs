namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of floors.txt: sixteen floor tiles of one style.</summary>
public sealed class CustomHouseFloor() : CustomHouseObject(columnCount: 18, graphicCount: 16)
{
    protected override void FillGraphics() => CopyGraphics(firstColumn: 1);
}
