/*
 * Holds placement numbers for one graphic, read by the inherited Parse, which fills the columns
 * and then calls FillGraphics.
 */
namespace Velkyn.Game.Tables.Housing;

/// <summary>A row of suppinfo.txt: what a piece may stand on, beside and under.</summary>
public sealed class CustomHousePlaceInfo() : CustomHouseObject(columnCount: 16, graphicCount: 1)
{
    public int Graphic => Column(1);

    public int Top => Column(2);

    public int Bottom => Column(3);

    public int AdjUN => Column(4);

    public int AdjLN => Column(5);

    public int AdjUE => Column(6);

    public int AdjLE => Column(7);

    public int AdjUS => Column(8);

    public int AdjLS => Column(9);

    public int AdjUW => Column(10);

    public int AdjLW => Column(11);

    public int DirectSupports => Column(12);

    public int CanGoW => Column(13);

    public int CanGoN => Column(14);

    public int CanGoNWS => Column(15);

    public override int Category => 0;

    /// <summary>
    /// The last column is CanGoNWS here, so the inherited mask would misread it as feature bits and
    /// drop rows.
    /// </summary>
    public override int FeatureMask => 0;

    /// <summary>
    /// Column 0 is skipped, so text there does not fail the row.
    /// </summary>
    protected override int FirstNumericColumn => 1;

    protected override void FillGraphics() => SetGraphics(Graphic);
}
