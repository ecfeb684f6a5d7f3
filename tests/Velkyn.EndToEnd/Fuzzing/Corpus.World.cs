using Velkyn.SampleWorld.Housing;
using static Velkyn.EndToEnd.Fuzzing.Field;

namespace Velkyn.EndToEnd.Fuzzing;

// What the shard says of the world and those in it.
internal sealed partial class Corpus
{
    private const string Cliloc = "002DC6C2";

    private static Specimen StandAtStart => P(0x20, Player, "0191 00 83EA 00 0080 0080 0000 04 00");

    private static Specimen[] Surroundings =>
    [
        P(0x4F, "19"), P(0x4E, Player, "05"), P(0xBC, "03 01"), P(0x65, "02 46 0A"), P(0x65, "00 20 0A"), P(0x6D, "0008"),
        P(0x54, "01 0048 0000 0080 0080 0000"), P(0xC8, "12"), P(0x73, "01"),
    ];

    private static Specimen[] Walking =>
    [
        Extended(0x01, "00000001 00000002 00000003 00000004 00000005 00000006"), Extended(0x02, "00000007"), Extended(0x26, "01"),
        P(0x97, "02"), P(0x22, "00 01"), P(0x21, "01 0080 0080 02 00"), StandAtStart, P(0x38, "0084 0083 0000"),
    ];

    private static Specimen[] Skills =>
    [
        P(0x3A, "02 0001 01F4 01F4 00 03E8 0002 0064 0064 01 03E8"), P(0x3A, "00 0001 01F4 01F4 00 0000"),
        P(0x3A, "01 0001 01F4 01F4 02 03E8"), P(0x3A, "DF 0003 0123 0123 00 03E8"), P(0x3A, "FF 0004 0010 0010 00"),
        P(0x3A, "FE 0002 01", Counted(1, Ascii("Juggling")), "00", Counted(1, Ascii("Whistling"))),
    ];

    private static Specimen[] Chat =>
    [
        P(0xB2, "03EB 00000000"), P(0xB2, "03ED 00000000", Unicode("Ada")), P(0xB2, "03E8 00000000", Unicode("General"), "0031"),
        P(0xB2, "03F1 00000000", Unicode("General")), P(0xB2, "0025 656E7500 0030", Unicode("Bram"), Unicode("{1} hello")),
        P(0xB2, "000A 00000000", Unicode("Trade")), P(0xB2, "03F4 00000000", Unicode("General")),
        P(0xB2, "03E9 00000000", Unicode("General")), P(0xB2, "03EC 00000000"),
    ];

    private static Specimen[] Houses =>
    [
        P(0x1A, House, new Number(2, 0x4000u + Foundation.SmallMulti), "0080 0080 00"), Extended(0x1D, House, "00000001"),
        Extended(0x20, House, "04"),
        P(0xD8, "03 00", House, "00000001 0006 0020 03", "00", Plane("0675 01 01 07 0E77 FF 02 1B"),
            "11", Plane("0E3C 00 01"), "22", Plane("0E40 0000 0E40 0E3C")),
        Extended(0x1D, House, "00000001"), Extended(0x20, Boat, "05"),
    ];

    private static Specimen[] Unused =>
    [
        P(0x03, "00 0034 0003", Ascii("hello")), P(0x15, Player, Villager), P(0x32, "01"), P(0x5B, "0C 00 00"),
        P(0xB7, Chest, Unicode("help")), P(0xBB, Player, Villager), P(0xBE, "00000001"), P(0xC4, Villager, "01"), P(0xC6),
        P(0xCA, "00 00000001"), P(0xCB, "00000001 0001"), P(0xD0, "00"), P(0xD1, "01"), P(0xD7, Player, "0002"), P(0xDB, "00"),
        P(0xDE, Villager, "00"), P(0xE3, Zeros(76)), P(0xE5, Villager, "0080 0080"), P(0xE6, Villager), P(0xF1, Zeros(8)),
        Extended(0x00), Extended(0x11), Extended(0x2A, "00 01"), Extended(0x2B, "0001 00 00"), Extended(0xBEEF, "0001"),
    ];

