using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>Everything that the loaders need to know about the client they load for.</summary>
/// <param name="Directory">The folder that holds the game's data files.</param>
/// <param name="Version">The client version, which decides several record layouts.</param>
public sealed record GameFileOptions(string Directory, ClientVersion Version)
{
    /// <summary>Whether packages are preferred over <c>.mul</c> files.</summary>
    public bool IsVKPInstallation { get; init; }

    /// <summary>The player's setting; <see cref="VykFileManager.UseVerdata"/> has the outcome after loading.</summary>
    public bool UseVerdata { get; init; }

    /// <summary>The name of the localized-strings file.</summary>
    public string ClilocFile { get; init; } = "Cliloc.enu";

    /// <summary>Whether a static graphic is a cave wall that the player currently wants outlined.</summary>
    public Func<ushort, bool> HasCaveBorder { get; init; } = static _ => false;

    /// <summary>Whether a static graphic is never drawn, and so stays off the radar too.</summary>
    public Func<ushort, bool> IsNoDrawable { get; init; } = static _ => false;
}
