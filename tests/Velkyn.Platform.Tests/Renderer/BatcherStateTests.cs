/*
 * Checks that the blend, clip, stencil and render target set through the batcher and device reach
 * the sprites they should and stop where they should. Each test makes its calls inside a callback
 * to Engine.Draw, which returns the finished frame as a Picture whose pixels are then compared.
 * AssertShows takes one string per pixel row, with a letter per colour and a dot where nothing was
 * drawn. Colours written as uint hold alpha, blue, green and red from the highest byte down. The
 * crowd test measures draw calls and allocated bytes instead of looks.
 */
using Velkyn.Engine;
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Windowing;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;

namespace Velkyn.Platform.Tests.Renderer;

public sealed class BatcherStateTests : BatcherFixture
{
    /// <summary>
    /// The sprite's blue 0x40 over grey 0x80 shows each formula. Adding gives 0xC0, while green is
    /// capped at 0xFF. Multiplying gives 0x80 * 0x40 / 0xFF = 0x20, and multiplying both ways
    /// doubles that to 0x40. The last row gives 0x10 + 0x60 = 0x70.
    /// </summary>
    [Theory]
    [InlineData(Blend.SourceAlpha, Blend.One, 0xFFC0FF80)]
    [InlineData(Blend.Zero, Blend.SourceColor, 0xFF208000)]
    [InlineData(Blend.DestinationColor, Blend.SourceColor, 0xFF40FF00)]
    [InlineData(Blend.SourceColor, Blend.InverseSourceColor, 0xFF70FF80)]
    public void ABlendStateHoldsUntilResetAndSparesEmptyPixels(Blend source, Blend destination, uint expected)
    {
        Picture screen = Engine.Draw(() =>
        {
            Device.Clear(new Color(128, 128, 128));
            Batcher.SetBlendState(new BlendState { ColorSourceBlend = source, ColorDestinationBlend = destination });
            Batcher.Draw2D(Sprite(2, 0xFF40FF00, 0), 0, 0, in NoHue);
            Batcher.SetBlendState(null);
            Fill(Color.Red, 2, 0, 1, 1);
        });

        AssertNear(expected, screen[0, 0]);
        // Pixel 1 lies under the sprite's empty texel. Blending it with Zero and SourceColor would
        // turn it black, so it has to be skipped. Pixel 2 is drawn after the reset and must be
        // plain red.
        Assert.Equal([0xFF808080, Red], screen.Pixels[1..3]);
    }

    [Fact]
    public void DrawingIsAlwaysClippedToTheTopOfTheScissorStack()
    {
        Picture screen = Engine.Draw(() =>
        {
            Assert.True(ScissorStack.PushScissors(Device, new Rectangle(1, 0, 4, 3)));
            Batcher.EnableScissorTest(true);
            Fill(Color.Red);
            // This rectangle does not overlap the clip in force, so the push is refused and needs
            // no pop of its own.
            Assert.False(ScissorStack.PushScissors(Device, new Rectangle(5, 0, 4, 3)));
            // A nested clip is cut to its overlap with the one below: (3, 1, 9, 9) within (1, 0,
            // 4, 3) leaves columns 3 to 4 and rows 1 to 2.
            Assert.True(ScissorStack.PushScissors(Device, new Rectangle(3, 1, 9, 9)));
            Batcher.EnableScissorTest(true);
            Batcher.Draw2D(Sprite(1, Green), -20, -20, 50, 50, 0, 0, 1, 1, in NoHue, angle: 30);
            // Switching the test off does not lift a clip that is still on the stack: the blue
            // below stays within columns 1 to 4 and ends at row 2.
            Batcher.EnableScissorTest(false);
            ScissorStack.PopScissors(Device);
            Fill(Color.Blue, y: 2);
            Batcher.EnableScissorTest(false);
            ScissorStack.PopScissors(Device);
            Fill(Color.White, x: 6);
        });

        AssertShows(screen, ".RRRR.W", ".RRGG.W", ".BBBB.W", "......W");
    }

    [Fact]
    public void AClipOrBlendThatTheShellSetsOnTheCanvasNeverReachesTheNextSprite()
    {
        Picture screen = Engine.Draw(() =>
        {
            Fill(Color.Red, width: 4, height: 1);
            // The clip alone would leave one pixel of the blue row, and the blend alone would keep
            // the old pixels, so a full row proves that the batcher applies its own state again.
            Screen.Canvas.Clip = new PixelRect(0, 1, 1, 1);
            Screen.Canvas.Blend = new BlendMode(BlendFactor.Zero, BlendFactor.One);
            Fill(Color.Blue, y: 1, width: 4, height: 1);
        });

        AssertShows(screen, "RRRR", "BBBB", "....");
    }

