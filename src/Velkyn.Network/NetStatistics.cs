namespace Velkyn.Network;

/// <summary>The traffic counters and the round-trip time of one connection.</summary>
public sealed class NetStatistics
{
    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB"];

    /// <summary>Sent once a second, so it is built once and sent from a copy.</summary>
    private static readonly byte[] PingPacket = new PPing().ToArray();

    // Sending encrypts in place, so the built ping itself is never sent.
    private readonly byte[] _outgoingPing = new byte[PingPacket.Length];

    // The ping stopwatch: when it was last started, on the clock; none while it is stopped.
    private long? _pingStopwatch;
    private Counter _bytesReceived;
    private Counter _bytesSent;
    private Counter _packetsReceived;
    private Counter _packetsSent;

    public DateTime ConnectedFrom { get; internal set; }

    /// <summary>Times the round trip; a test steps its own.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    public uint TotalBytesReceived => _bytesReceived.Total;

    public uint TotalBytesSent => _bytesSent.Total;

    public uint TotalPacketsReceived => _packetsReceived.Total;

    public uint TotalPacketsSent => _packetsSent.Total;

    public uint DeltaBytesReceived => _bytesReceived.Delta;

    public uint DeltaBytesSent => _bytesSent.Delta;

    public uint DeltaPacketsReceived => _packetsReceived.Delta;

    public uint DeltaPacketsSent => _packetsSent.Delta;

    /// <summary>The last round trip in milliseconds.</summary>
    public uint Ping { get; private set; }

    /// <summary>A byte count in the largest unit that keeps it at 1 or more, such as "1.5 KB".</summary>
    public static string GetSizeAdaptive(long bytes)
    {
        decimal value = bytes;
        int unit = 0;
        while (value >= 1024 && unit < SizeUnits.Length - 1)
        {
            value /= 1024;
            unit++;
        }

        return $"{Math.Round(value, 2):0.##} {SizeUnits[unit]}";
    }

    public void Reset()
    {
        _bytesReceived = _bytesSent = _packetsReceived = _packetsSent = default;
        ConnectedFrom = DateTime.MinValue;
    }

    /// <summary>Ends a measuring interval: each delta becomes the growth of its total since the last call.</summary>
    public void Update()
    {
        _bytesReceived.Roll();
        _bytesSent.Roll();
        _packetsReceived.Roll();
        _packetsSent.Roll();
    }

    /// <summary>Sends a ping on the game connection and times it from when the connection took it; a refused one is not timed.</summary>
    public void SendPing()
    {
        if (NetClient.Socket.IsConnected)
        {
            PingPacket.CopyTo(_outgoingPing);
            if (NetClient.Socket.Send(_outgoingPing, _outgoingPing.Length))
            {
                _pingStopwatch = Clock.GetTimestamp();
            }
        }
    }

    /// <summary>Takes the round trip of the last ping sent; an answer with none in flight leaves it as it was.</summary>
    public void PingReceived()
    {
        if (_pingStopwatch is { } started)
        {
            _pingStopwatch = null;
            Ping = (uint)Clock.GetElapsedTime(started).TotalMilliseconds;
        }
    }

    public override string ToString() =>
        $"Packets:\n >> {DeltaPacketsReceived}\n << {DeltaPacketsSent}\n"
        + $"Bytes:\n >> {GetSizeAdaptive(DeltaBytesReceived)}\n << {GetSizeAdaptive(DeltaBytesSent)}";

    internal void CountBytesReceived(int bytes) => _bytesReceived.Total += (uint)bytes;

    internal void CountPacketReceived() => _packetsReceived.Total++;

    /// <summary>Bytes the socket took, and the packets whose first byte was among them.</summary>
    internal void CountSent(int bytes, int packets)
    {
        _bytesSent.Total += (uint)bytes;
        _packetsSent.Total += (uint)packets;
    }

    // For display only, so the threads that count take no lock.
    private struct Counter
    {
        public uint Total;
        public uint Delta;
        private uint _lastTotal;

        public void Roll()
        {
            uint total = Total;
            Delta = total - _lastTotal;
            _lastTotal = total;
        }
    }
}
