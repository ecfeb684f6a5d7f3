/*
 * Feeds packets written as hex text to the client through Receive and checks what they change in
 * the player, the world and the managers, and which packets go out in answer. Add supplies a
 * second mobile two tiles east of the player. Sent packets pile up until AssertSent or
 * Bench.TakeSent takes them, so an assertion covers what was sent since the last take.
 */
using Velkyn.Game.Input.Hotkeys;
using Velkyn.Game.Managers;
using Velkyn.Game.Managers.Party;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.SampleWorld.Figures;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Combat;

public sealed class CombatPacketTests : IncomingFixture
{
    [Fact]
    public void A_new_attack_target_closes_the_old_status_and_asks_for_the_new()
    {
        Receive("AA 00000002");
        // The same target again must send nothing: a single status request answers both packets.
        Receive("AA 00000002");
        AssertSent("34 EDEDEDED 04 00000002");

        Receive("AA 00000003");
        AssertSent("BF 0009 000C 00000002", "34 EDEDEDED 04 00000003");
    }

    [Fact]
    public void A_swing_turns_a_resting_player_but_never_makes_him_step()
    {
        Add(2, Bodies.Ogre);
        TargetManager.LastAttack = 2;
        Receive("72 01 00 32 00");
        Bench.Step();
        Assert.True(Player.Walk(Direction.West, run: false));
        Player.ClearSteps();
        Bench.TakeSent();
        // The player has just turned west, so a swing 1500 ms later leaves him alone; after
        // another 1000 ms of rest the next swing turns him east, direction 02, towards the ogre.
        Bench.Advance(1500);
        Receive("2F 00 00000001 00000002");
        AssertSent();

        Bench.Advance(1000);
        Receive("2F 00 00000001 00000002");
        Assert.StartsWith("02 02", Assert.Single(Bench.TakeSent()));

        Player.ClearSteps();
        // He faces the target already, so a walk request eastward would now be a step instead of a
        // turn.
        Player.Direction = Direction.East;
        Bench.Advance(2100);
        Receive("2F 00 00000001 00000002");
        AssertSent();
    }

    /// <summary>
    /// A 2C with no further byte counts as a death just as 2C 00 does, while 2C 01 starts no timer
    /// and sends nothing.
    /// </summary>
    [Theory]
    [InlineData("2C 01", false)]
    [InlineData("2C 00", true)]
    [InlineData("2C", true)]
    public void The_death_screen_ends_war_mode(string packet, bool isDeath)
    {
        Bench.Profile.EnableDeathScreen = Player.InWarMode = true;
        Receive(packet);
        Assert.Equal(isDeath ? Time.Ticks + 1500 : 0, Player.DeathScreenTimer);
        AssertSent(isDeath ? ["72 00 32 00 00"] : []);
    }

    [Theory]
    [InlineData(Bodies.Ogre, "40000009", 0, 2)]
    [InlineData(Bodies.Man, "40000009", 1, 22)]
    [InlineData(Bodies.Wolf, "00000000", 1, 12)]
    [InlineData(0x900, "40000009", 0, 0)]
    public void A_dying_mobile_frees_its_serial_and_falls(ushort body, string corpse, int running, byte group)
    {
        Mobile mobile = Add(2, body);
        Receive($"AF 00000001 {corpse} 00000000");
        Receive($"AF 00000002 {corpse} {running:X8}");

        // The dying mobile moves from 2 to 0x80000002, which frees 2 for another. The player got
        // the same packet and must keep serial 1.
        Assert.Equal((1u, 0x80000002, group), (Player.Serial, mobile.Serial, mobile.AnimationGroup));
        Assert.Null(World.Mobiles.Get(2));
        Assert.Equal(corpse != "00000000", World.CorpseManager.Exists(0, 0x80000002));
    }