    [Fact]
    public void TheScaleAppliesToPositionsAndClipAlike()
    {
        Batcher.scale = 2;
        // The rectangle is in unscaled units. At scale 2 it covers columns 2 to 5 and rows 0 to 1,
        // where the doubled green and blue texels lie.
        ScissorStack.PushScissors(Device, new Rectangle(1, 0, 2, 1));
        Batcher.EnableScissorTest(true);

        Picture screen = Engine.Draw(() => Batcher.Draw2D(Sprite(4, Red, Green, Blue, White), 0, 0, in NoHue));

        AssertShows(screen, "..GGBB..", "..GGBB..", "........");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMarkedStencilKeepsALaterDrawOutUntilItIsCleared(bool intoRenderTarget)
    {
        var mark = new DepthStencilState { StencilEnable = true, StencilPass = StencilOperation.Replace, ReferenceStencil = 1 };
        // The reference stays 0, and 0 >= stencil fails where the mark wrote 1, so red is kept off
        // the marked pixel.
        var outside = new DepthStencilState { StencilEnable = true, StencilFunction = CompareFunction.GreaterEqual };
        RenderTarget2D? target = intoRenderTarget ? new RenderTarget2D(Device, 3, 1) : null;

        AssertShows(Frame(markAt: 0), "RBR");
        // If the first frame's mark outlived the clear, pixel 1 would stay blue as well and the
        // row would read RBB.
        AssertShows(Frame(markAt: 1), "RRB");

        Picture Frame(int markAt) => Engine.Draw(() =>
        {
            Device.SetRenderTarget(target);
            Device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 0, 0);
            Batcher.SetStencil(mark);
            // The empty first texel must leave no mark. The second, with an alpha of 1, marks the
            // pixel at markAt + 1, so 0 gives RBR.
            Batcher.Draw2D(Sprite(2, 0, 0x01000000), markAt, 0, in NoHue);
            Batcher.SetStencil(null);
            Fill(Color.Blue);
            Batcher.SetStencil(outside);
            Fill(Color.Red);
            Batcher.SetStencil(null);
            if (target is not null)
            {
                Device.SetRenderTarget(null);
                Batcher.Draw2D(target, 0, 0, in NoHue);
            }
        });
    }

    [Fact]
    public void ARenderTargetComesOutUprightAndTheScreenIsRestored()
    {
        var target = new RenderTarget2D(Device, 2, 3);

        Picture screen = Engine.Draw(() =>
        {
            Fill(Color.White, 0, 0, 1, 1);
            Device.SetRenderTarget(target);
            Device.Clear(Color.Blue);
            // No pop follows, yet the target later shows in full at columns 2 and 3, so this clip
            // must be gone by then.
            ScissorStack.PushScissors(Device, new Rectangle(0, 0, 1, 1));
            Batcher.EnableScissorTest(true);
            Batcher.Draw2D(Sprite(1, Red), -9, -9, 20, 20, 0, 0, 1, 1, in NoHue, angle: 10);
            Batcher.ResetStates();
            // The expected picture keeps both the white pixel and the target's colours, so this
            // clear must erase neither.
            Device.Clear(Color.Transparent);
            Device.SetRenderTarget(null);
            Batcher.Draw2D(target, 2, 0, in NoHue);
        });

        // Red was clipped to the target's top left pixel; a target drawn upside down would show it
        // in the third row.
        AssertShows(screen, "W.RB.", "..BB.", "..BB.", ".....");
    }

    [Fact]
    public void ThreeThousandSpritesInMixedHuesTakeFewDrawCallsAndNoAllocation()
    {
        Texture2D[] sprites =
            [.. Enumerable.Range(0, 400).Select(i => Sprite(44, [.. Enumerable.Repeat(White, 44 * (20 + (i % 90)))]))];
        // The first frame places the sprites and the second makes what is made once, on first use; the third is measured.
        Engine.Draw(DrawCrowd);
        Engine.Draw(DrawCrowd);
        long allocated = 0;

        Engine.Draw(() =>
        {
            // The counter is read inside the callback, so what Engine.Draw and the closure
            // allocate around it is left out.
            allocated = GC.GetAllocatedBytesForCurrentThread();
            DrawCrowd();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(3000, Screen.Canvas.ThisFrame.Quads);
        // With 400 textures in at most 10 calls, a change of sprite, hue, mirroring or shadow
        // cannot cost a call each.
        Assert.InRange(Screen.Canvas.ThisFrame.DrawCalls, 1, 10);

        void DrawCrowd()
        {
            Vector3 hue = default;
            Batcher.Begin();
            for (int i = 0; i < 3000; i++)
            {
                ShaderHuesTraslator.GetHueVector(ref hue, i % 7 * 400, partial: i % 2 == 0, alpha: i % 3 / 4f);
                if (i % 10 == 0)
                {
                    Batcher.DrawSpriteShadow(sprites[i % 400], i % 100, i % 77, flip: false);
                }
                else
                {
                    Batcher.DrawSprite(sprites[i % 400], i % 100, i % 77, mirror: i % 5 == 0, ref hue);
                }
            }

            Batcher.End();
            // Flushing here brings the canvas's pending work inside the measured span.
            Screen.Canvas.Flush();
        }
    }
}
