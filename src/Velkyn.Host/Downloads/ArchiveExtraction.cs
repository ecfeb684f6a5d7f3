using System.IO.Compression;

namespace Velkyn.Host.Downloads;

/// <summary>Unpacks a ZIP archive in the background and then deletes it. Disposing it stops the work.</summary>
public sealed class ArchiveExtraction : IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task _work;

    public ArchiveExtraction(string archive, string directory) => _work = Task.Run(() => ExtractAsync(archive, directory));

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

    private async Task ExtractAsync(string archive, string directory)
    {
        try
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);

            // Every name is checked before the first file is written.
            (ZipArchiveEntry, string)[] files =
            [
                .. zip.Entries.Where(entry => entry.FullName is not [.., '/' or '\\'])
                    .Select(entry => (entry, Resolve(directory, entry))),
            ];
            foreach ((ZipArchiveEntry entry, string file) in files)
            {
                await ExtractEntryAsync(entry, file);
            }
        }
        finally
        {
            File.Delete(archive);
        }
    }

    private async Task ExtractEntryAsync(ZipArchiveEntry entry, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string draft = file + ".part";
        try
        {
            await using (Stream content = entry.Open())
            await using (FileStream output = File.Create(draft))
            {
                await content.CopyToAsync(output, _cancellation.Token);
                if (output.Length != entry.Length)
                {
                    throw new InvalidDataException($"The entry '{entry.FullName}' is cut short.");
                }
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
