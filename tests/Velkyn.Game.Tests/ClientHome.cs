/*
 * Points the static ExecutablePath at a new temporary folder and restores it on Dispose. The path
 * is shared by the whole process, so two instances must not overlap.
 */
using Velkyn.Game.Configuration;
using Velkyn.Utility;

namespace Velkyn.Game.Tests;

/// <summary>An empty base directory for the client's own files, for the length of one test.</summary>
public sealed class ClientHome : IDisposable
{
    /// <summary>
    /// Set before the constructor body runs, so it holds the path from before the redirect.
    /// </summary>
    private readonly string _previous = QRVEnviroment.ExecutablePath;

    public ClientHome() => QRVEnviroment.ExecutablePath = Root;

    public string Root { get; } = Directory.CreateTempSubdirectory("velkyn-").FullName;

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public string Read(string relative) => File.ReadAllText(PathOf(relative));

    public string Write(string relative, string text)
    {
        SafeFile.Write(PathOf(relative), text);
        return PathOf(relative);
    }

    public void Dispose()
    {
        // Static profile and settings are reset too, so that the next test starts without them.
        ProfileManager.UnLoadProfile();
        Settings.GlobalSettings = new Settings();
        QRVEnviroment.ExecutablePath = _previous;
        Directory.Delete(Root, recursive: true);
    }
}
