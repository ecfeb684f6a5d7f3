using Velkyn.Platform.Input;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Files;

public static partial class XmlFileParser
{
    public const uint VirtualKeyMask = 0x1FF;
    public const uint ShiftBit = 0x200;
    public const uint CtrlBit = 0x400;
    public const uint AltBit = 0x800;
    public const uint ModifierMask = ShiftBit | CtrlBit | AltBit;

    /// <summary>The numbers the mouse paths pass in place of a key.</summary>
    public const SDL_Keycode MiddleMouse = (SDL_Keycode)2;
    public const SDL_Keycode FirstExtraMouse = (SDL_Keycode)3;
    public const SDL_Keycode SecondExtraMouse = (SDL_Keycode)4;
    public const SDL_Keycode WheelUp = (SDL_Keycode)257;
    public const SDL_Keycode WheelDown = (SDL_Keycode)258;

    // Stored profiles hold these virtual-key numbers, so they stay as they are, even comma 187 and plus 188.
    private static readonly (SDL_Keycode Key, uint VirtualKey, string Name)[] KeyRows =
    [
        (SDLK_UNKNOWN, 0, "NONE"), (MiddleMouse, 4, "Middle Mouse"), (FirstExtraMouse, 259, "X1 Mouse"),
        (SecondExtraMouse, 260, "X2 Mouse"), (WheelUp, 257, "Scroll UP"), (WheelDown, 258, "Scroll DOWN"),
        .. Run(SDLK_a, 26, 65, i => ((char)('A' + i)).ToString()),
        .. Run(SDLK_0, 10, 48, i => ((char)('0' + i)).ToString()),
        .. Run(SDLK_F1, 12, 112, i => $"F{i + 1}"),
        .. Run(SDLK_F13, 12, 124, i => $"F{i + 13}"),
        (SDLK_KP_0, 96, "NUM 0"),
        .. Run(SDLK_KP_1, 9, 97, i => $"NUM {i + 1}"),
        (SDLK_BACKSPACE, 8, "Backspace"), (SDLK_TAB, 9, "Tab"), (SDLK_CLEAR, 12, "Clear"),
        (SDLK_KP_ENTER, 13, "Return"), (SDLK_RETURN, 13, "Return"), (SDLK_PAUSE, 19, "Pause"), (SDLK_CAPSLOCK, 20, "CAPS"),
        (SDLK_ESCAPE, 27, "Esc"), (SDLK_SPACE, 32, "Space"), (SDLK_PAGEUP, 33, "Page UP"), (SDLK_PAGEDOWN, 34, "Page DOWN"),
        (SDLK_END, 35, "END"), (SDLK_HOME, 36, "HOME"), (SDLK_LEFT, 37, "Left"), (SDLK_UP, 38, "Up"),
        (SDLK_RIGHT, 39, "Right"), (SDLK_DOWN, 40, "Down"), (SDLK_SELECT, 41, "Select"), (SDLK_EXECUTE, 43, "Execute"),
        (SDLK_PRINTSCREEN, 44, "Stamp"), (SDLK_INSERT, 45, "INS"), (SDLK_DELETE, 46, "DEL"), (SDLK_HELP, 47, "Help"),
        (SDLK_LGUI, 91, "Left Win"), (SDLK_RGUI, 92, "Right Win"), (SDLK_APPLICATION, 93, "Application"),
        (SDLK_SLEEP, 95, "Sleep"), (SDLK_KP_MULTIPLY, 106, "KP *"), (SDLK_KP_PLUS, 107, "KP +"),
        (SDLK_SEPARATOR, 108, "Separator"), (SDLK_KP_MINUS, 109, "KP -"), (SDLK_DECIMALSEPARATOR, 110, "Decimal"),
        (SDLK_KP_DIVIDE, 111, "KP /"), (SDLK_NUMLOCKCLEAR, 144, "Num Lock"), (SDLK_SCROLLLOCK, 145, "Scroll Lock"),
        (SDLK_MENU, 164, "Menu"), (SDLK_AC_BACK, 166, "App Back"), (SDLK_AC_FORWARD, 167, "App Forward"),
        (SDLK_AC_REFRESH, 168, "App Refresh"), (SDLK_AC_STOP, 169, "App Stop"), (SDLK_AC_SEARCH, 170, "App Search"),
        (SDLK_AC_BOOKMARKS, 171, "App Bookmark"), (SDLK_AC_HOME, 172, "App Home"), (SDLK_AUDIOMUTE, 173, "Mute"),
        (SDLK_VOLUMEDOWN, 174, "Volume DOWN"), (SDLK_VOLUMEUP, 175, "Volume UP"), (SDLK_AUDIONEXT, 176, "Next Track"),
        (SDLK_AUDIOPREV, 177, "Prev Track"), (SDLK_AUDIOSTOP, 178, "Stop Track"), (SDLK_AUDIOPLAY, 179, "Play Track"),
        (SDLK_MAIL, 180, "Mail"), (SDLK_MEDIASELECT, 181, "Sel Track"), (SDLK_APP1, 182, "Lauch App1"),
        (SDLK_APP2, 183, "Lauch App2"), (SDLK_SEMICOLON, 186, ";"), (SDLK_COMMA, 187, ","), (SDLK_PLUS, 188, "+"),
        (SDLK_MINUS, 189, "-"), (SDLK_PERIOD, 190, "."), (SDLK_SLASH, 191, "/"), (SDLK_BACKQUOTE, 192, "`"),
        (SDLK_LEFTBRACKET, 219, "["), (SDLK_BACKSLASH, 220, "\\"), (SDLK_RIGHTBRACKET, 221, "]"), (SDLK_QUOTE, 222, "'"),
        (SDLK_LESS, 226, "<"),
    ];

