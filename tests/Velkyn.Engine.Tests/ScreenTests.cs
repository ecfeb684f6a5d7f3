/*
 * Checks engine start-up on fresh threads, the arithmetic that fits a framed window into the
 * usable area of a desktop, and screenshots. The two frame tests call pure functions with numbers
 * and need no engine; FrameOnceDrawn supplies the frame that ContentWithin then subtracts. The
 * others start a TestEngine and look at pixels.
 */
using Velkyn.Engine.Windowing;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests;

public sealed class ScreenTests
{
    private const uint Black = 0xFF000000;

    [Fact]
    public void EachStartGetsAWorkingContextOnItsOwnThread()
    {
        var corners = new List<uint>();
        for (int i = 0; i < 3; i++)
        {
            // The engine is created, stepped and disposed on one thread. Join lets it end before
            // the next begins, so the list needs no lock.
            var thread = new Thread(() =>
            {
                using var engine = new TestEngine(64, 48);
                engine.Step();
                corners.Add(engine.Screenshot()[63, 47]);
            });
            thread.Start();
            thread.Join();
        }

        Assert.Equal([Black, Black, Black], corners);
    }

    /// <summary>
    /// In the third row the frame (24, 2, 2, 2) moves the content to x = 0 + 2 and y = 27 + 24 =
    /// 51, with 1280 - 4 = 1276 by 693 - 26 = 667 left. In the last row the frame is larger than
    /// the area, and the size stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720, 0, 0, 0, 0, 0, 0, 1280, 720)]
    [InlineData(0, 0, 1280, 720, 20, 0, 0, 0, 0, 20, 1280, 700)]
    [InlineData(0, 27, 1280, 693, 24, 2, 2, 2, 2, 51, 1276, 667)]
    [InlineData(1920, 0, 1280, 1024, 30, 4, 4, 4, 1924, 30, 1272, 990)]
    [InlineData(0, 0, 10, 10, 20, 8, 8, 8, 8, 20, 1, 1)]
    public void AFramedWindowKeepsItsTitleBarAndLowerEdgeInsideTheUsableArea(
        int areaX, int areaY, int areaWidth, int areaHeight, int top, int left, int bottom, int right,
        int x, int y, int width, int height) =>
        Assert.Equal(
            (x, y, width, height),
            Screen.ContentWithin((areaX, areaY, areaWidth, areaHeight), (top, left, bottom, right)));

    /// <summary>
    /// Two empty reads cost two pauses, and a frame that is there at once costs none. With 30 empty
    /// reads the wait ends after its 25 polls, and the content gets the whole area.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 20, 1, 5, 1, 1, 20, 1278, 695)]
    [InlineData(0, 0, 20, 1, 5, 1, 1, 20, 1278, 695)]
    [InlineData(30, 25, 0, 0, 0, 0, 0, 0, 1280, 720)]
    public void AFrameTheDesktopDrawsLateIsWaitedForBeforeTheWindowIsFitted(
        int unanswered, int pauses, int top, int left, int bottom, int right, int x, int y, int width, int height)
    {
        // The window manager answers after some reads; without one the frame never comes and the wait gives up.
        int reads = 0, paused = 0;
        (int, int, int, int) frame = Screen.FrameOnceDrawn(
            () => reads++ < unanswered ? default : (top, left, bottom, right), () => paused++, polls: 25);

        Assert.Equal((x, y, width, height), Screen.ContentWithin((0, 0, 1280, 720), frame));
        Assert.Equal(pauses, paused);
    }

    [Fact]
    public void AScreenshotHasTheNewSizeAndSurvivesSaving()
    {
        using var engine = new TestEngine(64, 48);
        Screen.Resize(100, 70);
        engine.Step();

        byte[] png = File.ReadAllBytes(engine.SaveScreenshot(Path.Combine(engine.DataDirectory, "screen.png")));

        Picture picture = Assert.IsType<Picture>(Picture.Decode(png));
        // The last pixel lies outside the old 64x48, so it shows that the picture really grew.
        Assert.Equal((100, 70, Black), (picture.Width, picture.Height, picture[99, 69]));
        // Cut or empty data must give null and not throw.
        Assert.Null(Picture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Picture.Decode([]));
    }
}
