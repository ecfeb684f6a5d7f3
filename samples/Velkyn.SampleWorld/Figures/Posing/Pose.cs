using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>A person's attitude; the default is standing at ease. Lengths are about pixels and angles are radians.</summary>
public sealed record Pose
{
    public Vector3 Hips { get; init; } = new(0, 33.8f, 0);

    /// <summary>The trunk's bend forwards (x) and turn to the left (y).</summary>
    public Vector2 Trunk { get; init; }

    /// <summary>The head's nod (x) and turn to the left (y).</summary>
    public Vector2 Head { get; init; }

    /// <summary>Hands and blade are placed relative to the hips and move with the trunk.</summary>
    public Vector3 LeftHand { get; init; } = new(10, -1.5f, 2);

    public Vector3 RightHand { get; init; } = new(-10, -1.2f, 3);

    /// <summary>Where the thing in the right hand points.</summary>
    public Vector3 Blade { get; init; } = new(-0.3f, 0.9f, 0.6f);

    public Vector3 LeftFoot { get; init; } = new(4.2f, 3, 0.5f);

    public Vector3 RightFoot { get; init; } = new(-4.2f, 3, -0.5f);

    /// <summary>How far the whole body has toppled: 1 lies on its face, -1 on its back.</summary>
    public float Fall { get; init; }

    /// <summary>How far a cloak streams out behind.</summary>
    public float Wind { get; init; }

    /// <summary>The horse beneath a rider.</summary>
    public Gait? Mount { get; init; }

    public Pose Towards(Pose other, float share) => this with
    {
        Hips = Vector3.Lerp(Hips, other.Hips, share),
        Trunk = Vector2.Lerp(Trunk, other.Trunk, share),
        Head = Vector2.Lerp(Head, other.Head, share),
        LeftHand = Vector3.Lerp(LeftHand, other.LeftHand, share),
        RightHand = Vector3.Lerp(RightHand, other.RightHand, share),
        Blade = Vector3.Lerp(Blade, other.Blade, share),
        LeftFoot = Vector3.Lerp(LeftFoot, other.LeftFoot, share),
        RightFoot = Vector3.Lerp(RightFoot, other.RightFoot, share),
        Fall = float.Lerp(Fall, other.Fall, share),
    };
}
