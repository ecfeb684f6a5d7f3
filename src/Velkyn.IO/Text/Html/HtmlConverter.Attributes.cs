/*
 * Applies the attributes of an opening tag. GetHTMLInfoFromContent starts from the tag's defaults
 * and changes them attribute by attribute, so a later one wins over an earlier one. What concerns
 * only the text inside the tag goes into the returned info, while link colours, margins and
 * background go into _page, which the whole text shares.
 */
using System.Globalization;
using static Velkyn.IO.Text.Html.HTML_TAG_TYPE;
using static Velkyn.IO.Text.Html.HtmlColors;

namespace Velkyn.IO.Text.Html;

internal sealed partial class HtmlConverter
{
    private const int MaxMargin = 512;

    /// <summary>
    /// "600" gives 512, while "-5" and "10px" both give 0.
    /// </summary>
    private static int ParseMargin(string value) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out int margin) ? Math.Clamp(margin, 0, MaxMargin) : 0;

    /// <summary>
    /// Null for an unknown word, so that the caller keeps the alignment it had.
    /// </summary>
    private static TEXT_ALIGN_TYPE? ParseAlign(string value) => value.ToLowerInvariant() switch
    {
        "left" => TEXT_ALIGN_TYPE.TS_LEFT,
        "center" => TEXT_ALIGN_TYPE.TS_CENTER,
        "right" => TEXT_ALIGN_TYPE.TS_RIGHT,
        _ => null,
    };

    /// <summary>
    /// Sizes 1 to 3 give font 2, sizes 0 and 4 give font 1, and 5 and up give font 0.
    /// </summary>
    private static byte FontOfSize(byte size) => size switch
    {
        0 or 4 => 1,
        < 4 => 2,
        _ => 0,
    };

    private HTMLDataInfo GetHTMLInfoFromContent(HtmlTag tag)
    {
        HTMLDataInfo info = tag.Defaults;

        foreach ((string name, string value) in tag.ReadAttributes())
        {
            switch (tag.Type, name)
            {
                case (HTT_A, "href"):
                    info = WithLink(info, value);
                    break;
                case (HTT_P or HTT_DIV, "align"):
                    info = info with { Align = ParseAlign(value) ?? info.Align };
                    break;
                // A size that is not a number from 0 to 255 matches no case and leaves the font
                // unset.
                case (HTT_BASEFONT, "size") when byte.TryParse(value, CultureInfo.InvariantCulture, out byte size):
                    info = info with { Font = FontOfSize(size) };
                    break;
                // Must come before the body case below, which would otherwise take "text" and pass
                // it to WithPageAttribute, where it has no effect.
                case (HTT_BASEFONT, "color") or (HTT_BODY or HTT_BODYBGCOLOR, "text"):
                    info = info with { Color = GetHTMLColorFromText(value) };
                    break;
                case (HTT_BODY or HTT_BODYBGCOLOR, _):
                    _page = WithPageAttribute(name, value);
                    break;
            }
        }

        return info;
    }

    /// <summary>
    /// Registers the target and colours the link by whether it was visited. The colour is read from
    /// _page now, so a body tag has to come before the links it is to colour. When the table has no
    /// room the id is 0, links[0] is null and the unvisited colour applies.
    /// </summary>
    private HTMLDataInfo WithLink(HTMLDataInfo info, string target)
    {
        ushort id = links.GetWebLinkID(target);
        uint color = links[id] is { IsVisited: true } ? _page.VisitedLinkColor : _page.LinkColor;

        return info with { Flags = FontStyle.Underline, Color = color, Link = id };
    }

    /// <summary>
    /// Returns a changed copy of the page for the caller to store; a name it does not know, or a
    /// background that is not allowed, leaves the page as it was.
    /// </summary>
    private HtmlPage WithPageAttribute(string name, string value) => name switch
    {
        "link" => _page with { LinkColor = GetHTMLColorFromText(value) },
        "vlink" => _page with { VisitedLinkColor = GetHTMLColorFromText(value) },
        "bgcolor" when allowsBackground => _page with { BackgroundColor = GetHTMLColorFromText(value) },
        "leftmargin" => _page with { LeftMargin = ParseMargin(value) },
        "topmargin" => _page with { TopMargin = ParseMargin(value) },
        "rightmargin" => _page with { RightMargin = ParseMargin(value) },
        "bottommargin" => _page with { BottomMargin = ParseMargin(value) },
        _ => _page,
    };
}
