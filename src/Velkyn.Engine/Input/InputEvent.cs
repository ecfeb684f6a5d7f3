using System.Numerics;

namespace Velkyn.Engine.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,
    Text,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    MouseEnter,
    MouseLeave,
    FocusGained,
    FocusLost,
    FingerDown,
    FingerMove,
    FingerUp,
}

/// <summary>A button of the mouse.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
    Extra1,
    Extra2,
}

/// <summary>One thing that the user did.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public KeyCode Key { get; init; }

    /// <summary>Set by the engine on a key-down of a key that is already held.</summary>
    public bool IsRepeat { get; internal init; }

    /// <summary>Set by the engine: the modifiers held just after this event.</summary>
    public KeyModifiers Modifiers { get; internal init; }

    public string? Text { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>When a mouse button really went down, in milliseconds of the desktop's own clock, if it says.</summary>
    public uint? PressTime { get; init; }

    /// <summary>Where the finger, or else the mouse, is at this event: pixels from the window's top-left corner.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Whole notches that the wheel turned; positive is away from the user.</summary>
    public int Wheel { get; init; }

    public long FingerId { get; init; }
}
