/*
 * Lists the art of small dialogs under their gump numbers: the question, the text entry, the hue
 * picker, tip titles and a context menu button. Almost everything is a shared frame or button at a
 * given size, and HuePicker composes the one picture that needs more.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art of the question, the text entry, the hue picker, tips and the shard's context menu.</summary>
public sealed class DialogArt : IGumpSet
{
    public IEnumerable<GumpArt> Gumps =>
    [
        new(2070, () => Frame.Parchment.Paint(200, 118)),
        .. Buttons.Captioned("No", 58, 22, Buttons.Refuse).Rows(2071, 2072, 2073),
        .. Buttons.Captioned("Yes", 58, 22, Buttons.Accept).Rows(2074, 2075, 2076),

        new(1140, () => Frame.Parchment.Paint(392, 244)),
        new(1143, () => Frame.Field.Paint(272, 32)),
        .. Buttons.Captioned("Cancel", 72, 24, Buttons.Refuse).Rows(1144, 1145, 1146),
        .. Buttons.Captioned("Okay", 72, 24, Buttons.Accept).Rows(1147, 1148, 1149),

        new(2310, HuePicker),
        .. Buttons.Captioned("Okay", 46, 22, Buttons.Accept).Rows(2311, 2312, 2313),

        new(2506, () => Ornaments.Title("Tips", 90, 23)),
        new(2514, () => Ornaments.Title("Notice", 90, 23)),
        .. Buttons.Signed(Signs.Left, 26, 20).Rows(2508),
        .. Buttons.Signed(Signs.Right, 26, 20).Rows(2509),

        .. Buttons.Signed(Signs.Down, 16, 16).Rows(5606, over: 5602),
    ];

    /// <summary>
    /// The rim of a slot is 2 wide, so the openings measure 160 by 80 for the upper one and 145 by
    /// 4 for the lower. Moving a slot moves the place where its contents must appear.
    /// </summary>
    private static Picture HuePicker() => Frame.Parchment.Paint(276, 182)
        .Inset(Frame.Slot, 32, 32, 164, 84)
        .Inset(Frame.Slot, 37, 145, 149, 8)
        .Caption("Shade", 111, 131, 12, Palette.Ink);
}
