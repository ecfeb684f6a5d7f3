namespace Velkyn.SampleWorld.Terrain;

/// <summary>What lies at a point, as distances in tiles from the edge of each kind of ground; negative means inside it.</summary>
/// <param name="Shore">From the waterline.</param>
/// <param name="Track">From the nearest dirt road.</param>
/// <param name="Paving">From the cobbled square.</param>
/// <param name="Field">From the tilled garden.</param>
/// <param name="Dryness">0 for lush grass, 1 for sunny meadow.</param>
public readonly record struct Ground(float Shore, float Track, float Paving, float Field, float Dryness)
{
    public const float BeachWidth = 2.5f;
    public const float DeepWater = -4;

    public static Ground Lerp(in Ground from, in Ground to, float share) => new(
        float.Lerp(from.Shore, to.Shore, share),
        float.Lerp(from.Track, to.Track, share),
        float.Lerp(from.Paving, to.Paving, share),
        float.Lerp(from.Field, to.Field, share),
        float.Lerp(from.Dryness, to.Dryness, share));

    /// <summary>
    /// Drops the differences that would not show, so that tiles which look alike are alike and share one graphic.
    /// </summary>
    public Ground Coarse() => new(
        Round(Shore, DeepWater, BeachWidth + 1),
        Round(Track, -1, 1),
        Round(Paving, -1, 1),
        Round(Field, -1, 1),
        Shore < BeachWidth + 2 ? 0 : Dryness);

    private static float Round(float distance, float least, float most) => MathF.Round(Math.Clamp(distance, least, most) * 8) / 8;
}
