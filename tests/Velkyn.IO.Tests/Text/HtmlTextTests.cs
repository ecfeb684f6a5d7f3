/*
 * Checks how the fonts loader turns HTML into styled characters, links, margins and backgrounds.
 * The constructor switches HTML on for the loader that TinyFonts builds, so each test starts in
 * that mode. Some tests read the converted characters through Convert, others paint a picture and
 * check pixels, sizes and link rectangles. Both ways work on the same loader, so visited links and
 * switches set in a test last until Dispose.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Text;
using Velkyn.IO.Text.Html;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using static Velkyn.IO.Text.FontStyle;
using static Velkyn.IO.Text.TEXT_ALIGN_TYPE;

namespace Velkyn.IO.Tests.Text;

public sealed class HtmlTextTests : IDisposable
{
    /// <summary>
    /// Styled colours hold blue in the top byte, then green, red and alpha, so #102030 becomes
    /// 0x302010FF. Picture pixels run the other way, with alpha on top.
    /// </summary>
    private const uint Plain = 0xFFFFFFFF;

    private readonly TinyFonts _fonts = new();

    public HtmlTextTests() => Loader.SetUseHTML(true);

    private FontsLoader Loader => _fonts.Loader;

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// A break comes only between pieces of text, so a leading p adds none. A body tag drops the
    /// text before it, and a tag left open swallows the rest.
    /// </summary>
    [Theory]
    [InlineData("a<br>b<BR/>c", "a\nb\nc")]
    [InlineData("<p>x</p>y", "x\ny")]
    [InlineData("<center>a</center>b<right>c", "a\nb\nc")]
    [InlineData("lost<body>kept", "kept")]
    [InlineData("a<bodybgcolor=red>b", "a\nb")]
    [InlineData("a<blink>b<>c\0<b", "abc")]
    [InlineData("a < b", "a ")]
    public void MarkupIsRemovedAndBreaksLines(string html, string expected) =>
        Assert.Equal(expected, string.Concat(Convert(html).Select(styled => styled.Char)));

    [Theory]
    [InlineData("<b><i>x", 1, Solid | Italic, Plain)]
    [InlineData("<b><i></b>x", 1, Italic, Plain)]
    [InlineData("<h1>x", 0, Solid | Underline, Plain)]
    [InlineData("<basefont size=2 color=#102030>x", 2, None, 0x302010FF)]
    [InlineData("<basefont size=huge color=\"Orange\">x", 1, None, 0x00A5FFFF)]
    [InlineData("<basefont color=11223344>x", 1, None, 0x11223344)]
    [InlineData("<u><body text=red>x", 1, None, 0x0000FFFF)]
    [InlineData("<basefont color=lime><a href=z></a>x", 1, None, 0x00FF00FF)]
    [InlineData("<a name=z>x", 1, None, Plain)]
    public void TagsStyleWhatTheyHold(string html, byte font, FontStyle style, uint color) =>
        Assert.Equal(new HTMLChar('x', font, TS_LEFT, style, color, 0), Convert(html)[^1]);

    [Fact]
    public void LinksKeepTheirIdAndTargetAndTurnRedOnceVisited()
    {
        const string Html = "<a href=\"https://example.org/?q=1 2\">a</a><a href=other>b</a>";

        Assert.Equal([(1, 0xFF0000FF), (2, 0xFF0000FF)], Convert(Html).Select(styled => ((int)styled.LinkID, styled.Color)));
        Assert.True(Loader.GetWebLink(1, out WebLink? link));
        Assert.Equal("https://example.org/?q=1 2", link.Link);
        // Looking up link 1 marked it as visited, so converting the same text again keeps its id
        // but colours it red.
        Assert.Equal([(1, 0x0000FFFFu), (2, 0xFF0000FF)], Convert(Html).Select(styled => ((int)styled.LinkID, styled.Color)));
        Assert.False(Loader.GetWebLink(3, out _));
    }

    [Fact]
    public void ALinkGetsOneRectangleForEachOfItsLines()
    {
        TextPicture picture = _fonts.Paint("a<a href=z>bb bbb</a>a", width: 24);

        // The link starts after one a, at x 4, and holds two b of 4 each. The second line lies 18
        // lower and holds three, hence 12.
        Assert.Equal(
            [new WebLinkRect(1, new Rectangle(4, 3, 8, 14)), new WebLinkRect(1, new Rectangle(0, 21, 12, 14))],
            picture.Links);
        Assert.Equal((2, 40), (picture.LinesCount, picture.Height));
        Assert.Equal(0xFFFF0000, picture[5, 0]);
    }

    [Theory]
    [InlineData("leftmargin=5 topmargin=2", 6, 2)]
    [InlineData("leftmargin=-50 topmargin=-9999 bottommargin=x", 1, 0)]
    [InlineData("topmargin=2147483647", 1, 512)]
    public void MarginsMoveTheTextWithinBounds(string attributes, int x, int y)
    {
        TextPicture picture = _fonts.Paint($"<body {attributes}>b", width: 40);

        // The picture is 40 + 4 wide and b lights its top row from column 1, so a left margin of 5
        // gives x 6.
        Assert.Equal((y * 44) + x, Array.FindIndex(picture.Pixels, pixel => pixel != 0));
        Assert.Equal(y + 22, picture.Height);
    }

    [Theory]
    [InlineData(true, 0xFF000080)]
    [InlineData(false, 0)]
    public void TheBackgroundIsColouredOnlyWhereAllowed(bool allowed, uint expected)
    {
        Loader.SetUseHTML(true, backgroundCanBeColored: allowed);

        Assert.Equal(expected, _fonts.Paint("<body bgcolor=maroon>a", width: 40)[20, 10]);
    }

    [Fact]
    public void RecalculatingTheWidthLeavesOutTheMarkup()
    {
        Loader.RecalculateWidthByInfo = true;

        Assert.Equal(5 + 4, _fonts.Paint("<b>a</b>").Width);
    }

    /// <summary>
    /// Font 1 is the base font, which is why unstyled rows expect 1.
    /// </summary>
    private HTMLChar[] Convert(string html) => Loader.GetHTMLData(1, html, TS_LEFT, None);
}
