/*
 * Drains SDL's event queue and posts what the engine understands to EngineInput, in the order SDL
 * delivers it. Quit and window-close requests take a shortcut to Application.Quit. For the rest,
 * Translate picks a converter by event type, and a null from it or from the converter means that
 * the event is dropped. Mouse positions are scaled by the pixel density and finger positions by
 * the screen's size, so both leave here in pixels.
 */
using System.Numerics;
using SDL;
using Velkyn.Engine.Windowing;
using static SDL.SDL3;

namespace Velkyn.Engine.Input;

/// <summary>Turns what the desktop reports into the engine's input events.</summary>
internal static unsafe class EventPump
{
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    public static void Pump()
    {
        // A touch counts once: as a finger on a mobile device, and as the mouse on a desktop.
        bool isMobile = Application.Device.IsMobile;
        SDL_Event native;
        while (SDL_PollEvent(&native))
        {
            // Tested before the offscreen check, so an offscreen client can still be closed while
            // its other events are taken off the queue and dropped.
            if (native.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                Application.Quit();
            }
            else if (!Screen.IsOffscreen && !(isMobile && IsMouseMadeFromTouch(native)) && Translate(native) is { } input)
            {
                EngineInput.Post(input);
            }
        }

        // No resize event is translated above; the screen is measured once per pump instead, after
        // the queue is empty.
        Screen.Measure();
    }

    /// <summary>
    /// A cancelled finger is reported as FingerUp, because Touches would otherwise keep it as
    /// touching for ever.
    /// </summary>
    private static InputEvent? Translate(in SDL_Event native) => native.Type switch
    {
        SDL_EventType.SDL_EVENT_KEY_DOWN => FromKey(InputEventKind.KeyDown, native.key),
        SDL_EventType.SDL_EVENT_KEY_UP => FromKey(InputEventKind.KeyUp, native.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputEventKind.Text) { Text = native.text.GetText() },
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => FromMotion(native.motion),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN => FromButton(InputEventKind.MouseDown, native.button),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => FromButton(InputEventKind.MouseUp, native.button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => FromWheel(native.wheel),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => FromFinger(InputEventKind.FingerDown, native.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => FromFinger(InputEventKind.FingerMove, native.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP => FromFinger(InputEventKind.FingerUp, native.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => FromFinger(InputEventKind.FingerUp, native.tfinger),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER => new InputEvent(InputEventKind.MouseEnter),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputEventKind.MouseLeave),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => new InputEvent(InputEventKind.FocusGained),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputEventKind.FocusLost),
        _ => null,
    };

    /// <summary>
    /// SDL gives the mouse events that it makes from touches the device id SDL_TOUCH_MOUSEID, which
    /// no real mouse has.
    /// </summary>
    private static bool IsMouseMadeFromTouch(in SDL_Event native) => native.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => native.motion.which == SDL_TOUCH_MOUSEID,
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP =>
            native.button.which == SDL_TOUCH_MOUSEID,
        _ => false,
    };

    /// <summary>
    /// Null for a key without a KeyCode. IsRepeat stays false here even when SDL repeats a held
    /// key.
    /// </summary>
    private static InputEvent? FromKey(InputEventKind kind, in SDL_KeyboardEvent native)
    {
        KeyCode key = KeyTranslation.FromNative(native.key);
        return key == KeyCode.None ? null : new InputEvent(kind) { Key = key };
    }

    private static InputEvent FromMotion(in SDL_MouseMotionEvent native) =>
        new(InputEventKind.MouseMove) { Position = new Vector2(native.x, native.y) * Screen.PixelDensity };

    private static InputEvent? FromButton(InputEventKind kind, in SDL_MouseButtonEvent native)
    {
        // Nullable, so that an unknown button is not mistaken for Left, the enum's zero value.
        PointerButton? known = native.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            SDLButton.SDL_BUTTON_X1 => PointerButton.Extra1,
            SDLButton.SDL_BUTTON_X2 => PointerButton.Extra2,
            _ => null,
        };
        return known is not { } button ? null : new InputEvent(kind)
        {
            Button = button,
            Position = new Vector2(native.x, native.y) * Screen.PixelDensity,
            PressTime = kind == InputEventKind.MouseDown ? TimeOfPress(native.timestamp) : null,
        };
    }

    /// <summary>
    /// Prefers the X server's time, which Claim takes out of its queue, so ask only once per press.
    /// Otherwise SDL's stamp is cut to milliseconds: 2,500,000,000 ns becomes 2500. A uint holds
    /// about 49.7 days of them.
    /// </summary>
    private static uint TimeOfPress(ulong nanoseconds) =>
        X11ButtonEchoes.PressTimes.Claim(nanoseconds) ?? (uint)(nanoseconds / NanosecondsPerMillisecond);

    /// <summary>
    /// Movement that has not yet added up to a whole notch, or is only sideways, has a zero here
    /// and posts nothing.
    /// </summary>
    private static InputEvent? FromWheel(in SDL_MouseWheelEvent native) =>
        native.integer_y == 0 ? null : new InputEvent(InputEventKind.Wheel) { Wheel = native.integer_y };

    /// <summary>
    /// SDL gives finger positions as fractions of the window: x = 0.5 on a width of 1920 becomes
    /// pixel 960.
    /// </summary>
    private static InputEvent FromFinger(InputEventKind kind, in SDL_TouchFingerEvent native) => new(kind)
    {
        FingerId = (long)native.fingerID,
        Position = new Vector2(native.x * Screen.Width, native.y * Screen.Height),
    };
}
