using System.Buffers.Binary;
using Velkyn.SampleWorld.Housing;
using static Velkyn.EndToEnd.Fuzzing.Field;

namespace Velkyn.EndToEnd.Fuzzing;

// Floods of one kind of packet, each naming something new, for measuring what a flood costs.
internal sealed partial class Corpus
{
    private const int WindowLines = 256;
    private const int CompressedLineLength = 2000;

    /// <summary>As long as 256 lines can be and still fit in one packet.</summary>
    private const int PlainLineLength = 125;

    private const int ItemsPerList = 3000;
    private const uint FirstNewMobile = 0x00100000, FirstNewItem = 0x41000000, FirstUnsentContainer = 0x7E000000;
    private const int GumpIdOffset = 7;

    /// <summary>The names of the floods, in the order in which a flood of all of them runs.</summary>
    public static string[] FloodKinds { get; } =
        [.. new Corpus(ClientVersion.CV_7090, 0).FloodTable(new Random(0)).Select(kind => kind.Name)];

    /// <summary>The player wearing a backpack, for the floods to land beside.</summary>
    public Specimen Outfitted => Self;

    /// <summary>The packets of that many steps of the kind.</summary>
    /// <remarks>A window's layout is a lone zero: no command, so no window, and still a compressed block to inflate.</remarks>
    public IEnumerable<byte[]> Flood(string kind, int count, Random random)
    {
        FloodKind flood = Find(kind, random);
        return flood.NumberedAt is { } offset ? NewWindows(count, flood.Step(0)[0], offset)
            : flood.Renumber is { } renumber ? Renumbered(count, flood.Step(0)[0], renumber)
            : StepByStep(flood, count);
    }

    /// <summary>The packets of that many steps, each step's built anew, as <see cref="Flood"/> sends them more cheaply.</summary>
    public IEnumerable<byte[]> FloodStepByStep(string kind, int count, Random random) => StepByStep(Find(kind, random), count);

    private static IEnumerable<byte[]> StepByStep(FloodKind flood, int count) =>
        Enumerable.Range(0, count).SelectMany(i => flood.Step((uint)i)).Select(packet => packet.Encode());

    private FloodKind Find(string kind, Random random) => FloodTable(random).FirstOrDefault(flood => flood.Name == kind)
        ?? throw new ArgumentException($"There is no flood of '{kind}'; there are {string.Join(", ", FloodKinds)}.");

    public const byte ExtendedId = 0xBF;

    /// <summary>The packet that each flood is about (the last of a step), 0xBF by its sub-command.</summary>
    public IEnumerable<int> FloodedIds() => FloodTable(new Random(0))
        .Select(kind => kind.Step(1)[^1])
        .Select(packet => packet.Id == ExtendedId ? ExtendedFloodId(SubCommandOf(packet)) : packet.Id);

    /// <summary>Where a sub-command of 0xBF stands among the ids of <see cref="FloodedIds"/>.</summary>
    public static int ExtendedFloodId(ushort subCommand) => (ExtendedId << 16) | subCommand;

    /// <summary>A death, a paperdoll, a name and a spellbook's contents, each about the player.</summary>
    private static Specimen[] AboutThePlayer =>
        [P(0x2C, "00"), P(0x88, Player, Padded(60, "Ada the Brave"), "02"), P(0x98, Player, Padded(30, "Ada")),
            Extended(0x1B, "0001", Player, "0EFA 0001 FFFFFFFF FFFFFFFF")];

