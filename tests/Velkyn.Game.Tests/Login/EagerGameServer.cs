/*
 * Listens on a loopback port and pushes a fixed greeting at each client without waiting for it to
 * speak. The constructor starts an accept loop that runs unawaited; each accepted socket is handed
 * to its own drain task, which discards what the client sends until the connection ends. Disposing
 * the listener makes the pending accept throw, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Velkyn.Game.Tests.Login;

/// <summary>A game server on loopback that sends its bytes to each client the moment it is connected, before reading a thing.</summary>
internal sealed class EagerGameServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Port has a real number to report once the
    /// constructor has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[] _greeting;

    public EagerGameServer(byte[] greeting)
    {
        _greeting = greeting;
        _listener.Start();
        _ = AcceptAsync();
    }

    public ushort Port => (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose() => _listener.Dispose();

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                Socket client = await _listener.AcceptSocketAsync();
                client.NoDelay = true;
                client.Send(_greeting);
                _ = DrainAsync(client);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The listener was stopped.
        }
    }

    private static async Task DrainAsync(Socket client)
    {
        using var stream = new NetworkStream(client, ownsSocket: true);
        // A connection that breaks ends the copy without an exception, and the stream then closes
        // the socket it owns.
        await stream.CopyToAsync(Stream.Null).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
