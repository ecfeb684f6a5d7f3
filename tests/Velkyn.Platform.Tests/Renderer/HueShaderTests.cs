/*
 * Checks the colours that the sprite shader produces for each hue mode, for land lighting and for
 * xBR scaling. A hue vector carries the ramp row, the mode and the transparency, in that order,
 * and goes with the sprite into a draw call. The expected values show how the test ramps are
 * built: red is the row's low byte, green is the entry times 8 and blue is the row's high byte. A
 * wrong row or entry can therefore be read straight from a failing colour.
 */
using Velkyn.Engine;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Platform.Tests.Renderer;

public sealed class HueShaderTests : BatcherFixture
{
    // Both have the red of ramp entry 16.
    private const uint Grey = 0xFF838383;
    /// <summary>
    /// Red is the low byte, and 0x83 is 131, which divided by 8 rounds down to 16. The unequal
    /// channels tell Partial, which recolours greys, from Hued.
    /// </summary>
    private const uint Brown = 0xFF204083;

    /// <summary>
    /// Row 40 at entry 16 gives red 0x28 and green 16 * 8 = 0x80. Text takes entry 30, hence green
    /// 0xF0, and spares the near-black texel. Ghostly mixes half and half with the white behind:
    /// (0x83 + 0xFF) / 2 is 0xC1, and 0x4029 reads row 40, not 41. Glow multiplies entry 30 by the
    /// texel, so 0x80 halves 0x28 to 0x14. Modes 21 and 22 act as Hued and Partial. Transparency is
    /// the share of background that shows: 0.75 of 255 is 0xBF.
    /// </summary>
    [Theory]
    [InlineData(Brown, 40, HueMode.None, 0, Brown)]
    [InlineData(Brown, 40, HueMode.Hued, 0, 0xFF008028)]
    [InlineData(White, 0, HueMode.Hued, 0, 0xFF00F800)]
    [InlineData(Grey, 2047, HueMode.Hued, 0, 0xFF0780FF)]
    [InlineData(Grey, 2048, HueMode.Hued, 0, 0xFF088000)]
    [InlineData(Brown, 3500, HueMode.Hued, 0, Brown)]
    [InlineData(Brown, 4100, HueMode.Hued, 0, Brown)]
    [InlineData(Grey, 40, HueMode.Partial, 0, 0xFF008028)]
    [InlineData(Brown, 40, HueMode.Partial, 0, Brown)]
    [InlineData(Brown, 40, HueMode.Text, 0, 0xFF00F028)]
    [InlineData(0xFF010101, 40, HueMode.Text, 0, 0xFF010101)]
    [InlineData(Brown, 40, HueMode.Land, 0, Brown)]
    [InlineData(Brown, 40, HueMode.LandHued, 0, 0xFF008028)]
    [InlineData(Brown, 0x4000, HueMode.Ghostly, 0, 0xFFC1C1C1)]
    [InlineData(Brown, 0x4029, HueMode.Ghostly, 0, 0xFF80C094)]
    [InlineData(Brown, 0, HueMode.Shadow, 0, 0xFF999999)]
    [InlineData(0xFF808080, 40, HueMode.Glow, 0, 0xFF007814)]
    [InlineData(0x80808080, 40, HueMode.Glow, 0, 0xFF7FF793)]
    [InlineData(Brown, 40, 21, 0, 0xFF008028)]
    [InlineData(Grey, 40, 22, 0, 0xFF008028)]
    [InlineData(Brown, 40, 22, 0, Brown)]
    [InlineData(Red, 0, HueMode.None, 0.75f, 0xFFBFBFFF)]
    [InlineData(Red, 0, HueMode.None, 1, White)]
    [InlineData(0u, 40, HueMode.Hued, 0, White)]
    public void EachModeColoursATexelDrawnOverWhite(uint texel, int row, int mode, float transparency, uint expected)
    {
        Picture screen = Engine.Draw(() =>
        {
            var hue = new Vector3(row, mode, transparency);
            Device.Clear(Color.White);
            Batcher.Draw2D(Sprite(1, texel), 0, 0, ref hue);
        });

        // The comparison allows for rounding, since blending halves and quarters of a byte does
        // not come out whole.
        AssertNear(expected, screen[0, 0]);
    }

