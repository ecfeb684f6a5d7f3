/*
 * Shows a book in spreads of two pages and exchanges its text with the server. Text that arrives
 * is written to BookLines and shown by ServerSetBookText; edits are marked in BookPages and
 * _headerChanged until SetActivePage sends them. Corner clicks and the closing right click go
 * through SetActivePage, while ShowSpread only updates what is seen. Spread s holds pages 2s - 2
 * and 2s - 1, so on spread 1 the title takes the place of a page 0.
 */
namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>An open book. Its active page is the spread: first the title and page 1, then two pages each.</summary>
public sealed class ModernBookGump : Gump
{
    private const ushort BookArt = 510;
    private const ushort BackCornerArt = 511;
    private const ushort ForwardCornerArt = 512;
    private const int PageSound = 85;
    private const int TitleLength = 47;
    private const int AuthorLength = 29;
    private const int FirstSpread = 1;

    private readonly BookPages _pages;
    private readonly GumpPic _backwardGumpPic;
    private readonly GumpPic _forwardGumpPic;
    private readonly StbTextBox _titleTextBox;
    private readonly StbTextBox _authorTextBox;
    private readonly StbPageTextBox _bookPage;
    private readonly Label _leftNumber;
    private readonly Label _rightNumber;
    private bool _headerChanged;

    public ModernBookGump(uint serial, ushort pageCount, string title, string author, bool isEditable, bool oldPacket)
        : base(serial, 0)
    {
        // MaxPage is worked out from this count, and the forward corner below takes it as its
        // target, so it is set first.
        BookPageCount = pageCount;
        UseNewHeader = !oldPacket;
        IsEditable = isEditable;
        CanMove = true;
        AcceptMouseInput = true;

        Add(new GumpPic(0, 0, BookArt));
        _backwardGumpPic = AddCorner(0, BackCornerArt, step: -1, end: FirstSpread);
        _forwardGumpPic = AddCorner(356, ForwardCornerArt, step: 1, end: MaxPage);
        _pages = new BookPages(pageCount, new BookFont(DefaultFont, IsNewBook));
        Add(_bookPage = new StbPageTextBox(this, _pages) { IsEditable = isEditable });
        _titleTextBox = AddHeaderBox(title, TitleLength, 60);
        AddAt(new Label("by", isunicode: true, hue: 1), 40, 130, FirstSpread);
        _authorTextBox = AddHeaderBox(author, AuthorLength, 160);
        _leftNumber = AddAt(new Label("", isunicode: true, hue: 1), 118, 200);
        _rightNumber = AddAt(new Label("", isunicode: true, hue: 1), 303, 200);
        // Comes after the corners and number labels because it writes to them. Unlike
        // SetActivePage, it neither sends nor requests anything.
        ShowSpread(FirstSpread);
        Client.Audio?.PlaySound(PageSound);
    }

    /// <summary>Books are lettered in Unicode and their lines travel as UTF-8.</summary>
    public static bool IsNewBook => Client.Version > ClientVersion.CV_200;

    public static byte DefaultFont => IsNewBook ? (byte)1 : (byte)4;

    public ushort BookPageCount { get; }

    public bool UseNewHeader { get; set; }

    /// <summary>Eight rows for each page; call <see cref="ServerSetBookText"/> after writing to them.</summary>
    public string[] BookLines => _pages.Lines;

    /// <summary>The last spread.</summary>
    public int MaxPage => (BookPageCount / 2) + 1;

    /// <summary>
    /// Join also writes the line breaks it adds into BookLines, so later edits are compared with
    /// the same rows that are shown.
    /// </summary>
    public void ServerSetBookText() => _bookPage.ShowFromServer(_pages.Join());

    public void SetTile(string title, bool editable) => SetHeaderBox(_titleTextBox, title, editable);

    public void SetAuthor(string author, bool editable) => SetHeaderBox(_authorTextBox, author, editable);

