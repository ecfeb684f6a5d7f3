/*
 * Decides what the designer may build or erase, without changing the house. CanBuildHere first
 * fills the caller's list with the selected piece or a whole staircase, as offsets from the
 * target, and settles the build type and the component limit. It then tests the place: a single
 * step must fit before the foundation, all else on it. The caller owns the list, which needs
 * BuildListLength entries for a staircase, and reads it through PiecesOf.
 */
using static Velkyn.Game.Housing.CUSTOM_HOUSE_BUILD_TYPE;
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

// Where a piece may be built, and which may be erased.
public sealed partial class HouseCustomizationManager
{
    /// <summary>The length of a build list, which a staircase fills.</summary>
    public const int BuildListLength = 10;

    private const int RoofLevelHeight = 3;

    /// <summary>A build list up to its first empty entry.</summary>
    public static ReadOnlySpan<CustomBuildObject> PiecesOf(ReadOnlySpan<CustomBuildObject> list)
    {
        // A graphic of 0 ends the list, so entries after a gap are not seen: graphics 7, 8, 0, 9
        // give two pieces.
        int count = 0;
        while (count < list.Length && list[count].Graphic != 0)
        {
            count++;
        }

        return list[..count];
    }

    public bool CanEraseHere(GameObject? place, out CUSTOM_HOUSE_BUILD_TYPE type)
    {
        type = CHBT_NORMAL;
        if (place is not Multi part || !IsDesigned(part))
        {
            return false;
        }

        // The first matching kind wins, in the order floor, stair, roof; a part with none of these
        // marks stays normal.
        type = part.Has(CHMOF_FLOOR) ? CHBT_FLOOR : part.Has(CHMOF_STAIR) ? CHBT_STAIR : part.Has(CHMOF_ROOF) ? CHBT_ROOF : type;
        // Floors, stairs and roofs may be erased wherever they stand, as steps lie outside the
        // foundation; other pieces must be within its bounds and not below the house's lowest
        // height.
        return type != CHBT_NORMAL
            || (MathHelper.InRange(part.X, StartPos.X, EndPos.X) && MathHelper.InRange(part.Y, StartPos.Y, EndPos.Y)
                && part.Z >= MinHouseZ);
    }

    /// <summary>Fills the build list for the selected piece, and tells whether it may be built at the target.</summary>
    public bool CanBuildHere(GameObject? target, Span<CustomBuildObject> list, out CUSTOM_HOUSE_BUILD_TYPE type)
    {
        type = CHBT_NORMAL;
        list.Clear();
        if (SelectedGraphic == 0)
        {
            return false;
        }

        // Listed before the target is looked at, so a caller without a target still gets the
        // pieces and the type, though the answer is false.
        bool isWithinLimit = CombinedStair ? ListStaircase(list, ref type) : ListPiece(out list[0], ref type);
        if (target is null)
        {
            return false;
        }

        return (IsSingleStair(type) ? FitsBeforeFoundation(target, ref list[0]) : FitsOnFoundation(target, list, type))
            && isWithinLimit;
    }

    private bool IsSingleStair(CUSTOM_HOUSE_BUILD_TYPE type) => type == CHBT_STAIR && !CombinedStair;

    private bool ListStaircase(Span<CustomBuildObject> list, ref CUSTOM_HOUSE_BUILD_TYPE type)
    {
        // Reserves a full list whatever the flight's real size: with a limit of 500, a staircase
        // is allowed up to 490 components.
        if (Components + BuildListLength > MaxComponets)
        {
            return false;
        }

        // Set before the row is looked up, so the list holds the selected step even when no
        // staircase is found for it.
        list[0] = new CustomBuildObject(SelectedGraphic);
        if (Describe(SelectedGraphic).StairRow is not { } row)
        {
            return false;
        }

        Staircase.Of(row, SelectedGraphic)?.Fill(list);
        type = CHBT_STAIR;
        return true;
    }

    private bool ListPiece(out CustomBuildObject piece, ref CUSTOM_HOUSE_BUILD_TYPE type)
    {
        PieceFacts facts = Describe(SelectedGraphic);
        // A step starts one tile south of the target. Roof level 2 lies on the floor, level 3 is 3
        // higher and level 1 is 3 lower. A teleporter that is no door counts as a floor.
        piece = new CustomBuildObject(SelectedGraphic);
        (type, piece) = State switch
        {
            CHGS_FLOOR => (CHBT_FLOOR, piece),
            CHGS_STAIR => (CHBT_STAIR, piece with { Y = 1 }),
            CHGS_ROOF => (CHBT_ROOF, piece with { Z = (RoofZ - 2) * RoofLevelHeight }),
            _ => (facts is { IsTeleporter: true, IsDoor: false } ? CHBT_FLOOR : type, piece),
        };
        // Doors and teleporters use up the fixture limit, other pieces the component limit. The
        // comparison is strict because one more is about to be added.
        return facts.IsDoor || facts.IsTeleporter ? Fixtures < MaxFixtures : Components < MaxComponets;
    }

    /// <summary>
    /// A single step goes on the ground south of the foundation; pointing at the foundation's side puts it there.
    /// </summary>
    private bool FitsBeforeFoundation(GameObject target, ref CustomBuildObject step)
    {
        // The step's offset is 1 here. With EndPos.Y at 20, a target in row 19 keeps it and one in
        // row 20 drops it to 0, so both put the step in row 20; row 18 is refused.
        int y = target.Y + step.Y;
        if (y < EndPos.Y || target.X == StartPos.X || target.Z >= MinHouseZ)
        {
            return false;
        }

        // Written through the reference into the caller's list, so the request and the local piece
        // use the corrected row.
        step.Y = y == EndPos.Y ? step.Y : 0;
        return true;
    }

    private bool FitsOnFoundation(GameObject target, ReadOnlySpan<CustomBuildObject> list, CUSTOM_HOUSE_BUILD_TYPE type)
    {
        if (target.Z < MinHouseZ && (target.X >= EndPos.X || target.Y >= EndPos.Y))
        {
            return false;
        }

        // The first row and column lie outside the floor: they carry the north and west walls.
        int margin = State == CHGS_WALL ? 0 : 1;
        foreach (CustomBuildObject piece in PiecesOf(list))
        {
            (int x, int y) = (target.X + piece.X, target.Y + piece.Y);
            // The raised pieces of a staircase rest on its lower blocks, so only those at height 0
            // have their tile checked.
            bool standsOnBlock = CombinedStair && piece.Z != 0;
            // With a margin of 1 the tile to the north-west must be on the foundation too, which
            // shuts out the first row and column for all but walls.
            if (!standsOnBlock && (!IsOnFoundation(x, y) || !IsOnFoundation(x - margin, y - margin)
                || !Describe(piece.Graphic).MayStandAt(x, y, StartPos) || ConflictsAt(x, y, type)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Stairs share their tile with floors only.</summary>
    private bool ConflictsAt(int x, int y, CUSTOM_HOUSE_BUILD_TYPE type)
    {
        if (type == CHBT_FLOOR || !TryGetFoundation(out Item? foundation, out House? house))
        {
            return false;
        }

        var story = Story.At(CurrentFloor - 1, foundation.Z);
        foreach (Multi part in house.GetMultiAt(x, y))
        {
            // Only designed parts of the edited story count. Two walls on a tile are no conflict
            // here, since building replaces the old one.
            if (IsDesigned(part) && story.Holds(part) && (type == CHBT_STAIR ? !part.Has(CHMOF_FLOOR) : part.Has(CHMOF_STAIR)))
            {
                return true;
            }
        }

        return false;
    }
}
