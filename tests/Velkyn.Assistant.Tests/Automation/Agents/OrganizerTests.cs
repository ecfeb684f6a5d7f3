/*
 * Exercises organizer runs against a simulated clock and captured packets. Most tests put stacks
 * into Source, build a group with Group and Kind, call Organize, step the clock and compare the
 * lift (07) and drop (08) packets, the messages and the timer state. Others answer or cancel the
 * cursors that choose the two containers. Reading sent packets, cursors or messages also uses them
 * up, so where those calls stand decides what a later assertion sees. The groups and the random
 * source are static, and Cleanup puts the random source back.
 */
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Automation.Agents;

public sealed class OrganizerTests : AgentTest
{
    private const uint SourceSerial = 0x40000200;
    private const uint TargetSerial = 0x40000300;
    /// <summary>
    /// Tail of a drop packet: x and y of FFFF name no particular spot, then come two zero bytes and
    /// the container's serial. A stacking group drops this way.
    /// </summary>
    private const string IntoTarget = "FFFF FFFF 00 00 40000300";

    /// <summary>
    /// Read when the fixture is built, before a test can swap the static source, so Cleanup has the
    /// right one to restore.
    /// </summary>
    private readonly Random _previousRandom = AssistantRandom.Current;

    public OrganizerTests()
    {
        Source = Carry(SourceSerial, BagGraphic);
        Target = Carry(TargetSerial, BagGraphic);
    }

    private VykItem Source { get; }

    private VykItem Target { get; }

    [Fact]
    public void A_run_moves_each_listed_stack_once_an_action_delay_apart_and_then_says_it_is_done()
    {
        Carry(0x40000001, Ingot, 30, Source);
        Carry(0x40000002, Gold, 100, Source);
        // Still moved, because the ingot entry has hue -1 and so takes stacks of differing hues.
        // The gold without a hue stays behind, since the gold entry asks for 0x0021.
        Carry(0x40000003, Ingot, 40, Source).Hue = 0x0481;
        Carry(0x40000004, Gold, 80, Source).Hue = 0x0021;
        // Lies in a bag inside Source and is not moved: a run looks at the source's own contents,
        // not into its bags.
        Carry(0x40000005, Ingot, 10, Carry(0x40000210, BagGraphic, bag: Source));
        // Amount 0 moves whole stacks (30 is 001E, 40 is 0028), while amount 50 takes 50 (0032)
        // out of the 80 gold.
        Organizer group = Group(stack: true, Kind(Ingot), Kind(Gold, hue: 0x0021, amount: 50));

        group.Organize();
        Assert.True(Organizer.IsTimerActive);
        List<List<string>> ticks = [StepAndTake(), StepAndTake(), StepAndTake()];
        Step(11);
        ticks.Add(TakeSent());
        Assert.Empty(Said());
        ticks.Add(StepAndTake());

        // The next entry comes 10 ms after the last one ran out.
        Assert.Equal(
            [
                [Hex("07 40000001 001E"), Hex("08 40000001 " + IntoTarget)],
                [Hex("07 40000003 0028"), Hex("08 40000003 " + IntoTarget)],
                [],
                [Hex("07 40000004 0032"), Hex("08 40000004 " + IntoTarget)],
                [],
            ],
            ticks);
        Assert.Equal([(Friend, "No more items to organize")], Said());
        Assert.False(Organizer.IsTimerActive);
    }

    /// <summary>
    /// With an amount of 100 and 70 ingots in the source, a target holding none gets the full 70,
    /// one holding 60 gets 100 - 60 = 40, and one holding 100 gets nothing. The held ingots lie in
    /// a bag inside Target, so the count must go into nested bags.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(60, 40)]
    [InlineData(100, 0)]
    public void Completing_moves_only_what_the_target_lacks_counting_its_bags(ushort held, int moved)
    {
        Carry(0x40000001, Ingot, 70, Source);
        if (held > 0)
        {
            Carry(0x40000002, Ingot, held, Carry(0x40000310, BagGraphic, bag: Target));
        }

        Organizer group = Group(stack: true, Kind(Ingot, amount: 100));
        group.Complete = true;
        group.Organize();
        Step(1);

        List<string> expected = moved == 0 ? [] : [Hex($"07 40000001 {moved:X4}"), Hex("08 40000001 " + IntoTarget)];
        Assert.Equal(expected, TakeSent());
    }

