using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private static void EquipmentUpdate(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        if (!IsItemSerial(serial))
        {
            return;
        }

        (VykItem item, bool isNew) = FindOrAddItem(serial);
        if (isNew)
        {
            VykItem.UpdateContainers();
        }

        DragDropManager.EndHolding(serial);
        item.ItemID = (ushort)(p.ReadUShort() + p.ReadSByte());
        item.Layer = (Layer)p.ReadByte();
        uint wearer = p.ReadUInt();
        item.Hue = p.ReadUShort();
        SetHolder(item, wearer);
        if (item.Container is VykMobile mobile)
        {
            HighlightHue(p, HighlightFor(mobile), 0);
        }

        if (isNew && item.Layer == Layer.Backpack && CindervaneObjects.Settings.AutoSearchContainers
            && CindervaneObjects.Player is { } player && wearer == player.Serial)
        {
            m_IgnoreGumps.Search(serial);
        }
    }

    /// <summary>The shard refused a lift; the client never hears of a refusal of a lift it did not ask for.</summary>
    private static void LiftReject(Packet p, PacketHandlerEventArgs args)
    {
        if (!DragDropManager.LiftReject())
        {
            args.Block = true;
        }

        _ParentLifted = null;
    }

    /// <summary>A property list; one the assistant has added lines to reaches the client in the assistant's version.</summary>
    private static void EncodedPacket(Packet p, PacketHandlerEventArgs args)
    {
        const ushort PropertyListForm = 1;
        if (p.ReadUShort() != PropertyListForm)
        {
            return;
        }

        uint serial = p.ReadUInt();
        VykEntity entity;
        if (IsMobileSerial(serial))
        {
            if (FindOrTakeMobile(serial, out _) is not { } mobile)
            {
                return;
            }

            mobile.ReadPropertyList(p);
            entity = mobile;
        }
        else if (IsItemSerial(serial))
        {
            // The client makes no item of a property list, and the model keeps no more than the client.
            if (CindervaneObjects.FindItem(serial) is null && !CindervaneObjects.ClientHasItem(serial))
            {
                return;
            }

            (VykItem item, _) = FindOrAddItem(serial);
            item.ReadPropertyList(p, out string? name);
            if (!string.IsNullOrEmpty(name))
            {
                item.Name = name;
            }

            entity = item;
        }
        else
        {
            return;
        }

        if (entity.ModifiedOPL)
        {
            args.Block = true;
            Engine.Instance.SendToClient(entity.ObjPropList.BuildPacket());
        }
    }
}
