/*
 * Checks the buttons that run macros, both the client's own and those of an assistant plug-in:
 * which clicks count, when the buttons can be seen, and what saving and restoring keeps. Runs are
 * counted by the packets the fixture collected since they were last taken. The assistant's buttons
 * depend on static plug-in state, which StandInAssistant switches on when created and off when
 * disposed.
 */
using Velkyn.Game.Plugins;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroButtonTests : MacroFixture
{
    /// <summary>
    /// With casting by one click, each press of a double click runs the macro, hence 2; without it
    /// a single click does nothing and the double click runs it once.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 2)]
    public void A_click_or_a_double_click_runs_the_macro_but_no_drag(bool byOneClick, int runsOnClick, int runsOnDoubleClick)
    {
        Profile.CastSpellsByOneClick = byOneClick;
        MacroButtonGump button = Bench.Open(new MacroButtonGump(Written("Bow"), 700, 100));

        Bench.Click(button);
        Assert.Equal(runsOnClick, TakeSent().Length);
        // The pause keeps the next press from being joined to the last one as a double click.
        Engine.Advance(400);
        Bench.DoubleClick(button);
        Assert.Equal(runsOnDoubleClick, TakeSent().Length);
        Engine.Advance(400);
        Bench.Drag(button, 5, 0);
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void A_click_with_Alt_does_not_run_the_macro()
    {
        // A single click would run the macro with this setting, so an empty result can be put down
        // to the Alt key.
        Profile.CastSpellsByOneClick = true;
        MacroButtonGump button = Bench.Open(new MacroButtonGump(Written("Bow"), 700, 100));

        Input.KeyDown(SDL_Keycode.SDLK_LALT);
        Bench.Click(button);

        Assert.Empty(TakeSent());
    }

    [Fact]
    public void The_assistants_buttons_show_only_while_the_assistant_is_installed_and_are_kept_meanwhile()
    {
        Bench.Step();
        // Taken before any button is open, at a point that will lie inside the first assistant
        // button, to compare with later.
        uint bare = Engine.Screenshot()[720, 220];
        MacroButtonGump own = Bench.Open(new MacroButtonGump(Written("Bow"), 700, 100));
        Gump[] assistants =
        [
            Bench.Open(new AssistantMacroButtonGump("Mine the ore", 700, 200)),
            Bench.Open(new AssistantHotkeyButtonGump("Last target", 700, 250)),
        ];
        Assert.All(assistants, button => Assert.False(button.IsVisible));
        Assert.True(own.IsVisible);
        // A hidden button must not catch the mouse either, or it would block what lies beneath it.
        Assert.Null(UIManager.GetMouseOverControl(new Point(720, 220)));
        Assert.Equal(bare, Engine.Screenshot()[720, 220]);

        using (new StandInAssistant())
        {
            Bench.Step();
            Assert.All(assistants, button => Assert.True(button.IsVisible));
            Control? hit = UIManager.GetMouseOverControl(new Point(720, 220));
            // The hit may be a part of the button or the button itself, which has no root parent.
            Assert.Same(assistants[0], hit?.RootParent ?? hit);
            Assert.NotEqual(bare, Engine.Screenshot()[720, 220]);
        }

        Bench.Step();
        Assert.All(assistants, button => Assert.False(button.IsVisible));
        // Saved while the buttons are hidden, so both must be written in spite of that.
        Profile.Save(UIManager.GetSavableGumps());
        Assert.Equal(["Last target", "Mine the ore"], Profile.ReadGumps().OfType<AssistantButtonGump>().SelectMany(WindowBench.Texts).Order());
    }

    [Fact]
    public void Buttons_come_back_unless_their_macro_is_gone()
    {
        using var assistant = new StandInAssistant();
        MacroButtonGump.Open(Manager.FindMacro("Backpack")!, 700, 100);
        MacroButtonGump.Open(Written("Bow"), 700, 150);
        Bench.Open(new AssistantMacroButtonGump("Mine the ore", 700, 200));
        Bench.DoubleClick(Bench.Open(new AssistantHotkeyButtonGump("Last target", 700, 250)));
        Bench.SavePicture("macro-buttons");

        Profile.Save(UIManager.GetSavableGumps());
        List<Gump> restored = Profile.ReadGumps();

        // "Bow" is missing from the expected names: its button was open when the profile was saved
        // but must not come back.
        Assert.Equal(["Backpack", "Last target", "Mine the ore"], restored.SelectMany(WindowBench.Texts).Order());
        Assert.Equal(1003u, restored.OfType<MacroButtonGump>().Single().LocalSerial);
    }

    [Fact]
    public void However_many_buttons_the_assistant_has_the_bound_on_windows_closes_none_of_them_and_no_window_for_them()
    {
        // A hundred more than the bound on windows, so counting these buttons towards it would
        // have to close something.
        const int Buttons = UIManager.MostWindows + 100;
        Gump left = Bench.Open(new Gump(0, 0) { Width = 100, Height = 100 });
        for (int i = 0; i < Buttons; i++)
        {
            // Spreads the buttons over 40 columns and 50 rows that overlap: number 41 lands at 13,
            // 382.
            UIManager.Add(new AssistantMacroButtonGump($"macro {i}", 10 + (i % 40 * 3), 300 + (i % 50 * 2)));
        }

        Profile.Save(UIManager.GetSavableGumps());
        // Works on a copy, because closing a button may change the list being walked.
        foreach (AssistantMacroButtonGump button in UIManager.Gumps.OfType<AssistantMacroButtonGump>().ToList())
        {
            UIManager.Close(button);
        }

        foreach (Gump restored in Profile.ReadGumps())
        {
            UIManager.AddRestored(restored);
        }

        Bench.Step();
        // Opened when the bound is long exceeded. Along with the window opened first, it shows
        // that neither an old nor a new window pays for the buttons.
        Gump menu = Bench.Open(new Gump(0, 0) { Width = 50, Height = 50 });

        Assert.Equal(Buttons, UIManager.Gumps.OfType<AssistantMacroButtonGump>().Count(button => !button.IsDisposed));
        Assert.False(left.IsDisposed || menu.IsDisposed);
    }

    /// <summary>An assistant that installs and does nothing, until it is disposed and the client closes its plug-ins.</summary>
    private sealed class StandInAssistant : IDisposable
    {
        public StandInAssistant()
        {
            // The factory must be in place before loading, which uses it to install the assistant.
            Plugin.InternalAssistantFactory = _ => { };
            Assert.True(Plugin.LoadInternalAssistant());
        }

        public void Dispose()
        {
            // The plug-ins are closed before the factory is cleared. Both are static, so skipping
            // either would leave an assistant to later tests.
            Plugin.OnClosing();
            Plugin.InternalAssistantFactory = null;
        }
    }
}
