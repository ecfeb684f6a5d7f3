using System.IO.Compression;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>
/// Unpacks a ZIP archive in the background and then deletes it. Every file is unpacked beside its place first and moved
/// into it only when the whole archive has been unpacked, so a failure leaves the directory as it was. Disposing it stops
/// the work.
/// </summary>
public sealed class ArchiveExtraction : IDisposable
{
    private const int BlockSize = 128 * 1024;

    // Free space is asked for now and then, not for every block.
    private const long RoomCheckInterval = 8 * 1024 * 1024;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly DownloadLimits _limits;
    private readonly Task _work;

    public ArchiveExtraction(string archive, string directory, DownloadLimits limits)
    {
        _limits = limits;
        _work = Task.Run(() => ExtractAsync(archive, directory));
    }

    public bool IsDone => _work.IsCompleted;

    public Exception? Failure => _work.Exception?.GetBaseException();

    /// <summary>Returns once nothing more is written, so that the directory can be deleted or filled anew.</summary>
    public void Dispose()
    {
        _cancellation.Cancel();
        Task.WaitAny(_work);
    }

    private static string Resolve(string directory, ZipArchiveEntry entry) =>
        SafePath.TryResolveInside(directory, entry.FullName, out string? file)
            ? file
            : throw new InvalidDataException($"The entry '{entry.FullName}' lies outside the data directory.");

    private static void Delete(IEnumerable<string> files)
    {
        foreach (string file in files)
        {
            File.Delete(file);
        }
    }

    private async Task ExtractAsync(string archive, string directory)
    {
        List<(string Draft, string File)> unpacked = [];
        try
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);

            // Every name and length is checked before the first file is written.
            (ZipArchiveEntry, string)[] files =
            [
                .. zip.Entries.Where(entry => entry.FullName is not [.., '/' or '\\'])
                    .Select(entry => (entry, Resolve(directory, entry))),
            ];
            Array.ForEach(files, pair => _limits.EnsureNotTooLarge(pair.Item1.FullName, pair.Item1.Length));
            _limits.EnsureRoom(directory, files.Sum(pair => pair.Item1.Length));

            foreach ((ZipArchiveEntry entry, string file) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                unpacked.Add((file + ".part", file));
                await ExtractEntryAsync(entry, unpacked[^1].Draft, directory);
            }

            unpacked.ForEach(pair => File.Move(pair.Draft, pair.File, overwrite: true));
        }
        finally
        {
            Delete(unpacked.Select(pair => pair.Draft));
            File.Delete(archive);
        }
    }

    /// <summary>Writes one entry, counting the bytes as they come, since the directory's lengths may lie.</summary>
    private async Task ExtractEntryAsync(ZipArchiveEntry entry, string draft, string directory)
    {
        await using Stream content = entry.Open();
        await using FileStream output = File.Create(draft);
        byte[] block = new byte[BlockSize];
        long written = 0, checkedAt = 0;
        int count;
        while ((count = await content.ReadAsync(block, _cancellation.Token)) > 0)
        {
            written += count;
            if (written > entry.Length)
            {
                throw new InvalidDataException($"The entry '{entry.FullName}' is longer than the archive says.");
            }

            await output.WriteAsync(block.AsMemory(0, count), _cancellation.Token);
            if (written - checkedAt >= RoomCheckInterval)
            {
                checkedAt = written;
                _limits.EnsureRoom(directory, entry.Length - written);
            }
        }

        if (written != entry.Length)
        {
            throw new InvalidDataException($"The entry '{entry.FullName}' is cut short.");
        }
    }
}
