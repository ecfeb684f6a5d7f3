/*
 * Turns a text into a chain of MultilinesFontInfo lines and derives widths, heights and caret
 * positions from it. The GetInfo methods choose a line breaker for ASCII, plain Unicode or HTML,
 * the last depending on the shared IsUsingHTML switch. The LayOut helpers settle a missing width
 * first, then call them for the whole text. No layout is kept, so each query on a string breaks it
 * again.
 */
using Velkyn.IO.Text;
using Velkyn.IO.Text.Html;
using Velkyn.IO.Text.Layout;
using Velkyn.Platform;

namespace Velkyn.IO.Resources.Writing;

public sealed partial class FontsLoader
{
    public static int GetHeightASCII(MultilinesFontInfo? info) => Lines.Height(info);

    /// <summary>Breaks the first <paramref name="len"/> characters into lines; null for an unknown font.</summary>
    public MultilinesFontInfo? GetInfoASCII(
        byte font, string str, int len, TEXT_ALIGN_TYPE align, FontStyle flags, int width, int countret = 0,
        bool countspaces = false)
    {
        var request = new LayoutRequest(font, width, align, flags, countret, countspaces);
        return Ascii(font) is { } glyphs ? new AsciiLineBreaker(glyphs, str, Math.Min(len, str.Length), request).Break() : null;
    }

    /// <summary>
    /// Breaks the first <paramref name="len"/> characters into lines; null for an unknown font or HTML without visible
    /// text.
    /// </summary>
    public MultilinesFontInfo? GetInfoUnicode(
        byte font, string str, int len, TEXT_ALIGN_TYPE align, FontStyle flags, int width, int countret = 0,
        bool countspaces = false)
    {
        if (_unicodeFonts[font] is not { } glyphs)
        {
            return null;
        }

        // Keeps the slice below inside the string: for 10 characters, a len of 50 becomes 10 and
        // -1 becomes 0.
        len = Math.Clamp(len, 0, str.Length);

        var request = new LayoutRequest(font, width, align, flags);
        // The line feed and space counting options go only to the plain breaker; the HTML one gets
        // the request without them.
        return IsUsingHTML
            ? GetInfoHTML(GetHTMLData(font, str.AsSpan(0, len), align, flags), request)
            : new UnicodeLineBreaker(glyphs, str, len, request with { LineFeedCount = countret, CountSpaces = countspaces })
                .Break();
    }

    /// <summary>The width of the widest line when the text is wrapped at <paramref name="maxwidth"/>.</summary>
    public int GetWidthExASCII(byte font, string? str, int maxwidth, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        string.IsNullOrEmpty(str) ? 0 : Lines.Widest(GetInfoASCII(font, str, str.Length, align, flags, maxwidth));

    /// <inheritdoc cref="GetWidthExASCII"/>
    public int GetWidthExUnicode(byte font, string? str, int maxwidth, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        string.IsNullOrEmpty(str) ? 0 : Lines.Widest(GetInfoUnicode(font, str, str.Length, align, flags, maxwidth));

    public int GetHeightASCII(byte font, string? str, int width, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        GetHeight(LayOutASCII(font, str, ref width, align, flags));

    public int GetHeightUnicode(byte font, string? str, int width, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        GetHeight(LayOutUnicode(font, str, ref width, align, flags));

    public int GetHeightUnicode(MultilinesFontInfo? info) => GetHeight(info);

    /// <summary>
    /// The layout call must come first, because it replaces a missing width by the measured one
    /// that the caret is then placed with. A layout also proves that the font exists, so the lambda
    /// can index it directly. Without one, for empty text or an unknown font, the caret stands at
    /// the alignment's origin on the top row.
    /// </summary>
    public Point GetCaretPosASCII(byte font, string? str, int pos, int width, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        LayOutASCII(font, str, ref width, align, flags) is { } first
            ? Lines.Caret(first, pos, width, c => _asciiFonts[font][c].Width)
            : new Point(Lines.CaretOrigin(align, width, 0), 0);

    public Point GetCaretPosUnicode(byte font, string? str, int pos, int width, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        LayOutUnicode(font, str, ref width, align, flags) is { } first
            ? Lines.Caret(first, pos, width, c => GetCharWidthUnicode(font, c))
            : new Point(Lines.CaretOrigin(align, width, 0), 0);

    /// <summary>
    /// In HTML mode each line counts as the same fixed height, whatever the line itself records.
    /// </summary>
    private int GetHeight(MultilinesFontInfo? info) =>
        IsUsingHTML ? Lines.Count(info) * HtmlLineBreaker.LineHeight : Lines.Height(info);

    /// <summary>
    /// Markup without visible characters gives null, the same answer as for empty text, so callers
    /// need only one check.
    /// </summary>
    private MultilinesFontInfo? GetInfoHTML(HTMLChar[] text, LayoutRequest request) =>
        text.Length == 0 ? null : new HtmlLineBreaker(_unicodeFonts, text, request).Break();

    /// <summary>Lays out a whole text; where no width is given, <paramref name="width"/> becomes the text's own.</summary>
    private MultilinesFontInfo? LayOutASCII(byte font, string? str, ref int width, TEXT_ALIGN_TYPE align, FontStyle flags)
    {
        // Set before the empty check, so callers get a usable width even when the result is null.
        // A width of 0 with three characters of 8 pixels becomes 24.
        width = width > 0 ? width : GetWidthASCII(font, str);

        return string.IsNullOrEmpty(str) ? null : GetInfoASCII(font, str, str.Length, align, flags, width);
    }

    /// <inheritdoc cref="LayOutASCII"/>
    private MultilinesFontInfo? LayOutUnicode(byte font, string? str, ref int width, TEXT_ALIGN_TYPE align, FontStyle flags)
    {
        // This measures the raw string, so in HTML mode the characters of the tags add to the
        // width.
        width = width > 0 ? width : GetWidthUnicode(font, str);

        return string.IsNullOrEmpty(str) ? null : GetInfoUnicode(font, str, str.Length, align, flags, width);
    }
}
