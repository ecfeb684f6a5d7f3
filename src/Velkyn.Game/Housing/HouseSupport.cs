/*
 * Judges the pieces of one story at a time and leaves the verdict in their State:
 * CHMOF_VALIDATED_PLACE for judged, CHMOF_INCORRECT_PLACE for unsupported. Validate settles the
 * floors first, then the walls and whatever rests on the floors. A floor looks to the walls of the
 * story below, so stories must be validated from the ground up. Test skips a piece that is already
 * judged, and nothing here takes that mark away, so a fresh judgement needs pieces without it.
 */
using System.Runtime.CompilerServices;
using Velkyn.Game.Tables.Housing;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

/// <summary>Marks the pieces of a design that nothing holds up, story by story from the ground.</summary>
/// <param name="start">The foundation's first tile.</param>
/// <param name="end">The tile one past its last.</param>
internal sealed class HouseSupport(House house, Point start, Point end)
{
    /// <summary>
    /// Kinds that need a sound floor on their own tile and in their own story, which is why floors
    /// are settled before them.
    /// </summary>
    private const CUSTOM_HOUSE_MULTI_OBJECT_FLAGS RestsOnFloor = CHMOF_STAIR | CHMOF_ROOF | CHMOF_FIXTURE;

    /// <summary>The neighbours that the north, east, south and west flags of a placement rule speak of.</summary>
    private static readonly Point[] Sides = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>The tiles beside the floors that stand directly on something.</summary>
    private readonly HashSet<Point> _validatedFloors = [];

    /// <summary>
    /// The steps depend on each other: the first pass judges floors and collects their neighbours,
    /// ForgiveFloors then clears some verdicts, and the last pass may rely on the result through
    /// HasSoundFloor.
    /// </summary>
    public void Validate(Story story, bool isGroundFloor)
    {
        _validatedFloors.Clear();
        ForEachPiece(part =>
        {
            // On the ground floor, floors below the ceiling and other pieces below the floor need
            // no support. With FloorZ 7 and CeilingZ 27, a floor at 7 passes at once, while a wall
            // at 7 waits for the last pass.
            if (isGroundFloor && part.Z < (part.Has(CHMOF_FLOOR) ? story.CeilingZ : story.FloorZ))
            {
                part.State |= CHMOF_VALIDATED_PLACE;
            }
            else if (part.Has(CHMOF_FLOOR))
            {
                Test(part, story);
            }
        });
        if (!isGroundFloor)
        {
            ForgiveFloors(story);
        }

        ForEachPiece(part => Test(part, story));
    }

    /// <summary>
    /// Null means that the piece can't serve as a support: it is no wall of this story, or the
    /// tables hold no rule for it.
    /// </summary>
    private static CustomHousePlaceInfo? RuleOfWall(Multi part, Story story) =>
        part.IsCustom && !part.Has(CHMOF_FLOOR | RestsOnFloor) && story.Holds(part)
            ? HouseCustomizationManager.Describe(part.Graphic).Rule
            : null;

    /// <summary>
    /// The switch binds tighter than the comparison, so this asks whether the chosen column is not
    /// 0. The side is an index into Sides, and the two orders must agree.
    /// </summary>
    private static bool Joins(CustomHousePlaceInfo rule, int side, bool isUpper) => 0 != side switch
    {
        0 => isUpper ? rule.AdjUN : rule.AdjLN,
        1 => isUpper ? rule.AdjUE : rule.AdjLE,
        2 => isUpper ? rule.AdjUS : rule.AdjLS,
        _ => isUpper ? rule.AdjUW : rule.AdjLW,
    };

    private ReadOnlySpan<Multi> PartsAt(Point tile) => house.GetMultiAt(tile.X, tile.Y);

    /// <summary>
    /// The end is included, so the walk also covers the row and column just past the foundation.
    /// </summary>
    private void ForEachPiece(Action<Multi> visit)
    {
        for (int x = start.X; x <= end.X; x++)
        {
            for (int y = start.Y; y <= end.Y; y++)
            {
                foreach (Multi part in house.GetMultiAt(x, y))
                {
                    if (part.IsCustom)
                    {
                        visit(part);
                    }
                }
            }
        }
    }

    private void Test(Multi part, Story story)
    {
        if (part.Has(CHMOF_GENERIC_INTERNAL | CHMOF_VALIDATED_PLACE) || !story.Holds(part))
        {
            return;
        }

        // Unsupported until shown otherwise, so that two pieces that need each other do not ask each other forever.
        part.State |= CHMOF_VALIDATED_PLACE | CHMOF_INCORRECT_PLACE;
        // Walls that lean on one another recurse through LeansOnNeighbour and
        // ValidatePlaceStructure back to here. When the stack runs low the piece stays marked as
        // incorrect, where a stack overflow would end the process.
        if (RuntimeHelpers.TryEnsureSufficientExecutionStack() && ValidateItemPlace(part, story))
        {
            part.State &= ~CHMOF_INCORRECT_PLACE;
        }
    }

