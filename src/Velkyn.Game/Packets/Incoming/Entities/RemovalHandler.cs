/*
 * Handles the shard's order to delete an object. DeleteObject ignores the player and unknown
 * serials, lets LeaveContainer tidy up for a contained item, and then removes the item or mobile
 * unless a corpse is still waiting for it. That tidying comes first because it needs the item's
 * container and layer.
 */
using Velkyn.Game.UI.Gumps.Reading;

namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Takes objects out of the world at the shard's word.</summary>
public static class RemovalHandler
{
    public static void Register(PacketHandlers table) => table.Add(0x1D, DeleteObject);

    public static void DeleteObject(Packet p)
    {
        uint serial = p.ReadUInt();
        if (World.Player is not { } player || serial == player.Serial || World.Get(serial) is not { } entity)
        {
            return;
        }

        if (entity is Item { OnGround: false } contained)
        {
            LeaveContainer(contained, player);
        }

        // A dying mobile stays until it has fallen onto its corpse.
        if (World.CorpseManager.Exists(0, serial))
        {
            return;
        }

        if (entity is Item item)
        {
            RemoveItem(item, player);
        }
        else
        {
            World.RemoveMobile(serial, forceRemove: true);
        }
    }

    private static void LeaveContainer(Item item, PlayerMobile player)
    {
        if (item.Container == player.Serial && item.Layer == Layer.Invalid)
        {
            ItemHold.Enabled = false;
        }

        if (item.Graphic == BulletinBoardGump.MessageGraphic)
        {
            BulletinBoardGump.RemoveMessage(item.Container, item.Serial);
        }
    }

    private static void RemoveItem(Item item, PlayerMobile player)
    {
        // The pattern covers both hand layers, and the owner check applies to either. It is
        // evaluated before the removal, while the item still has its layer and root container.
        bool wasInHand = item.Layer is Layer.OneHanded or Layer.TwoHanded && item.RootContainer == player.Serial;
        if (item.IsMulti)
        {
            // A multi may have a house registered under it, which goes too, and the minimap is
            // redrawn without it.
            World.HouseManager.Remove(item);
            MiniMapGump.Refresh();
        }

        World.RemoveItem(item, forceRemove: true);
        if (wasInHand)
        {
            // Runs after the removal, so the abilities are worked out without the lost weapon.
            player.UpdateAbilities();
        }
    }
}
