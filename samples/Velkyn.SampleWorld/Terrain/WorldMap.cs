using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>
/// Map 0 laid out: its statics, the land graphic of every tile, and the land tiles that those graphics stand for.
/// </summary>
public sealed class WorldMap
{
    /// <summary>
    /// The client gives lower land graphics meanings of their own: never drawn, never walked on, snowed over in winter.
    /// </summary>
    public const int FirstLandGraphic = 0x2000;

    private const int Size = Landscape.Size;

    private readonly ushort[,] _graphics = new ushort[Size, Size];
    private readonly OrderedDictionary<LandTile, int> _tiles = [];

    public WorldMap()
    {
        var shadows = new ShadowMap(Statics);
        var corners = new Ground[Size + 1, Size + 1];
        for (int i = 0; i < corners.Length; i++)
        {
            (int x, int y) = Math.DivRem(i, Size + 1);
            corners[x, y] = Landscape.GroundAt(x, y).Coarse();
        }

        for (int i = 0; i < _graphics.Length; i++)
        {
            (int x, int y) = Math.DivRem(i, Size);
            _graphics[x, y] = GraphicOf(new LandTile(
                x % GroundPainter.Period, y % GroundPainter.Period,
                corners[x, y], corners[x + 1, y], corners[x, y + 1], corners[x + 1, y + 1],
                shadows.Over(x, y), IsSloped(x, y)));
        }
    }

    public IReadOnlyList<MultiPart> Statics { get; } = Wilds.Around(Village.Statics);

    /// <summary>The distinct land tiles, by graphic from <see cref="FirstLandGraphic"/> on.</summary>
    public IReadOnlyList<LandTile> Tiles => _tiles.Keys;

    /// <summary>The land graphic of a tile; south of the laid-out square its last rows of sea repeat.</summary>
    public ushort LandAt(int x, int y) => _graphics[x, y < Size ? y : Size - GroundPainter.Period + (y % GroundPainter.Period)];

    private static bool IsSloped(int x, int y) =>
        Landscape.HeightAt(x, y) + Landscape.HeightAt(x + 1, y) + Landscape.HeightAt(x, y + 1) + Landscape.HeightAt(x + 1,
            y + 1) > 0;

    private ushort GraphicOf(LandTile tile)
    {
        _tiles.TryAdd(tile, FirstLandGraphic + _tiles.Count);
        return (ushort)_tiles[tile];
    }
}
