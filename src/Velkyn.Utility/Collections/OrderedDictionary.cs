using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Utility.Collections;

/// <summary>A dictionary that keeps its pairs in the order of insertion until they are sorted by key.</summary>
/// <remarks>The base library has a type of this name too, so callers qualify it or give it an alias.</remarks>
public sealed partial class OrderedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly KeyedCollection2<TKey, KeyValuePair<TKey, TValue>> _pairs = new(pair => pair.Key);

    public int Count => _pairs.Count;

    /// <summary>A snapshot of the keys, in order.</summary>
    public ICollection<TKey> Keys => [.. _pairs.Select(pair => pair.Key)];

    /// <summary>A snapshot of the values, in order.</summary>
    public ICollection<TValue> Values => [.. _pairs.Select(pair => pair.Value)];

    public TValue this[TKey key]
    {
        get => GetValue(key);
        set => SetValue(key, value);
    }

    public TValue this[int index] => GetItem(index).Value;

    public void Add(TKey key, TValue value) => _pairs.Add(new(key, value));

    public bool ContainsKey(TKey key) => _pairs.Contains(key);

    public int IndexOf(TKey key) => _pairs.TryGetValue(key, out KeyValuePair<TKey, TValue> pair) ? _pairs.IndexOf(pair) : -1;

    public KeyValuePair<TKey, TValue> GetItem(int index) => _pairs[Existing(index)];

    public TValue GetValue(TKey key) => TryGetValue(key, out TValue? value)
        ? value
        : throw new ArgumentException($"The given key is not present in the dictionary: {key}");

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        bool found = _pairs.TryGetValue(key, out KeyValuePair<TKey, TValue> pair);
        value = pair.Value;
        return found;
    }

    /// <summary>Replaces the value of a key in its place, or appends a new pair.</summary>
    public void SetValue(TKey key, TValue value)
    {
        int index = IndexOf(key);
        if (index < 0)
        {
            Add(key, value);
        }
        else
        {
            ((IList<KeyValuePair<TKey, TValue>>)_pairs)[index] = new(key, value);
        }
    }

    public bool Remove(TKey key) => _pairs.Remove(key);

    public void RemoveAt(int index) => _pairs.RemoveAt(Existing(index));

    public void Clear() => _pairs.Clear();

    public void SortKeys(IComparer<TKey> comparer) => _pairs.SortByKeys(comparer);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _pairs.GetEnumerator();

    private int Existing(int index) => (uint)index < (uint)Count
        ? index
        : throw new ArgumentException($"The index was outside the bounds of the dictionary: {index}");
}
