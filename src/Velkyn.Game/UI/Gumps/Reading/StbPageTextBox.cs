using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>The text of all pages of a book, edited as one.</summary>
/// <remarks>A long book would not fit one texture, so the box lays out its own rows and renders only those in sight.</remarks>
public sealed partial class StbPageTextBox : StbTextBox
{
    private const int CharactersPerPage = 424;
    private const ushort InkHue = 2;
    private const int LeftPageX = 38;
    private const int RightPageX = 223;
    private const int PageTop = 34;
    private const int RowHeight = 20;
    private const int PageHeight = BookPages.RowsPerPage * RowHeight;

    private readonly ModernBookGump _gump;
    private readonly BookPages _pages;

    /// <summary>Where each row starts in the text; unlike the stored rows, these break between words.</summary>
    private readonly List<int> _rowStarts = [0];
    private string _text = string.Empty;

    public StbPageTextBox(ModernBookGump gump, BookPages pages)
        : base(pages.Font.Number, pages.Count * CharactersPerPage, BookFont.RowWidth, pages.Font.IsUnicode, hue: InkHue)
    {
        (_gump, _pages) = (gump, pages);
        Bounds = new Rectangle(0, PageTop, RightPageX + BookFont.RowWidth + 1, PageHeight);
        Multiline = true;
        Priority = ClickPriority.High;
    }

    [AllowNull]
    public override string Text
    {
        get => _text;
        set
        {
            Show(value ?? string.Empty);
            _pages.Paginate(_text);
        }
    }

    /// <summary>The index of the page that the pointer was last used on.</summary>
    public int FocusPage { get; private set; }

    /// <summary>-1 on the first spread, whose left side is the title.</summary>
    private int LeftPage => (2 * _gump.ActivePage) - 3;

    /// <summary>Takes a text without marking any page as changed.</summary>
    public void ShowFromServer(string text)
    {
        Show(text);
        Stb.Reset();
    }

    public int GetCaretPage() => RowOf(CaretIndex) / BookPages.RowsPerPage;

    public override bool Contains(int x, int y) => PageAt(x) >= 0;

    /// <summary>Places the rows so that those of the page under the pointer lie where they are drawn.</summary>
    public override TextEditRow LayoutRow(int startIndex)
    {
        int x = ScreenCoordinateX + PageX(FocusPage);
        int y = ScreenCoordinateY - (FocusPage * PageHeight);
        return new TextEditRow(x, x + BookFont.RowWidth, RowHeight, y, y + RowHeight, RowText(RowOf(startIndex)).Length);
    }

    public override int GetWidth(int index) => index < _text.Length ? _pages.Font.WidthOf(_text[index]) : 0;

    public override void OnFocusEnter()
    {
        // Other boxes put the caret at their end, which here is the back of the book.
        int caret = CaretIndex;
        base.OnFocusEnter();
        CaretIndex = caret;
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        FocusOn(x);
        if (!IsEditable && button == MouseButtonType.Left)
        {
            Stb.Click(Mouse.Position.X, Mouse.Position.Y);
        }

        base.OnMouseDown(x, y, button);
    }

    protected override void OnMouseOver(int x, int y)
    {
        if (UIManager.LastControlMouseDown(MouseButtonType.Left) == this)
        {
            FocusOn(x);
            if (!IsEditable)
            {
                Stb.Drag(Mouse.Position.X, Mouse.Position.Y);
            }
        }

        base.OnMouseOver(x, y);
    }

    protected override void OnTextInput(string text)
    {
        base.OnTextInput(text);
        TurnToCaret();
    }

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        (int, int) before = (CaretIndex, Length);
        base.OnKeyDown(key, mod);
        if ((CaretIndex, Length) != before)
        {
            TurnToCaret();
        }
    }

    private static int PageX(int page) => page % 2 == 0 ? RightPageX : LeftPageX;

    /// <summary>The index of the page in sight that has this column, or -1.</summary>
    private int PageAt(int x)
    {
        int page = x < RightPageX ? LeftPage : LeftPage + 1;
        return page < _pages.Count && x >= PageX(page) && x <= PageX(page) + BookFont.RowWidth ? page : -1;
    }

    private void FocusOn(int x) => FocusPage = PageAt(x) is >= 0 and int page ? page : FocusPage;

    private void TurnToCaret()
    {
        int spread = Math.Min(((GetCaretPage() + 1) / 2) + 1, _gump.MaxPage);
        if (spread != _gump.ActivePage)
        {
            _gump.SetActivePage(spread);
        }
    }

    private void Show(string text)
    {
        _text = text[..Math.Min(text.Length, _pages.Count * CharactersPerPage)];
        _renderedSpread = 0;
        _rowStarts.RemoveRange(1, _rowStarts.Count - 1);
        for (int start = 0; start < _text.Length;)
        {
            start += WrappedLength(_text.AsSpan(start));
            if (start < _text.Length || _text[^1] == '\n')
            {
                _rowStarts.Add(start);
            }
        }
    }

    private int WrappedLength(ReadOnlySpan<char> rest)
    {
        int length = _pages.Font.FirstRowLength(rest);
        if (length == rest.Length || rest[length - 1] == '\n')
        {
            return length;
        }

        // A blank may hang over the edge.
        int blank = rest[..(length + 1)].LastIndexOf(' ');
        return blank > 0 ? blank + 1 : length;
    }

    private int RowOf(int index)
    {
        int found = _rowStarts.BinarySearch(index);
        return found >= 0 ? found : ~found - 1;
    }

    private ReadOnlySpan<char> RowText(int row) => row >= _rowStarts.Count ? []
        : _text.AsSpan(_rowStarts[row]..(row + 1 < _rowStarts.Count ? _rowStarts[row + 1] : _text.Length));
}
