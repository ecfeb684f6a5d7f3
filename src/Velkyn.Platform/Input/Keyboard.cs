using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Platform.Input;

/// <summary>Which modifier keys are held: written by the input translation, read by every key and mouse handler.</summary>
public static class Keyboard
{
    /// <summary>The lock keys, which never count as part of a chord.</summary>
    public const SDL_Keymod IgnoreKeyMod = KMOD_NUM | KMOD_CAPS | KMOD_MODE | KMOD_RESERVED;

    // Some desktops report AltGr, which only picks a character, as these two keys.
    private const SDL_Keymod AltGr = KMOD_LCTRL | KMOD_RALT;

    public static bool Alt { get; set; }

    public static bool Shift { get; set; }

    public static bool Ctrl { get; set; }

    public static void OnKeyDown(SDL_KeyboardEvent e) => TakeModifiers(e.keysym.mod);

    public static void OnKeyUp(SDL_KeyboardEvent e) => TakeModifiers(e.keysym.mod);

    public static void Reset() => TakeModifiers(KMOD_NONE);

    private static void TakeModifiers(SDL_Keymod reported)
    {
        SDL_Keymod held = (reported & AltGr) == AltGr ? KMOD_NONE : reported;
        Shift = (held & KMOD_SHIFT) != 0;
        Alt = (held & KMOD_ALT) != 0;
        Ctrl = (held & KMOD_CTRL) != 0;
    }
}
