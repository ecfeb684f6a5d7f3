/*
 * Paints the windows for buying, selling and trading, and the small parts that go with them. Gumps
 * pairs each number with a function that paints its picture when called. The four shop sheets
 * start from PaintSheet, which draws paper, title and rule; PaintOffers and PaintDeal then stamp
 * arrows and buttons on it. The two trade boards are built separately from a frame with slots.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Belongings;

/// <summary>The sheets of the shop and the boards of a trade, with the captions that only the art carries.</summary>
public sealed class CommerceArt : IGumpSet
{
    private const int SheetWidth = 270;

    // The client repeats a band of each sheet, so nothing in that band may change from row to row.
    private static readonly Frame Sheet =
        new((_, _) => Surfaces.Paper(0, 0), (_, across) => Surfaces.Wood(0, across), 6) { HasFittings = true };

    /// <summary>
    /// Rows(55) and Rows(56) give only a normal state, so those arrows have no picture for pointing
    /// or pressing.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        new(2160, () => PaintOffers("For sale")),
        new(2161, () => PaintDeal("Your purchase")
            .Caption("Total", 44, 176, 12, Palette.Ink)
            .Caption("Your gold", 148, 176, 12, Palette.Ink)),
        new(2162, () => PaintOffers("Wanted")),
        new(2163, () => PaintDeal("Your sale").Caption("Total", 162, 176, 12, Palette.Ink)),
        .. Buttons.Bare(Signs.Up, 14, 12).Rows(55),
        .. Buttons.Bare(Signs.Down, 14, 12).Rows(56),
        .. Enumerable.Range(57, 3).Select(piece =>
            new GumpArt(piece, () => new Picture(8, 5).Rect(0, 2, 8, 1, Palette.Parchment.Lit(0.8f)))),

        new(2150, PaintOldTrade),
        new(2186, PaintTrade),
        new(2151, () => Buttons.CheckBox(isChecked: false, 24)),
        new(2152, () => Buttons.CheckBox(isChecked: false, 24)),
        new(2153, () => Buttons.CheckBox(isChecked: true, 24)),
        new(2154, () => Buttons.CheckBox(isChecked: true, 24)),
    ];

    /// <summary>
    /// The button painter is called at once for its normal state, so the arrow becomes a fixed part
    /// of the sheet.
    /// </summary>
    private static Picture Arrow(string sign) => Buttons.Signed(sign, 18, 16)(ButtonState.Normal);

    // The sell window opens at the very top of the game window, and the top bar covers its upper edge: the title stands below.
    private static Picture PaintSheet(string title, int height) => Sheet.Paint(SheetWidth, height)
        .Caption(title, SheetWidth / 2f, 37, 17, Palette.DarkWood)
        .Stamp(Ornaments.Rule(200, 3), 30, 51);

    private static Picture PaintOffers(string title) => PaintSheet(title, 246)
        .Stamp(Arrow(Signs.Up), 233, 48)
        .Stamp(Arrow(Signs.Down), 233, 190);

    /// <summary>
    /// The lower arrow stands at 158, not at 190 as on the offers, which leaves the foot of the
    /// sheet to the two buttons. Each caption is centred under its button by hand: 30 + 34 / 2 = 47
    /// for Accept and 202 + 24 / 2 = 214 for Clear, so a button and its caption must move together.
    /// </summary>
    private static Picture PaintDeal(string title) => PaintSheet(title, 246)
        .Stamp(Arrow(Signs.Up), 233, 48)
        .Stamp(Arrow(Signs.Down), 233, 158)
        .Stamp(Buttons.Signed(Signs.Tick, 34, 30, Buttons.Accept)(ButtonState.Normal), 30, 192)
        .Caption("Accept", 47, 229, 10, Palette.Ink)
        .Stamp(Buttons.Signed(Signs.Cross, 24, 24, Buttons.Refuse)(ButtonState.Normal), 202, 196)
        .Caption("Clear", 214, 229, 10, Palette.Ink)
        .Rect(72, 218, 120, 1, Palette.Wood);

    private static Picture PaintOldTrade() => Frame.Parchment.Paint(346, 208)
        .Inset(Frame.Slot, 43, 68, 114, 84)
        .Inset(Frame.Slot, 190, 68, 114, 84)
        .Sign(Signs.Right, 174, 100, 14, Palette.Wood)
        .Sign(Signs.Left, 174, 120, 14, Palette.Wood);

    /// <summary>
    /// The signs stand midway between the slots: the left slot ends at 28 + 114 = 142, the right
    /// one begins at 190, and their middle is 166.
    /// </summary>
    private static Picture PaintTrade()
    {
        Picture board = Frame.Wood.Paint(332, 282)
            .Caption("You give", 85, 98, 12, Palette.Parchment)
            .Caption("You get", 247, 98, 12, Palette.Parchment)
            .Inset(Frame.Slot, 28, 108, 114, 82)
            .Inset(Frame.Slot, 190, 108, 114, 82)
            .Sign(Signs.Right, 166, 138, 14, Surfaces.BrassColor)
            .Sign(Signs.Left, 166, 158, 14, Surfaces.BrassColor);
        // The cast gives the collection expression a type, without which foreach could not take
        // it. Here x places the name and slot in the upper row, while y places the row of fields
        // and coins below.
        foreach ((string name, SKColor metal, int x, int y) in (ValueTuple<string, SKColor, int, int>[])
            [("gold", Palette.Gold, 43, 190), ("platinum", Palette.Steel, 180, 210)])
        {
            // Each letter moves the centre of the caption 3 pixels to the left, so that names of
            // different length end near the same distance from x. The upper captions are centred
            // at 43 + 118 - 12 = 149 for gold and 180 + 118 - 24 = 274 for platinum.
            board.Inset(Frame.Slot, x - 5, 64, 128, 20)
                .Caption(name, x + 118 - (name.Length * 3), 74, 10, metal)
                .Inset(Frame.Field, 38, y - 1, 104, 19)
                .Ball(27, y + 8, 6, 6, metal)
                .Ball(166, y + 8, 6, 6, metal)
                .Caption(name, 302 - (name.Length * 3), y + 8, 10, metal);
        }

        return board;
    }
}
