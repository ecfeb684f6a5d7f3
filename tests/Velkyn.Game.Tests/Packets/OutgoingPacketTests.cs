/*
 * Builds outgoing packets one at a time and compares all their bytes with expected hexadecimal
 * text. Each check goes through Is, which spells out the repeat notation before it compares. The
 * layouts depend on static state, the client version and the packet size table, and Use sets the
 * two together. The constructor starts a test at CV_70796 and Dispose puts the earlier version
 * back. A test of an older form must therefore call Use before it constructs the packet.
 */
using System.Text.RegularExpressions;
using Velkyn.Game.Configuration;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Packets;

/// <summary>Expected bytes are hexadecimal with blanks between the fields; "00*5" stands for five zero bytes.</summary>
public sealed class OutgoingPacketTests : IDisposable
{
    /// <summary>
    /// The bytes of A and B all differ, so a reversed byte order or two swapped serials show up in
    /// the comparison.
    /// </summary>
    private const uint A = 0xA1A2A3A4;
    private const uint B = 0x41424344;
    private const uint Player = 0x00010203;

    private static readonly byte[] Prompt = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the version from before
    /// Use changes it.
    /// </summary>
    private readonly ClientVersion _versionBefore = Client.Version;

    public OutgoingPacketTests() => Use(ClientVersion.CV_70796);

    public void Dispose()
    {
        // Going through Use restores the packet size table along with the version; both outlive
        // this instance.
        Use(_versionBefore);
        Settings.GlobalSettings.HandshakeAnswer = "";
    }

    [Fact]
    public void Login_and_setup()
    {
        // Each argument becomes four bytes, high byte first: 117 is written as 00000075.
        Is("EF A1A2A3A4 00000007 00000000 00000075 00000001", new PSeed(A, 7, 0, 117, 1));
        // Names fill exactly 30 bytes: 31 letters lose the last one, and "b" is followed by 29
        // zeros.
        Is("80 61*30 62 00*29 FF", new PFirstLogin(new string('a', 31), "b"));
        Is("A0 0003", new PSelectServer(3));
        Is("91 A1A2A3A4 61 00*29 62 00*29", new PSecondLogin("a", "b", A));
        Is("83 00*30 00000002 A1A2A3A4", new PDeleteCharacter(2, A));
        Is($"5D EDEDEDED 61 00*29 0000 {(uint)Client.Protocol:X8} 00*24 00000002 A1A2A3A4", new PSelectCharacter(2, "a", A));
        // The two bytes after the id give the length of the whole packet, id and length included:
        // 1 + 2 + 3 letters + 1 terminator = 7.
        Is("BD 0007 372E30 00", new PClientVersion("7.0"));
        Is("BF 000A 000F 0A FFFFFFFF", new PClientType());
        Is("BF 0009 000B 454E5500", new PLanguage("ENU"));
        Is("BF 000D 0005 00000320 00000258", new PGameWindowSize(800, 600));
        // The range is held between 5 and 24: 0 is raised to 05 and 31 is lowered to 18, which is
        // 24 in hexadecimal.
        Is("C8 05", new PClientViewRange(0));
        Is("C8 18", new PClientViewRange(31));
        Is("FB 01", new PShowPublicHouseContent(true));
        Is("F0 0004 FF", new PWhetstoneAnswer());
        Is("22 0000", new PResend());
        // The answer is read as hexadecimal digits, so it must be set before the packet is built.
        // The total is 1 + 2 + 2 + 35 = 40 bytes, hence 0028.
        Settings.GlobalSettings.HandshakeAnswer = "0102";
        Is("03 0028 0102 00*35", new PACKTalk());
    }

    [Fact]
    public void Older_clients_use_older_forms()
    {
        Use(ClientVersion.CV_60142);
        Is("BF 0009 001C 0002 0001", new PCastSpell(1));
        Is("FB 0004 01", new PShowPublicHouseContent(true));
        // At this version the packet carries a length, while at CV_70796 the same class writes the
        // single byte FA.
        Is("FA 0003", new POpenVykStore());
        // One version below the boundary the spell goes out as text instead: number 1 becomes the
        // character 31 and a terminator.
        Use(ClientVersion.CV_60142 - 1);
        Is("12 0006 56 31 00", new PCastSpell(1));
        Use(ClientVersion.CV_6013);
        // The old form has no byte between the height and the container, where PDropRequestNew
        // writes its 09. The height -5 is the signed byte FB.
        Is("08 A1A2A3A4 0001 0002 FB 41424344", new PDropRequestOld(A, 1, 2, -5, B));
        Use(ClientVersion.CV_300);
        Is("BF 000A 000F 0A 00000007", new PClientType());
    }

