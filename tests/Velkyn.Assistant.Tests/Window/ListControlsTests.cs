/*
 * Checks the collapsible lists and the rows with text cells inside a scroll area: their layout,
 * their selection and the button ids they send to the window. Controls are added to the shared
 * area, the window is opened, and every click is followed by a frame so that positions and states
 * are up to date when read. Positions are compared relative to the area's top. The nested window
 * class records the button ids that arrive, which shows what a row reports to its owner.
 */
using Velkyn.Assistant.Window.Controls;
using Velkyn.Engine;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

public sealed class ListControlsTests : IDisposable
{
    private const byte Font = 1;
    private const int Group = 386;

    private readonly WindowBench _bench = new(500, 500);
    private readonly Window _window = new();
    private readonly ScrollArea _area = new(10, 10, 300, 400, normalScrollbar: true);

    public ListControlsTests() => _window.Add(_area);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void NestedListsShowBelowAnOpenListAndTheGapClosesWhenItCloses()
    {
        AssistMultiSelectionShrinkbox spells = List("Spells", []), magery = List("Magery", ["Clumsy", "Heal"]);
        AssistMultiSelectionShrinkbox necro = List("Necro", ["Curse"]), skills = List("Skills", ["Hiding"]);
        _area.Add(spells);
        Assert.True(spells.NestBox(magery) && spells.NestBox(necro));
        // A list can be nested once only: a second attempt is refused both by the list that
        // already holds it and by another one.
        Assert.False(spells.NestBox(magery) || List("Loose", []).NestBox(necro));
        _area.Add(skills);
        _bench.Open(_window);
        // Nothing is open yet, so the height is that of the title alone and can serve as the unit
        // for the sums below.
        int title = spells.Height;
        Assert.Equal([0, title], Tops(spells, skills));
        Assert.Equal((false, false), (magery.IsVisible, necro.IsVisible));

        Click(Arrow(spells));
        Click(Arrow(magery));
        // An open list is its title, 2 pixels, and a row for each entry, a line of the rows' captions and 2 more high.
        int opened = title + 2, row = Rows(magery)[0].TextLabel.Height + 2;
        // With a title of 20 and a row of 16, for example, the tops are 0, 22, 76 and 96: magery
        // takes 20 + 2 + 32 below its own top, and the closed necro takes 20.
        Assert.Equal([0, opened, opened + title + 2 + (2 * row), opened + (2 * title) + 2 + (2 * row)], Tops(spells, magery, necro, skills));

        // Closing the outer list must also give back the room of the nested lists, though magery
        // was left open.
        Click(Arrow(spells));
        Assert.Equal([0, title], Tops(spells, skills));
    }

    [Fact]
    public void ARowClickSelectsItsEntryAndOnlyThatRowAmongTheListsOfItsGroup()
    {
        AssistMultiSelectionShrinkbox first = List("First", ["a", "b"]), second = List("Second", ["c"]);
        _area.Add(first);
        _area.Add(second);
        _bench.Open(_window);
        first.Opened = second.Opened = true;
        // The lists were opened from code, so a frame has to pass before their rows can be
        // clicked.
        _bench.Step();
        List<(string?, object?)> heard = [];
        // Reading SelectedName inside the handler shows that the selection is already updated when
        // the event is raised.
        first.OnOptionSelected += (_, row) => heard.Add((first.SelectedName, row.Tag));

        Click(Rows(first)[1]);
        // Clicking the picture beside a row selects that row as well. It clears the selection in
        // the first list because both share a group, yet raises no second event there.
        Click(Pictures(second)[0]);

        Assert.Equal([("b", 1)], heard);
        Assert.Equal((false, false, true), (Rows(first)[0].IsSelected, Rows(first)[1].IsSelected, Rows(second)[0].IsSelected));
        Assert.Equal((0, "c"), (second.SelectedIndex, second.SelectedName));
        // No entry's own number may reach the window as a button id; the check also holds if no id
        // arrives.
        Assert.All(_window.Clicks, id => Assert.Equal(0, id));
    }

    [Fact]
    public void ADoubleClickOnTheTitleTogglesTheListAndEmptyEntriesTakeNoRoom()
    {
        AssistMultiSelectionShrinkbox list = List("Empty entries", ["", ""]);
        _area.Add(list);
        _bench.Open(_window);

        Label title = WindowBench.Find<Label>(list).Single();
        // Two pixels in from the right edge is outside the caption, and a double click there must
        // not open the list.
        _bench.Input.DoubleClick(list.ScreenCoordinateX + list.Width - 2, list.ScreenCoordinateY + 2);
        Assert.False(list.Opened);

        // The pause keeps the next clicks from being counted together with the double click just
        // made.
        _bench.Advance(500);
        _bench.Input.DoubleClick(title.ScreenCoordinateX + 2, title.ScreenCoordinateY + 2);
        _bench.Step();
        Assert.True(list.Opened);
        Assert.All(Rows(list), row => Assert.Equal(0, row.Height));
        Assert.Null(List("No entries", []).SelectedName);
    }

