/*
 * Tests the Macros page of the assistant's window through its own buttons, rows and checkboxes:
 * choosing, editing, saving, recording, playing and removing macros, and where the keyboard goes.
 * The constructor sets up three macros, opens the window and turns to the page. Most tests then
 * select a row, press a button found by its number and read the window together with the static
 * script state. Scripts advance only when the assistant is stepped, and OnLogin comes before any
 * macro is played. Dispose resets that static state, since it is shared between tests.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class MacrosPageTests : IDisposable
{
    private readonly WindowBench _bench = new(800, 600);
    private readonly InstalledAssistant _assistant = new();
    private readonly AssistantGump _window;

    public MacrosPageTests()
    {
        CindervaneObjects.Player = new PlayerData(WindowBench.PlayerSerial);
        // Only this macro has flags, so a flag that leaks to or from another macro can be seen.
        // The macros are added before the window is built, which therefore lists them without a
        // refresh.
        AddMacro("attack", "say 'a'", MacroAction.Loop | MacroAction.NoInterrupt);
        AddMacro("bandage", "say 'b'", MacroAction.None);
        AddMacro("cure", "say 'c'", MacroAction.None);
        _window = _bench.Open(new AssistantGump(), 0, 0);
        _window.ChangePage((int)AssistantGump.PageType.Macros);
        _bench.Step();
    }

    /// <summary>
    /// The macros, the recording flag, the running script and the login are static and would carry
    /// over into the next test, so they are reset before the window and the assistant go.
    /// </summary>
    public void Dispose()
    {
        ScriptManager.MacroDictionary.Clear();
        ScriptManager.Recording = false;
        ScriptManager.StopScript();
        ScriptManager.OnLogout();
        _window.Dispose();
        _assistant.Dispose();
        _bench.Dispose();
    }

    [Fact]
    public void The_page_lists_the_macros_and_starts_with_nothing_to_play_or_record()
    {
        Assert.Equal(["attack", "bandage", "cure"], Rows().Select(row => row.TextLabel.Text));
        // Nothing is selected yet, so there is no macro that these controls could act on.
        Assert.False(_window.PlayMacro.IsEnabled);
        Assert.False(_window.RecordMacro.IsEnabled);
        Assert.False(_window.MacroBox.IsEditable);
    }

    [Fact]
    public void Choosing_a_macro_shows_its_script_and_flags_and_never_writes_them_into_the_macro_shown_before()
    {
        Select("attack");
        Assert.Equal("say 'a'", _window.MacroBox.Text);
        Assert.True(Box("Loop").IsChecked);
        Assert.True(Box("No Interrupt").IsChecked);

        // Changing a checkbox from code raises its event too, so clearing the boxes for "bandage"
        // must not be taken for the user clearing the flags of "attack".
        Select("bandage");
        Assert.False(Box("Loop").IsChecked);
        Assert.Equal(MacroAction.Loop | MacroAction.NoInterrupt, ScriptManager.MacroDictionary["attack"].Options);

        // The same is checked when the list is refreshed with a name: showing the ticks of
        // "attack" must not set them on "bandage", nor showing "cure" clear them on "attack".
        _window.UpdateMacroListGump("attack");
        _window.UpdateMacroListGump("cure");
        Assert.Equal(MacroAction.Loop | MacroAction.NoInterrupt, ScriptManager.MacroDictionary["attack"].Options);
        Assert.Equal(MacroAction.None, ScriptManager.MacroDictionary["bandage"].Options);
    }

    [Fact]
    public void Ticking_a_flag_sets_it_on_the_selected_macro_only()
    {
        Select("bandage");
        _bench.Click(Box("Loop"));

        Assert.True(ScriptManager.MacroDictionary["bandage"].Loop);
        Assert.False(ScriptManager.MacroDictionary["cure"].Loop);
    }

    [Fact]
    public void Save_stores_the_edited_text_in_the_selected_macro()
    {
        Select("cure");
        // This changes only the text in the editor; the test expects it in the macro after Save.
        _window.MacroBox.SetText("say 'cured'");
        Press(AssistantGump.ButtonType.SaveMacro);

        Assert.Equal("say 'cured'", ScriptManager.MacroDictionary["cure"].Macro);
    }

    [Fact]
    public void Record_switches_recording_and_greys_out_the_rest_of_the_page_until_it_stops()
    {
        // With no macro selected the button is disabled, so pressing it must not start a
        // recording.
        Press(AssistantGump.ButtonType.RecordMacro);
        Assert.False(ScriptManager.Recording);

        Select("cure");
        Press(AssistantGump.ButtonType.RecordMacro);
        Assert.True(ScriptManager.Recording);
        // While recording, the same button reads "Stop" in hue 63; it goes back to "Record" in hue
        // 900 afterwards.
        Assert.Equal(("Stop", (ushort)63), (_window.RecordMacro.TextLabel.Text, _window.RecordMacro.TextLabel.Hue));
        Assert.True(_window.RecordTypeUse.IsVisible);
        // The extra button must end, with 2 pixels to spare, at least 2 pixels before the window's
        // right edge.
        Assert.InRange(_window.RecordTypeUse.X + _window.RecordTypeUse.Width + 2, 0, AssistantGump.WIDTH - 2);
        Assert.False(_window.PlayMacro.IsEnabled);
        Assert.False(Box("Loop").IsEnabled);

        // The second press ends the recording and has to undo every change the first one made to
        // the page.
        Press(AssistantGump.ButtonType.RecordMacro);
        Assert.False(ScriptManager.Recording);
        Assert.Equal(("Record", (ushort)900), (_window.RecordMacro.TextLabel.Text, _window.RecordMacro.TextLabel.Hue));
        Assert.False(_window.RecordTypeUse.IsVisible);
        Assert.True(_window.PlayMacro.IsEnabled);
    }

    [Fact]
    public void The_editor_is_framed_in_red()
    {
        Picture screen = _bench.Engine.Screenshot();
        // The window was opened at 0, 0, so screen and window coordinates are the same; this pixel
        // lies on the editor's frame.
        Assert.Equal(0xFF0000FFu, screen[168, 150]);
    }

    /// <summary>
    /// One case plays a macro without flags, the other one that loops and has NoInterrupt set; Stop
    /// must end both.
    /// </summary>
    [Theory]
    [InlineData("cure", "pause 5000\npause 5000")]
    [InlineData("attack", "pause 5000")]
    public void Play_during_a_run_stops_it_and_the_button_reads_play_again(string macro, string text)
    {
        Select(macro);
        _window.MacroBox.SetText(text);
        ScriptManager.OnLogin();

        Press(AssistantGump.ButtonType.PlayMacro);
        // Ten milliseconds start the script and leave it waiting in its pause of 5,000 ms, so the
        // next press comes during the run.
        _assistant.Step(TimeSpan.FromMilliseconds(10));
        Assert.Equal(("Stop", true), (_window.PlayMacro.TextLabel.Text, ScriptManager.ScriptRunning));

        // The same button now acts as Stop, because a script is running.
        Press(AssistantGump.ButtonType.PlayMacro);
        _assistant.Step(TimeSpan.FromMilliseconds(10));
        Assert.Equal(("Play", false), (_window.PlayMacro.TextLabel.Text, ScriptManager.ScriptRunning));
        Assert.Null(Interpreter.ActiveScript);
    }

    /// <summary>
    /// Removing the first macro selects the one after it, and removing the last selects the one
    /// before. For the middle one, "bandage", the choice falls on the one before, "attack".
    /// </summary>
    [Theory]
    [InlineData("attack", "bandage")]
    [InlineData("cure", "bandage")]
    [InlineData("bandage", "attack")]
    public void Remove_drops_the_macro_keeps_its_key_and_selects_a_neighbour(string removed, string selected)
    {
        // The key is bound to the macro by name, so the binding can outlive the macro.
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, removed));
        Select(removed);

        Press(AssistantGump.ButtonType.RemoveMacro);

        Assert.DoesNotContain(removed, ScriptManager.MacroDictionary.Keys);
        Assert.Equal([(0x441u, removed)], HotKeys.AllHotKeys.Select(binding => (binding.Key, binding.Value.Param)));
        // The key is still bound, but its macro is gone: the call must return false and start
        // nothing.
        Assert.False(HotKeys.NonBlockHotKeyAction(0x441));
        Assert.Null(Interpreter.ActiveScript);
        Assert.Equal(selected, _window.MacroSelected);
        Assert.Equal([selected], Rows().Where(row => row.IsSelected).Select(row => row.TextLabel.Text));
    }

    [Fact]
    public void Stop_during_a_childs_pause_ends_only_the_child_and_the_page_shows_its_parent_going_on_until_stopped_too()
    {
        AddMacro("parent", "playmacro 'child'\npause 5000\npause 5000", MacroAction.None);
        AddMacro("child", "pause 5000\npause 5000", MacroAction.None);
        // These macros were added after the window was built, so the list needs a refresh before
        // "parent" can be selected.
        _window.UpdateMacroListGump();
        // With this setting on, the parent goes on when its child ends; the rest of the test
        // depends on it.
        _bench.Click(Box("playmacro Returns to Parent"));
        Assert.True(CindervaneObjects.Settings.ReturnToParentScript);
        ScriptManager.OnLogin();
        Select("parent");
        Press(AssistantGump.ButtonType.PlayMacro);
        _assistant.Step(TimeSpan.FromMilliseconds(10));
        // One short step is enough to pass through the parent's first line into the child's pause.
        Assert.Equal(("child", "Stop"), (Interpreter.ActiveScript?.ScriptName, _window.PlayMacro.TextLabel.Text));

        // The first Stop ends the child only. The button must keep reading "Stop", since the
        // parent is running again, and a second press ends that one.
        Press(AssistantGump.ButtonType.PlayMacro);
        _assistant.Step(TimeSpan.FromMilliseconds(10));
        Assert.Equal(("parent", "Stop", true), (Interpreter.ActiveScript?.ScriptName, _window.PlayMacro.TextLabel.Text, ScriptManager.ScriptRunning));

        Press(AssistantGump.ButtonType.PlayMacro);
        _assistant.Step(TimeSpan.FromMilliseconds(10));
        Assert.Equal((null, "Play", false), (Interpreter.ActiveScript?.ScriptName, _window.PlayMacro.TextLabel.Text, ScriptManager.ScriptRunning));
    }

    [Fact]
    public void A_shard_that_forbids_looping_leaves_loop_cleared_and_off_for_a_looping_macro()
    {
        // A set bit forbids the feature. The window is told separately, so both calls are needed
        // before the page is read.
        Engine.Instance.SetFeatures(1ul << FeatureBit.LoopingMacros);
        _window.OnFeaturesChanged();

        Select("attack");

        // The caption itself changes to "DISABLED", so the checkbox has to be looked up by its new
        // text.
        Assert.Equal(("DISABLED", false, false, (ushort)35), (Box("DISABLED").Text, Box("DISABLED").IsChecked, Box("DISABLED").IsEnabled, Box("DISABLED").Hue));
        // Only the display is cleared; the macro keeps its own flag.
        Assert.True(ScriptManager.MacroDictionary["attack"].Loop);
    }

    [Fact]
    public void New_asks_for_the_new_macros_name()
    {
        Press(AssistantGump.ButtonType.NewMacro);

        Assert.Single(UIManager.Gumps.OfType<AssistantGump.NewMacroGump>());
    }

    /// <summary>
    /// The three cases are Play with nothing running, the same button as Stop during a run, and
    /// Record.
    /// </summary>
    [Theory]
    [InlineData(AssistantGump.ButtonType.PlayMacro, false)]
    [InlineData(AssistantGump.ButtonType.PlayMacro, true)]
    [InlineData(AssistantGump.ButtonType.RecordMacro, false)]
    public void Play_stop_and_record_give_the_keyboard_back_to_the_chat_line(AssistantGump.ButtonType button, bool running)
    {
        SystemChatControl chat = _bench.OpenChatLine();
        Select("cure");
        _window.MacroBox.SetText("pause 5000\npause 5000");
        ScriptManager.OnLogin();
        if (running)
        {
            Press(AssistantGump.ButtonType.PlayMacro);
            _assistant.Step(TimeSpan.FromMilliseconds(10));
        }

        // A click on the area around the editor puts the focus into the editor, so there is a
        // focus to give back.
        _bench.Click(WindowBench.Find<AssistantGump.AreaContainer>(_window).Single());
        Assert.True(_window.MacroBox.HasKeyboardFocus);

        Press(button);
        _bench.Input.Type("abc");
        _bench.Step();

        Assert.True(chat.TextBoxControl.HasKeyboardFocus);
        // The unchanged editor shows that none of the typed letters went there.
        Assert.Equal("pause 5000\npause 5000", _window.MacroBox.Text);
    }

    /// <summary>Tabs clicked in turn after clicking into the editor; "-" is the window's minimise button.</summary>
    [Theory]
    [InlineData("Agents", "Dress")]
    [InlineData("General")]
    [InlineData("Hotkeys")]
    [InlineData("-")]
    public void Keys_typed_after_leaving_the_page_go_to_the_chat_line_and_not_to_the_hidden_editor(params string[] tabs)
    {
        SystemChatControl chat = _bench.OpenChatLine();
        Select("cure");
        _bench.Click(WindowBench.Find<AssistantGump.AreaContainer>(_window).Single());
        Assert.True(_window.MacroBox.HasKeyboardFocus);

        foreach (string tab in tabs)
        {
            // The minimise button has no caption to search for, so it is found by the page it
            // leads to; the tabs are found by their captions.
            _bench.Click(tab == "-"
                ? WindowBench.Find<Button>(_window).Single(button => button.ToPage == (int)AssistantGump.PageType.Minimized)
                : WindowFixture.Button(_window, tab));
        }

        _bench.Input.Type("set1");
        _bench.Step();

        // Both ends are checked: the hidden editor still holds its old text, and the chat line got
        // the whole of what was typed.
        Assert.Equal("say 'c'", _window.MacroBox.Text);
        Assert.Equal("set1", chat.TextBoxControl.Text);
    }

    [Fact]
    public void A_shard_that_forbids_looping_clears_loop_at_once_on_the_macro_shown()
    {
        Select("attack");
        Assert.True(Box("Loop").IsChecked);

        // Here the macro is already on the page when the feature is withdrawn, so the tick must go
        // without selecting the macro again.
        Engine.Instance.SetFeatures(1ul << FeatureBit.LoopingMacros);
        _window.OnFeaturesChanged();

        Assert.Equal((false, false), (Box("DISABLED").IsChecked, Box("DISABLED").IsEnabled));
        Assert.True(ScriptManager.MacroDictionary["attack"].Loop);
    }

    [Fact]
    public void The_editor_keeps_the_caret_line_in_view_while_typing_and_moving()
    {
        Select("cure");
        AssistantGump.AreaContainer holder = WindowBench.Find<AssistantGump.AreaContainer>(_window).Single();
        _bench.Click(holder);
        // The editor starts empty, so the caret begins on the first line and the text grows only
        // by what is typed.
        _window.MacroBox.SetText(string.Empty);
        for (int line = 1; line <= 26; line++)
        {
            _bench.Input.Type($"msg 'line {line}'");
            _bench.Input.Press(SDL_Keycode.SDLK_RETURN);
            _bench.Step();
            // Checking after each line, and not only at the end, catches a view that falls one
            // line behind.
            AssertCaretShown(holder);
        }

        Assert.True(holder.ScrollValue > 0);
        // Ctrl and Home put the caret at the start of the text, and the view has to follow it all
        // the way back.
        _bench.Input.Press(SDL_Keycode.SDLK_LCTRL, SDL_Keycode.SDLK_HOME);
        _bench.Step();
        Assert.Equal(0, holder.ScrollValue);

        for (int line = 1; line <= 26; line++)
        {
            // The 26 returns left 27 lines, the last one empty, so 26 presses take the caret from
            // the first line to the last.
            _bench.Input.Press(SDL_Keycode.SDLK_DOWN);
            _bench.Step();
            AssertCaretShown(holder);
        }
    }

    private void AssertCaretShown(AssistantGump.AreaContainer holder)
    {
        (int top, int height) = _window.MacroBox.CaretLine;
        // The whole caret line must be in view, not just its top: with a holder 200 high and a
        // line of 16, the top may lie from 0 to 184 below the scroll position.
        Assert.InRange(top - holder.ScrollValue, 0, holder.Height - height);
    }

    private static void AddMacro(string name, string text, MacroAction options) =>
        ScriptManager.MacroDictionary[name] = new HotKeyOpts(options, HotKeys.MacroPlayAction, name) { Macro = text };

    /// <summary>
    /// Rows of the macro list all carry the number MacroList, which sets them apart from the page's
    /// other buttons.
    /// </summary>
    private List<NiceButton> Rows() =>
        [.. WindowBench.Find<NiceButton>(_window).Where(button => button.ButtonParameter == (int)AssistantGump.ButtonType.MacroList)];

    /// <summary>
    /// Selectable buttons are left out because list rows may carry the same number as a command
    /// button, and Single would then fail.
    /// </summary>
    private void Press(AssistantGump.ButtonType id) =>
        _bench.Click(WindowBench.Find<NiceButton>(_window).Single(button => button.ButtonParameter == (int)id && !button.IsSelectable));

    private void Select(string macro) => _bench.Click(Rows().Single(row => row.TextLabel.Text == macro));

    /// <summary>
    /// The page is part of the search, so a checkbox with the same caption on another page cannot
    /// be picked by mistake.
    /// </summary>
    private AssistCheckbox Box(string caption) =>
        WindowBench.Find<AssistCheckbox>(_window).Single(box => box.Text == caption && box.Page == (int)AssistantGump.PageType.Macros);
}