    /// <summary>Turns to a spread. A book that is being written sends its changes; any other asks for the pages.</summary>
    public void SetActivePage(int page)
    {
        // Callers may pass numbers out of range: with 20 pages MaxPage is 11, so 12 becomes 11 and
        // 0 becomes 1.
        int spread = Math.Clamp(page, FirstSpread, MaxPage);
        if (spread != ActivePage)
        {
            Client.Audio?.PlaySound(PageSound);
        }

        if (IsEditable)
        {
            SendChanges();
        }
        else
        {
            // RequestPage drops numbers the book lacks: spread 1 asks for page 1 alone, and spread
            // 11 of 20 pages for page 20 alone.
            RequestPage((2 * spread) - 2);
            RequestPage((2 * spread) - 1);
        }

        ShowSpread(spread);
        Control? focus = UIManager.KeyboardFocusControl;
        // The chat gets the keyboard when nothing has it, or when a control other than the page
        // box has it and FocusPage lies on another spread. A FocusPage of 3 belongs to spread 3 /
        // 2 + 1 = 2.
        if (focus == null || (focus != _bookPage && spread != (_bookPage.FocusPage / 2) + 1))
        {
            UIManager.KeyboardFocusControl = UIManager.SystemChat?.TextBoxControl;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        _bookPage.IsEditable = IsEditable;
        base.Update(totalMS, frameMS);
    }

    public override void OnButtonClick(int buttonID)
    {
    }

    protected override void CloseWithRightClick()
    {
        // The 0 is clamped to spread 1. The turn matters for its side effect: a book being written
        // sends its unsent changes before the window closes.
        SetActivePage(0);
        base.CloseWithRightClick();
    }

    private static void SetHeaderBox(StbTextBox box, string text, bool editable)
    {
        box.IsEditable = editable;
        if (box.Text != text)
        {
            box.SetText(text);
        }
    }

    private bool HasPage(int number) => number >= 1 && number <= BookPageCount;

    private void ShowSpread(int spread)
    {
        ActivePage = spread;
        _backwardGumpPic.IsVisible = spread > FirstSpread;
        // A book of one page has a MaxPage of 1, yet keeps its forward corner; a click there is
        // clamped back to spread 1.
        _forwardGumpPic.IsVisible = spread == FirstSpread || spread < MaxPage;
        (int left, int right) = ((2 * spread) - 2, (2 * spread) - 1);
        _leftNumber.Text = HasPage(left) ? $"{left}" : "";
        _rightNumber.Text = HasPage(right) ? $"{right}" : "";
    }

    private void RequestPage(int number)
    {
        if (HasPage(number))
        {
            NetClient.Socket.Send(new PBookPageDataRequest(LocalSerial, (ushort)number));
        }
    }

    private void SendChanges()
    {
        if (_headerChanged)
        {
            _headerChanged = false;
            NetClient.Socket.Send(UseNewHeader
                ? new PBookHeaderChanged(LocalSerial, _titleTextBox.Text, _authorTextBox.Text)
                : new PBookHeaderChangedOld(LocalSerial, _titleTextBox.Text, _authorTextBox.Text));
        }

        // TakeChanged empties the set as it hands it over, so a change is not sent again at the
        // next turn. Indexes start at 0 and page numbers at 1: index 4 goes out as page 5.
        foreach (int index in _pages.TakeChanged())
        {
            NetClient.Socket.Send(new PBookPageData(LocalSerial, _pages.LinesOf(index), (ushort)(index + 1)));
        }
    }

    private GumpPic AddCorner(int x, ushort art, int step, int end)
    {
        var corner = new GumpPic(x, 0, art);
        // ActivePage is read at the click, not when the corner is made, so the step counts from
        // the spread then open.
        corner.MouseUp += (_, e) => TurnOnLeftButton(e.Button, ActivePage + step);
        corner.MouseDoubleClick += (_, e) => e.Result = TurnOnLeftButton(e.Button, end);
        Add(corner);
        return corner;
    }

    private bool TurnOnLeftButton(MouseButtonType button, int spread)
    {
        if (button == MouseButtonType.Left)
        {
            SetActivePage(spread);
        }

        return button == MouseButtonType.Left;
    }

    private StbTextBox AddHeaderBox(string text, int length, int y)
    {
        var box = new StbTextBox(DefaultFont, length, 150, IsNewBook) { Width = 155, Height = 25, IsEditable = IsEditable };
        box.SetText(text);
        // Attached after SetText, so the text the book opens with does not count as an edit.
        box.TextChanged += (_, _) => _headerChanged = true;
        return AddAt(box, 40, y, FirstSpread);
    }
}
