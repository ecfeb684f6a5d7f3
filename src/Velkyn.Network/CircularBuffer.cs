namespace Velkyn.Network;

/// <summary>A growing ring of the received bytes that do not make a whole packet yet.</summary>
public sealed class CircularBuffer
{
    private const int InitialCapacity = 0x10000;
    private const int GrowthStep = 2048;

    private byte[] _buffer = new byte[InitialCapacity];
    private int _head;

    public int Length { get; private set; }

    /// <summary>The first stored byte; 0xFF when there is none.</summary>
    public byte GetID() => Length > 0 ? Peek(0) : byte.MaxValue;

    /// <summary>The length field of a dynamic packet at the front; 0 until it has arrived.</summary>
    public int GetLength() => Length >= PacketBase.DynamicHeaderLength ? (Peek(1) << 8) | Peek(2) : 0;

    public void Enqueue(ReadOnlySpan<byte> bytes)
    {
        int needed = Length + bytes.Length;
        if (needed > _buffer.Length)
        {
            SetCapacity((needed + GrowthStep - 1) / GrowthStep * GrowthStep);
        }

        int tail = (_head + Length) % _buffer.Length;
        int beforeWrap = Math.Min(bytes.Length, _buffer.Length - tail);
        bytes[..beforeWrap].CopyTo(_buffer.AsSpan(tail));
        bytes[beforeWrap..].CopyTo(_buffer);
        Length = needed;
    }

    /// <summary>Moves as many bytes from the front as are stored and fit; gives their number.</summary>
    public int Dequeue(Span<byte> destination)
    {
        int count = Math.Min(destination.Length, Length);
        CopyTo(destination[..count]);
        Length -= count;
        _head = Length == 0 ? 0 : (_head + count) % _buffer.Length;
        return count;
    }

    private byte Peek(int offset) => _buffer[(_head + offset) % _buffer.Length];

    private void CopyTo(Span<byte> destination)
    {
        int beforeWrap = Math.Min(destination.Length, _buffer.Length - _head);
        _buffer.AsSpan(_head, beforeWrap).CopyTo(destination);
        _buffer.AsSpan(0, destination.Length - beforeWrap).CopyTo(destination[beforeWrap..]);
    }

    private void SetCapacity(int capacity)
    {
        var buffer = new byte[capacity];
        CopyTo(buffer.AsSpan(0, Length));
        _buffer = buffer;
        _head = 0;
    }
}
