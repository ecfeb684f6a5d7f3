using Velkyn.Engine;
using Velkyn.Engine.Windowing;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Platform.Tests.Renderer;

public sealed class BatcherShapeTests : BatcherFixture
{
    private readonly Texture2D _quarters = Sprite(2, Red, Green, Blue, White);

    [Fact]
    public void SpritesAreDrawnUprightMirroredCutAndTurned() => AssertShows(
        Engine.Draw(() =>
        {
            Batcher.DrawSprite(_quarters, 0, 0, mirror: false, in NoHue);
            Batcher.DrawSprite(_quarters, 3, 0, mirror: true, in NoHue);
            Batcher.Draw2D(_quarters, 6, 0, 1, 0, 1, 2, in NoHue);
            Batcher.Draw2D(_quarters, 8, 0, 2, 2, 0, 0, 2, 2, in NoHue, angle: 90);
            Batcher.DrawSpriteRotated(_quarters, 13, 2, 44, 0, in NoHue, 0);
            Batcher.DrawSpriteRotated(_quarters, 16, 2, 44, 0, in NoHue, MathF.PI / 2);
        }),
        "RG.GR.G.BR.WB.BR",
        "BW.WB.W.WG.GR.WG");

    [Fact]
    public void FramesAndTilesCoverTheirPixels() => AssertShows(
        Engine.Draw(() =>
        {
            Batcher.DrawRectangle(Texture2DCache.GetTexture(Color.Red), 0, 0, 3, 2, in NoHue);
            Batcher.Draw2DTiled(_quarters, 5, -1, 3.9f, 4, in NoHue);
        }),
        "RRRR.BWB.",
        "R..R.RGR.",
        "RRRR.BWB.",
        ".........");

    [Fact]
    public void ALineRunsTheWayItsEndsLie()
    {
        Picture screen = Engine.Draw(() => Batcher.DrawLine(Texture2DCache.GetTexture(Color.Blue), 10, 10, 30, 30, 20, 20));

        Assert.Equal([Blue, Blue, Black, Black], [screen[11, 11], screen[28, 28], screen[11, 28], screen[32, 32]]);
    }

    [Fact]
    public void TilingAnAbsurdAreaDrawsOnlyWhatIsOnScreen()
    {
        AssertShows(
            Engine.Draw(() => Batcher.Draw2DTiled(_quarters, -1_000_001, -1_000_000, 2e9f, 2e9f, in NoHue)), "GRG", "WBW");
        Assert.Equal(65 * 64, Screen.Canvas.ThisFrame.Quads);
    }

    [Fact]
    public void LandLiesDiagonallyAndEachEdgeOfTheRectangleRaisesItsCorner()
    {
        SlopeLight level = SlopeLight.Of(new(0, 0, 1), new(0, 0, 1), new(0, 0, 1), new(0, 0, 1));
        Picture flat = Land(default);
        Picture topRaised = Land(new Rectangle(20, 0, -20, 0));
        Picture rightRaised = Land(new Rectangle(0, 0, 0, 20));

        Assert.Equal(
            [Red, Green, Blue, White, Black], [flat[22, 36], flat[38, 52], flat[6, 52], flat[22, 68], flat[22, 20]]);
        Assert.Equal([Red, White], [topRaised[22, 20], topRaised[22, 68]]);
        Assert.Equal([Green, Black, Blue], [rightRaised[40, 34], rightRaised[40, 52], rightRaised[6, 52]]);

        Picture Land(Rectangle heights) =>
            Engine.Draw(() => Batcher.DrawSpriteLand(_quarters, 0, 30, ref heights, in level, in NoHue));
    }

    [Theory]
    [InlineData(false, 8, 0)]
    [InlineData(true, 0, 8)]
    public void ASeatedFigureShiftsItsBackAgainstItsLegs(bool mirror, int backX, int legsX)
    {
        Texture2D figure = Sprite(1, [.. Enumerable.Range(0, 40).Select(y => y < 10 ? Red : y < 20 ? Green : Blue)]);

        Picture screen = Engine.Draw(() => Batcher.DrawCharacterSitted(figure, 0, 0, mirror, 0.25f, 0.5f, 0.75f, in NoHue));

        Assert.Equal([Red, Black, Blue, Black], [screen[backX, 5], screen[legsX, 5], screen[legsX, 29], screen[legsX, 30]]);
    }

    [Fact]
    public void AShadowIsSquashedAndLeansToTheRight()
    {
        Picture screen = Engine.Draw(() =>
        {
            Device.Clear(Color.White);
            Batcher.DrawSpriteShadow(Sprite(4, [.. Enumerable.Repeat(Red, 4 * 40)]), 0, 0, flip: false);
        });

        Assert.Equal([White, White, White], [screen[21, 14], screen[2, 15], screen[2, 35]]);
        AssertNear(0xFF999999, screen[21, 15]);
        AssertNear(0xFF999999, screen[2, 34]);
    }

    [Fact]
    public void TextFollowsThePenAndAMissingCharacterBecomesAQuestionMark()
    {
        var font = new SpriteFont(
            _quarters,
            glyph: [new(0, 0, 1, 1), new(1, 0, 1, 1)],
            cropping: [new(0, 0, 1, 1), new(0, 1, 1, 3)],
            characters: ['a', '?'],
            lineSpacing: 2,
            spacing: 1,
            kerning: [new(-1, 1, 0), new(0, 1, 1)],
            defaultCharacter: null);

        AssertShows(
            Engine.Draw(() => Batcher.DrawString(font, "a☃a\r\n☃", 0, 0, in NoHue)), ".R...R", "...G..", "......", "G.....");
        Assert.Equal(new Vector2(6, 5), font.MeasureString("a☃a\r\n☃"));
        Assert.Equal(new Vector2(0, 2), font.MeasureString("\r"));
    }

    [Fact]
    public void SharedColoursOutliveARestartOfTheEngine()
    {
        Engine.Draw(() => Fill(Color.Red));
        Engine.Draw(() => Batcher.Draw2D(_quarters, 0, 0, in NoHue));
        Engine.Restart();
        using var second = new VelkynBatcher2D(new GraphicsDevice());

        AssertShows(Engine.Draw(() => second.Draw2D(Texture2DCache.GetTexture(Color.Red), 0, 0, in NoHue)), "R.");
        Assert.False(second.Draw2D(_quarters, 0, 0, in NoHue));
    }
}