    /// <summary>
    /// The rows pair versions with what changes between them: the packet id, the byte that joins
    /// race and sex, and room for three or four skills. A female elf gives 03 at CV_4011D but 01 at
    /// CV_405A.
    /// </summary>
    [Theory]
    [InlineData(
        ClientVersion.CV_70160, RaceType.GARGOYLE, Layer.Robe, Layer.Invalid, "F8", "07", "0232 001E 031E 040A", "0011 0000")]
    [InlineData(ClientVersion.CV_7000, RaceType.HUMAN, Layer.Shirt, Layer.Skirt, "00", "03", "0232 001E 031E", "0011 0022")]
    [InlineData(ClientVersion.CV_4011D, RaceType.ELF, Layer.Shirt, Layer.Pants, "00", "03", "0232 001E 031E", "0011 0022")]
    [InlineData(ClientVersion.CV_405A, RaceType.ELF, Layer.Shirt, Layer.Pants, "00", "01", "0232 001E 031E", "0011 0022")]
    public void A_new_character_carries_its_best_skills_and_the_colours_of_whatever_it_wears(
        ClientVersion version, RaceType race, Layer top, Layer bottom, string id, string gender, string skills, string hues)
    {
        Use(version);
        // The skills have indexes 0 to 4. Sorted by value they go out as 2 (50), 0 (30), 3 (30)
        // and 4 (10): equal values keep index order, and index 1 with value 0 is left out. Where
        // only three fit, skill 4 is dropped. Hair is sent with graphic and hue, but the clothes
        // only with their hues, and a piece on neither expected layer leaves 0000.
        var character = new NewCharacter("a", IsFemale: true, race, Hue: 0x83EA)
        {
            Strength = 60,
            Dexterity = 20,
            Intelligence = 10,
            Skills = [.. new ushort[] { 30, 0, 50, 30, 10 }.Select((value, i) => new Skill("", i, false) { ValueFixed = value })],
            Worn = [(Layer.Hair, 0x203B, 0x044E), (top, 1, 0x11), (bottom, 2, 0x22)],
        };

        Is(
            $"{id} EDEDEDED FFFFFFFF 00 61 00*29 0000 {(uint)Client.Protocol:X8} 00000001 00000000 05 00*15 {gender} 3C140A"
            + $" {skills} 83EA 203B044E 00000000 0002 0000 0003 A1A2A3A4 {hues}",
            new PCreateCharacter(character, cityIndex: 2, A, slot: 3, profession: 5));
    }

