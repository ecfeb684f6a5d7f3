namespace Velkyn.Engine.Input;

/// <summary>Held modifier keys, with the bits that the client's key bindings store.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    LeftShift = 0x1,
    RightShift = 0x2,
    LeftCtrl = 0x40,
    RightCtrl = 0x80,
    LeftAlt = 0x100,
    RightAlt = 0x200,
    LeftGui = 0x400,
    RightGui = 0x800,
    Shift = LeftShift | RightShift,
    Ctrl = LeftCtrl | RightCtrl,
    Alt = LeftAlt | RightAlt,
    Gui = LeftGui | RightGui,
}
