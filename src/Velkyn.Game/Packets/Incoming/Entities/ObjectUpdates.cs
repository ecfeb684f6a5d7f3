/*
 * Applies an ObjectReport to the world: UpdateGameObject finds the object or has Create make it,
 * then branches on its type. UpdateItem lays an item on the ground and ends a finished drag, while
 * UpdateMobile queues a step or places the mobile outright through Move. Both branches are told
 * whether the object is new, since names and status are requested on first sight. ItemHold is
 * shared with the dragging code, which marks the item as dropped.
 */
namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Creates, places and moves the objects that the shard reports.</summary>
public static class ObjectUpdates
{
    private const ushort GraphicMask = 0x3FFF;
    private const ushort Nowhere = 0xFFFF;

    /// <summary>Applies a report to an item or a mobile; the player's position is never changed by it.</summary>
    public static void UpdateGameObject(in ObjectReport report)
    {
        // The item on the cursor has been reported in the world. The hold is merely marked here;
        // UpdateItem ends it, and only once Dropped is set.
        if (ItemHold.Enabled && ItemHold.Serial == report.Serial)
        {
            ItemWindows.Refresh(ItemHold.Container);
            ItemHold.UpdatedInWorld = true;
        }

        // Kept apart from the result of Create, because a null here is what marks the object as
        // new.
        Entity? known = World.Get(report.Serial);
        switch ((GameObject?)known ?? Create(report))
        {
            case Item item:
                UpdateItem(item, report, isNew: known is null);
                break;
            case Mobile mobile:
                UpdateMobile(mobile, report, isNew: known is null);
                break;
        }
    }

    /// <summary>
    /// The range of the serial decides between item and mobile, except that a Damageable is an item
    /// even under a mobile's serial. A mobile gets its place and facing here, so Move, which runs
    /// next, starts from the reported spot.
    /// </summary>
    private static Entity Create(in ObjectReport report)
    {
        if (!SerialHelper.IsMobile(report.Serial) || report.Kind == ObjectKind.Damageable)
        {
            return World.GetOrCreateItem(report.Serial);
        }

        Mobile mobile = World.GetOrCreateMobile(report.Serial);
        mobile.Graphic = report.ShownGraphic;
        mobile.CheckGraphicChange();
        mobile.Direction = report.Facing;
        mobile.SetPosition(report.At.X, report.At.Y, report.At.Z);
        return mobile;
    }

    private static void UpdateItem(Item item, in ObjectReport report, bool isNew)
    {
        // The object is about to lie on the ground, so its tie to a container is cut before it
        // gets a map position.
        if (!item.OnGround)
        {
            World.RemoveItemFromContainer(item);
        }

        // Has to come before SetPosition: for a multi it compares the reported place and graphic
        // with the old ones.
        SetGraphic(item, report);
        item.SetPosition(report.At.X, report.At.Y, report.At.Z);
        item.LightID = (byte)report.Direction;
        item.FixHue(report.Hue);
        item.Amount = Math.Max(report.Count, (ushort)1);
        item.Flags = report.Flags;
        item.Direction = report.Direction;
        item.CheckGraphicChange();

        if (isNew && item is { IsCorpse: true, IsClicked: false }
            && ProfileManager.Current is { ShowNewCorpseNameIncoming: true })
        {
            GameActions.SingleClick(item);
        }

        if (ItemHold.Serial == item.Serial && ItemHold.Dropped)
        {
            ItemHold.Enabled = false;
            ItemHold.Dropped = false;
        }

        // One beyond the view goes at the next sweep, so no block of the map is read for it; the sweep puts it on its tile
        // if the player comes near before then.
        if (item.IsMulti || item.Distance <= World.ClientViewRange)
        {
            item.AddToTile();
        }
        else
        {
            item.RemoveFromTile();
        }

        if (item.IsCorpse)
        {
            World.Player?.TryOpenCorpses(item);
        }
    }

    private static void SetGraphic(Item item, in ObjectReport report)
    {
        // A corpse ignores the increment, so its graphic stays equal to CorpseGraphic.
        ushort graphic = report.Graphic == Item.CorpseGraphic ? report.Graphic : report.ShownGraphic;
        item.IsMulti = report.Kind == ObjectKind.Multi;
        if (item.IsMulti)
        {
            graphic &= GraphicMask;
            // Asks for the multi to be rebuilt when its graphic or place has changed; a repeated
            // report asks for nothing.
            item.WantUpdateMulti = graphic != item.Graphic || report.At != new Location(item.X, item.Y, item.Z);
        }
        else
        {
            item.IsDamageable = report.Kind == ObjectKind.Damageable;
        }

        item.Graphic = graphic;
    }

    private static void UpdateMobile(Mobile mobile, in ObjectReport report, bool isNew)
    {
        // The player's place belongs to the walker and to PlayerUpdates, so a report changes looks
        // and flags here but not position.
        if (mobile is not PlayerMobile)
        {
            Move(mobile, report);
        }

        // The increment is added first and the sum then cut to 14 bits, so 0x4190 becomes 0x0190.
        mobile.Graphic = (ushort)(report.ShownGraphic & GraphicMask);
        mobile.FixHue(report.Hue);
        mobile.Flags = report.Flags;
        if (isNew)
        {
            if (!mobile.IsClicked && ProfileManager.Current is { ShowNewMobileNameIncoming: true })
            {
                GameActions.SingleClick(mobile);
            }

            GameActions.RequestMobileStatus(mobile);
        }

        mobile.AddToTile();
    }

    private static void Move(Mobile mobile, in ObjectReport report)
    {
        (ushort x, ushort y, sbyte z) = report.At;
        // A mobile with no place yet, or one whose step is not accepted, is set down directly, and
        // its queued steps are cleared so they cannot pull it back.
        if (mobile is { X: Nowhere, Y: Nowhere } || !mobile.EnqueueStep(x, y, z, report.Facing, report.IsRunning))
        {
            mobile.SetPosition(x, y, z);
            mobile.Direction = report.Facing;
            mobile.IsRunning = report.IsRunning;
            mobile.ClearSteps();
        }
    }
}
