/*
 * Drives the macro editor as a player would, with clicks, typing and recorded key chords, and
 * checks the macro it edits. The constructor opens one MacroControl in a window of its own, and
 * the tests share it through the helpers Click, Choose and Record. Results are read from the
 * actions of the edited macro, from the open gumps or from the packets sent once the macro fires.
 */
using Velkyn.Game.Macros;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Shortcuts;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroEditorTests : MacroFixture
{
    private readonly MacroControl _editor;
    private readonly Gump _window = new(0, 0);

    public MacroEditorTests()
    {
        _window.Add(new AlphaBlendControl(0.05f) { Width = 300, Height = 430 });
        _editor = _window.AddAt(new MacroControl("Greet"), 10, 10);
        Bench.Open(_window, 700, 50);
    }

    private IEnumerable<MacroType> Types => _editor.Macro.Actions.Select(action => action.Code);

    [Fact]
    public void A_macro_is_made_bound_saved_loaded_and_fired()
    {
        Click("Add");
        Assert.Equal([MacroType.None], Types);
        // The first box is indexed by the numeric value of the MacroType, so the enum value serves
        // as the index.
        Choose(0, (int)MacroType.Say);
        Bench.Click(WindowBench.Find<StbTextBox>(_editor).Single());
        Input.Type("zq");
        Click("Add");
        Choose(1, (int)MacroType.CastSpell);
        Assert.Equal(143, WindowBench.Find<Combobox>(_editor).Last().GetItemsLength);
        // CastSpell brings a box of its own choices, so the boxes now count 0 for Say, 1 for
        // CastSpell and 2 for the spell. Index 3 in it is the spell sent below as 00 04.
        Choose(2, 3);
        Record(SDLK_LSHIFT, SDLK_KP_5);
        Bench.SavePicture("macro-editor");
        // The window is gone and the list is read back from disk before the key is pressed, so the
        // chord and the actions must have survived in the file.
        _window.Dispose();
        Manager.Save();
        Manager.Load();
        Engine.Step();

        Input.Press(SDLK_LSHIFT, SDLK_KP_5);

        Assert.Collection(
            TakeSent(),
            speech => Assert.EndsWith("00 7A 00 71 00 00", speech, StringComparison.Ordinal),
            spell => Assert.Equal("BF 00 09 00 1C 00 02 00 04", spell));
    }

    [Fact]
    public void Actions_are_removed_but_the_list_is_never_empty()
    {
        foreach (MacroType type in (MacroType[])[MacroType.Bow, MacroType.Salute, MacroType.OpenDoor])
        {
            Click("Add");
            // The action's position equals its box's position only because none of these three
            // types adds a second box.
            Choose(Types.Count() - 1, (int)type);
        }

        // Choosing None takes the action out: Bow, Salute, OpenDoor becomes Salute, OpenDoor.
        // Remove takes the last one, and when it takes the only one a None action stands in its
        // place.
        Choose(0, (int)MacroType.None);
        Assert.Equal([MacroType.Salute, MacroType.OpenDoor], Types);
        Click("Remove");
        Assert.Equal([MacroType.Salute], Types);
        Click("Remove");
        Assert.Equal([MacroType.None], Types);
        Assert.Single(WindowBench.Find<Combobox>(_editor));
    }

    [Fact]
    public void The_key_of_another_macro_is_refused()
    {
        // Ctrl+B already belongs to a macro of the scene. The refusal clears both the macro and
        // the box, and the chord must not fire the other macro while it is being recorded.
        Record(SDLK_LCTRL, SDLK_b);

        Assert.NotNull(UIManager.GetGump<MessageBoxGump>());
        Assert.Equal((SDLK_UNKNOWN, SDLK_UNKNOWN), (_editor.Macro.Key, WindowBench.Find<HotkeyBox>(_editor).Single().Key));
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void A_macro_has_one_button()
    {
        _editor.OnButtonClick(2);
        _editor.OnButtonClick(2);
        Engine.Step();

        Assert.Same(_editor.Macro, Assert.Single(UIManager.Gumps.OfType<MacroButtonGump>()).Macro);
    }

    private void Click(string caption)
    {
        Engine.Advance(400);
        Bench.Click(WindowBench.Find<NiceButton>(_editor).Single(button => button.TextLabel.Text == caption));
    }

    /// <summary>
    /// The box number counts the comboboxes of the whole editor in order, including those that hold
    /// the choice of an earlier action.
    /// </summary>
    private void Choose(int box, int index)
    {
        WindowBench.Find<Combobox>(_editor).ElementAt(box).SelectedIndex = index;
        Engine.Step(2);
    }

    /// <summary>
    /// The click on the first child makes the box listen, the chord is then pressed, and button 0
    /// confirms it; without that last click the macro is not bound.
    /// </summary>
    private void Record(params SDL_Keycode[] chord)
    {
        HotkeyBox box = WindowBench.Find<HotkeyBox>(_editor).Single();
        Bench.Click(box.Children[0]);
        Input.Press(chord);
        Bench.ClickButton(box, 0);
    }
}
