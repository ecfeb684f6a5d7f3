/*
 * Draws the held item at the pointer, or at a fixed point while it is pinned. The state of the
 * item lives in ItemHold; only the grip is kept here. Grip sets it for the present art and scale,
 * and Update and Draw both place the picture by it through Corner.
 */
namespace Velkyn.Game.UI.Pointer;

/// <summary>The picture of the item that the cursor carries.</summary>
internal sealed class CarriedItem
{
    private const int StackShift = 5;
    private const float Translucent = 0.5f;

    private Point _grip;

    private static float Scale => ProfileManager.Current is { ScaleItemsInsideContainers: true } ? UIManager.ContainerScale : 1;

    // Asked for anew each time, which also keeps it in the art cache.
    private static ArtTexture? Art => ArtLoader.Instance.GetTexture(ItemHold.DisplayedGraphic);

    private Point Corner => (ItemHold.IsFixedPosition ? new Point(ItemHold.FixedX, ItemHold.FixedY) : Mouse.Position) - _grip;

    public void Grip(Point? offset)
    {
        if (Art is { } art)
        {
            // Without an offset the item is held by its middle. Art of 44 by 44 at scale 1 with
            // offset (5, 0) gives (17, 22), so a pointer at (100, 100) puts the corner at (83,
            // 78).
            _grip = new Point((int)(art.Width / 2 * Scale), (int)(art.Height / 2 * Scale)) - (offset ?? Point.Zero);
        }
    }

    /// <summary>Takes a pinned item up again once the pointer has left it and come back.</summary>
    public void Update()
    {
        if (!ItemHold.Enabled || !ItemHold.IsFixedPosition || UIManager.IsDragging || Art is not { } art)
        {
            return;
        }

        if (!new Rectangle(Corner.X, Corner.Y, art.Width, art.Height).Contains(Mouse.Position))
        {
            // While the flag is set, a pointer resting on the item does not take it up; leaving
            // the picture clears it, and the next return unpins.
            ItemHold.IgnoreFixedPosition = false;
        }
        else if (!ItemHold.IgnoreFixedPosition)
        {
            ItemHold.Unpin();
        }
    }

    public void Draw(VelkynBatcher2D batcher)
    {
        if (!ItemHold.Enabled || ItemHold.Dropped || Art is not { } art)
        {
            return;
        }

        (int x, int y) = Corner;
        (int width, int height) = ((int)(art.Width * Scale), (int)(art.Height * Scale));
        Vector3 hue = HueVector.Of(ItemHold.Hue, ItemHold.IsPartialHue, ItemHold.HasAlpha ? Translucent : 0);
        batcher.DrawStretched(art, x, y, width, height, hue);
        // A stack gets a second, shifted copy, but only while it is shown with its own graphic.
        if (ItemHold.IsStackable && ItemHold.Amount > 1 && ItemHold.DisplayedGraphic == ItemHold.Graphic)
        {
            batcher.DrawStretched(art, x + StackShift, y + StackShift, width, height, hue);
        }
    }
}
