/*
 * Feeds keys, buttons and fingers into a headless test engine and reads back what game code sees.
 * Input calls queue up until Step, which publishes them as the events and per-frame state of
 * EngineInput and Touches. A further Step shows which state lasts for one frame and which stays.
 * The last test needs no frame and checks the key translation alone.
 */
using SDL;
using Velkyn.Engine.Input;
using Velkyn.TestSupport;
using ClientKey = Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine _engine = new(16, 16);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void APressAndItsReleaseInOneFrameBothArriveWithTheModifiersOfTheirMoment()
    {
        _engine.Input.KeyDown(ClientKey.SDLK_LCTRL);
        _engine.Input.KeyDown(ClientKey.SDLK_a);
        // A second press with no release between them is what arrives as a repeat.
        _engine.Input.KeyDown(ClientKey.SDLK_a);
        // Ctrl goes up before A, so the release of A must carry no modifier although its press
        // did.
        _engine.Input.KeyUp(ClientKey.SDLK_LCTRL);
        _engine.Input.KeyUp(ClientKey.SDLK_a);
        _engine.Step();

        Assert.Equal(
            [
                (InputEventKind.KeyDown, KeyModifiers.LeftCtrl, false),
                (InputEventKind.KeyDown, KeyModifiers.LeftCtrl, true),
                (InputEventKind.KeyUp, KeyModifiers.None, false),
            ],
            EngineInput.Events.ToArray().Where(e => e.Key == KeyCode.A).Select(e => (e.Kind, e.Modifiers, e.IsRepeat)));
        Assert.True(EngineInput.Keys.WentDown(KeyCode.A) && EngineInput.Keys.WentUp(KeyCode.A));

        _engine.Step();
        Assert.False(EngineInput.Keys.WentDown(KeyCode.A) || EngineInput.Keys.IsHeld(KeyCode.A));
    }

    [Fact]
    public void LosingTheFocusReleasesWhatIsHeldExactlyOnce()
    {
        _engine.Input.KeyDown(ClientKey.SDLK_LALT);
        _engine.Input.MouseDown(PointerButton.Right);
        _engine.Step();

        _engine.Input.Focus(false);
        // The loss of focus has already released both, so these late releases must add no events.
        _engine.Input.KeyUp(ClientKey.SDLK_LALT);
        _engine.Input.MouseUp(PointerButton.Right);
        _engine.Step();

        Assert.Equal(
            [InputEventKind.KeyUp, InputEventKind.MouseUp, InputEventKind.FocusLost],
            EngineInput.Events.ToArray().Select(e => e.Kind));
        Assert.Equal(KeyModifiers.None, EngineInput.Modifiers);
    }

    [Fact]
    public void APinchIgnoresTheFingerThatLandedOnAWidget()
    {
        // Finger 7 lands at x = 5, on the widget, and stays out of the pinch even after it moves
        // to x = 50.
        EngineInput.WidgetHitTest = point => point.X < 10;
        _engine.Input.FingerDown(7, 5, 0);
        _engine.Input.FingerDown(8, 100, 0);
        _engine.Input.FingerDown(9, 200, 0);
        _engine.Step();
        _engine.Input.MoveFinger(7, 50, 0);
        _engine.Input.FingerUp(9, 250, 0);
        _engine.Step();

        // Fingers 8 and 9 start 100 apart and end 250 - 100 = 150 apart, which gives 1.5.
        Assert.Equal(1.5f, Touches.PinchScale(Touches.OutsideWidgets));
        // A lifted finger is still listed in the frame of its release and gone after the next
        // step.
        Assert.True(Touches.OutsideWidgets[1] is { WentUp: true, WentDown: false });

        _engine.Step();
        Assert.Equal([7L, 8L], Touches.All.ToArray().Select(finger => finger.Id));
    }

    /// <summary>
    /// The numbers are fixed because saved bindings hold them; a changed result would break those.
    /// The left tab key becomes 9, the code of the ordinary Tab, and the channel key gives 0.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_UP, 0x40000052)]
    [InlineData(SDL_Keycode.SDLK_KP_0, 0x40000062)]
    [InlineData(SDL_Keycode.SDLK_LEFT_TAB, 9)]
    [InlineData(SDL_Keycode.SDLK_MEDIA_FAST_FORWARD, 0x4000011E)]
    [InlineData(SDL_Keycode.SDLK_CHANNEL_INCREMENT, 0)]
    public void NativeKeysGetTheValuesThatBindingsStore(SDL_Keycode native, int stored) =>
        Assert.Equal(stored, (int)KeyTranslation.FromNative(native));
}
