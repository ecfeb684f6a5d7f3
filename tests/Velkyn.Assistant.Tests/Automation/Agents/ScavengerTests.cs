/*
 * Exercises the scavenger, which lifts listed ground items near the player into the hot bag, or
 * into the backpack when no hot bag is set. The constructor switches it on and lists ingots of any
 * hue; tests then move the player or call Scavenge directly, and compare the lift (07) and drop
 * (08) packets. Other tests cover the cursors that fill the list and choose the hot bag, and the
 * mark that bag carries. The scavenger's state is static, and time passes only through Step, which
 * the cache and the drag queue depend on.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Automation.Agents;

public sealed class ScavengerTests : AgentTest
{
    private const string IntoPack = "FFFF FFFF 00 00 40000100";
    /// <summary>
    /// Written without spaces because it is compared directly with the output of
    /// Convert.ToHexString.
    /// </summary>
    private const string CursorShown = "6C00" + "7FFFFFFF" + "00" + "000000000000000000000000";

    public ScavengerTests()
    {
        Scavenger.Enabled = true;
        // Gives each test an any-hue ingot entry; tests that need something else replace or clear
        // it.
        List(Ingot, new ItemDisplay(Ingot, "ingot"));
    }

    [Fact]
    public void An_item_that_comes_within_two_tiles_is_picked_up_once_and_tried_again_only_after_the_cache_forgets_it()
    {
        VykItem bag = Carry(0x40000030, BagGraphic);
        AnswerHotBag(bag.Serial);
        OnGround(0x40000001, Ingot, 103, 100, amount: 5);
        Step(1);

        // Brings the item at x 103 from three tiles away to two, which is the reach. Moving the
        // player is enough to trigger the pick-up; Scavenge is not called.
        Player.Position = new Point3D(101, 100, 0);
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 FFFF FFFF 00 00 40000030")], TakeSent());

        // The cache turns every 15 seconds and forgets what it took two turns ago.
        Player.Position = new Point3D(102, 100, 0);
        Step(15_001);
        Player.Position = new Point3D(101, 100, 0);
        // At about 15 seconds the cache has turned once and still remembers the item, so nothing
        // goes out although it is within reach. After the second turn, at about 30 seconds, the
        // same kind of step lifts it again.
        Assert.Empty(TakeSent());

        Step(15_001);
        Player.Position = new Point3D(102, 100, 0);
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 FFFF FFFF 00 00 40000030")], TakeSent());
    }

    [Fact]
    public void A_step_lifts_the_items_it_brings_within_reach_nearest_first_and_forgets_the_ground_items_left_out_of_sight()
    {
        OnGround(0x40000001, Ingot, 103, 100);
        OnGround(0x40000002, Ingot, 101, 101);
        // Lies 19 tiles away after the step and is removed from the model. The worn shirt has no
        // place on the ground and must survive.
        VykItem far = OnGround(0x40000003, Ingot, 101 + 19, 100);
        VykItem worn = Wear(0x40000004, Shirt);

        Player.Position = new Point3D(101, 100, 0);

        // The item one tile away goes first although it was added second. The one two tiles away
        // waits for the next tick, since lifts are spaced out in time.
        Assert.Equal([Hex("07 40000002 0001"), Hex("08 40000002 " + IntoPack)], TakeSent());
        Assert.Equal([Hex("07 40000001 0001"), Hex("08 40000001 " + IntoPack)], StepAndTake());
        Assert.True(far.Deleted);
        Assert.Null(CindervaneObjects.FindItem(far.Serial));
        Assert.False(worn.Deleted);
    }

    [Fact]
    public void An_item_three_tiles_away_is_left_where_it_lies()
    {
        OnGround(0x40000001, Ingot, 103, 100);

        // Moves along y only, so the distance stays at 103 - 100 = 3, one more than the reach.
        Player.Position = new Point3D(100, 101, 0);

        Assert.Empty(TakeSent());
    }

    /// <summary>
    /// Hue -1 takes any hue, and a disabled entry is passed over. In the last case the disabled
    /// 0x21 entry does not end the search: the enabled -1 entry after it still takes the item.
    /// </summary>
    [Theory]
    [InlineData(new short[] { -1 }, new[] { true }, 0x0021, true)]
    [InlineData(new short[] { 0x21 }, new[] { true }, 0x0021, true)]
    [InlineData(new short[] { 0x21 }, new[] { true }, 0x0022, false)]
    [InlineData(new short[] { 0x21 }, new[] { false }, 0x0021, false)]
    [InlineData(new short[] { 0x21, -1 }, new[] { false, true }, 0x0021, true)]
    public void An_enabled_entry_takes_its_own_hue_or_any_hue_for_minus_one(short[] hues, bool[] enabled, ushort hue, bool taken)
    {
        List(Ingot, [.. hues.Select((entryHue, i) => new ItemDisplay(Ingot, "ingot", entryHue, enabled[i]))]);
        VykItem item = OnGround(0x40000001, Ingot, 101, 100);
        item.Hue = hue;

        Scavenger.Scavenge(item);

        // A pick-up is two packets, the lift and the drop.
        Assert.Equal(taken, TakeSent().Count == 2);
    }

    /// <summary>
    /// The limit itself already counts as overloaded: at 389 the item is taken, at 390 it is
    /// refused with a warning.
    /// </summary>
    [Theory]
    [InlineData(389, true)]
    [InlineData(390, false)]
    public void With_no_maximum_weight_from_the_shard_strength_100_carries_up_to_390(ushort weight, bool taken)
    {
        Player.Str = 100;
        Player.Weight = weight;

        Scavenger.Scavenge(OnGround(0x40000001, Ingot, 101, 100));

        Assert.Equal(taken, TakeSent().Count == 2);
        List<(int, string)> expected = taken ? [] : [(Warning, "You are overloaded, Scavenger will NOT pickup items anymore!")];
        Assert.Equal(expected, Said());
    }

    [Fact]
    public void Without_a_backpack_it_warns_at_most_every_twenty_seconds()
    {
        Pack.Remove();
        VykItem item = OnGround(0x40000001, Ingot, 101, 100);

        Scavenger.Scavenge(item);
        // Puts the second attempt 19 seconds after the first, still inside the twenty seconds in
        // which the warning is not repeated.
        Step(19_000);
        Scavenger.Scavenge(item);

        Assert.Empty(TakeSent());
        Assert.Equal([(Warning, "You don't have any Backpack!")], Said());
    }

    [Fact]
    public void Switched_off_or_for_a_ghost_nothing_is_taken_and_switching_on_again_forgets_what_was_tried()
    {
        VykItem item = OnGround(0x40000001, Ingot, 101, 100);
        Scavenger.Scavenge(item);
        TakeSent();

        Scavenger.Enabled = false;
        Scavenger.Scavenge(item);
        // Switching on clears the memory of tried items. Only about 600 ms pass in this test, far
        // less than a turn of the cache, so the later pick-up must come from this.
        Scavenger.Enabled = true;
        // 0x192 is a ghost body and 0x190 a living one.
        Player.Body = 0x192;
        Scavenger.Scavenge(item);
        Assert.Empty(TakeSent());

        Player.Body = 0x190;
        // Lets the pause after the first drag run out, so the new lift goes out at once.
        Step(601);
        Scavenger.Scavenge(item);
        Assert.Equal([Hex("07 40000001 0001"), Hex("08 40000001 " + IntoPack)], TakeSent());
    }

    [Fact]
    public void A_lift_skipped_because_the_item_went_out_of_reach_lets_it_be_tried_again()
    {
        VykItem first = Carry(0x40000009, Gold);
        // Keeps the drag queue busy, so the ingot's lift has to wait and can be overtaken by the
        // item moving away.
        DragDropManager.DragDrop(first, Pack);
        VykItem item = OnGround(0x40000001, Ingot, 101, 100);
        Scavenger.Scavenge(item);
        TakeSent();

        // Four tiles away when its turn comes, so the queue drops the lift without sending
        // anything. The item must then be forgotten at once, not after the cache's own delay.
        item.Position = new Point3D(104, 100, 0);
        Step(601);
        Assert.Empty(TakeSent());

        item.Position = new Point3D(101, 100, 0);
        Scavenger.Scavenge(item);
        Assert.Equal([Hex("07 40000001 0001"), Hex("08 40000001 " + IntoPack)], StepAndTake());
    }

    [Fact]
    public void A_targeted_item_adds_its_graphic_and_own_hue_once()
    {
        Carry(0x40000001, Ingot).Hue = 0x0021;
        // Drops the constructor's any-hue entry, so the list holds only what targeting adds.
        Scavenger.ItemIDsHues.Clear();

        Scavenger.AddToHotBag();
        Assert.Equal([CursorShown], TakeCursors());
        Assert.False(Answer(0x40000001));
        Scavenger.AddToHotBag();
        Answer(0x40000001);
        Scavenger.AddToHotBag();
        // A serial that is no item adds nothing and brings no message, which is why the expected
        // list ends with a prompt.
        Answer(0x00000005);

        ItemDisplay entry = Assert.Single(Scavenger.ItemIDsHues[Ingot]);
        Assert.Equal((Ingot, (short)0x21, "iron ingots", true), (entry.Graphic, entry.Hue, entry.Name, entry.Enabled));
        Assert.Equal(
            [
                (Force, "Scavenger: Target Item to Scavenge"), (Force, "Scavenger: Item added to scavenge list"),
                (Force, "Scavenger: Target Item to Scavenge"), (Error, "Scavenger: Same Item is already in scavenge list"),
                (Force, "Scavenger: Target Item to Scavenge"),
            ],
            Said());
    }

    /// <summary>
    /// There is one hot bag at a time: choosing a new one takes the mark off the old one and sends
    /// the client a DC packet for the new one. A click on the bag still goes on to the shard, and
    /// the assistant adds a label of its own.
    /// </summary>
    [Fact]
    public void The_hot_bag_is_marked_in_its_property_list_and_named_over_it_when_clicked()
    {
        VykItem old = Carry(0x40000030, BagGraphic);
        VykItem bag = Carry(0x40000031, BagGraphic);
        AnswerHotBag(old.Serial);
        Assert.True(old.ObjPropList.CustomContent.Count == 1);

        AnswerHotBag(bag.Serial);

        Assert.Empty(old.ObjPropList.CustomContent);
        Assert.Single(bag.ObjPropList.CustomContent);
        Assert.Equal(["DC40000031"], Assistant.SentToClient.Where(p => p[0] == 0xDC).Select(p => Convert.ToHexString(p, 0, 5)).TakeLast(1));
        Assert.Equal([(Force, "Scavenger: Setting HotBag 0x40000031")], Said().TakeLast(1));
        Assistant.SentToClient.Clear();

        Assert.True(Assistant.Send(Wire.Hex("09 40000031")));

        string name = string.Concat(Enumerable.Repeat("00", 30));
        string text = string.Concat("Scavenger HotBag".Select(c => $"00{(int)c:X2}"));
        // The length 0052 is 82 bytes: 48 up to the end of the 30-byte name, 16 characters of two
        // bytes each, and two bytes of terminator.
        Assert.Equal([Hex($"AE 0052 40000031 0E75 06 03B2 0003 454E5500 {name} {text} 0000")], Assistant.SentToClient.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_new_item_that_is_the_hot_bag_takes_its_mark_a_moment_after_it_arrives()
    {
        // The hot bag is remembered by serial, so it can be chosen before its item is known. The
        // item made next gets its mark after more than 200 ms.
        AnswerHotBag(0x40000032);
        var bag = new VykItem(0x40000032) { ItemID = BagGraphic };

        Step(200);
        Assert.Empty(bag.ObjPropList.CustomContent);
        Step(1);
        Assert.Single(bag.ObjPropList.CustomContent);
    }

    /// <summary>
    /// A removal gives back another entry of the same graphic if there is one, otherwise the first
    /// entry left in the list, and null once nothing remains or the entry was not there. A graphic
    /// whose last entry goes loses its key too, so the list ends up empty.
    /// </summary>
    [Fact]
    public void Removing_an_entry_gives_the_one_to_select_next()
    {
        ItemDisplay first = new(Ingot, "ingot", 1);
        ItemDisplay second = new(Ingot, "ingot", 2);
        ItemDisplay gold = new(Gold, "gold", -1);
        ItemDisplay shirt = new(Shirt, "shirt", -1);
        List(Ingot, first, second);
        List(Gold, gold);
        List(Shirt, shirt);

        Assert.Same(second, Scavenger.Remove(first));
        Assert.Same(second, Scavenger.Remove(gold));
        Assert.Same(shirt, Scavenger.Remove(second));
        Assert.Null(Scavenger.Remove(shirt));
        Assert.Null(Scavenger.Remove(shirt));
        Assert.Empty(Scavenger.ItemIDsHues);
    }

    [Fact]
    public void Clearing_switches_it_off_and_forgets_the_list_and_the_bag()
    {
        AnswerHotBag(0x40000032);

        Scavenger.ClearAll();

        Assert.Equal((false, 0, 0u), (Scavenger.Enabled, Scavenger.ItemIDsHues.Count, Scavenger.HotBag));
    }

    private static void List(ushort graphic, params ItemDisplay[] kinds)
    {
        // Clears the way for the Add, as the constructor has already listed ingots under their
        // graphic.
        Scavenger.ItemIDsHues.Remove(graphic);
        Scavenger.ItemIDsHues.Add(graphic, [.. kinds]);
    }

    /// <summary>
    /// Raises the hot bag cursor and answers it. The order matters, because the reply means
    /// something only while that cursor is pending.
    /// </summary>
    private void AnswerHotBag(uint serial)
    {
        Scavenger.SetHotBag();
        Answer(serial);
    }

    /// <summary>The client's answer to the assistant's own cursor; false when it does not reach the shard.</summary>
    private bool Answer(uint serial) => Assistant.Send(Wire.Hex($"6C 00 7FFFFFFF 00 {serial:X8} 0000 0000 0000 0E75"));

    /// <summary>
    /// Returns the cursors shown since the last call and removes them, leaving other packets to the
    /// client in place.
    /// </summary>
    private List<string> TakeCursors()
    {
        List<string> shown = [.. Assistant.SentToClient.Where(p => p[0] == 0x6C).Select(Convert.ToHexString)];
        Assistant.SentToClient.RemoveAll(p => p[0] == 0x6C);
        return shown;
    }
}
