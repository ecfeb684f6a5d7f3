using System.Runtime.InteropServices;
using Velkyn.Game.Maps;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>The objects in view, in the order they are drawn: from the back to the front.</summary>
public sealed partial class RenderList(Camera camera)
{
    private const int LastIndex = 99;
    private const byte NotDrawn = byte.MaxValue;
    private const int FadeInterval = 20;
    private const int HighestPriority = 150;

    /// <summary>How far below the picture the foot of the tallest art may be, with its top still showing.</summary>
    private const int TallestArt = 256;

    /// <summary>The room that the lists keep however few objects are in view.</summary>
    private const int LeastRoom = 10000;

    // The last pass's list is kept until this one has walked the tiles, and then takes its turn to be filled.
    private List<GameObject> _objects = new(LeastRoom);
    private List<GameObject> _previous = new(LeastRoom);
    private readonly ObjectHandles _handles = new();

    // Unlike Index it never repeats, so an object that comes back into view is not taken for one already listed.
    private int _pass;
    private long _alphaTimer;
    private bool _isFadingStep;
    private bool _isLeafless;
    private bool _hidesCrowns;
    private bool _hidesVegetation;

    /// <summary>The lowest position in the picture at which an object may still be listed, for its art above.</summary>
    private int _lowestTop;

    public Ceiling Ceiling { get; } = new();

    public Foliage Foliage { get; } = new();

    /// <summary>From 1 to 99: the <see cref="GameObject.UseInRender"/> of the objects whose texts are to be shown.</summary>
    public byte Index { get; private set; }

    public ReadOnlySpan<GameObject> Objects => CollectionsMarshal.AsSpan(_objects);

    /// <summary>The slots that this pass's list and the last one keep, filled or not.</summary>
    internal int Room => _objects.Capacity + _previous.Capacity;

    public void Rebuild(Map map, Mobile player, Profile profile)
    {
        Begin(player, profile);
        AddTilesInView(map);
        UnmarkLeftBehind();
        LoadAhead(map);
        if (_isFadingStep)
        {
            Foliage.Fade();
        }

        PlaceUnlistedEntities();
        camera.HasMoved = false;
    }

    private static int FloorToTiles(int pixels) => (int)MathF.Floor(pixels / (float)GameObject.HalfTile);

    private void Begin(Mobile player, Profile profile)
    {
        (_objects, _previous) = (_previous, _objects);
        _objects.Clear();

        // A crowd that has left the view leaves its room behind; the last pass tells how much this one will want.
        if (SpareRoom.Excess(_previous.Count, _objects.Capacity, LeastRoom) is { } room)
        {
            _objects.Capacity = room;
        }

        _pass++;
        _lastBlock = (-1, -1);
        Index = (byte)((Index % LastIndex) + 1);
        _isFadingStep = _alphaTimer < Time.Ticks;
        if (_isFadingStep)
        {
            _alphaTimer = Time.Ticks + FadeInterval;
        }

        _isLeafless = World.Season >= Seasons.Winter;
        _hidesCrowns = profile.TreeToStumps;
        _hidesVegetation = profile.HideVegetation;
        camera.Place(player);
        Ceiling.Update(force: false);
        Foliage.Begin(player);
        _handles.Begin();
    }

