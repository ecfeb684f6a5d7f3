namespace Velkyn.Platform.Input;

/// <summary>A button of the mouse, as controls are told of it.</summary>
public enum MouseButtonType
{
    Left = 0,
    Right = 1,
    Middle = 2,
    XButton1 = 3,
    XButton2 = 4,
    None = 127,
}
