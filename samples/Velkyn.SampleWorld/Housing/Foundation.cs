/*
 * Draws the stone rim of a foundation and lays it out as multis. Parts sets the rim pieces from
 * Items around a square and puts earth on top; Multis calls it for both sizes, and HouseDesign
 * begins its blank design with the same list. Rim pieces stand at the south and east edges of
 * their tiles, so the floor starts one tile in.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.SampleWorld.Housing;

/// <summary>Square platforms of trodden earth in a stone rim, on which a player designs a house.</summary>
public sealed class Foundation : IItemSet, IMultiSet
{
    /// <summary>Eight tiles a side.</summary>
    public const ushort SmallMulti = 0x70;

    /// <summary>Eighteen tiles a side.</summary>
    public const ushort LargeMulti = 0x71;
    public const int SmallSide = 8;
    public const int Height = 7;

    /// <summary>
    /// BothWays also takes the next graphic, 0x6492, for the other direction.
    /// </summary>
    private const int Rim = 0x6491;
    private const int RimCorner = 0x6493;
    private const int RimPost = 0x6494;
    private const float Inner = WallStyle.Inner;
    private const TileFlags Solid = TileFlags.Wall | TileFlags.Impassable;

    public IEnumerable<ItemArt> Items =>
    [
        .. Fixture.BothWays(Rim, "foundation", Height, Solid, Side),
        Fixture.Of(RimCorner, "foundation", Height, Solid, model =>
            Side(model).Box(Inner, 0, 0, 1, Inner, Height, Materials.Masonry)),
        Fixture.Of(RimPost, "foundation", Height, Solid, model => model.Box(Inner, Inner, 0, 1, 1, Height, Materials.Masonry)),
    ];

    public IEnumerable<MultiPlan> Multis => [new(SmallMulti, [.. Parts(SmallSide)]), new(LargeMulti, [.. Parts(18)])];

    /// <summary>The rim and the floor, which leaves out the first row and column.</summary>
    public static IEnumerable<MultiPart> Parts(int side)
    {
        // The side has to be even: 8 gives the tiles -3 to 4, but 7 would give only six, -2 to 3.
        int last = side / 2, first = 1 - last;
        yield return new MultiPart(RimPost, first, first, 0);
        yield return new MultiPart(RimCorner, last, last, 0);
        for (int i = first + 1; i <= last; i++)
        {
            // The last step serves only the first row and column, because the corner piece already
            // fills the tile where the last ones meet.
            foreach (int edge in i < last ? [first, last] : (int[])[first])
            {
                yield return new MultiPart(Rim, i, edge, 0);
                yield return new MultiPart(Rim + 1, edge, i, 0);
            }

            for (int y = first + 1; y <= last; y++)
            {
                yield return new MultiPart(BuildingPieces.Earth, i, y, Height);
            }
        }
    }

    private static Model Side(Model model) => model.Box(0, Inner, 0, 1, 1, Height, Materials.Masonry);
}