    [Fact]
    public void An_ordered_animation_takes_every_field()
    {
        Mobile man = Add(2, Bodies.Man);
        // Both flag bytes are 01, yet forward comes out false and repeat true: the direction is
        // stored inverted.
        Receive("6E 00000002 0009 0007 0003 01 01 04");
        Assert.Equal((9, 7, 3, 4), (man.AnimationGroup, man.AnimationFrameCount, man.AnimationRepeatMode, man.AnimationInterval));
        Assert.Equal((false, true, true), (man.AnimationForwardDirection, man.AnimationRepeat, man.AnimationFromServer));

        Receive("E2 00000002 0007 0000 00");
        Assert.Equal((32, true, false), (man.AnimationGroup, man.AnimationForwardDirection, man.AnimationRepeat));
    }

    [Fact]
    public void A_packet_list_stops_at_a_record_it_does_not_know()
    {
        // Records differ only in id and serial, so nothing but the unknown 1A can end the reading;
        // the valid F3 after it must not become an item.
        static string Record(string id, string serial) => $"{id} 0001 00 {serial} 0EED 00 0001 0001 0080 0081 00 00 0000 00 0000";

        Receive("F7 0000 0004" + Record("F3", "40000001") + Record("F3", "40000002")
            + Record("1A", "40000003") + Record("F3", "40000004"));
        Assert.Equal([0x40000001u, 0x40000002u], World.Items.Select(item => item.Serial).Order());
    }

    [Fact]
    public void Guild_positions_reach_the_world_map_and_the_handshake_is_answered()
    {
        Receive("F0 0000 02 00 00000005 00000006 00000000");
        Assert.Empty(World.WMapManager.Entities);

        Receive("F0 0000 00");
        // Entries follow one another until a serial of 0. The first reads as x 0x10 = 16, y 0x20 =
        // 32 and hits 0x32 = 50.
        Receive("F0 0000 02 01 00000005 0010 0020 00 32 00000006 0011 0021 00 33 00000000");
        Assert.Equal(
            [(16, 32, 50), (17, 33, 51)], World.WMapManager.Entities.Values.Select(member => (member.X, member.Y, member.HP)));

        Bench.TakeSent();
        Receive("F0 0000 FE");
        AssertSent("F0 0004 FF");
    }

    [Fact]
    public void The_world_map_tracks_no_more_than_its_most_members_and_those_it_tracks_move_on()
    {
        Receive("F0 0000 00");
        for (uint serial = 1; serial <= WorldMapEntityManager.MostEntities + 1; serial++)
        {
            World.WMapManager.AddOrUpdate(serial, 16, 32, 50, 0, isGuild: true, fromPacket: true);
        }

        // The table is full by now and has refused the last serial, but serial 1 is in it and can
        // still move.
        World.WMapManager.AddOrUpdate(1, 17, 33, 50, 0, isGuild: true, fromPacket: true);
        Assert.Equal(WorldMapEntityManager.MostEntities, World.WMapManager.Entities.Count);
        Assert.Null(World.WMapManager.GetEntity(WorldMapEntityManager.MostEntities + 1));
        Assert.Equal((17, 33), (World.WMapManager.GetEntity(1)!.X, World.WMapManager.GetEntity(1)!.Y));
    }

    [Theory]
    [InlineData(HotkeyAction.CastWaterElemental, 64)]
    [InlineData(HotkeyAction.CastGiftOfLife, 615)]
    [InlineData(HotkeyAction.CastNetherBolt, 678)]
    [InlineData(HotkeyAction.CastDespair, 706)]
    public void Hotkey_actions_cast_their_spells(HotkeyAction action, int spell)
    {
        var hotkeys = new HotkeysManager();
        hotkeys.Actions[action]();
        // 142 and 227 pin the number of registered actions and one enum value, so adding or
        // renumbering actions can fail every case here.
        Assert.Equal((spell, 142, 227), (GameActions.LastSpellIndex, hotkeys.Actions.Count, (int)HotkeyAction.EquipLastWeapon));
    }

    private static Mobile Add(uint serial, ushort body)
    {
        Mobile mobile = World.GetOrCreateMobile(serial);
        mobile.Graphic = body;
        mobile.SetPosition(Player.X + 2, Player.Y, 0);
        return mobile;
    }
}
