using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>The editable text of the client, from the chat line to the pages of a book.</summary>
public partial class StbTextBox : Control, ITextEditHandler
{
    public const int NoLimit = -1;

    private const int MinimumHeight = 50;
    private const int ServerTextLimit = 255;
    private const int TotalHeightMargin = 20;

    private readonly int _maxCharCount;
    private string _text = string.Empty;
    private ushort _hue;

    /// <summary>Typing reports its change once, when it is complete.</summary>
    private bool _isWriting;

    public StbTextBox(
        byte font,
        int maxCharCount = NoLimit,
        int maxWidth = 0,
        bool isunicode = true,
        FontStyle style = FontStyle.None,
        ushort hue = 0,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT)
    {
        (_maxCharCount, _hue) = (maxCharCount, hue);
        AcceptKeyboardInput = true;
        IsEditable = true;
        Stb = new TextEdit(this) { SingleLine = true };
        FontStyle uncropped = style & ~(FontStyle.Cropped | FontStyle.CropTexture);
        RendererText = RenderedText.Create(string.Empty, hue, font, isunicode, uncropped, align, maxWidth);
        RendererCaret = RenderedText.Create("_", hue, font, isunicode, style & FontStyle.BlackBorder, align);
        Height = Math.Max(RendererCaret.Height, MinimumHeight);
    }

    /// <summary>The layout entries "textentry x y width height hue id line" and "textentrylimited … length".</summary>
    public StbTextBox(IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : this(font: 1, LimitOf(parts), parts.Number(3), isunicode: true, FontStyle.BlackBorder, parts.TextHue(5))
    {
        Bounds = parts.Area();
        RendererText!.MaxHeight = Height;
        IsFromServer = true;
        LocalSerial = SerialHelper.Parse(parts[6]);
        SetText(parts.Text(7, lines));
    }

    public event EventHandler? TextChanged;

    public TextEdit Stb { get; }

    /// <summary>Setting it leaves the caret and the history alone; <see cref="SetText"/> starts afresh.</summary>
    [AllowNull]
    public virtual string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            _text = HasLimit ? StringHelper.CutTo(value, _maxCharCount) : value;
            RendererText?.Text = IsSecret ? new string(Mask, _text.Length) : _text;
            ReportChange();
        }
    }

    public virtual int Length => Text.Length;

    public override bool AcceptKeyboardInput => base.AcceptKeyboardInput && IsEditable;

    /// <summary>The user cannot select, copy or cut.</summary>
    public bool NoSelection { get; set; }

    /// <summary>When off, no selection is shown and none can be set from code.</summary>
    public bool AllowSelection { get; set; } = true;

    public bool NumbersOnly { get; set; }

    public bool Multiline
    {
        get => !Stb.SingleLine;
        set => Stb.SingleLine = !value;
    }

    public int CaretIndex
    {
        get => Stb.CursorIndex;
        set
        {
            Stb.CursorIndex = value;
            UpdateCaretScreenPosition();
        }
    }

    public int SelectionStart
    {
        get => Stb.SelectStart;
        set => Stb.SelectStart = AllowSelection ? value : Stb.SelectStart;
    }

    public int SelectionEnd
    {
        get => Stb.SelectEnd;
        set => Stb.SelectEnd = AllowSelection ? value : Stb.SelectEnd;
    }

    public ushort Hue
    {
        get => _hue;
        set
        {
            if (_hue != value)
            {
                _hue = value;
                Recolor(RendererText);
                Recolor(RendererCaret);
            }
        }
    }

    public int TotalHeight => TotalHeightMargin + FontsLoader.GetHeightASCII(GetInfo());

    /// <summary>A password: shown as asterisks, masked on the on-screen keyboard and kept off the clipboard.</summary>
    protected virtual bool IsSecret => false;

    /// <summary>Null once disposed: rendered texts are pooled.</summary>
    protected RenderedText? RendererText { get; private set; }

    /// <inheritdoc cref="RendererText"/>
    protected RenderedText? RendererCaret { get; private set; }

    /// <summary>In the box's own coordinates.</summary>
    protected Point CaretScreenPosition { get; set; }

    private bool HasLimit => _maxCharCount >= 0;

    /// <summary>Replaces the text, forgets the history and puts the caret at the end.</summary>
    public void SetText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            ClearText();
            return;
        }

        Stb.Reset();
        Text = text;
        Stb.CursorIndex = Length;
        ReportChange();
    }

    public void ClearText()
    {
        if (Length > 0)
        {
            Stb.Delete(0, Length);
            ReportChange();
        }
    }

    /// <summary>Inserts at the caret, whatever the characters are.</summary>
    public void AppendText(string text) => Stb.Paste(text);

    public void SelectAll() => (SelectionStart, SelectionEnd) = (0, Length);

    public bool IsMaxCharReached(int count) => HasLimit && count + Length >= _maxCharCount;

    public void UpdateCaretScreenPosition() =>
        CaretScreenPosition = RendererText?.GetCaretPosition(Stb.CursorIndex) ?? Point.Zero;

    public MultilinesFontInfo? GetInfo() => RendererText?.GetInfo();

    /// <summary>In screen pixels, as the pointer is.</summary>
    public virtual TextEditRow LayoutRow(int startIndex)
    {
        TextEditRow row = RendererText?.GetLayoutRow(startIndex) ?? default;
        (int x, int y) = (ScreenCoordinateX, ScreenCoordinateY);
        return row with { X0 = row.X0 + x, X1 = row.X1 + x, YMin = row.YMin + y, YMax = row.YMax + y };
    }

    public virtual int GetWidth(int index) => RendererText?.GetCharWidthAtIndex(index) ?? 0;

    public override void OnFocusEnter()
    {
        base.OnFocusEnter();
        CaretIndex = Length;
    }

    public override void OnFocusLost()
    {
        Stb.SelectStart = Stb.SelectEnd = 0;
        base.OnFocusLost();
    }

    protected virtual void OnTextChanged()
    {
        TextChanged?.Invoke(this, EventArgs.Empty);
        UpdateCaretScreenPosition();
    }

    protected override void OnDisposed()
    {
        RendererText?.Destroy();
        RendererCaret?.Destroy();
        RendererText = RendererCaret = null;
        base.OnDisposed();
    }

    private static int LimitOf(IReadOnlyList<string> parts) =>
        parts[0].Equals("textentrylimited", StringComparison.OrdinalIgnoreCase) ? parts.Number(8) : ServerTextLimit;

    private void ReportChange()
    {
        if (!_isWriting)
        {
            OnTextChanged();
        }
    }

    private void Recolor(RenderedText? text)
    {
        text?.Hue = _hue;
        text?.CreateTexture();
    }
}
