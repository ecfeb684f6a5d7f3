/*
 * Checks windows laid out by the server: how their controls are built from layout entries and what
 * the client answers. Entry splits a layout line into the words the control constructors read, and
 * Open adds the controls to the shared window and shows it at (30, 40). The window has serial 5
 * and id 9, which return in the B1 replies that the tests compare byte by byte.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

public sealed class ServerWindowTests : IDisposable
{
    /// <summary>
    /// A reply of 0x17 = 23 bytes: id, length, serial 5, window id 9, button 0, then zero checked
    /// boxes and zero text entries.
    /// </summary>
    private const string EmptyReply = "B1 00 17 00 00 00 05 00 00 00 09 00 00 00 00 00 00 00 00 00 00 00 00";

    private readonly WindowBench _bench = new();
    private readonly Gump _window = new(5, 9) { CanMove = true, CanCloseWithEsc = true };

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void AButtonReportsTheCheckedBoxesAndLeavesThePosition()
    {
        // These two share group 1, so clicking the second clears the first. The third is in group
        // 2 and stays checked, so the reply lists boxes 2 and 3.
        RadioButton first = new(1, Entry("radio 0 30 208 209 1 1"), []), second = new(1, Entry("radio 40 30 208 209 0 2"), []);
        var button = new Button(Entry("button 0 60 1150 1152 1 0 7"));
        Open(first, second, new RadioButton(2, Entry("radio 80 30 208 209 1 3"), []), button);

        _bench.Click(second);
        _bench.Click(button);

        Assert.Equal(
            ["B1 00 1F 00 00 00 05 00 00 00 09 00 00 00 07 00 00 00 02 00 00 00 02 00 00 00 03 00 00 00 00"], _bench.TakeSent());
        // The place is remembered under the window's id 9, not its serial, and outlives the
        // window.
        Assert.True(_window.IsDisposed && UIManager.GetGumpCachePosition(9, out Point left) && left == new Point(30, 40));
    }

    [Fact]
    public void AButtonActsOnlyWhenReleasedOnAndMayJustTurnThePage()
    {
        var button = new Button(Entry("button 0 0 1150 1152 0 2 7"));
        Open(button);

        // The press is on the button but the release is 200 pixels away, so the page stays at 1.
        _bench.Drag(button, 200, 0);
        Assert.Equal(1, _window.ActivePage);

        _bench.Click(button);
        Assert.Equal(2, _window.ActivePage);
        Assert.Empty(_bench.TakeSent());
    }

    [Fact]
    public void ARightClickAnswersWithButtonZero()
    {
        Open(new Probe(0, 0));

        _bench.Click(_window.Children[0], PointerButton.Right);

        Assert.Equal([EmptyReply], _bench.TakeSent());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCloseButtonNeverSendsItsOwnId(bool closable)
    {
        Gump.CloseButtonsEnabled = true;
        _window.CanCloseWithRightClick = closable;
        Open(new Probe(0, 0));

        _bench.ClickButton(_window, Control.CloseButtonId);

        // Closing answers with button zero like a right click; a window that may not be closed
        // sends nothing and stays open.
        Assert.Equal(closable ? [EmptyReply] : [], _bench.TakeSent());
        Assert.Equal(closable, _window.IsDisposed);
    }

    /// <summary>
    /// The entry's 0x21 becomes 0x22, one more. A missing hue, 1 and 0xFFFF give 0. Graphics may be
    /// decimal or hexadecimal: 0x47E is 1150.
    /// </summary>
    [Theory]
    [InlineData("gumppic 0 0 1150", 0)]
    [InlineData("gumppic 0 0 1150 hue=1", 0)]
    [InlineData("gumppic 0 0 1150 hue=0xFFFF", 0)]
    [InlineData("gumppic 0 0 0x47E hue=0x21", 0x22)]
    public void APicturesHueCountsFromOneLess(string entry, int hue) => Assert.Equal(hue, new GumpPic(Entry(entry)).Hue);

    [Theory]
    [InlineData("1", "second")]
    [InlineData("2", "")]
    [InlineData("-1", "")]
    [InlineData("x", "")]
    public void ABadLineNumberGivesAnEmptyLabel(string line, string text) =>
        Assert.Equal(text, _bench.Open(new Label(Entry($"text 0 0 5 {line}"), ["first", "second"])).Text);

    [Fact]
    public void ControlsWithoutArtDropOut()
    {
        const ushort Missing = 49999;
        // The button and the checkbox have one valid picture each, so a single missing one is
        // enough to drop a control.
        Open(new GumpPic(0, 0, Missing), new GumpPicTiled(Missing), new Button(1, Missing, 1150), new Checkbox(210, Missing));

        Assert.Empty(_window.Children);
    }

    private static string[] Entry(string text) => text.Split(' ');

    private void Open(params Control[] controls)
    {
        Array.ForEach(controls, control => _window.Add(control));
        _bench.Open(_window, 30, 40);
    }
}
