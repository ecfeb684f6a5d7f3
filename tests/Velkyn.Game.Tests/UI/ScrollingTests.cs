/*
 * Checks scroll areas, scroll bars, HTML text and resizable scrolls with a mouse acting on a real
 * window. Open places the control at (100, 100) on top of a large movable probe, so a drag that
 * the control failed to keep would have a window to move. Areas are 100 high and their rows 20, so
 * ten rows leave 100 to scroll, and the expected values follow from that.
 */
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Text;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

public sealed class ScrollingTests : IDisposable
{
    private readonly WindowBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void AnAreaScrollsItsRowsUnderThePointerAndStaysAtItsEnd()
    {
        ScrollArea area = Open(AreaOf(rows: 10, normal: true));
        _bench.Input.MoveMouse(110, 110);
        _bench.Step();
        _bench.Input.Wheel(-1);
        _bench.Step(3);
        Assert.Equal(50, area.ScrollValue);
        // The pointer is 10 below the area's top, which is 60 in the scrolled content, where row 3
        // begins.
        Assert.True(WindowBench.Find<HitBox>(area).ElementAt(3).MouseIsOver);

        AddRow(area);
        _bench.Step();
        Assert.Equal(50, area.ScrollValue);

        // With 11 rows the end is at 120, so two steps of 50 from 50 stop there. As the area is
        // then at its end, the twelfth row takes it along to 140; the row added before, at 50, did
        // not.
        area.Scroll(isup: false);
        area.Scroll(isup: false);
        AddRow(area);
        _bench.Step();
        Assert.Equal(140, area.ScrollValue);

        area.Clear();
        _bench.Step();
        // Clear removes the rows but keeps the scroll bar, hidden because nothing is left to
        // scroll.
        Assert.Equal((0, false), (area.ScrollValue, Assert.Single(area.Children).IsVisible));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DraggingTheSliderReachesBothEndsWithoutMovingTheWindow(bool normal)
    {
        ScrollArea area = Open(AreaOf(rows: 10, normal));
        Control bar = area.Children[0];
        int x = bar.ScreenCoordinateX + (bar.Width / 2);
        _bench.Input.MoveMouse(x, normal ? 128 : 108);
        _bench.Input.MouseDown();
        _bench.Step();
        // The button stays down while the pointer goes far past both ends and 40 to the side; the
        // slider still follows and stops at 100 and 0.
        foreach ((int y, int expected) in ((int, int)[])[(400, 100), (0, 0)])
        {
            _bench.Input.MoveMouse(x + 40, y);
            _bench.Step(2);
            Assert.Equal((expected, 100), (area.ScrollValue, area.ScreenCoordinateY));
        }
    }

    [Fact]
    public void AHeldArrowSpeedsUpAndTheTrackJumps()
    {
        ScrollBar bar = Open(new ScrollBar(0, 0, 200) { MaxValue = 1000 });
        List<int> values = [];
        bar.ValueChanged += (_, _) => values.Add(bar.Value);
        _bench.Input.MoveMouse(105, 295);
        _bench.Input.MouseDown();
        _bench.Step(12);
        _bench.Input.MouseUp();
        _bench.Advance(500);
        // The step is 2 for the first seven changes and then grows to 3.
        Assert.Equal([2, 4, 6, 8, 10, 12, 14, 17, 20], values.Take(9));

        // This is the middle of a track 200 high, so the value jumps to about half of 1000.
        _bench.Input.Click(105, 200);
        Assert.InRange(bar.Value, 490, 510);
    }

    [Fact]
    public void SelectableButtonsInDifferentRowsShareTheirGroup()
    {
        var area = new ScrollArea(0, 0, 100, 100, normalScrollbar: true);
        NiceButton[] buttons =
            [.. "ab".Select(c => area.AddAt(new NiceButton(0, 0, 80, 20, ButtonAction.SwitchPage, $"{c}"), 0, 0))];
        Open(area);
        _bench.Click(buttons[0]);
        _bench.Click(buttons[1]);
        Assert.Equal([false, true], buttons.Select(button => button.IsSelected));
    }

    [Theory]
    [InlineData("https://example.org/a", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void OnlyWebLinksOpenAndTheyFollowTheScrolling(string link, int opened)
    {
        string text = $"one<br>two<br>three<br><a href=\"{link}\">a link to click</a><br>5<br>6<br>7<br>8";
        HtmlControl html = Open(new HtmlControl("htmlgump 0 0 200 60 0 1 1".Split(' '), [text]));
        // The pointer is 16 below the top, on the first lines. After the wheel scrolls by 50 the
        // same point is 66 down in the text, on the link in the fourth line.
        _bench.Input.Click(130, 116);
        Assert.Empty(_bench.Engine.OpenedLinks);

        _bench.Input.Wheel(-1);
        _bench.Advance(500);
        _bench.Input.Click(130, 116);
        Assert.Equal((50, opened), (html.ScrollY, _bench.Engine.OpenedLinks.Count));
    }

    [Fact]
    public void TheHandleResizesAScrollWithinItsLimits()
    {
        ExpandableScroll scroll = Open(new ExpandableScroll(0, 0, 100, 8000));
        // The height of 100 asked for is below the smallest allowed, so it is raised to 274.
        Assert.Equal(274, scroll.SpecialHeight);

        _bench.Drag(WindowBench.Find<Button>(scroll).Single(), 0, 50);
        Assert.Equal((324, 100), (scroll.SpecialHeight, scroll.ScreenCoordinateY));
        Assert.True(new ExpandableScroll(0, 0, 300, 65000).IsDisposed);
    }

    [Fact]
    public void ADataBoxIsHitOnlyOnItsChildren()
    {
        DataBox box = Open(new DataBox(10, 10, 100, 100));
        box.Add(new HitBox(0, 20, 50, 10));
        // Both points lie within the box's own 100 by 100, but only y = 25 falls on the child,
        // which covers 20 to 30.
        Assert.Equal((true, false), (box.Contains(5, 25), box.Contains(5, 35)));
    }

    private static ScrollArea AreaOf(int rows, bool normal)
    {
        var area = new ScrollArea(0, 0, 100, 100, normal);
        for (int i = 0; i < rows; i++)
        {
            AddRow(area);
        }

        return area;
    }

    /// <summary>
    /// Rows are added at the same place; the area stacks them itself.
    /// </summary>
    private static void AddRow(ScrollArea area) => area.Add(new HitBox(0, 0, 80, 20));

    private T Open<T>(T control)
        where T : Control
    {
        var window = new Gump(0, 0) { CanMove = true };
        window.Add(new Probe(0, 0, 400, 450) { CanMove = true });
        window.Add(control);
        _bench.Open(window, 100, 100);
        return control;
    }
}
