/*
 * Checks the exact bytes that outgoing packets put on the wire. The table pairs a case name with
 * expected hexadecimal text, and the theory passes the name to a builder that constructs the
 * packet, so packets are made only after the constructor has set the client version. The remaining
 * facts cover what depends on version, on the world model, on the language or on reuse of a shared
 * packet. Client version and world model are static state, so a test that changes them must put
 * them back.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Network;
using Velkyn.Utility;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Outgoing;

public sealed class OutgoingPacketTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the version from before
    /// the test switched it.
    /// </summary>
    private readonly ClientVersion _previous = Client.Version;

    /// <summary>
    /// xUnit builds a new instance per test case, so a case starts at this version even if the one
    /// before it switched to another.
    /// </summary>
    public OutgoingPacketTests() => UseVersion((ClientVersion)0x07000000);

    /// <summary>
    /// Numbers are big-endian, and where a length word follows the id it counts the whole packet:
    /// "sell" is 1 + 2 + 4 + 2 + 2 × 6 = 21 bytes, 0x0015. A Z of -5 is FFFB in a target answer but
    /// FB in a drop. Skill and spell numbers travel as zero-ended ASCII, so 32 becomes 33 32 00. A
    /// prompt answer has three language bytes, then text with the high byte first, then one zero
    /// byte: U+043F gives 04 3F 00.
    /// </summary>
    public static TheoryData<string, string> Packets => new()
    {
        { "rename", "75 40000001 41 42 00000000000000000000000000000000000000000000000000000000" },
        { "party message", "BF 000C 0006 04 0048 0069 0000" },
        { "accept party", "BF 000A 0006 08 00001234" },
        { "single click", "09 40000001" },
        { "double click", "06 40000001" },
        { "object cursor", "6C 00 00000042 00 000000000000000000000000" },
        { "harmful ground cursor", "6C 01 00000042 01 000000000000000000000000" },
        { "target a mobile", "6C 00 00000042 00 00001234 0064 00C8 FFFB 0190" },
        { "cancel an answer", "6C 00 00000042 00 00000000 FFFF FFFF 0000 0000" },
        { "attack", "05 00001234" },
        { "cancel the cursor", "6C 00 00000042 03 000000000000000000000000" },
        { "status query", "34 EDEDEDED 04 00001234" },
        { "ascii message", "1C 002F FFFFFFFF FFFF 00 03B2 0003 53797374656D" + Zeros(24) + " 4869 00" },
        { "unicode message", "AE 0036 FFFFFFFF FFFF 00 0021 0003 454E5500 53797374656D" + Zeros(24) + " 00480069 0000" },
        { "speech", "AD 0012 00 0034 0003 454E5500 00480069 0000" },
        { "lift", "07 40000001 0005" },
        { "refused lift", "27 05" },
        { "refused lift with a reason", "27 01" },
        { "equip", "13 40000001 05 00001234" },
        { "sell", "9F 0015 00001234 0002 40000001 0003 40000002 0001" },
        { "empty buy", "3B 0008 00001234 00" },
        { "buy", "3B 000F 00001234 02 1A 40000001 0003" },
        { "gump answer", "B1 0025 40000009 00000100 00000002 00000001 00000007 00000001 0004 0003 00610062 0063" },
        { "use skill", "12 0009 24 3231203000" },
        { "cast", "12 0007 56 333200" },
        { "disarm", "BF 0005 0009" },
        { "stun", "BF 0005 000A" },
        { "clear ability", "BF 0005 0021" },
        { "change combatant", "AA 00001234" },
        { "ping", "73 07" },
        { "resync", "22 0000" },
        { "season", "BC 02 01" },
        { "war mode", "72 01 00 32 00" },
        { "open door", "12 0005 58 00" },
        { "context menu", "BF 0009 0013 00001234" },
        { "context menu answer", "BF 000B 0015 00001234 0002" },
        { "prompt answer", "C2 0015 00001234 00000007 00000001 454E55 004100" },
        { "prompt answer beyond latin", "C2 0015 00001234 00000007 00000001 454E55 043F00" },
        { "prompt cancel", "C2 0013 00001234 00000007 00000000 454E55 00" },
        { "remove object", "1D 40000001" },
        { "trade cancel", "6F 0008 01 40000003" },
    };

    public void Dispose() => UseVersion(_previous);

    /// <summary>
    /// A row whose name has no arm in Build fails with an exception, so a new packet needs an entry
    /// in both places.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packets))]
    public void Each_packet_has_its_exact_bytes(string name, string expected) =>
        Assert.Equal(Hex(expected), Build(name).ToArray());

    /// <summary>
    /// The two versions are neighbours, which pins the exact switch point: 14 bytes without the
    /// grid cell, 15 with it.
    /// </summary>
    [Fact]
    public void A_drop_carries_the_grid_cell_from_the_first_version_whose_table_says_15_bytes()
    {
        // The grid argument 3 is passed here too, but the shorter layout leaves it out.
        UseVersion((ClientVersion)0x06000107);
        Assert.Equal(Hex("08 40000001 0064 00C8 FB 40000002"), new DropRequest(0x40000001, new Point3D(100, 200, -5), 0x40000002, 3).ToArray());
        // The cell now sits between Z (FB) and the container serial.
        UseVersion((ClientVersion)0x06000108);
        Assert.Equal(Hex("08 40000001 0064 00C8 FB 03 40000002"), new DropRequest(0x40000001, new Point3D(100, 200, -5), 0x40000002, 3).ToArray());
    }

    /// <summary>
    /// With the grid argument left out, the packet looks the item up by its serial in the world
    /// model.
    /// </summary>
    [Fact]
    public void A_drop_takes_the_grid_cell_the_world_model_knows_and_0_for_an_unknown_item()
    {
        UseVersion((ClientVersion)0x06000108);
        CindervaneObjects.AddItem(new VykItem(0x40000001) { GridNum = 7 });
        // Dispose restores only the client version, so the added item has to be removed here, even
        // when an assertion fails.
        try
        {
            Assert.Equal(Hex("08 40000001 0064 00C8 FB 07 40000002"), new DropRequest(0x40000001, new Point3D(100, 200, -5), 0x40000002).ToArray());
            // No item with serial 0x40000005 was added, so the lookup finds nothing and the cell
            // is written as 00.
            Assert.Equal(Hex("08 40000005 0064 00C8 FB 00 40000002"), new DropRequest(0x40000005, new Point3D(100, 200, -5), 0x40000002).ToArray());
        }
        finally
        {
            CindervaneObjects.Reset();
        }
    }

    /// <summary>
    /// The slice 14..18 is the four-byte language field: id 1, length 2, serial 4, graphic 2, type
    /// 1, hue 2 and font 2 bytes come before it.
    /// </summary>
    [Fact]
    public void Messages_upper_case_the_language_and_fall_back_to_enu()
    {
        Assert.Equal(Hex("454E55 00"), new UnicodeMessage(1, 2, 0, 5, 3, "enu", null, null).ToArray()[14..18]);
        Assert.Equal(Hex("454E55 00"), new UnicodeMessage(1, 2, 0, 5, 3, "", null, null).ToArray()[14..18]);
        // A language other than ENU must survive, only upper-cased: "esp" becomes 45 53 50.
        Assert.Equal(Hex("455350 00"), new UnicodeMessage(1, 2, 0, 5, 3, "esp", null, null).ToArray()[14..18]);
    }

    /// <summary>
    /// Instance is shared, so reading its bytes must leave it unchanged; the second call would
    /// expose a writer that appends or rewinds.
    /// </summary>
    [Fact]
    public void The_prebuilt_clear_ability_packet_stays_whole_when_sent_again()
    {
        Assert.Equal(Hex("BF 0005 0021"), ClearAbility.Instance.ToArray());
        Assert.Equal(Hex("BF 0005 0021"), ClearAbility.Instance.ToArray());
    }

    /// <summary>
    /// Some arguments differ from the wire on purpose: the ASCII message's hue 0 comes out as 03B2,
    /// a null language as ENU, and the buy price 10 is not written. EquipRequest takes item,
    /// wearer, layer but writes the layer before the wearer.
    /// </summary>
    private static PacketWriter Build(string name) => name switch
    {
        "rename" => new RenameReq(0x40000001, "AB"),
        "party message" => new SendPartyMessage("Hi"),
        "accept party" => new AcceptParty(0x1234),
        "single click" => new SingleClick(0x40000001),
        "double click" => new DoubleClick(0x40000001),
        "object cursor" => new Target(0x42, false),
        "harmful ground cursor" => new Target(0x42, true, 1),
        "target a mobile" => new TargetResponse(0x42, new VykMobile(0x1234) { Body = 400, Position = new Point3D(100, 200, -5) }),
        "cancel an answer" => new TargetCancelResponse(0x42),
        "attack" => new AttackReq(0x1234),
        "cancel the cursor" => new CancelTarget(0x42),
        "status query" => new StatusQuery(0x1234),
        "ascii message" => new AsciiMessage(0xFFFFFFFF, 0xFFFF, 0, 0, 3, "System", "Hi"),
        "unicode message" => new UnicodeMessage(0xFFFFFFFF, 0xFFFF, 0, 0x21, 3, null, "System", "Hi"),
        "speech" => new ClientUniEncodedCommandMessage(0, 0x34, 3, "Hi", "ENU"),
        "lift" => new LiftRequest(0x40000001, 5),
        "refused lift" => new LiftRej(),
        "refused lift with a reason" => new LiftRej(1),
        "equip" => new EquipRequest(0x40000001, 0x1234, 5),
        "sell" => new VendorSellResponse(0x1234, [new SellListItem(0x40000001, 3), new SellListItem(0x40000002, 1)]),
        "empty buy" => new VendorBuyResponse(0x1234, []),
        "buy" => new VendorBuyResponse(0x1234, [new VendorBuyItem(0x40000001, 3, 10)]),
        "gump answer" => new GumpResponse(0x40000009, 0x100, 2, [7], [new GumpTextEntry(4, "abc")]),
        "use skill" => new UseSkill(21),
        "cast" => new CastSpellFromMacro(32),
        "disarm" => new DisarmRequest(),
        "stun" => new StunRequest(),
        "clear ability" => new ClearAbility(),
        "change combatant" => new ChangeCombatant(0x1234),
        "ping" => new PingPacket(7),
        "resync" => new ResyncReq(),
        "season" => new SeasonChange(2, true),
        "war mode" => new SetWarMode(true),
        "open door" => new OpenDoorMacro(),
        "context menu" => new ContextMenuRequest(0x1234),
        "context menu answer" => new ContextMenuResponse(0x1234, 2),
        "prompt answer" => new PromptResponse(0x1234, 7, 1, "A", "enu"),
        "prompt answer beyond latin" => new PromptResponse(0x1234, 7, 1, "\u043F", null),
        "prompt cancel" => new PromptResponse(0x1234, 7, 0, null, null),
        "remove object" => new RemoveObject(0x40000001),
        "trade cancel" => new TradeFilter.TradeCancel(0x40000003),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Pads fixed-width fields in the table: the 6 bytes of "System" plus 24 zeros fill the 30-byte
    /// name.
    /// </summary>
    private static string Zeros(int count) => " " + string.Concat(Enumerable.Repeat("00", count));
}
