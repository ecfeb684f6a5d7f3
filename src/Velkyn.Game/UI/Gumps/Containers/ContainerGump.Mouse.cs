/*
 * Handles the mouse for a container window and converts between scaled window coordinates and the
 * unscaled ones that items are stored in. A left release either drops the held item, with Drop
 * choosing the target and PlaceForDrop the spot, or passes the entity under the cursor to
 * ClickEntity. The minimizer and picture handlers, which BuildGump attaches, switch IsMinimized.
 */
namespace Velkyn.Game.UI.Gumps.Containers;

// Clicks and drops, and keeping items inside the picture's item area.
public sealed partial class ContainerGump
{
    private const int TooFarSound = 81;
    private const int ClickSlack = 4;

    /// <summary>Moves an item that has just arrived into the area where items may lie.</summary>
    public void CheckItemControlPosition(Item item)
    {
        (int left, int top, int right, int bottom) = _data.Bounds;
        // Board pieces are drawn higher than their stored Y by Lift, so that Y may go lower by as
        // much.
        bottom += Lift;
        if (ArtLoader.Instance.GetTexture(item.DisplayedGraphic) is { } art)
        {
            // The stored place is the picture's top left corner, so the limits shrink by its size.
            // With a right edge of 150, art 44 wide and a scale of 1, an X of 120 becomes 106.
            right -= Unscaled(art.Width);
            bottom -= Unscaled(art.Height);
        }

        // Art that is larger than the area must not push the item to a negative place.
        item.X = (ushort)Math.Max(left, Math.Min(item.X, right));
        item.Y = (ushort)Math.Max(top, Math.Min(item.Y, bottom));
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left || UIManager.IsMouseOverWorld)
        {
            return;
        }

        var pointedAt = SelectedObject.Object as Entity;

        // The window's background stands for its container, so a cursor aimed there takes the container.
        if (pointedAt is null && TargetManager.IsTargeting)
        {
            pointedAt = World.Items.Get(LocalSerial);
        }

        // An item that is held but not on the pointer fits neither branch, so the release does
        // nothing.
        if (ItemHold.IsOnPointer)
        {
            Drop(pointedAt as Item, x, y);
        }
        else if (pointedAt is not null && !ItemHold.Enabled)
        {
            ClickEntity(pointedAt);
        }
    }

    private static int Unscaled(int length) => (int)(length / UIManager.ContainerScale);

    /// <summary>Besides containers and like stacks, spellbooks take what is dropped on them.</summary>
    private static bool TakesHeldItem(Item target) =>
        target.ItemData.IsContainer
        || (target.ItemData.IsStackable && target.Graphic == ItemHold.Graphic)
        || target.Graphic is 3834 or 8786 or 8787 or 9100 or 9120 or 11600;

    private void Drop(Item? pointedAt, int x, int y)
    {
        int distance = World.DistanceTo(LocalSerial);
        if (distance > Reach)
        {
            Play(TooFarSound);
            return;
        }

        // An item that cannot take the held one counts as background, and the drop goes into this
        // window's container.
        uint target = pointedAt is not null && TakesHeldItem(pointedAt) ? pointedAt.Serial : LocalSerial;
        // A target without an open window has no layout to place the item in, so it gets
        // AnyPosition.
        Point place = UIManager.GetGump<ContainerGump>(target)?.PlaceForDrop(x, y)
            ?? new Point(GameActions.AnyPosition, GameActions.AnyPosition);
        GameActions.DropItem(ItemHold.Serial, place.X, place.Y, 0, target);
        Mouse.CancelDoubleClick = true;
    }

    /// <summary>
    /// Centres the picture under the mouse, limits it in scaled units and unscales last. At a scale
    /// of 1 without grip, art 40 wide dropped at 145 with a right edge of 150 gives min(125, 110) =
    /// 110.
    /// </summary>
    private Point PlaceForDrop(int x, int y)
    {
        (int left, int top, int right, int bottom) = _data.Bounds;
        y += Lift;
        if (ArtLoader.Instance.GetTexture(ItemHold.DisplayedGraphic) is { IsDisposed: false } art)
        {
            (int width, int height) = (ScaledItem(art.Width), ScaledItem(art.Height));
            Point grip = ProfileManager.Current is { RelativeDragAndDropItems: true } ? ItemHold.MouseOffset : Point.Zero;
            x = Math.Min(x + grip.X - (width >> 1), Scaled(right) - width);
            y = Math.Min(y + grip.Y - (height >> 1), Scaled(bottom + Lift) - height);
        }

        // Left and top are applied last, so they win when the art is larger than the area.
        return new Point(Unscaled(Math.Max(x, Scaled(left))), Unscaled(Math.Max(y, Scaled(top))));
    }

    private void OnMinimizerUp(object? sender, MouseEventArgs e)
    {
        // A drag begun on the minimizer also ends in a release; moving more than 4 on either axis
        // keeps it from minimizing.
        Point travel = Mouse.Position - Mouse.LDropPosition;
        if (e.Button == MouseButtonType.Left && !ItemHold.Enabled && Math.Abs(travel.X) <= ClickSlack
            && Math.Abs(travel.Y) <= ClickSlack)
        {
            IsMinimized = true;
        }
    }

    private void OnPictureDoubleClick(object? sender, MouseDoubleClickEventArgs e)
    {
        if (e.Button == MouseButtonType.Left && IsMinimized)
        {
            IsMinimized = false;
            e.Result = true;
        }
    }
}
