namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of walls.txt: three south walls, a corner, three east walls and a post, with their windows.</summary>
public sealed class CustomHouseWall() : CustomHouseObject(columnCount: 18, graphicCount: 8)
{
    public int Style => Column(1);

    public int TID => Column(2);

    /// <summary>The piece that stands for the style in the designer's lists.</summary>
    public int East1 => Column(7);

    public int WindowS => Column(11);

    public int AltWindowS => Column(12);

    public int SecondAltWindowS => Column(15);

    public int SecondAltWindowE => Column(16);

    // A style's only east window counts as the alternative one.
    public int WindowE => Column(14) == 0 ? 0 : Column(13);

    public int AltWindowE => Column(14) == 0 ? Column(13) : Column(14);

    /// <summary>The pieces again, each replaced by its window where it has one.</summary>
    public ushort[] WindowGraphics { get; } = new ushort[8];

    public override int Contains(ushort graphic)
    {
        for (int i = 0; i < Graphics.Length; i++)
        {
            if (Graphics[i] == graphic || WindowGraphics[i] == graphic)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void FillGraphics()
    {
        CopyGraphics(firstColumn: 3);

        ReadOnlySpan<int> windows = [WindowS, AltWindowS, SecondAltWindowS, 0, WindowE, AltWindowE, SecondAltWindowE, 0];
        for (int i = 0; i < windows.Length; i++)
        {
            WindowGraphics[i] = windows[i] != 0 ? (ushort)windows[i] : Graphics[i];
        }
    }
}
