/*
 * Lays out a header, a body and a footer in a scroll area on a stretchable scroll. The text box
 * follows the height of its text, OnPageChanged fits the window and the scroll area to the scroll,
 * and IsMinimized trades the contents for a small picture. The opening text is kept, and
 * OnDisposed compares it with the box to decide whether to send an update.
 */
namespace Velkyn.Game.UI.Gumps.Paperdolls;

/// <summary>A character's profile on a scroll; the player's own can be edited, and is sent when the window closes.</summary>
public sealed class ProfileGump : Gump
{
    private const uint OwnSerial = 0xFFFFFFE3;
    private const ushort TasselArt = 2093;
    private const ushort MinimizedArt = 2516;
    private const int TasselX = 143;
    private const int ScrollTop = 22;
    private const int RowsMargin = 118;
    private const int TextX = 35;
    private const int TextWidth = 220;
    private const byte Font = 1;

    private readonly string _originalText;
    private readonly GumpPic _gumpPic;
    private readonly ExpandableScroll _scrollExp;
    private readonly ScrollArea _scrollArea;
    private readonly StbTextBox _textBox;

    public ProfileGump(uint serial, string header, string footer, string body, bool canEdit)
        : base(WindowSerial(serial), WindowSerial(serial))
    {
        _originalText = body;
        Height = 300 + ScrollTop;
        CanMove = AcceptKeyboardInput = true;

        Add(_gumpPic = new GumpPic(TasselX, 0, TasselArt));
        // A left double click makes the right side false and restores the window; with another
        // button the &= leaves the state alone.
        _gumpPic.MouseDoubleClick += (_, e) => IsMinimized &= e.Button != MouseButtonType.Left;
        Add(_scrollExp = new ExpandableScroll(0, ScrollTop, Height - ScrollTop, 2080));
        Add(_scrollArea = new ScrollArea(0, 54, 272, Height - RowsMargin, normalScrollbar: false));

        _textBox =
            new StbTextBox(Font, maxWidth: TextWidth) { X = TextX, Width = TextWidth, Multiline = true, IsEditable = canEdit };
        _textBox.SetText(body);
        // TextHeight measures the text in the box, so SetText has to come first. The handler is
        // attached after this line, so the opening text gets at least 50 pixels, while later edits
        // get the text's height plus 5 and at least 20.
        _textBox.Height = Math.Max(TextHeight, 50);
        _textBox.TextChanged += (_, _) => _textBox.Height = Math.Max(TextHeight + 5, 20);

        _scrollArea.Add(new Label(header, isunicode: true, hue: 0, maxwidth: 140, Font) { X = 85 });
        AddHorizontalBar(92);
        _scrollArea.Add(_textBox);
        AddHorizontalBar(95);
        _scrollArea.Add(new Label(footer, isunicode: true, hue: 0, TextWidth, Font) { X = TextX });

        var minimizer = new HitBox(TasselX, 0, 23, 24);
        minimizer.MouseUp += (_, e) => IsMinimized |= e.Button == MouseButtonType.Left;
        Add(minimizer);
    }

    public bool IsMinimized
    {
        get;
        set
        {
            // The small picture sits at the left edge, and the tassel returns to 143 when the
            // window is restored. An unchanged value skips the work.
            if (field != value)
            {
                field = value;
                (_gumpPic.Graphic, _gumpPic.X) = value ? (MinimizedArt, 0) : (TasselArt, TasselX);
                ShowOnly(_gumpPic, value);
                WantUpdateSize = true;
            }
        }
    }

    private int TextHeight =>
        FontsLoader.Instance.GetHeightUnicode(Font, _textBox.Text, TextWidth, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.None);

    /// <summary>The serial of the window that shows a character's profile.</summary>
    public static uint WindowSerial(uint character) => character == World.Player?.Serial ? OwnSerial : character;

    /// <summary>Also how the scroll reports that it may have been stretched.</summary>
    public override void OnPageChanged()
    {
        // A minimised window keeps its small size. Otherwise a scroll of 400 gives a window of 422
        // and a text area of 282.
        if (!IsMinimized)
        {
            Height = _scrollExp.SpecialHeight + ScrollTop;
            _scrollArea.Height = _scrollExp.SpecialHeight - RowsMargin;
        }
    }

    /// <summary>
    /// Clicks end here and do not reach the base class.
    /// </summary>
    public override void OnButtonClick(int buttonID)
    {
    }

    protected override void OnDisposed()
    {
        // An edit that was undone by hand compares equal and sends nothing. Changed text is
        // dropped if the player is gone or the connection is closed.
        if (_textBox.Text != _originalText && World.Player is { IsDestroyed: false } player
            && NetClient.Socket is { IsDisposed: false, IsConnected: true })
        {
            NetClient.Socket.Send(new PProfileUpdate(player.Serial, _textBox.Text));
        }

        base.OnDisposed();
    }

    /// <summary>
    /// Takes three graphics in a row, so 92 means 92 for the left end, 93 for the middle and 94 for
    /// the right end. The middle fills what the ends leave of the 220 pixels: ends of 10 and 12
    /// leave 198, and the right end then starts at 35 + 220 - 12 = 243.
    /// </summary>
    private void AddHorizontalBar(ushort start)
    {
        var left = new GumpPic(TextX, 0, start);
        var right = new GumpPic(0, 0, (ushort)(start + 2));
        var middle = new GumpPicWithWidth(TextX + left.Width, 0, (ushort)(start + 1), 0, TextWidth - left.Width - right.Width);
        // Centres the middle piece on the height of the left end; the result is negative if the
        // middle is the taller one.
        middle.Y = (left.Height - middle.Height) >> 1;
        right.X = TextX + TextWidth - right.Width;

        var row = new ScrollAreaItem();
        row.Add(left);
        row.Add(middle);
        row.Add(right);
        _scrollArea.Add(row);
    }
}
