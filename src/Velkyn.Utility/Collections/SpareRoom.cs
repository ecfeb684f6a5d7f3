namespace Velkyn.Utility.Collections;

/// <summary>
/// Gives back the room that a collection grew for a burst and no longer fills. A collection keeps its largest size for
/// good, so one that a flood filled would hold the flood's room after it has gone.
/// </summary>
/// <remarks>
/// Room is given back once a collection fills less than a quarter of it, down to twice what it holds: it must shrink to
/// a quarter again, or grow to twice, before it is copied once more, so each element added or removed pays a constant share
/// of the copying.
/// </remarks>
public static class SpareRoom
{
    private const int Unused = 4;
    private const int Kept = 2;

    /// <summary>The room kept for a number of elements, when the room held is too large for them; else null.</summary>
    public static int? Excess(int count, int room, int least) =>
        room > least && count < room / Unused ? Math.Max(least, count * Kept) : null;

    public static void GiveBack<T>(List<T> list, int least)
    {
        if (Excess(list.Count, list.Capacity, least) is { } room)
        {
            list.Capacity = room;
        }
    }

    public static void GiveBack<T>(Queue<T> queue, int least)
    {
        if (Excess(queue.Count, queue.EnsureCapacity(0), least) is { } room)
        {
            queue.TrimExcess(room);
        }
    }

    public static void GiveBack<T>(Stack<T> stack, int least)
    {
        if (Excess(stack.Count, stack.EnsureCapacity(0), least) is { } room)
        {
            stack.TrimExcess(room);
        }
    }

    public static void GiveBack<TKey, TValue>(Dictionary<TKey, TValue> table, int least) where TKey : notnull
    {
        if (Excess(table.Count, table.EnsureCapacity(0), least) is { } room)
        {
            table.TrimExcess(room);
        }
    }
}
