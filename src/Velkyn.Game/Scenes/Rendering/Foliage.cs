/*
 * Marks foliage that covers the player's frame with the current Index and fades it towards
 * ThinAlpha, while other listed foliage goes back towards opaque. Begin must run first in a
 * rebuild, as it takes a new Index and records the player's tile and frame. Add then tests one
 * object at a time, and a hit spreads the mark to the rest of its tree. Fade comes last, because a
 * later part may still mark one added earlier.
 */
using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>Thins the leaves that stand between the viewer and the player.</summary>
public sealed class Foliage
{
    private const int LastIndex = 99;
    private const int ThinAlpha = 76;

    /// <summary>Trees drawn as a row of graphics on neighbouring tiles, which thin as one.</summary>
    private static readonly TreeUnion[] TreeInfos =
    [
        new(3397, 3404), new(3420, 3426), new(3443, 3449), new(3463, 3467), new(4798, 4807),
        new(3405, 3411), new(3427, 3433), new(3450, 3455), new(3468, 3472),
    ];

    private readonly List<GameObject> _listed = [];
    private Rectangle _playerFrame;
    private Point _playerTile;

    /// <summary>The <see cref="GameObject.FoliageIndex"/> of what hides the player in this rebuild.</summary>
    public sbyte Index { get; private set; } = 1;

    public void Begin(Mobile player)
    {
        // Runs 1 to 99 and then back to 1, so it fits an sbyte and never equals the 0 that Add
        // writes for foliage that hides nothing.
        Index = (sbyte)((Index % LastIndex) + 1);
        _listed.Clear();
        _playerTile = new Point(player.X, player.Y);
        _playerFrame = player.FrameInPicture();
    }

    public void Add(Map map, GameObject leaves)
    {
        _listed.Add(leaves);
        // Another part of the same tree has already marked this one; going on would reset it to 0
        // whenever its own art misses the player.
        if (leaves.FoliageIndex == Index)
        {
            return;
        }

        leaves.FoliageIndex = 0;
        if (IsInFrontOfPlayer(leaves) && CoversPlayer(leaves))
        {
            leaves.FoliageIndex = Index;
            MarkWholeTree(map, leaves);
        }
    }

    public void Fade()
    {
        foreach (GameObject leaves in _listed)
        {
            leaves.ProcessAlpha(leaves.FoliageIndex == Index ? ThinAlpha : byte.MaxValue);
        }
    }

    /// <summary>
    /// Offsets (-1, 0) and (0, -1) from the player's tile still count as in front, but (-1, -1)
    /// does not.
    /// </summary>
    private bool IsInFrontOfPlayer(GameObject obj) =>
        (obj.X - _playerTile.X, obj.Y - _playerTile.Y) is ( >= -1, >= 0) or ( >= 0, >= -1);

    private bool CoversPlayer(GameObject obj)
    {
        if (ArtLoader.Instance.GetTexture(obj.Graphic) is not { } art)
        {
            return false;
        }

        // Art stands with the middle of its lower edge on the lower corner of its tile.
        Rectangle image = art.ImageRectangle;
        image.X += obj.RealScreenPosition.X + GameObject.HalfTile - (art.Width / 2);
        image.Y += obj.RealScreenPosition.Y + (2 * GameObject.HalfTile) - art.Height;
        return image.Intersects(_playerFrame);
    }

    private void MarkWholeTree(Map map, GameObject part)
    {
        foreach ((ushort start, ushort end) in TreeInfos)
        {
            if (part.Graphic >= start && part.Graphic <= end)
            {
                for (int graphic = start; graphic <= end; graphic++)
                {
                    // Graphics rise by one as x rises and y falls by one: from part 3399, graphic
                    // 3397 is sought at X - 2, Y + 2.
                    int along = graphic - part.Graphic;
                    Mark(map.GetTile(part.X + along, part.Y - along), graphic, part.Z);
                }

                return;
            }
        }
    }

    private void Mark(GameObject? obj, int graphic, int z)
    {
        for (; obj is not null; obj = obj.TNext)
        {
            if (obj.Graphic == graphic && obj.Z == z)
            {
                obj.FoliageIndex = Index;
            }
        }
    }

    private readonly record struct TreeUnion(ushort Start, ushort End);
}
