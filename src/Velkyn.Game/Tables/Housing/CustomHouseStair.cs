namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of stairs.txt: the single steps of one style and the multis that make whole flights of them.</summary>
public sealed class CustomHouseStair() : CustomHouseObject(columnCount: 15, graphicCount: 9)
{
    public int Block => Column(1);

    public int North => Column(2);

    public int East => Column(3);

    public int South => Column(4);

    public int West => Column(5);

    public int Squared1 => Column(6);

    public int Squared2 => Column(7);

    public int Rounded1 => Column(8);

    public int Rounded2 => Column(9);

    public int MultiNorth => Column(10);

    public int MultiEast => Column(11);

    public int MultiSouth => Column(12);

    public int MultiWest => Column(13);

    protected override void FillGraphics() => SetGraphics(
        MultiNorth != 0 ? Squared1 : 0,
        MultiEast != 0 ? Squared2 : 0,
        MultiSouth != 0 ? Rounded1 : 0,
        MultiWest != 0 ? Rounded2 : 0,
        Block, North, East, South, West);
}
