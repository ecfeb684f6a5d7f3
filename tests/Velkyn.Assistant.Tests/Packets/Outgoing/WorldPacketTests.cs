/*
 * Checks packets built from world model objects: mobiles with worn items, items on the ground, and
 * packets that depend on the current player. The constructor dresses one mobile with a hued shirt
 * and an unhued cloak, which the tests then serialize under chosen client versions. Both the
 * client version and the world model are static, so Dispose restores the one and resets the other.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Utility;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Outgoing;

public sealed class WorldPacketTests : IDisposable
{
    private readonly ClientVersion _previous = Client.Version;
    private readonly VykMobile _mobile = new(0x1234) { Body = 0x190, Position = new Point3D(100, 200, -5), Hue = 0x83EA, Notoriety = 1 };
    /// <summary>
    /// The graphic 0x4001 uses bit 0x4000, so a layout that cut graphics to 14 bits would show up
    /// as 0001.
    /// </summary>
    private readonly VykItem _shirt = new(0x40000001) { ItemID = 0x4001, Layer = Layer.Shirt, Hue = 0x21 };
    private readonly VykItem _cloak = new(0x40000002) { ItemID = 0x1515, Layer = Layer.Cloak };

    /// <summary>
    /// The expected bytes list the shirt before the cloak, the order in which they are added here.
    /// </summary>
    public WorldPacketTests()
    {
        UseVersion((ClientVersion)0x07000000);
        _mobile.AddItem(_shirt);
        _mobile.AddItem(_cloak);
    }

    public void Dispose()
    {
        UseVersion(_previous);
        CindervaneObjects.Reset();
    }

    /// <summary>
    /// Up to 0x07002100 bit 0x8000 of an item's graphic says that a hue follows: the shirt becomes
    /// C001 0021 and the unhued cloak stays 1515 with no hue. From 0x07002101 the graphic is plain
    /// and the hue is always there, 0000 for the cloak. A nonzero highlight replaces the item hues,
    /// so in the old layout the cloak gains the flag too, 9515. A zero serial ends the list.
    /// </summary>
    [Theory]
    [InlineData(0x07000000, 0, "78 0027 00001234 0190 0064 00C8 FB 00 83EA 00 01 40000001 C001 05 0021 40000002 1515 14 00000000")]
    [InlineData(0x07002100, 0x44, "78 0029 00001234 0190 0064 00C8 FB 00 8044 00 01 40000001 C001 05 0044 40000002 9515 14 0044 00000000")]
    [InlineData(0x07002101, 0, "78 0029 00001234 0190 0064 00C8 FB 00 83EA 00 01 40000001 4001 05 0021 40000002 1515 14 0000 00000000")]
    [InlineData(0x07002101, 0x44, "78 0029 00001234 0190 0064 00C8 FB 00 8044 00 01 40000001 4001 05 0044 40000002 1515 14 0044 00000000")]
    public void A_mobile_is_sent_again_with_its_graphics_whole_in_both_layouts(uint version, ushort highlight, string expected)
    {
        UseVersion((ClientVersion)version);
        Assert.Equal(Hex(expected), new MobileIncoming(_mobile, highlight).ToArray());
    }

    [Fact]
    public void A_world_item_carries_only_the_fields_it_has()
    {
        var bare = new VykItem(0x40000005) { ItemID = 0x0EED, Position = new Point3D(10, 20, 5) };
        bare.ProcessPacketFlags(0);
        Assert.Equal(Hex("1A 000E 40000005 0EED 000A 0014 05"), new WorldItem(bare).ToArray());

        // Optional fields are announced by high bits: the serial becomes C0000005 for the amount,
        // X 10 becomes 800A for the direction, and Y 20 becomes C014 for the hue and flags.
        var full = new VykItem(0x40000005) { ItemID = 0x0EED, Amount = 3, Direction = 2, Hue = 0x21, Position = new Point3D(10, 20, 5) };
        full.ProcessPacketFlags(0x20);
        Assert.Equal(Hex("1A 0014 C0000005 0EED 0003 800A C014 02 05 0021 20"), new WorldItem(full).ToArray());
    }

    [Fact]
    public void Worn_items_abilities_and_closed_gumps_have_their_exact_bytes()
    {
        var player = new PlayerData(0x1234);
        // UseAbility takes only the ability number, so the serial 00001234 in its bytes comes from
        // this player.
        CindervaneObjects.Player = player;
        player.OpenedGumps[0x100] = [];

        Assert.Equal(Hex("2E 40000001 4001 00 05 00001234 0044"), new EquipmentItem(_shirt, 0x44, 0x1234).ToArray());
        Assert.Equal(Hex("D7 000A 00001234 0019 01"), new UseAbility(0).ToArray());
        // A nonzero ability has 00 and a four-byte number where ability 0 has the single byte 01,
        // hence 14 bytes against 10.
        Assert.Equal(Hex("D7 000E 00001234 0019 00 0000000C"), new UseAbility(12).ToArray());
        Assert.Equal(Hex("BF 000D 0004 00000100 00000000"), new CloseGump(0x100).ToArray());
        // Building the close packet also removes the gump from the player's open list.
        Assert.False(player.OpenedGumps.ContainsKey(0x100));
        Assert.Equal(Hex("13 40000001 05 00001234"), new EquipRequest(_shirt.Serial, _mobile, Layer.Shirt).ToArray());
    }
}
