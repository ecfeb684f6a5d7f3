/*
 * Keeps elements in an array used as a ring: element i lies i slots after _offset, going round at
 * the end. Adding or removing at either end shifts no other element; it changes Count and, at the
 * front, _offset. Additions call MakeRoom first, which may replace the array through Capacity.
 * Insert and RemoveAt build on the end operations and use Move to carry an element to or from its
 * place.
 */
namespace Velkyn.Utility.Collections;

/// <summary>A double-ended queue on a ring buffer that is also a list.</summary>
public sealed partial class Deque<T> : IList<T>, IReadOnlyList<T>
{
    private T[] _buffer;
    /// <summary>
    /// The slot of the front element. It stays below the buffer's length, except that it is 0 when
    /// the buffer has no slots.
    /// </summary>
    private int _offset;

    public Deque(int capacity = 8)
    {
        _buffer = capacity >= 0
            ? new T[capacity]
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity may not be negative.");
    }

    public int Count { get; private set; }

    public int Capacity
    {
        get => _buffer.Length;
        set
        {
            if (value < Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Capacity cannot be set to a value less than Count");
            }

            if (value != _buffer.Length)
            {
                var buffer = new T[value];
                // Has to run before the fields change, as it reads the old buffer and offset. The
                // copy begins at slot 0, so the offset is then reset.
                CopyInOrder(buffer, 0);
                _buffer = buffer;
                _offset = 0;
            }
        }
    }

    public T this[int index]
    {
        get => GetAt(Existing(index));
        set => GetAt(Existing(index)) = value;
    }

    /// <summary>The slot of an element, unchecked; the reference holds until the deque grows.</summary>
    public ref T GetAt(int index) => ref _buffer[(index + _offset) % _buffer.Length];

    /// <inheritdoc cref="GetAt"/>
    public ref T Front() => ref _buffer[_offset];

    /// <inheritdoc cref="GetAt"/>
    public ref T Back() => ref GetAt(Count - 1);

    public void AddToBack(T value)
    {
        MakeRoom();
        // The old Count is the index of the first free slot. With capacity 8, offset 6 and three
        // elements, that is slot (3 + 6) % 8 = 1.
        GetAt(Count++) = value;
    }

    public void AddToFront(T value)
    {
        MakeRoom();
        // Steps one slot back. Adding Capacity - 1 instead of subtracting 1 keeps the remainder
        // from going negative: offset 0 of 8 becomes 7.
        _offset = (_offset + Capacity - 1) % Capacity;
        Count++;
        Front() = value;
    }

    public T RemoveFromBack()
    {
        ThrowIfEmpty();
        return GetAt(--Count);
    }

    public T RemoveFromFront()
    {
        ThrowIfEmpty();
        T value = Front();
        _offset = (_offset + 1) % Capacity;
        Count--;
        return value;
    }

    /// <summary>Inserts by moving the elements on the shorter side.</summary>
    public void Insert(int index, T item)
    {
        if (index < 0 || index > Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Invalid new index {index} for source length {Count}");
        }

        // Index 0 is named apart because Count / 2 is 0 for fewer than two elements. Inserting at
        // 2 among ten adds at the front and shifts two elements rather than eight.
        if (index == 0 || index < Count / 2)
        {
            AddToFront(item);
            Move(0, index);
        }
        else
        {
            AddToBack(item);
            Move(Count - 1, index);
        }
    }

    /// <summary>Removes by moving the elements on the shorter side.</summary>
    public void RemoveAt(int index)
    {
        // Existing throws for a bad index before anything moves. The element is then carried to
        // the nearer end and dropped there, so the others keep their order.
        if (Existing(index) == 0 || index < Count / 2)
        {
            Move(index, 0);
            RemoveFromFront();
        }
        else
        {
            Move(index, Count - 1);
            RemoveFromBack();
        }
    }

    /// <summary>
    /// Resets only the positions, so the capacity remains for new elements.
    /// </summary>
    public void Clear() => _offset = Count = 0;

    /// <summary>Carries one element to another index; those in between close the gap.</summary>
    private void Move(int from, int to)
    {
        // Held aside because the loop overwrites its slot first. Move(0, 2) on A, B, C gives B, C,
        // A; equal indexes change nothing.
        T item = GetAt(from);
        int step = Math.Sign(to - from);
        for (int i = from; i != to; i += step)
        {
            GetAt(i) = GetAt(i + step);
        }

        GetAt(to) = item;
    }

    private void MakeRoom()
    {
        if (Count == Capacity)
        {
            // Doubling keeps the average cost of an addition constant, and the minimum of 1 gets a
            // deque of capacity 0 started.
            Capacity = Math.Max(1, Count * 2);
        }
    }

    private void CopyInOrder(Array destination, int index)
    {
        // The run up to the array's end comes first, then the part that went round. With capacity
        // 8, offset 6 and five elements, two come from slots 6 and 7 and three from slot 0
        // onwards.
        int beforeWrap = Math.Min(Count, Capacity - _offset);
        Array.Copy(_buffer, _offset, destination, index, beforeWrap);
        Array.Copy(_buffer, 0, destination, index + beforeWrap, Count - beforeWrap);
    }

    /// <summary>
    /// As an unsigned number a negative index becomes very large, so one comparison covers both
    /// ends.
    /// </summary>
    private int Existing(int index) => (uint)index < (uint)Count
        ? index
        : throw new ArgumentOutOfRangeException(nameof(index), $"Invalid existing index {index} for source length {Count}");

    private void ThrowIfEmpty()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The deque is empty.");
        }
    }
}
