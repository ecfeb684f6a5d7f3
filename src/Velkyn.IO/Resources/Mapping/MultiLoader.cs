/*
 * Loads multis from either the compressed package or the plain multi.mul pair and decodes them on
 * request. Load opens the file, fixes the plain record size and fills the entry table, so it must
 * finish before GetComponents is called. GetComponents then takes one of two paths, inflating and
 * walking variable-length records or stepping through fixed-length ones, and both build their
 * components through ReadComponent.
 */
using System.Buffers.Binary;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Mapping;

/// <summary>Reads the component lists of multis: buildings and ships made of many statics.</summary>
public sealed class MultiLoader : VykFileLoader
{
    private const int PackageSlots = 0x2200;
    private const int PackageHeaderSize = 8;
    /// <summary>
    /// The fixed part of a packaged record; a tail of 32-bit values, counted in its last four
    /// bytes, may follow.
    /// </summary>
    private const int PackageRecordSize = 14;
    private const int FlagsField = 8;
    private const int TailLengthField = 10;

    private static MultiLoader? _instance;

    public static MultiLoader Instance => _instance ??= new MultiLoader();

    public VykFile? File { get; private set; }

    public bool IsVKP => File is VykFileVkp;

    /// <summary>The number of multi ids.</summary>
    public int Count => Entries.Length;

    /// <summary>The size of a component record in <c>multi.mul</c>.</summary>
    public int Offset { get; private set; }

    public override Task Load() => Task.Run(() =>
    {
        // The plain files are required only when no package opens, since the right side runs on
        // null alone.
        File = OpenPackage("MultiCollection.vkp", "build/multicollection/{0:D6}.bin")
            ?? (VykFile)OpenRequired("multi.mul", "multi.idx");
        Offset = Options.Version < ClientVersion.CV_7090 ? 12 : 16;
        Entries = new VykFileIndex[PackageSlots];
        File.FillEntries(ref Entries);
    });

    /// <summary>Every component of a multi in file order, hidden ones included; none for an unknown id.</summary>
    public List<MultiComponent> GetComponents(int id)
    {
        VykFileIndex entry = GetValidRefEntry(id);

        if (!IsVKP)
        {
            return entry.HasData ? ReadPlain(entry.Data) : [];
        }

        byte[] data = VykFileVkp.Inflate(entry.Data, entry.DecompressedLength);

        if (data.Length < PackageHeaderSize)
        {
            Log.Warn($"[MultiCollection.vkp] invalid entry (0x{id:X4})");
            return [];
        }

        return ReadPackaged(data);
    }

    public override void ClearResources()
    {
        base.ClearResources();
        File?.Dispose();
        File = null;
        // The next use of Instance makes an empty loader, which needs its own Load.
        _instance = null;
    }

    /// <summary>
    /// Both formats share these first seven bytes; visibility is passed in because each encodes it
    /// differently.
    /// </summary>
    private static MultiComponent ReadComponent(ReadOnlySpan<byte> record, bool isVisible) => new(
        BinaryPrimitives.ReadUInt16LittleEndian(record),
        BinaryPrimitives.ReadInt16LittleEndian(record[2..]),
        BinaryPrimitives.ReadInt16LittleEndian(record[4..]),
        (sbyte)record[6],
        isVisible);

    private static List<MultiComponent> ReadPackaged(ReadOnlySpan<byte> data)
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(data[sizeof(uint)..]);
        List<MultiComponent> components = [];
        data = data[PackageHeaderSize..];

        // The count comes from the file, so the data left bounds the loop too: a negative count
        // gives an empty list, and one too large stops at the last whole record.
        while (components.Count < count && data.Length >= PackageRecordSize)
        {
            // Here 0 means visible, the reverse of the plain format, where 0 means hidden.
            components.Add(ReadComponent(data, BinaryPrimitives.ReadUInt16LittleEndian(data[FlagsField..]) is 0 or 0x100));
            // Widened to long so that a huge count cannot overflow. A count of 2 gives 8 bytes, so
            // the next record starts 22 bytes on; a tail running past the data moves to its end
            // and finishes the loop.
            long tail = (long)BinaryPrimitives.ReadUInt32LittleEndian(data[TailLengthField..]) * sizeof(uint);
            data = data[(int)Math.Min(PackageRecordSize + tail, data.Length)..];
        }

        return components;
    }

    private List<MultiComponent> ReadPlain(ReadOnlySpan<byte> data)
    {
        var components = new List<MultiComponent>(data.Length / Offset);

        // A partial record at the end is dropped: 40 bytes at 16 each give two components and
        // leave 8 bytes unread.
        for (; data.Length >= Offset; data = data[Offset..])
        {
            components.Add(ReadComponent(data, BinaryPrimitives.ReadUInt32LittleEndian(data[FlagsField..]) != 0));
        }

        return components;
    }
}
