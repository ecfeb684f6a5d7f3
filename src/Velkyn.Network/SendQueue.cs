namespace Velkyn.Network;

/// <summary>
/// The bytes on their way from the threads that send to the one that writes them to the socket. It grows as bytes wait,
/// up to a fixed room, so a server that stops reading holds back no more than that; a send is never waited for.
/// </summary>
internal sealed class SendQueue(int capacity)
{
    private const int FirstSize = 0x4000;

    // An object rather than a lock, for the writer to wait on.
    private readonly object _gate = new();

    // The length of each packet that waits, first in front, for telling how many of them the socket has begun to take.
    private readonly Queue<int> _lengths = new();
    private byte[] _ring = new byte[Math.Min(FirstSize, capacity)];
    private int _head;
    private int _count;
    private int _frontWritten;
    private bool _isClosed;

    public int Capacity => capacity;

    /// <summary>The bytes that wait, those the writer has begun to send included.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _count;
            }
        }
    }

    /// <summary>False, and nothing queued, when the bytes would make more than <paramref name="limit"/> wait.</summary>
    public bool TryEnqueue(ReadOnlySpan<byte> bytes, int limit)
    {
        lock (_gate)
        {
            if (bytes.Length > Math.Min(limit, capacity) - _count)
            {
                return false;
            }

            if (bytes.Length > _ring.Length - _count)
            {
                Grow(_count + bytes.Length);
            }

            int tail = (_head + _count) % _ring.Length;
            int beforeWrap = Math.Min(bytes.Length, _ring.Length - tail);
            bytes[..beforeWrap].CopyTo(_ring.AsSpan(tail));
            bytes[beforeWrap..].CopyTo(_ring);
            _count += bytes.Length;
            _lengths.Enqueue(bytes.Length);

            // The writer waits only for an empty queue; while bytes wait it comes back for them by itself.
            if (_count == bytes.Length)
            {
                Monitor.Pulse(_gate);
            }
        }

        return true;
    }

    /// <summary>
    /// Waits for bytes and gives the longest run of them that lies in one piece; they stay queued until
    /// <see cref="Advance"/>. Empty once the queue is closed.
    /// </summary>
    public ArraySegment<byte> Take()
    {
        lock (_gate)
        {
            while (_count == 0 && !_isClosed)
            {
                Monitor.Wait(_gate);
            }

            return _isClosed ? ArraySegment<byte>.Empty : new ArraySegment<byte>(_ring, _head, Math.Min(_count, _ring.Length - _head));
        }
    }

    /// <summary>
    /// Lets go of as many of the bytes that <see cref="Take"/> gave as have been written, and answers how many packets
    /// began to leave with them.
    /// </summary>
    public int Advance(int written)
    {
        lock (_gate)
        {
            _count -= written;
            _head = _count == 0 ? 0 : (_head + written) % _ring.Length;
            int begun = 0;
            while (written > 0)
            {
                begun += _frontWritten == 0 ? 1 : 0;
                int front = _lengths.Peek();
                int taken = Math.Min(written, front - _frontWritten);
                (_frontWritten, written) = (_frontWritten + taken, written - taken);
                if (_frontWritten == front)
                {
                    _lengths.Dequeue();
                    _frontWritten = 0;
                }
            }

            return begun;
        }
    }

    /// <summary>Wakes the writer for good; what still waits is dropped with the connection.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _isClosed = true;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// Moves what waits, in order, to the front of a larger ring. The run that the writer was given stays whole in the old
    /// one, and what it writes of it is let go from the front of the new one alike.
    /// </summary>
    private void Grow(int needed)
    {
        int size = _ring.Length;
        while (size < needed)
        {
            size *= 2;
        }

        var larger = new byte[Math.Min(size, capacity)];
        int beforeWrap = Math.Min(_count, _ring.Length - _head);
        _ring.AsSpan(_head, beforeWrap).CopyTo(larger);
        _ring.AsSpan(0, _count - beforeWrap).CopyTo(larger.AsSpan(beforeWrap));
        (_ring, _head) = (larger, 0);
    }
}
