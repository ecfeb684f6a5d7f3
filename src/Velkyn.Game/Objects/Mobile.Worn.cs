namespace Velkyn.Game.Objects;

public partial class Mobile
{
    /// <summary>
    /// The most items one layer of a mobile holds, the one worn among them. A shard puts a second there seldom, as when an
    /// item put back after a refused move comes beside one dressed there since; past this many, the last in line leave
    /// the world at the next update, so that what walks the mobile's list costs no more for a flood of them.
    /// </summary>
    public const int MostOnALayer = 16;

    // The layers that have a slot: those of the game. An item on another layer, which only a shard's mistake sends, is
    // found by a walk.
    private const int DressedSlots = (int)Layer.Bank + 1;

    // The items that leave as a layer is trimmed.
    private static readonly List<Item> Leaving = [];

    // The item worn on each layer: the first there in the mobile's list. What the mobile wears is looked up some dozens
    // of times a frame, so it is kept rather than found by a walk of all the mobile holds, which a shard may fill with
    // items on no layer. An entry counts only while its item is still there.
    private Item?[]? _dressed;

    // For each layer, the items there after the one worn, in the order of the list: the first of them still there is
    // worn once that one leaves.
    private LayerLine?[]? _behind;

    // Whether a layer may hold more than the most, to be trimmed at the next update.
    private bool _isLayerOverfull;

    /// <summary>The item worn on a layer; for items on no layer, the first of them in the mobile's list.</summary>
    public override Item? FindItemByLayer(Layer layer) => layer == Layer.Invalid ? base.FindItemByLayer(layer) : DressedOn(layer);

    /// <summary>The item worn on a layer: the first there in the mobile's list, not destroyed.</summary>
    internal Item? DressedOn(Layer layer)
    {
        if ((int)layer >= DressedSlots)
        {
            return base.FindItemByLayer(layer);
        }

        if (_dressed?[(int)layer] is not { } item)
        {
            return null;
        }

        return IsOn(item, layer) ? item : _dressed[(int)layer] = _behind?[(int)layer]?.TakeFirst();
    }

    /// <summary>Whether the mobile wears the item: it is the one worn on its layer, and not one behind it there.</summary>
    internal bool IsWearing(Item item) => (int)item.Layer < DressedSlots && ReferenceEquals(DressedOn(item.Layer), item);

    /// <summary>
    /// Notes an item of the mobile's list that came on a layer, was appended to the list anew or was moved to another
    /// layer: the first there in the list is the one worn, and those after it wait behind it.
    /// </summary>
    internal void NoteArrival(Item item)
    {
        Layer layer = item.Layer;
        if (layer == Layer.Invalid || (int)layer >= DressedSlots || !IsOn(item, layer))
        {
            return;
        }

        Item? worn = DressedOn(layer);
        Item?[] dressed = _dressed ??= new Item?[DressedSlots];
        if (worn is null)
        {
            dressed[(int)layer] = item;
            return;
        }

        LayerLine behind = (_behind ??= new LayerLine?[DressedSlots])[(int)layer] ??= new LayerLine(this, layer);
        if (!ReferenceEquals(worn, item))
        {
            // An item moved to this layer may stand before the one worn there.
            (Item first, Item next) = item.ListPlace < worn.ListPlace ? (item, worn) : (worn, item);
            dressed[(int)layer] = first;
            behind.Add(next);
        }
        else if (behind.FirstPlace() < item.ListPlace)
        {
            // The one worn was appended anew, and now stands after those that waited.
            dressed[(int)layer] = behind.TakeFirst();
            behind.Add(item);
        }

        _isLayerOverfull |= behind.Count >= MostOnALayer;
    }

    /// <summary>
    /// Lets the items past the most a layer holds leave the world, the last in line first; never the one worn, one whose
    /// window was opened or the one held.
    /// </summary>
    private void TrimLayers()
    {
        _isLayerOverfull = false;
        foreach (LayerLine? line in _behind ?? [])
        {
            line?.TakeBeyond(MostOnALayer - 1, Leaving);
        }

        foreach (Item item in Leaving)
        {
            World.Remove(item, forceRemove: true);
        }

        Leaving.Clear();
    }

    private bool IsOn(Item item, Layer layer) =>
        item is { IsDestroyed: false } && ReferenceEquals(item.ListOwner, this) && item.Layer == layer;

    private void ForgetDressed()
    {
        if (_dressed is not null)
        {
            Array.Clear(_dressed);
        }

        if (_behind is not null)
        {
            Array.Clear(_behind);
        }

        _isLayerOverfull = false;
    }

    /// <summary>
    /// The items on one layer of a mobile after the one worn there, in the order of its list. An entry counts while its
    /// item stands at the same place on the layer; those that left are swept out as often as the line doubles, so each
    /// item costs a constant share however many a shard sends.
    /// </summary>
    private sealed class LayerLine(Mobile owner, Layer layer)
    {
        private const int LeastSweep = 16;

        private readonly List<(long Place, Item Item)> _entries = [];
        private int _first;
        private int _sweepAt = LeastSweep;

        /// <summary>How many entries the line holds, some of them perhaps of items that have left.</summary>
        public int Count => _entries.Count - _first;

        /// <summary>Adds an item at its place in the line, once.</summary>
        public void Add(Item item)
        {
            long place = item.ListPlace;
            int low = _first, high = _entries.Count;
            while (low < high)
            {
                int middle = (low + high) >>> 1;
                (low, high) = _entries[middle].Place < place ? (middle + 1, high) : (low, middle);
            }

            // A place is given once in a list, so one taken already is this item's.
            if (low < _entries.Count && _entries[low].Place == place)
            {
                return;
            }

            _entries.Insert(low, (place, item));
            if (_entries.Count >= _sweepAt)
            {
                Sweep();
            }
        }

        /// <summary>The place of the first item still in the line; none gives the last place there is.</summary>
        public long FirstPlace() => SkipGone() ? _entries[_first].Place : long.MaxValue;

        /// <summary>Takes out the first item still in the line.</summary>
        public Item? TakeFirst()
        {
            if (!SkipGone())
            {
                return null;
            }

            Item first = _entries[_first++].Item;
            if (_first * 2 >= _entries.Count)
            {
                _entries.RemoveRange(0, _first);
                _first = 0;
            }

            return first;
        }

        /// <summary>
        /// Takes out of the line the last items while it holds more than <paramref name="kept"/>, but for those that must
        /// stay, and adds them to <paramref name="leaving"/>.
        /// </summary>
        public void TakeBeyond(int kept, List<Item> leaving)
        {
            Sweep();
            for (int i = _entries.Count - 1; i >= 0 && _entries.Count > kept; i--)
            {
                Item item = _entries[i].Item;
                if (!item.Opened && !(ItemHold.Enabled && ItemHold.Serial == item.Serial))
                {
                    leaving.Add(item);
                    _entries.RemoveAt(i);
                }
            }
        }

        private bool IsThere((long Place, Item Item) entry) =>
            owner.IsOn(entry.Item, layer) && entry.Item.ListPlace == entry.Place;

        private bool SkipGone()
        {
            while (_first < _entries.Count && !IsThere(_entries[_first]))
            {
                _first++;
            }

            return _first < _entries.Count;
        }

        private void Sweep()
        {
            int kept = 0;
            for (int i = _first; i < _entries.Count; i++)
            {
                if (IsThere(_entries[i]))
                {
                    _entries[kept++] = _entries[i];
                }
            }

            _entries.RemoveRange(kept, _entries.Count - kept);
            _first = 0;
            _sweepAt = Math.Max(LeastSweep, kept * 2);
        }
    }
}
