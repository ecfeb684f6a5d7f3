/*
 * Paints container interiors, a corpse, two pairs of glowing eyes, and the small window with its
 * OK button. Gumps holds painting functions, so a picture is made only when its function is
 * called. The backpack and the bag draw their own body and then pass it to Opening, which adds the
 * dark inside and the stitches to that same picture. Crates and the lower half of the chest share
 * the Box frame. In these chains later calls paint over earlier ones, so their order decides what
 * stays visible.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Belongings;

/// <summary>The insides of bags, boxes and corpses, and the window that splits a stack.</summary>
public sealed class ContainerArt : IGumpSet
{
    /// <summary>
    /// These numbers are the keys of the rows in Gumps, so a change here moves the picture to
    /// another number.
    /// </summary>
    public const ushort Corpse = 9;
    public const ushort Backpack = 60;
    public const ushort Bag = 61;
    public const ushort Barrel = 62;
    public const ushort Chest = 66;
    public const ushort Crate = 68;

    private static readonly Frame Box = new(Surfaces.DarkWood, Surfaces.Wood, 10) { HasFittings = true };
    private static readonly SKColor Stitch = new(226, 196, 140);

    /// <summary>
    /// The barrel at 0x06E9 is painted anew at 378 by 404 rather than enlarged, so its seams keep
    /// their spacing of 22 pixels.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        new(Corpse, PaintCorpse),
        new(69, () => PaintEyes(Palette.Red.Lit(0.6f))),
        new(70, () => PaintEyes(Palette.Flame)),
        new(Backpack, PaintBackpack),
        new(80, PaintClosedBackpack),
        new(Bag, PaintBag),
        new(Barrel, () => PaintBarrel(176, 184)),
        new(0x06E9, () => PaintBarrel(378, 404)),
        new(Chest, PaintChest),
        new(Crate, () => Box.Paint(190, 112)),
        new(0x9CE3, () => Box.Paint(598, 368)),

        new(2140, () => Frame.Light.Paint(164, 74).Rect(29, 21, 105, 4, Palette.DarkWood, 2).Inset(Frame.Field, 24, 38, 70, 24)),
        .. Buttons.Captioned("OK", 46, 25, Buttons.Accept).Rows(2141, 2142, 2143),
    ];

    /// <summary>A dark opening with a stitched seam around it.</summary>
    private static Picture Opening(Picture picture, int x, int y, int width, int height, SKColor cloth)
    {
        // The lighter rectangle reaches 2 pixels past the opening on each side; the gradient then
        // covers its middle and leaves a rim.
        picture.Rect(x - 2, y - 2, width + 4, height + 4, cloth.Lit(1.25f), 12)
            .Gradient(x, y, width, height, cloth.Lit(0.3f), cloth.Lit(0.55f), 10);
        // Stitches are 4 pixels long with gaps of 4, and stop short of the rounded corners. For
        // the backpack, x = 38 and width = 154 give starts from 46 to 174, which is 17 stitches in
        // each of the two rows.
        for (int along = x + 8; along < x + width - 10; along += 8)
        {
            picture.Line(along, y - 5.5f, along + 4, y - 5.5f, Stitch)
                .Line(along, y + height + 5.5f, along + 4, y + height + 5.5f, Stitch);
        }

        return picture;
    }

    /// <summary>
    /// Painted from back to front: side pockets, lid, straps with buckles, then the front. The
    /// front begins at y = 46 and hides the ends of the straps, which reach down to 50.
    /// </summary>
    private static Picture PaintBackpack()
    {
        SKColor leather = Palette.Leather;
        Picture pack = new Picture(230, 190)
            .Gradient(6, 86, 40, 70, leather, leather.Lit(0.65f), 12)
            .Gradient(184, 86, 40, 70, leather, leather.Lit(0.65f), 12)
            .Ball(17, 104, 3, 3, Surfaces.BrassColor)
            .Ball(213, 104, 3, 3, Surfaces.BrassColor)
            .Gradient(42, 4, 146, 70, leather.Lit(0.95f), leather.Lit(0.6f), 26)
            .Rect(74, 2, 12, 48, Palette.DarkWood, 3)
            .Rect(144, 2, 12, 48, Palette.DarkWood, 3)
            .Rect(71, 18, 18, 10, Surfaces.BrassColor, 2)
            .Rect(141, 18, 18, 10, Surfaces.BrassColor, 2)
            .Gradient(26, 46, 178, 140, leather.Lit(1.15f), leather.Lit(0.75f), 20);
        // The round button is stamped last, so the grain and the outline of the pack do not touch
        // it.
        return Opening(pack, 38, 60, 154, 102, leather)
            .Grain(0.04f)
            .Outline(Palette.Ink)
            .Stamp(Buttons.Round(16, Buttons.Plain, Signs.Minus)(ButtonState.Normal), 105, 162);
    }

    /// <summary>
    /// Here the flap comes after the body and covers its top, the reverse of the open pack, and the
    /// strap runs down over both.
    /// </summary>
    private static Picture PaintClosedBackpack() => new Picture(50, 50)
        .Gradient(4, 8, 42, 39, Palette.Leather.Lit(1.1f), Palette.Leather.Lit(0.7f), 8)
        .Gradient(6, 3, 38, 23, Palette.Leather.Lit(1.35f), Palette.Leather.Lit(0.95f), 9)
        .Rect(22, 12, 6, 24, Palette.DarkWood, 1)
        .Rect(20, 24, 10, 6, Surfaces.BrassColor, 1)
        .Grain(0.04f)
        .Outline(Palette.Ink);

    /// <summary>
    /// The gathered neck is painted first and its foot, down to y = 24, disappears behind the body,
    /// which begins at 16. The cord at y = 16 then covers the joint.
    /// </summary>
    private static Picture PaintBag()
    {
        SKColor cloth = Palette.Straw.Lit(0.85f);
        Picture bag = new Picture(166, 154)
            .Polygon(cloth.Lit(0.8f), 48, 24, 38, 3, 66, 9, 83, 2, 100, 9, 128, 3, 118, 24)
            .Gradient(6, 16, 154, 134, cloth.Lit(1.15f), cloth.Lit(0.75f), 34)
            .Line(46, 16, 120, 16, Palette.DarkWood, 4);
        return Opening(bag, 24, 30, 118, 102, cloth).Grain(0.06f).Outline(Palette.Ink);
    }

    /// <summary>
    /// Three nested shapes make the iron rim, the wooden wall and the dark inside. Their corner
    /// radii shrink by 5 and 16 as their edges move in by the same amounts from the first, so the
    /// curves stay parallel. Shade then darkens each 22nd column as a seam, but leaves the rows
    /// near top and bottom and pixels that are not fully opaque as they are.
    /// </summary>
    private static Picture PaintBarrel(int width, int height) => new Picture(width, height)
        .Gradient(2, 2, width - 4, height - 4, Palette.Iron.Lit(1.5f), Palette.Iron, width / 3f)
        .Gradient(7, 7, width - 14, height - 14, Palette.Wood.Lit(1.1f), Palette.Wood.Lit(0.8f), (width / 3f) - 5)
        .Gradient(18, 18, width - 36, height - 36, Palette.DarkWood.Lit(0.5f), Palette.DarkWood, (width / 3f) - 16)
        .Shade((x, y, color) => x % 22 == 0 && color.Alpha == byte.MaxValue && y > 8 && y < height - 8 ? color.Lit(0.75f) : color)
        .Grain(0.05f)
        .Outline(Palette.Ink);

    /// <summary>
    /// The lid is 168 wide and stands at x = 6, centred over the 180 wide box. It reaches down to y
    /// = 94, so the box, stamped at 92, covers its last two rows. The iron pieces come last because
    /// they bridge that joint, from 86 to 100.
    /// </summary>
    private static Picture PaintChest() => new Picture(180, 192)
        .Stamp(
            new Frame(Surfaces.Mottled(Palette.Red.Lit(0.55f), 0.1f), Surfaces.Wood, 10) { HasFittings = true }
                .Paint(168, 92),
            6,
            2)
        .Sign(Emblems.Crown, 90, 48, 34, Surfaces.BrassColor)
        .Stamp(Box.Paint(180, 100), 0, 92)
        .Rect(36, 86, 16, 14, Palette.Iron, 2)
        .Rect(128, 86, 16, 14, Palette.Iron, 2);

    /// <summary>
    /// The lower block begins at y = 66 and covers the rounded foot of the upper one, which leaves
    /// a stone with a round top. The slot is inset after Outline, so it gets no ink edge of its
    /// own.
    /// </summary>
    private static Picture PaintCorpse() => new Picture(144, 212)
        .Gradient(2, 2, 140, 150, Palette.Stone, Palette.Stone.Lit(0.7f), 56)
        .Gradient(2, 66, 140, 144, Palette.Stone.Lit(0.87f), Palette.Stone.Lit(0.6f), 4)
        .Grain(0.06f)
        .Sign(Emblems.Skull, 72, 40, 56, Palette.White)
        .Outline(Palette.Ink)
        .Inset(Frame.Slot, 14, 79, 116, 123);

    /// <summary>
    /// Rows 69 and 70 differ only in the glow, which is painted as a small ball over each dark
    /// socket.
    /// </summary>
    private static Picture PaintEyes(SKColor glow) => new Picture(54, 18)
        .Ellipse(17, 8.5f, 6.5f, 6.5f, Palette.Ink)
        .Ellipse(37, 8.5f, 6.5f, 6.5f, Palette.Ink)
        .Ball(17, 8.5f, 3, 3, glow)
        .Ball(37, 8.5f, 3, 3, glow);
}
