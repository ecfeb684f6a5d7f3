/*
 * Supplies menu, chat, arrow and virtue pictures, each as a gump number with a function that
 * paints it or as the rows of a button. Two runs of eight are generated from their numbers.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art of the shard's menus, the chat system's forms, the quest arrow and the virtues.</summary>
public sealed class MenuArt : IGumpSet
{
    /// <summary>
    /// The arrow's path is drawn for this size, with its axis at x = 22, so the two must change
    /// together.
    /// </summary>
    private const int ArrowSize = 44;

    public IEnumerable<GumpArt> Gumps =>
    [
        new(2320, () => Frame.Light.Paint(296, 134)
            .Inset(Frame.Slot, 38, 40, 221, 53)
            .Sign(Signs.Left, 29, 67, 15, Palette.DarkWood)
            .Sign(Signs.Right, 266, 67, 15, Palette.DarkWood)),
        new(5002, () => Buttons.Radio(false)),
        new(5003, () => Buttons.Radio(true)),
        .. Buttons.Captioned("Continue", 90, 24, Buttons.Accept).Rows(5042, 5043),
        .. Buttons.Captioned("Cancel", 90, 24, Buttons.Refuse).Rows(5200, 5201),

        .. Buttons.Signed(Signs.Cross, 19, 19, Buttons.Refuse).Rows(2708, 2709),
        .. Buttons.Signed(Signs.Tick, 19, 19, Buttons.Accept).Rows(2714, 2715),

        .. Enumerable.Range(0, 8).Select(eighths => new GumpArt(4500 + eighths, () => Arrow(eighths))),
        .. Enumerable.Range(105, 8).Select(art => new GumpArt(art, () => Emblems.Icon(art, Palette.Dyeable))),
    ];

    /// <summary>Points up, turned clockwise by eighths of a circle.</summary>
    private static Picture Arrow(int eighths)
    {
        var picture = new Picture(ArrowSize, ArrowSize);
        // Turning must precede drawing, since it affects only later shapes. Two eighths give 90
        // degrees, so 4502 points right.
        picture.Canvas.RotateDegrees(45 * eighths, ArrowSize / 2f, ArrowSize / 2f);
        return picture.Body("M22 2L37 21H27V40H17V21H7Z", Palette.Gold).Outline(Palette.Ink);
    }
}
