using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Items;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>
/// A rectangular house. Its floor covers the tiles from (Left, Top) to (Right, Bottom), of which the last row and column carry
/// the south and east walls; the other two walls stand on the tiles just outside. Across the ridge it is an odd number of tiles.
/// </summary>
/// <param name="Door">A tile of the south or the east wall.</param>
public sealed record House(int Left, int Top, int Right, int Bottom, Place Door, WallStyle Walls, RoofStyle Roof)
{
    private const int StairTiles = WallStyle.Height / BuildingArt.StairHeight;

    /// <summary>The walls of an upper storey, if there is one; stairs climb to it northward along the west wall.</summary>
    public WallStyle? UpperWalls { get; init; }

    public int Storeys => UpperWalls is null ? 1 : 2;

    public int Floor { get; init; } = SceneryGraphics.WoodFloor;

    public bool RidgeRunsSouth { get; init; }

    /// <summary>The closed door that fits the doorway; doors are items, so the shard puts it there.</summary>
    public ushort DoorGraphic => Door.Y == Bottom ? ItemGraphics.SouthDoor : ItemGraphics.EastDoor;

    public IEnumerable<MultiPart> Parts =>
    [
        .. FloorAt(0),
        .. WallsAt(0, Walls),
        .. UpperWalls is null ? [] : Staircase().Concat(FloorAt(WallStyle.Height)).Concat(WallsAt(WallStyle.Height, UpperWalls)),
        .. RoofAt(Storeys * WallStyle.Height),
    ];

    private IEnumerable<MultiPart> FloorAt(int z)
    {
        for (int x = Left; x <= Right; x++)
        {
            for (int y = Top; y <= Bottom; y++)
            {
                bool stairwell = z > 0 && x == Left && y > Top && y <= Top + StairTiles;
                if (!stairwell)
                {
                    yield return new MultiPart(Floor, x, y, z);
                }
            }
        }
    }

    private IEnumerable<MultiPart> WallsAt(int z, WallStyle style)
    {
        int Piece(int x, int y, int fromCorner) =>
            new Place(x, y, z) == Door ? style.Doorway : fromCorner % 2 == 1 ? style.Window : style.Plain;

        yield return new MultiPart(style.Post, Left - 1, Top - 1, z);
        for (int x = Left; x <= Right; x++)
        {
            yield return new MultiPart(Piece(x, Top - 1, x - Left), x, Top - 1, z);
            yield return new MultiPart(x == Right ? style.Corner : Piece(x, Bottom, x - Left), x, Bottom, z);
        }

        for (int y = Top; y <= Bottom; y++)
        {
            yield return new MultiPart(Piece(Left - 1, y, y - Top) + 1, Left - 1, y, z);
            if (y < Bottom)
            {
                yield return new MultiPart(Piece(Right, y, y - Top) + 1, Right, y, z);
            }
        }
    }

    private IEnumerable<MultiPart> Staircase()
    {
        for (int step = 0; step < StairTiles; step++)
        {
            for (int layer = 0; layer <= step; layer++)
            {
                int graphic = layer == step ? SceneryGraphics.Stairs : SceneryGraphics.StairBlock;
                yield return new MultiPart(graphic, Left, Top + StairTiles - step, layer * BuildingArt.StairHeight);
            }
        }
    }

    private IEnumerable<MultiPart> RoofAt(int z)
    {
        (int length, int span) = RidgeRunsSouth ? (Bottom - Top + 2, Right - Left + 2) : (Right - Left + 2, Bottom - Top + 2);
        int turn = RidgeRunsSouth ? 1 : 0;
        for (int across = 0; across < span; across++)
        {
            bool facing = across >= span / 2;
            int level = facing ? span - 1 - across : across;
            for (int along = 0; along < length; along++)
            {
                (int x, int y) = RidgeRunsSouth ? (Left + across, Top + along) : (Left + along, Top + across);
                yield return along == length - 1
                    ? new MultiPart(Roof.End(facing, level) + turn, x, y, z)
                    : new MultiPart(Roof.Slope(facing) + turn, x, y, z + (level * RoofStyle.Rise));
                if (along == 2 && across == span / 2)
                {
                    yield return new MultiPart(SceneryGraphics.Chimney, x, y, z + (level * RoofStyle.Rise) + 1);
                }
            }
        }
    }
}
