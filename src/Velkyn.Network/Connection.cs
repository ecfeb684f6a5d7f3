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
    private static readonly TimeSpan FullQueuePause = TimeSpan.FromMilliseconds(5);

    private readonly Socket _socket;
    private readonly ReceivePipeline _pipeline;
    private readonly NetStatistics _statistics;
    private readonly ConnectionTimeouts _timeouts;
    private readonly bool _isLogin;
    private readonly Lock _sendLock = new();
    private volatile bool _isEstablished;
    private volatile bool _isClosed;
    private int _failure;

    public Connection(bool isLogin, NetStatistics statistics, ConnectionTimeouts timeouts)
    {
        _isLogin = isLogin;
        _statistics = statistics;
        _timeouts = timeouts;
        _pipeline = new ReceivePipeline(decrypts: !isLogin, data => Enqueue(Spares.Fill(data)));
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = SocketBufferSize,
            SendBufferSize = SocketBufferSize,
            SendTimeout = (int)timeouts.Blocked.TotalMilliseconds,
            NoDelay = true,
        };
    }

    public PacketQueue Received { get; } = new();

    public SparePackets Spares { get; } = new();

    public bool IsOpen => _isEstablished && !_isClosed;

    public bool IsClosed => _isClosed;

    /// <summary>The first error that sending or receiving met; success while there was none.</summary>
    public SocketError Failure => (SocketError)Volatile.Read(ref _failure);

    public void EnableCompression() => _pipeline.EnableCompression();

    public void Open(IPEndPoint endpoint)
    {
        using var timeout = new CancellationTokenSource(_timeouts.Blocked);
        try
        {
            _socket.ConnectAsync(endpoint, timeout.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new SocketException((int)SocketError.TimedOut);
        }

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

    public void Send(Span<byte> data, bool encrypt)
    {
        try
        {
            lock (_sendLock)
            {
                if (!IsOpen || Failure != SocketError.Success)
                {
                    return;
                }

                if (encrypt)
                {
                    EncryptionHelper.Encrypt(_isLogin, data);
                }

                _statistics.CountPacketSent(data.Length);

                // A send that times out half-way reports the bytes it got rid of, not an error.
                while (!data.IsEmpty)
                {
                    data = data[_socket.Send(data)..];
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
            // Another thread closed the connection under this send.
        }
    }

    public void Close()
    {
        _isClosed = true;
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
        catch (OperationCanceledException)
        {
            Log.Warn("Server does not answer. Closing connection");
            Fail(SocketError.TimedOut);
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
        var buffer = new byte[ReceiveBufferSize];
        int count;
        using (var silence = new CancellationTokenSource(_timeouts.FirstAnswer))
        {
            count = await _socket.ReceiveAsync(buffer, silence.Token).ConfigureAwait(false);
        }

        while (count > 0 && !_isClosed)
        {
            _statistics.CountBytesReceived(count);
            _pipeline.ProcessRecv(buffer.AsSpan(0, count));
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
