namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    // Two graphics of one kind of item that the count treats as the same.
    private const ushort CountedAlikeFirst = 0xEF3;
    private const ushort CountedAlikeSecond = 0xE34;

    /// <summary>The first item inside, depth-first, that matches; a matching container is returned without looking in it.</summary>
    public VykItem? FindItemByID(ushort graphic, bool recurse = true, int hue = -1, Layer layer = Layer.Invalid, bool movable = false) =>
        FindFirst(this, graphic, recurse, hue, layer, movable, MaxDepth);

    /// <summary>Every item inside that matches; a matching container is not looked into.</summary>
    public List<VykItem> FindItemsByID(ushort graphic, bool recurse = true, int hue = -1, bool movable = false)
    {
        var found = new List<VykItem>();
        CollectMatches(this, child => child.ItemID == graphic && HueMatches(child, hue) && (!movable || child.Movable), recurse, found, MaxDepth);
        return found;
    }

    /// <summary>The first item inside whose graphic is one of the set.</summary>
    public VykItem? FindItemByID(IReadOnlySet<ushort> graphics, bool recurse = true, int hue = -1)
    {
        if (graphics.Count == 0 || Held.Count == 0)
        {
            return null;
        }

        var found = new List<VykItem>();
        CollectMatches(this, child => graphics.Contains(child.ItemID) && HueMatches(child, hue), recurse, found, MaxDepth);
        return found.Count > 0 ? found[0] : null;
    }

    public bool ContainsItemBySerial(uint serial, bool recurse = true) => ContainsSerial(this, serial, recurse, MaxDepth);

    /// <summary>The total amount of the graphic inside, at every depth.</summary>
    public int GetCount(ushort graphic) => CountOf(this, graphic, MaxDepth);

    /// <summary>Every item inside, in pre-order, read lazily from the live lists; the flag is handed on and never narrows the walk.</summary>
    public IEnumerable<VykItem> Contents(bool recurse = true)
    {
        _ = recurse;
        // One cursor for each level walked, none when that level is done; a place taken out of its list ends the level.
        var path = new Stack<LinkedListNode<VykItem>?>();
        path.Push(Held.First);
        while (path.TryPop(out LinkedListNode<VykItem>? place))
        {
            if (place?.List is null)
            {
                continue;
            }

            VykItem child = place.Value;
            path.Push(place.Next);
            yield return child;
            if (path.Count < MaxDepth)
            {
                path.Push(child.Held.First);
            }
        }
    }

    private static bool HueMatches(VykItem item, int hue) => hue == -1 || item.Hue == hue;

    private static bool CountsAs(ushort graphic, ushort wanted) =>
        graphic == wanted
        || (graphic == CountedAlikeFirst && wanted == CountedAlikeSecond)
        || (graphic == CountedAlikeSecond && wanted == CountedAlikeFirst);

    private static VykItem? FindFirst(VykItem holder, ushort graphic, bool recurse, int hue, Layer layer, bool movable, int depth)
    {
        foreach (VykItem child in holder.Held)
        {
            if (child.ItemID == graphic && HueMatches(child, hue) && (layer == Layer.Invalid || child.Layer == layer) && (!movable || child.Movable))
            {
                return child;
            }

            if (recurse && depth > 1 && child.IsContainer
                && FindFirst(child, graphic, recurse, hue, layer, movable, depth - 1) is { } inner)
            {
                return inner;
            }
        }

        return null;
    }

    private static void CollectMatches(VykItem holder, Func<VykItem, bool> matches, bool recurse, List<VykItem> found, int depth)
    {
        foreach (VykItem child in holder.Held)
        {
            if (matches(child))
            {
                found.Add(child);
            }
            else if (recurse && depth > 1 && child.IsContainer)
            {
                CollectMatches(child, matches, recurse, found, depth - 1);
            }
        }
    }

    private static bool ContainsSerial(VykItem holder, uint serial, bool recurse, int depth)
    {
        foreach (VykItem child in holder.Held)
        {
            if (child.Serial == serial
                || (recurse && depth > 1 && child.IsContainer && ContainsSerial(child, serial, recurse, depth - 1)))
            {
                return true;
            }
        }

        return false;
    }

    private static int CountOf(VykItem holder, ushort graphic, int depth)
    {
        int total = 0;
        foreach (VykItem child in holder.Held)
        {
            if (CountsAs(child.ItemID, graphic))
            {
                total += child.Amount;
            }

            if (depth > 1)
            {
                total += CountOf(child, graphic, depth - 1);
            }
        }

        return total;
    }
}
