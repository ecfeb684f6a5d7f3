/*
 * Gives the deque its typed list and enumeration members, written on top of the ring's own
 * operations. Indexes count from the front, wherever the elements lie in the buffer. Searches go
 * through GetAt, while copying first checks the target's room and then hands over to CopyInOrder.
 */
using System.Collections;

namespace Velkyn.Utility.Collections;

public sealed partial class Deque<T>
{
    bool ICollection<T>.IsReadOnly => false;

    /// <summary>
    /// Inserting at Count shifts no element; only growth of the buffer costs a copy.
    /// </summary>
    public void Add(T item) => Insert(Count, item);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        for (int i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(GetAt(i), item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Takes out only the first match, and returns false with the deque unchanged when there is
    /// none.
    /// </summary>
    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        CheckRange(array.Length, arrayIndex);
        CopyInOrder(array, arrayIndex);
    }

    /// <summary>
    /// A foreach over the deque itself uses this struct directly; the interface versions below box
    /// it.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CheckRange(int sourceLength, int offset)
    {
        if (offset < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(offset), $"Invalid offset {offset}");
        }

        // Subtracting avoids the overflow that offset + Count could cause. It also refuses an
        // offset past the end for an empty deque: length 4 and offset 5 give -1, which is below 0.
        // Offset 4 would pass.
        if (sourceLength - offset < Count)
        {
            throw new ArgumentException($"Invalid offset ({offset}) or count + ({Count}) for source length {sourceLength}");
        }
    }

    /// <summary>Walks from front to back without allocating; the deque must not change meanwhile.</summary>
    public struct Enumerator(Deque<T> deque) : IEnumerator<T>
    {
        /// <summary>
        /// Stands before the first element, so Current is valid only after MoveNext has returned
        /// true.
        /// </summary>
        private int _index = -1;
        private int _count;

        public readonly T Current => deque.GetAt(_index);

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // The count is taken at the first step, not when the enumerator is made.
            if (_index < 0)
            {
                _count = deque.Count;
            }

            return ++_index < _count;
        }

        readonly void IEnumerator.Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
