using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Network;

/// <summary>The packets on their way from the receiving thread to the main thread, and the memory they hold.</summary>
internal sealed class PacketQueue
{
    private const int MaxBytes = 8 << 20;
    private const int OverheadPerPacket = 96;

    private readonly ConcurrentQueue<Packet> _packets = new();
    private int _bytes;

    public bool IsEmpty => _packets.IsEmpty;

    /// <summary>Whether receiving should pause until the main thread has caught up.</summary>
    public bool IsFull => Volatile.Read(ref _bytes) > MaxBytes;

    public void Enqueue(Packet packet)
    {
        Interlocked.Add(ref _bytes, packet.Length + OverheadPerPacket);
        _packets.Enqueue(packet);
    }

    public bool TryDequeue([NotNullWhen(true)] out Packet? packet)
    {
        if (!_packets.TryDequeue(out packet))
        {
            return false;
        }

        Interlocked.Add(ref _bytes, -(packet.Length + OverheadPerPacket));
        return true;
    }
}
