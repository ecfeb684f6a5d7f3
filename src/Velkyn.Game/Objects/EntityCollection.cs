using System.Collections;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Objects;

/// <summary>A table of entities by serial. Entities may be removed while it is walked, but not added.</summary>
public sealed class EntityCollection<T> : IReadOnlyCollection<T> where T : Entity
{
    /// <summary>How many arrivals beyond twice the table's entities a line may hold before it is thinned.</summary>
    private const int Slack = 1024;

    /// <summary>The room below which the table, its walk and its lines are not shrunk: that of a busy city.</summary>
    private const int LeastRoom = 1024;

    private readonly Dictionary<uint, T> _entities = [];
    private readonly List<T> _retired = [];

    // The entities in the order they came, each with the number it came under, so that the oldest can be let go when a
    // shard sends more than a world holds. What has left the table meanwhile is passed over, and thinned out once it
    // outnumbers what is in the table, so that each entity added costs a constant share of that.
    private readonly Queue<Arrival> _arrivals = new();

    // The table is walked several times a frame and changes in few of them, so it is walked in an array, in the
    // table's own order: rebuilt after an entity is added, and with a hole where one has been taken out since.
    private T?[] _walk = [];
    private int _walkLength;
    private bool _isWalkStale;

    // Counts the changes that a walk under way cannot follow: an entity added or refiled, the table cleared.
    private int _changes;
    private int _lastArrival;

    public int Count => _entities.Count;

    /// <summary>The slots that the table and its lines keep, filled or not.</summary>
    internal int Room =>
        _entities.EnsureCapacity(0) + _arrivals.EnsureCapacity(0) + _walk.Length + _retired.Capacity;

    public bool Contains(uint serial) => _entities.ContainsKey(serial);

    public T? Get(uint serial) => _entities.TryGetValue(serial, out T? entity) ? entity : null;

    /// <summary>Stores the entity; false when its serial is taken.</summary>
    public bool Add(T entity)
    {
        bool isAdded = _entities.TryAdd(entity.Serial, entity);
        if (isAdded)
        {
            (_isWalkStale, _changes) = (true, _changes + 1);
            entity.Arrival = ++_lastArrival;
            PutBack(new Arrival(entity, entity.Arrival));
        }

        return isAdded;
    }

    /// <summary>
    /// Takes the oldest entity that is still in the table, not destroyed, off the line of arrivals; it stays in the table.
    /// </summary>
    public bool TryTakeOldest(out Arrival oldest)
    {
        while (_arrivals.TryDequeue(out oldest))
        {
            if (IsCurrent(oldest))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds to the list every entity still in the table and not destroyed, in the order they came, and lets the line
    /// of arrivals go of those that have left, as it walks the line anyway.
    /// </summary>
    public void CollectByAge(List<T> into) => Thin(_arrivals, into);

    /// <summary>Puts an entity taken off the line back at its end, as if it had just come.</summary>
    public void PutBack(in Arrival arrival) => Enqueue(_arrivals, arrival);

    /// <summary>Adds an arrival to the end of a line, thinning the line first when it holds many that have gone.</summary>
    public void Enqueue(Queue<Arrival> line, in Arrival arrival)
    {
        if (line.Count > (2 * _entities.Count) + Slack)
        {
            Thin(line);
        }

        line.Enqueue(arrival);
    }

    /// <summary>Whether the entity of an arrival is still in the table as it came, and not destroyed.</summary>
    public bool IsCurrent(in Arrival arrival) =>
        arrival.Entity is { IsDestroyed: false } entity && entity.Arrival == arrival.Number
        && ReferenceEquals(Get(entity.Serial), entity);

    public void Clear()
    {
        _entities.Clear();
        Array.Clear(_walk, 0, _walkLength);
        _walkLength = 0;
        _changes++;
        _arrivals.Clear();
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

        // A frame that retires many is likely followed by another; a quarter as many, by none.
        SpareRoom.GiveBack(_retired, LeastRoom);
        _retired.Clear();
        GiveBackRoom();
    }

    /// <summary>
    /// Shrinks the table, its walk and its line of arrivals once they hold a quarter of their room or less, as after a
    /// flood has gone: each grows to hold the most the world ever held, and would keep that for good.
    /// </summary>
    private void GiveBackRoom()
    {
        SpareRoom.GiveBack(_entities, LeastRoom);

        // The next walk rebuilds the array at its size.
        _isWalkStale |= SpareRoom.Excess(_entities.Count, _walk.Length, LeastRoom) is not null;

        // The line holds up to twice the table and the slack before it is thinned, so it is measured against that.
        int mostInLine = (2 * _entities.Count) + Slack;
        if (SpareRoom.Excess(mostInLine, _arrivals.EnsureCapacity(0), LeastRoom) is not null)
        {
            Thin(_arrivals);
            SpareRoom.GiveBack(_arrivals, LeastRoom);
        }
    }

    /// <summary>Keeps of a line of arrivals only those whose entity is still in the table, and lists them if asked.</summary>
    private void Thin(Queue<Arrival> line, List<T>? kept = null)
    {
        for (int left = line.Count; left > 0; left--)
        {
            Arrival arrival = line.Dequeue();
            if (IsCurrent(arrival))
            {
                line.Enqueue(arrival);
                kept?.Add(arrival.Entity);
            }
        }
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

    private void RebuildWalk()
    {
        int room = _walk.Length < _entities.Count
            ? Math.Max(_entities.Count, 2 * _walk.Length)
            : SpareRoom.Excess(_entities.Count, _walk.Length, LeastRoom) ?? _walk.Length;
        if (room != _walk.Length)
        {
            // A walk under way keeps the array it began with.
            (_walk, _walkLength) = (new T?[room], 0);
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

    /// <summary>An entity as it came into the table, under the number of its coming.</summary>
    public readonly record struct Arrival(T Entity, int Number);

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
