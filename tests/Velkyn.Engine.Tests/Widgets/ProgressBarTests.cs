using Velkyn.Engine.Drawing;
using Velkyn.Engine.Widgets;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests.Widgets;

public sealed class ProgressBarTests : IDisposable
{
    // 0xAABBGGRR; white at 15 % over the black screen is 0.15 x 255 = 38 = 0x26 in each channel.
    private const uint Red = 0xFF0000FF, Track = 0xFF262626;

    private readonly TestEngine _engine = new(40, 6);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_progress_bar_fills_square_rectangles_from_the_left_over_a_faint_track()
    {
        WidgetLayer layer = Application.Add(new WidgetLayer());
        layer.Root.Add(new ProgressBar { Value = 0.25f, Color = Theme.Color(1, 0, 0) });
        _engine.Step();
        Picture screen = _engine.Screenshot();

        // The filled quarter reaches its corners, and so does the track beyond it.
        Assert.Equal(
            [Red, Red, Red, Red, Track, Track, Track],
            new uint[] { screen[0, 0], screen[9, 0], screen[0, 5], screen[9, 5], screen[10, 0], screen[39, 0], screen[39, 5] });
    }
}
