using System.Diagnostics.CodeAnalysis;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Managers;

/// <summary>The tooltip texts that the shard has sent, by serial.</summary>
public sealed class ObjectPropertiesListManager
{
    /// <summary>
    /// Far more lists than the objects in view and in open containers have. Past it, or past <see cref="MostCharacters"/>,
    /// the list stored longest ago is forgotten; it is asked for again if its object is looked at.
    /// </summary>
    public const int MostLists = 8192;

    /// <summary>What the lists may hold together, in characters (16 MiB): a thousand for each at the most lists.</summary>
    public const int MostCharacters = 1 << 23;

    private readonly RecentCache<uint, ItemProperty> _itemsProperties = new(MostLists);
    private long _characters;

    public int Count => _itemsProperties.Count;

    public void Add(uint serial, uint revision, string name, string data)
    {
        if (_itemsProperties.TryGetValue(serial, out ItemProperty known))
        {
            _characters -= known.Length;
        }
        else if (_itemsProperties.Count >= MostLists)
        {
            RemoveOldest();
        }

        var property = new ItemProperty(revision, name, data);
        _itemsProperties.Set(serial, property);
        _characters += property.Length;
        while (_characters > MostCharacters && _itemsProperties.Count > 1)
        {
            RemoveOldest();
        }
    }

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

    public void Clear()
    {
        _itemsProperties.Clear();
        _characters = 0;
    }

    private void RemoveOldest()
    {
        if (_itemsProperties.TryGetOldest(out KeyValuePair<uint, ItemProperty> oldest))
        {
            _itemsProperties.Remove(oldest.Key);
            _characters -= oldest.Value.Length;
        }
    }

    private readonly record struct ItemProperty(uint Revision, string Name, string Data)
    {
        public int Length => Name.Length + Data.Length;
    }
}
