using System.Net;
using System.Net.Sockets;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>Takes the client's connections and never answers, so that the client hears the fuzzer alone.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public SilentServer()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    public ushort Port => (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose() => _listener.Dispose();

    private static async Task DrainAsync(Socket socket)
    {
        using var stream = new NetworkStream(socket, ownsSocket: true);
        await stream.CopyToAsync(Stream.Null).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                _ = DrainAsync(await _listener.AcceptSocketAsync());
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener was stopped.
        }
    }
}
