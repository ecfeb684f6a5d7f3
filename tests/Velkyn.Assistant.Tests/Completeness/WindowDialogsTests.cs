/*
 * Opens the assistant's small windows through the steps a player would take, then checks that they
 * answer, close and give the main window back, and that they open wholly on screen. A table keyed
 * by type name holds how to open each one, the caption that answers it and what must hold
 * afterwards; both theories draw their rows from it. The table is static, so its delegates are
 * handed the running test and reach the fixture and window through it. Macros, hotkeys and open
 * small windows are shared static state, which Dispose clears so that the next row starts from
 * none.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Completeness;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>Each of the window's small windows, opened by what opens it in play, answers and closes and gives the window back.</summary>
public sealed class WindowDialogsTests : IDisposable
{
    /// <summary>
    /// A key must be the exact type name of the gump, because both tests compare it with the name
    /// of the type that opened.
    /// </summary>
    private static readonly Dictionary<string, DialogCase> Cases = new()
    {
        [nameof(MessageBoxGump)] = new(
            t =>
            {
                // The msg line is the probe: its speech packet, 0x03 or 0xAD, may go out only once
                // the box is answered, which shows that the messagebox line holds the macro.
                t.PlayMacro("messagebox 'Note' 'Hello'\nmsg 'after'");
                t._fixture.Assistant.Step(TimeSpan.FromMilliseconds(10));
                Assert.DoesNotContain(t._fixture.Assistant.SentToServer, packet => packet[0] is 0x03 or 0xAD);
            },
            "OKAY",
            t =>
            {
                // The macro goes on only when the assistant steps, so it gets three short ticks to
                // pass the closed box and reach its msg line.
                for (int tick = 0; tick < 3; tick++)
                {
                    t._fixture.Assistant.Step(TimeSpan.FromMilliseconds(10));
                }

                Assert.Contains(t._fixture.Assistant.SentToServer, packet => packet[0] is 0x03 or 0xAD);
            }),
        [nameof(ObjectInspectorGump)] = new(
            t =>
            {
                // The button only asks for a target; the inspector opens once the cursor is
                // answered, here with the player.
                t.Press(PageType.Macros, ButtonType.ObjectInspector);
                t._fixture.AnswerCursor(WindowBench.PlayerSerial);
            },
            null, _ => { }),
        [nameof(NewProfileGump)] = new(
            t =>
            {
                // The name is typed without clicking a box first, so this also relies on the
                // dialog taking the keyboard when it opens.
                t.Press(PageType.General, ButtonType.AddNewProfile);
                t.Bench.Input.Type("Hunt");
            },
            "OKAY", t => Assert.Equal(("Hunt", true), (t._window.ProfileSelected, File.Exists(WindowFixture.ProfilePath("Hunt"))))),
        [nameof(NewMacroGump)] = new(
            t =>
            {
                t.Press(PageType.Macros, ButtonType.NewMacro);
                t.Bench.Input.Type("heal me");
            },
            "OKAY", t => Assert.Equal(("heal me", "macro.play"), (t._window.MacroSelected, ScriptManager.MacroDictionary["heal me"].Action))),
        [nameof(OverWriteHKGump)] = new(
            t => t.BindPingOverResync(), "OKAY",
            _ => Assert.Equal(["main.ping"], HotKeys.AllHotKeys.Values.Select(binding => binding.Action))),
    };

    /// <summary>Places a drag may leave the 500 x 325 window at: all but a quarter past the left or the right edge, or below the foot.</summary>
    private static readonly (int X, int Y)[] NearEdges = [(-375, 100), (675, 100), (100, 600 - 81)];

    /// <summary>An on-screen button that the Hotkeys page's Add Button puts beside the window, at the pointer's height.</summary>
    private static readonly Action<WindowDialogsTests> AddPingButton = t =>
        t.Bench.Click(WindowBench.Find<NiceButton>(WindowSteps.ChoosePing(t.Bench, t._window))
            .Single(button => button.TextLabel.Text == "Add Button"));

    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    public WindowDialogsTests() => _window = _fixture.Open();

    public static TheoryData<string> Kinds => [.. Cases.Keys];

    /// <summary>
    /// Six kinds, the five dialogs and the on-screen hotkey button, at three places each give 18
    /// rows.
    /// </summary>
    public static TheoryData<string, int, int> KindsNearEdges
    {
        get
        {
            TheoryData<string, int, int> data = [];
            foreach (string kind in Cases.Keys.Append(nameof(AssistantHotkeyButtonGump)))
            {
                Array.ForEach(NearEdges, place => data.Add(kind, place.X, place.Y));
            }

            return data;
        }
    }

    private WindowBench Bench => _fixture.Bench;

    public void Dispose()
    {
        // The edge test never answers the message box, so its macro may still be waiting here. It
        // is stopped before the macros are cleared, and the message box flag is reset by hand.
        ScriptManager.StopScript();
        ScriptManager.OnLogout();
        ScriptManager.MacroDictionary.Clear();
        Commands.HasMessageGump = false;
        HotKeys.ClearHotkeys();
        WindowSteps.CloseSmallWindows();

        _fixture.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dialog_opens_answers_and_closes(string kind)
    {
        DialogCase dialog = Cases[kind];
        dialog.Open(this);
        Bench.Step();
        // Single also proves that nothing else was opened alongside, and that no earlier row left
        // a window behind.
        var open = (Gump)Assert.Single(WindowSteps.SmallWindows);
        Assert.Equal(kind, open.GetType().Name);

        if (dialog.Answer is { } caption)
        {
            Bench.Click(WindowBench.Find<NiceButton>(open).Single(button => button.TextLabel.Text == caption));
        }
        else
        {
            // With no answering button, a right click on the last control found inside must close
            // the whole gump.
            Bench.Click(WindowBench.Find<Control>(open).Last(), PointerButton.Right);
        }

        Bench.Step();
        // The main window must be enabled again, or the player could not go on using it after the
        // dialog.
        Assert.Equal((true, true), (open.IsDisposed, _window.IsEnabled));
        dialog.Answered(this);
    }

    [Theory]
    [MemberData(nameof(KindsNearEdges))]
    public void A_dialog_or_button_opened_from_a_window_near_an_edge_lies_wholly_on_the_screen(string kind, int x, int y)
    {
        // The window is moved before the opener runs, so the new gump's place is worked out from
        // the edge position. The hotkey button has no entry in the table and falls back to
        // AddPingButton.
        _window.Location = new Point(x, y);
        (Cases.TryGetValue(kind, out DialogCase? dialog) ? dialog.Open : AddPingButton)(this);
        Bench.Step();

        var open = (Gump)Assert.Single(WindowSteps.SmallWindows);
        Assert.Equal(kind, open.GetType().Name);
        // The screen is 800 x 600. With the window at X 675 only 125 pixels of it show, yet a gump
        // 200 wide must still start at 600 or less.
        Assert.InRange(open.X, 0, 800 - open.Width);
        Assert.InRange(open.Y, 0, 600 - open.Height);
    }

    /// <summary>
    /// Changes to the page and steps before searching, so that its buttons are there to be found.
    /// Selectable buttons are left out, since one with the same parameter would make Single throw.
    /// </summary>
    private void Press(PageType page, ButtonType id)
    {
        _window.ChangePage((int)page);
        Bench.Step();
        Bench.Click(WindowBench.Find<NiceButton>(_window).Single(button => button.ButtonParameter == (int)id && !button.IsSelectable));
        Bench.Step();
    }

    /// <summary>
    /// Stores the text as the macro "note", starts it as a player would rather than from a script,
    /// and steps once so that its first line runs.
    /// </summary>
    private void PlayMacro(string text)
    {
        ScriptManager.OnLogin();
        ScriptManager.MacroDictionary["note"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "note") { Macro = text };
        Assert.True(ScriptManager.PlayScript("note", fromScript: false));
        _fixture.Assistant.Step(TimeSpan.FromMilliseconds(10));
    }

    /// <summary>Binds F5 to Ping on the Hotkeys page while Resyncronize holds it, which asks whether to take it over.</summary>
    private void BindPingOverResync()
    {
        // 0x74 is the key code of F5, the same key that SetKey is given below in SDL form; the two
        // must match for the clash to arise.
        HotKeys.AddHotkey(0x74, new HotKeyOpts(MacroAction.None, "main.resyncronize"));
        AssistHotkeyBox box = WindowSteps.ChoosePing(Bench, _window);
        box.SetKey(SDL_Keycode.SDLK_F5, SDL_Keymod.KMOD_NONE);
        Bench.Click(WindowBench.Find<NiceButton>(box).Single(button => button.TextLabel.Text == "Save"));
    }

    /// <summary>One small window: what opens it, the caption of the button that answers it (none: a right click closes it), and what the answer did.</summary>
    private sealed record DialogCase(Action<WindowDialogsTests> Open, string? Answer, Action<WindowDialogsTests> Answered);
}
