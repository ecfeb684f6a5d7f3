namespace Velkyn.Game.Objects;

/// <summary>An element of an intrusive list that also owns such a list, so that containing things allocates nothing.</summary>
public abstract class LinkedObject
{
    private LinkedObject? _last;

    // The last place given to an element appended to this object's list.
    private long _lastPlace;

    /// <summary>The object in whose list this one stands.</summary>
    public LinkedObject? ListOwner { get; private set; }

    public LinkedObject? Previous { get; private set; }

    public LinkedObject? Next { get; private set; }

    /// <summary>The first element of this object's own list.</summary>
    public LinkedObject? Items { get; private set; }

    /// <summary>
    /// Where the object stands in the list it is in: each element appended takes a later place than any before it in
    /// that list, so that two elements are ordered without a walk.
    /// </summary>
    public long ListPlace { get; private set; }

    public bool IsEmpty => Items is null;

    /// <summary>
    /// Changes whenever the list, the place of an element in it, or an element's graphic or hue does, so that a search of
    /// it, or a picture of what it holds, can be kept.
    /// </summary>
    public int ContentsVersion { get; private set; }

    /// <summary>Appends an item, taking it out of whichever list it was in.</summary>
    public void PushToBack(LinkedObject item)
    {
        item.ListOwner?.Remove(item);
        item.ListOwner = this;
        item.ListPlace = ++_lastPlace;
        item.Previous = _last;
        _last?.Next = item;
        _last = item;
        Items ??= item;
        ContentsVersion++;
    }

    /// <summary>Takes an item out of this list; one that is not in it is left alone.</summary>
    public void Remove(LinkedObject? item)
    {
        if (item?.ListOwner != this)
        {
            return;
        }

        item.Previous?.Next = item.Next;
        item.Next?.Previous = item.Previous;
        Items = item.Previous is null ? item.Next : Items;
        _last = item.Next is null ? item.Previous : _last;
        item.ListOwner = item.Previous = item.Next = null;
        ContentsVersion++;
    }

    /// <summary>Tells the list that one of its elements now stands apart, as a worn item moved to another layer does.</summary>
    public void NoteContentsChanged() => ContentsVersion++;

    public LinkedObject? GetLast() => _last;

    public virtual void Clear()
    {
        while (Items is not null)
        {
            Remove(Items);
        }
    }

    /// <summary>Sorts the list, keeping equal elements in their order, and gives its new first element.</summary>
    public T? SortContents<T>(Comparison<T> comparison) where T : LinkedObject
    {
        List<T> elements = [];
        for (LinkedObject? element = Items; element is not null; element = element.Next)
        {
            elements.Add((T)element);
        }

        foreach (T element in elements.Order(Comparer<T>.Create(comparison)))
        {
            PushToBack(element);
        }

        return (T?)Items;
    }
}
