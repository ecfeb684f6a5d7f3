using System.Runtime;
using Velkyn.Engine;

namespace Velkyn.Host.Startup;

/// <summary>
/// Remembers which methods the way to the login window compiled, so that the next start compiles them
/// on other cores while the main thread is still opening the window.
/// </summary>
internal static class StartUpJit
{
    private const string ProfileName = "startup.jit";

    public static void Begin()
    {
        try
        {
            string directory = new DeviceProfile().DataDirectory;
            Directory.CreateDirectory(directory);
            ProfileOptimization.SetProfileRoot(directory);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the profile the client starts as it always did, only more slowly.
        }
    }

    /// <summary>Writes the profile: what follows the login window differs from one player to the next.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
