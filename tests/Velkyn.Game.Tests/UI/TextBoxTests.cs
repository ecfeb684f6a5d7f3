/*
 * Checks text boxes from the editing core up to the keyboard, mouse, clipboard and server replies.
 * The random test drives a box directly through its Stb member, while the others open a box in a
 * window and send input through the bench. The Open overload with text sets the width to 200 and
 * fills the box before showing it, so handlers that a test attaches afterwards do not hear of the
 * first text.
 */
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.UI;

public sealed class TextBoxTests : IDisposable
{
    private readonly WindowBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void RandomEditsKeepTheCaretInsideTheTextAndCanAllBeUndoneAndRedone()
    {
        // Shift is a modifier that is added to other keys below. Undo and Redo are left out
        // because the test replays the whole history at the end.
        ControlKeys[] keys = [.. Enum.GetValues<ControlKeys>().Except([ControlKeys.Shift, ControlKeys.Undo, ControlKeys.Redo])];
        string[] pieces = ["a", " ", "\n", "wide words wrap", "x\n\ny", "\u0001\uE000z", "unbrokenunbrokenunbroken"];
        for (int seed = 0; seed < 60; seed++)
        {
            // The seed fixes the edits, so a failing run can be repeated. It also varies the box:
            // every third has a limit of 30 characters, every fourth is not Unicode and every
            // fifth has a single line.
            var random = new Random(seed);
            var box = new StbTextBox(1, seed % 3 == 0 ? 30 : -1, 90, isunicode: seed % 4 != 0) { Multiline = seed % 5 != 0 };
            box.SetText("the first text");
            for (int step = 0; step < 80; step++)
            {
                Action edit = random.Next(6) switch
                {
                    0 => () => box.InvokeTextInput(pieces[random.Next(pieces.Length)]),
                    1 => () => box.Stb.Click(random.Next(-20, 120), random.Next(-20, 120)),
                    2 => () => box.Stb.Drag(random.Next(-20, 120), random.Next(-20, 120)),
                    _ => () => box.Stb.Key(keys[random.Next(keys.Length)] | (random.Next(2) == 0 ? ControlKeys.Shift : 0)),
                };
                edit();
                // Length itself is allowed, since the caret may stand behind the last character.
                Assert.InRange(box.CaretIndex, 0, box.Length);
            }

            box.Stb.Paste(".");
            string last = box.Text;
            // Undoing past the beginning must change nothing, so a surplus of calls is harmless.
            // The text set by SetText is the floor and is not undone.
            Repeat(box, ControlKeys.Undo);
            Assert.Equal("the first text", box.Text);
            Repeat(box, ControlKeys.Redo);
            Assert.Equal(last, box.Text);
            box.Dispose();
        }

        static void Repeat(StbTextBox box, ControlKeys key)
        {
            for (int i = 0; i < 100; i++)
            {
                box.Stb.Key(key);
            }
        }
    }

