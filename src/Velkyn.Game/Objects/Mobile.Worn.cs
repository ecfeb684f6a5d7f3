namespace Velkyn.Game.Objects;

public partial class Mobile
{
    // The item last dressed on each layer, so that the next one there finds it without a walk of all the mobile holds,
    // which a shard may fill with items on no layer. An entry counts only while its item is still worn there.
    private Dictionary<Layer, Item>? _dressed;

    /// <summary>The item last dressed on a layer, while it is still worn there.</summary>
    internal Item? DressedOn(Layer layer) =>
        _dressed is not null && _dressed.TryGetValue(layer, out Item? item)
        && item is { IsDestroyed: false } && ReferenceEquals(item.ListOwner, this) && item.Layer == layer
            ? item
            : null;

    /// <summary>Notes the item that is being dressed on a layer.</summary>
    internal void NoteDressed(Layer layer, Item item) => (_dressed ??= [])[layer] = item;

    private void ForgetDressed() => _dressed?.Clear();
}
