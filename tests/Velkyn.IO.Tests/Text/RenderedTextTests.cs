/*
 * Checks RenderedText: reuse of pooled texts, when textures are redrawn, drawing a window of a
 * text, row and character measures, link ids, the default font and hue vectors. Texts are made by
 * the static Create over the TinyFonts glyphs, where a and b advance 4, l advances 2 and a space
 * 8. TestEngine supplies the screen that draws are read back from.
 */
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.IO.Tests.Text;

public sealed class RenderedTextTests : IDisposable
{
    private readonly TestEngine _engine = new(64, 64);
    private readonly TinyFonts _fonts = new();

    public void Dispose()
    {
        // The pool is static, so it is emptied here to keep texts from leaking into the next test.
        RenderedText.Dispose();
        _fonts.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void APooledTextKeepsNothingOfItsLastUse()
    {
        var first = RenderedText.Create("aa bbb", maxWidth: 22);
        first.MaxHeight = 9;
        // Reading the texture here gives the test something whose disposal it can check after
        // Destroy.
        FontTexture? texture = first.Texture;
        Assert.NotNull(first.GetInfo()?.Next);
        first.Destroy();
        // A second Destroy must not put the text into the pool twice, or the two later Create
        // calls would share one object.
        first.Destroy();

        var second = RenderedText.Create("aa bbb");

        Assert.Same(first, second);
        Assert.NotSame(first, RenderedText.Create("a"));
        Assert.True(texture?.IsDisposed);
        // Nothing of the width 22 or height 9 remains: the text is one line of 28 by 6, plus 4
        // each way.
        Assert.Equal((0, 32, 10, 1), (second.MaxHeight, second.Width, second.Height, second.LinesCount));
        Assert.Equal("0[aa bbb]6 28x6", TinyFonts.Describe(second.GetInfo()));
    }

    [Fact]
    public void OnlyAChangedTextRedrawsAndAnEmptyOneFreesEverything()
    {
        var text = RenderedText.Create("<a href=z>a", isHTML: true, maxWidth: 30);
        FontTexture? texture = text.Texture;
        Assert.Single(text.Links);
        // Creating an HTML text leaves the loader's HTML switch off, so that plain texts made
        // afterwards are not parsed as markup.
        Assert.False(_fonts.Loader.IsUsingHTML);

        text.Text = "<a href=z>a";
        Assert.Same(texture, text.Texture);

        text.Text = null;
        Assert.Equal((0, 0, 0, null), (text.Width, text.Height, text.LinesCount, text.Texture));
        Assert.True(texture?.IsDisposed);
        Assert.Empty(text.Links);
    }

    [Fact]
    public void AWindowOfTheTextIsCutToTheSourceSize()
    {
        using var batcher = new VelkynBatcher2D(new GraphicsDevice());
        var text = RenderedText.Create("bbbb");

        var screen = _engine.Draw(() =>
        {
            text.Draw(batcher, 0, 0);
            // The source size is a right edge, not a length: offset 4 with width 10 shows columns
            // 4 to 9, six in all, and the wider destination does not stretch them.
            text.Draw(batcher, swidth: 10, sheight: 6, dx: 0, dy: 10, dwidth: 50, dheight: 6, offsetX: 4, offsetY: 0);
            text.Draw(batcher, dx: 0, dy: 20, sx: 2, sy: 0, swidth: 4, sheight: 6);
            // Offset 11 lies beyond the source width of 10, so nothing is left to draw and the
            // call returns false.
            Assert.False(text.Draw(
                batcher, swidth: 10, sheight: 6, dx: 0, dy: 30, dwidth: 50, dheight: 6, offsetX: 11, offsetY: 0));
        });

        string Row(int y) => string.Concat(Enumerable.Range(0, 17).Select(x => (byte)screen[x, y] > 200 ? '#' : '.'));
        Assert.Equal([".###.###.###.###.", ".###.#...........", "##.#............."], [Row(0), Row(10), Row(20)]);
    }

    [Fact]
    public void RowsAndWidthsCountLineFeeds()
    {
        var text = RenderedText.Create("ab\nl", maxWidth: 20);

        // The last number counts a, b and the line feed, so the next row starts at index 3. The
        // right edge is 20 + 4.
        Assert.Equal(new TextEditRow(0, 24, 6, 0, 6, 3), text.GetLayoutRow(0));
        Assert.Equal(new TextEditRow(0, 24, 10, 0, 10, 1), text.GetLayoutRow(3));
        Assert.Equal(new TextEditRow(0, 24, 0, 0, 0, 0), text.GetLayoutRow(4));
        // The indexes run from -1 to 4. Both ends lie outside the text and give 0, as does the
        // line feed at 2.
        Assert.Equal([0, 4, 4, 0, 2, 0], Enumerable.Range(-1, 6).Select(text.GetCharWidthAtIndex));
    }

    [Fact]
    public void ATextKeepsItsTextureOnlyWhileItsSizeAndKindOfColoursStay()
    {
        FontTexture? texture = null;
        new TextPicture(4, 2) { HoldsFifteenBitColours = true }.UploadTo(ref texture);
        FontTexture? ascii = texture;
        new TextPicture(4, 2) { HoldsFifteenBitColours = true }.UploadTo(ref texture);
        Assert.Same(ascii, texture);

        // The size is the same but the kind of colours differs, so the old texture is disposed and
        // a new one made.
        new TextPicture(4, 2).UploadTo(ref texture);

        Assert.True(ascii?.HoldsFifteenBitColours);
        Assert.True(ascii?.IsDisposed);
        Assert.False(texture?.HoldsFifteenBitColours);
    }

    [Fact]
    public void NewLinkTargetsGetNoIdOnceTheirRoomIsFullWhileKnownOnesKeepTheirs()
    {
        // Targets may hold a million characters together.
        const int Quarter = (1 << 20) / 4;
        RawList<WebLinkRect> LinksTo(char target, int length = Quarter) =>
            RenderedText.Create($"<a href={new string(target, length)}>a", isHTML: true, maxWidth: 30).Links;

        // Four targets of 262,144 characters fill the 1,048,576 exactly, so even a target of one
        // character gets no link afterwards.
        Assert.Equal([1, 2, 3, 4], "abcd".Select(target => Assert.Single(LinksTo(target)).LinkID));
        Assert.Empty(LinksTo('e', 1));
        Assert.Equal(2, Assert.Single(LinksTo('b')).LinkID);
    }

    [Theory]
    [InlineData(0x03000563, 0)]
    [InlineData(0x03000564, 1)]
    public void TheDefaultFontFollowsTheClientVersion(int version, byte font)
    {
        VykFileManager.Configure(_fonts.Folder.Options with { Version = (ClientVersion)version });

        Assert.Equal(font, RenderedText.Create("").Font);
    }

    /// <summary>
    /// The row is the hue less one. Hues 1 and -1 give mode 0 here, and the last component is the
    /// alpha passed in.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0x21, 0x20, 1)]
    [InlineData(false, 3, 0x21, 0x20, 2)]
    [InlineData(true, 0, 0x21, 0x20, 3)]
    [InlineData(true, 0, 1, 0, 0)]
    [InlineData(true, 0, -1, 0, 0)]
    public void TheFontChoosesTheHueMode(bool unicode, byte font, int hue, float row, float mode) =>
        Assert.Equal(
            new Vector3(row, mode, 0.5f), RenderedText.Create("a", font: font, isunicode: unicode).GetHueVector(hue, 0.5f));
}
