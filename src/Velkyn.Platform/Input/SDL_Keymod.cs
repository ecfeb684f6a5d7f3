namespace Velkyn.Platform.Input;

/// <summary>The modifier keys that go with a key in a key event or a key binding.</summary>
[Flags]
public enum SDL_Keymod : ushort
{
    KMOD_NONE = 0,
    KMOD_LSHIFT = 0x1,
    KMOD_RSHIFT = 0x2,
    KMOD_LCTRL = 0x40,
    KMOD_RCTRL = 0x80,
    KMOD_LALT = 0x100,
    KMOD_RALT = 0x200,
    KMOD_LGUI = 0x400,
    KMOD_RGUI = 0x800,
    KMOD_NUM = 0x1000,
    KMOD_CAPS = 0x2000,
    KMOD_MODE = 0x4000,
    KMOD_RESERVED = 0x8000,
    KMOD_CTRL = KMOD_LCTRL | KMOD_RCTRL,
    KMOD_SHIFT = KMOD_LSHIFT | KMOD_RSHIFT,
    KMOD_ALT = KMOD_LALT | KMOD_RALT,
    KMOD_GUI = KMOD_LGUI | KMOD_RGUI,
}
