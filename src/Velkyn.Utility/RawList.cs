/*
 * Keeps the elements at the front of one array: the first _count slots are in use and the rest are
 * spare room. Add doubles the array when it is full, while Resize sets its length and the count
 * together. Either can replace the array, and a reference or span taken earlier then still points
 * at the old one.
 */
using System.Collections;

namespace Velkyn.Utility;

/// <summary>A growable array whose indexer gives a reference to the stored slot, so that records are changed in place.</summary>
public sealed class RawList<T> : IEnumerable<T>
{
    private T[] _items;
    private uint _count;

    public RawList(uint capacity = 4)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(capacity, (uint)int.MaxValue);
        _items = capacity == 0 ? [] : new T[capacity];
    }

    /// <summary>The slots in use. Setting it also makes the buffer exactly that long.</summary>
    public uint Count
    {
        get => _count;
        set => Resize(value);
    }

    public ref T this[uint index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
            return ref _items[index];
        }
    }

    /// <summary>
    /// A negative index turns into a uint above int.MaxValue, so the range check of the uint
    /// indexer rejects it too.
    /// </summary>
    public ref T this[int index] => ref this[(uint)index];

    public Span<T> AsSpan() => _items.AsSpan(0, (int)_count);

    public void Resize(uint count)
    {
        Array.Resize(ref _items, (int)count);
        _count = count;
    }

    public void Add(T item)
    {
        if (_count == _items.Length)
        {
            // The minimum of 1 lets a list of capacity 0 grow, since doubling 0 would stay 0.
            Array.Resize(ref _items, Math.Max(1, _items.Length * 2));
        }

        _items[_count++] = item;
    }

    public void AddRange(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (T item in items)
        {
            Add(item);
        }
    }

    public void RemoveAt(uint index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        _count--;
        // With five items and index 1 the count is already 4 here, so three slots move down and
        // slot 4 is reset.
        Array.Copy(_items, index + 1, _items, index, _count - index);
        _items[_count] = default!;
    }

    public void Clear()
    {
        // Resetting the used slots drops the references they hold; the array keeps its length for
        // later adds.
        AsSpan().Clear();
        _count = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list without allocating.</summary>
    public struct Enumerator(RawList<T> list) : IEnumerator<T>
    {
        private int _index = -1;

        public readonly T Current => list._items[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < list._count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
