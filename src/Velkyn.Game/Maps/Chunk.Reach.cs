namespace Velkyn.Game.Maps;

// What the objects of each cell could show of themselves, so that bare map far from the picture is passed over.
public sealed partial class Chunk
{
    private readonly HeightSpan[] _land = new HeightSpan[Size * Size];
    private readonly HeightSpan[] _statics = new HeightSpan[Size * Size];
    private readonly int[] _movers = new int[Size * Size];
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
    public CellReach ReachOf(int x, int y)
    {
        int cell = (y * Size) + x;
        return new CellReach(_land[cell], _statics[cell], _movers[cell] > 0);
    }

    /// <summary>Takes note that an object has left its cell; the heights it reached are kept.</summary>
    internal void Forget(GameObject obj)
    {
        if (obj is not (Land or Static))
        {
            _movers[obj.ListingCell]--;
        }
    }

    private static bool IsRoof(GameObject obj) => obj is Static { ItemData.IsRoof: true };

    private void ForgetAll()
    {
        Array.Fill(_land, HeightSpan.Nowhere);
        Array.Fill(_statics, HeightSpan.Nowhere);
        Array.Clear(_movers);
        (_holdsRoofs, _roofSeason) = (false, World.Season);
    }

    private void Note(GameObject obj, int cell)
    {
        (obj.ListingChunk, obj.ListingCell) = (this, (byte)cell);
        switch (obj)
        {
            case Land land:
                _land[cell] = _land[cell].Including(land.MinZ).Including(land.Z);
                break;
            case Static:
                _statics[cell] = _statics[cell].Including(obj.Z);
                _holdsRoofs |= IsRoof(obj);
                break;
            default:
                _movers[cell]++;
                break;
        }
    }
}
