/*
 * Lists the pictures of the books, circle tabs and ability icons, each as a graphic number paired
 * with a function that paints it. Gumps walks School.All through ArtOf, which yields a school's
 * two book pictures, if it has them, and then an icon for each spell. The tabs and the weapon and
 * racial abilities are numbered straight from their positions. Every icon goes through Icon, so a
 * change there shows in all of them.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.WindowArt;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The spell, combat and racial books with their icons.</summary>
public sealed class PowerArt : IGumpSet
{
    private const int IconSize = 44;
    private const int BookWidth = 408;
    private const int BookHeight = 224;
    private const int PageMargin = 50;

    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII"];

    /// <summary>
    /// The eight numerals take the graphics 2225 to 2232, between magery's open book at 2220 and
    /// its closed one at 2234. The two books listed by number have no ribbon, unlike those from
    /// ArtOf.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        .. School.All.SelectMany(ArtOf),
        .. Numerals.Select((numeral, i) => new GumpArt(2225 + i, () => CircleTab(numeral))),
        new(11010, () => OpenBook(Palette.Leather)),
        new(11049, () => OpenBook(Palette.Pine)),
        .. Abilities.OfWeapons.Select((power, i) => new GumpArt(0x5200 + i, () => Icon(power, Palette.Steel))),
        .. Abilities.OfRaces.Select((power, i) => new GumpArt(24016 + i, () => Icon(power, Palette.Wood))),
    ];

    private static IEnumerable<GumpArt> ArtOf(School school)
    {
        // The pattern matches only when Art has a value, so the masteries add icons but no books.
        if (school.Art is (int open, int closed))
        {
            yield return new(open, () => WithBookmark(OpenBook(school.Cover)));
            yield return new(closed, () => Books.Closed(36, 44, school.Cover, school.Emblem));
        }

        SKColor rim = school == School.Magery ? Surfaces.BrassColor : school.Cover.Lit(1.5f);
        foreach ((int i, Power spell) in school.Spells.Index())
        {
            // A spell can have more than one graphic; each gets the same picture.
            foreach (int graphic in school.Icons(i))
            {
                yield return new(graphic, () => Icon(spell, rim));
            }
        }
    }

    private static Picture OpenBook(SKColor cover) => Books.Open(BookWidth, BookHeight, cover, PageMargin);

    /// <summary>The ribbon lies where the window takes the click that shrinks it.</summary>
    private static Picture WithBookmark(Picture book) => book
        .Shape("M0 98H38V121H0L6 109.5Z", Palette.Ink)
        .Shape("M2 99H37V120H2L7.5 109.5Z", Palette.Red)
        .Sign(Signs.Minus, 18, 109.5f, 12, Palette.White);

    private static Picture CircleTab(string numeral) =>
        Frame.Plaque.Paint(25, 21).Caption(numeral, 12.5f, 10.5f, 9, Palette.Ink, Typefaces.SansBold);

    /// <summary>The rim tells the school, the ground the kind of power, and the badge one of several of a kind.</summary>
    private static Picture Icon(Power power, SKColor rim)
    {
        const float Middle = IconSize / 2f;
        // The ground fades outwards: the factor is 1.2 in the middle, 0.75 at the middle of an
        // edge (22 pixels out) and about 0.56 in a corner.
        Surface ground = (x, y) => power.Color.Lit(1.2f - (0.45f * float.Hypot(x - Middle, y - Middle) / Middle));
        (float center, float size) = power.Badge is null ? (Middle, 29) : (Middle - 2, 27);
        // The dark copy goes on first, slightly down and to the right, so that the white shape
        // painted over it gets a shadow.
        Picture icon = new Frame(ground, Surfaces.Mottled(rim, 0.05f), 3).Paint(IconSize, IconSize)
            .Sign(power.Shape, center + 1, center + 1.5f, size, Palette.Ink)
            .Sign(power.Shape, center, center, size, Palette.White);
        // The badge comes last and covers the lower right, which is why a badged shape is smaller
        // (27, not 29) and sits 2 pixels up and left.
        return power.Badge is null ? icon : icon.Ellipse(33, 33, 9, 9, Palette.Ink).Sign(power.Badge, 33, 33, 12, Palette.Yellow);
    }
}