    private Specimen[] Arrival =>
    [
        Features, EnterWorld, Extended(0x08, "00"), Extended(0x18, "00000001 00000001 00000001"), StandAtStart, Self,
        LoginComplete,
    ];

    private Specimen Self => Person(Player, "0191", Worn(Backpack, "0E75 15"), Worn(Sword, "0F61 01"));

    private Specimen Neighbour => Person(Villager, "0190", Worn(Robe, "151A 16"), Worn(Mount, "3EA2 19"));

    private Specimen[] Crowd =>
    [
        Neighbour, P(0xD3, Ogre, "0001 007E 0080 00 03 0000 40 06", Zeros(6), Worn(Sword, "0F61 02"), "00000000"),
        P(0x77, Villager, "0190 0083 007F 00 82 83EA 00 01"), P(0xD2, Ogre, "0001 007E 0081 00 04 0000 00 06", Zeros(8)),
        P(0x2E, Robe, "1519 00 14", Villager, "0021"), P(0x98, Villager, Padded(30, "Elowen")),
        P(0x6E, Villager, "0020 0005 0001 00 00 01"), P(0xE2, Ogre, "0000 0001 00"),
        P(0x1A, Coins | 0x80000000, "8EED 01 0064 8081 C07F 02 00 0021 20"), P(0xF3, Placed("00", Chest, "0E40")),
        P(0xF7, "0002 F3", Placed("00", Book, "0FE0"), Since(ClientVersion.CV_7090, All("F3", Placed("01", Player, "0191")))),
        P(0x1D, Vendor),
    ];

    private Specimen[] Vitals =>
    [
        Neighbour, P(0x11, Villager, Padded(30, "Elowen"), "0019 0032 01 00"),
        P(0x11, Player, Padded(30, "Ada"), "0019 0032 00 06 01 0032 0028 001E 0014 0028 000A 001E 000003E8 0005 0064",
            "00C8 01 00E1 01 05 0001 0002 0003 0004 0064 0003 0009 00000000", All([.. Enumerable.Repeat<Field>("0046", 15)])),
        P(0xA1, Villager, "0032 0010"), P(0xA2, Player, "001E 0005"), P(0xA3, Player, "0028 0028"),
        P(0x2D, Player, "0032 0020 001E 0005 0028 0028"), P(0x17, Villager, "0002 0001 01 0002 01"),
        P(0x16, Since(ClientVersion.CV_500A, All(Player, "0001 0001 01"))), Extended(0x19, "02", Player, "00 24"),
        Extended(0x19, "00", Villager, "01"), Extended(0x19, "05", Villager, "00 FF 00 0000 0000"), Extended(0x0C, Villager),
        P(0xDF, Player, "03ED 0001", Zeros(12), "003C 00 0000", Cliloc, Cliloc, Cliloc,
            "0001", Reversed("5\t10"), "0001", Reversed("#3000002"), "0001", Reversed("")),
        P(0xDF, Player, "03EE 0000"),
    ];

    private Specimen[] Fight =>
    [
        Person(Ogre, "0001"), P(0x72, "01 00 32 00"), P(0xAA, Ogre), P(0x2F, "00", Player, Ogre),
        P(0x0B, Ogre, "000C", version < ClientVersion.CV_500A ? Zeros(259) : All()), Extended(0x22, "01", Player, "07"),
        Extended(0x21), P(0x1A, Corpse | 0x80000000, "2006 0190 0082 007F 00"), P(0xAF, Ogre, Corpse, "00000000"), P(0x1D, Ogre),
        P(0x3C, "0002", Contained(Robe, "151A", Corpse), Contained(Coins, "0EED", Corpse)), P(0x89, Corpse, "17", Robe, "00"),
        Open(Corpse, "0009"), P(0x3C, "0001", Contained(Coins, "0EED", Corpse)), P(0x2C, "00"),
        P(0x20, Player, "0193 00 0000 00 0080 0080 0000 04 00"), P(0x2C, "01"),
    ];

