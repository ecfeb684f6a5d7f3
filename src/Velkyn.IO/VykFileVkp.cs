using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>A package: one file of many entries, each found by the hash of its name.</summary>
public sealed class VykFileVkp : VykFile
{
    private const uint Magic = 0x0051564B;
    private const int FirstBlockField = 12;
    private const int BlockHeaderSize = 12;
    private const int SlotSize = 34;
    private const int ExtraSize = 8;

    /// <summary>No deflate stream grows by more than this, so a larger claim is not worth the memory.</summary>
    private const long MaxInflateRatio = 1032;

    private const int MaxInflatedSize = 64 << 20;

    private readonly Dictionary<ulong, VykFileIndex> _hashes = [];
    private readonly string _pattern;
    private readonly bool _hasExtra;

    /// <param name="path">The package file.</param>
    /// <param name="pattern">The composite format that turns an entry number into its name.</param>
    /// <param name="hasextra">Whether every entry starts with a width and a height.</param>
    public VykFileVkp(string path, string pattern, bool hasextra = false) : base(path, loadfile: false)
    {
        _pattern = pattern;
        _hasExtra = hasextra;
        Load();
    }

    public int TotalEntriesCount { get; private set; }

    public static ulong CreateHash(string s) => NameHash.Compute(s);

    /// <summary>Inflates an entry. What the stream does not produce stays 0; a corrupt stream or size gives no bytes.</summary>
    public static byte[] Inflate(ReadOnlySpan<byte> compressed, int uncompressedSize)
    {
        if (uncompressedSize <= 0 || uncompressedSize > Math.Min(MaxInflatedSize, compressed.Length * MaxInflateRatio))
        {
            return [];
        }

        try
        {
            byte[] data = new byte[uncompressedSize];
            ZLib.Decompress(compressed, data);

            return data;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return [];
        }
    }

    public override void Load()
    {
        ClearHashes();
        base.Load();

        try
        {
            ReadTables();
            TotalEntriesCount = _hashes.Count;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Fills the slots whose names the package holds and leaves the others as they are.</summary>
    public override void FillEntries(ref VykFileIndex[] entries)
    {
        var format = CompositeFormat.Parse(_pattern);
        Span<char> name = stackalloc char[_pattern.Length + 32];

        for (int i = 0; i < entries.Length; i++)
        {
            if (name.TryWrite(null, format, out int length, i)
                && _hashes.TryGetValue(NameHash.Compute(name[..length]), out VykFileIndex entry))
            {
                entries[i] = entry;
            }
        }
    }

    public void FillEntries(ref VykFileIndex[] entries, bool clearHashes)
    {
        FillEntries(ref entries);

        if (clearHashes)
        {
            ClearHashes();
        }
    }

    public bool TryGetVKPData(ulong hash, out VykFileIndex data) => _hashes.TryGetValue(hash, out data);

    public void ClearHashes()
    {
        _hashes.Clear();
        _hashes.TrimExcess();
    }

    /// <summary>Inflates the stream at the cursor, which is not moved.</summary>
    public byte[] GetData(int compressedSize, int uncompressedSize) => Inflate(Slice(Position, compressedSize), uncompressedSize);

    public override void Dispose()
    {
        ClearHashes();
        base.Dispose();
    }

    private void ReadTables()
    {
        if (!Contains(FirstBlockField, sizeof(long)) || ReadUInt() != Magic)
        {
            throw BadFile();
        }

        Seek(FirstBlockField);
        HashSet<long> visited = [];
        long block = ReadLong();

        while (block != 0)
        {
            if (!visited.Add(block) || !Contains(block, BlockHeaderSize))
            {
                throw BadFile();
            }

            Seek(block);
            int count = Math.Max(ReadInt(), 0);
            block = ReadLong();

            if (!Contains(Position, (long)count * SlotSize))
            {
                throw BadFile();
            }

            for (int i = 0; i < count; i++)
            {
                AddEntry(MemoryMarshal.Read<Slot>(ReadSpan(SlotSize)));
            }
        }
    }

    private void AddEntry(Slot slot)
    {
        if (slot.RecordOffset == 0)
        {
            return;
        }

        long offset = slot.RecordOffset + slot.HeaderLength;
        var entry = new VykFileIndex(StartAddress, Length, offset, slot.StoredLength, slot.DecompressedLength);

        if (!_hashes.TryAdd(slot.Hash, _hasExtra ? SplitOffSize(entry) : entry))
        {
            throw new ArgumentException($"{FilePath} holds two entries with the name hash 0x{slot.Hash:X16}.");
        }
    }

    private VykFileIndex SplitOffSize(in VykFileIndex entry)
    {
        ReadOnlySpan<byte> data = entry.Data;

        if (data.Length < ExtraSize)
        {
            return default;
        }

        short width = BinaryPrimitives.ReadInt16LittleEndian(data);
        short height = BinaryPrimitives.ReadInt16LittleEndian(data[sizeof(int)..]);

        return new VykFileIndex(
            StartAddress, Length, entry.Offset + ExtraSize, entry.Length - ExtraSize, entry.DecompressedLength, width, height);
    }

    private ArgumentException BadFile()
    {
        Log.Error($"{FilePath} is not a usable package.");

        return new ArgumentException("Bad vkp file", new InvalidDataException(FilePath));
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly record struct Slot(
        long RecordOffset, int HeaderLength, int StoredLength, int DecompressedLength, ulong Hash);
}
