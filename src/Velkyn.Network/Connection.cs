using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Velkyn.Network.Encryption;
using Velkyn.Utility;

namespace Velkyn.Network;

/// <summary>
/// One socket from connect to close. Each attempt has its own, so a late callback of an earlier attempt cannot touch the next.
/// </summary>
internal sealed class Connection
{
    private const int SocketBufferSize = 0x80000;
    private const int ReceiveBufferSize = 0x10000;

    // Sixteen of the longest packets, or tens of thousands of ordinary ones, beyond what the socket's own buffer holds:
    // the player's own sends are never refused before this is full, and then the connection ends.
    internal const int SendQueueSize = 0x100000;

    // What a plug-in may make wait. Past it a plug-in's send is refused, so that a plug-in that sends without pause
    // leaves the rest of the queue to the player.
    private const int PluginShare = 0x40000;

    private static readonly TimeSpan FullQueuePause = TimeSpan.FromMilliseconds(5);

    // Where Linux tells how many of the bytes sent the server has acknowledged: tcpi_bytes_acked in struct tcp_info.
    private const int TcpInfoOption = 11;
    private const int BytesAckedAt = 120;

    // How often a writer whose socket is full tries it again; see WriteUntilClosed.
    private static readonly TimeSpan FullSocketPause = TimeSpan.FromMilliseconds(50);

    private readonly Socket _socket;
    private readonly ReceivePipeline _pipeline;
    private readonly NetStatistics _statistics;
    private readonly bool _isLogin;
    private readonly Lock _sendLock = new();
    private readonly SendQueue _outgoing = new(SendQueueSize);
    private volatile bool _isEstablished;
    private volatile bool _isClosed;
    private int _failure;
    private bool _hasRefused;
    private volatile bool _isWriterHeld;
    private long _taken;
    private readonly byte[] _tcpInfo = new byte[BytesAckedAt + sizeof(long)];

