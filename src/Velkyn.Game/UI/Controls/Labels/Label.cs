using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.UI.Controls.Labels;

/// <summary>A piece of text in one of the game's fonts, as large as its layout.</summary>
public class Label : Control
{
    // Null once disposed: the rendered text is pooled and by then may be another label's.
    private RenderedText? _rendered;
    private string _text;
    private ushort _hue;

    public Label(
        string? text,
        bool isunicode,
        ushort hue,
        int maxwidth = 0,
        byte font = RenderedText.DefaultFont,
        FontStyle style = FontStyle.None,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT,
        bool ishtml = false)
    {
        _rendered = RenderedText.Create(text, hue, font, isunicode, style, align, maxwidth, isHTML: ishtml);
        (_text, _hue, Font, Unicode) = (_rendered.Text, hue, _rendered.Font, isunicode);
        (Width, Height) = (_rendered.Width, _rendered.Height);
        AcceptMouseInput = false;
    }

    /// <summary>The layout entry "text x y hue line".</summary>
    public Label(IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : this(parts.Position(), parts.Text(4, lines), parts.TextHue(3))
    {
    }

    private Label(Point position, string text, ushort hue)
        : this(text, isunicode: true, hue, style: FontStyle.BlackBorder)
    {
        Location = position;
        IsFromServer = true;
    }

    /// <summary>Setting it resizes the label; only a different text is laid out anew.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            if (_rendered != null)
            {
                _rendered.Text = _text;
                (Width, Height) = (_rendered.Width, _rendered.Height);
            }
        }
    }

    public ushort Hue
    {
        get => _hue;
        set
        {
            _hue = value;
            if (_rendered != null && _rendered.Hue != value)
            {
                _rendered.Hue = value;
                _rendered.CreateTexture();
            }
        }
    }

    public byte Font { get; }

    public bool Unicode { get; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        _rendered?.Draw(batcher, x, y, Alpha);
        return base.Draw(batcher, x, y);
    }

    protected override void OnDisposed()
    {
        _rendered?.Destroy();
        _rendered = null;
        base.OnDisposed();
    }
}
