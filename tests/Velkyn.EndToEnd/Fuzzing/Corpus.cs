using static Velkyn.EndToEnd.Fuzzing.Field;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Valid packets of every kind as one client version gets them, told as stories: each sets up what its later packets refer to.
/// </summary>
internal sealed partial class Corpus(ClientVersion version, ushort port)
{
    public const byte RelayId = 0x8C;

    private const uint Player = 1, Villager = 2, Vendor = 3, Ogre = 4;
    private const uint Backpack = 0x40000001, Chest = 0x40000002, Coins = 0x40000003, Sword = 0x40000004, Corpse = 0x40000005;
    private const uint Stock = 0x40000006, Book = 0x40000007, Board = 0x40000008, Note = 0x40000009, Chart = 0x4000000A;
    private const uint House = 0x4000000B, Boat = 0x4000000C, OwnOffer = 0x4000000D, HisOffer = 0x4000000E;
    private const uint Spellbook = 0x4000000F;
    private const uint Mount = 0x40000010, Robe = 0x40000011;

    public Specimen Servers =>
        P(0xA8, "5D 0002", "0000", Padded(32, "First"), "00 00 0100007F 0001", Padded(32, "Second"), "32 01 0100007F");

    public Specimen Relay => P(RelayId, "7F000001", new Number(2, port), "5EED0001");

    public Specimen Characters => P(0xA9, Slots, "02", City("00"), City("01"), "000011E8");

    public Specimen EnterWorld => P(0x1B, Player, "00000000 0191 0080 0080 0000 04", Zeros(19));

    public Specimen LoginComplete => P(0x55);

    public Specimen[][] LoginStories =>
    [
        [Servers], [Relay, Characters], [Characters], [P(0x86, Slots)], [P(0x53, "05")], [P(0x82, "03")], [P(0x85, "01")],
        [Features, P(0xBD), Characters],
    ];

    public Specimen[][] WorldStories =>
    [
        Arrival, Surroundings, Walking, Crowd, Vitals, Fight, Effects, Speech, Skills, Party, Chat, Properties, Houses, Sailing,
        Containers, Shop, Trade, Paperdolls, Spells, Targets, Dialogs, Layouts, Books, BulletinBoard, Maps, Unused,
    ];

    public Specimen[][] Stories => [.. LoginStories, .. WorldStories];

    private static Field Slots =>
        All("03", Padded(30, "Ada"), Zeros(30), Padded(30, "Bram"), Zeros(30), Padded(30, ""), Zeros(30));

    private Specimen Features => P(0xB9, version >= ClientVersion.CV_60142 ? "000310FF" : "90FF");

    private static Specimen P(byte id, params Field[] body) => new(id, All(body));

    private static Specimen Extended(ushort subCommand, params Field[] body) => P(0xBF, [new Number(2, subCommand), .. body]);

    private static Specimen Ground(uint serial, string graphic) => P(0x1A, serial, graphic, "0081 0081 00");

    private Field Since(ClientVersion first, Field field) => version >= first ? field : All();

    private Group City(string index) => version >= ClientVersion.CV_70130
        ? All(index, Padded(32, "Town"), Padded(32, "Inn"), "00000080 00000080 00000000 00000000 002DC6C1 00000000")
        : All(index, Padded(31, "Town"), Padded(31, "Inn"));

    private Group Worn(uint serial, string graphicAndLayer) =>
        All(serial, graphicAndLayer, Since(ClientVersion.CV_70331, "0021"));

    private static Specimen Person(uint serial, string body, params Field[] worn) =>
        P(0x78, serial, body, "0082 007F 00 02 83EA 00 01", All(worn), "00000000");

    private Group Contained(uint serial, string graphic, uint container) =>
        All(serial, graphic, "00 0005 0040 0050", Since(ClientVersion.CV_6017, "00"), container, "0000");

    private Specimen Open(uint serial, string art) => P(0x24, serial, art, Since(ClientVersion.CV_7090, "007D"));

    private Group Placed(string kind, uint serial, string graphic) =>
        All("0001", kind, serial, graphic, "00 0001 0001 007E 0082 00 00 0000 20", Since(ClientVersion.CV_7090, "0000"));
}
