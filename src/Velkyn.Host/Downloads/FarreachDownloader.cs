using Velkyn.Engine.Storage;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>Learns the files from the manifest of the Farreach shard's launcher.</summary>
public sealed class FarreachDownloader(DownloadJob job) : DownloaderBase(job)
{
    private const string VersionKey = "FARREACH_VERSION";

    public override void Initialize() => RequestText("Version", OnVersion);

    private void OnVersion(WebRequest version)
    {
        EngineLog.Info($"Request result text (farreach version): {version.Text}");
        if (PreferenceStore.GetString(VersionKey).Length == 0)
        {
            PreferenceStore.SetString(VersionKey, version.Text);
        }

        RequestText("Manifest", OnManifest);
    }

    /// <summary>A file's line starts with a backslash, then perhaps "+", or "-" for one that is not wanted.</summary>
    private void OnManifest(WebRequest manifest)
    {
        EngineLog.Info($"Request result text (manifest contents): {manifest.Text}");
        IEnumerable<string> names = manifest.Text.Split('\r', '\n')
            .Where(line => line is ['\\', not '-', ..])
            .Select(line => line[1] == '+' ? line[2..] : line[1..])
            .Where(name => !name.Contains('\\'));
        Job.State.SetFileListAndDownload(Job, names, resourcePath: "");
    }
}
