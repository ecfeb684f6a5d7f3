using Velkyn.IO;
using Velkyn.SampleWorld;
using Velkyn.Utility;

namespace Velkyn.TestSupport;

/// <summary>The sample world's game files, written beside the test assembly once for each build of their generator.</summary>
public static class SampleGameFiles
{
    private static readonly Lazy<string> Written = new(WriteUnlessCurrent);

    /// <summary>The shared folder. Only read from it: a test that writes takes a copy with <see cref="CopyTo"/>.</summary>
    public static string Folder => Written.Value;

    public static GameFileOptions Options =>
        ClientVersionHelper.IsClientVersionValid(SampleFiles.ClientVersion, out ClientVersion version)
            ? new GameFileOptions(Folder, version)
            : throw new InvalidOperationException("The sample world names no valid client version.");

    /// <summary>Loads every file. Dispose the result before the engine, whose textures the loaders hold.</summary>
    public static IDisposable Load(GameFileOptions? options = null)
    {
        VykFileManager.Load(options ?? Options);

        return new Unloader();
    }

    public static void CopyTo(string directory)
    {
        foreach (string file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(directory, Path.GetRelativePath(Folder, file)));
            copy.Directory?.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    private static string WriteUnlessCurrent()
    {
        DirectoryInfo cache = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "sample-files"));
        string folder = Path.Combine(cache.FullName, typeof(SampleFiles).Module.ModuleVersionId.ToString("N"));

        if (Directory.Exists(folder))
        {
            return folder;
        }

        // Test processes started side by side after a build write the set once; the others wait for it.
        using (TakeLock(Path.Combine(AppContext.BaseDirectory, "sample-files.lock")))
        {
            if (!Directory.Exists(folder))
            {
                cache.Delete(recursive: true);

                // An interrupted run must not leave half a set under the final name.
                string draft = folder + ".draft";
                SampleFiles.Write(draft);
                Directory.Move(draft, folder);
            }
        }

        return folder;
    }

    private static FileStream TakeLock(string path)
    {
        TimeSpan patience = TimeSpan.FromMinutes(5);
        DateTime giveUp = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(50);
            }
            catch (IOException held)
            {
                throw new TimeoutException(Waiting.InVain($"the lock {path}, which another test process holds", patience), held);
            }
        }
    }

    private sealed class Unloader : IDisposable
    {
        public void Dispose() => VykFileManager.Unload();
    }
}
