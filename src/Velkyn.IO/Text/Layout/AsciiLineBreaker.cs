/*
 * Supplies LineBreaker with characters of one ASCII font, all sharing the font, style and
 * alignment of the request. The base class decides where lines end by calling CellAt, and Break
 * then adds extra height for one font.
 */
using Velkyn.IO.Text.Glyphs;

namespace Velkyn.IO.Text.Layout;

/// <summary>Lays out text in an ASCII font.</summary>
internal sealed class AsciiLineBreaker(AsciiFont font, string text, int length, LayoutRequest request)
    : LineBreaker(length, request)
{
    private const byte LooselySetFont = 4;

    private readonly char _last = length > 0 ? text[length - 1] : '\0';

    protected override int EmptyLineHeight => PlainLineHeight;

    public override MultilinesFontInfo Break()
    {
        MultilinesFontInfo first = base.Break();

        // Runs after the base has finished, since empty lines closed there have a width of 1 by
        // then. They grow by 6 and the others by 2.
        for (MultilinesFontInfo? line = first; line != null && font.Number == LooselySetFont; line = line.Next)
        {
            line.MaxHeight += line.Width < 2 ? 6 : 2;
        }

        return first;
    }

    protected override LayoutCell CellAt(int index)
    {
        char c = text[index];
        ref readonly FontCharacterData record = ref font[c];

        return new LayoutCell(
            new MultilinesFontData(c, Request.Font, Request.Style),
            Request.Align,
            IsSkipped: c == '\n' && Request.Style.IsSingleLine(),
            Advance: c == '\r' ? 0 : record.Width,
            Extent: record.Width,
            record.Height);
    }

    /// <summary>
    /// For "Hi\n" the second line is empty and would have no size; it gets a width of 1 and a
    /// height of 14.
    /// </summary>
    protected override void FinishEmptyEnd(MultilinesFontInfo line)
    {
        // A single line has dropped its line feeds and keeps the size of its characters.
        if (_last is '\n' or '\r' && line.Width == 0)
        {
            line.Width = 1;
            line.MaxHeight = PlainLineHeight;
        }
    }
}
