/*
 * Wraps the pair enumerator taken from the dictionary at construction and reads key, value and
 * entry from its current pair, so MoveNext must have returned true before any of them is used.
 */
using System.Collections;

namespace Velkyn.Utility.Collections;

/// <summary>An untyped enumerator over a typed dictionary.</summary>
public sealed class DictionaryEnumerator<TKey, TValue>(IDictionary<TKey, TValue> value) : IDictionaryEnumerator, IDisposable
    where TKey : notnull
{
    private readonly IEnumerator<KeyValuePair<TKey, TValue>> _pairs = value.GetEnumerator();

    public object Key => _pairs.Current.Key;

    public object? Value => _pairs.Current.Value;

    public DictionaryEntry Entry => new(Key, Value);

    public object Current => Entry;

    public bool MoveNext() => _pairs.MoveNext();

    public void Reset() => _pairs.Reset();

    public void Dispose() => _pairs.Dispose();
}
