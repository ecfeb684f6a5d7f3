namespace Velkyn.Engine.Drawing.Storage;

/// <summary>Hands out stretches of a line, first fit, and joins them again when they come back.</summary>
internal sealed class RangeAllocator(int capacity)
{
    /// <summary>Room for the gaps that pictures coming and going leave in a line, so that the list seldom grows in play.</summary>
    private const int UsualGaps = 16;

    private readonly List<(int Start, int End)> _free = new(UsualGaps) { (0, capacity) };

    public int Capacity { get; private set; } = capacity;

    public bool IsUnused => _free.Count == 1 && _free[0] == (0, Capacity);

    public bool TryTake(int length, out int start)
    {
        for (int i = 0; i < _free.Count; i++)
        {
            (start, int end) = _free[i];
            if (end - start > length)
            {
                _free[i] = (start + length, end);
                return true;
            }

            if (end - start == length)
            {
                _free.RemoveAt(i);
                return true;
            }
        }

        start = 0;
        return false;
    }

    public bool HasRoomFor(int length)
    {
        foreach ((int start, int end) in _free)
        {
            if (end - start >= length)
            {
                return true;
            }
        }

        return false;
    }

    public void Return(int start, int length)
    {
        int end = start + length;
        int index = ~_free.BinarySearch((start, end));
        if (index < _free.Count && _free[index].Start == end)
        {
            end = _free[index].End;
            _free.RemoveAt(index);
        }

        if (index > 0 && _free[index - 1].End == start)
        {
            _free[index - 1] = (_free[index - 1].Start, end);
        }
        else
        {
            _free.Insert(index, (start, end));
        }
    }

    /// <summary>Makes an unused line one of another length.</summary>
    public void Resize(int capacity)
    {
        if (!IsUnused)
        {
            throw new InvalidOperationException("Only an unused line can change its length.");
        }

        Capacity = capacity;
        _free[0] = (0, capacity);
    }
}
