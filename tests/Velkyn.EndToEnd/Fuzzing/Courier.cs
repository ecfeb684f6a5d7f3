using System.Diagnostics;
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>Hands the client in this process the packets of a silent shard one at a time, each once it has taken in the last.</summary>
/// <remarks>
/// Only the shard's own packets count as taken in: those that the assistant puts in front of them are not the shard's, and
/// counting them would let the next packet go before the last one had crossed, as often as a busy machine delays the receiver.
/// </remarks>
internal sealed class Courier : IDisposable
{
    /// <summary>Much longer than a packet takes, and shorter than the watch allows before it calls the client hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly SilentServer _server;
    private PacketHook? _watch;
    private int _taken;

    public Courier(SilentServer server)
    {
        _server = server;
        NetClient.PacketReceived += OnReceived;
    }

    /// <summary>The shard's packets that the client has handled or that a plug-in has dropped.</summary>
    public int Taken => _taken;

    /// <summary>
    /// Lets the plug-ins see what arrives, and counts a packet that one of them drops as taken in all the same. Asked again
    /// before each packet: a game that the shell starts anew installs its plug-ins anew, and with them a hook of its own.
    /// </summary>
    public void WatchPlugins()
    {
        if (NetClient.RecvHook is { } plugins && plugins != _watch)
        {
            NetClient.RecvHook = _watch = (ref data, ref length) =>
            {
                bool passes = plugins(ref data, ref length);
                _taken += passes ? 0 : 1;
                return passes;
            };
        }
    }

    /// <summary>Sends a packet down the open connection, compressed where a shard would, and lets the client handle it.</summary>
    public void Deliver(byte[] packet)
    {
        if (NetClient.Active is not { } line)
        {
            return;
        }

        WatchPlugins();
        int taken = _taken;
        _server.Offer(line == NetClient.Socket ? HuffmanEncoder.Compress(packet) : packet);
        bool IsTakenIn()
        {
            _server.SendToNewcomers();
            line.Update();
            return _taken != taken || !line.IsConnected;
        }

        if (!Before(Patience, IsTakenIn))
        {
            throw new TimeoutException($"The client did not take the packet in within {Patience.TotalSeconds} s.");
        }
    }

    public void Dispose() => NetClient.PacketReceived -= OnReceived;

    /// <summary>
    /// True once the condition holds, false when the time is up. It yields instead of sleeping: a packet crosses the loopback in
    /// microseconds, and the shortest sleep would take longer than handling it.
    /// </summary>
    private static bool Before(TimeSpan patience, Func<bool> condition)
    {
        long start = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > patience)
            {
                return false;
            }

            spinner.SpinOnce(sleep1Threshold: -1);
        }

        return true;
    }

    private void OnReceived(object? sender, Packet packet) => _taken += packet.Filter ? 0 : 1;
}
