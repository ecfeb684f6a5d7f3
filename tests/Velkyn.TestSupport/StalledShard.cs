using System.Net;
using System.Net.Sockets;
using Velkyn.Network;

namespace Velkyn.TestSupport;

/// <summary>A shard on loopback that takes the game connection and reads nothing of what the client sends on it.</summary>
public sealed class StalledShard : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket _peer;

    public StalledShard()
    {
        _listener.Server.ReceiveBufferSize = 0x2000;
        _listener.Start();
        NetClient.Socket.Connect(IPAddress.Loopback, (ushort)((IPEndPoint)_listener.LocalEndpoint).Port);
        _peer = _listener.AcceptSocket();
        Assert.True(SpinWait.SpinUntil(() => NetClient.Socket.IsConnected, TimeSpan.FromSeconds(30)));
    }

    /// <summary>Sends the client's own bytes until the socket's buffers are full and the queue has only this much room left.</summary>
    public static void FillQueueLeaving(int room)
    {
        var filler = new byte[PacketWriter.MaxLength];

        // The writer hands the socket whatever it has room for, on its own thread: until the socket is full, what waits
        // in the queue says nothing of the room that will be left, as the writer may not have run yet.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                if (NetClient.Socket.Waiting == 0)
                {
                    Assert.True(NetClient.Socket.Send(filler, filler.Length, ignorePlugin: true, skipEncryption: true));
                }

                return NetClient.Socket.IsWriterHeld;
            },
            TimeSpan.FromSeconds(30)));

        for (int sends = 0, left; (left = Connection.SendQueueSize - room - NetClient.Socket.Waiting) > 0; sends++)
        {
            Assert.InRange(sends, 0, 1000);
            Assert.True(NetClient.Socket.Send(filler, Math.Min(left, filler.Length), ignorePlugin: true, skipEncryption: true));
        }
    }

    public void Dispose()
    {
        NetClient.Socket.Disconnect();
        _peer.Dispose();
        _listener.Dispose();
    }
}
