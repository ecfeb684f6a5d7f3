using static Velkyn.EndToEnd.Fuzzing.Field;

namespace Velkyn.EndToEnd.Fuzzing;

// What opens and fills windows.
internal sealed partial class Corpus
{
    private const string WindowId = "00000BB8";

    private static readonly string[] LayoutCommands =
    [
        "page 0", "resizepic 0 0 3000 300 240", "gumppictiled 10 10 100 40 3004", "checkertrans 10 10 100 40", "noresize",
        "button 10 200 247 248 1 0 1", "tooltip 3000002 @a@", "button 90 200 4005 4007 0 2 0", "page 1",
        "gumppic 120 10 2086 hue=33",
        "tilepic 160 10 3821", "itemproperty 1073741828", "tilepichue 200 10 3937 33", "text 10 50 33 0",
        "croppedtext 100 50 60 20 33 0", "htmlgump 10 70 140 60 1 1 1", "group 1", "radio 160 70 208 209 1 2",
        "radio 190 70 208 209 0 3", "endgroup", "checkbox 220 70 210 211 0 4", "textentry 10 140 100 20 33 5 0",
        "textentrylimited 120 140 100 20 33 6 0 8", "page 2", "xmfhtmlgump 10 10 100 40 3000002 0 0",
        "xmfhtmlgumpcolor 10 60 100 40 3000002 1 1 32767", "xmfhtmltok 10 110 100 40 0 0 32767 3000002 @a@",
        "buttontileart 120 10 2328 2329 1 0 7 3821 0 5 5",
    ];

    private static Field Layout => Ascii(string.Concat(LayoutCommands.Select(command => $"{{ {command} }}")));

    private static Field Lines =>
        All(Line("Your name"), Line("<center><b>Big</b></center><a href=\"http://127.0.0.1/\">link</a><br>more"));

    private static Specimen[] Layouts =>
    [
        P(0xB0, Villager, WindowId, "00000032 00000032", Counted(2, Layout), "0002", Lines), Extended(0x04, WindowId, "00000000"),
        P(0xB0, Vendor, "00000001 00000032 00000032", Counted(2, Ascii("{ nomove }{ noclose }{ htmlgump 0 0 200 90 1 0 0 }")),
            "0002", Lines),
        Extended(0x04, "00000001 00000001"),
        P(0xDD, Villager, WindowId, "00000064 00000064", Packed(Layout), "00000002", Packed(Lines)),
    ];

    private static Specimen[] Books =>
    [
        Ground(Book, "0FE0"), P(0x93, Book, "01 01 0004", Padded(60, "Title"), Padded(30, "Author")),
        P(0xD4, Book, "01 01 0004", Counted(2, Ascii("Title")), Counted(2, Ascii("Author"))),
        P(0x66, Book, "0002 0001 0002", Ascii("Once upon"), Ascii("a time"), "0003 0001", Ascii("The end")),
    ];

    private static Specimen[] Maps =>
    [
        Ground(Chart, "0FE2"), P(0x90, Chart, "139D 0000 0000 0100 0100 00C8 00C8"), P(0x56, Chart, "05 00 0000 0000"),
        P(0xF5, Chart, "139D 0040 0040 00C0 00C0 00C8 00C8 0000"), P(0x56, Chart, "01 00 0020 0030"),
        P(0x56, Chart, "01 00 0060 0070"), P(0x56, Chart, "07 01 0000 0000"),
    ];

    private Specimen[] Containers =>
    [
        Self, Ground(Chest, "0E40"), Open(Chest, "0042"), Open(Backpack, "003C"),
        P(0x3C, "0002", Contained(Coins, "0EED", Backpack), Contained(Stock, "0E76", Backpack)),
        P(0x25, Contained(Sword, "0F61", Chest)), Open(Stock, "003D"), P(0x25, Contained(Coins, "0EED", Stock)),
        P(0x27, "01"), P(0x28, "0040 0050"), P(0x29), P(0x1D, Sword),
        Extended(0x16, "0000000C", Chest),
    ];

    private Specimen[] Shop =>
    [
        Person(Vendor, "0191"), P(0x2E, Stock, "0E75 00 1A", Vendor, "0000"),
        P(0x3C, "0002", Contained(Sword, "0F61", Stock), Contained(Robe, "151A", Stock)),
        P(0x74, Stock, "02 00000019", Counted(1, Ascii("sword")), "00000007", Counted(1, Ascii("3000002"))), Open(Vendor, "0030"),
        P(0xD6, "0001", Sword, "0000 00000008", Cliloc, "0000 00000000"),
        P(0x9E, Villager, "0002", Coins, "0EED 0000 0005 0001", Counted(2, Ascii("coins")), Book, "0FE0 0021 0001 0009 0000"),
    ];

