/*
 * Supplies LineBreaker with characters that each carry their own font, flags, colour, link and
 * alignment. All lines have the same height, whatever fonts they mix.
 */
using Velkyn.IO.Text.Glyphs;
using Velkyn.IO.Text.Html;

namespace Velkyn.IO.Text.Layout;

/// <summary>Lays out the styled characters of an HTML text, each in its own font.</summary>
internal sealed class HtmlLineBreaker(UnicodeFontSet fonts, HTMLChar[] text, LayoutRequest request)
    : LineBreaker(text.Length, request)
{
    public const int LineHeight = 18;

    protected override int EmptyLineHeight => LineHeight;

    protected override LayoutCell CellAt(int index)
    {
        HTMLChar styled = text[index];
        // Characters that must not show become '\0', which is skipped below if the font has no
        // glyph for it.
        char c = styled.Char == '\r' || (styled.Char == '\n' && Request.Style.IsSingleLine()) ? '\0' : styled.Char;
        UnicodeGlyph glyph = default;
        bool hasGlyph = fonts[styled.Font]?.TryGetGlyph(c, out glyph) == true;
        int boldness = styled.Flags.HasAny(FontStyle.Solid) ? 1 : 0;

        return new LayoutCell(
            new MultilinesFontData(c, styled.Font, styled.Flags, styled.Color, styled.LinkID),
            styled.Align,
            IsSkipped: !hasGlyph && c is not ('\n' or ' '),
            Advance: c == ' ' ? UnicodeFont.SpaceWidth : hasGlyph ? glyph.Advance + boldness : 0,
            Extent: glyph.Right + boldness,
            LineHeight);
    }

    protected override void FinishEmptyEnd(MultilinesFontInfo line) => line.MaxHeight = LineHeight;
}
