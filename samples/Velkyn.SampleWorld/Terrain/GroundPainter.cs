/*
 * Computes the colour of one point from its distances to the kinds of ground. ColorAt first
 * decides between water and land, then lays dirt, furrows, sand and cobbles over grass, so a later
 * layer hides an earlier one. Blotches supplies the irregularity, with a different seed for each
 * use so that the patterns do not coincide.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>The colour of the ground at a point; all its patterns repeat every <see cref="Period"/> tiles.</summary>
public static class GroundPainter
{
    /// <summary>
    /// WorldMap reduces tile positions modulo this number, so tiles 1 and 5 are painted from the
    /// same X. A pattern has to close after 4 tiles or seams appear; the swell in Water does, as 4
    /// * 1.5 is 6 whole waves.
    /// </summary>
    public const int Period = 4;

    private static readonly SKColor Meadow = new(124, 150, 64);
    private static readonly SKColor Shallows = new(92, 166, 168);

    public static SKColor ColorAt(float x, float y, in Ground ground)
    {
        // Every border is pushed to and fro a little, so that none runs straight.
        float fray = (0.5f * Blotches(x, y, 2, 1)) + (0.35f * Blotches(x, y, 8, 2));
        float shore = ground.Shore + (0.4f * Blotches(x, y, 1, 3));
        if (shore < 0)
        {
            return Water(x, y, shore);
        }

        // Fray is scaled by the dryness, so ground with dryness 0 stays lush while the edges of
        // dry patches become ragged.
        SKColor color = Grass(x, y, Noise.Ease(ground.Dryness + (fray * ground.Dryness)));
        color = Cover(color, ground.Track + fray, 0.35f, x, y, Dirt);
        color = Cover(color, ground.Field + (0.5f * fray), 0.15f, x, y, Furrows);
        color = Cover(color, shore - Ground.BeachWidth + fray, 0.4f, x, y, Sand);
        color = ground.Paving < 0.9f ? Cobbles(x, y, ground.Paving, color) : color;
        // Land darkens towards the waterline as if wet; the argument reaches 1 at 0.8 tiles
        // inland, where the factor's parts add up to 1.
        return color.Lit(0.78f + (0.22f * Noise.Ease(shore / 0.8f)));
    }

    /// <summary>
    /// The blend spans the softness on both sides of the border. With 0.35 the argument is 1 at
    /// distance -0.35, 0.5 at 0 and 0.25 at 0.175; from 0.35 on the material is not evaluated at
    /// all.
    /// </summary>
    private static SKColor Cover(SKColor below, float distance, float softness, float x, float y, Material material) =>
        distance >= softness ? below : below.Mix(material(x, y), Noise.Ease(0.5f - (distance / (2 * softness))));

    /// <summary>Blotches around 0, this many to a tile.</summary>
    private static float Blotches(float x, float y, int perTile, int seed) =>
        Noise.Smooth(x * perTile, y * perTile, seed, Period * perTile) - 0.5f;

    private static SKColor Grass(float x, float y, float dryness)
    {
        // Blades stand upright on the screen, which is along the tile's diagonal.
        int column = (int)MathF.Floor((x - y) * 22);
        float blade = Noise.At(column, (int)((((x + y) * 22) + (3 * Noise.At(column, 0))) / 3), 4) - 0.5f;
        return Palette.Grass.Mix(Meadow, (0.62f * dryness) + 0.15f + (0.3f * Blotches(x, y, 1, 5)))
            .Lit(1 + (0.2f * blade) + (0.13f * Blotches(x, y, 4, 6)));
    }

    private static SKColor Dirt(float x, float y)
    {
        float pebble = Blotches(x, y, 16, 7);
        // Strong blotches stand out as pebbles: 0.4 adds 0.22 to the brightness, while 0.3 adds
        // just 0.048.
        return Palette.Dirt.Lit(1.04f + (0.14f * Blotches(x, y, 2, 8)) + (pebble * (Math.Abs(pebble) > 0.38f ? 0.55f : 0.16f)));
    }

    private static SKColor Furrows(float x, float y) => Dirt(x, y).Lit(0.66f + (0.12f * MathF.Sin(y * 2 * MathF.Tau)));

    private static SKColor Sand(float x, float y) =>
        Palette.Sand.Lit(1 + (0.07f * Blotches(x, y, 2, 9)) + (0.1f * Blotches(x, y, 32, 10)));

    private static SKColor Water(float x, float y, float shore)
    {
        float swell = MathF.Sin((((x + y) * 1.5f) + (1.6f * Blotches(x, y, 2, 11))) * MathF.Tau);
        // The argument reaches 1 at -3.5, half a tile before Ground.Coarse stops telling depths
        // apart at -4.
        float depth = Noise.Ease(shore / (Ground.DeepWater + 0.5f));
        // Foam has two bands: one is strongest at the waterline and gone at -0.22, the other peaks
        // with 0.5 at -0.75 and ends 0.125 to either side.
        float foam = Math.Max(1 + (shore / 0.22f), 0.5f - (Math.Abs(shore + 0.75f) * 4)) * (0.9f + Blotches(x, y, 8, 12));
        return Shallows.Mix(Palette.Sand, 0.5f + (shore * 0.5f)).Mix(Palette.Water, depth)
            .Lit(1 + (0.04f * swell) + (0.07f * Blotches(x, y, 4, 13))).Mix(Palette.White, foam);
    }

    /// <summary>
    /// Each stone is the ground nearest to one of a scatter of points; towards the edge more and more are missing.
    /// </summary>
    private static SKColor Cobbles(float x, float y, float distance, SKColor below)
    {
        const int PerTile = 3, Repeat = PerTile * Period;
        float nearest = float.MaxValue, second = nearest, slope = 0, chance = 0;
        for (int cell = 0; cell < 9; cell++)
        {
            int column = (int)(x * PerTile) + (cell % 3) - 1, row = (int)(y * PerTile) + (cell / 3) - 1;
            // Only the noise keys wrap, while the distances use the true cell. Column -1 takes key
            // 11 and column 12 takes key 0, so stones match across the pattern's seam.
            int keyX = (column + Repeat) % Repeat, keyY = (row + Repeat) % Repeat;
            float dx = (x * PerTile) - column - 0.2f - (0.6f * Noise.At(keyX, keyY, 14));
            float dy = (y * PerTile) - row - 0.2f - (0.6f * Noise.At(keyX, keyY, 15));
            float reach = MathF.Sqrt((dx * dx) + (dy * dy));
            // This must come before nearest is replaced, since the old nearest may become second.
            // With 0.5 and 0.8 so far, a reach of 0.3 makes second 0.5 and then nearest 0.3.
            second = Math.Min(second, Math.Max(reach, nearest));
            if (reach < nearest)
            {
                (nearest, slope, chance) = (reach, dx, Noise.At(keyX, keyY, 16));
            }
        }

        // Chance belongs to the stone, not the point, so stones vanish whole. Slope aside, a
        // chance of 0 drops the stone from distance -0.45 outwards, a chance of 1 from 0.45.
        if (distance - (slope / PerTile * 0.1f) > (chance - 0.5f) * 0.9f)
        {
            return below;
        }

        SKColor stone = Palette.Stone.Mix(Palette.Sand, 0.3f * Materials.Fraction(chance * 17))
            .Lit(0.88f + (0.18f * Materials.Fraction(chance * 7)) - (0.2f * slope) + (0.06f * Blotches(x, y, 16, 17)));
        // Midway between two stones both distances are equal and the argument is 0, which gives
        // the dark joint; a difference of 0.2 cells brings it to 1.
        return Palette.Dirt.Mix(Palette.Iron, 0.45f).Mix(stone, Noise.Ease((second - nearest) / 0.2f));
    }
}
