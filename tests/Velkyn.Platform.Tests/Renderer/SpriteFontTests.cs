/*
 * Checks the font reader, the built-in fonts and the DXT3 decoder without drawing anything. A
 * hand-made file with a single glyph is read whole for its values, then cut short and altered to
 * see it refused.
 */
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Platform.Tests.Renderer;

public sealed class SpriteFontTests
{
    /// <summary>
    /// Index of the byte that the refusal test overwrites to provoke the version error.
    /// </summary>
    private const int VersionAt = 4;

    /// <summary>
    /// Each read builds a new array, so a test may change its copy. The spaces go because
    /// FromHexString refuses them.
    /// </summary>
    private static byte[] OneGlyphFont => Convert.FromHexString(string.Concat(
        "584E42 77 05 00 00000000  01 0152 00000000  00 01",
        "02 01000000 01000000 01000000 01000000 04000000 0A141E28",
        "03 01000000 00000000 00000000 01000000 01000000",
        "03 01000000 02000000 03000000 01000000 0C000000",
        "04 01000000 C3A9  09000000 0000803F",
        "05 01000000 000080BF 00000040 00004040  01 C3A9").Replace(" ", ""));

    [Fact]
    public void EveryFieldOfAFontFileIsRead()
    {
        SpriteFont font = SpriteFontReader.Read(OneGlyphFont);

        Assert.Equal([0x281E140Au], font.Texture.GetData());
        Assert.Equal(new Rectangle(2, 3, 1, 12), Assert.Single(font.CroppingData));
        Assert.Equal(new Vector3(-1, 2, 3), Assert.Single(font.Kerning));
        Assert.Equal(('é', 9, 1f), (font.DefaultCharacter!.Value, font.LineSpacing, font.Spacing));
        // The font lacks x, so é is measured twice: 1 + 2 + 3 with the first left bearing taken as
        // positive, then spacing 1 - 1 + 2 + 3, makes 11. The height is the glyph's 12, as it
        // exceeds the line spacing of 9.
        Assert.Equal(new Vector2(11, 12), font.MeasureString("éx"));
    }

    [Fact]
    public void OtherVersionsAndCutFilesAreRefused()
    {
        byte[] file = OneGlyphFont;
        for (int length = 0; length < file.Length; length++)
        {
            // Assert.Throws wants this exact type, so an end-of-stream or index error that escapes
            // the reader fails the test, even for the empty file.
            Assert.Throws<ContentLoadException>(() => SpriteFontReader.Read(file[..length]));
        }

        file[VersionAt] = 6;
        Assert.Equal("Invalid XNB version", Assert.Throws<ContentLoadException>(() => SpriteFontReader.Read(file)).Message);
    }

    [Fact]
    public void AllBuiltInFontsLoadWithAStandInForMissingCharacters() => Assert.All(
        [Fonts.Regular, Fonts.Bold, Fonts.Map1, Fonts.Map2, Fonts.Map3, Fonts.Map4, Fonts.Map5, Fonts.Map6],
        font => Assert.Contains(font.DefaultCharacter!.Value, font.Characters));

    [Fact]
    public void Dxt3UsesFourColoursAndDropsPixelsBeyondTheEdge()
    {
        // Blue to red with the codes 0, 1, 2, 3 and rising alpha, then a green block of which one pixel shows.
        byte[] blocks = Convert.FromHexString("10F8000000000000" + "1F0000F8E4000000" + "0F00000000000000" + "E007000000000000");

        // The mixed colours lie a third apart, 255 / 3 being 0x55, and a four-bit alpha is
        // repeated, so 8 becomes 0x88.
        Assert.Equal(
            "0000FF00" + "FF000011" + "5500AA88" + "AA0055FF" + "00FF00FF",
            Convert.ToHexString(Dxt3.DecompressDxt3(blocks, 5, 1)));
    }
}
