using Velkyn.Utility;

namespace Velkyn.SampleWorld.Serving;

/// <summary>
/// Keeps a folder's copy of the sample files current. A stamp names the build that wrote them and lists them, so that
/// nothing else in the folder, such as a player's profiles, is ever touched.
/// </summary>
public static class SampleFolder
{
    private const string StampName = ".sample-set";

    public static void WriteUnlessCurrent(string folder)
    {
        string build = typeof(SampleFiles).Module.ModuleVersionId.ToString("N");
        if (Holds(folder, build))
        {
            return;
        }

        DirectoryInfo draft = Directory.CreateTempSubdirectory("velkyn-sample-");
        try
        {
            SampleFiles.Write(draft.FullName);
            Install(draft.FullName, folder, build, FileServer.NamesIn(draft.FullName));
        }
        finally
        {
            draft.Delete(recursive: true);
        }
    }

    /// <summary>Gives another folder the same set, including the music, which a client does not download.</summary>
    public static void Refresh(string folder, string installation)
    {
        if (ReadStamp(folder) is [var build, .. var names] && !Holds(installation, build))
        {
            Install(folder, installation, build, names);
        }
    }

    private static bool Holds(string folder, string build) =>
        ReadStamp(folder) is [var written, .. var names]
        && written == build
        && names.All(name => File.Exists(Path.Combine(folder, name)));

    private static string[] ReadStamp(string folder)
    {
        string stamp = Path.Combine(folder, StampName);
        return File.Exists(stamp) ? File.ReadAllLines(stamp) : [];
    }

    private static void Install(string source, string target, string build, string[] names)
    {
        foreach (string dropped in ReadStamp(target).Skip(1).Except(names))
        {
            if (SafePath.TryResolveInside(target, dropped, out string? file) && File.Exists(file))
            {
                File.Delete(file);
            }
        }

        foreach (string name in names)
        {
            using FileStream original = File.OpenRead(Path.Combine(source, name));
            SafeFile.Write(Path.Combine(target, name), original.CopyTo);
        }

        SafeFile.Write(Path.Combine(target, StampName), string.Join('\n', [build, .. names]));
    }
}
