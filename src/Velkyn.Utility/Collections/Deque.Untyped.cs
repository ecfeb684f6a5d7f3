/*
 * Lets the deque be used as an untyped list by passing each call to its typed counterpart. Members
 * that store a value convert it with AsElement, which throws for a wrong type. Those that only
 * look for a value ask IsElement first, since an object of another type simply cannot be in the
 * deque.
 */
using System.Collections;

namespace Velkyn.Utility.Collections;

public sealed partial class Deque<T> : IList
{
    bool IList.IsFixedSize => false;

    bool IList.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = AsElement(value);
    }

    int IList.Add(object? value)
    {
        AddToBack(AsElement(value));
        // The interface wants the new element's index, which at the back is the last one.
        return Count - 1;
    }

    bool IList.Contains(object? value) => IsElement(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => IsElement(value) ? IndexOf((T)value!) : -1;

    void IList.Insert(int index, object? value) => Insert(index, AsElement(value));

    void IList.Remove(object? value)
    {
        if (IsElement(value))
        {
            Remove((T)value!);
        }
    }

    void ICollection.CopyTo(Array array, int index)
    {
        CheckRange(array?.Length ?? throw new ArgumentNullException(nameof(array), "Destination array cannot be null."), index);
        // Array.Copy reports an unsuitable target by exceptions of its own; callers of the
        // interface get an ArgumentException instead, with the first one kept inside.
        try
        {
            CopyInOrder(array, index);
        }
        catch (Exception e) when (e is ArrayTypeMismatchException or InvalidCastException)
        {
            throw new ArgumentException("Destination array is of incorrect type.", nameof(array), e);
        }
        catch (RankException e)
        {
            throw new ArgumentException("Destination array must be single dimensional.", nameof(array), e);
        }
    }

    /// <summary>
    /// A null matches no type pattern, so it needs its own test: it is an element where T's default
    /// is null, as with string or int?, but not with int.
    /// </summary>
    private static bool IsElement(object? value) => value is T || (value is null && default(T) is null);

    private static T AsElement(object? value) => value switch
    {
        _ when IsElement(value) => (T)value!,
        null => throw new ArgumentNullException(nameof(value), "Value cannot be null."),
        _ => throw new ArgumentException("Value is of incorrect type.", nameof(value)),
    };
}
