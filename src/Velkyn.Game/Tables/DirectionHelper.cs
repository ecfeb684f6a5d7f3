using Velkyn.Platform;

namespace Velkyn.Game.Tables;

/// <summary>Turns positions, vectors and arrow keys into a <see cref="Direction"/>.</summary>
public static class DirectionHelper
{
    private const double Sector = Math.PI / 4;

    /// <summary>The direction nearest to a line on the screen; a line on a boundary takes the earlier one, clockwise.</summary>
    public static Direction DirectionFromVectors(Vector2 fromPosition, Vector2 toPosition)
    {
        double angle = Math.Atan2(toPosition.Y - fromPosition.Y, toPosition.X - fromPosition.X);
        if (angle < 0)
        {
            angle += Math.Tau;
        }

        int sectorsFromRight = (int)Math.Ceiling((angle / Sector) - 0.5);
        return (Direction)((int)Direction.Right + sectorsFromRight) & Direction.Mask;
    }

    /// <summary>The facing from tile A towards tile B, judged by how the two lie on the screen.</summary>
    public static Direction GetDirectionAB(int ax, int ay, int bx, int by)
    {
        int across = (ax - bx) - (ay - by);
        int down = (ax - bx) + (ay - by);

        if (2 * Math.Abs(across) <= Math.Abs(down))
        {
            return down > 0 ? Direction.Up : Direction.Down;
        }

        if (2 * Math.Abs(down) <= Math.Abs(across))
        {
            return across > 0 ? Direction.Left : Direction.Right;
        }

        return (across, down) switch
        {
            ( < 0, < 0) => Direction.East,
            ( < 0, _) => Direction.North,
            (_, < 0) => Direction.South,
            _ => Direction.West,
        };
    }

    /// <summary>The direction of a step between tiles; only the signs of the differences count.</summary>
    public static Direction CalculateDirection(int curX, int curY, int newX, int newY) =>
        (Math.Sign(newX - curX), Math.Sign(newY - curY)) switch
        {
            (0, -1) => Direction.North,
            (1, -1) => Direction.Right,
            (1, 0) => Direction.East,
            (1, 1) => Direction.Down,
            (0, 1) => Direction.South,
            (-1, 1) => Direction.Left,
            (-1, 0) => Direction.West,
            (-1, -1) => Direction.Up,
            _ => Direction.NONE,
        };

    /// <summary>The direction of the held arrow keys; up wins over down and left over right.</summary>
    public static Direction DirectionFromKeyboardArrows(bool upPressed, bool downPressed, bool leftPressed, bool rightPressed) =>
        (upPressed, downPressed, leftPressed, rightPressed) switch
        {
            (true, _, true, _) => Direction.West,
            (true, _, _, true) => Direction.North,
            (true, _, _, _) => Direction.Up,
            (_, true, true, _) => Direction.South,
            (_, true, _, true) => Direction.East,
            (_, true, _, _) => Direction.Down,
            (_, _, true, _) => Direction.Left,
            (_, _, _, true) => Direction.Right,
            _ => Direction.NONE,
        };
}
