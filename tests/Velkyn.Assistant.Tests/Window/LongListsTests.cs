/*
 * Shows that lists with thousands of entries make rows for little more than a screenful, and that
 * selecting and editing still reach the right entry after scrolling. The constructor opens the
 * window, fills the static macro dictionary and refreshes the list; the scavenger test fills its
 * own static list. Each test counts the rows, drags the scroll bar to its end and works on entries
 * there. Dispose empties the static collections again, as they outlive a single test.
 */
using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.TestSupport;
using PageType = Velkyn.Assistant.Window.AssistantGump.PageType;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>Lists of thousands of entries, scrolled and clicked through the window as a player does.</summary>
public sealed class LongListsTests : IDisposable
{
    private const int Macros = 10_000;

    /// <summary>A screenful of rows and those just beyond, with room to spare; a row for every entry is far more.</summary>
    private const int FewRows = 40;

    private readonly WindowBench _bench = new(800, 600);
    private readonly InstalledAssistant _assistant = new();
    private readonly AssistantGump _window;

    public LongListsTests()
    {
        CindervaneObjects.Player = new PlayerData(WindowBench.PlayerSerial);
        _window = _bench.Open(new AssistantGump(), 0, 0);
        CindervaneObjects.Gump = _window;
        for (int i = 0; i < Macros; i++)
        {
            // The entries go straight into the dictionary, which does not tell the window; the
            // refresh after the loop makes the page show them.
            string name = MacroName(i);
            ScriptManager.MacroDictionary[name] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name) { Macro = $"say '{i}'" };
        }

