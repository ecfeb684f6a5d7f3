/*
 * Tells HtmlConverter which rule applies to a tag.
 */
namespace Velkyn.IO.Text.Html;

/// <summary>The tags of the HTML subset.</summary>
internal enum HTML_TAG_TYPE
{
    /// <summary>
    /// The zero value, so a default HtmlTag has this type and is ignored.
    /// </summary>
    HTT_NONE,
    HTT_B,
    HTT_I,
    HTT_A,
    HTT_U,
    HTT_P,
    HTT_BIG,
    HTT_SMALL,
    HTT_BODY,
    HTT_BASEFONT,
    /// <summary>
    /// The six headings stay adjacent, as GetCurrentHTMLInfo matches them as a range.
    /// </summary>
    HTT_H1,
    HTT_H2,
    HTT_H3,
    HTT_H4,
    HTT_H5,
    HTT_H6,
    HTT_BR,
    HTT_BQ,
    HTT_LEFT,
    HTT_CENTER,
    HTT_RIGHT,
    HTT_DIV,
    HTT_BODYBGCOLOR,
}