    [Fact]
    public void Acting_in_the_world()
    {
        // Running sets the high bit of the direction: 80 + 02 for east gives 82.
        Is("02 82 07 A1A2A3A4", new PWalkRequest(Direction.East, 7, run: true, A));
        Is("07 A1A2A3A4 0102", new PPickUpRequest(A, 0x102));
        Is("08 A1A2A3A4 0001 0002 FB 09 41424344", new PDropRequestNew(A, 1, 2, -5, 9, B));
        Is("13 A1A2A3A4 05 41424344", new PEquipRequest(A, Layer.Shirt, B));
        Is("72 01 32 0000", new PChangeWarMode(true));
        Is("09 A1A2A3A4", new PClickRequest(A));
        Is("06 A1A2A3A4", new PDoubleClickRequest(A));
        Is("05 A1A2A3A4", new PAttackRequest(A));
        Is("34 EDEDEDED 04 A1A2A3A4", new PStatusRequest(A));
        Is("34 EDEDEDED 05 A1A2A3A4", new PSkillsRequest(A));
        Is("3A 0006 0015 02", new PSkillsStatusChangeRequest(21, Lock.Locked));
        Is("BF 0007 001A 02 01", new PChangeStatLockStateRequest(2, Lock.Down));
        // The skill number travels as text: "21 0" is 32 31 20 30, followed by a terminator.
        Is("12 0009 24 32312030 00", new PUseSkill(21));
        Is("12 0005 58 00", new POpenDoor());
        Is("12 0005 43 02", new POpenSpellBook(2));
        Is("12 0008 C7 626F77 00", new PEmoteAction("bow"));
        Is("12 0006 F4 33 00", new PInvokeVirtueRequest(3));
        Is("D7 000F 00010203 0019 00000000 04 0A", new PUseCombatAbility(Player, 4));
        Is("D7 000A 00010203 001E 0A", new PEquipLastWeapon(Player));
        Is("BF 000B 0032 0001 00000000", new PToggleGargoyleFlying());
        // The graphic, 400 or 0190, is the second argument but the last field written. The height
        // takes two bytes here, so -5 is FFFB.
        Is("6C 00 41424344 01 A1A2A3A4 0001 0002 FFFB 0190", new PTargetObject(A, 400, 1, 2, -5, B, 1));
        Is("6C 01 41424344 02 00000000 0001 0002 FFFB 0190", new PTargetXYZ(1, 2, -5, 400, B, 2));
        // A cancelled target has the shape of an answered one, with serial 0 and FFFF for both
        // coordinates.
        Is("6C 02 41424344 03 00000000 FFFF FFFF 0000 0000", new PTargetCancel(CursorTarget.MultiPlacement, B, 3));
        Is("BF 000D 002C A1A2A3A4 41424344", new PTargetSelectedObject(A, B));
        Is("98 0007 A1A2A3A4", new PNameRequest(A));
        Is("BF 0009 0010 A1A2A3A4", new PRureVodavuRequestOld(A));
        // The direction is written twice, ahead of the speed.
        Is("BF 000C 0033 00010203 06 06 02", new PMultiBoatMoveRequest(Player, Direction.West, 2));
        Is("75 A1A2A3A4 61 00*29", new PRenameRequest(A, "a"));
        Is("BF 0009 0013 A1A2A3A4", new PRequestPopupMenu(A));
        Is("BF 000B 0015 A1A2A3A4 0003", new PPopupMenuSelection(A, 3));
    }

    [Fact]
    public void Property_requests_carry_at_most_fifteen_serials()
    {
        // Sixteen serials go in and fifteen come out, 3 + 15 * 4 = 63 bytes or 003F; the last one,
        // B, is left out without an error. An empty list still gives a valid header of three
        // bytes.
        Is("D6 003F A1A2A3A4*15", new PRureVodavuRequest([.. Enumerable.Repeat(A, 15), B]));
        Is("D6 0007 41424344", new PRureVodavuRequest([B]));
        Is("D6 0003", new PRureVodavuRequest([]));
    }

    [Fact]
    public void Speech_and_prompts()
    {
        const MessageType Yell = MessageType.Yell;
        Is("03 000A 09 0034 0003 6100", new PASCIISpeechRequest("a", Yell, 3, 0x34));
        Is("AD 0010 09 0034 0003 454E5500 00E9 0000", new PUnicodeSpeechRequest("é", Yell, 3, 0x34, "ENU"));
        // Keywords add C0 to the message type, so 09 becomes C9, and switch the text from two
        // bytes a character to UTF-8. The count and each keyword take 12 bits: 001 and 123 fill
        // three bytes exactly. In the next check 002, 010 and 0FF make nine digits, and a zero
        // digit completes the fifth byte.
        Is("AD 0012 C9 0034 0003 454E5500 001123 C3A9 00", new PUnicodeSpeechRequest("é", Yell, 3, 0x34, "ENU", [0x123]));
        Is("AD 0013 C9 0034 0003 454E5500 0020100FF0 61 00", new PUnicodeSpeechRequest("a", Yell, 3, 0x34, "ENU", [0x10, 0xFF]));
        // The flag is the reverse of cancel: 1 for an answer, 0 for a cancelled prompt.
        Is("9A 0011 0102030405060708 00000001 6100", new PASCIIPromptResponse(Prompt, "a", cancel: false));
        Is("C2 0015 0102030405060708 00000000 454E55 0061 00", new PUnicodePromptResponse(Prompt, "a", "ENU", cancel: true));
    }

