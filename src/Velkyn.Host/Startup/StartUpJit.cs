using System.Runtime;
using Velkyn.Engine;

namespace Velkyn.Host.Startup;

/// <summary>
/// Remembers which methods the way to the login window compiled, so that the next start compiles them
/// on other cores while the main thread is still opening the window.
/// </summary>
public static class StartUpJit
{
    /// <summary>Logged once the profile is on disk, for whoever ends the client right after its start.</summary>
    public const string WrittenMessage = "The start-up profile is written.";

    private const string ProfileName = "startup.jit";

    private static int _ended;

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

    /// <summary>
    /// Writes the profile: what follows the login window differs from one player to the next. Writing it takes a
    /// while, which the frames after the login window's first need not wait for.
    /// </summary>
    public static void End()
    {
        // Only the process's first game records its way there.
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(static _ =>
            {
                ProfileOptimization.StartProfile(null);
                EngineLog.Info(WrittenMessage);
            });
        }
    }
}
