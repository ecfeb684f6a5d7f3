/*
 * Checks where a step may lead, which paths the planner finds, how steps are asked of the shard,
 * and how mobiles slide between tiles. Step tries a single step without moving the player. The
 * maze tests hand InMazes a callback that plans with Pathfinder.WalkTo; FollowPath then walks the
 * plan and plays the shard by confirming the requests recorded in Sent. PlanBySlotScan is a second
 * search, whose path the planner's must match tile for tile. The walker and Sent keep state
 * between steps, so tests reset them before a new start.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tables;
using Velkyn.Game.Walking;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.TestSupport;
using static Velkyn.IO.Resources.Tiles.TileFlag;

namespace Velkyn.Game.Tests.WorldModel;

public sealed class WalkingTests : VillageFixture
{
    /// <summary>
    /// The player stands at height 0, and z and height describe the one static to the east. The
    /// last value is the height after the step, or null if it is refused. A bridge of height 5
    /// gives 5 / 2 = 2 in whole numbers, and a beam leaves enough headroom from 16 up.
    /// </summary>
    [Theory]
    [InlineData(Surface, 0, 2, 2)] // a low step
    [InlineData(Surface, 0, 3, null)] // too high to step onto
    [InlineData(Surface | Bridge, 0, 5, 2)] // stairs are stood on half-way up
    [InlineData(Surface | Bridge, 3, 5, null)] // stairs that begin out of reach
    [InlineData(Impassable, 0, 20, null)] // a wall
    [InlineData(Impassable, 16, 5, 0)] // a beam overhead
    [InlineData(Impassable, 15, 5, null)] // a beam too low
    [InlineData(Surface, 20, 0, 0)] // an upper floor
    [InlineData(Foliage, 0, 10, 0)] // a bush that does not block
    public void A_step_ends_on_the_nearest_surface_with_headroom(TileFlag flags, int z, int height, int? reached)
    {
        Build(flags, height, X + 1, Y, z);

        Assert.Equal(reached, Step(Direction.East)?.Z);
    }

    [Fact]
    public void A_diagonal_does_not_cut_a_corner_but_slides_along_it()
    {
        Assert.Equal((Direction.Down, 0), Step(Direction.Down));
        // Down leads to (X + 1, Y + 1). With the south walled, the step becomes one to the east,
        // which CanWalk reports through its ref direction; with the east walled too, no way is
        // left.
        Build(Impassable, 20, X, Y + 1);
        Assert.Equal((Direction.East, 0), Step(Direction.Down));
        Build(Impassable, 20, X + 1, Y);
        Assert.Null(Step(Direction.Down));
    }

    [Fact]
    public void Doors_stop_only_the_living_and_mobiles_only_the_tired()
    {
        Item door = World.GetOrCreateItem(0x40000001);
        door.Graphic = Graphic(Impassable | Door, 20);
        Put(door, X + 1, Y);
        Put(World.GetOrCreateMobile(2), X - 1, Y);
        Assert.Equal((false, true), Passes());

        // One point below the maximum of 10 is enough to be stopped by a mobile.
        Player.Stamina--;
        Assert.Equal((false, false), Passes());

        // With this graphic the player counts as dead, which opens both ways although the stamina
        // is still 9.
        Player.Graphic = 402;
        Assert.Equal((true, true), Passes());

        (bool Door, bool Mobile) Passes() => (Step(Direction.East) is not null, Step(Direction.West) is not null);
    }

    [Fact]
    public void Every_path_planned_through_a_maze_reaches_its_goal()
    {
        int planned = InMazes(seed: 7, count: 40, radius: 9, percentWalled: 28, (goalX, goalY) =>
        {
            if (!Pathfinder.WalkTo(goalX, goalY, 0))
            {
                return false;
            }

            FollowPath();
            Assert.Equal((goalX, goalY), (Player.X, Player.Y));
            return true;
        });

        // At least 15 paths must have been walked for the test to say much, and at most 39 of the
        // 40, so that a goal without a path came up too.
        Assert.InRange(planned, 15, 39);
    }

    [Fact]
    public void Among_equally_cheap_steps_the_path_takes_the_one_opened_in_the_lowest_slot()
    {
        int compared = InMazes(seed: 11, count: 30, radius: 7, percentWalled: 15, (goalX, goalY) =>
        {
            List<(int X, int Y)>? expected = PlanBySlotScan(goalX, goalY);
            // Both searches must also agree on when there is no path at all.
            Assert.Equal(expected is not null, Pathfinder.WalkTo(goalX, goalY, 0));
            if (expected is not null)
            {
                Assert.Equal(expected, FollowPath());
            }

            return expected is not null;
        });

        Assert.InRange(compared, 15, 30);
    }

    [Fact]
    public void Five_steps_run_ahead_of_the_shard_and_a_lost_sequence_asks_once_for_the_position()
    {
        Player.Walker.FastWalkStack.AddValue(0xAABBCCDD);
        for (int i = 0; i < 5; i++)
        {
            Assert.True(Player.Walk(Direction.East, run: true));
            // Refused because the step just begun still takes its time; the 220 ms below let it
            // end before the next round.
            Assert.False(Player.Walk(Direction.East, run: true));
            Advance(220);
        }

        // Time has passed, but five requests are still unconfirmed, and that is the limit.
        Assert.False(Player.Walk(Direction.East, run: true));
        // The third byte is the sequence number, 00 and then 01, and the last four are the key.
        // The only key on the stack goes with the first request, so the second carries zeros.
        Assert.Equal(["028200AABBCCDD", "02820100000000"], Sent[..2]);
        Player.Walker.ConfirmWalk(0);
        // The player is five tiles on already, while RangeSize has followed just the one confirmed
        // step.
        Assert.Equal((X + 5, new Point(X + 1, Y)), (Player.X, World.RangeSize));

        Sent.Clear();
        // Numbers 0 to 4 were sent and 1 is due next, so 2 is out of turn and 9 was not sent at
        // all. The two together lead to one request for the position, and no step is taken until
        // the answer comes.
        Player.Walker.ConfirmWalk(2);
        Player.Walker.ConfirmWalk(9);
        Assert.False(Player.Walk(Direction.East, run: false));
        Assert.Equal(["220000"], Sent);

        // The answer puts the player back at the start and lets him walk again, with the sequence
        // number beginning anew at 00.
        Player.Walker.DenyWalk(X, Y, 0);
        Assert.True(Player.Walk(Direction.South, run: false));
        Assert.Equal("02040000000000", Sent[^1]);
        Assert.Contains(Player, ObjectsAt(X, Y));
    }

    [Fact]
    public void A_step_that_could_not_be_sent_is_not_taken_and_uses_up_neither_its_number_nor_its_key()
    {
        using var shard = new StalledShard();
        Player.Walker.FastWalkStack.AddValue(0xAABBCCDD);
        // Six bytes are one too few for the request. Filling the queue may itself be recorded, so
        // Sent is emptied afterwards.
        StalledShard.FillQueueLeaving(room: 6);
        Sent.Clear();

        // A request is 7 bytes long; the connection ends rather than leave it out.
        Assert.False(Player.Walk(Direction.East, run: false));
        Assert.Empty(Sent);
        Assert.Equal((X, 0, 0, 0), (Player.X, Player.Walker.WalkSequence, Player.Walker.UnacceptedPacketsCount, Player.Walker.StepsCount));
        Assert.Equal(0xAABBCCDDu, Player.Walker.FastWalkStack.GetValue());
    }

    [Fact]
    public void Another_mobile_turns_at_once_slides_to_the_next_tile_and_jumps_to_a_far_one()
    {
        Mobile mobile = Put(World.GetOrCreateMobile(2), X, Y + 2);
        mobile.EnqueueStep(X + 1, Y + 2, 0, Direction.East, run: false);
        Advance(200);
        // About half of the 22 pixels are covered after 200 ms, and the mobile still belongs to
        // the tile it is leaving.
        Assert.Equal((Direction.East, X, new Vector3(11, 11, 0)), (mobile.Direction, mobile.X, mobile.Offset));

        Advance(200);
        Assert.Contains(mobile, ObjectsAt(X + 1, Y + 2));

        mobile.EnqueueStep(X + 5, Y + 2, 0, Direction.East, run: false);
        Advance(20);
        // The target is four tiles away, too far to slide to, so the mobile stands there after one
        // frame with no offset left.
        Assert.Equal((X + 5, Vector3.Zero), (mobile.X, mobile.Offset));
    }

    [Fact]
    public void A_mobile_slides_at_the_pace_of_whether_it_rides_in_each_frame()
    {
        Mobile mobile = Put(World.GetOrCreateMobile(2), X, Y + 2);
        Item mount = World.GetOrCreateItem(0x40000010);
        mount.Layer = Layer.Mount;
        World.PutInside(mount, mobile);
        mobile.EnqueueStep(X + 1, Y + 2, 0, Direction.East, run: false);

        // A step east moves 22 pixels each way: 192 ms of it mounted, 392 ms on foot.
        Advance(100);
        // Mounted: 22 * 100 / 192 = 11.5, cut to 11.
        Assert.Equal(11, mobile.Offset.X);

        World.RemoveItemFromContainer(mount);
        Advance(20);
        // The whole 120 ms are now reckoned at walking pace, 22 * 120 / 392 = 6.7, so the offset
        // falls back to 6. Mounted again at 140 ms it is 22 * 140 / 192 = 16.
        Assert.Equal(6, mobile.Offset.X);

        World.PutInside(mount, mobile);
        Advance(20);
        Assert.Equal(16, mobile.Offset.X);

        // A mount moved to another layer no longer carries the mobile, though it is still held: 22
        // * 160 / 392 = 8.98, cut to 8.
        mount.Layer = Layer.Cloak;
        Advance(20);
        Assert.Equal(8, mobile.Offset.X);
    }

    /// <summary>
    /// CanWalk changes its ref arguments, so it gets local copies. The step is tried from X, Y at
    /// height 0, wherever the player is.
    /// </summary>
    private static (Direction Direction, int Z)? Step(Direction direction)
    {
        (int x, int y, sbyte z) = (X, Y, 0);
        return Pathfinder.CanWalk(ref direction, ref x, ref y, ref z) ? (direction, z) : null;
    }

    /// <summary>
    /// Walls the player in at a distance, fills the square with random walls, and plans to a random goal inside it.
    /// Gives how many of the plans the callback counted.
    /// </summary>
    private int InMazes(int seed, int count, int radius, int percentWalled, Func<int, int, bool> plan)
    {
        ushort wall = Graphic(Impassable, 20);
        // A fixed seed gives the same mazes and goals in each run.
        var random = new Random(seed);
        int counted = 0;
        for (int maze = 0; maze < count; maze++)
        {
            // The closed border keeps a search inside the square, so that it ends even when the
            // goal cannot be reached. The start tile is left free.
            List<Static> walls =
            [
                .. from x in Enumerable.Range(-radius, (2 * radius) + 1) from y in Enumerable.Range(-radius, (2 * radius) + 1)
                   where Math.Max(Math.Abs(x), Math.Abs(y)) == radius || ((x, y) != (0, 0) && random.Next(100) < percentWalled)
                   select Put(Static.Create(wall, 0), X + x, Y + y),
            ];
            // The maze before may have left the player at its goal, so he is brought back to the
            // start.
            Player.Walker.DenyWalk(X, Y, 0);
            // Offsets stay inside the border: a radius of 9 gives -8 to 8. The goal may fall on a
            // wall, and then there is no path to count.
            counted += plan(X + random.Next(1 - radius, radius), Y + random.Next(1 - radius, radius)) ? 1 : 0;
            walls.ForEach(piece => piece.Destroy());
        }

        return counted;
    }

    /// <summary>
    /// The search written the slow way: open nodes in a fixed table, each taking the first free slot, and the cheapest
    /// found by a scan that keeps the first of equal costs. Gives the tiles of the path after the start.
    /// </summary>
    private static List<(int X, int Y)>? PlanBySlotScan(int goalX, int goalY)
    {
        // A null entry is a free slot, waiting to be used again.
        var open = new List<SlotNode?>();
        var closed = new List<SlotNode>();
        var current = new SlotNode(X, Y, 0, 0, 0, null);
        closed.Add(current);
        while (true)
        {
            SlotNode? reached = null;
            for (int d = 0; d < 8; d++)
            {
                (Direction direction, int x, int y, sbyte z) = ((Direction)d, current.X, current.Y, current.Z);
                // A diagonal that turned into a slide is passed over, because the tile it ends on
                // is tried under its own direction.
                if (!Pathfinder.CanWalk(ref direction, ref x, ref y, ref z) || (int)direction != d
                    || closed.Exists(node => node.Is(x, y, z)))
                {
                    continue;
                }

                // A straight step costs 1 and a diagonal 2, since the diagonal directions are the
                // odd ones.
                int fromStart = current.FromStart + 1 + (d & 1);
                // The longer of the two distances counts: a goal 3 tiles east and 5 south is 5
                // away. Height plays no part.
                int toGoal = Math.Max(Math.Abs(goalX - x), Math.Abs(goalY - y));
                int known = open.FindIndex(node => node?.Is(x, y, z) == true);
                if (known >= 0)
                {
                    // A cheaper way replaces the node in its own slot. Moving it to another would
                    // change which of several equal nodes is taken first.
                    open[known] = fromStart < open[known]!.FromStart ? new(x, y, z, fromStart, toGoal, current) : open[known];
                    continue;
                }

                // IndexOf gives -1 when no slot is free, and the node then goes to the end of the
                // table.
                int slot = open.IndexOf(null) is >= 0 and int free ? free : open.Count;
                var opened = new SlotNode(x, y, z, fromStart, toGoal, current);
                if (slot == open.Count)
                {
                    open.Add(opened);
                }
                else
                {
                    open[slot] = opened;
                }

                // Opening the goal is enough to end the search; it need not become the cheapest
                // node first. The remaining directions are still tried in this round.
                reached = toGoal == 0 ? opened : reached;
            }

            if (reached is not null)
            {
                List<(int X, int Y)> tiles = [];
                // The start has no parent and is left out. Going back from the goal, each tile is
                // put in front of the others.
                for (SlotNode? at = reached; at?.Parent is not null; at = at.Parent)
                {
                    tiles.Insert(0, (at.X, at.Y));
                }

                return tiles;
            }

            int cheapest = -1;
            for (int slot = 0; slot < open.Count; slot++)
            {
                // Only a lower cost takes over, so the lowest slot wins a tie: costs 5, 4, 4 pick
                // slot 1.
                cheapest = open[slot] is { } node && (cheapest < 0 || node.Cost < open[cheapest]!.Cost) ? slot : cheapest;
            }

            if (cheapest < 0)
            {
                return null;
            }

            current = open[cheapest]!;
            // Frees the slot, which the next node opened will take if no lower one is free.
            open[cheapest] = null;
            closed.Add(current);
        }
    }

    /// <summary>Walks the planned path with every step confirmed, and gives the tiles it passed.</summary>
    private List<(int X, int Y)> FollowPath()
    {
        List<(int X, int Y)> tiles = [];
        while (Pathfinder.AutoWalking || Player.Steps.Count > 0)
        {
            // Byte 2 of a request is its sequence number, so 0282010000... is confirmed with 1.
            // Sent is emptied afterwards, so that no request is confirmed twice.
            Sent.ForEach(request => Player.Walker.ConfirmWalk(Convert.FromHexString(request)[2]));
            Sent.Clear();
            Advance(100);
            Pathfinder.ProcessAutoWalk();
            // A tile is noted only when the position has changed. The first is compared with the
            // start, which is why the start is not in the list, as in PlanBySlotScan.
            if (tiles.Count == 0 ? (Player.X, Player.Y) != (X, Y) : tiles[^1] != (Player.X, Player.Y))
            {
                tiles.Add((Player.X, Player.Y));
            }
        }

        return tiles;
    }

    private sealed record SlotNode(int X, int Y, sbyte Z, int FromStart, int ToGoal, SlotNode? Parent)
    {
        public int Cost => FromStart + ToGoal;

        /// <summary>
        /// The height counts too, so one tile reached at two heights makes two nodes.
        /// </summary>
        public bool Is(int x, int y, sbyte z) => (X, Y, Z) == (x, y, z);
    }
}
