/*
 * Checks how the fonts loader measures, wraps, crops, aligns and paints plain text, using the
 * TinyFonts glyphs so that expected sizes can be worked out by hand. Line breaking is compared
 * through TinyFonts.Describe, which prints a line as start, characters, count, width and height,
 * and glyph shapes through TinyFonts.Sketch. A final property test feeds random text, widths and
 * styles to the same methods to check that their results stay bounded.
 */
using CsCheck;
using Velkyn.IO.Resources;
using Velkyn.IO.Text;
using Velkyn.Platform;
using static Velkyn.IO.Text.FontStyle;
using static Velkyn.IO.Text.TEXT_ALIGN_TYPE;

namespace Velkyn.IO.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TinyFonts _fonts = new();

    private FontsLoader Loader => _fonts.Loader;

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void CutFontsAndGlyphsOutsideTheFileDoNotExist()
    {
        // The file holds seven whole fonts and 50 bytes of an eighth, which does not count.
        Assert.Equal(7, Loader.FontCount);
        Assert.Equal(0, Loader.GetWidthASCII(7, "a"));
        // The rows of c run past the end of the file, x points beyond it and y has offset -1; all
        // three measure 0.
        Assert.Equal(0, Loader.GetWidthUnicode(0, "cxy"));
        // Font 1 counts as existing though only files for 0 and 2 are written.
        Assert.Equal([true, true, true, false, false], new byte[] { 0, 1, 2, 3, 255 }.Select(Loader.UnicodeFontExists));
        Assert.Null(Loader.PaintUnicode(3, "a", 0, 30, 50, TS_LEFT, None));
    }

    [Fact]
    public void UnwrappedWidthIsThatOfTheWidestLineOrOfAllLowBytes()
    {
        // The widest line is "a bb": 4 + 8 for the space + 8.
        Assert.Equal(20, Loader.GetWidthUnicode(1, "ab\r\na bb"));
        // Every character counts 4 by its low byte, even the line feed, and U+0141 is measured as
        // 0x41. Asked for alone, the same character has width 0.
        Assert.Equal(12, Loader.GetWidthASCII(0, "a\n\u0141"));
        Assert.Equal(0, Loader.GetCharWidthASCII(0, '\u0141'));
    }

    /// <summary>
    /// Three a advance 12 yet stay on a line of 11, where their lit columns end. A space at a break
    /// is kept in the line but not in its width. Indention puts 14 before continued lines, so only
    /// two b fit in 22. Fixed and Cropped both stop after one line, but Fixed cuts inside the word.
    /// </summary>
    [Theory]
    [InlineData("aaaaa", 11, None, "0[aaa]3 12x6 3[aa]2 8x6")]
    [InlineData("aa bbb", 22, None, "0[aa ]3 8x6 3[bbb]3 12x6")]
    [InlineData("aa bbb", 22, Indention, "0[aa ]3 8x6 3[bb]2 22x6 5[b]1 18x6")]
    [InlineData("a\n\nl", 50, None, "0[a]2 4x6 2[]1 1x14 3[l]1 2x10")]
    [InlineData("a\n", 50, None, "0[a]2 4x6 2[]1 1x14")]
    [InlineData("a\nb", 50, ExtraHeight, "0[a]2 4x10 2[b]1 4x10")]
    [InlineData("aa bbb", 22, Fixed, "0[aa bb]5 24x6")]
    [InlineData("aa bbb", 22, Cropped, "0[aa ]3 8x6")]
    [InlineData("a\nxa", 50, Fixed, "0[aa]2 8x6")]
    [InlineData("aa ", 7, None, "0[aa]2 8x6")]
    public void UnicodeTextBreaksAtSpacesOrInsideWords(string text, int width, FontStyle style, string expected) =>
        Assert.Equal(expected, TinyFonts.Describe(
            Loader.GetInfoUnicode(0, text, text.Length, TS_LEFT, style, width, countret: 1, countspaces: true)));

    /// <summary>
    /// Unlike the Unicode rows above, the space at the break is not stored and the line feed is not
    /// counted, though the next line still starts after it.
    /// </summary>
    [Theory]
    [InlineData(0, "ab cd", 16, "0[ab]2 8x10 3[cd]2 8x10")]
    [InlineData(0, "ab ", 8, "0[ab]2 8x10")]
    [InlineData(4, "a\n", 50, "0[a]1 4x12 2[]0 1x20")]
    public void AsciiTextBreaksTheSameWay(byte font, string text, int width, string expected) =>
        Assert.Equal(expected, TinyFonts.Describe(Loader.GetInfoASCII(font, text, text.Length, TS_LEFT, None, width)));

    [Fact]
    public void CroppingLeavesRoomForTheEllipsisAndKeepsLeadingMarkup()
    {
        Assert.Equal("aaaa", Loader.GetTextByWidthUnicode(0, "axaaaaa", 16, false, TS_LEFT, None));
        // Three dots take 6 of the 16, and the 10 left hold two a of 4. In ASCII the dots are 4
        // wide each, so 12 of 20 go to them.
        Assert.Equal("aa...", Loader.GetTextByWidthUnicode(0, "aaaaaa", 16, true, TS_LEFT, None));
        Assert.Equal("ab...", Loader.GetTextByWidthASCII(0, "abcdefg", 20, true, TS_LEFT, None));
        Assert.Null(Loader.PaintUnicode(0, "a", 0, 30, 0, TS_LEFT, Cropped));
        // Lines are 6 high, so two fit into 14 and a third would need 18.
        Assert.Equal(2, Loader.PaintUnicode(0, new string('b', 40), 0, 30, 16, TS_LEFT, CropTexture, height: 14)?.LinesCount);

        Loader.SetUseHTML(true);
        Assert.Equal("<b>aaa", Loader.GetTextByWidthUnicode(0, "<b>aaa", 16, true, TS_LEFT, None));
        Assert.Equal("<b>aa...", Loader.GetTextByWidthUnicode(0, "<b>aaaaa", 16, true, TS_LEFT, None));
    }

    /// <summary>
    /// At width 22 the text wraps after the space, so position 3 is the start of the second line. A
    /// position past the end gives the full width. Centred, "aa" starts at (22 - 8) / 2 = 7, and
    /// position 1 adds 4.
    /// </summary>
    [Theory]
    [InlineData("aa bbb", 0, TS_LEFT, 0, 0)]
    [InlineData("aa bbb", 2, TS_LEFT, 8, 0)]
    [InlineData("aa bbb", 3, TS_LEFT, 0, 6)]
    [InlineData("aa bbb", 6, TS_LEFT, 12, 6)]
    [InlineData("aa bbb", 9, TS_LEFT, 22, 6)]
    [InlineData("a\n", 2, TS_LEFT, 0, 6)]
    [InlineData("aa", 1, TS_CENTER, 11, 0)]
    [InlineData("", 0, TS_RIGHT, 22, 0)]
    public void CaretStandsBeforeItsCharacter(string text, int position, TEXT_ALIGN_TYPE align, int x, int y) =>
        Assert.Equal(new Point(x, y), Loader.GetCaretPosUnicode(0, text, position, 22, align, None));

    /// <summary>
    /// Glyphs start at column 1. The offsets of n are -3 and -1, so its first two columns and top
    /// row fall outside the picture and are cut off.
    /// </summary>
    [Theory]
    [InlineData("a", None, "....../....../....../....../.###../.#.#../......")]
    [InlineData("a", Solid, "....../....../....../....../.####./.####./......")]
    [InlineData("a", BlackBorder, "....../....../....../ooooo./o###o./o#o#o./ooooo.")]
    [InlineData("a", Underline, "....../....../....../....../.###../.#.#../#####.")]
    [InlineData("l", Italic, "....#./...#../...#../...#../..#.../..#.../..#...")]
    [InlineData("n", None, "##..../##..../....../....../....../....../......")]
    public void StylesShapeTheGlyph(string text, FontStyle style, string expected) =>
        Assert.Equal(expected, TinyFonts.Sketch(_fonts.Paint(text, style, width: 10), 6, 7));

    [Fact]
    public void HuesColourUnicodeTextAndDarkTextGetsNoBorder()
    {
        Assert.Equal(0xFEFFFFFF, _fonts.Paint("b")[1, 0]);
        Assert.Equal(0xFF00FF00, _fonts.Paint("b", hue: 1)[1, 0]);
        // Hue 2 is all black, so just the 3 by 6 pixels of b are lit; a border would add more.
        Assert.Equal(18, _fonts.Paint("b", BlackBorder, hue: 2).Pixels.Count(pixel => pixel != 0));
    }

    [Theory]
    [InlineData(TS_CENTER, 7)]
    [InlineData(TS_RIGHT, 11)]
    public void AlignmentMovesTheLine(TEXT_ALIGN_TYPE align, int firstLitColumn) =>
        Assert.Equal(firstLitColumn, Array.FindIndex(_fonts.Paint("b", width: 20, align: align).Pixels, pixel => pixel != 0));

    /// <summary>
    /// The white pixel takes the green of hue 1 in each row, but the red one changes only in font
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0, "A", 0, 0xFF0000FF)]
    [InlineData(0, "a", 2, 0xFF0000FF)]
    [InlineData(5, "a", 0, 0xFF00FF00)]
    [InlineData(6, "\nA", 7, 0xFF0000FF)]
    public void AsciiGlyphsSitAtTheirOffsetAndTakeTheHueOnGreyOrEverywhere(byte font, string text, int row, uint redPixelBecomes)
    {
        TextPicture picture = Assert.IsType<TextPicture>(Loader.PaintASCII(font, text, 1, 0, TS_LEFT, None));

        Assert.Equal((0xFF00FF00, redPixelBecomes), (picture[0, row], picture[1, row]));
    }

    [Fact]
    public void AnyTextInAnyStyleGivesABoundedPicture()
    {
        string[] fragments =
        [
            "a", "n", "l", "x", " ", "\n", "\r", "\0", "<", ">", "/", "\"",
            "<b>", "</p>", "<a href=", "<center>", "<body leftmargin=", "99999",
        ];
        Gen<string> piece = Gen.Int[0, fragments.Length - 1].Select(i => fragments[i]);

        // The widths include negatives and the largest int to provoke underflow and overflow, and
        // 0x3FF covers every mix of the ten lowest style bits. A null picture is a valid result.
        Gen.Select(
            piece.Array[0, 25],
            Gen.OneOf(Gen.Int[-2, 40], Gen.Const(int.MaxValue)),
            Gen.Int[0, 0x3FF],
            Gen.Enum<TEXT_ALIGN_TYPE>(),
            Gen.Bool).Sample(
            (pieces, width, style, align, html) =>
            {
                string text = string.Concat(pieces);
                // HTML is a switch on the one shared loader, so the samples must run on a single
                // thread.
                Loader.SetUseHTML(html);

                Assert.True(
                    Loader.PaintUnicode(0, text, 1, 30, width, align, (FontStyle)style, 40) is null or { Width: <= 8192 });
                Assert.True(Loader.PaintASCII(4, text, 1, width, align, (FontStyle)style, 40) is null or { Width: <= 8192 });
                Assert.True(Loader.GetCaretPosUnicode(0, text, text.Length / 2, width, align, (FontStyle)style).Y >= 0);
            },
            iter: 1500,
            threads: 1);
    }
}
