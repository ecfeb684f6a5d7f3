/*
 * Turns presses, releases, wheel turns and motion into calls on the controls. Presses and releases
 * first run HandleMouseInput, which finds the control under the pointer and stores it in
 * MouseOverControl. A press then records its control in MouseDownControls, so that the release can
 * reach it after the pointer has moved away. Starting a drag empties that array, and a release
 * ends the drag before it looks up the pressed control.
 */
namespace Velkyn.Game.UI;

// Routing of the pointer. Every entry acts at Mouse.Position.
public static partial class UIManager
{
    /// <summary>By button: the control that its press landed on, until the release.</summary>
    private static readonly Control?[] MouseDownControls = new Control?[(int)MouseButtonType.XButton2 + 1];

    /// <summary>
    /// The control last focused by a press, kept apart from _keyboardFocus, which can change
    /// without it.
    /// </summary>
    private static Control? _lastFocus;

    public static Control? MouseOverControl { get; private set; }

    /// <summary>
    /// Also true over the game world, since the viewport is itself a control.
    /// </summary>
    public static bool IsMouseOverAControl => MouseOverControl != null;

    public static bool IsMouseOverWorld => MouseOverControl is WorldViewport;

    public static Control? LastControlMouseDown(MouseButtonType button) => MouseDownControls[(int)button];

    /// <summary>
    /// A dragged window counts as hit wherever the pointer is. Otherwise the windows are tried from
    /// the front until one reports a hit; while a modal window is open the others are skipped, so a
    /// point outside the modal ones gives null.
    /// </summary>
    public static Control? GetMouseOverControl(Point position)
    {
        if (DraggingControl != null)
        {
            return DraggingControl;
        }

        bool onlyModal = IsModalControlOpen();
        Control? hit = null;
        for (LinkedListNode<Control>? node = Gumps.First; node != null && hit == null; node = node.Next)
        {
            if (!node.Value.IsDisposed && (!onlyModal || node.Value.ControlInfo.IsModal))
            {
                node.Value.HitTest(position, ref hit);
            }
        }

        return hit;
    }

    public static void OnLeftMouseButtonDown()
    {
        if (BeginPress() is { } control)
        {
            MoveFocusTo(control);
            Press(control, MouseButtonType.Left);
            TakeKeyboard(control);
        }

        // Without a menu the comparison is null == false, which does not hold, so nothing is
        // closed.
        if (PopupMenu?.Bounds.Contains(Mouse.Position) == false)
        {
            ShowGamePopup(null);
        }
    }

    public static void OnLeftMouseButtonUp()
    {
        Control? pressed = BeginRelease(MouseButtonType.Left);

        // A carried item is dropped on what lies under it, not on the control that it was lifted from.
        Control? receiver = ItemHold.Enabled ? MouseOverControl ?? pressed : pressed;
        receiver?.InvokeMouseUp(Mouse.Position, MouseButtonType.Left);
        MouseDownControls[(int)MouseButtonType.Left] = null;
    }

    public static bool OnLeftMouseDoubleClick()
    {
        // The left button looks afresh for the control under the pointer; the other buttons use
        // the one found by the last routing.
        HandleMouseInput();
        if (!DoubleClick(MouseButtonType.Left))
        {
            return false;
        }

        DelayedObjectClickManager.Clear();
        return true;
    }

    public static void OnRightMouseButtonDown()
    {
        if (BeginPress() is { } control)
        {
            Press(control, MouseButtonType.Right);
            TakeKeyboard(control);
        }

        ShowGamePopup(null);
    }

    /// <summary>Closes the pressed control's window, even when the pointer has left it.</summary>
    public static void OnRightMouseButtonUp()
    {
        Control? pressed = BeginRelease(MouseButtonType.Right);
        Control? over = MouseOverControl;
        // Pressed and released on A, A is asked to close and then gets the release. Pressed on A
        // and released on B, both get the release, B first, and only A is asked to close. If A is
        // already disposed, pressed is null and B gets just the release.
        if (over == pressed)
        {
            over?.InvokeMouseCloseGumpWithRClick();
            over?.InvokeMouseUp(Mouse.Position, MouseButtonType.Right);
        }
        else
        {
            over?.InvokeMouseUp(Mouse.Position, MouseButtonType.Right);
            pressed?.InvokeMouseUp(Mouse.Position, MouseButtonType.Right);
            pressed?.InvokeMouseCloseGumpWithRClick();
        }

        MouseDownControls[(int)MouseButtonType.Right] = null;
    }

    public static bool OnRightMouseDoubleClick() => DoubleClick(MouseButtonType.Right);

    public static void OnMiddleMouseButtonDown() => OnExtraMouseButtonDown((int)MouseButtonType.Middle);

    public static void OnMiddleMouseButtonUp() => OnExtraMouseButtonUp((int)MouseButtonType.Middle);

