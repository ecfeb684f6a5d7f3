/*
 * Builds painters that draw a button for a given ButtonState, and turns them into catalogue rows.
 * Blank, Captioned and Signed share Plate for the body, while Signed and Round share Marked for
 * the sign. Rows takes its numbers as normal, pressed, over, but pairs them with the enum values
 * in the order normal, over, pressed, so the order of ButtonState matters. It drops zeros, and
 * where two states share a number the earlier state keeps it. CheckBox and Radio return finished
 * pictures instead and take no state.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>Paints a button in one of its states.</summary>
public delegate Picture ButtonPainter(ButtonState state);

/// <summary>Brass-rimmed buttons, check boxes and radio buttons.</summary>
public static class Buttons
{
    /// <summary>
    /// Face colours for callers to pass; Plain is also the default of the plate painters when no
    /// face is given.
    /// </summary>
    public static readonly SKColor Plain = new(116, 74, 42);
    public static readonly SKColor Accept = new(58, 112, 62);
    public static readonly SKColor Refuse = new(146, 48, 40);
    public static readonly SKColor Calm = new(56, 88, 140);

    private static readonly SKColor Lettering = new(252, 238, 196);

    /// <summary>The catalogue rows of a button, in the order in which a window names its art; 0 leaves a state out.</summary>
    public static IEnumerable<GumpArt> Rows(this ButtonPainter paint, int normal, int pressed = 0, int over = 0) =>
        new[] { normal, over, pressed }
            .Zip(Enum.GetValues<ButtonState>(), (graphic, state) => (Graphic: graphic, State: state))
            .Where(row => row.Graphic != 0)
            .DistinctBy(row => row.Graphic)
            .Select(row => new GumpArt(row.Graphic, () => paint(row.State)));

    /// <summary>A button without a caption, for a window that writes its own.</summary>
    public static ButtonPainter Blank(int width, int height, SKColor? face = null) =>
        state => Plate(width, height, face ?? Plain, state, 3);

    public static ButtonPainter Captioned(string caption, int width, int height, SKColor? face = null) => state =>
    {
        // The letters take about half the height but stay between 9 and 18: a height of 24 gives
        // 12.48, while 14 would give 7.28 and is raised to 9. The caption is painted twice, first
        // in ink one pixel lower as its shadow.
        float size = Math.Clamp(height * 0.52f, 9, 18), x = width / 2f, y = (height / 2f) + Sink(state);
        return Plate(width, height, face ?? Plain, state, 3)
            .Caption(caption, x, y + 1, size, Palette.Ink)
            .Caption(caption, x, y, size, LetteringFor(state));
    };

    /// <summary>A button that shows one of the <see cref="Signs"/> or <see cref="Emblems"/>.</summary>
    public static ButtonPainter Signed(string sign, int width, int height, SKColor? face = null) =>
        state => Marked(Plate(width, height, face ?? Plain, state, 3), sign, state);

    /// <summary>A jewel in a brass ring, with a sign or without.</summary>
    public static ButtonPainter Round(int size, SKColor face, string? sign = null) => state =>
    {
        // The ring takes an eighth of the size but at least 2 pixels, a floor that matters below
        // size 16. Size 22 leaves a jewel of radius 11 - 2.75 = 8.25.
        float middle = size / 2f, jewel = middle - Math.Max(2, size / 8f);
        Picture picture = new Picture(size, size)
            .Ellipse(middle, middle, middle, middle, Palette.Ink)
            .Ball(middle, middle, middle - 0.8f, middle - 0.8f, Surfaces.BrassColor)
            .Ball(middle, middle, jewel, jewel, face.Lit(Light(state)));
        // Only a jewel without a sign gets the pale glint at its upper left; otherwise the sign
        // takes the middle.
        return sign is null
            ? picture.Ellipse(middle - (jewel / 3), middle - (jewel / 3), jewel / 4, jewel / 4, Palette.White.WithAlpha(170))
            : Marked(picture, sign, state);
    };

    /// <summary>A bare arrow or other sign without a plate.</summary>
    public static ButtonPainter Bare(string sign, int width, int height, SKColor? color = null) => state =>
        new Picture(width, height)
            .Sign(sign, width / 2f, height / 2f, Math.Min(width, height) - 2, (color ?? Surfaces.BrassColor).Lit(Light(state)))
            .Outline(Palette.Ink);

    /// <summary>
    /// The field is 2 pixels smaller than the box and stamped at 1, 1, so an ink edge one pixel
    /// wide remains around the brass rim.
    /// </summary>
    public static Picture CheckBox(bool isChecked, int size = 19)
    {
        Picture box = new Picture(size, size)
            .Rect(0, 0, size, size, Palette.Ink, 2)
            .Stamp((Frame.Field with { Rim = Surfaces.Brass }).Paint(size - 2, size - 2), 1, 1);
        return isChecked ? box.Sign(Signs.Tick, size / 2f, size / 2f, size * 0.62f, Accept.Lit(0.85f)) : box;
    }

    /// <summary>
    /// Each smaller circle leaves a ring of the one before: ink, brass, dark wood, paper. The paper
    /// is shifted by 0.3 to the lower right, which makes the dark ring thicker at the upper left.
    /// At size 19 the dot has a radius of about 4.2 inside paper of 5.9.
    /// </summary>
    public static Picture Radio(bool isChecked, int size = 19)
    {
        float middle = size / 2f;
        Picture ring = new Picture(size, size)
            .Ellipse(middle, middle, middle, middle, Palette.Ink)
            .Ball(middle, middle, middle - 1, middle - 1, Surfaces.BrassColor)
            .Ellipse(middle, middle, middle - 3, middle - 3, Palette.DarkWood)
            .Ellipse(middle + 0.3f, middle + 0.3f, middle - 3.6f, middle - 3.6f, Surfaces.Paper(0, 0));
        return isChecked ? ring.Ball(middle, middle, size / 4.5f, size / 4.5f, Accept) : ring;
    }

    /// <summary>
    /// Ink, brass and face are laid over each other, each one pixel further in and with a radius
    /// smaller by one, so that the corners stay parallel. The grain comes last and covers all
    /// three, but not the caption or sign, which callers add afterwards.
    /// </summary>
    private static Picture Plate(int width, int height, SKColor face, ButtonState state, float radius)
    {
        // The brass brightens only under the pointer, whereas the face also darkens when pressed.
        // A pressed plate also turns its gradient round, dark above and light below, so it looks
        // sunken.
        SKColor brass = Surfaces.BrassColor.Lit(state == ButtonState.Over ? 1.15f : 1);
        face = face.Lit(Light(state));
        (float top, float bottom) = state == ButtonState.Pressed ? (0.75f, 1.1f) : (1.25f, 0.75f);
        return new Picture(width, height)
            .Rect(0, 0, width, height, Palette.Ink, radius)
            .Gradient(1, 1, width - 2, height - 2, brass.Lit(top), brass.Lit(bottom), radius - 1)
            .Gradient(2, 2, width - 4, height - 4, face.Lit(top), face.Lit(bottom), radius - 2)
            .Grain(0.025f);
    }

    /// <summary>
    /// Takes its measures from the picture, so it fits plates and round buttons alike. The smaller
    /// side decides: 30 by 22 gives a sign of 12.1. An ink copy one pixel lower serves as the
    /// shadow.
    /// </summary>
    private static Picture Marked(Picture picture, string sign, ButtonState state)
    {
        float size = Math.Min(picture.Width, picture.Height) * 0.55f;
        float x = picture.Width / 2f, y = (picture.Height / 2f) + Sink(state);
        return picture.Sign(sign, x, y + 1, size, Palette.Ink).Sign(sign, x, y, size, LetteringFor(state));
    }

    /// <summary>
    /// Moves caption or sign down one pixel while pressed, in step with the reversed shading of the
    /// plate.
    /// </summary>
    private static int Sink(ButtonState state) => state == ButtonState.Pressed ? 1 : 0;

    private static SKColor LetteringFor(ButtonState state) => state == ButtonState.Over ? SKColors.White : Lettering;

    private static float Light(ButtonState state) => state switch
    {
        ButtonState.Over => 1.3f,
        ButtonState.Pressed => 0.8f,
        _ => 1,
    };
}
