using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Queues;

/// <summary>
/// Every move of an item by the assistant, and by the client while the objects queue is on: a ring of lifts, the drops
/// that wait for each lifted item, and the one item in hand. The action queue paces it, one lift per marker.
/// </summary>
public static partial class DragDropManager
{
    /// <summary>The destination serial of a drop on the ground.</summary>
    public const uint Ground = 0xFFFFFFFF;

    // One slot always stays free, so that a full ring differs from an empty one: it holds 255 lifts.
    private const int RingSize = 256;

    private static readonly LiftReq?[] LiftReqs = new LiftReq?[RingSize];
    private static readonly Dictionary<uint, Queue<DropReq>> DropReqs = [];

    private static uint _pending;

    // The drop of the item in hand that the client refused, while the shard read slowly; it goes out at a later tick.
    private static Velkyn.Network.PacketWriter? _refusedDrop;
    private static uint _holding;
    private static bool _clientLiftReq;
    private static DateTime _lifted = DateTime.MinValue;
    private static byte _front;
    private static byte _back;

    /// <summary>The item in hand, lifted and not yet dropped.</summary>
    public static VykItem? Holding { get; set; }

    public static bool Empty => _front == _back;

    public static bool Full => _front == (byte)(_back + 1);

    /// <summary>The serial of the lifted item whose drop has not gone out yet; 0 for none.</summary>
    public static uint Pending => _pending;

    /// <summary>The queued lifts, oldest first.</summary>
    internal static int Count => (byte)(_back - _front);

    public static bool HasDragFor(uint serial)
    {
        for (byte slot = _front; slot != _back; slot++)
        {
            if (LiftReqs[slot]!.Serial == serial)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes the oldest drop that waits for the item.</summary>
    public static DropReq? DequeueDropFor(uint serial)
    {
        if (!DropReqs.TryGetValue(serial, out Queue<DropReq>? drops))
        {
            return null;
        }

        DropReq drop = drops.Dequeue();
        if (drops.Count == 0)
        {
            DropReqs.Remove(serial);
        }

        return drop;
    }

    /// <summary>Lets go of the item once the shard says where it is now; always true.</summary>
    public static bool EndHolding(uint serial)
    {
        if (serial == _holding)
        {
            _holding = 0;
            Holding = null;
        }

        return true;
    }

    /// <summary>Whether a queued lift or a waiting drop was made by the dress agent.</summary>
    public static bool IsDressing => Waits(ActionType.Dressing);

    /// <summary>Whether a queued lift or a waiting drop was made by the organizer agent.</summary>
    public static bool IsOrganizing => Waits(ActionType.Organize);

    /// <summary>Forgets every lift, every drop and the item in hand.</summary>
    public static void Clear()
    {
        DropReqs.Clear();
        Array.Clear(LiftReqs);
        _front = 0;
        _back = 0;
        ForgetHand();
    }

    /// <summary>Clears the queue for a new install, which numbers its lifts from 1 again.</summary>
    internal static void Reset()
    {
        Clear();
        LiftReq.ResetIds();
    }

    private static bool Waits(ActionType type)
    {
        for (byte slot = _front; slot != _back; slot++)
        {
            if (LiftReqs[slot]!.LiftType == type)
            {
                return true;
            }
        }

        foreach (Queue<DropReq> drops in DropReqs.Values)
        {
            foreach (DropReq drop in drops)
            {
                if (drop.DropType == type)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void ForgetHand()
    {
        _pending = 0;
        _refusedDrop = null;
        _holding = 0;
        _clientLiftReq = false;
        Holding = null;
        _lifted = DateTime.MinValue;
    }

    /// <summary>Puts an item in hand into the player's backpack, or at the player's feet without one.</summary>
    private static void DropIntoPack(uint serial)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        Engine.Instance.SendForPlayer(player.Backpack is { } pack
            ? new DropRequest(serial, Point3D.MinusOne, pack.Serial)
            : new DropRequest(serial, player.Position, 0));
    }

    private static void Tell(MsgLevel level, string text) => CindervaneObjects.Player?.SendMessage(level, text);

    private static DateTime Now => AssistantClock.Current.UtcNow;
}
