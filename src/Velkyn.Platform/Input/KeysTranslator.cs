/*
 * Builds the text shown for a key chord. TryGetKey asks NameOf for the bare key and puts the held
 * modifiers before it; a key without a name yields an empty string whatever the modifiers.
 */
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Platform.Input;

/// <summary>The names under which keys are shown to the player.</summary>
public static class KeysTranslator
{
    /// <summary>The key's name behind those of its modifiers; empty for a key that has none and so cannot be bound.</summary>
    public static string TryGetKey(SDL_Keycode key, SDL_Keymod mod = SDL_Keymod.KMOD_NONE)
    {
        if (NameOf(key) is not { } name)
        {
            return "";
        }

        // The order is fixed as Shift, Ctrl, Alt, so one chord always reads the same: F5 with Ctrl
        // and Shift gives "Shift Ctrl F5". Each mask covers the left and right key, and either one
        // is enough. Lock keys add nothing.
        return string.Concat(
            (mod & SDL_Keymod.KMOD_SHIFT) != 0 ? "Shift " : "",
            (mod & SDL_Keymod.KMOD_CTRL) != 0 ? "Ctrl " : "",
            (mod & SDL_Keymod.KMOD_ALT) != 0 ? "Alt " : "",
            name);
    }

    /// <summary>
    /// Letters and digits have their ASCII codes as key codes, so the cast yields the character.
    /// The ranges count from their first key: SDLK_KP_3 gives "NUM 3". Keypad 0 is listed apart
    /// because its code follows that of 9. Names are not unique, as both slash keys give "/", so a
    /// name cannot be turned back into a key.
    /// </summary>
    private static string? NameOf(SDL_Keycode key) => key switch
    {
        (>= SDLK_0 and <= SDLK_9) or (>= SDLK_a and <= SDLK_z) => char.ToUpperInvariant((char)key).ToString(),
        >= SDLK_F1 and <= SDLK_F12 => $"F{key - SDLK_F1 + 1}",
        >= SDLK_KP_1 and <= SDLK_KP_9 => $"NUM {key - SDLK_KP_1 + 1}",
        SDLK_UNKNOWN => "NONE",
        SDLK_BACKSPACE => "Backspace",
        SDLK_TAB => "Tab",
        SDLK_RETURN => "Return",
        SDLK_ESCAPE => "Esc",
        SDLK_SPACE => "Space",
        SDLK_DELETE => "DEL",
        SDLK_CAPSLOCK => "CAPS",
        SDLK_INSERT => "Ins",
        SDLK_EXCLAIM => "!",
        SDLK_DOLLAR => "$",
        SDLK_PERCENT => "%",
        SDLK_QUOTE => "'",
        SDLK_ASTERISK => "*",
        SDLK_PLUS => "+",
        SDLK_COMMA => ",",
        SDLK_MINUS => "-",
        SDLK_PERIOD => ".",
        SDLK_SLASH => "/",
        SDLK_COLON => ":",
        SDLK_SEMICOLON => ";",
        SDLK_LESS => "<",
        SDLK_EQUALS => "=",
        SDLK_GREATER => ">",
        SDLK_QUESTION => "?",
        SDLK_LEFTBRACKET => "[",
        SDLK_BACKSLASH => "\\",
        SDLK_RIGHTBRACKET => "]",
        SDLK_CARET => "-",
        SDLK_UNDERSCORE => "_",
        SDLK_BACKQUOTE => "BACKQUOTE",
        SDLK_PRINTSCREEN => "Print",
        SDLK_SCROLLLOCK => "Lock",
        SDLK_PAUSE => "Pause",
        SDLK_HOME => "Home",
        SDLK_PAGEUP => "PG UP",
        SDLK_END => "END",
        SDLK_PAGEDOWN => "PG DOWN",
        SDLK_RIGHT => "Right",
        SDLK_LEFT => "Left",
        SDLK_DOWN => "Down",
        SDLK_UP => "Up",
        SDLK_KP_DIVIDE => "/",
        SDLK_KP_MULTIPLY => "*",
        SDLK_KP_MINUS => "-",
        SDLK_KP_PLUS => "+",
        SDLK_KP_ENTER => "Enter",
        SDLK_KP_PERIOD => ".",
        SDLK_KP_EQUALS => "=",
        SDLK_KP_0 => "NUM 0",
        _ => null,
    };
}
