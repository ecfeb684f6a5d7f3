using Velkyn.Utility;

namespace Velkyn.Game.Configuration;

/// <summary>The settings that belong to a server configuration rather than to a character.</summary>
public sealed partial class Settings
{
    public const string SETTINGS_FILENAME = "settings.json";

    public static Settings GlobalSettings { get; set; } = new();

    /// <summary>Another place for the file, absolute or relative to the client's base directory.</summary>
    public static string? CustomSettingsFilepath { get; set; }

    public static string GetSettingsFilepath() =>
        Path.Combine(QRVEnviroment.ExecutablePath, CustomSettingsFilepath ?? SETTINGS_FILENAME);

    /// <summary>Installs the stored settings as <see cref="GlobalSettings"/>, or the defaults when there are none.</summary>
    public static Settings Load()
    {
        string file = GetSettingsFilepath();
        Settings? stored = File.Exists(file) ? ConfigurationResolver.Load<Settings>(file) : null;
        return GlobalSettings = stored ?? new Settings();
    }

    /// <summary>Writes the file for its owner's eyes only; the account goes into it only when it is to be remembered.</summary>
    public void Save()
    {
        var copy = (Settings)MemberwiseClone();
        if (!SaveAccount)
        {
            copy.Username = string.Empty;
            copy.Password = string.Empty;
        }

        ConfigurationResolver.Save(copy, GetSettingsFilepath(), ownerOnly: true);
    }
}
