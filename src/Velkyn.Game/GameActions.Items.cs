namespace Velkyn.Game;

public static partial class GameActions
{
    /// <summary>As a drop's x and y: anywhere inside the container.</summary>
    public const int AnyPosition = 0xFFFF;

    /// <summary>How many tiles away the player can lift or drop an item.</summary>
    public const int Reach = 3;

    private const int AskForAmount = -1;

    /// <summary>Lifts an item onto the cursor. Amount 0 is the whole stack; without one, a stack may ask first.</summary>
    public static bool PickUp(uint serial, int x, int y, int amount = AskForAmount, Point? offset = null)
    {
        if (World.Player is not { IsDead: false } || ItemHold.Enabled
            || World.Items.Get(serial) is not { } item || !CanLift(item))
        {
            return false;
        }

        if (amount == AskForAmount && item is { Amount: > 1, ItemData.IsStackable: true }
            && Keyboard.Shift == ProfileManager.Current?.HoldShiftToSplitStack)
        {
            return AskHowMany(serial, new Point(x, y));
        }

        ushort lifted = amount is AskForAmount or 0 ? item.Amount : (ushort)amount;
        ItemHold.Clear();
        ItemHold.Set(item, lifted, offset);
        Send(new PPickUpRequest(serial, lifted));
        UIManager.GameCursor?.SetDraggedItem(offset);

        if (item.OnGround)
        {
            item.RemoveFromTile();
        }

        item.TextContainer?.Clear();
        World.ObjectToRemove = item.Serial;
        return true;
    }

    /// <summary>Drops the held item into a container, or with <see cref="Item.NoContainer"/> onto the ground.</summary>
    public static void DropItem(uint serial, int x, int y, int z, uint container)
    {
        if (!ItemHold.IsOnPointer || (container == ItemHold.Serial && !ItemHold.IsStackable))
        {
            return;
        }

        Send(Client.Version >= ClientVersion.CV_6017
            ? new PDropRequestNew(serial, (ushort)x, (ushort)y, (sbyte)z, slot: 0, container)
            : new PDropRequestOld(serial, (ushort)x, (ushort)y, (sbyte)z, container));
        AwaitDropAnswer();
    }

    /// <summary>Puts the held item on a mobile, by default the player.</summary>
    public static void Equip(uint container = 0)
    {
        if (ItemHold.IsOnPointer && ItemHold.ItemData.IsWearable)
        {
            Send(new PEquipRequest(
                ItemHold.Serial, (Layer)ItemHold.ItemData.Layer, SerialHelper.IsValid(container) ? container : PlayerSerial));
            AwaitDropAnswer();
        }
    }

    /// <summary>Moves an item straight into a bag: by default the profile's grab bag, or else the backpack.</summary>
    public static void GrabItem(uint serial, ushort amount, uint bag = 0)
    {
        if (World.Player?.Backpack is not { } backpack)
        {
            return;
        }

        if (bag == 0)
        {
            bag = ProfileManager.Current is { GrabBagSerial: not 0 and var grabBag } ? grabBag : backpack.Serial;
        }

        if (!World.Items.Contains(bag))
        {
            Print("Grab Bag not found, setting to Backpack.");
            ProfileManager.Current?.GrabBagSerial = 0;
            bag = backpack.Serial;
        }

        if (PickUp(serial, 0, 0, amount))
        {
            DropItem(serial, AnyPosition, AnyPosition, 0, bag);
        }
    }

    private static bool AskHowMany(uint serial, Point grip)
    {
        if (UIManager.GetGump<SplitMenuGump>(serial) is not null)
        {
            return false;
        }

        var window = new SplitMenuGump(serial, grip);
        UIManager.Add(window);
        window.DragFrom(Mouse.LDropPosition);
        return true;
    }

    private static bool CanLift(Item item) =>
        !item.IsDestroyed && !item.IsMulti && !(item.OnGround && (item.IsLocked || item.Distance > Reach));

    private static void AwaitDropAnswer()
    {
        ItemHold.Enabled = false;
        ItemHold.Dropped = true;
    }
}
