/*
 * Lists the art of check boxes, sliders, scroll bars and similar controls under their gump
 * numbers. Most buttons come from Buttons, while Groove and Track cut the stretchable parts of
 * sliders and scroll bars out of one inset slot.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art of check boxes, sliders, scroll bars and the other controls.</summary>
public sealed class ControlArt : IGumpSet
{
    private const int BarWidth = 14;
    /// <summary>
    /// Shared by the round sliders and the groove pieces, so that both have the same height.
    /// </summary>
    private const int SliderHeight = 14;

    public IEnumerable<GumpArt> Gumps =>
    [
        new(208, () => Buttons.Radio(false)),
        new(209, () => Buttons.Radio(true)),
        new(210, () => Buttons.CheckBox(false)),
        new(211, () => Buttons.CheckBox(true)),
        new(212, () => Frame.Night.Paint(19, 20)),

        new(213, () => Groove(6, 0)),
        new(214, () => Groove(16, 8)),
        new(215, () => Groove(6, 26)),
        .. Buttons.Round(SliderHeight, Surfaces.BrassColor).Rows(216),
        .. Buttons.Round(SliderHeight, Palette.Blue).Rows(2117, 2118),

        .. Buttons.Signed(Signs.Up, BarWidth, 20).Rows(251, 250),
        .. Buttons.Signed(Signs.Down, BarWidth, 20).Rows(253, 252),
        .. Buttons.Signed(Signs.Grip, BarWidth, 24, Surfaces.BrassColor.Lit(0.8f)).Rows(254),
        new(257, () => Track(8, 0)),
        new(256, () => Track(16, 8)),
        new(255, () => Track(8, 24)),

        .. Buttons.Bare(Signs.Up, BarWidth, 12).Rows(2084),
        .. Buttons.Bare(Signs.Down, BarWidth, 12).Rows(2085),
        new(2088, Ribbon),
        new(2092, () => Ornaments.Padlock()),
        .. Buttons.Signed(Signs.Grip, 28, 14).Rows(2094, 2095),
    ];

    /// <summary>
    /// Shows part of a slot 32 wide by shifting it left. Its rim and shadow take 6 pixels, so the
    /// ends show columns 0 to 5 and 26 to 31, and the middle, 8 to 23, holds neither end and can
    /// repeat.
    /// </summary>
    private static Picture Groove(int width, int from) =>
        new Picture(width, SliderHeight).Inset(Frame.Slot, -from, 3, 32, SliderHeight - 6);

    /// <summary>
    /// The upright counterpart, cut at rows 0, 8 and 24 into 8 + 16 + 8 = 32.
    /// </summary>
    private static Picture Track(int height, int from) =>
        new Picture(BarWidth, height).Inset(Frame.Slot with { Inside = Surfaces.DarkWood }, 0, -from, BarWidth, 32);

    private static Picture Ribbon() => new Picture(BarWidth, 26)
        .Body("M1 1H13V25L7 19 1 25Z", Palette.Red)
        .Rect(1, 4, 12, 2, Palette.Gold)
        .Outline(Palette.Ink);
}
