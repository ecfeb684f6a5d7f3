using System.Collections;

namespace Velkyn.Game.Objects;

/// <summary>Walks an entity's contents without allocating; it looks one item ahead, so the current one may be removed.</summary>
public struct ItemList(Entity holder) : IEnumerable<Item>, IEnumerator<Item>
{
    private LinkedObject? _next = holder.Items;

    public Item Current { get; private set; } = null!;

    readonly object IEnumerator.Current => Current;

    public readonly ItemList GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_next is not Item item)
        {
            return false;
        }

        Current = item;
        _next = item.Next;
        return true;
    }

    public readonly void Dispose()
    {
    }

    readonly void IEnumerator.Reset() => throw new NotSupportedException();

    readonly IEnumerator<Item> IEnumerable<Item>.GetEnumerator() => this;

    readonly IEnumerator IEnumerable.GetEnumerator() => this;
}
