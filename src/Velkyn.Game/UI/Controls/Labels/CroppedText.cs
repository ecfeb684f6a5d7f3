namespace Velkyn.Game.UI.Controls.Labels;

/// <summary>One line of text, cut to a width; it does not size itself.</summary>
public class CroppedText : Control
{
    private RenderedText? _rendered;

    public CroppedText(string? text, ushort hue, int maxWidth = 0)
    {
        FontStyle style = maxWidth > 0 ? FontStyle.BlackBorder | FontStyle.Cropped : FontStyle.BlackBorder;
        _rendered = RenderedText.Create(text, hue, style: style, maxWidth: maxWidth);
        AcceptMouseInput = false;
    }

    /// <summary>The layout entry "croppedtext x y width height hue line".</summary>
    public CroppedText(IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : this(parts.Area(), parts.Text(6, lines), parts.TextHue(5))
    {
    }

    // Every token is read before the text is rendered, so a bad entry leaves no texture behind.
    private CroppedText(Rectangle area, string text, ushort hue)
        : this(text, hue, area.Width)
    {
        Bounds = area;
        IsFromServer = true;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        _rendered?.Draw(batcher, x, y);
        return base.Draw(batcher, x, y);
    }

    protected override void OnDisposed()
    {
        _rendered?.Destroy();
        _rendered = null;
        base.OnDisposed();
    }
}