    [Fact]
    public void Without_stacking_a_stack_lands_at_a_random_spot_of_the_target_windows_area()
    {
        // Makes the random spot predictable: the lowest x and y are 44 and 65, which are 002C and
        // 0041 in the drop packet.
        AssistantRandom.Current = new LowestRandom();
        Carry(0x40000001, Ingot, 5, Source);
        Organizer group = Group(stack: false, Kind(Ingot));

        group.Organize();
        Step(1);

        // A bag with no record of its own takes the default area, from (44, 65) to (186, 159).
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 002C 0041 00 00 40000300")], TakeSent());
    }

    [Fact]
    public void A_looping_run_picks_up_what_arrives_later_and_stops_after_a_pass_that_moved_nothing()
    {
        Carry(0x40000001, Ingot, 5, Source);
        Organizer group = Group(stack: true, Kind(Ingot));
        group.Loop = true;

        group.Organize();
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 " + IntoTarget)], StepAndTake());
        // Arrives after the first pass has started, so it can be moved only if the loop looks
        // through the source again.
        Carry(0x40000002, Ingot, 6, Source);
        Assert.Equal([Hex("07 40000002 0006"), Hex("08 40000002 " + IntoTarget)], StepAndTake());
        Assert.Empty(StepAndTake());
        // An empty tick alone does not end the run; the timer is still on and nothing has been
        // said until the next tick, 11 ms later.
        Assert.True(Organizer.IsTimerActive);
        Assert.Empty(Said());

        Step(11);
        Assert.Empty(TakeSent());
        Assert.Equal([(Friend, "No more items to organize")], Said());
        Assert.False(Organizer.IsTimerActive);
    }

    /// <summary>
    /// Both containers are set by Group, yet an empty entry list ends the run with the message
    /// about containers, and the timer goes off.
    /// </summary>
    [Fact]
    public void A_group_without_entries_stops_at_its_first_tick()
    {
        Organizer group = Group(stack: true);

        group.Organize();
        Step(1);

        Assert.Equal([(Error, "Source and Destination container not set or invalid")], Said());
        Assert.False(Organizer.IsTimerActive);
    }

    [Fact]
    public void Without_containers_the_player_targets_them_and_the_run_starts_once_both_are_set()
    {
        Carry(0x40000001, Ingot, 5, Source);
        Organizer group = Group(stack: true, Kind(Ingot));
        // One missing container is enough: Organize then asks for both, source first, instead of
        // starting to move items.
        group.SourceCont = 0;

        group.Organize();
        // A second request while a selection is pending must not raise a second cursor, so exactly
        // one is expected.
        group.ContainerSelection();
        Assert.Equal([CursorShown], TakeCursors());
        Assert.False(Answer(SourceSerial));
        // The target cursor follows the source answer only after a pause: at 600 ms it is not
        // there, and one more millisecond brings it up.
        Step(600);
        Assert.Equal([(Friend, "Organizer: Select the *Source* Container"), (Friend, "Organizer: Valid *Source* selected, now select the *Target* when prompted")], Said());
        Assert.Empty(TakeCursors());
        Step(1);
        Assert.Equal([(Friend, "Organizer: Select the *Target* Container")], Said());
        Assert.Equal([CursorShown], TakeCursors());

        Assert.False(Answer(TargetSerial));
        // The run that Organize was asked for begins here by itself, with no second call to
        // Organize.
        Step(1);

        Assert.Equal((SourceSerial, TargetSerial), (group.SourceCont, group.TargetCont));
        Assert.Equal([(Friend, "Organizer: Source and Target container are set")], Said());
        Assert.Equal([Hex("07 40000001 0005"), Hex("08 40000001 " + IntoTarget)], TakeSent());
    }

    /// <summary>
    /// In the first case the source is an ordinary bag, so cancelling the target falls back to the
    /// backpack. In the second the source is the backpack (0x40000100) itself; it cannot be both
    /// ends, so the selection is aborted and the group keeps its earlier target.
    /// </summary>
    [Theory]
    [InlineData(SourceSerial, Warning, "Organizer: Target cancelled, *source* is valid, using your Backpack as target container")]
    [InlineData(0x40000100u, Error, "Organizer: Container selection aborted")]
    public void Cancelling_the_target_uses_the_backpack_unless_it_is_the_source(uint source, int hue, string said)
    {
        Organizer group = Group(stack: true);
        group.ContainerSelection();
        Answer(source);
        // Waits out the pause before the target cursor, so that the cancel below answers that
        // cursor and not the source one.
        Step(601);
        Said();

        Assert.False(Answer(0, cancel: true));

        Assert.Equal([(hue, said)], Said());
        Assert.Equal(source == SourceSerial ? Pack.Serial : TargetSerial, group.TargetCont);
        Assert.Empty(TakeSent());
    }