        _window.UpdateMacroListGump();
    }

    public void Dispose()
    {
        // These collections are static, so entries left behind would turn up in later tests.
        ScriptManager.MacroDictionary.Clear();
        Scavenger.ClearAll();
        Organizer.ClearAll();
        _window.Dispose();
        _assistant.Dispose();
        _bench.Dispose();
    }

    [Fact]
    public void Dragging_the_macro_list_to_its_end_and_clicking_the_last_but_one_row_shows_the_9999th_macro()
    {
        _window.ChangePage((int)PageType.Macros);
        _bench.Step();
        // The window holds row lists for several pages, so the list is picked by its page number.
        AssistRowList list = WindowBench.Find<AssistRowList>(_window).Single(shown => shown.Page == (int)PageType.Macros);
        Assert.InRange(Rows(list).Length, 1, FewRows);

        DragToEnd(list);
        NiceButton[] rows = Rows(list);
        Assert.InRange(rows.Length, 1, FewRows);
        Assert.Equal(MacroName(Macros - 1), rows[^1].TextLabel.Text);

        // Numbering starts at 0, so the last entry is m09999, and the last but one, m09998, is the
        // 9999th.
        _bench.Click(rows.Single(row => row.TextLabel.Text == MacroName(Macros - 2)));
        Assert.Equal(MacroName(Macros - 2), _window.MacroSelected);
        Assert.Equal($"say '{Macros - 2}'", _window.MacroBox.Text);

        // Scrolled back to the top and down again, the selection is still shown on its own row only.
        _bench.Input.Wheel(1);
        _bench.Step(2);
        // There are far fewer rows than entries, so the selection has to follow the entry; a row
        // now showing another macro must not appear selected.
        Assert.DoesNotContain(Rows(list), row => row.IsSelected && row.TextLabel.Text != MacroName(Macros - 2));
        DragToEnd(list);
        Assert.Equal([MacroName(Macros - 2)], Rows(list).Where(row => row.IsSelected).Select(row => row.TextLabel.Text));
    }

    [Fact]
    public void The_trees_macros_branch_makes_rows_for_a_screenful_and_its_last_entry_binds_to_its_macro()
    {
        _window.ChangePage((int)PageType.Hotkeys);
        _bench.Step();
        AssistMultiSelectionShrinkbox macros = WindowBench.Find<AssistMultiSelectionShrinkbox>(_window).Single(list => list.Name == "Macros");
        // The first picture within the branch is the arrow that opens it.
        _bench.Click(WindowBench.Find<Control>(macros).First(part => part is Game.UI.Controls.Pictures.GumpPic));
        _bench.Step();
        Assert.True(macros.Opened);
        // The branch does not sit in the scroll area directly but in a container, hence the two
        // steps up.
        ScrollArea tree = (ScrollArea)macros.Parent!.Parent!;
        // The bound is doubled because the tree also holds rows that do not belong to the macros
        // branch.
        Assert.InRange(WindowBench.Find<NiceButton>(tree).Count(), 1, 2 * FewRows);

        DragToEnd(tree);
        // The last entry is taken by its place on the screen, so the order in which the search
        // returns the rows does not matter.
        NiceButton last = WindowBench.Find<NiceButton>(macros).MaxBy(row => row.ScreenCoordinateY)!;
        Assert.Equal(MacroName(Macros - 1), last.TextLabel.Text);
        Assert.InRange(WindowBench.Find<NiceButton>(tree).Count(), 1, 2 * FewRows);

        _bench.Click(last);
        Assert.Equal(MacroName(Macros - 1), _window.SelectedHK);
    }

    [Fact]
    public void A_scavenger_name_typed_and_then_scrolled_away_is_kept_by_its_own_entry()
    {
        // All 3,000 entries share one item id and differ by name and number, so an edit or removal
        // that went by id alone would be noticed.
        List<ItemDisplay> kinds = [.. Enumerable.Range(0, 3_000).Select(i => new ItemDisplay(0x0EED, $"Gold {i}", (short)i))];
        Scavenger.ItemIDsHues.Add(0x0EED, kinds);
        _window.UpdateScavengerItemsGump(null);
        _window.ChangePage((int)PageType.Scavenger);
        _bench.Step();
        AssistRowList list = WindowBench.Find<AssistRowList>(_window).Single(shown => shown.Page == (int)PageType.Scavenger);
        Assert.InRange(list.Rows.Count, 1, FewRows);

        StbTextBox name = Cells(list).First(cell => cell.Text == "Gold 0");
        _bench.Click(name);
        // The text is added behind "Gold 0", and neither Enter nor a save button is pressed before
        // the row is scrolled away.
        _bench.Input.Type(" stack");
        DragToEnd(list);

        Assert.Equal("Gold 0 stack", kinds[0].Name);
        var shown = (NiceButtonStbText)list.Rows[^1];
        Assert.Equal(("Gold 2999", "2999"), (shown.TextBoxes[0].Text, shown.TextBoxes[1].Text));
        // The Tag ties a cell to its entry. It must be the very same object, since equal text
        // would not prove that edits reach the right one.
        Assert.Same(kinds[^1], shown.TextBoxes[0].Tag);

        // A click far down the list selects that very entry, which Remove then takes.
        _bench.Click(shown.TextLabel);
        // The caption alone does not identify the button, so visibility and the button number are
        // checked as well.
        _bench.Click(WindowBench.Find<NiceButton>(_window).Single(button => button.IsVisible && button.TextLabel.Text == "Remove"
            && button.ButtonParameter == (int)AssistantGump.ButtonType.RemoveScavengeItem));
        Assert.Equal(2_999, Scavenger.ItemIDsHues[(ushort)0x0EED].Count);
        Assert.DoesNotContain(Scavenger.ItemIDsHues[(ushort)0x0EED], kind => kind.Name == "Gold 2999");
    }

    /// <summary>
    /// Padding to five digits makes alphabetical and numerical order agree: m00002 comes before
    /// m00010, and m09999 is last.
    /// </summary>
    private static string MacroName(int index) => "m" + index.ToString("D5", CultureInfo.InvariantCulture);

    private static NiceButton[] Rows(Control list) => [.. WindowBench.Find<NiceButton>(list)];

    private static IEnumerable<StbTextBox> Cells(AssistRowList list) => list.Rows.SelectMany(WindowBench.Find<StbTextBox>);

    /// <summary>A click on the scroll bar's middle brings the slider there, and a drag pulls it down to the foot.</summary>
    private void DragToEnd(ScrollArea list)
    {
        ScrollBar bar = WindowBench.Find<ScrollBar>(list).Single();
        _bench.Click(bar);
        // From the middle, half the bar's height would be enough; dragging by the full height
        // makes sure that the slider meets its end.
        _bench.Drag(bar, 0, bar.Height);
        _bench.Step();
    }
}
