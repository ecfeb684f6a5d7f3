/*
 * Checks the lettering of the sample game files rather than hand-made fonts: glyph coverage, a
 * shared baseline and the colours of ASCII font 9. The constructor configures the files and waits
 * for both fonts and hues, since painting with a hue needs the two together.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Text;
using Velkyn.TestSupport;

namespace Velkyn.IO.Tests.Text;

public sealed class SampleLetteringTests : IDisposable
{
    public SampleLetteringTests()
    {
        VykFileManager.Configure(SampleGameFiles.Options);
        Task.WaitAll(FontsLoader.Instance.Load(), HuesLoader.Instance.Load());
    }

    public void Dispose() => VykFileManager.Unload();

    [Fact]
    public void EveryUnicodeFontDrawsTurkishAndCyrillicWithinAnHtmlLine()
    {
        const string Letters = "AgŞşĞğİıÇçÖöÜüЁёЙйЖщя";

        for (byte font = 0; font <= 6; font++)
        {
            // A width of 0 means that the font has no glyph for the letter.
            Assert.DoesNotContain(Letters, c => FontsLoader.Instance.GetCharWidthUnicode(font, c) == 0);
            Assert.InRange(FontsLoader.Instance.GetHeightUnicode(font, Letters, 0, default, default), 12, 18);
        }
    }

    [Fact]
    public void CapitalsSmallLettersAndDigitsOfEveryAsciiFontShareABaseline()
    {
        for (byte font = 0; font < 10; font++)
        {
            // Each character is painted alone, and one distinct lowest lit row means that all
            // three stand on the same line.
            Assert.Single("Hx1".Select(c => LowestRow(Paint(font, $"{c}", hue: 0))).Distinct());
        }
    }

    [Fact]
    public void TheListFontIsDarkOnPaperAndWhiteInTheWhiteHue()
    {
        // The low byte of the brightest pixel is its red part; a lower bound of 1 rules out pure
        // black.
        Assert.InRange((byte)Paint(9, "H", hue: 0).Pixels.Max(), 1, 96);
        Assert.Equal(0xFFFFFFFF, Paint(9, "H", hue: 1153).Pixels.Max());
    }

    private static TextPicture Paint(byte font, string text, ushort hue) =>
        Assert.IsType<TextPicture>(FontsLoader.Instance.PaintASCII(font, text, hue, 0, default, default));

    private static int LowestRow(TextPicture picture) => Array.FindLastIndex(picture.Pixels, pixel => pixel != 0) / picture.Width;
}
