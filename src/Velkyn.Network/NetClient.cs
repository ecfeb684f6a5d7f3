using System.Net;
using System.Net.Sockets;
using Velkyn.Network.Encryption;
using Velkyn.Utility;

namespace Velkyn.Network;

/// <summary>The client's line to the login server or to the game server.</summary>
public sealed partial class NetClient(bool connectAsync, bool isLoginSocket)
{
    /// <summary>The client's own address as the protocol sends it, which is also the login seed.</summary>
    public const uint ClientAddress = 0x0100007F;

    private readonly Lock _stateLock = new();
    private volatile Connection? _connection;
    private volatile bool _isDisposed;

    // What the main thread last saw of the writer; see StalledFor.
    private Connection? _watched;
    private long _acknowledgedBefore;
    private long? _stalledSince;

    /// <summary>Raised on the connecting task, off the main thread.</summary>
    public event EventHandler? Connected;

    /// <summary>
    /// Raised when an error ends the connection: by the connecting thread for a failed connect, otherwise by the
    /// <see cref="Update"/> after the one that delivered the last packet.
    /// </summary>
    public event EventHandler<SocketError>? Disconnected;

    public static NetClient LoginSocket { get; } = new(connectAsync: true, isLoginSocket: true);

    // A game server that drops the attempt would otherwise hold the window still for the whole connect time.
    public static NetClient Socket { get; } = new(connectAsync: true, isLoginSocket: false);

    /// <summary>Stays true after the server has gone until everything it sent has been delivered.</summary>
    public bool IsConnected => _connection is { IsOpen: true };

    public bool IsDisposed => _isDisposed;

    public NetStatistics Statistics { get; } = new();

    /// <summary>Measures the time that an update spends on packets.</summary>
    internal TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Runs before <see cref="EnableCompression"/> switches a connection already made; a test holds the switch back there,
    /// as a busy machine may, to see what bytes received meanwhile become.
    /// </summary>
    internal Action? HoldCompressionSwitch { get; set; }

    /// <summary>
    /// Runs on the receiving thread once a receive has been handled and before its bytes are counted; a test closes the
    /// connection there, as the main thread may at any time, to see whose statistics those bytes go to. Each connection
    /// takes it when it is made.
    /// </summary>
    internal Action? HoldReceiveCount { get; set; }

    /// <summary>Closes both connections and forgets their undelivered packets and ciphers, ready for another start.</summary>
    public static void Reset()
    {
        foreach (NetClient client in (ReadOnlySpan<NetClient>)[LoginSocket, Socket])
        {
            client.Disconnect();
            client._connection = null;
        }

        EncryptionHelper.Reset();
    }

    /// <summary>Connects to an address or a host name; false, and nothing else, when the name does not resolve.</summary>
    public bool Connect(string? ip, ushort port)
    {
        if (ResolveIP(ip) is not { } address)
        {
            return false;
        }

        Connect(address, port);
        return true;
    }

    /// <summary>Connects to an address; <paramref name="compressed"/> decompresses what the server sends from its first byte on.</summary>
    public void Connect(IPAddress address, ushort port, bool compressed = false) =>
        Connect(new IPEndPoint(address, port), compressed);

    /// <inheritdoc cref="Connect(IPAddress, ushort, bool)"/>
    public void Connect(IPEndPoint endpoint, bool compressed = false)
    {
        // Before the receiving starts: a server may send at once, and a byte read as plain would put the stream out of step.
        var connection = new Connection(isLoginSocket, Statistics) { HoldReceiveCount = HoldReceiveCount };
        if (compressed)
        {
            connection.EnableCompression();
        }

        lock (_stateLock)
        {
            if (_connection is { IsClosed: false } previous)
            {
                previous.Close();
            }

            Statistics.Reset();
            _connection = connection;
            _isDisposed = false;
        }

        if (connectAsync)
        {
            _ = Task.Run(() => InternalConnect(connection, endpoint));
        }
        else
        {
            InternalConnect(connection, endpoint);
        }
    }

    /// <summary>Closes the connection, and raises <see cref="Disconnected"/> only when given an error.</summary>
    public void Disconnect(SocketError error = SocketError.Success) => Disconnect(_connection, error);

    /// <summary>Decompresses what arrives from now until this connection closes.</summary>
    public void EnableCompression()
    {
        HoldCompressionSwitch?.Invoke();
        _connection?.EnableCompression();
    }

    internal static IPAddress? ResolveIP(string? host)
    {
        if (string.IsNullOrEmpty(host))
        {
            return IPAddress.None;
        }

        if (IPAddress.TryParse(host, out IPAddress? address))
        {
            return address;
        }

        try
        {
            return Dns.GetHostAddresses(host).LastOrDefault(found => found.AddressFamily == AddressFamily.InterNetwork);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private void InternalConnect(Connection connection, IPEndPoint endpoint)
    {
        try
        {
            connection.Open(endpoint);
            if (connection.IsOpen)
            {
                Connected?.Invoke(this, EventArgs.Empty);
                Statistics.ConnectedFrom = DateTime.Now;
                connection.StartRecv();
            }
        }
        catch (Exception) when (connection.IsClosed)
        {
            // The attempt was called off while it ran.
        }
        catch (Exception error)
        {
            Log.Error($"Socket error when connecting:\n{error.Message}");

            // The login screen shows only positive codes, and would otherwise wait for ever.
            SocketError code = (error as SocketException)?.SocketErrorCode ?? SocketError.NotConnected;
            Disconnect(connection, code > 0 ? code : SocketError.NotConnected);
        }
    }

    private void Disconnect(Connection? connection, SocketError error)
    {
        lock (_stateLock)
        {
            if (_isDisposed || connection != _connection)
            {
                return;
            }

            _isDisposed = true;
            if (connection is null)
            {
                return;
            }

            connection.Close();
            Statistics.Reset();
        }

        Log.Trace($"Disconnected [{(isLoginSocket ? "login socket" : "game socket")}]");
        if (error != SocketError.Success)
        {
            Disconnected?.Invoke(this, error);
        }
    }
}