    [Fact]
    public void EditingKeysMoveSelectAndReplace()
    {
        StbTextBox box = Open(new StbTextBox(1, maxWidth: 200) { Multiline = true }, "one two\ni\nsix ten");
        (SDL_Keycode[] Chord, string Expected)[] steps =
        [
            ([SDLK_UP], "one two\ni|\nsix ten"),
            ([SDLK_DOWN], "one two\ni\nsix ten|"),
            ([SDLK_LCTRL, SDLK_LEFT], "one two\ni\nsix |ten"),
            ([SDLK_HOME], "one two\ni\n|six ten"),
            ([SDLK_BACKSPACE], "one two\ni|six ten"),
            ([SDLK_LCTRL, SDLK_HOME], "|one two\nisix ten"),
            ([SDLK_LCTRL, SDLK_LSHIFT, SDLK_RIGHT], "one |two\nisix ten"),
            ([SDLK_DELETE], "|two\nisix ten"),
            ([SDLK_END], "two|\nisix ten"),
            ([SDLK_RETURN], "two\n|\nisix ten"),
            ([SDLK_LCTRL, SDLK_z], "two|\nisix ten"),
            ([SDLK_LCTRL, SDLK_y], "two\n|\nisix ten"),
        ];
        foreach ((SDL_Keycode[] chord, string expected) in steps)
        {
            _bench.Input.Press(chord);
            Assert.Equal(expected, box.Text.Insert(box.CaretIndex, "|"));
        }

        _bench.Input.Press(SDLK_LCTRL, SDLK_HOME);
        // Insert turns on overwriting: "fou" replaces "two", and "r" is then inserted, because a
        // line end is not overwritten.
        _bench.Input.Press(SDLK_INSERT);
        Array.ForEach(["f", "o", "u", "r"], _bench.Input.Type);
        Assert.Equal("four\n\nisix ten", box.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndDragsASelectionAcrossRows()
    {
        StbTextBox box = Open(new StbTextBox(1, maxWidth: 200) { Multiline = true }, "abc\ndef");
        // The press is one pixel past the first character, which gives index 1. The release is
        // right of and below the text, which gives its end, 7, counting the line break.
        _bench.Input.Drag(100 + box.GetWidth(0) + 1, 103, 290, 145);
        Assert.Equal((1, 7, 7), (box.SelectionStart, box.SelectionEnd, box.CaretIndex));

        _bench.Advance(500);
        // Right of the first row the caret stops at 3, before the line break and not on the next
        // row.
        _bench.Input.Click(290, 103);
        Assert.Equal((3, false), (box.CaretIndex, box.Stb.HasSelection));
    }

    [Theory]
    [InlineData(true, "a\nb   c")]
    [InlineData(false, "a b   c")]
    public void PastedLineEndsCountOnceAndCutTextReachesTheClipboard(bool multiline, string expected)
    {
        StbTextBox box = Open(new StbTextBox(1, maxWidth: 200) { Multiline = multiline }, "");
        // The return and line feed become one line end, or one space in a single-line box, and the
        // tab becomes three spaces. Cutting then yields this converted text.
        Clipboard.SetText("a\r\nb\tc");
        _bench.Input.Press(SDLK_LCTRL, SDLK_v);
        Assert.Equal(expected, box.Text);

        _bench.Input.Press(SDLK_LCTRL, SDLK_a);
        _bench.Input.Press(SDLK_LCTRL, SDLK_x);
        Assert.Equal(("", expected), (box.Text, Clipboard.GetText()));
    }

    [Fact]
    public void RefusedInputThatDeletesTheSelectionIsReported()
    {
        // The limit cuts the text to "12345", so the "9" below finds no room and raises no event.
        StbTextBox box = Open(new StbTextBox(1, maxCharCount: 5) { NumbersOnly = true }, "1234567");
        List<string> heard = [];
        box.TextChanged += (_, _) => heard.Add(box.Text);

        box.InvokeTextInput("9");
        (box.SelectionStart, box.SelectionEnd) = (1, 3);
        // The "x" makes the whole input refused, but the selected "23" is already gone, so "145"
        // is reported. The "x" after it changes nothing and is silent.
        box.InvokeTextInput("8x");
        box.InvokeTextInput("x");
        // Two places are free, so "78" goes in at the caret behind the 1 and the 9 is dropped.
        box.InvokeTextInput("789");

        Assert.Equal(["145", "17845"], heard);
    }

    [Fact]
    public void APasswordIsKeptOffTheClipboard()
    {
        Open(new PasswordBox(), "secret");
        Clipboard.SetText("before");
        _bench.Input.Press(SDLK_LCTRL, SDLK_a);
        _bench.Input.Press(SDLK_LCTRL, SDLK_c);
        Assert.Equal("before", Clipboard.GetText());
    }

    [Fact]
    public void ServerEntriesTakeTurnsByTabAndGoIntoTheReply()
    {
        var window = new Gump(1, 2);
        // The final 2 limits the entry, which cuts "abc" to "ab". The second entry asks for text
        // 9, which does not exist, and starts empty.
        window.Add(new StbTextBox("textentrylimited 0 0 100 20 0 7 0 2".Split(' '), ["abc"]));
        window.Add(new StbTextBox("textentry 0 30 100 20 0 8 9".Split(' '), ["abc"]));
        _bench.Open(window);
        _bench.Input.Press(SDLK_TAB);
        _bench.Input.Type("z");
        window.OnButtonClick(3);

        string reply = Assert.Single(_bench.TakeSent());
        // The reply ends with two entries, each as id, length and two bytes per character: 7 with
        // "ab" and 8 with the typed "z".
        Assert.EndsWith("00 00 00 02 00 07 00 02 00 61 00 62 00 08 00 01 00 7A", reply, StringComparison.Ordinal);
    }

    [Fact]
    public void AHotkeyBoxRecordsOnlyBetweenAClickAndItsButtons()
    {
        HotkeyBox box = Open(new HotkeyBox());
        List<SDL_Keycode> heard = [];
        box.HotkeyChanged += (_, _) => heard.Add(box.Key);
        box.HotkeyCancelled += (_, _) => heard.Add(box.Key);

        _bench.Click(box.Children[0]);
        _bench.Input.Press(SDLK_LCTRL, SDLK_a);
        _bench.ClickButton(box, 0);
        // Button 0 has ended the recording, so this key is ignored and the label stays at Ctrl A.
        _bench.Input.Press(SDLK_b);
        Assert.Equal(["Ctrl A"], WindowBench.Texts(box));

        _bench.Click(box.Children[0]);
        _bench.ClickButton(box, 1);
        // The handlers still read A the second time, although the key is SDLK_UNKNOWN afterwards,
        // so the event comes before the key is cleared.
        Assert.Equal([SDLK_a, SDLK_a], heard);
        Assert.Equal((SDLK_UNKNOWN, false), (box.Key, box.IsActive));
    }

    private StbTextBox Open(StbTextBox box, string text)
    {
        box.Width = 200;
        box.SetText(text);
        return Open(box);
    }

    private T Open<T>(T control)
        where T : Control
    {
        var window = new Gump(0, 0);
        window.Add(control);
        _bench.Open(window, 100, 100);
        return control;
    }

    private sealed class PasswordBox() : StbTextBox(1)
    {
        protected override bool IsSecret => true;
    }
}
