/*
 * Draws one of three pictures by pointer state, with a caption over it, and turns a left press and
 * release into a button click or a page change. The mouse handlers only keep IsClicked and
 * _entered, which Draw reads to choose picture and caption. Update refreshes the pictures and
 * applies the preference for enlarging small buttons. The _enlarged flag ties together ToggleSize,
 * TakeSizeOf and Contains, so any new code that sets the size from art has to respect it.
 */
namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>A button of window art, with pictures for being pressed and pointed at and an optional caption.</summary>
public class Button : Control
{
    /// <summary>
    /// Marks a hue as not given. Without a normal hue, no caption is made, whatever text is passed.
    /// </summary>
    public const ushort NoHue = 0xFFFF;

    /// <summary>Anything narrower or lower is hard to hit with a finger.</summary>
    private const int SmallestTouchSize = 13;

    private ushort _normal;
    private ushort _pressed;
    private ushort _over;
    private RenderedText? _caption;
    private RenderedText? _hoverCaption;
    private bool _entered;
    private bool _enlarged;

    public Button(
        int buttonID,
        ushort normal,
        ushort pressed,
        ushort over = 0,
        string? caption = "",
        byte font = 0,
        bool isunicode = true,
        ushort normalHue = NoHue,
        ushort hoverHue = NoHue)
    {
        ButtonID = buttonID;
        (_normal, _pressed, _over) = (normal, pressed, over);
        // With no art for the normal picture there is nothing to show, so no caption is rendered
        // either.
        if (!FitToArt(normal))
        {
            return;
        }

        FontHue = normalHue == NoHue ? (ushort)0 : normalHue;
        // A missing hover hue falls back to the normal one as passed, so with neither given this
        // holds NoHue while FontHue holds 0.
        HueHover = hoverHue == NoHue ? normalHue : hoverHue;
        if (normalHue != NoHue && !string.IsNullOrEmpty(caption))
        {
            _caption = RenderedText.Create(caption, FontHue, font, isunicode);
            _hoverCaption = hoverHue == NoHue ? null : RenderedText.Create(caption, HueHover, font, isunicode);
        }
    }

    /// <summary>The layout entry "button x y normal pressed [type [page [id]]]".</summary>
    public Button(IReadOnlyList<string> parts)
        : this(parts.Count > 7 ? parts.Number(7) : 0, parts.Word(3), parts.Word(4))
    {
        Location = parts.Position();
        // Any type but 0 activates; a missing type switches page. In "button 10 20 40 41 1 0 7"
        // the type is 1, the page 0 and the ID 7, so a click reports 7.
        ButtonAction = parts.Count > 5 && parts.Number(5) != 0 ? ButtonAction.Activate : ButtonAction.SwitchPage;
        ToPage = parts.Count > 6 ? parts.Number(6) : 0;
        WantUpdateSize = false;
        ContainsByBounds = true;
        IsFromServer = true;
    }

    public int ButtonID { get; }

    public ButtonAction ButtonAction { get; set; }

    public int ToPage { get; set; }

    /// <summary>The left button is held on it.</summary>
    public bool IsClicked { get; set; }

    public ushort FontHue { get; }

    public ushort HueHover { get; }

    public bool FontCenter { get; set; }

    /// <summary>Transparent pixels are hit too.</summary>
    public bool ContainsByBounds { get; set; }

    public override ClickPriority Priority => ClickPriority.High;

    public ushort ButtonGraphicNormal
    {
        get => _normal;
        // Each of the three setters resizes the button to the new picture, even one that is not
        // being shown; a graphic without art leaves the size alone.
        set => TakeSizeOf(_normal = value);
    }

    public ushort ButtonGraphicPressed
    {
        get => _pressed;
        set => TakeSizeOf(_pressed = value);
    }

    public ushort ButtonGraphicOver
    {
        get => _over;
        set => TakeSizeOf(_over = value);
    }

