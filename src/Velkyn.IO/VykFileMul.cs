namespace Velkyn.IO;

/// <summary>A <c>.mul</c> data file, alone or with the <c>.idx</c> file that locates its entries.</summary>
public sealed class VykFileMul : VykFile
{
    public VykFileMul(string file) : base(file)
    {
    }

    public VykFileMul(string file, string idxfile) : base(file)
    {
        try
        {
            IdxFile = new VykFile(idxfile);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VykFile? IdxFile { get; }

    /// <summary>Replaces the entries with one for each index record. Without an index, the data file is read as one.</summary>
    public override void FillEntries(ref VykFileIndex[] entries)
    {
        ReadOnlySpan<IndexRecord> records = (IdxFile ?? this).AsRecords<IndexRecord>();
        entries = new VykFileIndex[records.Length];

        for (int i = 0; i < records.Length; i++)
        {
            IndexRecord record = records[i];
            int size = Math.Max(record.Extra, 0);
            entries[i] = new VykFileIndex(
                StartAddress, Length, record.Offset, record.Length, 0, (short)(size >> 16), (short)size);
        }
    }

    public override void Dispose()
    {
        IdxFile?.Dispose();
        base.Dispose();
    }
}