    public Connection(bool isLogin, NetStatistics statistics)
    {
        _isLogin = isLogin;
        _statistics = statistics;
        _pipeline = new ReceivePipeline(decrypts: !isLogin, data => Enqueue(Spares.Fill(data)));
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = SocketBufferSize,
            SendBufferSize = SocketBufferSize,
            NoDelay = true,
        };
    }

    public PacketQueue Received { get; } = new();

    public SparePackets Spares { get; } = new();

    public bool IsOpen => _isEstablished && !_isClosed;

    public bool IsClosed => _isClosed;

    /// <summary>How many bytes the socket has taken from the queue, for telling whether the server reads.</summary>
    public long Taken => Interlocked.Read(ref _taken);

    /// <summary>How many bytes wait for the socket to take them.</summary>
    public int Waiting => _outgoing.Count;

    /// <summary>Whether the writer last found the socket's own buffers full, so that what waits stays in the queue.</summary>
    public bool IsWriterHeld => _isWriterHeld;

    /// <summary>
    /// How many of the bytes that the socket took the server has acknowledged, where the system tells; elsewhere all of
    /// them. The socket's own buffer holds the best part of a megabyte, so what it took says little of what the server read.
    /// </summary>
    public long Acknowledged
    {
        get
        {
            long taken = Taken;
            if (!OperatingSystem.IsLinux() || !IsOpen)
            {
                return taken;
            }

            try
            {
                int length = _socket.GetRawSocketOption((int)SocketOptionLevel.Tcp, TcpInfoOption, _tcpInfo);
                return length < _tcpInfo.Length ? taken : Math.Min(taken, BinaryPrimitives.ReadInt64LittleEndian(_tcpInfo.AsSpan(BytesAckedAt)));
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return taken;
            }
        }
    }

    /// <summary>See <see cref="NetClient.HoldReceiveCount"/>.</summary>
    public Action? HoldReceiveCount { get; init; }

    /// <summary>The first error that sending or receiving met; success while there was none.</summary>
    public SocketError Failure => (SocketError)Volatile.Read(ref _failure);

    public void EnableCompression() => _pipeline.EnableCompression();

    public void Open(IPEndPoint endpoint)
    {
        // However long the server takes to take the call, the client waits, as long as the platform lets it: the player
        // can call the wait off, which closes the socket and so ends the dial.
        _socket.ConnectAsync(endpoint, CancellationToken.None).AsTask().GetAwaiter().GetResult();
        if (!_socket.Connected)
        {
            // A connection closed while it was being made is no fault.
            if (!_isClosed)
            {
                Log.Error("socket not connected");
            }

            throw new SocketException((int)SocketError.NotConnected);
        }

        _isEstablished = true;

        // The writer tries a full socket again by itself; a blocking write would hide how much of a run the socket takes.
        _socket.Blocking = false;

        // Its own thread rather than the pool's: it waits on the socket for as long as the server reads nothing.
        new Thread(WriteUntilClosed) { IsBackground = true, Name = _isLogin ? "Login writer" : "Game writer" }.Start();
    }

    public void StartRecv() => _ = Task.Run(ReceiveUntilClosedAsync);

    public void Enqueue(Packet packet)
    {
        if (!_isClosed)
        {
            _statistics.CountPacketReceived();
            Received.Enqueue(packet);
        }
    }

    /// <summary>
    /// Whether the bytes fit beside what the server has not read yet, or are ignored by a connection that is not open.
    /// A plug-in's bytes are refused past its share, and the first refusal is logged; the client's own are refused only
    /// when the whole queue is full, and that ends the connection.
    /// </summary>
    public bool Admits(ReadOnlySpan<byte> data, bool fromPlugin)
    {
        if (!IsOpen || Failure != SocketError.Success || data.IsEmpty)
        {
            return true;
        }

        int waiting = _outgoing.Count;
        if (data.Length <= (fromPlugin ? PluginShare : SendQueueSize) - waiting)
        {
            return true;
        }

        if (!fromPlugin)
        {
            // What the player does goes out whole and in order, or not at all: a packet left out would put the shard out
            // of step with the player, so the connection ends instead.
            Log.Error($"Packet 0x{data[0]:X2} not sent: the server has not read the {waiting} bytes sent before it. Closing connection");
            Fail(SocketError.NoBufferSpaceAvailable);
        }
        else if (!_hasRefused)
        {
            // Said once: a server that stops reading would otherwise have it said for every packet.
            _hasRefused = true;
            Log.Warn($"Packet 0x{data[0]:X2} of a plug-in not sent: the server has not read the {waiting} bytes sent before it");
        }

        return false;
    }

    /// <summary>
    /// Encrypts the bytes in place and queues them for the writer, never waiting for the server. False, with nothing
    /// encrypted or queued, when <see cref="Admits"/> refuses them.
    /// </summary>
    public bool Send(Span<byte> data, bool encrypt, bool fromPlugin)
    {
        lock (_sendLock)
        {
            if (!IsOpen || Failure != SocketError.Success)
            {
                return true;
            }

            // Checked before encrypting: the cipher would move on for bytes that never leave, and the stream be out of step.
            if (!Admits(data, fromPlugin))
            {
                return false;
            }

            if (encrypt)
            {
                EncryptionHelper.Encrypt(_isLogin, data);
            }

            // Only the senders fill the queue, and they hold the lock: the room just checked is still there.
            return _outgoing.TryEnqueue(data, SendQueueSize);
        }
    }

    public void Close()
    {
        _isClosed = true;
        _outgoing.Close();
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer is gone already, or was never reached.
        }

        _socket.Dispose();
    }

    private void WriteUntilClosed()
    {
        try
        {
            for (ArraySegment<byte> waiting = _outgoing.Take(); waiting.Count > 0; waiting = _outgoing.Take())
            {
                int written = _socket.Send(waiting.AsSpan(), SocketFlags.None, out SocketError error);
                _isWriterHeld = error == SocketError.WouldBlock;
                if (_isWriterHeld)
                {
                    // A socket says it has room only once a good part of its buffer is free, which takes a slow reader
                    // minutes; it takes a few bytes long before that, so it is asked again now and then.
                    _socket.Poll(FullSocketPause, SelectMode.SelectWrite);
                    continue;
                }

                if (error != SocketError.Success)
                {
                    throw new SocketException((int)error);
                }

                int packets = _outgoing.Advance(written);
                Interlocked.Add(ref _taken, written);

                // Counted as the socket takes them, and not into the statistics of a connection made after this one.
                if (!_isClosed)
                {
                    _statistics.CountSent(written, packets);
                }
            }
        }
        catch (SocketException error) when (!_isClosed)
        {
            Log.Error("socket error when sending:\n" + error.Message);
            Fail(error.SocketErrorCode);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Closing the socket is how a waiting write is ended.
        }
    }

    private void Fail(SocketError error) => Interlocked.CompareExchange(ref _failure, (int)error, (int)SocketError.Success);

    private async Task ReceiveUntilClosedAsync()
    {
        try
        {
            await ReceiveAsync().ConfigureAwait(false);
        }
        catch (Exception) when (_isClosed)
        {
            // Closing the socket is how a pending receive is ended.
        }
        catch (SocketException error)
        {
            Log.Error("socket error when receiving:\n" + error.Message);
            Fail(error.SocketErrorCode);
        }
        catch (Exception error)
        {
            Log.Error("fatal error when receiving:\n" + error.Message);
            Fail(SocketError.SocketError);
        }
    }

    private async Task ReceiveAsync()
    {
        // However long the server takes to answer, the client waits: the player can call the wait off.
        var buffer = new byte[ReceiveBufferSize];
        int count = await _socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
        while (count > 0 && !_isClosed)
        {
            // Counted once handled, so that a count seen says its bytes have been through the pipeline; not once closed,
            // as the statistics then already count for the connection that follows.
            try
            {
                _pipeline.ProcessRecv(buffer.AsSpan(0, count));
            }
            finally
            {
                HoldReceiveCount?.Invoke();
                if (!_isClosed)
                {
                    _statistics.CountBytesReceived(count);
                }
            }

            if (Failure != SocketError.Success)
            {
                // A send has failed; a queue that kept filling would put off the disconnect for ever.
                return;
            }

            while (Received.IsFull && !_isClosed)
            {
                await Task.Delay(FullQueuePause).ConfigureAwait(false);
            }

            count = await _socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
        }

        if (!_isClosed)
        {
            Log.Warn("Server sent 0 bytes. Closing connection");
            Fail(SocketError.SocketError);
        }
    }
}
