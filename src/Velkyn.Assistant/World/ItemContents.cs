using System.Collections;

namespace Velkyn.Assistant.WorldModel;

/// <summary>
/// What a container holds, in arrival order. Adding, finding and taking out one item cost the same however much the
/// container holds, so a shard that fills a backpack with thousands of items does not make each new one dearer.
/// </summary>
public sealed class ItemContents : IReadOnlyCollection<VykItem>
{
    /// <summary>Nothing, for a walk of an item that holds nothing; never added to.</summary>
    internal static readonly ItemContents None = new();

    // Made with the first item: most items hold nothing, and the model keeps many of them.
    private LinkedList<VykItem>? _order;
    private Dictionary<VykItem, LinkedListNode<VykItem>>? _nodes;

    public int Count => _order?.Count ?? 0;

    /// <summary>The item that has been inside longest; none when the container is empty.</summary>
    public VykItem? Oldest => _order?.First?.Value;

    /// <summary>The first place of the list, for walks that keep their own cursor; none when empty.</summary>
    internal LinkedListNode<VykItem>? First => _order?.First;

    public bool Contains(VykItem item) => _nodes?.ContainsKey(item) == true;

    /// <summary>Appends the item; false when it is inside already.</summary>
    public bool Add(VykItem item)
    {
        _order ??= new LinkedList<VykItem>();
        _nodes ??= [];
        if (_nodes.ContainsKey(item))
        {
            return false;
        }

        _nodes.Add(item, _order.AddLast(item));
        return true;
    }

    public bool Remove(VykItem item)
    {
        if (_nodes is null || !_nodes.Remove(item, out LinkedListNode<VykItem>? node))
        {
            return false;
        }

        _order!.Remove(node);
        return true;
    }

    public void Clear()
    {
        _order?.Clear();
        _nodes?.Clear();
    }

    /// <summary>Puts the items in the comparer's order; later additions come after them.</summary>
    public void Sort(IComparer<VykItem> comparer)
    {
        VykItem[] sorted = [.. this];
        Array.Sort(sorted, comparer);
        Clear();
        foreach (VykItem item in sorted)
        {
            Add(item);
        }
    }

    public Enumerator GetEnumerator() => new(_order);

    IEnumerator<VykItem> IEnumerable<VykItem>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the contents without allocating; like a list's, it fails when the contents change under it.</summary>
    public struct Enumerator(LinkedList<VykItem>? order) : IEnumerator<VykItem>
    {
        private LinkedList<VykItem>.Enumerator _inner = order?.GetEnumerator() ?? default;
        private readonly bool _empty = order is null;

        public VykItem Current => _inner.Current;

        object IEnumerator.Current => Current;

        public bool MoveNext() => !_empty && _inner.MoveNext();

        public void Reset() => throw new NotSupportedException("A walk of a container's contents cannot be reset.");

        public readonly void Dispose()
        {
        }
    }
}
