namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of roof.txt: the slopes, crosspieces, dents and joints of one roof style.</summary>
public sealed class CustomHouseRoof() : CustomHouseObject(columnCount: 20, graphicCount: 16)
{
    public int Style => Column(1);

    public int TID => Column(2);

    /// <summary>The piece that stands for the style in the designer's lists.</summary>
    public int NSCrosspiece => Column(7);

    protected override void FillGraphics() => CopyGraphics(firstColumn: 3);
}
