namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    /// <summary>
    /// The most items that wait for a holder at once. A real shard names a container before its contents, so only the
    /// items of one content list whose holder comes later in it wait, and one list carries at most 3,448. Past the
    /// bound the item that has waited longest is forgotten, as the client forgets at once an item whose container it
    /// does not know.
    /// </summary>
    public const int MaxWaiting = 4096;

    /// <summary>The waiting items, longest first.</summary>
    private static readonly LinkedList<VykItem> WaitingByAge = new();

    /// <summary>The waiting items by the serial of the holder they wait for, each list in arrival order.</summary>
    private static readonly Dictionary<uint, HolderWaiters> WaitingByHolder = [];

    /// <summary>Holders that have entered the model while items waited for them, in the order they came.</summary>
    private static readonly List<HolderWaiters> Arrived = [];

    private LinkedListNode<VykItem>? _ageNode;
    private LinkedListNode<VykItem>? _holderNode;

    /// <summary>Whether the item waits for a holder that has not come yet.</summary>
    public bool WaitsForHolder => _ageNode is not null;

    /// <summary>The number of items waiting for their holder.</summary>
    public static int PendingCount => WaitingByAge.Count;

    /// <summary>The number of holders that items wait for; for tests.</summary>
    internal static int WaitedForCount => WaitingByHolder.Count;

    /// <summary>Tells the waiting items that the object of that serial has entered the model; they take it at the next update.</summary>
    internal static void HolderArrived(uint serial)
    {
        if (WaitingByHolder.TryGetValue(serial, out HolderWaiters? waiters) && !waiters.Arrived)
        {
            waiters.Arrived = true;
            Arrived.Add(waiters);
        }
    }

    /// <summary>Resolves the waiting items whose holder has arrived since; the others are not looked at.</summary>
    public static void UpdateContainers()
    {
        // An arrival told while resolving is taken in the same pass.
        for (int i = 0; i < Arrived.Count; i++)
        {
            HolderWaiters waiters = Arrived[i];
            waiters.Arrived = false;
            ResolveWaiters(waiters);
        }

        Arrived.Clear();
    }

    /// <summary>Forgets the items waiting for a holder; called whenever the world model is emptied.</summary>
    public static void ClearPending()
    {
        foreach (VykItem item in WaitingByAge)
        {
            item._ageNode = null;
            item._holderNode = null;
        }

        WaitingByAge.Clear();
        WaitingByHolder.Clear();
        Arrived.Clear();
    }

    private static void ResolveWaiters(HolderWaiters waiters)
    {
        LinkedListNode<VykItem>? node = waiters.First;
        while (node is not null)
        {
            LinkedListNode<VykItem>? next = node.Next;
            VykItem item = node.Value;
            if (item.UpdateContainer())
            {
                item.LeavePending();
            }

            // Should taking the holder touch this list, the walk ends.
            node = next?.List == waiters ? next : null;
        }
    }

    /// <summary>Lets go of an item the model cannot keep: it leaves the model with everything inside it.</summary>
    internal static void Forget(VykItem item)
    {
        if (ReferenceEquals(CindervaneObjects.FindItem(item.Serial), item))
        {
            item.Remove();
            return;
        }

        // A record the model has replaced since is only taken out of the lists; the model's own stays.
        item.DetachFromHolder();
        item.LeavePending();
        item._parent = null;
    }

    private void EnterPending(uint holder)
    {
        if (_holderNode?.List is HolderWaiters waiting && waiting.Holder == holder)
        {
            return;
        }

        LeavePending();
        if (!WaitingByHolder.TryGetValue(holder, out HolderWaiters? waiters))
        {
            waiters = new HolderWaiters(holder);
            WaitingByHolder.Add(holder, waiters);
        }

        _holderNode = waiters.AddLast(this);
        _ageNode = WaitingByAge.AddLast(this);
        while (WaitingByAge.Count > MaxWaiting && WaitingByAge.First?.Value is { } oldest)
        {
            Forget(oldest);
        }
    }

    private void LeavePending()
    {
        if (_ageNode is null || _holderNode?.List is not HolderWaiters waiters)
        {
            return;
        }

        WaitingByAge.Remove(_ageNode);
        waiters.Remove(_holderNode);
        if (waiters.Count == 0)
        {
            WaitingByHolder.Remove(waiters.Holder);
        }

        _ageNode = null;
        _holderNode = null;
    }

    /// <summary>The items waiting for one holder, and whether that holder has come since the last update.</summary>
    private sealed class HolderWaiters(uint holder) : LinkedList<VykItem>
    {
        public uint Holder { get; } = holder;

        public bool Arrived { get; set; }
    }
}
