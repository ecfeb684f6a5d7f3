/*
 * Drives the input controls of the assistant's window with simulated mouse and keyboard: a number
 * box with arrows, a checkbox and a read-only text box. Each test puts a control into the shared
 * gump, opens that gump on the bench and sends clicks, keys or frames. It then compares the
 * control's text and the values heard through its events. Tests that open the gump add their
 * control first. Disposing the test disposes the bench.
 */
using Velkyn.Assistant.Window.Controls;
using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window;

public sealed class InputControlsTests : IDisposable
{
    private const byte Font = 1;
    private const float ShortFrame = 0.016f;

    private readonly WindowBench _bench = new(400, 300);
    /// <summary>
    /// The window is 300 by 200, and the probe covers 250 to 290 across and 150 to 190 down, so it
    /// lies inside the window and clear of the number box at 10, 10.
    /// </summary>
    private readonly Gump _window = new(0, 0) { Bounds = new Rectangle(20, 20, 300, 200), WantUpdateSize = false };
    private readonly Probe _elsewhere = new(250, 150, 40, 40);

    public InputControlsTests() => _window.Add(_elsewhere);

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The box starts at 700 with a range of 500 to 800. An empty text becomes the minimum, 950 is
    /// cut to 800, and retyping 700 raises no event because the stored number is unchanged.
    /// </summary>
    [Theory]
    [InlineData("650", "650", new[] { 650 })]
    [InlineData("", "500", new[] { 500 })]
    [InlineData("950", "800", new[] { 800 })]
    [InlineData("700", "700", new int[0])]
    public void ANumberTypedIntoTheBoxIsClampedAndStoredWhenItDiffersFromTheStoredOne(
        string typed, string shown, int[] stored)
    {
        AssistArrowNumbersTextBox box = OpenNumberBox(step: 1, min: 500, max: 800, text: "700");
        List<int> heard = [];
        // The handler is attached after the starting text is set, so the list holds only what the
        // test itself causes.
        box.ValueChanged += (_, value) => heard.Add(value);

        _bench.Click(Find<StbTextBox>(box));
        // Selecting everything and deleting it empties the box first; otherwise the typed digits
        // would join the 700 already there.
        _bench.Input.Press(SDLK_LCTRL, SDLK_a);
        _bench.Input.Press(SDLK_BACKSPACE);
        _bench.Input.Type(typed);
        // The typed number is clamped and stored once the focus leaves the box, which this click
        // on the probe brings about.
        _bench.Click(_elsewhere);

        Assert.Equal(shown, box.Text);
        Assert.Equal(stored, heard);
    }

    [Fact]
    public void AnArrowStepsWithinTheRangeAndReportsOnlyANewNumber()
    {
        AssistArrowNumbersTextBox box = OpenNumberBox(step: 25, min: 500, max: 800, text: "790");
        List<int> heard = [];
        box.ValueChanged += (_, value) => heard.Add(value);

        // From 790 the first step would give 815 and stops at 800, the second stays at 800 and is
        // not reported, and the step down gives 775.
        _bench.ClickButton(box, 25);
        _bench.ClickButton(box, 25);
        _bench.ClickButton(box, -25);

        Assert.Equal("775", box.Text);
        Assert.Equal([800, 775], heard);
    }

    [Fact]
    public void AHeldArrowStepsAtOnceAfterHalfASecondAndThenEveryQuarter()
    {
        AssistArrowNumbersTextBox box = OpenNumberBox(step: 10, min: 0, max: 1000, text: "0");
        // An arrow's button id is its signed step, so the up arrow of a box with step 10 has id
        // 10.
        Button up = WindowBench.Find<Button>(box).Single(arrow => arrow.ButtonID == 10);
        _bench.Hover(up);

        _bench.Input.MouseDown();
        // 62 frames of 0.016 s make 0.992 s: steps fall at the press, at 0.5 s and at 0.75 s,
        // giving 30, just before the one due at 1 s.
        _bench.Engine.Step(62, ShortFrame);
        Assert.Equal("30", box.Text);

        // Four more frames reach 1.056 s and take in the fourth step. The 40 frames after the
        // release, 0.64 s, must add nothing.
        _bench.Engine.Step(4, ShortFrame);
        _bench.Input.MouseUp();
        _bench.Engine.Step(40, ShortFrame);
        Assert.Equal("40", box.Text);
    }

