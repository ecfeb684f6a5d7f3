/*
 * Turns a click in the house designer into a picked graphic, an erased piece or a built one.
 * OnTargetWorld chooses the tool and checks reach and foundation, then Erase or Build asks the
 * placement rules, sends a request with offsets from the foundation, and changes the local house
 * to match. The floor pass that follows marks the pieces again, because later rule checks and
 * replacements read those marks.
 */
using static Velkyn.Game.Housing.CUSTOM_HOUSE_BUILD_TYPE;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

// Building and erasing. Each change is sent to the shard and made locally at once; the shard's next design overrules it.
public sealed partial class HouseCustomizationManager
{
    /// <summary>The height of the edited story's floor above the foundation's item.</summary>
    private int FloorOffset => Story.At(CurrentFloor - 1).FloorZ;

    /// <summary>Applies the active tool to an object of the world.</summary>
    public void OnTargetWorld(GameObject? place)
    {
        // Seeking comes before the other tools and needs neither reach nor a foundation; whatever
        // is not a house piece is ignored.
        if (SeekTile)
        {
            if (place is Multi)
            {
                SeekGraphic(place.Graphic);
            }

            return;
        }

        if (place is null || World.Player is not { } player || !IsWithinReach(place.Z - player.Z)
            || !TryGetFoundation(out Item? foundation, out House? house))
        {
            return;
        }

        if (!Erasing)
        {
            Build(place, player, foundation, house);
        }
        else if (place is not Multi part || !Erase(part, player, foundation, house))
        {
            // Only a piece of another house ends here; a refused build or erasure still goes on to
            // the refresh.
            return;
        }

        GenerateFloorPlace();
        Window?.Update();
    }

    /// <summary>
    /// On the first floor the range reaches down by the foundation's height, since a single step is
    /// aimed at below floor level. The upper bound is excluded, so it belongs to the next story.
    /// </summary>
    private bool IsWithinReach(int abovePlayer) =>
        abovePlayer >= (CurrentFloor == 1 ? -Story.FoundationHeight : 0) && abovePlayer < Story.Height;

    /// <returns>False for a piece that stands beside this house.</returns>
    private bool Erase(Multi part, uint player, Item foundation, House house)
    {
        if (!CanEraseHere(part, out CUSTOM_HOUSE_BUILD_TYPE type))
        {
            return true;
        }

        if (!house.Components.Contains(part))
        {
            return false;
        }

        (int x, int y) = (part.X - foundation.X, part.Y - foundation.Y);
        // Roofs and stairs may stand off the floor's level, so their own height is sent; other
        // pieces are named by the height of the edited floor.
        int z = type is CHBT_ROOF or CHBT_STAIR ? part.Z - foundation.Z : FloorOffset;
        NetClient.Socket.Send(type == CHBT_ROOF
            ? new PCustomHouseDeleteRoof(player, part.Graphic, x, y, z)
            : new PCustomHouseDeleteItem(player, part.Graphic, x, y, z));
        house.Remove(part);
        return true;
    }

    private void Build(GameObject place, uint player, Item foundation, House house)
    {
        Span<CustomBuildObject> list = stackalloc CustomBuildObject[BuildListLength];
        if (!CanBuildHere(place, list, out CUSTOM_HOUSE_BUILD_TYPE type))
        {
            return;
        }

        // Read now: the piece pointed at may be the one that is replaced.
        (int x, int y) = (place.X - foundation.X, place.Y - foundation.Y);
        if (CombinedStair)
        {
            RequestStaircase(player, x, y);
        }
        else
        {
            // The list holds offsets from the target: a target 5 south of the foundation with a
            // step offset of 1 is sent as 6.
            RequestPiece(player, list[0] with { X = x + list[0].X, Y = y + list[0].Y }, type, foundation, house);
        }

        // A single step stands on the ground at the foundation's own height, everything else on
        // the edited floor.
        int floorZ = foundation.Z + (IsSingleStair(type) ? 0 : FloorOffset);
        foreach (CustomBuildObject piece in PiecesOf(list))
        {
            house.Add(piece.Graphic, 0, x + piece.X, y + piece.Y, (sbyte)(floorZ + piece.Z), iscustom: true);
        }
    }

    // The row is the selected step's, not the shown page's: the player may have leafed on since choosing.
    private void RequestStaircase(uint player, int x, int y)
    {
        // A flight without a multi graphic cannot be named in a request, so nothing is sent for
        // it.
        if (Describe(SelectedGraphic).StairRow is { } row && Staircase.Of(row, SelectedGraphic) is { MultiGraphic: not 0 } flight)
        {
            NetClient.Socket.Send(new PCustomHouseAddStair(player, flight.MultiGraphic, x, y));
        }
    }

    private void RequestPiece(uint player, CustomBuildObject piece, CUSTOM_HOUSE_BUILD_TYPE type, Item foundation, House house)
    {
        // Copied to an array, because the loop below removes parts from the house it was read
        // from.
        Multi[] present = [.. house.GetMultiAt(foundation.X + piece.X, foundation.Y + piece.Y)];
        // A step before the foundation may well land on an empty tile, so stairs alone pass
        // without a part there.
        if (present.Length == 0 && type != CHBT_STAIR)
        {
            return;
        }

        foreach (Multi part in present)
        {
            if (IsReplaced(part, part.Z - foundation.Z, type))
            {
                house.Remove(part);
            }
        }

        NetClient.Socket.Send(type == CHBT_ROOF
            ? new PCustomHouseAddRoof(player, piece.Graphic, piece.X, piece.Y, piece.Z)
            : new PCustomHouseAddItem(player, piece.Graphic, piece.X, piece.Y));
    }

    private bool IsReplaced(Multi part, int height, CUSTOM_HOUSE_BUILD_TYPE by)
    {
        // Roofs are looked for one level lower, because roof level 1 is built at (1 - 2) * 3 = -3.
        // On the first floor the search starts at the foundation's item, below the floor itself.
        int lowest = (CurrentFloor == 1 ? 0 : FloorOffset) - (part.Has(CHMOF_ROOF) ? RoofLevelHeight : 0);
        // Only designed parts within the edited story can give way, each to a piece of a matching
        // kind, so a new wall leaves stairs and roofs in place.
        return IsDesigned(part) && height >= lowest && height < FloorOffset + Story.Height && by switch
        {
            CHBT_STAIR => part.Has(CHMOF_STAIR),
            CHBT_ROOF => part.Has(CHMOF_ROOF),
            CHBT_FLOOR => part.Has(CHMOF_FLOOR | CHMOF_FIXTURE),
            _ => !part.Has(CHMOF_FLOOR | CHMOF_STAIR | CHMOF_ROOF | CHMOF_DONT_REMOVE),
        };
    }
}
