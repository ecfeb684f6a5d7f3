using System.Buffers.Binary;

namespace Velkyn.Network;

/// <summary>An outgoing packet, of the fixed length that its id has or growing as it is written.</summary>
public class PacketWriter : PacketBase
{
    /// <summary>The longest dynamic packet: its 16-bit length field counts every byte, the header's included.</summary>
    public const int MaxLength = ushort.MaxValue;

    private const int InitialDynamicCapacity = 32;

    private byte[] _data = [];

    public PacketWriter(byte id) => SetPacketId(id);

    /// <summary>Holds a copy of bytes that are a finished packet already.</summary>
    public PacketWriter(byte[] data, int length) => _data = data[..length];

    public sealed override int Length => _data.Length;

    /// <summary>
    /// More was written than the length field can count. The bytes past the limit are dropped as they come, so that
    /// a runaway text costs no memory, and the packet yields no bytes at all: sent, it would put the stream out of step.
    /// </summary>
    public bool IsTooLong => IsDynamic && Position > MaxLength;

    /// <summary>The log line of a packet that is refused because its length does not fit its field.</summary>
    public static string TooLongToSend(byte id, int length) =>
        $"Packet 0x{id:X2} is too long to send: {length} bytes, of at most {MaxLength}";

    /// <summary>A byte of the packet; writing the id starts the packet afresh.</summary>
    public sealed override byte this[int index]
    {
        get => _data[index];
        set
        {
            if (index == 0)
            {
                SetPacketId(value);
            }
            else if (index < _data.Length || !IsDynamic)
            {
                _data[index] = value;
            }
        }
    }

    public void SetPacketId(byte id)
    {
        int length = PacketsTable.GetPacketLength(id);
        IsDynamic = length < 0;
        _data = new byte[IsDynamic ? InitialDynamicCapacity : length];
        _data[0] = id;
        Position = HeaderLength;
    }

    public sealed override bool EnsureSize(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        int needed = Position + length;
        if (IsDynamic && needed > _data.Length && _data.Length < MaxLength)
        {
            Array.Resize(ref _data, Math.Min(MaxLength, Math.Max(needed, 2 * _data.Length)));
        }

        return needed > _data.Length;
    }

    /// <summary>Finishes the packet: a dynamic one is cut to what was written and gets its length; one too long is empty.</summary>
    public sealed override byte[] ToArray()
    {
        if (IsTooLong)
        {
            return [];
        }

        if (IsDynamic)
        {
            Array.Resize(ref _data, Position);
        }

        WriteSize();
        return _data;
    }

    public void WriteSize()
    {
        if (IsDynamic && !IsTooLong)
        {
            BinaryPrimitives.WriteUInt16BigEndian(_data.AsSpan(1), (ushort)Position);
        }
    }
}
