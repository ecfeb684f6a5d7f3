/*
 * Walks the text once, writing each visible character with the style in force at that point. Apply
 * handles a tag by changing the list of open tags, after which GetCurrentHTMLInfo works out
 * _current afresh from _base and that list, and Write stamps _current onto every character. The
 * output, the open tags and the page live in fields that Convert does not reset, so a converter
 * serves one text. Page is complete only after Convert has run.
 */
using Velkyn.IO.Text.Glyphs;
using Velkyn.Utility;
using static Velkyn.IO.Text.Html.HTML_TAG_TYPE;

namespace Velkyn.IO.Text.Html;

/// <summary>Turns one text in the game's HTML subset into styled characters.</summary>
internal sealed partial class HtmlConverter(UnicodeFontSet fonts, WebLinkTable links, HTMLDataInfo start, bool allowsBackground)
{
    // Shards leave tags open by the dozen, and every tag costs a walk over the open ones; the oldest gives way.
    private const int MaxOpenTags = 512;

    private readonly List<HTMLDataInfo> _openTags = [];
    private readonly List<HTMLChar> _output = [];
    private HTMLDataInfo _base = start;
    private HTMLDataInfo _current = start;
    private HtmlPage _page = new();

    public HtmlPage Page => _page;

    public HTMLChar[] Convert(ReadOnlySpan<char> text)
    {
        bool hasUnknownTag = false;

        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
            {
                // Leaves i on the closing bracket, so the loop's own step moves on to the
                // character after it.
                HtmlTag tag = HtmlTag.ParseHTMLTag(text, ref i);
                hasUnknownTag |= tag.IsUnknown;
                Apply(tag);
            }
            else if (text[i] != '\0')
            {
                Write(text[i]);
            }
        }

        if (hasUnknownTag)
        {
            Log.Warn($"Unhandled HTML param:\t{text}");
        }

        return [.. _output];
    }

    private void Write(char c) =>
        _output.Add(new HTMLChar(c, _current.Font, _current.Align, _current.Flags, _current.Color, _current.Link));

    private void Apply(HtmlTag tag)
    {
        // Malformed and unknown tags end up here: they are dropped from the output and change no
        // style.
        if (tag.Type == HTT_NONE)
        {
            return;
        }

        if (tag.IsEnd)
        {
            Close(tag.Type);
        }
        else
        {
            Open(GetHTMLInfoFromContent(tag));
        }

        // Has to precede the line feed below, because LineBreaker gives a new line the alignment
        // of the line feed before it. The feed written for a closing center tag thus already
        // carries the outer alignment.
        _current = GetCurrentHTMLInfo();

        if (BreaksLine(tag))
        {
            Write('\n');
        }
    }

    /// <summary>
    /// An alignment tag breaks the line when it opens only if something was written before it, so a
    /// text that starts with a centred title gets no empty first line.
    /// </summary>
    private bool BreaksLine(HtmlTag tag) => tag.Type switch
    {
        HTT_BR or HTT_BQ or HTT_BODYBGCOLOR => true,
        HTT_P => tag.IsEnd,
        HTT_LEFT or HTT_CENTER or HTT_RIGHT => tag.IsEnd || _output.Count > 0,
        _ => false,
    };

    private void Open(HTMLDataInfo tag)
    {
        // A body tag starts the text over: characters and open tags before it are discarded, and
        // its text colour becomes the base for all that follows.
        if (tag.Tag == HTT_BODY)
        {
            _openTags.Clear();
            _output.Clear();
            _base = _base with { Color = tag.Color != 0 ? tag.Color : _base.Color };
        }
        else if (tag.Tag != HTT_BR)
        {
            if (_openTags.Count == MaxOpenTags)
            {
                _openTags.RemoveAt(0);
            }

            // A tag without a font of its own takes that of the innermost open tag, or the base
            // font when none is open.
            HTMLDataInfo top = _openTags.Count > 0 ? _openTags[^1] : _base;
            _openTags.Add(tag.Font == HTMLDataInfo.NoFont ? tag with { Font = top.Font } : tag);
        }
    }

    private void Close(HTML_TAG_TYPE type)
    {
        // Removes the innermost tag of this type even if others were opened after it: in
        // "<b><i></b>" the italic stays in force. An end tag without a partner does nothing.
        int index = _openTags.FindLastIndex(open => open.Tag == type);

        if (index >= 0)
        {
            _openTags.RemoveAt(index);
        }
    }

    /// <summary>
    /// Applies the open tags from the oldest to the newest, so inner ones override outer ones.
    /// Flags add up, while a colour of 0 or a font that is not loaded keeps the outer value. The
    /// switch limits which of these a tag may change; a link, for instance, leaves font and
    /// alignment alone.
    /// </summary>
    private HTMLDataInfo GetCurrentHTMLInfo()
    {
        HTMLDataInfo info = _base;

        foreach (HTMLDataInfo tag in _openTags)
        {
            FontStyle flags = info.Flags | tag.Flags;
            byte font = fonts[tag.Font] != null ? tag.Font : info.Font;
            uint color = tag.Color != 0 ? tag.Color : info.Color;

            info = tag.Tag switch
            {
                HTT_A => info with { Flags = flags, Color = color, Link = tag.Link },
                HTT_BQ => info with { Flags = flags, Color = color },
                HTT_BASEFONT => info with { Font = font, Color = color },
                HTT_BIG or HTT_SMALL or (>= HTT_H1 and <= HTT_H6) => info with { Flags = flags, Font = font },
                _ => info with { Flags = flags, Align = tag.Align },
            };
        }

        return info;
    }
}
