namespace Velkyn.Game;

/// <summary>The item that the player carries on the cursor, with what it takes to put it back when the shard refuses.</summary>
public static class ItemHold
{
    private const ushort None = 0xFFFF;

    /// <summary>An item is being held; ending the hold also releases the pin.</summary>
    public static bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Unpin();
            }
        }
    }

    /// <summary>A drop or equip was sent and the shard has not answered yet.</summary>
    public static bool Dropped { get; set; }

    /// <summary>The shard has sent the item anew while it was held.</summary>
    public static bool UpdatedInWorld { get; set; }

    public static uint Serial { get; set; }

    /// <summary>What held the item; 0 on the ground.</summary>
    public static uint Container { get; set; }

    public static bool OnGround { get; set; }

    public static ushort X { get; set; }

    public static ushort Y { get; set; }

    public static sbyte Z { get; set; }

    public static ushort Graphic { get; set; }

    public static ushort DisplayedGraphic { get; set; }

    public static ushort Hue { get; set; }

    public static ushort Amount { get; set; }

    /// <summary>The size of the stack before part of it was lifted.</summary>
    public static ushort TotalAmount { get; set; }

    public static bool IsStackable { get; set; }

    public static bool IsPartialHue { get; set; }

    public static bool HasAlpha { get; set; }

    public static bool IsWearable { get; set; }

    public static Layer Layer { get; set; }

    public static Flags Flags { get; set; }

    /// <summary>Where inside its picture the item was grabbed.</summary>
    public static Point MouseOffset { get; set; }

    /// <summary>The picture is pinned to the screen and does not follow the pointer.</summary>
    public static bool IsFixedPosition { get; set; }

    /// <summary>The pointer has not left the pinned picture yet, so being over it does not take it up again.</summary>
    public static bool IgnoreFixedPosition { get; set; }

    public static int FixedX { get; set; }

    public static int FixedY { get; set; }

    /// <summary>An item is held and follows the pointer, so it can be dropped.</summary>
    public static bool IsOnPointer => Enabled && !IsFixedPosition;

    public static ref readonly StaticTiles ItemData => ref TileDataLoader.Instance.GetStatic(Graphic);

    public static void Set(Item item, ushort amount, Point? offset = null)
    {
        Enabled = true;
        (Serial, Graphic, Hue, Layer, Flags) = (item.Serial, item.Graphic, item.Hue, item.Layer, item.Flags);
        (X, Y, Z, OnGround) = (item.X, item.Y, item.Z, item.OnGround);
        Container = item.OnGround ? 0 : item.Container;
        DisplayedGraphic = amount == 1 && item.IsCoin ? item.Graphic : item.DisplayedGraphic;
        (Amount, TotalAmount) = (amount, item.Amount);

        ref readonly StaticTiles data = ref item.ItemData;
        (IsStackable, IsPartialHue, HasAlpha, IsWearable) =
            (data.IsStackable, data.IsPartialHue, data.IsTranslucent, data.IsWearable);
        MouseOffset = offset ?? Point.Zero;
        Unpin();
    }

    public static void Clear()
    {
        Serial = Container = Amount = 0;
        X = Y = Graphic = DisplayedGraphic = Hue = None;
        (Z, Layer, Flags, MouseOffset) = (0, 0, 0, Point.Zero);
        OnGround = IsStackable = IsPartialHue = HasAlpha = IsWearable = false;
        Enabled = Dropped = UpdatedInWorld = false;
    }

    /// <summary>Leaves the picture at a place on the screen until the pointer comes back for it.</summary>
    public static void Pin(Point position)
    {
        IsFixedPosition = IgnoreFixedPosition = true;
        (FixedX, FixedY) = position;
    }

    public static void Unpin()
    {
        IsFixedPosition = IgnoreFixedPosition = false;
        FixedX = FixedY = 0;
    }
}
