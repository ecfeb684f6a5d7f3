/*
 * Paints the house designer: its window in three strips, its tool buttons and the pictures of the
 * stories. Gumps ties everything to numbers, mostly through States, which gives a button painter
 * three consecutive ones. Tool, Visibility and Story build on that for buttons that share a shape,
 * and Slice cuts the strips from one frame so that they join without a seam.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art of the house designer, whose buttons carry their own captions.</summary>
public sealed class DesignerArt : IGumpSet
{
    private const int Width = 680;
    private const int Height = 154;

    private static readonly SKColor Lettering = new(252, 238, 196);

    /// <summary>
    /// Art is the first of three numbers that a tool takes, so a new entry needs three free ones.
    /// Sign is path data, drawn for a square from 0 to 100, though some shapes reach slightly past
    /// it.
    /// </summary>
    private static readonly (int Art, string Caption, string Sign)[] Tools =
    [
        (22100, "Wall",
            "M0 10H46V34H0ZM54 10H100V34H54ZM0 42H20V62H0ZM28 42H72V62H28ZM80 42H100V62H80ZM0 70H46V94H0ZM54 70H100V94H54Z"),
        (22103, "Door", "M18 100V30Q50 -20 82 30V100Z"),
        (22106, "Floor", "M50 16L104 52 50 88 -4 52Z"),
        (22109, "Stair", "M0 96V68H32V38H64V8H100V96Z"),
        (22408, "Roof", "M-8 84L50 10 108 84H80L50 46 20 84Z"),
        (22115, "Misc", Signs.Plus),
        (22118, "Erase", Signs.Cross),
        (22121, "Pick", "M0 100L10 70 54 26 46 18 56 8 64 16 80 0 100 20 84 36 92 44 82 54 74 46 30 90Z"),
        (22124, "Menu", Signs.Grip),
    ];

    /// <summary>
    /// The strips cover the whole width: 153 + 333 + 194 = 680. The small arrows at the end take
    /// 22400 to 22407, left for even and right for odd, and stop just below the Roof tool at 22408.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        new(22000, () => Slice(0, 153)),
        new(22001, () => Slice(153, 333)),
        new(22002, () => Slice(486, Width - 486)),
        new(22009, () => Slice(486, Width - 486)),
        new(22003, () => Frame.Night.Paint(290, 35)),
        new(22004, () => Surfaces.Brass.Tile(2, 27)),
        .. Tools.SelectMany(tool => States(Tool(tool.Caption, tool.Sign), tool.Art)),
        .. States(Buttons.Captioned("Back", 46, 25), 22050),
        .. States(Buttons.Signed(Signs.Left, 16, 66), 22053),
        .. States(Buttons.Signed(Signs.Right, 16, 66), 22056),
        .. States(Buttons.Captioned("Windows: off", 72, 18), 22059),
        .. States(Buttons.Captioned("Windows: on", 72, 18, Buttons.Accept), 22062),
        .. States(Tool("Lower", Signs.Down, 42, 34), 22411),
        .. States(Tool("Raise", Signs.Up, 42, 34), 22414),
        .. Visibility("Shown", Buttons.Accept, 22309, 22318),
        .. Visibility("Faint", Buttons.Calm, 22312, 22324),
        .. Visibility("Hidden", Buttons.Refuse, 22315, 22321),
        .. Story("Ground", 22262, 22221, color => Walls(22, color).Rect(15, 8, 8, 13, Palette.Ink)),
        .. Story("Upper", 22256, 22222, color => Walls(22, color).Rect(8, 6, 6, 7, Palette.Ink).Rect(24, 6, 6, 7, Palette.Ink)),
        .. Story("Top", 22250, 22224, color =>
            new Picture(38, 17).Polygon(color, 1, 16, 11, 1, 27, 1, 37, 16).Outline(Palette.Ink)),
        .. Enumerable.Range(0, 8).Select(index => new GumpArt(22400 + index, () =>
            Buttons.Bare(index % 2 == 0 ? Signs.Left : Signs.Right, 12, 12)(ButtonState.Normal))),
    ];

    /// <summary>
    /// The second argument gets the third number and the third argument the second, so 22050 is
    /// passed as 22050, 22052, 22051.
    /// </summary>
    private static IEnumerable<GumpArt> States(ButtonPainter paint, int first) => paint.Rows(first, first + 2, first + 1);

    /// <summary>A strip of the frame, which is open where the list shows through.</summary>
    private static Picture Slice(int left, int width)
    {
        using Picture whole = (Frame.Wood with { RimWidth = 6 }).Paint(Width, Height)
            .Inset(Frame.Slot, 119, 17, 401, 124)
            .Caption("pieces : fixtures", 76, 118, 8.5f, Lettering)
            .Caption("gold to pay", 620, 131, 11, Lettering)
            .Caption("View", 556, 16, 10, Lettering)
            .Caption("Go to story", 626, 16, 10, Lettering)
            .Shade((x, y, color) => x is >= 121 and < 518 && y is >= 19 and < 139 ? SKColors.Empty : color);
        // The whole frame is painted for each strip and moved left, so the picture's own bounds do
        // the cutting. The hole runs from 121, 19 up to 518, 139, which is the slot without its
        // rim of 2, and it is cut after the slot is painted because the slot would fill it again.
        return new Picture(width, Height).Stamp(whole, -left, 0);
    }

    /// <summary>
    /// Returns a painter that runs once per state, with a calmer face for any state but the normal
    /// one. The sign sits 4 above the middle and the caption 8 above the bottom edge, so both
    /// follow the height.
    /// </summary>
    private static ButtonPainter Tool(string caption, string sign, int width = 30, int height = 28) => state =>
        Buttons.Blank(width, height, state == ButtonState.Normal ? Buttons.Plain : Buttons.Calm)(state)
            .Sign(sign, width / 2f, (height / 2f) - 4, 11, Lettering)
            .Caption(caption, width / 2f, height - 8, 8.5f, Lettering);

    /// <summary>
    /// One painter serves two sets of numbers, so the buttons look alike in both places.
    /// </summary>
    private static IEnumerable<GumpArt> Visibility(string caption, SKColor face, int upper, int ground)
    {
        ButtonPainter paint = Buttons.Captioned(caption, 46, 20, face);
        return [.. States(paint, upper), .. States(paint, ground)];
    }

    /// <summary>
    /// Uses six numbers for the name, plain and then in the accept colour, so 22250 runs to 22255
    /// and the next story can start at 22256. The picture is painted in stone, and in gold four
    /// numbers later.
    /// </summary>
    private static IEnumerable<GumpArt> Story(string name, int nameArt, int pictureArt, Func<SKColor, Picture> picture) =>
    [
        .. States(Buttons.Captioned(name, 46, 17), nameArt),
        .. States(Buttons.Captioned(name, 46, 17, Buttons.Accept), nameArt + 3),
        new(pictureArt, () => picture(Palette.Stone)),
        new(pictureArt + 4, () => picture(Palette.Gold)),
    ];

    /// <summary>
    /// The outline is drawn here, before the callers add doors and windows in ink.
    /// </summary>
    private static Picture Walls(int height, SKColor color) =>
        new Picture(38, height).Rect(1, 1, 36, height - 2, color).Outline(Palette.Ink);
}
