using Velkyn.Utility;

namespace Velkyn.IO.Audio;

/// <summary>
/// Decodes a track a few blocks ahead on a pool thread, so that the main thread, when its voice runs low, only copies the
/// next block out. The blocks are cut as they always were, so what is heard does not change.
/// </summary>
internal sealed class MusicDecoder : IThreadPoolWorkItem, IDisposable
{
    /// <summary>Each block lasts about a fifth of a second, and the voice asks for one at a time.</summary>
    private const int BlocksAhead = 3;

    private readonly Mp3Stream _stream;
    private readonly bool _loops;

    // Guards the ring's bookkeeping. The worker fills a slot outside it, which the reader never touches until it is counted.
    private readonly object _gate = new();
    private readonly byte[][] _blocks;
    private readonly int[] _counts = new int[BlocksAhead];
    private int _oldest;
    private int _decoded;
    private bool _isDecoding;
    private bool _hasEnded;
    private bool _isDisposed;
    private Exception? _fault;

    /// <summary>Decodes the first block at once, for the voice to start with, and the rest behind it.</summary>
    public MusicDecoder(Mp3Stream stream, bool loops, int blockBytes)
    {
        (_stream, _loops) = (stream, loops);
        _blocks = new byte[BlocksAhead][];
        for (int i = 0; i < BlocksAhead; i++)
        {
            _blocks[i] = new byte[blockBytes];
        }

        Decode(0);
        ScheduleIfIdle();
    }

    /// <summary>
    /// Copies the next block into <paramref name="block"/>, waiting for it if the worker has fallen behind, and returns its
    /// bytes: zero once the track has ended or failed.
    /// </summary>
    public int Read(Span<byte> block)
    {
        lock (_gate)
        {
            while (_decoded == 0 && !_hasEnded)
            {
                Monitor.Wait(_gate);
            }

            if (_decoded == 0)
            {
                ReportFault();
                return 0;
            }

            int count = _counts[_oldest];
            _blocks[_oldest].AsSpan(0, count).CopyTo(block);
            (_oldest, _decoded) = ((_oldest + 1) % BlocksAhead, _decoded - 1);
            ScheduleIfIdle();
            return count;
        }
    }

    /// <summary>Stops decoding; the file is closed now, or by the worker once its block is done.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            if (_isDecoding)
            {
                return;
            }
        }

        _stream.Dispose();
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (TryClaimSlot(out int slot))
        {
            Decode(slot);
        }
    }

    /// <summary>The free slot that the worker fills next; false when there is none, or no more to decode.</summary>
    private bool TryClaimSlot(out int slot)
    {
        bool closes;
        lock (_gate)
        {
            slot = (_oldest + _decoded) % BlocksAhead;
            if (!_isDisposed && !_hasEnded && _decoded < BlocksAhead)
            {
                return true;
            }

            (_isDecoding, closes) = (false, _isDisposed);
        }

        if (closes)
        {
            _stream.Dispose();
        }

        return false;
    }

    /// <summary>Schedules the worker, if it is not at work, while the ring has room; the gate is held or not yet shared.</summary>
    private void ScheduleIfIdle()
    {
        if (!_isDecoding && !_isDisposed && !_hasEnded && _decoded < BlocksAhead)
        {
            _isDecoding = true;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private void Decode(int slot)
    {
        byte[] block = _blocks[slot];
        int count;
        Exception? fault = null;
        try
        {
            count = _stream.Read(block);
            if (_loops && count < block.Length)
            {
                _stream.Rewind();
                count += _stream.Read(block.AsSpan(count));
            }
        }
        catch (Exception exception) // The decoder reports damaged data with exceptions of every kind.
        {
            (count, fault) = (0, exception);
        }

        lock (_gate)
        {
            if (count == 0)
            {
                (_hasEnded, _fault) = (true, fault);
            }
            else
            {
                _counts[slot] = count;
                _decoded++;
            }

            Monitor.PulseAll(_gate);
        }
    }

    private void ReportFault()
    {
        if (_fault is not null)
        {
            Log.Error(_fault.ToString());
            _fault = null;
        }
    }
}
