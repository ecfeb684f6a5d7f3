/*
 * Tells a searching client over UDP where the file server and the shard listen. The constructor
 * builds one fixed answer from the two ports, binds the socket and starts AnswerAsync in the
 * background, which replies until Dispose closes the socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velkyn.SampleWorld.Serving;

/// <summary>Answers, on loopback, a client's SSDP search for a file server.</summary>
public sealed class DiscoveryResponder : IDisposable
{
    private const ushort SsdpPort = 1900;
    private const string DeviceType = "urn:VykFileServer:device:VykFileServer:1";

    private readonly UdpClient _socket;
    private readonly byte[] _answer;

    /// <summary>Starts listening at once; port 0 takes any free one.</summary>
    public DiscoveryResponder(ushort filePort, ushort shardPort, ushort port = SsdpPort)
    {
        string[] lines =
        [
            "HTTP/1.1 200 OK",
            "CACHE-CONTROL: max-age=1800",
            "EXT:",
            $"LOCATION: http://127.0.0.1:{filePort}/",
            $"ST: {DeviceType}",
            $"USN: uuid:{Guid.NewGuid()}::{DeviceType}",
            "LoginServer: 127.0.0.1",
            $"LoginPort: {shardPort}",
            $"ClientVersion: {SampleFiles.ClientVersion}",
        ];
        // The empty line after the headers ends the message, as in HTTP; there is no body.
        _answer = Encoding.ASCII.GetBytes(string.Join("\r\n", lines) + "\r\n\r\n");
        _socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        // Read back from the socket, since port 0 leaves the choice to the system.
        EndPoint = (IPEndPoint)_socket.Client.LocalEndPoint!;
        _ = Task.Run(AnswerAsync);
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>
    /// Makes the pending ReceiveAsync throw, which is how the endless loop in AnswerAsync ends.
    /// </summary>
    public void Dispose() => _socket.Dispose();

    private async Task AnswerAsync()
    {
        try
        {
            while (true)
            {
                UdpReceiveResult received = await _socket.ReceiveAsync();
                string search = Encoding.ASCII.GetString(received.Buffer);
                // Datagrams that are no search, or that seek another device type, get no answer.
                if (search.StartsWith("M-SEARCH") && search.Contains(DeviceType))
                {
                    await _socket.SendAsync(_answer, received.RemoteEndPoint);
                }
            }
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            // The responder was disposed.
        }
    }
}
