namespace Velkyn.Game.Plugins;

/// <summary>
/// A module that watches, blocks and injects packets and follows the client's life and input; also the list of them.
/// </summary>
public sealed partial class Plugin
{
    private const string InternalAssistantPath = "internal_assistant";

    private static readonly string[] DefinitionFiles = ["spells.xml", "skills.xml", "bodies.xml", "bufficons.xml", "foods.xml"];

    /// <summary>Replaced, never changed, so that a hook may register or close plug-ins while it is being called.</summary>
    private static Plugin[] _plugins = [];

    private readonly string _path;
    private readonly PluginHeader _header = new();
    private readonly DrawCommandRunner _drawing = new();

    private Plugin(string path) => _path = path;

    public static IReadOnlyList<Plugin> Plugins => _plugins;

    /// <summary>Set by the program: creates the built-in assistant, which puts its callbacks into the header.</summary>
    public static Action<PluginHeader>? InternalAssistantFactory { get; set; }

    public bool IsValid { get; private set; }

    /// <summary>Whether the built-in assistant is installed now: from its install until the client closes its plug-ins.</summary>
    public static bool IsAssistantInstalled => Array.Exists(_plugins, static plugin => plugin._path == InternalAssistantPath);

    /// <summary>Registers a plug-in file that the settings name. No code is loaded from it.</summary>
    public static Plugin? Create(string path)
    {
        string file = Path.GetFullPath(Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Plugins", path));
        if (!File.Exists(file))
        {
            Log.Error($"Plugin '{file}' not found.");
            return null;
        }

        Log.Trace($"Loading plugin: {file}");
        return Register(file, install: null);
    }

    /// <summary>False when there is no built-in assistant, when it is registered already and when it fails to install.</summary>
    public static bool LoadInternalAssistant()
    {
        if (InternalAssistantFactory is null || IsAssistantInstalled)
        {
            return false;
        }

        DeleteBlankDefinitionFiles();
        return Register(InternalAssistantPath, InternalAssistantFactory) is not null;
    }

    /// <summary>Binds a plug-in that lives in this process; null when its install routine fails.</summary>
    internal static Plugin? Register(string path, Action<PluginHeader>? install)
    {
        var plugin = new Plugin(path);
        plugin.Load(install);
        if (!plugin.IsValid)
        {
            Log.Warn($"Invalid plugin: {path}");
            return null;
        }

        Log.Trace($"Plugin: {path} loaded.");
        _plugins = [.. _plugins, plugin];
        NetClient.RecvHook = ProcessRecvPacket;
        NetClient.SendHook = ProcessSendPacket;
        return plugin;
    }

    /// <summary>
    /// A blank definition file is what an interrupted first start leaves; it goes, so that the assistant writes it anew
    /// from its default text. Profiles and the assistant's own settings hold the player's work and are never touched.
    /// </summary>
    private static void DeleteBlankDefinitionFiles()
    {
        string folder = Path.Combine(Profile.DataPath, "Data");
        foreach (string file in DefinitionFiles.Select(name => Path.Combine(folder, name)))
        {
            if (File.Exists(file) && string.IsNullOrWhiteSpace(File.ReadAllText(file)))
            {
                File.Delete(file);
            }
        }
    }

    private void Load(Action<PluginHeader>? install)
    {
        try
        {
            install?.Invoke(_header);
        }
        catch (Exception error)
        {
            Exception? cause = error.InnerException;
            Log.Error($"Plugin threw an error during Initialization. {error.Message} {error.StackTrace} "
                + $"{cause?.Message} {cause?.StackTrace}");
            return;
        }

        IsValid = true;
        _header.OnInitialize?.Invoke();
    }
}
