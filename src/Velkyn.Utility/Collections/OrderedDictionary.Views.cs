/*
 * Implements the untyped dictionary and the pair-wise collection members explicitly, so they are
 * reached only through an interface. The untyped members cast key and value to TKey and TValue and
 * hand over to the typed methods, so an object of another type throws InvalidCastException. The
 * pair members go straight to _pairs, the store behind the typed methods too.
 */
using System.Collections;

namespace Velkyn.Utility.Collections;

public sealed partial class OrderedDictionary<TKey, TValue> : IDictionary
{
    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => Keys.ToList();

    ICollection IDictionary.Values => Values.ToList();

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)_pairs).SyncRoot;

    object? IDictionary.this[object key]
    {
        get => GetValue((TKey)key);
        set => SetValue((TKey)key, (TValue)value!);
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => _pairs.Add(item);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => _pairs.Contains(item);

    /// <summary>
    /// Matches key and value together, so a pair whose key is present with another value stays and
    /// the result is false.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => _pairs.Remove(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        _pairs.CopyTo(array, arrayIndex);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    bool IDictionary.Contains(object key) => ContainsKey((TKey)key);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_pairs).CopyTo(array, index);

    IDictionaryEnumerator IDictionary.GetEnumerator() => new DictionaryEnumerator<TKey, TValue>(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
