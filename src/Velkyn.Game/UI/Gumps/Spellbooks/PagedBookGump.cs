namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>An open book that is leafed through by its page corners and by the entries of its index.</summary>
public abstract class PagedBookGump : Gump
{
    private const int PageSound = 85;
    private const ushort LeftCornerArt = 2235;
    private const ushort RightCornerArt = 2236;
    private const int HiddenPage = int.MaxValue;

    /// <summary>A click in the index waits this many milliseconds, in case it becomes a double click.</summary>
    private const double ClickDelay = 350;

    private GumpPic? _pageCornerLeft;
    private GumpPic? _pageCornerRight;
    private double _clickTiming;
    private int? _pendingPage;

    protected PagedBookGump(uint serial = 0)
        : base(serial, 0)
    {
        CanMove = true;
        ActivePage = 1;
    }

    public int LastPage { get; protected set; } = 1;

    public virtual void SetActivePage(int page)
    {
        ShowPage(page);
        Rustle();
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (!IsDisposed && _pendingPage is { } page && (_clickTiming -= frameMS) <= 0)
        {
            CancelPageTurn();
            SetActivePage(page);
        }
    }

    protected static void Rustle() => Client.Audio?.PlaySound(PageSound);

    protected void AddCorners()
    {
        _pageCornerLeft = AddCorner(new GumpPic(50, 8, LeftCornerArt), -1);
        _pageCornerRight = AddCorner(new GumpPic(321, 8, RightCornerArt), 1);
        ShowPage(1);
    }

    protected void ShowPage(int page)
    {
        ActivePage = Math.Clamp(page, 1, Math.Max(LastPage, 1));
        _pageCornerLeft?.Page = ActivePage == 1 ? HiddenPage : 0;
        _pageCornerRight?.Page = ActivePage >= LastPage ? HiddenPage : 0;
    }

    /// <summary>Has a click on an index entry turn to a page, a moment later.</summary>
    protected void Link(Control entry, int page) => entry.MouseUp += (_, e) =>
    {
        if (IsClick(e))
        {
            _clickTiming += ClickDelay;
            _pendingPage = page;
        }
    };

    /// <summary>Drops the page turn that a click in the index has asked for; false when there is none.</summary>
    protected bool CancelPageTurn()
    {
        bool wasPending = _pendingPage is not null;
        (_clickTiming, _pendingPage) = (0, null);
        return wasPending;
    }

    /// <summary>Whether a release counts as a click on a corner or an entry.</summary>
    protected virtual bool IsClick(MouseEventArgs release) => release.Button == MouseButtonType.Left;

    private GumpPic AddCorner(GumpPic corner, int step)
    {
        corner.MouseUp += (_, e) =>
        {
            if (IsClick(e))
            {
                SetActivePage(ActivePage + step);
            }
        };
        corner.OnLeftDoubleClick(() => SetActivePage(step < 0 ? 1 : LastPage));
        Add(corner);
        return corner;
    }
}
