/*
 * Supplies the pictures for reading windows, each paired with its gump number. Most come straight
 * from shared painters; the bulletin board is composed here, from a wooden frame, a sheet and four
 * notes built by Note and Scribbled.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art of books, bulletin boards and the journal.</summary>
public sealed class ReadingArt : IGumpSet
{
    public IEnumerable<GumpArt> Gumps =>
    [
        new(510, () => Books.Open(414, 232, Palette.Red.Lit(0.7f), margin: 20)),
        new(511, () => new Picture(58, 35).Stamp(Books.DogEar(isLeft: true), 20, 8)),
        new(512, () => new Picture(58, 35).Stamp(Books.DogEar(isLeft: false), 1, 8)),

        new(2090, () => Ornaments.Title("Journal", 100, 23)),
        new(2096, () => Scrolls.Paint(84, 50, roller: 10).Caption("Journal", 42, 25, 12, Palette.Ink)),

        new(2170, Board),
        new(2179, () => Ornaments.Title("New message", 110, 20)),
        .. Buttons.Captioned("Reply", 52, 22).Rows(2180),
        .. Buttons.Captioned("Remove", 50, 22, Buttons.Refuse).Rows(2181),
        .. Buttons.Captioned("Post", 52, 22, Buttons.Accept).Rows(2182),
        new(5411, () => new Picture(18, 18).Ball(10, 10, 4, 4, Palette.Red).Outline(Palette.Ink)),
    ];

    /// <summary>
    /// The notes lie around the sheet, which spans 119 to 389 across and 151 to 362 down, so none
    /// covers it.
    /// </summary>
    private static Picture Board() => Frame.Wood.Paint(490, 410)
        .Inset(Frame.Plaque, 149, 28, 190, 36)
        .Caption("Double-click a notice to read it", 250, 126, 15, Palette.Parchment)
        .Inset(Frame.Sheet, 119, 151, 270, 211)
        .Stamp(
            Note(Palette.White).Caption("Post a", 40, 34, 14, Palette.Ink).Caption("message", 40, 52, 14, Palette.Ink), 15, 170)
        .Stamp(Scribbled(Note(Palette.Parchment)), 34, 44)
        .Stamp(Scribbled(Note(Palette.Plaster)), 382, 30)
        .Stamp(Scribbled(Note(Palette.Parchment)), 397, 250);

    /// <summary>
    /// Uneven corners make the paper hang crooked. The pin is drawn after the outline, so it gets
    /// none.
    /// </summary>
    private static Picture Note(SKColor paper) => new Picture(80, 80)
        .Polygon(paper, 5, 6, 76, 3, 77, 74, 3, 77)
        .Outline(Palette.Ink)
        .Ball(40, 11, 4, 4, Palette.Red);

    /// <summary>
    /// Draws on the picture it is given, so each caller passes a fresh note.
    /// </summary>
    private static Picture Scribbled(Picture note) =>
        note.Stroke("M14 28H64M14 38H58M14 48H66M14 58H44", Palette.DarkWood.Mix(Palette.Parchment, 0.4f), 2);
}