    public static bool OnMiddleMouseDoubleClick() => DoubleClick(MouseButtonType.Middle);

    /// <summary>The number is that of a <see cref="MouseButtonType"/>.</summary>
    public static void OnExtraMouseButtonDown(int btn)
    {
        // The number also indexes MouseDownControls, so it must lie between 0 and XButton2. Unlike
        // a left press, this one moves the focus after the press is delivered and leaves the
        // keyboard where it is.
        if (BeginPress() is { } control)
        {
            Press(control, (MouseButtonType)btn);
            MoveFocusTo(control);
        }

        ShowGamePopup(null);
    }

    public static void OnExtraMouseButtonUp(int btn)
    {
        BeginRelease((MouseButtonType)btn)?.InvokeMouseUp(Mouse.Position, (MouseButtonType)btn);
        MouseDownControls[btn] = null;
    }

    public static void OnMouseWheel(bool isUp)
    {
        if (MouseOverControl is { AcceptMouseInput: true } control)
        {
            control.InvokeMouseWheel(isUp ? MouseEventType.WheelScrollUp : MouseEventType.WheelScrollDown);
        }
    }

    /// <summary>Tells the controls where the pointer is.</summary>
    internal static void HandleMouseInput()
    {
        // Must come before the hit test, so that a waiting menu can be hit.
        ShowPendingPopup();
        Point position = Mouse.Position;
        Control? over = GetMouseOverControl(position);
        if (over != MouseOverControl)
        {
            Cross(MouseOverControl, over, position);
        }

        over?.InvokeMouseOver(position);
        // Set after the exit, enter and over calls, so their handlers still see the previous
        // control here.
        MouseOverControl = over;
        // Pressed controls keep hearing of motion after the pointer leaves them; one held by two
        // buttons is told twice.
        foreach (Control? pressed in MouseDownControls)
        {
            if (pressed is { IsDisposed: false } && pressed != over)
            {
                pressed.InvokeMouseOver(position);
            }
        }
    }

    /// <summary>
    /// Between two children of one window only the children are told. From a child of window A to a
    /// child of window B the order is: child exit, A exit, child enter, B enter.
    /// </summary>
    private static void Cross(Control? from, Control? to, Point position)
    {
        bool changesWindow = from?.RootParent != to?.RootParent;
        from?.InvokeMouseExit(position);
        if (changesWindow)
        {
            from?.RootParent?.InvokeMouseExit(position);
        }

        to?.InvokeMouseEnter(position);
        if (changesWindow)
        {
            to?.RootParent?.InvokeMouseEnter(position);
        }
    }

    /// <summary>Gives the control under the pointer; a press on none dismisses the modal windows that allow it.</summary>
    private static Control? BeginPress()
    {
        HandleMouseInput();
        if (MouseOverControl == null && IsModalControlOpen())
        {
            // Walks a copy, so that a change to the list while a window closes cannot break the
            // loop.
            foreach (Control window in Gumps.ToArray())
            {
                if (window.ControlInfo is { IsModal: true, ModalClickOutsideAreaClosesThisControl: true })
                {
                    window.Dispose();
                    Mouse.CancelDoubleClick = true;
                }
            }
        }

        // Still null after modal windows were dismissed, so that press does not reach what lay
        // behind them.
        return MouseOverControl;
    }

    private static void Press(Control control, MouseButtonType button)
    {
        // The press is recorded last, so during the mouse-down handler LastControlMouseDown still
        // gives the earlier entry.
        MakeTopMostGump(control);
        control.InvokeMouseDown(Mouse.Position, button);
        MouseDownControls[(int)button] = control;
    }

    /// <summary>Gives the control that the button was pressed on.</summary>
    private static Control? BeginRelease(MouseButtonType button)
    {
        // Routing runs before the drag ends, so after a drag MouseOverControl is the dragged
        // window. The release of any button routed here ends the drag.
        HandleMouseInput();
        EndDragControl(Mouse.Position);

        // One that was closed in the meantime must not act any more.
        return LastControlMouseDown(button) is { IsDisposed: false } pressed ? pressed : null;
    }

    private static bool DoubleClick(MouseButtonType button) =>
        MouseOverControl is { IsDisposed: false } control && control.InvokeMouseDoubleClick(Mouse.Position, button);

    private static void MoveFocusTo(Control control)
    {
        // Pressing the focused control again repeats no focus calls, and a disabled or hidden
        // control leaves the focus where it was.
        if (control is { IsEnabled: true, IsVisible: true } && control != _lastFocus)
        {
            _lastFocus?.OnFocusLost();
            control.OnFocusEnter();
            _lastFocus = control;
        }
    }

    private static void TakeKeyboard(Control control)
    {
        if (control.AcceptKeyboardInput)
        {
            // Writes the field, not KeyboardFocusControl, whose setter would make focus calls of
            // its own besides those of MoveFocusTo.
            _keyboardFocus = control;
        }
    }
}
