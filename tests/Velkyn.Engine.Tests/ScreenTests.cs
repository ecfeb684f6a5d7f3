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

    [Fact]
    public void AScreenshotHasTheNewSizeAndSurvivesSaving()
    {
        using var engine = new TestEngine(64, 48);
        Screen.Resize(100, 70);
        engine.Step();

        byte[] png = File.ReadAllBytes(engine.SaveScreenshot(Path.Combine(engine.DataDirectory, "screen.png")));

        Picture picture = Assert.IsType<Picture>(Picture.Decode(png));
        Assert.Equal((100, 70, Black), (picture.Width, picture.Height, picture[99, 69]));
        Assert.Null(Picture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Picture.Decode([]));
    }
}