    /// <summary>
    /// The cases are a serial that is no item, an item that is no container, and a cancel. Each has
    /// its own message.
    /// </summary>
    [Theory]
    [InlineData(0x00000005u, "Organizer: Invalid target")]
    [InlineData(0x40000001u, "Organizer: Select a valid source container")]
    [InlineData(0u, "Organizer: Container selection aborted")]
    public void A_wrong_or_cancelled_source_ends_the_selection(uint serial, string said)
    {
        Carry(0x40000001, Ingot, 5, Source);
        Organizer group = Group(stack: true);
        group.ContainerSelection();
        Said();

        Answer(serial, cancel: serial == 0);
        // Shows that the failed selection is really over: a pending one would swallow this call,
        // but here the source prompt comes again.
        group.ContainerSelection();

        Assert.Equal([(Error, said), (Friend, "Organizer: Select the *Source* Container")], Said());
    }

    [Fact]
    public void A_new_group_takes_the_slot_a_removed_group_left_and_its_number()
    {
        Assert.Equal([0, 1, 2], new[] { Organizer.CreateNewFree(), Organizer.CreateNewFree(), Organizer.CreateNewFree() });
        // Removing a group leaves a null in its place, so the indexes of the others stay valid.
        // CreateNewFree fills that gap before it lengthens the list, and the name is the index
        // plus one: index 1 gives Organizer-2.
        Organizer.Organizers[1] = null;

        Assert.Equal(1, Organizer.CreateNewFree());
        Assert.Equal("Organizer-2", Organizer.Organizers[1]!.Name);

        Organizer.ClearAll();
        Assert.Empty(Organizer.Organizers);
    }

    /// <summary>
    /// Name and enabled state take no part in equality. The hash holds the graphic above bit 16
    /// with the hue added, so equal entries hash alike.
    /// </summary>
    [Fact]
    public void Equal_entries_are_those_of_one_graphic_and_hue()
    {
        Assert.Equal(new ItemDisplay(Ingot, "a", 5), new ItemDisplay(Ingot, "b", 5, enabled: false));
        Assert.NotEqual(new ItemDisplay(Ingot, "a", 5), new ItemDisplay(Ingot, "a", -1));
        Assert.Equal(5 + (Ingot << 16), new ItemDisplay(Ingot, "a", 5).GetHashCode());
    }

    protected override void Cleanup()
    {
        // The random source is static, so a LowestRandom left in place would carry over into later
        // tests.
        AssistantRandom.Current = _previousRandom;
        base.Cleanup();
    }

    /// <summary>
    /// The cursor packet (6C) sent to the client. It carries the same id, 7FFFFFFF, as the replies
    /// built in Answer, which ties a reply to the assistant's cursor.
    /// </summary>
    private static string CursorShown => Hex("6C 00 7FFFFFFF 00 00000000 0000 0000 0000 0000");

    /// <summary>The client's answer to the assistant's own cursor, or its cancel; false when it does not reach the shard.</summary>
    private bool Answer(uint serial, bool cancel = false) =>
        Assistant.Send(Wire.Hex(cancel ? "6C 00 7FFFFFFF 00 00000000 FFFF FFFF 0000 0000" : $"6C 00 7FFFFFFF 00 {serial:X8} 0000 0000 0000 0E75"));

    /// <summary>The cursors handed to the client since the last call.</summary>
    private List<string> TakeCursors()
    {
        List<string> shown = [.. Assistant.SentToClient.Where(p => p[0] == 0x6C).Select(Convert.ToHexString)];
        // Removes just the cursors; other packets to the client stay in the list.
        Assistant.SentToClient.RemoveAll(p => p[0] == 0x6C);
        return shown;
    }

    /// <summary>
    /// The defaults make the widest entry: hue -1 accepts any hue and amount 0 sets no limit.
    /// </summary>
    private static ItemDisplay Kind(ushort graphic, short hue = -1, uint amount = 0) => new(graphic, "kind", hue) { Amount = amount };

    private static Organizer Group(bool stack, params ItemDisplay[] kinds)
    {
        var group = new Organizer("Organizer-1") { SourceCont = SourceSerial, TargetCont = TargetSerial, Stack = stack };
        group.Items.AddRange(kinds);
        // Builds the group directly instead of through CreateNewFree, so it has to be put into the
        // static list by hand.
        Organizer.Organizers.Add(group);
        return group;
    }

    /// <summary>Always the lowest number it may give.</summary>
    private sealed class LowestRandom : Random
    {
        /// <summary>
        /// The spot must be drawn through this overload for the test to be predictable; the others
        /// keep the behaviour of Random.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => minValue;
    }
}
