namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>A scroll with a notice from the shard, or with the tips received so far to leaf through.</summary>
public sealed class TipNoticeGump : Gump
{
    public const byte TipType = 0;

    /// <summary>The most tips kept to leaf through; past it the first received goes. A shard's tips are some dozens.</summary>
    public const int MostTips = 1024;

    private const ushort ScrollArt = 2080;
    private const ushort TipTitleArt = 2506;
    private const ushort NoticeTitleArt = 2514;
    private const int FirstHeight = 300;
    private const int RollersHeight = 96;
    private const int ArrowsFromBottom = 53;
    private const int TextWidth = 220;

    private readonly Utility.Collections.OrderedDictionary<uint, string> _pages = [];
    private readonly ExpandableScroll _background = new(0, 0, FirstHeight, ScrollArt);
    private readonly ScrollArea _scrollArea = new(0, 32, 272, FirstHeight - RollersHeight, normalScrollbar: false);
    private readonly StbTextBox _textBox = new(font: 1, maxWidth: TextWidth) { X = 35, Width = TextWidth, IsEditable = false };
    private readonly Button[] _arrows = [];
    private int _shownPage;

    public TipNoticeGump(byte type, string page)
        : base(0, 0)
    {
        Location = BelowTopBar;
        Height = FirstHeight;
        CanMove = true;
        _background.TitleGumpID = type == TipType ? TipTitleArt : NoticeTitleArt;
        Show(page);
        Add(_background);
        _scrollArea.Add(_textBox);
        Add(_scrollArea);
        if (type == TipType)
        {
            Tips = this;
            _arrows = [AddArrow(art: 2508, x: 35, step: -1), AddArrow(art: 2509, x: 240, step: 1)];
        }
    }

    /// <summary>The open tip window, which takes all further tips.</summary>
    public static TipNoticeGump? Tips { get; private set; }

    /// <summary>Adds a tip, or gives a known one a new text; the page on show stays.</summary>
    public void AddTip(uint tipnum, string entry)
    {
        if (_pages.Count >= MostTips && !_pages.ContainsKey(tipnum))
        {
            _pages.RemoveAt(0);
            _shownPage = Math.Max(0, _shownPage - 1);
        }

        _pages.SetValue(tipnum, entry);
    }

    public void SetPage(int page)
    {
        if (page >= 0 && page < _pages.Count)
        {
            _shownPage = page;
            Show(_pages.GetItem(page).Value);
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        // Leafing and resizing are no answer to the shard.
    }

    public override void OnPageChanged()
    {
        Height = _background.SpecialHeight;
        _scrollArea.Height = Height - RollersHeight;
        foreach (Control item in _scrollArea.Children)
        {
            (item as ScrollAreaItem)?.OnPageChanged();
        }

        foreach (Button arrow in _arrows)
        {
            arrow.Y = Height - ArrowsFromBottom;
        }
    }

    protected override void OnDisposed()
    {
        if (Tips == this)
        {
            Tips = null;
        }

        base.OnDisposed();
    }

    private void Show(string text)
    {
        _textBox.SetText(text);
        _textBox.Height = _textBox.TotalHeight;
    }

    private Button AddArrow(ushort art, int x, int step)
    {
        var arrow = new Button(0, art, art) { ContainsByBounds = true };
        arrow.MouseUp += (_, e) =>
        {
            if (e.Button == MouseButtonType.Left)
            {
                SetPage(_shownPage + step);
            }
        };
        return AddAt(arrow, x, FirstHeight - ArrowsFromBottom);
    }
}
