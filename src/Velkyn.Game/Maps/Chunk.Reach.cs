namespace Velkyn.Game.Maps;

// What the objects of each cell could show of themselves, so that bare map far from the picture is passed over.
public sealed partial class Chunk
{
    // One array, so that a look at a cell is one look into memory.
    private readonly CellReach[] _cells = new CellReach[Size * Size];
    private bool _holdsRoofs;
    private Seasons _roofSeason;

    /// <summary>Whether a static on the chunk is a roof, which fades away over the player's head.</summary>
    public bool HoldsRoofs
    {
        get
        {
            // A season's art may be a roof where the last season's was not.
            if (_roofSeason != World.Season)
            {
                _roofSeason = World.Season;
                _holdsRoofs = false;
                ForEachObject(obj => _holdsRoofs |= IsRoof(obj));
            }

            return _holdsRoofs;
        }
    }

    /// <summary>The heights that the land and statics of a cell reach, and whether anything else is on it.</summary>
    public CellReach ReachOf(int x, int y) => _cells[(y * Size) + x];

    /// <summary>Takes note that a walk through the whole of a cell found nothing but land and statics.</summary>
    /// <remarks>What leaves a cell is not followed; the cell counts as holding movers until a walk finds them gone.</remarks>
    public void ForgetMovers(int x, int y)
    {
        ref CellReach cell = ref _cells[(y * Size) + x];
        if (cell.HoldsMovers)
        {
            cell = cell with { HoldsMovers = false };
        }
    }

    private static bool IsRoof(GameObject obj) => obj is Static { ItemData.IsRoof: true };

    private void ForgetAll()
    {
        Array.Fill(_cells, CellReach.Empty);
        (_holdsRoofs, _roofSeason) = (false, World.Season);
    }

    private void Note(GameObject obj, int cell)
    {
        ref CellReach reach = ref _cells[cell];
        switch (obj)
        {
            case Land land:
                reach = reach with { Land = reach.Land.Including(land.MinZ).Including(land.Z) };
                break;
            case Static:
                reach = reach with { Statics = reach.Statics.Including(obj.Z) };
                _holdsRoofs |= IsRoof(obj);
                break;
            default:
                reach = reach with { HoldsMovers = true };
                break;
        }
    }
}
