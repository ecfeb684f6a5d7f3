namespace Velkyn.Assistant.Core.Timers;

/// <summary>The running timers, the soonest due on top; slot 0 is unused so that slot k's children are 2k and 2k + 1.</summary>
internal sealed class MinHeap
{
    private Timer?[] _slots;

    public MinHeap()
        : this(20)
    {
    }

    public MinHeap(int capacity) => _slots = new Timer?[capacity + 1];

    public int Count { get; private set; }

    public bool IsEmpty => Count <= 0;

    public Timer Peek() => _slots[1]!;

    public void Add(Timer timer)
    {
        Grow(++Count);
        SiftUp(Count, timer);
    }

    public Timer Pop()
    {
        Timer top = _slots[1]!;
        top.HeapSlot = 0;
        TakeOut(1);
        return top;
    }

    /// <summary>Takes a timer out wherever it sits; the one moved into its place may belong above it as well as below.</summary>
    public void Remove(Timer timer)
    {
        int slot = timer.HeapSlot;
        if (slot == 0 || slot > Count || _slots[slot] != timer)
        {
            return;
        }

        timer.HeapSlot = 0;
        TakeOut(slot);
    }

    /// <summary>
    /// Appends the timers and rebuilds the order once, cheaper than adding them one by one. A timer already in the
    /// heap, or twice in the list, goes in once: a timer holds one slot.
    /// </summary>
    public void AddMultiple(List<Timer> timers)
    {
        if (timers.Count == 0)
        {
            return;
        }

        foreach (Timer timer in timers)
        {
            if (timer.HeapSlot == 0)
            {
                Grow(++Count);
                Place(Count, timer);
            }
        }

        for (int hole = Count / 2; hole >= 1; hole--)
        {
            PercolateDown(hole);
        }
    }

    private static bool Before(Timer a, Timer b) => a.DueAt < b.DueAt;

    private void TakeOut(int slot)
    {
        Timer last = _slots[Count]!;
        _slots[Count--] = null;
        if (slot > Count)
        {
            return;
        }

        Place(slot, last);
        if (slot > 1 && Before(last, _slots[slot / 2]!))
        {
            SiftUp(slot, last);
        }
        else
        {
            PercolateDown(slot);
        }
    }

    private void SiftUp(int hole, Timer timer)
    {
        while (hole > 1 && Before(timer, _slots[hole / 2]!))
        {
            Place(hole, _slots[hole / 2]!);
            hole /= 2;
        }

        Place(hole, timer);
    }

    private void PercolateDown(int hole)
    {
        Timer timer = _slots[hole]!;
        for (int child = hole * 2; child <= Count; child = hole * 2)
        {
            if (child != Count && Before(_slots[child + 1]!, _slots[child]!))
            {
                child++;
            }

            if (Before(timer, _slots[child]!))
            {
                break;
            }

            Place(hole, _slots[child]!);
            hole = child;
        }

        Place(hole, timer);
    }

    private void Place(int slot, Timer timer)
    {
        _slots[slot] = timer;
        timer.HeapSlot = slot;
    }

    private void Grow(int slot)
    {
        if (slot >= _slots.Length)
        {
            Array.Resize(ref _slots, _slots.Length * 2);
        }
    }
}
