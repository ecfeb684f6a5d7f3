using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Queues.DragDropManager;

namespace Velkyn.Assistant.Automation.Agents;

public sealed partial class DressList
{
    /// <summary>How far from the player, in tiles, a bag on the ground still takes undressed items.</summary>
    private const int BagReach = 2;

    // Reused by every dressing, so that a hotkey makes no garbage for its list of items.
    private static readonly List<VykItem> ToEquip = [];

    /// <summary>Equips the list's items from the backpack or the ground, first putting away what is in their way.</summary>
    public void Dress()
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (player.Backpack is not { } pack)
        {
            player.SendMessage(MsgLevel.Info, "Could NOT find your Backpack");
            return;
        }

        Record("dress");
        int notFound = Gather();
        int queued = 0;
        int worn = 0;
        foreach (VykItem item in ToEquip)
        {
            if (ReferenceEquals(item.Container, player))
            {
                worn++;
                continue;
            }

            Layer layer = GetLayerFor(item);
            if ((!item.IsChildOf(pack) && !item.OnGround) || layer is Layer.Invalid or > Layer.LastUserValid or Layer.Backpack)
            {
                continue;
            }

            if (CindervaneObjects.Settings.MoveConflictingItems)
            {
                PutAwayConflicts(player, item, layer);
            }

            DragDrop(item, player, layer, type: ActionType.Dressing);
            queued++;
        }

        ToEquip.Clear();
        Report(player, queued, "{0} item(s) queued to be equipped");
        Report(player, worn, "{0} item(s) already equipped");
        Report(player, notFound, "{0} item(s) were not found. (Out of Range)");
    }

    /// <summary>Moves the list's worn items into its undress bag, or the backpack; lifts still queued for them are taken back instead.</summary>
    public void Undress()
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (player.Backpack is not { } pack)
        {
            player.SendMessage(MsgLevel.Info, "Could NOT find your Backpack");
            return;
        }

        Record("undress");
        VykItem target = pack;
        if (IsItemSerial(UndressBag))
        {
            if (CindervaneObjects.FindItem(UndressBag) is { } bag && TakesUndressed(bag, player))
            {
                target = bag;
            }
            else
            {
                player.SendMessage(MsgLevel.Info, "Undress bag was not found or out of range, using your backpack instead");
            }
        }

        int count = 0;
        foreach (KeyValuePair<Layer, DressItem> entry in LayerItems)
        {
            if (entry.Value.Find(entry.Key, dress: false) is not { } item || CancelDragFor(item.Serial))
            {
                continue;
            }

            if (ReferenceEquals(item.Container, player))
            {
                DragDrop(item, target, ActionType.Dressing);
                count++;
            }
        }

        player.SendMessage(MsgLevel.Info, "{0} item(s) queued to be de-equipped", count);
    }

    /// <summary>
    /// Where an item taken off goes: the undress bag of the first list that holds it, when that bag is on the player or
    /// on the ground within reach; else the backpack, or none without one.
    /// </summary>
    public static VykItem? FindUndressBag(VykItem item)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return null;
        }

        VykItem? pack = player.Backpack;
        if (FirstListHolding(item) is not { } list)
        {
            return pack;
        }

        return IsItemSerial(list.UndressBag) && CindervaneObjects.FindItem(list.UndressBag) is { } bag && TakesUndressed(bag, player)
            ? bag
            : pack;
    }

    /// <summary>The first list in slot order with an entry on the item's layer that stands for the item.</summary>
    private static DressList? FirstListHolding(VykItem item)
    {
        foreach (DressList? list in DressLists)
        {
            if (list is not null && list.LayerItems.TryGetValue(item.Layer, out DressItem? entry)
                && (entry.Serial == item.Serial || (entry.UsesType && entry.ObjType == item.ItemID)))
            {
                return list;
            }
        }

        return null;
    }

    /// <summary>A bag takes undressed items when the player carries it, or when it lies on the ground within reach.</summary>
    private static bool TakesUndressed(VykItem bag, PlayerData player) => bag.RootContainer switch
    {
        VykMobile holder => ReferenceEquals(holder, player),
        null => bag.OnGround && Utility.InRange(bag.GetWorldPosition(), player.Position, BagReach),
        _ => false,
    };

    /// <summary>Finds the item of every entry, in order, into <see cref="ToEquip"/>; gives how many were not found.</summary>
    private int Gather()
    {
        ToEquip.Clear();
        int notFound = 0;
        foreach (KeyValuePair<Layer, DressItem> entry in LayerItems)
        {
            if (entry.Value.Find(entry.Key, dress: true) is { } item)
            {
                ToEquip.Add(item);
            }
            else
            {
                notFound++;
            }
        }

        return notFound;
    }

    /// <summary>Puts away what the player wears on the layer, and the other hand's item when either of the two takes both hands.</summary>
    private static void PutAwayConflicts(PlayerData player, VykItem item, Layer layer)
    {
        if (player.GetItemOnLayer(layer) is { } current)
        {
            DragDrop(current, FindUndressBag(current), ActionType.Dressing);
        }

        Layer otherHand = layer switch
        {
            Layer.RightHand => Layer.LeftHand,
            Layer.LeftHand => Layer.RightHand,
            _ => Layer.Invalid,
        };
        if (otherHand != Layer.Invalid && player.GetItemOnLayer(otherHand) is { } other && (other.IsTwoHanded || item.IsTwoHanded))
        {
            DragDrop(other, FindUndressBag(other), ActionType.Dressing);
        }
    }

    /// <summary>Writes the command and the list's name, quoted as one word, into the macro being recorded.</summary>
    private void Record(string command)
    {
        if (ScriptManager.Recording)
        {
            ScriptManager.AddToScript(command + " " + ScriptManager.QuoteArgument(Name));
        }
    }

    private static void Report(PlayerData player, int count, string format)
    {
        if (count > 0)
        {
            player.SendMessage(MsgLevel.Info, format, count);
        }
    }

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}
