namespace Velkyn.Game.Objects;

public partial class Mobile
{
    // The layers that have a slot: those of the game. An item on another layer, which only a shard's mistake sends, is
    // found by a walk.
    private const int DressedSlots = (int)Layer.Bank + 1;

    // The item dressed on each layer, so that what the mobile wears is found without a walk of all it holds, which a
    // shard may fill with items on no layer. An entry counts only while its item is still worn there. A slot a layer,
    // as what the mobile wears is looked up some dozens of times a frame.
    private Item?[]? _dressed;

    // Items that came on a layer another held, in the order they came: the next of them there is worn once that one
    // leaves. Few, as a new item dressed on a layer takes the old one off; an item put back after a refused move is one.
    private List<Item>? _waiting;

    /// <summary>The item worn on a layer; for items on no layer, the first of them in the mobile's list.</summary>
    public override Item? FindItemByLayer(Layer layer) => layer == Layer.Invalid ? base.FindItemByLayer(layer) : DressedOn(layer);

    /// <summary>The item worn on a layer: the first there of those the mobile still holds.</summary>
    internal Item? DressedOn(Layer layer)
    {
        if ((int)layer >= DressedSlots)
        {
            return base.FindItemByLayer(layer);
        }

        if (_dressed?[(int)layer] is { } item && IsWornOn(item, layer))
        {
            return item;
        }

        return _waiting is { Count: > 0 } ? TakeNextWaiting(layer) : null;
    }

    /// <summary>Notes the item that is being dressed on a layer.</summary>
    internal void NoteDressed(Layer layer, Item item)
    {
        if ((int)layer < DressedSlots)
        {
            (_dressed ??= new Item?[DressedSlots])[(int)layer] = item;
        }
    }

    /// <summary>
    /// Notes an item of the mobile's list that came on a layer, or was moved to one: a layer holds one item, and the first
    /// there stays the one worn, with the other waiting behind it.
    /// </summary>
    internal void NoteArrival(Item item)
    {
        if (item.Layer == Layer.Invalid || (int)item.Layer >= DressedSlots)
        {
            return;
        }

        if (DressedOn(item.Layer) is not { } worn)
        {
            NoteDressed(item.Layer, item);
        }
        else if (!ReferenceEquals(worn, item))
        {
            LetGoOfWaiting(_waiting ??= []);
            if (!_waiting.Contains(item))
            {
                _waiting.Add(item);
            }
        }
    }

    private bool IsWornOn(Item item, Layer layer) =>
        item is { IsDestroyed: false } && ReferenceEquals(item.ListOwner, this) && item.Layer == layer;

    /// <summary>Dresses the first waiting item that is still on the layer, once the one worn there has left.</summary>
    private Item? TakeNextWaiting(Layer layer)
    {
        List<Item> waiting = _waiting!;
        Item? next = null;
        for (int i = 0; i < waiting.Count && next is null; i++)
        {
            next = IsWornOn(waiting[i], layer) ? waiting[i] : null;
        }

        if (next is not null)
        {
            NoteDressed(layer, next);
            LetGoOfWaiting(waiting);
        }

        return next;
    }

    /// <summary>
    /// Lets go of the waiting items that have left the mobile, gone to no layer or become the one worn on theirs, so that
    /// each costs a look only while it waits.
    /// </summary>
    private void LetGoOfWaiting(List<Item> waiting)
    {
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            Item item = waiting[i];
            bool isWaiting = item.Layer != Layer.Invalid && IsWornOn(item, item.Layer)
                && !((int)item.Layer < DressedSlots && ReferenceEquals(_dressed?[(int)item.Layer], item));
            if (isWaiting)
            {
                waiting[kept++] = item;
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    private void ForgetDressed()
    {
        if (_dressed is not null)
        {
            Array.Clear(_dressed);
        }

        _waiting?.Clear();
    }
}
