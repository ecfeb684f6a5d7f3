/*
 * Assigns gump numbers to the frames, scrolls, rules and buttons that are not tied to one window.
 * It holds no drawing code of its own: Frame, Scrolls, Buttons, Ornaments and Books paint, and
 * this list decides sizes, colours and numbers.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The stretchable frames, scrolls and buttons that many windows share.</summary>
public sealed class CommonArt : IGumpSet
{
    /// <summary>
    /// A frame takes nine numbers from the one given, so 2600 fills 2600 to 2608. Stone at 3600 has
    /// its rim widened to 8, which passes the limit of 6 in Frame and so gains the extra brass and
    /// dark lines. The right dog-ear is stamped at 11 because 11 + 26 reaches the edge of its 37
    /// pixels.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        .. Frame.Parchment.NinePieces(2600),
        .. Frame.Night.NinePieces(2620),
        .. Frame.Field.NinePieces(3000),
        .. Frame.Light.NinePieces(3500),
        .. (Frame.Stone with { RimWidth = 8 }).NinePieces(3600),
        .. Frame.Stone.NinePieces(5054),
        .. Frame.Light.NinePieces(5100),
        .. Frame.Parchment.NinePieces(5170),
        .. Frame.Slate.NinePieces(9270),
        .. Frame.Sheet.NinePieces(9350),
        .. Frame.Plaque.NinePieces(9400),

        .. Scrolls.FourPieces(2080, 302),
        .. Scrolls.FourPieces(8000, 345, bottomHeight: 16),
        .. Buttons.Round(23, Buttons.Plain, Signs.Minus).Rows(2093),
        new(2101, () => Ornaments.Rule(16, 3)),
        new(2235, () => Books.DogEar(isLeft: true, 26, 24)),
        new(2236, () => new Picture(37, 24).Stamp(Books.DogEar(isLeft: false, 26, 24), 11, 0)),

        .. Buttons.Signed(Signs.Cross, 28, 21, Buttons.Refuse).Rows(1150, 1152, 1151),
        .. Buttons.Signed(Signs.Tick, 28, 21, Buttons.Accept).Rows(1153, 1155, 1154),
        .. Buttons.Signed(Signs.Left, 21, 23, Buttons.Accept).Rows(5537, 5539, 5538),
        .. Buttons.Signed(Signs.Right, 21, 23, Buttons.Accept).Rows(5540, 5542, 5541),
        .. Buttons.Blank(63, 23, Palette.Parchment.Lit(0.88f)).Rows(2443),
        .. Buttons.Blank(108, 23, Palette.Parchment.Lit(0.88f)).Rows(2445),
        .. Buttons.Round(11, Buttons.Calm).Rows(2103),
        .. Buttons.Round(11, Palette.Flame).Rows(2104),
        .. Buttons.Round(11, Palette.Red).Rows(2360),
        .. Buttons.Round(11, Palette.Green).Rows(2361),
        .. Buttons.Round(11, Palette.Blue).Rows(2362),
    ];
}
