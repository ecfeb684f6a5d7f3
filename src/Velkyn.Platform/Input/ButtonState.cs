namespace Velkyn.Platform.Input;

/// <summary>Whether a button is held.</summary>
public enum ButtonState
{
    Released = 0,
    Pressed = 1,
}
