using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Velkyn.Network;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    private const ushort HotBagLabelHue = 946;
    private const byte LabelFont = 3;

    /// <summary>Asks for an item to move into the grab bag.</summary>
    public static bool GrabItem()
    {
        CindervaneObjects.Player?.SendMessage(MsgLevel.Force, "Target item to grab");
        Targeting.OneTimeTarget(static (_, serial, _, _) => OnGrabItem(serial), true);
        return true;
    }

    /// <summary>Moves the targeted item into the grab bag, or the backpack when the bag is unknown.</summary>
    public static void OnGrabItem(uint serial)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (!IsItemSerial(serial) || CindervaneObjects.FindItem(serial) is not { Movable: true, Visible: true } item)
        {
            player.SendMessage(MsgLevel.Error, "Invalid or inaccessible item.");
            return;
        }

        if ((CindervaneObjects.FindItem(CindervaneObjects.Settings.GrabHotBag) ?? player.Backpack) is { } destination)
        {
            DragDropManager.DragDrop(item, destination);
        }
    }

    /// <summary>Labels the grab bag when the player clicks it; the click still reaches the shard.</summary>
    private static void OnGrabItemSingleClick(Packet pvSrc, PacketHandlerEventArgs args)
    {
        uint serial = pvSrc.ReadUInt();
        uint hotBag = CindervaneObjects.Settings.GrabHotBag;
        if (serial != hotBag || hotBag == 0)
        {
            return;
        }

        ushort graphic = CindervaneObjects.FindItem(serial)?.ItemID ?? 0;
        Engine.Instance.SendToClient(
            new UnicodeMessage(serial, graphic, (byte)MessageType.Label, HotBagLabelHue, LabelFont, "ENU", string.Empty, "(Grab Item HotBag)"));
    }

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}
