using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>An arm or a leg: two bones and the joint between them.</summary>
public readonly record struct Limb(Vector3 Root, Vector3 Joint, Vector3 End)
{
    /// <summary>Reaches as near to a target as two bones of this length can, with the joint bent one way.</summary>
    public static Limb Reach(Vector3 root, Vector3 target, float bone, Vector3 bend)
    {
        Vector3 along = Vector3.Normalize(target - root);
        float half = Math.Min(Vector3.Distance(root, target) / 2, bone);
        Vector3 aside = Vector3.Normalize(bend - (along * Vector3.Dot(bend, along)));
        return new Limb(root, root + (along * half) + (aside * MathF.Sqrt((bone * bone) - (half * half))),
            root + (along * 2 * half));
    }

    /// <summary>The point at 0 on the root, at 1 on the joint, at 2 on the end, and beyond that straight on.</summary>
    public Vector3 At(float place) => place < 1 ? Vector3.Lerp(Root, Joint, place) : Vector3.Lerp(Joint, End, place - 1);
}
