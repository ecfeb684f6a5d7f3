/*
 * Performs one HTTP GET and leaves the body in Text or, when a file is given, in a draft beside
 * it. RunAsync does the work through FetchAsync and CopyAsync and returns an error message or
 * null; after a null, Commit moves the draft to its final name. A failure or Cancel removes the
 * draft. When a file is given, limits must be given too.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Velkyn.Engine.Web;

/// <summary>The background half of a <see cref="WebRequest"/>: it moves the body into memory or into a draft file.</summary>
internal sealed class Transfer(Uri uri, string? file, DownloadLimits? limits, TimeSpan? timeout)
{
    private const int BlockSize = 128 * 1024;
    private const long LargestText = 16 * 1024 * 1024;

    // Free space is asked for now and then, not for every block.
    private const long RoomCheckInterval = 8 * 1024 * 1024;

    // Even without a time-out for the whole request, a server that falls silent must not hold it for ever.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);
    /// <summary>
    /// As requests return once the headers are read, this time-out covers only the wait for them;
    /// CopyAsync times the body itself.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = LongestSilence };

    /// <summary>
    /// The clock for the whole request starts when the Transfer is constructed, not when RunAsync
    /// is called.
    /// </summary>
    private readonly CancellationTokenSource _cancellation = new(timeout ?? Timeout.InfiniteTimeSpan);
    /// <summary>
    /// The random part keeps two transfers of the same file apart, and sharing the file's directory
    /// lets Commit rename instead of copy.
    /// </summary>
    private readonly string? _draft = file is null ? null : $"{file}.{Path.GetRandomFileName()}.part";
    private volatile float _progress;

    public float Progress => _progress;

    public string Text { get; private set; } = "";

    public ConcurrentDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Returns what went wrong, or null. It never throws, since somebody is waiting for the outcome.</summary>
    public async Task<string?> RunAsync()
    {
        try
        {
            await FetchAsync();
            // A cancellation that comes after the last read would otherwise be reported as
            // success, although Cancel has removed the draft.
            _cancellation.Token.ThrowIfCancellationRequested();
            return null;
        }
        catch (Exception error)
        {
            RemoveDraft();
            // Cancel, the request's time-out and a silent server all end in this exception, so all
            // three give the same message.
            return error is OperationCanceledException ? "Request timeout" : error.Message;
        }
    }

    /// <summary>Puts a downloaded file in its place; returns what went wrong, or null.</summary>
    public string? Commit()
    {
        // If the draft is gone, the move throws a FileNotFoundException, which is an IOException
        // and so comes back as a message.
        try
        {
            if (_draft is not null)
            {
                File.Move(_draft, file!, overwrite: true);
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            RemoveDraft();
            return error.Message;
        }
    }

    public void Cancel()
    {
        _cancellation.Cancel();
        RemoveDraft();
    }

    private async Task FetchAsync()
    {
        using HttpResponseMessage response =
            await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
        // Copied before the status check, so the headers of a refused request can be read as well.
        foreach ((string name, IEnumerable<string> values) in response.Headers.Concat(response.Content.Headers))
        {
            Headers[name] = string.Join(", ", values);
        }

        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
        }

        if (_draft is null)
        {
            using var memory = new MemoryStream();
            await CopyAsync(response.Content, memory, LargestText);
            memory.Position = 0;
            // UTF-8 applies unless the body starts with another encoding's byte order mark.
            using var reader = new StreamReader(memory, Encoding.UTF8);
            Text = await reader.ReadToEndAsync();
        }
        else
        {
            // Without a length, the body may be endless; with one, it may be more than the disk holds.
            long? announced = response.Content.Headers.ContentLength;
            // A missing length counts as 0 and passes; the limit given to CopyAsync then stops a
            // body that grows too large.
            limits!.EnsureNotTooLarge(Path.GetFileName(file!), announced ?? 0);
            string directory = Path.GetDirectoryName(Path.GetFullPath(_draft))!;
            limits.EnsureRoom(directory, announced ?? 0);
            // FileShare.Delete lets Cancel delete the draft while this stream is still open.
            await using var draft = new FileStream(_draft, FileMode.CreateNew, FileAccess.Write, FileShare.Delete);
            await CopyAsync(response.Content, draft, Math.Min(announced ?? long.MaxValue, limits.LargestFile), directory);
        }
    }

    private async Task CopyAsync(HttpContent content, Stream destination, long limit, string? directory = null)
    {
        // Linked, so that either Cancel or silence ends the copy, while silence leaves
        // _cancellation itself untouched.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token);
        await using Stream body = await content.ReadAsStreamAsync(silence.Token);
        long expected = content.Headers.ContentLength ?? 0;
        long received = 0;
        long checkedAt = 0;
        byte[] block = new byte[BlockSize];
        while (true)
        {
            // Restarted for each block, so a slow download may take hours as long as no single
            // read and write outlasts the limit.
            silence.CancelAfter(LongestSilence);
            int count = await body.ReadAsync(block, silence.Token);
            if (count == 0)
            {
                return;
            }

            received += count;
            // Tested before the write, so the destination never holds more than the limit.
            if (received > limit)
            {
                throw new InvalidDataException($"The response is too large: it passes {limit:N0} bytes.");
            }

            if (directory is not null && received - checkedAt >= RoomCheckInterval)
            {
                checkedAt = received;
                // Without an announced length, expected is 0 and Math.Max turns the negative rest
                // into 0, so only the reserve itself is checked.
                limits!.EnsureRoom(directory, Math.Max(expected - received, 0));
            }

            await destination.WriteAsync(block.AsMemory(0, count), silence.Token);
            // Stays at 0 when the length is unknown.
            _progress = expected > 0 ? (float)received / expected : 0;
        }
    }

    private void RemoveDraft()
    {
        try
        {
            // False for a null path, so a transfer into memory has nothing to remove.
            if (File.Exists(_draft))
            {
                File.Delete(_draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not remove {_draft}: {error.Message}");
        }
    }
}