    private Specimen[] Effects =>
    [
        Neighbour, P(0x70, "00", Flight), P(0x70, "01", Flight), P(0xC0, "02", Flight, "00000021 00000001"),
        P(0xC7, "03", Flight, "00000021 00000004 0001 0001 0001", Villager, "01 0000"),
        P(0x23, "0EED 00 0000 0005", Player, "0080 0080 00", Villager, "0082 007F 00"),
        P(0x23, "0F61 00 0000 0001 00000000 0080 0080 00", Villager, "0082 007F 00"),
    ];

    private static Field Flight => All(Player, Villager, "36D4 0080 0080 00 0082 007F 00 05 0A 0000 00 01");

    private Specimen[] Speech =>
    [
        Neighbour, P(0x1C, Villager, "0190 00 0034 0003", Padded(30, "Elowen"), Ascii("Well met, traveller")),
        P(0x1C, "00000000 0000 00 FFFF FFFF", Padded(30, "SYSTEM"), Ascii("")),
        P(0x1C, Coins, "0EED 06 03B2 0003", Padded(30, ""), Ascii("5 gold coins")),
        P(0xAE, Player, "0191 0A 0034 0001", Padded(4, "ENU"), Padded(30, "Ada"), Unicode("In Lor")),
        P(0xAE, "FFFFFFFF FFFF 01 0034 0001", Padded(4, "ENU"), Padded(30, "System"), Unicode("The world is saving")),
        P(0xC1, Villager, "0190 07 0034 0003", Cliloc, Padded(30, "Elowen"), Reversed("a\t#3000002")),
        P(0xCC, Villager, "0190 00 0034 0003", Cliloc, "01", Padded(30, "Elowen"), Ascii("Lady "), Unicode("a\tb")),
        P(0x9A, Player, "00000001 00000000 00"), P(0xC2, Player, "00000002 00000000", Zeros(6)),
    ];

    private Specimen[] Party =>
    [
        Neighbour, Extended(0x06, "07", Villager), Extended(0x06, "01 03", Villager, Player, Vendor),
        Extended(0x06, "03", Villager, Unicode("psst")), Extended(0x06, "04", Villager, Unicode("follow me")), P(0xF0, "00"),
        P(0xF0, "01", Vendor, "0090 0070 00 00000000"), P(0xF0, "02 01", Ogre, "0070 0090 00 32 00000000"), P(0xF0, "FE"),
        Extended(0x06, "02 02", Vendor, Villager, Player),
    ];

    private static Specimen[] Properties =>
    [
        Ground(Sword, "0F61"), P(0xDC, Sword, "00000007"),
        P(0xD6, "0001", Sword, "0000 00000007", Cliloc, "0000 00107C62",
            Counted(2, Reversed("<b>keen</b>\t#3000001")), "00000000"),
        Extended(0x10, Sword, Cliloc, "FFFFFFFD", Counted(2, Ascii("Bram")), "FFFFFFFC", Cliloc, "FFFF", Cliloc, "0005 FFFFFFFF"),
    ];

    private Specimen[] Sailing =>
    [
        P(0xF3, Placed("02", Boat, "0000")), Neighbour, Ground(Chest, "0E40"),
        P(0xF6, Boat, "03 02 02 007F 0082 0000 0003",
            Player, "0080 0082 0003", Villager, "007F 0083 0003", Chest, "007E 0082 0003"),
        P(0xF6, Boat, "04 03 02 0080 0083 0000 0001", Player, "0081 0083 0003"),
        P(0xF3, Placed("02", House, "0064")), P(0x1D, House),
    ];
}
