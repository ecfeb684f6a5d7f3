namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of teleprts.txt: sixteen teleporter tiles.</summary>
public sealed class CustomHouseTeleport() : CustomHouseObject(columnCount: 18, graphicCount: 16)
{
    protected override void FillGraphics() => CopyGraphics(firstColumn: 1);
}
