using System.Buffers.Binary;

namespace Velkyn.Network;

/// <summary>An outgoing packet, of the fixed length that its id has or growing as it is written.</summary>
public class PacketWriter : PacketBase
{
    private const int InitialDynamicCapacity = 32;

    private byte[] _data = [];

    public PacketWriter(byte id) => SetPacketId(id);

    /// <summary>Holds a copy of bytes that are a finished packet already.</summary>
    public PacketWriter(byte[] data, int length) => _data = data[..length];

    public sealed override int Length => _data.Length;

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
            else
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
        if (IsDynamic && needed > _data.Length)
        {
            Array.Resize(ref _data, Math.Max(needed, 2 * _data.Length));
        }

        return needed > _data.Length;
    }

    /// <summary>Finishes the packet: a dynamic one is cut to what was written and gets its length.</summary>
    public sealed override byte[] ToArray()
    {
        if (IsDynamic)
        {
            Array.Resize(ref _data, Position);
        }

        WriteSize();
        return _data;
    }

    public void WriteSize()
    {
        if (IsDynamic)
        {
            BinaryPrimitives.WriteUInt16BigEndian(_data.AsSpan(1), (ushort)Position);
        }
    }
}
