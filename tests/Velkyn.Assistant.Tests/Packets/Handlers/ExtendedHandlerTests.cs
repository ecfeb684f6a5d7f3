/*
 * Sends single packets for the player's settings, menus, map and buffs through Assistant.Receive
 * and reads the result from the Player record and the model. What Receive returns is part of the
 * check: true lets the packet go on, false swallows it. Several tests send a second packet to show
 * what must stay unchanged or be removed.
 */
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class ExtendedHandlerTests : HandlerTest
{
    [Fact]
    public void The_players_stat_locks_come_two_bits_each()
    {
        // Strength locked, dexterity down, intelligence up.
        Assert.True(Assistant.Receive(Dynamic(0xBF, "0019 02 00000001 00 24")));
        // 0x24 is 10 01 00 in bits: strength has 2, locked, dexterity 1, down, and intelligence 0,
        // up.
        Assert.Equal((LockType.Locked, LockType.Down, LockType.Up), (Player.StrLock, Player.DexLock, Player.IntLock));

        // Serial 5 is not the player, so its zero bits, which would mean up, must not reach the
        // player's locks.
        Assistant.Receive(Dynamic(0xBF, "0019 02 00000005 00 00"));
        Assert.Equal(LockType.Locked, Player.StrLock);
    }

    [Fact]
    public void A_context_menu_is_kept_on_its_object_and_marks_that_a_menu_came()
    {
        VykMobile vendor = Mobile(0x00000005);
        // Form 1, two entries: index 1 text 3000000 + 0x0A, index 2 text + 0x0B with a hue.
        Assert.True(Assistant.Receive(Dynamic(0xBF, "0014 0001 00000005 02 0001 000A 0000 0002 000B 0020 0481")));

        Assert.Equal([new(1, 0x0A), new KeyValuePair<ushort, ushort>(2, 0x0B)], vendor.ContextMenu);
        Assert.True(Player.HasMenu);
    }

    [Fact]
    public void A_map_change_moves_the_player_and_forgets_items_waiting_for_a_holder()
    {
        // Its container is not in the model, so the item is held as pending until the map change.
        Item(0x40000011, container: 0x40000010u);

        Assert.True(Assistant.Receive(Dynamic(0xBF, "0008 02")));

        Assert.Equal(2, Player.Map);
        Assert.Equal(0, VykItem.PendingCount);
    }

    [Theory]
    [InlineData("B9 8001 0203", true)]
    [InlineData("BC 03 01", true)]
    [InlineData("C8 0C", true)]
    [InlineData("BE 0001", false)]
    public void Server_settings_are_kept_and_only_the_version_query_is_swallowed(string packet, bool passes)
    {
        Assert.Equal(passes, Assistant.Receive(Hex(packet)));
    }

    [Fact]
    public void Server_settings_reach_the_player_record()
    {
        Assistant.Receive(Hex("B9 8001 0203"));
        Assistant.Receive(Hex("BC 03 01"));
        Assistant.Receive(Hex("C8 0C"));

        Assert.Equal((0x8001, 3, 12), (Player.Features, Player.DefaultSeason, CindervaneObjects.ClientViewRange));
    }

    [Fact]
    public void A_buff_is_kept_once_by_its_icon_and_its_removal_takes_every_entry()
    {
        // Icon 1005, added with a duration of 30 seconds; then the same again, then its removal.
        string added = "00000001 03ED 0001 00000000 03ED 0001 00000000 001E 0000 00 000F4240 000F4241 00000000 0000";
        Assistant.Receive(Dynamic(0xDF, added));
        Assistant.Receive(Dynamic(0xDF, added));

        var buff = Assert.Single(Player.BuffsDebuffs);
        // 03ED is 1005 and 001E is 30. The time can be compared exactly because it comes from the
        // test's own clock.
        Assert.Equal((1005, 30, Assistant.Clock.UtcNow), (buff.IconNumber, buff.Duration, buff.Timestamp));

        // One removal must be enough although the buff was sent twice.
        Assistant.Receive(Dynamic(0xDF, "00000001 03ED 0000"));
        Assert.Empty(Player.BuffsDebuffs);
    }

    [Fact]
    public void A_buff_of_an_unknown_icon_is_not_kept()
    {
        Assistant.Receive(Dynamic(0xDF, "00000001 0001 0001 00000000 0001 0001 00000000 001E 0000 00 00000000 00000000"));
        Assert.Empty(Player.BuffsDebuffs);
    }
}
