/*
 * Lets the player drag a window to a new size without losing the size it had before the drag.
 * _savedSize holds the settled size, and Update applies either that or, while the handle is held,
 * DraggedSize; OnResize runs only when the result differs from the present size. Releasing the
 * handle turns the dragged size into the settled one. Sizes from ResizeWindow and from a drag both
 * go through AtLeastSmallest.
 */
namespace Velkyn.Game.UI.Gumps;

/// <summary>A framed window that the player sizes by a handle in its bottom right corner.</summary>
public abstract class ResizableGump : Gump
{
    protected const int BorderSize = 4;

    private const ushort HandleArt = 0x837;
    private const ushort HandlePressedArt = 0x838;
    private const int HandleOverhang = 2;

    private readonly BorderControl _border;
    private readonly Button _handle;
    private readonly Point _smallest;
    private Point _savedSize;
    private bool _isHandleHeld;

    protected ResizableGump(int width, int height, int minW, int minH, uint local, uint server, ushort borderHue = 0)
        : base(local, server)
    {
        WantUpdateSize = false;
        _smallest = new Point(minW, minH);
        _border = AddAt(new BorderControl(0, 0, width, height, BorderSize) { Hue = borderHue }, 0, 0);
        _handle = AddAt(new Button(0, HandleArt, HandlePressedArt, HandlePressedArt), 0, 0);
        if (Engine.Application.Device.IsMobile)
        {
            (_handle.Width, _handle.Height, _handle.ContainsByBounds) = (_handle.Width * 2, _handle.Height * 2, true);
        }

        // The |= keeps the hold when another button is pressed during a drag.
        _handle.MouseDown += (_, e) => _isHandleHeld |= e.Button == MouseButtonType.Left;
        _handle.MouseUp += (_, e) => ReleaseHandle(e.Button);
        (Width, Height) = ResizeWindow(new Point(width, height));
        // The frame is fitted directly, because a call to the virtual OnResize would run an
        // override before the derived constructor's body.
        FitFrame();
    }

    /// <summary>Whether the frame and the handle show.</summary>
    public bool ShowBorder
    {
        get => _border.IsVisible;
        set => _border.IsVisible = _handle.IsVisible = value;
    }

    /// <summary>
    /// Counts from the settled size, which stays unchanged during the drag, so the travel is added
    /// once and not again in each update. From 300 by 200, a travel of (20, -10) gives 320 by 190,
    /// unless the smallest size is larger.
    /// </summary>
    private Point DraggedSize => AtLeastSmallest(_savedSize + Mouse.Position - Mouse.LDropPosition);

    /// <summary>Gives the size that the window takes in its next update.</summary>
    public Point ResizeWindow(Point newSize) => _savedSize = AtLeastSmallest(newSize);

    public override void Update(double totalMS, double frameMS)
    {
        if (IsDisposed)
        {
            return;
        }

        // If the flag is set but the button is no longer down, the settled size applies.
        Point size = _isHandleHeld && Mouse.LButtonPressed ? DraggedSize : _savedSize;
        if (size != new Point(Width, Height))
        {
            (Width, Height) = size;
            OnResize();
        }

        base.Update(totalMS, frameMS);
    }

    public virtual void OnResize() => FitFrame();

    private void FitFrame()
    {
        (_border.Width, _border.Height) = (Width, Height);
        // The handle sticks out 2 pixels past the corner: at a width of 300 a handle 16 wide
        // starts at 286 and ends at 302.
        _handle.Location = new Point(Width - _handle.Width + HandleOverhang, Height - _handle.Height + HandleOverhang);
    }

    private void ReleaseHandle(MouseButtonType button)
    {
        // Only a release that ends a hold may store a size, since DraggedSize builds on _savedSize
        // and a second store would add the travel twice.
        if (_isHandleHeld && button == MouseButtonType.Left)
        {
            _isHandleHeld = false;
            _savedSize = DraggedSize;
        }
    }

    private Point AtLeastSmallest(Point size) => new(Math.Max(size.X, _smallest.X), Math.Max(size.Y, _smallest.Y));
}
