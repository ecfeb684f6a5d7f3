namespace Velkyn.Game.UI.Controls;

// Children, pages and the hit test.
public abstract partial class Control
{
    private const int AllPagesTurn = -1;

    private Control? _parent;
    private int _hiddenPageTurn = AllPagesTurn;

    /// <summary>In drawing order.</summary>
    public List<Control> Children { get; } = [];

    /// <summary>Setting it moves the control to the end of the new parent's children, without notifying either parent.</summary>
    public Control? Parent
    {
        get => _parent;
        set
        {
            _parent?.Children.Remove(this);
            _parent = value;
            value?.Children.Add(this);
        }
    }

    /// <summary>The window that holds this control; null for a window itself.</summary>
    public Control? RootParent => _parent is null ? null : _parent.RootParent ?? _parent;

    /// <summary>The parent's page that shows this control; 0 for every page.</summary>
    public int Page { get; set; }

    public int ActivePage
    {
        get;
        set
        {
            field = value;
            _hiddenPageTurn = AllPagesTurn;
            OnPageChanged();
        }
    }

    /// <summary>
    /// Every how many frames the children on hidden pages are updated, each in its turn; 1 updates them every frame.
    /// A window with many pages sets more, since a child on a hidden page updates only to keep its art in the cache and
    /// to notice that it was hidden; every child updates in the frame after the page changes.
    /// </summary>
    protected int HiddenPageUpdateInterval
    {
        get;
        init => field = Math.Max(1, value);
    } = 1;

    public virtual ClickPriority Priority { get; set; } = ClickPriority.Default;

    public virtual void Add(Control c, int page = 0)
    {
        c.Page = page;
        c.Parent = this;
        OnChildAdded();
    }

    /// <summary>Places and adds a control, and hands it back: <c>_name = AddAt(new Label(...), 10, 20);</c>.</summary>
    public T AddAt<T>(T control, int x, int y, int page = 0)
        where T : Control
    {
        control.Location = new Point(x, y);
        Add(control, page);
        return control;
    }

    public void Insert(int index, Control c)
    {
        c.Parent = null;
        c._parent = this;
        c.Page = 0;
        Children.Insert(index, c);
        OnChildAdded();
    }

    public virtual void Remove(Control? c)
    {
        if (c != null)
        {
            c.Parent = null;
            OnChildRemoved();
        }
    }

    /// <summary>Disposes the children; they leave the list at the next update.</summary>
    public virtual void Clear() => DisposeChildren();

    /// <summary>The live direct children of a type. Allocates, so per-frame code walks <see cref="Children"/> instead.</summary>
    public T[] GetControls<T>()
        where T : Control => [.. FindControls<T>()];

    /// <inheritdoc cref="GetControls"/>
    public IEnumerable<T> FindControls<T>()
        where T : Control
    {
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is T { IsDisposed: false } match)
            {
                yield return match;
            }
        }
    }

    /// <summary>Asks the window to show another page.</summary>
    public virtual void ChangePage(int pageIndex) => Parent?.ChangePage(pageIndex);

    public virtual void OnPageChanged()
    {
        if (ServerSerial != 0)
        {
            WantUpdateSize = true;
        }
    }

    /// <summary>Whether a point inside the bounds, in this control's coordinates, is on the control.</summary>
    public virtual bool Contains(int x, int y) => !IsDisposed;

    public void HitTest(Point position, ref Control? result) => HitTest(position.X, position.Y, ref result);

    /// <summary>Finds the control of this tree that lies under a point of the screen.</summary>
    public void HitTest(int x, int y, ref Control? result) => HitTest(x, y, x - ParentX, y - ParentY, ref result);

    /// <summary>Lets a control that was hit name another in its place; the point is on the screen.</summary>
    public virtual void OnHitTestSuccess(int x, int y, ref Control? result)
    {
    }

    protected virtual void OnChildAdded()
    {
    }

    protected virtual void OnChildRemoved()
    {
    }

    /// <summary>Whether a child is on every page or on the one that is shown, whether it is visible or not.</summary>
    protected bool IsOnShownPage(Control child) => child.Page == 0 || child.Page == ActivePage;

    /// <summary>Whether a child is alive, visible and on a page that is shown.</summary>
    protected bool Shows(Control child) =>
        child is { IsVisible: true, IsDisposed: false } && IsOnShownPage(child);

    /// <summary>Which children of hidden pages update in this frame: those whose index leaves this remainder, or all at -1.</summary>
    private int NextHiddenPageTurn()
    {
        if (HiddenPageUpdateInterval == 1 || _hiddenPageTurn == AllPagesTurn)
        {
            _hiddenPageTurn = 0;
            return AllPagesTurn;
        }

        _hiddenPageTurn = (_hiddenPageTurn + 1) % HiddenPageUpdateInterval;
        return _hiddenPageTurn;
    }

    private void HitTest(int screenX, int screenY, int xInParent, int yInParent, ref Control? result)
    {
        int x = xInParent - X;
        int y = yInParent - Y;
        if (!IsVisible || !IsEnabled || !_bounds.Contains(xInParent, yInParent) || !Contains(x, y))
        {
            return;
        }

        if (AcceptMouseInput && (result == null || result.Priority >= Priority))
        {
            result = this;
            OnHitTestSuccess(screenX, screenY, ref result);
        }

        for (int i = 0; i < Children.Count; i++)
        {
            Control child = Children[i];
            if (Shows(child))
            {
                child.HitTest(screenX, screenY, x, y, ref result);
            }
        }
    }

    private void DisposeChildren()
    {
        // A copy, because a child may rearrange its siblings as it goes.
        foreach (Control child in Children.ToArray())
        {
            child.Dispose();
        }
    }
}
