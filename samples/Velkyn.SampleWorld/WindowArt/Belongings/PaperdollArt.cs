/*
 * Paints the paperdoll in two forms, its buttons, and the small scrolls, books and bars around it.
 * Number 2000 is the frame of 2001 with a round minus button stamped on. Most buttons come from
 * Button, which fixes their size, and Rows then spreads their states over three numbers.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Belongings;

/// <summary>The paperdoll's frame, buttons and icons, and the trimmings of the profile scroll.</summary>
public sealed class PaperdollArt : IGumpSet
{
    /// <summary>
    /// Peace and War use this size too, although they bypass Button to get their own face colours.
    /// </summary>
    private const int ButtonWidth = 64;
    private const int ButtonHeight = 24;

    /// <summary>
    /// Rows takes the numbers as normal, pressed, over. That is why Quests and Guild list their
    /// last number in the middle: 22455 is the pressed picture and 22454 the one for pointing. For
    /// 9028, Shade clears columns 1 to 17 and rows 1 to 18 of a 19 by 20 slot, so only a rim one
    /// pixel wide remains.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        new(2000, () => PaintFrame().Stamp(Buttons.Round(16, Buttons.Plain, Signs.Minus)(ButtonState.Normal), 228, 260)),
        new(2001, PaintFrame),
        new(2030, () => Emblems.Icon(Emblems.Shield, Palette.Blue)),
        .. Button("Help").Rows(2031, 2032, 2033),
        .. Button("Options").Rows(2006, 2007, 2008),
        .. Button("Log out").Rows(2009, 2010, 2011),
        .. Button("Quests").Rows(22453, 22455, 22454),
        .. Button("Skills").Rows(2015, 2016, 2017),
        .. Button("Guild").Rows(22450, 22452, 22451),
        .. Buttons.Captioned("Peace", ButtonWidth, ButtonHeight, Buttons.Calm).Rows(2021, 2022, 2023),
        .. Buttons.Captioned("War", ButtonWidth, ButtonHeight, Buttons.Refuse).Rows(2024, 2025, 2026),
        .. Button("Status").Rows(2027, 2028, 2029),
        .. Buttons.Round(22, Palette.Purple, Emblems.Star).Rows(113),
        new(2002, () => PaintRolledScroll(13, 44)),
        new(11048, () => Books.Closed(18, 36, Palette.Green, Emblems.Leaf)),
        new(11060, () => Books.Closed(26, 36, Palette.Red, Emblems.Sword)),
        new(9028, () => Frame.Slot.Paint(19, 20)
            .Shade((x, y, color) => x is > 0 and < 18 && y is > 0 and < 19 ? default : color)),

        new(2516, () => PaintRolledScroll(18, 48)),
        .. Bar(92),
        .. Bar(95),
    ];

    private static ButtonPainter Button(string caption) => Buttons.Captioned(caption, ButtonWidth, ButtonHeight);

    private static Picture PaintFrame() => Frame.Wood.Paint(262, 316)
        .Inset(Frame.Field with { Inside = Surfaces.Stone }, 20, 16, 163, 238)
        .Ellipse(100, 240, 44, 8, Palette.Stone.Lit(0.95f))
        .Inset(Frame.Plaque, 30, 257, 196, 48);

    /// <summary>
    /// The light falls from 1.15 at the left edge to about 0.77 at the right, x = 17 of width 18,
    /// which makes the sheet look round. Transparent pixels are passed through unchanged. The red
    /// band follows the shading and therefore stays flat.
    /// </summary>
    private static Picture PaintRolledScroll(int width, int height) => new Picture(width, height)
        .Rect(1, 1, width - 2, height - 2, Palette.Parchment, 3)
        .Shade((x, _, color) => color.Alpha == 0 ? color : color.Lit(1.15f - (0.4f * x / width)))
        .Rect(1, (height / 2) - 2, width - 2, 4, Palette.Red)
        .Outline(Palette.Ink);

    /// <summary>A line between two diamonds, as its left end, its middle and its right end.</summary>
    private static IEnumerable<GumpArt> Bar(int first) =>
    [
        new(first, PaintDiamond),
        new(first + 1, () => new Picture(16, 2).Fill(Palette.Wood)),
        new(first + 2, PaintDiamond),
    ];

    /// <summary>
    /// The points span the full width but only rows 2 to 10, so the diamond is wider than it is
    /// high.
    /// </summary>
    private static Picture PaintDiamond() => new Picture(12, 12).Polygon(Palette.Wood, 0, 6, 6, 2, 12, 6, 6, 10);
}
