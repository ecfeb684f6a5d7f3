using System.Security.Cryptography;

namespace Velkyn.SampleWorld.Formats;

/// <summary>
/// A data file with its index of 12-byte records. Entries may be added from any thread and in any order; equal data is
/// stored once.
/// </summary>
/// <param name="minimumEntries">The index is padded with empty records to this length.</param>
public sealed class IndexedFile(int minimumEntries = 0)
{
    private const int NoData = -1;
    private const int RecordBytes = 12;

    private readonly SortedDictionary<int, (byte[] Data, int Extra)> _entries = [];

    /// <summary>Zero bytes before the first entry, for files whose readers take offset 0 to mean "no data".</summary>
    public int LeadingPadding { get; init; }

    /// <summary>The extra word of an entry that is a picture of this size.</summary>
    public static int Size(int width, int height) => (width << 16) | height;

    /// <summary>The entries of a saved file that have data; those that share their bytes share one array.</summary>
    public static SortedDictionary<int, (byte[] Data, int Extra)> Read(string directory, string dataName, string indexName)
    {
        byte[] data = File.ReadAllBytes(Path.Combine(directory, dataName));
        using var index = new BinaryReader(File.OpenRead(Path.Combine(directory, indexName)));
        SortedDictionary<int, (byte[] Data, int Extra)> entries = [];
        Dictionary<int, byte[]> byOffset = [];

        for (long id = 0, count = index.BaseStream.Length / RecordBytes; id < count; id++)
        {
            (int offset, int length, int extra) = (index.ReadInt32(), index.ReadInt32(), index.ReadInt32());
            if (length > 0)
            {
                byte[] bytes = byOffset.GetValueOrDefault(offset) ?? (byOffset[offset] = data[offset..(offset + length)]);
                entries.Add((int)id, (bytes, extra));
            }
        }

        return entries;
    }

    public void Add(int id, byte[] data, int extra = 0)
    {
        lock (_entries)
        {
            _entries.Add(id, (data, extra));
        }
    }

    public void Save(string directory, string dataName, string indexName)
    {
        using FileStream data = File.Create(Path.Combine(directory, dataName));
        using var index = new BinaryWriter(File.Create(Path.Combine(directory, indexName)));

        // An empty file cannot be mapped.
        data.Write(new byte[_entries.Count == 0 ? Math.Max(LeadingPadding, 1) : LeadingPadding]);

        var offsets = new Dictionary<string, int>();
        int count = Math.Max(minimumEntries, _entries.Keys.LastOrDefault() + 1);
        for (int id = 0; id < count; id++)
        {
            bool present = _entries.TryGetValue(id, out (byte[] Data, int Extra) entry);
            index.Write(present ? Store(entry.Data, data, offsets) : NoData);
            index.Write(present ? entry.Data.Length : NoData);
            index.Write(entry.Extra);
        }
    }

    private static int Store(byte[] entry, Stream data, Dictionary<string, int> offsets)
    {
        string digest = Convert.ToHexString(SHA256.HashData(entry));
        if (offsets.TryAdd(digest, (int)data.Position))
        {
            data.Write(entry);
        }

        return offsets[digest];
    }
}
