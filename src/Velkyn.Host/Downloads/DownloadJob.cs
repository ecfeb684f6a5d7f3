using System.Diagnostics.CodeAnalysis;
using Velkyn.Host.Startup;

namespace Velkyn.Host.Downloads;

/// <summary>What every downloader of one run works with.</summary>
public sealed record DownloadJob(
    DownloadState State, DownloadPresenter Screen, ServerConfiguration Configuration, FileServerAddress Server)
{
    /// <summary>Where a name from the server belongs; false when that would be outside the data directory.</summary>
    public bool TryGetFile(string name, [NotNullWhen(true)] out string? file) =>
        SafePath.TryResolveInside(Configuration.GetPathToSaveFiles(), name, out file);

    /// <summary>Marks the files as complete and starts the game.</summary>
    public void Finish()
    {
        Configuration.AllFilesDownloaded = true;
        ServerConfigurationModel.SaveServerConfigurations();
        StateManager.GoToState<GameState>();
    }
}
