/*
 * Checks how a target is chosen from the mobiles around the player, by distance, body form or
 * chance, and how a chosen or automatic target answers cursors. GetTarget leaves its choice in the
 * script alias "enemy", which Enemy reads back, while RandomTarget returns the serial. The base
 * class already places an orc at 102, 201, so it is a candidate wherever a test does not remove
 * it. The body sets and the random source are static and are prepared per test.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Automation.Targeting;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Automation;

public sealed class TargetSelectionTests : TargetingTest
{
    private readonly Random _previousRandom = AssistantRandom.Current;

    public TargetSelectionTests()
    {
        // Both sets are static; a body left in one by another test would change which mobiles the
        // form filters accept.
        Humanoid.Clear();
        Transformation.Clear();
    }

    private static uint Enemy() => Interpreter.GetAlias("enemy");

    [Fact]
    public void Nearest_keeps_two_enemies_and_walks_between_them_skipping_the_last_target()
    {
        uint[] enemies = [0x10, 0x11, 0x12, 0x13];
        for (int i = 0; i < enemies.Length; i++)
        {
            AddMobile(enemies[i], 100 + 3 + i, 200, notoriety: 5);
        }

        // The orc at two tiles and 0x10 at three are the two nearest.
        List<uint> chosen = [];
        // More rounds than there are kept candidates show that the choice wraps around: 0x10, orc,
        // 0x10, orc, and the enemies from four tiles on are not reached.
        for (int i = 0; i < 4; i++)
        {
            GetTarget(TargetType.Enemy, FilterType.Nearest, isenemy: true, quiet: true, next: true, self: false);
            chosen.Add(Enemy());
        }

        Assert.Equal([0x10u, Orc, 0x10u, Orc], chosen);

        // With the orc as last target, one of the two kept candidates drops out, so repeated calls
        // stay on 0x10.
        MakeLastTarget(Orc);
        GetTarget(TargetType.Enemy, FilterType.Nearest, true, true, true, false);
        Assert.Equal(0x10u, Enemy());
        GetTarget(TargetType.Enemy, FilterType.Nearest, true, true, true, false);
        Assert.Equal(0x10u, Enemy());
    }

    [Fact]
    public void Closest_with_only_the_last_target_chooses_it_and_names_it_over_the_player()
    {
        MakeLastTarget(Orc);
        GetTarget(TargetType.Enemy, FilterType.Closest, isenemy: true, quiet: false, next: true, self: false);

        Assert.Equal(Orc, Enemy());
        Assert.Equal(["[Enemy]: an orc"], TextsToClient());
        byte[] overhead = Assistant.SentToClient.Single(p => p[0] == 0xAE);
        // Bytes 3 to 13 hold serial, body, type, hue and font. The serial is the player's 1, so
        // the text appears over the player although it names the orc.
        Assert.Equal(Hex("00000001 0190 00 0090 0003"), overhead[3..14]);
    }

    [Fact]
    public void A_form_filter_refuses_bodies_of_neither_set()
    {
        Humanoid.Add(0x190);
        VykMobile man = AddMobile(0x20, 104, 200, body: 0x190, notoriety: 5);
        // The orc is nearer, but its body is in neither set, so the filter passes it over for the
        // man.
        GetTarget(TargetType.Enemy, FilterType.Humanoid, true, true, true, false);
        Assert.Equal(man.Serial, Enemy());

        // A body in both sets gets both flags joined, and one in neither gets 0.
        Transformation.Add(0x190);
        Assert.Equal(FilterType.Humanoid | FilterType.Transformation, GetFilterType(man));
        Assert.Equal((FilterType)0, GetFilterType(OrcMobile));
        Transformation.Clear();
        Humanoid.Clear();
    }

    [Fact]
    public void Without_a_range_filter_repeated_choices_walk_the_whole_list_backwards_too()
    {
        AddMobile(0x10, 110, 200, notoriety: 5);
        AddMobile(0x11, 90, 200, notoriety: 5);
        HashSet<uint> seen = [];
        for (int i = 0; i < 3; i++)
        {
            GetTarget(TargetType.Enemy, FilterType.Invalid, true, true, next: false, self: false);
            seen.Add(Enemy());
        }

        // Three calls must give three different serials. A repeat would leave the set one short,
        // so this proves that the walk covers the whole list.
        Assert.Equal([0x10u, 0x11u, Orc], seen.Order());
    }

    [Fact]
    public void Sorted_searches_order_by_the_straight_line_from_the_player_and_a_missing_entity_first()
    {
        CindervaneObjects.RemoveMobile(OrcMobile);
        VykMobile corner = AddMobile(0x10, 103, 203);
        VykMobile side = AddMobile(0x11, 103, 200);
        VykMobile between = AddMobile(0x12, 102, 203);

        // The mobiles tie at three tiles if only the longer axis counts. The straight line
        // separates them: 3 for side, about 3.6 for between (2 and 3) and about 4.2 for corner (3
        // and 3).
        Assert.Equal([side, between, corner], CindervaneObjects.MobilesInRange(10, sort: true));
        Assert.Same(Player, Instance!.From);
        Assert.True(Instance.Compare(null, side) < 0 && Instance.Compare(side, null) > 0);
    }

    [Fact]
    public void A_random_enemy_is_chosen_with_the_assistants_random_source_and_set_as_last_target()
    {
        // A fixed seed makes the draw repeatable: a second Random with seed 7 foretells the index.
        // This holds as long as RandomTarget draws once, from two candidates in the order orc,
        // second; the mobile of notoriety 1 is no enemy.
        AssistantRandom.Current = new Random(7);
        AddMobile(0x10, 101, 201, notoriety: 1);
        VykMobile second = AddMobile(0x11, 103, 203, notoriety: 5);
        // No cursor is up, so with the queue on, setting the last target also queues it, which
        // gives the second text.
        Settings.UseTargetQueue = true;

        int expected = new Random(7).Next(2);
        uint chosen = RandomTarget(10, friends: false, isdead: false, MobType.Any, TargetType.Enemy, noset: false);

        Assert.Equal(expected == 0 ? Orc : second.Serial, chosen);
        Assert.Equal(chosen, LastTargetInfo!.Serial);
        Assert.Equal(Hex($"AA {chosen:X8}"), Assistant.SentToClient[0]);
        Assert.Equal(["New target set", "Queued Last Target"], TextsToClient());
        AssistantRandom.Current = _previousRandom;
    }

    [Fact]
    public void No_random_target_says_so_unless_quiet_and_the_shard_can_forbid_it()
    {
        // With noset true a failed search stays silent; with false the player is told.
        Assert.Equal(0u, RandomTarget(10, false, false, MobType.Humanoid, TargetType.Enemy, noset: true));
        Assert.Empty(TextsToClient());
        Assert.Equal(0u, RandomTarget(10, false, false, MobType.Humanoid, TargetType.Enemy, noset: false));
        Assert.Equal(["No one matching that was found on your screen."], TextsToClient());

        // Setting the feature's bit turns random targeting off. The orc would match this widest
        // search, so the 0 comes from the ban and not from a lack of candidates.
        Engine.Instance.SetFeatures(1UL << FeatureBit.RandomTargets);
        Assert.Equal(0u, RandomTarget(10, false, false, MobType.Any, TargetType.Any, noset: true));
    }

    [Fact]
    public void Setting_a_mobile_as_last_target_answers_a_cursor_that_is_up()
    {
        Settings.SmartTarget = 3;
        Assistant.Receive(Cursor(ground: false, 5, kind: 1));
        SetLastTargetTo(OrcMobile);

        Assert.Equal(Hex("6C 00 00000005 01 00001234 0066 00C9 0000 0011"), Assert.Single(Assistant.SentToServer));
        // Answering the waiting cursor must leave the player's SmartTarget setting as it was.
        Assert.Equal(3, Settings.SmartTarget);
        // The cursor was of kind 1, so the new target fills the harmful slot with the same object
        // and leaves the beneficial one empty.
        Assert.Same(LastTargetInfo, LastHarmfulTargetInfo);
        Assert.Null(LastBeneficialTargetInfo);
    }

    [Fact]
    public void An_auto_target_answers_every_cursor_for_a_hundred_ticks()
    {
        SetAutoTargetAction((int)Orc);
        Assistant.Receive(Cursor(ground: false, 5, kind: 1));
        // The cursor is not answered on arrival but by the next timer step. The answer carries
        // kind 00 although the cursor was of kind 1.
        Assistant.Step(TimeSpan.FromMilliseconds(1));
        Assert.Equal(Hex("6C 00 00000005 00 00001234 0066 00C9 0000 0011"), Assert.Single(Assistant.SentToServer));

        Assistant.Step(TimeSpan.FromMilliseconds(101));
        Assistant.Receive(Cursor(ground: false, 6, kind: 1));
        Assistant.Step(TimeSpan.FromMilliseconds(101));
        Assert.Equal(2, Assistant.SentToServer.Count);

        // These steps use up what is left of the hundred ticks, so cursor 7 gets no answer and the
        // count stays at two.
        for (int i = 0; i < 100; i++)
        {
            Assistant.Step(TimeSpan.FromMilliseconds(101));
        }

        Assistant.Receive(Cursor(ground: false, 7, kind: 1));
        Assistant.Step(TimeSpan.FromMilliseconds(101));
        Assert.Equal(2, Assistant.SentToServer.Count);
    }

    [Fact]
    public void An_auto_target_on_the_player_answers_the_shard_even_over_an_own_cursor()
    {
        Assistant.Receive(Cursor(ground: false, 5, kind: 2));
        // The own cursor now lies over the shard's. The automatic answer goes out to the shard
        // under the own cursor's id 7FFFFFFF and bypasses this callback, which would fail the
        // test.
        OneTimeTarget(false, (_, _, _, _) => Assert.Fail("answered"), null);
        SetAutoTargetAction((int)PlayerSerial);
        Assistant.Step(TimeSpan.FromMilliseconds(1));

        Assert.Equal(Hex("6C 00 7FFFFFFF 00 00000001 0064 00C8 0000 0190"), Assert.Single(Assistant.SentToServer));
    }

    [Fact]
    public void An_auto_target_without_a_last_target_answers_nothing()
    {
        // Without a serial the action aims at the last target, and none has been set here.
        SetAutoTargetAction();
        Assistant.Receive(Cursor(ground: false, 5, kind: 0));
        Assistant.Step(TimeSpan.FromMilliseconds(1));
        Assert.Empty(Assistant.SentToServer);
        CancelAutoTargetAction();
    }
}
