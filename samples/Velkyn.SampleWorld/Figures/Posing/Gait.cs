namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>The attitude of a four-legged animal; the default is standing still.</summary>
public sealed record Gait
{
    /// <summary>The place in the cycle of steps, from 0 to 1.</summary>
    public float Phase { get; init; }

    /// <summary>How far each foot swings, as a share of the leg's length.</summary>
    public float Stride { get; init; }

    public bool Gallops { get; init; }

    /// <summary>How far the neck is lowered, in radians.</summary>
    public float Stoop { get; init; }

    /// <summary>How far the forequarters are raised, in radians.</summary>
    public float Rear { get; init; }

    /// <summary>1 when it lies on its side.</summary>
    public float Fall { get; init; }

    /// <summary>How far the back is above its resting height.</summary>
    public float Bounce => Stride * (Gallops ? 3 * MathF.Sin(Phase * MathF.Tau) : 1.6f * MathF.Cos(2 * Phase * MathF.Tau));
}
