/*
 * Paints a list of laid-out lines into a new TextPicture. Compose sizes the picture from the
 * summed line heights and the page margins, then DrawLine places each line by its alignment and
 * paints it character by character. Neighbouring characters with the same link id are gathered
 * into one rectangle per line. The background comes last because it fills only the pixels that the
 * glyphs left at 0.
 */
using System.Numerics;
using Velkyn.IO.Text.Glyphs;
using Velkyn.IO.Text.Html;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;

namespace Velkyn.IO.Text.Layout;

/// <summary>Draws laid-out lines of Unicode or HTML text into a picture and notes where their links lie.</summary>
internal readonly struct UnicodeComposer(UnicodeFontSet fonts, HtmlPage page, int width, uint baseColor)
{
    private const int Padding = 4;
    private const int RightGap = 6;
    private const int LinkTop = 3;
    private const int LinkHeight = 14;

    public TextPicture? Compose(MultilinesFontInfo first)
    {
        int height = Lines.Height(first);

        if (height == 0)
        {
            return null;
        }

        var picture = new TextPicture(width + Padding, height + page.TopMargin + page.BottomMargin + Padding)
        {
            LinesCount = Lines.Count(first),
        };
        int y = page.TopMargin;

        // The picture limits its own height, so lines that would start below its end are not
        // drawn, though LinesCount still includes them.
        for (MultilinesFontInfo? line = first; line != null && y < picture.Height; line = line.Next)
        {
            DrawLine(picture, line, y);
            y += line.MaxHeight;
        }

        if (page.BackgroundColor != 0)
        {
            picture.Pixels.AsSpan().Replace(0u, ToPixel(page.BackgroundColor | 0xFF));
        }

        return picture;
    }

    /// <summary>
    /// Moves the alpha byte from the lowest place to the highest: 0x112233FF becomes 0xFF112233.
    /// </summary>
    private static uint ToPixel(uint htmlColor) => BitOperations.RotateRight(htmlColor, 8);

    private static void AddLink(TextPicture picture, ushort link, int left, int right, int lineTop)
    {
        if (link != 0)
        {
            picture.Links.Add(new WebLinkRect(link, new Rectangle(left, lineTop + LinkTop, right - left, LinkHeight)));
        }
    }

    /// <summary>
    /// With width 200, no left margin and a line of 50, right alignment starts at 144 and centring
    /// at 73. The indention counts only in the remaining case.
    /// </summary>
    private int LineStart(MultilinesFontInfo line) => line.Align switch
    {
        TEXT_ALIGN_TYPE.TS_RIGHT => Math.Max(0, page.LeftMargin + width - line.Width - RightGap),
        TEXT_ALIGN_TYPE.TS_CENTER => Math.Max(0, page.LeftMargin + ((width - Padding) / 2) - (line.Width / 2)),
        _ => page.LeftMargin + line.IndentionOffset,
    };

    private void DrawLine(TextPicture picture, MultilinesFontInfo line, int top)
    {
        int x = LineStart(line);
        int linkLeft = x;
        ushort link = 0;

        foreach (MultilinesFontData character in line.Data)
        {
            // A change of id closes the run at x and opens the next one there; id 0 means no link,
            // and AddLink drops it.
            if (character.LinkID != link)
            {
                AddLink(picture, link, linkLeft, x, top);
                (link, linkLeft) = (character.LinkID, x);
            }

            if (fonts[character.Font] is { } font)
            {
                // baseColor is used as it comes, so it must already be in pixel order, unlike the
                // character's own colour.
                uint color = character.Color is MultilinesFontData.NoColor or 0 ? baseColor : ToPixel(character.Color);
                x += new UnicodeGlyphPainter(picture, font, character.Flags, color).Draw(character.Item, x, top);
            }
        }

        // Closes a link that reaches the end of the line.
        AddLink(picture, link, linkLeft, x, top);
    }
}
