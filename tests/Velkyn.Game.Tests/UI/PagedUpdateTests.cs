/*
 * Checks how often a control updates its children when some are on pages not shown. Counter
 * children count their Update calls, and Run plays frames by calling Update directly, with no
 * window bench. The frame after a page change updates every child; after that, children of hidden
 * pages share the frames, one turn each per Interval. PagedWindow sets that interval by property,
 * while DataBox takes it in its constructor.
 */
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Scrolling;

namespace Velkyn.Game.Tests.UI;

public sealed class PagedUpdateTests
{
    private const int Interval = 4;

    [Fact]
    public void HiddenPagesUpdateInTurnAndEveryChildUpdatesAfterAPageChange()
    {
        var window = new PagedWindow();
        Counter always = window.Put(page: 0);
        Counter shown = window.Put(page: 1);
        // There are as many hidden children as frames in an interval, so each has one turn in four
        // ordinary frames.
        Counter[] hidden = [.. Enumerable.Range(0, Interval).Select(_ => window.Put(page: 2))];
        window.ActivePage = 1;

        // The first frame follows a page change and updates everything; the next four give each
        // hidden child one turn, so they reach 2 while the others reach 5.
        Run(window, frames: 1 + Interval);

        Assert.Equal((5, 5), (always.Updates, shown.Updates));
        Assert.All(hidden, child => Assert.Equal(2, child.Updates));

        window.ActivePage = 2;
        Run(window, frames: 1);

        Assert.Equal((6, 6), (always.Updates, shown.Updates));
        Assert.All(hidden, child => Assert.Equal(3, child.Updates));

        // Page 1 is now the hidden one: its child gets a single turn and goes from 6 to 7, while
        // those of page 2 gain four.
        Run(window, frames: Interval);

        Assert.Equal(10, always.Updates);
        Assert.Equal(7, shown.Updates);
        Assert.All(hidden, child => Assert.Equal(7, child.Updates));
    }

    [Fact]
    public void ADisposedChildOnAHiddenPageLeavesTheList()
    {
        var window = new PagedWindow();
        Counter gone = window.Put(page: 2);
        window.ActivePage = 1;
        // Uses up the full update that follows the page change, so the child has to leave the list
        // in an ordinary frame.
        Run(window, frames: 1);

        gone.Dispose();
        window.Update(0, 0);

        Assert.Empty(window.Children);
    }

    [Fact]
    public void AHiddenBoxLeavesItsRowsAloneUntilItShowsAgain()
    {
        var box = new DataBox(0, 0, 100, 100) { IsVisible = false };
        var row = new Counter();
        box.Add(row);

        // Invisibility stops the row altogether, even in the first frame, which would otherwise
        // update every child.
        Run(box, frames: 2);
        Assert.Equal(0, row.Updates);

        box.IsVisible = true;
        Run(box, frames: 1);
        Assert.Equal(1, row.Updates);
    }

    [Fact]
    public void ABoxUpdatesTheChildrenOfHiddenPagesInTurn()
    {
        var box = new DataBox(0, 0, 100, 100, hiddenPagesEvery: Interval);
        var shown = new Counter();
        Counter[] hidden = [.. Enumerable.Range(0, Interval).Select(_ => new Counter())];
        box.Add(shown, page: 1);
        Array.ForEach(hidden, child => box.Add(child, page: 2));
        box.ActivePage = 1;

        Run(box, frames: 1 + Interval);

        Assert.Equal(5, shown.Updates);
        Assert.All(hidden, child => Assert.Equal(2, child.Updates));
    }

    private static void Run(Control window, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Both times are zero, so turns are counted in calls and not in elapsed time.
            window.Update(0, 0);
        }
    }

    private sealed class PagedWindow : Control
    {
        public PagedWindow() => HiddenPageUpdateInterval = Interval;

        public Counter Put(int page)
        {
            var child = new Counter();
            Add(child, page);
            return child;
        }
    }

    private sealed class Counter : Control
    {
        public int Updates { get; private set; }

        public override void Update(double totalMS, double frameMS)
        {
            Updates++;
            base.Update(totalMS, frameMS);
        }
    }
}
