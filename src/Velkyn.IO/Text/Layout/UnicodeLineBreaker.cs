/*
 * Supplies the line breaker with the measures of each character of a plain text in one Unicode
 * font. CellAt describes a character, HeightWith grows the line height as cells join the line, and
 * FinishEmptyEnd gives size to an empty line after a final break.
 */
using Velkyn.IO.Text.Glyphs;

namespace Velkyn.IO.Text.Layout;

/// <summary>Lays out plain text in a Unicode font.</summary>
internal sealed class UnicodeLineBreaker(UnicodeFont font, string text, int length, LayoutRequest request)
    : LineBreaker(length, request)
{
    private const int SpaceHeight = 5;

    private readonly char _last = length > 0 ? text[length - 1] : '\0';

    protected override int EmptyLineHeight => PlainLineHeight + ExtraHeight;

    private int ExtraHeight => Request.Style.HasAny(FontStyle.ExtraHeight) ? 4 : 0;

    protected override LayoutCell CellAt(int index)
    {
        // In single-line text a line feed turns into '\0', which is skipped unless the font has a
        // glyph for it.
        char c = text[index] == '\n' && Request.Style.IsSingleLine() ? '\0' : text[index];
        bool hasGlyph = font.TryGetGlyph(c, out UnicodeGlyph glyph);

        return new LayoutCell(
            new MultilinesFontData(c, Request.Font, Request.Style),
            Request.Align,
            IsSkipped: !hasGlyph && c is not ('\n' or '\r' or ' '),
            Advance: c == ' ' ? UnicodeFont.SpaceWidth : font.Advance(c),
            Extent: glyph.Right,
            glyph.Bottom);
    }

    protected override int HeightWith(int lineHeight, in LayoutCell cell)
    {
        // A space gives height only to a line that has none yet: 5, or 9 with ExtraHeight.
        if (cell.Item == ' ' && lineHeight <= 0)
        {
            lineHeight = SpaceHeight + ExtraHeight;
        }

        // The extra is added only when a taller cell raises the line, so it does not pile up with
        // each character.
        return cell.Height > lineHeight ? cell.Height + ExtraHeight : lineHeight;
    }

    protected override void FinishEmptyEnd(MultilinesFontInfo line)
    {
        // A single line has dropped its line feeds and keeps the size of its characters.
        if (_last is '\n' or '\r' && line.Width == 0)
        {
            line.Width = 1;
            line.MaxHeight = PlainLineHeight;
            line.CharCount += _last == '\n' ? Request.LineFeedCount : 0;
        }
    }
}
