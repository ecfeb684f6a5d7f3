using static Velkyn.EndToEnd.Fuzzing.Field;

namespace Velkyn.EndToEnd.Fuzzing;

// One flood for every packet the client handles. Where the cost is in what the packet names, each step names something new:
// a new mobile, item, window id, house or channel.
internal sealed partial class Corpus
{
    private const ushort FarCorner = 0x0200;
    private const int LongListEntries = 500, FullMenuEntries = 255;

    /// <summary>Lines of six bytes each, as many as a list of 65,535 bytes holds.</summary>
    private const int RevisedListEntries = 10_790;
    private const int ItemListEntries = 120;

    /// <summary>The floods by name: each gives the packets of its i-th step, the first step also what the rest refer to.</summary>
    private FloodKind[] FloodTable(Random random) =>
    [
        new("0x0B", _ => [P(0x0B, Player, "000C")]),
        new("0x11", i => [P(0x11, NewMobile(i), Padded(30, "Elowen"), "0019 0032 01 00")]),
        new("0x16", i => [P(0x16, Since(ClientVersion.CV_500A, All(NewMobile(i), "0001 0001 01")))]),
        new("0x17", i => [P(0x17, NewMobile(i), "0002 0001 01 0002 01")]),
        new("0x1A", i => [Ground(NewItem(i), "0EED")]),
        new("0x1A-corpse", i => [P(0x1A, NewItem(i) | 0x80000000, "2006 0190 0082 007F 00")]),
        new("0x1A-far", i => [P(0x1A, NewItem(i), "0EED", Far(i), "00")]),
        new("0x1B", i => [P(0x1B, NewMobile(i), "00000000 0191 0080 0080 0000 04", Zeros(19))]),
        new("0x1B-login", i =>
            [P(0x1B, NewMobile(i), "00000000 0191 0080 0080 0000 04", Zeros(19)),
             Person(NewMobile(i), "0191", Worn(NewItem(i), "0E75 15")), LoginComplete]),
        new("0x1C", i => [P(0x1C, NewMobile(i), "0190 00 0034 0003", Padded(30, "Elowen"), Ascii("Well met, traveller"))]),
        new("0x1D", i => [P(0x1D, NewItem(i))]),
        new("0x20", i => [P(0x20, FirstNewMobile + i, "0191 00 83EA 00 0080 0080 0000 04 00")]),
        new("0x20-far", i =>
            [P(0x1A, NewItem(i), "0EED", Far(i), "00"), P(0x20, Player, "0191 00 83EA 00", new Number(2, 0x80 + (i & 1)), "0080 0000 04 00")]),
        new("0x21", i => [P(0x21, Sequence(i), "0080 0080 02 00")]),
        new("0x22", i => [P(0x22, Sequence(i), "01")]),
        new("0x23", i => [P(0x23, "0EED 00 0000 0005", Player, "0080 0080 00", NewMobile(i), "0082 007F 00")]),
        new("0x24", i => [Open(FirstNewItem + i, "003C")]),
        new("0x24-backpack", _ => [Open(Backpack, "003C")]),
        new("0x25", i => [P(0x25, Contained(FirstNewItem + i, "0EED", FirstUnsentContainer + i))]),
        new("0x27", _ => [P(0x27, "01")]),
        new("0x28", _ => [P(0x28, "0040 0050")]),
        new("0x29", _ => [P(0x29)]),
        new("0x2C", i => [P(0x2C, new Number(1, i % 2))]),
        new("player", i => [AboutThePlayer[i % AboutThePlayer.Length]]),
        new("0x2D", i => [P(0x2D, NewMobile(i), "0032 0020 001E 0005 0028 0028")]),
        new("0x2E", i => [P(0x2E, NewItem(i), "1519 00 14", Player, "0021")]),
        new("0x2E-backpack", i => [P(0x2E, NewItem(i), "0E75 00 15", Player, "0000")]),
        new("0x2F", i => [P(0x2F, "00", Player, NewMobile(i))]),
        new("0x38", _ => [P(0x38, "0084 0083 0000")]),
        new("0x3A", i => [Skills[i % Skills.Length]]),
        new("0x3C", i => [ItemList(FirstNewItem + (i * ItemsPerList), FirstUnsentContainer + i)])
        {
            Renumber = ItemListFor(step => FirstUnsentContainer + step),
        },
        new("0x3C-backpack", i => [ItemList(FirstNewItem + (i * ItemsPerList), Backpack)])
        {
            Renumber = ItemListFor(_ => Backpack),
        },
        new("0x4E", i => [P(0x4E, Player, new Number(1, i % 32))]),
        new("0x4F", i => [P(0x4F, new Number(1, i % 32))]),
        new("0x54", i => [P(0x54, "01", new Number(2, i % 0x100), "0000 0080 0080 0000")]),
        new("0x55", _ => [LoginComplete]),
        new("0x56", i => Once(i, [Ground(Chart, "0FE2"), P(0x90, Chart, "139D 0000 0000 0100 0100 00C8 00C8")],
            P(0x56, Chart, "01 00", new Number(2, i % 0x100), new Number(2, i / 0x100 % 0x100)))),
        new("0x65", i => [P(0x65, new Number(1, i % 3), "46 0A")]),
        new("0x66", i => [P(0x66, NewItem(i), "0001 0001 0002", Ascii("Once upon"), Ascii("a time"))]),
        new("0x6C", i => [P(0x6C, "00", new Number(4, i), "01", Zeros(12))]),
        new("0x6D", i => [P(0x6D, new Number(2, i % 0x40))]),
        new("0x6E", _ => [P(0x6E, Player, "0020 0005 0001 00 00 01")]),
        new("0x6F", i =>
            [P(0x2E, NewItem(2 * i), "1E5E 00 00", Player, "0000"), P(0x2E, NewItem((2 * i) + 1), "1E5E 00 00", Player, "0000"),
             P(0x6F, "00", NewMobile(i), NewItem(2 * i), NewItem((2 * i) + 1), "01", Ascii("Bram"))]),
        new("0x70", i => [P(0x70, "00", Player, NewMobile(i), "36D4 0080 0080 00 0082 007F 00 05 0A 0000 00 01")]),
        new("0x71", i => [Ground(NewItem(i), "1E5E"), P(0x71, "00", NewItem(i), Padded(30, "Notices"))]),
        new("0x71-headers", i => Once(i, [Ground(Board, "1E5E"), P(0x71, "00", Board, Padded(30, "Notices"))],
            P(0x71, "01", Board, NewItem(i), "00000000",
                Counted(1, Ascii("Ada")), Counted(1, Ascii($"Lost dog {i}")), Counted(1, Ascii("Day 3"))))),
        new("0x72", i => [P(0x72, new Number(1, i % 2), "00 32 00")]),
        new("0x73", i => [P(0x73, Sequence(i))]),
        new("0x74", i =>
            [P(0x2E, NewItem(i), "0E75 00 1A", Player, "0000"), P(0x25, Contained(NewItem(i) + 1, "0F61", NewItem(i))),
             P(0x74, NewItem(i), "01 00000019", Counted(1, Ascii("sword")))]),
        new("0x77", i => [P(0x77, FirstNewMobile + i, "0190 0083 007F 00 82 83EA 00 01")]),
        new("0x78", i => [Person(NewMobile(i), "0190", Worn(NewItem(i), "151A 16"))]),
        new("0x78-backpack", i => [Person(Player, "0191", Worn(NewItem(i), "0E75 15"))]),
        new("0x7C", i => [P(0x7C, NewMobile(i), "0001", Counted(1, Ascii("Choose")), "01 0F61 0000", Counted(1, Ascii("sword")))]),
        new("0x88", _ => [P(0x88, Player, Padded(60, "Ada the Brave"), "02")]),
        new("0x88-new", i => [P(0x88, NewMobile(i), Padded(60, "Elowen"), "00")]),
        new("0x89", i => [P(0x89, NewItem(i), "17", Robe, "00")]),
        new("0x90", i => [Ground(NewItem(i), "0FE2"), P(0x90, NewItem(i), "139D 0000 0000 0100 0100 00C8 00C8")]),
        new("0x93", i => [P(0x93, NewItem(i), "01 01 0004", Padded(60, "Title"), Padded(30, "Author"))]),
        new("0x95", i => [P(0x95, NewItem(i), "0000 0FAB")]),
        new("0x97", i => [P(0x97, new Number(1, i % 8))]),
        new("0x98", i => [P(0x98, Player, Padded(30, $"Ada {i}"))]),
        new("0x98-new", i => [P(0x98, NewMobile(i), Padded(30, "Elowen"))]),
        new("0x99", i => [P(0x99, "01", NewItem(i), Zeros(12), "0064 0000 0004 0000", Since(ClientVersion.CV_7090, "0021 0000"))]),
        new("0x9A", i => [P(0x9A, Player, new Number(4, i), "00000000 00")]),
        new("0x9E", i => [P(0x9E, NewMobile(i), "0001", NewItem(i), "0EED 0000 0005 0001", Counted(2, Ascii("coins")))]),
        new("0xA1", i => [P(0xA1, Player, "0032", new Number(2, i % 0x32))]),
        new("0xA2", i => [P(0xA2, Player, "001E", new Number(2, i % 0x1E))]),
        new("0xA3", i => [P(0xA3, Player, "0028", new Number(2, i % 0x28))]),
        new("0xA5", i => [P(0xA5, Ascii($"http://127.0.0.1/news/{i}"))]),
        new("0xA6", i => [P(0xA6, "00", new Number(4, i), Counted(2, Ascii("A tip")))]),
        new("0xA6-notice", i => [P(0xA6, "02", new Number(4, i), Counted(2, Ascii("A notice")))]),
        new("0xAA", i => [P(0xAA, NewMobile(i))]),
        new("0xAB", i =>
            [P(0xAB, NewMobile(i), "01 02", Counted(2, Ascii("Your motto")), "01 01 00000014", Counted(2, Ascii("In a few words")))]),
        new("0xAE", i => [P(0xAE, NewMobile(i), "0190 00 0034 0001", Padded(4, "ENU"), Padded(30, "Elowen"), Unicode("Well met"))]),
        new("0xAF", i => [P(0xAF, NewMobile(i), NewItem(i), "00000000")]),
        new("0xB0", _ =>
            [P(0xB0, Villager, 0u, "00000032 00000032", Counted(2, All()), new Number(2, WindowLines), WindowText(PlainLineLength))])
        {
            NumberedAt = GumpIdOffset,
        },
        new("0xB2", i => [P(0xB2, "03E8 00000000", Unicode($"Channel {i}"), "0031")]),
        new("0xB8", i => [P(0xB8, NewMobile(i), Ascii("Elowen"), Unicode("Two days old"), Unicode("My story"))]),
        new("0xB9", _ => [Features]),
        new("0xBA", i => [P(0xBA, "01 0090 0070", Since(ClientVersion.CV_7090, NewMobile(i)))]),
        new("0xBC", i => [P(0xBC, new Number(1, i % 5), "01")]),
        new("0xBF-0x01", i => [Extended(0x01, new Number(4, i), "00000002 00000003 00000004 00000005 00000006")]),
        new("0xBF-0x02", i => [Extended(0x02, new Number(4, i))]),
        new("0xBF-0x04", i => [Extended(0x04, new Number(4, i), "00000000")]),
        new("0xBF-0x06-0x01", i => [Extended(0x06, "01 02", Player, NewMobile(i))]),
        new("0xBF-0x06-0x02", i => [Extended(0x06, "02 01", NewMobile(i), Player)]),
        new("0xBF-0x06-0x03", i => [Extended(0x06, "03", NewMobile(i), Unicode("psst"))]),
        new("0xBF-0x06-0x04", i => [Extended(0x06, "04", NewMobile(i), Unicode("follow me"))]),
        new("0xBF-0x06-0x07", i => [Extended(0x06, "07", NewMobile(i))]),
        new("0xBF-0x08", _ => [Extended(0x08, "00")]),
        new("0xBF-0x0C", i => [Extended(0x0C, NewMobile(i))]),
        new("0xBF-0x10", i =>
            [Extended(0x10, Backpack, Cliloc, "FFFFFFFD", Counted(2, Ascii($"Bram {i}")), "FFFFFFFC", Cliloc, "0005 FFFFFFFF")]),
        new("0xBF-0x14", _ => [Extended(0x14, "0002", Player, new Number(1, FullMenuEntries), MenuEntries)]),
        new("0xBF-0x16", i => [Extended(0x16, "0000000C", NewItem(i))]),
        new("0xBF-0x18", _ => [Extended(0x18, "00000001 00000001 00000001")]),
        new("0xBF-0x19", i => [Extended(0x19, "00", NewMobile(i), "01")]),
        new("0xBF-0x1B", i => [Extended(0x1B, "0001", NewItem(i), "0EFA 0001 FFFF00FF 0000FF81")]),
        new("0xBF-0x1D", i => [Extended(0x1D, NewItem(i), "00000001")]),
        new("0xBF-0x20", i => [Extended(0x20, NewItem(i), new Number(1, 4 + (i % 2)))]),
        new("0xBF-0x21", _ => [Extended(0x21)]),
        new("0xBF-0x22", _ => [Extended(0x22, "01", Player, "07")]),
        new("0xBF-0x25", i => [Extended(0x25, new Number(2, (i % 64) + 1), new Number(1, i / 64 % 2))]),
        new("0xBF-0x26", i => [Extended(0x26, new Number(1, i % 4))]),
        new("0xC0", i => [P(0xC0, "02", Player, NewMobile(i), "36D4 0080 0080 00 0082 007F 00 05 0A 0000 00 01", "00000021 00000001")]),
        new("0xC1", i => [P(0xC1, NewMobile(i), "0190 07 0034 0003", Cliloc, Padded(30, "Elowen"), Reversed("a\t#3000002"))]),
        new("0xC2", i => [P(0xC2, Player, new Number(4, i), "00000000", Zeros(6))]),
        new("0xC7", i =>
            [P(0xC7, "03", Player, NewMobile(i), "36D4 0080 0080 00 0082 007F 00 05 0A 0000 00 01",
                "00000021 00000004 0001 0001 0001", Player, "01 0000")]),
        new("0xC8", i => [P(0xC8, new Number(1, 5 + (i % 20)))]),
        new("0xCC", i =>
            [P(0xCC, NewMobile(i), "0190 00 0034 0003", Cliloc, "01", Padded(30, "Elowen"), Ascii("Lady "), Unicode("a\tb"))]),
        new("0xD2", i => [P(0xD2, NewMobile(i), "0001 007E 0081 00 04 0000 00 06", Zeros(8))]),
        new("0xD3", i => [P(0xD3, NewMobile(i), "0001 007E 0080 00 03 0000 40 06", Zeros(6), Worn(NewItem(i), "0F61 02"), "00000000")]),
        new("0xD4", i => [P(0xD4, NewItem(i), "01 01 0004", Counted(2, Ascii("Title")), Counted(2, Ascii("Author")))]),
        new("0xD6", i => [P(0xD6, "0001", FirstNewItem + i, "0000 00000001 00000000")]),
        new("0xD6-long", i => [P(0xD6, "0001", NewItem(i), "0000 00000001", LongProperties, "00000000")]),
        new("0xD6-revised", i => Once(i, [Ground(FirstNewItem, "0EED")],
            P(0xD6, "0001", FirstNewItem, "0000", i + 1, RevisedProperties, "00000000"))),
        new("0xD6-items", i => [Ground(NewItem(i), "0EED"), P(0xD6, "0001", NewItem(i), "0000 00000001", ItemProperties, "00000000")]),
        new("0xD8", i => NewHouse(i, "0080 0080")),
        new("0xD8-spread", i => NewHouse(i, Near(i))),
        new("0xDC", i => [P(0xDC, NewItem(i), "00000007")]),
        new("0xDD", _ =>
            [P(0xDD, Villager, 0u, "00000064 00000064", Packed(Ascii("")), new Number(4, WindowLines),
                Packed(WindowText(CompressedLineLength)))])
        {
            NumberedAt = GumpIdOffset,
        },
        new("0xDF", i =>
            [P(0xDF, Player, new Number(2, 0x3E9 + (i % 0x100)), "0001", Zeros(12), "003C 00 0000", Cliloc, Cliloc, Cliloc,
                "0001", Reversed("5\t10"), "0001", Reversed("#3000002"), "0001", Reversed(""))]),
        new("0xE2", i => [P(0xE2, Player, new Number(2, i % 12), "0001 00")]),
        new("0xF0", _ => [P(0xF0, new Number(1, (uint)random.Next(3)), Bytes(random.GetItems(Any, random.Next(64))))]),
        new("0xF0-0x00", _ => [P(0xF0, "00")]),
        new("0xF0-0x01", i => [P(0xF0, "01", NewMobile(i), "0090 0070 00 00000000")]),
        new("0xF0-0x02", i => [P(0xF0, "02 01", NewMobile(i), "0070 0090 00 32 00000000")]),
        new("0xF0-0xFE", _ => [P(0xF0, "FE")]),
        new("0xF3", i => [P(0xF3, Placed("00", NewItem(i), "0E40"))]),
        new("0xF3-far", i =>
            [P(0xF3, "0001 00", NewItem(i), "0E40 00 0001 0001", Far(i), "00 00 0000 20", Since(ClientVersion.CV_7090, "0000"))]),
        new("0xF5", i => [Ground(NewItem(i), "0FE2"), P(0xF5, NewItem(i), "139D 0040 0040 00C0 00C0 00C8 00C8 0000")]),
        new("0xF6", i => Once(i, [P(0xF3, Placed("02", Boat, "0000"))],
            P(0xF6, Boat, Sequence(i), "02 02 007F 0082 0000 0001", Player, "0080 0082 0003"))),
        new("0xF7", i => [P(0xF7, "0002 F3", Placed("00", NewItem(2 * i), "0FE0"), "F3", Placed("00", NewItem((2 * i) + 1), "0E40"))]),
        new("0xBD", _ => [P(0xBD)]),
        .. Unused.Select(packet => new FloodKind(NameOf(packet), _ => [packet])),
    ];
}
