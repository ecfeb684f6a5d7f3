namespace Velkyn.Network;

/// <summary>
/// Small packets that have been handled and can hold the next ones: a crowd's steps come by the hundred a second.
/// </summary>
internal sealed class SparePackets
{
    // Beyond steps and updates, the answers to the name queries that the crowd keeps asking for are kept too.
    private const int LongestKept = 64;
    private const int MostOfOneLength = 256;

    private readonly Lock _gate = new();
    private readonly Stack<Packet>?[] _byLength = new Stack<Packet>?[LongestKept + 1];

    /// <summary>A packet that holds a copy of the bytes.</summary>
    public Packet Fill(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (bytes.Length <= LongestKept && _byLength[bytes.Length] is { } spares && spares.TryPop(out Packet? spare))
            {
                spare.Overwrite(bytes);
                return spare;
            }
        }

        return new Packet(bytes.ToArray(), bytes.Length);
    }

    /// <summary>Takes a handled packet back, unless a plug-in or a listener has a hold on its bytes.</summary>
    public void Keep(Packet packet)
    {
        if (packet is { Length: <= LongestKept, IsShared: false, Filter: false })
        {
            lock (_gate)
            {
                if ((_byLength[packet.Length] ??= []) is { Count: < MostOfOneLength } spares)
                {
                    spares.Push(packet);
                }
            }
        }
    }
}
