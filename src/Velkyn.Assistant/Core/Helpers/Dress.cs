using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Core.Helpers;

/// <summary>Arms and disarms the player's hands, and puts single items on or off, through the drag-and-drop queue.</summary>
public static class Dress
{
    private static VykItem? _right;
    private static VykItem? _left;

    /// <summary>Puts away what the right hand holds and remembers it, or arms the remembered item again.</summary>
    public static void ToggleRight()
    {
        if (CindervaneObjects.Player is { } player)
        {
            Toggle(player, Layer.RightHand, Layer.LeftHand, ref _right);
        }
    }

    /// <summary>Puts away what the left hand holds and remembers it, or arms the remembered item again.</summary>
    public static void ToggleLeft()
    {
        if (CindervaneObjects.Player is { Backpack: not null } player)
        {
            Toggle(player, Layer.LeftHand, Layer.RightHand, ref _left);
        }
    }

    /// <summary>Queues the move of what the player wears on the layer into its undress bag; false when nothing can be moved.</summary>
    public static bool Unequip(Layer layer)
    {
        if (layer is < Layer.FirstValid or > Layer.LastUserValid
            || CindervaneObjects.Player?.GetItemOnLayer(layer) is not { } worn
            || DressList.FindUndressBag(worn) is not { } bag)
        {
            return false;
        }

        DragDropManager.DragDrop(worn, bag);
        return true;
    }

    /// <summary>Queues the equip of an item from the backpack on the layer; false when the item cannot go there.</summary>
    public static bool Equip(VykItem? item, Layer layer)
    {
        if (item is null || layer is < Layer.FirstValid or > Layer.LastUserValid
            || item.Layer is < Layer.FirstValid or > Layer.LastUserValid
            || CindervaneObjects.Player is not { Backpack: { } pack } player
            || !item.IsChildOf(pack))
        {
            return false;
        }

        DragDropManager.DragDrop(item, player, layer);
        return true;
    }

    /// <summary>Forgets the remembered items: a new install starts with empty hands.</summary>
    internal static void Reset()
    {
        _right = null;
        _left = null;
    }

    private static void Toggle(PlayerData player, Layer hand, Layer otherHand, ref VykItem? remembered)
    {
        if (player.GetItemOnLayer(hand) is { } held)
        {
            Unequip(DressList.GetLayerFor(held));
            remembered = held;
            return;
        }

        if (remembered is not null)
        {
            remembered = CindervaneObjects.FindItem(remembered.Serial);
        }

        if (remembered is null || player.Backpack is not { } pack || !remembered.IsChildOf(pack))
        {
            player.SendMessage(MsgLevel.Force, "You must disarm something before you can arm it");
            return;
        }

        // The other hand's move is queued first, so it leaves before the item goes on.
        if (player.GetItemOnLayer(otherHand) is { } other && (other.IsTwoHanded || remembered.IsTwoHanded))
        {
            Unequip(DressList.GetLayerFor(other));
        }

        Equip(remembered, DressList.GetLayerFor(remembered));
    }
}
