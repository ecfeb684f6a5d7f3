using Velkyn.Platform.Renderer;

namespace Velkyn.IO;

/// <summary>The base of the loaders that turn the entries of one container into textures and cache them by id.</summary>
public abstract class VykFileLoader<T>(int max) : VykFileLoader where T : VykTexture32
{
    private readonly TextureCache<T> _cache = new(max);

    /// <summary>The textures that exist right now, by id.</summary>
    public IReadOnlyList<T?> Resources => _cache.Slots;

    /// <summary>The container that <see cref="VykFileLoader.Entries"/> was filled from.</summary>
    protected VykFile? File { get; private set; }

    /// <summary>The texture of an id, made on first use; null for an id without a picture.</summary>
    /// <param name="id">The picture's number.</param>
    /// <param name="keepData">Whether a window picture keeps a copy of its pixels; other kinds never do.</param>
    public T? GetTexture(uint id, bool keepData = false)
    {
        if (_cache.Find(id) is { } cached)
        {
            return cached;
        }

        return id < max && CreateTexture(id, keepData) is { } created ? _cache.Store(id, created) : null;
    }

    /// <summary>Releases up to <paramref name="count"/> textures that have not been used for three seconds.</summary>
    public virtual void CleaUnusedResources(int count) => _cache.ReleaseUnused(count);

    /// <summary>Where an entry's bytes lie in memory, for the loaders that tell.</summary>
    public virtual bool TryGetEntryInfo(int entry, out long address, out long size, out long compressedSize)
    {
        address = size = compressedSize = 0;

        return false;
    }

    public override void ClearResources()
    {
        base.ClearResources();
        _cache.Clear();
        File?.Dispose();
        File = null;
    }

    protected abstract T? CreateTexture(uint id, bool keepData);

    /// <summary>Takes over a container and fills the index from it; a package is asked for the first so many ids.</summary>
    protected void ReadIndex(VykFile file, int packageSlots = 0)
    {
        File = file;

        if (file is VykFileVkp package)
        {
            Entries = new VykFileIndex[packageSlots];
            package.FillEntries(ref Entries, clearHashes: true);
        }
        else
        {
            file.FillEntries(ref Entries);
        }
    }
}
