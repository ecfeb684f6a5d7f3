using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Queues;

public static partial class DragDropManager
{
    private const int LiftReach = 3;
    private const uint FirstItemSerial = 0x40000000;

    private static readonly TimeSpan DropTimeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Sends the next lift for a marker of the action queue, and its drop when that is known. A do-last lift at the front
    /// waits while <paramref name="numPending"/> other actions are queued; once only lift markers are left, the first lift
    /// that is not do-last goes instead, and a do-last lift only when every queued lift is one.
    /// </summary>
    public static ProcStatus ProcessNext(int numPending, bool onlyLiftsLeft = false)
    {
        if (_pending != 0)
        {
            // A drop that waits only for the client to take it is no drop that never came: it is not given up.
            if (_refusedDrop is { } refused)
            {
                return SendDrop(_pending, refused) ? ProcStatus.Success : ProcStatus.KeepWaiting;
            }

            if (Now - _lifted < DropTimeout)
            {
                return ProcStatus.KeepWaiting;
            }

            GiveUpDrop();
        }

        if (Empty)
        {
            _front = 0;
            _back = 0;
            return ProcStatus.Nothing;
        }

        byte slot = _front;
        if (numPending > 0 && LiftReqs[_front] is { DoLast: true })
        {
            if (!onlyLiftsLeft)
            {
                return ProcStatus.ReQueue;
            }

            slot = FirstNotDoLast();
        }

        if (LiftReqs[slot] is not { } lift)
        {
            TakeOut(slot);
            return ProcStatus.Nothing;
        }

        if (OutOfReach(lift.Serial))
        {
            // The scavenger may try the item again once it comes back within reach.
            Scavenger.Uncache(lift.Serial);
            Discard(TakeOut(slot)!);
            return ProcStatus.Nothing;
        }

        // A lift that the client refuses, while the shard reads slowly, keeps its place and is tried again at the next tick.
        if (!Engine.Instance.SendToServer(new LiftRequest(lift.Serial, (ushort)lift.Amount)))
        {
            return ProcStatus.KeepWaiting;
        }

        TakeOut(slot);
        Lifted(lift);
        return ProcStatus.Success;
    }

    /// <summary>Takes the first queued lift of the serial out of the ring, and its drop with it; false when there is none.</summary>
    public static bool CancelDragFor(uint serial)
    {
        for (byte slot = _front; slot != _back; slot++)
        {
            if (LiftReqs[slot]!.Serial == serial)
            {
                Discard(TakeOut(slot)!);
                return true;
            }
        }

        return false;
    }

    /// <summary>The shard refused a lift: forgets the item in hand. True when the refusal may reach the client, which made that lift.</summary>
    public static bool LiftReject()
    {
        if (_holding == 0)
        {
            return true;
        }

        bool fromClient = _clientLiftReq;
        ForgetHand();
        return fromClient;
    }

    /// <summary>Puts the item in hand into the backpack and forgets the whole queue.</summary>
    public static void DropCurrent()
    {
        if (_holding is >= FirstItemSerial and < 0x80000000)
        {
            DropIntoPack(_holding);
        }
        else
        {
            Tell(MsgLevel.Force, "You are not holding anything");
        }

        Clear();
    }

    private static void GiveUpDrop()
    {
        if (CindervaneObjects.Player is not null)
        {
            Tell(MsgLevel.Force, "WARNING: Drag/Drop timeout! Dropping item in hand to backpack");
            DropIntoPack(_pending);
        }

        ForgetHand();
    }

    /// <summary>Holds the item whose lift has gone out, and sends its drop when that is known.</summary>
    private static void Lifted(LiftReq lift)
    {
        uint serial = lift.Serial;
        _holding = serial;
        Holding = CindervaneObjects.FindItem(serial);
        _clientLiftReq = lift.FromClient;

        if (DequeueDropFor(serial) is not { } drop)
        {
            _pending = serial;
            _lifted = Now;
            return;
        }

        SendDrop(serial, IsEquip(drop)
            ? new EquipRequest(serial, drop.Serial, (byte)drop.Layer)
            : new DropRequest(serial, drop.Point, drop.Serial));
    }

    /// <summary>
    /// Sends the drop of the item in hand. One that the client refuses, while the shard reads slowly, keeps the item in
    /// hand and goes out at a later tick of the action queue; false then.
    /// </summary>
    private static bool SendDrop(uint serial, Velkyn.Network.PacketWriter drop)
    {
        if (Engine.Instance.SendToServer(drop))
        {
            (_pending, _refusedDrop, _lifted) = (0, null, DateTime.MinValue);
            EndHolding(serial);
            return true;
        }

        bool waits = _refusedDrop is not null;
        (_pending, _refusedDrop) = (serial, drop);
        if (!waits)
        {
            ActionQueue.SignalLift(silent: true);
        }

        return false;
    }

    private static bool IsEquip(DropReq drop) =>
        (int)drop.Serial is > 0 and < (int)FirstItemSerial && drop.Layer is >= Layer.FirstValid and <= Layer.LastUserValid;

    /// <summary>A ground item farther than a reach from the player cannot be lifted.</summary>
    private static bool OutOfReach(uint serial) =>
        CindervaneObjects.FindItem(serial) is { OnGround: true } item
        && CindervaneObjects.Player is { } player
        && Utility.Distance(item.GetWorldPosition(), player.Position) > LiftReach;

    /// <summary>
    /// Lets go of a lift that will never be sent. Its drop goes with it, or the item's next lift would take it there; a
    /// client that lifted the item is told, or it would hold it on its cursor for good.
    /// </summary>
    private static void Discard(LiftReq lift)
    {
        DequeueDropFor(lift.Serial);
        if (lift.FromClient)
        {
            Engine.Instance.SendToClient(new LiftRej());
        }
    }

    /// <summary>The ring slot of the first lift that is not do-last; the front when every lift is.</summary>
    private static byte FirstNotDoLast()
    {
        for (byte slot = _front; slot != _back; slot++)
        {
            if (!LiftReqs[slot]!.DoLast)
            {
                return slot;
            }
        }

        return _front;
    }

    /// <summary>Empties a slot of the ring; the lifts behind it move one slot forward, so that the ring keeps its order.</summary>
    private static LiftReq? TakeOut(byte slot)
    {
        LiftReq? lift = LiftReqs[slot];
        if (slot == _front)
        {
            LiftReqs[_front++] = null;
            return lift;
        }

        _back--;
        for (byte at = slot; at != _back; at++)
        {
            LiftReqs[at] = LiftReqs[(byte)(at + 1)];
        }

        LiftReqs[_back] = null;
        return lift;
    }
}
