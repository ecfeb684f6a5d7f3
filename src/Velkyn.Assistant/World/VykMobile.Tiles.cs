namespace Velkyn.Assistant.WorldModel;

public partial class VykMobile
{
    /// <summary>How many mobiles the sets of tiles have room for as they are made.</summary>
    private const int MobilesOftenOnATile = 8;

    /// <summary>
    /// The model's mobiles by the tile they stand on, so that a step reads only the tiles it leaves behind. Mobiles crowd
    /// and part as they walk, so each tile's set has room for a crowd from the start.
    /// </summary>
    private static readonly GroundTiles<VykMobile> ByTile = new(MobilesOftenOnATile);

    /// <summary>The model's mobiles by their map, so that a map change reads only those it forgets.</summary>
    private static readonly Dictionary<byte, HashSet<VykMobile>> ByMap = [];

    /// <summary>Mobiles that joined the model or moved since the player's last step, wherever they went.</summary>
    private static readonly HashSet<VykMobile> MovedSinceStep = [];

    // The tile and map the mobile is filed under, none while the model does not hold this record of it.
    private (int X, int Y)? _tile;
    private byte _filedMap;

    /// <summary>The tiles on which the model's mobiles stand.</summary>
    internal static Dictionary<(int X, int Y), HashSet<VykMobile>>.KeyCollection StandingTiles => ByTile.Tiles;

    /// <summary>The model's mobiles standing on the tile; none when there are none.</summary>
    internal static HashSet<VykMobile>? StandingAt(int x, int y) => ByTile.At(x, y);

    /// <summary>Every mobile of the model that is not on the map.</summary>
    internal static void CollectOffMap(byte map, List<VykMobile> found)
    {
        foreach ((byte filed, HashSet<VykMobile> mobiles) in ByMap)
        {
            if (filed != map)
            {
                found.AddRange(mobiles);
            }
        }
    }

    /// <summary>Hands over, and forgets, the mobiles that joined or moved since the last call.</summary>
    internal static void TakeMovedSinceStep(HashSet<VykMobile> found)
    {
        found.UnionWith(MovedSinceStep);
        MovedSinceStep.Clear();
    }

    /// <summary>Lets go of every mobile at once; called whenever the model's mobiles are emptied.</summary>
    internal static void ForgetFiled()
    {
        foreach (VykMobile mobile in ByTile.All())
        {
            mobile._tile = null;
        }

        ByTile.Clear();
        ByMap.Clear();
        MovedSinceStep.Clear();
    }

    protected override void OnPositionChanging(Core.Geometry.Point3D oldPosition) => FollowFiling();

    /// <summary>Files the mobile exactly while the model holds this record of it, under its tile and its map.</summary>
    internal void FollowFiling()
    {
        bool held = !Deleted && ReferenceEquals(CindervaneObjects.FindMobile(Serial), this);
        (int X, int Y)? tile = held ? (Position.X, Position.Y) : null;
        if (tile == _tile && (tile is null || _filedMap == _map))
        {
            return;
        }

        // A step on the same map moves the mobile only from tile to tile: it stays in its map's set and among those moved.
        bool sameMap = _tile is not null && tile is not null && _filedMap == _map;
        if (_tile is { } filed)
        {
            ByTile.Remove(filed, this);
            if (!sameMap)
            {
                if (ByMap.TryGetValue(_filedMap, out HashSet<VykMobile>? onMap) && onMap.Remove(this) && onMap.Count == 0)
                {
                    ByMap.Remove(_filedMap);
                }

                MovedSinceStep.Remove(this);
            }

            _tile = null;
        }

        if (tile is { } now)
        {
            ByTile.Add(now, this);
            if (!sameMap)
            {
                if (!ByMap.TryGetValue(_map, out HashSet<VykMobile>? onMap))
                {
                    onMap = [];
                    ByMap.Add(_map, onMap);
                }

                onMap.Add(this);
            }

            MovedSinceStep.Add(this);
            (_tile, _filedMap) = (now, _map);
        }
    }
}
