namespace Velkyn.Game.UI.Controls;

/// <summary>The base of every window and of everything in one: a rectangle with children laid out in pages.</summary>
public abstract partial class Control
{
    private Rectangle _bounds;
    private GumpControlInfo? _controlInfo;

    protected Control(Control? parent = null) => Parent = parent;

    /// <summary>Relative to the parent; on the screen for a window.</summary>
    public ref int X => ref _bounds.X;

    /// <summary>Relative to the parent; on the screen for a window.</summary>
    public ref int Y => ref _bounds.Y;

    public int Width
    {
        get => _bounds.Width;
        set => _bounds.Width = value;
    }

    public int Height
    {
        get => _bounds.Height;
        set => _bounds.Height = value;
    }

    public Point Location
    {
        get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public Rectangle Bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public int ParentX => Parent?.ScreenCoordinateX ?? 0;

    public int ParentY => Parent?.ScreenCoordinateY ?? 0;

    public int ScreenCoordinateX => ParentX + X;

    public int ScreenCoordinateY => ParentY + Y;

    /// <summary>The shard's id for the window; 0 for the client's own.</summary>
    public uint ServerSerial { get; set; }

    /// <summary>The serial of what the control stands for: an entity, the sender of a server window, a switch.</summary>
    public uint LocalSerial { get; set; }

    public bool IsFromServer { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Where the window stands in <see cref="UIManager.Gumps"/>, so that raising or dropping it is no search.</summary>
    internal LinkedListNode<Control>? WindowNode { get; set; }

    /// <summary>Its place among the windows that count against the bound on open windows, in the same order.</summary>
    internal LinkedListNode<Control>? CountedNode { get; set; }

    public bool IsVisible { get; set; } = true;

    public bool IsEnabled { get; set; } = true;

    public bool IsEditable { get; set; }

    /// <summary>Dragging this control moves its window, if the window can move too.</summary>
    public virtual bool CanMove { get; set; }

    public bool CanCloseWithRightClick { get; set; } = true;

    /// <summary>
    /// The shard opened this window without the player asking for it. Past the bound on open windows, the shard's windows
    /// close before any of the player's.
    /// </summary>
    public bool OpenedByShard { get; set; }

    /// <summary>A window of the shard's: one it opened unasked, or one that waits for its answer.</summary>
    public bool BelongsToShard => OpenedByShard || IsFromServer;

    /// <summary>Whether the bound on open windows may close this one to make room: the player or the shard can close it.</summary>
    public virtual bool MayCloseForRoom => CanCloseWithRightClick || BelongsToShard;

    /// <summary>Whether the window counts against the bound on open windows; one the player alone makes need not.</summary>
    public virtual bool CountsForRoom => true;

    public bool CanCloseWithEsc { get; set; }

    /// <summary>A transparency: 0 is opaque.</summary>
    public float Alpha { get; set; }

    public object? Tag { get; set; }

    /// <summary>The next update sizes the control to its children.</summary>
    public bool WantUpdateSize { get; set; } = true;

    public GumpControlInfo ControlInfo => _controlInfo ??= new GumpControlInfo(this);

    /// <summary>A text, or the <see cref="uint"/> serial of the object whose properties are shown.</summary>
    public object? Tooltip { get; private set; }

    public int TooltipMaxLength { get; private set; }

    public bool HasTooltip => Tooltip != null;

    public void SetTooltip(string? text, int maxWidth = 0)
    {
        ClearTooltip();
        if (!string.IsNullOrEmpty(text))
        {
            Tooltip = text;
            TooltipMaxLength = maxWidth;
        }
    }

    public void SetTooltip(uint serial)
    {
        // Some windows set it every frame, and boxing it anew would allocate.
        if (Tooltip is not uint current || current != serial)
        {
            Tooltip = serial;
        }
    }

    public void ClearTooltip() => Tooltip = null;

    public void BringOnTop() => UIManager.MakeTopMostGump(this);

    public virtual void Update(double totalMS, double frameMS)
    {
        if (IsDisposed || Children.Count == 0)
        {
            return;
        }

        int hiddenTurn = NextHiddenPageTurn();
        for (int i = 0; i < Children.Count; i++)
        {
            Control child = Children[i];
            if (child.IsDisposed)
            {
                OnChildRemoved();
                Children.RemoveAt(i--);
            }
            else if (hiddenTurn < 0 || IsOnShownPage(child) || i % HiddenPageUpdateInterval == hiddenTurn)
            {
                child.Update(totalMS, frameMS);
            }
        }

        if (WantUpdateSize && IsVisible)
        {
            FitToChildren();
        }
    }

    /// <summary>Whether all the control draws lies within its bounds, so that it need not be drawn where a window hides them.</summary>
    public virtual bool DrawsWithinBounds => false;

    /// <summary>
    /// Writes the parts of its bounds that the control, drawn, wholly hides, in its own coordinates, as many as there is
    /// room for, and gives how many it wrote. Of a window, what lies behind them need not be drawn; one that does not tell
    /// hides nothing.
    /// </summary>
    public virtual int OpaqueAreas(Span<Rectangle> areas) => 0;

    /// <summary>Draws the children; (x, y) is this control's place on the screen.</summary>
    public virtual bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsDisposed)
        {
            return false;
        }

        for (int i = 0; i < Children.Count; i++)
        {
            Control child = Children[i];
            if (Shows(child)
                && !(child.DrawsWithinBounds && UIManager.IsHidden(x + child.X, y + child.Y, child.Width, child.Height)))
            {
                child.Draw(batcher, x + child.X, y + child.Y);
            }
        }

        DrawDebug(batcher, x, y);
        return true;
    }

    /// <summary>Closes the window to make room for others.</summary>
    public virtual void CloseForRoom() => Dispose();

    /// <summary>Disposes the children too; the control leaves its parent's list at the parent's next update.</summary>
    /// <remarks>May be called any number of times, so release what a control owns in <see cref="OnDisposed"/>.</remarks>
    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        DisposeChildren();
        Children.Clear();

        // A child may have closed its window on the way out.
        if (!IsDisposed)
        {
            IsDisposed = true;
            OnDisposed();
        }
    }

    /// <summary>Fetches window art, which also keeps it in the cache; cheap enough for every frame.</summary>
    protected static VykTexture32? GumpTexture(int graphic) => GumpsLoader.Instance.GetTexture((uint)graphic);

    /// <summary>
    /// Called exactly once, after the children are gone: the place to unsubscribe and to destroy rendered texts.
    /// </summary>
    protected virtual void OnDisposed()
    {
    }

    /// <summary>Takes the size of the art, or disposes the control when the art is missing.</summary>
    protected bool FitToArt(int graphic)
    {
        if (GumpTexture(graphic) is not { } texture)
        {
            Dispose();
            return false;
        }

        (Width, Height) = (texture.Width, texture.Height);
        return true;
    }

    protected void DrawDebug(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsVisible && QRVEnviroment.Debug)
        {
            batcher.Outline(Color.Green, x, y, Width, Height);
        }
    }

    /// <summary>Takes the extent of the children that show; the update does so while <see cref="WantUpdateSize"/> is set.</summary>
    protected void FitToChildren()
    {
        int right = 0;
        int bottom = 0;
        foreach (Control child in Children)
        {
            if (Shows(child))
            {
                right = Math.Max(right, child._bounds.Right);
                bottom = Math.Max(bottom, child._bounds.Bottom);
            }
        }

        (Width, Height) = (right, bottom);
        WantUpdateSize = false;
    }
}
