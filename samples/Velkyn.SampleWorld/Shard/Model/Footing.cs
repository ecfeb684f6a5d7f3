using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Terrain;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>What the shard knows of map 0: where a villager may stand, and at what height a step ends.</summary>
public static class Footing
{
    private const int HighestStep = 8;
    private const int MapMargin = 10;

    private static readonly Dictionary<int, ItemArt> TileData = Catalogue.Items().ToDictionary(item => item.Graphic);

    private static readonly ILookup<(int X, int Y), MultiPart> Statics =
        Wilds.Around(Village.Statics).ToLookup(part => ((int)part.X, (int)part.Y));

    /// <summary>Whether a tile is dry, level ground out of doors on which nothing stands in the way.</summary>
    public static bool IsFree(int x, int y) =>
        Landscape.GroundAt(x, y + 1).Shore > 1
        && LandHeight(x, y) == 0
        && !Statics[(x, y)].Any(part => Has(part, TileFlags.Impassable | TileFlags.Surface));

    /// <summary>Whether a tile is sea, well inside the map, in which nothing stands in a boat's way.</summary>
    public static bool IsOpenWater(int x, int y) =>
        Math.Min(x, y) > MapMargin && Math.Max(x, y) < Landscape.Size - MapMargin
        && Landscape.GroundAt(x, y).Shore < -1
        && !Statics[(x, y)].Any(part => Has(part, TileFlags.Impassable | TileFlags.Surface) && !Has(part, TileFlags.Wet));

    /// <summary>The height of the highest floor, stair or ground of a tile that one reaches from a given height.</summary>
    public static int HeightAt(int x, int y, int fromZ, params IEnumerable<MultiPart> multiParts) => Statics[(x, y)]
        .Concat(multiParts.Where(part => TileData.ContainsKey(part.Graphic)))
        .Where(part => Has(part, TileFlags.Surface | TileFlags.Bridge))
        .Select(part => part.Z + (TileData[part.Graphic].Height / (Has(part, TileFlags.Bridge) ? 2 : 1)))
        .Where(top => top <= fromZ + HighestStep)
        .Append(LandHeight(x, y))
        .Max();

    private static bool Has(MultiPart part, TileFlags flags) => (TileData[part.Graphic].Flags & flags) != 0;

    // One stands on the middle of the flatter diagonal.
    private static int LandHeight(int x, int y)
    {
        (int top, int bottom) = (Landscape.HeightAt(x, y), Landscape.HeightAt(x + 1, y + 1));
        (int left, int right) = (Landscape.HeightAt(x, y + 1), Landscape.HeightAt(x + 1, y));
        return (Math.Abs(top - bottom) <= Math.Abs(left - right) ? top + bottom : left + right) / 2;
    }
}
