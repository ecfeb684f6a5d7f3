namespace Velkyn.Game.UI.Chat;

/// <summary>The line at the foot of the world view in which the player types, with the latest messages above it.</summary>
public sealed partial class SystemChatControl : Control
{
    private const int LongestLine = 100;
    private const FontStyle EntryStyle = FontStyle.BlackBorder | FontStyle.Fixed;
    private const int EntryPadding = 3;
    private const int BackdropPadding = 5;
    private const int LinesIndent = 2;
    private const int LinesAboveEntry = 20;

    private readonly ReceivedLines _received = new();
    private readonly AlphaBlendControl _backdrop;
    private readonly Label _modeLabel;

    public SystemChatControl(int x, int y, int w, int h)
    {
        Bounds = new Rectangle(x, y, w, h);
        AcceptMouseInput = AcceptKeyboardInput = CanCloseWithRightClick = WantUpdateSize = false;

        Add(_backdrop = new AlphaBlendControl(BackdropAlpha) { IsVisible = false, AcceptMouseInput = true });
        Add(TextBoxControl = new StbTextBox(ChatFont, LongestLine, w, isunicode: true, EntryStyle));
        Add(_modeLabel = new Label("", isunicode: true, hue: 0, style: FontStyle.BlackBorder) { IsVisible = false });

        MessageManager.MessageReceived += ChatOnMessageReceived;
        IsActive = !OpensWithEnter;
        SetFocus();
    }

    public StbTextBox TextBoxControl { get; }

    /// <summary>The entry is shown and editable.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = TextBoxControl.IsEditable = TextBoxControl.IsVisible = value;
            Resize();
            if (value)
            {
                _backdrop.IsVisible = true;
                TextBoxControl.ClearText();
                SetFocus();
            }
        }
    }

    /// <summary>While the line is active, setting it also shows the mode's label and empties the entry.</summary>
    public ChatMode Mode
    {
        get;
        set
        {
            field = value;
            if (IsActive && value != ChatMode.Prompt)
            {
                ShowModeLabel(ChatModes.LabelOf(value));
                TextBoxControl.ClearText();
            }
        }
    }

    /// <summary>Where the entry lies on the screen across the whole line, also while it is closed: it opens there.</summary>
    public Rectangle EntryArea =>
        new(ScreenCoordinateX, ScreenCoordinateY + TextBoxControl.Y, Width, TextBoxControl.Height);

    /// <summary>The received lines that are on show, the oldest first.</summary>
    public IEnumerable<string> Lines => _received.Texts;

    private static byte ChatFont => ProfileManager.Current?.ChatFont ?? 1;

    private static bool OpensWithEnter => ProfileManager.Current is { ActivateChatAfterEnter: true };

    private static float BackdropAlpha => ProfileManager.Current is { HideChatGradient: true } ? 1 : 0.5f;

    public void ToggleChatVisibility() => IsActive = !IsActive;

    /// <summary>Takes the keyboard; a hidden entry holds it too, since the keys of the world depend on that.</summary>
    public void SetFocus() => UIManager.KeyboardFocusControl = TextBoxControl;

    public void AddLine(string text, byte font, ushort hue, bool isunicode) => _received.Add(text, font, hue, isunicode);

    /// <summary>Lays the entry out for the control's present size.</summary>
    public void Resize()
    {
        int textHeight = FontsLoader.Instance.GetHeightUnicode(ChatFont, "123ABC", Width, TEXT_ALIGN_TYPE.TS_LEFT, EntryStyle);
        int top = Height - textHeight - EntryPadding;
        int left = _modeLabel.IsVisible ? _modeLabel.Width : 0;
        _modeLabel.Y = top;
        TextBoxControl.Bounds = new Rectangle(left, top, IsActive ? Width - left : 1, textHeight + EntryPadding);
        _backdrop.Bounds = new Rectangle(0, IsActive ? top : Height, Width, textHeight + BackdropPadding);
    }

    public override void Update(double totalMS, double frameMS)
    {
        _received.Update(frameMS);
        FollowTypedPrefix();
        TextBoxControl.Hue = ChatModes.HueOf(ChatMode.Default);
        _backdrop.Alpha = BackdropAlpha;
        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        _received.Draw(batcher, x + LinesIndent, top: y, bottom: y + TextBoxControl.Y - LinesAboveEntry);
        return base.Draw(batcher, x, y);
    }

    protected override void OnDisposed()
    {
        MessageManager.MessageReceived -= ChatOnMessageReceived;
        _received.Clear();
        base.OnDisposed();
    }

    private void ChatOnMessageReceived(object? sender, VykMessageEventArgs e) => _received.Offer(e);

    /// <summary>Null takes the label away.</summary>
    private void ShowModeLabel(string? text)
    {
        _modeLabel.IsVisible = text is not null;
        _modeLabel.Hue = ChatModes.HueOf(Mode);
        _modeLabel.Text = text ?? "";
        Resize();
    }
}
