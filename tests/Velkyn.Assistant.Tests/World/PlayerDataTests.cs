/*
 * Tests the player's own state and what the model forgets when the player steps or changes map.
 * Most movement tests place objects around (100, 100), then assign Position or Map, whose setters
 * do the forgetting, and look at Deleted and the counts. Ground items, mobiles, the party, the
 * season push and the clock are static state, so tests compare whole totals and Cleanup puts back
 * what this class changes. Time moves only when a test steps the clock.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class PlayerDataTests : WorldModelTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the clock in use before
    /// the stepped one replaces it.
    /// </summary>
    private readonly AssistantClock _savedClock = AssistantClock.Current;
    private readonly SteppedClock _clock = new();

    public PlayerDataTests() => AssistantClock.Current = _clock;

    /// <summary>
    /// Levels outside the named range, on either side, get the same hue as None.
    /// </summary>
    [Theory]
    [InlineData(MsgLevel.None, 945)]
    [InlineData(MsgLevel.Info, 89)]
    [InlineData(MsgLevel.Friend, 63)]
    [InlineData(MsgLevel.Advise, 900)]
    [InlineData(MsgLevel.Force, 2024)]
    [InlineData(MsgLevel.Debug, 144)]
    [InlineData(MsgLevel.Error, 32)]
    [InlineData(MsgLevel.Warning, 53)]
    [InlineData((MsgLevel)8, 945)]
    [InlineData((MsgLevel)(-1), 945)]
    public void Each_message_level_has_its_hue(MsgLevel level, int hue) => Assert.Equal(hue, PlayerData.GetColorCode(level));

    /// <summary>
    /// The fixed part is 48 bytes and the text is big-endian UTF-16 with a two-byte end, so "Hi"
    /// gives 48 + 6 = 54 (0x36) and an empty text 50 (0x32). Hue 0 is replaced by 0x03B2.
    /// </summary>
    [Theory]
    [InlineData(89, "Hi", new byte[] { 0x00, 0x36 }, new byte[] { 0x00, 0x59 }, new byte[] { 0x00, (byte)'H', 0x00, (byte)'i', 0x00, 0x00 })]
    [InlineData(32, "", new byte[] { 0x00, 0x32 }, new byte[] { 0x00, 0x20 }, new byte[] { 0x00, 0x00 })]
    [InlineData(0, "", new byte[] { 0x00, 0x32 }, new byte[] { 0x03, 0xB2 }, new byte[] { 0x00, 0x00 })]
    public void A_system_message_speaks_as_System_from_no_one(int hue, string text, byte[] length, byte[] hueBytes, byte[] textBytes)
    {
        // The name field is 30 bytes wide whatever the name, and zeros fill the rest.
        byte[] name = new byte[30];
        "System"u8.CopyTo(name);
        byte[] expected =
        [
            0xAE, .. length, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x00, .. hueBytes, 0x00, 0x03,
            (byte)'E', (byte)'N', (byte)'U', 0x00, .. name, .. textBytes,
        ];

        Assert.Equal(expected, PlayerData.SystemMessage(hue, text).ToArray());
    }

    [Fact]
    public void The_maximum_weight_follows_strength_until_the_shard_sends_one()
    {
        PlayerData player = Player();
        player.Str = 100;
        Assert.Equal(390, player.MaxWeight);

        // Once assigned, the value is returned as it is and strength no longer decides.
        player.MaxWeight = 500;
        Assert.Equal(500, player.MaxWeight);
    }

    [Fact]
    public void A_skill_keeps_tenths_and_adds_each_change_of_its_base_to_the_delta()
    {
        PlayerData player = Player();
        Assert.Equal(55, player.Skills.Length);
        Assert.Equal(54, player.Skills[54].Index);
        Skill skill = player.Skills[3];

        skill.FixedBase = 500;
        skill.FixedBase = 512;
        skill.FixedValue = 734;
        // The delta sums the base changes, 500 from zero and then 12; setting the value to 734
        // leaves it alone.
        Assert.Equal(512, skill.FixedDelta);
        Assert.Equal(73.4, skill.Value);

        // Tenths are cut toward zero: -12.7 becomes -12, not -13. A number that is not finite
        // gives 0 instead of an overflowed integer.
        skill.Delta = -1.27;
        Assert.Equal(-12, skill.FixedDelta);
        skill.Delta = double.PositiveInfinity;
        Assert.Equal(0, skill.FixedDelta);
    }

    [Fact]
    public void Turning_gray_records_the_time_and_leaving_crime_clears_it()
    {
        PlayerData player = Player();
        DateTime start = _clock.UtcNow;
        player.Notoriety = 1;

        player.Notoriety = 3;
        Assert.Equal(start, player.CriminalStart);
        _clock.Step(TimeSpan.FromSeconds(5));
        // Going from 3 to 4 keeps the first time, so the clock step of five seconds must not show
        // in CriminalStart.
        player.Notoriety = 4;
        Assert.Equal(start, player.CriminalStart);
        player.Notoriety = 1;
        Assert.Equal(DateTime.MinValue, player.CriminalStart);

        // With the start cleared, this call sets it at once. Later calls leave it alone until a
        // full second has passed: 999 ms is too soon, 1000 ms restarts it.
        player.ResetCriminalTimer();
        DateTime first = _clock.UtcNow;
        _clock.Step(TimeSpan.FromMilliseconds(999));
        player.ResetCriminalTimer();
        Assert.Equal(first, player.CriminalStart);
        _clock.Step(TimeSpan.FromMilliseconds(1));
        player.ResetCriminalTimer();
        Assert.Equal(_clock.UtcNow, player.CriminalStart);
    }

    [Fact]
    public void A_step_forgets_what_is_out_of_sight_but_keeps_multis_a_little_farther()
    {
        PlayerData player = Player(x: 100, y: 100);
        // Sight reaches 18 tiles: the mobile at 118 stays and the one at 119 goes, together with
        // what it carries.
        VykMobile near = Mobile(0x10, x: 118, y: 100);
        VykMobile far = Mobile(0x11, x: 119, y: 100);
        VykItem item19 = Ground(0x40000001, 0x0EED, 119);
        VykItem item23 = Ground(0x40000002, 0x0EED, 123);
        VykItem multi23 = Ground(0x40000003, 0x4001, 123);
        VykItem item24 = Ground(0x40000004, 0x0EED, 124);
        VykItem carried = Item(0x40000005, container: far);

        // Only the height differs, which is enough to count as a step and run the forgetting.
        player.Position = new Point3D(100, 100, 1);

        Assert.Equal([player.Serial, near.Serial], CindervaneObjects.Mobiles.Keys);
        Assert.True(item19.Deleted);
        Assert.True(item23.Deleted);
        Assert.False(multi23.Deleted);
        // Items from 19 to 23 tiles off are deleted unless, like graphic 0x4001, they are multis;
        // one at 24 lies outside the band a step looks at and stays.
        Assert.False(item24.Deleted);
        Assert.True(carried.Deleted);
    }

    [Fact]
    public void A_step_looks_at_the_ground_as_it_is_now_after_items_were_moved_or_replaced()
    {
        PlayerData player = Player(x: 100, y: 100);
        VykItem pack = Item(0x40000001, container: player);
        VykItem dropped = Item(0x40000002, container: pack);
        // Clearing the container makes this a ground item, and its new position puts it in the
        // forgotten band.
        dropped.Container = null;
        dropped.Position = new Point3D(119, 100, 0);
        VykItem pickedUp = Ground(0x40000003, 0x0EED, 119);
        pickedUp.Container = pack;
        VykItem stale = Ground(0x40000004, 0x0EED, 119);
        // Reusing the serial replaces the earlier item in the model. The stale object must no
        // longer be found on its old tile, or the step would delete something it no longer owns.
        VykItem replacement = Item(0x40000004, graphic: 0x0EED);
        replacement.Position = new Point3D(101, 100, 0);

        player.Position = new Point3D(100, 100, 1);

        Assert.True(dropped.Deleted);
        Assert.False(pickedUp.Deleted);
        Assert.False(stale.Deleted);
        Assert.Same(replacement, CindervaneObjects.FindItem(0x40000004));
    }

    [Fact]
    public void A_step_forgets_the_ground_it_leaves_out_of_sight_and_keeps_what_lies_beyond()
    {
        PlayerData player = Player(x: 100, y: 100);
        for (uint i = 0; i < 20_000; i++)
        {
            // These lie 30 to 79 tiles off, beyond the band, so the step must leave all of them;
            // the final count proves it.
            Ground(0x40010000 + i, 0x0EED, 130 + (int)(i % 50));
        }

        VykItem moved = Ground(0x40000001, 0x0EED, 150);
        // Filed at 150 first and then moved to 20 tiles off: it is forgotten only if the move
        // filed it under its new tile.
        moved.Position = new Point3D(120, 100, 0);
        VykItem housed = Ground(0x40000002, 0x4001, 121);
        // At 21 tiles a multi would be kept; the changed graphic makes it an ordinary item, so the
        // step must judge it by its present one.
        housed.ItemID = 0x0EED;
        VykItem dropped = Item(0x40000003, container: Item(0x40000004, container: player));
        dropped.Container = null;
        dropped.Position = new Point3D(100, 122, 0);

        player.Position = new Point3D(100, 100, 1);

        Assert.True(moved.Deleted && housed.Deleted && dropped.Deleted);
        Assert.Equal(20_000, VykItem.LooseCount);
    }

    [Fact]
    public void A_jump_far_away_and_a_step_among_many_kept_items_forget_what_they_leave_out_of_sight()
    {
        // Squares of 23 and 18 tiles around the player hold 47 × 47 and 37 × 37 tiles, so the band
        // between them has 2209 - 1369 = 840. The loop below fills twice as many tiles.
        const int TilesBeyondSight = (47 * 47) - (37 * 37);
        PlayerData player = Player(x: 100, y: 100);
        VykMobile nearby = Mobile(0x10, x: 110, y: 100);
        VykItem farBehind = Ground(0x40000001, 0x0EED, 115);
        player.Position = new Point3D(101, 100, 0);

        // As after a login elsewhere: every tile of the last sight is left behind; what lay beyond it is kept.
        player.Position = new Point3D(1000, 1000, 0);

        Assert.True(nearby.Deleted);
        // It was 14 tiles from the last position but is 885 from the new one, outside the band of
        // 19 to 23, so it stays like any item farther off. The mobile has no such outer limit.
        Assert.False(farBehind.Deleted);

        // More tiles hold items than lie beyond sight: the step still forgets the one it leaves.
        for (uint i = 0; i < 2 * TilesBeyondSight; i++)
        {
            Ground(0x40010000 + i, 0x0EED, 2000 + (int)i);
        }

        VykItem leftBehind = Ground(0x40000002, 0x0EED, 0);
        // At 18 tiles it is still in sight; the step west to 999 makes that 19 and puts it in the
        // band.
        leftBehind.Position = new Point3D(1018, 1000, 0);
        player.Position = new Point3D(999, 1000, 0);

        Assert.True(leftBehind.Deleted);
    }

    [Fact]
    public void A_step_forgets_the_mobiles_that_moved_or_that_it_leaves_out_of_sight_but_keeps_a_party_member()
    {
        PlayerData player = Player(x: 100, y: 100);
        for (uint i = 0; i < 20_000; i++)
        {
            // The crowd stands on 900 tiles from 85 to 114 on both axes, so every one of them
            // stays in sight during the steps below.
            Mobile(0x1000 + i, x: 85 + (int)(i % 30), y: 85 + (int)(i / 30 % 30));
        }

        VykMobile leftBehind = Mobile(0x10, x: 82, y: 100);
        VykMobile walker = Mobile(0x11, x: 100, y: 100);
        VykMobile partner = Mobile(0x12, x: 100, y: 100);
        PacketHandlers.Party.Add(partner.Serial);
        try
        {
            player.Position = new Point3D(100, 100, 1);

            // Moving a mobile out of sight does not delete it; the player's next step does. That
            // step also leaves the one at 82 behind, 19 tiles from 101.
            walker.Position = new Point3D(150, 100, 0);
            partner.Position = new Point3D(150, 100, 0);
            player.Position = new Point3D(101, 100, 0);

            Assert.True(leftBehind.Deleted && walker.Deleted);

            // The party member stays, invisible; what it puts on out of sight goes at the next step.
            Assert.False(partner.Deleted || partner.Visible);
            VykItem worn = Item(0x40000001, container: partner);
            player.Position = new Point3D(101, 101, 0);

            Assert.True(worn.Deleted);
            // The crowd of 20,000 plus the player and the party member; the other two are gone.
            Assert.Equal(20_002, CindervaneObjects.Mobiles.Count);
        }
        finally
        {
            // The party is static, so a failed assertion must not leave this member in it for
            // later tests.
            PacketHandlers.Party.Clear();
        }
    }

    [Fact]
    public void A_crowd_that_gathers_eight_to_a_tile_and_spreads_out_again_is_filed_without_allocating()
    {
        Player(x: 100, y: 100);
        VykMobile[] crowd = [.. Enumerable.Range(0, 64).Select(i => Mobile(0x1000 + (uint)i, x: 90 + (i % 8), y: 90 + (i / 8)))];
        // One lap puts the 64 mobiles eight to a tile on x 95 to 102, then back to one each on an
        // 8 by 8 grid.
        void Lap()
        {
            for (int i = 0; i < crowd.Length; i++)
            {
                crowd[i].Position = new Point3D(95 + (i / 8), 105, 0);
            }

            for (int i = 0; i < crowd.Length; i++)
            {
                crowd[i].Position = new Point3D(90 + (i % 8), 90 + (i / 8), 0);
            }
        }

        // The first lap may allocate while the storage per tile grows; the two measured ones have
        // to reuse it.
        Lap();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Lap();
        Lap();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(crowd, mobile => Assert.Equal([mobile], VykMobile.StandingAt(mobile.Position.X, mobile.Position.Y)!));
        // A tile that everyone has left answers null, not an empty list.
        Assert.Null(VykMobile.StandingAt(95, 105));
    }

    [Fact]
    public void A_map_change_forgets_the_mobiles_on_other_maps()
    {
        PlayerData player = Player();
        player.Map = 1;
        for (uint i = 0; i < 1_000; i++)
        {
            Mobile(0x1000 + i).Map = 2;
        }

        VykMobile elsewhere = Mobile(0x10);
        // Passing through the player's map to a third one checks that the mobile is judged by the
        // map it is on last.
        elsewhere.Map = 1;
        elsewhere.Map = 3;

        player.Map = 2;

        Assert.True(elsewhere.Deleted);
        Assert.Equal(1_001, CindervaneObjects.Mobiles.Count);
    }

    [Fact]
    public void Ground_items_that_are_removed_or_cleared_are_not_held_while_the_player_stands()
    {
        Player(x: 100, y: 100);
        Ground(0x40000001, 0x0EED, 101).Remove();
        // No step follows the removal, so the item must leave the ground count by itself, and
        // below the same holds for ClearAll.
        Assert.Equal(0, VykItem.LooseCount);

        Ground(0x40000002, 0x0EED, 101);
        CindervaneObjects.ClearAll();
        Assert.Equal(0, VykItem.LooseCount);
    }

    [Fact]
    public void An_item_with_a_door_graphic_in_a_container_is_no_door_ahead()
    {
        PlayerData player = Player(x: 100, y: 100);
        player.Direction = Direction.East;
        VykItem pack = Item(0x40000001, container: player);
        VykItem door = Item(0x40000002, graphic: 0x0675, container: pack);
        // These coordinates match the tile ahead, so only the container keeps the item from being
        // taken for a door.
        door.Position = new Point3D(101, 100, 0);

        Assert.Null(player.DoorAhead());
    }

    [Fact]
    public void A_map_change_keeps_only_what_the_player_wears_and_empties_it()
    {
        PlayerData player = Player();
        player.Map = 1;
        VykItem pack = Item(0x40000001, container: player);
        pack.Layer = Layer.Backpack;
        Item(0x40000002, container: pack);
        Ground(0x40000003, 0x0EED, 100);
        VykMobile sameMap = Mobile(0x10);
        sameMap.Map = 2;
        Mobile(0x11).Map = 1;
        // Its container is unknown to the model, so it waits as pending; the map change has to
        // drop such waiting items too, as the last assertion checks.
        Item(0x40000004, container: 0x40000009u);

        player.Map = 2;

        Assert.Equal([pack.Serial], CindervaneObjects.Items.Keys);
        Assert.Empty(pack.Contains);
        Assert.Equal([player.Serial, sameMap.Serial], CindervaneObjects.Mobiles.Keys);
        Assert.Equal(0, VykItem.PendingCount);
    }

    /// <summary>
    /// Heights up to 15 either way are accepted and 16 is not. The running bit is ignored in the
    /// facing, while a diagonal facing finds nothing even with a door on its tile.
    /// </summary>
    [Theory]
    [InlineData(Direction.East, 101, 100, 15, true)]
    [InlineData(Direction.East, 101, 100, 16, false)]
    [InlineData(Direction.East, 101, 100, -15, true)]
    [InlineData(Direction.East | Direction.Running, 101, 100, 0, true)]
    [InlineData(Direction.North, 100, 99, 0, true)]
    [InlineData(Direction.Down, 101, 101, 0, false)]
    [InlineData(Direction.East, 102, 100, 0, false)]
    public void The_door_ahead_is_one_straight_step_away_within_a_step_height(Direction facing, int x, int y, int z, bool found)
    {
        PlayerData player = Player(x: 100, y: 100);
        player.Direction = facing;
        VykItem door = Item(0x40000001, graphic: 0x0675);
        door.Position = new Point3D(x, y, z);

        Assert.Equal(found ? door : null, player.DoorAhead());
    }

    [Fact]
    public void The_door_ahead_is_found_on_its_tile_among_many_items_about()
    {
        PlayerData player = Player(x: 100, y: 100);
        player.Direction = Direction.East;
        for (uint i = 0; i < 20_000; i++)
        {
            Ground(0x40010000 + i, 0x0EED, 102 + (int)(i % 50));
        }

        // An ordinary item on the very tile ahead, learnt before the door, must be passed over and
        // not end the search.
        Ground(0x40000001, 0x0EED, 101);
        VykItem door = Item(0x40000002, graphic: 0x0675);
        door.Position = new Point3D(101, 100, 0);

        Assert.Same(door, player.DoorAhead());
    }

    [Fact]
    public void Of_two_doors_ahead_the_one_the_model_learnt_first_opens_wherever_each_stood_before()
    {
        PlayerData player = Player(x: 100, y: 100);
        player.Direction = Direction.East;
        // From height 5 the doors at 0 and 20 are 5 and 15 away, so both qualify and only their
        // order decides.
        player.Position = new Point3D(100, 100, 5);
        VykItem gone = Item(0x40000001);
        VykItem lower = Item(0x40000002, graphic: 0x0675);
        lower.Position = new Point3D(101, 101, 0);
        VykItem upper = Item(0x40000003, graphic: 0x0675);
        upper.Position = new Point3D(101, 100, 20);
        // The lower door reaches the tile after the upper one, yet wins because its place in the
        // model is earlier.
        lower.Position = new Point3D(101, 100, 0);
        Assert.Same(lower, player.DoorAhead());

        // A place the model freed goes to the next one it learns, and that one comes first.
        gone.Remove();
        VykItem latest = Item(0x40000004, graphic: 0x0675);
        latest.Position = new Point3D(101, 100, 10);
        Assert.Same(latest, player.DoorAhead());
    }

    [Fact]
    public void Potions_free_a_hand_only_when_both_are_busy_or_one_holds_a_two_handed_weapon()
    {
        PlayerData player = Player();
        VykItem pack = Item(0x40000001, container: player);
        pack.Layer = Layer.Backpack;
        VykItem potion = Item(0x40000002, graphic: 0x0F0C, container: pack);
        VykItem hardPotion = Item(0x40000003, graphic: 0x0F0D, container: pack);
        VykItem sword = Item(0x40000004, graphic: 0x0F5E, container: player);
        sword.Layer = Layer.RightHand;
        // The left hand is free, so nothing needs to be put away.
        Assert.Null(player.HandToFreeFor(potion.Serial));

        // No layer is set here; the tile data gives the shield the left hand, and now both are
        // busy.
        VykItem shield = Item(0x40000005, graphic: Shield, container: player);
        Assert.Same(shield, player.HandToFreeFor(potion.Serial));
        // Graphic 0x0F0D asks for no free hand even with both busy, and neither does an item that
        // is no potion, such as the sword.
        Assert.Null(player.HandToFreeFor(hardPotion.Serial));
        Assert.Null(player.HandToFreeFor(sword.Serial));
    }

    [Fact]
    public void A_double_click_remembers_an_item_but_not_a_mobile_and_never_answers_true()
    {
        PlayerData player = Player();

        Assert.False(PlayerData.DoubleClick(0x40000002));
        Assert.False(PlayerData.DoubleClick(0x10));
        Assert.False(PlayerData.DoubleClick(0));

        // The clicks on a mobile and on serial zero left the remembered item in place; it need not
        // be known to the model.
        Assert.Equal(0x40000002u, player.LastObject);
    }

    [Fact]
    public void A_forced_season_waits_for_its_push_and_the_shard_season_does_not()
    {
        PlayerData player = Player();
        player.SetSeason(2);
        Assert.Equal((2, 2), (player.Season, player.DefaultSeason));
        Assert.False(PlayerData.SeasonPending);

        CindervaneObjects.Settings.FixedSeason = 4;
        player.SetSeason(1);
        // The forced season is shown, while the shard's 1 is still recorded as the default.
        Assert.Equal((4, 1), (player.Season, player.DefaultSeason));
        Assert.True(PlayerData.SeasonPending);

        // The timer reads the stepped clock and fires only from Slice, so both the step past three
        // seconds and the call are needed.
        _clock.Step(TimeSpan.FromSeconds(3.001));
        Timer.Slice();
        Assert.False(PlayerData.SeasonPending);
    }

    protected override void Cleanup()
    {
        // The pending push is static and would outlive the test, so it is stopped before the clock
        // it was scheduled on is replaced.
        PlayerData.StopSeasonPush();
        AssistantClock.Current = _savedClock;
    }

    /// <summary>
    /// Puts an item on the row y = 100 at height 0, so for a player at (100, 100) its distance is
    /// simply x - 100. It is registered before it gets its position, which makes the assignment a
    /// move.
    /// </summary>
    private static VykItem Ground(uint serial, ushort graphic, int x)
    {
        VykItem item = Item(serial, graphic: graphic);
        item.Position = new Point3D(x, 100, 0);
        return item;
    }
}
