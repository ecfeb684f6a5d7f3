using Velkyn.Game.Tables.Spells;
using Velkyn.Network.Encryption;
using Velkyn.Platform.Audio;

namespace Velkyn.Game;

// Starting a game, loading what it needs, and forgetting all of it again.
public static partial class Client
{
    /// <summary>The running game; null before a start, after a failed one and once the game is unloaded.</summary>
    public static GameController? Game { get; private set; }

    /// <summary>The current scene's player of sounds and music.</summary>
    public static AudioManager? Audio => Game?.Scene?.Audio;

    public static T? GetScene<T>()
        where T : Scene => Game?.GetScene<T>();

    /// <summary>Starts a game, which the host then drives frame by frame. A failed start leaves nothing loaded.</summary>
    public static void Run()
    {
        Log.Trace("Running game...");
        Game?.UnloadContent();
        Time.Ticks = 0;
        using var game = new GameController();
        Game = game;
        try
        {
            game.Run();
        }
        catch
        {
            game.Release();
            throw;
        }

        Log.Trace("Exiting game...");
    }

    /// <summary>Loads the data files, the packet table, the ciphers and the plug-ins that the settings ask for.</summary>
    /// <exception cref="InvalidClientDirectory">The data directory does not exist.</exception>
    /// <exception cref="InvalidClientVersion">Neither the settings nor the directory give a valid version.</exception>
    public static void Load()
    {
        Settings settings = Settings.GlobalSettings;
        string directory = settings.VelkynOnlineDirectory;
        Log.Trace(">>>>>>>>>>>>> Loading >>>>>>>>>>>>>");
        Log.Trace($"Velkyn Online installation folder: {directory}");
        Log.Trace("Loading files...");
        if (!string.IsNullOrWhiteSpace(settings.ClientVersion))
        {
            settings.ClientVersion = settings.ClientVersion.Replace(',', '.').Replace(" ", "").ToLowerInvariant();
        }

        if (!Directory.Exists(directory))
        {
            Log.Error($"Invalid client directory: {directory}");
            throw new InvalidClientDirectory($"'{directory}' is not a valid directory");
        }

        Version = FindVersion(settings);
        ClientPath = directory;
        LoadFiles(settings);
        CalibrateNetwork(settings);
        LoadPlugins(settings);
        Log.Trace(">>>>>>>>>>>>> DONE >>>>>>>>>>>>>");
    }

    /// <summary>Forgets everything that a game has left in static state. The files go last: the rest points into them.</summary>
    internal static void ResetState()
    {
        Plugin.OnClosing();
        NetClient.Reset();
        LoginScene.ForgetAccount();
        PacketHandlers.Unload();

        NameOverHeadManager.Reset();
        UIManager.Clear();
        UIManager.Dispose();
        WorldMapGump.ForgetPosition();
        ReadoutGump.ForgetPositions();
        ContainerManager.Reset();
        GridLootGump.ForgetPosition();

        World.Clear();
        World.ServerName = "";
        World.ClientViewRange = World.DefaultViewRange;
        World.RangeSize = Point.Zero;
        World.OldMusicIndex = 0;
        World.WMapManager.ResetTimers();
        World.Party.ForgetLootSetting();

        GameActions.Reset();
        DelayedObjectClickManager.Clear();
        CommandManager.UnRegisterAll();
        VykChatManager.Reset();

        BoatMovingManager.Reset();
        HouseCustomizationManager.ForgetTables();
        AuraManager.Dispose();
        CircleOfTransparency.Dispose();

        ProfileManager.UnLoadProfile();
        SpellDefinition.ResetTables();
        SoundEffect.MasterVolume = 1;
        QRVEnviroment.CurrentRefreshRate = 0;

        Texture2DCache.Dispose();
        RenderedText.Dispose();
        VykFileManager.Unload();
        Game = null;
    }

    private static ClientVersion FindVersion(Settings settings)
    {
        if (ClientVersionHelper.IsClientVersionValid(settings.ClientVersion, out ClientVersion version))
        {
            return version;
        }

        Log.Warn($"Client version [{settings.ClientVersion}] is invalid, let's try to read the client.exe");
        string program = SafePath.FindIgnoringCase(settings.VelkynOnlineDirectory, "client.exe");
        if (!ClientVersionHelper.TryParseFromFile(program, out string? text)
            || !ClientVersionHelper.IsClientVersionValid(text, out version))
        {
            Log.Error($"Invalid client version: {text}");
            throw new InvalidClientVersion($"Invalid client version: '{text}'");
        }

        Log.Trace($"Found a valid client.exe [{text} - {version}]");
        settings.ClientVersion = text;
        return version;
    }

    private static void LoadFiles(Settings settings)
    {
        IsVKPInstallation =
            Version >= ClientVersion.CV_7000 && File.Exists(SafePath.FindIgnoringCase(ClientPath, "MainMisc.vkp"));
        Log.Trace($"Client path: '{ClientPath}'");
        Log.Trace($"Client version: {Version}");
        Log.Trace($"Protocol: {Protocol}");
        Log.Trace($"VKP? {(IsVKPInstallation ? "yes" : "no")}");

        VykFileManager.Load(new GameFileOptions(ClientPath, Version)
        {
            IsVKPInstallation = IsVKPInstallation,
            UseVerdata = settings.UseVerdata,
            ClilocFile = settings.ClilocFile,
            HasCaveBorder =
                static graphic => ProfileManager.Current is { EnableCaveBorder: true } && StaticFilters.IsCave(graphic),
            IsNoDrawable = GameObjectHelper.IsNoDrawable,
        });
        settings.UseVerdata = VykFileManager.UseVerdata;
        RequireFonts();
        StaticFilters.Load();
    }

    /// <summary>Refuses game files whose fonts draw nothing: every window, the login's boxes first, would be blank.</summary>
    private static void RequireFonts()
    {
        // The windows write in the ASCII fonts 0 to 9.
        const int FontsUsed = 10;
        for (byte font = 0; font < FontsUsed; font++)
        {
            if (!FontsLoader.Instance.CanWriteASCII(font))
            {
                throw new InvalidDataException(
                    $"fonts.mul is missing or damaged: font {font} of the {FontsUsed} that the windows use draws no letters.");
            }
        }
    }

    private static void CalibrateNetwork(Settings settings)
    {
        Log.Trace("Network calibration...");
        PacketHandlers.Load();
        PacketsTable.AdjustPacketSizeByVersion(Version);
        if (settings.Encryption != 0)
        {
            Log.Trace("Calculating encryption by client version...");
            EncryptionHelper.CalculateEncryption(Version, LoadCipherConstants());
            Log.Trace($"encryption: {EncryptionHelper.Type}");
            if ((byte)EncryptionHelper.Type != settings.Encryption)
            {
                Log.Warn($"Encryption found: {EncryptionHelper.Type}");
                settings.Encryption = (byte)EncryptionHelper.Type;
            }
        }

        Log.Trace("Done!");
    }

    /// <summary>They belong to the configuration; a game folder of the player's own is only the second place to look.</summary>
    private static CipherConstants LoadCipherConstants()
    {
        static bool HasFile(string directory) => File.Exists(Path.Combine(directory, CipherConstants.FileName));

        string home = QRVEnviroment.ExecutablePath;
        return CipherConstants.Load(!HasFile(home) && HasFile(ClientPath) ? ClientPath : home);
    }

    private static void LoadPlugins(Settings settings)
    {
        Log.Trace("Loading plugins...");
        foreach (string path in settings.Plugins)
        {
            Plugin.Create(path);
        }

        Log.Trace("Done!");
    }
}
