using static Velkyn.IO.Text.Html.HTML_TAG_TYPE;

namespace Velkyn.IO.Text.Html;

/// <summary>One piece of markup between angle brackets.</summary>
/// <param name="Defaults">What the tag means before its attributes are read.</param>
/// <param name="IsEnd">Whether it closes an element.</param>
/// <param name="IsUnknown">Whether it has a name that the subset lacks.</param>
/// <param name="Attributes">The text after the name.</param>
internal readonly record struct HtmlTag(HTMLDataInfo Defaults, bool IsEnd = false, bool IsUnknown = false, string Attributes = "")
{
    private const byte BigFont = 0;
    private const byte SmallFont = 2;
    private const uint QuoteColor = 0x008000FF;

    private static readonly Dictionary<string, HTMLDataInfo> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        ["b"] = new(HTT_B, FontStyle.Solid),
        ["i"] = new(HTT_I, FontStyle.Italic),
        ["a"] = new(HTT_A),
        ["u"] = new(HTT_U, FontStyle.Underline),
        ["p"] = new(HTT_P, FontStyle.Indention),
        ["big"] = new(HTT_BIG, Font: BigFont),
        ["small"] = new(HTT_SMALL, Font: SmallFont),
        ["body"] = new(HTT_BODY),
        ["basefont"] = new(HTT_BASEFONT),
        ["h1"] = new(HTT_H1, FontStyle.Solid | FontStyle.Underline, BigFont),
        ["h2"] = new(HTT_H2, FontStyle.Solid, BigFont),
        ["h3"] = new(HTT_H3, Font: BigFont),
        ["h4"] = new(HTT_H4, FontStyle.Solid, SmallFont),
        ["h5"] = new(HTT_H5, FontStyle.Italic, SmallFont),
        ["h6"] = new(HTT_H6, Font: SmallFont),
        ["br"] = new(HTT_BR),
        ["bq"] = new(HTT_BQ, FontStyle.BQ, Color: QuoteColor),
        ["left"] = new(HTT_LEFT),
        ["center"] = new(HTT_CENTER, Align: TEXT_ALIGN_TYPE.TS_CENTER),
        ["right"] = new(HTT_RIGHT, Align: TEXT_ALIGN_TYPE.TS_RIGHT),
        ["div"] = new(HTT_DIV),
    };

    public HTML_TAG_TYPE Type => Defaults.Tag;

    /// <summary>
    /// Reads the tag that opens at <paramref name="index"/> and moves the index to its closing bracket, or to the end.
    /// </summary>
    public static HtmlTag ParseHTMLTag(ReadOnlySpan<char> text, ref int index)
    {
        ReadOnlySpan<char> rest = text[(index + 1)..];
        int close = rest.IndexOf('>');
        ReadOnlySpan<char> inside = close < 0 ? rest : rest[..close];
        index += inside.Length + 1;

        bool isEnd = inside.StartsWith('/');
        inside = inside[(isEnd ? 1 : 0)..].TrimStart(' ');
        int nameEnd = inside.IndexOfAny(' ', '/');
        ReadOnlySpan<char> name = nameEnd < 0 ? inside : inside[..nameEnd];

        if (name.IsEmpty || (nameEnd < 0 && close < 0))
        {
            return default;
        }

        isEnd |= nameEnd >= 0 && inside[nameEnd] == '/';

        if (Known.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out HTMLDataInfo defaults))
        {
            return new HtmlTag(defaults, isEnd, Attributes: inside[name.Length..].ToString());
        }

        // Some shards send the body tag without the space before its attribute.
        if (name.Contains("bodybgcolor", StringComparison.OrdinalIgnoreCase))
        {
            int attribute = inside.IndexOf("bgcolor", StringComparison.OrdinalIgnoreCase);

            return new HtmlTag(new HTMLDataInfo(HTT_BODYBGCOLOR), isEnd, Attributes: inside[attribute..].ToString());
        }

        return new HtmlTag(default, IsUnknown: true);
    }

    /// <summary>The attributes as lower-case names with their non-empty, unquoted values.</summary>
    public IEnumerable<(string Name, string Value)> ReadAttributes()
    {
        int index = 0;

        while (ReadPiece(ref index) is { } name && ReadPiece(ref index) is { } value)
        {
            if (value.Length > 0)
            {
                yield return (name.ToLowerInvariant(), value);
            }
        }
    }

    private static bool IsSeparator(char c) => c is ' ' or '=' or '\\';

    private string? ReadPiece(ref int index)
    {
        while (index < Attributes.Length && IsSeparator(Attributes[index]))
        {
            index++;
        }

        if (index == Attributes.Length)
        {
            return null;
        }

        int start = index;

        // A quoted value stays whole: the query of a link is full of separators.
        if (Attributes[start] == '"' && Attributes.IndexOf('"', start + 1) is > 0 and int closingQuote)
        {
            index = closingQuote + 1;

            return Attributes[(start + 1)..closingQuote].TrimEnd('\\');
        }

        while (index < Attributes.Length && !IsSeparator(Attributes[index]))
        {
            index++;
        }

        return Attributes[start..index];
    }
}
