using System.Collections;

namespace Velkyn.Game.Objects;

/// <summary>A table of entities by serial. Entities may be removed while it is walked, but not added.</summary>
public sealed class EntityCollection<T> : IReadOnlyCollection<T> where T : Entity
{
    private readonly Dictionary<uint, T> _entities = [];
    private readonly List<T> _retired = [];

    public int Count => _entities.Count;

    public bool Contains(uint serial) => _entities.ContainsKey(serial);

    public T? Get(uint serial) => _entities.TryGetValue(serial, out T? entity) ? entity : null;

    /// <summary>Stores the entity; false when its serial is taken.</summary>
    public bool Add(T entity) => _entities.TryAdd(entity.Serial, entity);

    public void Remove(uint serial) => _entities.Remove(serial);

    /// <summary>Files an entity, with what it holds, under another serial. One that held that serial is destroyed.</summary>
    public void Replace(T entity, uint newSerial)
    {
        if (!_entities.Remove(entity.Serial))
        {
            return;
        }

        if (Get(newSerial) is { } displaced)
        {
            World.Remove(displaced);
        }

        foreach (Item item in entity.Contents)
        {
            item.Container = newSerial;
        }

        entity.Serial = newSerial;
        _entities[newSerial] = entity;
    }

    public void Clear()
    {
        _entities.Clear();
        RecycleRetired();
    }

    public Dictionary<uint, T>.ValueCollection.Enumerator GetEnumerator() => _entities.Values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Keeps a destroyed entity out of its pool until the frame's end, so that all who refer to it see it destroyed.
    /// </summary>
    internal void Retire(T entity) => _retired.Add(entity);

    /// <summary>Drops the entry of this very object, not that of a newer one with its serial.</summary>
    internal void Remove(T? entity)
    {
        if (entity is not null && ReferenceEquals(Get(entity.Serial), entity))
        {
            Remove(entity.Serial);
        }
    }

    internal void RecycleRetired()
    {
        foreach (T entity in _retired)
        {
            Remove(entity);
            entity.Recycle();
        }

        _retired.Clear();
    }
}
