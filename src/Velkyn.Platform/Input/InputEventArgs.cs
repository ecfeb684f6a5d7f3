namespace Velkyn.Platform.Input;

/// <summary>A mouse event on its way to a control.</summary>
public sealed class MouseEventArgs(
    int x, int y, MouseButtonType button = MouseButtonType.None, ButtonState state = ButtonState.Released) : EventArgs
{
    public Point Location { get; } = new(x, y);

    public int X => Location.X;

    public int Y => Location.Y;

    public MouseButtonType Button { get; } = button;

    public ButtonState ButtonState { get; } = state;
}

/// <summary>A double click on its way to a control.</summary>
public sealed class MouseDoubleClickEventArgs(int x, int y, MouseButtonType button) : EventArgs
{
    public Point Location { get; } = new(x, y);

    public int X => Location.X;

    public int Y => Location.Y;

    public MouseButtonType Button { get; } = button;

    /// <summary>Set by the handler that takes the double click.</summary>
    public bool Result { get; set; }
}

/// <summary>A turn of the wheel on its way to a control.</summary>
public sealed class MouseWheelEventArgs(MouseEventType direction) : EventArgs
{
    public MouseEventType Direction { get; } =
        direction is MouseEventType.WheelScroll or MouseEventType.WheelScrollUp or MouseEventType.WheelScrollDown
            ? direction
            : throw new ArgumentException($"Wrong scroll direction: {direction}");
}

/// <summary>A key event on its way to a control.</summary>
public sealed class KeyboardEventArgs(SDL_Keycode key, SDL_Keymod mod, KeyboardEventType type) : EventArgs
{
    public SDL_Keycode Key { get; } = key;

    public SDL_Keymod Mod { get; } = mod;

    public KeyboardEventType KeyboardEvent { get; } = type;
}
