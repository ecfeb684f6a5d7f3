using static Velkyn.Game.Walking.PathObjectFlags;

namespace Velkyn.Game.Walking;

/// <summary>A place to stand: a tile and a height on it.</summary>
internal readonly record struct Foothold(int X, int Y, sbyte Z);

/// <summary>Decides whether the player can step to a neighbouring tile, and at which height the step ends.</summary>
internal readonly struct StepRules(PlayerMobile player)
{
    private const int Nowhere = sbyte.MinValue;
    private const int StepUp = 2;
    private const int HoverReach = 25;

    private static readonly PathObject Sky = new(ImpassableOrSurface, 128, 128, 128);

    private readonly TileObstacles _obstacles = new(player);

    /// <summary>Where a step in exactly this direction ends. A diagonal needs both tiles beside it to be free as well.</summary>
    public Foothold? Step(Foothold from, int direction)
    {
        Foothold? to = StepIgnoringCorners(from, direction);
        bool cutsCorner = to is not null && (direction & 1) != 0
            && (StepIgnoringCorners(from, direction + 1) is null || StepIgnoringCorners(from, direction - 1) is null);
        return cutsCorner ? null : to;
    }

    private Foothold? StepIgnoringCorners(Foothold from, int direction)
    {
        (int x, int y) = (from.X, from.Y);
        Pathfinder.GetNewXY((byte)direction, ref x, ref y);
        if (World.CustomHouseManager?.IsOnFoundation(x, y) == false)
        {
            return null;
        }

        (int minZ, int maxZ) = CalculateMinMaxZ(from, direction & 7);
        int z = CalculateNewZ(_obstacles.At(x, y), Math.Max(from.Z, minZ), minZ, maxZ);
        return z == Nowhere ? null : new Foothold(x, y, (sbyte)z);
    }

    /// <summary>The height from which the step sets off, and the highest it can reach.</summary>
    private (int MinZ, int MaxZ) CalculateMinMaxZ(Foothold from, int direction)
    {
        (int minZ, int maxZ) = (Nowhere, from.Z);
        Span<PathObject> objects = _obstacles.At(from.X, from.Y);
        foreach (ref readonly PathObject obj in objects)
        {
            if (obj.AverageZ <= from.Z && obj.Slope is { } slope)
            {
                int edge = slope.CalculateCurrentAverageZ(direction);
                (minZ, maxZ) = (Math.Max(minZ, edge), Math.Max(maxZ, edge));
                continue;
            }

            if (obj.AverageZ <= from.Z && obj.Is(ImpassableOrSurface))
            {
                minZ = Math.Max(minZ, obj.AverageZ);
            }

            if (obj.AverageZ == from.Z && obj.Is(Bridge))
            {
                (minZ, maxZ) = (Math.Min(minZ, obj.Z), Math.Max(maxZ, obj.Z + obj.Height));
            }
        }

        return (minZ, objects.IsEmpty ? maxZ : maxZ + StepUp);
    }

    /// <summary>Of the surfaces within reach that have headroom, the height of the one nearest to <paramref name="z"/>.</summary>
    private static int CalculateNewZ(Span<PathObject> objects, int z, int minZ, int maxZ)
    {
        objects.Sort(static (a, b) => a.Z != b.Z ? a.Z - b.Z : a.Height - b.Height);
        int? best = null;
        int highest = Nowhere;
        for (int i = 0; i <= objects.Length; i++)
        {
            PathObject ceiling = i < objects.Length ? objects[i] : Sky;
            if (ceiling.Is(NoDiagonal) && Math.Abs(ceiling.AverageZ - z) <= HoverReach)
            {
                return ceiling.AverageZ == Nowhere ? highest : ceiling.AverageZ;
            }

            if (!ceiling.Is(ImpassableOrSurface))
            {
                continue;
            }

            bool hasGap = ceiling.Z - Math.Max(minZ, highest) >= TileObstacles.CharacterHeight;
            for (int j = i - 1; hasGap && j >= 0; j--)
            {
                PathObject floor = objects[j];
                bool isInReach = (floor.Is(Surface) && floor.AverageZ <= maxZ) || (floor.Is(Bridge) && floor.Z <= maxZ);
                if (isInReach && floor.AverageZ >= highest && ceiling.Z - floor.AverageZ >= TileObstacles.CharacterHeight
                    && (best is not { } nearest || Math.Abs(z - floor.AverageZ) < Math.Abs(z - nearest)))
                {
                    best = floor.AverageZ;
                }
            }

            highest = Math.Max(highest, ceiling.AverageZ);
        }

        return best ?? Nowhere;
    }
}
