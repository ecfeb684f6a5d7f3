using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Velkyn.Host.Servers;

/// <summary>A file server that answered a search, and the headers of its answer.</summary>
public sealed partial record FoundFileServer(Uri Location, IReadOnlyDictionary<string, string> Headers)
{
    public string Port =>
        ExplicitPort().IsMatch(Location.OriginalString) ? $"{Location.Port}" : ServerConfiguration.DefaultFilePort;

    [GeneratedRegex(@"^[^/]*//[^/]*:\d+($|[/?#])")]
    private static partial Regex ExplicitPort();
}

/// <summary>Looks for a file server on the local network with SSDP.</summary>
public static class FileServerSearch
{
    private const string DeviceType = "urn:VykFileServer:device:VykFileServer:1";
    private const int SsdpPort = 1900;
    private const string Request =
        $"M-SEARCH * HTTP/1.1\r\nHOST: 239.255.255.250:1900\r\nMAN: \"ssdp:discover\"\r\nMX: 3\r\nST: {DeviceType}\r\n\r\n";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>Where the search is sent: the SSDP group, and loopback, whose servers do not hear the group.</summary>
    public static IReadOnlyList<IPEndPoint> Destinations { get; set; } =
        [new(IPAddress.Parse("239.255.255.250"), SsdpPort), new(IPAddress.Loopback, SsdpPort)];

    /// <summary>The first server to answer; null when none does in time or the search is cancelled.</summary>
    public static async Task<FoundFileServer?> FindAsync(CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(Patience);
        using var socket = new UdpClient(0, AddressFamily.InterNetwork);
        foreach (IPEndPoint destination in Destinations)
        {
            Send(socket, destination);
        }

        while (true)
        {
            try
            {
                UdpReceiveResult answer = await socket.ReceiveAsync(deadline.Token).ConfigureAwait(false);
                if (Parse(Encoding.UTF8.GetString(answer.Buffer)) is { } server)
                {
                    return server;
                }
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
            {
                // This is how Windows says that nobody listens at one of the destinations.
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }
    }

    /// <summary>Reads an answer; null when it is not a file server's.</summary>
    public static FoundFileServer? Parse(string answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in answer.Split('\n'))
        {
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            {
                headers.TryAdd(name, value);
            }
        }

        return headers.GetValueOrDefault("ST") == DeviceType
            && Uri.TryCreate(headers.GetValueOrDefault("LOCATION"), UriKind.Absolute, out Uri? location)
            && location.Host.Length > 0
                ? new FoundFileServer(location, headers)
                : null;
    }

    private static void Send(UdpClient socket, IPEndPoint destination)
    {
        try
        {
            socket.Send(Encoding.ASCII.GetBytes(Request), destination);
        }
        catch (SocketException error)
        {
            EngineLog.Warning($"Could not search at {destination}: {error.Message}");
        }
    }
}
