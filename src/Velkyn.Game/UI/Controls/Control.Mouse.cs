/*
 * Turns pointer input into notifications for one control. Each mouse Invoke method runs the
 * overridable On handler first, then raises the event, and apart from the drag pair hands the same
 * input on to ControlToForwardMouseEventsTo. The default handlers for press, release, hover, wheel
 * and double click climb through the parents by calling their On handlers directly, so the
 * parents' events are not raised by the climb. A drag is pieced together from three calls: a press
 * arms it, a hover with the button held and moved begins it, and the release ends it.
 */
namespace Velkyn.Game.UI.Controls;

// The Invoke entries take screen positions; the On handlers get this control's own coordinates.
public abstract partial class Control
{
    /// <summary>The button id of the close button that windows get on touch screens.</summary>
    public const int CloseButtonId = -9999;

    private bool _acceptMouseInput = true;
    /// <summary>
    /// Set by a press of any button, here and on each parent the press climbs to; a hover can begin
    /// a drag only while it is set.
    /// </summary>
    private bool _mouseIsDown;
    /// <summary>
    /// True from the moment a drag has begun until the release or until the pointer leaves, so that
    /// one press does not begin a drag on every hover.
    /// </summary>
    private bool _attemptToDrag;
    /// <summary>
    /// Shared by the over, enter and exit events while the local position stays the same, so a
    /// subscriber may be handed the same object again.
    /// </summary>
    private MouseEventArgs? _lastMouseOver;

    public event EventHandler<MouseEventArgs>? MouseDown;

    public event EventHandler<MouseEventArgs>? MouseUp;

    public event EventHandler<MouseEventArgs>? MouseOver;

    public event EventHandler<MouseEventArgs>? MouseEnter;

    public event EventHandler<MouseEventArgs>? MouseExit;

    public event EventHandler<MouseEventArgs>? DragBegin;

    public event EventHandler<MouseEventArgs>? DragEnd;

    public event EventHandler<MouseWheelEventArgs>? MouseWheel;

    public event EventHandler<MouseDoubleClickEventArgs>? MouseDoubleClick;

    public virtual bool AcceptMouseInput
    {
        // The stored wish outlives hiding or disabling and counts again once the control is back.
        // HitTest picks a control only while this is true, yet still searches the children of a
        // visible, enabled control that refuses the mouse.
        get => _acceptMouseInput && IsInteractive;
        set => _acceptMouseInput = value;
    }

    public bool MouseIsOver => UIManager.MouseOverControl == this;

    /// <summary>Receives every mouse notification, except those of dragging, right after this control.</summary>
    public Control? ControlToForwardMouseEventsTo { get; set; }

    /// <summary>Opened by the right button, unless that closes the window.</summary>
    public ContextMenuControl? ContextMenu { get; set; }

    private bool IsInteractive => IsEnabled && IsVisible && !IsDisposed;

    public void InvokeMouseDown(Point position, MouseButtonType button)
    {
        (int x, int y) = ToLocal(position);
        // The local position is worked out before this call, so subscribers get the same x and y
        // even if the handler moves the control.
        OnMouseDown(x, y, button);
        MouseDown?.Invoke(this, new MouseEventArgs(x, y, button, ButtonState.Pressed));
        // The screen position is passed on, not x and y, because the other control subtracts its
        // own place on the screen.
        ControlToForwardMouseEventsTo?.InvokeMouseDown(position, button);
    }

    public void InvokeMouseUp(Point position, MouseButtonType button)
    {
        (int x, int y) = ToLocal(position);
        OnMouseUp(x, y, button);
        MouseUp?.Invoke(this, new MouseEventArgs(x, y, button, ButtonState.Released));
        ControlToForwardMouseEventsTo?.InvokeMouseUp(position, button);
    }

    public void InvokeMouseOver(Point position)
    {
        (int x, int y) = ToLocal(position);
        OnMouseOver(x, y);
        MouseOver?.Invoke(this, HoverAt(x, y));
        ControlToForwardMouseEventsTo?.InvokeMouseOver(position);
    }

    public void InvokeMouseEnter(Point position)
    {
        (int x, int y) = ToLocal(position);
        OnMouseEnter(x, y);
        MouseEnter?.Invoke(this, HoverAt(x, y));
        ControlToForwardMouseEventsTo?.InvokeMouseEnter(position);
    }

    public void InvokeMouseExit(Point position)
    {
        (int x, int y) = ToLocal(position);
        OnMouseExit(x, y);
        MouseExit?.Invoke(this, HoverAt(x, y));
        ControlToForwardMouseEventsTo?.InvokeMouseExit(position);
    }

    /// <summary>True when this control or one of its subscribers claims the double click.</summary>
    public bool InvokeMouseDoubleClick(Point position, MouseButtonType button)
    {
        (int x, int y) = ToLocal(position);
        bool claimed = OnMouseDoubleClick(x, y, button);
        if (MouseDoubleClick is { } handlers)
        {
            var args = new MouseDoubleClickEventArgs(x, y, button);
            handlers(this, args);
            claimed |= args.Result;
        }

        // The answer of the other control is dropped; it does not count towards the claim returned
        // here.
        ControlToForwardMouseEventsTo?.InvokeMouseDoubleClick(position, button);
        return claimed;
    }

    public void InvokeMouseWheel(MouseEventType delta)
    {
        OnMouseWheel(delta);
        MouseWheel?.Invoke(this, new MouseWheelEventArgs(delta));
        ControlToForwardMouseEventsTo?.InvokeMouseWheel(delta);
    }

