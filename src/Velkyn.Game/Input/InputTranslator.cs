/*
 * Replays a frame's engine input to the keyboard, mouse and touch handlers, and to the plug-ins.
 * MouseUpdate runs first and sets the pointer's state; HostbedInputUpdate then delivers the events
 * that act on it. Whether the mouse or the fingers drive the pointer is decided by UsesMouse,
 * while keys and focus changes are handled in both cases.
 */
using Velkyn.Engine;
using Velkyn.Engine.Input;

namespace Velkyn.Game.Input;

/// <summary>
/// Turns the engine's input into calls on the scene, the windows and the plug-ins. Events are replayed in their
/// order, so nothing is lost when several fall into one frame.
/// </summary>
internal sealed class InputTranslator
{
    private readonly GameController _game;
    private readonly MouseInput _mouse;
    private readonly TouchInput _touch;
    private readonly KeyboardInput _keyboard;

    public InputTranslator(GameController game)
    {
        // Mouse and touch share one router, and with it the record of the last presses.
        var pointer = new PointerRouter(game);
        _game = game;
        _mouse = new MouseInput(pointer);
        _touch = new TouchInput(pointer);
        _keyboard = new KeyboardInput(game);
    }

    private static bool UsesMouse => !Application.Device.IsMobile || UserPreferences.UseMouseOnMobile.CurrentValue != 0;

    /// <summary>Sets the pointer's position and buttons, ahead of everything in the frame that reads them.</summary>
    public void MouseUpdate()
    {
        if (UsesMouse)
        {
            _mouse.UpdateState();
        }
        else
        {
            _touch.UpdateState();
        }
    }

    public void HostbedInputUpdate()
    {
        // Read once, so that the whole frame is handled in one mode.
        bool usesMouse = UsesMouse;
        if (!usesMouse)
        {
            // Fingers come from Touches and not from the event list, so they are delivered apart
            // from the loop.
            _touch.Deliver();
        }

        ReadOnlySpan<InputEvent> events = EngineInput.Events;
        for (int i = 0; i < events.Length; i++)
        {
            // Of a run of moves only the last one matters.
            bool isOvertaken = events[i].Kind == InputEventKind.MouseMove
                && events[(i + 1)..] is [{ Kind: InputEventKind.MouseMove }, ..];
            if (!isOvertaken)
            {
                HandleSDLEvent(events[i], usesMouse);
            }
        }

        if (usesMouse)
        {
            _mouse.Settle();
        }

        // Replaying left the modifiers of the last event in place; the rest of the frame gets the
        // current ones.
        _keyboard.TakeModifiers(EngineInput.Modifiers);
        if (_game.EscOverride)
        {
            // Cleared before the tap, so one request gives one Escape.
            _game.EscOverride = false;
            _keyboard.Tap(SDL_Keycode.SDLK_ESCAPE);
        }

        _keyboard.TakeOnScreenText();
    }

    private void HandleSDLEvent(in InputEvent input, bool usesMouse)
    {
        // An event without an SDL counterpart is dropped here, for the plug-ins too.
        if (SDL_Event.From(input) is not { } sdlEvent)
        {
            return;
        }

        Plugin.ProcessWndProc(in sdlEvent);
        // The event's own modifiers count: with Ctrl down, A, Ctrl up in one frame, A is still
        // handled with Ctrl held.
        _keyboard.TakeModifiers(input.Modifiers);
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                _keyboard.Press(sdlEvent.key);
                break;
            case InputEventKind.KeyUp:
                _keyboard.Release(sdlEvent.key);
                break;
            case InputEventKind.Text:
                _keyboard.Type(input.Text ?? "");
                break;
            case InputEventKind.FocusGained:
                Plugin.OnFocusGained();
                break;
            case InputEventKind.FocusLost:
                Plugin.OnFocusLost();
                break;
            case InputEventKind.MouseDown or InputEventKind.MouseUp or InputEventKind.MouseMove or InputEventKind.Wheel
                when usesMouse:
                _mouse.Deliver(input, sdlEvent);
                break;
        }
    }
}