    // A desktop keyboard reports these unshifted keys where the table above expects others; they only add ways in.
    private static readonly (SDL_Keycode Key, uint VirtualKey, string Name)[] DesktopRows =
    [
        (SDLK_EQUALS, 188, "+"), (SDLK_KP_PERIOD, 110, "Decimal"),
    ];

    /// <summary>Every key the bindings know, with its virtual-key number and the name the hotkey box shows.</summary>
    public static IReadOnlyDictionary<SDL_Keycode, (uint VirtualKey, string Name)> SDLkeyToVK { get; } =
        KeyRows.Concat(DesktopRows).ToDictionary(row => row.Key, row => (row.VirtualKey, row.Name));

    /// <summary>The key of every virtual-key number; of the two that give 13, the main Return key.</summary>
    public static IReadOnlyDictionary<uint, SDL_Keycode> VkToSDLkey { get; } = KeyRows
        .Where(row => row.Key != SDLK_KP_ENTER)
        .ToDictionary(row => row.VirtualKey, row => row.Key);

    /// <summary>The modifier keys that stand for each combination of modifier bits: both keys of each family.</summary>
    public static IReadOnlyDictionary<uint, SDL_Keymod> VkmToSDLmod { get; } = Enumerable.Range(1, 7)
        .Select(families => (uint)families << 9)
        .ToDictionary(bits => bits, ModifiersOf);

    /// <summary>The modifier bits of a key code: any Shift, any Ctrl and any Alt key, in any combination.</summary>
    public static uint ModifierBits(SDL_Keymod mod) =>
        (Has(mod, SDL_Keymod.KMOD_SHIFT) ? ShiftBit : 0)
        | (Has(mod, SDL_Keymod.KMOD_CTRL) ? CtrlBit : 0)
        | (Has(mod, SDL_Keymod.KMOD_ALT) ? AltBit : 0);

    /// <summary>The key code of a key with its modifiers; false, and 0, for a key that the bindings do not know.</summary>
    public static bool TryGetKeyCode(SDL_Keycode key, SDL_Keymod mod, out uint code)
    {
        code = SDLkeyToVK.TryGetValue(key, out var entry) ? entry.VirtualKey | ModifierBits(mod) : 0;
        return SDLkeyToVK.ContainsKey(key);
    }

    /// <summary>The key and modifiers that a key code stands for; none of either when its key is unknown.</summary>
    public static (SDL_Keycode Key, SDL_Keymod Mod) ToSDL(uint code)
    {
        SDL_Keycode key = VkToSDLkey.GetValueOrDefault(code & VirtualKeyMask, SDLK_UNKNOWN);
        SDL_Keymod mod = key == SDLK_UNKNOWN ? SDL_Keymod.KMOD_NONE : VkmToSDLmod.GetValueOrDefault(code & ModifierMask);
        return (key, mod);
    }

    /// <summary>What the hotkey box shows for a captured key, "Shift Ctrl Alt " before its name; empty for an unknown key.</summary>
    public static string DisplayText(SDL_Keycode key, SDL_Keymod mod) => SDLkeyToVK.TryGetValue(key, out var entry)
        ? (Has(mod, SDL_Keymod.KMOD_SHIFT) ? "Shift " : string.Empty)
            + (Has(mod, SDL_Keymod.KMOD_CTRL) ? "Ctrl " : string.Empty)
            + (Has(mod, SDL_Keymod.KMOD_ALT) ? "Alt " : string.Empty)
            + entry.Name
        : string.Empty;

    private static bool Has(SDL_Keymod mod, SDL_Keymod family) => (mod & family) != 0;

    private static SDL_Keymod ModifiersOf(uint bits) =>
        ((bits & ShiftBit) != 0 ? SDL_Keymod.KMOD_SHIFT : 0)
        | ((bits & CtrlBit) != 0 ? SDL_Keymod.KMOD_CTRL : 0)
        | ((bits & AltBit) != 0 ? SDL_Keymod.KMOD_ALT : 0);

    private static IEnumerable<(SDL_Keycode, uint, string)> Run(SDL_Keycode first, int count, uint firstVirtualKey,
        Func<int, string> name) =>
        Enumerable.Range(0, count).Select(i => (first + i, firstVirtualKey + (uint)i, name(i)));
}
