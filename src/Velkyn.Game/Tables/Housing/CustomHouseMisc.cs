namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of misc.txt: eight arches, fences or other trimmings of one style.</summary>
public sealed class CustomHouseMisc() : CustomHouseObject(columnCount: 12, graphicCount: 8)
{
    public int Style => Column(1);

    public int TID => Column(2);

    /// <summary>The piece that stands for the style in the designer's lists.</summary>
    public int Piece5 => Column(7);

    protected override void FillGraphics() => CopyGraphics(firstColumn: 3);
}
