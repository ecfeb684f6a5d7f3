using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    // Serial, graphic, increment, amount, x, y, container and hue; the grid slot comes on top in newer clients.
    private const int ContainedItemLength = 19;

    private static void BeginContainerContent(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        if (!IsItemSerial(serial))
        {
            return;
        }

        if (CindervaneObjects.FindItem(serial) is null)
        {
            // The client opens no window for an item it does not keep, and the model keeps no more than the client.
            if (!CindervaneObjects.ClientHasItem(serial))
            {
                return;
            }

            CindervaneObjects.AddItem(new VykItem(serial));
            VykItem.UpdateContainers();
            return;
        }

        // The assistant opened this one by itself, so the client is not to show a window for it.
        if (m_IgnoreGumps.TakeAnswer(serial))
        {
            args.Block = true;
        }
    }

    private static void ContainerContentUpdate(Packet p, PacketHandlerEventArgs args)
    {
        ContainedEntry entry = ReadContainedEntry(p);
        VykItem? item = CindervaneObjects.FindItem(entry.Serial);
        if (item is not null)
        {
            item.CancelRemove();
        }
        else if (!IsItemSerial(entry.Serial))
        {
            return;
        }
        else
        {
            item = new VykItem(entry.Serial) { IsNew = true, AutoStack = true };
            CindervaneObjects.AddItem(item);
        }

        if (entry.Serial != DragDropManager.Pending)
        {
            DragDropManager.EndHolding(entry.Serial);
        }

        (entry with { Grid = Math.Max(entry.Grid, 0) }).ApplyTo(item);
        if (item.IsNew)
        {
            VykItem.UpdateContainers();
        }
    }

    /// <summary>A container's contents; the count is trusted only as far as the packet goes, and non-item serials are skipped.</summary>
    private static void ContainerContent(Packet p, PacketHandlerEventArgs args)
    {
        int count = p.ReadUShort();
        int entryLength = ContainedItemLength + (Engine.UsePostEra8Packets ? 1 : 0);
        for (int i = 0; i < count && !p.EnsureSize(entryLength); i++)
        {
            ContainedEntry entry = ReadContainedEntry(p);
            if (!IsItemSerial(entry.Serial))
            {
                continue;
            }

            (VykItem item, bool isNew) = FindOrAddItem(entry.Serial);
            if (isNew)
            {
                item.IsNew = true;
                item.AutoStack = false;
            }

            DragDropManager.EndHolding(entry.Serial);
            entry.ApplyTo(item);
        }

        VykItem.UpdateContainers();
    }

    private static ContainedEntry ReadContainedEntry(Packet p)
    {
        uint serial = p.ReadUInt();
        ushort graphic = (ushort)(p.ReadUShort() + p.ReadSByte());
        ushort amount = p.ReadUShort();
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        int grid = Engine.UsePostEra8Packets ? p.ReadByte() : -1;
        return new ContainedEntry(serial, graphic, amount == 0 ? (ushort)1 : amount, x, y, grid, p.ReadUInt(), p.ReadUShort());
    }

    /// <summary>One item of a container packet, as read; a grid slot of -1 means the packet carries none.</summary>
    private readonly record struct ContainedEntry(
        uint Serial, ushort Graphic, ushort Amount, ushort X, ushort Y, int Grid, uint Container, ushort Hue)
    {
        public void ApplyTo(VykItem item)
        {
            item.ItemID = Graphic;
            item.Amount = Amount;
            item.Position = new Point3D(X, Y, 0);
            if (Grid >= 0)
            {
                item.GridNum = (byte)Grid;
            }

            item.Hue = Hue;
            SetHolder(item, Container);
        }
    }

    /// <summary>Puts the item in the holder of that serial; a holder it has already costs nothing, not even a boxed serial.</summary>
    private static void SetHolder(VykItem item, uint holder)
    {
        if (item.GetContainerSerial() != holder)
        {
            item.Container = holder;
        }
    }
}
