using Velkyn.Game;
using Velkyn.Game.Plugins;

// In the assistant's own namespace, so that the name wins over the Velkyn.Engine namespace in every file of the assistant.
namespace Velkyn.Assistant;

/// <summary>The assistant's entry from the client's plug-in host, and the client-version gates of its packet layouts.</summary>
public static partial class Engine
{
    /// <summary>The assistant of the current install; a new install replaces it, so that a second start keeps nothing.</summary>
    public static CindervaneClient Instance { get; private set; } = new();

    /// <summary>Drop requests carry the item's grid cell.</summary>
    public static bool UsePostEra8Packets => (uint)Client.Version > 0x06000107;

    /// <summary>The mobile packet carries every worn item's hue and a 16-bit graphic.</summary>
    public static bool UseNewMobileIncoming => (uint)Client.Version > 0x07002100;

    public static bool UsePostEra9Changes => (uint)Client.Version > 0x06FFFFFF;

    public static bool UsePostEra10Changes => (uint)Client.Version > 0x070008FF;

    /// <summary>What the program hands the client's plug-in host: installs a fresh assistant into the header.</summary>
    public static void Install(PluginHeader plugin)
    {
        Instance = new CindervaneClient();
        Instance.Install(plugin);
    }
}
