using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const ushort PartialHue = 0x8000;
    private const ushort HueIndexMask = 0x3FFF;
    private const ushort WornHueFlag = 0x8000;
    private const ushort OldGraphicMask = 0x7FFF;

    private static void MobileUpdate(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (FindOrTakeMobile(p.ReadUInt(), out _) is not { } mobile)
        {
            return;
        }

        bool wasVisible = mobile.Visible;
        ushort body = p.ReadUShort();
        mobile.Body = (ushort)(body + p.ReadSByte());
        mobile.Hue = p.ReadUShort();
        HighlightHue(p, HighlightFor(mobile), PartialHue);
        mobile.ProcessPacketFlags(p.ReadByte());
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        p.Skip(2);
        mobile.Direction = (Direction)p.ReadByte();
        mobile.Position = new Point3D(x, y, p.ReadSByte());
        if (mobile == player)
        {
            CheckStealth(player, wasVisible);
        }

        VykItem.UpdateContainers();
    }

    private static void MobileMoving(Packet p, PacketHandlerEventArgs args)
    {
        if (FindOrTakeMobile(p.ReadUInt(), out bool added) is not { } mobile)
        {
            return;
        }

        // The client asked when the mobile came; the shard is asked again only when that answer never came.
        if (added && mobile.HitsMax == 0)
        {
            CindervaneObjects.RequestMobileStatus(mobile);
        }

        mobile.Body = p.ReadUShort();
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        mobile.Position = new Point3D(x, y, p.ReadSByte());
        if (CindervaneObjects.Player is { } player && !Utility.InRange(player.Position, mobile.Position, player.VisRange))
        {
            mobile.Remove();
            return;
        }

        Targeting.CheckLastTargetRange(mobile);
        mobile.Direction = (Direction)p.ReadByte();
        mobile.Hue = p.ReadUShort();
        HighlightHue(p, HighlightFor(mobile), PartialHue);
        mobile.ProcessPacketFlags(p.ReadByte());
        mobile.Notoriety = p.ReadByte();
    }

    private static void MobileIncoming(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        uint serial = p.ReadUInt();
        ushort body = p.ReadUShort();
        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        sbyte z = p.ReadSByte();
        VykMobile mobile = FindOrAddMobile(serial, out _, serial == player.Serial ? null : new Point3D(x, y, z));
        bool wasVisible = mobile.Visible;
        if (CindervaneObjects.Settings.ShowMobileFlags)
        {
            Targeting.CheckTextFlags(mobile);
        }

        ushort highlight = HighlightFor(mobile);
        mobile.Body = body;
        if (mobile != player)
        {
            mobile.Position = new Point3D(x, y, z);
        }

        mobile.Direction = (Direction)p.ReadByte();
        mobile.Hue = p.ReadUShort();
        HighlightHue(p, highlight, PartialHue);
        mobile.ProcessPacketFlags(p.ReadByte());
        mobile.Notoriety = p.ReadByte();
        if (mobile == player)
        {
            CheckStealth(player, wasVisible);
        }

        ReadWornItems(p, mobile, player, highlight);
        VykItem.UpdateContainers();
    }

    /// <summary>Reads worn items up to the first serial that is not an item's, which the packet's end also gives.</summary>
    private static void ReadWornItems(Packet p, VykMobile wearer, PlayerData player, ushort highlight)
    {
        bool newLayout = Engine.UseNewMobileIncoming;
        for (uint serial = p.ReadUInt(); IsItemSerial(serial); serial = p.ReadUInt())
        {
            VykItem? item = CindervaneObjects.FindItem(serial);
            bool isNew = item is null;
            item ??= new VykItem(serial);
            DragDropManager.EndHolding(serial);
            item.Container = wearer;

            // A new item joins the model already worn, so that it is never filed on the ground for a moment.
            if (isNew)
            {
                CindervaneObjects.AddItem(item);
            }

            ushort graphic = p.ReadUShort();
            // The older layout keeps the hue flag in the graphic's top bit, which the client masks off as well.
            item.ItemID = newLayout ? graphic : (ushort)(graphic & OldGraphicMask);
            item.Layer = (Layer)p.ReadByte();
            ReadWornHue(p, item, wearer, hasHue: newLayout || (graphic & WornHueFlag) != 0, highlight);
            if (isNew && item.Layer == Layer.Backpack && wearer == player && CindervaneObjects.Settings.AutoSearchContainers)
            {
                m_IgnoreGumps.Search(serial);
            }
        }
    }

    private static void ReadWornHue(Packet p, VykItem item, VykMobile wearer, bool hasHue, ushort highlight)
    {
        if (hasHue)
        {
            item.Hue = p.ReadUShort();
            HighlightHue(p, highlight, 0);
            return;
        }

        item.Hue = 0;
        if (highlight != 0)
        {
            // No hue field to rewrite: the client is sent the item once more in the highlight's hue.
            Engine.Instance.SendToClient(new EquipmentItem(item, (ushort)(highlight & HueIndexMask), wearer.Serial));
        }
    }

    private static void RemoveObject(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        if (IsMobileSerial(serial))
        {
            if (CindervaneObjects.FindMobile(serial) is { } mobile && mobile != CindervaneObjects.Player)
            {
                mobile.Remove();
            }
        }
        else if (CindervaneObjects.FindItem(serial) is { } item)
        {
            // The item in the player's hand is out of its container, not gone.
            if (item == DragDropManager.Holding)
            {
                item.Container = null;
            }
            else
            {
                item.RemoveRequest();
            }
        }
    }

    private static void ServerChange(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is { } player)
        {
            ushort x = p.ReadUShort();
            ushort y = p.ReadUShort();
            player.Position = new Point3D(x, y, (short)p.ReadUShort());
        }
    }

    /// <summary>
    /// The model's mobile of a serial; one it lacks is taken from the client's world. None for a serial of which the client
    /// keeps no mobile, as the client keeps none for a packet that names a mobile it does not know: the model holds no
    /// more than the client does.
    /// </summary>
    private static VykMobile? FindOrTakeMobile(uint serial, out bool added)
    {
        added = false;
        if (CindervaneObjects.FindMobile(serial) is { } known)
        {
            return known;
        }

        if (CindervaneObjects.ClientMobile(serial) is not { } client)
        {
            return null;
        }

        CindervaneObjects.ForgetWhatTheClientForgot();
        VykMobile mobile = VykMobile.FromClient(client);
        CindervaneObjects.AddMobile(mobile);
        added = true;
        return mobile;
    }

    /// <summary>
    /// The mobile of a packet that makes one in the client's world as well. A new one given its place joins the model
    /// there, so that it is filed once rather than first where no mobile stands.
    /// </summary>
    private static VykMobile FindOrAddMobile(uint serial, out bool added, Point3D? place = null)
    {
        added = false;
        if (CindervaneObjects.FindMobile(serial) is { } known)
        {
            return known;
        }

        CindervaneObjects.ForgetWhatTheClientForgot();
        var mobile = new VykMobile(serial);
        if (place is { } at)
        {
            mobile.Position = at;
        }

        CindervaneObjects.AddMobile(mobile);
        added = true;
        return mobile;
    }

    /// <summary>The hue that marks the mobile as the last target; 0 when it is not marked.</summary>
    private static ushort HighlightFor(VykMobile mobile)
    {
        ushort highlight = CindervaneObjects.Settings.HLTargetHue;
        return highlight != 0 && Targeting.IsLastTarget(mobile) ? highlight : (ushort)0;
    }

    /// <summary>Writes the highlight over the hue just read, with the given bits set; the model keeps the shard's hue.</summary>
    private static void HighlightHue(Packet p, ushort highlight, ushort bits)
    {
        if (highlight == 0)
        {
            return;
        }

        ushort hue = bits == 0 ? (ushort)(highlight & HueIndexMask) : (ushort)(highlight | bits);
        p.Seek(p.Position - 2);
        p.WriteUShort(hue);
    }

    /// <summary>Counts stealth steps from when the player hides, and stops when it is seen again.</summary>
    private static void CheckStealth(PlayerData player, bool wasVisible)
    {
        if (wasVisible && !player.Visible && CindervaneObjects.Settings.CountStealthSteps)
        {
            StealthSteps.Hide();
        }
        else if (!wasVisible && player.Visible)
        {
            StealthSteps.Unhide();
        }
    }
}
