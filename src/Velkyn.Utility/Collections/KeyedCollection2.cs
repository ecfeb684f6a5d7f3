using System.Collections.ObjectModel;

namespace Velkyn.Utility.Collections;

/// <summary>A keyed collection that takes each key from its item by a function, and can be sorted.</summary>
public sealed class KeyedCollection2<TKey, TItem>(
    Func<TItem, TKey> getKeyForItemDelegate, IEqualityComparer<TKey>? comparer = null)
    : KeyedCollection<TKey, TItem>(comparer) where TKey : notnull
{
    private readonly Func<TItem, TKey> _getKey =
        getKeyForItemDelegate ?? throw new ArgumentNullException(nameof(getKeyForItemDelegate), "Delegate passed cannot be null");

    public void SortByKeys(IComparer<TKey> keyComparer) =>
        Sort(new Comparer2<TItem>((a, b) => keyComparer.Compare(_getKey(a), _getKey(b))));

    public void Sort(IComparer<TItem> comparer) => ((List<TItem>)Items).Sort(comparer);

    protected override TKey GetKeyForItem(TItem item) => _getKey(item);
}
