using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Utility.Collections;

/// <summary>
/// A dictionary that holds at most a given number of pairs: storing a new key past it forgets the pair stored longest ago.
/// Storing a known key makes it the newest. Each operation takes the same time however many pairs are held.
/// </summary>
public sealed class RecentCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> _nodes = [];

    /// <summary>The oldest first.</summary>
    private readonly LinkedList<KeyValuePair<TKey, TValue>> _order = [];

    public RecentCache(int capacity) =>
        Capacity = capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "A cache holds at least one pair.");

    public int Capacity { get; }

    public int Count => _nodes.Count;

    /// <summary>The pairs, the one stored longest ago first.</summary>
    public IEnumerable<KeyValuePair<TKey, TValue>> Pairs => _order;

    /// <summary>The pair stored longest ago; false when there is none.</summary>
    public bool TryGetOldest(out KeyValuePair<TKey, TValue> oldest)
    {
        oldest = _order.First?.Value ?? default;
        return _order.First is not null;
    }

    public void Set(TKey key, TValue value)
    {
        if (_nodes.Remove(key, out LinkedListNode<KeyValuePair<TKey, TValue>>? node))
        {
            _order.Remove(node);
            node.Value = new(key, value);
        }
        else if (_nodes.Count >= Capacity && _order.First is { } oldest)
        {
            _order.RemoveFirst();
            _nodes.Remove(oldest.Value.Key);
            node = oldest;
            node.Value = new(key, value);
        }
        else
        {
            node = new(new(key, value));
        }

        _order.AddLast(node);
        _nodes.Add(key, node);
    }

    public bool ContainsKey(TKey key) => _nodes.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        bool found = _nodes.TryGetValue(key, out LinkedListNode<KeyValuePair<TKey, TValue>>? node);
        value = found ? node!.Value.Value : default;
        return found;
    }

    public bool Remove(TKey key)
    {
        if (!_nodes.Remove(key, out LinkedListNode<KeyValuePair<TKey, TValue>>? node))
        {
            return false;
        }

        _order.Remove(node);
        return true;
    }

    public void Clear()
    {
        _nodes.Clear();
        _order.Clear();
    }
}
