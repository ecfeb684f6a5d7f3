using System.Reflection;

namespace Velkyn.Engine;

/// <summary>What the platform answers about itself. The defaults describe a desktop.</summary>
public sealed record DeviceProfile
{
    private const string HomeVariable = "VELKYN_HOME";

    public bool IsMobile { get; init; }

    public bool IsOnCellularData { get; init; }

    /// <summary>The program's directory on removable storage, where the device has any.</summary>
    public string? ExternalStoragePath { get; init; }

    /// <summary>The directory that holds the preferences and the server configurations' files.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    public string AppVersion { get; init; } = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? "";

    /// <summary>Shows a web address to the user; false when nothing could.</summary>
    public Func<Uri, bool> Browser { get; init; } = UrlOpener.OpenInSystemBrowser;

    private static string DefaultDataDirectory()
    {
        string? home = Environment.GetEnvironmentVariable(HomeVariable);
        if (!string.IsNullOrWhiteSpace(home))
        {
            return Path.GetFullPath(home);
        }

        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(userData, "Velkyn"));
    }
}
