namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>Stacks whatever is added to it in rows, and shows the part that its scroll bar selects.</summary>
public class ScrollArea : Control
{
    private const int FlagInset = 19;
    private const int FlagOverhang = 15;

    private readonly ScrollBarBase _scrollBar;
    private Rectangle _scissorRectangle;

    public ScrollArea(int x, int y, int w, int h, bool normalScrollbar, int scrollMaxHeight = -1)
    {
        Bounds = new Rectangle(x, y, normalScrollbar ? w : w + FlagOverhang, h);
        ScrollMaxHeight = scrollMaxHeight;
        WantUpdateSize = false;
        CanMove = true;
        _scrollBar = normalScrollbar ? new ScrollBar(w - ScrollBar.Gutter, 0, h) : new ScrollFlag(w - FlagInset, 0, h);
        _scrollBar.MaxValue = BarHeight;
        _scrollBar.Parent = this;
    }

    /// <summary>The height of the bar and of the view; negative for the area's own.</summary>
    public int ScrollMaxHeight { get; set; }

    public ScrollbarBehaviour ScrollbarBehaviour { get; set; }

    /// <summary>Added to the clipped region, member by member; its Y also lowers the first row.</summary>
    public ref Rectangle ScissorRectangle => ref _scissorRectangle;

    /// <summary>How many pixels of the rows lie above the view; set, it is kept within the scroll range.</summary>
    public int ScrollValue
    {
        get => _scrollBar.Value;
        set => _scrollBar.Value = value;
    }

    private int BarHeight => ScrollMaxHeight < 0 ? Height : ScrollMaxHeight;

    public void Scroll(bool isup) => _scrollBar.Scroll(isup);

    /// <summary>Adds a row, or puts any other control into a row of its own.</summary>
    public override void Add(Control c, int page = 0)
    {
        if (c is not ScrollAreaItem row)
        {
            row = new ScrollAreaItem();
            row.Add(c);
        }

        row.CanMove = true;
        base.Add(row, page);
    }

    /// <summary>Removes a row, or the row that holds the control.</summary>
    public override void Remove(Control? c) => base.Remove(c is ScrollAreaItem ? c : Children.Find(row => row == c?.Parent));

    public override void Clear()
    {
        foreach (Control row in Children.FindAll(child => child != _scrollBar))
        {
            row.Dispose();
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        _scrollBar.Height = BarHeight;
        bool wasAtEnd = _scrollBar.MaxValue != 0 && _scrollBar.Value == _scrollBar.MaxValue;
        _scrollBar.MaxValue = StackRows() - BarHeight - _scissorRectangle.Height;
        if (wasAtEnd)
        {
            _scrollBar.Value = _scrollBar.MaxValue;
        }

        _scrollBar.IsVisible = ScrollbarBehaviour == ScrollbarBehaviour.ShowAlways || _scrollBar.MinValue < _scrollBar.MaxValue;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        _scrollBar.Draw(batcher, x + _scrollBar.X, y + _scrollBar.Y);
        Rectangle view = _scissorRectangle;
        view.Width += Width - ScrollBar.Gutter;
        view.Height += Height;
        using var clip = new ClipScope(batcher, x + view.X, y + view.Y, view.Width, view.Height);
        if (clip.IsEmpty)
        {
            return true;
        }

        StackRows();
        for (int i = 0; i < Children.Count; i++)
        {
            Control row = Children[i];
            if (IsShownRow(row) && row.Y + row.Height > 0 && row.Y < view.Bottom)
            {
                row.Draw(batcher, x + row.X, y + row.Y);
            }
        }

        return true;
    }

    protected override void OnMouseWheel(MouseEventType delta) => Scroll(delta == MouseEventType.WheelScrollUp);

    private bool IsShownRow(Control child) => child != _scrollBar && child is { IsVisible: true, IsDisposed: false };

    /// <summary>Places the rows for the present scroll value and gives their total height.</summary>
    private int StackRows()
    {
        int total = 0;
        foreach (Control row in Children)
        {
            if (IsShownRow(row))
            {
                row.Y = _scissorRectangle.Y + total - ScrollValue;
                total += row.Height;
            }
        }

        return total;
    }
}
