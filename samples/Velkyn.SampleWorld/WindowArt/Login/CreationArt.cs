/*
 * Supplies the pictures of character creation under their gump numbers: the alcove for the figure,
 * the name banner, the choices of sex and race, the leaf ornament and the realm map with its
 * frame. The larger pictures are layered here from shapes, with the glow and dithering borrowed
 * from DuskPainting. The map itself comes from RealmMap, whose size also sets the size of its
 * frame.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Login;

/// <summary>The pictures and buttons of character creation.</summary>
public sealed class CreationArt : IGumpSet
{
    /// <summary>
    /// The maps take 5593 to 5598, and the empty frame follows at 5599.
    /// </summary>
    private const int Facets = 6;
    /// <summary>
    /// Both the rim of the map's frame and the offset at which the map is stamped, so that the map
    /// fills the opening exactly.
    /// </summary>
    private const int MapBorder = 5;

    public IEnumerable<GumpArt> Gumps =>
    [
        new(1800, Niche),
        new(1801, () => Frame.Night.Paint(150, 23).Caption("Character Name", 75, 11, 12, Palette.Gold)),
        new(1802, RibbonEnd),
        new(1803, () => Surfaces.Paper.Tile(Surfaces.Period, 16)),
        new(1804, RibbonEnd),
        new(1895, () => Buttons.Radio(isChecked: true)),
        new(1896, () => Buttons.Radio(isChecked: false)),
        .. Choice("Male", 1808),
        .. Choice("Female", 1805),
        .. Choice("Human", 1794),
        .. Choice("Elf", 1797),
        .. Choice("Gargoyle", 2003),

        new(1419, Wings),

        // The sample has one world, whichever facet is asked for.
        .. Enumerable.Range(5593, Facets).Select(graphic => new GumpArt(graphic, RealmMap.Paint)),
        new(5599, MapFrame),
        new(5528, () => MapFrame().Stamp(RealmMap.Paint(), MapBorder, MapBorder)),
        .. Buttons.Round(14, Palette.Blue).Rows(1209),
        .. Buttons.Round(14, Palette.Red.Lit(1.2f)).Rows(1210),
    ];

    private static IEnumerable<GumpArt> Choice(string caption, int first) =>
        Buttons.Captioned(caption, 72, 20).Rows(first, first + 2, first + 1);

    /// <summary>
    /// Used for both ends of the ribbon, and as high as the 16 pixels of paper between them.
    /// </summary>
    private static Picture RibbonEnd() => new Picture(8, 16)
        .Rect(0, 0, 8, 16, Palette.Ink, 2)
        .Gradient(1, 0, 6, 16, Palette.Gold, Palette.Leather, 2);

    /// <summary>A lit alcove with a pedestal under the paperdoll's feet.</summary>
    private static Picture Niche()
    {
        // The joints are shaded before the brass and the recess are drawn, so they stay on the
        // stone. Courses are 22 high and blocks 38 wide, and each course shifts by 19: joints fall
        // at x = 0 and 38 in the first, at 19 and 57 in the second.
        Picture niche = new Picture(232, 337)
            .Shape("M0 337V110Q0 20 116 0Q232 20 232 110V337Z", Palette.Ink)
            .Body("M1 336V110Q1 21 116 1Q231 21 231 110V336Z", Palette.Stone)
            .Shade((x, y, stone) => y % 22 == 0 || (x + (y / 22 * 19)) % 38 == 0 ? stone.Lit(0.7f) : stone)
            .Grain(0.05f)
            .Shape("M14 324V112Q14 34 116 15Q218 34 218 112V324Z", Surfaces.BrassColor)
            .Shape("M16 322V112Q16 36 116 17Q216 36 216 112V322Z", new SKColor(34, 40, 62));
        DuskPainting.Glow(niche, 116, 170, 125, new SKColor(170, 184, 220, 170));
        // The pedestal is a cylinder built from the bottom up: shadow, lower ellipse, the 16 rows
        // of its side, then the brighter top. Dithering comes last so that it covers all the
        // gradients.
        return niche
            .Gradient(16, 262, 200, 60, new SKColor(46, 44, 56), new SKColor(84, 78, 80))
            .Ellipse(116, 280, 72, 22, Palette.Ink.WithAlpha(150))
            .Ellipse(116, 274, 64, 18, Palette.Stone.Lit(0.6f))
            .Rect(52, 258, 128, 16, Palette.Stone.Lit(0.6f))
            .Ball(116, 258, 64, 18, Palette.Stone.Lit(1.1f))
            .Dithered();
    }

    /// <summary>Leaves to both sides of the medallion, which shows through the gap between them.</summary>
    private static Picture Wings()
    {
        const int Middle = 115;
        var wings = new Picture(2 * Middle, 44);
        foreach (int side in (int[])[-1, 1])
        {
            // Reach takes the values 92, 79, 66, 53 and 40. Working inwards lets the tip of each
            // leaf lie over the root of the one outside it, and leaves the space between roots 75
            // and 155 free.
            for (int reach = 92; reach >= 38; reach -= 13)
            {
                // Side is -1 or 1 and mirrors the leaf. The integer division makes the leaves
                // broader towards the middle, from 19 - 11 = 8 to 19 - 5 = 14.
                int root = Middle + (side * reach), tip = root + (side * 21), spread = 19 - (reach / 8);
                wings.Body($"M{root} 24Q{root} {24 - spread} {tip} {22 - spread}Q{tip} 22 {root} 24", Palette.Gold)
                    .Body($"M{root} 24Q{root} {24 + spread} {tip} {26 + spread}Q{tip} 26 {root} 24", Palette.Gold.Lit(0.85f));
            }
        }

        return wings.Outline(Palette.Ink);
    }

    /// <summary>
    /// Cuts the opening out of a painted frame, so the map can be stamped in or show through from
    /// behind. The casts turn negative differences into huge numbers, so one comparison checks both
    /// ends: x = 4 gives -1, which fails as it should.
    /// </summary>
    private static Picture MapFrame() =>
        (Frame.Wood with { RimWidth = MapBorder, HasFittings = false })
        .Paint(RealmMap.Width + (2 * MapBorder), RealmMap.Height + (2 * MapBorder))
        .Shade((x, y, color) =>
            (uint)(x - MapBorder) < RealmMap.Width && (uint)(y - MapBorder) < RealmMap.Height ? SKColors.Transparent : color);
}
