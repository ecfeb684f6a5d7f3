namespace Velkyn.Network;

/// <summary>Cuts a byte stream, however it is split up, into packets.</summary>
/// <param name="lengthOf">The length of an id, negative for a dynamic one.</param>
/// <param name="framed">Takes each whole packet, whose bytes last only for the call.</param>
public sealed class PacketFramer(Func<int, short> lengthOf, Action<ReadOnlySpan<byte>> framed)
{
    private const byte InvalidId = 0xFF;

    private readonly CircularBuffer _circularBuffer = new();
    private readonly byte[] _packet = new byte[ushort.MaxValue];

    /// <exception cref="InvalidDataException">No packet can start here, so nothing behind it can be framed either.</exception>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        _circularBuffer.Enqueue(bytes);
        ExtractPackets();
    }

    private void ExtractPackets()
    {
        while (NextLength() is int length && length <= _circularBuffer.Length)
        {
            Span<byte> data = _packet.AsSpan(0, length);
            _circularBuffer.Dequeue(data);
            framed(data);
        }
    }

    private int? NextLength()
    {
        if (_circularBuffer.Length == 0)
        {
            return null;
        }

        byte id = _circularBuffer.GetID();
        if (id == InvalidId)
        {
            throw new InvalidDataException("The stream holds the invalid packet id 0xFF.");
        }

        int length = lengthOf(id);
        if (length > 0)
        {
            return length;
        }

        if (_circularBuffer.Length < PacketBase.DynamicHeaderLength)
        {
            return null;
        }

        length = _circularBuffer.GetLength();
        return length > 0 ? length : throw new InvalidDataException($"Packet 0x{id:X2} claims a length of 0.");
    }
}