    [Fact]
    public void Windows_books_and_boards()
    {
        Is("B1 0017 A1A2A3A4 41424344 00000005 00000000 00000000", new PGumpResponse(A, B, 5, [], []));
        // A text's length counts characters, not bytes. The zero character in "a\0" is counted and
        // kept, giving 0002, and 300 letters are cut to 239, or 00EF.
        Is(
            "B1 0205 A1A2A3A4 41424344 00000005 00000001 00000009 00000002 0001 0002 00610000 0002 00EF 0062*239",
            new PGumpResponse(A, B, 5, [9], [(1, "a\0"), (2, new string('b', 300))]));
        Is("B1 000F A1A2A3A4 000001CD 00000005", new PVirtueGumpReponse(A, 5));
        Is("7D A1A2A3A4 0001 0002 0003 0004", new PMenuResponse(A, 1, 2, 3, 4));
        // With 0 as the third argument the two after it are written as zeros too, although 3 and 4
        // are passed.
        Is("7D A1A2A3A4 0001 00*6", new PMenuResponse(A, 1, 0, 3, 4));
        Is("7D A1A2A3A4 0001 0002 00*4", new PGrayMenuResponse(A, 1, 2));
        // The text length counts the terminator, so an empty text has length 1.
        Is("AC 000D A1A2A3A4 07 00 01 0001 00", new PTextEntryDialogResponse(A, 7, "", ok: true));
        Is("95 A1A2A3A4 0001 0002", new PDyeDataResponse(A, 1, 2));
        Is("B8 0008 00 A1A2A3A4", new PProfileRequest(A));
        Is("B8 000E 01 A1A2A3A4 0001 0001 0061", new PProfileUpdate(A, "a"));
        Is("9B 00*257", new PHelpRequest());
        Is("D7 000A 00010203 0028 0A", new PGuildMenuRequest(Player));
        Is("D7 000A 00010203 0032 00", new PQuestMenuRequest(Player));
        Is("BF 0006 0007 01", new PClickQuestArrow(true));
        Is("BF 0009 000C A1A2A3A4", new PCloseStatusBarGump(A));
        Is("56 A1A2A3A4 01 02 0003 0004", new PMapMessage(A, 1, 2, 3, 4));
        // The old header pads title and author to 60 and 30 bytes; the newer one below gives each
        // a length that includes its terminator.
        Is("93 A1A2A3A4 00 01 0000 61 00*59 62 00*29", new PBookHeaderChangedOld(A, "a", "b"));
        Is("D4 0012 A1A2A3A4 00 00 0000 0002 6100 0001 00", new PBookHeaderChanged(A, "a", ""));
        Is("66 0012 A1A2A3A4 0001 0003 0002 C3A900 00 00", new PBookPageData(A, ["é", ""], 3));
        // Null stands for a page of eight empty lines, one terminator each, before the closing
        // zero that the page above has as well.
        Is("66 0016 A1A2A3A4 0001 0003 0008 00*9", new PBookPageData(A, null, 3));
        Is("66 000D A1A2A3A4 0001 0003 FFFF", new PBookPageDataRequest(A, 3));
        Is("71 000C 03 A1A2A3A4 41424344", new PBulletinBoardRequestMessage(A, B));
        Is("71 000C 04 A1A2A3A4 41424344", new PBulletinBoardRequestMessageSummary(A, B));
        Is("71 000C 06 A1A2A3A4 41424344", new PBulletinBoardRemoveMessage(A, B));
        // The body is split at the line break, and the blank and the carriage return around "a"
        // are dropped. A line's length byte counts its terminator, so a line holds at most 254
        // bytes of text. After 253 letters one byte is left, but "é" needs two, so it is dropped
        // whole rather than split: 253 + 1 = FE.
        Is(
            "71 0113 05 A1A2A3A4 41424344 03 C3A900 02 02 6100 FE 62*253 00",
            new PBulletinBoardPostMessage(A, B, "é", $" a\r\n{new string('b', 253)}éé"));
    }

