/*
 * Works through a list of names with a queue and a small set of running requests. On each step the
 * routine fills free slots from the queue and reports progress. The completion callback frees the
 * slot, then counts the file, queues it again or stops the download. The job finishes once the
 * successes equal the length of the list, so an empty list finishes at once.
 */
using System.Collections;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>Fetches a list of files, two at a time, and gives each three tries.</summary>
public sealed class DirectoryDownloader(DownloadJob job, IReadOnlyList<string> files, string resourcePath) : DownloaderBase(job)
{
    private const int MostInFlight = 2;
    private const int MostAttempts = 3;

    private readonly LinkedList<(string Name, int Attempt)> _queue = new(files.Select(name => (name, 1)));
    private readonly List<(WebRequest Request, string Name)> _inFlight = [];
    private int _downloaded;

    public override void Initialize()
    {
        Job.Screen.SetFileList(files);
        StartRoutine(DownloadFiles());
    }

    private IEnumerator DownloadFiles()
    {
        while (_downloaded < files.Count)
        {
            // Disposal is checked on each turn, because starting a file can itself stop the
            // download.
            while (!IsDisposed && _inFlight.Count < MostInFlight && _queue.First is { Value: var (name, attempt) })
            {
                _queue.RemoveFirst();
                DownloadFile(name, attempt);
            }

            foreach ((WebRequest request, string name) in _inFlight)
            {
                Job.Screen.SetDownloadProgress(name, request.Progress);
            }

            yield return null;
        }

        Job.Finish();
    }

    private void DownloadFile(string name, int attempt)
    {
        Uri uri = Job.Server.GetUri(resourcePath + name);
        // Null means that RequestFile has already stopped the download with an error, so there is
        // nothing to track.
        if (RequestFile(uri, name, done => SingleFileDownloadFinished(done, name, attempt)) is { } request)
        {
            _inFlight.Add((request, name));
        }
    }

    private void SingleFileDownloadFinished(WebRequest request, string name, int attempt)
    {
        // Tuples compare by value, so this finds the pair that DownloadFile added.
        _inFlight.Remove((request, name));
        if (request.Succeeded)
        {
            EngineLog.Info($"Download finished - {name}");
            Job.Screen.SetFileDownloaded(name);
            Job.Screen.UpdateView(++_downloaded, files.Count);
        }
        else if (attempt < MostAttempts)
        {
            // A retry goes to the front, ahead of files not yet tried. Attempts run 1, 2, 3, and a
            // failure of the third stops the download.
            _queue.AddFirst((name, attempt + 1));
            ReportRetry(request, attempt + 1);
        }
        else
        {
            StopAt(name, request.Error);
        }
    }
}
