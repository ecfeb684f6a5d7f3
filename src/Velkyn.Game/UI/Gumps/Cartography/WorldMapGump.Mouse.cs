/*
 * Turns mouse input into changes of the view, the window's layer and its menu. A drag starts in
 * OnMouseDown, is moved on by UpdateDrag at each update, and ends through EndDrag once the button
 * is up. While _drag is set the window itself cannot be moved, the dragging cursor is forced and
 * Draw does not centre on the player.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

// Dragging and zooming the map.
public sealed partial class WorldMapGump
{
    private Drag? _drag;

    /// <summary>The view stays where it was dragged, instead of following the player.</summary>
    public bool FreeView
    {
        get => _profile.WorldMapFreeView;
        set
        {
            _profile.WorldMapFreeView = value;
            // A drag left running would keep Draw from returning to the player.
            if (!value)
            {
                EndDrag();
            }
        }
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        bool asksToDrag = button == MouseButtonType.Middle || (button == MouseButtonType.Left && (Keyboard.Alt || FreeView));
        // With a border of 4 and a width of 400, x must lie from 5 to 391.
        bool isOnMap = x > BorderSize && y > BorderSize && x < Width - (2 * BorderSize) && y < Height - (2 * BorderSize);
        if (asksToDrag && isOnMap && !ItemHold.Enabled && _drag is null)
        {
            // A middle drag turns the free view on for good; after a left drag with Alt alone, the
            // view returns to the player.
            _profile.WorldMapFreeView |= button == MouseButtonType.Middle;
            _drag = new Drag(button, Mouse.Position, Centre.X, Centre.Y);
            CanMove = false;
            UIManager.GameCursor?.IsDraggingCursorForced = true;
        }

        base.OnMouseDown(x, y, button);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == _drag?.Button)
        {
            // Counts the movement since the last update, which EndDrag would lose.
            FollowPointer();
            EndDrag();
        }

        // Made afresh each time, since clicks on the map change options too.
        if (button == MouseButtonType.Right)
        {
            ContextMenu = BuildContextMenu();
        }

        base.OnMouseUp(x, y, button);
    }

    protected override void OnMouseWheel(MouseEventType delta) => ZoomIndex += delta == MouseEventType.WheelScrollUp ? 1 : -1;

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left || _drag is not null || Keyboard.Alt)
        {
            return false;
        }

        TopMost = !TopMost;
        return true;
    }

    protected override void OnMove(int x, int y) => _lastPosition = Location;

    protected override void OnDragEnd(int x, int y)
    {
        base.OnDragEnd(x, y);
        _lastPosition = Location;
    }

    /// <summary>
    /// Without a drag the left button is tested, but both branches then do nothing.
    /// </summary>
    private void UpdateDrag()
    {
        // The release itself may have gone to another window.
        if (_drag?.Button == MouseButtonType.Middle ? Mouse.MButtonPressed : Mouse.LButtonPressed)
        {
            FollowPointer();
        }
        else
        {
            EndDrag();
        }
    }

    private void FollowPointer()
    {
        if (_drag is not { } drag || World.Map is not { Index: var map })
        {
            return;
        }

        int[,] sizes = MapLoader.Instance.MapsDefaultSize;
        (double dx, double dy) = ViewAt(X, Y).ToTiles(drag.Pointer - Mouse.Position);
        (double x, double y) = (Math.Clamp(drag.X + dx, 0, sizes[map, 0]), Math.Clamp(drag.Y + dy, 0, sizes[map, 1]));
        // The fraction is kept here and only Centre is rounded: 2.5 tiles from 100 show as 102,
        // and the next 2.5 reach 105.
        _drag = new Drag(drag.Button, Mouse.Position, x, y);
        Centre = new Point((int)Math.Round(x), (int)Math.Round(y));
    }

    private void EndDrag()
    {
        if (_drag is not null)
        {
            _drag = null;
            CanMove = true;
            UIManager.GameCursor?.IsDraggingCursorForced = false;
        }
    }

    /// <summary>Keeps the centre in fractions of a tile, so that slow movement adds up.</summary>
    private readonly record struct Drag(MouseButtonType Button, Point Pointer, double X, double Y);
}
