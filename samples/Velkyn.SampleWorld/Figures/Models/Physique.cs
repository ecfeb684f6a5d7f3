namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>The flesh on a skeleton: half widths of the trunk, and the thickness of the arms and legs as factors.</summary>
public sealed record Physique(float Shoulders, float Chest, float Waist, float Hips, float Bust, float Arms, float Legs)
{
    public static readonly Physique Man = new(Shoulders: 7.3f, Chest: 6.9f, Waist: 5.4f, Hips: 6.1f, Bust: 0, Arms: 1, Legs: 1);
    public static readonly Physique Woman =
        new(Shoulders: 6, Chest: 5.3f, Waist: 4, Hips: 6.3f, Bust: 2.5f, Arms: 0.8f, Legs: 0.94f);

    /// <summary>In the world one animation of a garment serves both, so it is cut to cover both.</summary>
    public static readonly Physique Either = Man with { Hips = Woman.Hips, Bust = Woman.Bust, Waist = 5, Chest = 6.6f };

    public bool IsFemale => Bust > 0;
}
