using System.Collections;
using System.Text.Json;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>One stage of a download. Once it is disposed, nothing that it started has any effect.</summary>
public abstract class DownloaderBase(DownloadJob job) : IDisposable
{
    protected const string UnreadableList = "Could not determine file list to download";

    private readonly List<WebRequest> _requests = [];
    private Routine? _routine;

    protected DownloadJob Job { get; } = job;

    protected bool IsDisposed { get; private set; }

    /// <summary>Starts the work.</summary>
    public abstract void Initialize();

    public void Dispose()
    {
        IsDisposed = true;
        _routine?.Stop();
        _requests.ForEach(request => request.Abort());
        _requests.Clear();
    }

    protected void StartRoutine(IEnumerator steps)
    {
        _routine = Job.Screen.StartRoutine(steps);
        if (IsDisposed)
        {
            _routine.Stop();
        }
    }

    /// <summary>Asks the file server for a text, and stops the download when none arrives or it is the wrong JSON.</summary>
    protected void RequestText(string path, Action<WebRequest> received, TimeSpan? timeout = null) =>
        Track(WebRequest.Get(Job.Server.GetUri(path), timeout), request =>
        {
            if (!request.Succeeded)
            {
                Job.State.StopAndShowError($"Error while making initial request to server: {request.Error}");
                return;
            }

            try
            {
                received(request);
            }
            catch (JsonException error)
            {
                Job.State.StopAndShowError($"{UnreadableList}: {error.Message}");
            }
        });

    /// <summary>Fetches a file into the data directory; null, with the download stopped, when there is no place for it.</summary>
    protected WebRequest? RequestFile(Uri uri, string name, Action<WebRequest> completed)
    {
        try
        {
            if (Job.TryGetFile(name, out string? file))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                return Track(WebRequest.Download(uri, file, GameFileLimits.Current), completed);
            }

            StopAt(name, "This is no file name.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StopAt(name, error.Message);
        }

        return null;
    }

    protected void StopAt(string name, string? error) => Job.State.StopAndShowError($"Error while downloading {name}: {error}");

    protected void ReportRetry(WebRequest failed, int attempt)
    {
        EngineLog.Info($"Re-downloading file, attempt:{attempt}");
        Job.Screen.SetDownloadProgress(failed.Uri.AbsolutePath, 0);
    }

    private WebRequest Track(WebRequest request, Action<WebRequest> completed)
    {
        _requests.Add(request);
        request.Completed += completed;
        return request;
    }
}
