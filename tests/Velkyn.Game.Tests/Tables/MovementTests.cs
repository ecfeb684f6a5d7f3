/*
 * Holds the direction helpers to one shared table of tile steps. Each step is turned into a screen
 * offset, and the pixel, tile, vector and arrow-key methods must all lead back to the same
 * direction; the second test fixes the answers for input that names none.
 */
using Velkyn.Game.Tables;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Tables;

public sealed class MovementTests
{
    [Theory]
    [InlineData(Direction.North, 0, -1)]
    [InlineData(Direction.Right, 1, -1)]
    [InlineData(Direction.East, 1, 0)]
    [InlineData(Direction.Down, 1, 1)]
    [InlineData(Direction.South, 0, 1)]
    [InlineData(Direction.Left, -1, 1)]
    [InlineData(Direction.West, -1, 0)]
    [InlineData(Direction.Up, -1, -1)]
    public void TilesPixelsAndArrowKeysAgreeOnEveryDirection(Direction direction, int dx, int dy)
    {
        // Tiles lie diagonally on the screen: a step north, (0, -1), moves 22 right and 22 up, and
        // Right, (1, -1), moves 44 right.
        var screen = new Vector2((dx - dy) * 22, (dx + dy) * 22);
        // Starting at 9 shows that both values are overwritten, even where the offset is 0.
        float x = 9, y = 9;

        MovementSpeed.GetPixelOffset((byte)(direction | Direction.Running), ref x, ref y, framesPerTile: 5);

        Assert.Equal((screen.X, screen.Y), (x, y));
        // The uneven distance, such as 3 by 1 for Down, shows that the signs decide and not the
        // slope.
        Assert.Equal(direction, DirectionHelper.CalculateDirection(10, 10, 10 + (3 * dx), 10 + dy));
        Assert.Equal(direction, DirectionHelper.GetDirectionAB(10, 10, 10 + dx, 10 + dy));
        Assert.Equal(direction, DirectionHelper.DirectionFromVectors(default, screen));
        Assert.Equal(direction, DirectionHelper.DirectionFromKeyboardArrows(y < 0, y > 0, x < 0, x > 0));
    }

    [Fact]
    public void UndecidedInputHasAFixedAnswer()
    {
        Assert.Equal(Direction.NONE, DirectionHelper.CalculateDirection(5, 5, 5, 5));
        Assert.Equal(Direction.Down, DirectionHelper.GetDirectionAB(5, 5, 5, 5));
        Assert.Equal(Direction.Right, DirectionHelper.DirectionFromVectors(default, default));
        // A slope of one in a hundred still counts as straight right.
        Assert.Equal(Direction.Right, DirectionHelper.DirectionFromVectors(default, new Vector2(100, -1)));
        Assert.Equal(Direction.West, DirectionHelper.DirectionFromKeyboardArrows(true, true, true, true));
    }
}
