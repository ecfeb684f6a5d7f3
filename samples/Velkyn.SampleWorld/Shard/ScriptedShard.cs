using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard;

/// <summary>A login server and a game server on one loopback port, which give a client canned answers.</summary>
public sealed class ScriptedShard : IDisposable
{
    public const string Name = "Sample Village";

    private const uint FirstRelayKey = 0x5EED0001;

    private readonly TcpListener _listener;
    private readonly ConcurrentQueue<Action<ShardSession>> _scripts = new();
    private readonly ConcurrentDictionary<uint, ClientVersion> _relays = new();
    private readonly ConcurrentDictionary<string, SavedCharacter?[]> _accounts = new();
    private readonly HashSet<ShardSession> _sessions = [];
    private volatile ShardSession? _game;
    private uint _lastRelayKey = FirstRelayKey - 1;
    private bool _isDisposed;

    /// <summary>Starts listening at once.</summary>
    public ScriptedShard(ShardOptions options)
    {
        Options = options;
        _listener = new TcpListener(IPAddress.Loopback, options.Port);
        _listener.Start();
        Port = (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public ShardOptions Options { get; }

    public ushort Port { get; }

    /// <summary>What all clients sent, decrypted; a packet appears here once it has been answered.</summary>
    public PacketLog Received { get; } = new();

    /// <summary>What the handlers threw, which a test expects to stay empty.</summary>
    public ConcurrentQueue<Exception> Errors { get; } = new();

    /// <summary>The latest session with the game server.</summary>
    public ShardSession Game => _game ?? throw new InvalidOperationException("No client has reached the game server yet.");

    /// <summary>Runs on every later session, login or game, once its usual handlers are in place.</summary>
    public void Script(Action<ShardSession> script) => _scripts.Enqueue(script);

    /// <summary>The character slots of an account; every account exists and starts with one character.</summary>
    public SavedCharacter?[] CharactersOf(string account) =>
        _accounts.GetOrAdd(account, _ => [SavedCharacter.Default, null, null, null, null, null, null]);

    public void Dispose()
    {
        _listener.Dispose();
        ShardSession[] open;
        lock (_sessions)
        {
            _isDisposed = true;
            open = [.. _sessions];
        }

        foreach (ShardSession session in open)
        {
            session.Close();
        }
    }

    /// <summary>Gives out the key with which a client will open its game connection.</summary>
    public uint Relay(ClientVersion version)
    {
        uint key = Interlocked.Increment(ref _lastRelayKey);
        _relays[key] = version;
        return key;
    }

    internal bool TryRedeemRelay(uint key, out ClientVersion version) => _relays.TryRemove(key, out version);

    internal void OnOpened(ShardSession session)
    {
        foreach (Action<ShardSession> script in _scripts)
        {
            script(session);
        }

        if (session.IsGame)
        {
            _game = session;
        }
    }

    internal void OnClosed(ShardSession session)
    {
        lock (_sessions)
        {
            _sessions.Remove(session);
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                Socket socket = await _listener.AcceptSocketAsync();
                lock (_sessions)
                {
                    if (_isDisposed)
                    {
                        socket.Dispose();
                        return;
                    }

                    var session = new ShardSession(this, socket);
                    _sessions.Add(session);
                    session.Start();
                }
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener was stopped.
        }
    }
}
