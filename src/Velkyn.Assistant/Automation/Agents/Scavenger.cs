using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;
using KindTable = Velkyn.Utility.Collections.OrderedDictionary<ushort, System.Collections.Generic.List<Velkyn.Assistant.Automation.Agents.ItemDisplay>>;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>Picks up listed ground items that come within reach and puts them into the hot bag, else the backpack.</summary>
public static partial class Scavenger
{
    private const string HotBagLine = "Scavenger HotBag";
    private const ushort LabelHue = 946;
    private const ushort LabelFont = 3;

    private static readonly TimeSpan MarkDelay = TimeSpan.FromMilliseconds(200);

    private static bool _enabled;
    private static uint m_Bag;
    private static VykItem? m_BagRef;

    /// <summary>The kinds to take, grouped by graphic in the order the graphics were first listed.</summary>
    public static KindTable ItemIDsHues { get; } = new();

    /// <summary>The switch; on starts the cache of tried items, off stops it and forgets what was tried.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value)
            {
                Cached.StartTurns();
            }
            else
            {
                Cached.StopAndForget();
            }
        }
    }

    /// <summary>The hot bag's serial; 0 when none is chosen.</summary>
    public static uint HotBag => m_Bag;

    /// <summary>Watches single clicks and new items for the hot bag; called once by each install, which starts from nothing.</summary>
    public static void Initialize()
    {
        ClearAll();
        PacketHandler.RegisterClientToServerViewer(0x09, OnSingleClick);
        // The event outlives an install, so a second install must not add a second handler.
        VykItem.OnItemCreated -= CheckBagOPL;
        VykItem.OnItemCreated += CheckBagOPL;
    }

    /// <summary>Switches the agent off and forgets its list, what it tried and its hot bag.</summary>
    public static void ClearAll()
    {
        Enabled = false;
        ItemIDsHues.Clear();
        m_BagRef = null;
        m_Bag = 0;
    }

    /// <summary>Tries to pick up one ground item, once in a while at most; the callers check its reach.</summary>
    public static void Scavenge(VykItem item)
    {
        if (!_enabled || CindervaneObjects.Player is not { IsGhost: false } player)
        {
            return;
        }

        if (player.Backpack is not { } pack)
        {
            Utility.SendTimedWarning("You don't have any Backpack!");
            return;
        }

        if (player.Weight >= player.MaxWeight)
        {
            Utility.SendTimedWarning("You are overloaded, Scavenger will NOT pickup items anymore!");
            return;
        }

        if (!Wants(item) || Cached.Contains(item.Serial))
        {
            return;
        }

        VykItem destination = HotBagIn(pack) ?? pack;
        Cached.Add(item.Serial);
        DragDropManager.DragDrop(item, destination);
    }

    /// <summary>Forgets that the item was tried, so that it may be tried again.</summary>
    public static void Uncache(uint serial) => Cached.Remove(serial);

    /// <summary>Whether an enabled entry of the item's graphic takes its hue.</summary>
    public static bool Wants(VykItem item)
    {
        if (!ItemIDsHues.TryGetValue(item.ItemID, out List<ItemDisplay>? kinds))
        {
            return false;
        }

        foreach (ItemDisplay kind in kinds)
        {
            if (kind.Enabled && kind.TakesHue(item.Hue))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hot bag when it still exists and lies in the backpack at any depth, the backpack itself included.</summary>
    private static VykItem? HotBagIn(VykItem pack)
    {
        m_BagRef ??= m_Bag == 0 ? null : CindervaneObjects.FindItem(m_Bag);
        return m_BagRef is { Deleted: false } bag && bag.IsChildOf(pack) ? bag : null;
    }

    /// <summary>A new item that is the hot bag takes the bag's mark once its first packets are read.</summary>
    private static void CheckBagOPL(VykItem item)
    {
        if (m_Bag == 0 || item.Serial != m_Bag)
        {
            return;
        }

        m_BagRef = item;
        Timer.DelayedCallbackState(MarkDelay, static bag => bag.ObjPropList.Add(HotBagLine), item).Start();
    }

    /// <summary>Names the hot bag over it when the player clicks it; the click still goes to the shard.</summary>
    private static void OnSingleClick(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        if (m_Bag == 0 || serial != m_Bag)
        {
            return;
        }

        ushort graphic = CindervaneObjects.FindItem(serial)?.ItemID ?? 0;
        Engine.Instance.SendToClient(new UnicodeMessage(serial, graphic, (byte)Velkyn.Game.Tables.MessageType.Label, LabelHue, LabelFont, "ENU", "", HotBagLine));
    }

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}