    [Fact]
    public void ACheckboxReportsOnlyRealChangesAndAMissingPictureDisposesIt()
    {
        var box = new AssistCheckbox(210, 211, "Loop", Font, 900);
        _window.Add(box);
        _bench.Open(_window);
        List<bool> heard = [];
        box.ValueChanged += (_, _) => heard.Add(box.IsChecked);

        // Setting the state from code raises the event as a click does, but setting the same state
        // again does not. The click then unticks the box, hence true and false.
        box.IsChecked = true;
        box.IsChecked = true;
        _bench.Click(box);

        Assert.Equal([true, false], heard);
        Assert.True(new AssistCheckbox(210, 65000, "No art").IsDisposed);
    }

    [Fact]
    public void ACheckboxCaptionChangesOnlyToANonEmptyTextAndKeepsTheBoxsWidth()
    {
        var box = new AssistCheckbox(210, 211, "Record", Font, 900);
        int width = box.Width;

        box.Text = "";
        Assert.Equal("Record", box.Text);
        box.Text = "Recording, with a much longer caption";
        Assert.Equal(("Recording, with a much longer caption", width), (box.Text, box.Width));
        // This box was never added to the window, so the test disposes it itself.
        box.Dispose();
    }

    [Fact]
    public void AReadOnlyBoxSelectsAndCopiesButTakesNoTextOrEditingKey()
    {
        var box = new SelectableReadOnlyBox(Font, maxWidth: 160) { Width = 160, Height = 20 };
        _window.Add(box);
        _bench.Open(_window);
        box.SetText("0x4000002A");
        _bench.Click(box);
        // A known clipboard text shows two things at once: pasting does not enter the box, and
        // copying with nothing selected leaves the clipboard alone.
        Clipboard.SetText("before");

        _bench.Input.Type("typed");
        _bench.Input.Press(SDLK_BACKSPACE);
        _bench.Input.Press(SDLK_DELETE);
        _bench.Input.Press(SDLK_RETURN);
        _bench.Input.Press(SDLK_LCTRL, SDLK_v);
        _bench.Input.Press(SDLK_LCTRL, SDLK_c);
        Assert.Equal(("0x4000002A", "before"), (box.Text, Clipboard.GetText()));

        // With the caret at the end, two steps left with Shift held select the last two
        // characters, "2A".
        _bench.Input.Press(SDLK_END);
        _bench.Input.Press(SDLK_LSHIFT, SDLK_LEFT);
        _bench.Input.Press(SDLK_LSHIFT, SDLK_LEFT);
        _bench.Input.Press(SDLK_LCTRL, SDLK_c);
        Assert.Equal("2A", Clipboard.GetText());

        _bench.Input.Press(SDLK_LCTRL, SDLK_a);
        _bench.Input.Press(SDLK_LCTRL, SDLK_c);
        Assert.Equal("0x4000002A", Clipboard.GetText());
    }

    private static T Find<T>(Control root)
        where T : Control => WindowBench.Find<T>(root).First();

    private AssistArrowNumbersTextBox OpenNumberBox(int step, int min, int max, string text)
    {
        var box = new AssistArrowNumbersTextBox(10, 10, 80, step, min, max, Font, 6) { Text = text };
        _window.Add(box);
        _bench.Open(_window);
        return box;
    }

    /// <summary>A plain rectangle that takes presses, so that clicking it moves the focus off another control.</summary>
    private sealed class Probe : Control
    {
        public Probe(int x, int y, int width, int height) => Bounds = new Rectangle(x, y, width, height);
    }
}
