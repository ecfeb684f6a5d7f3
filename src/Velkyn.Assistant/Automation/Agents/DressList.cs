using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;
using LayerTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.WorldModel.Layer, Velkyn.Assistant.Automation.Agents.DressItem>;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>A named set of equipment, one entry per layer, that the player dresses and undresses in one go.</summary>
public sealed partial class DressList
{
    /// <summary>What <see cref="CreateNewFree"/> gives when every slot is taken.</summary>
    public const ushort NoFreeSlot = 0xFFFE;

    public DressList(string name)
        : this(name, new LayerTable(), 0)
    {
    }

    public DressList(string name, LayerTable items, uint undressBag)
    {
        Name = name;
        LayerItems = items;
        UndressBag = undressBag;
    }

    /// <summary>Every list by slot; list number i + 1 is in slot i, and a slot may be empty.</summary>
    public static List<DressList?> DressLists { get; } = [];

    public string Name { get; set; }

    /// <summary>The entries by layer, in the order their layers were entered; dressing walks them in that order.</summary>
    public LayerTable LayerItems { get; }

    /// <summary>The serial of the bag undressed items go to; 0 for none.</summary>
    public uint UndressBag { get; set; }

    /// <summary>Whether a layer can be in a list: worn layers other than the backpack, hair and beard.</summary>
    public static bool IsDressable(Layer layer) =>
        layer is >= Layer.FirstValid and <= Layer.LastUserValid and not (Layer.Backpack or Layer.Hair or Layer.FacialHair);

    /// <summary>Puts a new list into the first empty slot, or a new slot, and gives the slot; <see cref="NoFreeSlot"/> when none is left and the player hears so.</summary>
    public static ushort CreateNewFree()
    {
        int slot = DressLists.IndexOf(null);
        if (slot < 0)
        {
            if (ProfileBounds.IsFull(DressLists.Count, ProfileBounds.MostLists, "Dress"))
            {
                return NoFreeSlot;
            }

            slot = DressLists.Count;
            DressLists.Add(null);
        }

        DressLists[slot] = new DressList(NameFor(slot));
        return (ushort)slot;
    }

    /// <summary>
    /// Negative: removes every list and its hotkeys. A slot in use: empties that list's table, or fills an empty slot
    /// with a new list. A slot past the end: nothing.
    /// </summary>
    public static void ClearAll(int selected)
    {
        if (selected < 0)
        {
            while (DressLists.Count > 0)
            {
                if (DressLists[0] is { } list)
                {
                    string name = list.Name.ToLower(XmlFileParser.Culture);
                    HotKeys.RemoveHotKey("agents.dress." + name);
                    HotKeys.RemoveHotKey("agents.undress." + name);
                }

                DressLists.RemoveAt(0);
            }

            return;
        }

        if (selected >= DressLists.Count)
        {
            return;
        }

        if (DressLists[selected] is { } chosen)
        {
            chosen.LayerItems.Clear();
        }
        else
        {
            DressLists[selected] = new DressList(NameFor(selected));
        }
    }

    /// <summary>The first list of exactly that name, or none.</summary>
    public static DressList? Find(string name)
    {
        foreach (DressList? list in DressLists)
        {
            if (list is not null && list.Name == name)
            {
                return list;
            }
        }

        return null;
    }

    /// <summary>The layer an item is worn on: its own when dressable, else its tile data's.</summary>
    public static Layer GetLayerFor(VykItem item) =>
        item.Layer is >= Layer.FirstValid and <= Layer.LastUserValid ? item.Layer : (Layer)item.TileDataInfo.Layer;

    /// <summary>Fills the list from what the player wears now.</summary>
    public void ImportCurrentItems()
    {
        LayerItems.Clear();
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        foreach (VykItem worn in player.Contains)
        {
            if (IsDressable(worn.Layer))
            {
                LayerItems[worn.Layer] = new DressItem(worn.Serial, worn.ItemID);
            }
        }
    }

    public override string ToString() => Name;

    private static string NameFor(int slot) => $"Dress-{slot + 1}";
}
