namespace Velkyn.Game.UI;

// Moving windows with the pointer.
public static partial class UIManager
{
    private static Point _dragOrigin;

    /// <summary>The window that is being moved.</summary>
    public static Control? DraggingControl { get; private set; }

    public static bool IsDragging => DraggingControl != null;

    /// <summary>The pointer has moved with a button held.</summary>
    public static void OnMouseDragging()
    {
        HandleMouseInput();
        if (LastControlMouseDown(MouseButtonType.Left) is { } pressed
            && (Keyboard.Alt || ProfileManager.Current?.HoldAltToMoveGumps != true))
        {
            AttemptDragControl(pressed, Mouse.Position, attemptAlwaysSuccessful: true);
        }

        DoDragControl(Mouse.Position);
    }

    /// <summary>Starts moving the control's window from where the left button was pressed.</summary>
    public static void AttemptDragControl(Control control, Point mousePosition, bool attemptAlwaysSuccessful = false)
    {
        Control window = control.RootParent ?? control;
        if (IsDragging || ItemHold.IsOnPointer || !control.CanMove || !window.CanMove || window.IsDisposed)
        {
            return;
        }

        // The release that ends a drag clicks nothing.
        Array.Clear(MouseDownControls);
        _dragOrigin = Mouse.LDropPosition;
        Point travel = mousePosition - _dragOrigin;
        if (attemptAlwaysSuccessful || travel != Point.Zero)
        {
            DraggingControl = window;
            window.InvokeDragBegin(travel);
        }
    }

    private static void DoDragControl(Point position)
    {
        if (DraggingControl is { } window)
        {
            Point step = position - _dragOrigin;
            _dragOrigin = position;
            window.Location += step;
            window.InvokeMove(step.X, step.Y);
        }
    }

    private static void EndDragControl(Point position)
    {
        DoDragControl(position);
        DraggingControl?.InvokeDragEnd(position);
        DraggingControl = null;
    }
}