    [Fact]
    public void Trade_party_and_chat()
    {
        // The code decides how much follows: 1 sends the serial alone, 2 adds the state, and 3
        // sends neither.
        Is("6F 0008 01 A1A2A3A4", new PTradeResponse(A, 1, true));
        Is("6F 000C 02 A1A2A3A4 00000001", new PTradeResponse(A, 2, true));
        Is("6F 0003", new PTradeResponse(A, 3, true));
        Is("6F 0010 03 A1A2A3A4 00000001 00000002", new PTradeUpdateGold(A, 1, 2));
        Is("3B 0008 A1A2A3A4 00", new PBuyRequest(A, []));
        Is("3B 000F A1A2A3A4 02 1A 41424344 0003", new PBuyRequest(A, [(B, 3)]));
        Is("9F 000F A1A2A3A4 0001 41424344 0003", new PSellRequest(A, [(B, 3)]));
        Is("BF 000A 0006 01 00000000", new PPartyInviteRequest());
        Is("BF 000A 0006 02 00010203", new PPartyRemoveRequest(Player));
        // One class writes two forms, chosen by the serial: Player gives 03 with the serial, A
        // gives 04 with the text alone.
        Is("BF 000E 0006 03 00010203 00610000", new PPartyMessage("a", Player));
        Is("BF 000A 0006 04 00610000", new PPartyMessage("a", A));
        Is("BF 0007 0006 06 01", new PPartyChangeLootTypeRequest(true));
        Is("BF 000A 0006 08 00010203", new PPartyAccept(Player));
        Is("BF 000A 0006 09 00010203", new PPartyDecline(Player));
        Is("F0 0004 00", new PQueryPartyPosition());
        Is("F0 0005 01 01", new PQueryGuildPosition());
        Is("B3 000D 454E5500 0061 00620000", new PChatMessageCommand("b"));
        Is("B3 0017 454E5500 0062 0022 00610000 0022 0020 00620000", new PChatJoinCommand("a", "b"));
        Is("B3 000D 454E5500 0063 00610000", new PChatCreateChannelCommand("a"));
        Is("B3 0015 454E5500 0063 00610000 007B 00620000 007D", new PChatCreateChannelCommand("a", "b"));
        Is("B3 0009 454E5500 0043", new PChatLeaveChannelCommand());
        // The name is cut to 30 characters of two bytes, and a terminator always follows: 2 + 60 +
        // 2 = 64 bytes, the same size as for an empty name.
        Is("B5 00 0061*30 0000", new POpenChat(new string('a', 40)));
        Is("B5 00*63", new POpenChat(""));
        Is("FA", new POpenVykStore());
    }

    [Fact]
    public void House_design()
    {
        // Each number in a house packet is a zero byte followed by four bytes, so -3 is
        // 00FFFFFFFD. The order is graphic, x, y.
        const string Place = "0000001234 00FFFFFFFD 0000000002";
        Is("BF 0009 001E A1A2A3A4", new PCustomHouseDataRequest(A));
        Is("D7 000A 00010203 0002 0A", new PCustomHouseBackup(Player));
        Is("D7 000A 00010203 0003 0A", new PCustomHouseRestore(Player));
        Is("D7 000A 00010203 0004 0A", new PCustomHouseCommit(Player));
        Is("D7 000A 00010203 000C 0A", new PCustomHouseBuildingExit(Player));
        Is("D7 000A 00010203 000E 0A", new PCustomHouseSync(Player));
        Is("D7 000A 00010203 0010 0A", new PCustomHouseClear(Player));
        Is("D7 000A 00010203 001A 0A", new PCustomHouseRevert(Player));
        Is("D7 000F 00010203 0012 00000000 03 0A", new PCustomHouseGoToFloor(Player, 3));
        Is($"D7 0019 00010203 0006 {Place} 0A", new PCustomHouseAddItem(Player, 0x1234, -3, 2));
        Is($"D7 0019 00010203 000D {Place} 0A", new PCustomHouseAddStair(Player, 0x1234, -3, 2));
        Is($"D7 001E 00010203 0005 {Place} 0000000007 0A", new PCustomHouseDeleteItem(Player, 0x1234, -3, 2, 7));
        Is($"D7 001E 00010203 0013 {Place} 0000000007 0A", new PCustomHouseAddRoof(Player, 0x1234, -3, 2, 7));
        Is($"D7 001E 00010203 0014 {Place} 0000000007 0A", new PCustomHouseDeleteRoof(Player, 0x1234, -3, 2, 7));
    }

    private static void Use(ClientVersion version)
    {
        Client.Version = version;
        PacketsTable.AdjustPacketSizeByVersion(version);
    }

    private static void Is(string expected, PacketWriter packet)
    {
        // The blanks must still be there at this point, because they bound both the repeated run
        // and its count. "A1A2A3A4*15" repeats all four bytes, and "00*5 FF" without its blank
        // would lose the start of the next field or misread the count.
        string spelledOut = Regex.Replace(
            expected,
            @"(\w+)\*(\d+)",
            run => string.Concat(Enumerable.Repeat(run.Groups[1].Value, int.Parse(run.Groups[2].Value))));
        // ToHexString writes capitals, so expected digits must be capitals too. Comparing whole
        // strings also catches missing or extra bytes at the end.
        Assert.Equal(spelledOut.Replace(" ", ""), Convert.ToHexString(packet.ToArray()));
    }
}
