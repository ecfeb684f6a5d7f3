using System.Buffers.Binary;
using System.Net.Sockets;
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard;

/// <summary>
/// One client's connection to the shard, with a world of its own. Its handlers and ticks take turns, so they need no locks;
/// a test that touches <see cref="World"/> joins them through <see cref="Run"/>.
/// </summary>
public sealed partial class ShardSession
{
    private const byte SeedPacketId = 0xEF;
    private const int SeedPacketLength = 21;

    private readonly Socket _socket;
    private readonly Lock _gate = new();
    private ServerCiphers? _ciphers;
    private short[] _lengths = [];

    internal ShardSession(ScriptedShard shard, Socket socket)
    {
        Shard = shard;
        Version = shard.Options.Version;
        World = new ShardWorld(this);
        _socket = socket;
        _socket.NoDelay = true;
    }

    public ScriptedShard Shard { get; }

    public ShardWorld World { get; }

    public ShardMobile Player => World.Player;

    public ClientVersion Version { get; private set; }

    /// <summary>Whether the client came with a relay's key; otherwise it talks to the login server.</summary>
    public bool IsGame { get; private set; }

    /// <summary>Sends a packet with the header and the length that its id has for this client.</summary>
    public void Send(ShardPacket packet) => Send(packet.ToArray(LengthOf(packet.Id)));

    /// <summary>Sends bytes as they are, well-formed or not, through the connection's compression and cipher.</summary>
    public void Send(ReadOnlySpan<byte> bytes)
    {
        byte[] wire = IsGame ? HuffmanEncoder.Compress(bytes) : bytes.ToArray();
        lock (_gate)
        {
            _ciphers?.Encrypt(wire);
            SendOnWire(wire);
        }
    }

    /// <summary>Puts bytes straight on the socket, past compression and cipher.</summary>
    public void SendOnWire(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _socket.Send(bytes);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The client has left, which the receiving thread notices too.
        }
    }

    /// <summary>Runs something from another thread as if it were one of the session's handlers.</summary>
    public void Run(Action<ShardSession> action)
    {
        lock (_gate)
        {
            action(this);
        }
    }

    /// <summary>Hangs up after everything sent so far.</summary>
    public void Close()
    {
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Closed already.
        }
    }

    /// <summary>Drops the connection as a crashed server would.</summary>
    public void Reset() => _socket.Close(timeout: 0);

    internal void Start() => new Thread(Serve) { IsBackground = true, Name = "Shard session" }.Start();

    private short LengthOf(int id) => id < _lengths.Length ? _lengths[id] : PacketsTable.Dynamic;

    private void Serve()
    {
        try
        {
            using var stream = new NetworkStream(_socket, ownsSocket: true);
            Open(ReadSeed(stream));
            TimeSpan interval = Shard.Options.TickInterval;
            using var clock = new Timer(_ => Tick(), null, interval, interval);
            ReceivePackets(stream);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The client has left.
        }
        catch (Exception error)
        {
            Report(error);
        }
        finally
        {
            Shard.OnClosed(this);
        }
    }

    private uint ReadSeed(NetworkStream stream)
    {
        var seed = new byte[SeedPacketLength];
        stream.ReadExactly(seed, 0, sizeof(uint));
        if (seed[0] != SeedPacketId)
        {
            Shard.Received.Add(seed[..sizeof(uint)]);
            return BinaryPrimitives.ReadUInt32BigEndian(seed);
        }

        stream.ReadExactly(seed.AsSpan(sizeof(uint)));
        Shard.Received.Add(seed);
        Version = (ClientVersion)((seed[8] << 24) | (seed[12] << 16) | (seed[16] << 8) | seed[20]);
        return BinaryPrimitives.ReadUInt32BigEndian(seed.AsSpan(1));
    }

    private void Open(uint seed)
    {
        IsGame = Shard.TryRedeemRelay(seed, out ClientVersion relayed);
        Version = IsGame ? relayed : Version;
        _lengths = PacketsTable.LengthsOf(Version);
        _ciphers = Shard.Options.Encryption is { } constants ? new ServerCiphers(new(Version, constants), seed, IsGame) : null;

        if (IsGame)
        {
            foreach (IShardFeature feature in Shard.Options.Features())
            {
                feature.Attach(this);
            }
        }
        else
        {
            LoginServer.Attach(this);
        }

        Shard.OnOpened(this);
    }

    private void ReceivePackets(NetworkStream stream)
    {
        var framer = new PacketFramer(LengthOf, packet => Dispatch(packet.ToArray()));
        var buffer = new byte[0x4000];
        for (int count; (count = stream.Read(buffer)) > 0;)
        {
            _ciphers?.Decrypt(buffer.AsSpan(0, count));
            framer.Append(buffer.AsSpan(0, count));
        }
    }

    private void Report(Exception error)
    {
        Shard.Errors.Enqueue(error);
        Console.Error.WriteLine($"Shard: {error}");
    }
}
