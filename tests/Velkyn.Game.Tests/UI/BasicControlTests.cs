/*
 * Opens the simple controls in a WindowBench, which steps frames, sends input and takes
 * screenshots, and judges them by pixels, bounds and events. Most tests build a window, open it,
 * act on it and compare. TooltipShower gives a Tooltip, which needs someone to draw it, a place in
 * a window. Tests that touch static state, such as the shell button, put it back themselves.
 */
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;
using static Velkyn.Game.Tests.UI.Probe;

namespace Velkyn.Game.Tests.UI;

public sealed class BasicControlTests : IDisposable
{
    private const uint White = 0xFFFFFFFF;
    private const uint Black = 0xFF000000;
    private const ushort TextHue = 0x481;

    private readonly WindowBench _bench = new(400, 300);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void NestedClipsNarrowAndAnEmptyOneLeavesTheOuterInForce()
    {
        // Children are drawn in order, so each line falls under the clips open at that point. Row
        // 0 is cut to the overlap of 2-6 and 4-54, pixels 4 and 5. The clip at 50, 50 misses the
        // outer one and hides row 1. It still has to be closed by a ScissorControl(false) of its
        // own; were it not counted, that call would end the outer clip and row 2 would be drawn in
        // full.
        _bench.Open(Window(
            0,
            0,
            new ScissorControl(true, 2, 0, 4, 10),
            new ScissorControl(true, 4, 0, 50, 10),
            new Line(0, 0, 10, 1, White),
            new ScissorControl(false),
            new ScissorControl(true, 50, 50, 5, 5),
            new Line(0, 1, 10, 1, White),
            new ScissorControl(false),
            new Line(0, 2, 10, 1, White),
            new ScissorControl(false),
            new Line(0, 3, 10, 1, White)));

        Engine.Picture screen = _bench.Engine.Screenshot();

        Assert.Equal(
            ["....##..", "........", "..####..", "########"],
            Enumerable.Range(0, 4)
                .Select(y => string.Concat(Enumerable.Range(0, 8).Select(x => screen[x, y] == Black ? '.' : '#'))));
    }

    /// <summary>
    /// The second size is tiny, to show that the frame's pieces do not spill over when there is
    /// little room for them.
    /// </summary>
    [Theory]
    [InlineData(157, 93)]
    [InlineData(5, 5)]
    public void AFrameIsHitWhereItIsDrawnAndStaysInItsBounds(int width, int height)
    {
        var frame = new ResizePic(2600) { Width = width, Height = height };
        _bench.Open(frame, 20, 20);
        Engine.Picture screen = _bench.Engine.Screenshot();

        // Guards the next check, which would also pass for a frame that neither draws nor reacts.
        Assert.Contains(screen.Pixels, pixel => pixel != Black);
        // Reads as (lit != hit): a point counts as wrong when it is drawn but not hit, or hit but
        // not drawn. The area of 200 by 200 leaves a margin round the frame, so overflow shows
        // too.
        Assert.DoesNotContain(
            Enumerable.Range(0, 200 * 200).Select(i => new Point(i % 200, i / 200)),
            point => screen[point.X, point.Y] != Black != (UIManager.GetMouseOverControl(point) == frame));
    }

    [Fact]
    public void ADisposedLabelLeavesItsPooledTextToTheNextOwner()
    {
        var old = new Label("old", true, TextHue);
        // Gives the label's text back to the pool, from where one of the labels made below may
        // receive it.
        old.Dispose();
        Gump window = Window(0, 0);
        for (int i = 0; i < 3001; i++)
        {
            window.Add(new Label("", true, TextHue));
        }

        // The old label must no longer reach the pooled text. If it did, "stale" would appear in
        // the window, whose own labels are all empty.
        old.Text = "stale";
        old.Dispose();
        _bench.Open(window);

        Assert.All(_bench.Engine.Screenshot().Pixels, pixel => Assert.Equal(Black, pixel));
    }

