/*
 * Pins how XmlFileParser translates between SDL keys and the key codes kept in bindings. A code
 * holds the key in its low nine bits and adds 0x200 for Shift, 0x400 for Ctrl and 0x800 for Alt.
 * TryGetKeyCode makes a code from a key and its modifiers, ToSDL turns one back, and DisplayText
 * gives the name shown for the pair. The way back is not exact, since some keys share a code and a
 * modifier bit does not tell left from right.
 */
using Velkyn.Assistant.Files;
using Velkyn.Platform.Input;
using static Velkyn.Platform.Input.SDL_Keycode;
using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Assistant.Tests.Files;

public sealed class KeyTablesTests
{
    /// <summary>
    /// Wheel and extra mouse buttons use 257 to 260, above a byte but below the modifier bits.
    /// Return, plus and the decimal key each share a code and a name with a second key. The names
    /// are compared letter for letter, so their spelling here has to match the table.
    /// </summary>
    public static TheoryData<SDL_Keycode, uint, string> Keys => new()
    {
        { SDLK_UNKNOWN, 0, "NONE" },
        { XmlFileParser.MiddleMouse, 4, "Middle Mouse" },
        { XmlFileParser.FirstExtraMouse, 259, "X1 Mouse" },
        { XmlFileParser.SecondExtraMouse, 260, "X2 Mouse" },
        { XmlFileParser.WheelUp, 257, "Scroll UP" },
        { XmlFileParser.WheelDown, 258, "Scroll DOWN" },
        { SDLK_a, 65, "A" },
        { SDLK_z, 90, "Z" },
        { SDLK_0, 48, "0" },
        { SDLK_9, 57, "9" },
        { SDLK_F1, 112, "F1" },
        { SDLK_F12, 123, "F12" },
        { SDLK_F13, 124, "F13" },
        { SDLK_F24, 135, "F24" },
        { SDLK_KP_0, 96, "NUM 0" },
        { SDLK_KP_1, 97, "NUM 1" },
        { SDLK_KP_9, 105, "NUM 9" },
        { SDLK_KP_ENTER, 13, "Return" },
        { SDLK_RETURN, 13, "Return" },
        { SDLK_PRINTSCREEN, 44, "Stamp" },
        { SDLK_COMMA, 187, "," },
        { SDLK_PLUS, 188, "+" },
        { SDLK_EQUALS, 188, "+" },
        { SDLK_DECIMALSEPARATOR, 110, "Decimal" },
        { SDLK_KP_PERIOD, 110, "Decimal" },
        { SDLK_BACKQUOTE, 192, "`" },
        { SDLK_BACKSLASH, 220, "\\" },
        { SDLK_APP1, 182, "Lauch App1" },
        { SDLK_LESS, 226, "<" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_has_its_virtual_key_and_name(SDL_Keycode key, uint virtualKey, string name)
    {
        Assert.True(XmlFileParser.TryGetKeyCode(key, KMOD_NONE, out uint code));
        Assert.Equal(virtualKey, code);
        Assert.Equal(name, XmlFileParser.DisplayText(key, KMOD_NONE));
    }

    [Fact]
    public void The_tables_hold_every_key_of_both_ways()
    {
        // The way back has three entries fewer, in line with the three pairs of keys above that
        // share the codes 13, 188 and 110.
        Assert.Equal(144, XmlFileParser.SDLkeyToVK.Count);
        Assert.Equal(141, XmlFileParser.VkToSDLkey.Count);
    }

    /// <summary>
    /// Left, right or both keys of a family set one bit, and families add up: Ctrl and Shift give
    /// 0x400 + 0x200 = 0x600. Num Lock, Caps Lock and the GUI key add nothing.
    /// </summary>
    [Theory]
    [InlineData(KMOD_LSHIFT, 0x200)]
    [InlineData(KMOD_RSHIFT, 0x200)]
    [InlineData(KMOD_RCTRL, 0x400)]
    [InlineData(KMOD_LALT | KMOD_RALT, 0x800)]
    [InlineData(KMOD_LCTRL | KMOD_LSHIFT, 0x600)]
    [InlineData(KMOD_CTRL | KMOD_LSHIFT, 0x600)]
    [InlineData(KMOD_RALT | KMOD_RSHIFT, 0xA00)]
    [InlineData(KMOD_LALT | KMOD_RCTRL, 0xC00)]
    [InlineData(KMOD_LALT | KMOD_LCTRL | KMOD_RSHIFT, 0xE00)]
    [InlineData(KMOD_NUM | KMOD_CAPS | KMOD_LGUI, 0)]
    public void Any_key_of_a_modifier_family_gives_its_bit_in_any_combination(SDL_Keymod mod, uint bits)
    {
        Assert.True(XmlFileParser.TryGetKeyCode(SDLK_a, mod, out uint code));
        Assert.Equal(65 | bits, code);
    }

    [Fact]
    public void A_key_that_no_binding_knows_gives_no_code_and_no_text()
    {
        // The code is 0 even though Ctrl is held, so no bare modifier bit gets out. The return
        // value tells this apart from SDLK_UNKNOWN, which succeeds with code 0.
        Assert.False(XmlFileParser.TryGetKeyCode(SDLK_KP_EQUALS, KMOD_LCTRL, out uint code));
        Assert.Equal(0u, code);
        Assert.Equal(string.Empty, XmlFileParser.DisplayText(SDLK_KP_EQUALS, KMOD_LCTRL));
    }

    /// <summary>
    /// 0x60D is 0x400 + 0x200 + 13, so Return with Ctrl and Shift. For a shared code one key is
    /// chosen, as plus for 0xBC. When the low nine bits name no key, the modifiers are dropped as
    /// well: 0x5FF gives neither a key nor Ctrl.
    /// </summary>
    [Theory]
    [InlineData(0x60Du, SDLK_RETURN, KMOD_CTRL | KMOD_SHIFT)]
    [InlineData(0x241u, SDLK_a, KMOD_SHIFT)]
    [InlineData(0xE70u, SDLK_F1, KMOD_ALT | KMOD_CTRL | KMOD_SHIFT)]
    [InlineData(0x0BCu, SDLK_PLUS, KMOD_NONE)]
    [InlineData(0x06Eu, SDLK_DECIMALSEPARATOR, KMOD_NONE)]
    [InlineData(0x800u, SDLK_UNKNOWN, KMOD_NONE)]
    [InlineData(0x5FFu, SDLK_UNKNOWN, KMOD_NONE)]
    public void A_key_code_goes_back_to_its_key_with_both_keys_of_each_modifier(uint code, SDL_Keycode key, SDL_Keymod mod)
    {
        Assert.Equal((key, mod), XmlFileParser.ToSDL(code));
    }

    [Fact]
    public void Captured_text_names_the_modifiers_shift_ctrl_alt_then_the_key()
    {
        (SDL_Keycode key, SDL_Keymod mod) = XmlFileParser.ToSDL(0x60D);
        Assert.Equal("Shift Ctrl Return", XmlFileParser.DisplayText(key, mod));
        // The order of the names is fixed and does not follow the flags: right Alt is given first
        // here, yet Ctrl comes before it.
        Assert.Equal("Ctrl Alt F5", XmlFileParser.DisplayText(SDLK_F5, KMOD_RALT | KMOD_LCTRL));
    }
}
