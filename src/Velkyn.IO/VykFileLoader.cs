namespace Velkyn.IO;

/// <summary>The base of the loaders, each of which reads one kind of game data.</summary>
public abstract class VykFileLoader : IDisposable
{
    /// <summary>The loader's index; empty before loading and after disposal.</summary>
    public VykFileIndex[] Entries = [];

    public bool IsDisposed { get; private set; }

    protected static GameFileOptions Options => VykFileManager.Options;

    /// <summary>Starts reading the loader's files on the thread pool.</summary>
    public abstract Task Load();

    /// <summary>Releases files and textures. An override also forgets its singleton.</summary>
    public virtual void ClearResources() => Entries = [];

    public virtual void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;

            // The entries point into mappings that are about to close.
            Entries = [];
            ClearResources();
        }
    }

    /// <summary>The entry of an id, or the all-zero entry when it has no data or its data does not fit in the file.</summary>
    public ref VykFileIndex GetValidRefEntry(int index)
    {
        if ((uint)index < (uint)Entries.Length && Entries[index].HasData)
        {
            return ref Entries[index];
        }

        // Callers write through the reference, and one's mark must not reach the next.
        VykFileIndex.Invalid = default;

        return ref VykFileIndex.Invalid;
    }

    /// <summary>Opens a data file with its index, both of which must exist.</summary>
    protected static VykFileMul OpenRequired(string file, string idxfile) =>
        new(VykFileManager.GetRequiredFilePath(file), VykFileManager.GetRequiredFilePath(idxfile));

    /// <summary>Opens a package when the installation uses packages and has this one.</summary>
    protected static VykFileVkp? OpenPackage(string file, string pattern, bool hasExtra = false) =>
        Options.IsVKPInstallation && VykFileManager.FindFile(file) is { } path ? new VykFileVkp(path, pattern, hasExtra) : null;

    /// <summary>Opens a <c>.def</c> table when it exists.</summary>
    protected static DefReader? OpenDef(string file, int minSize) =>
        VykFileManager.FindFile(file) is { } path ? new DefReader(path, minSize) : null;
}
