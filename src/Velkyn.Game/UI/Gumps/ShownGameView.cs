namespace Velkyn.Game.UI.Gumps;

/// <summary>
/// Where the game view is shown for a screen, from the place and size the player chose: always with its chat line and
/// its whole resize handle on the screen, the handle clear of the shell's button, so that the view can be taken hold of.
/// </summary>
public static class ShownGameView
{
    private const int Margin = WorldViewportGump.Margin;

    /// <summary>
    /// Where a view chosen at that place and of that size is shown on a screen of that size: as large as fits, no larger
    /// than chosen, at the nearest place where no more of the frame than its margin leaves the screen and its chat line
    /// and its whole handle lie on it, the handle clear of the shell's button. The least size that the player may
    /// choose does not bind what is shown, so a small screen still shows the chat line and the handle.
    /// </summary>
    public static (Point Place, Point Size) Shown(Point place, Point size, Point screen, Point handle, Rectangle shellButton)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return (place, size);
        }

        Point beyondView = BeyondView(handle);
        Point fits = AtMost(size, screen + new Point(Margin, Margin) - beyondView);
        return ClearOfButton(Within(place, fits + beyondView, screen), fits, handle, shellButton, canMove: true);
    }

    /// <summary>
    /// The largest size up to the one wanted at which a view at that place keeps its handle whole on the screen and clear
    /// of the shell's button, the view staying where it is: what a drag of the handle leaves the player's size at.
    /// </summary>
    public static Point ReachableAt(Point place, Point wanted, Point screen, Point handle, Rectangle shellButton)
    {
        Point room = screen - place - BeyondView(handle);
        return ClearOfButton(place, AtMost(wanted, room), handle, shellButton, canMove: false).Size;
    }

    /// <summary>What the frame and the handle, whose middle sits on the frame's corner, reach beyond the view.</summary>
    private static Point BeyondView(Point handle) =>
        new Point(2 * Margin, 2 * Margin) + handle - new Point(handle.X / 2, handle.Y / 2);

    /// <summary>Each side no longer than the room has, and a pixel at least.</summary>
    private static Point AtMost(Point size, Point room) =>
        new(Math.Max(1, Math.Min(size.X, room.X)), Math.Max(1, Math.Min(size.Y, room.Y)));

    /// <summary>The place nearest to the given one at which a box of that extent lies on the screen but for the margin.</summary>
    private static Point Within(Point place, Point extent, Point screen) => new(
        Math.Max(Math.Min(place.X, screen.X - extent.X), -Margin), Math.Max(Math.Min(place.Y, screen.Y - extent.Y), -Margin));

    /// <summary>
    /// The view moved or made smaller until its handle is clear of the shell's button: above the button or left of it,
    /// whichever leaves the larger view (the shorter move where both keep it whole).
    /// </summary>
    private static (Point Place, Point Size) ClearOfButton(
        Point place, Point size, Point handle, Rectangle shellButton, bool canMove)
    {
        Point corner = place + size + BeyondView(handle) - handle;
        var handleBox = new Rectangle(corner.X, corner.Y, handle.X, handle.Y);
        if (shellButton.Width <= 0 || shellButton.Height <= 0 || !handleBox.Intersects(shellButton))
        {
            return (place, size);
        }

        (int y, int height) = Cleared(place.Y, size.Y, handleBox.Bottom - shellButton.Top, canMove);
        (int x, int width) = Cleared(place.X, size.X, handleBox.Right - shellButton.Left, canMove);
        long aboveArea = (long)size.X * height, leftArea = (long)width * size.Y;
        return aboveArea > leftArea || (aboveArea == leftArea && place.Y - y <= place.X - x)
            ? (place with { Y = y }, size with { Y = height })
            : (place with { X = x }, size with { X = width });
    }

    /// <summary>
    /// One side of a view moved back by as much of the overlap as the margin lets it go, and shortened by the rest.
    /// </summary>
    private static (int Place, int Size) Cleared(int place, int size, int overlap, bool canMove)
    {
        int moved = canMove ? Math.Clamp(place + Margin, 0, overlap) : 0;
        return (place - moved, Math.Max(1, size - (overlap - moved)));
    }
}
