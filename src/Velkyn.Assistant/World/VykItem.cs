using Velkyn.IO.Resources.Tiles;

namespace Velkyn.Assistant.WorldModel;

/// <summary>What the assistant knows of an item: graphic, amount, flags, name, and its place in the container tree.</summary>
public sealed partial class VykItem : VykEntity
{
    /// <summary>How far any walk of the container tree goes, up or down.</summary>
    public const int MaxDepth = 99;

    private const TileFlag LayeredFlags = TileFlag.Wearable | TileFlag.Armor | TileFlag.Weapon;

    /// <summary>
    /// The most items the model keeps in one container. One content list carries at most 3,448 items (19 bytes each
    /// within its 16-bit length), and no shard's container comes near that; a container filled past the bound lets the
    /// newest go before the next packet, but for what the player opened or holds.
    /// </summary>
    public const int MaxContents = 4096;

    // Made with the first item inside: most items hold nothing, and the model keeps many of them.
    private ItemContents? _contents;
    private Layer _layer;
    private string? _name;
    private ushort _itemId;

    public VykItem(uint serial)
        : base(serial)
    {
        OnItemCreated?.Invoke(this);
    }

    /// <summary>Raised by each new item while only its serial is set.</summary>
    public static event Action<VykItem>? OnItemCreated;

    public ushort ItemID
    {
        get => _itemId;
        set
        {
            _itemId = value;
            // A house or boat is filed apart from other ground items.
            if (_tile is not null)
            {
                FollowLooseness();
            }
        }
    }

    public override ushort Graphic => ItemID;

    public ushort Amount { get; set; }

    public byte Direction { get; set; }

    /// <summary>The item's cell in a container shown as a grid; newer clients and shards send it.</summary>
    public byte GridNum { get; set; }

    public bool Visible { get; private set; } = true;

    public bool Movable { get; private set; } = true;

    public int Price { get; set; }

    public string? BuyDesc { get; set; }

    /// <summary>Set by the handlers on an item first seen in a container; its first holder update consumes it.</summary>
    public bool IsNew { get; set; }

    /// <summary>Set on a new item from a single content update; asks that a resource stack be stacked.</summary>
    public bool AutoStack { get; set; }

    public int ItemCount => Held.Count;

    /// <summary>The direct contents, in arrival order; the list itself, not a copy.</summary>
    public ItemContents Contains => _contents ??= new();

    public StaticTiles TileDataInfo
    {
        get
        {
            StaticTiles[] data = TileDataLoader.Instance.StaticData;
            return ItemID < data.Length ? data[ItemID] : data.Length > 0 ? data[0] : default;
        }
    }

    /// <summary>The tile-data name with its plural marks removed.</summary>
    public string DisplayName => CindervaneObjects.StripPluralMarks(TileDataInfo.Name);

    /// <summary>The name learnt from the property list, else the tile-data name.</summary>
    public string Name
    {
        get => string.IsNullOrEmpty(_name) ? DisplayName : _name;
        set => _name = Shared(value?.Trim());
    }

    /// <summary>The layer when worn; an item that came without one takes it from the tile data if it can be worn.</summary>
    public Layer Layer
    {
        get
        {
            if (_layer is >= Layer.FirstValid and <= Layer.LastValid)
            {
                return _layer;
            }

            StaticTiles tile = TileDataInfo;
            if ((tile.Flags & LayeredFlags) != 0)
            {
                _layer = (Layer)tile.Layer;
            }

            return _layer;
        }
        set => _layer = value;
    }

    public override string GetName() => $"{Name} 0x{Serial:X8}";

    public override string ToString() => GetName();

    public void RemoveItem(VykItem item) => _contents?.Remove(item);

    /// <summary>The direct contents for a walk that changes nothing; none made for an item that holds nothing.</summary>
    private ItemContents Held => _contents ?? ItemContents.None;

    /// <summary>The flags byte of the shard's item packets: 0x80 hidden, 0x20 movable.</summary>
    public byte GetPacketFlags() => (byte)((Visible ? 0 : 0x80) | (Movable ? 0x20 : 0));

    public void ProcessPacketFlags(byte flags)
    {
        Visible = (flags & 0x80) == 0;
        Movable = (flags & 0x20) != 0;
    }
}
