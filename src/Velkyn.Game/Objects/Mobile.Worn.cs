namespace Velkyn.Game.Objects;

public partial class Mobile
{
    // The item dressed on each layer, so that what the mobile wears is found without a walk of all it holds, which a
    // shard may fill with items on no layer. An entry counts only while its item is still worn there.
    private Dictionary<Layer, Item>? _dressed;

    /// <summary>The item worn on a layer; for items on no layer, the first of them in the mobile's list.</summary>
    public override Item? FindItemByLayer(Layer layer) => layer == Layer.Invalid ? base.FindItemByLayer(layer) : DressedOn(layer);

    /// <summary>The item last dressed on a layer, while it is still worn there.</summary>
    internal Item? DressedOn(Layer layer) =>
        _dressed is not null && _dressed.TryGetValue(layer, out Item? item)
        && item is { IsDestroyed: false } && ReferenceEquals(item.ListOwner, this) && item.Layer == layer
            ? item
            : null;

    /// <summary>Notes the item that is being dressed on a layer.</summary>
    internal void NoteDressed(Layer layer, Item item) => (_dressed ??= [])[layer] = item;

    /// <summary>
    /// Notes an item of the mobile's list that came on a layer, or was moved to one, unless another is worn there: a layer
    /// holds one item, and the first there stays the one worn.
    /// </summary>
    internal void NoteArrival(Item item)
    {
        if (item.Layer != Layer.Invalid && DressedOn(item.Layer) is null)
        {
            NoteDressed(item.Layer, item);
        }
    }

    private void ForgetDressed() => _dressed?.Clear();
}
