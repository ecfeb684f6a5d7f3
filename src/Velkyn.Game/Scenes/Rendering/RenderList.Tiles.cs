using Velkyn.Game.Maps;
using Velkyn.Game.Objects.Effects;

namespace Velkyn.Game.Scenes.Rendering;

// Which objects of a tile are listed, and how they fade.
public sealed partial class RenderList
{
    private const int MobileHeight = 16;
    private const int TranslucentAlpha = 178;
    private const int SidewaysLift = 20;

    /// <summary>Ends a chain of figures that each want their neighbours first, before it can fill the stack.</summary>
    private const int DeepestOverlap = 200;

    /// <summary>The tiles that a figure reaches into, whose lower objects must be drawn before it.</summary>
    private static readonly Point[] OverlappedTiles =
        [new(1, -1), new(1, -2), new(2, -2), new(-1, 2), new(0, 1), new(1, 0), new(2, -1), new(1, 1)];

    private static readonly StaticTiles NoData = new(0, 0, 0, 0, 0, 0, 0, 0, "");

    private (int X, int Y) _lastBlock;
    private Chunk? _lastChunk;

    private static bool OverlapsNeighbours(GameObject obj) => obj switch
    {
        Static => false,
        Mobile or MovingEffect => true,
        Item item => item.IsCorpse || item.Offset != Vector3.Zero,
        Multi part => part.Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_PREVIEW) && part.Offset != Vector3.Zero,
        _ => false,
    };

    private static bool FacesEastOrWest(Mobile mobile) =>
        (mobile.Steps.Count > 0 ? (mobile.Steps.Back().Direction | 4) & 7 : (byte)mobile.Direction | 4) == (int)Direction.West;

    /// <summary>Lists a tile's objects up to a priority; the rest wait for the tile's own turn.</summary>
    private void AddTile(Map map, int x, int y, int maxPriority, int depth) =>
        _ = AddObjects(map, ChunkAt(map, x, y)?.GetHeadObject(x % Chunk.Size, y % Chunk.Size), maxPriority, depth);

    /// <summary>The chunk of a tile, looked up in the map only when it is not that of the tile before.</summary>
    /// <remarks>A pass meets each chunk's tiles in runs, and no chunk is released while it lasts.</remarks>
    private Chunk? ChunkAt(Map map, int x, int y)
    {
        (int, int) block = (x >> 3, y >> 3);
        if (block != _lastBlock)
        {
            (_lastBlock, _lastChunk) = (block, map.GetChunk(x, y));
        }

        return _lastChunk;
    }

    /// <summary>Lists the objects of a tile, from its lowest one, up to a priority.</summary>
    /// <returns>Whether the whole tile was walked and held nothing but land and statics.</returns>
    private bool AddObjects(Map map, GameObject? head, int maxPriority, int depth)
    {
        bool holdsMovers = false;
        for (GameObject? obj = head; obj is not null; obj = obj.TNext)
        {
            holdsMovers |= obj is not (Land or Static);
            if (obj.CurrentRenderIndex == _pass || !obj.AllowedToDraw)
            {
                continue;
            }

            obj.UseInRender = NotDrawn;
            if (!(obj is Land land ? AddLand(land, maxPriority) : AddObject(map, obj, maxPriority, depth)))
            {
                return false;
            }
        }

        return !holdsMovers;
    }

    /// <returns>False when the land, and so all that follows it on the tile, is above the priority.</returns>
    private bool AddLand(Land land, int maxPriority)
    {
        if (land.PriorityZ > maxPriority)
        {
            return false;
        }

        Place(land);
        land.CurrentRenderIndex = _pass;
        int y = land.RealScreenPosition.Y;
        if (y <= camera.MaxPixel.Y && y + ((land.Z - land.MinZ) * GameObject.PixelsPerZ) >= camera.MinPixel.Y)
        {
            Append(land);
        }

        return true;
    }

    /// <returns>False when the object, and so all that follows it on the tile, is above the priority.</returns>
    private bool AddObject(Map map, GameObject obj, int maxPriority, int depth)
    {
        var mobile = obj as Mobile;
        ushort graphic = obj is Item { IsMulti: true } multi ? multi.MultiGraphic : obj.Graphic;
        ref readonly StaticTiles data = ref mobile is null ? ref TileDataLoader.Instance.GetStatic(graphic) : ref NoData;
        bool isLiftedRoof = Ceiling.HidesRoofs && data.IsRoof;
        if (IsLeftOut(obj, data) || (isLiftedRoof && obj.AlphaHue == 0))
        {
            Place(obj);
            return true;
        }

        if (obj.PriorityZ + (mobile is not null ? MobileHeight : data.Height == byte.MaxValue ? 0 : data.Height) > maxPriority)
        {
            return false;
        }

        Place(obj);
        obj.CurrentRenderIndex = _pass;
        if (obj is Entity entity)
        {
            _handles.Offer(entity);
        }

        if (data.IsInternal && obj is not Item { IsCorpse: true })
        {
            return true;
        }

        bool isLifted = isLiftedRoof || obj.Z >= Ceiling.MaxZ;
        if (isLifted && FadeOut(obj))
        {
            // Someone upstairs is still heard.
            obj.UseInRender = obj is Entity ? Index : NotDrawn;
        }
        else if (ReachesPicture(obj, graphic))
        {
            AddVisible(map, obj, data, isLifted, depth);
        }

        return true;
    }

    private void AddVisible(Map map, GameObject obj, in StaticTiles data, bool isLifted, int depth)
    {
        bool overlaps = OverlapsNeighbours(obj);
        if (overlaps && depth < DeepestOverlap)
        {
            AddOverlappedTiles(map, obj, depth + 1);
        }

        if (!isLifted && data.IsFoliage && !overlaps)
        {
            Foliage.Add(map, obj);
        }
        else if (!isLifted && _isFadingStep)
        {
            int alpha = data.IsTranslucent ? TranslucentAlpha : byte.MaxValue;
            if (obj.AlphaHue != alpha)
            {
                obj.ProcessAlpha(alpha);
            }
        }

        Append(obj);
    }

    private void AddOverlappedTiles(Map map, GameObject obj, int depth)
    {
        int lift = obj is Mobile mobile && FacesEastOrWest(mobile) ? SidewaysLift : 0;
        foreach (Point step in OverlappedTiles)
        {
            (int x, int y) = (obj.X + step.X, obj.Y + step.Y);
            if (camera.Covers(x, y))
            {
                AddTile(map, x, y, obj.PriorityZ + lift, depth);
            }

            lift = 0;
        }
    }

    /// <summary>Brings the object's place in the picture up to date, once the pass takes it up or leaves it out.</summary>
    /// <remarks>
    /// Not as soon as a walk meets it: in a crowd each figure's reach stops at its neighbours many times a pass, and
    /// placing a figure places its texts too.
    /// </remarks>
    private void Place(GameObject obj)
    {
        // An object that sat out the last pass may have missed a move of the camera.
        if (camera.HasMoved || obj.IsPositionChanged || obj.CurrentRenderIndex != _pass - 1)
        {
            camera.Place(obj);
        }
    }

    private bool IsLeftOut(GameObject obj, in StaticTiles data) =>
        (data.IsFoliage && !data.IsMultiMovable && (_isLeafless || (_hidesCrowns && obj is not Multi)))
        || (_hidesVegetation && obj is Fixture { IsVegetation: true });

    /// <summary>Takes one step of fading out, and tells whether the object is gone.</summary>
    private bool FadeOut(GameObject obj)
    {
        if (_isFadingStep)
        {
            obj.ProcessAlpha(0);
        }

        return obj.AlphaHue == 0;
    }

    private bool ReachesPicture(GameObject obj, ushort graphic)
    {
        int y = obj.RealScreenPosition.Y;
        if (y <= camera.MaxPixel.Y)
        {
            return y >= camera.MinPixel.Y;
        }

        // A tree or a wall shows well before its foot does.
        int below = y + (2 * GameObject.HalfTile) - camera.PictureSize.Y;
        return below < TallestArt && (obj is Mobile || below < ArtLoader.Instance.GetTexture(graphic)?.Height);
    }

    private void Append(GameObject obj)
    {
        obj.UseInRender = Index;
        _objects.Add(obj);
    }
}
