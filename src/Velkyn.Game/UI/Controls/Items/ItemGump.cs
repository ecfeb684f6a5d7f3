/*
 * Shows a world item by its art and turns presses on it into game actions. Update checks on each
 * call whether a press has become a lift, by its length or by the pointer's travel, and otherwise
 * marks the item under the pointer as the selected object. A double click uses the item or loots
 * it. The item is known only by LocalSerial and is looked up at each use, so code here must allow
 * for its absence.
 */
namespace Velkyn.Game.UI.Controls.Items;

/// <summary>An item of the world inside a window, where it can be lifted and used.</summary>
public class ItemGump : StaticPic
{
    private const int HighlightHue = 53;
    private const int StackOffset = 5;
    private const int DragSlack = 4;

    public ItemGump(uint serial, ushort graphic, ushort hue, int x, int y)
        : base(graphic, hue)
    {
        // Keeps the low 16 bits as a signed number, so 65535 becomes -1.
        Location = new Point((short)x, (short)y);
        LocalSerial = serial;
        CanMove = false;
        SetTooltip(serial);
    }

    /// <summary>Items are hit on their opaque pixels only, not on their whole rectangle.</summary>
    public static bool PixelCheck { get; set; }

    public bool HighlightOnMouseOver { get; set; } = true;

    public bool CanPickUp { get; set; } = true;

    private static float Scale => ProfileManager.Current?.ScaleItemsInsideContainers == true ? UIManager.ContainerScale : 1;

    private Item? Item => World.Items.Get(LocalSerial);

    /// <summary>
    /// False as well when the item is no longer in the world. A stack is drawn twice and can be hit
    /// on either picture.
    /// </summary>
    private bool IsStack => Item is { Amount: > 1, IsCoin: false, IsMulti: false, ItemData.IsStackable: true };

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (IsDisposed || !World.InGame)
        {
            return;
        }

        // The order matters: a long press lifts at once, without asking CanPickup, which has a
        // side effect on an open split menu. CanPickUp is the owner's switch, while CanPickup
        // tests the drag.
        if (CanPickUp && ItemPress.IsOn(this) && (ItemPress.IsLong || CanPickup()))
        {
            AttempPickUp();
        }
        else if (MouseIsOver)
        {
            Select();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsDisposed)
        {
            return false;
        }

        base.Draw(batcher, x, y);
        bool isHighlighted = HighlightOnMouseOver && MouseIsOver;
        Vector3 hue = HueVector.Of(isHighlighted ? HighlightHue : Hue, IsPartialHue);
        if (isHighlighted)
        {
            batcher.DrawStretched(Texture, x, y, Width, Height, hue);
        }

        if (IsStack)
        {
            batcher.DrawStretched(Texture, x + StackOffset, y + StackOffset, Width, Height, hue);
        }

        return true;
    }

    public override bool Contains(int x, int y)
    {
        (x, y) = ((int)(x / Scale), (int)(y / Scale));
        // The point is now in the art's own pixels. At a scale of 2, a pointer at 30, 30 is tested
        // at 15, 15 and, for a stack, also at 10, 10 for the second picture.
        return Texture is { } texture
            && (texture.Contains(x, y, PixelCheck)
                || (IsStack && texture.Contains(x - StackOffset, y - StackOffset, PixelCheck)));
    }

    protected override void OnMouseOver(int x, int y) => Select();

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        Select();
        base.OnMouseUp(x, y, button);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left || TargetManager.IsTargeting)
        {
            return false;
        }

        // Holding Ctrl bypasses looting and gives the ordinary double click.
        if (ProfileManager.Current?.DoubleClickToLootInsideContainers == true
            && !Keyboard.Ctrl
            && Item is { } item && IsLoot(item))
        {
            GameActions.GrabItem(LocalSerial, item.Amount);
        }
        else
        {
            GameActions.DoubleClick(LocalSerial);
        }

        return true;
    }

    /// <summary>
    /// Loot is an item that is neither a container nor holds anything, and whose outermost
    /// container is known and is not the player's backpack.
    /// </summary>
    private static bool IsLoot(Item item) =>
        item is { IsDestroyed: false, IsEmpty: true, ItemData.IsContainer: false }
        && World.Items.Get(item.RootContainer) is { } root
        && root != World.Player?.Backpack;

    private bool CanPickup()
    {
        Point travel = Mouse.LDroppedOffset;
        // Travel of up to 4 pixels on both axes is still a click; 5 on either one is a drag.
        if (Math.Abs(travel.X) <= DragSlack && Math.Abs(travel.Y) <= DragSlack)
        {
            return false;
        }

        // A split menu open for this item takes over the drag, and the item is not lifted.
        SplitMenuGump? split = UIManager.GetGump<SplitMenuGump>(LocalSerial);
        split?.DragFrom(Mouse.LDropPosition);
        return split is null;
    }

    private void AttempPickUp()
    {
        // The centre of the art in scaled pixels, halved as an integer first: a width of 45 at a
        // scale of 1.5 gives 22, then 33. Without a texture it is zero.
        var half = new Point((int)((Texture?.Width / 2 ?? 0) * Scale), (int)((Texture?.Height / 2 ?? 0) * Scale));
        // The distance from the pointer to the picture's centre: a centre at 122, 122 and a
        // pointer at 110, 130 give 12, -8. Null when the option is off.
        Point? grip = ProfileManager.Current?.RelativeDragAndDropItems == true
            ? half + new Point(ScreenCoordinateX, ScreenCoordinateY) - Mouse.Position
            : null;
        GameActions.PickUp(LocalSerial, half.X, half.Y, offset: grip);
    }

    private void Select() => SelectedObject.Object = World.Get(LocalSerial);
}
