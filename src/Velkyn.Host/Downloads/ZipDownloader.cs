/*
 * Downloads the archive into the data directory and then unpacks it there. The routine
 * DownloadFiles starts the request and waits frame by frame, while DownloadFinished handles each
 * result. They share _request: a retry replaces it, and the waiting loop carries on with the new
 * one. The job finishes only after the extraction has ended without a failure.
 */
using System.Collections;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>Fetches one archive, with up to three retries, and unpacks it into the data directory.</summary>
public sealed class ZipDownloader : DownloaderBase
{
    private const int MostRetries = 3;

    private readonly Uri _uri;
    private readonly string _fileName;
    private WebRequest? _request;
    private int _retries;

    public ZipDownloader(DownloadJob job)
        : base(job)
    {
        _uri = new Uri(AskForDirectDownload(job.Server.Root()));
        _fileName = GetFileNameFromUrl(_uri);
    }

    public override void Initialize()
    {
        Job.Screen.SetFileList([_fileName]);
        Job.Screen.UpdateView(0, 1);
        StartRoutine(DownloadFiles());
    }

    /// <summary>
    /// Replaces just the last character, so a file sharing address ending in "?dl=0" comes out
    /// ending in "?dl=1".
    /// </summary>
    private static string AskForDirectDownload(string url) =>
        BuildSettings.Matches(url, BuildSettings.Current.FileSharingHost)
        && url.EndsWith("dl=0", StringComparison.OrdinalIgnoreCase)
            ? url[..^1] + "1"
            : url;

    /// <summary>
    /// The name becomes part of a local path, so it must pass as a single segment. Decoding comes
    /// before the split, so an encoded slash separates too: "a%2Fb.zip" gives "b.zip".
    /// </summary>
    private static string GetFileNameFromUrl(Uri url) =>
        Uri.UnescapeDataString(url.AbsolutePath).Split('/')[^1] is var name && SafePath.IsSegment(name) ? name : "download.zip";

    private IEnumerator DownloadFiles()
    {
        DownloadFile();
        // A failed request keeps the loop going as well, since a retry may take its place.
        while (_request is not { Succeeded: true })
        {
            Job.Screen.SetDownloadProgress(_fileName, _request?.Progress ?? 0);
            yield return null;
        }

        // Unpacking gigabytes takes a while; the window stays alive meanwhile, and the cancel button works.
        string directory = Job.Configuration.GetPathToSaveFiles();
        using var extraction = new ArchiveExtraction(Path.Combine(directory, _fileName), directory, GameFileLimits.Current);
        while (!extraction.IsDone)
        {
            yield return null;
        }

        if (extraction.Failure is { } failure)
        {
            Job.State.StopAndShowError($"Error while extracting {_fileName}: {failure}");
        }
        else
        {
            Job.Finish();
        }
    }

    private void DownloadFile() => _request = RequestFile(_uri, _fileName, DownloadFinished);

    private void DownloadFinished(WebRequest request)
    {
        if (request.Succeeded)
        {
            Job.Screen.SetFileDownloaded(_fileName);
            Job.Screen.UpdateView(1, 1);
        }
        else if (_retries < MostRetries)
        {
            // Counted up before the report, so the first retry is number 1; with the first try
            // that makes four requests at most.
            ReportRetry(request, ++_retries);
            DownloadFile();
        }
        else
        {
            StopAt(_fileName, request.Error);
        }
    }
}