    [Fact]
    public void ASmallButtonGrowsAroundItsCentreAndShrinksBack()
    {
        var button = new Button(0, 1150, 1152) { Bounds = new Rectangle(50, 50, 11, 40) };

        button.ToggleSize(true);
        // A second call with the same value must not double the size again. The growth is 11 by
        // 40, and half of it, rounded down, moves the corner by 5 and 20, from 50, 50 to 45, 30.
        button.ToggleSize(true);
        Assert.Equal(new Rectangle(45, 30, 22, 80), button.Bounds);

        button.ToggleSize(false);
        // Shrinking has to undo the same rounded halves, or an odd width would make the button
        // creep with each hover.
        Assert.Equal(new Rectangle(50, 50, 11, 40), button.Bounds);
    }

    [Fact]
    public void ACheckboxReportsEachClickOnce()
    {
        var box = new Checkbox(210, 211, "Sound");
        List<bool> changes = [];
        // Records the state as the handler sees it, so the new value must be in place before the
        // event is raised.
        box.ValueChanged += (_, _) => changes.Add(box.IsChecked);
        _bench.Open(Window(0, 0, box));

        _bench.Click(box);
        _bench.Click(box);

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void ASelectedTabReplacesOnlyThatOfItsGroup()
    {
        NiceButton first = Tab(0, 1), second = Tab(1, 1), other = Tab(2, 2);
        Gump window = _bench.Open(Window(0, 0, first, second, other));
        // Both can be set since they belong to different groups; the click below may clear only
        // the first.
        first.IsSelected = other.IsSelected = true;

        _bench.Click(second);

        // The second tab is in row 1, so its ButtonParameter is 11, and that becomes the active
        // page.
        Assert.Equal(
            (second, other, 11), (NiceButton.GetSelected(window, 1), NiceButton.GetSelected(window, 2), window.ActivePage));

        static NiceButton Tab(int row, int group) =>
            new(0, row * 25, 80, 20, ButtonAction.SwitchPage, "Tab", group) { ButtonParameter = 10 + row };
    }

    [Fact]
    public void ATooltipWaitsThenFollowsThePropertiesAndStaysOnTheScreen()
    {
        const uint Sword = 0x40000001;
        var tooltip = new Tooltip();
        var shower = new TooltipShower(tooltip);
        World.OPL.Add(Sword, 1, "A sword", "");
        tooltip.SetGameObject(Sword);
        _bench.Open(shower, 395, 295);
        Assert.False(shower.WasShown);

        _bench.Advance(200);
        // Naming the same object again, as happens on each frame of hovering, must not start the
        // wait anew.
        tooltip.SetGameObject(Sword);
        // The new revision arrives during the wait, and the tooltip has to show its text and not
        // the one it was first given.
        World.OPL.Add(Sword, 2, "A sword", "Weight: 6 stones");
        _bench.Advance(60);

        Assert.True(shower.WasShown);
        Assert.Equal("A sword\nWeight: 6 stones", tooltip.Text);
        // Red is the lowest byte, so this is opaque yellow. Finding it proves that the text is on
        // the screen although the pointer is 5 pixels from the corner.
        Assert.Contains(_bench.Engine.Screenshot().Pixels, pixel => pixel == 0xFF00FFFF);
        Assert.Equal(0, _bench.AllocatedBytesPerFrame());
        _bench.SavePicture("tooltip");
    }

    [Fact]
    public void ATooltipsWholeBoxStaysOnTheScreen()
    {
        const uint Sword = 0x40000001;
        World.OPL.Add(Sword, 1, "A sword", "Weight: 6 stones");
        // The box measured far from the edges serves as the reference for the sizes and positions
        // below.
        Rectangle inTheMiddle = TooltipBox(100, 100);

        // Near every edge the box keeps the size it has in the middle, and touches the edge.
        Assert.Equal(inTheMiddle with { X = 0, Y = 0 }, TooltipBox(-30, -40));
        Assert.Equal(inTheMiddle with { X = 400 - inTheMiddle.Width, Y = 300 - inTheMiddle.Height }, TooltipBox(395, 295));

        // The shell's button in the corner is drawn over the game, so the box goes above it rather than under it.
        UIManager.ShellButton = new Rectangle(360, 260, 40, 40);
        // ShellButton is static and has to be emptied even when an assertion fails, or it would
        // shift the tooltips of later tests.
        try
        {
            Assert.Equal(inTheMiddle with { X = 400 - inTheMiddle.Width, Y = 260 - inTheMiddle.Height }, TooltipBox(395, 295));
            Assert.Equal(inTheMiddle with { X = 0, Y = 0 }, TooltipBox(-30, -40));
        }
        finally
        {
            UIManager.ShellButton = Rectangle.Empty;
        }

        // Finds the tooltip's box by comparing a picture from before the wait with one from after
        // it. This works only while nothing else on the screen changes in between.
        Rectangle TooltipBox(int x, int y)
        {
            var tooltip = new Tooltip();
            var shower = new TooltipShower(tooltip);
            tooltip.SetGameObject(Sword);
            _bench.Open(shower, x, y);
            Engine.Picture before = _bench.Engine.Screenshot();
            _bench.Advance(300);
            Engine.Picture after = _bench.Engine.Screenshot();
            // Takes this tooltip off the screen, so that the next call starts from a picture
            // without it.
            shower.Dispose();
            _bench.Step();

            Assert.True(shower.WasShown);
            // Pixels are stored row by row, so i % Width is the column and i / Width the row.
            int[] changed = [.. Enumerable.Range(0, after.Pixels.Length).Where(i => after.Pixels[i] != before.Pixels[i])];
            (int left, int top) = (changed.Min(i => i % after.Width), changed.Min(i => i / after.Width));

            // The largest column and row still belong to the box, hence the + 1.
            return new Rectangle(
                left, top, changed.Max(i => i % after.Width) - left + 1, changed.Max(i => i / after.Width) - top + 1);
        }
    }

    [Fact]
    public void AWindowOfEveryBasicControlAllocatesNothingPerFrame()
    {
        var window = new Gump(0, 0);
        window.Add(new ResizePic(9270) { Width = 360, Height = 260 });
        Line.CreateRectangleArea(window, 15, 25, 330, 100, linecolor: White, toplabel: "Choices");
        window.AddAt(new Checkbox(210, 211, "Check box", 1, TextHue) { IsChecked = true }, 25, 40);
        window.AddAt(new RadioButton(1, 208, 209, "Radio button", 1, TextHue), 25, 65);
        window.AddAt(new Button(1, 1150, 1152, 1151), 300, 40);
        window.Add(new NiceButton(160, 40, 100, 22, ButtonAction.Activate, "Selected") { IsSelected = true });
        window.Add(new GumpPicTiled(20, 140, 150, 40, 210));
        window.Add(new GumpPicWithWidth(20, 190, 211, 33, 70));
        window.Add(new CheckerTrans("checkertrans 100 130 120 60".Split(' ')));
        window.Add(new ButtonTileArt("buttontileart 260 150 1150 1152 1 0 2 0x0E75 0 15 5".Split(' ')));
        window.AddAt(new CroppedText("A text that is cut to its width", TextHue, 120), 20, 225);
        var row = new HoveredLabel("Hovered row", true, TextHue, 53, 33) { DrawBackgroundCurrentIndex = true };
        row.MouseOver += (_, _) => { };
        window.AddAt(row, 160, 90);
        _bench.Open(window, 20, 20);

        // The pointer must rest on the row before measuring, so that the hover state is part of
        // the measured frames. The hue of 53 proves that it was.
        _bench.Hover(row);

        Assert.Equal(0, _bench.AllocatedBytesPerFrame());
        Assert.Equal(53, row.Hue);
        _bench.SavePicture("basic-controls");
    }

    /// <summary>
    /// Lends the tooltip its own position and draw call. WasShown holds the result of the latest
    /// draw only, so it is false during the wait.
    /// </summary>
    private sealed class TooltipShower(Tooltip tooltip) : Control
    {
        public bool WasShown { get; private set; }

        public override bool Draw(Platform.Renderer.VelkynBatcher2D batcher, int x, int y) =>
            WasShown = tooltip.Draw(batcher, x, y);
    }
}
