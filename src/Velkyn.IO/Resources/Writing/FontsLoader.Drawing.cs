using Velkyn.IO.Text;
using Velkyn.IO.Text.Html;
using Velkyn.IO.Text.Layout;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Resources.Writing;

public sealed partial class FontsLoader
{
    private const uint UnhuedColor = 0xFEFFFFFF;
    private const uint Opaque = 0xFF000000;
    private const int MinWidthWithinMargins = 10;

    // Keeps sums of a shard's width and our paddings from overflowing.
    private const int MaxTextWidth = int.MaxValue / 2;

    /// <summary>
    /// Draws a text into <paramref name="texture"/>, which is made when missing and left alone when there is nothing to
    /// draw.
    /// </summary>
    public void GenerateASCII(
        ref FontTexture? texture, byte font, string? str, ushort color, int width, TEXT_ALIGN_TYPE align, FontStyle flags,
        int height = 0) =>
        PaintASCII(font, str, color, width, align, flags, height)?.UploadTo(ref texture);

    /// <inheritdoc cref="GenerateASCII"/>
    public void GenerateUnicode(
        ref FontTexture? texture, byte font, string? str, ushort color, byte cell, int width, TEXT_ALIGN_TYPE align,
        FontStyle flags, int height = 0) =>
        PaintUnicode(font, str, color, cell, width, align, flags, height)?.UploadTo(ref texture);

    /// <summary>The pixels of a text in an ASCII font; null when there is nothing to draw.</summary>
    public TextPicture? PaintASCII(
        byte font, string? str, ushort color, int width, TEXT_ALIGN_TYPE align, FontStyle flags, int height = 0)
    {
        width = Math.Min(width, MaxTextWidth);
        string text = Crop(new TextFormat(IsUnicode: false, font, width, align, flags), str, height);

        return LayOutASCII(font, text, ref width, align, flags) is { } first && width > 0
            ? AsciiComposer.Compose(_asciiFonts[font], first, width, color)
            : null;
    }

    /// <summary>
    /// The pixels of a text in a Unicode font, coloured by step <paramref name="cell"/> of a hue; null when there is
    /// nothing to draw.
    /// </summary>
    public TextPicture? PaintUnicode(
        byte font, string? str, ushort color, byte cell, int width, TEXT_ALIGN_TYPE align, FontStyle flags, int height = 0)
    {
        string text = Crop(new TextFormat(IsUnicode: true, font, width, align, flags), str, height);
        int room = width > 0 ? Math.Min(width, MaxTextWidth) : GetWidthUnicode(font, text);

        if (text.Length == 0 || room <= 0 || !UnicodeFontExists(font))
        {
            return null;
        }

        HtmlPage page = default;

        MultilinesFontInfo? first = IsUsingHTML
            ? LayOutPage(text, new LayoutRequest(font, room, align, flags), out page)
            : GetInfoUnicode(font, text, text.Length, align, flags, room);

        if (first == null)
        {
            return null;
        }

        room = width <= 0 && RecalculateWidthByInfo ? Lines.Widest(first) : room;
        uint baseColor = color == NoHue ? UnhuedColor : HuesLoader.Instance.GetPolygoneColor(cell, color) | Opaque;

        return new UnicodeComposer(_unicodeFonts, page, room, baseColor).Compose(first);
    }

    private MultilinesFontInfo? LayOutPage(string html, LayoutRequest request, out HtmlPage page)
    {
        HtmlConverter converter = CreateHtmlConverter(request.Font, request.Align, request.Style);
        HTMLChar[] text = converter.Convert(html);
        page = converter.Page;
        int margins = page.LeftMargin + page.RightMargin;

        return GetInfoHTML(
            text, margins == 0 ? request : request with { Width = Math.Max(request.Width - margins, MinWidthWithinMargins) });
    }
}
