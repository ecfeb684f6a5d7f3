/*
 * Draws textures through the canvas of a 64 x 64 engine and compares pixels, draw counters and
 * texture memory with what is expected. xUnit builds the class anew for each test, so each has an
 * engine of its own. _engine.Draw runs the drawing code and returns the screen as a Picture, whose
 * Pixels run row by row, so index 64 begins the second row. Textures can share pages of memory,
 * which is why many tests watch neighbours, released room and Canvas.TextureBytes. Solid and
 * Narrow make textures in the full and the half-size format.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Windowing;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests.Drawing;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// Colours hold alpha in the top byte, then blue, green and red, so red is the lowest byte.
    /// </summary>
    private const uint Black = 0xFF000000;
    private const uint Red = 0xFF0000FF;
    private const uint Green = 0xFF00FF00;
    private const uint Blue = 0xFFFF0000;

    private readonly TestEngine _engine = new(64, 64);

    private static Canvas Canvas => Screen.Canvas;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void NeighboursOnAPageNeverBleedIntoAFilteredTexture()
    {
        Texture[] row = [Solid(2, 2, Red), Solid(2, 2, Green), Solid(2, 2, Red)];
        row[1].Filter = FilterMode.Bilinear;

        // The source box reaches one texel past every edge of the middle texture, where a red
        // neighbour may lie on the page; the texture's own edge must show there instead.
        Picture screen = _engine.Draw(() => Canvas.Draw(row[1], Box.Sized(0, 0, 64, 64), new Box(-1, -1, 3, 3), Paint.White));

        Assert.All(screen.Pixels, pixel => Assert.Equal(Green, pixel));
    }

    [Fact]
    public void TheDefaultFilterReachesTexturesThatAlreadyExist()
    {
        var texture = new Texture(2, 1);
        texture.Write([Black, Red]);
        Texture.DefaultFilter = FilterMode.Bilinear;

        Picture screen = _engine.Draw(() => Canvas.Draw(texture, Box.Sized(0, 0, 3, 1), Paint.White));

        // The centre of pixel 1 falls on 1.5 x 2 / 3 = 1, the border between the two texels, so
        // filtering gives half of 255, where unfiltered sampling would give 0 or 255.
        Assert.InRange(screen[1, 0] & 0xFF, 126u, 129u);
    }

    [Fact]
    public void AQuadShowsItsTextureAsItWasWhenDrawn()
    {
        Picture screen = _engine.Draw(() =>
        {
            Texture texture = Solid(1, 1, Red);
            Canvas.Draw(texture, Box.Sized(0, 0, 1, 1), Paint.White);
            // Neither this write nor the disposal below may reach back to quads already drawn,
            // even if the new blue texture takes the released room.
            texture.Write([Green]);
            Canvas.Draw(texture, Box.Sized(1, 0, 1, 1), Paint.White);
            texture.Dispose();
            Canvas.Draw(Solid(1, 1, Blue), Box.Sized(2, 0, 1, 1), Paint.White);
            Assert.False(Canvas.Draw(texture, Box.Sized(3, 0, 1, 1), Paint.White));
        });

        Assert.Equal([Red, Green, Blue, Black], screen.Pixels[..4]);
    }

    [Fact]
    public void OrderHoldsAcrossMorePagesAndQuadsThanOneDrawCallTakes()
    {
        Texture[] pages = [.. Enumerable.Range(1, 20).Select(i => Solid(1, 1, Black | (uint)i, standsAlone: true))];

        Picture screen = _engine.Draw(() =>
        {
            for (int i = 0; i < 9000; i++)
            {
                Canvas.Fill(Box.Sized(0, 0, 1, 1), new Paint(Blue));
            }

            for (int x = 0; x < pages.Length; x++)
            {
                // Each picture starts one pixel further right and covers the ones before it from
                // there on, so pixel x shows picture x only if the order holds.
                Canvas.Draw(pages[x], Box.Sized(x, 0, 30, 1), Paint.White);
            }
        });

        Assert.Equal(Enumerable.Range(1, 20).Select(i => Black | (uint)i), screen.Pixels[..20]);
        Assert.Equal(new DrawCounters(DrawCalls: 4, Quads: 9020), Canvas.ThisFrame);
    }

    [Fact]
    public void ClippingUprightQuadsKeepsTheirTexelsInPlaceAndTheDrawCallGoing()
    {
        var stripes = new Texture(3, 1);
        stripes.Write([Red, Green, Blue]);

        Picture screen = _engine.Draw(() =>
        {
            Canvas.Clip = new PixelRect(1, 0, 4, 1);
            // Each texel is two pixels wide, R R G G B B, and the clip keeps columns 1 to 4: R G G
            // B.
            Canvas.Draw(stripes, Box.Sized(0, 0, 6, 2), Paint.White);
            Canvas.Clip = new PixelRect(3, 1, 9, 1);
            // The box's left edge lies to the right of its right edge, which mirrors the picture
            // to B B G G R R; from column 3 on, G R R remain.
            Canvas.Draw(stripes, new Box(6, 0, 0, 2), Paint.White);
        });

        Assert.Equal([Black, Red, Green, Green, Blue, Black], screen.Pixels[..6]);
        Assert.Equal([Black, Black, Black, Green, Red, Red], screen.Pixels[64..70]);
        Assert.Equal(1, Canvas.ThisFrame.DrawCalls);
    }

    [Fact]
    public void AClipIsCutAnewToEachTargetThatItMeets()
    {
        var small = new RenderTexture(2, 2);
        Texture red = Solid(1, 1, Red);

        Picture screen = _engine.Draw(() =>
        {
            Canvas.Clip = new PixelRect(0, 0, 8, 1);
            Canvas.SetTarget(small);
            Canvas.Draw(red, Box.Sized(0, 0, 8, 8), Paint.White);
            Canvas.SetTarget(null);
            // The clip spans 8 pixels again here: cutting it to the 2-pixel target must not narrow
            // it for the screen.
            Canvas.Draw(red, Box.Sized(0, 0, 8, 8), Paint.White);
        });

        Assert.Equal([Red, Red, 0, 0], small.Read());
        Assert.Equal([Red, Red, Red, Red, Red, Red, Red, Red, Black], screen.Pixels[..9]);
        Assert.Equal(Black, screen[0, 1]);
    }

    [Fact]
    public void ReleasedRoomIsReusedAndComesBackEmpty()
    {
        long afterFirstRound = 0;
        for (int round = 0; round < 6; round++)
        {
            List<Texture> textures = [.. Enumerable.Range(0, 60).Select(_ => Solid(300 + round, 400 - (round * 50), Red))];
            textures.ForEach(texture => texture.Dispose());
            // Each round releases its textures and steps a frame before the next asks for other
            // sizes, from 300 x 400 to 305 x 150; memory must end at the level of the first round.
            _engine.Step();
            afterFirstRound = round == 0 ? Canvas.TextureBytes : afterFirstRound;
        }

        Assert.Equal(afterFirstRound, Canvas.TextureBytes);
        var partlyWritten = new Texture(300, 150);
        partlyWritten.Write(new PixelRect(1, 0, 1, 1), [Green]);
        // Red left behind by an earlier tenant would show up as further nonzero pixels.
        Assert.Equal([Green], partlyWritten.Read().Where(pixel => pixel != 0));
    }

    [Fact]
    public void ARenewedTextureTakesNewRoomAndLeavesItsOldRoomToTheNextTenant()
    {
        Texture renewed = Solid(2, 1, Red);
        // Only a disposed texture may be renewed; a live one throws.
        Assert.Throws<InvalidOperationException>(() => renewed.Renew(3, 1));
        renewed.Dispose();
        _engine.Step();
        // Made between the release and the renewal at the same size, so it may now hold the room
        // that was released; the write below must not show in it.
        Texture tenant = Solid(2, 1, Blue);

        renewed.Renew(3, 1);
        renewed.Write(new PixelRect(1, 0, 1, 1), [Green]);

        Assert.Equal([0, Green, 0], renewed.Read());
        Assert.Equal([Blue, Blue], tenant.Read());
    }

    [Fact]
    public void AHugeTextureIsFilledByRegionWithoutACopyAndItsMemoryComesBack()
    {
        uint[] strip = new uint[7170 * 2];
        Array.Fill(strip, Green);
        long bytesBefore = Canvas.TextureBytes;
        var map = new Texture(7170, 4098);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        map.Write(new PixelRect(0, 4096, 7170, 2), strip);
        // The strip takes 57,360 bytes, four for each of its 14,340 elements, so a limit of one
        // byte per element leaves no room for a copy.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, strip.Length);

        // The offset puts the map's last column at x = 0 and its row 4095 at y = 0, so the screen
        // shows one unwritten row, the two written ones and, from x = 1 on, nothing of the map.
        Picture screen = _engine.Draw(() => Canvas.Draw(map, Box.Sized(-7169, -4095, 7170, 4098), Paint.White));
        Assert.Equal([Black, Green, Green, Black], [screen[0, 0], screen[0, 1], screen[0, 2], screen[1, 2]]);
        Assert.Equal(7170L * 4098 * 4, Canvas.TextureBytes - bytesBefore);
        map.Dispose();
        _engine.Step();
        Assert.Equal(bytesBefore, Canvas.TextureBytes);
        // A texture over the size limit can be created, but drawing it returns false.
        Assert.False(Canvas.Draw(new Texture(Canvas.MaxTextureSize + 1, 1), Box.Sized(0, 0, 1, 1), Paint.White));
    }

    [Fact]
    public void AHalfSizeTextureKeepsFifteenBitColoursAndHasAPageOfItsOwn()
    {
        // Red 82, green 164 and blue 255 are the five-bit levels 10, 20 and 31, which the driver widens by rounding
        // (20 x 255 / 31 = 164.5); red 102 lies nearest to level 12.
        uint[] pixels = [0xFFFFA452, 0xFFFFA466, 0];
        long bytesBefore = Canvas.TextureBytes;
        var texture = new Texture(3, 1) { Format = TexelFormat.Rgb5A1, Filter = FilterMode.Point };
        texture.Write(pixels);

        Picture screen = _engine.Draw(() =>
        {
            // Blue lies beneath to show that the pixel of value 0 is stored as transparent.
            Canvas.Fill(Box.Sized(0, 0, 3, 1), new Paint(Blue));
            Canvas.Draw(texture, Box.Sized(0, 0, 3, 1), Paint.White);
        });

        Assert.Equal([0xFFFFA552, 0xFFFFA563, Blue], screen.Pixels[..3]);
        Assert.Equal(3 * sizeof(ushort), Canvas.TextureBytes - bytesBefore);
    }

    [Fact]
    public void HalfSizeLevelsShareAPageAndComeOutAsTheyWereWrittenBesideFullTextures()
    {
        // Each five-bit level c widened as c * 255 / 31 rounded down; the driver alone would give 132 for 16.
        uint[] levels =
        [
            0, 8, 16, 24, 32, 41, 49, 57, 65, 74, 82, 90, 98, 106, 115, 123,
            131, 139, 148, 156, 164, 172, 180, 189, 197, 205, 213, 222, 230, 238, 246, 255,
        ];
        uint[] pixels = [.. levels, .. levels.Select(level => level << 8), .. levels.Select(level => level << 16)];
        pixels = [.. pixels.Select(pixel => pixel | Black)];
        long bytesBefore = Canvas.TextureBytes;
        Texture narrow = Narrow(32, 3, pixels);
        // The colour is one of the levels but alpha is zero, so the blue beneath must show.
        Texture hole = Narrow(1, 1, [0x00000008]);
        // Red 132 is not among the levels: a full texture must keep it, even in the same draw call
        // as the narrow one, whose level 16 must come out as 131.
        Texture full = Solid(1, 1, 0xFF000084);

        Picture screen = _engine.Draw(() =>
        {
            Canvas.Fill(Box.Sized(0, 3, 2, 1), new Paint(Blue));
            Canvas.Draw(narrow, Box.Sized(0, 0, 32, 3), Paint.White);
            Canvas.Draw(hole, Box.Sized(0, 3, 1, 1), Paint.White);
            Canvas.Draw(full, Box.Sized(1, 3, 1, 1), Paint.White);
        });

        Assert.Equal(pixels, Enumerable.Range(0, 3).SelectMany(y => screen.Pixels.Skip(y * 64).Take(32)));
        Assert.Equal([Blue, 0xFF000084], [screen[0, 3], screen[1, 3]]);
        Assert.Equal(new DrawCounters(DrawCalls: 1, Quads: 4), Canvas.ThisFrame);
        // Both narrow textures share one page of 2048 x 2048 two-byte texels, 8,388,608 bytes; the
        // full one adds nothing.
        Assert.Equal(2048L * 2048 * sizeof(ushort), Canvas.TextureBytes - bytesBefore);
        Assert.Equal(pixels, narrow.Read());
    }

    [Fact]
    public void AFormatsFurtherPagesAreAQuarterAsTall()
    {
        uint[] pixels = new uint[1024 * 512];
        // Eight pictures of 1024 x 512 fill a 2048 x 2048 page exactly, so the next one needs
        // another page.
        Texture[] filling = [.. Enumerable.Range(0, 8).Select(_ => Narrow(1024, 512, pixels))];
        long filled = Canvas.TextureBytes;

        Texture further = Narrow(1024, 512, [.. pixels.Select(_ => Green)]);

        Assert.Equal(2048L * 512 * sizeof(ushort), Canvas.TextureBytes - filled);
        Assert.Equal(Green, _engine.Draw(() => Canvas.Draw(further, Box.Sized(0, 0, 1, 1), Paint.White))[0, 0]);
        Assert.Equal(Green, further.Read()[^1]);
    }

    [Fact]
    public void APageWhoseRowsAreSpentTakesALowerPictureOnATallerShelfBeforeANewPageIsMade()
    {
        uint[] pixels = new uint[1024 * 512];
        // The last picture is 24 texels narrower than the rest, which leaves a strip 24 wide and
        // 512 high, just wide enough for the 24 x 300 picture below.
        Texture[] filling = [.. Enumerable.Range(0, 7).Select(_ => Narrow(1024, 512, pixels)), Narrow(1000, 512, pixels[..(1000 * 512)])];
        long filled = Canvas.TextureBytes;

        Texture lower = Narrow(24, 300, [.. Enumerable.Repeat(Green, 24 * 300)]);

        Assert.Equal(0, Canvas.TextureBytes - filled);
        Assert.Equal(Green, _engine.Draw(() => Canvas.Draw(lower, Box.Sized(0, 0, 1, 1), Paint.White))[0, 0]);
        Assert.Equal(Enumerable.Repeat(Green, 24 * 300), lower.Read());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHalfSizeTextureDrawnFilteredIsDrawnAsAFullOneIsWithItsPixels(bool filteredByDefault)
    {
        uint[] pixels = [0xFF000083, 0xFF00FF00, 0];
        Texture narrow = Narrow(3, 1, pixels);
        var wide = new Texture(3, 1);
        wide.Write(pixels);
        // Drawn unfiltered first, so that the filter changes on a texture that has already been in
        // use.
        Assert.Equal(0xFF000083, _engine.Draw(() => Canvas.Draw(narrow, Box.Sized(0, 0, 3, 1), Paint.White))[0, 0]);

        if (filteredByDefault)
        {
            Texture.DefaultFilter = FilterMode.Bilinear;
        }
        else
        {
            (narrow.Filter, wide.Filter) = (FilterMode.Bilinear, FilterMode.Bilinear);
        }

        Picture screen = _engine.Draw(() =>
        {
            Canvas.Draw(narrow, Box.Sized(0, 0, 7, 1), Paint.White);
            Canvas.Draw(wide, Box.Sized(0, 1, 7, 1), Paint.White);
        });

        Assert.Equal(screen.Pixels[64..71], screen.Pixels[..7]);
        Assert.Equal(pixels, narrow.Read());
    }

    [Fact]
    public void PixelsWrittenOnAnotherThreadAreCopiedAndArriveInOrder()
    {
        Texture texture = Solid(2, 1, Blue);
        uint[] reused = [Red, Red];
        var worker = new Thread(() =>
        {
            texture.Write(reused);
            // If the first write kept the array instead of copying it, pixel 0 would turn green;
            // if the writes arrived in reverse, pixel 1 would be red.
            reused[0] = Green;
            texture.Write(new PixelRect(1, 0, 1, 1), reused.AsSpan(0, 1));
        });
        worker.Start();
        worker.Join();

        Assert.Equal([Red, Green], _engine.Draw(() => Canvas.Draw(texture, Box.Sized(0, 0, 2, 1), Paint.White)).Pixels[..2]);
    }

    [Fact]
    public void PicturesLargerThanAnUploadGoUpWholeAndStayWholeWhileLaterOnesFollow()
    {
        // Each picture takes more than one band of the upload buffer, and five of them go round it twice.
        const int Width = 1024, Height = 300;
        // The index stays below 307,200 and so below bit 20, where the seed begins; every pixel
        // therefore differs from all others, and a misplaced row or band is noticed.
        uint[][] pictures =
        [
            .. Enumerable.Range(1, 5).Select(seed =>
                Enumerable.Range(0, Width * Height).Select(i => Black | (uint)((seed << 20) ^ i)).ToArray()),
        ];
        Texture[] textures = [.. pictures.Select(_ => new Texture(Width, Height))];

        // All pictures are written before any is read back, so a later upload that spoiled an
        // earlier one shows.
        for (int i = 0; i < textures.Length; i++)
        {
            textures[i].Write(pictures[i]);
        }

        Assert.All(textures, (texture, i) => Assert.True(pictures[i].AsSpan().SequenceEqual(texture.Read()), $"picture {i}"));
    }

    private static Texture Narrow(int width, int height, uint[] pixels)
    {
        var texture = new Texture(width, height) { Format = TexelFormat.Rgb5A1Exact };
        texture.Write(pixels);
        return texture;
    }

    private static Texture Solid(int width, int height, uint color, bool standsAlone = false)
    {
        var texture = new Texture(width, height) { StandsAlone = standsAlone };
        texture.Write(Enumerable.Repeat(color, width * height).ToArray());
        return texture;
    }
}
