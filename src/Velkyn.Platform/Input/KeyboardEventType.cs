namespace Velkyn.Platform.Input;

/// <summary>What the keyboard did.</summary>
public enum KeyboardEventType
{
    Down = 0,
    Up = 1,
    Press = 2,
    TextInput = 3,
}
