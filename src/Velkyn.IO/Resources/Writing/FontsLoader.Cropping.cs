/*
 * Shortens text to the pixel width of a TextFormat before it is painted. PaintASCII and
 * PaintUnicode pass their text through Crop, which returns it unchanged unless a cropping style is
 * set and the text is too wide. GetTextByWidth then cuts one line, and with CropTexture FillHeight
 * appends further pieces until the height or the text runs out. The ASCII and Unicode paths differ
 * only in how they measure.
 */
using System.Text;
using Velkyn.IO.Text;
using Velkyn.IO.Text.Glyphs;

namespace Velkyn.IO.Resources.Writing;

public sealed partial class FontsLoader
{
    private const string Ellipsis = "...";
    private const FontStyle CroppingStyles = FontStyle.Fixed | FontStyle.Cropped | FontStyle.CropTexture;

    /// <summary>The longest start of a text that fits a width, with an ellipsis when <paramref name="isCropped"/>.</summary>
    public string GetTextByWidthASCII(
        byte font, string? str, int width, bool isCropped, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        GetTextByWidth(new TextFormat(IsUnicode: false, font, width, align, flags), str, isCropped);

    /// <inheritdoc cref="GetTextByWidthASCII"/>
    public string GetTextByWidthUnicode(
        byte font, string? str, int width, bool isCropped, TEXT_ALIGN_TYPE align, FontStyle flags) =>
        GetTextByWidth(new TextFormat(IsUnicode: true, font, width, align, flags), str, isCropped);

    private string GetTextByWidth(TextFormat format, string? text, bool withEllipsis)
    {
        if (string.IsNullOrEmpty(text) || !(format.IsUnicode ? UnicodeFontExists(format.Font) : format.Font < FontCount))
        {
            return string.Empty;
        }

        // Markup is taken to stand in front of the visible text, as it does in the names that shards colour.
        int markupLength = IsUsingHTML ? text.Length - GetHTMLData(format.Font, text, format.Align, format.Style).Length : 0;
        string visible = text[markupLength..];
        // Without markup the caller's choice stands even for a text that fits, which is why Crop
        // measures first. Behind markup the dots are dropped when the visible part is narrower
        // than the width.
        withEllipsis &= markupLength == 0 || Measure(format, visible) >= format.Width;

        StringBuilder result = new StringBuilder().Append(text, 0, markupLength);
        // The dots are paid for in advance. With width 50, dots of 12 and characters of 10, room
        // starts at 38, three characters leave 8, and the fourth brings it to -2 and ends the
        // loop.
        int room = format.Width - (withEllipsis ? EllipsisWidth(format) : 0);

        foreach (char c in visible)
        {
            int advance = format.IsUnicode ? GetCharWidthUnicode(format.Font, c) : _asciiFonts[format.Font][c].Width;
            room -= advance;

            if (room < 0)
            {
                break;
            }

            // A Unicode character without an advance is left out of the result; ASCII characters
            // are kept even at zero width.
            if (advance != 0 || !format.IsUnicode)
            {
                result.Append(c);
            }
        }

        return (withEllipsis ? result.Append(Ellipsis) : result).ToString();
    }

    private int Measure(TextFormat format, string text) =>
        format.IsUnicode ? GetWidthUnicode(format.Font, text) : GetWidthASCII(format.Font, text);

    private int EllipsisWidth(TextFormat format)
    {
        if (!format.IsUnicode)
        {
            return GetWidthASCII(format.Font, Ellipsis);
        }

        // Each dot takes its glyph width plus one pixel, so a dot 2 wide gives 3 * 3 = 9. A font
        // without a dot reserves nothing.
        return _unicodeFonts[format.Font] is { } font && font.TryGetGlyph('.', out UnicodeGlyph dot)
            ? Ellipsis.Length * (dot.Width + 1)
            : 0;
    }

    /// <summary>What the cropping styles leave of a text; nothing when they have no width to go by.</summary>
    private string Crop(TextFormat format, string? text, int maxHeight)
    {
        if (text == null || !format.Style.HasAny(CroppingStyles))
        {
            return text ?? string.Empty;
        }

        if (format.Width == 0)
        {
            return string.Empty;
        }

        if (Measure(format, text) <= format.Width)
        {
            return text;
        }

        string firstLine = GetTextByWidth(format, text, format.Style.HasAny(FontStyle.Cropped));

        return format.Style.HasAny(FontStyle.CropTexture) ? FillHeight(format, text, firstLine, maxHeight) : firstLine;
    }

    private string FillHeight(TextFormat format, string text, string kept, int maxHeight)
    {
        int height = 0;
        string line = kept;

        // An empty line ends the loop: either the height is used up or not one more character
        // fits, and another pass would add nothing.
        while (line.Length > 0 && kept.Length < text.Length)
        {
            height += format.IsUnicode
                ? GetHeightUnicode(format.Font, kept, format.Width, format.Align, format.Style)
                : GetHeightASCII(format.Font, kept, format.Width, format.Align, format.Style);

            line = height < maxHeight
                ? GetTextByWidth(format, text[kept.Length..], format.Style.HasAny(FontStyle.Cropped))
                : string.Empty;
            kept += line;
        }

        return kept;
    }

    private readonly record struct TextFormat(bool IsUnicode, byte Font, int Width, TEXT_ALIGN_TYPE Align, FontStyle Style);
}
