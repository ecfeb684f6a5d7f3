/*
 * Shows rendered text, plain or HTML, clipped to a fixed rectangle, and opens web links that are
 * clicked in it. The constructors that take arguments set the bounds and flags first, then Build
 * derives the text width and colour from them, adds the paper and scroll bar, and assigns the text
 * last. From then on the bar, where there is one, owns the scroll position: Update copies its
 * value to ScrollY, which Draw uses. Disposal returns the rendered text and clears the field, so
 * later calls must allow for null.
 */
using System.Diagnostics.CodeAnalysis;
using Velkyn.Engine;

namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>A block of text, usually HTML, in a fixed rectangle with an optional paper background and scroll bar.</summary>
public class HtmlControl : Control
{
    private const ushort BackgroundArt = 9350;
    private const int BackgroundInset = 4;
    private const int ScrollBarRoom = 16;
    private const int PlainInkMargin = 9;
    private const uint NearBlack = 0x010101FF;
    private const uint NearWhite = 0xFFFFFFFE;

    // Null once disposed: rendered texts are pooled.
    private RenderedText? _gameText = RenderedText.Create(string.Empty, font: 1);
    private ScrollBarBase? _scrollBar;

    public HtmlControl() => CanMove = true;

    /// <summary>The layout entry "htmlgump x y width height line background scrollbar".</summary>
    public HtmlControl(IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : this()
    {
        Bounds = parts.Area();
        (HasBackground, HasScrollbar, UseFlagScrollbar) = (parts[6] == "1", parts[7] != "0", parts[7] == "2");
        IsFromServer = true;
        _gameText!.IsHTML = true;
        int line = parts.Number(5);
        // A line number outside the list skips Build, so the control stays empty and gets neither
        // paper nor scroll bar.
        if (line >= 0 && line < lines.Count)
        {
            Build(_gameText, lines[line], hue: 0);
        }
    }

    /// <summary>For HTML the hue is a 15-bit colour, for plain text a hue number.</summary>
    public HtmlControl(
        int x,
        int y,
        int w,
        int h,
        bool hasbackground,
        bool hasscrollbar,
        bool useflagscrollbar = false,
        string? text = "",
        int hue = 0,
        bool ishtml = false,
        byte font = 1,
        bool isunicode = true,
        FontStyle style = FontStyle.None,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT)
        : this()
    {
        Bounds = new Rectangle(x, y, w, h);
        (HasBackground, HasScrollbar, UseFlagScrollbar) = (hasbackground, hasscrollbar, useflagscrollbar);
        (_gameText!.IsHTML, _gameText.FontStyle, _gameText.Align) = (ishtml, style, align);
        (_gameText.Font, _gameText.IsUnicode) = (font, isunicode);
        Build(_gameText, text, hue);
    }

    public bool HasBackground { get; }

    public bool HasScrollbar { get; }

    /// <summary>
    /// Matters only together with HasScrollbar. In a layout entry 2 sets both, 0 sets neither, and
    /// any other value gives the bar with arrows.
    /// </summary>
    public bool UseFlagScrollbar { get; }

    /// <summary>How many pixels of the text lie above the view; follows the scroll bar where there is one.</summary>
    public int ScrollY { get; set; }

    /// <summary>
    /// A new text can have another height, so each assignment refits the scroll bar. After disposal
    /// it reads as empty.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => _gameText?.Text ?? string.Empty;
        set
        {
            _gameText?.Text = value;
            FitScrollBar();
        }
    }

    private int Inset => HasBackground ? BackgroundInset : 0;

    /// <summary>
    /// The width left beside the scroll bar: 184 of 200 with a bar, all 200 without.
    /// </summary>
    private int PaperWidth => Width - (HasScrollbar ? ScrollBarRoom : 0);

    public override void Update(double totalMS, double frameMS)
    {
        if (_scrollBar != null)
        {
            // A pending size change serves as the signal to refit the bar, and is cleared before
            // the base update runs.
            if (WantUpdateSize)
            {
                FitScrollBar();
                WantUpdateSize = false;
            }

            // Overwrites any ScrollY set from outside; such a value lasts only without a bar.
            ScrollY = _scrollBar.Value;
        }

        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_gameText is not { } text)
        {
            return false;
        }

