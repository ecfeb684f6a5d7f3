using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.Managers;

/// <summary>The tooltip texts that the shard has sent, by serial.</summary>
public sealed class ObjectPropertiesListManager
{
    private readonly Dictionary<uint, ItemProperty> _itemsProperties = [];

    public void Add(uint serial, uint revision, string name, string data) =>
        _itemsProperties[serial] = new ItemProperty(revision, name, data);

    /// <summary>Whether the list is known; one that is not is asked for.</summary>
    public bool Contains(uint serial)
    {
        bool isKnown = _itemsProperties.ContainsKey(serial);
        if (!isKnown)
        {
            PacketHandlers.AddRureVodavuRequest(serial);
        }

        return isKnown;
    }

    public bool IsRevisionEqual(uint serial, uint revision) => TryGetRevision(serial, out uint known) && known == revision;

    public bool TryGetRevision(uint serial, out uint revision)
    {
        bool isKnown = _itemsProperties.TryGetValue(serial, out ItemProperty property);
        revision = property.Revision;
        return isKnown;
    }

    public bool TryGetNameAndData(uint serial, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out string? data)
    {
        bool isKnown = _itemsProperties.TryGetValue(serial, out ItemProperty property);
        (name, data) = (property.Name, property.Data);
        return isKnown;
    }

    public void Clear() => _itemsProperties.Clear();

    private readonly record struct ItemProperty(uint Revision, string Name, string Data);
}
