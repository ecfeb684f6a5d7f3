/*
 * Drives the controls that offer a choice (sliders, colour pickers, combo boxes and context menus)
 * with simulated mouse input and reads back values, events and bounds. Open puts a control into a
 * window at 100, 100, so the pointer positions are the control's own coordinates plus 100. Menus
 * and lists are windows of their own, found through the static UIManager.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

public sealed class ChoosingTests : IDisposable
{
    private readonly WindowBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private static Control? OpenList => UIManager.GetGump<Combobox.ComboboxContextMenu>();

    [Fact]
    public void PairedSlidersKeepTheirSumWhileOneIsDraggedPastItsEnd()
    {
        int[] values = [10, 10, 60];
        HSliderBar[] sliders =
            [.. values.Select(v => new HSliderBar(0, 0, 100, 10, 60, v, HSliderBarStyle.MetalWidgetRecessedBar))];
        sliders[0].AddParisSlider(sliders[1]);
        sliders[0].AddParisSlider(sliders[2]);
        // The sum stays 80. The second slider is already at its minimum of 10, so the third gives
        // all 5 and drops to 55.
        sliders[0].Value = 15;
        Assert.Equal([15, 10, 55], sliders.Select(slider => slider.Value));

        // The drag goes far past the 100-pixel bar, so the value stops at 60. That takes 45 more,
        // which is just what the third slider has above its minimum.
        _bench.Drag(Open(sliders[0]), 300, 0);
        Assert.Equal([60, 10, 10], sliders.Select(slider => slider.Value));

        // The 10 set free are split evenly between the other two.
        sliders[0].Value = 50;
        Assert.Equal([50, 15, 15], sliders.Select(slider => slider.Value));
    }

    [Fact]
    public void ThePickerSelectsTheChipUnderTheReleaseAndNothingBesideTheGrid()
    {
        ColorPickerBox picker = Open(new ColorPickerBox(0, 0, rows: 20, columns: 10));
        // This is the last pixel of the grid, 79, 159 inside it. With 10 columns and 20 rows that
        // is the last chip, 19 * 10 + 9 = 199.
        _bench.Input.Click(179, 259);
        Assert.Equal((199, 997), (picker.SelectedIndex, picker.SelectedHue));

        _bench.Advance(500);
        // The grid ends at 180, so the release is beside it and the selection stays, although the
        // press was on a chip.
        _bench.Input.Drag(110, 110, 190, 110);
        picker.Graduation = 3;
        Assert.Equal((199, 999), (picker.SelectedIndex, picker.SelectedHue));

        var custom = new ColorPickerBox(0, 0, 1, 2, customPallete: [7, 9]);
        // A set hue replaces the custom palette by a run in steps of 5, 0x21 and 0x26, until a new
        // graduation brings the palette back.
        custom.SetHue(0x21);
        Assert.Equal([0x21, 0x26], custom.Hues);
        custom.Graduation = 2;
        Assert.Equal([7, 9], custom.Hues);
    }

    [Fact]
    public void AColourBoxTakesItsRedFromTheLowestByte()
    {
        Open(new ColorBox(10, 10, hue: 0, 0x0000FF));
        Assert.Equal(0xFF0000FF, _bench.Engine.Screenshot()[105, 105]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void AComboBoxListStaysOnTheScreenAndClosesWithAChoiceOrAClickOutside(int maxHeight)
    {
        Combobox box = Open(new Combobox(0, 470, 120, [.. "abcdefghij".Select(c => $"{c}")], maxHeight: maxHeight));
        List<int> heard = [];
        box.OnOptionSelected += (_, index) => heard.Add(index);

        // The field starts at 100 + 470 = 570, too near the lower edge for the list to fit below
        // it, so the list must move up to end at 600.
        _bench.Input.Click(110, 580);
        _bench.Advance(500);
        Assert.Equal(600, OpenList!.Bounds.Bottom);
        _bench.Click(WindowBench.Find<HoveredLabel>(OpenList).ElementAt(2));
        Assert.Equal(("c", null), (box.GetSelectedItem, OpenList));

        _bench.Advance(500);
        _bench.Input.Click(110, 580);
        _bench.Advance(500);
        Assert.NotNull(OpenList);
        // A click outside closes the list without an event, so the only index heard remains 2.
        _bench.Input.Click(500, 50);
        Assert.Null(OpenList);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void AListOfOneEntryCoversTheWholeFieldItOpensOver()
    {
        Combobox box = Open(new Combobox(0, 0, 120, ["only"]));
        _bench.Click(box);
        // A single entry is 25 high, and the list starts at the top of the field and not below it.
        Assert.Equal((100, 125), (OpenList!.Bounds.Top, OpenList.Bounds.Bottom));
    }

    [Fact]
    public void ASubMenuOpensUnderThePointerAndItsEntryActsBeforeItsMarkFlips()
    {
        List<bool> seen = [];
        List<ContextMenuItemEntry> more = [];
        // The action looks into the list it is part of, which works because it runs only after the
        // list is filled. It must still see the old mark, false; the mark flips afterwards.
        more.Add(new ContextMenuItemEntry("Mark", () => seen.Add(more[0].IsSelected), canBeSelected: true));
        HitBox target = Open(new HitBox(0, 0, 50, 50) { CanCloseWithRightClick = false, ContextMenu = new ContextMenuControl() });
        target.ContextMenu!.Add("One", action: null);
        target.ContextMenu.Add("More", more);

        _bench.Input.Click(120, 120, PointerButton.Right);
        Control menu = UIManager.ContextMenu!;
        Control subMenu = menu.GetControls<ContextMenuShowMenu>().Single();
        (int, int, bool)[] path = [(150, 135, true), (150, 110, false), (150, 135, true), (240, 135, true)];
        // The menu starts at 125, 100 with rows of 25, so y = 135 is on "More" and y = 110 on
        // "One". The last point, x = 240, is past the menu's right edge at 225 and inside the
        // sub-menu, which must stay open there.
        foreach ((int x, int y, bool isShown) in path)
        {
            _bench.Input.MoveMouse(x, y);
            _bench.Step(3);
            Assert.Equal(isShown, subMenu.IsVisible);
        }

        _bench.Input.Click(240, 135);
        Assert.Equal([false], seen);
        Assert.Equal((true, true), (more[0].IsSelected, menu.IsDisposed));
    }

    /// <summary>
    /// The menu goes 5 right of the pointer and 20 above it, then is pushed inside: from 790, 590
    /// it would start at 795, 570 and ends at 800 - 100 and 600 - 50. Thirty entries need 750
    /// pixels, so the top edge wins.
    /// </summary>
    [Theory]
    [InlineData(120, 120, 2, 125, 100)]
    [InlineData(790, 590, 2, 700, 550)]
    [InlineData(2, 5, 2, 7, 0)] // above the top
    [InlineData(300, 300, 30, 305, 0)] // taller than the screen: its first entries stay in reach
    public void AContextMenuOpensBesideThePointerAndMovesInFromTheEdges(int x, int y, int entries, int menuX, int menuY)
    {
        HitBox target = Open(
            new HitBox(0, 0, 800, 600) { CanCloseWithRightClick = false, ContextMenu = new ContextMenuControl() });
        // Moves the window from 100, 100 to the corner, so that the hit box covers the screen and
        // receives the click at each tested position.
        target.RootParent!.Location = Point.Zero;
        foreach (int entry in Enumerable.Range(1, entries))
        {
            target.ContextMenu!.Add($"{entry}", action: null);
        }

        _bench.Input.Click(x, y, PointerButton.Right);
        Control menu = UIManager.ContextMenu!;

        Assert.Equal((100, 25 * entries), (menu.Width, menu.Height));
        Assert.Equal((menuX, menuY), (menu.X, menu.Y));
    }

    private T Open<T>(T control)
        where T : Control
    {
        var window = new Gump(0, 0);
        window.Add(control);
        _bench.Open(window, 100, 100);
        return control;
    }
}
