/*
 * Drives UIManager through a WindowBench with simulated mouse and keyboard input, and checks which
 * control is hit, which window is in front, focused, moved or closed. Window and Probe supply
 * windows and controls of known size, and a Probe lists in Seen the mouse events that reached it,
 * so delivery can be compared as text. UIManager is reached through static members, while the
 * bench belongs to the test instance; xUnit makes one instance per test case and disposes it
 * afterwards, which ends the bench.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Game.Tests.UI.Probe;

namespace Velkyn.Game.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Expected places depend on this size: a window 100 wide that keeps 25 pixels in view stops at
    /// x = 640 - 25 = 615.
    /// </summary>
    private readonly WindowBench _bench = new(640, 480);

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Both probes cover the same 50 x 50 area, so only the later one's settings decide. The window
    /// shows page 1, and page 0 belongs to whatever page is shown, so a probe on page 2 loses even
    /// at high priority. The point (149, 100) is the last column inside, which also checks the
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(ClickPriority.Default, 0, true, true)]
    [InlineData(ClickPriority.High, 1, true, true)]
    [InlineData(ClickPriority.Low, 0, true, false)]
    [InlineData(ClickPriority.High, 2, true, false)]
    [InlineData(ClickPriority.High, 0, false, false)]
    public void ALaterControlTakesTheHitUnlessItIsLowerOrNotShown(ClickPriority priority, int page, bool visible, bool wins)
    {
        var first = new Probe(0, 0);
        var later = new Probe(0, 0) { Priority = priority, Page = page, IsVisible = visible };
        _bench.Open(Window(100, 100, first, later));

        Assert.Same(wins ? later : first, UIManager.GetMouseOverControl(new Point(149, 100)));
    }

    [Fact]
    public void TheReleaseGoesToThePressedControlInItsOwnCoordinates()
    {
        // On the screen, pressed starts at (110, 120) and listener at (100, 190). The press at
        // (115, 125) is therefore 5,5 to the one and 15,-65 to the other. The release at (160,
        // 130) lies over other, which must see nothing, and coordinates may be negative or beyond
        // the control's size.
        Probe pressed = new(10, 20, 30, 30), other = new(50, 20), listener = new(0, 90, 5, 5);
        pressed.ControlToForwardMouseEventsTo = listener;
        _bench.Open(Window(100, 100, pressed, other, listener));

        _bench.Input.Drag(115, 125, 160, 130);

        Assert.Equal(["down 5,5", "up 50,10"], pressed.Seen);
        Assert.Equal(["down 15,-65", "up 60,-60"], listener.Seen);
        Assert.Empty(other.Seen);
    }

    /// <summary>
    /// The window follows by the pointer's movement: from (110, 110) to (200, 150) is 90, 40,
    /// giving (190, 140). The second row would reach (625, 465) but stops at (615, 455), where 25
    /// pixels remain in view. With Alt required but not held, the window stays.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 150, 190, 140)]
    [InlineData(false, 635, 475, 615, 455)]
    [InlineData(true, 200, 150, 100, 100)]
    public void ADraggedWindowFollowsButStaysReachableAndClicksNothing(bool needsAlt, int toX, int toY, int x, int y)
    {
        _bench.Profile.HoldAltToMoveGumps = needsAlt;
        var handle = new Probe(0, 0) { CanMove = true };
        Gump window = _bench.Open(Window(100, 100, handle));

        _bench.Input.Drag(110, 110, toX, toY);

        Assert.Equal(new Point(x, y), window.Location);
        // A drag withholds the release from the handle, leaving only the press; without a drag it
        // sees both.
        Assert.Equal(needsAlt ? 2 : 1, handle.Seen.Count);
    }

    [Fact]
    public void PastTheMostWindowsTheBackmostThatMayBeClosedCloses()
    {
        Gump kept = _bench.Open(Window(0, 0));
        kept.CanCloseWithRightClick = false;
        Gump oldest = _bench.Open(Window(10, 10));
        // Together with kept and oldest these make one window more than the limit, so exactly one
        // has to close. The backmost, kept, refuses the right click and is passed over, yet still
        // counts.
        Gump[] later = [.. Enumerable.Range(0, UIManager.MostWindows - 1).Select(_ => _bench.Open(Window(20, 20)))];

        Assert.Equal((false, true), (kept.IsDisposed, oldest.IsDisposed));
        Assert.DoesNotContain(later, window => window.IsDisposed);
        Assert.Equal(UIManager.MostWindows, UIManager.Gumps.Count);
    }

    [Fact]
    public void PastTheMostRememberedPlacesThePlaceLeftLongestAgoIsForgotten()
    {
        for (uint serial = 1; serial <= UIManager.MostRememberedPlaces; serial++)
        {
            UIManager.SavePosition(serial, new Point((int)serial, 0));
        }

        // Saving serial 1 again makes it the most recent, so the next new serial pushes out 2
        // instead. Without that renewal, 1 would be the one forgotten.
        UIManager.SavePosition(1, new Point(5, 5));
        UIManager.SavePosition(UIManager.MostRememberedPlaces + 1, new Point(7, 7));

        Assert.False(UIManager.GetGumpCachePosition(2, out _));
        Assert.True(UIManager.GetGumpCachePosition(1, out Point renewed) && renewed == new Point(5, 5));
        Assert.True(UIManager.GetGumpCachePosition(3, out _));
        Assert.True(UIManager.GetGumpCachePosition(UIManager.MostRememberedPlaces + 1, out _));
    }

    [Fact]
    public void AShrinkingClientAreaShowsTheWindowsItLeavesWhollyOutsideWhereADragLeavesThemUntilItGrowsAgain()
    {
        Gump backpack = _bench.Open(Window(560, 400)), satchel = _bench.Open(Window(350, 300)), near = _bench.Open(Window(10, 10));

        _bench.ResizeScreen(400, 300);

        // Windows are 100 x 100: a quarter of each, 25 pixels, comes onto the screen; the satchel at the foot keeps its
        // side, which lay on the screen, and moves nothing else.
        Assert.Equal(new Point(375, 275), backpack.Location);
        Assert.Equal(new Point(350, 275), satchel.Location);
        Assert.Equal(new Point(10, 10), near.Location);

        // Nobody moved the windows in between, so the places from before the shrinking must
        // return, not the adjusted ones.
        _bench.ResizeScreen(800, 600);
        Assert.Equal((new Point(560, 400), new Point(350, 300)), (backpack.Location, satchel.Location));
    }

    [Fact]
    public void LayersHoldAndWindowsKeepTheirOrderWithinThem()
    {
        Gump older = Open(0, UILayer.Over), newer = Open(110, UILayer.Over);
        Gump plain = Open(220, UILayer.Default), under = Open(330, UILayer.Under);
        // Gumps lists the front window first. A newly opened window goes to the front of its own
        // layer only, which is why plain and under stay behind the two opened earlier.
        Assert.Equal([newer, older, plain, under], UIManager.Gumps);

        _bench.Click(older);
        _bench.Click(under);
        Assert.Equal([older, newer, plain, under], UIManager.Gumps);

        Gump Open(int x, UILayer layer)
        {
            Gump window = Window(x, 0);
            // The layer is set before the window is opened, since the first assertion expects it
            // to be in its place without any click.
            window.ControlInfo.Layer = layer;
            return _bench.Open(window);
        }
    }

    [Fact]
    public void ModalWindowsShutOutTheRestAndSomeCloseOnAnOutsidePress()
    {
        Gump strict = _bench.Open(Window(0, 0)), loose = _bench.Open(Window(110, 0));
        // Both windows are modal, but only loose is set to close on an outside press.
        strict.ControlInfo.IsModal = loose.ControlInfo.IsModal = loose.ControlInfo.ModalClickOutsideAreaClosesThisControl = true;
        var behind = new Probe(0, 0);
        // Opened last and lying apart from the modal windows, this one would take the click if
        // they did not block it.
        _bench.Open(Window(300, 0, behind));

        _bench.Click(behind);

        Assert.Empty(behind.Seen);
        Assert.Equal((false, true), (strict.IsDisposed, loose.IsDisposed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARightClickClosesTheWindowEvenFromAfarUnlessAnAncestorForbidsIt(bool allowed)
    {
        // The flag is on the panel between the pressed probe and the window, so a refusal has to
        // be found by walking up from the probe.
        var panel = new Probe(0, 0) { CanCloseWithRightClick = allowed };
        panel.Add(new Probe(0, 0));
        Gump window = _bench.Open(Window(0, 0, panel));

        // The release lands at (300, 300), well outside the window; where the button went down is
        // what counts.
        _bench.Input.Drag(10, 10, 300, 300, PointerButton.Right);

        Assert.Equal(allowed, window.IsDisposed);
        Assert.Equal(allowed, UIManager.Gumps.Count == 0);
    }

    [Fact]
    public void ThePopupMenuSurvivesOnlyALeftPressInsideIt()
    {
        Gump popup = Window(0, 0);
        UIManager.ShowGamePopup(popup);
        _bench.Click(popup);
        Assert.False(popup.IsDisposed);

        // The popup lies at the top-left corner and does not reach this point, so the press counts
        // as outside.
        _bench.Input.Click(300, 300);
        Assert.True(popup.IsDisposed);
    }

    [Fact]
    public void TheKeyboardGoesToTheFirstTakerThenByClickTabAndDisposal()
    {
        Probe first = new(0, 0) { AcceptKeyboardInput = true }, second = new(50, 50) { AcceptKeyboardInput = true };
        // The middle probe takes no keyboard input. Tabbing on from second, the last control, must
        // therefore wrap round to first.
        Gump window = _bench.Open(Window(0, 0, first, new Probe(50, 0), second));
        List<SDL_Keycode> keys = [];
        second.KeyDown += (_, e) => keys.Add(e.Key);
        Assert.True(first.HasKeyboardFocus);

        _bench.Click(second);
        _bench.Input.Press(SDL_Keycode.SDLK_a);
        Assert.Equal([SDL_Keycode.SDLK_a], keys);

        window.KeyboardTabToNextFocus(second);
        Assert.Equal((true, false), (first.HasKeyboardFocus, second.IsFocused));

        // The focus is passed on during the next step, so the test steps before looking for it on
        // second.
        first.Dispose();
        _bench.Step();
        Assert.True(second.HasKeyboardFocus);
    }

    [Fact]
    public void AServerWindowIsAsLargeAsItsShownPage()
    {
        // The size spans page 0 and the shown page. On page 1 the second probe reaches 10 + 50 =
        // 60 across, while the first gives the height of 90; on page 2 the width becomes 150 + 50
        // = 200.
        var window = new Gump(1, 2);
        window.Add(new Probe(0, 0, 20, 90));
        window.Add(new Probe(10, 10), 1);
        window.Add(new Probe(150, 0), 2);
        _bench.Open(window);
        Assert.Equal((60, 90), (window.Width, window.Height));

        window.Children[0].ChangePage(2);
        _bench.Step();
        Assert.Equal((200, 90), (window.Width, window.Height));
    }

    [Fact]
    public void AWindowIsFoundFromTheFrontButBySerialFromTheBack()
    {
        // Both windows share serial 7, so the two searches can differ only in their direction;
        // serial 8 matches nothing and gives null.
        Gump back = _bench.Open(new Gump(7, 0)), front = _bench.Open(new Gump(7, 0));

        Assert.Equal(
            [front, back, null],
            new Control?[] { UIManager.GetGump<Gump>(), UIManager.GetGump<Gump>(7), UIManager.GetGump<Gump>(8) });
    }
}
