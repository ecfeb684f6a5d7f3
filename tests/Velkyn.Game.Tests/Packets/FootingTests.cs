/*
 * Walks the client's Pathfinder and the shard's Footing over the same tiles and requires both to
 * give the same height after each step. DenyWalk puts the player on the starting tile first.
 */
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.WorldModel;
using Velkyn.Game.Walking;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.Game.Tests.Packets;

public sealed class FootingTests : VillageFixture
{
    [Theory]
    [InlineData(100, 132, Direction.North, 10, 20)]
    [InlineData(126, 119, Direction.North, 5, 20)]
    [InlineData(128, 139, Direction.South, 12, 2)]
    public void The_shard_follows_the_client_up_the_hill_the_stairs_and_the_pier(int x, int y, Direction way, int steps, int top)
    {
        Player.Walker.DenyWalk(x, y, (sbyte)Footing.HeightAt(x, y, 0));
        sbyte z = Player.Z;
        int shardZ = z;
        for (int step = 0; step < steps; step++)
        {
            // CanWalk moves x, y and z on by reference. The shard's height is carried separately,
            // each one worked out from the one before.
            Assert.True(Pathfinder.CanWalk(ref way, ref x, ref y, ref z), $"Stuck at {x}, {y}, {z}");
            shardZ = Footing.HeightAt(x, y, shardZ);
            Assert.Equal(z, shardZ);
        }

        Assert.Equal(top, shardZ);
    }
}
