using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Serving;

/// <summary>An HTTP server on loopback that lists a folder's files as JSON at its root and hands them out.</summary>
public sealed class FileServer : IDisposable
{
    public const ushort DefaultPort = 8080;

    private readonly string _folder;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Starts listening at once; port 0 takes any free one.</summary>
    public FileServer(string folder, ushort port = 0)
    {
        _folder = folder;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public ushort Port { get; }

    /// <summary>The path and query of every request so far, decoded.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Answers that take the place of the folder's, by path and query; null keeps the client waiting.</summary>
    public ConcurrentDictionary<string, Func<HttpReply?>> Scripted { get; } = new();

    /// <summary>The files below a folder, with slashes, leaving out the hidden ones.</summary>
    public static string[] NamesIn(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('.'))
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                Socket socket = await _listener.AcceptSocketAsync(_closing.Token);
                _ = Task.Run(() => ServeAsync(socket));
            }
        }
        catch (Exception) when (_closing.IsCancellationRequested)
        {
            // The server was disposed.
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        try
        {
            if (await ReadRequestAsync(stream) is { } target)
            {
                Requests.Enqueue(target);
                HttpReply? reply = Scripted.TryGetValue(target, out Func<HttpReply?>? script) ? script() : Answer(target);
                await (reply is null ? Task.Delay(Timeout.Infinite, _closing.Token) : SendAsync(stream, reply));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or OperationCanceledException)
        {
            // The client sees the connection close.
        }
    }

    private async Task<string?> ReadRequestAsync(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        string? request = await reader.ReadLineAsync(_closing.Token);
        while (await reader.ReadLineAsync(_closing.Token) is { Length: > 0 })
        {
            // No header changes the answer.
        }

        return request?.Split(' ') is ["GET", ['/', ..] target, _] ? Uri.UnescapeDataString(target) : null;
    }

    private HttpReply Answer(string target)
    {
        if (target == "/")
        {
            return HttpReply.Text(JsonSerializer.Serialize(NamesIn(_folder)), "application/json");
        }

        return SafePath.TryResolveInside(_folder, target[1..], out string? file) && File.Exists(file)
            ? new HttpReply(File.ReadAllBytes(file))
            : HttpReply.NotFound;
    }

    private async Task SendAsync(Stream stream, HttpReply reply)
    {
        string head = $"HTTP/1.1 {reply.Status}\r\nContent-Type: {reply.ContentType}\r\n"
            + $"Content-Length: {reply.AnnouncedLength}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _closing.Token);
        await stream.WriteAsync(reply.Body, _closing.Token);
    }
}
