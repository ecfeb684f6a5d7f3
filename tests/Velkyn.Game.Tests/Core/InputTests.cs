/*
 * Feeds mouse, touch, keyboard and text input through a WindowBench and checks who receives it:
 * the scene, a window's control or a widget above the game. Input is queued on bench.Input and
 * handled when the engine steps, so order and timing are set by the test. The RecordingScene lists
 * what it was offered and takes only the events named in Takes. Start connects the two, and the
 * caller disposes the bench.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Tests.UI;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Core;

public sealed class InputTests
{
    private readonly RecordingScene _scene = new();

    /// <summary>
    /// The first gap lies between clicks one and two. At 350 ms they still make a double click, at
    /// 351 ms they do not, and clicks two and three pair up instead. A double click that the scene
    /// takes swallows the down and up of its click; otherwise both follow it. A click used in a
    /// pair does not start another.
    /// </summary>
    [Theory]
    [InlineData(350, false, "down, up, double, down, up, down, up")]
    [InlineData(350, true, "down, up, double, down, up")]
    [InlineData(351, true, "down, up, down, up, double")]
    public void ThreeClicksMakeOneDoubleClick(int firstGap, bool isTaken, string expected)
    {
        using WindowBench bench = Start();
        if (isTaken)
        {
            _scene.Takes.Add("double");
        }

        // Half a millisecond more keeps the truncated clock clear of rounding.
        foreach (float gap in (float[])[10.5f, firstGap, 10])
        {
            bench.Input.MouseDown();
            bench.Input.MouseUp();
            bench.Engine.Step(1, gap / 1000);
        }

        Assert.Equal(expected, _scene.TakeSeen());
    }

    [Fact]
    public void AWindowGetsWhatTheSceneLeavesAtItsScaledPosition()
    {
        using WindowBench bench = Start();
        var probe = new Probe(0, 0);
        bench.Open(Probe.Window(100, 100, probe));
        bench.Game.Batcher.scale = 2;

        // Scale 2 halves the position to 110,120, and the window stands at 100,100, so the probe
        // sees 10,20.
        bench.Input.MoveMouse(220, 240);
        bench.Input.MouseDown();
        bench.Input.MoveMouse(222, 240);
        bench.Input.MouseUp();
        // Taking only the release does not keep it from the window that got the press, whereas
        // taking the press, as below, keeps both from it.
        _scene.Takes.Add("up");
        // Waits longer than the 350 ms of a double click, so the next click counts as a new one.
        bench.Advance(400);
        Assert.Equal(["down 10,20", "up 11,20"], probe.Seen);

        _scene.Takes.Add("down");
        bench.Input.Click(220, 240);
        Assert.Equal(2, probe.Seen.Count);
    }

    [Fact]
    public void AWidgetKeepsItsClicksButNotTheEndOfAPressThatBeganInTheGame()
    {
        using WindowBench bench = Start();
        EngineInput.WidgetHitTest = position => position.X > 700;

        bench.Input.Click(750, 50);
        // A click on the widget does not even move the game's mouse position.
        Assert.Equal(("", Point.Zero), (_scene.TakeSeen(), Mouse.Position));

        // This press begins at 400, outside the widget, so the game must still get the drag and
        // release over it; otherwise the button would stay down.
        bench.Input.MoveMouse(400, 50);
        bench.Input.MouseDown(PointerButton.Right);
        bench.Input.MoveMouse(750, 50);
        bench.Step();
        Assert.Equal(new Point(750, 50), Mouse.Position);
        bench.Input.MouseUp(PointerButton.Right);
        bench.Step();
        Assert.Equal(("right down, drag, right up", false), (_scene.TakeSeen(), Mouse.RButtonPressed));
    }

    [Fact]
    public void TheWheelAndTheOtherButtonsArriveAndLosingFocusReleasesWhatIsHeld()
    {
        using WindowBench bench = Start();
        bench.Input.Wheel(-2);
        bench.Input.MouseDown(PointerButton.Middle);
        bench.Input.MouseDown(PointerButton.Extra2);
        bench.Input.KeyDown(SDL_Keycode.SDLK_UP);
        bench.Input.Focus(false);
        bench.Step();

        // Two notches give two wheel events, and losing focus sends the key-up for the arrow key
        // that was never released.
        Assert.Equal("wheel down, wheel down, middle down, XButton2 down, +40000052/0, -40000052", _scene.TakeSeen());
        Assert.False(Mouse.MButtonPressed || Mouse.XButtonPressed || Mouse.IsDragging);
    }

    [Fact]
    public void KeysAndTextKeepTheirOrderAndOnlyTheFocusedControlGetsRepeats()
    {
        using WindowBench bench = Start();
        StbTextBox box = OpenTextBox(bench);

        // The second backspace comes without a release and so is a repeat: the box shrinks from
        // abc to a, but the scene notes only one key press.
        bench.Input.Text("abc");
        bench.Input.KeyDown(SDL_Keycode.SDLK_BACKSPACE);
        bench.Input.KeyDown(SDL_Keycode.SDLK_BACKSPACE);
        bench.Input.Text("z");
        bench.Step();

        Assert.Equal(("az", "'abc', +8/0, 'z'"), (box.Text, _scene.TakeSeen()));
    }

    [Fact]
    public void TheOnScreenTogglesAreNotAltGrAndJoinTheOnScreenEscape()
    {
        using WindowBench bench = Start();
        bench.Game.KeymodOverride = SDL_Keymod.KMOD_CTRL | SDL_Keymod.KMOD_ALT;
        bench.Game.EscOverride = true;
        // Two frames are needed, one for the press of the on-screen Escape and one for its
        // release. The 3C0 is the left and right bits of Ctrl and Alt together.
        bench.Step(2);
        Assert.Equal(("+1B/3C0, -1B", true, true), (_scene.TakeSeen(), Keyboard.Ctrl, Keyboard.Alt));

        bench.Game.KeymodOverride = SDL_Keymod.KMOD_NONE;
        // Left Ctrl with right Alt is how AltGr arrives on Windows, so it must count as neither
        // modifier.
        bench.Input.KeyDown(SDL_Keycode.SDLK_LCTRL);
        bench.Input.KeyDown(SDL_Keycode.SDLK_RALT);
        bench.Step();
        Assert.False(Keyboard.Ctrl || Keyboard.Alt);
    }

    /// <summary>
    /// The windows stand at 100 and 300: a second finger at 150 shares the first finger's window
    /// and closes it, one at 350 lands on the other and does nothing.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(350, false)]
    public void TwoFingersOnOneWindowAreARightClickThatTheSceneNeverSees(int secondX, bool closes)
    {
        using WindowBench bench = Start(mobile: true);
        Gump window = bench.Open(Probe.Window(100, 100));
        bench.Open(Probe.Window(300, 100));

        bench.Input.FingerDown(1, 120, 120);
        bench.Input.FingerDown(2, secondX, 150);
        bench.Step();

        Assert.Equal((closes, ""), (window.IsDisposed, _scene.TakeSeen()));
    }

    [Fact]
    public void ATapOpensTheOnScreenKeyboardWhoseTextReplacesThatOfTheBox()
    {
        using WindowBench bench = Start(mobile: true);
        StbTextBox box = OpenTextBox(bench);
        box.Text = "old";

        bench.Input.Tap(110, 105);
        Assert.False(Mouse.LButtonPressed);
        // Finished text replaces the whole content, "old", instead of being added to it.
        bench.Input.FinishOnScreenKeyboard("new");
        bench.Step();
        Assert.Equal("new", box.Text);

        bench.Advance(400);
        bench.Input.Tap(190, 105);
        // Cancelling keeps the text, and typing then goes on at its end.
        TouchScreenKeyboard.Current!.Cancel();
        bench.Step();
        bench.Input.Type("!");
        Assert.Equal("new!", box.Text);
    }

    private static StbTextBox OpenTextBox(WindowBench bench)
    {
        var box = new StbTextBox(1) { Width = 100, Height = 20 };
        bench.Open(Probe.Window(100, 100, box));
        // Focus is set by hand, since tests that only type never click the box.
        UIManager.KeyboardFocusControl = box;
        return box;
    }

    private WindowBench Start(bool mobile = false)
    {
        var bench = new WindowBench(mobile: mobile);
        bench.Game.SetScene(_scene);
        return bench;
    }
}
