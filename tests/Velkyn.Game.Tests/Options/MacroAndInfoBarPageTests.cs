/*
 * Works the macro and info bar pages of the options window and checks when each change takes
 * effect. Macros are created and deleted in the manager at once, while info bar rows stay on the
 * page until they are applied. The constructor replaces the scene's macros with A, B and C, and
 * Names shows the manager's list as one string. Create and Delete go through the page's buttons
 * and the dialogs these open.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.InfoBars;
using Velkyn.Game.Macros;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Shortcuts;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Options;

public sealed class MacroAndInfoBarPageTests : OptionsFixture
{
    public MacroAndInfoBarPageTests()
    {
        Manager.Clear();
        Array.ForEach(["A", "B", "C"], name => Manager.AppendMacro(Macro.CreateEmptyMacro(name)));
    }

    private MacroManager Manager => Scene.Macros!;

    private string Names => string.Join(' ', Manager.GetAllMacros().Select(macro => macro.Name));

    [Theory]
    [InlineData("a", "A B C a")]
    [InlineData("A", "A B C")]
    [InlineData("  ", "A B C")]
    public void A_new_name_makes_a_macro_at_once(string name, string macros)
    {
        Show("Macros");
        Create(name);
        // "A B C" is five characters long, so a longer list means that a macro was made, and just
        // then one editor must be on the page. Names differ by case, so "a" is new, while a taken
        // or blank name is refused.
        Assert.Equal(macros.Length > 5, OnPage<MacroControl>().Length == 1);
        // Cancel does not take the new macro back.
        Press(Cancel);
        Assert.Equal(macros, Names);
    }

    [Fact]
    public void Delete_removes_the_selected_macro_with_its_button_whatever_the_editor_shows()
    {
        Bench.Open(new MacroButtonGump(Manager.FindMacro("C")!, 20, 600));
        Show("Macros");
        // Nothing has been clicked yet, and Delete takes C, the last in the list, along with its
        // open button.
        Delete();
        Assert.Equal("A B", Names);
        Assert.Empty(Open<MacroButtonGump>());

        Bench.Click(Flat("A"));
        // The middle click on B does not move the selection, so it is A that Delete removes.
        Bench.Click(Flat("B"), PointerButton.Middle);
        Delete();
        Assert.Equal("B", Names);
        Assert.Empty(OnPage<MacroControl>());
        Assert.DoesNotContain("A", WindowBench.Texts(Window));

        Press(Okay);
        // Load reads the file again, which shows that the deletions were saved and not only made
        // in memory.
        Manager.Load();
        Assert.Equal("B", Names);
    }

    [Fact]
    public void Dragging_an_entry_makes_one_button_for_its_own_macro()
    {
        Show("Macros");
        Create("New");
        // The editor now shows A, so the button below can only be right if it takes its macro from
        // the dragged entry. A drag of 3 pixels is too short to make one, and the second long drag
        // must not add another.
        Bench.Click(Flat("A"));
        Bench.SavePicture("options-macro-editor");
        Bench.Drag(Flat("New"), 3, 3);
        Assert.Empty(Open<MacroButtonGump>());

        Bench.Drag(Flat("New"), -450, 100);
        Bench.Drag(Flat("New"), -450, 200);
        Assert.Equal("New", Assert.Single(Open<MacroButtonGump>()).Macro?.Name);
    }

    [Fact]
    public void Info_bar_rows_reach_the_bar_and_its_file_on_Apply()
    {
        int before = Scene.InfoBars!.GetInfoBars().Count;
        Show("Info Bar");
        Bench.Click(Flat("+ Add item"));
        Bench.Click(Flat("+ Add item"));
        Bench.Click(WindowBench.Find<NiceButton>(OnPage<InfoBarBuilderControl>()[^1]).Single());
        // Two rows were added and one removed, a gain of one, yet the manager still holds the old
        // count until the change is applied.
        Assert.Equal(before, Scene.InfoBars!.GetInfoBars().Count);

        Set("Show Info Bar", true);
        Assert.Single(Open<InfoBarGump>());
        var saved = new InfoBarManager();
        saved.Load();
        Assert.Equal(before + 1, saved.GetInfoBars().Count);
        // A row left as it was added has an empty label, the HP variable and hue 953.
        Assert.Equal(new InfoBarItem("", InfoBarVars.HP, 953), saved.GetInfoBars()[^1]);

        Set("Show Info Bar", false);
        Assert.Empty(Open<InfoBarGump>());
    }

    private void Create(string name)
    {
        Bench.Click(Flat("New macro"));
        // The dialog takes the typing as soon as it opens, without a click into it, and its button
        // 0 confirms.
        Input.Type(name);
        Bench.ClickButton(Assert.Single(Open<EntryDialog>()), 0);
    }

    private void Delete()
    {
        Bench.Click(Flat("Delete macro"));
        // Button 1 of the question is the one that confirms the deletion.
        Bench.ClickButton(Assert.Single(Open<QuestionGump>()), 1);
    }
}
