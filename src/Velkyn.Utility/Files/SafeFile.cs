using System.Text;
using Velkyn.Utility.Logging;

namespace Velkyn.Utility.Files;

/// <summary>Saves user files so that a crash leaves the old or the new one, and keeps those that cannot be read.</summary>
public static class SafeFile
{
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);
    private static int _saves;

    /// <summary>Saves <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text, bool ownerOnly = false) =>
        Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), ownerOnly);

    /// <summary>
    /// Writes beside the file, then renames over it. Missing folders are made; <paramref name="write"/> may close the stream.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false) =>
        Save(path, write, ownerOnly, aside: null);

    /// <summary>
    /// Saves <paramref name="text"/> in place of a file that could not be read, which is kept beside it under a free name;
    /// gives that name. At every moment the file is the old one or the new one.
    /// </summary>
    public static string ReplaceUnreadable(string path, string text)
    {
        string aside = FreeAsideName(path);
        Save(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), ownerOnly: false, aside);
        LogKeptAside(path, aside);
        return aside;
    }

    private static void Save(string path, Action<Stream> write, bool ownerOnly, string? aside)
    {
        using var content = new MemoryStream();
        write(content);

        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A name of each save's own: two clients on one data directory save the same files as they start.
        string temporary = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _saves)}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        RemoveLeftovers(path);

        // A leftover of a killed save of the same process number would lend the new file its access rights.
        File.Delete(temporary);
        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(content.ToArray());
                file.Flush(flushToDisk: true);
            }

            if (aside is not null && File.Exists(path))
            {
                // The old file takes its second name before the new one takes the first: moving it away would leave a moment
                // with no file at all.
                File.Replace(temporary, path, aside);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes what killed saves of the file left beside it. A save takes moments, so one that has not been written to for
    /// a minute is over, even when it belongs to another client that is still running.
    /// </summary>
    private static void RemoveLeftovers(string path)
    {
        DateTime over = DateTime.UtcNow - LeftoverAge;
        foreach (string leftover in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*.tmp"))
        {
            try
            {
                if (File.GetLastWriteTimeUtc(leftover) < over)
                {
                    File.Delete(leftover);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another client's cleaning got there first, or the file is not ours to delete; the save goes on.
            }
        }
    }

    /// <summary>Moves an unreadable file to a free name beside it; gives that name, or null when it could not be moved.</summary>
    public static string? SetAside(string path)
    {
        string aside = FreeAsideName(path);
        try
        {
            File.Move(path, aside);
            LogKeptAside(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"'{path}' could not be set aside: {e.Message}");
            return null;
        }
    }

    private static void LogKeptAside(string path, string aside) => Log.Warn($"'{path}' could not be read and was kept as '{aside}'");

    private static string FreeAsideName(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.unreadable{number}";
        }

        return aside;
    }
}