    [Theory]
    [InlineData(HueMode.None)]
    [InlineData(HueMode.Hued)]
    [InlineData(HueMode.Partial)]
    [InlineData(HueMode.Ghostly)]
    [InlineData(HueMode.Glow)]
    public void ArtInHalfTheMemoryIsColouredAsFullArtIs(int mode)
    {
        // Every five-bit level as the game files widen it, in grey and in a colour of its own.
        byte[] levels =
        [
            0, 8, 16, 24, 32, 41, 49, 57, 65, 74, 82, 90, 98, 106, 115, 123,
            131, 139, 148, 156, 164, 172, 180, 189, 197, 205, 213, 222, 230, 238, 246, 255,
        ];
        uint[] pixels =
        [
            .. levels.Select(level => Black | (level * 0x010101u)),
            .. levels.Select((level, i) => Black | level | ((uint)levels[31 - i] << 8) | ((uint)levels[i / 2] << 16)),
        ];
        // Each channel holds one of the 32 levels, so five bits can carry it without loss and the
        // comparison below can be exact.
        var art = new ArtTexture(new Rectangle(0, 0, 32, 2), 32, 2);
        art.SetData(pixels);

        Picture screen = Engine.Draw(() =>
        {
            var hue = new Vector3(40, mode, 0);
            Batcher.Draw2D(art, 0, 0, ref hue);
            Batcher.Draw2D(Sprite(32, pixels), 0, 2, ref hue);
        });

        // The screen is 128 pixels wide, so the plain sprite's rows 2 and 3 start at 256 and 384,
        // and the art's rows 0 and 1 at 0 and 128.
        Assert.Equal(screen.Pixels[256..288].Concat(screen.Pixels[384..416]), screen.Pixels[..32].Concat(screen.Pixels[128..160]));
    }

    [Fact]
    public void SlopesAreLitByTheWayTheyFaceAndBrightnessLiftsTheirShade()
    {
        Assert.Equal(0x83, Lit(new Vector3(0, 0, 1), brightness: 0));
        Assert.InRange(Lit(new Vector3(-0.6f, 0, 0.8f), brightness: 0), 0x8C, 0xA8);
        Assert.InRange(Lit(new Vector3(0.6f, 0, 0.8f), brightness: 0), 0x40, 0x68);
        // Full brightness lifts the shaded slope back to the texel's own 0x83, the value of flat
        // ground.
        Assert.Equal(0x83, Lit(new Vector3(0.6f, 0, 0.8f), brightness: 1));

        // The same normal at all four corners lights the tile evenly, so one pixel inside it will
        // do. The cast to byte keeps the red channel.
        int Lit(Vector3 normal, float brightness) => (byte)Engine.Draw(() =>
        {
            var hue = new Vector3(0, HueMode.Land, 0);
            Rectangle heights = default;
            SlopeLight light = SlopeLight.Of(normal, normal, normal, normal);
            Batcher.SetBrightlight(brightness);
            Batcher.DrawSpriteLand(Sprite(1, Grey), 0, 0, ref heights, in light, ref hue);
        })[22, 22];
    }

    [Fact]
    public void XbrSmoothsAStaircaseThatPlainStretchingKeeps()
    {
        Texture2D stairs = Sprite(8, [.. Enumerable.Range(0, 64).Select(i => i % 8 > i / 8 ? Red : Blue)]);
        var xbr = new XBREffect(Device);
        xbr.SetSize(8, 8);

        Picture plain = Engine.Draw(() => Batcher.Draw2D(stairs, 0, 0, 64f, 64f, in NoHue));
        // The plain picture has to be drawn before this call, which puts the xBR effect in place
        // for the next frame.
        Batcher.Begin(xbr);
        Picture smooth = Engine.Draw(() => Batcher.Draw2D(stairs, 0, 0, 64f, 64f, in NoHue));

        // The tips of the blue step at (3, 3) and of the red one at (4, 3), then the middles of two texels.
        Assert.Equal([Blue, Red, Blue, Red], [plain[31, 24], plain[32, 31], plain[27, 28], plain[36, 27]]);
        // Each texel covers 8 pixels, so (31, 24) is the top right corner of blue texel (3, 3).
        // Smoothing swaps the colours at the two corners but must leave the middles alone.
        Assert.Equal([Red, Blue, Blue, Red], [smooth[31, 24], smooth[32, 31], smooth[27, 28], smooth[36, 27]]);
    }
}
