using System.Net;
using System.Net.Sockets;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Takes the client's connections and never answers of its own accord, so that the client hears the fuzzer alone, through the
/// same socket, decompression and framing as a shard's packets.
/// </summary>
/// <remarks>
/// The client keeps at most one connection open, and the one it has just opened may not have been accepted yet, so a packet is
/// offered to every connection as it is accepted. Those that the client has closed drop it.
/// </remarks>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Lock _gate = new();
    private readonly Dictionary<Socket, int> _lastOffers = [];
    private byte[] _offered = [];
    private int _offer;

    public SilentServer()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    public ushort Port => (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Sends the bytes to every connection, and from now on to each that is accepted, until the next offer.</summary>
    public void Offer(byte[] bytes)
    {
        lock (_gate)
        {
            (_offered, _offer) = (bytes, _offer + 1);
        }

        SendToNewcomers();
    }

    /// <summary>Sends the offered bytes to the connections that have not had them.</summary>
    public void SendToNewcomers()
    {
        lock (_gate)
        {
            foreach (Socket socket in _lastOffers.Where(entry => entry.Value != _offer).Select(entry => entry.Key).ToArray())
            {
                _lastOffers[socket] = _offer;
                try
                {
                    ReadOnlySpan<byte> rest = _offered;
                    while (!rest.IsEmpty)
                    {
                        rest = rest[socket.Send(rest)..];
                    }
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    _lastOffers.Remove(socket);
                }
            }
        }
    }

    public void Dispose() => _listener.Dispose();

    private async Task DrainAsync(Socket socket)
    {
        using (var stream = new NetworkStream(socket, ownsSocket: true))
        {
            await stream.CopyToAsync(Stream.Null).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        lock (_gate)
        {
            _lastOffers.Remove(socket);
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                Socket socket = await _listener.AcceptSocketAsync();
                socket.NoDelay = true;
                lock (_gate)
                {
                    _lastOffers[socket] = 0;
                }

                _ = DrainAsync(socket);
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener was stopped.
        }
    }
}
