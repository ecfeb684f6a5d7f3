namespace Velkyn.Game.Objects;

public partial class Mobile
{
    // The item dressed on each layer, so that what the mobile wears is found without a walk of all it holds, which a
    // shard may fill with items on no layer. An entry counts only while its item is still worn there.
    private Dictionary<Layer, Item>? _dressed;

    // Items that came on a layer another held, in the order they came: the next of them there is worn once that one
    // leaves. Few, as a new item dressed on a layer takes the old one off; an item put back after a refused move is one.
    private List<Item>? _waiting;

    /// <summary>The item worn on a layer; for items on no layer, the first of them in the mobile's list.</summary>
    public override Item? FindItemByLayer(Layer layer) => layer == Layer.Invalid ? base.FindItemByLayer(layer) : DressedOn(layer);

    /// <summary>The item worn on a layer: the first there of those the mobile still holds.</summary>
    internal Item? DressedOn(Layer layer)
    {
        if (_dressed is not null && _dressed.TryGetValue(layer, out Item? item) && IsWornOn(item, layer))
        {
            return item;
        }

        return _waiting is { Count: > 0 } ? TakeNextWaiting(layer) : null;
    }

    /// <summary>Notes the item that is being dressed on a layer.</summary>
    internal void NoteDressed(Layer layer, Item item) => (_dressed ??= [])[layer] = item;

    /// <summary>
    /// Notes an item of the mobile's list that came on a layer, or was moved to one: a layer holds one item, and the first
    /// there stays the one worn, with the other waiting behind it.
    /// </summary>
    internal void NoteArrival(Item item)
    {
        if (item.Layer == Layer.Invalid)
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
                && !(_dressed!.TryGetValue(item.Layer, out Item? dressed) && ReferenceEquals(dressed, item));
            if (isWaiting)
            {
                waiting[kept++] = item;
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    private void ForgetDressed()
    {
        _dressed?.Clear();
        _waiting?.Clear();
    }
}
