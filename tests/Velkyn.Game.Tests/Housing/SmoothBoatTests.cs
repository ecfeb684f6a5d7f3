/*
 * Checks how a boat glides between tiles when smooth movement is on. The constructor puts a boat
 * at 134, 160 and the player one tile south of its middle at height 3; Sail then sends movement
 * packets, and the tests advance the clock to look at the boat, its hull parts and the player
 * during and after the slide.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tests.Scenes;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Housing;

public sealed class SmoothBoatTests : SceneFixture
{
    public SmoothBoatTests()
    {
        Profile.UseSmoothBoatMovement = true;
        Player.Walker.DenyWalk(134, 161, 3);
        Bench.Receive("1A 0000 40000020 4000 0086 00A0 00");
    }

    private static Item Boat => World.Items.Get(0x40000020)!;

    private static List<Multi> Hull => World.HouseManager.Houses.Single().Components;

    [Theory]
    [InlineData(0, 159, 11, -11, false)]
    [InlineData(4, 161, -11, 11, true)]
    public void A_boat_slides_to_its_next_tile_with_what_is_aboard(int course, int y, int halfX, int halfY, bool comesForward)
    {
        Sail(speed: 2, course, y);
        Engine.Advance(500);

        // Halfway through, the boat's tile is still 160 and the offsets carry the motion: 11 and
        // -11 pixels going north, the reverse going south.
        Assert.Equal((160, halfX, halfY), (Boat.Y, (int)Boat.Offset.X, (int)Boat.Offset.Y));
        Bench.SavePicture($"boat-{course}");
        Assert.Equal(Boat.Offset, Player.Offset);
        Assert.All(Hull, part =>
            Assert.Equal((Boat.Offset, comesForward), (part.Offset, part.Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_PREVIEW))));

        // With the 500 ms before, this passes a full second, so the tile has changed and the
        // offsets are back to zero.
        Engine.Advance(520);

        Assert.Equal((y, y + 1, 3, Vector3.Zero), ((int)Boat.Y, (int)Player.Y, (int)Player.Z, Player.Offset));
        Assert.All(Hull, part => Assert.Equal(
            (y + part.MultiOffsetY, Vector3.Zero, false),
                ((int)part.Y, part.Offset, part.Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_PREVIEW))));
    }

    [Fact]
    public void Later_steps_keep_the_pace_of_the_packets_and_a_turn_drops_the_move()
    {
        Sail(speed: 2, 4, 161);
        Engine.Advance(300);
        Sail(speed: 2, 4, 162);
        Engine.Advance(1100);
        Assert.Equal(162, Boat.Y);

        Sail(speed: 2, 4, 163);
        Engine.Advance(300);
        // Graphic 4001 in place of 4000 turns the boat, at Y 162. The slide to 163 begun 300 ms
        // earlier must end there, with no offset left.
        Bench.Receive("1A 0000 40000020 4001 0086 00A2 00");
        Engine.Advance(1000);
        Assert.Equal((162, Vector3.Zero, Vector3.Zero), (Boat.Y, Boat.Offset, Player.Offset));
    }

    /// <summary>
    /// Lists one passenger, serial 1, the player, at one tile south of the boat's new place and
    /// height 3.
    /// </summary>
    private void Sail(int speed, int course, int y) =>
        Bench.Receive($"F6 0000 40000020 {speed:X2} {course:X2} 00 0086 {y:X4} 0000 0001 00000001 0086 {y + 1:X4} 0003");
}
