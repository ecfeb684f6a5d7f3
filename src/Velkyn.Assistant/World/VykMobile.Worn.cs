namespace Velkyn.Assistant.WorldModel;

public partial class VykMobile
{
    /// <summary>
    /// The most items the model keeps on one mobile. A mobile wears one item on each of its few dozen layers, and a shard
    /// puts a second on a layer only for a moment, as when it dresses the mobile anew; a mobile dressed past the bound
    /// lets the newest go before the next packet, so that what looks through a mobile's items costs no more for a flood.
    /// </summary>
    public const int MostWorn = 256;

    // An overfull mobile keeps this many, so that a flood pays for one look through its items every so many of them.
    private const int WornAfterTrim = MostWorn * 3 / 4;

    private static readonly HoldersToTrim<VykMobile> Overfull = new(static mobile => mobile.TrimWorn());
    private static readonly List<VykItem> Leaving = [];
    private static readonly List<bool> Needed = [];
    private static readonly bool[] LayerTaken = new bool[(int)Layer.LastValid + 1];

    /// <summary>Appends a worn item; one past the bound marks the mobile to be trimmed before the next packet.</summary>
    public void AddItem(VykItem item)
    {
        _items.Add(item);
        if (_items.Count > MostWorn)
        {
            Overfull.Add(this);
        }
    }

    /// <summary>Trims every mobile dressed past the bound since the last time.</summary>
    internal static void TrimOverfull() => Overfull.TrimAll();

    /// <summary>Forgets which mobiles wait to be trimmed; called whenever the model is emptied.</summary>
    internal static void ForgetOverfull() => Overfull.Clear();

    /// <summary>
    /// Keeps what the mobile wears on each layer, what the player opened or holds, and of the rest the oldest, as many as
    /// there is room for: the newest of a flood go, with what they hold.
    /// </summary>
    private void TrimWorn()
    {
        if (_items.Count <= MostWorn)
        {
            return;
        }

        Array.Clear(LayerTaken);
        int room = WornAfterTrim;
        foreach (VykItem item in _items)
        {
            // The left side runs for every item, so that each layer is taken by the first there.
            bool needed = TakesItsLayer(item) || item.IsOpenOrHeld;
            Needed.Add(needed);
            room -= needed ? 1 : 0;
        }

        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            VykItem item = _items[i];
            if (Needed[i] || room-- > 0)
            {
                _items[kept++] = item;
            }
            else
            {
                Leaving.Add(item);
            }
        }

        _items.RemoveRange(kept, _items.Count - kept);
        Needed.Clear();
        foreach (VykItem item in Leaving)
        {
            item.ForgetTakenOut();
        }

        Leaving.Clear();
    }

    /// <summary>
    /// Whether the item is the first in the list on its layer, which makes it the one worn there. Only the game's layers
    /// count: an item on another, which only a shard's mistake sends, is kept as any other, so that a flood spread over
    /// every layer byte still leaves a trim room to free.
    /// </summary>
    private static bool TakesItsLayer(VykItem item)
    {
        Layer layer = item.Layer;
        if (layer is Layer.Invalid or > Layer.LastValid || LayerTaken[(byte)layer])
        {
            return false;
        }

        LayerTaken[(byte)layer] = true;
        return true;
    }
}