    public void InvokeMouseCloseGumpWithRClick()
    {
        // Only this control's own flag is tested here; CloseWithRightClick goes on to test the
        // parents. The forwarding below happens whether or not anything closed.
        if (CanCloseWithRightClick)
        {
            CloseWithRightClick();
        }

        ControlToForwardMouseEventsTo?.InvokeMouseCloseGumpWithRClick();
    }

    public void InvokeDragBegin(Point position)
    {
        (int x, int y) = ToLocal(position);
        OnDragBegin(x, y);
        DragBegin?.Invoke(this, new MouseEventArgs(x, y, MouseButtonType.Left, ButtonState.Pressed));
    }

    public void InvokeDragEnd(Point position)
    {
        (int x, int y) = ToLocal(position);
        OnDragEnd(x, y);
        DragEnd?.Invoke(this, new MouseEventArgs(x, y, MouseButtonType.Left, ButtonState.Released));
    }

    /// <summary>
    /// Goes straight to OnMove, with no event and no forwarding. For a control at screen x 100, an
    /// x of 130 arrives as 30.
    /// </summary>
    public void InvokeMove(int x, int y) => OnMove(x - ScreenCoordinateX, y - ScreenCoordinateY);

    /// <summary>Climbs to the window that knows the button.</summary>
    public virtual void OnButtonClick(int buttonID)
    {
        if (buttonID == CloseButtonId)
        {
            // The request starts at the parent, so this control's own CanCloseWithRightClick has
            // no say. The id then climbs on and each parent may ask again, which is harmless
            // because Dispose returns at once the second time.
            Parent?.CloseWithRightClick();
        }

        Parent?.OnButtonClick(buttonID);
    }

    /// <summary>Closes the window, unless this control or one above it forbids that.</summary>
    protected virtual void CloseWithRightClick()
    {
        // The whole chain is checked before anything closes: a single false between here and the
        // window keeps it open.
        for (Control? control = this; control != null; control = control.Parent)
        {
            if (!control.CanCloseWithRightClick)
            {
                return;
            }
        }

        if (Parent == null)
        {
            Dispose();
        }
        else
        {
            // Climbs one level at a time, so that an override in a parent can step in; only the
            // topmost control disposes itself.
            Parent.CloseWithRightClick();
        }
    }

    protected virtual void OnMouseDown(int x, int y, MouseButtonType button)
    {
        _mouseIsDown = true;
        // Adding the control's offset gives the parent's coordinates: with X at 10, a press at x 5
        // reaches the parent as 15.
        Parent?.OnMouseDown(x + X, y + Y, button);
    }

    protected virtual void OnMouseUp(int x, int y, MouseButtonType button)
    {
        _mouseIsDown = false;
        if (_attemptToDrag)
        {
            // Cleared before the handlers run, so that a release raised from within them does not
            // end the drag twice.
            _attemptToDrag = false;
            InvokeDragEnd(new Point(x, y));
        }

        Parent?.OnMouseUp(x + X, y + Y, button);

        bool isPlain = !(Keyboard.Alt || Keyboard.Shift || Keyboard.Ctrl);
        // Tested after the climb, since a handler may have disposed the control by then. Any held
        // modifier suppresses the menu.
        if (button == MouseButtonType.Right && isPlain && !IsDisposed && !CanCloseWithRightClick)
        {
            ContextMenu?.Show();
        }
    }

    protected virtual void OnMouseWheel(MouseEventType delta) => Parent?.OnMouseWheel(delta);

    /// <summary>Called every frame while the pointer is over the control or a press on it is held.</summary>
    protected virtual void OnMouseOver(int x, int y)
    {
        // Without a press, or once this control's drag has begun, hovers belong to the parent. In
        // between, a held press that has not moved is kept from it.
        if (!_mouseIsDown || _attemptToDrag)
        {
            Parent?.OnMouseOver(x + X, y + Y);
            return;
        }

        // The left button wins over the middle one. A press of the right button alone leaves the
        // travel at zero and never begins a drag.
        Point travel = Mouse.LButtonPressed ? Mouse.LDroppedOffset : Mouse.MButtonPressed ? Mouse.MDroppedOffset : Point.Zero;
        if (travel != Point.Zero)
        {
            InvokeDragBegin(new Point(x, y));
            // From the next hover on the parent is called instead; the press climbed to it as
            // well, so it can begin a drag of its own.
            _attemptToDrag = true;
        }
    }

    protected virtual void OnMouseEnter(int x, int y)
    {
    }

    /// <summary>
    /// Forgets the drag without raising DragEnd. The press stays noted, so a hover with the button
    /// still held can begin a new one.
    /// </summary>
    protected virtual void OnMouseExit(int x, int y) => _attemptToDrag = false;

    /// <summary>
    /// The climb ends with false at a control without a parent, so the click stays unclaimed unless
    /// an override on the way returns true.
    /// </summary>
    protected virtual bool OnMouseDoubleClick(int x, int y, MouseButtonType button) =>
        Parent?.OnMouseDoubleClick(x + X, y + Y, button) ?? false;

    protected virtual void OnDragBegin(int x, int y)
    {
    }

    protected virtual void OnDragEnd(int x, int y) => _mouseIsDown = false;

    /// <summary>The window has been dragged a step.</summary>
    protected virtual void OnMove(int x, int y)
    {
    }

    private Point ToLocal(Point position) => new(position.X - ScreenCoordinateX, position.Y - ScreenCoordinateY);

    // A resting pointer is reported every frame, which must not allocate.
    private MouseEventArgs HoverAt(int x, int y) =>
        _lastMouseOver?.Location == new Point(x, y)
            ? _lastMouseOver
            : _lastMouseOver = new MouseEventArgs(x, y, MouseButtonType.None, ButtonState.Released);
}
