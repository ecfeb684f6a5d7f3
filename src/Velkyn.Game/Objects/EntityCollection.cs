using System.Collections;

namespace Velkyn.Game.Objects;

/// <summary>A table of entities by serial. Entities may be removed while it is walked, but not added.</summary>
public sealed class EntityCollection<T> : IReadOnlyCollection<T> where T : Entity
{
    private readonly Dictionary<uint, T> _entities = [];
    private readonly List<T> _retired = [];

    // The table is walked several times a frame and changes in few of them, so it is walked in an array, in the
    // table's own order: rebuilt after an entity is added, and with a hole where one has been taken out since.
    private T?[] _walk = [];
    private int _walkLength;
    private bool _isWalkStale;

    // Counts the changes that a walk under way cannot follow: an entity added or refiled, the table cleared.
    private int _changes;

    public int Count => _entities.Count;

    public bool Contains(uint serial) => _entities.ContainsKey(serial);

    public T? Get(uint serial) => _entities.TryGetValue(serial, out T? entity) ? entity : null;

    /// <summary>Stores the entity; false when its serial is taken.</summary>
    public bool Add(T entity)
    {
        bool isAdded = _entities.TryAdd(entity.Serial, entity);
        if (isAdded)
        {
            (_isWalkStale, _changes) = (true, _changes + 1);
        }

        return isAdded;
    }

    public void Remove(uint serial)
    {
        if (_entities.Remove(serial, out T? entity) && !_isWalkStale
            && entity.WalkSlot < _walkLength && ReferenceEquals(_walk[entity.WalkSlot], entity))
        {
            _walk[entity.WalkSlot] = null;
        }
    }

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
        (_isWalkStale, _changes) = (true, _changes + 1);
    }

    public void Clear()
    {
        _entities.Clear();
        Array.Clear(_walk, 0, _walkLength);
        _walkLength = 0;
        _changes++;
        RecycleRetired();
    }

    public Enumerator GetEnumerator()
    {
        if (_isWalkStale)
        {
            RebuildWalk();
        }

        return new Enumerator(this);
    }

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

    private void RebuildWalk()
    {
        if (_walk.Length < _entities.Count)
        {
            _walk = new T?[Math.Max(_entities.Count, 2 * _walk.Length)];
        }

        int slot = 0;
        foreach (T entity in _entities.Values)
        {
            entity.WalkSlot = slot;
            _walk[slot++] = entity;
        }

        // What has left the table is let go of, and is not walked.
        Array.Clear(_walk, slot, _walkLength - Math.Min(slot, _walkLength));
        (_walkLength, _isWalkStale) = (slot, false);
    }

    /// <summary>
    /// Walks the entities in the table's order, passing over those taken out since the walk began. One added, refiled or
    /// cleared away ends the walk with an error, as it would with the table itself: the next walk refills the array.
    /// </summary>
    public struct Enumerator(EntityCollection<T> table) : IEnumerator<T>
    {
        private readonly T?[] _walk = table._walk;
        private readonly int _length = table._walkLength;
        private readonly int _changes = table._changes;
        private int _index = -1;

        public readonly T Current => _walk[_index]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (table._changes != _changes)
            {
                throw new InvalidOperationException("The table of entities changed while it was walked.");
            }

            while (++_index < _length)
            {
                if (_walk[_index] is not null)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
