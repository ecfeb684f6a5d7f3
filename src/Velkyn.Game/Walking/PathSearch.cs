namespace Velkyn.Game.Walking;

/// <summary>An A* search over footholds, bounded so that an unreachable goal costs little. Its tables are reused.</summary>
internal sealed class PathSearch
{
    private const int MaxNodes = 10000;

    private readonly Dictionary<Foothold, PathNode> _nodes = [];
    private readonly PriorityQueue<Foothold, (int Cost, int Remaining)> _open = new();

    /// <summary>
    /// Fills <paramref name="path"/> with the directions that lead within a distance of the goal; false when there are none.
    /// </summary>
    public bool FindPath(StepRules rules, Foothold start, Point goal, int distance, Queue<Direction> path)
    {
        _nodes.Clear();
        _open.Clear();
        _nodes[start] = new PathNode(start, Direction.NONE, 0);
        _open.Enqueue(start, default);

        int closedCount = 0;
        while (closedCount < MaxNodes && _open.TryDequeue(out Foothold from, out _))
        {
            PathNode node = _nodes[from];
            if (node.IsClosed)
            {
                continue;
            }

            _nodes[from] = node with { IsClosed = true };
            closedCount++;
            if (OpenNodes(rules, from, node.DistFromStartCost, goal, distance) is { } end)
            {
                Trace(start, end, path);
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the neighbours of a foothold, and gives one of them when it is near enough to the goal.</summary>
    private Foothold? OpenNodes(StepRules rules, Foothold from, int costSoFar, Point goal, int distance)
    {
        Foothold? end = null;
        for (int direction = 0; direction < 8; direction++)
        {
            int cost = costSoFar + 1 + (direction & 1);
            if (rules.Step(from, direction) is not { } to
                || (_nodes.TryGetValue(to, out PathNode known) && (known.IsClosed || known.DistFromStartCost <= cost)))
            {
                continue;
            }

            int remaining = MathHelper.GetDistance(new Point(to.X, to.Y), goal);
            _nodes[to] = new PathNode(from, (Direction)direction, cost);
            _open.Enqueue(to, (cost + remaining, remaining));
            end = remaining <= distance ? to : end;
        }

        return end;
    }

    private void Trace(Foothold start, Foothold end, Queue<Direction> path)
    {
        Stack<Direction> steps = [];
        for (Foothold at = end; at != start; at = _nodes[at].Parent)
        {
            steps.Push(_nodes[at].Direction);
        }

        foreach (Direction step in steps)
        {
            path.Enqueue(step);
        }
    }

    private readonly record struct PathNode(Foothold Parent, Direction Direction, int DistFromStartCost, bool IsClosed = false);
}
