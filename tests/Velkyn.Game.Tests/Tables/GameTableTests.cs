/*
 * Checks lookup tables and small parsers, from character slots and buff icons to season graphics
 * and popup menus. Most tests make one static call per row of data. The feature tests depend on
 * call order, since SetFlags runs on top of an earlier state or of Client.Version, and the popup
 * test gets its packets from ParseMenu.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Tables;

public sealed class GameTableTests
{
    [Theory]
    [InlineData(0x1044, 1)]
    [InlineData(0x1040, 7)]
    [InlineData(0x0040, 6)]
    [InlineData(0x0000, 5)]
    public void CharacterSlotsOweNothingToAnEarlierLogin(uint flags, uint slots)
    {
        var features = new ClientFeatures();
        // Leaves a one-slot limit behind, which the second call must replace rather than add to:
        // flags of 0x0000 have to give 5 slots, not 1.
        features.SetFlags(CharacterListFlags.CLF_ONE_CHARACTER_SLOT);

        features.SetFlags((CharacterListFlags)flags);

        Assert.Equal(slots, features.MaxChars);
    }

    /// <summary>
    /// The first two versions are neighbours, so they pin the exact step at which tooltips and
    /// protocol bit 0x08 come on. The tooltip flag is set in each row, which leaves the version to
    /// decide.
    /// </summary>
    [Theory]
    [InlineData(0x03000879, 0x07, false)]
    [InlineData(0x0300087A, 0x0F, true)]
    [InlineData(0x07000000, 0x3F, true)]
    public void TheVersionDecidesProtocolAndTooltips(int version, uint protocol, bool tooltips)
    {
        Client.Version = (ClientVersion)version;
        var features = new ClientFeatures();

        features.SetFlags(CharacterListFlags.CLF_PALADIN_NECROMANCER_TOOLTIPS);

        Assert.Equal(((ClientFlags)protocol, tooltips), (Client.Protocol, features.TooltipsEnabled));
    }

    /// <summary>
    /// 1000 and 1170 lie just outside the table. Type 1053 is known yet has icon 0, so callers must
    /// go by the returned bool and not by the graphic.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 0)]
    [InlineData(1001, true, 30028)]
    [InlineData(1053, true, 0)]
    [InlineData(1169, true, 39903)]
    [InlineData(1170, false, 0)]
    public void BuffsBeyondTheTableHaveNoIcon(int type, bool known, ushort icon) =>
        Assert.Equal((known, icon), (BuffTable.TryGetGraphic((BuffIconType)type, out ushort graphic), graphic));

    [Theory]
    [InlineData(Seasons.Spring, 3144, 206)]
    [InlineData(Seasons.Summer, 3245, 206)]
    [InlineData(Seasons.Fall, 6944, 206)]
    [InlineData(Seasons.Winter, 3245, 1472)]
    [InlineData(Seasons.Desolation, 6881, 206)]
    public void EachSeasonHasItsOwnStandIns(Seasons season, ushort plant, ushort land)
    {
        Assert.Equal(plant, SeasonManager.GetSeasonGraphic(season, 3245));
        Assert.Equal(land, SeasonManager.GetLandSeasonGraphic(season, 206));
        Assert.Equal(0xFFFF, SeasonManager.GetLandSeasonGraphic(season, 0xFFFF));
    }

    /// <summary>
    /// "-1" wraps round to the highest serial, and 4294967265 is above int.MaxValue, so the decimal
    /// form has to be read as unsigned.
    /// </summary>
    [Theory]
    [InlineData("0x40000000", 0x40000000)]
    [InlineData("-1", 0xFFFFFFFF)]
    [InlineData("4294967265", 0xFFFFFFE1)]
    public void SerialsParseInAllThreeForms(string text, uint serial) => Assert.Equal(serial, SerialHelper.Parse(text));

    /// <summary>
    /// Code 200 is clamped into the list of packet 0x53 instead of failing, and a packet without
    /// messages, 0x22, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0x53, 200, "Character transfer in progress.")]
    [InlineData(0x27, 4, "You are already holding an item.")]
    [InlineData(0x22, 0, "")]
    public void ErrorCodesAreClampedToTheirTable(byte packet, byte code, string text) =>
        Assert.Equal(text, ServerErrorMessages.GetError(packet, code));

    [Fact]
    public void CreationChoicesFollowRaceAndGender()
    {
        // The end of the range is exclusive, so this compares the entries at 7 and 8.
        Assert.Equal([1057, 1002], CharacterCreationValues.GetSkinPallet(RaceType.HUMAN)[7..9]);
        Assert.Equal(8265, CharacterCreationValues.GetHairComboContent(isFemale: true, RaceType.HUMAN).GetGraphic(8));
        Assert.Equal(8264, CharacterCreationValues.GetHairComboContent(isFemale: false, RaceType.HUMAN).GetGraphic(8));
        Assert.Empty(CharacterCreationValues.GetFacialHairComboContent(RaceType.ELF).Labels);
        Assert.Empty(CharacterCreationValues.GetHairPallet(0));
    }

    [Fact]
    public void PopupMenusParseInBothLayouts()
    {
        // In the old layout an entry is index, text number less 3000000, then flags: 0007 becomes
        // 3000007. Flags 0x65 announce three more words; AAAA and BBBB are skipped, and C123 loses
        // its top two bits to give 0x0123.
        Assert.Equal(
            [new(3000007, 1, 0x386, 0x0123, 0x65), new PopupMenuItem(3000008, 2, 0xFFFF, 0, 0)],
            ParseMenu("0001 40000001 02 0001 0007 0065 AAAA BBBB C123 0002 0008 0000"));
        // The new layout puts a full 32-bit text number first and adds nothing to it.
        Assert.Equal([new PopupMenuItem(0x100000, 3, 0xFFFF, 0, 0x20)], ParseMenu("0002 40000001 01 00100000 0003 0020"));
        // The packet ends before its entry count, which reads as a menu without entries.
        Assert.Empty(ParseMenu("0001 40000001"));
    }

    private static PopupMenuItem[] ParseMenu(string hex)
    {
        // The prefix is five bytes: the packet id, a length left at zero and the subcommand.
        // Parsing starts behind it, hence the Seek(5), and the true length goes to the
        // constructor.
        byte[] bytes = Convert.FromHexString(("BF 0000 0014" + hex).Replace(" ", ""));
        var packet = new Packet(bytes, bytes.Length);
        packet.Seek(5);
        return PopupMenuData.Parse(packet).Items;
    }
}