    private VykTexture32? OverTexture => _over == 0 ? null : GumpTexture(_over);

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (!IsDisposed)
        {
            // Keeps all three pictures in the cache, so that the first hover decodes nothing.
            _ = (GumpTexture(_normal), GumpTexture(_pressed), OverTexture);
            // Read each frame, so a changed preference reaches buttons that already exist.
            ToggleSize(UserPreferences.EnlargeSmallButtons.CurrentValue == (int)PreferenceEnums.EnlargeSmallButtons.On);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // Held down, the button tries the pressed picture, then the hover one, then the normal
        // one; merely pointed at, it tries hover, then normal.
        VykTexture32? texture = (IsClicked ? GumpTexture(_pressed) : null) ?? (IsClicked || _entered ? OverTexture : null)
            ?? GumpTexture(_normal);
        batcher.DrawStretched(texture, x, y, Width, Height, HueVector.Plain(Alpha));
        DrawCaption(batcher, x, y);
        return base.Draw(batcher, x, y);
    }

    public override bool Contains(int x, int y)
    {
        // An enlarged button is drawn at twice the art's size, so the point is halved to find the
        // art's pixel: 15 tests pixel 7. The normal picture decides, whichever is shown.
        int scale = _enlarged ? 2 : 1;
        return !IsDisposed && (ContainsByBounds || GumpTexture(_normal)?.Contains(x / scale, y / scale) == true);
    }

    /// <summary>Doubles a small button around its centre, or undoes that.</summary>
    public void ToggleSize(bool enlarge)
    {
        // Shrinking undoes enlarging exactly, odd sizes included: 11 wide at X 100 becomes 22 at
        // 95, and 95 + 22 / 4 gives 100 again. The flag stops a second doubling, as this runs
        // every frame.
        if (_enlarged && !enlarge)
        {
            Bounds = new Rectangle(X + (Width / 4), Y + (Height / 4), Width / 2, Height / 2);
            _enlarged = false;
        }
        else if (enlarge && !_enlarged && (Width < SmallestTouchSize || Height < SmallestTouchSize))
        {
            Bounds = new Rectangle(X - (Width / 2), Y - (Height / 2), Width * 2, Height * 2);
            _enlarged = true;
        }
    }

    protected override void OnMouseEnter(int x, int y) => _entered = true;

    protected override void OnMouseExit(int x, int y) => _entered = false;

    /// <summary>
    /// The |= keeps a held left button registered when another button goes down.
    /// </summary>
    protected override void OnMouseDown(int x, int y, MouseButtonType button) => IsClicked |= button == MouseButtonType.Left;

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        // Cleared before the pointer is checked, so that releasing outside cancels the click
        // without leaving the button drawn as pressed.
        IsClicked = false;
        if (!MouseIsOver)
        {
            return;
        }

        // Any other action only raises the release, for a button whose owner handles that itself.
        if (ButtonAction == ButtonAction.Activate)
        {
            OnButtonClick(ButtonID);
        }
        else if (ButtonAction == ButtonAction.SwitchPage)
        {
            ChangePage(ToPage);
        }

        // Two quick clicks on a button are two clicks.
        Mouse.LastLeftButtonClickTime = 0;
        Mouse.CancelDoubleClick = true;
    }

    protected override void OnDisposed()
    {
        _caption?.Destroy();
        _hoverCaption?.Destroy();
        // Rendered texts are pooled, so a kept reference could draw text that by then belongs to
        // another control.
        _caption = _hoverCaption = null;
        base.OnDisposed();
    }

    private void TakeSizeOf(ushort graphic)
    {
        if (GumpTexture(graphic) is { } texture)
        {
            // Keeps an enlarged button doubled when its picture changes, so that ToggleSize can
            // later halve it to the art's true size.
            int scale = _enlarged ? 2 : 1;
            (Width, Height) = (texture.Width * scale, texture.Height * scale);
        }
    }

    private void DrawCaption(VelkynBatcher2D batcher, int x, int y)
    {
        // Without a hover caption the normal one stays while pointed at.
        if (((_entered ? _hoverCaption : null) ?? _caption) is not { } caption)
        {
            return;
        }

        if (FontCenter)
        {
            // A caption larger than the button gives a negative offset and sticks out on both
            // sides. While held, a centred caption moves down one pixel.
            x += (Width - caption.Width) >> 1;
            y += ((Height - caption.Height) >> 1) + (IsClicked ? 1 : 0);
        }

        caption.Draw(batcher, x, y);
    }
}
