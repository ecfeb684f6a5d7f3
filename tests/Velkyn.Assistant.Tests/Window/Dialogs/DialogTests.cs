/*
 * Opens the assistant's dialogs over a live window and works them with simulated clicks and keys:
 * the message box, the object inspector, the question about a key already in use, and the holder
 * of the script editor. The fixture supplies the window and the bench, and the bench opens a
 * dialog, sends input to it and finds its controls by type. Results are read from the controls,
 * from the window's enabled state and from static state such as the hotkey table and the message
 * flag. BindOver prepares the key conflict for the hotkey tests, and Rows turns an inspector into
 * pairs of caption and value.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Editor;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.IO.Resources.Writing;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window.Dialogs;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class DialogTests : IDisposable
{
    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with its own fixture and a
    /// newly opened window.
    /// </summary>
    public DialogTests() => _window = _fixture.Open();

    private WindowBench Bench => _fixture.Bench;

    public void Dispose()
    {
        // The hotkey table is static and would otherwise carry the bindings of one test into the
        // next.
        HotKeys.ClearHotkeys();
        _fixture.Dispose();
    }

    [Fact]
    public void A_message_box_is_sized_to_its_text_and_holds_the_window_and_the_waiting_script_until_a_right_click_closes_it()
    {
        string wide = string.Concat(Enumerable.Repeat("wide words ", 40));
        // A precondition on the font in use: the body is measured at half its width, so a text of
        // at least 640 is needed for the width of 320 expected below.
        Assert.True(FontsLoader.Instance.GetWidthUnicode(AssistantGump.FONT, wide) >= 640);

        // Set by hand in place of a script that waits on the box; closing the box has to clear it.
        Commands.HasMessageGump = true;
        AssistantGump.MessageBoxGump box = Bench.Open(new AssistantGump.MessageBoxGump("Note", wide));
        Assert.Equal(320, box.Width);
        Assert.False(_window.IsEnabled);
        Assert.Contains("OKAY", WindowBench.Texts(box));

        // The click lands on the text itself, not on the frame, so the label must not keep the
        // right click from closing the box.
        Bench.Click(WindowBench.Find<Label>(box).Single(label => label.Text == wide), PointerButton.Right);
        Assert.True(box.IsDisposed);
        Assert.True(_window.IsEnabled);
        Assert.False(Commands.HasMessageGump);

        AssistantGump.MessageBoxGump small = Bench.Open(new AssistantGump.MessageBoxGump("", "ok"));
        // The body is measured at half its width, so even two letters take two lines.
        Assert.Equal(160, small.Width);
        // A range rather than one number, because the height follows the font's line height.
        Assert.InRange(small.Height, 80, 100);
        Bench.Click(WindowBench.Find<NiceButton>(small).Single());
        Assert.True(small.IsDisposed);
        Assert.True(_window.IsEnabled);
    }

    /// <summary>
    /// The boxes are only constructed, never opened through the bench, so it is the constructor
    /// that has to dispose them. The empty text is tried while the window still exists, which
    /// leaves the text as the only cause.
    /// </summary>
    [Fact]
    public void A_message_box_without_a_text_or_a_window_closes_at_once()
    {
        Assert.True(new AssistantGump.MessageBoxGump("Note", "").IsDisposed);
        // A box that gives up at once must not leave the window disabled behind it.
        Assert.True(_window.IsEnabled);

        _window.Dispose();
        Assert.True(new AssistantGump.MessageBoxGump("Note", "text").IsDisposed);
        Assert.True(new AssistantGump.ObjectInspectorGump(new VykItem(0x40000001)).IsDisposed);
    }

    /// <summary>
    /// The mobile's values are picked for the cases where the shown text differs from the stored
    /// one: a notoriety without a name, a direction combined with the running flag, and an inverted
    /// visibility.
    /// </summary>
    [Fact]
    public void The_inspector_shows_a_mobile_with_an_unknown_notoriety_as_its_number_and_its_flags()
    {
        var mobile = new VykMobile(0x00000123)
        {
            Body = 0x190,
            Hue = 0,
            Position = new Point3D(1200, 1300, -5),
            Notoriety = 9,
            Direction = Direction.Left | Direction.Running,
            Hits = 20,
            HitsMax = 25,
            Warmode = true,
            Visible = false,
        };

        AssistantGump.ObjectInspectorGump inspector = Bench.Open(new AssistantGump.ObjectInspectorGump(mobile));

        // 310 x 400, and taller where the font's rows would run over the frame.
        Label last = WindowBench.Find<Label>(inspector).Single(label => label.Text == "Flying:");
        // "Flying:" is the lowest row. If it starts at 390 and is 18 high, the frame becomes 390 +
        // 18 + 22 = 430 instead of 400.
        Assert.Equal((310, Math.Max(400, last.Y + last.Height + 22)), (inspector.Width, inspector.Height));
        // Notoriety 9 has no name, so its number stands in both places. The running flag is
        // dropped before the direction is shown, leaving 5 for left. War mode and hidden are the
        // only states set, and together they give 0xC0. "Mobile" is a heading with no value box,
        // hence null, while the unset name still has a box with empty text.
        Assert.Equal(
            [
                ("Serial:", "0x00000123"), ("Graphic:", "0x0190"), ("Color:", "0"), ("Position (X Y Z):", "1200 1300 -5"),
                ("Mobile", null), ("Name:", ""), ("Sex:", "Male"), ("Hits:", "20"), ("Max Hits:", "25"),
                ("Notoriety:", "9 - 9"), ("Direction:", "5 - left"), ("Flags", "0xC0"), ("Paralyzed:", "No"),
                ("Poisoned:", "No"), ("Invulnerable:", "No"), ("War Mode:", "Yes"), ("Hidden:", "Yes"), ("Flying:", "No"),
            ],
            Rows(inspector));
    }

    [Fact]
    public void The_inspector_places_the_rows_of_an_item_on_the_ground_one_under_the_other()
    {
        var item = new VykItem(0x40000010) { ItemID = 0x0EED, Amount = 120, Hue = 0x0035 };

        AssistantGump.ObjectInspectorGump inspector = Bench.Open(new AssistantGump.ObjectInspectorGump(item));

        // The row height depends on the font, so it is measured from one caption and the expected
        // positions are built from it.
        int h = WindowBench.Find<Label>(inspector).Single(label => label.Text == "Serial:").Height;
        Assert.Equal((310, 300), (inspector.Width, inspector.Height));
        // Rows are two apart, but the "Item" heading has five above it and none below. With a
        // height of 18 the captions start at 20, 40, 60, 80, 103 for the heading, 121 and 141.
        Assert.Equal(
            [
                ("Serial:", 20), ("Graphic:", h + 22), ("Color:", (2 * h) + 24), ("Position (X Y Z):", (3 * h) + 26),
                ("Item", (4 * h) + 31), ("Name:", (5 * h) + 31), ("Container:", (6 * h) + 33), ("Root Container:", (7 * h) + 35),
                ("Amount:", (8 * h) + 37), ("Layer:", (9 * h) + 39), ("Owned:", (10 * h) + 41),
            ],
            WindowBench.Find<Label>(inspector).Where(label => label.X == 20).Select(label => (label.Text, label.Y)));
        // Skipping six rows passes Serial to Name. With the layer left out, what remains is
        // container, root container, amount and owned; both containers read "ground" because the
        // item lies in none.
        Assert.Equal(["ground", "ground", "120", "No"], Rows(inspector).Skip(6).Where(row => row.Item1 != "Layer:").Select(row => row.Item2));
        Assert.Equal(32, WindowBench.Find<Velkyn.Game.UI.Controls.Choosing.ColorBox>(inspector).Count());
    }

    [Fact]
    public void A_serial_in_the_inspector_is_copied_to_the_system_clipboard()
    {
        AssistantGump.ObjectInspectorGump inspector = Bench.Open(new AssistantGump.ObjectInspectorGump(new VykItem(0x40000010)));
        // A known text first, so that the last check cannot pass on something already in the
        // clipboard.
        Clipboard.SetText("before");

        // The serial's box is the first of the read-only boxes. The click gives it the focus that
        // the select-all and copy keys need.
        Bench.Click(WindowBench.Find<SelectableReadOnlyBox>(inspector).First());
        Bench.Input.Press(SDLK_LCTRL, SDLK_a);
        Bench.Input.Press(SDLK_LCTRL, SDLK_c);

        Assert.Equal("0x40000010", Clipboard.GetText());
    }

    /// <summary>
    /// The question is answered with the keypad's Enter key instead of a click, so this also covers
    /// the keyboard way to OKAY.
    /// </summary>
    [Fact]
    public void OKAY_binds_the_key_over_the_action_that_held_it()
    {
        (uint code, AssistHotkeyBox box, HotKeyOpts bandage) = BindOver();
        AssistantGump.OverWriteHKGump question = Bench.Open(new AssistantGump.OverWriteHKGump(code, bandage, box, bandage.Name, "main.ping"));
        // The action "main.ping" is shown by its last part only. The spelling belongs to the
        // expected text and has to match the dialog's.
        Assert.Contains("Existant HotKey (ping)!", WindowBench.Texts(question));

        Bench.Input.Press(SDLK_KP_ENTER);

        Assert.True(question.IsDisposed);
        Assert.Same(bandage, HotKeys.AllHotKeys[code]);
    }

    [Fact]
    public void CANCEL_keeps_the_binding_and_the_box_shows_the_selected_action_s_own_key_again()
    {
        (uint code, AssistHotkeyBox box, HotKeyOpts bandage) = BindOver();
        AssistantGump.OverWriteHKGump question = Bench.Open(new AssistantGump.OverWriteHKGump(code, bandage, box, bandage.Name, "main.ping"));

        Bench.Click(WindowBench.Find<NiceButton>(question).Single(button => button.TextLabel.Text == "CANCEL"));

        Assert.True(question.IsDisposed);
        Assert.Equal("main.ping", HotKeys.AllHotKeys[code].Name);
        // BindOver put A into the box. The bandage action has no key of its own, so going back to
        // its own key means no key and no modifier.
        Assert.Equal(((SDL_Keycode)0, (SDL_Keymod)0), (box.Key, box.Mod));
    }

    /// <summary>
    /// Either a missing name or a missing hotkey is enough for the constructor to dispose the
    /// question; the other arguments are valid in both cases.
    /// </summary>
    [Fact]
    public void The_overwrite_question_without_an_action_closes_at_once()
    {
        (uint code, AssistHotkeyBox box, HotKeyOpts bandage) = BindOver();

        Assert.True(new AssistantGump.OverWriteHKGump(code, bandage, box, null, "main.ping").IsDisposed);
        Assert.True(new AssistantGump.OverWriteHKGump(code, null, box, bandage.Name, "main.ping").IsDisposed);
    }

    [Fact]
    public void The_editor_holder_grows_the_editor_with_its_text_and_a_click_focuses_it_once_it_is_editable()
    {
        var editor = new ScriptTextBox(AssistantGump.FONT, 200);
        var holder = new AssistantGump.AreaContainer(0, 0, 200, 100, editor);
        var host = new Velkyn.Game.UI.Gumps.Gump(0, 0) { Width = 220, Height = 120, WantUpdateSize = false };
        host.Add(holder);
        Bench.Open(host, 20, 20);

        // The text is set after the holder is open, so the editor has to grow by itself. Twelve
        // lines take it past the holder's height of 100.
        editor.SetText(string.Join('\n', Enumerable.Range(1, 12).Select(i => $"msg 'line {i}'")));
        Assert.Equal(editor.TotalHeight, editor.Height);
        Assert.True(editor.Height > 100);

        // The same click is made twice, and only IsEditable changes in between, so the focus can
        // depend on nothing else.
        Bench.Click(holder);
        Assert.False(editor.HasKeyboardFocus);

        editor.IsEditable = true;
        Bench.Click(holder);
        Assert.True(editor.HasKeyboardFocus);
    }

    /// <summary>Ping holds A; the bandage binding asks for A too.</summary>
    private static (uint Code, AssistHotkeyBox Box, HotKeyOpts Bandage) BindOver()
    {
        // The table is keyed by this code, not by the SDL key, so the tests need it to look up who
        // holds A. The 0 means no modifier.
        Assert.True(HotKeys.GetVKfromSDL((int)SDLK_a, 0, out uint code));
        HotKeys.AddHotkey(code, new HotKeyOpts(MacroAction.None, "main.ping"));
        var bandage = new HotKeyOpts(MacroAction.None, "combat.bandage.self");
        var box = new AssistHotkeyBox(0, 0, 120, 60, AssistantGump.FONT, 900);
        // Shows the contested key in the box, as if the user had just pressed it; without this the
        // reset after CANCEL could not be seen.
        box.SetKey(SDLK_a, 0);
        // Guards the starting point: the bandage must not hold the key yet, or the OKAY test would
        // pass without the dialog doing anything.
        Assert.False(HotKeys.AllHotKeys[code] == bandage);
        return (code, box, bandage);
    }

    /// <summary>Each caption with the text of the value box on its row, or none.</summary>
    private static List<(string, string?)> Rows(AssistantGump.ObjectInspectorGump inspector)
    {
        // A value belongs to a caption when both have the same Y, and captions are the labels at X
        // 20. A value box moved off its caption's line would therefore turn up as null, just like
        // a heading.
        StbTextBox[] values = [.. WindowBench.Find<SelectableReadOnlyBox>(inspector)];
        return
        [
            .. WindowBench.Find<Label>(inspector).Where(label => label.X == 20)
                .Select(label => (label.Text, values.FirstOrDefault(box => box.Y == label.Y)?.Text)),
        ];
    }
}