    private Specimen[] Trade =>
    [
        Neighbour, P(0x2E, OwnOffer, "1E5E 00 00", Player, "0000"), P(0x2E, HisOffer, "1E5E 00 00", Villager, "0000"),
        P(0x6F, "03", OwnOffer, "00000064 00000001"), P(0x6F, "01", OwnOffer),
        P(0x6F, "00", Villager, OwnOffer, HisOffer, "01", Ascii("Bram")),
        P(0x25, Contained(Coins, "0EED", OwnOffer)), P(0x25, Contained(Sword, "0F61", HisOffer)),
        P(0x6F, "02", OwnOffer, "00000001 00000001"), P(0x6F, "04", OwnOffer, "000003E8 00000002"),
    ];

    private Specimen[] Paperdolls =>
    [
        Self, Neighbour, P(0x88, Player, Padded(60, "Ada the Brave"), "02"), P(0x88, Villager, Padded(60, "Elowen"), "00"),
        P(0x2E, Robe, "151A 00 16", Player, "0021"), P(0xB8, Player, Ascii("Ada"), Unicode("Two days old"), Unicode("My story")),
        Extended(0x16, "00000008", Villager), Extended(0x16, "00000001", Vendor), Extended(0x16, "00000002", Villager),
    ];

    private Specimen[] Spells =>
    [
        Self, P(0x25, Contained(Spellbook, "0EFA", Backpack)), Open(Spellbook, "FFFF"),
        Extended(0x1B, "0001", Spellbook, "0EFA 0001 FFFF00FF 0000FF81"), P(0x3C, "0001", Contained(Note, "1F2E", Spellbook)),
        Extended(0x1B, "0001", Spellbook, "2253 0065 FFFF0100 00000000"), Extended(0x25, "0004 01"), Extended(0x25, "0004 00"),
    ];

    private Specimen[] Targets =>
    [
        P(0x6C, "00 00000001 01", Zeros(12)), P(0x6C, "01 00000002 03", Zeros(12)), P(0x6C, "01 00000003 00", Zeros(12)),
        P(0x99, "01", Note, Zeros(12), "0064 0000 0004 0000", Since(ClientVersion.CV_7090, "0021 0000")),
        P(0xBA, "01 0090 0070", Since(ClientVersion.CV_7090, Villager)),
    ];

    private static Specimen[] Dialogs =>
    [
        P(0x7C, Villager, "0001", Counted(1, Ascii("Choose")),
            "02 0F61 0000", Counted(1, Ascii("sword")), "0EED 0021", Counted(1, Ascii("gold"))),
        P(0x7C, Villager, "0002", Counted(1, Ascii("Well?")),
            "02 0000 0000", Counted(1, Ascii("Yes")), "0000 0000", Counted(1, Ascii("No"))),
        P(0x95, Chest, "0000 0FAB"), P(0xA5, Ascii("http://127.0.0.1/news")), P(0xA6, "00 00000001", Counted(2, Ascii("A tip"))),
        P(0xA6, "02 00000000", Counted(2, Ascii("A notice"))),
        P(0xAB, Villager, "01 02", Counted(2, Ascii("Your motto")), "01 01 00000014", Counted(2, Ascii("In a few words"))),
        Extended(0x14, "0001", Villager, "02 0000 0002 0020 7C00 0001 0003 0001"),
        Extended(0x14, "0002", Villager, "01", Cliloc, "0000 0000"),
    ];

    private Specimen[] BulletinBoard =>
    [
        Ground(Board, "1E5E"), P(0x71, "00", Board, Padded(30, "Notices")), P(0x25, Contained(Note, "0EB0", Board)),
        P(0x71, "01", Board, Note, "00000000",
            Counted(1, Ascii("Ada")), Counted(1, Ascii("Lost dog")), Counted(1, Ascii("Day 3"))),
        P(0x71, "02", Board, Note, Counted(1, Ascii("Ada")), Counted(1, Ascii("Lost dog")), Counted(1, Ascii("Day 3")),
            "0191 83EA 01 151A 0021 02", Counted(1, Ascii("Answers to")), Counted(1, Ascii("Biscuit"))),
        P(0x1D, Note),
    ];
}
