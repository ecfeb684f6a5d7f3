/*
 * Requests the launcher's JSON payload, takes the file names out of it and passes them on with the
 * folder they are fetched from; a payload without a file list stops with an error.
 */
using System.Text.Json;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>Learns the files from the payload of the Gildwater shard's launcher.</summary>
public sealed class GildwaterDownloader(DownloadJob job) : DownloaderBase(job)
{
    public override void Initialize() => RequestText("downloads/launcher/payload.json", OnPayload);

    private void OnPayload(WebRequest payload)
    {
        if (JsonSerializer.Deserialize<Payload>(payload.Text)?.Files is not { } files)
        {
            Job.State.StopAndShowError(UnreadableList);
            return;
        }

        // Null entries, null names and names with a backslash drop out here.
        IEnumerable<string> names = files.Select(file => file?.Name).OfType<string>().Where(name => !name.Contains('\\'));
        Job.State.SetFileListAndDownload(Job, names, "downloads/launcher/client/");
    }

    private sealed record Payload(PayloadFile?[]? Files);

    private sealed record PayloadFile(string? Name);
}
