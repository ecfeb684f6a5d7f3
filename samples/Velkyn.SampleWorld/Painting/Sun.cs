using System.Numerics;

namespace Velkyn.SampleWorld.Painting;

/// <summary>The one light of all sample art: it comes from the upper left of the screen.</summary>
public static class Sun
{
    /// <summary>The light on a face that looks up.</summary>
    public const float Top = 1.08f;

    /// <summary>The light on a face that looks south, to the lower left of the screen.</summary>
    public const float South = 0.94f;

    /// <summary>The light on a face that looks east, to the lower right of the screen.</summary>
    public const float East = 0.68f;

    /// <summary>Towards the sun in picture space: x to the right, y down, z towards the viewer.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(-0.55f, -0.65f, 0.55f));

    /// <summary>The light on a surface with this unit normal in picture space.</summary>
    public static float On(Vector3 normal) => 0.72f + (0.46f * Vector3.Dot(normal, Direction));
}