    /// <summary>Walks the rows of the picture (x + y) from the top down, and each row's columns (x - y) from the left.</summary>
    /// <remarks>Tiles that no height could bring into the picture are left out, so their chunks are not even loaded.</remarks>
    private void AddTilesInView(Map map)
    {
        const int HeightReach = 128 * GameObject.PixelsPerZ;
        Point least = camera.MinPixel + camera.Offset;
        Point most = camera.MaxPixel + camera.Offset;
        (Point minTile, Point maxTile) = (camera.MinTile, camera.MaxTile);
        int firstColumn = 1 - FloorToTiles(-least.X);
        int lastColumn = 1 + FloorToTiles(most.X);
        int firstRow = Math.Max(minTile.X + minTile.Y, FloorToTiles(least.Y - HeightReach));
        int lastRow = Math.Min(maxTile.X + maxTile.Y - 1, 1 + FloorToTiles(most.Y + HeightReach + TallestArt));
        _view = (firstRow, lastRow, firstColumn, lastColumn);
        _lowestTop = Math.Max(camera.MaxPixel.Y, camera.PictureSize.Y + TallestArt - (2 * GameObject.HalfTile) - 1);
        for (int row = firstRow; row <= lastRow; row++)
        {
            int firstX = Math.Max(Math.Max(minTile.X, row - maxTile.Y), (row + firstColumn + 1) >> 1);
            int lastX = Math.Min(Math.Min(maxTile.X, row - minTile.Y), (row + lastColumn) >> 1);
            int groundY = (row * GameObject.HalfTile) - camera.Offset.Y - GameObject.HalfTile;
            for (int x = firstX; x <= lastX; x++)
            {
                int y = row - x;
                (int cellX, int cellY) = (x % Chunk.Size, y % Chunk.Size);
                if (ChunkAt(map, x, y) is { } chunk && IsInReach(chunk, cellX, cellY, groundY)
                    && AddObjects(map, chunk.GetHeadObject(cellX, cellY), HighestPriority, depth: 0))
                {
                    chunk.ForgetMovers(cellX, cellY);
                }
            }
        }
    }

    /// <summary>
    /// Whether an object of the cell, on a row whose ground lies at <paramref name="groundY"/>, might be listed, or
    /// needs a fading step or a name plate while out of the picture.
    /// </summary>
    private bool IsInReach(Chunk chunk, int cellX, int cellY, int groundY)
    {
        CellReach cell = chunk.ReachOf(cellX, cellY);
        if (cell.HoldsMovers || cell.Statics.Highest >= Ceiling.MaxZ || (Ceiling.HidesRoofs && chunk.HoldsRoofs))
        {
            return true;
        }

        // Land shows no lower than the picture's margin, a static's art as far as the tallest reaches.
        return Reaches(cell.Land, groundY, camera.MaxPixel.Y) || Reaches(cell.Statics, groundY, _lowestTop);
    }

    private bool Reaches(HeightSpan heights, int groundY, int lowestTop) =>
        heights.Lowest <= heights.Highest
        && groundY - (heights.Highest * GameObject.PixelsPerZ) <= lowestTop
        && groundY - (heights.Lowest * GameObject.PixelsPerZ) >= camera.MinPixel.Y;

    /// <summary>Takes the last pass's mark off the objects that this one has not met again, so their texts no longer show.</summary>
    /// <remarks>After the walk rather than before it: by then the walk has brought nearly all of them into the cache.</remarks>
    private void UnmarkLeftBehind()
    {
        byte last = (byte)(Index == 1 ? LastIndex : Index - 1);
        foreach (GameObject obj in CollectionsMarshal.AsSpan(_previous))
        {
            if (obj.UseInRender == last)
            {
                obj.UseInRender = NotDrawn;
            }
        }
    }

    /// <summary>Speech from outside the view is still shown, at its edge, and so needs a place.</summary>
    private void PlaceUnlistedEntities()
    {
        foreach (Mobile mobile in World.Mobiles)
        {
            PlaceUnlisted(mobile);
        }

        foreach (Item corpse in Item.Corpses)
        {
            PlaceUnlisted(corpse);
        }
    }

    private void PlaceUnlisted(Entity entity)
    {
        if (entity.UseInRender != Index)
        {
            // One that the walk took up but left out of the picture has been placed after the camera's move already.
            if (!camera.HasMoved || entity.CurrentRenderIndex != _pass)
            {
                camera.Place(entity);
            }

            entity.UseInRender = entity.TextContainer is { IsEmpty: false } ? Index : NotDrawn;
        }
    }
}
