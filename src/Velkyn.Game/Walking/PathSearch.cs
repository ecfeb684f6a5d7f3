namespace Velkyn.Game.Walking;

/// <summary>An A* search over footholds, bounded so that an unreachable goal costs little. Its tables are reused.</summary>
/// <remarks>
/// Each open node holds a slot: the lowest free one when it is opened, given back when it is closed. Among equally cheap
/// nodes the one in the lowest slot is taken next, so the heap finds the path that a scan of the slots would.
/// </remarks>
internal sealed class PathSearch
{
    private const int MaxNodes = 10000;
    private const int NoSlot = -1;

    private readonly Dictionary<Foothold, PathNode> _nodes = [];
    private readonly PriorityQueue<Foothold, (int Cost, int Slot)> _open = new();
    private readonly PriorityQueue<int, int> _freedSlots = new();
    private int _unusedSlot;

    /// <summary>
    /// Fills <paramref name="path"/> with the directions that lead within a distance of the goal; false when there are none.
    /// </summary>
    public bool FindPath(StepRules rules, Foothold start, Point goal, int distance, Queue<Direction> path)
    {
        _nodes.Clear();
        _open.Clear();
        _freedSlots.Clear();
        _unusedSlot = 0;
        _nodes[start] = new PathNode(start, Direction.NONE, 0, NoSlot);
        _open.Enqueue(start, default);

        int closedCount = 0;
        while (closedCount < MaxNodes && _open.TryDequeue(out Foothold from, out _))
        {
            PathNode node = _nodes[from];
            if (node.IsClosed)
            {
                continue;
            }

            Close(from, node);
            closedCount++;
            if (OpenNodes(rules, from, node.DistFromStartCost, goal, distance) is { } end)
            {
                Trace(start, end, path);
                return true;
            }
        }

        return false;
    }

    private void Close(Foothold at, PathNode node)
    {
        _nodes[at] = node with { IsClosed = true };
        if (node.Slot != NoSlot)
        {
            _freedSlots.Enqueue(node.Slot, node.Slot);
        }
    }

    /// <summary>Opens the neighbours of a foothold, and gives one of them when it is near enough to the goal.</summary>
    private Foothold? OpenNodes(StepRules rules, Foothold from, int costSoFar, Point goal, int distance)
    {
        Foothold? end = null;
        for (int direction = 0; direction < 8; direction++)
        {
            int cost = costSoFar + 1 + (direction & 1);
            if (rules.Step(from, direction) is not { } to)
            {
                continue;
            }

            int remaining = MathHelper.GetDistance(new Point(to.X, to.Y), goal);
            if (_nodes.TryGetValue(to, out PathNode known))
            {
                // A cheaper way to an open node keeps its slot; the entry it leaves in the heap is skipped once closed.
                if (!known.IsClosed && cost < known.DistFromStartCost)
                {
                    _nodes[to] = new PathNode(from, (Direction)direction, cost, known.Slot);
                    _open.Enqueue(to, (cost + remaining, known.Slot));
                }

                continue;
            }

            if (!TryTakeSlot(out int slot))
            {
                continue;
            }

            _nodes[to] = new PathNode(from, (Direction)direction, cost, slot);
            _open.Enqueue(to, (cost + remaining, slot));
            end = remaining <= distance ? to : end;
        }

        return end;
    }

    private bool TryTakeSlot(out int slot)
    {
        if (_freedSlots.TryDequeue(out slot, out _))
        {
            return true;
        }

        slot = _unusedSlot;
        return _unusedSlot++ < MaxNodes;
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

    private readonly record struct PathNode(
        Foothold Parent, Direction Direction, int DistFromStartCost, int Slot, bool IsClosed = false);
}
