using System.Buffers.Binary;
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

    public static readonly string[] FloodKinds = ["0xDD", "0xB0", "0x25", "0x3C", "0x3C-backpack", "0x77", "0x20", "0xF0", "0x24", "0xD6",
        "0x1A-corpse", "0x24-backpack", "player", "0x1B", "0xBF-14"];

    /// <summary>The player wearing a backpack, for the floods to land beside.</summary>
    public Specimen Outfitted => Self;

    /// <summary>That many packets of the kind, each for a new window, item or mobile.</summary>
    /// <remarks>A window's layout is a lone zero: no command, so no window, and still a compressed block to inflate.</remarks>
    public IEnumerable<byte[]> Flood(string kind, int count, Random random) => kind switch
    {
        "0xDD" => NewWindows(count, P(
            0xDD, Villager, 0u, "00000064 00000064", Packed(Ascii("")), new Number(4, WindowLines), Packed(WindowText(CompressedLineLength)))),
        "0xB0" => NewWindows(count, P(
            0xB0, Villager, 0u, "00000032 00000032", Counted(2, All()), new Number(2, WindowLines), WindowText(PlainLineLength))),
        "0x25" => Numbered(count, i => P(0x25, Contained(FirstNewItem + i, "0EED", FirstUnsentContainer + i))),
        "0x3C" => Numbered(count, i => ItemList(FirstNewItem + (i * ItemsPerList), FirstUnsentContainer + i)),
        "0x3C-backpack" => Numbered(count, i => ItemList(FirstNewItem + (i * ItemsPerList), Backpack)),
        "0x77" => Numbered(count, i => P(0x77, FirstNewMobile + i, "0190 0083 007F 00 82 83EA 00 01")),
        "0x20" => Numbered(count, i => P(0x20, FirstNewMobile + i, "0191 00 83EA 00 0080 0080 0000 04 00")),
        "0xF0" => Numbered(count, _ => P(0xF0, new Number(1, (uint)random.Next(3)), Bytes(random.GetItems(Any, random.Next(64))))),
        "0x24" => Numbered(count, i => Open(FirstNewItem + i, "003C")),
        "0xD6" => Numbered(count, i => P(0xD6, "0001", FirstNewItem + i, "0000 00000001 00000000")),
        "0x1A-corpse" => Numbered(count, i => Ground(FirstNewItem + i, "2006")),
        "0x24-backpack" => Numbered(count, _ => Open(Backpack, "003C")),
        "player" => Numbered(count, i => AboutThePlayer[i % AboutThePlayer.Length]),
        "0x1B" => Enumerable.Range(0, count).SelectMany(i => NewLogin(FirstNewMobile + (uint)i, FirstNewItem + (uint)i)),
        "0xBF-14" => Numbered(count, _ => Extended(0x14, "0002", Player, "FF", All([.. Enumerable.Repeat<Field>(Cliloc + " 0001 0000", 255)]))),
        _ => throw new ArgumentException($"There is no flood of '{kind}'; there are {string.Join(", ", FloodKinds)}."),
    };

    /// <summary>A death, a paperdoll, a name and a spellbook's contents, each about the player.</summary>
    private static Specimen[] AboutThePlayer =>
        [P(0x2C, "00"), P(0x88, Player, Padded(60, "Ada the Brave"), "02"), P(0x98, Player, Padded(30, "Ada")),
            Extended(0x1B, "0001", Player, "0EFA 0001 FFFFFFFF FFFFFFFF")];

    private IEnumerable<byte[]> NewLogin(uint player, uint backpack) =>
        [P(0x1B, player, "00000000 0191 0080 0080 0000 04", Zeros(19)).Encode(), Person(player, "0191", Worn(backpack, "0E75 15")).Encode(),
            LoginComplete.Encode()];

    private static byte[] Any { get; } = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];

    private static Group Bytes(byte[] bytes) => new([], _ => bytes);

    private static Group WindowText(int lineLength) =>
        All([.. Enumerable.Repeat<Field>(Line(new string('w', lineLength)), WindowLines)]);

    /// <summary>The same window again and again under a new id: compressing it once is enough.</summary>
    private static IEnumerable<byte[]> NewWindows(int count, Specimen window)
    {
        byte[] packet = window.Encode();
        for (int i = 1; i <= count; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(GumpIdOffset), (uint)i);
            yield return packet;
        }
    }

    private static IEnumerable<byte[]> Numbered(int count, Func<uint, Specimen> packet) =>
        Enumerable.Range(0, count).Select(i => packet((uint)i).Encode());

    private Specimen ItemList(uint first, uint container) => P(
        0x3C, new Number(2, ItemsPerList), All([.. Enumerable.Range(0, ItemsPerList).Select(i => Contained(first + (uint)i, "0EED", container))]));
}
