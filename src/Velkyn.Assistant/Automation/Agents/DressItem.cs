using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>One layer of a dress list: one item by its serial, or, when it uses types, any item of its graphic.</summary>
public sealed class DressItem
{
    /// <summary>An entry that uses types when the <c>TypeDress</c> option is on at this moment.</summary>
    public DressItem(uint serial, ushort type)
        : this(serial, type, CindervaneObjects.Settings.TypeDress)
    {
    }

    public DressItem(uint serial, ushort type, bool usesType)
    {
        Serial = serial;
        ObjType = type;
        UsesType = usesType;
    }

    public uint Serial { get; private set; }

    public ushort ObjType { get; private set; }

    public bool UsesType { get; }

    /// <summary>What the agents page shows: the graphic for an entry that uses types, else the serial.</summary>
    public string TypeID => UsesType ? $"{ObjType:X4}" : $"{Serial:X8}";

    /// <summary>The item the entry stands for now: for dressing from the backpack, for undressing from the player.</summary>
    public VykItem? Find(Layer layer, bool dress)
    {
        if (!UsesType)
        {
            return Follow(CindervaneObjects.FindItem(Serial));
        }

        if (CindervaneObjects.Player is not { } player)
        {
            return null;
        }

        VykItem? found = dress
            ? player.Backpack?.FindItemByID(ObjType, recurse: true, hue: -1, layer: layer)
            : player.GetItemOnLayer(layer) is { } worn && worn.ItemID == ObjType ? worn : null;
        return Follow(found);
    }

    /// <summary>Follows the item: the entry takes its graphic and serial unless it is deleted.</summary>
    public void ChangeItemSerial(VykItem item)
    {
        if (!item.Deleted)
        {
            ObjType = item.ItemID;
            Serial = item.Serial;
        }
    }

    private VykItem? Follow(VykItem? item)
    {
        if (item is null)
        {
            return null;
        }

        ChangeItemSerial(item);
        return item;
    }
}
