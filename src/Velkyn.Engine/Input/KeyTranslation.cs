/*
 * Turns an SDL3 key code into the KeyCode that saved bindings hold, by a plain lookup without
 * state.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Velkyn.Engine.Input;

/// <summary>Maps SDL3's key codes to the SDL2 values that saved key bindings hold. They differ only in the media keys.</summary>
internal static class KeyTranslation
{
    private const int ScanCodeFlag = 1 << 30;
    /// <summary>
    /// The highest code that is cast unchanged. The listed media keys lie above it, so their arms
    /// must come before the comparison with it; an unlisted key above it becomes None, which
    /// EventPump drops.
    /// </summary>
    private const SDL_Keycode LastSharedKey = SDLK_MODE;

    public static KeyCode FromNative(SDL_Keycode key) => key switch
    {
        SDLK_LEFT_TAB => KeyCode.Tab,
        SDLK_MEDIA_NEXT_TRACK => FromScanCode(258),
        SDLK_MEDIA_PREVIOUS_TRACK => FromScanCode(259),
        SDLK_MEDIA_STOP => FromScanCode(260),
        SDLK_MEDIA_PLAY or SDLK_MEDIA_PLAY_PAUSE => FromScanCode(261),
        SDLK_MEDIA_SELECT => FromScanCode(263),
        SDLK_AC_SEARCH => FromScanCode(268),
        SDLK_AC_HOME => FromScanCode(269),
        SDLK_AC_BACK => FromScanCode(270),
        SDLK_AC_FORWARD => FromScanCode(271),
        SDLK_AC_STOP => FromScanCode(272),
        SDLK_AC_REFRESH => FromScanCode(273),
        SDLK_AC_BOOKMARKS => FromScanCode(274),
        SDLK_MEDIA_EJECT => FromScanCode(281),
        SDLK_SLEEP => FromScanCode(282),
        SDLK_MEDIA_REWIND => FromScanCode(285),
        SDLK_MEDIA_FAST_FORWARD => FromScanCode(286),
        > LastSharedKey => KeyCode.None,
        _ => (KeyCode)key,
    };

    /// <summary>
    /// Scan code 258 is 0x102, so it becomes 0x40000102.
    /// </summary>
    private static KeyCode FromScanCode(int scanCode) => (KeyCode)(scanCode | ScanCodeFlag);
}