    [Fact]
    public void TextRowCellsStandThreePixelsApartAfterTheCheckbox()
    {
        // The label index 1 makes "Gold" the label, while the other two texts become editable
        // cells.
        var row = new NiceButtonStbText(
            0, 0, 20, ButtonAction.Activate, Font, Group, TEXT_ALIGN_TYPE.TS_LEFT, [60, 40, 40], 1, true, "0x0EED", "Gold", "5");

        int box = row.Checkbox!.Width;
        Assert.Equal(19, box);
        // The checkbox takes its 19 pixels from the first cell, leaving 60 - 19 = 41. The label
        // then stands at 60 + 3 = 63 and the last cell at 63 + 40 + 3 = 106. The -1 only fills the
        // place of the label's width, which is not compared.
        Assert.Equal(
            [(19, 41), (63, -1), (106, 40)],
            [(row.TextBoxes[0].X, row.TextBoxes[0].Width), (row.TextLabel.X, -1), (row.TextBoxes[1].X, row.TextBoxes[1].Width)]);
        // Each of the three columns is followed by its gap: 60 + 40 + 40 + 3 * 3 = 149.
        Assert.Equal(149, row.Width);
        Assert.Equal(["0x0EED", "5"], row.TextBoxes.Select(cell => cell.Text));
    }

    /// <summary>
    /// The cases are one width for two texts, no texts at all, a label index of 2 where only 0 and
    /// 1 exist, and a first column of 10 that cannot hold the checkbox.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60 }, new[] { "a", "b" }, 0, false, "the width and numberonly array must contain the same number")]
    [InlineData(new[] { 60 }, new string[0], 0, false, "the text parameter cannot be empty!")]
    [InlineData(new[] { 60, 40 }, new[] { "a", "b" }, 2, false, "the labelentrynum must be lower than the number of text")]
    [InlineData(new[] { 10, 40 }, new[] { "a", "b" }, 1, true, "the primary width must be greater than zero, but the checkbox")]
    public void ATextRowRefusesCellsThatCannotBeLaidOut(int[] widths, string[] texts, int label, bool withCheckbox, string message)
    {
        var refused = Assert.ThrowsAny<ArgumentException>(() => new NiceButtonStbText(
            0, 0, 20, ButtonAction.Activate, Font, Group, TEXT_ALIGN_TYPE.TS_LEFT, widths, label, withCheckbox, texts));
        // Only the start is compared, since an argument exception may append the parameter's name
        // to its message.
        Assert.StartsWith(message, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AClickedTextRowIsTheOneSelectedInItsListAndReportsItsCellAndId()
    {
        // Both rows carry the same id, so the selection has to tell them apart by the row itself.
        NiceButtonStbText first = Row(7), second = Row(7);
        _area.Add(first);
        _area.Add(second);
        _bench.Open(_window);

        Click(first.TextLabel);
        // The second text box is the third cell, because the label sits between the two boxes;
        // that is why SelectedArea is 2.
        Click(second.TextBoxes[1]);

        Assert.Equal((false, true, 2), (first.IsSelected, second.IsSelected, (int)second.SelectedArea));
        Assert.Same(second, NiceButtonStbText.GetSelected(_area, Group));
        Assert.Equal([7, 7], _window.Clicks);
    }

    [Fact]
    public void ASelectedRowLightsUpTheClickedCellsColumnAndNoFurther()
    {
        var row = new NiceButtonStbText(
            0, 0, 20, ButtonAction.Activate, Font, Group, TEXT_ALIGN_TYPE.TS_LEFT, [60, 40, 40], 1, true, "0x0EED", "Gold", "5");
        _area.Add(row);
        _bench.Open(_window);
        Click(row.TextLabel);
        // The pointer is moved outside the window, so that no hover effect is taken for the
        // selection's light.
        _bench.Input.MoveMouse(490, 490);
        _bench.Step();

        // Past the first cell, which ends at 60: the label's column is 40 wide from 63, and the last cell begins at 106.
        Picture screen = _bench.Engine.Screenshot();
        int y = row.ScreenCoordinateY + 1;
        // A pixel counts as lit when its low byte is above zero. The scan starts at the end of the
        // first cell, so the gap, the label and the last cell are all examined.
        int[] lit = [.. Enumerable.Range(row.ScreenCoordinateX + 60, row.Width - 60).Where(x => (screen[x, y] & 0xFF) > 0)];
        Assert.Equal((row.ScreenCoordinateX + 63, 40), (lit[0], lit.Length));
    }

    private static NiceButtonStbText Row(int id) => new(
        0, 0, 20, ButtonAction.Activate, Font, Group, TEXT_ALIGN_TYPE.TS_LEFT, [60, 60, 60], 1, false, "a", "b", "c")
    {
        ButtonParameter = id,
    };

    private static AssistMultiSelectionShrinkbox List(string title, string[] items) =>
        new(0, 0, 280, title, items, 900, isunicode: false, Font, Group, buttonimg: 2362, pressedbuttonimg: 2361);

    /// <summary>
    /// Single holds only while nested lists are not found beneath the list that holds them.
    /// </summary>
    private static GumpPic Arrow(Control list) => WindowBench.Find<GumpPic>(list).Single();

    private static NiceButton[] Rows(Control list) => [.. WindowBench.Find<NiceButton>(list)];

    private static Button[] Pictures(Control list) => [.. WindowBench.Find<Button>(list)];

    /// <summary>
    /// A frame is run first because lists move only when the area is laid out again. Subtracting
    /// the area's top makes the first list start at 0.
    /// </summary>
    private int[] Tops(params Control[] lists)
    {
        _bench.Step();
        return [.. lists.Select(list => list.ScreenCoordinateY - _area.ScreenCoordinateY)];
    }

    private void Click(Control control)
    {
        _bench.Click(control);
        _bench.Step();
    }

    /// <summary>A window that notes the button ids that reach it.</summary>
    private sealed class Window : Gump
    {
        public Window()
            : base(0, 0) => (Bounds, WantUpdateSize) = (new Rectangle(10, 10, 400, 450), false);

        public List<int> Clicks { get; } = [];

        public override void OnButtonClick(int buttonID) => Clicks.Add(buttonID);
    }
}
