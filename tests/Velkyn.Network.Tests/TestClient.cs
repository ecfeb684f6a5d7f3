using System.Collections.Concurrent;
using System.Net.Sockets;
using Velkyn.SampleWorld.Shard;

namespace Velkyn.Network.Tests;

/// <summary>The client's two connections, updated as the main loop does it, with a record of what they deliver.</summary>
internal sealed class TestClient : IDisposable
{
    private readonly NetClient _login = NetClient.LoginSocket;

    public TestClient(TimeProvider? clock = null)
    {
        Game = clock is not null
            ? new NetClient(connectAsync: false, isLoginSocket: false)
            {
                Clock = clock,
            }
            : NetClient.Socket;
        PacketsTable.AdjustPacketSizeByVersion(ShardOptions.SampleVersion);
        NetClient.PacketReceived += OnPacket;
        Game.Disconnected += OnLost;
        _login.Disconnected += OnLost;
    }

    public NetClient Game { get; }

    public List<byte[]> Received { get; } = [];

    public ConcurrentQueue<SocketError> Losses { get; } = new();

    public void RunUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            (Game.IsConnected ? Game : _login).Update();
            return done();
        },
        TimeSpan.FromSeconds(30)));

    public byte[] Take(byte id)
    {
        RunUntil(() => Received.Exists(packet => packet[0] == id));
        byte[] taken = Received.First(packet => packet[0] == id);
        Received.Remove(taken);
        return taken;
    }

    public SocketError Loss()
    {
        RunUntil(() => !Losses.IsEmpty);
        return Assert.Single(Losses);
    }

    public void Dispose()
    {
        NetClient.PacketReceived -= OnPacket;
        NetClient.RecvHook = NetClient.SendHook = null;
        foreach (NetClient connection in (NetClient[])[Game, _login])
        {
            connection.Disconnected -= OnLost;
            connection.Disconnect();
        }

        NetClient.Reset();
    }

    private void OnPacket(object? sender, Packet packet) => Received.Add(packet.ToArray()[..packet.Length]);

    private void OnLost(object? sender, SocketError error) => Losses.Enqueue(error);
}
