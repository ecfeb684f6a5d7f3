using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

public static partial class Scavenger
{
    /// <summary>Asks the player to target an example of a kind of item to take.</summary>
    public static void AddToHotBag()
    {
        CindervaneObjects.Player?.SendMessage(MsgLevel.Force, "Scavenger: Target Item to Scavenge");
        Targeting.OneTimeTarget(false, OnAddTarget);
    }

    /// <summary>Asks the player to target the bag that picked-up items go into.</summary>
    public static void SetHotBag()
    {
        CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "Scavenger: Target the Scavenger HotBag");
        Targeting.OneTimeTarget(false, OnHotBagTarget);
    }

    /// <summary>The answer to <see cref="AddToHotBag"/>: lists the targeted item's graphic and its own hue.</summary>
    public static void OnAddTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if (ground || !IsItemSerial(serial) || CindervaneObjects.FindItem(serial) is not { } item)
        {
            return;
        }

        var entry = new ItemDisplay(item.ItemID, item.DisplayName, (short)item.Hue, enabled: true);
        if (ItemIDsHues.TryGetValue(item.ItemID, out List<ItemDisplay>? kinds) && kinds.Contains(entry))
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Error, "Scavenger: Same Item is already in scavenge list");
            return;
        }

        if (ProfileBounds.IsFull(ItemIDsHues.Values.Sum(listed => listed.Count), ProfileBounds.MostEntries, "Scavenger"))
        {
            return;
        }

        if (kinds is null)
        {
            kinds = [];
            ItemIDsHues.Add(item.ItemID, kinds);
        }

        kinds.Add(entry);
        CindervaneObjects.Player?.SendMessage(MsgLevel.Force, "Scavenger: Item added to scavenge list");
        CindervaneObjects.OpenGump?.UpdateScavengerItemsGump(entry);
    }

    /// <summary>The answer to <see cref="SetHotBag"/>: moves the bag's mark from the old bag to the targeted item.</summary>
    public static void OnHotBagTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if (ground || !IsItemSerial(serial))
        {
            return;
        }

        if ((m_BagRef ?? CindervaneObjects.FindItem(m_Bag)) is { } old)
        {
            old.ObjPropList.Remove(HotBagLine);
            old.OPLChanged();
        }

        m_Bag = serial;
        m_BagRef = CindervaneObjects.FindItem(serial);
        if (m_BagRef is { } bag)
        {
            bag.ObjPropList.Add(HotBagLine);
            bag.OPLChanged();
        }

        CindervaneObjects.Player?.SendMessage(MsgLevel.Force, "Scavenger: Setting HotBag 0x{0:X}", serial);
    }

    /// <summary>Takes an entry off the list; gives the entry for the window to select next, or none.</summary>
    public static ItemDisplay? Remove(ItemDisplay entry)
    {
        if (!ItemIDsHues.TryGetValue(entry.Graphic, out List<ItemDisplay>? kinds))
        {
            return null;
        }

        int index = kinds.IndexOf(entry);
        bool removed = index >= 0;
        if (removed)
        {
            kinds.RemoveAt(index);
        }

        ItemDisplay? next = index > 0 ? kinds[index - 1] : index == 0 && kinds.Count > 0 ? kinds[0] : null;
        if (kinds.Count == 0)
        {
            next = RemoveGraphic(entry.Graphic);
        }

        return removed ? next : null;
    }

    /// <summary>Drops a graphic's empty list; gives the last entry of the graphic before it, or of the one that took its place.</summary>
    private static ItemDisplay? RemoveGraphic(ushort graphic)
    {
        int place = ItemIDsHues.IndexOf(graphic);
        ItemIDsHues.RemoveAt(place);
        int neighbour = place > 0 ? place - 1 : place;
        return neighbour < ItemIDsHues.Count && ItemIDsHues[neighbour] is { Count: > 0 } kinds ? kinds[^1] : null;
    }
}