    private bool ValidateItemPlace(Multi part, Story story)
    {
        var tile = new Point(part.X, part.Y);
        if (part.Has(CHMOF_FLOOR))
        {
            return ValidateFloor(tile, story.Below);
        }

        if (part.Has(RestsOnFloor))
        {
            return HasSoundFloor(tile, story);
        }

        PieceFacts facts = HouseCustomizationManager.Describe(part.Graphic);
        // A piece without a rule is accepted. A zero Bottom demands a neighbour that joins on the
        // upper side, a zero Top one on the lower: with Bottom 1 and Top 0, only the lower is
        // looked for.
        return facts.Rule is not { } rule
            || (facts.MayStandAt(tile.X, tile.Y, start)
                && (rule.Bottom != 0 || LeansOnNeighbour(tile, rule, story, isUpper: true))
                && (rule.Top != 0 || LeansOnNeighbour(tile, rule, story, isUpper: false)));
    }

    /// <summary>
    /// For a floor at (5, 5), a wall below may stand at (5, 5), at (4, 4) if its CanGoW is not 0,
    /// or at (5, 4) if its CanGoN is not 0.
    /// </summary>
    private bool ValidateFloor(Point tile, Story below)
    {
        bool isCarried = Carries(tile, below, static _ => true)
            || Carries(tile - new Point(1, 1), below, static rule => rule.CanGoW != 0)
            || Carries(tile - new Point(0, 1), below, static rule => rule.CanGoN != 0);
        for (int side = 0; isCarried && side < Sides.Length; side++)
        {
            _validatedFloors.Add(tile + Sides[side]);
        }

        return isCarried;
    }

    /// <summary>
    /// Checks only that the wall is not marked incorrect, so an unjudged one would count as sound;
    /// the lower story must be finished first.
    /// </summary>
    private bool Carries(Point tile, Story story, Predicate<CustomHousePlaceInfo> reachesOver)
    {
        foreach (Multi part in PartsAt(tile))
        {
            if (RuleOfWall(part, story) is { DirectSupports: not 0 } rule
                && !part.Has(CHMOF_INCORRECT_PLACE) && reachesOver(rule))
            {
                return true;
            }
        }

        return false;
    }

    private bool LeansOnNeighbour(Point tile, CustomHousePlaceInfo rule, Story story, bool isUpper)
    {
        for (int side = 0; side < Sides.Length; side++)
        {
            if (Joins(rule, side, isUpper) && ValidatePlaceStructure(PartsAt(tile + Sides[side]), story, side, isUpper))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether one of a neighbouring tile's parts is sound and offers a hold on that side.</summary>
    private bool ValidatePlaceStructure(ReadOnlySpan<Multi> components, Story story, int side, bool isUpper)
    {
        foreach (Multi part in components)
        {
            if (RuleOfWall(part, story) is { } rule && (isUpper ? rule.Bottom : rule.Top) != 0)
            {
                // The neighbour may come later in the walk, so it is judged now, before its mark
                // is read.
                Test(part, story);
                if (!part.Has(CHMOF_INCORRECT_PLACE) && Joins(rule, side, isUpper))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool HasSoundFloor(Point tile, Story story)
    {
        foreach (Multi part in PartsAt(tile))
        {
            if (part.Has(CHMOF_FLOOR) && part.Has(CHMOF_VALIDATED_PLACE) && !part.Has(CHMOF_INCORRECT_PLACE) && story.Holds(part))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A floor may overhang by one tile, and span any gap between two sound floors of its column or row.</summary>
    private void ForgiveFloors(Story story)
    {
        // Forgive adds nothing to the set, so overhangs don't chain: a floor carried at (5, 5)
        // excuses one at (6, 5), but not (7, 5).
        foreach (Point tile in _validatedFloors)
        {
            Forgive(tile, story);
        }

        for (int x = start.X; x <= end.X; x++)
        {
            ForgiveSpan(new Point(x, start.Y), new Point(x, end.Y), new Point(0, 1), story);
        }

        // Floors forgiven in the columns already count as sound ends for the rows.
        for (int y = start.Y; y <= end.Y; y++)
        {
            ForgiveSpan(new Point(start.X, y), new Point(end.X, y), new Point(1, 0), story);
        }
    }

    /// <summary>
    /// Draws both ends in to the outermost sound floors and forgives what lies between. With sound
    /// floors at 3 and 9, those at 4 to 8 are excused; with one or none, the ends meet and nothing
    /// changes.
    /// </summary>
    private void ForgiveSpan(Point first, Point last, Point step, Story story)
    {
        while (first != last && !HasSoundFloor(first, story))
        {
            first += step;
        }

        while (last != first && !HasSoundFloor(last, story))
        {
            last -= step;
        }

        for (; first != last; first += step)
        {
            Forgive(first, story);
        }
    }

    private void Forgive(Point tile, Story story)
    {
        foreach (Multi part in PartsAt(tile))
        {
            if (part.IsCustom && part.Has(CHMOF_FLOOR) && story.Holds(part))
            {
                part.State &= ~CHMOF_INCORRECT_PLACE;
            }
        }
    }
}
