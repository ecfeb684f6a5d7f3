/*
 * Checks how the assistant's dialogs that ask for the name of a new profile or macro accept,
 * refuse or abandon what is typed. Each test starts with an open window from the fixture;
 * OpenDialog adds a dialog to it, and Confirm goes on to type a name and press a key, so input
 * comes after the dialog holds the keyboard focus. Results are read from the dialog, the window
 * behind it, the profile files and the shared macro dictionary, which Dispose empties for the next
 * test.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window.Dialogs;

public sealed class NameDialogTests : IDisposable
{
    private const string InvalidProfile = "Invalid name (only alphanumeric or '-_ ', between 3 and 24 chars length)";
    private const string InvalidMacro = "Invalid name, only alphanumeric chars allowed (minimum 3 and maximum 24 char length)";

    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    public NameDialogTests()
    {
        _window = _fixture.Open();
        // Set away from the origin so that the dialog's place, the window's corner plus a quarter
        // of its size, can be told from one counted from zero.
        _window.Location = new(100, 80);
    }

    private WindowBench Bench => _fixture.Bench;

    private static AssistantSettings Settings => WindowFixture.Settings;

    public void Dispose()
    {
        // The dictionary is static, so macros left in it would reach later tests and break those
        // that expect it empty.
        ScriptManager.MacroDictionary.Clear();
        _fixture.Dispose();
    }

    /// <summary>
    /// The refused names break different rules: 'ab' is too short, '-ab' has three characters but
    /// starts with a dash, and 'a___b' has three separators in a row where 'a__b' with two passes.
    /// 'con' is refused although its length and letters are fine.
    /// </summary>
    [Theory]
    [InlineData("ab", InvalidProfile)]
    [InlineData("-ab", InvalidProfile)]
    [InlineData("a___b", InvalidProfile)]
    [InlineData("con", InvalidProfile)]
    [InlineData("Default", "The profile name 'Default' already exist!")]
    [InlineData("a__b", null)]
    [InlineData("abc-", null)]
    [InlineData("Hunting Trip", null)]
    public void A_new_profile_is_made_and_chosen_only_under_a_name_that_passes(string name, string? warning)
    {
        AssistantGump.NewProfileGump dialog = OpenDialog(new AssistantGump.NewProfileGump());

        Bench.Input.Type(name);
        Bench.Input.Press(SDLK_RETURN);

        Assert.Equal(warning is null, dialog.IsDisposed);
        Assert.Equal(warning is null, _window.IsEnabled);
        if (warning is null)
        {
            Assert.Equal(name, _window.ProfileSelected);
            Assert.Contains(name, _window.ProfileNames);
        }
        else
        {
            Assert.Equal((true, warning), (dialog.Warning.IsVisible, dialog.Warning.Text));
            // 'Default' is on disk before the dialog opens, so its file must still be there; for
            // the other refused names no file may have been written.
            Assert.Equal(name == "Default", File.Exists(WindowFixture.ProfilePath(name)));
        }
    }

    [Fact]
    public void A_new_profile_starts_from_the_default_text_or_with_Load_linked_profile_from_the_settings_in_use()
    {
        Settings.UseDoors = true;
        Confirm(new AssistantGump.NewProfileGump(), "Plain", SDLK_KP_ENTER);
        Assert.Equal(AssistantResources.GetResource("Profile"), File.ReadAllText(WindowFixture.ProfilePath("Plain")));

        Settings.SmartProfile = true;
        // Set again because making Plain has just chosen a profile of default text, so the value
        // in use is no longer certain to be true when Linked copies it.
        Settings.UseDoors = true;
        Confirm(new AssistantGump.NewProfileGump(), "Linked", SDLK_KP_ENTER);
        Assert.Contains("""<data name="UseDoors">True</data>""", File.ReadAllText(WindowFixture.ProfilePath("Linked")), StringComparison.Ordinal);
        Assert.Equal("Linked", _window.ProfileSelected);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_reported_and_the_dialog_closes_loading_nothing()
    {
        // A directory under the profile's file name makes the write fail, while the name itself
        // still passes the dialog's check.
        Directory.CreateDirectory(WindowFixture.ProfilePath("Locked"));

        AssistantGump.NewProfileGump dialog = Confirm(new AssistantGump.NewProfileGump(), "Locked", SDLK_RETURN);

        Assert.Contains("Cannot save profile!", _fixture.TextsToClient());
        Assert.True(dialog.IsDisposed);
        Assert.True(_window.IsEnabled);
        Assert.Equal("Default", _window.ProfileSelected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancel_and_a_right_click_close_the_dialog_and_give_the_window_back(bool rightClick)
    {
        AssistantGump.NewMacroGump dialog = OpenDialog(new AssistantGump.NewMacroGump());
        Assert.False(_window.IsEnabled);
        Assert.Equal((100 + (_window.Width / 4), 80 + (_window.Height / 4)), (dialog.X, dialog.Y));
        // A name the macro dialog would accept, so the empty dictionary at the end shows that
        // closing discarded it.
        Bench.Input.Type("Heal Up");

        if (rightClick)
        {
            Bench.Click(dialog.NameBox, PointerButton.Right);
        }
        else
        {
            Bench.Click(Button(dialog, "CANCEL"));
        }

        Assert.True(dialog.IsDisposed);
        Assert.True(_window.IsEnabled);
        Assert.Empty(ScriptManager.MacroDictionary);
    }

    [Theory]
    [InlineData("my-macro", InvalidMacro)]
    [InlineData(" heal", InvalidMacro)]
    [InlineData("hi", InvalidMacro)]
    [InlineData("Heal  Up", null)]
    public void A_new_macro_takes_letters_digits_and_spaces_only(string name, string? warning)
    {
        AssistantGump.NewMacroGump dialog = Confirm(new AssistantGump.NewMacroGump(), name, SDLK_RETURN);

        Assert.Equal(warning is null, dialog.IsDisposed);
        // On success null is compared with null, so the text of the disposed dialog is not read.
        Assert.Equal(warning, warning is null ? null : dialog.Warning.Text);
        Assert.Equal(warning is null, ScriptManager.MacroDictionary.ContainsKey(name));
    }

    [Fact]
    public void A_new_macro_is_empty_plays_under_its_name_and_is_shown_selected()
    {
        Confirm(new AssistantGump.NewMacroGump(), "Heal Up", SDLK_RETURN);

        HotKeyOpts macro = ScriptManager.MacroDictionary["Heal Up"];
        Assert.Equal((MacroAction.None, "macro.play", "Heal Up", ""), (macro.Options, macro.Action, macro.Param, macro.Macro));
        Assert.Equal("Heal Up", _window.MacroSelected);
        Assert.True(_window.MacroBox.IsEditable);
    }

    [Fact]
    public void A_duplicate_macro_name_is_warned_about_and_the_dialog_grows_once()
    {
        ScriptManager.MacroDictionary["Heal Up"] = new HotKeyOpts(MacroAction.None, "macro.play", "Heal Up");
        AssistantGump.NewMacroGump dialog = Confirm(new AssistantGump.NewMacroGump(), "Heal Up", SDLK_RETURN);
        Assert.Equal(("The macro name 'Heal Up' already exists!", 140), (dialog.Warning.Text, dialog.Height));

        // A second refusal of the same name must not add height again: the dialog stays at 140 and
        // its background at 138, two less.
        Bench.Input.Press(SDLK_RETURN);
        Bench.Step();

        Assert.Equal((false, 140), (dialog.IsDisposed, dialog.Height));
        Assert.Equal(140, WindowBench.Find<AlphaBlendControl>(dialog).Single().Height + 2);
    }

    /// <summary>
    /// Returns once the name box has the focus, since typed input goes to the focused control and
    /// would otherwise miss the dialog.
    /// </summary>
    private T OpenDialog<T>(T dialog)
        where T : AssistantGump.NameDialog
    {
        UIManager.Add(dialog);
        Bench.Step();
        Assert.True(dialog.NameBox.HasKeyboardFocus);
        return dialog;
    }

    private T Confirm<T>(T dialog, string name, SDL_Keycode key)
        where T : AssistantGump.NameDialog
    {
        OpenDialog(dialog);
        Bench.Input.Type(name);
        Bench.Input.Press(key);
        Bench.Step();
        return dialog;
    }

    private static NiceButton Button(AssistantGump.AssistantDialog dialog, string caption) =>
        WindowBench.Find<NiceButton>(dialog).Single(button => button.TextLabel.Text == caption);
}
