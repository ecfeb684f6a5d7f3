namespace Velkyn.Game.Walking;

/// <summary>Tests the player's steps, and plans and walks paths to a tile.</summary>
public static class Pathfinder
{
    private const int LongestWalk = 14;

    private static readonly PathSearch Search = new();
    private static readonly Queue<Direction> Path = [];
    private static bool _run;

    public static bool AutoWalking { get; private set; }

    /// <summary>Whether a key press may stop the walk.</summary>
    public static bool PathindingCanBeCancelled { get; set; }

    private static ReadOnlySpan<sbyte> OffsetX => [0, 1, 1, 1, 0, -1, -1, -1];

    private static ReadOnlySpan<sbyte> OffsetY => [-1, -1, 0, 1, 1, 1, 0, -1];

    /// <summary>Moves a tile position one step in a direction.</summary>
    public static void GetNewXY(byte direction, ref int x, ref int y)
    {
        x += OffsetX[direction & 7];
        y += OffsetY[direction & 7];
    }

    /// <summary>
    /// Takes one step if it can be taken; a blocked diagonal slides to a direction beside it. Changes nothing on false.
    /// </summary>
    public static bool CanWalk(ref Direction direction, ref int x, ref int y, ref sbyte z)
    {
        if (World.Player is not { } player)
        {
            return false;
        }

        var rules = new StepRules(player);
        int wanted = (int)(direction & Direction.Mask);
        ReadOnlySpan<int> choices = [wanted, (wanted + 1) & 7, (wanted - 1) & 7];
        foreach (int choice in (wanted & 1) == 0 ? choices[..1] : choices)
        {
            if (rules.Step(new Foothold(x, y, z), choice) is { } to)
            {
                (direction, x, y, z) = ((Direction)choice, to.X, to.Y, to.Z);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Plans a path to within <paramref name="distance"/> tiles of a tile and sets off; false when there is none.
    /// </summary>
    public static bool WalkTo(int x, int y, int distance)
    {
        if (World.Player is not { Stamina: not 0, IsParalyzed: false } player)
        {
            return false;
        }

        StopAutoWalk();
        PathindingCanBeCancelled = true;

        // The path is walked after the steps already asked for, so it starts where they end.
        player.GetEndPosition(out int startX, out int startY, out sbyte startZ, out _);
        _run = MathHelper.GetDistance(new Point(startX, startY), new Point(x, y)) > LongestWalk;
        var start = new Foothold(startX, startY, startZ);
        AutoWalking = Search.FindPath(new StepRules(player), start, new Point(x, y), distance, Path);
        ProcessAutoWalk();
        return AutoWalking;
    }

    /// <summary>Asks for the path's next step when the walker is ready for one.</summary>
    public static void ProcessAutoWalk()
    {
        if (!AutoWalking || !World.InGame || !World.Player.Walker.IsReadyForStep)
        {
            return;
        }

        World.Player.GetEndPosition(out _, out _, out _, out Direction facing);
        if (!Path.TryPeek(out Direction next) || !World.Player.Walk(next, _run))
        {
            StopAutoWalk();
        }
        else if ((facing & Direction.Mask) == next)
        {
            // A step in a new direction only turned the player, and is asked for again.
            Path.TryDequeue(out _);
        }
    }

    public static void StopAutoWalk()
    {
        AutoWalking = _run = false;
        Path.Clear();
    }
}
