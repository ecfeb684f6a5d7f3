namespace Velkyn.IO.Resources.Decoding;

/// <summary>The land and statics files of one map, and the block table that is laid out over them.</summary>
internal sealed class MapFiles : IDisposable
{
    private const int BlocksPerPackageEntry = 4096;
    private const int MaxStaticsPerBlock = 1024;

    private VykFileIndex[] _packageEntries = [];

    public VykFile? Land { get; private set; }

    public VykFile? Statics { get; private set; }

    public VykFile? StaticsIndex { get; private set; }

    public bool HasLand => Land is { Length: > 0 };

    public bool IsComplete => HasLand && Statics is { Length: > 0 } && StaticsIndex is { Length: > 0 };

    /// <summary>The address of the land block at an offset, or 0 when the file does not hold all of it.</summary>
    public static nint LocateLand(VykFile file, long offset) =>
        file.Contains(offset, MapBlock.Size) ? file.StartAddress + (nint)offset : 0;

    /// <summary>The statics that an index record names, cut to those that the file holds.</summary>
    public static (nint Address, uint Count) LocateStatics(VykFile file, IndexRecord record)
    {
        long count = Math.Min(Math.Min((uint)record.Length, file.Length - record.Offset) / StaticsBlock.Size, MaxStaticsPerBlock);

        return count > 0 ? (file.StartAddress + (nint)record.Offset, (uint)count) : default;
    }

    /// <summary>Opens the map's files, taking the land from the package when there is one.</summary>
    public void Open(int map, VykFileVkp? package)
    {
        Land = (VykFile?)package ?? VykFileManager.OpenOptional($"map{map}.mul");

        if (package is not null)
        {
            _packageEntries = new VykFileIndex[package.TotalEntriesCount];
            package.FillEntries(ref _packageEntries, clearHashes: true);
        }

        Statics = VykFileManager.OpenOptional($"statics{map}.mul");
        StaticsIndex = VykFileManager.OpenOptional($"staidx{map}.mul");
    }

    /// <param name="count">The number of blocks in the map.</param>
    /// <param name="fallback">The map whose statics files stand in for missing ones.</param>
    public IndexMap[] LayOut(int count, MapFiles? fallback)
    {
        VykFile? statics = Statics ?? fallback?.Statics;
        VykFile? index = StaticsIndex ?? fallback?.StaticsIndex;
        ReadOnlySpan<IndexRecord> records = index is null ? default : index.AsRecords<IndexRecord>();
        var blocks = new IndexMap[count];

        for (int k = 0; k < count; k++)
        {
            // Blocks beyond a short map stay empty, and the pages of the table that hold only those are never touched.
            if (LocateLand(k) is not 0 and var land)
            {
                blocks[k].MapAddress = blocks[k].OriginalMapAddress = land;
            }

            if (statics is not null && k < records.Length && LocateStatics(statics, records[k]) is { Count: > 0 } found)
            {
                blocks[k].StaticAddress = blocks[k].OriginalStaticAddress = found.Address;
                blocks[k].StaticCount = blocks[k].OriginalStaticCount = found.Count;
            }
        }

        return blocks;
    }

    public void Dispose()
    {
        Land?.Dispose();
        Statics?.Dispose();
        StaticsIndex?.Dispose();
    }

    private nint LocateLand(int block)
    {
        if (Land is VykFileMul)
        {
            return LocateLand(Land, (long)block * MapBlock.Size);
        }

        if (_packageEntries.Length == 0)
        {
            return 0;
        }

        // Blocks beyond the package's last entry repeat that entry.
        VykFileIndex entry = _packageEntries[Math.Min(block / BlocksPerPackageEntry, _packageEntries.Length - 1)];
        int offset = block % BlocksPerPackageEntry * MapBlock.Size;

        return entry.HasData && offset + MapBlock.Size <= entry.Length ? entry.Address + (nint)(entry.Offset + offset) : 0;
    }
}
