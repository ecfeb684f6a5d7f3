namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>One message of a bulletin board, being read or written.</summary>
public sealed class BulletinBoardItem : Gump
{
    private const int PostButton = 0;
    private const int RemoveButton = 1;
    private const int ReplyButton = 2;
    private const ushort ScrollArt = 2080;
    private const ushort DividerArt = 2101;
    private const ushort NewMessageArt = 2179;
    private const ushort ComposingHue = 8;
    private const int Margin = 30;
    private const int BodyWidth = 220;

    private static readonly Point ComposePlace = new(400, 335);

    private readonly BoardLettering _style = BoardLettering.Current;
    private readonly ExpandableScroll _articleContainer = new(0, 0, 408, ScrollArt);
    private readonly ScrollArea _scrollArea = new(0, 120, 272, 224, normalScrollbar: false);
    private readonly StbTextBox _subjectTextbox;
    private readonly StbTextBox _textBox;
    private readonly Button? _button;
    private readonly string _datatime;

    /// <summary>The message shown or, while composing, the one that is answered.</summary>
    private readonly uint _msgSerial;

    public BulletinBoardItem(
        uint serial, uint msgSerial, string poster, string subject, string datatime, string data, Variant variant)
        : base(serial, 0)
    {
        (_msgSerial, _datatime) = (msgSerial, datatime);
        IsEditable = variant == Variant.Compose;
        AcceptKeyboardInput = true;
        CanMove = true;

        Add(_articleContainer);
        Add(_scrollArea);
        AddField("Author:", CreateValue(poster), 40);
        AddField("Date:", CreateValue(datatime), 58).X += 2;
        _subjectTextbox = AddField("Title:", CreateBox(subject, 150, IsEditable ? ComposingHue : _style.Hue), 77);
        _subjectTextbox.Height = 28;
        Add(new GumpPicTiled(Margin, 106, 235, 4, DividerArt));

        _textBox = CreateBox(data, BodyWidth, _style.Hue);
        _textBox.Multiline = true;
        _textBox.TextChanged += (_, _) => FitBody();
        _scrollArea.AddAt(_textBox, 40, 0);
        _button = variant switch
        {
            Variant.Compose => AddButton(PostButton, 2182, 37),
            Variant.Read => AddButton(ReplyButton, 2180, 37),
            Variant.ReadOwn => AddButton(RemoveButton, 2181, 235),
            _ => null,
        };
        if (IsEditable)
        {
            Add(new GumpPic(97, 12, NewMessageArt));
        }

        OnPageChanged();
        FitBody();
    }

    /// <summary>What the window is for, which decides its button.</summary>
    public enum Variant : byte
    {
        Compose = 0,
        Read = 1,
        ReadOwn = 2,
    }

    /// <summary>
    /// Opens a window for a new message; it is a reply unless <paramref name="replyTo"/> is 0. In a small game window
    /// it moves up, so that its Post button can be reached.
    /// </summary>
    public static void Compose(uint board, uint replyTo, string subject, string date)
    {
        var window = new BulletinBoardItem(board, replyTo, World.Player?.Name ?? "", subject, date, "", Variant.Compose);
        window.Location = UIManager.OnScreen(ComposePlace, window.Width, window.Height);
        UIManager.Add(window);
    }

    public bool ShowsMessage(uint serial) => !IsEditable && _msgSerial == serial;

    /// <summary>The scroll calls this on every update, so that the window follows its height.</summary>
    public override void OnPageChanged()
    {
        Height = _articleContainer.SpecialHeight;
        _scrollArea.Height = Height - 184;
        _button?.Y = Height - 50;
    }

    public override void OnButtonClick(int buttonID)
    {
        switch (buttonID)
        {
            case PostButton:
                NetClient.Socket.Send(
                    new PBulletinBoardPostMessage(LocalSerial, _msgSerial, _subjectTextbox.Text, _textBox.Text));
                break;
            case RemoveButton:
                NetClient.Socket.Send(new PBulletinBoardRemoveMessage(LocalSerial, _msgSerial));
                break;
            case ReplyButton:
                Compose(LocalSerial, _msgSerial, "RE: " + _subjectTextbox.Text, _datatime);
                break;
            default:
                return;
        }

        Dispose();
    }

    /// <summary>The window bears the board's serial, but its closing does not close the board.</summary>
    protected override void OnDisposed() =>
        World.Items.Get(LocalSerial)?.Opened = UIManager.GetGump<BulletinBoardGump>(LocalSerial) != null;

    private Label CreateValue(string text) => new(text, _style.IsUnicode, _style.Hue, font: _style.ValueFont);

    private StbTextBox CreateBox(string text, int width, ushort hue) =>
        new(_style.ValueFont, StbTextBox.NoLimit, width, _style.IsUnicode, FontStyle.None, hue)
        {
            Width = width,
            IsEditable = IsEditable,
            Text = text,
        };

    private T AddField<T>(string caption, T value, int y)
        where T : Control
    {
        Label label = AddAt(new Label(caption, _style.IsUnicode, _style.Hue, font: _style.CaptionFont), Margin, y);
        return AddAt(value, label.Bounds.Right, y + _style.ValueDrop);
    }

    private Button AddButton(int id, ushort art, int x) =>
        AddAt(new Button(id, art, art) { ButtonAction = ButtonAction.Activate, ContainsByBounds = true }, x, 0);

    /// <summary>A body that is being written fills the view at least, so that a click anywhere on the paper finds it.</summary>
    private void FitBody()
    {
        int height = FontsLoader.Instance.GetHeightUnicode(1, _textBox.Text, BodyWidth, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.None);
        _textBox.Height = Math.Max(height + 5, IsEditable ? _scrollArea.Height : 20);
    }
}
