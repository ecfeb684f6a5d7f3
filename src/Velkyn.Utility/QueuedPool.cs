namespace Velkyn.Utility;

/// <summary>
/// A pool of reusable objects, filled when it is made; the last one returned is the first handed out. It keeps no more
/// idle objects than it made, so that a burst of them is let go once it has passed.
/// </summary>
public sealed class QueuedPool<T> where T : class, new()
{
    private readonly Stack<T> _pool;
    private readonly Action<T>? _onPickup;
    private readonly int _most;

    /// <param name="size">How many objects to make up front.</param>
    /// <param name="onPickup">Readies an idle object for use; not called for one that is made because the pool ran dry.</param>
    public QueuedPool(int size, Action<T>? onPickup = null)
    {
        _onPickup = onPickup;
        _most = Math.Max(size, 0);
        _pool = new Stack<T>(_most);
        for (int i = 0; i < size; i++)
        {
            _pool.Push(new T());
        }
    }

    public T GetOne()
    {
        if (!_pool.TryPop(out T? idle))
        {
            return new T();
        }

        _onPickup?.Invoke(idle);
        return idle;
    }

    public void ReturnOne(T? obj)
    {
        if (obj is not null && _pool.Count < _most)
        {
            _pool.Push(obj);
        }
    }

    public void Clear() => _pool.Clear();
}
