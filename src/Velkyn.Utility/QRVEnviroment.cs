using Velkyn.Utility.Timing;

namespace Velkyn.Utility;

/// <summary>The running program's surroundings: its version, its base directory and its debug switches.</summary>
public static class QRVEnviroment
{
    /// <summary>The program's own version, which the build gives every assembly alike.</summary>
    public static Version Version { get; } = typeof(QRVEnviroment).Assembly.GetName().Version ?? new();

    /// <summary>The directory under which the client keeps its own files: the active configuration's data directory.</summary>
    public static string ExecutablePath { get; set; } = AppContext.BaseDirectory;

    /// <summary>Frames drawn in the last second.</summary>
    public static uint CurrentRefreshRate { get; set; }

    /// <summary>Whether the shard is Farreach, for which some windows have a variant of their own.</summary>
    public static bool IsFarreach { get; set; }

    public static bool SkipLoginScreen { get; set; }

    public static bool Debug { get; set; }

    public static bool Profiler { get; set; }
}
