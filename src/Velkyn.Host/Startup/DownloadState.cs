/*
 * Gets the game files in stages. Enter picks a source by the server's address and starts it;
 * SetFileListAndDownload filters the names offered and puts a DirectoryDownloader in the source's
 * place. The downloader at work is kept in _downloader, and Replace and StopDownloader dispose of
 * it. Complete files or a game folder of the player's own lead straight to GameState. An error
 * stops the work but leaves the screen up, so that the player can read it and go back.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Host.Downloads;
using Velkyn.Network.Encryption;

namespace Velkyn.Host.Startup;

/// <summary>Fills the active configuration's data directory from its file server, unless its files are complete.</summary>
public sealed class DownloadState : IState
{
    /// <summary>
    /// Matched anywhere in the name and with exact case: "anim.mul" and "anim.mul.bak" pass,
    /// "ANIM.MUL" does not.
    /// </summary>
    private static readonly string[] NeededVykFileExtensions = [".def", ".mul", ".idx", ".vkp", ".enu", ".rle", ".txt"];

    private readonly DownloadPresenter _screen;
    private DownloaderBase? _downloader;

    public DownloadState(DownloadPresenter screen)
    {
        _screen = screen;
        screen.BackButtonPressed += StateManager.GoToState<ServerConfigurationState>;
        screen.CellularWarningNoButtonPressed += StateManager.GoToState<ServerConfigurationState>;
        screen.CellularWarningYesButtonPressed += OnCellularWarningYesButtonPressed;
    }

    public void Enter()
    {
        ServerConfiguration configuration = ServerConfigurationModel.RequireActive();
        Screen.KeepAwake = true;
        EngineLog.Info($"Downloading files to {configuration.GetPathToSaveFiles()}");
        if (configuration.AllFilesDownloaded || configuration.GetOwnGameDirectory() is not null)
        {
            StateManager.GoToState<GameState>();
            return;
        }

        _screen.Enabled = true;
        string address = configuration.FileDownloadServerUrl ?? "";
        if (FileServerAddress.Check(address, configuration.FileDownloadServerPort) is { } problem)
        {
            StopAndShowError(problem);
            return;
        }

        // Reached only when Check has reported no problem, which the parse of the port relies on.
        var server = new FileServerAddress(address, int.Parse(configuration.FileDownloadServerPort!));
        Replace(ChooseSource(new DownloadJob(this, _screen, configuration, server))).Initialize();
    }

    public void Exit()
    {
        Screen.KeepAwake = false;
        StopDownloader();
        _screen.ClearFileList();
        _screen.Enabled = false;
    }

    /// <summary>Takes the names that a source offers and fetches the game files among them.</summary>
    public void SetFileListAndDownload(DownloadJob job, IEnumerable<string> names, string resourcePath)
    {
        // Copied to a list before Replace disposes of the current downloader, in case the names
        // are produced lazily. Names that are not needed drop out first, so CanBeFile warns only
        // about the others.
        List<string> files = [.. names.Where(IsNeeded).Where(name => CanBeFile(job, name)).Distinct()];
        if (!UtilityMethods.EssentialVykFilesExist(files))
        {
            StopAndShowError("Download directory does not contain Vyk files such as anim.mul or animationFrame1.vkp");
            return;
        }

        DownloaderBase downloader = Replace(new DirectoryDownloader(job, files, resourcePath));
        // On cellular data the new downloader is kept but not started until the player agrees.
        if (Application.Device.IsOnCellularData)
        {
            _screen.ToggleCellularWarning(true);
        }
        else
        {
            downloader.Initialize();
        }
    }

    public void StopAndShowError(string error)
    {
        StopDownloader();
        EngineLog.Error(error);
        _screen.ShowError(error);
        _screen.ClearFileList();
    }

    /// <summary>One name that cannot be a file here costs that file, never the others.</summary>
    private static bool CanBeFile(DownloadJob job, string name)
    {
        const int Shown = 100;
        bool canBe = job.TryGetFile(name, out _);
        if (!canBe)
        {
            // Keeps the log readable: a name of 250 characters appears as its first 100 and its
            // length.
            string shown = name.Length > Shown ? $"{name[..Shown]}... ({name.Length} characters)" : name;
            EngineLog.Warning($"Skipping {shown}: it cannot be a file in the data directory.");
        }

        return canBe;
    }

    /// <summary>A game with encryption cannot start without the shard's cipher constants, so they come along.</summary>
    private static bool IsNeeded(string name) => name == CipherConstants.FileName || NeededVykFileExtensions.Any(name.Contains);

    /// <summary>
    /// The first match wins, so an address containing .zip is read as an archive even on one of the
    /// known hosts.
    /// </summary>
    private static DownloaderBase ChooseSource(DownloadJob job) => job.Server.Address switch
    {
        var address when address.Contains(".zip", StringComparison.OrdinalIgnoreCase) => new ZipDownloader(job),
        var address when BuildSettings.Matches(address, BuildSettings.Current.FarreachFileHost) => new FarreachDownloader(job),
        var address when BuildSettings.Matches(address, BuildSettings.Current.GildwaterFileHost) => new GildwaterDownloader(job),
        _ => new ListingDownloader(job),
    };

    private void OnCellularWarningYesButtonPressed()
    {
        _screen.ToggleCellularWarning(false);
        // Nothing starts if an error has removed the downloader in the meantime.
        _downloader?.Initialize();
    }

    private DownloaderBase Replace(DownloaderBase next)
    {
        // The old downloader must be disposed of before the field is overwritten, which would lose
        // the reference to it.
        StopDownloader();
        return _downloader = next;
    }

    private void StopDownloader()
    {
        _downloader?.Dispose();
        // Cleared so that a second stop, as when Exit follows an error, does nothing.
        _downloader = null;
    }
}
