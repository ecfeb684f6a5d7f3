/*
 * Holds the configurations in memory and writes the whole list as JSON to the preference store.
 * Initialize has to run first: it reads the list, merges in the edition's built-in configuration
 * and saves the result. Configurations are looked up by name, so AddServerConfiguration refuses a
 * name that is taken. Changes made directly to a listed object reach the store only with the next
 * SaveServerConfigurations. Setting ActiveConfiguration raises the event that
 * ServerConfigurationState waits for.
 */
using System.Text.Json;
using Velkyn.Engine.Storage;

namespace Velkyn.Host.Servers;

/// <summary>The stored configurations, the supported servers and the configuration being played.</summary>
public static class ServerConfigurationModel
{
    private const string ListKey = "server_configurations";
    private const string DefaultKey = "default_server_configuration";
    private const string BuiltInName = "Lanternfall";
    private const string NewName = "New Server Configuration";
    private const int LastNameNumber = 999;

    private static List<ServerConfiguration> _configurations = [];

    /// <summary>Raised whenever <see cref="ActiveConfiguration"/> is set, also to what it was.</summary>
    public static event Action? ActiveConfigurationChanged;

    public static IReadOnlyList<ServerConfiguration> ServerConfigurations => _configurations;

    public static IReadOnlyList<ServerConfiguration> SupportedServerConfigurations { get; private set; } = [];

    public static ServerConfiguration? DefaultConfiguration { get; set; }

    public static ServerConfiguration? ActiveConfiguration
    {
        get;
        set
        {
            // Assigned before the event is raised, because handlers read the property. There is no
            // check for an unchanged value, so choosing the same configuration again still counts
            // as a choice.
            field = value;
            ActiveConfigurationChanged?.Invoke();
        }
    }

    /// <summary>Loads the stored list and makes the built-in configuration, where the edition has one, the default.</summary>
    public static void Initialize(IEnumerable<ServerConfiguration> supported)
    {
        _configurations = ReadStored();
        SupportedServerConfigurations = [.. supported];
        ActiveConfiguration = null;
        DefaultConfiguration = null;
        // Without a built-in host the default stays null, and BootState then lets the player
        // choose.
        if (BuildSettings.Current.BuiltInHost.Length > 0)
        {
            MergeBuiltIn();
            PreferenceStore.SetString(DefaultKey, BuiltInName);
            // Looked up by name, so the merge above must already have put the built-in
            // configuration in the list.
            DefaultConfiguration = GetDefaultConfiguration();
        }

        SaveServerConfigurations();
    }

    /// <summary>Makes the built-in configuration.</summary>
    public static ServerConfiguration HazirSunucu() => new()
    {
        Name = BuiltInName,
        VykServerUrl = BuildSettings.Current.BuiltInHost,
        FileDownloadServerUrl = BuildSettings.Current.BuiltInHost,
        ClientVersion = "7.0.117.1",
    };

    public static ServerConfiguration RequireActive() =>
        ActiveConfiguration ?? throw new InvalidOperationException("No server configuration is active.");

    public static void SaveServerConfigurations()
    {
        PreferenceStore.SetString(ListKey, ServerConfigurationJson.Write(_configurations));
        PreferenceStore.Save();
    }

    public static ServerConfiguration? GetDefaultConfiguration() => Find(PreferenceStore.GetString(DefaultKey));

    /// <summary>Whether no stored configuration has this name.</summary>
    public static bool IsServerConfigurationNameValid(string? name) => Find(name) is null;

    public static void AddServerConfiguration(ServerConfiguration configuration)
    {
        if (!IsServerConfigurationNameValid(configuration.Name))
        {
            EngineLog.Error($"Server configuration name {configuration.Name} is not valid.");
            return;
        }

        // Comes first, so that nothing has been added or saved if the directory cannot be created.
        configuration.CreateDirectoryToSaveFiles();
        _configurations.Add(configuration);
        SaveServerConfigurations();
    }

    public static string GetValidNewServerConfigurationName()
    {
        string name = NewName;
        // Tries the plain name, then the name with 1, 2 and so on. If only the plain name is
        // taken, the result ends in 1; the search stops at 999 and returns that name unchecked.
        for (int number = 1; number <= LastNameNumber && !IsServerConfigurationNameValid(name); number++)
        {
            name = $"{NewName} {number}";
        }

        return name;
    }

    /// <summary>Makes a configuration with a free name, without storing it.</summary>
    public static ServerConfiguration CreateNewServerConfiguration() => new() { Name = GetValidNewServerConfigurationName() };

    /// <summary>
    /// ServerConfiguration defines no equality of its own, so this asks for the very same object; a
    /// clone with equal values is not contained.
    /// </summary>
    public static bool Contains(ServerConfiguration configuration) => _configurations.Contains(configuration);

    public static void DeleteConfiguration(ServerConfiguration configuration)
    {
        // The files go first: if deleting them throws, the configuration is still in the list and
        // the player can try again.
        DeleteConfigurationFiles(configuration);
        _configurations.Remove(configuration);
        SaveServerConfigurations();
    }

    public static void DeleteConfigurationFiles(ServerConfiguration configuration)
    {
        // Saved first: a deletion that fails half-way must not leave the files marked as complete.
        configuration.AllFilesDownloaded = false;
        SaveServerConfigurations();
        configuration.DeleteDirectory();
    }

    /// <summary>
    /// The match is exact, including case, and the first one wins. A null name finds an entry that
    /// has no name.
    /// </summary>
    private static ServerConfiguration? Find(string? name) => _configurations.Find(stored => stored.Name == name);

    private static List<ServerConfiguration> ReadStored()
    {
        string text = PreferenceStore.GetString(ListKey);
        try
        {
            return ServerConfigurationJson.Read(text);
        }
        catch (JsonException error)
        {
            string aside = $"{ListKey}_unreadable";
            // Looks for a free key, so that copies kept earlier survive: the first ends in
            // _unreadable, the next in _unreadable2.
            for (int number = 2; PreferenceStore.HasKey(aside); number++)
            {
                aside = $"{ListKey}_unreadable{number}";
            }

            // Initialize goes on to save the list, which overwrites the text under ListKey, so
            // this copy is what remains of it.
            PreferenceStore.SetString(aside, text);
            EngineLog.Error($"The server configurations could not be read and were kept as \"{aside}\": {error.Message}");
            return [];
        }
    }

    private static void MergeBuiltIn()
    {
        ServerConfiguration builtIn = HazirSunucu();
        if (Find(BuiltInName) is not { } stored)
        {
            AddServerConfiguration(builtIn);
            return;
        }

        // Only the connection settings and the client version follow the edition. The player's own
        // game folder, the storage choice and the mark for complete files stay as stored.
        stored.VykServerUrl = builtIn.VykServerUrl;
        stored.VykServerPort = builtIn.VykServerPort;
        stored.FileDownloadServerUrl = builtIn.FileDownloadServerUrl;
        stored.FileDownloadServerPort = builtIn.FileDownloadServerPort;
        stored.ClientVersion = builtIn.ClientVersion;
        stored.UseEncryption = builtIn.UseEncryption;
    }
}