    private static byte[] Any { get; } = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];

    /// <summary>A context menu as full as its count can make it.</summary>
    private static Group MenuEntries =>
        All([.. Enumerable.Range(0, FullMenuEntries).Select(entry => All(Localized(entry), new Number(2, (uint)entry), "0000"))]);

    /// <summary>A number whose text is its argument, so that every line of a list is a text of its own.</summary>
    private static Number TextLine => new(4, 1042971);

    private static Group LongProperties =>
        All([.. Enumerable.Range(0, LongListEntries).Select(entry => All(TextLine, Counted(2, Reversed($"entry {entry}\t#3000001"))))]);

    /// <summary>As many lines as one list can carry, each a number of its own: a new revision of it each step.</summary>
    private static Group RevisedProperties =>
        All([.. Enumerable.Range(0, RevisedListEntries).Select(entry => All(new Number(4, 1_000_000 + (uint)entry), "0000"))]);

    /// <summary>A list of some length, for every new item.</summary>
    private static Group ItemProperties =>
        All([.. Enumerable.Range(0, ItemListEntries).Select(entry => All(TextLine, Counted(2, Reversed($"property line {entry:D5}"))))]);

    private static uint NewMobile(uint step) => FirstNewMobile + step;

    private static uint NewItem(uint step) => FirstNewItem + step;

    private static Number Sequence(uint step) => new(1, step % 0x100);

    /// <summary>A place on the map far from the player, a new one for each of 65,536 steps.</summary>
    private static Group Far(uint step) =>
        All(new Number(2, FarCorner + (step % 0x100 * 4)), new Number(2, FarCorner + (step / 0x100 % 0x100 * 4)));

    /// <summary>One of 256 places around the player, four tiles apart, so that four of them share a block of the map.</summary>
    private static Group Near(uint step) =>
        All(new Number(2, 0x60 + (step % 0x10 * 4)), new Number(2, 0x60 + (step / 0x10 % 0x10 * 4)));

    /// <summary>A new house of the small foundation at the place, and a design of a few pieces on three planes for it.</summary>
    private static Specimen[] NewHouse(uint step, Field place) =>
        [P(0x1A, NewItem(step), new Number(2, 0x4000u + Foundation.SmallMulti), place, "00"),
         P(0xD8, "03 00", NewItem(step), "00000001 0006 0020 03", "00", Plane("0675 01 01 07 0E77 FF 02 1B"),
             "11", Plane("0E3C 00 01"), "22", Plane("0E40 0000 0E40 0E3C"))];

    private static Number Localized(int entry) => new(4, 3000000 + (uint)entry);

    private static Specimen[] Once(uint step, Specimen[] first, Specimen packet) => step == 0 ? [.. first, packet] : [packet];

    private static string NameOf(Specimen packet) => packet.Id == ExtendedId ? $"0xBF-0x{SubCommandOf(packet):X2}" : $"0x{packet.Id:X2}";

    private static ushort SubCommandOf(Specimen extended) => (ushort)((Number)extended.Body.Fields[0]).Value;

    private static Group Bytes(byte[] bytes) => new([], _ => bytes);

    private static Group WindowText(int lineLength) =>
        All([.. Enumerable.Repeat<Field>(Line(new string('w', lineLength)), WindowLines)]);

    /// <summary>The same window again and again under a new id: compressing it once is enough.</summary>
    private static IEnumerable<byte[]> NewWindows(int count, Specimen window, int offset)
    {
        byte[] packet = window.Encode();
        for (int i = 1; i <= count; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(offset), (uint)i);
            yield return packet;
        }
    }

    /// <summary>The first step's packet, renumbered for each step in turn: encoding it anew would cost the sender more than the client.</summary>
    private static IEnumerable<byte[]> Renumbered(int count, Specimen first, Action<byte[], uint> renumber)
    {
        byte[] packet = first.Encode();
        for (uint i = 0; i < count; i++)
        {
            renumber(packet, i);
            yield return packet;
        }
    }

    /// <summary>Renumbers the items of a list of <see cref="ItemsPerList"/> for a step, as <see cref="ItemList"/> numbers them.</summary>
    private static Action<byte[], uint> ItemListFor(Func<uint, uint> container) => (packet, step) =>
    {
        const int header = 5, containerFromEnd = 6;
        int entry = (packet.Length - header) / ItemsPerList;
        for (int k = 0; k < ItemsPerList; k++)
        {
            Span<byte> at = packet.AsSpan(header + (k * entry), entry);
            BinaryPrimitives.WriteUInt32BigEndian(at, FirstNewItem + (step * ItemsPerList) + (uint)k);
            BinaryPrimitives.WriteUInt32BigEndian(at[^containerFromEnd..], container(step));
        }
    };

    private Specimen ItemList(uint first, uint container) => P(
        0x3C,
        new Number(2, ItemsPerList),
        All([.. Enumerable.Range(0, ItemsPerList).Select(i => Contained(first + (uint)i, "0EED", container))]));

    /// <summary>A kind of flood: its name, and the packets of its i-th step.</summary>
    /// <param name="NumberedAt">For a window sent again and again: where its id stands, to be counted up from 1.</param>
    /// <param name="Renumber">For a long packet of one step: makes the first step's bytes those of the i-th.</param>
    private sealed record FloodKind(string Name, Func<uint, Specimen[]> Step)
    {
        public int? NumberedAt { get; init; }

        public Action<byte[], uint>? Renumber { get; init; }
    }
}
