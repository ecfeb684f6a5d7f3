namespace Velkyn.Engine.Input;

/// <summary>
/// A key, with the value that the client's key bindings store: its unshifted character, or a scan code with bit 30 set.
/// Only the keys that the engine and the shell ask for by name are listed; every other key arrives by the same rule.
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    A = 'a',
    C = 'c',
    V = 'v',
    X = 'x',
    Delete = 127,
    Home = 0x4000004A,
    PageUp = 0x4000004B,
    End = 0x4000004D,
    PageDown = 0x4000004E,
    Right = 0x4000004F,
    Left = 0x40000050,
    Down = 0x40000051,
    Up = 0x40000052,
    KeypadEnter = 0x40000058,
    LeftCtrl = 0x400000E0,
    LeftShift = 0x400000E1,
    LeftAlt = 0x400000E2,
    LeftGui = 0x400000E3,
    RightCtrl = 0x400000E4,
    RightShift = 0x400000E5,
    RightAlt = 0x400000E6,
    RightGui = 0x400000E7,
}
