using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Queues;

public static partial class DragDropManager
{
    /// <summary>
    /// Queues a lift and puts a marker for it into the action queue; the id of the lift now last in the ring, or 0 when
    /// the ring is full. A lift marked do-last keeps the last slot: lifts queued after it go just before it.
    /// </summary>
    public static int Drag(VykItem item, int amount, bool fromClient = false, bool doLast = false, ActionType type = ActionType.None)
    {
        var lift = new LiftReq(item.Serial, amount, fromClient, doLast, type);
        if (Full)
        {
            if (fromClient)
            {
                // The client holds the item on its cursor until it hears that the lift failed.
                Engine.Instance.SendToClient(new LiftRej());
            }
            else
            {
                Tell(MsgLevel.Error, "Drag drop queue is FULL! Please wait");
            }

            return 0;
        }

        byte last = (byte)(_back - 1);
        LiftReq tail = lift;
        if (LiftReqs[last] is { DoLast: true } waiting)
        {
            LiftReqs[last] = lift;
            tail = waiting;
        }

        LiftReqs[_back++] = tail;

        // Read before the signal: an idle action queue sends the first lift at once, emptying its slot.
        int tailId = tail.Id;
        ActionQueue.SignalLift(silent: !fromClient);
        return tailId;
    }

    /// <summary>
    /// Sends the drop at once when the item is the one in hand, or keeps it for the item's queued lift; false when the
    /// item has no lift, and then nothing is kept.
    /// </summary>
    public static bool Drop(VykItem item, uint to, Point3D at, ActionType type = ActionType.None) =>
        Place(item, new DropReq(to, at, type), static (serial, drop) => new DropRequest(serial, drop.Point, drop.Serial));

    /// <summary>Drops into a container, or on the ground when there is none.</summary>
    public static bool Drop(VykItem item, VykItem? to, Point3D at, ActionType type = ActionType.None) =>
        Drop(item, to?.Serial ?? Ground, at, type);

    /// <summary>Drops into a container, where the shard chooses the place.</summary>
    public static bool Drop(VykItem item, VykItem to) => Drop(item, to.Serial, Point3D.MinusOne);

    /// <summary>Equips the item on the mobile at the layer, at once when it is in hand, else after its queued lift.</summary>
    public static bool Drop(VykItem item, VykMobile? to, Layer layer, ActionType type = ActionType.None) =>
        Place(item, new DropReq(to?.Serial ?? 0, layer, type), static (serial, drop) => new EquipRequest(serial, drop.Serial, (byte)drop.Layer));

    /// <summary>Lifts an amount and drops it at a place in a container, or on the ground (<see cref="Ground"/>).</summary>
    public static void DragDrop(VykItem item, uint to, Point3D at, int amount)
    {
        Drag(item, amount);
        Drop(item, to, at);
    }

    /// <summary>Moves the whole stack into a container.</summary>
    public static void DragDrop(VykItem item, VykItem? to, ActionType type = ActionType.None) =>
        DragDrop(item, to, Point3D.MinusOne, item.Amount, type);

    /// <summary>Moves an amount to a place in a container, or on the ground when there is none.</summary>
    public static void DragDrop(VykItem item, VykItem? to, Point3D at, int amount, ActionType type = ActionType.None)
    {
        Drag(item, amount, type: type);
        Drop(item, to, at, type);
    }

    /// <summary>Moves the whole stack onto the ground at the point.</summary>
    public static void DragDrop(VykItem item, Point3D at) => DragDrop(item, at, item.Amount);

    /// <summary>Moves an amount onto the ground at the point.</summary>
    public static void DragDrop(VykItem item, Point3D at, int amount) => DragDrop(item, Ground, at, amount);

    /// <summary>Equips the whole stack on the mobile; a do-last move waits for every other queued action.</summary>
    public static void DragDrop(VykItem item, VykMobile? to, Layer layer, bool doLast = false, ActionType type = ActionType.None)
    {
        Drag(item, item.Amount, doLast: doLast, type: type);
        Drop(item, to, layer, type);
    }

    private static bool Place(VykItem item, DropReq drop, Func<uint, DropReq, Velkyn.Network.PacketWriter> packet)
    {
        uint serial = item.Serial;
        if (serial != 0 && serial == _pending && _refusedDrop is null)
        {
            SendDrop(serial, packet(serial, drop));
            return true;
        }

        if (!HasDragFor(serial))
        {
            return false;
        }

        if (!DropReqs.TryGetValue(serial, out Queue<DropReq>? drops))
        {
            drops = new Queue<DropReq>();
            DropReqs[serial] = drops;
        }

        drops.Enqueue(drop);
        return true;
    }
}
