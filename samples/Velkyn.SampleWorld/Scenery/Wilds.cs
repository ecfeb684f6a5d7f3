/*
 * Adds natural scenery to the village's parts in one pass over the landscape's tiles. Around skips
 * the tiles that the village occupies or IsKeptClear reserves and asks GrowthAt about the rest.
 * GrowthAt tests the shore first, then tracks and fields, then trees, and last the small plants
 * and boulders. The choices come from Noise at the tile's coordinates.
 */
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Terrain;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>Scatters woods, bushes, flowers, rocks and ripples wherever the village leaves room.</summary>
public static class Wilds
{
    /// <summary>
    /// At most one tree grows in each square of this size, so their shadows never meet and share their land tiles.
    /// </summary>
    private const int TreeSpacing = 4;

    private const int WoodsBegin = 17;

    /// <summary>The village with all that grows around it.</summary>
    public static IReadOnlyList<MultiPart> Around(IEnumerable<MultiPart> village)
    {
        List<MultiPart> statics = [.. village];
        HashSet<(int, int)> taken = [.. statics.Select(part => (part.X, part.Y))];
        for (int x = 0; x < Landscape.Size; x++)
        {
            for (int y = 0; y < Landscape.Size; y++)
            {
                if (!taken.Contains((x, y)) && !IsKeptClear(x, y))
                {
                    statics.AddRange(GrowthAt(x, y));
                }
            }
        }

        return statics;
    }

    private static bool IsKeptClear(int x, int y) =>
        Distance(Places.Start, x, y) <= Places.StartClearance || Distance(Places.HousePlot, x, y) <= Places.HousePlotReach
        || Distance(Places.Meadow, x, y) <= 1 || Distance(Places.Hilltop, x, y) <= 1;

    /// <summary>
    /// The larger of the two offsets, so a limit of 1 keeps a square of 3 by 3 tiles clear, not a
    /// circle.
    /// </summary>
    private static int Distance(Place place, int x, int y) => Math.Max(Math.Abs(x - place.X), Math.Abs(y - place.Y));

    private static MultiPart[] GrowthAt(int x, int y)
    {
        Ground ground = Landscape.GroundAt(x + 0.5f, y + 0.5f);
        float chance = Noise.At(x, y, 20);
        int z = Landscape.HeightAt(x, y), remoteness = Distance(Places.Start, x, y);
        if (ground.Shore < Ground.BeachWidth)
        {
            return ground.Shore < -2 && chance < 0.07f ? [new(Ripple, x, y, z)]
                : ground.Shore > 0 && chance < 0.025f ? [new(Boulder, x, y, z)] : [];
        }

        if (Math.Min(ground.Track, ground.Field) < 0.6f)
        {
            return [];
        }

        if (remoteness > WoodsBegin && HasTree(x, y) && ground.Track > 1.4f)
        {
            // The smooth part groups trees of one kind, and chance mixes them. A chance of 0.9
            // adds 0.45, so the tree is an autumn one where the noise reaches 0.25 and a pine
            // below that.
            float kind = Noise.Smooth(x / 14f, y / 14f, 24) + (0.5f * chance);
            return Village.Tree(kind < 0.7f ? PineCrown : chance > 0.85f ? AutumnCrown : OakCrown, x, y, z);
        }

        int flower = (int)(Noise.Smooth(x / 3f, y / 3f, 25) * (FlowerKinds - 1));
        // The order matters, as an arm whose guard fails passes the tile on: a chance of 0.015
        // gives a boulder at remoteness 20, but the last flower kind at 10.
        return chance switch
        {
            < 0.012f when remoteness > WoodsBegin => [new(Bush, x, y, z)],
            < 0.017f when remoteness > WoodsBegin => [new(Boulder, x, y, z)],
            < 0.07f => [new(Flowers + FlowerKinds - 1, x, y, z)],
            < 0.36f when Noise.Smooth(x / 4f, y / 4f, 26) > 0.66f => [new(Flowers + flower, x, y, z)],
            _ => [],
        };
    }

    private static bool HasTree(int x, int y)
    {
        // Each square has one candidate tile. With noise below 1 the offsets are 0 or 1, so the
        // square of x 8 to 11 can hold a tree only at 8 or 9, and the next square none before 12.
        int column = x / TreeSpacing, row = y / TreeSpacing;
        return x % TreeSpacing == (int)(2 * Noise.At(column, row, 21))
            && y % TreeSpacing == (int)(2 * Noise.At(column, row, 22))
            && Noise.At(column, row, 23) < 0.25f + Noise.Smooth(x / 16f, y / 16f, 23)
            && Distance(Places.Hilltop, x, y) > Landscape.HillRadius + 1
            && Distance(Places.HousePlot, x, y) > Places.HousePlotReach + 2;
    }
}
