/*
 * Overlays replacement land and statics on a map's block table. Open comes first; the patch
 * methods then pair record i of a list file, which names the target block, with record i of the
 * replacement data. They change only the current addresses and statics count, leaving the Original
 * fields as they were. The patched blocks point into the files held here, so these must stay open
 * while the table is in use.
 */
namespace Velkyn.IO.Resources.Decoding;

/// <summary>The difference files of one map: replacement blocks, of which the server switches on the first so many.</summary>
internal sealed class MapDifferences : IDisposable
{
    private VykFile? _mapDifl;
    private VykFile? _mapDif;
    private VykFile? _staDifl;
    private VykFile? _staDifi;
    private VykFile? _staDif;

    public void Open(int map)
    {
        // This list gates the whole set: without it the statics files are not opened either, and
        // both patch methods return false.
        _mapDifl = VykFileManager.OpenOptional($"mapdifl{map}.mul");

        if (_mapDifl is not null)
        {
            _mapDif = VykFileManager.OpenOptional($"mapdif{map}.mul");
            _staDifl = VykFileManager.OpenOptional($"stadifl{map}.mul");
            _staDifi = VykFileManager.OpenOptional($"stadifi{map}.mul");
            _staDif = VykFileManager.OpenOptional($"stadif{map}.mul");
        }
    }

    /// <summary>True when the counts ask for patches that these files hold.</summary>
    public bool WouldPatch(uint land, uint statics) =>
        (land != 0 && _mapDif is not null)
        || (statics != 0 && _staDifl is not null && _staDifi is not null && _staDif is { Length: > 0 });

    /// <summary>Applies the first land patches; true when a block changed.</summary>
    public bool PatchLand(IndexMap[] blocks, uint count)
    {
        if (_mapDifl is null || _mapDif is null)
        {
            return false;
        }

        ReadOnlySpan<uint> targets = _mapDifl.AsRecords<uint>();
        bool changed = false;

        // A count beyond the list applies the whole list. When a block is listed twice, the later
        // patch wins.
        for (int i = 0; i < Math.Min(count, targets.Length); i++)
        {
            nint address = MapFiles.LocateLand(_mapDif, (long)i * MapBlock.Size);

            // Address 0 means that the file does not hold the full block. Such a patch, or one
            // aimed past the table, is skipped and the rest still run.
            if (targets[i] < blocks.Length && address != 0)
            {
                blocks[targets[i]].MapAddress = address;
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>Applies the first statics patches; true when a block changed.</summary>
    public bool PatchStatics(IndexMap[] blocks, uint count)
    {
        if (_staDifl is null || _staDifi is null || _staDif is not { Length: > 0 })
        {
            return false;
        }

        ReadOnlySpan<uint> targets = _staDifl.AsRecords<uint>();
        ReadOnlySpan<IndexRecord> records = _staDifi.AsRecords<IndexRecord>();
        bool changed = false;

        for (int i = 0; i < Math.Min(count, Math.Min(targets.Length, records.Length)); i++)
        {
            IndexRecord record = records[i];
            // Either mark means that the block loses its statics: LocateStatics then finds no
            // records and yields address 0 and count 0.
            bool clearsBlock = record.Length == 0 || record.Offset == uint.MaxValue;

            // The range check has to come before LocateStatics, which would cut a partly missing
            // record short and turn one wholly outside the file into an empty block. Here such a
            // record leaves the block unchanged.
            if (targets[i] < blocks.Length && (clearsBlock || _staDif.Contains(record.Offset, record.Length)))
            {
                ref IndexMap block = ref blocks[targets[i]];
                (block.StaticAddress, block.StaticCount) = MapFiles.LocateStatics(_staDif, record);
                changed = true;
            }
        }

        return changed;
    }

    public void Dispose()
    {
        _mapDifl?.Dispose();
        _mapDif?.Dispose();
        _staDifl?.Dispose();
        _staDifi?.Dispose();
        _staDif?.Dispose();
    }
}
