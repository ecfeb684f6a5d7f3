using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Velkyn.SampleWorld.Shard;

/// <summary>
/// The packets that a shard received. A test takes them by their first bytes, such as the id; each can be taken once.
/// </summary>
public sealed class PacketLog
{
    // A shard that runs for days must not grow without end.
    private const int Capacity = 0x10000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly LinkedList<byte[]> _packets = [];

    /// <summary>The packets not taken yet, oldest first.</summary>
    public IReadOnlyList<byte[]> Pending
    {
        get
        {
            lock (_packets)
            {
                return [.. _packets];
            }
        }
    }

    /// <summary>Waits for the oldest packet that starts with these bytes.</summary>
    public byte[] Take(params byte[] start) => Take(packet => packet.AsSpan().StartsWith(start));

    /// <summary>Waits for the oldest 0xBF packet with this sub-command.</summary>
    public byte[] TakeExtended(ushort subCommand) =>
        Take(packet => packet is [0xBF, _, _, var high, var low, ..] && ((high << 8) | low) == subCommand);

    /// <exception cref="TimeoutException">No such packet came; the message lists those that did.</exception>
    public byte[] Take(Func<byte[], bool> matches)
    {
        var waited = Stopwatch.StartNew();
        lock (_packets)
        {
            byte[]? packet;
            while (!TryTake(matches, out packet))
            {
                TimeSpan left = Patience - waited.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    string ids = string.Join(' ', _packets.TakeLast(50).Select(other => $"{other[0]:X2}"));
                    throw new TimeoutException($"The expected packet did not arrive. Not taken: {ids}");
                }

                Monitor.Wait(_packets, left);
            }

            return packet;
        }
    }

    /// <summary>Takes without waiting, for a test that has to keep the client's frames running meanwhile.</summary>
    public bool TryTake(Func<byte[], bool> matches, [NotNullWhen(true)] out byte[]? packet)
    {
        lock (_packets)
        {
            packet = _packets.FirstOrDefault(matches);
            return packet is not null && _packets.Remove(packet);
        }
    }

    public void Clear()
    {
        lock (_packets)
        {
            _packets.Clear();
        }
    }

    internal void Add(byte[] packet)
    {
        lock (_packets)
        {
            if (_packets.Count == Capacity)
            {
                _packets.RemoveFirst();
            }

            _packets.AddLast(packet);
            Monitor.PulseAll(_packets);
        }
    }
}
