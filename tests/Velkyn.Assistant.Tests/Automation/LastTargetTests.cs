/*
 * Checks how the assistant picks, refuses, marks and attacks the last target. The tests play both
 * ends of a session: Receive feeds a packet from the shard, Send feeds one from the client, and
 * the assertions read the bytes and texts collected in SentToServer and SentToClient.
 * MakeLastTarget stores a target first, then a cursor or a direct call makes Targeting act on it.
 * Settings, Player and the simulated clock steer the outcome, so they must be set before the
 * packet that depends on them.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Automation;

public sealed class LastTargetTests : TargetingTest
{
    [Fact]
    public void A_last_target_out_of_range_is_not_answered_and_the_cursor_comes_back()
    {
        // The player stands at 100, 200, so moving the orc to x 105 puts it five tiles away
        // against an allowed two. It is moved after it became the last target, so the range check
        // has to use its present position.
        MakeLastTarget(Orc, 102, 201);
        Settings.SmartTargetRange = true;
        Settings.SmartTargetRangeValue = 2;
        OrcMobile.Position = new Point3D(105, 201, 0);

        Assistant.Receive(Cursor(ground: false, 5, kind: 0));
        Targeting.LastTarget();

        Assert.Empty(Assistant.SentToServer);
        Assert.Equal(["Requested Target is out of range, Last Target NOT executed!"], TextsToClient());
        Assert.True(Targeting.HasTarget);
    }

    [Fact]
    public void A_last_target_the_model_no_longer_knows_is_out_of_range()
    {
        MakeLastTarget(Orc, 102, 201);
        // The serial stays stored as last target, but no mobile is left to measure a distance to,
        // and the range check counts that as a refusal.
        CindervaneObjects.RemoveMobile(OrcMobile);
        Settings.SmartTargetRange = true;

        Assistant.Receive(Cursor(ground: false, 5, kind: 0));
        Assert.False(Targeting.DoLastTarget());
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void A_ground_last_target_refuses_a_cursor_without_ground()
    {
        Assistant.Receive(Cursor(ground: true, 1, kind: 0));
        Targeting.Target(new Point3D(90, 190, 0));
        Assert.Equal(Hex("6C 01 00000001 00 00000000 005A 00BE 0000 0000"), Assert.Single(Assistant.SentToServer));
        // The first cursor already reached the client; clearing here leaves the later warning to
        // be checked on its own.
        Assistant.SentToClient.Clear();

        Assistant.Receive(Cursor(ground: false, 5, kind: 0));
        Assert.False(Targeting.DoLastTarget());
        Assert.Equal(["Warning: Current target does not allow to target Ground. Last Target NOT performed"], TextsToClient());
    }

    [Fact]
    public void Smart_targeting_answers_a_harmful_cursor_with_the_last_harmful_target()
    {
        VykMobile friend = AddMobile(0x2222, 101, 200, notoriety: 1, name: "a healer");
        // Kind 1 fills the harmful slot and kind 2 the beneficial one. The friend comes second, so
        // it is also the plain last target: with SmartTarget 3 the harmful cursor gets the orc
        // (0x1234), with 0 it gets the friend (0x2222). The second answer carries kind 02, the
        // friend's, although cursor 6 was of kind 1.
        MakeLastTarget(Orc, 102, 201, kind: 1);
        MakeLastTarget(friend.Serial, 101, 200, kind: 2);
        Settings.SmartTarget = 3;

        Assistant.Receive(Cursor(ground: false, 5, kind: 1));
        Assert.True(Targeting.DoLastTarget());
        Assert.Equal(Hex("6C 00 00000005 01 00001234 0066 00C9 0000 0011"), Assert.Single(Assistant.SentToServer));

        Settings.SmartTarget = 0;
        Assistant.Receive(Cursor(ground: false, 6, kind: 1));
        Assert.True(Targeting.DoLastTarget());
        Assert.Equal(Hex("6C 00 00000006 02 00002222 0065 00C8 0000 0011"), Assistant.SentToServer[^1]);
    }

    [Fact]
    public void A_heal_on_a_poisoned_mobile_is_blocked_and_still_becomes_the_last_target()
    {
        Settings.BlockInvalidHeal = true;
        OrcMobile.Poisoned = true;
        Player.LastSpell = 4;
        Spell heal = new(Velkyn.Game.Tables.TargetType.Beneficial, 4, 1, "In Mani", []);
        heal.Cast();
        // One second after the cast lies inside the window in which a cursor is taken as the
        // spell's, which the block depends on.
        Assistant.Clock.Step(TimeSpan.FromSeconds(1));

        Assistant.Receive(Cursor(ground: false, 5, kind: 2));
        Assert.Equal(5u, Targeting.SpellTargetID);
        Assert.False(Assistant.Send(Answer(5, Orc, 102, 201, 0, 0x11, kind: 2)));

        Assert.Contains("Heal Blocked (the target is poisoned)", TextsToClient());
        // The client closed its cursor by answering, so it is sent the same cursor 5 of kind 2
        // again and the player can choose another target.
        Assert.Equal(Hex("6C 00 00000005 02 00000000 0000 0000 0000 0000"), CursorsToClient()[^1]);
        Assert.Equal(Orc, Targeting.LastTargetInfo!.Serial);
    }

    /// <summary>
    /// The window includes its lower end and excludes its upper one: 0.5 seconds counts, 3.0 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0u)]
    [InlineData(0.5, 5u)]
    [InlineData(2.9, 5u)]
    [InlineData(3.0, 0u)]
    public void Only_a_cursor_from_half_a_second_to_three_after_a_cast_is_the_spells(double seconds, uint expected)
    {
        new Spell(Velkyn.Game.Tables.TargetType.Harmful, 5, 1, "Por Ort Grav", []).Cast();
        Assistant.Clock.Step(TimeSpan.FromSeconds(seconds));
        Assistant.Receive(Cursor(ground: false, 5, kind: 1));
        Assert.Equal(expected, Targeting.SpellTargetID);
    }

    [Fact]
    public void The_last_target_is_highlighted_and_marked_and_the_old_one_loses_both()
    {
        VykMobile other = AddMobile(0x2222, 101, 200, notoriety: 1, name: "a healer");
        Settings.HighlightCurrentTarget = true;
        Settings.HighlightCurrentTargetHue = 0x0044;

        MakeLastTarget(other.Serial, 101, 200);
        Assistant.Receive(Cursor(ground: false, 5, kind: 0));
        // The change is made through a real cursor answer, which redraws two mobiles: first the
        // old target with hue 0000, then the orc with 8044, the chosen hue 0x0044 with bit 0x8000
        // set.
        Assistant.Send(Answer(5, Orc, 102, 201, 0, 0x11));

        List<byte[]> mobiles = [.. Assistant.SentToClient.Where(p => p[0] == 0x78)];
        Assert.Equal(2, mobiles.Count);
        Assert.Equal(Hex("78 0017 00002222 0190 0065 00C8 00 00 0000 00 01 00000000"), mobiles[0]);
        Assert.Equal(Hex("78 0017 00001234 0011 0066 00C9 00 00 8044 00 05 00000000"), mobiles[1]);
        Assert.Equal(["Target: an orc", "*an orc*"], TextsToClient());
        Assert.Empty(other.ObjPropList.CustomContent);
        Assert.Single(OrcMobile.ObjPropList.CustomContent);

        Assistant.SentToClient.Clear();
        // Changing the setting is enough to redraw the current target in its plain hue; no further
        // packet is needed.
        Settings.HighlightCurrentTarget = false;
        Assert.Equal(Hex("78 0017 00001234 0011 0066 00C9 00 00 0000 00 05 00000000"), Assert.Single(Assistant.SentToClient));
    }

    [Fact]
    public void A_friend_is_named_in_the_friend_hue_and_a_gate_cast_starts_the_countdown()
    {
        Settings.HighlightCurrentTarget = true;
        Settings.HighlightCurrentTargetHue = 0x0044;
        Settings.FriendDictionary[Orc] = "an orc";
        Player.LastSpell = 52;

        Assistant.Receive(Cursor(ground: true, 5, kind: 0));
        Assistant.Send(Answer(5, Orc, 102, 201, 0, 0x11));

        byte[] named = Assistant.SentToClient.First(p => p[0] == 0xAE);
        // In this message the hue follows the id, length, serial, body and type, so it sits at
        // bytes 10 and 11. It is 003F and not the highlight hue 0044.
        Assert.Equal(Hex("003F"), named[10..12]);
        Assert.True(Velkyn.Assistant.Core.Trackers.GateTimer.Running);
    }

    [Fact]
    public void The_marks_over_a_mobile_show_at_most_every_quarter_second()
    {
        MakeLastTarget(Orc, 102, 201);
        Targeting.CheckTextFlags(OrcMobile);
        // No time has passed since the first call, so this one shows nothing; the third, exactly
        // 250 ms later, does. Three calls give two texts.
        Targeting.CheckTextFlags(OrcMobile);
        Assistant.Clock.Step(TimeSpan.FromMilliseconds(250));
        Targeting.CheckTextFlags(OrcMobile);

        Assert.Equal(["[Last Target]", "[Last Target]"], TextsToClient());
    }

    [Fact]
    public void The_shards_combatant_and_the_attack_keys_use_their_serials()
    {
        Assistant.Receive(Hex("AA 00002222"));
        // Serial 1 is the player, and naming the player as combatant must not replace 0x2222 as
        // the one to attack.
        Assistant.Receive(Hex("AA 00000001"));
        MakeLastTarget(Orc, 102, 201);
        Assistant.SentToServer.Clear();
        Targeting.AttackLastComb();
        Targeting.AttackLastTarg();

        Assert.Equal([Hex("05 00002222"), Hex("05 00001234")], Assistant.SentToServer);
    }

    [Fact]
    public void A_mobile_packet_of_someone_else_carries_its_own_hue()
    {
        Settings.HighlightCurrentTarget = true;
        Settings.HighlightCurrentTargetHue = 0x0044;
        // Highlighting is on, but the orc has not been made the last target, so its hue stays
        // 0000.
        Assert.Equal(Hex("78 0017 00001234 0011 0066 00C9 00 00 0000 00 05 00000000"), new MobileIncoming(OrcMobile).ToArray());
    }
}
