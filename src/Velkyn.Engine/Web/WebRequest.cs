namespace Velkyn.Engine.Web;

/// <summary>An HTTP GET that runs in the background and is started, asked, completed and aborted on the main thread.</summary>
public sealed class WebRequest : IDisposable
{
    private static readonly List<WebRequest> InFlight = [];

    private readonly Transfer _transfer;

    private WebRequest(Uri uri, string? file, DownloadLimits? limits, TimeSpan? timeout)
    {
        Uri = uri;
        _transfer = new Transfer(uri, file, limits, timeout);
        InFlight.Add(this);
        _ = Task.Run(async () =>
        {
            string? error = await _transfer.RunAsync();
            Application.Post(() => Complete(error));
        });
    }

    /// <summary>Raised once, at the start of a frame, when the request has succeeded or failed; never after an abort.</summary>
    public event Action<WebRequest>? Completed;

    public Uri Uri { get; }

    public bool IsDone { get; private set; }

    /// <summary>Whether the whole body arrived, with a status that is not an error.</summary>
    public bool Succeeded => IsDone && Error is null;

    public string? Error { get; private set; }

    /// <summary>From 0 to 1; stays 0 until the end when the server names no length.</summary>
    public float Progress => Succeeded ? 1 : _transfer.Progress;

    /// <summary>The body of a <see cref="Get"/> that succeeded; otherwise empty.</summary>
    public string Text => Succeeded ? _transfer.Text : "";

    /// <summary>Fetches a text.</summary>
    public static WebRequest Get(Uri uri, TimeSpan? timeout = null) => new(uri, null, null, timeout);

    /// <summary>
    /// Fetches into a file, which appears or is replaced only once the whole body has arrived, and fails once the body or
    /// the disk passes the limits.
    /// </summary>
    public static WebRequest Download(Uri uri, string file, DownloadLimits limits, TimeSpan? timeout = null) =>
        new(uri, file, limits, timeout);

    /// <summary>A header of the response, whatever its letter case; null when absent or before the request is done.</summary>
    public string? GetResponseHeader(string name) => IsDone ? _transfer.Headers.GetValueOrDefault(name) : null;

    /// <summary>Ends an unfinished request and removes what it had written.</summary>
    public void Abort()
    {
        if (!IsDone)
        {
            Finish("Request aborted");
            _transfer.Cancel();
        }
    }

    public void Dispose() => Abort();

    internal static void AbortAll()
    {
        while (InFlight.Count > 0)
        {
            InFlight[^1].Abort();
        }
    }

    private void Complete(string? error)
    {
        if (!IsDone)
        {
            Finish(error ?? _transfer.Commit());
            Completed?.Invoke(this);
        }
    }

    private void Finish(string? error)
    {
        IsDone = true;
        Error = error;
        InFlight.Remove(this);
    }
}
