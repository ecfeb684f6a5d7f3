/*
 * Exercises the state a mobile keeps from the shard: status bits, notoriety, name, body, worn
 * items and its removal. Plain properties are tested on a bare VykMobile, while quiver and party
 * tests use objects registered in the model. UseNewStatus and Party are static on PacketHandlers,
 * so they affect how mobiles behave beyond the one under test. CountingMobile records the change
 * hooks, which shows when a setter treats a value as new.
 */
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class MobileTests : WorldModelTest
{
    /// <summary>
    /// Bit 0x04 has no row of its own because its meaning depends on UseNewStatus; the 0xFF row
    /// still requires it to survive the round trip.
    /// </summary>
    [Theory]
    [InlineData(0x01, 0x01)]
    [InlineData(0x02, 0x02)]
    [InlineData(0x08, 0x08)]
    [InlineData(0x10, 0x10)]
    [InlineData(0x20, 0x20)]
    [InlineData(0x40, 0x40)]
    [InlineData(0x80, 0x80)]
    [InlineData(0xFF, 0xFF)]
    [InlineData(0x00, 0x00)]
    public void Each_status_bit_comes_back_in_the_flags_byte(int received, int sent)
    {
        var mobile = new VykMobile(0x10);

        mobile.ProcessPacketFlags((byte)received);

        Assert.Equal(sent, mobile.GetPacketFlags());
    }

    [Fact]
    public void Bit_four_is_poison_under_the_old_status_and_flight_under_the_new()
    {
        var mobile = new VykMobile(0x10);
        mobile.ProcessPacketFlags(0x04);
        Assert.True(mobile.Poisoned);
        Assert.False(mobile.Flying);
        Assert.Equal(0x04, mobile.GetPacketFlags());

        PacketHandlers.UseNewStatus = true;
        // The mobile is still poisoned, but under the new status 0x04 reports flight, which is not
        // set yet, so the byte is zero.
        Assert.Equal(0x00, mobile.GetPacketFlags());
        mobile.ProcessPacketFlags(0x04);
        Assert.True(mobile.Flying);
        Assert.Equal(0x04, mobile.GetPacketFlags());
    }

    /// <summary>
    /// Values 3 and 4 share a hue, and values outside 1 to 7, such as 0, 8 and 200, fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 89)]
    [InlineData(2, 63)]
    [InlineData(3, 946)]
    [InlineData(4, 946)]
    [InlineData(5, 144)]
    [InlineData(6, 34)]
    [InlineData(7, 53)]
    [InlineData(8, 1)]
    [InlineData(200, 1)]
    public void Notoriety_gives_its_hue(int notoriety, int hue) =>
        Assert.Equal(hue, new VykMobile(0x10) { Notoriety = (byte)notoriety }.GetNotorietyColorInt());

    [Fact]
    public void A_name_keeps_an_unknown_number_and_ignores_an_empty_text()
    {
        // A number without a known text, a mark followed by a letter and a lone mark must come
        // through untouched, as must the double space.
        var mobile = new VykMobile(0x10) { Name = "Old  #99999999 #x #" };
        Assert.Equal("Old  #99999999 #x #", mobile.Name);

        mobile.Name = "";
        Assert.Equal("Old  #99999999 #x #", mobile.Name);
        Assert.Equal("Old  #99999999 #x # 0x10", mobile.GetName());
        Assert.Equal("Old  #99999999 #x # 0x00000010", mobile.ToString());
    }

    [Fact]
    public void Setting_the_same_facing_map_or_notoriety_again_calls_no_hook()
    {
        var mobile = new CountingMobile();

        mobile.Direction = Direction.East;
        mobile.Direction = Direction.East;
        mobile.Map = 2;
        mobile.Map = 2;
        mobile.Notoriety = 4;
        mobile.Notoriety = 4;

        // The direction hook receives the old facing, so the turn to East logs North. Three
        // entries for six assignments show that an equal value stops before the hook.
        Assert.Equal(["turn North", "map 0 2", "noto 0 4"], mobile.Calls);
    }

    [Fact]
    public void A_quiver_is_a_container_on_the_cloak_layer()
    {
        VykMobile mobile = Mobile(0x10);
        VykItem cloak = Item(0x40000001, graphic: 0x1515, container: mobile);
        cloak.Layer = Layer.Cloak;
        // An empty cloak with graphic 0x1515 is no container; the item put into it below makes it
        // one, and thereby a quiver.
        Assert.Null(mobile.Quiver);

        Item(0x40000002, graphic: 0x1234, container: cloak);
        Assert.Same(cloak, mobile.Quiver);
    }

    [Fact]
    public void A_party_member_that_leaves_stays_known_but_unseen_and_bare()
    {
        VykMobile friend = Mobile(0x10);
        VykItem robe = Item(0x40000001, container: friend);
        VykMobile stranger = Mobile(0x11);
        // Membership is looked up by serial and must be in place before Remove, which otherwise
        // deletes the mobile as it does the stranger.
        PacketHandlers.Party.Add(friend.Serial);

        friend.Remove();
        stranger.Remove();

        Assert.Same(friend, CindervaneObjects.FindMobile(0x10));
        Assert.False(friend.Visible);
        Assert.False(friend.Deleted);
        Assert.Empty(friend.Contains);
        // The friend survives, but what it wore is deleted with the removal.
        Assert.True(robe.Deleted);
        Assert.Null(CindervaneObjects.FindMobile(0x11));
        Assert.True(stranger.Deleted);
    }

    [Fact]
    public void Only_human_and_ghost_bodies_count_as_human()
    {
        Assert.True(new VykMobile(1) { Body = 0x192 }.IsGhost);
        Assert.True(new VykMobile(1) { Body = 0x25D }.IsHuman);
        Assert.False(new VykMobile(1) { Body = 0x25D }.IsGhost);
        Assert.True(new VykMobile(1) { Body = 0x3CA }.IsHuman);
        // 0x291 shares its low byte with the body 0x191, so the body has to be compared whole to
        // tell a monster from a human.
        Assert.True(new VykMobile(1) { Body = 0x191 + 0x100 }.IsMonster);
    }

    /// <summary>
    /// Logs each hook with its arguments in call order, so a test can compare the whole sequence at
    /// once.
    /// </summary>
    private sealed class CountingMobile() : VykMobile(0x10)
    {
        public List<string> Calls { get; } = [];

        protected override void OnDirectionChanging(Direction oldDirection) => Calls.Add($"turn {oldDirection}");

        protected override void OnMapChange(byte oldMap, byte newMap) => Calls.Add($"map {oldMap} {newMap}");

        protected override void OnNotoChange(byte oldNotoriety, byte newNotoriety) => Calls.Add($"noto {oldNotoriety} {newNotoriety}");
    }
}
