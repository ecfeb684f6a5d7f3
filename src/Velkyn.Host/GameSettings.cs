namespace Velkyn.Host;

/// <summary>Turns a server configuration into the settings with which the game starts.</summary>
public static class GameSettings
{
    private const int OrdinaryShard = 0;
    private const int EarlyShard = 1;
    private const int FarreachShard = 2;
    private const ClientVersion LastEarlyVersion = (ClientVersion)0x03000879;

    /// <summary>Loads the configuration's own settings file and overrides what the configuration decides.</summary>
    /// <exception cref="FormatException">The game server's port is no port.</exception>
    public static void Prepare(ServerConfiguration configuration)
    {
        QRVEnviroment.ExecutablePath = configuration.GetPathToSaveFiles();
        Settings settings = Settings.Load();
        settings.IP = configuration.VykServerUrl?.Trim() ?? "";
        settings.Port = ushort.TryParse(configuration.VykServerPort, out ushort port)
            ? port
            : throw new FormatException("Vyk Server port is not valid.");
        settings.Encryption = configuration.UseEncryption ? (byte)1 : (byte)0;
        settings.Plugins = [];
        settings.ShardType = ShardTypeOf(configuration);
        settings.ClientVersion = configuration.ClientVersion ?? "";
        settings.VelkynOnlineDirectory = configuration.GetOwnGameDirectory() ?? QRVEnviroment.ExecutablePath;

        // Forced on a phone; on the desktop it is off until the player chooses it.
        settings.RunMouseInASeparateThread =
            Application.Device.IsMobile || (settings.RunMouseInASeparateThread && File.Exists(Settings.GetSettingsFilepath()));
        QRVEnviroment.IsFarreach = settings.ShardType == FarreachShard;
        VykDil.Uygula(settings);
    }

    private static int ShardTypeOf(ServerConfiguration configuration)
    {
        if (ClientVersionHelper.IsClientVersionValid(configuration.ClientVersion, out ClientVersion version)
            && version <= LastEarlyVersion)
        {
            return EarlyShard;
        }

        return BuildSettings.Matches(configuration.VykServerUrl, BuildSettings.Current.FarreachHostWord)
            ? FarreachShard
            : OrdinaryShard;
    }
}
