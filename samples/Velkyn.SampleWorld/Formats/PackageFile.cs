/*
 * Collects named records and writes them as one package. Add only queues a name's hash with its
 * record; nothing reaches the disk before Save. Save leaves room for the header and the tables,
 * writes the records behind them to learn their offsets, then seeks back to fill the tables in.
 */
using System.IO.Compression;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Formats;

/// <summary>A package: a header, a chain of tables and the records that they locate by the hash of a name.</summary>
public sealed class PackageFile
{
    private const uint Magic = 0x0051564B;
    private const int HeaderBytes = 20, TableHeaderBytes = 12, SlotBytes = 34, RecordHeaderBytes = 4;
    private const int SlotsPerTable = 1000;

    private readonly List<(ulong Hash, Record Record)> _slots = [];

    /// <summary>Adds an entry. Names that are given the same record share its bytes in the file.</summary>
    public void Add(string name, Record record) => _slots.Add((NameHash.Compute(name), record));

    public void Save(string directory, string name)
    {
        using var writer = new BinaryWriter(File.Create(Path.Combine(directory, name)));
        // One more than the number of full tables: 0 entries give a single empty table, and 1000
        // give a second one that is empty.
        int tables = (_slots.Count / SlotsPerTable) + 1;
        writer.Write(Magic);
        writer.Write(0L);
        writer.Write(TableOffset(0));

        writer.BaseStream.Position = TableOffset(tables);
        Dictionary<Record, long> offsets = WriteRecords(writer);

        writer.BaseStream.Position = TableOffset(0);
        for (int table = 0; table < tables; table++)
        {
            writer.Write(SlotsPerTable);
            // The expression is a long, so 8 bytes are written and the table header comes to 12; 0
            // ends the chain.
            writer.Write(table + 1 < tables ? TableOffset(table + 1) : 0);
            for (int slot = table * SlotsPerTable; slot < (table + 1) * SlotsPerTable; slot++)
            {
                WriteSlot(writer, slot, offsets);
            }
        }
    }

    /// <summary>
    /// Table 1, for example, starts at 20 + 12 + 34000 = 34032.
    /// </summary>
    private static long TableOffset(int table) => HeaderBytes + ((long)table * (TableHeaderBytes + (SlotsPerTable * SlotBytes)));

    private Dictionary<Record, long> WriteRecords(BinaryWriter writer)
    {
        Dictionary<Record, long> offsets = [];
        foreach ((_, Record record) in _slots)
        {
            // Records are equal when they hold the same array instance and length, so equal bytes
            // in two arrays are stored twice.
            if (offsets.TryAdd(record, writer.BaseStream.Position))
            {
                writer.Write(new byte[RecordHeaderBytes]);
                writer.Write(record.Stored);
            }
        }

        return offsets;
    }

    private void WriteSlot(BinaryWriter writer, int slot, Dictionary<Record, long> offsets)
    {
        long end = writer.BaseStream.Position + SlotBytes;
        if (slot < _slots.Count)
        {
            (ulong hash, Record record) = _slots[slot];
            writer.Write(offsets[record]);
            writer.Write(RecordHeaderBytes);
            writer.Write(record.Stored.Length);
            writer.Write(record.Length);
            writer.Write(hash);
        }

        // A used slot has filled 28 of its 34 bytes; the remainder, or the whole of an unused
        // slot, is zeros.
        writer.Write(new byte[end - writer.BaseStream.Position]);
    }

    /// <summary>The stored bytes of an entry and their length once inflated.</summary>
    public readonly record struct Record(byte[] Stored, int Length)
    {
        public static Record Plain(byte[] data) => new(data, data.Length);

        public static Record Deflated(byte[] data)
        {
            var stored = new MemoryStream();
            // The deflater must be disposed before ToArray, or the end of the compressed stream
            // would be missing.
            using (var deflater = new ZLibStream(stored, CompressionLevel.Optimal))
            {
                deflater.Write(data);
            }

            return new Record(stored.ToArray(), data.Length);
        }
    }
}
