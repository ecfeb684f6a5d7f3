/*
 * Checks the Hotkeys page, a tree of lists whose entries name actions, and the key box that binds
 * a key to the chosen one. The constructor sets a player and a macro before it opens the window
 * and builds the lists, and the tests go on through Open, EntryOf, KeyBox and Click, the first
 * three of which look their controls up again on each call. A choice shows in SelectedHK, a
 * binding in the static HotKeys.AllHotKeys. Lists are opened from the outside in, as Open accepts
 * a list only once it is visible.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class HotkeysPageTests : IDisposable
{
    private readonly WindowBench _bench = new(800, 600);
    private readonly InstalledAssistant _assistant = new();
    private readonly AssistantGump _window;

    public HotkeysPageTests()
    {
        CindervaneObjects.Player = new PlayerData(WindowBench.PlayerSerial);
        // Must be in the dictionary before UpdateMacroListGump runs, so that the Macros list gets
        // its 'heal' entry.
        ScriptManager.MacroDictionary["heal"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal") { Macro = "say 'a'" };
        _window = _bench.Open(new AssistantGump(), 0, 0);
        _window.ChangePage((int)AssistantGump.PageType.Hotkeys);
        _window.UpdateMacroListGump();
        _bench.Step();
    }

    public void Dispose()
    {
        ScriptManager.MacroDictionary.Clear();
        _window.Dispose();
        _assistant.Dispose();
        _bench.Dispose();
    }

    [Fact]
    public void The_combat_list_opens_to_its_six_lists_in_order()
    {
        Open("Combat");

        Assert.Equal(
            ["Abilities", "Attack", "Bandage", "Consume", "Toggle Hands", "Equip Wands"],
            Lists().Where(list => list.ParentBox?.Name == "Combat" && list.IsVisible).Select(list => list.Name));
    }

    [Fact]
    public void Closing_a_list_hides_the_open_lists_inside_it_until_it_opens_again()
    {
        Open("Combat");
        Open("Consume");
        // A local function and not a stored array, so the lists are looked up again after each
        // opening and closing.
        string[] ConsumeLists() => [.. Lists().Where(list => list.ParentBox?.Name == "Consume" && list.IsVisible).Select(list => list.Name)];
        Assert.Equal(["Potions", "Miscellaneous"], ConsumeLists());

        Lists().Single(list => list.Name == "Combat").Opened = false;
        _bench.Step();
        Assert.Empty(ConsumeLists());

        // Consume is not opened again: it kept its open state while hidden, and its lists come
        // back with Combat.
        Open("Combat");
        Assert.Equal(["Potions", "Miscellaneous"], ConsumeLists());
    }

    /// <summary>
    /// Fixed actions are selected by their dotted name, which differs from the caption; a macro
    /// such as 'heal' is selected by its own name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Combat", "Abilities" }, "Stun (Pre-Era5)", "combat.abilities.stun")]
    [InlineData(new[] { "Actions", "Show Names" }, "Corpses", "actions.shownames.corpses")]
    [InlineData(new[] { "Macros" }, "Stop Current Macro", "macro.stop")]
    [InlineData(new[] { "Macros" }, "heal", "heal")]
    public void Choosing_an_entry_selects_the_action_it_names(string[] path, string entry, string action)
    {
        Array.ForEach(path, Open);

        Click(EntryOf(path[^1], entry));

        Assert.Equal(action, _window.SelectedHK);
        Assert.True(KeyBox().IsEnabled);
    }

    [Fact]
    public void Save_binds_the_boxes_key_to_the_chosen_action_and_clear_unbinds_it()
    {
        Open("Main");
        Click(EntryOf("Main", "Ping"));
        // Sets the key directly, without the click and key press that a capture takes.
        KeyBox().SetKey(SDL_Keycode.SDLK_F5, SDL_Keymod.KMOD_NONE);

        Click(BoxButton("Save"));
        Assert.Equal(["main.ping"], HotKeys.AllHotKeys.Values.Select(binding => binding.Action));

        Click(BoxButton("Clear"));
        Assert.Empty(HotKeys.AllHotKeys);
        Assert.Null(_window.SelectedHK);
        Assert.False(KeyBox().IsEnabled);
    }

    [Fact]
    public void Binding_a_macro_in_the_tree_binds_macro_play_and_leaves_its_script_alone()
    {
        Open("Macros");
        Click(EntryOf("Macros", "heal"));
        KeyBox().SetKey(SDL_Keycode.SDLK_F6, SDL_Keymod.KMOD_NONE);

        Click(BoxButton("Save"));

        HotKeyOpts binding = Assert.Single(HotKeys.AllHotKeys.Values);
        // The binding is a separate entry that refers to the macro by name, so the script text
        // stays in the dictionary.
        Assert.Equal((HotKeys.MacroPlayAction, "heal"), (binding.Action, binding.Param));
        Assert.Equal("say 'a'", ScriptManager.MacroDictionary["heal"].Macro);
    }

    [Fact]
    public void A_key_that_another_action_holds_is_taken_only_after_the_overwrite_question()
    {
        // 0x74 here and SDLK_F5 in the box have to mean the same key, or Save would find no
        // conflict and ask nothing.
        HotKeys.AddHotkey(0x74, new HotKeyOpts(MacroAction.None, "main.resyncronize"));
        Open("Main");
        Click(EntryOf("Main", "Ping"));
        KeyBox().SetKey(SDL_Keycode.SDLK_F5, SDL_Keymod.KMOD_NONE);

        Click(BoxButton("Save"));
        AssistantGump.OverWriteHKGump question = Assert.Single(UIManager.Gumps.OfType<AssistantGump.OverWriteHKGump>());
        // Until OKAY is pressed the old binding holds the key.
        Assert.Equal(["main.resyncronize"], HotKeys.AllHotKeys.Values.Select(binding => binding.Action));

        Click(WindowBench.Find<NiceButton>(question).Single(button => button.TextLabel.Text == "OKAY"));
        Assert.Equal(["main.ping"], HotKeys.AllHotKeys.Values.Select(binding => binding.Action));
    }

    [Theory]
    [InlineData(0, "agents.autoloottarget")]
    [InlineData(1, "agents.toggleautoloot")]
    [InlineData(2, "agents.togglescavenger")]
    public void A_play_button_in_the_tree_runs_its_action_and_the_page_stays(int row, string action)
    {
        Open("Agents");
        AssistMultiSelectionShrinkbox agents = Lists().First(list => list.Name == "Agents");

        // Play buttons carry their row number in Tag, counted from 0, so row 1 is the auto loot
        // toggle.
        Click(WindowBench.Find<Button>(agents).Single(button => button.Tag is int tag && tag == row));

        Assert.Equal(action, _window.SelectedHK);
        Assert.Equal((int)AssistantGump.PageType.Hotkeys, _window.ActivePage);
    }

    private AssistMultiSelectionShrinkbox[] Lists() => [.. WindowBench.Find<AssistMultiSelectionShrinkbox>(_window)];

    private void Open(string title)
    {
        // Throws when no visible list has the title, so parents must be opened first. The step
        // lets the window take up the change before anything else is looked up.
        Lists().First(list => list.Name == title && list.IsVisible).Opened = true;
        _bench.Step();
    }

    private NiceButton EntryOf(string title, string entry) =>
        WindowBench.Find<NiceButton>(Lists().First(list => list.Name == title && list.Opened))
            .Single(row => row.TextLabel.Text == entry);

    private AssistHotkeyBox KeyBox() =>
        WindowBench.Find<AssistHotkeyBox>(_window).Single(box => box.Page == (int)AssistantGump.PageType.Hotkeys);

    private NiceButton BoxButton(string caption) =>
        WindowBench.Find<NiceButton>(KeyBox()).Single(button => button.TextLabel.Text == caption);

    private void Click(Control control)
    {
        _bench.Click(control);
        _bench.Step();
    }
}