        using var clip = new ClipScope(batcher, x, y, Width, Height);
        if (!clip.IsEmpty)
        {
            // Paper and bar are drawn first so that the text lies on top of the paper.
            base.Draw(batcher, x, y);
            (int width, int height) = (Width - (2 * Inset), Height - (2 * Inset));
            text.Draw(batcher, text.Width, text.Height, x + Inset, y + Inset, width, height, 0, ScrollY);
        }

        return true;
    }

    protected override void OnMouseWheel(MouseEventType delta) => _scrollBar?.Scroll(delta == MouseEventType.WheelScrollUp);

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // Turns the click into text coordinates. On paper, with the bar at 120, a click at y 50
        // falls on text line position 50 - 4 + 120 = 166.
        if (button == MouseButtonType.Left && LinkAt(x - Inset, y - Inset + (_scrollBar?.Value ?? 0)) is { } link)
        {
            Open(link);
        }

        base.OnMouseUp(x, y, button);
    }

    protected override void OnDisposed()
    {
        _gameText?.Destroy();
        _gameText = null;
        base.OnDisposed();
    }

    private static void Open(string link)
    {
        Log.Info($"LINK CLICKED: {link}");
        // The opener runs as the last term, so only absolute http and https links reach it; other
        // links are just logged.
        if (Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" && !UrlOpener.Open(link))
        {
            Log.Error($"Could not open {link}");
        }
    }

    private string? LinkAt(int x, int y)
    {
        // After disposal the count is null, the comparison is false and the loop does not run.
        for (int i = 0; i < _gameText?.Links.Count; i++)
        {
            WebLinkRect area = _gameText.Links[i];
            if (area.Bounds.Contains(x, y) && FontsLoader.Instance.GetWebLink(area.LinkID, out var found))
            {
                return found.Link;
            }
        }

        return null;
    }

    private void Build(RenderedText rendered, string? text, int hue)
    {
        // Width 200 with paper and a bar gives 184 - 8 = 176; HTML without a hue loses another 9
        // below, leaving 167.
        rendered.MaxWidth = PaperWidth - (2 * Inset);
        rendered.HasBackgroundColor = !HasBackground;
        if (rendered.IsHTML)
        {
            rendered.MaxWidth -= hue <= 0 && HasBackground ? PlainInkMargin : 0;
            (rendered.HTMLColor, rendered.Hue) = HtmlInk(hue);
        }
        else
        {
            rendered.Hue = (ushort)hue;
        }

        if (HasBackground)
        {
            Add(new ResizePic(BackgroundArt) { Width = PaperWidth, Height = Height, AcceptMouseInput = false });
        }

        if (HasScrollbar)
        {
            int left = Width - ScrollBar.Gutter;
            Add(_scrollBar = UseFlagScrollbar ? new ScrollFlag(left, 0, Height) : new ScrollBar(left, 0, Height));
        }

        // Must come last: the width, colour and flags are set by now, and the bar exists for the
        // setter to fit.
        Text = text;
    }

    /// <summary>
    /// The paper case has to precede the general one for hues of zero or less. Other colours are
    /// shifted up a byte to make room for a full alpha of 0xFF, so 0x123456 becomes 0x123456FF.
    /// </summary>
    private (uint Color, ushort Hue) HtmlInk(int hue) => hue switch
    {
        <= 0 when HasBackground => (NearBlack, 0),
        <= 0 => (HasScrollbar ? MultilinesFontData.NoColor : NearBlack, FontsLoader.NoHue),
        0xFF or 0xFFFF or 0xFFFFFF => (NearWhite, 0),
        _ => ((HuesHelper.Color16To32((ushort)hue) << 8) | 0xFF, 0),
    };

    private void FitScrollBar()
    {
        _scrollBar?.Height = Height;
        // The range is the part that does not fit: a text of 500 with paper insets in a height of
        // 200 gives 500 + 8 - 200 = 308.
        _scrollBar?.MaxValue = (_gameText?.Height ?? 0) + (2 * Inset) - Height;
    }
}
