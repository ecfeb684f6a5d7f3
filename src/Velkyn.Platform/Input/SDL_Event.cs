/*
 * Turns engine input events into one 56-byte block in which all the event records share the same
 * memory. From picks a builder by the event's kind; each builder starts from a zeroed struct and
 * fills one record, so fields it does not name, such as timestamp and windowID, stay zero. A
 * reader looks at the type first, then reads the record that goes with it.
 */
using System.Runtime.InteropServices;
using System.Text.Unicode;
using Velkyn.Engine.Input;

namespace Velkyn.Platform.Input;

/// <summary>Any input event, in the form that key handlers and the plug-ins' window hook take.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
public struct SDL_Event
{
    /// <summary>
    /// Each record begins with its own type field, so this one gives the type whichever record was
    /// filled.
    /// </summary>
    [FieldOffset(0)] public SDL_EventType type;
    [FieldOffset(0)] public SDL_WindowEvent window;
    [FieldOffset(0)] public SDL_KeyboardEvent key;
    [FieldOffset(0)] public SDL_TextEditingEvent edit;
    [FieldOffset(0)] public SDL_TextInputEvent text;
    [FieldOffset(0)] public SDL_MouseMotionEvent motion;
    [FieldOffset(0)] public SDL_MouseButtonEvent button;
    [FieldOffset(0)] public SDL_MouseWheelEvent wheel;

    /// <summary>The engine's event in this form, or null for a finger, which has none.</summary>
    public static SDL_Event? From(in InputEvent input) => input.Kind switch
    {
        InputEventKind.KeyDown => FromKey(SDL_EventType.SDL_KEYDOWN, input),
        InputEventKind.KeyUp => FromKey(SDL_EventType.SDL_KEYUP, input),
        InputEventKind.Text => FromText(input.Text),
        InputEventKind.MouseMove => FromMotion(input),
        InputEventKind.MouseDown => FromButton(SDL_EventType.SDL_MOUSEBUTTONDOWN, input),
        InputEventKind.MouseUp => FromButton(SDL_EventType.SDL_MOUSEBUTTONUP, input),
        InputEventKind.Wheel => new SDL_Event { wheel = { type = SDL_EventType.SDL_MOUSEWHEEL, y = input.Wheel } },
        InputEventKind.MouseEnter => FromWindow(SDL_WindowEventID.SDL_WINDOWEVENT_ENTER),
        InputEventKind.MouseLeave => FromWindow(SDL_WindowEventID.SDL_WINDOWEVENT_LEAVE),
        InputEventKind.FocusGained => FromWindow(SDL_WindowEventID.SDL_WINDOWEVENT_FOCUS_GAINED),
        InputEventKind.FocusLost => FromWindow(SDL_WindowEventID.SDL_WINDOWEVENT_FOCUS_LOST),
        _ => null,
    };

    /// <summary>
    /// Key and modifiers are cast number for number, so the engine's values have to match
    /// SDL_Keycode and SDL_Keymod.
    /// </summary>
    private static SDL_Event FromKey(SDL_EventType type, in InputEvent input) => new()
    {
        key =
        {
            type = type,
            state = Convert.ToByte(type == SDL_EventType.SDL_KEYDOWN),
            repeat = Convert.ToByte(input.IsRepeat),
            keysym = { sym = (SDL_Keycode)input.Key, mod = (SDL_Keymod)input.Modifiers },
        },
    };

    private static SDL_Event FromText(ReadOnlySpan<char> typed)
    {
        var result = new SDL_Event { type = SDL_EventType.SDL_TEXTINPUT };
        // The slice leaves out the last of the 32 bytes, which stays zero and ends the text.
        // Longer text is cut at a whole character: of eleven three-byte characters, ten fit into
        // the 31 bytes.
        Utf8.FromUtf16(typed, result.text.text[..(SDL_EventText.Size - 1)], out _, out _);
        return result;
    }

    /// <summary>
    /// The casts drop the fraction, so 10.9 becomes 10; xrel and yrel stay zero.
    /// </summary>
    private static SDL_Event FromMotion(in InputEvent input) =>
        new() { motion = { type = SDL_EventType.SDL_MOUSEMOTION, x = (int)input.Position.X, y = (int)input.Position.Y } };

    private static SDL_Event FromButton(SDL_EventType type, in InputEvent input) => new()
    {
        button =
        {
            type = type,
            button = ButtonNumber(input.Button),
            state = Convert.ToByte(type == SDL_EventType.SDL_MOUSEBUTTONDOWN),
            clicks = 1,
            x = (int)input.Position.X,
            y = (int)input.Position.Y,
        },
    };

    private static SDL_Event FromWindow(SDL_WindowEventID what) =>
        new() { window = { type = SDL_EventType.SDL_WINDOWEVENT, windowEvent = what } };

    /// <summary>
    /// A button not named here also gives 5.
    /// </summary>
    private static byte ButtonNumber(PointerButton button) => button switch
    {
        PointerButton.Left => 1,
        PointerButton.Middle => 2,
        PointerButton.Right => 3,
        PointerButton.Extra1 => 4,
        _ => 5,
    };
}
