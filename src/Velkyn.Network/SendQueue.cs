namespace Velkyn.Network;

/// <summary>
/// The bytes on their way from the threads that send to the one that writes them to the socket. Its room is fixed, so a
/// server that stops reading holds back no more than that, and a send that finds it full is refused rather than waited for.
/// </summary>
internal sealed class SendQueue(int capacity)
{
    // An object rather than a lock, for the writer to wait on.
    private readonly object _gate = new();
    private readonly byte[] _ring = new byte[capacity];

    // The length of each packet that waits, first in front, for telling how many of them the socket has begun to take.
    private readonly Queue<int> _lengths = new();
    private int _head;
    private int _count;
    private int _frontWritten;
    private bool _isClosed;

    public int Capacity => _ring.Length;

    public bool HasRoomFor(int length)
    {
        lock (_gate)
        {
            return length <= _ring.Length - _count;
        }
    }

    /// <summary>False, and nothing queued, when the bytes do not fit beside those that wait.</summary>
    public bool TryEnqueue(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (bytes.Length > _ring.Length - _count)
            {
                return false;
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
}
