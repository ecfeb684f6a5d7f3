using Velkyn.Host.Startup;

namespace Velkyn.Host.Servers;

/// <summary>One shard that the player can play on. The properties, in this order, are its stored form.</summary>
public sealed class ServerConfiguration
{
    public const string DefaultGamePort = "2593";
    public const string DefaultFilePort = "8080";

    /// <summary>Shown in the list, and the name of the data directory.</summary>
    public string? Name { get; set; }

    public string? VykServerUrl { get; set; }

    public string? VykServerPort { get; set; } = DefaultGamePort;

    /// <summary>A file server's address, or that of a ZIP archive.</summary>
    public string? FileDownloadServerUrl { get; set; }

    public string? FileDownloadServerPort { get; set; } = DefaultFilePort;

    public string? ClientVersion { get; set; }

    public bool UseEncryption { get; set; }

    /// <summary>A folder of game files that the player already has.</summary>
    public string? ClientPathForHostbedEditor { get; set; }

    public bool AllFilesDownloaded { get; set; }

    public bool PreferExternalStorage { get; set; }

    /// <summary>Copied from the list of supported servers.</summary>
    public bool SupportedServer { get; set; }

    /// <summary>The data directory, which lies directly under the storage root whatever a stored name says.</summary>
    public string GetPathToSaveFiles()
    {
        string root = PreferExternalStorage && Init.ExternalStoragePath is { Length: > 0 } external
            ? external
            : Application.Device.DataDirectory;
        return Path.Combine(root, SafePath.IsSegment(Name) ? Name : "_" + SafePath.ToSegment(Name ?? ""));
    }

    /// <summary>The player's own folder of game files; null when the data directory holds them.</summary>
    public string? GetOwnGameDirectory() =>
        Application.Device.IsMobile || string.IsNullOrEmpty(ClientPathForHostbedEditor) ? null : ClientPathForHostbedEditor;

    public void CreateDirectoryToSaveFiles() => Directory.CreateDirectory(GetPathToSaveFiles());

    /// <summary>Moves the data directory and then takes the name, so that a failed move changes nothing.</summary>
    public void Rename(string name)
    {
        ServerConfiguration renamed = Clone();
        renamed.Name = name;
        if (OwnsDirectory())
        {
            Directory.Move(GetPathToSaveFiles(), renamed.GetPathToSaveFiles());
        }
        else
        {
            renamed.CreateDirectoryToSaveFiles();
        }

        Name = name;
    }

    public void DeleteDirectory()
    {
        if (OwnsDirectory())
        {
            Directory.Delete(GetPathToSaveFiles(), recursive: true);
        }
    }

    public ServerConfiguration Clone() => (ServerConfiguration)MemberwiseClone();

    /// <summary>The stand-in for a name that is no plain folder name could be another configuration's directory.</summary>
    private bool OwnsDirectory() => SafePath.IsSegment(Name) && Directory.Exists(GetPathToSaveFiles());
}
