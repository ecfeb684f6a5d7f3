using Velkyn.Game.Tables;
using Velkyn.IO.Resources;
using Velkyn.Utility;

namespace Velkyn.Game;

/// <summary>The running game as every other class sees it: its version, protocol level and data directory.</summary>
public static partial class Client
{
    private static readonly (ClientVersion Since, ClientFlags Era)[] Eras =
    [
        (ClientVersion.CV_200, ClientFlags.CF_ERA2),
        (ClientVersion.CV_300, ClientFlags.CF_ERA3),
        (ClientVersion.CV_308, ClientFlags.CF_ERA4),
        (ClientVersion.CV_308Z, ClientFlags.CF_ERA5),
        (ClientVersion.CV_405A, ClientFlags.CF_ERA6),
        (ClientVersion.CV_60144, ClientFlags.CF_ERA9),
    ];

    /// <summary>Raised after a new scene is stored and before it is loaded.</summary>
    public static event Action? SceneChanged;

    /// <summary>The client version that the shard expects; 0 before the first start.</summary>
    public static ClientVersion Version { get; set; }

    /// <summary>The eras that <see cref="Version"/> has reached.</summary>
    public static ClientFlags Protocol
    {
        get
        {
            ClientFlags protocol = ClientFlags.CF_ERA1;
            foreach ((ClientVersion since, ClientFlags era) in Eras)
            {
                if (Version >= since)
                {
                    protocol |= era;
                }
            }

            return protocol;
        }
    }

    /// <summary>The directory of the game's data files.</summary>
    public static string ClientPath { get; set; } = string.Empty;

    /// <summary>The data files are in the package format.</summary>
    public static bool IsVKPInstallation { get; set; }

    /// <summary>The gump art comes from a package.</summary>
    public static bool UseVKPGumps => GumpsLoader.Instance.UseVKPGumps;

    public static void InvokeSceneChanged() => SceneChanged?.Invoke();
}
