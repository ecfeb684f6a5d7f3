using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.Managers;

/// <summary>The tooltip texts that the shard has sent, by serial.</summary>
/// <remarks>
/// Lists stay after their object has left, so that a tooltip shows at once when it comes back; but only up to
/// <see cref="MostKeptBytes"/>, the list used longest ago going first. A list that has gone is asked for again the next
/// time something reads it through <see cref="Contains"/>, as the cursor's tooltip does.
/// </remarks>
public sealed class ObjectPropertiesListManager
{
    /// <summary>
    /// What the lists together may cost, as <see cref="Weigh"/> counts it. A real list is a name and a few lines, so
    /// this holds some tens of thousands of them, more than the world keeps items; a shard that sends a list for every
    /// serial it can name would otherwise fill the memory.
    /// </summary>
    public const long MostKeptBytes = 8 << 20;

    // What a list costs beyond its texts: its entry, its place in the order of use and the texts' headers.
    private const int ListCost = 24 + 64 + (2 * 24);

    private readonly Dictionary<uint, LinkedListNode<ItemProperty>> _itemsProperties = [];

    /// <summary>The lists by when they were last written or read, longest ago first.</summary>
    private readonly LinkedList<ItemProperty> _byUse = new();

    /// <summary>What the lists kept cost together; for tests.</summary>
    internal long KeptBytes { get; private set; }

    /// <summary>How many lists are kept; for tests.</summary>
    internal int Count => _itemsProperties.Count;

    public void Add(uint serial, uint revision, string name, string data)
    {
        var property = new ItemProperty(serial, revision, name, data);
        if (_itemsProperties.TryGetValue(serial, out LinkedListNode<ItemProperty>? node))
        {
            KeptBytes -= Weigh(node.Value);
            node.Value = property;
            _byUse.Remove(node);
            _byUse.AddLast(node);
        }
        else
        {
            _itemsProperties[serial] = _byUse.AddLast(property);
        }

        KeptBytes += Weigh(property);
        while (KeptBytes > MostKeptBytes && _byUse.First is { } oldest && oldest.Value.Serial != serial)
        {
            Forget(oldest);
        }
    }

    /// <summary>
    /// Whether the list is known; one that is not is asked for. The cursor's tooltip asks this of what the player points
    /// at, so that request goes before those of the shard's announcements.
    /// </summary>
    public bool Contains(uint serial)
    {
        bool isKnown = Find(serial) is not null;
        if (!isKnown)
        {
            PacketHandlers.AddPointedRureVodavuRequest(serial);
        }

        return isKnown;
    }

    public bool IsRevisionEqual(uint serial, uint revision) => TryGetRevision(serial, out uint known) && known == revision;

    public bool TryGetRevision(uint serial, out uint revision)
    {
        ItemProperty? property = Find(serial)?.Value;
        revision = property?.Revision ?? 0;
        return property is not null;
    }

    public bool TryGetNameAndData(uint serial, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out string? data)
    {
        ItemProperty? property = Find(serial)?.Value;
        (name, data) = (property?.Name, property?.Data);
        return property is not null;
    }

    public void Clear()
    {
        _itemsProperties.Clear();
        _byUse.Clear();
        KeptBytes = 0;
    }

    private static long Weigh(ItemProperty property) => ListCost + (2L * (property.Name.Length + property.Data.Length));

    /// <summary>The list of a serial, counted as the one used last.</summary>
    private LinkedListNode<ItemProperty>? Find(uint serial)
    {
        if (!_itemsProperties.TryGetValue(serial, out LinkedListNode<ItemProperty>? node))
        {
            return null;
        }

        if (node != _byUse.Last)
        {
            _byUse.Remove(node);
            _byUse.AddLast(node);
        }

        return node;
    }

    private void Forget(LinkedListNode<ItemProperty> node)
    {
        _byUse.Remove(node);
        _itemsProperties.Remove(node.Value.Serial);
        KeptBytes -= Weigh(node.Value);
    }

    private readonly record struct ItemProperty(uint Serial, uint Revision, string Name, string Data);
}
